namespace SizzleStreet.Engine;

/// <summary>A list of operations a press on this object's collider runs, in order (supplies, stacks, bins).</summary>
public sealed class TapActions : Behaviour
{
    public readonly List<Action> Actions = new();

    public TapActions Then(Action action)
    {
        Actions.Add(action);
        return this;
    }

    public override void OnPointerDown()
    {
        foreach (var action in Actions.ToArray()) action();
    }
}
