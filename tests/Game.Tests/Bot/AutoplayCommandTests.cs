/*
 * Runs the game as a separate process with the autoplay switches and checks it from outside: exit
 * code, the one JSON line it prints and the store it leaves behind. Expected values come from the
 * game's own level targets and expert factor, so retuning those doesn't break the test.
 */
using SizzleStreet.Engine;
using SizzleStreet.Game.Tests.Soak;
using Xunit;

namespace SizzleStreet.Game.Tests.Bot;

public class AutoplayCommandTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "sizzle-autoplay-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Headless_autoplay_plays_one_day_prints_its_result_as_one_json_line_and_saves_it()
    {
        using var game = new GameProcess("--headless", "--autoplay", "--level", "3", "--seed", "5", "--mute", "--data-dir", _folder);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), "the day did not end within a minute");
        Assert.True(game.ExitCode == 0, game.Errors);
        Assert.Equal(1, game.LinesPrinted);

        var day = game.Lines[0];
        // The targets are indexed from zero, so level 3 is at index 2.
        int target = US_EditorData.LevelTargets[2], coins = day.GetProperty("coins").GetInt32();
        Assert.Equal(3, day.GetProperty("level").GetInt32());
        Assert.Equal(target, day.GetProperty("target").GetInt32());
        Assert.Equal(coins >= target, day.GetProperty("passed").GetBoolean());
        // The expert mark is cut down to a whole coin: a target of 105 with a factor of 1.5 would
        // ask for 157.
        Assert.Equal(coins >= (int)(target * UIManager.ExpertFactor), day.GetProperty("expert").GetBoolean());
        int served = day.GetProperty("served").GetInt32();
        Assert.True(served > 10 && day.GetProperty("perfect").GetInt32() <= served, day.ToString());
        Assert.True(day.GetProperty("lost").GetInt32() >= 0);

        // Opened after the process has exited, so it sees only what reached the disk. The folder
        // was new, so both totals are this one day's.
        var store = new SettingsStore(_folder);
        Assert.Equal(coins, EncryptionHandler64.Decrypt(store.GetString(StoreKeys.TotalScore)));
        Assert.Equal(served, store.GetInt(StoreKeys.CustomerServed));
    }
}
