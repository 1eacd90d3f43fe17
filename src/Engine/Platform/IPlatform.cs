using System.Numerics;

namespace SizzleStreet.Engine;

/// <summary>What the engine needs from a window backend or the headless stand-in.</summary>
public interface IPlatform
{
    /// <summary>Drawable area in pixels.</summary>
    Vector2 ScreenSize { get; }

    /// <summary>Pointer and keys as they are now; keys pressed since the last read.</summary>
    InputState ReadInput();

    IAudioDevice AudioDevice { get; }
}

public struct InputState
{
    public Vector2 Pointer;
    public bool PointerDown;
    public Key[] KeysPressed;
}

public enum Key { Back, FullScreen, Pause }
