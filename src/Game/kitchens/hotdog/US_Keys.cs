using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The keys of the hot dog stand's kitchen: the three letter rows of the keyboard are the three rows of the kitchen, left
/// to right as on screen (P is the pause key). The counter's keys are <see cref="CounterKeys"/>.
/// </summary>
public static class US_Keys
{
    public static readonly KitchenKey[] Table =
    {
        // The top row of the kitchen: sausages, the first grill, buns, the back plates, sauces.
        new(Key.Q, "sausagePack"), new(Key.W, "grillTikki0"), new(Key.E, "grillTikki1"), new(Key.R, "bunStack"),
        new(Key.T, "hotdog0"), new(Key.Y, "hotdog1"), new(Key.U, "hotdog2"), new(Key.I, "yellowSauce"), new(Key.O, "redSauce"),
        // The middle row: the second grill, the front plates, any cola, the crate.
        new(Key.S, "grillTikki2"), new(Key.D, "grillTikki3"),
        new(Key.G, "hotdog3"), new(Key.H, "hotdog4"), new(Key.J, "hotdog5"),
        new(Key.K, "cokeBottle0", "cokeBottle1", "cokeBottle2", "cokeBottle3", "cokeBottle4", "cokeBottle5", "cokeBottle6", "cokeBottle7", "cokeBottle8"), new(Key.L, "cokeAdd"),
        // The bottom row: the dustbin, the third grill, the cupcakes and the helpers.
        new(Key.Z, "dustbin"), new(Key.X, "grillTikki4"), new(Key.C, "grillTikki5"), new(Key.V, "cupcakeTray"),
        new(Key.B, "radio"), new(Key.N, "bell"),
    };
}
