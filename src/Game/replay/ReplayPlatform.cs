using System.Numerics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The platform a replay runs on: the recorded frame's input, window size and full-screen state, whatever the
/// real mouse, keyboard and window do. Sound goes to the window's device when there is one. Without a window the
/// picture-only work is left out, as in a headless day, unless <paramref name="pictureWork"/> asks for it.
/// </summary>
public sealed class ReplayPlatform(IPlatform window = null, bool pictureWork = false) : IPlatform
{
    readonly IAudioDevice _silent = new SilentAudioDevice();
    ReplayFrame _frame;

    public Vector2 ScreenSize => _frame.Screen;
    // Asked each time: the window opens its sound device after the game has booted.
    public IAudioDevice AudioDevice => window?.AudioDevice ?? _silent;
    /// <summary>The recorded state; the game's own switch changes it until the next recorded frame says otherwise.</summary>
    public bool FullScreen { get; set; }
    public bool Windowless => window == null && !pictureWork;

    /// <summary>Takes the next frame; called before its tick.</summary>
    public void Show(in ReplayFrame frame)
    {
        _frame = frame;
        FullScreen = frame.FullScreen;
    }

    public InputState ReadInput() => _frame.Input;

    /// <summary>A replay opens nothing on the desktop; it answers as the recorded run most likely saw it.</summary>
    public bool OpenFolder(string path)
    {
        Log.Info($"a replay does not open folders ({path})");
        return true;
    }
}
