/*
 * Tests the equipment shop, from what a player first sees to the stations a kitchen has after an
 * upgrade. A test starts the menu, sets balances, levels or open restaurants as it needs, and only
 * then opens the shop, so that the panel finds them; taps then select an item and buy its next
 * level. A purchase has to agree in three places: the level on the item's tile, the balances in
 * MenuManager and the scrambled values in the store. Prices are taken from EquipmentCatalogue
 * instead of being written out here.
 */
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.Shops;

public sealed class EquipmentShopTests : ShopTestGame
{
    static EquipmentItem Grills => EquipmentCatalogue.Named("Grills");

    /// <summary>
    /// Tiles of a shop closed earlier may still be listed as destroyed objects, so they are left
    /// out; exactly one live tile has to match.
    /// </summary>
    EquipmentShopItems Item(string myName) => Game.All<EquipmentShopItems>().Single(i => i.myName == myName && !i.gameObject.IsDestroyed);

    void OpenEquipment() => OpenShop("hubEquipment");

    [Fact]
    public void A_fresh_shop_has_every_item_at_level_0_shows_the_grills_and_covers_the_restaurants_not_open()
    {
        StartMenu();
        OpenEquipment();

        Assert.All(Game.All<EquipmentShopItems>(), i =>
        {
            Assert.Equal(0, i.upgradeValue);
            // Level 0 already lights the first mark, so level n lights n + 1 of them. A new item
            // with three marks reads true, false, false.
            Assert.Equal(new[] { true }.Concat(Enumerable.Repeat(false, i.upgradeNoImages.Length - 1)), i.upgradeNoImages.Select(m => m.ActiveSelf));
        });
        Assert.Equal(15, Game.All<EquipmentShopItems>().Count);
        Assert.Equal("1 grill → 2 grills", Game.Text("upgradeValueText"));
        Assert.Equal(Grills.coinsToUpgradeLevel[0].ToString(), Game.Text("equipmentCoinsPriceText"));
        Assert.False(Game.IsShown("equipmentPriceGold"));
        Assert.True(Only<EquipmentPanel>().help_bttn.GetComponent<Tweener>().Enabled);
        foreach (var code in new[] { "China", "Italy", "Aus" })
            for (int n = 1; n <= 4; n++) Assert.True(Game.IsShown($"{code}_{n}"));
    }

    [Fact]
    public void The_tile_whose_detail_shows_is_marked_and_only_that_one()
    {
        StartMenu();
        OpenEquipment();
        Assert.Equal(new[] { "Grills" }, Marked());

        Game.Tap("equipmentPlate");
        Assert.Equal("2 plates → 4 plates", Game.Text("upgradeValueText"));
        Assert.Equal(new[] { "Plate" }, Marked());

        Game.Tap("equipmentUSCoke");
        Assert.Equal(new[] { "USCoke" }, Marked());
    }

    /// <summary>
    /// A tile counts as marked by its colour alone. All marked tiles are returned, so a mark left
    /// behind on the former tile fails the test as surely as a missing one.
    /// </summary>
    string[] Marked() => Game.All<EquipmentShopItems>().Where(i => !i.gameObject.IsDestroyed && i.GetComponent<UiImage>().Color == ShopTile.Viewed)
        .Select(i => i.myName).ToArray();

    [Theory]
    [InlineData("ChinaOpen", "China")]
    [InlineData("AusOpen", "Aus")]
    public void An_open_restaurants_items_are_uncovered_and_no_others(string openKey, string code)
    {
        StartMenu();
        Game.SetInt(openKey, 1);
        OpenEquipment();

        // With ChinaOpen at 1, China_1 must be gone while Italy_1 and Aus_1 still show.
        foreach (var other in new[] { "China", "Italy", "Aus" })
            Assert.Equal(other != code, Game.IsShown(other + "_1"));
    }

    // A double click on Upgrade, quick (both clicks between two frames) or at a habitual pace, buys one level; a
    // click once the button has rested buys the next.
    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 0.15f)]
    public void A_double_click_on_upgrade_buys_one_level_and_a_later_click_the_next(bool withinAFrame, float between)
    {
        StartMenu();
        var plates = EquipmentCatalogue.Named("Plate");
        // Enough for all grill upgrades and one of plates, so a second click that buys nothing was
        // held back by the button and not refused for lack of money.
        SetBalances(Grills.coinsToUpgradeLevel.Sum() + plates.coinsToUpgradeLevel[0], Grills.goldToUpgradeLevel.Sum() + plates.goldToUpgradeLevel[0]);
        OpenEquipment();
        // Kept as a screen position, because the clicks have to land on a spot, as a real double
        // click does. The same spot serves again once the button has gone and come back for the
        // plates.
        var at = Game.ScreenOf("purchaseButton");

        if (withinAFrame) Game.QuickClick(at.X, at.Y, times: 2);
        else
        {
            Game.QuickClick(at.X, at.Y);
            Game.Advance(between);
            Game.QuickClick(at.X, at.Y);
        }
        Game.Advance(0.1f);
        Assert.Equal(1, Item("Grills").upgradeValue);
        // Only the first level's price may be gone. With grill prices of 100 and 300 and a plate
        // price of 50, say, 450 coins would go down to 350.
        Assert.Equal(Grills.coinsToUpgradeLevel.Sum() - Grills.coinsToUpgradeLevel[0] + plates.coinsToUpgradeLevel[0], MenuManager.totalscore);
        Assert.False(Game.IsShown("InsufficinetCoin"));

        // This is how long the button rests after a purchase; a click after it counts again.
        Game.Advance(PressGuard.DefaultSeconds);
        Game.QuickClick(at.X, at.Y);
        Assert.Equal(2, Item("Grills").upgradeValue);

        // The button rests only after a purchase: shown again for another item, it takes the very next click.
        Game.Advance(PressGuard.DefaultSeconds);
        Game.Tap("equipmentGrills");
        // The grills are complete at level 2, so their button is hidden; selecting the plates
        // brings it back ready to press.
        Assert.False(Game.IsShown("purchaseButton"));
        Game.Tap("equipmentPlate");
        Game.QuickClick(at.X, at.Y);
        Assert.Equal(1, Item("Plate").upgradeValue);
    }

    /// <summary>
    /// The grills at a level, balances before the press, and what follows: bought (the level rises), or the
    /// popup that opens ("coin" or "gold") with nothing spent. The prices come from the catalogue.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, "bought")]
    [InlineData(0, -1, 0, "coin")]
    [InlineData(1, 0, 0, "bought")]
    [InlineData(1, 0, -1, "gold")]
    [InlineData(1, -1, -1, "coin")]
    public void Buying_an_upgrade_spends_its_price_or_opens_the_popup_of_what_is_short(int level, int coinsOff, int goldOff, string outcome)
    {
        StartMenu();
        SetScrambled("GrillsUpgrade", level);
        // An offset of 0 gives exactly the price, which must be enough; -1 leaves one too few.
        int coins = Grills.coinsToUpgradeLevel[level] + coinsOff, gold = Grills.goldToUpgradeLevel[level] + goldOff;
        SetBalances(coins, gold);
        OpenEquipment();
        // Counted before the press, because a shortage of coins is expected to add one
        // interstitial and a shortage of gold none.
        int interstitials = Interstitials;
        int coinsBefore = MenuManager.totalscore, goldBefore = MenuManager.golds;

        Game.Tap("purchaseButton");
        Game.Advance(1f);

        var item = Item("Grills");
        if (outcome == "bought")
        {
            Assert.Equal(level + 1, item.upgradeValue);
            Assert.Equal(level + 1, Scrambled("GrillsUpgrade"));
            Assert.True(item.upgradeNoImages[level + 1].ActiveSelf);
            Assert.Equal((coinsBefore - Grills.coinsToUpgradeLevel[level], goldBefore - Grills.goldToUpgradeLevel[level]), (MenuManager.totalscore, MenuManager.golds));
            Assert.Equal((MenuManager.totalscore, MenuManager.golds), (Scrambled("TotalScore"), Scrambled("Golds")));
            Assert.Equal((MenuManager.totalscore.ToString(), MenuManager.golds.ToString()), (Game.Text("equipmentCoinsText"), Game.Text("equipmentGoldText")));
            Assert.Equal(Grills.Descriptions()[level + 1], Game.Text("upgradeValueText"));
            // The grills have two upgrades, so the button stays after the first and goes after the
            // second.
            Assert.Equal(level == 0, Game.IsShown("purchaseButton"));
            return;
        }
        Assert.Equal(level, Scrambled("GrillsUpgrade"));
        Assert.Equal((coinsBefore, goldBefore), (MenuManager.totalscore, MenuManager.golds));
        // When both are short, as in the last row, only the coin popup opens: a lack of coins
        // comes before a lack of gold.
        Assert.Equal(outcome == "coin", Game.IsShown("InsufficinetCoin"));
        Assert.Equal(outcome == "gold", Game.IsShown("InsufficinetGold"));
        Assert.Equal(interstitials + (outcome == "coin" ? 1 : 0), Interstitials);
        Assert.Equal("EquipmentUpdrade", MenuManager._instance.lastPanelName);
        Assert.Same(Only<EquipmentPanel>().gameObject, MenuManager._instance.lastPanel);
    }

    [Fact]
    public void A_complete_item_shows_its_last_description_and_no_purchase_button()
    {
        StartMenu();
        // Level 2 is the last for plates, which go from 2 to 4 to 6, so all their marks are lit.
        SetScrambled("PlateUpgrade", 2);
        OpenEquipment();

        Game.Tap("equipmentPlate");

        Assert.Equal("6 plates (complete)", Game.Text("upgradeValueText"));
        Assert.False(Game.IsShown("purchaseButton"));
        Assert.False(Game.IsShown("equipmentPriceCoins") || Game.IsShown("equipmentPriceGold"));
        Assert.All(Item("Plate").upgradeNoImages, m => Assert.True(m.ActiveSelf));
    }

    [Fact]
    public void The_fridge_is_bought_once_and_writes_its_flag()
    {
        StartMenu();
        Game.SetInt("ItalyOpen", 1);
        var fridge = EquipmentCatalogue.Named("ItalyFridge");
        // Twice the price, so a second purchase could be paid for; one price left at the end
        // proves that only one was made.
        SetBalances(fridge.coinsToUpgradeLevel[0] * 2, fridge.goldToUpgradeLevel[0] * 2);
        OpenEquipment();
        Assert.False(Game.HasKey("ItalyFridgeUpgrade"));

        Game.Tap("equipmentItalyFridge");
        Assert.True(Game.IsShown("purchaseButton"));
        Game.Tap("purchaseButton");

        // Buying writes two values: the plain Fridge flag and the scrambled level under the item's
        // own key.
        Assert.Equal(1, Game.GetInt("Fridge"));
        Assert.Equal(1, Scrambled("ItalyFridgeUpgrade"));
        Assert.False(Game.IsShown("purchaseButton"));
        Assert.Equal(fridge.coinsToUpgradeLevel[0], MenuManager.totalscore);

        // Closing and opening the shop shows its tiles anew, and the fridge must still count as
        // bought.
        Press("equipmentClose");
        Press("hubEquipment");
        Game.Tap("equipmentItalyFridge");
        Assert.False(Game.IsShown("purchaseButton"));
        Assert.Equal(fridge.coinsToUpgradeLevel[0], MenuManager.totalscore);
    }

    /// <summary>The number shown, the balance already lowered, and what each frame then shows (the first at the purchase's frame).</summary>
    [Theory]
    [InlineData(40, 0, 20, new[] { 20, 0, 0 })]
    [InlineData(45, 0, 20, new[] { 25, 5, 0, 0 })]
    [InlineData(100, 60, 20, new[] { 80, 60, 60 })]
    [InlineData(3, 0, 1, new[] { 2, 1, 0, 0 })]
    public void The_balances_count_down_to_the_new_balance_and_never_below_it(int shown, int balance, int step, int[] frames)
    {
        StartMenu();
        OpenEquipment();
        var shop = Only<EquipmentPanel>();
        // The step is used only to tell which currency a row is about: coins fall by 20 at a time
        // and gold by 1. The other currency's text and balance are both 0, so it has nothing to
        // count.
        bool gold = step == 1;
        var text = gold ? shop.totalGoldText : shop.totalCoinsText;
        text.text = shown.ToString();
        MenuManager.totalscore = gold ? 0 : balance;
        MenuManager.golds = gold ? balance : 0;
        shop.totalCoinsText.text = gold ? "0" : shown.ToString();
        shop.totalGoldText.text = gold ? shown.ToString() : "0";

        shop.CallDecrementCoin();
        // The first number is read before a frame has run, so the call itself must take the first
        // step. From 45 to 0 the text goes 25, 5, 0: the last step is cut from 20 to 5 so as not
        // to pass the balance.
        var seen = new List<int> { int.Parse(text.text) };
        for (int i = 1; i < frames.Length; i++)
        {
            Game.Frames(1);
            seen.Add(int.Parse(text.text));
        }

        Assert.Equal(frames, seen);
    }

    [Fact]
    public void A_plate_upgrade_bought_in_the_shop_gives_the_next_hot_dog_day_more_plates()
    {
        StartMenu();
        var plate = EquipmentCatalogue.Named("Plate");
        SetBalances(plate.coinsToUpgradeLevel[0], 0);
        OpenEquipment();
        Game.Tap("equipmentPlate");
        Game.Tap("purchaseButton");

        Game.LoadLevel(5);

        Assert.Equal(4, US_Manager._instance.totalPlatesAvailable);
        // The list holds six plates whatever the upgrade; white stands for those available, here
        // the first four.
        Assert.Equal(new[] { true, true, true, true, false, false }, US_Manager._instance.hotdogPlates.Select(p => p.color == Color.White));
    }

    /// <summary>The stations a kitchen built for the day, counted as the shop counts them.</summary>
    static int Stations(string myName) => myName switch
    {
        "ChinaPans" => China_Manager._instance.pans.Count(p => p.ActiveSelf),
        "Oven" => Italy_Manager._instance.ovenColliders.Count(c => c.enabled),
        "AusGrills" => Australia_Manager._instance.grills.Count(g => g.ActiveSelf),
        _ => throw new ArgumentException(myName),
    };

    [Theory]
    [InlineData("ChinaPans", "ChinaOpen", 11)]
    [InlineData("Oven", "ItalyOpen", 21)]
    [InlineData("AusGrills", "AusOpen", 31)]
    public void An_upgrade_bought_in_the_shop_gives_the_next_day_of_its_kitchen_what_the_shop_said(string myName, string openKey, int level)
    {
        StartMenu();
        Game.SetInt(openKey, 1);
        var entry = EquipmentCatalogue.Named(myName);
        Game.LoadLevel(level);
        // The kitchen is counted before the purchase too, so the change to Counts[1] is known to
        // come from the upgrade.
        Assert.Equal(entry.Counts[0], Stations(myName));

        StartMenu();
        SetBalances(entry.coinsToUpgradeLevel[0], entry.goldToUpgradeLevel[0]);
        OpenEquipment();
        Game.Tap("equipment" + myName);
        Game.Tap("purchaseButton");
        Game.LoadLevel(level);

        Assert.Equal(entry.Counts[1], Stations(myName));
    }

    /// <summary>Each item is stored under its own key, and buying one touches no other.</summary>
    [Theory]
    [InlineData("ChinaPans", "ChinaOpen")]
    [InlineData("ChinaSoupContainer", "ChinaOpen")]
    [InlineData("Oven", "ItalyOpen")]
    [InlineData("AusGrills", "AusOpen")]
    [InlineData("Fries", "AusOpen")]
    public void Other_restaurants_upgrades_are_stored_under_their_keys(string myName, string openKey)
    {
        StartMenu();
        Game.SetInt(openKey, 1);
        var entry = EquipmentCatalogue.Named(myName);
        // The prices of all levels together, so two purchases have to end at exactly zero coins
        // and zero gold.
        SetBalances(entry.coinsToUpgradeLevel.Sum(), entry.goldToUpgradeLevel.Sum());
        OpenEquipment();

        Game.Tap("equipment" + myName);
        Game.Tap("purchaseButton");
        // Without this wait the second tap would fall into the button's rest and buy nothing.
        Game.Advance(PressGuard.DefaultSeconds);
        Game.Tap("purchaseButton");

        Assert.Equal(2, Scrambled(myName + "Upgrade"));
        Assert.Equal((0, 0), (MenuManager.totalscore, MenuManager.golds));
        Assert.Equal(0, Scrambled("GrillsUpgrade"));
    }
}
