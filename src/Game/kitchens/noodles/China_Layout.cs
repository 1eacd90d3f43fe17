using System.Numerics;

namespace SizzleStreet.Game;

/// <summary>
/// Where everything of the noodle shop's own goes, in world units (10 tall, y up, origin at the centre): the
/// lanterns, counter and worktop, and the kitchen. Rules never carry coordinates; rearrange the shop here.
/// What every restaurant shares is placed by <see cref="StreetLayout"/> and <see cref="DayScreenLayout"/>.
/// </summary>
public static class China_Layout
{
    // ---- the street and the counter ----
    public static readonly Vector2 Lanterns = new(0f, 4.2f);
    public static readonly Vector2 Counter = new(0f, 0f);
    public static readonly Vector2 Worktop = new(0f, -3.1f);

    // ---- the noodle side: supplies, stove and pans, plates ----
    public static readonly Vector2 NoodlesBasket = new(-8.15f, -2.0f);
    public static readonly Vector2 VegBowl = new(-8.15f, -3.2f);
    /// <summary>The cupcake tray, under the vegetables: only bought cupcakes put it there.</summary>
    public static readonly Vector2 CupcakeTray = new(-8.15f, -4.35f);
    /// <summary>Where a portion lies on its supply, from the supply's centre.</summary>
    public static readonly Vector2 PortionOnSupply = new(0f, 0.32f);
    public static readonly Vector2 Stove = new(-5.75f, -3.1f);
    public static readonly Vector2[] Pans = { new(-5.88f, -1.8f), new(-5.88f, -2.9f), new(-5.88f, -4.0f) };
    /// <summary>Inside a pan, from its centre: where its food lies and where it pours.</summary>
    public static readonly Vector2 PanFood = new(0.23f, -0.13f);
    public static readonly Vector2 PanBodyCentre = new(0.05f, -0.2f), PanBodySize = new(2.0f, 0.85f);
    public static readonly Vector2 PanTipCentre = new(0.1f, -0.1f), PanTipSize = new(1.0f, 0.55f);
    public static readonly Vector2 PlateStack = new(-3.3f, -2.0f);
    /// <summary>The dustbin beside the stove, with room above it for the hint that points at it.</summary>
    public static readonly Vector2 Dustbin = new(-3.3f, -4.3f);
    public static readonly Vector2[] PlateMats =
    {
        new(-1.55f, -2.1f), new(0.2f, -2.1f), new(1.95f, -2.1f),
        new(-1.55f, -3.3f), new(0.2f, -3.3f), new(1.95f, -3.3f),
    };
    public static readonly Vector2 NoodlesOnPlate = new(0f, 0.14f);

    // ---- the soup side: ingredients, bowl stack, stockpots, bowls ----
    public static readonly Vector2 SoupTray = new(3.55f, -2.0f);
    public static readonly Vector2 BowlStack = new(3.55f, -3.45f);
    public static readonly Vector2[] Pots = { new(5.25f, -2.0f), new(6.7f, -2.0f), new(8.15f, -2.0f) };
    public static readonly Vector2 PotBodyCentre = new(0f, -0.12f), PotBodySize = new(1.2f, 1.15f);
    public static readonly Vector2 PotTipCentre = new(0f, 0.2f), PotTipSize = new(0.8f, 0.5f);
    public static readonly Vector2[] BowlMats =
    {
        new(5.25f, -3.45f), new(6.7f, -3.45f), new(8.15f, -3.45f),
        new(5.25f, -4.5f), new(6.7f, -4.5f), new(8.15f, -4.5f),
    };
    public static readonly Vector2 BowlOnMat = new(0f, 0.3f);

    /// <summary>The helper buttons: radio, bell, whistle, handcuff.</summary>
    public static readonly Vector2[] Helpers = { new(-1.5f, -4.5f), new(-0.4f, -4.5f), new(0.7f, -4.5f), new(1.8f, -4.5f) };
    /// <summary>The welcome text stands where the soup side will be: level 11 has no soup yet.</summary>
    public static readonly Vector2 StartingText = new(5.9f, -3.6f);
}
