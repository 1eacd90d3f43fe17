using System.Numerics;

namespace SizzleStreet.Game;

/// <summary>
/// Where the parts every restaurant shares go, in world units (10 tall, y up, origin at the centre): the five
/// counter places with their customers and coin piles, the day clock and the kitchen's tutorial panel. A
/// restaurant's own layout table holds its kitchen.
/// </summary>
public static class StreetLayout
{
    // ---- customers ----
    public const float CustomerY = 1.7f, CustomerScale = 0.85f;
    public static readonly float[] PlaceX = { -7.1f, -3.55f, 0f, 3.55f, 7.1f };
    public const float StartX = -11.5f, EndX = 11.5f;
    /// <summary>
    /// The thief waits off the street right of the counter and walks to its far left end, the other way from the
    /// customers, so he passes the places from the last to the first.
    /// </summary>
    public const float ThiefStartX = 12.5f, ThiefEndX = -12.5f, ThiefY = 1.55f;
    public static readonly Vector2 ThiefHitCentre = new(0f, 1.1f), ThiefHitSize = new(2.4f, 3.6f);
    /// <summary>Offsets in the customer's own (scaled) space.</summary>
    public static readonly Vector2 BoardOffset = new(0f, 2.0f);
    public const float BoardScale = 0.9f;
    /// <summary>Where the order's icons stand on the board, in the board's own units (its art is 2.2 by 1.5).</summary>
    public static readonly Vector2 BoardInsideCentre = new(0f, 0.13f), BoardInsideSize = new(1.8f, 0.88f);
    public const float BoardIconGap = 0.08f;
    public static readonly Vector2 PatienceBar = new(1.25f, 0.95f);
    public const float PatienceScale = 0.9f;
    public static readonly Vector2 AngryEffect = new(0.75f, 1.35f);
    /// <summary>Tap and drop area of a waiting customer: head, shoulders and board.</summary>
    public static readonly Vector2 CustomerHitCentre = new(0f, 1.18f), CustomerHitSize = new(2.6f, 3.9f);

    // ---- coins on the counter (a pile grows to scale 3; its art is drawn at a third) ----
    public const float CoinsY = 1.15f;
    /// <summary>A tap here, on the canvas, lands on the sky, which only the hints listen to.</summary>
    public static readonly Vector2 SkyOnCanvas = new(740f, 380f);
    public static readonly Vector2 CoinsHitSize = new(1.8f, 1.3f);
    public const float PileScale = 1.15f;

    /// <summary>Hit areas reach this far past the art, so a quick tap still lands.</summary>
    public const float ItemPad = 0.22f, SupplyPad = 0.2f;

    // ---- the clock at the top of the street ----
    public static readonly Vector2 ClockPlate = new(0f, 4.5f), ClockIcon = new(-0.78f, 4.5f), ClockText = new(0.32f, 4.5f);

    // ---- the kitchen's tutorial panel: its origin is the arrow, just above what it points at ----
    public const float ArrowAbove = 0.42f;
    public static readonly Vector2 TutorialBubble = new(0f, 1.45f);
    public const float TutorialBubbleWidth = 4.4f, TutorialBubbleHeight = 1.75f;
    /// <summary>Room kept between a hint's longest line and the bubble's sides.</summary>
    public const float TutorialTextMargin = 0.25f;
    /// <summary>In the bubble: the message, and under it the cue of a popup that waits for a tap.</summary>
    public static readonly Vector2 TutorialMessage = new(0f, 0.3f), TutorialTapCue = new(0.2f, -0.33f);
    public static readonly Vector2 TutorialUpArrow = new(0f, 2.7f);
    /// <summary>Under the coin and gold counters of the heads-up display, for the kitchen's panel.</summary>
    public static readonly Vector2 UnderCoinsCounter = new(-7.1f, 3.2f), UnderGoldCounter = new(-3.9f, 3.2f);
    /// <summary>Where the kitchen's panel stands when a hint points at nothing.</summary>
    public static readonly Vector3 TutorialNoArrow = new(0f, -0.8f, 0f);
    /// <summary>The coins a guided hint points at lie on this place.</summary>
    public const int GuidedCoinsPlace = 1;
}
