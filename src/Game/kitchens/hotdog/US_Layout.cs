using System.Numerics;

namespace SizzleStreet.Game;

/// <summary>
/// Where everything of the hot dog stand's own goes, in world units (10 tall, y up, origin at the centre): the
/// awning, counter and kitchen table, and the kitchen. Rules never carry coordinates; rearrange the stand here.
/// What every restaurant shares is placed by <see cref="StreetLayout"/> and <see cref="DayScreenLayout"/>.
/// </summary>
public static class US_Layout
{
    // ---- the street and the counter ----
    public static readonly Vector2 Awning = new(0f, 4.2f);
    public static readonly Vector2 Counter = new(0f, 0f);
    public static readonly Vector2 KitchenTable = new(0f, -3.1f);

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
    /// <summary>The helper buttons: radio, bell, whistle, handcuff.</summary>
    public static readonly Vector2[] Helpers = { new(-1.5f, -4.5f), new(-0.4f, -4.5f), new(0.7f, -4.5f), new(1.8f, -4.5f) };
    public static readonly Vector2 StartingText = new(4.0f, -4.3f);
}
