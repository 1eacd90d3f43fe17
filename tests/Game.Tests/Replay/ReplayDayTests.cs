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
    GameDriver _game;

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
    public void A_day_that_follows_another_without_the_menu_replays_the_same()
    {
        // The next level loads straight from the day before: what that day leaves in the engine is not a fresh boot's.
        RecordBotDay(6, 41);
        var played = RecordBotDay(7, 42, fromTheDayBefore: true);
        var replayed = Replay(played.File);
        Assert.Equal(played.Report.Json(), replayed.Report.Json());
        Assert.Equal(played.Store, replayed.Store);
    }

    [Fact]
    public void A_day_played_by_keys_alone_replays_the_same()
    {
        // Keys become taps inside the engine's input, from the game's state: the recorded keys must give the same taps.
        // Tab held now and then shows the key caps, which must change nothing either.
        var played = RecordBotDay(4, 5, during: (game, frame) => game.Platform.HoldKey(Key.Tab, frame % 1200 < 300),
            hand: platform => new Keys.KeyHand(platform));
        Assert.Contains(" k=", File.ReadAllText(played.File));
        Assert.Contains(" h=Tab", File.ReadAllText(played.File));
        var replayed = Replay(played.File);
        Assert.Equal(played.Report.Json(), replayed.Report.Json());
        Assert.Equal(played.Store, replayed.Store);
    }

    [Fact]
    public void A_window_like_day_with_uneven_frames_a_resize_pauses_a_panel_and_the_window_left_replays_the_same()
    {
        // Frame times wander as a window's do (a steady 1/120 s step would hide a replay that ignored them).
        var played = RecordBotDay(4, 31, frameTime: i => (i * 7919 % 13) switch { 0 => 0.05f, < 6 => 1f / 60f, _ => 1f / 144f + (i % 5) * 0.0003f }, during: (game, frame) =>
        {
            // The player lets go of whatever the bot held before reaching for the pause.
            if (frame is 1200 or 2400 or 3600) game.PointerUp(Input.PointerScreen.X, Input.PointerScreen.Y);
            switch (frame)
            {
                case 1200:   // the pause key, and again
                    game.PressKey(Key.Pause);
                    game.Advance(1.5f);
                    game.PressKey(Key.Pause);
                    break;
                case 2400:   // the window loses the focus for two seconds, and the pause panel's resume
                    game.Platform.Focused = false;
                    game.Advance(2f);
                    game.Platform.Focused = true;
                    game.Frames(30);
                    game.Tap("pause0");
                    break;
                case 3000:   // the window is made smaller and of another shape: the pointer's pixels change their meaning
                    game.Platform.ScreenSize = new System.Numerics.Vector2(1100, 700);
                    break;
                case 3600:   // the restaurant panel over the pause panel, closed by the back key, then back to the day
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
        Assert.Contains(" t=0.05 ", text);
        Assert.Contains(" s=1100x700", text);

        var replayed = Replay(played.File);
        Assert.Equal(played.Report.Json(), replayed.Report.Json());
        Assert.Equal(played.Store, replayed.Store);
    }

    /// <summary>
    /// The menu runs first (its first-run set-up, a few frames, a random tip), then the level loads as a chosen
    /// one does; the bot plays to the settled result, each frame <paramref name="frameTime"/> long (1/120 s if
    /// not given), <paramref name="during"/> breaking in at frames it names; its hand is on the mouse unless
    /// <paramref name="hand"/> gives another. <paramref name="fromTheDayBefore"/> loads the level over the day just played.
    /// </summary>
    (DayReport Report, SortedDictionary<string, object> Store, string File) RecordBotDay(int level, int seed, Func<int, float> frameTime = null, Action<GameDriver, int> during = null, Func<HeadlessPlatform, IPointerHand> hand = null, bool fromTheDayBefore = false)
    {
        Log.Echo = false;
        if (!fromTheDayBefore)
        {
            _game = GameDriver.Start(Path.Combine(_folder, "played"), seed);
            _game.Frames(30);
        }
        var game = _game;
        game.LoadLevel(level);
        var bot = new AutoplayBot(hand?.Invoke(game.Platform) ?? new HeadlessHand(game.Platform), 0.7f, AutoplayDay.BotSeed(seed));
        var tally = new DayTally();
        for (int i = 0; i < AutoplayDay.LongestDaySeconds / GameDriver.Step && !tally.Finished; i++)
        {
            during?.Invoke(game, i);
            bot.BeforeFrame();
            Core.Tick(frameTime?.Invoke(i) ?? GameDriver.Step);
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
        // The day was played without a window, its picture-only work left out; the replay does all of it, so the
        // same result shows that leaving it out changes nothing.
        using var player = new ReplayPlayer(day, pictureWork: true);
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
