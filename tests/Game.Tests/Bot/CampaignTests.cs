/*
 * Plays a short campaign with the bot and audits it like an account book. Each CampaignDay holds
 * the balances before and after, with the purchases, claims and rewards between them; the test
 * adds up each day and links it to the one before. It then compares the purchases with the
 * catalogue's prices and with the state left in the store.
 */
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.Bot;

public class CampaignTests : IDisposable
{
    readonly List<string> _folders = new();

    public void Dispose()
    {
        Core.Store?.Flush();
        foreach (var folder in _folders)
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    List<CampaignDay> Play(int seed, int days)
    {
        Log.Echo = false;
        string folder = Path.Combine(Path.GetTempPath(), "sizzle-campaign-" + Guid.NewGuid().ToString("N"));
        _folders.Add(folder);
        return new Campaign(GameDriver.Start(folder, seed), skill: 0.6f, seed).Play(days).ToList();
    }

    [Fact]
    public void A_short_campaign_repeats_itself_and_its_balances_move_only_by_what_it_earned_claimed_and_paid()
    {
        var days = Play(seed: 4, days: 4);
        // The second run leaves its own store current, so the equipment levels and USLevels read
        // at the end belong to it. They can be compared with days only because the two runs are
        // equal.
        Assert.Equal(days.Select(d => d.Json()), Play(seed: 4, days: 4).Select(d => d.Json()));

        // A new store: the menu's first-run coins and gold, and the first level.
        Assert.Equal((1, 100, 1), (days[0].Level, days[0].CoinsBefore, days[0].GoldBefore));
        for (int i = 0; i < days.Count; i++)
        {
            var day = days[i];
            var shop = day.Purchases.Where(p => p.Where == "shop").ToList();
            var offers = day.Purchases.Where(p => p.Where == "day").ToList();
            if (i > 0)
            {
                // Claims are made between days: ending on 300 coins and claiming 50 starts the
                // next day at 350.
                Assert.Equal(days[i - 1].Coins + day.Claims.Sum(c => c.Coins), day.CoinsBefore);
                Assert.Equal(days[i - 1].Gold + day.Claims.Sum(c => c.Gold), day.GoldBefore);
            }
            // For example 350 before, 200 spent in the shop, 180 earned, 20 in rewards and 30
            // spent during the day leave 320.
            Assert.Equal(day.CoinsBefore - shop.Sum(p => p.Coins) + day.Earned + day.DayRewards - offers.Sum(p => p.Coins), day.Coins);
            Assert.Equal(day.GoldBefore - day.Purchases.Sum(p => p.Gold) + day.GoldEarned, day.Gold);
            Assert.True(day.Coins >= 0 && day.Gold >= 0 && day.CoinsBefore >= 0 && day.GoldBefore >= 0, day.Json());
            Assert.All(day.Purchases, p => Assert.True(p.Coins > 0 || p.Gold > 0, day.Json()));
        }
        // Each equipment purchase took the catalogue's price for the level it reached, and the kitchen has it.
        var equipment = days.SelectMany(d => d.Purchases).Where(p => EquipmentCatalogue.Named(p.What) != null).ToList();
        Assert.NotEmpty(equipment);
        Assert.NotEmpty(days.SelectMany(d => d.Claims));
        foreach (var p in equipment)
        {
            var item = EquipmentCatalogue.Named(p.What);
            // Level is the one reached, counted from 1, while prices are indexed from 0, so the
            // first upgrade reads index 0. A negative gold price counts as no gold.
            Assert.Equal((item.coinsToUpgradeLevel[p.Level - 1], Math.Max(0, item.goldToUpgradeLevel[p.Level - 1])), (p.Coins, p.Gold));
        }
        // The highest level bought must be the level now owned. DefaultIfEmpty gives 0 for an item
        // never bought, where Max alone would throw.
        foreach (var item in EquipmentCatalogue.Of(Restaurant.HotDog))
            Assert.Equal(equipment.Where(p => p.What == item.myName).Select(p => p.Level).DefaultIfEmpty(0).Max(), EquipmentCatalogue.LevelOf(item));
        Assert.Equal(days.Count(d => d.Passed), ScrambledNumber.Read(StoreKeys.USLevels));
    }
}
