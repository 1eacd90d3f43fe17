using System.Numerics;

namespace SizzleStreet.Engine;

/// <summary>The pointer and keys of the current frame.</summary>
public static class Input
{
    static readonly HashSet<Key> KeysDown = new();

    /// <summary>Pointer in screen pixels (y down).</summary>
    public static Vector2 PointerScreen { get; private set; }
    public static bool PointerHeld { get; private set; }
    public static bool PointerPressedThisFrame { get; private set; }
    public static bool PointerReleasedThisFrame { get; private set; }
    public static bool PointerMovedThisFrame { get; private set; }

    /// <summary>Pointer in world units (y up, origin at the centre of the view).</summary>
    public static Vector3 PointerWorld => Viewport.ScreenToWorld(PointerScreen);

    /// <summary>Pointer on the 1920x1080 canvas (y up, origin at the centre).</summary>
    public static Vector2 PointerCanvas => Viewport.ScreenToCanvas(PointerScreen);

    /// <summary>True on the one frame the key went down.</summary>
    public static bool GetKeyDown(Key key) => KeysDown.Contains(key);

    internal static void BeginFrame(InputState state)
    {
        PointerMovedThisFrame = state.Pointer != PointerScreen;
        PointerPressedThisFrame = state.PointerDown && !PointerHeld;
        PointerReleasedThisFrame = !state.PointerDown && PointerHeld;
        PointerHeld = state.PointerDown;
        PointerScreen = state.Pointer;
        KeysDown.Clear();
        if (state.KeysPressed != null)
            foreach (var k in state.KeysPressed) KeysDown.Add(k);
    }

    internal static void Reset()
    {
        KeysDown.Clear();
        PointerScreen = default;
        PointerHeld = PointerPressedThisFrame = PointerReleasedThisFrame = PointerMovedThisFrame = false;
    }
}
