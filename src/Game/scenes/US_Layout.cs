using System.Numerics;

namespace SizzleStreet.Game;

/// <summary>
/// Where everything of the hot dog stand goes: world units (10 tall, y up, origin at the centre) for the street
/// and the kitchen, reference pixels (1920x1080, origin at the centre) for the day screen. Rules never carry
/// coordinates; rearrange the stand here.
/// </summary>
public static class US_Layout
{
    // ---- the street and the counter ----
    public static readonly Vector2 Awning = new(0f, 4.2f);
    public static readonly Vector2 Counter = new(0f, 0f);
    public static readonly Vector2 KitchenTable = new(0f, -3.1f);

    // ---- customers ----
    public const float CustomerY = 1.7f, CustomerScale = 0.85f;
    public static readonly float[] PlaceX = { -7.1f, -3.55f, 0f, 3.55f, 7.1f };
    public const float StartX = -11.5f, EndX = 11.5f;
    /// <summary>Offsets in the customer's own (scaled) space.</summary>
    public static readonly Vector2 BoardOffset = new(0f, 2.06f);
    public const float BoardScale = 0.76f;
    public static readonly Vector2 EatableIcon = new(-0.47f, 0.1f), DrinkIcon = new(0.5f, 0.1f);
    public static readonly Vector2 PatienceBar = new(1.2f, 0.95f);
    public const float PatienceScale = 0.9f;
    public static readonly Vector2 AngryEffect = new(0.75f, 1.35f);
    /// <summary>Tap and drop area of a waiting customer: head, shoulders and board.</summary>
    public static readonly Vector2 CustomerHitCentre = new(0f, 1.18f), CustomerHitSize = new(2.6f, 3.9f);

    // ---- coins on the counter (a pile grows to scale 3; its art is drawn at a third) ----
    public const float CoinsY = 1.15f;
    public static readonly Vector2 CoinsHitSize = new(1.8f, 1.3f);
    public const float PileScale = 1.15f;

    // ---- the kitchen ----
    public static readonly Vector2 SausagePack = new(-8.1f, -2.1f);
    public static readonly Vector2 Dustbin = new(-8.1f, -4.15f);
    public static readonly Vector2[] Grills = { new(-5.6f, -1.85f), new(-5.6f, -2.95f), new(-5.6f, -4.05f) };
    /// <summary>The two sausage places of a grill, from its centre.</summary>
    public static readonly Vector2[] GrillPlaces = { new(-0.65f, 0.2f), new(0.65f, 0.2f) };
    public static readonly Vector2 BunStack = new(-3.2f, -2.1f);
    public static readonly Vector2 CupcakeTray = new(-3.2f, -4.2f);
    public static readonly Vector2[] Plates =
    {
        new(-1.5f, -2.2f), new(0.2f, -2.2f), new(1.9f, -2.2f),
        new(-1.5f, -3.55f), new(0.2f, -3.55f), new(1.9f, -3.55f),
    };
    public static readonly Vector2 BunOnPlate = new(0f, 0.15f);
    public static readonly Vector2 YellowSauce = new(3.25f, -2.55f), RedSauce = new(4.6f, -2.55f);
    /// <summary>A sauce bottle stands beside its jar.</summary>
    public static readonly Vector2 BottleBesideJar = new(0.38f, 0.3f);
    public static readonly Vector2 CokeCrate = new(8.15f, -3.05f);
    public static readonly float[] CokeColumns = { 5.95f, 6.6f, 7.25f };
    public static readonly float[] CokeRows = { -2.0f, -3.05f, -4.1f };
    public static readonly Vector2 BottleOnPlace = new(0f, 0.45f);
    public static readonly Vector2[] Helpers = { new(-1.5f, -4.5f), new(-0.4f, -4.5f), new(0.7f, -4.5f), new(1.8f, -4.5f) };
    public static readonly Vector2 StartingText = new(4.0f, -4.3f);

    /// <summary>Hit areas reach this far past the art, so a quick tap still lands.</summary>
    public const float ItemPad = 0.22f, SupplyPad = 0.2f;

    // ---- the clock at the top of the street ----
    public static readonly Vector2 ClockPlate = new(0f, 4.5f), ClockIcon = new(-0.78f, 4.5f), ClockText = new(0.32f, 4.5f);

    // ---- the kitchen's tutorial panel: its origin is the arrow, just above what it points at ----
    public const float ArrowAbove = 0.42f;
    public static readonly Vector2 TutorialBubble = new(0f, 1.25f);
    public const float TutorialBubbleWidth = 4.4f, TutorialBubbleHeight = 1.35f;
    public static readonly Vector2 TutorialUpArrow = new(0f, 2.35f);

    // ---- the day screen (reference pixels) ----
    public static readonly Vector2 CoinsCounter = new(-770f, 480f), GoldCounter = new(-425f, 480f);
    public static readonly Vector2 CounterSize = new(320f, 100f);
    public static readonly Vector2 CounterText = new(35f, 0f);
    public static readonly Vector2 TargetBanner = new(0f, 120f);
    public const float TargetBannerStartWidth = 100f, TargetBannerHeight = 220f;
    public static readonly Vector2 GoalBanner = new(0f, 210f);
    public static readonly Vector2 GoldNotice = new(-425f, 385f);
    public static readonly Vector2 AchievementNotice = new(0f, -60f);
    public static readonly Vector2 PenaltyText = new(-770f, -300f);
    public static readonly Vector2 ThiefPanel = new(0f, 300f);

    // ---- the screen's tutorial panel: the bubble moves, its up arrow points at a counter ----
    public static readonly Vector2 CanvasBubbleSize = new(780f, 210f);
    public static readonly Vector2 CanvasUpArrow = new(-250f, 170f);
    public static readonly Vector2 CanvasDownArrow = new(0f, -175f);

    // ---- the result panel ----
    public static readonly Vector2 ResultPanel = new(0f, -10f), ResultPanelSize = new(1040f, 760f);
    public static readonly Vector2 ResultHeading = new(0f, 285f);
    public static readonly Vector2 EarningsHeading = new(0f, 190f);
    public static readonly Vector2 EarningsCoin = new(-105f, 112f), EarningsLabel = new(50f, 112f);
    public static readonly Vector2 EarningsBar = new(-50f, 25f), EarningsBarSize = new(600f, 60f);
    public static readonly Vector2 ExpertStar = new(300f, 25f);
    public const float StarsY = -70f, StarsSpacing = 68f, StarSize = 58f;
    public static readonly Vector2 TotalScore = new(0f, -140f);
    public const float ButtonsY = -262f;
    public static readonly float[] RoundButtonsX = { -380f, -235f, -90f, 55f };
    public static readonly Vector2 NextButton = new(290f, ButtonsY), NextButtonSize = new(280f, 124f);
    public const float RoundButtonSize = 124f;
}
