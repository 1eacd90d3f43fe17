/*
 * Checks the panel where a restaurant is picked: its locks, the rule that opens each one, the
 * purchase with gold and the way on to the level panel. A picked card stores ChooseLevel, and
 * entering the level panel turns that number into MenuManager.envNo. A restaurant opens through
 * either of two things, the progress in the one before it or its own open key. Tests prepare those
 * keys in the store, then open the panel and tap through it.
 */
using Xunit;

namespace SizzleStreet.Game.Tests.Menu;

public sealed class RestaurantSelectionTests : MenuTestGame
{
    [Fact]
    public void A_fresh_store_shows_all_three_locks()
    {
        StartMenu();
        OpenRestaurants();

        Assert.True(Game.IsShown("chinaLock"));
        Assert.True(Game.IsShown("italyLock"));
        Assert.True(Game.IsShown("ausLock"));
        // The hot dog stand is open from the start, so it has no lock object at all, not just a
        // hidden one.
        Assert.Null(Game.Find("usLock"));
    }

    [Theory]
    [InlineData("ChinaOpen", "chinaLock")]
    [InlineData("ItalyOpen", "italyLock")]
    [InlineData("AusOpen", "ausLock")]
    public void An_open_key_hides_its_restaurants_lock_and_no_other(string openKey, string lockName)
    {
        StartMenu();
        Game.SetInt(openKey, 1);
        OpenRestaurants();

        foreach (var name in new[] { "chinaLock", "italyLock", "ausLock" })
            Assert.Equal(name != lockName, Game.IsShown(name));
    }

    /// <summary>
    /// Only the restaurant directly before counts: ten US levels open China but not Italy, and
    /// ItalyOpen does not help Australia. More than ten, as with 12, is enough too, and an open key
    /// works even with 0 levels cleared.
    /// </summary>
    [Theory]
    [InlineData("china", "USLevels", 10, null, true, 2, "China")]
    [InlineData("china", "USLevels", 9, null, false, 1, "US")]
    [InlineData("china", "USLevels", 9, "ChinaOpen", true, 2, "China")]
    [InlineData("italy", "ChinaLevels", 10, null, true, 3, "Italy")]
    [InlineData("italy", "USLevels", 10, null, false, 1, "US")]
    [InlineData("aus", "ItalyLevels", 12, null, true, 4, "Aus")]
    [InlineData("aus", "ItalyLevels", 0, "AusOpen", true, 4, "Aus")]
    [InlineData("aus", "ChinaLevels", 10, "ItalyOpen", false, 1, "US")]
    public void A_restaurant_opens_after_the_previous_ones_ten_days_or_with_its_open_key(
        string card, string levelsKey, int cleared, string openKey, bool opens, int chooseLevel, string envNo)
    {
        StartMenu();
        // Starting from 1 shows that a refused tap leaves the stored choice alone.
        Game.SetInt("ChooseLevel", 1);
        SetScrambled(levelsKey, cleared);
        if (openKey != null) Game.SetInt(openKey, 1);
        OpenRestaurants();

        Game.Tap(card + "Card");
        Game.Advance(1f);

        Assert.Equal(opens, Game.IsShown("hubBoard"));
        Assert.Equal(!opens, Game.IsShown("envBoard"));
        Assert.Equal(chooseLevel, Game.GetInt("ChooseLevel"));
        // The hub comes up just for an open restaurant, so a refused tap has nothing to pass
        // through.
        if (opens) PassTheHub();
        Assert.Equal(opens, Game.IsShown("levelPanel"));
        Assert.Equal(envNo, MenuManager.envNo);
    }

    [Fact]
    public void Clearing_the_hot_dog_stand_lets_the_noodle_kitchen_be_picked_without_writing_its_open_key()
    {
        StartMenu();
        SetScrambled("USLevels", 10);
        OpenRestaurants();

        Game.Tap("chinaCard");
        Game.Advance(1f);
        PassTheHub();

        // Being open through progress is worked out from the cleared levels, so no key is left
        // behind.
        Assert.False(Game.HasKey("ChinaOpen"));
        Assert.Equal("China", MenuManager.envNo);
    }

    [Theory]
    [InlineData(0, "US")]
    [InlineData(1, "US")]
    [InlineData(2, "China")]
    [InlineData(3, "Italy")]
    [InlineData(4, "Aus")]
    [InlineData(9, "US")]
    public void Entering_the_level_panel_follows_the_stored_choice_and_anything_unknown_means_hot_dogs(int chooseLevel, string envNo)
    {
        StartMenu();
        // 0 stands for a store without the key, which must also lead to the hot dogs.
        if (chooseLevel != 0) Game.SetInt("ChooseLevel", chooseLevel);
        OpenRestaurants();

        // Called directly, because tapping a card would store a choice of its own over the one
        // being tested.
        RestaurantPanel.EnterLevel();
        Game.Advance(1f);

        Assert.Equal(envNo, MenuManager.envNo);
        Assert.True(Game.IsShown("levelPanel"));
        Assert.Null(Game.Find("envBoard"));
    }

    /// <summary>
    /// 19 gold is refused and kept, exactly 20 is enough and leaves 0, and 45 leaves 25.
    /// </summary>
    [Theory]
    [InlineData(1, false, 1)]
    [InlineData(19, false, 19)]
    [InlineData(20, true, 0)]
    [InlineData(45, true, 25)]
    public void Buying_a_restaurant_costs_20_gold_and_short_of_it_opens_the_insufficient_gold_popup(int gold, bool opens, int goldAfter)
    {
        StartMenu();
        SetScrambled("Golds", gold);
        // MenuManager.golds is filled from the store when the menu starts, so a second start is
        // needed to take up the new amount.
        StartMenu();
        OpenRestaurants();

        Game.Tap("italyBuy");
        Game.Advance(0.5f);
        Assert.Equal("OPEN THE PIZZA OVEN NOW FOR 20 GOLD?", Game.Text("popupText"));
        Game.Tap("popupYes");
        Game.Advance(1f);

        Assert.Equal(opens, Game.HasKey("ItalyOpen"));
        Assert.Equal(opens, !Game.IsShown("italyLock"));
        Assert.True(Game.IsShown("chinaLock"));
        Assert.Equal(!opens, Game.IsShown("InsufficinetGold"));
        Assert.False(Game.IsShown("popupText"));
        Assert.Equal(goldAfter, MenuManager.golds);
        // The balance is held three times, in the static field, the encrypted store and the
        // panel's text, and all three must agree after the purchase.
        Assert.Equal(goldAfter, Scrambled("Golds"));
        Assert.Equal(goldAfter.ToString(), Game.Text("envGoldText"));
    }

    [Fact]
    public void Saying_no_to_the_purchase_keeps_the_gold_and_the_lock()
    {
        StartMenu();
        OpenRestaurants();

        Game.Tap("chinaBuy");
        Game.Advance(0.5f);
        Game.Tap("popupNo");
        Game.Advance(1f);

        Assert.False(Game.HasKey("ChinaOpen"));
        Assert.True(Game.IsShown("chinaLock"));
        Assert.Equal(1, MenuManager.golds);
    }

    [Fact]
    public void The_insufficient_gold_popup_closes_back_to_the_restaurant_panel()
    {
        StartMenu();
        OpenRestaurants();
        // A fresh game has 1 gold, so saying yes to a price of 20 leads to the popup.
        Game.Tap("ausBuy");
        Game.Advance(0.5f);
        Game.Tap("popupYes");
        Game.Advance(1f);

        Game.Tap("InsufficinetGoldClose");
        Game.Advance(1f);

        Assert.Null(Game.Find("InsufficinetGold"));
        Assert.True(Game.IsShown("envBoard"));
        Assert.Equal("", MenuManager._instance.lastPanelName);
    }

    [Fact]
    public void The_cross_removes_the_restaurant_panel_and_the_hint_opens_and_closes()
    {
        StartMenu();
        OpenRestaurants();

        Game.Tap("envHint");
        Game.Advance(0.5f);
        Assert.True(Game.IsShown("hintPanle"));
        Assert.Contains("此处有广告", Engine.Log.Lines);
        Game.Tap("hintOk");
        Assert.False(Game.IsShown("hintPanle"));

        Game.Tap("envClose");
        Game.Advance(1f);
        // Closing removes the panel from the scene, so the search finds nothing, whereas the hint
        // above is checked just for being hidden.
        Assert.Null(Game.Find("envBoard"));
        Assert.True(Game.IsShown("playButton"));
    }
}
