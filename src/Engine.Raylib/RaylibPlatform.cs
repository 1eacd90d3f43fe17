using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>
/// The window as the engine sees it: its size, the mouse or first touch, the keys, the sound device. It can be
/// made before the window opens, so the game boots while <see cref="RaylibHost"/> opens the window; until then
/// it is silent and has no size.
/// </summary>
public sealed class RaylibPlatform : IPlatform
{
    readonly List<Key> _keys = new(), _held = new();

    // Every key the game reads by its physical place besides Esc, P and F11.
    static readonly (KeyboardKey Raylib, Key Game)[] KeyMap = BuildKeyMap();

    static (KeyboardKey, Key)[] BuildKeyMap()
    {
        var map = new List<(KeyboardKey, Key)>();
        for (var k = KeyboardKey.A; k <= KeyboardKey.Z; k++)
            if (k != KeyboardKey.P) map.Add((k, Enum.Parse<Key>(k.ToString())));
        for (int d = 0; d <= 9; d++)
        {
            map.Add((KeyboardKey.Zero + d, Key.Digit0 + d));
            map.Add((KeyboardKey.Kp0 + d, Key.Digit0 + d));
        }
        map.AddRange(new[]
        {
            (KeyboardKey.LeftBracket, Key.LeftBracket), (KeyboardKey.Semicolon, Key.Semicolon),
            (KeyboardKey.Comma, Key.Comma), (KeyboardKey.Period, Key.Period),
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
            (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
            (KeyboardKey.Tab, Key.Tab),
        });
        return map.ToArray();
    }
    readonly List<ButtonEvent> _buttonEvents = new();
    readonly PointerButton _button = new();
    Vector2 _size = Vector2.One;
    XInputButtons _events;
    (Vector2 At, bool Down)? _pointerOverride;

    public Vector2 ScreenSize => _size;

    /// <summary>
    /// Before the window opens: the size it is asked for, so the game can build its first frame meanwhile. Until
    /// the window is open the pointer rests at the corner and no key is down, as the first frame finds them.
    /// </summary>
    public void AssumeSize(int width, int height) => _size = new Vector2(width, height);

    /// <summary>
    /// Opens the sound device beside the window, on another thread: it takes a few milliseconds, and longer with
    /// a real card. Raylib stays quiet until the host has both. Without a card the device stays silent.
    /// </summary>
    public void OpenAudio(bool muted)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        _audioOpened = Task.Run(() =>
        {
            // ALSA complains on stderr when there is no device.
            AlsaErrors.Silence();
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady()) AudioDevice = new RaylibAudioDevice { Muted = muted };
        });
    }

    Task _audioOpened = Task.CompletedTask;

    /// <summary>The size the first frame was ticked at before the window opened; zero when it was not.</summary>
    internal Vector2 FirstFrameTickedAt { get; set; }

    /// <summary>Waits for <see cref="OpenAudio"/>; the game may play sounds from then on.</summary>
    public void WaitForAudio() => _audioOpened.GetAwaiter().GetResult();

    /// <summary>Borderless full screen; set before the window opens, it is how the window opens.</summary>
    public bool FullScreen
    {
        get => _fullScreen;
        set
        {
            if (value == _fullScreen) return;
            _fullScreen = value;
            if (_windowOpen) Raylib.ToggleBorderlessWindowed();
        }
    }

    bool _fullScreen, _windowOpen;

    /// <summary>The host opened the window (full screen if <see cref="FullScreen"/> was set).</summary>
    internal void WindowOpened(bool fullScreen)
    {
        _fullScreen = fullScreen;
        _windowOpen = true;
    }

    public IAudioDevice AudioDevice { get; internal set; } = new SilentAudioDevice();

    /// <summary>
    /// From now on the pointer is this, not the mouse: the autoplay bot's hand moves it. The keys still come
    /// from the keyboard.
    /// </summary>
    public void OverridePointer(Vector2 screen, bool down) => _pointerOverride = (screen, down);

    /// <summary>The system's own opener, given the folder as its one argument (no shell reads the path).</summary>
    public bool OpenFolder(string path)
    {
        string opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var start = new ProcessStartInfo(opener) { UseShellExecute = false };
            start.ArgumentList.Add(path);
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Error($"cannot show the folder {path}: {opener} did not start ({e.Message})");
            return false;
        }
    }

    /// <summary>Asks for a window of this size (a replay follows the recorded window); full screen stays as it is.</summary>
    public void Resize(int width, int height)
    {
        if (_windowOpen && !_fullScreen) Raylib.SetWindowSize(width, height);
    }

    /// <summary>From now on the button comes from these events rather than from Raylib's state.</summary>
    internal void UseButtonEvents(XInputButtons events) => _events = events;

    /// <summary>Takes the window's size for this frame; many draw calls ask for it.</summary>
    internal void Refresh() => _size = new Vector2(Math.Max(1, Raylib.GetScreenWidth()), Math.Max(1, Raylib.GetScreenHeight()));

    // A key of the game pressed this frame, once however often it was pressed.
    void Pressed(KeyboardKey raylibKey)
    {
        Key? key = raylibKey switch
        {
            KeyboardKey.Escape => Key.Back,
            KeyboardKey.P => Key.Pause,
            KeyboardKey.F11 => Key.FullScreen,
            _ => Array.FindIndex(KeyMap, m => m.Raylib == raylibKey) is var i and >= 0 ? KeyMap[i].Game : null,
        };
        if (key is not { } k || _keys.Contains(k)) return;
        _keys.Add(k);
        if (k == Key.FullScreen) FullScreen = !FullScreen;
    }

    public InputState ReadInput()
    {
        if (!_windowOpen) return new InputState { KeysPressed = [], KeysHeld = [] };
        _keys.Clear();
        _held.Clear();
        // Raylib's queue holds every press since the last frame, a key pressed and let go between two frames too,
        // which its key state never shows.
        for (int queued = Raylib.GetKeyPressed(); queued != 0; queued = Raylib.GetKeyPressed()) Pressed((KeyboardKey)queued);
        foreach (var (raylibKey, key) in KeyMap)
            if (Raylib.IsKeyDown(raylibKey) && !_held.Contains(key)) _held.Add(key);
        float wheel = Raylib.GetMouseWheelMove();
        // The bot's hand plays whatever window is in front; only a player's window waits when left.
        if (_pointerOverride is { } hand)
            return new InputState { Pointer = hand.At, PointerDown = hand.Down, KeysPressed = _keys.ToArray(), KeysHeld = _held.ToArray(), Wheel = wheel };
        bool unfocused = !Raylib.IsWindowFocused() || Raylib.IsWindowMinimized();
        bool touching = Raylib.GetTouchPointCount() > 0;
        var pointer = touching ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        if (_events == null)
            return new InputState { Pointer = pointer, PointerDown = touching || Raylib.IsMouseButtonDown(MouseButton.Left), KeysPressed = _keys.ToArray(), KeysHeld = _held.ToArray(), Wheel = wheel, Unfocused = unfocused };

        _buttonEvents.Clear();
        _events.Read(_buttonEvents);
        // Asking for the window's place is a round trip to the X server, so only a frame with events asks.
        if (_buttonEvents.Count > 0)
            _button.Read(_buttonEvents, Raylib.GetWindowPosition(), _size, pointer, Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen());
        return new InputState { Pointer = pointer, PointerDown = _button.Down, PointerChanges = _button.TakeChanges(), KeysPressed = _keys.ToArray(), KeysHeld = _held.ToArray(), Wheel = wheel, Unfocused = unfocused };
    }
}
