namespace SizzleStreet.Game;

/// <summary>
/// The pizza restaurant's editor data: prices, patience, the ten level targets, the art of every sprite list in
/// the order the kitchen indexes it, and the elements of both decoration slots.
/// </summary>
public static class Italy_EditorData
{
    public const int cokePrice = 10;
    public const int lessBakedPizza = 12;
    public const int perfectPizza = 25;

    /// <summary>Seconds a customer waits at the counter.</summary>
    public const float customerWaitingTime = 60f;

    /// <summary>
    /// Earnings targets of levels 21 to 30, tuned to whole campaigns played by the bot (docs/balance.md): a competent
    /// player, with the equipment and decorations bought by then, passes a first try of each level nine times in ten
    /// or more, a little less from level to level across the game; the expert star is half as much again.
    /// </summary>
    public static readonly int[] LevelTargets = { 765, 695, 910, 910, 915, 915, 870, 840, 825, 770 };

    /// <summary>The pizza's own picture: raw base, baked vegetable pizza, baked meat pizza, burnt.</summary>
    public static readonly string[] pizzaBakedVariations =
        { "Italy/base-raw", "Italy/pizza-veg", "Italy/pizza-meat", "Italy/pizza-burnt" };

    /// <summary>Order marks over the board's pizza, by order value − 6; entry 0 is never shown.</summary>
    public static readonly string[] pizzaDot = { null, "Italy/dot-veg", "Italy/dot-meat" };

    /// <summary>Topping drawn on a base: vegetables, meat.</summary>
    public static readonly string[] pizzaToppings = { "Italy/topping-veg", "Italy/topping-meat" };

    /// <summary>A cola bottle in its place: warm from the crate, chilled from the fridge.</summary>
    public static readonly string[] cokeBottlesSprites = { "Italy/cola", "Italy/cola-chilled" };

    /// <summary>The oven place's picture once it is hot; the first place is hot from the start.</summary>
    public const string ovenHot = "Italy/oven-place-hot";
    public const string ovenCold = "Italy/oven-place-cold";

    /// <summary>The board's cola icon.</summary>
    public const string colaOrder = "Italy/order-cola";

    /// <summary>The kitchen table's covers, tier 1 to 4; the last character of each is its tier.</summary>
    public static readonly string[] TableCovers = { "Italy/1", "Italy/2", "Italy/3", "Italy/4" };

    /// <summary>The table tops (the strip over the counter), tier 1 to 4.</summary>
    public static readonly string[] TableTops = { "Italy/top-strip-1", "Italy/top-strip-2", "Italy/top-strip-3", "Italy/top-strip-4" };

    /// <summary>Hint positions of the helper tutorials in this restaurant.</summary>
    public const int bellPosNo = TutorialPanel.ItalyBellHint, whistlePosNo = TutorialPanel.ItalyWhistleHint,
        cupcakePosNo = TutorialPanel.ItalyCakeHint, radioPosNo = TutorialPanel.ItalyRadioHint;
}
