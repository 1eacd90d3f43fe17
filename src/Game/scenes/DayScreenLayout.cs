using System.Numerics;

namespace SizzleStreet.Game;

/// <summary>Where the day screen's parts go, in reference pixels (1920x1080, origin at the centre); the same in every restaurant.</summary>
public static class DayScreenLayout
{
    // ---- the heads-up display ----
    public static readonly Vector2 CoinsCounter = new(-770f, 480f), GoldCounter = new(-425f, 480f);
    public static readonly Vector2 CounterSize = new(320f, 100f);
    public static readonly Vector2 CounterText = new(35f, 0f);
    /// <summary>The day and its progress, top right: the day's number left, the coins over the target right, the bar under them.</summary>
    public static readonly Vector2 ProgressCounter = new(430f, 480f), ProgressCounterSize = new(500f, 100f);
    public static readonly Vector2 ProgressDayText = new(-160f, 0f), ProgressNumbers = new(65f, 17f);
    public static readonly Vector2 ProgressBar = new(55f, -22f), ProgressBarSize = new(270f, 22f);
    public static readonly Vector2 TargetBanner = new(0f, 120f);
    public const float TargetBannerStartWidth = 100f, TargetBannerHeight = 220f;
    public static readonly Vector2 GoalBanner = new(0f, 210f);
    public static readonly Vector2 ClosingBanner = new(0f, -5f), ClosingBannerSize = new(820f, 190f);
    public static readonly Vector2 GoldNotice = new(-425f, 385f);
    public static readonly Vector2 AchievementNotice = new(0f, -60f);
    public static readonly Vector2 PenaltyText = new(-770f, -300f);
    public static readonly Vector2 ThiefPanel = new(0f, 300f);
    public static readonly Vector2 PauseButton = new(885f, 480f), WhistleOfferButton = new(765f, 480f);
    public const float HeadsUpButtonSize = 110f;

    // ---- the pause panel ----
    public static readonly Vector2 PauseBoardSize = new(820f, 700f);
    public const float PauseTitleY = 250f;
    public static readonly float[] PauseButtonsY = { 90f, -60f, -210f };
    public static readonly Vector2 PauseButtonSize = new(460f, 120f);
    /// <summary>The settings gear in the board's top right corner, clear of the title.</summary>
    public static readonly Vector2 PauseGear = new(300f, 245f);
    public const float PauseGearSize = 100f;

    // ---- the screen's tutorial panel: the bubble moves, its up arrow points at a counter ----
    public static readonly Vector2 CanvasBubbleSize = new(780f, 260f);
    /// <summary>In the bubble: the message, and under it the cue of a popup that waits for a tap.</summary>
    public static readonly Vector2 CanvasMessage = new(0f, 40f), CanvasMessageSize = new(700f, 130f);
    public static readonly Vector2 CanvasTapCue = new(20f, -58f);
    public static readonly Vector2 CanvasUpArrow = new(-250f, 195f);
    public static readonly Vector2 CanvasDownArrow = new(0f, -200f);

    // ---- the result panel ----
    public static readonly Vector2 ResultPanel = new(0f, -10f), ResultPanelSize = new(1040f, 760f);
    public static readonly Vector2 ResultHeading = new(0f, 285f);
    public static readonly Vector2 EarningsHeading = new(0f, 190f);
    public static readonly Vector2 EarningsCoin = new(-105f, 112f), EarningsLabel = new(50f, 112f), EarningsTarget = new(335f, 112f);
    public static readonly Vector2 EarningsBar = new(-50f, 25f), EarningsBarSize = new(600f, 60f);
    public static readonly Vector2 ExpertStar = new(300f, 25f);
    public const float StarsY = -70f, StarsSpacing = 68f, StarSize = 58f;
    public static readonly Vector2 TotalScore = new(0f, -140f);
    public const float ButtonsY = -262f;
    public static readonly float[] RoundButtonsX = { -380f, -235f, -90f, 55f };
    public static readonly Vector2 NextButton = new(290f, ButtonsY), NextButtonSize = new(280f, 124f);
    public const float RoundButtonSize = 124f;
}
