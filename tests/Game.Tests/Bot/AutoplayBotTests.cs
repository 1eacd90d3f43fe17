/*
 * Plays whole headless days with the autoplay bot and judges it by coins, customers, recorded hand
 * calls and saved progress. PlayWith runs its own frame loop, so a test can put any pointer hand
 * between bot and game; where the hand doesn't matter, tests use AutoplayDay.Play and its report.
 * NewGame gives each game a fresh settings folder, so saved progress from one day can't affect
 * another. Managers, the sound list and the store are class-wide, so a test must read them before
 * it starts the next game.
 */
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.Bot;

public class AutoplayBotTests : IDisposable
{
    readonly List<string> _folders = new();

    public void Dispose()
    {
        // Saves still waiting are written while the folder exists, not after it has been deleted.
        Core.Store?.Flush();
        foreach (var folder in _folders)
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    GameDriver NewGame(int seed)
    {
        Log.Echo = false;
        string folder = Path.Combine(Path.GetTempPath(), "sizzle-bot-" + Guid.NewGuid().ToString("N"));
        _folders.Add(folder);
        return GameDriver.Start(folder, seed);
    }

    /// <summary>A day played by a bot whose every pointer call goes through <paramref name="hand"/>.</summary>
    DayReport PlayWith(int level, float skill, int seed, Func<GameDriver, IPointerHand> hand, Action beforeTheDay = null)
    {
        var game = NewGame(seed);
        game.LoadLevel(level);
        // Runs once the level is loaded but before the bot's first move, so a test can read the
        // balances the day starts from.
        beforeTheDay?.Invoke();
        // The bot's seed is derived from the game's, so one number fixes both.
        var bot = new AutoplayBot(hand(game), skill, AutoplayDay.BotSeed(seed));
        var tally = new DayTally();
        // The frame limit turns a day that never ends into a failed assertion instead of a hang.
        for (int i = 0; i < AutoplayDay.LongestDaySeconds / GameDriver.Step && !tally.Finished; i++)
        {
            // The order matters: the bot moves the pointer first so that this frame handles it,
            // and the tally then reads the frame's outcome.
            bot.BeforeFrame();
            game.Frames(1);
            tally.AfterFrame();
        }
        Assert.True(tally.Finished, $"level {level} did not end");
        return tally.Report();
    }

    [Fact]
    public void The_bot_changes_the_day_only_through_its_hand()
    {
        // Its hand reaches nowhere: the customers come, wait and walk off unserved.
        var untouched = PlayWith(level: 4, skill: 1f, seed: 3, _ => new RecordingHand());
        // A RecordingHand with nothing behind it only notes the calls. Any coins or served
        // customers would mean the bot had reached the game by another way.
        Assert.Equal((0, 0, 0), (untouched.Coins, untouched.Served, untouched.Perfect));
        // Proves that the day really ran, so the zeros above don't come from an empty restaurant.
        Assert.True(untouched.Lost >= 5, $"{untouched.Lost} customers came and went");

        var played = PlayWith(level: 4, skill: 1f, seed: 3, g => new HeadlessHand(g.Platform));
        Assert.True(played.Passed && played.Served > 15, $"with its hand on the screen: {played.Json()}");
    }

    [Fact]
    public void A_competent_bot_follows_the_guided_first_day_to_a_saved_win()
    {
        int balance = -1;
        var day = PlayWith(level: 1, skill: 0.6f, seed: 8, g => new HeadlessHand(g.Platform),
            beforeTheDay: () => balance = ScrambledNumber.Read(StoreKeys.TotalScore));
        Assert.True(US_Manager.tutorialEnd, "the guided part ended");
        Assert.True(day.Passed, day.Json());
        Assert.Equal(1, ScrambledNumber.Read(StoreKeys.USLevels));
        // The saved total is the starting balance plus the day's coins: a balance of 50 and a day
        // of 120 must leave 170.
        Assert.Equal(balance + day.Coins, ScrambledNumber.Read(StoreKeys.TotalScore));
        Assert.Equal(day.Served, Prefs.GetInt(StoreKeys.CustomerServed));
    }

    [Fact]
    public void The_guided_first_day_asks_what_a_competent_player_earns_not_a_slow_newcomer()
    {
        // Seed 6 is a middling day for a slow newcomer (the median of forty skill-0.3 days of level 1 on a fresh
        // store): the target, tuned to the competent player of the campaign, is out of its reach, not of 0.6's.
        var slow = AutoplayDay.Play(NewGame(seed: 6), level: 1, skill: 0.3f, seed: 6);
        Assert.True(US_Manager.tutorialEnd, "the guided part ended");
        Assert.False(slow.Passed, slow.Json());
        // Same level and seed on a new store, so only skill differs and nothing the slow player
        // earned helps this one.
        var competent = AutoplayDay.Play(NewGame(seed: 6), level: 1, skill: 0.6f, seed: 6);
        Assert.True(competent.Passed, competent.Json());
    }

    [Fact]
    public void It_serves_by_tapping_and_by_dragging()
    {
        RecordingHand hand = null;
        // The hand needs the game's platform, which exists only once PlayWith has started the
        // game, so the lambda builds it and hands it out. It records each call and passes it on to
        // the real hand.
        var day = PlayWith(level: 4, skill: 0.8f, seed: 5, g => hand = new RecordingHand(new HeadlessHand(g.Platform)));
        Assert.True(day.Served > 10, day.Json());
        Assert.True(hand.Taps > 50 && hand.Drags > 20, $"{hand.Taps} taps, {hand.Drags} drags");
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(9)]
    public void Skill_shows_in_what_a_day_earns(int level)
    {
        var clumsy = new List<DayReport>();
        var practised = new List<DayReport>();
        // Both skills play each seed on a store of their own, which leaves skill as the only
        // difference within a pair.
        foreach (int seed in new[] { 1, 2 })
        {
            clumsy.Add(AutoplayDay.Play(NewGame(seed), level, skill: 0.1f, seed));
            practised.Add(AutoplayDay.Play(NewGame(seed), level, skill: 1f, seed));
        }
        // A clear margin, not just more: if the clumsy days average 100 coins, the practised ones
        // must average over 130.
        Assert.True(practised.Average(d => d.Coins) > 1.3 * clumsy.Average(d => d.Coins),
            $"practised {string.Join(", ", practised.Select(d => d.Coins))} against clumsy {string.Join(", ", clumsy.Select(d => d.Coins))}");
        Assert.True(practised.Sum(d => d.Perfect) > clumsy.Sum(d => d.Perfect));
        // Equality is allowed here because both may lose the same number of customers, even none.
        Assert.True(practised.Sum(d => d.Lost) <= clumsy.Sum(d => d.Lost));
    }

    [Fact]
    public void A_quick_bot_catches_the_customers_who_sneak_off_unpaid()
    {
        var game = NewGame(seed: 4);
        AutoplayDay.Play(game, level: 10, skill: 1f, seed: 4);
        // Requires a few runaways first; otherwise the next check could pass with none caught out
        // of none.
        Assert.True(CustomerHandler._instance.noOfUnpayingCustomers >= 3, $"{CustomerHandler._instance.noOfUnpayingCustomers} ran off");
        Assert.Equal(CustomerHandler._instance.noOfUnpayingCustomers, SizzleStreet.Engine.Audio.Played.Count(s => s == SoundBank.caught));
    }

    [Fact]
    public void A_careless_bot_burns_sausages_and_bins_them_without_taking_the_coins_below_zero()
    {
        var game = NewGame(seed: 6);
        var day = AutoplayDay.Play(game, level: 4, skill: 0f, seed: 6);
        Assert.True(SizzleStreet.Engine.Audio.Played.Count(s => s == SoundBank.dustbin) >= 2, "burnt sausages went into the dustbin");
        // Looks at the grill as the day left it: a burnt piece still active there would mean the
        // bot never cleared it.
        Assert.DoesNotContain(US_Manager._instance.grillTikkis, t => t.gameObject.ActiveSelf && t.GetComponent<MakeTikki>().isBurnt);
        Assert.True(day.Coins >= 0);
    }

    [Fact]
    public void The_same_seed_plays_the_same_day()
    {
        // Each run gets its own new store, so the second can't start from what the first one
        // saved.
        var first = AutoplayDay.Play(NewGame(seed: 11), level: 6, skill: 0.5f, seed: 11);
        var again = AutoplayDay.Play(NewGame(seed: 11), level: 6, skill: 0.5f, seed: 11);
        Assert.Equal(first, again);
        Assert.Equal(first.Json(), again.Json());
    }
    [Fact]
    public void A_move_planned_over_the_kitchen_is_dropped_when_the_result_panel_comes_up_under_the_hand()
    {
        var game = NewGame(seed: 5);
        game.LoadLevel(4);
        var hand = new RecordingHand(new HeadlessHand(game.Platform));
        // PlaysOn makes the bot carry on from the result panel, which the last step of this test
        // waits for.
        var bot = new AutoplayBot(hand, 0.6f, AutoplayDay.BotSeed(5)) { PlaysOn = true };
        void Frames(float seconds, Func<bool> until)
        {
            // Stops as soon as the condition holds or the time runs out, so callers must check
            // afterwards which of the two happened.
            for (int i = 0; i < seconds / GameDriver.Step && !until(); i++)
            {
                bot.BeforeFrame();
                game.Frames(1);
            }
        }
        // The hand sets off towards something in the kitchen: a press is planned at the end of its glide.
        bool Gliding() => hand.Calls.Count > 0 && hand.Calls[^1] == "move" && !bot.HandDown && !TutorialPanel.popupPanelActive;
        // Stops on the first frame where the latest call is a move with the button up and no
        // tutorial popup open, which is when a press is still to come.
        Frames(30f, Gliding);
        Assert.True(Gliding(), "the hand set off");
        var day = UIManager._instance;

        // The day ends while the hand is on its way; the result panel's buttons now lie under the planned press.
        day.OnGameOver();
        // Counted once the panel is up, so the calls skipped below are those made before the day
        // ended.
        int callsBefore = hand.Calls.Count;
        // The condition never holds, so the full 2.5 seconds run, time enough for a planned press
        // to land if it had been kept.
        Frames(2.5f, () => false);
        Assert.DoesNotContain("press", hand.Calls.Skip(callsBefore));
        // A press on the panel that led to another day would have brought a new UIManager.
        Assert.Same(day, UIManager._instance);

        // Once it has looked at the result it plays on from it.
        Frames(10f, () => UIManager._instance != day);
        Assert.NotSame(day, UIManager._instance);
    }
}
