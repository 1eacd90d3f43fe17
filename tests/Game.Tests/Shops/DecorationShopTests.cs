/*
 * Tests the decoration shop, mostly on the US table cover, from what the slot offers to what the
 * next day makes of a purchase. Owned elements and the chosen one are put into the store after
 * StartMenu and before OpenDecorations, so that the panel finds them when it opens. Element 0 is
 * owned from the first run, a further one once its own key is 1, and the slot's key holds the name
 * of the chosen element.
 */
using Xunit;

namespace SizzleStreet.Game.Tests.Shops;

public sealed class DecorationShopTests : ShopTestGame
{
    static DecorationSlot Cover => DecorationCatalogue.Named("US_TableCover");

    /// <summary>
    /// Destroyed items are left out because tiles of an earlier panel may still be listed. Single
    /// fails the test when no live tile matches or more than one does.
    /// </summary>
    DecorationItems Slot(string myName) => Game.All<DecorationItems>().Single(i => i.myName == myName && !i.gameObject.IsDestroyed);

    void OpenDecorations() => OpenShop("hubDecorations");

    /// <summary>Elements owned (beside the first-run one), the chosen one, and what the slot offers: an element to buy, or the choose button's text.</summary>
    [Theory]
    [InlineData(new int[0], 0, 1, null)]
    [InlineData(new[] { 2 }, 0, 1, null)]
    [InlineData(new[] { 1, 2 }, 2, 3, null)]
    [InlineData(new[] { 1, 2, 3 }, 0, -1, "SELECTED")]
    [InlineData(new[] { 1, 2, 3 }, 2, -1, "SELECT")]
    public void A_slot_offers_the_first_element_not_owned_or_the_choice_once_all_are_owned(int[] owned, int chosen, int offered, string choice)
    {
        StartMenu();
        // The first gap counts, not the highest element owned: with only 2 owned the slot offers
        // 1, and with 1 and 2 owned it offers 3, even though 2 is the chosen one.
        foreach (int e in owned) Game.SetInt(Cover.elementsName[e], 1);
        Game.SetString("US_TableCover", Cover.elementsName[chosen]);
        OpenDecorations();

        // An offered index of -1 stands for a slot with nothing left to buy, where the choose
        // button takes the place of the buy button.
        Assert.Equal(offered >= 0, Game.IsShown("US_TableCoverBuy"));
        Assert.Equal(offered < 0, Game.IsShown("US_TableCoverSelect"));
        if (offered >= 0)
        {
            Assert.Equal(Cover.elementsCoinPrice[offered].ToString(), Game.Text("US_TableCoverBuyCoinsText"));
            Assert.Equal(Cover.elementsGoldPrice[offered].ToString(), Game.Text("US_TableCoverBuyGoldText"));
            Assert.Equal(Cover.Pictures[offered], Slot("US_TableCover").myImage.Sprite.Path);
            Assert.Equal(offered, Slot("US_TableCover").clickedItem);
        }
        else Assert.Equal(choice, Game.Text("US_TableCoverSelectLabel"));
        for (int e = 0; e < 4; e++) Assert.Equal(e == 0 || owned.Contains(e), Game.IsShown($"US_TableCoverThumb{e}Owned"));
    }

    /// <summary>Elements owned beside the first-run one, the thumbnail tapped (-1: none), and the one marked as under view.</summary>
    [Theory]
    [InlineData(new int[0], -1, 1)]
    [InlineData(new int[0], 3, 3)]
    [InlineData(new[] { 1, 2, 3 }, -1, 0)]
    [InlineData(new[] { 1, 2, 3 }, 2, 2)]
    public void The_thumbnail_under_view_is_marked_and_the_buy_button_buys_it(int[] owned, int tapped, int marked)
    {
        StartMenu();
        // The highest price of each kind, so whichever element is marked can be paid for.
        SetBalances(Cover.elementsCoinPrice.Max(), Cover.elementsGoldPrice.Max());
        foreach (int e in owned) Game.SetInt(Cover.elementsName[e], 1);
        OpenDecorations();
        if (tapped >= 0) Game.Tap($"US_TableCoverThumb{tapped}");

        // All four colours are checked, so a mark left behind on another thumbnail fails too.
        for (int e = 0; e < 4; e++)
            Assert.Equal(e == marked ? ShopTile.Viewed : ShopTile.Plain, Slot("US_TableCover").thumbs[e].Color);
        int bonus = Cover.BonusOf(DecorationCatalogue.TierOf(Cover.elementsName[marked]));
        Assert.Equal(bonus > 0 ? $"Bonus +{bonus} a coin pile" : "No bonus", Game.Text("US_TableCoverBonus"));
        // With every element owned there is no buy button to press.
        if (owned.Length == 3) return;
        Game.Tap("US_TableCoverBuy");
        Assert.Equal(Cover.elementsName[marked], Game.GetString("US_TableCover"));
    }

    [Fact]
    public void Buying_chooses_the_element_at_once_and_the_next_day_draws_it_and_pays_its_bonus()
    {
        StartMenu();
        // The price plus 30 must leave 30. No gold is given, since this element is bought for
        // coins alone.
        SetBalances(Cover.elementsCoinPrice[1] + 30, 0);
        OpenDecorations();
        Assert.Equal("Bonus +5 a coin pile", Game.Text("US_TableCoverBonus"));

        Game.Tap("US_TableCoverBuy");

        Assert.Equal(Cover.elementsName[1], Game.GetString("US_TableCover"));
        Assert.Equal(1, Game.GetInt(Cover.elementsName[1]));
        Assert.Equal("SELECTED", Game.Text("US_TableCoverSelectLabel"));
        Assert.False(Game.IsShown("US_TableCoverBuy"));
        Assert.Equal(30, MenuManager.totalscore);
        Assert.Equal(30, Scrambled("TotalScore"));

        // Loading a level builds the kitchen from the stored choice: the cover is drawn by its
        // element name, and the 5 promised in the shop's text arrives as Bonus_coin.
        Game.LoadLevel(4);
        Assert.Equal(Cover.elementsName[1], US_Manager._instance.tableCover.Sprite.Path);
        Assert.Equal(5, UIManager._instance.Bonus_coin);
    }

    [Fact]
    public void Choosing_the_chosen_element_changes_nothing_and_choosing_another_owned_one_switches()
    {
        StartMenu();
        Game.SetInt(Cover.elementsName[2], 1);
        Game.SetString("US_TableCover", Cover.elementsName[2]);
        OpenDecorations();
        var slot = Slot("US_TableCover");

        // Selecting only changes the view. The stored choice changes with the choose button, as
        // thumbnail 0 shows below: SELECT before the tap, SELECTED after it.
        slot.SelectImage(2);
        Assert.Equal("SELECTED", Game.Text("US_TableCoverSelectLabel"));
        Game.Tap("US_TableCoverSelect");
        Assert.Equal(Cover.elementsName[2], Game.GetString("US_TableCover"));

        Game.Tap("US_TableCoverThumb0");
        Assert.Equal("SELECT", Game.Text("US_TableCoverSelectLabel"));
        Game.Tap("US_TableCoverSelect");
        Assert.Equal(Cover.elementsName[0], Game.GetString("US_TableCover"));
        Assert.Equal("SELECTED", Game.Text("US_TableCoverSelectLabel"));

        Game.Tap("US_TableCoverThumb3");
        Assert.True(Game.IsShown("US_TableCoverBuy"));
        Assert.False(Game.IsShown("US_TableCoverSelect"));
    }

    [Theory]
    [InlineData(-1, 0, "InsufficinetCoin")]
    [InlineData(0, -1, "InsufficinetGold")]
    public void Short_of_coins_or_gold_nothing_is_bought_and_the_popup_opens(int coinsOff, int goldOff, string popup)
    {
        StartMenu();
        // Each row lowers one balance only, so it misses the price by a single coin or gold while
        // the other is exactly enough.
        SetBalances(Cover.elementsCoinPrice[3] + coinsOff, Cover.elementsGoldPrice[3] + goldOff);
        OpenDecorations();
        Slot("US_TableCover").SelectImage(3);

        Game.Tap("US_TableCoverBuy");
        Game.Advance(1f);

        Assert.True(Game.IsShown(popup));
        Assert.False(Game.HasKey(Cover.elementsName[3]));
        Assert.Equal(Cover.elementsName[0], Game.GetString("US_TableCover"));
        // When the popup opens, the shop must be on record as the last panel, by name and by
        // object.
        Assert.Equal("DecorationPanel", MenuManager._instance.lastPanelName);
        Assert.Same(Only<DecorationPanel>().gameObject, MenuManager._instance.lastPanel);
    }

    [Fact]
    public void The_arrows_turn_the_pages_and_do_nothing_past_the_first_and_last()
    {
        StartMenu();
        Game.SetInt("ItalyOpen", 1);
        OpenDecorations();
        var shop = Only<DecorationPanel>();
        Assert.Equal(4, shop.noOfPanels);
        Assert.False(Game.IsShown("decorationLeft"));

        // Called directly, because the arrow is hidden on page 1 and cannot be tapped; the page
        // must stay at 1.
        shop.MoveLeft();
        Assert.Equal(1, shop.selectedPanel);
        var seen = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            // Pages count from 1. Joining the numbers of all active pages catches two showing
            // together, which would read "1,2" and fail.
            seen.Add(string.Join(",", Enumerable.Range(1, 4).Where(p => shop.panels[p].ActiveSelf)));
            if (Game.IsShown("decorationRight")) Game.Tap("decorationRight");
            Game.Advance(1f);
        }
        Assert.Equal(new[] { "1", "2", "3", "4" }, seen);
        Assert.False(Game.IsShown("decorationRight"));
        shop.MoveRight();
        Assert.Equal(4, shop.selectedPanel);

        Game.Tap("decorationLeft");
        Assert.Equal(3, shop.selectedPanel);
        Assert.True(Game.IsShown("decorationRight") && Game.IsShown("decorationLeft"));
        // Page 3 is Italy, opened above, so its locks are gone; page 2 is China and still locked.
        Assert.False(Game.IsShown("Italy_TableCoverLock"));
        Assert.False(Game.IsShown("Italy_TableTopLock"));
        shop.MoveLeft();
        Assert.True(Game.IsShown("China_TableCoverLock") && Game.IsShown("China_TableTopLock"));
    }
}
