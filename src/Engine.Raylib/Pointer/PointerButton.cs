using System.Numerics;

namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>
/// The primary button as told by button events, each one kept, so a press and release between two frames both
/// reach the engine. The events are the whole screen's: a press counts only when the window takes it (it has
/// the focus and the pointer is inside it); the release of a press it took counts wherever it happens.
/// </summary>
internal sealed class PointerButton
{
    readonly List<PointerChange> _changes = new();

    public bool Down { get; private set; }

    /// <summary>
    /// One read's events in order, each placed where the pointer was as it arrived, in the window's pixels
    /// (<paramref name="windowOnScreen"/> is the window's top left on the screen); an event with no place is put
    /// where the pointer is <paramref name="now"/>. A press counts when it is inside the window and the window takes
    /// presses (it has the focus and the pointer is on it, not on a window in front of it).
    /// </summary>
    public void Read(IReadOnlyList<ButtonEvent> events, Vector2 windowOnScreen, Vector2 windowSize, Vector2 now, bool windowTakesPresses)
    {
        foreach (var e in events)
        {
            var at = e.Screen is { } screen ? screen - windowOnScreen : now;
            if (!e.Down) Release(at);
            else Press(at, windowTakesPresses && at.X >= 0 && at.Y >= 0 && at.X < windowSize.X && at.Y < windowSize.Y);
        }
    }

    public void Press(Vector2 at, bool windowTakesIt)
    {
        if (Down || !windowTakesIt) return;
        Down = true;
        _changes.Add(new PointerChange(at, true));
    }

    public void Release(Vector2 at)
    {
        if (!Down) return;
        Down = false;
        _changes.Add(new PointerChange(at, false));
    }

    /// <summary>The changes since the last call, oldest first; null when there were none.</summary>
    public PointerChange[] TakeChanges()
    {
        if (_changes.Count == 0) return null;
        var taken = _changes.ToArray();
        _changes.Clear();
        return taken;
    }
}
