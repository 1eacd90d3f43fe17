using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// One key of a restaurant's kitchen and the objects it taps, by their names in the scene. Where several are
/// named (the cola bottles, the fries packs: any one serves as well as another), the key taps the first of them
/// that is out on the kitchen table.
/// </summary>
public sealed class KitchenKey(Key key, params string[] names)
{
    public Key Key { get; } = key;
    public IReadOnlyList<string> Names { get; } = names;
}
