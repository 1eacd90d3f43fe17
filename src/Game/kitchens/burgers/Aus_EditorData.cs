namespace SizzleStreet.Game;

/// <summary>
/// The burger grill's editor data: prices, patience, the ten level targets, the art of every sprite list in the
/// order the kitchen indexes it, and the elements of both decoration slots.
/// </summary>
public static class Aus_EditorData
{
    public const int cokePrice = 10;
    public const int lessBakedBurger = 12;
    public const int perfectBurger = 20;
    public const int friesPrice = 12;

    /// <summary>Seconds a customer waits at the counter.</summary>
    public const float customerWaitingTime = 60f;

    /// <summary>
    /// Earnings targets of levels 31 to 40, tuned to whole campaigns played by the bot (docs/balance.md): a competent
    /// player, with the equipment and decorations bought by then, passes a first try of each level nine times in ten
    /// or more, a little less from level to level across the game; the expert star is half as much again.
    /// </summary>
    public static readonly int[] LevelTargets = { 860, 830, 880, 885, 945, 980, 755, 725, 620, 580 };

    /// <summary>Patty on the grill and on the bun: raw and cooking, done, burnt.</summary>
    public static readonly string[] burgerTikkiVariations = { "Aus/patty-raw", "Aus/patty-done", "Aus/patty-burnt" };

    /// <summary>The fryer as each fries upgrade level has it: one, two, three baskets.</summary>
    public static readonly string[] fryerVariations = { "Aus/fryer-1", "Aus/fryer-2", "Aus/fryer-3" };

    /// <summary>The bun on a plate; the order board's burger and the toppings drawn over each.</summary>
    public const string Bun = "Aus/bun", OrderBurger = "shared/order/burger";
    public static readonly string[] ToppingsOnBun = { "Aus/tomato-on-bun", "Aus/onion-on-bun", "Aus/cabbage-on-bun" };
    public static readonly string[] ToppingsOnOrder = { "shared/order/burger-tomato", "shared/order/burger-onion", "shared/order/burger-cabbage" };

    /// <summary>The counter's table covers, tier 1 to 4; the last character of each is its tier.</summary>
    public static readonly string[] TableCovers = { "Aus/1", "Aus/2", "Aus/3", "Aus/4" };

    /// <summary>The counter's table tops (the shack's roof), tier 1 to 4.</summary>
    public static readonly string[] TableTops = { "Aus/top-shed-1", "Aus/top-shed-2", "Aus/top-shed-3", "Aus/top-shed-4" };

    /// <summary>Hint positions of the helper tutorials in this restaurant.</summary>
    public const int bellPosNo = TutorialPanel.AusBellHint, whistlePosNo = TutorialPanel.AusWhistleHint,
        cupcakePosNo = TutorialPanel.AusCakeHint, radioPosNo = TutorialPanel.AusRadioHint;
}
