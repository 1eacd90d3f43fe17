/*
 * Checks the gold pack purchases of IAPComboUI and the life of the one InAppManager. The purchase
 * test swaps the network check for a fixed answer, then reads the log and the gold balance. The
 * others compare the catalogue arrays and walk from the menu into a level and back.
 */
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.Shops;

public sealed class GoldPackTests : ShopTestGame
{
    [Theory]
    [InlineData(false, 0, "No Internet")]
    [InlineData(false, 4, "No Internet")]
    [InlineData(true, 2, "Products not available")]
    public void A_pack_purchase_stops_at_its_first_failed_test_and_says_why(bool online, int index, string line)
    {
        StartMenu();
        IAPComboUI.networkReachable = () => online;

        IAPComboUI.purchaseProductWithId(index);

        // Only the three refusal lines are compared, so one entry proves that the purchase stopped
        // at its first refusal.
        Assert.Equal(new[] { line }, Log.Lines.Where(l => l is "No Internet" or "Products not available" or "Slow Net Connection"));
        Assert.Equal(1, MenuManager.golds);
    }

    [Fact]
    public void The_catalogue_names_five_packs_for_both_stores_in_order()
    {
        Assert.Equal(new[] { 10, 25, 50, 100, 250 }, IAPComboUI.GoldBars);
        Assert.Equal(IAPComboUI.GoldBars.Select(n => "com.brightpan.sizzlestreetvendorcraft.grillbox" + n), IAPComboUI.androidSkus);
        Assert.Equal(IAPComboUI.GoldBars.Select(n => "com.koalabyte.sizzlestreetplus.grillbox" + n), IAPComboUI.iosProductIds);
    }

    [Fact]
    public void A_second_pack_manager_in_a_later_menu_removes_itself_and_the_first_stays()
    {
        StartMenu();
        var first = InAppManager.Instance;
        Assert.NotNull(first);

        Game.LoadLevel(1);
        Game.LoadScene(MenuScene.Name);

        Assert.Same(first, InAppManager.Instance);
        // The menu was loaded twice, so a surviving duplicate would make this list two long.
        Assert.Equal(new[] { first }, Game.All<InAppManager>().Where(m => !m.gameObject.IsDestroyed));
        Assert.False(first.gameObject.ActiveSelf);
    }
}
