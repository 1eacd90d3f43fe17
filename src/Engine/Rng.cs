namespace SizzleStreet.Engine;

/// <summary>The game's random numbers; seeded so headless runs repeat exactly.</summary>
public static class Rng
{
    static Random _random = new(1);

    public static void Seed(int seed) => _random = new Random(seed);

    /// <summary>A whole number from <paramref name="a"/> (included) to <paramref name="b"/> (excluded); a when b ≤ a.</summary>
    public static int Range(int a, int b) => b <= a ? a : _random.Next(a, b);

    /// <summary>A number from a to b, both included.</summary>
    public static float Range(float a, float b) => a + (float)_random.NextDouble() * (b - a);
}
