using System.Numerics;

namespace SizzleStreet.Engine;

/// <summary>No window: a 1920x1080 screen whose pointer and keys are set by code (tests, the bot, benchmarks).</summary>
public sealed class HeadlessPlatform : IPlatform
{
    readonly List<Key> _keys = new();
    readonly List<PointerChange> _changes = new();
    Vector2 _pointer;
    bool _down;
    float _wheel;

    public Vector2 ScreenSize { get; set; } = new(1920, 1080);
    public IAudioDevice AudioDevice { get; } = new SilentAudioDevice();
    public bool FullScreen { get; set; }
    public bool Windowless => true;

    public void SetPointer(Vector2 screen, bool down)
    {
        _pointer = screen;
        _down = down;
    }

    /// <summary>
    /// A button change the next read reports before the pointer's state, as a window does for a click quicker
    /// than a frame; the state is left as it was (set it with <see cref="SetPointer"/>).
    /// </summary>
    public void QueueChange(Vector2 screen, bool down) => _changes.Add(new PointerChange(screen, down));

    public void PressKey(Key key) => _keys.Add(key);

    /// <summary>Holds the key down, or lets it go, until said otherwise.</summary>
    public void HoldKey(Key key, bool down)
    {
        if (down) _held.Add(key);
        else _held.Remove(key);
    }

    readonly HashSet<Key> _held = new();

    /// <summary>Wheel notches the next read reports (positive scrolls up).</summary>
    public void TurnWheel(float notches) => _wheel += notches;

    /// <summary>The folders the game asked to show, oldest first; nothing is opened.</summary>
    public readonly List<string> FoldersOpened = new();

    public bool OpenFolder(string path)
    {
        FoldersOpened.Add(path);
        return true;
    }

    /// <summary>Whether the pretend window has the focus; a test takes it away as a player switching windows does.</summary>
    public bool Focused { get; set; } = true;

    public InputState ReadInput()
    {
        var state = new InputState
        {
            Pointer = _pointer,
            PointerDown = _down,
            PointerChanges = _changes.Count > 0 ? _changes.ToArray() : null,
            KeysPressed = _keys.ToArray(),
            KeysHeld = _held.ToArray(),
            Wheel = _wheel,
            Unfocused = !Focused,
        };
        _wheel = 0;
        _keys.Clear();
        _changes.Clear();
        return state;
    }
}
