using System.Numerics;

namespace SizzleStreet.Game;

/// <summary>
/// A restaurant's street and counter: the background, the counter, and the default elements of its two
/// decoration slots (the table top above the counter, the table cover of the kitchen table), each with its place.
/// </summary>
public sealed record StreetDressing(
    string Background, string Counter, Vector2 CounterAt,
    string TableTop, Vector2 TableTopAt, string TableCover, Vector2 TableCoverAt);
