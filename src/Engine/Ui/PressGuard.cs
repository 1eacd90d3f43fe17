namespace SizzleStreet.Engine;

/// <summary>
/// A panel that comes up by itself, under a hand that may be pressing for something else, takes no press for
/// its first moment: a tap meant for what was there before must not land on the panel's buttons.
/// </summary>
public sealed class PressGuard : Behaviour
{
    public const float DefaultSeconds = 0.4f;

    public float Seconds { get; set; } = DefaultSeconds;

    /// <summary>Holds from each showing; a button that holds only after its own clicks (<see cref="Restart"/>) clears it.</summary>
    public bool FromShowing { get; set; } = true;

    double _shownAt = double.NegativeInfinity;

    protected override void OnEnable()
    {
        if (FromShowing) _shownAt = Time.UnscaledNow;
    }

    /// <summary>
    /// Holds again from now: on a button that has just spent something, the second click of a double click must
    /// not spend it again.
    /// </summary>
    public void Restart() => _shownAt = Time.UnscaledNow;

    /// <summary>The panel came up too recently for a press on it to count.</summary>
    public bool Holding => IsActiveAndEnabled && Time.UnscaledNow - _shownAt < Seconds;

    /// <summary>A press on <paramref name="node"/> goes nowhere: it lies in a panel that has only just come up.</summary>
    public static bool Holds(GameObject node)
    {
        for (; node != null; node = node.Parent)
            if (node.GetComponent<PressGuard>() is { Holding: true }) return true;
        return false;
    }
}
