using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>A key and what it taps at this moment (null when there is nothing to tap).</summary>
public sealed class KeyBinding(Key key, Func<GameObject> target)
{
    public Key Key { get; } = key;

    /// <summary>The object the key stands for now: shown, with a collider that takes presses.</summary>
    public GameObject Target() => target();
}
