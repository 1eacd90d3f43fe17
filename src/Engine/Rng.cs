namespace SizzleStreet.Engine;

/// <summary>
/// The game's random numbers; seeded so headless runs repeat exactly. Every draw is counted, so the state at any
/// moment is the seed and two counts, and a replay can start a day exactly where the recorded run stood.
/// </summary>
public static class Rng
{
    static int _seed = 1;
    static Random _random = new(1), _filler = new(FillerSeed(1));
    static long _draws, _fillerDraws;

    public static void Seed(int seed) => Restore(new RngState(seed, 0, 0));

    /// <summary>A whole number from <paramref name="a"/> (included) to <paramref name="b"/> (excluded); a when b ≤ a.</summary>
    public static int Range(int a, int b)
    {
        if (b <= a) return a;
        _draws += Samples(a, b);
        return _random.Next(a, b);
    }

    /// <summary>A number from a to b, both included.</summary>
    public static float Range(float a, float b)
    {
        _draws++;
        return a + (float)_random.NextDouble() * (b - a);
    }

    /// <summary>
    /// As <see cref="Range(int, int)"/>, from a stream of its own for what never changes play (the filler letters
    /// of stored numbers): those draws are seeded too, yet never shift the day's own draws.
    /// </summary>
    public static int FillerRange(int a, int b)
    {
        if (b <= a) return a;
        _fillerDraws += Samples(a, b);
        return _filler.Next(a, b);
    }

    public static RngState State => new(_seed, _draws, _fillerDraws);

    /// <summary>Seeds both streams and skips the draws already made, so the next draws are the ones that came next.</summary>
    public static void Restore(RngState state)
    {
        _seed = state.Seed;
        _random = Skipped(new Random(state.Seed), state.Draws);
        _filler = Skipped(new Random(FillerSeed(state.Seed)), state.FillerDraws);
        _draws = state.Draws;
        _fillerDraws = state.FillerDraws;
    }

    // A seeded Random takes one sample per draw, two when the range is wider than int.MaxValue.
    static int Samples(int a, int b) => (long)b - a > int.MaxValue ? 2 : 1;

    static Random Skipped(Random random, long samples)
    {
        for (long i = 0; i < samples; i++) random.NextDouble();
        return random;
    }

    static int FillerSeed(int seed) => unchecked(seed * -1640531535 + 0x5bd1e995);
}

/// <summary>Where the random numbers stand: the seed and the draws taken from each stream since.</summary>
public readonly record struct RngState(int Seed, long Draws, long FillerDraws);
