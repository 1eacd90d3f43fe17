using Xunit;

namespace SizzleStreet.Engine.Tests;

public class RngTests
{
    static List<double> Draws(int n)
    {
        var draws = new List<double>();
        for (int i = 0; i < n; i++)
            draws.Add(i % 3 == 0 ? Rng.Range(0f, 1f) : i % 3 == 1 ? Rng.Range(-5, 9) : Rng.Range(int.MinValue, int.MaxValue));
        return draws;
    }

    [Fact]
    public void A_state_taken_midway_gives_the_very_draws_that_came_next_and_filler_draws_never_shift_them()
    {
        Rng.Seed(42);
        Draws(250);
        Rng.FillerRange(0, 26);
        Rng.Range(3, 3);   // an empty range takes no draw
        var state = Rng.State;
        var next = Draws(100);
        int filler = Rng.FillerRange(0, 1000);

        Rng.Seed(7);
        Draws(10);
        Rng.Restore(state);
        Assert.Equal(next, Draws(100));
        Assert.Equal(filler, Rng.FillerRange(0, 1000));

        // The letters of stored numbers come from their own stream: the game's draws are those of no letters at all.
        Rng.Seed(42);
        var plain = Draws(50);
        Rng.Seed(42);
        for (int i = 0; i < 40; i++) Rng.FillerRange(0, 26);
        Assert.Equal(plain, Draws(50));
    }
}
