using System.Numerics;

namespace SizzleStreet.Engine;

/// <summary>The pointer and keys of the current frame.</summary>
public static class Input
{
    static readonly HashSet<Key> KeysDown = new(), KeysHeld = new();
    static readonly List<PointerChange> Changes = new();

    /// <summary>Pointer in screen pixels (y down).</summary>
    public static Vector2 PointerScreen { get; private set; }
    public static bool PointerHeld { get; private set; }
    /// <summary>The button went down at least once this frame (a quick click may also have gone up again).</summary>
    public static bool PointerPressedThisFrame { get; private set; }
    public static bool PointerReleasedThisFrame { get; private set; }
    public static bool PointerMovedThisFrame { get; private set; }
    /// <summary>Mouse wheel notches this frame; positive scrolls up.</summary>
    public static float WheelThisFrame { get; private set; }
    /// <summary>The window is in the background or minimised.</summary>
    public static bool Unfocused { get; private set; }
    /// <summary>The window went to the background (or was minimised) on this frame.</summary>
    public static bool FocusLostThisFrame { get; private set; }

    /// <summary>Pointer in world units (y up, origin at the centre of the view).</summary>
    public static Vector3 PointerWorld => Viewport.ScreenToWorld(PointerScreen);

    /// <summary>Pointer on the 1920x1080 canvas (y up, origin at the centre).</summary>
    public static Vector2 PointerCanvas => Viewport.ScreenToCanvas(PointerScreen);

    /// <summary>True on the one frame the key went down.</summary>
    public static bool GetKeyDown(Key key) => KeysDown.Contains(key);

    /// <summary>True while the key is held down.</summary>
    public static bool GetKey(Key key) => KeysHeld.Contains(key);

    /// <summary>
    /// Where a key press taps, for a key that stands for a tap on something on screen (the game sets it); null
    /// for any other key. Such a press becomes a press and release at that point within the frame, so it goes
    /// through the same routing as a mouse click.
    /// </summary>
    public static Func<Key, Vector2?> KeyTaps { get; set; }

    /// <summary>This frame's presses and releases in order, each one a real change of the button.</summary>
    internal static IReadOnlyList<PointerChange> ChangesThisFrame => Changes;

    /// <summary>Where the pointer is at the end of the frame's input.</summary>
    internal static Vector2 PointerAtEnd { get; private set; }

    /// <summary>Every frame's input exactly as the engine received it, before anything reads it (the replay recorder).</summary>
    public static event Action<InputState> Received;

    internal static void BeginFrame(InputState state)
    {
        Received?.Invoke(state);
        Changes.Clear();
        bool held = PointerHeld;
        if (state.PointerChanges != null)
            foreach (var change in state.PointerChanges)
                if (change.Down != held)
                {
                    Changes.Add(change);
                    held = change.Down;
                }
        // The state has the last word: a change the platform did not report still happens, at the pointer.
        if (state.PointerDown != held) Changes.Add(new PointerChange(state.Pointer, state.PointerDown));

        KeysDown.Clear();
        if (state.KeysPressed != null)
            foreach (var k in state.KeysPressed) KeysDown.Add(k);
        KeysHeld.Clear();
        if (state.KeysHeld != null)
            foreach (var k in state.KeysHeld) KeysHeld.Add(k);
        // A key taps only while the button is up: a press held by the mouse keeps its object.
        if (KeyTaps != null && !state.PointerDown && state.KeysPressed != null)
            foreach (var k in state.KeysPressed)
                if (KeyTaps(k) is { } at)
                {
                    Changes.Add(new PointerChange(at, true));
                    Changes.Add(new PointerChange(at, false));
                }

        PointerMovedThisFrame = state.Pointer != PointerScreen;
        PointerPressedThisFrame = PointerReleasedThisFrame = false;
        foreach (var change in Changes)
        {
            if (change.Down) PointerPressedThisFrame = true;
            else PointerReleasedThisFrame = true;
        }
        PointerHeld = state.PointerDown;
        WheelThisFrame = state.Wheel;
        PointerScreen = PointerAtEnd = state.Pointer;
        FocusLostThisFrame = state.Unfocused && !Unfocused;
        Unfocused = state.Unfocused;
    }

    /// <summary>While the router replays a change, the pointer reads where that change happened.</summary>
    internal static void PointAt(Vector2 screen) => PointerScreen = screen;

    internal static void Reset()
    {
        KeysDown.Clear();
        KeysHeld.Clear();
        Changes.Clear();
        PointerScreen = PointerAtEnd = default;
        WheelThisFrame = 0;
        PointerHeld = PointerPressedThisFrame = PointerReleasedThisFrame = PointerMovedThisFrame = false;
        Unfocused = FocusLostThisFrame = false;
        Received = null;
    }
}
