/*
 * Checks the two buying modes of ShopBot: equipping to a given level at no cost, and spending only
 * what the balances cover. Results are read from the stored upgrade keys, the balances and the
 * stand itself.
 */
using Xunit;

namespace SizzleStreet.Game.Tests.Shops;

public sealed class ShopBotTests : ShopTestGame
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Equipping_for_a_balance_run_buys_every_upgrade_in_the_shop_and_leaves_the_balances_as_they_were(int level)
    {
        StartMenu();

        ShopBot.EquipUpTo(Restaurant.HotDog, level);
        Game.Frames(1);

        Assert.Equal((level, level, level), (Scrambled("PlateUpgrade"), Scrambled("USCokeUpgrade"), Scrambled("GrillsUpgrade")));
        Assert.Equal(0, Scrambled("ChinaPlateUpgrade"));
        Assert.Equal((100, 1), (MenuManager.totalscore, MenuManager.golds));
        Assert.Equal((100, 1), (Scrambled("TotalScore"), Scrambled("Golds")));
        Assert.False(Exists<EquipmentPanel>());

        Game.LoadLevel(4);
        // The stand takes its stock from the stored upgrades when the level loads: level 1 gives 4
        // plates, 6 cokes and 4 grills, level 2 gives 6, 9 and 6.
        Assert.Equal((2 * level + 2, 3 * level + 3, 2 * level + 2),
            (US_Manager._instance.totalPlatesAvailable, US_Manager._instance.totalCokesAvailable, US_Manager._instance.totalGrillsAvailable));
    }

    [Fact]
    public void A_saving_bot_buys_the_cheapest_upgrades_its_balances_cover_and_stops_when_none_is_covered()
    {
        StartMenu();
        var byPrice = EquipmentCatalogue.Of(Restaurant.HotDog).OrderBy(i => i.coinsToUpgradeLevel[0]).ToList();
        int two = byPrice[0].coinsToUpgradeLevel[0] + byPrice[1].coinsToUpgradeLevel[0];
        // One coin short of the third upgrade. If the prices were 100, 200 and 300, the bot would
        // start with 599, buy two and keep 299.
        SetBalances(two + byPrice[2].coinsToUpgradeLevel[0] - 1, 0);

        var bought = ShopBot.BuyWhatItCanAfford(Restaurant.HotDog);

        Assert.Equal(new[] { byPrice[0].myName, byPrice[1].myName }, bought);
        Assert.Equal(byPrice[2].coinsToUpgradeLevel[0] - 1, MenuManager.totalscore);
        Assert.Equal(0, Scrambled(byPrice[2].Key));
        Assert.Empty(ShopBot.BuyWhatItCanAfford(Restaurant.HotDog));
    }
}
