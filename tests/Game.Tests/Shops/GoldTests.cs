/*
 * Checks every way the gold panel pays or refuses to pay, and where its close button leads. Most
 * tests start the menu, open the panel through the hub, tap a reward and advance time past a
 * sponsor break, then compare balances that started at 100 coins and 1 gold. The later tests start
 * from a shop the player cannot afford, pass through the shortage popup into the gold panel, and
 * follow the remembered shop back. That memory lives in MenuManager, so the order of opening and
 * closing decides the result.
 */
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.Shops;

public sealed class GoldTests : ShopTestGame
{
    void OpenGold() => OpenShop("hubGold");

    /// <summary>
    /// Holds the three copies of each balance together: the static fields, the scrambled store and
    /// the panel's text. The gold panel must be open, since the text is read from it.
    /// </summary>
    void AssertBalances(int coins, int gold)
    {
        Assert.Equal((coins, gold), (MenuManager.totalscore, MenuManager.golds));
        Assert.Equal((coins, gold), (Scrambled("TotalScore"), Scrambled("Golds")));
        Assert.Equal((coins.ToString(), gold.ToString()), (Game.Text("goldCoinsText"), Game.Text("goldGoldText")));
    }

    [Fact]
    public void The_free_reward_pays_at_once_behind_an_interstitial_and_the_video_reward_only_for_a_watched_break()
    {
        StartMenu();
        OpenGold();
        // Taken after the panel has opened, so only the interstitials of the two free rewards are
        // counted.
        int interstitials = Interstitials;

        Game.Tap("goldFree");
        Game.Tap("goldFree");
        Assert.Equal(interstitials + 2, Interstitials);
        AssertBalances(100 + 2 * GoldPanel.FreeCoins, 1 + 2 * GoldPanel.FreeGold);

        Game.Tap("goldVideo");
        Game.Advance(2f);
        Game.Tap("sponsorClose");
        // A full break length passes after the early close, so a reward paid late would still show
        // up below.
        Game.Advance(SponsorBreak.Seconds);
        // Unchanged from the two free rewards: 100 + 2 * 100 coins and 1 + 2 * 1 gold. The
        // literals also pin FreeCoins to 100 and FreeGold to 1.
        AssertBalances(300, 3);

        Game.Tap("goldVideo");
        WatchTheBreak();
        AssertBalances(300 + GoldPanel.VideoCoins, 3 + GoldPanel.VideoGold);
    }

    [Fact]
    public void A_gold_panel_opened_over_an_open_one_takes_its_place_and_a_mediation_video_pays_its_10_once()
    {
        StartMenu();
        OpenGold();
        int before = MenuManager.totalscore;
        // One more over the first, as the soak reached.
        Panels.Create(GoldPanel.Name, Game.All<GoldPanel>().Single().gameObject.Parent);
        Game.Frames(2);
        // The static instance must point to the survivor, and only one panel may be left alive, or
        // the video below could pay twice.
        Assert.Same(GoldPanel._instance, Assert.Single(Game.All<GoldPanel>(), p => !p.gameObject.IsDestroyed));
        AdMediation.ShowRewardedVideo(AdMediation.MoreCoinsPlace);
        WatchTheBreak();
        Assert.Equal(before + VideoAds.RewardCoins + GoldPanel.MediationCoins, MenuManager.totalscore);
        Assert.Equal(MenuManager.totalscore, Scrambled("TotalScore"));
    }

    [Fact]
    public void A_mediation_video_pays_10_from_the_bonus_object_and_10_from_the_gold_panel_open_now_however_often_it_was_opened()
    {
        StartMenu();
        AdMediation.ShowRewardedVideo(AdMediation.MoreCoinsPlace);
        WatchTheBreak();
        // No gold panel is open yet, so only the bonus object pays: 100 + 10.
        Assert.Equal(110, MenuManager.totalscore);
        Assert.Equal(110, Scrambled("TotalScore"));

        OpenHub();
        // Opens the panel five times and closes it four, leaving the last one open. If a closed
        // panel still listened for the video, its coins would come on top of the single
        // MediationCoins expected below.
        for (int i = 0; i < 5; i++)
        {
            Press("hubGold");
            if (i < 4) Press("goldClose");
        }
        Game.Tap("goldMoreCoins");
        WatchTheBreak();

        Assert.Equal(110 + VideoAds.RewardCoins + GoldPanel.MediationCoins, MenuManager.totalscore);
        Assert.Equal(MenuManager.totalscore, Scrambled("TotalScore"));
        Assert.Equal(MenuManager.totalscore.ToString(), Game.Text("goldCoinsText"));
        Assert.Single(Game.All<VideoAds>());
    }

    [Fact]
    public void More_coins_with_no_video_available_gives_no_video_and_no_coins()
    {
        StartMenu();
        OpenGold();
        SponsorBreak.Open(null);   // another break holds the screen, so no video can start
        int videos = Log.Lines.Count(l => l == "rewarded video at place 2");

        VideoAds._instance.GetmoreCoins();
        // Two break lengths: the first lets the open break run out, the second gives a video that
        // was merely postponed time to start and pay.
        Game.Advance(2 * SponsorBreak.Seconds);

        Assert.Equal(videos, Log.Lines.Count(l => l == "rewarded video at place 2"));
        Assert.Equal(100, MenuManager.totalscore);
    }

    [Fact]
    public void The_packs_are_catalogued_a_press_logs_its_entry_point_and_credits_nothing()
    {
        StartMenu();
        OpenGold();

        for (int i = 0; i < 5; i++) Game.Tap("goldPack" + i);

        Assert.Equal(new[] { "Buy10GoldBars", "Buy25GoldBars", "Buy50GoldBars", "Buy100GoldBars", "Buy250GoldBars" },
            Log.Lines.Where(l => l.StartsWith("Buy")));
        // Tapping a pack only logs its entry point, so the starting balances must stand in memory,
        // in the store and on screen.
        AssertBalances(100, 1);
        Assert.Equal(new[] { "10 gold", "25 gold", "50 gold", "100 gold", "250 gold" }, Enumerable.Range(0, 5).Select(i => Game.Text($"goldPack{i}Bars")));
    }

    [Fact]
    public void Short_of_coins_the_way_leads_through_the_gold_panel_back_to_the_same_shop()
    {
        StartMenu();
        // With nothing in hand the purchase is refused, which opens the shortage popup whose gold
        // button is tapped next.
        SetBalances(0, 0);
        OpenShop("hubEquipment");
        var shop = Only<EquipmentPanel>();

        Game.Tap("purchaseButton");
        Game.Advance(1f);
        Game.Tap("InsufficinetCoinGold");
        Game.Advance(1f);
        Assert.True(shop.gameObject.IsDestroyed);
        Assert.False(Exists<InsuffcintCoin>());
        Assert.True(Game.IsShown("goldBoard"));

        Game.Tap("goldFree");
        Press("goldClose");
        Assert.True(Game.IsShown("equipmentBoard"));
        Assert.NotSame(shop, Only<EquipmentPanel>());
        // The new shop has to show the coins just earned: 0 + FreeCoins.
        Assert.Equal(GoldPanel.FreeCoins.ToString(), Game.Text("equipmentCoinsText"));

        // The name stays until a popup is closed: a gold panel from the hub still returns to that shop.
        Press("equipmentClose");
        Press("hubGold");
        Press("goldClose");
        Assert.True(Game.IsShown("equipmentBoard"));
    }

    [Fact]
    public void Closing_the_popup_keeps_the_shop_and_forgets_it_so_the_gold_panel_returns_to_the_hub()
    {
        StartMenu();
        SetBalances(0, 0);
        OpenShop("hubDecorations");

        Game.Tap("US_TableCoverBuy");
        Game.Advance(1f);
        Game.Tap("InsufficinetCoinClose");
        Game.Advance(1f);
        Assert.True(Game.IsShown("decorationBoard"));
        // Closing the popup clears the remembered shop. The gold panel's close goes by that
        // memory, so with it cleared the way leads to the hub, unlike in the test above.
        Assert.Equal(("", null), (MenuManager._instance.lastPanelName, MenuManager._instance.lastPanel));

        Press("decorationClose");
        Press("hubGold");
        Press("goldClose");
        Assert.True(Game.IsShown("hubBoard"));
    }

    [Theory]
    [InlineData(0, 0, "InsufficinetCoin")]
    [InlineData(1000, 0, "InsufficinetGold")]
    public void Over_the_day_screen_a_short_shop_opens_its_popup_there_and_the_gold_panel_returns_to_the_hub(int coins, int gold, string popupName)
    {
        StartMenu();
        Game.SetInt("Active", 1);
        // HubTests finds this key at 2 once the day screen's hint has shown, so the hub starts
        // here with that hint already spent.
        Game.SetInt("Upgrade2", 2);
        SetScrambled("GrillsUpgrade", 1);
        EndADay(level: 2, coins: 0);
        // Set after the day has ended, so that banking its coins cannot alter the row's balances.
        SetBalances(coins, gold);
        Game.Tap("upgradeButton");
        Game.Advance(1f);
        Press("hubEquipment");

        Game.Tap("purchaseButton");
        Game.Advance(1f);
        var popup = Only<InsuffcintCoin>();
        Assert.Equal(popupName, popup.gameObject.Name);
        Assert.Same(UIManager._instance.gameObject, popup.gameObject.Parent);
        // The refused purchase must not have taken the currency that did suffice.
        Assert.Equal((coins, gold), (MenuManager.totalscore, MenuManager.golds));
        Game.Tap(popupName + "Gold");
        Game.Advance(1f);
        Assert.False(Exists<EquipmentPanel>());
        Press("goldClose");
        Assert.True(Game.IsShown("hubBoard"));
        Assert.Same(UIManager._instance.gameObject, Only<UpgradePanel>().gameObject.Parent);
    }
}
