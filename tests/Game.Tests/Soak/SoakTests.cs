using System.Globalization;
using SizzleStreet.Engine;
using Xunit;
using Xunit.Abstractions;

namespace SizzleStreet.Game.Tests.Soak;

public class SoakTests(ITestOutputHelper output) : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "sizzle-soak-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Time.TimeScale = 1f;
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    static T Setting<T>(string name, T otherwise) where T : IParsable<T> =>
        Environment.GetEnvironmentVariable(name) is { Length: > 0 } text ? T.Parse(text, CultureInfo.InvariantCulture) : otherwise;

    public static TheoryData<Restaurant> BuiltRestaurants => new(SceneCatalog.BuiltRestaurants);

    /// <summary>
    /// A short soak by default over each built restaurant's ten levels; tools/soak.sh makes it long with
    /// SIZZLE_SOAK_SECONDS (game seconds per level), SIZZLE_SOAK_ROUNDS (passes over the ten levels) and
    /// SIZZLE_SOAK_SEED, and picks a restaurant by its name in the test's display name.
    /// </summary>
    [Theory]
    [MemberData(nameof(BuiltRestaurants))]
    public void Random_taps_drags_keys_frame_times_and_pauses_over_every_level_of_a_restaurant_break_no_rule(Restaurant restaurant)
    {
        Log.Echo = false;
        int seed = Setting("SIZZLE_SOAK_SEED", 20261223);
        float seconds = Setting("SIZZLE_SOAK_SECONDS", 60f);
        int rounds = Setting("SIZZLE_SOAK_ROUNDS", 1);
        var soak = new RandomInputSoak(GameDriver.Start(_folder, seed), seed);
        soak.Run(RestaurantChoice.Of(restaurant).Levels, seconds, rounds);
        output.WriteLine($"{restaurant} seed {seed}: {soak.Frames} frames, {soak.InputEvents} input events ({soak.Taps} taps, {soak.Drags} drags, {soak.KeyPresses} key presses), {soak.Pauses} pauses, {soak.SceneChanges} scene changes; " +
            string.Join(", ", soak.Seen.OrderBy(p => p.Key).Select(p => $"{p.Value} {p.Key}")));
        // However often the days ended early or the menu was left, the run kept pressing: at least one tap or drag a second of play.
        Assert.True(soak.Taps + soak.Drags >= soak.SecondsPlayed, $"only {soak.Taps} taps and {soak.Drags} drags in {soak.SecondsPlayed:0} s");
    }
}
