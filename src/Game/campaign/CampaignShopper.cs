using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// What the campaign's player does between days, through the real panels: claims every unlocked achievement,
/// then buys for the restaurant about to be played by a simple value rule. Equipment comes first, in the order its
/// stations hold the kitchen back (<see cref="Bottlenecks"/>), every item's first upgrade before any second; the
/// player saves for the next one rather than buying a lesser one. Once the kitchen is complete, decorations, the
/// most bonus per coin first.
/// </summary>
public static class CampaignShopper
{
    /// <summary>
    /// Each kitchen's items, the station that holds a day back most first: the cooking place (grill, pans, oven),
    /// then what carries finished food (plates), then the sides and drinks a later day adds to the menu.
    /// </summary>
    public static readonly string[] Bottlenecks =
    {
        "Grills", "Plate", "USCoke",
        "ChinaPans", "ChinaPlate", "ChinaSoupContainer", "ChinaBowls",
        "Oven", "ItalyPlate", "ItalyFridge", "ItalyCoke",
        "AusGrills", "AusPlate", "Fries", "AusCoke",
    };

    /// <summary>Claims every unlocked, unclaimed tier on the achievements panel, with what each paid.</summary>
    public static List<Claim> ClaimAchievements()
    {
        var paid = new List<(int Coins, int Gold)>();
        int coins = MenuManager.totalscore, gold = MenuManager.golds;
        var rows = ShopBot.ClaimWhatIsReached(() =>
        {
            paid.Add((MenuManager.totalscore - coins, MenuManager.golds - gold));
            (coins, gold) = (MenuManager.totalscore, MenuManager.golds);
        });
        return rows.Select((row, i) => new Claim(ClaimedKey(row), paid[i].Coins, paid[i].Gold)).ToList();
    }

    static string ClaimedKey(int row) => AchievementCatalogue.FamilyOf(row).ClaimedKeys[AchievementCatalogue.TierOf(row)];

    /// <summary>Buys for <paramref name="kitchen"/> what the rule says and the balances cover.</summary>
    public static List<Purchase> Shop(Restaurant kitchen)
    {
        var bought = new List<Purchase>();
        ShopBot.BuyWhile(kitchen, items =>
        {
            var next = NextUpgrade(items);
            if (next == null || !ShopBot.Affordable(next)) return null;
            bought.Add(new Purchase(next.myName, next.upgradeValue + 1, next.coinsToUpgradeLevel[next.upgradeValue],
                Math.Max(0, next.goldToUpgradeLevel[next.upgradeValue]), "shop"));
            return next;
        });
        if (EquipmentComplete(kitchen)) bought.AddRange(Decorate(kitchen));
        return bought;
    }

    /// <summary>The upgrade the rule buys next at this shop, affordable or not; null when the kitchen is complete.</summary>
    static EquipmentShopItems NextUpgrade(List<EquipmentShopItems> items) =>
        items.Where(ShopBot.OnSale).OrderBy(i => i.upgradeValue).ThenBy(i => Array.IndexOf(Bottlenecks, i.myName)).FirstOrDefault();

    /// <summary>Every item of the kitchen is at its top level (the fridge bought).</summary>
    public static bool EquipmentComplete(Restaurant kitchen) =>
        EquipmentCatalogue.Of(kitchen).All(i => EquipmentCatalogue.LevelOf(i) >= i.TopLevel);

    /// <summary>The coins and gold the kitchen's equipment still costs: what a helper must leave untouched.</summary>
    public static (int Coins, int Gold) StillToBuy(Restaurant kitchen)
    {
        int coins = 0, gold = 0;
        foreach (var item in EquipmentCatalogue.Of(kitchen))
            for (int v = EquipmentCatalogue.LevelOf(item); v < item.TopLevel; v++)
            {
                coins += item.coinsToUpgradeLevel[v];
                gold += Math.Max(0, item.goldToUpgradeLevel[v]);
            }
        return (coins, gold);
    }

    /// <summary>The sum of the kitchen's equipment levels (the fridge counts one).</summary>
    public static int EquipmentLevels(Restaurant kitchen) => EquipmentCatalogue.Of(kitchen).Sum(EquipmentCatalogue.LevelOf);

    // Each slot offers its first element not owned; the one adding most bonus a coin pile per coin is bought, again
    // while the balances cover one that adds any bonus at all.
    static List<Purchase> Decorate(Restaurant kitchen)
    {
        var bought = new List<Purchase>();
        var panel = Resources.Load(DecorationPanel.Name) ?? throw new InvalidOperationException("no decoration shop");
        try
        {
            var slots = panel.GetComponentsInChildren<DecorationItems>(includeInactive: true)
                .Where(s => DecorationCatalogue.Named(s.myName)?.Kitchen == kitchen).ToList();
            while (BestOffer(slots) is var (slot, element))
            {
                int coins = MenuManager.totalscore, gold = MenuManager.golds;
                slot.SelectImage(element);
                slot.PurchaseItem();
                if (Prefs.GetString(slot.myName) != slot.elementsName[element])
                    throw new InvalidOperationException($"the shop did not sell {slot.elementsName[element]}");
                Log.Info($"bot bought {slot.elementsName[element]}");
                bought.Add(new Purchase(slot.elementsName[element], DecorationCatalogue.TierOf(slot.elementsName[element]),
                    coins - MenuManager.totalscore, gold - MenuManager.golds, "shop"));
            }
        }
        finally
        {
            GameObject.Destroy(panel);
        }
        return bought;
    }

    static (DecorationItems Slot, int Element)? BestOffer(List<DecorationItems> slots)
    {
        (DecorationItems, int)? best = null;
        float bestValue = 0f;
        foreach (var slot in slots)
        {
            int e = Array.FindIndex(slot.elementsName, path => !Prefs.HasKey(path));
            if (e < 0) continue;
            var catalogue = DecorationCatalogue.Named(slot.myName);
            int gain = catalogue.BonusOf(DecorationCatalogue.TierOf(slot.elementsName[e]))
                - catalogue.BonusOf(DecorationCatalogue.TierOf(Prefs.GetString(slot.myName)));
            int price = slot.elementsCoinPrice[e];
            if (gain <= 0 || MenuManager.totalscore < price || MenuManager.golds < slot.elementsGoldPrice[e]) continue;
            float value = gain / (float)Math.Max(1, price);
            if (value > bestValue) (best, bestValue) = ((slot, e), value);
        }
        return best;
    }
}
