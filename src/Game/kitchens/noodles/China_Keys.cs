using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The keys of the noodle shop's kitchen: the three letter rows of the keyboard are the three rows of the kitchen, left
/// to right as on screen (P is the pause key). The counter's keys are <see cref="CounterKeys"/>.
/// </summary>
public static class China_Keys
{
    public static readonly KitchenKey[] Table =
    {
        // The top row of the kitchen: raw noodles, the first pan, the plate stack, the back plates, soup greens, the pots.
        new(Key.Q, "rawNoodles"), new(Key.W, "pan0"), new(Key.E, "plateStack"),
        new(Key.R, "plate0"), new(Key.T, "plate1"), new(Key.Y, "plate2"),
        new(Key.U, "soupVeg"), new(Key.I, "pot0"), new(Key.O, "pot1"), new(Key.LeftBracket, "pot2"),
        // The middle row: noodle greens, the second pan, the front plates, the bowl stack, the back bowls.
        new(Key.A, "noodleVeg"), new(Key.S, "pan1"),
        new(Key.F, "plate3"), new(Key.G, "plate4"), new(Key.H, "plate5"),
        new(Key.J, "bowlStack"), new(Key.K, "soupBowl0"), new(Key.L, "soupBowl1"), new(Key.Semicolon, "soupBowl2"),
        // The bottom row: the cupcakes, the third pan, the dustbin, the helpers, the front bowls.
        new(Key.Z, "cupcakeTray"), new(Key.X, "pan2"), new(Key.C, "dustbin"), new(Key.V, "radio"), new(Key.B, "bell"),
        new(Key.N, "soupBowl3"), new(Key.M, "soupBowl4"), new(Key.Comma, "soupBowl5"),
    };
}
