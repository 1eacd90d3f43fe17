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
    /// One read's events in order (true for a press). They carry no position, so each is placed: a press let go in
    /// the same read is a click, where the pointer is <paramref name="now"/>; a press still held at the end of the
    /// read starts a drag that has already moved the pointer, so it is placed where the pointer was at the frame
    /// before (<paramref name="before"/>), on the item the drag picked up.
    /// </summary>
    public void Read(IReadOnlyList<bool> events, Vector2 before, Vector2 now, bool windowTakesIt)
    {
        for (int i = 0; i < events.Count; i++)
        {
            if (!events[i]) Release(now);
            else Press(events.Skip(i + 1).Contains(false) ? now : before, windowTakesIt);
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
