using SizzleStreet.Engine;

namespace SizzleStreet.Game.Tests.Soak;

/// <summary>What the store holds that coins and gold are about: both balances and every good they buy or claims pay.</summary>
public sealed record Holdings(long Coins, long Gold, IReadOnlyDictionary<string, int> Goods)
{
    /// <summary>As the open store holds it now, with the achievement tiers reached (whose reaching pays some rewards at once).</summary>
    public static Holdings Stored()
    {
        var goods = SavedBalances.Goods();
        foreach (var key in AchievementCatalogue.Families.SelectMany(f => f.UnlockKeys)) goods[key] = Prefs.GetInt(key);
        return new Holdings(ScrambledNumber.Read(StoreKeys.TotalScore), ScrambledNumber.Read(StoreKeys.Golds), goods);
    }

    int Of(string key) => Goods.TryGetValue(key, out int v) ? v : 0;

    public int this[string key] => Of(key);
}

/// <summary>
/// The rules coins and gold change by, from one stored state to the next: every good that came costs its price,
/// taken in the same change (a purchase that takes more or less than the price, or grants without taking, or
/// takes without granting, breaks them); a claimed tier pays its reward; anything else that adds is an earning
/// the caller names (a day banked, a reward), each with the amounts it may have paid. Balances never below 0.
/// </summary>
public static class BalanceRules
{
    /// <summary>One thing that may have happened: the amounts it may have paid (or, negative, cost), one of them exactly.</summary>
    public sealed record Event(string What, params (long Coins, long Gold)[] Amounts);

    /// <summary>What happened besides purchases and claims, as the caller saw it.</summary>
    public sealed class Seen
    {
        public readonly List<Event> Earnings = new();
        /// <summary>A sponsor break ran to its end: the specials it grants came free.</summary>
        public bool BreakWatched;
        /// <summary>The kitchen whose restaurant was played: its first day opens it for nothing.</summary>
        public Restaurant? KitchenPlayed;
        /// <summary>No purchase may be made, but earnings the caller could not see may have come (the kill test's day).</summary>
        public bool UnseenEarnings;
    }

    static readonly Dictionary<string, Restaurant> OpenKeys = RestaurantChoice.All.Where(r => r.OpenKey != null).ToDictionary(r => r.OpenKey, r => r.Kitchen);

    /// <summary>What breaks the rules going from <paramref name="before"/> to <paramref name="after"/>, or null.</summary>
    public static string Broken(Holdings before, Holdings after, Seen seen)
    {
        if (after.Coins < 0 || after.Gold < 0) return $"a balance below 0: {after.Coins} coins, {after.Gold} gold";
        var events = new List<Event>();
        foreach (var (key, now) in after.Goods)
        {
            int was = before[key];
            if (now == was) continue;
            if (GoodChange(key, was, now, seen) is { } change) events.Add(change);
            else return $"{key} went from {was} to {now}, which nothing sells or pays";
        }
        long coins = after.Coins - before.Coins, gold = after.Gold - before.Gold;
        // Nothing that must have cost or paid: only the earnings the caller could not see may have come.
        if (seen.UnseenEarnings && events.All(e => e.Amounts.Contains(Nothing)))
            return coins >= 0 && gold >= 0 ? null : $"{Describe(coins, gold)} with nothing bought";
        events.AddRange(seen.Earnings);
        var possible = new HashSet<(long, long)> { (0, 0) };
        foreach (var e in events)
            possible = possible.SelectMany(p => e.Amounts.Select(a => (p.Item1 + a.Coins, p.Item2 + a.Gold))).ToHashSet();
        if (possible.Contains((coins, gold))) return null;
        string what = events.Count == 0 ? "nothing bought, claimed or earned" : string.Join("; ", events.Select(e => $"{e.What} [{string.Join(" or ", e.Amounts.Select(a => Describe(a.Coins, a.Gold)))}]"));
        return $"{Describe(coins, gold)} ({before.Coins} → {after.Coins} coins, {before.Gold} → {after.Gold} gold) for: {what}";
    }

    static string Describe(long coins, long gold) => $"{coins:+0;-0;0} coins {gold:+0;-0;0} gold";

    static readonly (long, long) Nothing = (0, 0);

    /// <summary>What a good's change may have cost or paid, or null when nothing makes it change so.</summary>
    static Event GoodChange(string key, int was, int now, Seen seen)
    {
        if (EquipmentCatalogue.All.FirstOrDefault(i => i.Key == key) is { } item)
        {
            if (now < was || now > item.TopLevel) return null;
            long c = 0, g = 0;
            for (int level = was; level < now; level++)
            {
                c += item.coinsToUpgradeLevel[level];
                g += Math.Max(0, item.goldToUpgradeLevel[level]);
            }
            return new Event($"{key} {was} → {now}", (-c, -g));
        }
        foreach (var slot in DecorationCatalogue.All)
        {
            int e = Array.IndexOf(slot.elementsName, key);
            if (e < 0) continue;
            if (was != 0 || now != 1) return null;
            return new Event($"{key} bought", (-slot.elementsCoinPrice[e], -slot.elementsGoldPrice[e]));
        }
        foreach (var family in AchievementCatalogue.Families)
        {
            int claimed = Array.IndexOf(family.ClaimedKeys, key);
            if (claimed >= 0)
            {
                if (was != 0 || now != 1) return null;
                var (c, g) = AchievementCatalogue.RewardOf(claimed);
                return new Event($"{key} claimed", (c, g));
            }
            int reached = Array.IndexOf(family.UnlockKeys, key);
            if (reached >= 0)
            {
                if (was != 0 || now != 1) return null;
                // Reaching a tier pays nothing but these two, which pay at once.
                if (family.CounterKey == StoreKeys.CustomerServed && reached == 2) return new Event($"{key} reached", (0, AchievementCatalogue.Tier3Gold));
                if (family.CounterKey == StoreKeys.NoodlesServed && reached == 0) return new Event($"{key} reached", (AchievementCatalogue.Tier1Coins, 0));
                return new Event($"{key} reached", Nothing);
            }
        }
        if (OpenKeys.TryGetValue(key, out var kitchen))
        {
            if (was != 0 || now != 1) return null;
            return seen.KitchenPlayed == kitchen
                ? new Event($"{key} opened", (0, -RestaurantChoice.OpenPrice), Nothing)
                : new Event($"{key} bought", (0, -RestaurantChoice.OpenPrice));
        }
        switch (key)
        {
            case StoreKeys.Bell: return Helper(key, HelperPurse.BellGold, was, now, seen);
            case StoreKeys.Whistle: return Helper(key, HelperPurse.WhistleGold, was, now, seen);
            case StoreKeys.Radio: return Helper(key, HelperPurse.RadioGold, was, now, seen);
            case StoreKeys.Handcuff:
                // Used up on the thief for nothing; each one more bought, or handed out for a watched break.
                if (now < was) return new Event($"{was - now} handcuffs used", Nothing);
                if (now - was > 2) return null;
                var each = seen.BreakWatched ? new[] { (-(long)HelperPurse.HandcuffCoins, 0L), Nothing } : new[] { (-(long)HelperPurse.HandcuffCoins, 0L) };
                var ways = new HashSet<(long, long)> { Nothing };
                for (int i = was; i < now; i++) ways = ways.SelectMany(w => each.Select(a => (w.Item1 + a.Item1, w.Item2 + a.Item2))).ToHashSet();
                return new Event($"handcuffs {was} → {now}", ways.ToArray());
            case StoreKeys.Cupcake:
                if (now < was) return new Event($"{was - now} cupcakes eaten", Nothing);
                if (now != SpecialPanel.CupcakeStock) return null;
                return seen.BreakWatched ? new Event("cupcakes to 3", (-HelperPurse.CupcakesCoins, 0), Nothing) : new Event("cupcakes to 3", (-HelperPurse.CupcakesCoins, 0));
        }
        return null;
    }

    static Event Helper(string key, int gold, int was, int now, Seen seen)
    {
        if (was != 0 || now != 1) return null;
        return seen.BreakWatched ? new Event($"{key} owned", (0, -gold), Nothing) : new Event($"{key} bought", (0, -gold));
    }
}
