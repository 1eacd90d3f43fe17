/*
 * Builds a small test scene in which a bottle sprite can be dragged towards a customer sprite,
 * while a canvas shows a status text and a click counter.
 */
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>A small scene that exercises the whole stack: a sprite to drag onto a target, a button, a text, a sound.</summary>
public static class DemoScene
{
    public const string Name = "DemoScene";

    public static void Build()
    {
        var world = Game.Build.Node("world");
        Game.Build.Sprite("background", world, "US/background", 0, 0, -10);
        var customer = Game.Build.Sprite("customer0", world, "shared/customer/c1-body", 3.5f, 0.5f, 0);
        Game.Build.Collider(customer.GameObject);
        var bottle = Game.Build.Sprite("cokeBottle", world, "US/coke", -3.5f, -2f, 5);
        Game.Build.Collider(bottle.GameObject, 0.2f);
        var drag = bottle.GameObject.AddComponent<DemoDraggable>();

        var ui = Game.Build.Canvas("ui");
        var status = Game.Build.Text("statusText", ui, "Drag the cola to the customer", 0, 430, 1400, 100, 64);
        // Set only now because the draggable is created with the world, before the canvas and its
        // text exist.
        drag.status = status;
        // The button's lambda captures this local, so the count outlives the method; pre-increment
        // makes the first click show 1.
        int clicks = 0;
        var label = Game.Build.Text("clicksText", ui, "0", 700, -430, 300, 80, 48);
        Game.Build.Button("clickButton", ui, "ui/button", 700, -340, 300, 100, "Click", () => label.text = (++clicks).ToString());
    }

    
}
