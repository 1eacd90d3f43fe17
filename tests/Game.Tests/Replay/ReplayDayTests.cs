using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.Replay;

/// <summary>
/// A bot's day recorded as a player's would be (from the menu, through the level's load) and played back from
/// its replay file alone, on a fresh game: the same result and, key for key, the same store.
/// </summary>
public sealed class ReplayDayTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "sizzle-replay-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Core.Store?.Flush();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData(8, 21)]    // hot dogs: a customer may leave without paying
    [InlineData(13, 22)]   // noodles: a guided day
    [InlineData(29, 23)]   // pizza
    [InlineData(36, 24)]   // burgers
    public void A_bot_day_of_every_restaurant_replays_to_the_same_result_and_store(int level, int seed)
    {
        var played = RecordBotDay(level, seed);
        var replayed = Replay(played.File);

        Assert.Equal(played.Report.Json(), replayed.Report.Json());
        Assert.True(played.Report.Served > 3, played.Report.Json());
        Assert.Equal(played.Store, replayed.Store);
    }

    [Fact]
    public void A_day_with_pauses_a_panel_and_the_window_left_replays_the_same()
    {
        var played = RecordBotDay(4, 31, (game, frame) =>
        {
            switch (frame)
            {
                case 2400:   // 20 s in: the pause key, and again
                    game.PressKey(Key.Pause);
                    game.Advance(1.5f);
                    game.PressKey(Key.Pause);
                    break;
                case 4800:   // the window loses the focus for two seconds, and the pause panel's resume
                    game.Platform.Focused = false;
                    game.Advance(2f);
                    game.Platform.Focused = true;
                    game.Frames(30);
                    game.Tap("pause0");
                    break;
                case 7200:   // the restaurant panel over the pause panel, closed by the back key, then back to the day
                    game.Tap("pauseButton");
                    game.Advance(0.3f);
                    game.Tap("pause2");
                    game.Advance(0.5f);
                    Assert.NotNull(game.Find(MenuPanels.EnvPanelName));
                    game.PressKey(Key.Back);
                    game.Advance(0.7f);
                    game.PressKey(Key.Back);
                    break;
            }
        });
        string text = File.ReadAllText(played.File);
        Assert.Contains(" u=1", text);
        Assert.Contains(" k=Pause", text);
        Assert.Contains(" k=Back", text);

        var replayed = Replay(played.File);
        Assert.Equal(played.Report.Json(), replayed.Report.Json());
        Assert.Equal(played.Store, replayed.Store);
    }

    /// <summary>
    /// The menu runs first (its first-run set-up, a few frames, a random tip), then the level loads as a chosen
    /// one does; the bot plays to the settled result, <paramref name="during"/> breaking in at frames it names.
    /// </summary>
    (DayReport Report, SortedDictionary<string, object> Store, string File) RecordBotDay(int level, int seed, Action<GameDriver, int> during = null)
    {
        Log.Echo = false;
        var game = GameDriver.Start(Path.Combine(_folder, "played"), seed);
        game.Frames(30);
        game.LoadLevel(level);
        var bot = new AutoplayBot(new HeadlessHand(game.Platform), 0.7f, AutoplayDay.BotSeed(seed));
        var tally = new DayTally();
        for (int i = 0; i < AutoplayDay.LongestDaySeconds / GameDriver.Step && !tally.Finished; i++)
        {
            during?.Invoke(game, i);
            bot.BeforeFrame();
            game.Frames(1);
            tally.AfterFrame();
        }
        Assert.True(tally.Finished, $"level {level} did not end");
        var report = tally.Report();
        string file = ReplayRecorder.FinishDay();
        Assert.NotNull(file);
        return (report, Values(game.Store), file);
    }

    static (DayReport Report, SortedDictionary<string, object> Store) Replay(string file)
    {
        var day = ReplayFiles.Read(file);
        using var player = new ReplayPlayer(day);
        player.Boot();
        Core.StrictErrors = true;
        var tally = new DayTally();
        DayReport report = null;
        while (player.FramesLeft > 0)
        {
            player.Tick();
            tally.AfterFrame();
            if (report == null && tally.Finished) report = tally.Report();
        }
        Assert.NotNull(report);
        Assert.Equal(0, player.UnknownValues);
        return (report, Values(player.Store));
    }

    static SortedDictionary<string, object> Values(SettingsStore store)
    {
        var values = new SortedDictionary<string, object>(StringComparer.Ordinal);
        foreach (string key in store.Keys) values[key] = store.GetString(key, null) ?? (object)store.GetInt(key);
        return values;
    }
}
