/*
 * Checks the specials shop, where watching a sponsor break to its end grants a bell, whistle,
 * radio, cupcakes or handcuffs. The tests tap a watch button, let the break finish or close it
 * early, and then read the stored keys, the counts and what the panel shows. Bell, whistle and
 * radio are granted once and tracked by a key of their own and one for their explanation, while
 * cupcakes and handcuffs are counted.
 */
using Xunit;

namespace SizzleStreet.Game.Tests.Shops;

public sealed class SpecialsTests : ShopTestGame
{
    void OpenSpecials() => OpenShop("hubSpecials");

    /// <summary>A special's button, the keys stored before, and the keys and the ticks shown after a break watched to the end.</summary>
    [Theory]
    [InlineData("bellWatch", "", "Bell BellsTut", "bellTick")]
    [InlineData("bellWatch", "BellsTut", "BellsTut", null)]
    [InlineData("bellWatch", "Bell", "Bell", "bellTick")]
    [InlineData("whistleWatch", "", "Whistle WhistlesTut", "whistleTick")]
    [InlineData("whistleWatch", "Whistle", "Whistle WhistlesTut", "whistleTick")]
    [InlineData("whistleWatch", "WhistlesTut", "WhistlesTut", null)]
    [InlineData("radioWatch", "", "Radio radioTut", "radioTick")]
    [InlineData("radioWatch", "radioTut", "radioTut", null)]
    public void A_once_only_special_is_granted_after_a_watched_break_unless_it_or_its_explanation_is_stored(
        string button, string before, string after, string ticks)
    {
        StartMenu();
        // Stored as 2 because a grant writes 1, which lets the check on new keys tell a fresh
        // grant from an old one.
        foreach (var key in before.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Game.SetInt(key, 2);
        OpenSpecials();

        Game.Tap(button);
        Game.Advance(2f);
        Assert.True(Game.IsShown("sponsorBreak"));
        // Two seconds into the break, none of the keys it is going to grant may be stored yet.
        Assert.DoesNotContain(Keys, k => after.Split(' ').Contains(k) && !before.Contains(k));
        WatchTheBreak();

        // Compares the whole set of keys, so an unwanted extra fails too. A stored Bell stays
        // alone, whereas a stored Whistle still gains WhistlesTut.
        Assert.Equal(after.Split(' ').Order(), Keys.Order());
        foreach (var key in after.Split(' ').Except(before.Split(' '))) Assert.Equal(1, Game.GetInt(key));
        // At most one tick may show; a row with null expects none.
        foreach (var t in new[] { "bellTick", "whistleTick", "radioTick" }) Assert.Equal(ticks == t, Game.IsShown(t));
    }

    string[] Keys => new[] { "Bell", "BellsTut", "Whistle", "WhistlesTut", "Radio", "radioTut" }.Where(Game.HasKey).ToArray();

    [Fact]
    public void A_break_closed_early_grants_nothing()
    {
        StartMenu();
        OpenSpecials();
        // Starting at 1 makes a wrong grant visible, since a finished break would set the count to
        // 3.
        MenuManager.cupcakeNo = 1;

        foreach (var button in new[] { "bellWatch", "cupcakeWatch", "handcuffWatch" })
        {
            Game.Tap(button);
            Game.Advance(3f);
            Game.Tap("sponsorClose");
            // Waits a full break length after closing, so a grant that merely came late would be
            // caught.
            Game.Advance(SponsorBreak.Seconds);
        }

        Assert.False(Game.HasKey("Bell") || Game.HasKey("BellsTut") || Game.HasKey("cupcakeTut") || Game.HasKey("HandCuffTut"));
        Assert.Equal((1, 0), (MenuManager.cupcakeNo, MenuManager.handcuffNo));
        Assert.True(Game.IsShown("bellOffer"));
    }

    [Fact]
    public void Cupcakes_are_set_to_three_not_added_and_two_handcuff_breaks_add_two_with_one_explanation()
    {
        StartMenu();
        // Starting at 2 separates the two outcomes: setting gives 3, adding three would give 5.
        MenuManager.cupcakeNo = 2;
        OpenSpecials();

        Game.Tap("cupcakeWatch");
        WatchTheBreak();
        Assert.Equal(3, MenuManager.cupcakeNo);
        Assert.Equal(3, Scrambled("Cupcake"));
        Assert.Equal(1, Game.GetInt("cupcakeTut"));
        Game.Tap("cupcakeWatch");
        WatchTheBreak();
        Assert.Equal(3, Scrambled("Cupcake"));

        Game.Tap("handcuffWatch");
        WatchTheBreak();
        Game.SetInt("HandCuffTut", 2);   // the next day explained them
        Game.Tap("handcuffWatch");
        WatchTheBreak();
        Assert.Equal(2, MenuManager.handcuffNo);
        Assert.Equal(2, Scrambled("Handcuff"));
        // Still 2, so the second break did not write the explanation key back to 1.
        Assert.Equal(2, Game.GetInt("HandCuffTut"));
        Assert.Equal("You have 2", Game.Text("handcuffStock"));
        Assert.Equal("You have 3", Game.Text("cupcakeStock"));
    }

    [Fact]
    public void A_specials_help_button_shows_its_text_in_the_one_message_popup()
    {
        StartMenu();
        OpenSpecials();

        // No break is run here, so the text must come from the help tap alone.
        Game.Tap("radioHelp");

        Assert.Equal("WITH THE RADIO ON, CUSTOMERS LOSE PATIENCE AT HALF SPEED.", Game.Text("popupText"));
        Assert.True(Game.IsShown("popupText"));
    }
}
