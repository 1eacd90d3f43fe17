using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The bot at the equipment shop before a day: it opens the real shop and presses the real buttons, so what it
/// buys is paid, stored and read by the kitchen exactly as a player's purchase.
/// </summary>
public static class ShopBot
{
    /// <summary>
    /// Every item of <paramref name="kitchen"/> raised to <paramref name="level"/> (the fridge bought once at any level
    /// above 0). Each purchase is paid with coins and gold handed over just before it, so the balances end as they
    /// began: a balance run measures the kitchen, not the savings.
    /// </summary>
    public static void EquipUpTo(Restaurant kitchen, int level)
    {
        if (level < 0 || level > 2) throw new ArgumentOutOfRangeException(nameof(level), level, "upgrades run from 0 to 2");
        if (level == 0) return;
        AtTheShop(kitchen, items =>
        {
            foreach (var item in items)
                while (item.upgradeValue < Math.Min(level, item.coinsToUpgradeLevel.Length))
                {
                    MenuManager.totalscore = Saturating.Add(MenuManager.totalscore, item.coinsToUpgradeLevel[item.upgradeValue]);
                    MenuManager.golds = Saturating.Add(MenuManager.golds, Math.Max(0, item.goldToUpgradeLevel[item.upgradeValue]));
                    Buy(item);
                }
        });
    }

    /// <summary>
    /// The simple rule of a saving player: buy the cheapest upgrade of the restaurant the balances cover, again
    /// while they cover one. Returns the names of the items bought, in order. <paramref name="afterEach"/> runs
    /// after every purchase (a player's purchases are a frame apart, each saved at its frame's end).
    /// </summary>
    public static List<string> BuyWhatItCanAfford(Restaurant kitchen, Action afterEach = null) =>
        BuyWhile(kitchen, items => items.Where(Affordable).OrderBy(i => i.coinsToUpgradeLevel[i.upgradeValue]).FirstOrDefault(), afterEach);

    /// <summary>
    /// At the shop of <paramref name="kitchen"/>, buys the item <paramref name="next"/> picks from the shop's items,
    /// again until it picks none (it must pick only what the balances cover). Returns the names bought, in order.
    /// </summary>
    public static List<string> BuyWhile(Restaurant kitchen, Func<List<EquipmentShopItems>, EquipmentShopItems> next, Action afterEach = null)
    {
        var bought = new List<string>();
        AtTheShop(kitchen, items =>
        {
            while (next(items) is { } item)
            {
                Buy(item);
                bought.Add(item.myName);
                afterEach?.Invoke();
            }
        });
        return bought;
    }

    /// <summary>
    /// Every achievement tier reached and not yet claimed, claimed on the real achievements panel, in row order.
    /// Returns the rows claimed; <paramref name="afterEach"/> runs after every claim.
    /// </summary>
    public static List<int> ClaimWhatIsReached(Action afterEach = null)
    {
        var claimed = new List<int>();
        if (FirstRunDefaults.IsFirstRun) FirstRunDefaults.WriteForDayScreen();
        var panel = Resources.Load(AchievementsPanel.Name) ?? throw new InvalidOperationException("no achievements panel");
        try
        {
            var list = panel.GetComponentsInChildren<AchievementUpgrade>(includeInactive: true).Single();
            var claims = list.Claims;
            for (int row = 0; row < AchievementCatalogue.RowCount; row++)
            {
                var family = AchievementCatalogue.FamilyOf(row);
                int tier = AchievementCatalogue.TierOf(row);
                if (Prefs.GetInt(family.UnlockKeys[tier]) != 1 || Prefs.HasKey(family.ClaimedKeys[tier])) continue;
                claims[row]();
                if (!Prefs.HasKey(family.ClaimedKeys[tier])) throw new InvalidOperationException($"the claim of row {row} did not take");
                claimed.Add(row);
                afterEach?.Invoke();
            }
        }
        finally
        {
            GameObject.Destroy(panel);
        }
        return claimed;
    }

    /// <summary>The item has an upgrade left to sell (a bought fridge has none).</summary>
    public static bool OnSale(EquipmentShopItems item) =>
        item.upgradeValue < item.coinsToUpgradeLevel.Length
        && !(item.equ_number == EquipmentCatalogue.FridgeNumber && Prefs.GetInt(StoreKeys.Fridge) == 1);

    /// <summary>The balances cover the item's next upgrade.</summary>
    public static bool Affordable(EquipmentShopItems item) =>
        OnSale(item)
        && MenuManager.totalscore >= item.coinsToUpgradeLevel[item.upgradeValue]
        && MenuManager.golds >= item.goldToUpgradeLevel[item.upgradeValue];

    static void Buy(EquipmentShopItems item)
    {
        int before = item.upgradeValue;
        item.OnClickToShow();
        item.OnPurchase();
        if (item.upgradeValue == before) throw new InvalidOperationException($"the shop did not sell {item.myName} level {before + 1}");
        Log.Info($"bot bought {item.myName} level {item.upgradeValue}");
    }

    /// <summary>Opens the equipment shop for <paramref name="shop"/>, then takes it away again.</summary>
    static void AtTheShop(Restaurant kitchen, Action<List<EquipmentShopItems>> shop)
    {
        if (FirstRunDefaults.IsFirstRun) FirstRunDefaults.WriteForDayScreen();
        var panel = Resources.Load(EquipmentPanel.Name) ?? throw new InvalidOperationException("no equipment shop");
        try
        {
            var items = panel.GetComponentsInChildren<EquipmentShopItems>(includeInactive: true)
                .Where(i => EquipmentCatalogue.Named(i.myName).Kitchen == kitchen).ToList();
            shop(items);
        }
        finally
        {
            GameObject.Destroy(panel);
        }
    }
}
