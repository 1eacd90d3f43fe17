using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The keys of the burger grill's kitchen: the three letter rows of the keyboard are the three rows of the kitchen, left
/// to right as on screen (P is the pause key). The counter's keys are <see cref="CounterKeys"/>.
/// </summary>
public static class Aus_Keys
{
    public static readonly KitchenKey[] Table =
    {
        // The top row of the kitchen: patties, the first grill, buns, the back plates, the fryer, any cola.
        new(Key.Q, "pattyBox"), new(Key.W, "grillTikki0"), new(Key.E, "grillTikki1"), new(Key.R, "bunStack"),
        new(Key.T, "burger0"), new(Key.Y, "burger1"), new(Key.U, "burger2"), new(Key.I, "friesAdd"),
        new(Key.O, "cokeBottle0", "cokeBottle1", "cokeBottle2", "cokeBottle3", "cokeBottle4", "cokeBottle5", "cokeBottle6", "cokeBottle7", "cokeBottle8"),
        // The middle row: the cupcakes, the second grill, the helpers, the front plates, any fries pack, the crate.
        new(Key.A, "cupcakeTray"), new(Key.S, "grillTikki2"), new(Key.D, "grillTikki3"), new(Key.F, "radio"), new(Key.G, "bell"),
        new(Key.H, "burger3"), new(Key.J, "burger4"), new(Key.K, "burger5"),
        new(Key.L, "friesPack0", "friesPack1", "friesPack2", "friesPack3", "friesPack4", "friesPack5"), new(Key.Semicolon, "cokeAdd"),
        // The bottom row: the dustbin, the third grill, the toppings.
        new(Key.Z, "dustbin"), new(Key.X, "grillTikki4"), new(Key.C, "grillTikki5"),
        new(Key.V, "tomato"), new(Key.B, "onion"), new(Key.N, "cabbage"),
    };
}
