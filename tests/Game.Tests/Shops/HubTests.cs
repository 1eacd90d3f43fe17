/*
 * Follows the player through the upgrades hub, both from the menu and from a day's result. Each
 * test opens the hub, leaves it by a restaurant's next button, a shop or the close button, and
 * checks which panels stand afterwards. The hub is destroyed and built anew around a shop visit,
 * so what it must remember, such as spent hints, has to survive outside the panel. Interstitials
 * are compared with a count taken beforehand, because earlier steps may have asked for some.
 */
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.Shops;

public sealed class HubTests : ShopTestGame
{
    [Theory]
    [InlineData("us", null, "US", true)]
    [InlineData("italy", "ItalyOpen", "Italy", false)]
    public void Picking_a_restaurant_leads_through_the_hub_to_its_level_panel(string card, string openKey, string envNo, bool choosesMode)
    {
        StartMenu();
        if (openKey != null) Game.SetInt(openKey, 1);
        OpenRestaurants();
        int before = Interstitials;

        Game.Tap(card + "Card");
        Game.Advance(1f);
        Assert.Equal(before + 1, Interstitials);
        Assert.True(Game.IsShown("hubBoard"));
        Assert.Null(Game.Find("envBoard"));
        Assert.True(Game.IsShown("hubNext"));
        Assert.True(Game.IsShown("hubHint"));
        Assert.Equal(1, Game.GetInt("Active"));

        Game.Tap("hubHintOk");
        Game.Tap("hubNext");
        Game.Advance(1f);

        // One interstitial for the card and one for the next button, hence 2 over the starting
        // count.
        Assert.Equal(before + 2, Interstitials);
        Assert.Equal(choosesMode, Log.Lines.Contains("Choose Mode"));
        Assert.Equal(envNo, MenuManager.envNo);
        Assert.True(Game.IsShown("levelPanel"));
        Assert.Null(Game.Find("hubBoard"));
    }

    [Fact]
    public void The_first_visit_hint_shows_once_and_the_close_button_goes_back_to_the_menu()
    {
        StartMenu();
        OpenHub();
        Game.Tap("hubClose");
        Game.Advance(1f);
        Assert.False(Exists<UpgradePanel>());

        Game.Tap("upgradeButton");
        Game.Advance(1f);
        Assert.True(Game.IsShown("hubBoard"));
        // The first visit spent the hint, so this second hub opens without it.
        Assert.False(Game.IsShown("hubHint"));
        Assert.Equal(("1", "100"), (Game.Text("hubGoldText"), Game.Text("hubCoinsText")));
    }

    /// <summary>Each hub button, the panel it opens, that panel's close, and the interstitials the opening asks for.</summary>
    [Theory]
    [InlineData("hubEquipment", "equipmentClose", 1)]
    [InlineData("hubDecorations", "decorationClose", 1)]
    [InlineData("hubSpecials", "specialClose", 1)]
    [InlineData("hubGold", "goldClose", 0)]
    public void Each_shop_replaces_the_hub_and_closes_into_a_new_one(string button, string close, int interstitials)
    {
        StartMenu();
        OpenHub();
        var hub = Only<UpgradePanel>();
        int before = Interstitials;

        Press(button);
        Assert.Equal(before + interstitials, Interstitials);
        Assert.True(hub.gameObject.IsDestroyed);
        Assert.True(Game.IsShown(close));
        // The close button sits three levels below the menu manager's object, which shows that the
        // shop was opened under the menu.
        Assert.Same(MenuManager._instance.gameObject, Game.Find(close).Parent.Parent.Parent);

        Press(close);
        Assert.False(Game.IsShown(close));
        var next = Only<UpgradePanel>();
        Assert.NotSame(hub, next);
        Assert.Same(MenuManager._instance.gameObject, next.gameObject.Parent);
        // Closing asks for no interstitial: the equipment shop stays at 1 over the starting count,
        // the gold panel at 0.
        Assert.Equal(before + interstitials, Interstitials);
    }

    [Fact]
    public void Over_the_day_screen_the_hub_hides_next_hints_once_after_a_day_and_closes_back_to_the_result()
    {
        StartMenu();
        // The first hub visit from the menu stores this 1, so the hint seen below is the one that
        // belongs to the day screen.
        Game.SetInt("Active", 1);
        EndADay(level: 2, coins: 50);

        Game.Tap("upgradeButton");
        Game.Advance(1f);
        var hub = Only<UpgradePanel>();
        Assert.Same(UIManager._instance.gameObject, hub.gameObject.Parent);
        Assert.False(Game.IsShown("gameOverPanel"));
        Assert.False(Game.IsShown("hubNext"));
        Assert.True(Game.IsShown("hubHint"));
        Assert.Equal(2, Game.GetInt("Upgrade2"));
        Assert.Equal(UIManager.upgrade_ground_sound ? 1 : 0, Game.GetInt("SOUNDON"));

        Game.Tap("hubHintOk");
        Press("hubEquipment");
        Press("equipmentClose");
        // The hub rebuilt after the shop must still know that it stands over a day: no next
        // button, and no second hint.
        Assert.False(Game.IsShown("hubHint"));
        Assert.False(Game.IsShown("hubNext"));

        Press("hubClose");
        Assert.False(Exists<UpgradePanel>());
        Assert.True(Game.IsShown("gameOverPanel"));
        // While the hub was open this key followed upgrade_ground_sound; closing the hub sets it
        // to 0.
        Assert.Equal(0, Game.GetInt("SOUNDON"));
    }
}
