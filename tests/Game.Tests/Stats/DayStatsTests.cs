using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.Stats;

public sealed class DayStatsTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "sizzle-stats-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Core.Store?.Flush();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Watches a day from outside its rules: who leaves the counter and how, which piles appear (perfect or not,
    /// with what bonus) and how they go (collected or stolen), the thief's take and what a catch gives back,
    /// every fall of the day's coins and every dustbin sound.
    /// </summary>
    sealed class Watcher
    {
        readonly Dictionary<Customer, bool> _waiting = new();
        readonly bool[] _pileShown = new bool[5];
        readonly int[] _pileBonus = new int[5];
        int _coins, _stolenSoFar, _handcuffs, _streak, _soundsSeen, _servedSoFar;
        public int Served, GaveUp, Perfect, BestStreak, Stolen, Recovered, Binned, BinnedCost, Bonus, Unpaid;
        readonly HashSet<Customer> _runningOff = new();

        public Watcher()
        {
            _handcuffs = MenuManager.handcuffNo;
            _servedSoFar = Prefs.GetInt(StoreKeys.CustomerServed);
        }

        public void AfterFrame()
        {
            var day = UIManager._instance;
            var clock = CustomerHandler._instance;
            var thief = Thief._instance;
            // Who left this frame, and how many of them the stored served counter took in: the others gave up.
            int left = 0;
            foreach (var c in Core.Objects.All<Customer>())
            {
                if (c.gameObject.IsDestroyed) continue;
                if (_waiting.GetValueOrDefault(c) && !c.orderPlaced) left++;
                _waiting[c] = c.orderPlaced;
                if (c.leavingWithoutPaying && _runningOff.Add(c)) Unpaid++;
                if (!c.leavingWithoutPaying) _runningOff.Remove(c);
            }
            int servedNow = Prefs.GetInt(StoreKeys.CustomerServed);
            Served += servedNow - _servedSoFar;
            if (left > servedNow - _servedSoFar)
            {
                GaveUp += left - (servedNow - _servedSoFar);
                _streak = 0;
            }
            _servedSoFar = servedNow;

            int stolenNow = thief?.coinsStolen ?? 0;
            bool robbedThisFrame = stolenNow > _stolenSoFar;
            for (int place = 0; place < 5; place++)
            {
                var pile = clock.coinImages[place];
                bool shown = pile.gameObject.ActiveSelf;
                if (shown && !_pileShown[place])
                {
                    bool perfect = pile.perfectText.ActiveSelf;
                    if (perfect)
                    {
                        Perfect++;
                        BestStreak = Math.Max(BestStreak, ++_streak);
                    }
                    else _streak = 0;
                    _pileBonus[place] = pile.bonusVal;
                }
                if (!shown && _pileShown[place] && !robbedThisFrame) Bonus += day.Bonus_coin + _pileBonus[place];
                _pileShown[place] = shown;
            }
            Stolen += stolenNow - _stolenSoFar;
            _stolenSoFar = stolenNow;
            if (MenuManager.handcuffNo < _handcuffs) Recovered += stolenNow;
            _handcuffs = MenuManager.handcuffNo;

            if (day.totalCoins < _coins) BinnedCost += _coins - day.totalCoins;
            _coins = day.totalCoins;
            var played = SizzleStreet.Engine.Audio.Played;
            for (; _soundsSeen < played.Count; _soundsSeen++)
                if (played[_soundsSeen] == SoundBank.dustbin) Binned++;
        }
    }

    [Fact]
    public void The_statistics_of_a_busy_thief_day_match_what_the_day_did_and_the_view_shows_them()
    {
        Log.Echo = false;
        var game = GameDriver.Start(_folder, seed: 4);
        game.Frames(1);
        // Handcuffs for the thief, and a counter front of the second tier: 5 bonus coins on every collected pile.
        MenuManager.handcuffNo = 2;
        ScrambledNumber.Write(StoreKeys.Handcuff, 2);
        Prefs.SetString(StoreKeys.USTableCover, US_EditorData.TableCovers[1]);
        Prefs.SetInt(US_EditorData.TableCovers[1], 1);
        game.LoadLevel(10);

        var bot = new AutoplayBot(new HeadlessHand(game.Platform), 0.25f, AutoplayDay.BotSeed(4)) { LeavesCoins = true };
        var tally = new DayTally();
        var watcher = new Watcher();
        int caughtBefore = SizzleStreet.Engine.Audio.Played.Count(s => s == SoundBank.caught);
        for (int i = 0; i < AutoplayDay.LongestDaySeconds / GameDriver.Step && !tally.Finished; i++)
        {
            bot.BeforeFrame();
            game.Frames(1);
            tally.AfterFrame();
            watcher.AfterFrame();
        }
        Assert.True(tally.Finished, "the day ended");
        var report = tally.Report();
        var stats = DayStats._instance;
        int caught = SizzleStreet.Engine.Audio.Played.Count(s => s == SoundBank.caught) - caughtBefore;

        Assert.True(stats.dayOver);
        Assert.Equal((report.Served, report.Lost, report.Perfect), (stats.served, stats.gaveUp, stats.perfect));
        Assert.Equal((watcher.Served, watcher.GaveUp, watcher.Perfect, watcher.BestStreak), (stats.served, stats.gaveUp, stats.perfect, stats.bestStreak));
        Assert.Equal((watcher.Unpaid, caught), (stats.unpaid, stats.unpaidCaught));
        Assert.Equal((watcher.Stolen, watcher.Recovered), (stats.coinsStolen, stats.coinsRecovered));
        Assert.Equal((watcher.Binned, watcher.BinnedCost), (stats.itemsBinned, stats.binnedCost));
        Assert.Equal(watcher.Bonus, stats.decorationBonus);
        // A busy day: every count had something to count (the bot leaves the coins lying, so the thief comes).
        Assert.True(stats.served > 5 && stats.perfect > 0 && stats.gaveUp > 0 && stats.unpaid > 0 && stats.coinsStolen > 0
            && stats.coinsRecovered > 0 && stats.itemsBinned > 0 && stats.decorationBonus > 0,
            $"served {stats.served}, perfect {stats.perfect}, gave up {stats.gaveUp}, unpaid {stats.unpaid}, stolen {stats.coinsStolen}, "
            + $"recovered {stats.coinsRecovered}, binned {stats.itemsBinned}, bonus {stats.decorationBonus}");

        // The day's average rate lies between its worst and best stretch; no stretch gains more than the day did.
        float average = report.Coins / (stats.rate.Seconds / 60f);
        Assert.InRange(average, stats.rate.Worst - 1, stats.rate.Best + 1);
        Assert.True(stats.rate.Best * CoinRate.WindowSeconds / 60 <= report.Coins + stats.binnedCost, $"best {stats.rate.Best} a minute");

        // The view beside the result shows them; the back key brings the result back as it was.
        game.Tap("dayStatsButton");
        game.Frames(2);
        Assert.True(game.IsShown("dayStatsView"));
        for (int i = 0; i < DayStatsPanel.Rows.Length; i++)
            Assert.Equal(DayStatsPanel.Rows[i].Value(stats).ToString(), game.Text("dayStatsValue" + i));
        Assert.Equal(stats.served.ToString(), game.Text("dayStatsValue0"));
        game.Advance(1f);   // the screen's flash over
        game.PressKey(Key.Back);
        Assert.False(game.IsShown("dayStatsView"));
        Assert.True(UIManager._instance.gameOverPanel.ActiveInHierarchy && game.IsShown("nextButton"));
        // Enter closes it too, and the day's level stays: the next level's button lay under the view.
        int level = LevelManager.levelNo;
        game.Advance(1f);
        game.Tap("dayStatsButton");
        game.Advance(1f);
        Assert.True(game.IsShown("dayStatsView"));
        game.PressKey(Key.Enter);
        game.Frames(1);
        Assert.False(game.IsShown("dayStatsView"));
        Assert.Equal(level, LevelManager.levelNo);
    }

    public static TheoryData<Restaurant> BuiltRestaurants => new(SceneCatalog.BuiltRestaurants);

    [Theory]
    [MemberData(nameof(BuiltRestaurants))]
    public void Every_restaurant_counts_its_day_as_its_result_and_the_saved_counters_tell_it(Restaurant restaurant)
    {
        Log.Echo = false;
        var game = GameDriver.Start(_folder, seed: 3);
        int level = RestaurantChoice.Of(restaurant).Levels[4];
        var day = AutoplayDay.Play(game, level, skill: 0.5f, seed: 3);
        var stats = DayStats._instance;
        Assert.True(stats.dayOver && day.Served > 0, day.Json());
        Assert.Equal((day.Served, day.Lost, day.Perfect, day.Coins, day.Passed), (stats.served, stats.gaveUp, stats.perfect, stats.coins, stats.passed));
        Assert.Equal((1, day.Coins), (DayRecords.DaysPlayed(level), DayRecords.Best(level)));
    }

    [Theory]
    // coins at each second; window best and worst in coins a minute
    [InlineData(new[] { 0, 10, 20 }, 600, 600)]                 // shorter than the window: the whole day is one stretch
    [InlineData(new[] { 0, 0, 0 }, 0, 0)]
    [InlineData(new[] { 50, 50 }, 0, 0)]
    public void A_day_shorter_than_the_window_is_one_stretch(int[] coins, int best, int worst)
    {
        var rate = Sampled(coins);
        Assert.Equal((best, worst), (rate.Best, rate.Worst));
    }

    [Fact]
    public void The_best_and_worst_stretch_are_the_steepest_rise_and_the_deepest_fall_over_the_window()
    {
        // 30 s idle, 30 s earning 2 a second, 30 s idle, then a dustbin loss of 40 spread over 30 s.
        var coins = new List<int>();
        for (int s = 0; s <= 30; s++) coins.Add(0);
        for (int s = 1; s <= 30; s++) coins.Add(2 * s);
        for (int s = 1; s <= 30; s++) coins.Add(60);
        for (int s = 1; s <= 30; s++) coins.Add(60 - 40 * s / 30);
        var rate = Sampled(coins.ToArray());
        Assert.Equal(120, rate.Best);
        Assert.Equal(-80, rate.Worst);
    }

    static CoinRate Sampled(int[] coins)
    {
        var rate = new CoinRate();
        rate.Begin(coins[0]);
        // Frames of 1/120 s: the coins change on the second.
        for (int s = 1; s < coins.Length; s++)
            for (int f = 0; f < 120; f++) rate.Advance(GameDriver.Step, f == 119 ? coins[s] : coins[s - 1]);
        rate.Finish(coins[^1]);
        return rate;
    }
}
