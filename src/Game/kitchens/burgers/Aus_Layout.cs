using System.Numerics;

namespace SizzleStreet.Game;

/// <summary>
/// Where everything of the burger grill's own goes, in world units (10 tall, y up, origin at the centre): the
/// awning, counter and kitchen table, the kitchen, and the burger's and board's parts. Rules never carry
/// coordinates; rearrange the grill here. What every restaurant shares is placed by <see cref="StreetLayout"/>.
/// </summary>
public static class Aus_Layout
{
    // ---- the street and the counter ----
    public static readonly Vector2 Awning = new(0f, 4.2f);
    public static readonly Vector2 Counter = new(0f, 0f);
    public static readonly Vector2 KitchenTable = new(0f, -3.1f);

    // ---- the kitchen, left to right ----
    public static readonly Vector2 PattyBox = new(-8.2f, -1.95f);
    public static readonly Vector2 CupcakeTray = new(-8.2f, -3.15f);
    public static readonly Vector2 Dustbin = new(-8.2f, -4.3f);
    public static readonly Vector2[] Grills = { new(-5.85f, -1.85f), new(-5.85f, -2.95f), new(-5.85f, -4.05f) };
    /// <summary>The two patty places of a grill, from its centre.</summary>
    public static readonly Vector2[] GrillPlaces = { new(-0.62f, 0.18f), new(0.62f, 0.18f) };
    public static readonly Vector2 BunStack = new(-3.5f, -1.95f);
    /// <summary>The helper buttons: radio, bell, whistle, handcuff.</summary>
    public static readonly Vector2[] Helpers = { new(-3.95f, -3.3f), new(-3.05f, -3.3f), new(-3.95f, -4.35f), new(-3.05f, -4.35f) };
    public static readonly Vector2[] Plates =
    {
        new(-1.65f, -2.2f), new(0f, -2.2f), new(1.65f, -2.2f),
        new(-1.65f, -3.4f), new(0f, -3.4f), new(1.65f, -3.4f),
    };
    public static readonly Vector2 BunOnPlate = new(0f, 0.2f);
    /// <summary>The patty on the bun, from the bun's centre; the toppings are drawn in the bun's own box.</summary>
    public static readonly Vector2 PattyOnBun = new(-0.12f, 0.06f);
    public static readonly Vector2 TomatoTray = new(-1.65f, -4.45f), OnionTray = new(0f, -4.45f), CabbageTray = new(1.65f, -4.45f);
    /// <summary>A topping waits on its tray.</summary>
    public static readonly Vector2 ToppingOnTray = new(0f, 0.12f);
    public static readonly Vector2 Fryer = new(3.95f, -2.15f);
    /// <summary>The fries heaps in the fryer's baskets, from the fryer's centre.</summary>
    public static readonly Vector2[] FriesHeaps = { new(0f, 0.45f), new(-0.72f, 0.45f), new(0.72f, 0.45f) };
    public static readonly float[] FriesColumns = { 3.25f, 3.95f, 4.65f };
    public static readonly float[] FriesRows = { -3.3f, -4.35f };
    public static readonly Vector2 PackOnPlace = new(0f, 0.36f);
    public static readonly Vector2 CokeCrate = new(8.25f, -3.05f);
    public static readonly float[] CokeColumns = { 6.0f, 6.65f, 7.3f };
    public static readonly float[] CokeRows = { -2.0f, -3.05f, -4.1f };
    public static readonly Vector2 BottleOnPlace = new(0f, 0.45f);
    public static readonly Vector2 StartingText = new(0f, -4.45f);

}
