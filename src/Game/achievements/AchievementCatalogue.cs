namespace SizzleStreet.Game;

/// <summary>One achievement family: its lifetime counter, its picture (layers drawn in order), and per tier its unlock key, claimed key and threshold.</summary>
public sealed record AchievementFamily(string CounterKey, string[] UnlockKeys, string[] ClaimedKeys, int[] Thresholds, string[] Picture, string Goal);

/// <summary>The nine families of three tiers, in the panel's row order, and what a claim of each tier pays.</summary>
public static class AchievementCatalogue
{
    public const int TiersPerFamily = 3;
    public const int Tier1Coins = 100, Tier2Gold = 1, Tier3Gold = 5;

    static readonly int[] Usual = { 10, 100, 1000 };

    public static readonly AchievementFamily[] Families =
    {
        new(StoreKeys.CustomerServed, [StoreKeys.CustomerLevel1, StoreKeys.CustomerLevel2, StoreKeys.CustomerLevel3],
            [StoreKeys.Customer1Claimed, StoreKeys.Customer2Claimed, StoreKeys.Customer3Claimed], [20, 100, 1000], ["shared/customer/c2-body", "shared/customer/c2-eyes-open", "shared/customer/c2-face-calm"], "Serve {0} customers"),
        new(StoreKeys.Perfectachieved, [StoreKeys.PerfectLevel1, StoreKeys.PerfectLevel2, StoreKeys.PerfectLevel3],
            [StoreKeys.Perfect1Claimed, StoreKeys.Perfect2Claimed, StoreKeys.Perfect3Claimed], Usual, ["ui/star-full"], "Serve {0} perfect orders"),
        new(StoreKeys.BurgerServed, [StoreKeys.BurgerLevel1, StoreKeys.BurgerLevel2, StoreKeys.BurgerLevel3],
            [StoreKeys.Burger1Claimed, StoreKeys.Burger2Claimed, StoreKeys.Burger3Claimed], Usual, ["ui/badge-burger"], "Serve {0} burgers"),
        new(StoreKeys.FrenchfriesServed, [StoreKeys.FrenchfriesLevel1, StoreKeys.FrenchfriesLevel2, StoreKeys.FrenchfriesLevel3],
            [StoreKeys.Fries1Claimed, StoreKeys.Fries2Claimed, StoreKeys.Fries3Claimed], Usual, ["Aus/fries-pack"], "Serve {0} fries"),
        new(StoreKeys.CokesServed, [StoreKeys.CokeLevel1, StoreKeys.CokeLevel2, StoreKeys.CokeLevel3],
            [StoreKeys.Coke1Claimed, StoreKeys.Coke2Claimed, StoreKeys.Coke3Claimed], Usual, ["US/coke"], "Serve {0} colas"),
        new(StoreKeys.ThiefCaught, [StoreKeys.ThiefLevel1, StoreKeys.ThiefLevel2, StoreKeys.ThiefLevel3],
            [StoreKeys.Thief1Claimed, StoreKeys.Thief2Claimed, StoreKeys.Thief3Claimed], Usual, ["shared/thief/thief-caught"], "Catch {0} thieves"),
        new(StoreKeys.NoodlesServed, [StoreKeys.NoodlesLevel1, StoreKeys.NoodlesLevel2, StoreKeys.NoodlesLevel3],
            [StoreKeys.Noodles1Claimed, StoreKeys.Noodles2Claimed, StoreKeys.Noodles3Claimed], Usual, ["China/plate-noodles-perfect"], "Serve {0} noodle plates"),
        new(StoreKeys.PizzaServed, [StoreKeys.PizzaLevel1, StoreKeys.PizzaLevel2, StoreKeys.PizzaLevel3],
            [StoreKeys.Pizza1Claimed, StoreKeys.Pizza2Claimed, StoreKeys.Pizza3Claimed], Usual, ["Italy/pizza-veg"], "Serve {0} pizzas"),
        new(StoreKeys.HotdogServed, [StoreKeys.HotdogLevel1, StoreKeys.HotdogLevel2, StoreKeys.HotdogLevel3],
            [StoreKeys.Hotdod1Claimed, StoreKeys.Hotdod2Claimed, StoreKeys.Hotdod3Claimed], Usual, ["US/bun-perfect"], "Serve {0} hot dogs"),
    };

    /// <summary>
    /// What a day counts as it goes: the counters, the tiers they reach and the count of unclaimed ones. The store
    /// may hold these back for a while instead of syncing the disk at each serve; a claim pays out in a frame
    /// that saves at once.
    /// </summary>
    public static bool IsRunningCount(string key) => RunningCounts.Contains(key);

    static readonly HashSet<string> RunningCounts = Families.SelectMany(f => f.UnlockKeys.Prepend(f.CounterKey))
        .Append(StoreKeys.ClaimValue).ToHashSet(StringComparer.Ordinal);

    public static int RowCount => Families.Length * TiersPerFamily;

    public static AchievementFamily FamilyOf(int row) => Families[row / TiersPerFamily];

    /// <summary>Tier 0, 1 or 2 of a row.</summary>
    public static int TierOf(int row) => row % TiersPerFamily;

    /// <summary>What a claim of the tier pays: coins for the first, gold for the others.</summary>
    public static (int Coins, int Gold) RewardOf(int tier) => tier switch
    {
        0 => (Tier1Coins, 0),
        1 => (0, Tier2Gold),
        _ => (0, Tier3Gold),
    };
}
