using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The keys of the pizzeria's kitchen: the three letter rows of the keyboard are the three rows of the kitchen, left
/// to right as on screen (P is the pause key). The counter's keys are <see cref="CounterKeys"/>.
/// </summary>
public static class Italy_Keys
{
    public static readonly KitchenKey[] Table =
    {
        // The top row of the kitchen: bases, the back plates (the pizza on one, else the plate), the vegetables,
        // the upper oven places (the pizza in one, else the place), any cola, the fridge.
        new(Key.Q, "baseStack"), new(Key.W, "pizza0", "plate0"), new(Key.E, "pizza1", "plate1"), new(Key.R, "pizza2", "plate2"),
        new(Key.T, "vegetables"),
        new(Key.Y, "ovenPizza0", "ovenPlace0"), new(Key.U, "ovenPizza1", "ovenPlace1"), new(Key.I, "ovenPizza2", "ovenPlace2"),
        new(Key.O, "cokeBottle0", "cokeBottle1", "cokeBottle2", "cokeBottle3", "cokeBottle4", "cokeBottle5"), new(Key.LeftBracket, "cokeFridge"),
        // The middle row: the front plates, the meat, the lower oven places.
        new(Key.S, "pizza3", "plate3"), new(Key.D, "pizza4", "plate4"), new(Key.F, "pizza5", "plate5"),
        new(Key.G, "nonVeg"),
        new(Key.H, "ovenPizza3", "ovenPlace3"), new(Key.J, "ovenPizza4", "ovenPlace4"), new(Key.K, "ovenPizza5", "ovenPlace5"),
        // The bottom row: the dustbin, the cupcakes, the helpers, the cheese, the crate.
        new(Key.Z, "dustbin"), new(Key.X, "cupcakeTray"), new(Key.C, "radio"), new(Key.V, "bell"), new(Key.B, "cheese"),
        new(Key.M, "cokeAdd"),
    };
}
