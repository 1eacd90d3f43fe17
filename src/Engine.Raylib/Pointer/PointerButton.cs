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
