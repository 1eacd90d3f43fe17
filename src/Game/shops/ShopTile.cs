using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The colour of a shop's item tiles: the one the detail shows stands out, so the player sees which item the buy
/// button buys.
/// </summary>
public static class ShopTile
{
    public static readonly Color Plain = Color.Hex("#ffe9c9"), Viewed = Color.Hex("#ffc45c");

    public static void Mark(UiImage tile, bool viewed)
    {
        if (tile != null) tile.Color = viewed ? Viewed : Plain;
    }
}
