using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// Someone who waits off the street for a turn: a customer for a place, the thief for his walk. A window wider than
/// the street shows the spot where they wait, so they are not drawn while they wait there.
/// </summary>
public sealed class OffStage : Behaviour
{
    List<SpriteRenderer> _looks;

    public bool Waiting { get; private set; }

    public void Wait() => Draw(false);

    public void Enter() => Draw(true);

    void Draw(bool drawn)
    {
        Waiting = !drawn;
        _looks ??= GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        foreach (var look in _looks) look.Enabled = drawn;
    }
}
