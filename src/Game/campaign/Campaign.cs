using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// A player's whole game from a new store to the end of level 40, in one process: before each day it claims what
/// the achievements offer and shops (<see cref="CampaignShopper"/>), then the bot plays the next level not yet
/// cleared (a failed one again), answering the day's offers (<see cref="HelperOffers"/>). It never takes the gold
/// panel's free reward or a video's.
/// </summary>
public sealed class Campaign
{
    readonly GameDriver _driver;
    readonly HashSet<int> _tried = new();
    readonly int?[] _restaurantDays = new int?[RestaurantChoice.All.Length];
    readonly int?[] _fullEquipmentLevel = new int?[RestaurantChoice.All.Length];
    int _stuckDays, _firstTries, _firstTriesPassed, _earned, _goldEarned, _claimedCoins, _claimedGold, _spentCoins, _spentGold;

    public float Skill { get; }
    public int Seed { get; }
    public int Day { get; private set; }

    /// <summary>A campaign on <paramref name="driver"/>'s game, whose store should be new.</summary>
    public Campaign(GameDriver driver, float skill, int seed)
    {
        _driver = driver;
        Skill = skill;
        Seed = seed;
        // A player starts at the menu, whose first start gives the first-run coins and gold.
        if (FirstRunDefaults.IsFirstRun) driver.LoadScene(MenuScene.Name);
    }

    /// <summary>The first level not yet cleared, restaurant by restaurant; null once level 40 is cleared.</summary>
    public static int? NextLevel()
    {
        foreach (var restaurant in RestaurantChoice.All)
        {
            int cleared = ScrambledNumber.Read(StoreKeys.Levels(restaurant.Code));
            if (cleared < 10) return restaurant.LevelOffset + cleared + 1;
        }
        return null;
    }

    public bool Finished => NextLevel() == null;

    /// <summary>Days until the campaign is finished or <paramref name="maxDays"/> days are played.</summary>
    public IEnumerable<CampaignDay> Play(int maxDays)
    {
        while (!Finished && Day < maxDays) yield return PlayDay();
    }

    public CampaignDay PlayDay()
    {
        int level = NextLevel() ?? throw new InvalidOperationException("the campaign is finished");
        var kitchen = LevelManager.RestaurantOf(level);
        int restaurant = (int)kitchen;
        Day++;

        var claims = CampaignShopper.ClaimAchievements();
        int coinsBefore = MenuManager.totalscore, goldBefore = MenuManager.golds;
        var purchases = CampaignShopper.Shop(kitchen);
        Check(coinsBefore - purchases.Sum(p => p.Coins), goldBefore - purchases.Sum(p => p.Gold), "the shop");
        if (CampaignShopper.EquipmentComplete(kitchen)) _fullEquipmentLevel[restaurant] ??= level;

        int coinsAtStart = MenuManager.totalscore, goldAtStart = MenuManager.golds;
        bool noodleTierBefore = Prefs.GetInt(StoreKeys.NoodlesLevel1) == 1;
        var offers = new HelperOffers(level);
        DayReport report;
        bool stuck = false;
        try
        {
            report = AutoplayDay.Play(_driver, level, Skill, DaySeed(Seed, Day), setUp: offers.Attach);
        }
        catch (DayStuckException e)
        {
            // A day whose result the bot never saw is a fault to report, not the end of the campaign: the next day
            // loads the level afresh, as a player's restart would.
            Log.Error($"campaign day {Day}: {e.Message}");
            report = new DayReport(level, UIManager.Target, 0, false, false, 0, 0, 0);
            stuck = true;
            _stuckDays++;
        }
        finally
        {
            offers.Detach();
        }
        purchases.AddRange(offers.Bought);
        int helperCoins = offers.Bought.Sum(p => p.Coins), helperGold = offers.Bought.Sum(p => p.Gold);
        // The first tier of noodle plates pays at once, during the day.
        int rewards = !noodleTierBefore && Prefs.GetInt(StoreKeys.NoodlesLevel1) == 1 ? ObjectMotion.NoodleAchievementCoins : 0;
        if (stuck)
        {
            // What such a day banked, if it came to its result unseen, is read from the balance and the progress.
            int banked = MenuManager.totalscore - coinsAtStart - rewards + helperCoins;
            bool passed = ScrambledNumber.Read(StoreKeys.Levels(RestaurantChoice.OfLevel(level).Code)) >= (level - 1) % 10 + 1;
            report = report with { Coins = banked, Passed = passed };
        }
        Check(coinsAtStart + report.Coins + rewards - helperCoins, null, "the day");
        int goldEarned = MenuManager.golds - goldAtStart + helperGold;

        bool firstTry = _tried.Add(level);
        if (firstTry)
        {
            _firstTries++;
            if (report.Passed) _firstTriesPassed++;
        }
        if (report.Passed && level % 10 == 0) _restaurantDays[restaurant] = Day - _restaurantDays.Take(restaurant).Sum(d => d ?? 0);
        _earned += report.Coins + rewards;
        _goldEarned += goldEarned;
        _claimedCoins += claims.Sum(c => c.Coins);
        _claimedGold += claims.Sum(c => c.Gold);
        _spentCoins += purchases.Sum(p => p.Coins);
        _spentGold += purchases.Sum(p => p.Gold);

        return new CampaignDay(Day, level, report.Target, firstTry, stuck, report.Passed, report.Expert, Stars(), report.Coins, rewards, goldEarned,
            report.Served, report.Lost, report.Perfect,
            coinsBefore, goldBefore, MenuManager.totalscore, MenuManager.golds,
            CampaignShopper.EquipmentLevels(kitchen), CampaignShopper.EquipmentComplete(kitchen), claims, purchases);
    }

    public CampaignSummary Summary() => new(
        Skill, Seed, Day, Finished, RestaurantChoice.All.Sum(r => ScrambledNumber.Read(StoreKeys.Levels(r.Code))), Stars(),
        (int?[])_restaurantDays.Clone(), (int?[])_fullEquipmentLevel.Clone(), _stuckDays, _firstTries, _firstTriesPassed,
        _earned, _goldEarned, _claimedCoins, _claimedGold, _spentCoins, _spentGold, MenuManager.totalscore, MenuManager.golds);

    /// <summary>Each day its own draws for the bot, fixed by the campaign's seed.</summary>
    public static int DaySeed(int seed, int day) => unchecked(seed * 1000 + day);

    static int Stars() => RestaurantChoice.All.Sum(r => ScrambledNumber.Read(StoreKeys.Stars(r.Code)));

    // The balances in memory must be what the ledger says and, for coins, what the store holds; neither is ever
    // negative. (Gold from a day's achievement may wait in memory for the next store of gold.)
    static void Check(int coins, int? gold, string after)
    {
        int storedCoins = ScrambledNumber.Read(StoreKeys.TotalScore);
        if (MenuManager.totalscore != coins || (gold != null && MenuManager.golds != gold)
            || storedCoins != MenuManager.totalscore || MenuManager.totalscore < 0 || MenuManager.golds < 0)
            throw new InvalidOperationException(
                $"after {after} the balances are {MenuManager.totalscore} coins (stored {storedCoins}) and {MenuManager.golds} gold, the ledger says {coins} and {gold?.ToString() ?? "?"}");
    }
}
