using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>The decoration sprites of the street, handed to the kitchen for its controller's <c>tableTop</c> and <c>tableCover</c>.</summary>
public sealed record StreetParts(SpriteRenderer TableTop, SpriteRenderer TableCover);
