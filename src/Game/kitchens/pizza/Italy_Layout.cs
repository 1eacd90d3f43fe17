using System.Numerics;

namespace SizzleStreet.Game;

/// <summary>
/// Where everything of the pizza kitchen's own goes, in world units (10 tall, y up, origin at the centre): the
/// table top, counter and kitchen table, and the kitchen, laid out left to right in the order a pizza is made.
/// Rules never carry coordinates; rearrange the kitchen here.
/// </summary>
public static class Italy_Layout
{
    // ---- the street and the counter ----
    public static readonly Vector2 TableTop = new(0f, 4.2f);
    public static readonly Vector2 Counter = new(0f, 0f);
    public static readonly Vector2 KitchenTable = new(0f, -3.1f);

    // ---- the kitchen ----
    public static readonly Vector2 BaseStack = new(-8.05f, -2.15f);
    public static readonly Vector2 Dustbin = new(-8.1f, -4.2f);
    public static readonly Vector2[] Plates =
    {
        new(-6.3f, -2.2f), new(-4.7f, -2.2f), new(-3.1f, -2.2f),
        new(-6.3f, -3.55f), new(-4.7f, -3.55f), new(-3.1f, -3.55f),
    };
    public static readonly Vector2 BaseOnPlate = new(0f, 0.08f);
    public static readonly Vector2 Vegetables = new(-1.4f, -2.0f), Meat = new(-1.4f, -3.0f), Cheese = new(-1.4f, -4.0f);
    /// <summary>The meat marker stands at the tray's corner.</summary>
    public static readonly Vector2 MeatFlag = new(0.5f, 0.35f);
    public static readonly Vector2 Oven = new(2.1f, -3.0f);
    public static readonly Vector2[] OvenPlaces =
    {
        new(0.75f, -2.35f), new(2.1f, -2.35f), new(3.45f, -2.35f),
        new(0.75f, -3.75f), new(2.1f, -3.75f), new(3.45f, -3.75f),
    };
    public static readonly Vector2 PizzaInOven = new(0f, -0.12f);
    public static readonly float[] CokeColumns = { 5.45f, 6.15f };
    public static readonly float[] CokeRows = { -2.0f, -3.05f, -4.1f };
    public static readonly Vector2 BottleOnPlace = new(0f, 0.45f);
    public static readonly Vector2 Fridge = new(8.05f, -2.45f);
    /// <summary>Fridge slots from the fridge's centre, two columns by three shelves.</summary>
    public static readonly Vector2[] FridgeSlots =
    {
        new(-0.26f, 0.55f), new(0.26f, 0.55f), new(-0.26f, -0.05f), new(0.26f, -0.05f), new(-0.26f, -0.65f), new(0.26f, -0.65f),
    };
    public static readonly Vector2 CokeCrate = new(8.1f, -4.35f);
    public static readonly Vector2 CupcakeTray = new(-6.3f, -4.6f);
    /// <summary>The helper buttons: radio, bell, whistle, handcuff.</summary>
    public static readonly Vector2[] Helpers = { new(-5.0f, -4.6f), new(-4.0f, -4.6f), new(-3.0f, -4.6f), new(-2.1f, -4.6f) };
    /// <summary>The topping mark on the board's pizza, from the pizza's centre in its own units.</summary>
    public static readonly Vector2 BoardDot = new(0.5f, 0.22f);
    public static readonly Vector2 StartingText = new(-4.7f, -4.72f);
}
