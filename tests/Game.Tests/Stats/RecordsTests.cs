/*
 * Plays days of a level and checks that their results survive a restart, read through DayRecords
 * and in the records view, and that a malformed stored best counts as zero. Start opens a game on
 * the folder held in _folder, and a second Start on the same folder acts as the restart, so the
 * store has to be flushed in between. xUnit makes a new instance for each case, which gives every
 * case a folder of its own that Dispose removes.
 */
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.Stats;

public sealed class RecordsTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "sizzle-records-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Core.Store?.Flush();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    GameDriver Start()
    {
        Log.Echo = false;
        return GameDriver.Start(_folder, seed: 2, MenuScene.Name);
    }

    [Fact]
    public void Two_days_of_a_level_survive_a_restart_and_the_records_view_shows_them()
    {
        var game = Start();
        // Two skills and two seeds, so that the days can differ: the best must then be the larger
        // coin count while the totals must be the sum.
        var good = AutoplayDay.Play(game, level: 2, skill: 1f, seed: 2);
        var poor = AutoplayDay.Play(game, level: 2, skill: 0.1f, seed: 3);
        Core.Store.Flush();

        game = Start();
        Assert.Equal(Math.Max(good.Coins, poor.Coins), DayRecords.Best(2));
        Assert.Equal(2, DayRecords.DaysPlayed(2));
        Assert.Equal(0, DayRecords.DaysPlayed(3));
        int Total(string name) => Array.Find(DayRecords.Totals, t => t.Name == name).Value;
        Assert.Equal((2, good.Coins + poor.Coins), (Total("days"), Total("coins")));
        Assert.Equal((good.Served + poor.Served, good.Perfect + poor.Perfect, good.Lost + poor.Lost), (Total("served"), Total("perfect"), Total("gaveUp")));
        Assert.Equal((good.Passed ? 1 : 0) + (poor.Passed ? 1 : 0), Total("won"));

        game.Tap("recordsButton");
        game.Advance(1f);
        // Cells count from zero within a restaurant, so level 2 is cell 1. Best2 below belongs to
        // a level not yet played, which shows a dash instead of 0.
        Assert.Equal(Math.Max(good.Coins, poor.Coins).ToString(), game.Text("recordsUSBest1"));
        Assert.Equal("2", game.Text("recordsUSDays1"));
        Assert.Equal(good.Expert || poor.Expert ? "★" : "☆", game.Text("recordsUSStar1"));
        Assert.Equal(("-", "-"), (game.Text("recordsUSBest2"), game.Text("recordsChinaDays0")));
        Assert.Equal("2", game.Text("recordsTotalValue0"));
        game.PressKey(Key.Back);
        Assert.Null(game.Find(RecordsPanel.Name));
    }

    [Theory]
    [InlineData(null, 0, false)]
    [InlineData("12", 12, false)]
    [InlineData("0", 0, false)]
    [InlineData("-3", 0, true)]
    [InlineData("lots", 0, true)]
    [InlineData("", 0, true)]
    public void A_stored_record_that_is_not_a_count_reads_as_nothing_with_one_log_line(string stored, int read, bool told)
    {
        Start();
        string key = DayRecords.BestKey(5);
        if (stored != null)
        {
            // A value that parses is stored as an int, so -3 tests a negative number, while "lots"
            // and the empty text are stored as strings. With null the key stays unset.
            if (int.TryParse(stored, out int number)) Prefs.SetInt(key, number);
            else Prefs.SetString(key, stored);
        }
        Assert.Equal(read, DayRecords.Best(5));
        // The second read must give the same answer without adding another log line, which the
        // count below checks.
        Assert.Equal(read, DayRecords.Best(5));
        Assert.Equal(told ? 1 : 0, Log.Lines.Count(l => l.Contains(key)));

        // The next day of the level counts from there.
        DayRecords.Add(5, new DayStats { coins = 7 });
        // A stored 12 outlives a day of 7 coins, while a bad value reads as 0 and is replaced by
        // 7.
        Assert.Equal(Math.Max(read, 7), Prefs.GetInt(key));
        Assert.Equal(1, DayRecords.DaysPlayed(5));
    }
}
