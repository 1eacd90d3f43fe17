namespace SizzleStreet.Game;

/// <summary>
/// The hot dog restaurant's editor data: prices, patience, the ten level targets, the art of every sprite list in
/// the order the kitchen indexes it, and the elements of both decoration slots.
/// </summary>
public static class US_EditorData
{
    public const int cokePrice = 10;
    public const int lessBakedHotdog = 8;
    public const int perfectHotDog = 15;

    /// <summary>Seconds a customer waits at the counter.</summary>
    public const float customerWaitingTime = 50f;

    /// <summary>
    /// Earnings targets of levels 1 to 10, tuned to whole campaigns played by the bot (docs/balance.md): a competent
    /// player, with the equipment and decorations bought by then, passes a first try of each level nine times in ten
    /// or more, a little less from level to level across the game; the expert star is half as much again.
    /// </summary>
    public static readonly int[] LevelTargets = { 250, 345, 410, 510, 650, 695, 570, 670, 655, 635 };

    /// <summary>Sausage on the grill: raw, cooking, done, burnt.</summary>
    public static readonly string[] hotDogTikkiVariations =
        { "US/sausage-raw", "US/sausage-cooking", "US/sausage-done", "US/sausage-burnt" };

    /// <summary>Order bubble pictures, by order value − 1: plain, yellow sauce, red sauce.</summary>
    public static readonly string[] hotDogOrderVariations =
        { "shared/order/hotdog", "shared/order/hotdog-yellow", "shared/order/hotdog-red" };

    /// <summary>Bun on a plate: empty, with a sausage not yet done, with a perfect sausage.</summary>
    public static readonly string[] hotDogVariations = { "US/bun-empty", "US/bun-raw-sausage", "US/bun-perfect" };

    /// <summary>Sauce drawn on a bun: red, yellow.</summary>
    public static readonly string[] hotDogSauces = { "US/sauce-red-on-bun", "US/sauce-yellow-on-bun" };

    /// <summary>The counter's table covers, tier 1 to 4; the last character of each is its tier.</summary>
    public static readonly string[] TableCovers = { "US/base-flat-1", "US/base-flat-2", "US/base-flat-3", "US/base-flat-4" };

    /// <summary>The counter's table tops (the stand's awning), tier 1 to 4.</summary>
    public static readonly string[] TableTops = { "US/top-floor-1", "US/top-floor-2", "US/top-floor-3", "US/top-floor-4" };

    /// <summary>Hint positions of the helper tutorials in this restaurant.</summary>
    public const int bellPosNo = TutorialPanel.BellHint, whistlePosNo = TutorialPanel.WhistleHint,
        cupcakePosNo = TutorialPanel.CakeHint, radioPosNo = TutorialPanel.RadioHint;
}
