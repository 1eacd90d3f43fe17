namespace SizzleStreet.Game;

/// <summary>
/// The noodle restaurant's editor data: prices, patience, the ten level targets, the art of every sprite list in
/// the order the kitchen indexes it, and the elements of both decoration slots.
/// </summary>
public static class China_EditorData
{
    public const int soupPrice = 12;
    public const int lessBakedNoodlesPrice = 10;
    public const int perfectNoodlesPrice = 20;

    /// <summary>Seconds a customer waits at the counter.</summary>
    public const float customerWaitingTime = 55f;

    /// <summary>
    /// Earnings targets of levels 11 to 20, tuned to whole campaigns played by the bot (docs/balance.md): a competent
    /// player, with the equipment and decorations bought by then, passes a first try of each level nine times in ten
    /// or more, a little less from level to level across the game; the expert star is half as much again.
    /// </summary>
    public static readonly int[] LevelTargets = { 690, 660, 630, 740, 735, 740, 725, 715, 705, 680 };

    /// <summary>Pan contents: raw noodles, noodles with vegetables, vegetables, cooked noodles, burnt noodles.</summary>
    public static readonly string[] noodlesInPanVariations =
        { "China/pan-noodles-raw", "China/pan-mixed", "China/pan-veg", "China/pan-noodles-cooked", "China/pan-noodles-burnt" };

    /// <summary>Noodles on a plate: not yet done, perfect.</summary>
    public static readonly string[] noodlesInPlateVariations = { "China/plate-noodles-raw", "China/plate-noodles-perfect" };

    /// <summary>What the soup container shows inside: empty.</summary>
    public static readonly string[] soupContainerVariations = { "China/pot-empty" };

    /// <summary>A pan's own picture: at rest, picked up, picked up while burnt.</summary>
    public static readonly string[] panLadleVariations = { "China/pan", "China/pan-held", "China/pan-held-burnt" };

    /// <summary>A soup container's own picture: at rest, picked up (with its ladle), and the same again (it never burns).</summary>
    public static readonly string[] potLadleVariations = { "China/stockpot", "China/stockpot-held", "China/stockpot-held" };

    public const string NoodlesIcon = "China/order-noodles", SoupIcon = "China/order-soup";

    /// <summary>The table covers, tier 1 to 4 (lanterns across the top); the last character of each is its tier.</summary>
    public static readonly string[] TableCovers = { "China/1", "China/2", "China/3", "China/4" };

    /// <summary>The table tops, tier 1 to 4 (the kitchen worktop).</summary>
    public static readonly string[] TableTops = { "China/a-1", "China/a-2", "China/a-3", "China/a-4" };

    /// <summary>Hint positions of the helper tutorials in this restaurant.</summary>
    public const int bellPosNo = TutorialPanel.China.BellHint, whistlePosNo = TutorialPanel.China.WhistleHint,
        cupcakePosNo = TutorialPanel.China.CakeHint, radioPosNo = TutorialPanel.China.RadioHint;
}
