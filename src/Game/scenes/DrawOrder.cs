using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>Drawing orders of a restaurant scene, back to front, and the tints its kitchens share.</summary>
public static class DrawOrder
{
    public const int Background = -100, Awning = -5, Table = 2, Counter = 3, Coins = 6, Board = 8, Station = 10,
        Selection = 11, Item = 12, ItemTop = 13, Mark = 14, Effect = 16, Clock = 20, KeyCap = 30, Tutorial = 40;

    /// <summary>A place not yet bought: plates, bottle places.</summary>
    public static readonly Color Dimmed = new(0.45f, 0.45f, 0.5f, 0.55f);
    public static readonly Color Highlight = Color.Hex("#ffe14d");
}
