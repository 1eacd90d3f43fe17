/*
 * Tests achievements from the counters that unlock them to the panel where their rewards are
 * claimed. A tier's state lives in stored keys: an unlock key that is 1 once it is reached, a
 * claimed key that exists once it is paid, and "claimvalue", which counts the tiers still waiting
 * to be claimed. Count unlocks tiers through the game's own check inside a level, while Reached
 * writes the keys directly for tests that only need the panel. The panel is opened over the menu
 * or over a day's result, and its claims, scrolling and closing are then checked against the keys,
 * the balances and what is shown.
 */
using SizzleStreet.Engine;
using SizzleStreet.Game.Tests.Shops;
using Xunit;

namespace SizzleStreet.Game.Tests.Achievements;

public sealed class AchievementsPanelTests : ShopTestGame
{
    /// <summary>
    /// The panel object is looked up anew on each use, so this works only while a panel is open.
    /// </summary>
    AchievementUpgrade List => Only<AchievementUpgrade>();

    /// <summary>Unlocked, unclaimed tiers as the stored keys say.</summary>
    int PendingByKeys()
    {
        int n = 0;
        for (int row = 0; row < AchievementCatalogue.RowCount; row++)
        {
            var family = AchievementCatalogue.FamilyOf(row);
            int tier = AchievementCatalogue.TierOf(row);
            // The two keys are read differently: the unlock key must hold exactly 1, while for the
            // claimed key mere existence is enough.
            if (Game.GetInt(family.UnlockKeys[tier]) == 1 && !Game.HasKey(family.ClaimedKeys[tier])) n++;
        }
        return n;
    }

    /// <summary>Tiers reached as a serve would reach them: the counter stored, then its tiers tested.</summary>
    int Count(string counterKey, int count)
    {
        Game.SetInt(counterKey, count);
        // The result is a set of flags for the tiers newly reached by this call. It needs a
        // customer, so a level must be loaded first.
        return AchievementUnlock.TestTiers(counterKey, Game.All<Customer>()[0]);
    }

    /// <summary>The menu's achievements button, its loading screen and the white flash.</summary>
    void OpenFromTheMenu()
    {
        Game.Tap("achievementsButton");
        // The wait lets the loading screen and the flash finish, so that later taps and counts act
        // on a settled panel.
        Game.Advance(1.5f);
        Assert.True(Game.IsShown("achievementsBoard"));
    }

    void Reached(int row)
    {
        var family = AchievementCatalogue.FamilyOf(row);
        Game.SetInt(family.UnlockKeys[AchievementCatalogue.TierOf(row)], 1);
        // claimvalue has to rise with the unlock key, since a claim takes one off it. Calling this
        // twice for a row would count that row twice.
        Game.SetInt("claimvalue", Game.GetInt("claimvalue") + 1);
    }

    public static TheoryData<string> Families => new(AchievementCatalogue.Families.Select(f => f.CounterKey));

    [Theory]
    [MemberData(nameof(Families))]
    public void The_count_one_short_of_the_first_threshold_reaches_nothing_and_the_threshold_reaches_tier_one(string counterKey)
    {
        StartMenu();
        Game.LoadLevel(4);
        var family = Array.Find(AchievementCatalogue.Families, f => f.CounterKey == counterKey);
        // The expected thresholds are written out here instead of being read from the catalogue,
        // so an accidental change to the catalogue fails the test.
        int first = counterKey == "CustomerServed" ? 20 : 10;
        Assert.Equal(first, family.Thresholds[0]);

        Assert.Equal(0, Count(counterKey, first - 1));
        Assert.Equal(0, Game.GetInt(family.UnlockKeys[0]));
        Assert.False(UIManager._instance.achievment_text.ActiveSelf);

        Assert.Equal(AchievementUnlock.Tier1, Count(counterKey, first));
        Assert.Equal(1, Game.GetInt(family.UnlockKeys[0]));
        Assert.Equal(0, Game.GetInt(family.UnlockKeys[1]));
        Assert.Equal(1, Game.GetInt("claimvalue"));
        Assert.True(UIManager._instance.achievment_text.ActiveSelf);

        // The counter is past the threshold, but the tier is already unlocked, so nothing new is
        // reported and check_claim stays at 1.
        Assert.Equal(0, Count(counterKey, first + 1));
        Assert.Equal(1, AchievementChild.check_claim);
    }

    [Fact]
    public void One_event_can_reach_every_tier_at_once_and_each_is_counted_once()
    {
        StartMenu();
        Game.LoadLevel(4);

        // A jump straight to 1000 passes all three thresholds, and the result combines the three
        // flags.
        Assert.Equal(AchievementUnlock.Tier1 | AchievementUnlock.Tier2 | AchievementUnlock.Tier3, Count("PizzaServed", 1000));
        Assert.Equal(3, Game.GetInt("claimvalue"));
        Assert.Equal(0, Count("PizzaServed", 1001));
        Assert.Equal(3, AchievementChild.check_claim);
    }

    [Fact]
    public void The_panel_shows_every_row_in_catalogue_order_with_its_progress_reward_and_state()
    {
        StartMenu();
        // With 37 served, the first customer tier is complete and claimed while the second is
        // still locked at 37 of 100.
        Game.SetInt("CustomerServed", 37);
        Game.SetInt("CustomerLevel1", 1);
        Game.SetInt("Customer1Claimed", 1);
        Game.SetInt("hotdogServed", 12);
        Game.SetInt("hotdogLevel1", 1);
        OpenFromTheMenu();

        // Nine families of three tiers make 27 rows, so a family's first tier sits at a multiple
        // of three.
        Assert.Equal(27, List.myChild.Count);
        // Progress stops at the threshold: 37 served show as 20/20, not 37/20.
        Assert.Equal("20/20", Game.Text("achievement0Progress"));
        Assert.Equal("37/100", Game.Text("achievement1Progress"));
        Assert.Equal(1f, List.myChild[0].myBar.FillAmount);
        Assert.True(Game.IsShown("achievement0Tick"));
        Assert.False(Game.IsShown("achievement0ClaimGroup"));
        Assert.True(Game.IsShown("achievement1Lock"));
        Assert.False(Game.IsShown("achievement1ClaimGroup") || Game.IsShown("achievement1Tick"));
        // A family's three tiers pay 100 coins, 1 gold and 5 gold in turn.
        Assert.Equal(new[] { "100", "1", "5" }, Enumerable.Range(0, 3).Select(r => Game.Text($"achievement{r}RewardText")));
        Assert.Equal("Serve 1000 hot dogs", Game.Text("achievement26Goal"));

        // Six rows fit in view, so starting at row 21 brings up the last ones, 21 to 26. The hot
        // dog tiers are the final three.
        Game.Find("achievementList").GetComponent<UiScrollRows>().ScrollTo(21);
        Assert.Equal("10/10", Game.Text("achievement24Progress"));
        Assert.True(Game.IsShown("achievement24ClaimGroup"));
        Assert.Equal("12/100", Game.Text("achievement25Progress"));
    }

    [Fact]
    public void A_claim_pays_once_and_the_coins_count_up_a_coin_a_frame_from_what_is_shown_even_when_a_second_claim_comes()
    {
        StartMenu();
        SetBalances(50, 2);
        Reached(0);
        // Rows 0 and 3 are the first tiers of the customer and perfect families, worth 100 coins
        // each.
        Reached(3);
        OpenFromTheMenu();
        Assert.Equal("50", Game.Text("achievementsCoinsText"));

        Game.Tap("achievement0Claim");
        // The balance and its stored copy take the full 100 at once. Only the text lags behind and
        // counts up.
        Assert.Equal(150, MenuManager.totalscore);
        Assert.Equal(150, Scrambled("TotalScore"));
        Assert.Equal(1, Game.GetInt("Customer1Claimed"));
        Assert.Equal(1, Game.GetInt("claimvalue"));
        Assert.True(Game.IsShown("achievement0Tick"));
        Assert.False(Game.IsShown("achievement0ClaimGroup"));
        int shown = int.Parse(Game.Text("achievementsCoinsText"));
        // How many steps the count has taken by the end of the tap may be one or two, so the exact
        // figure is read here and used as the base for what follows.
        Assert.InRange(shown, 51, 52);
        Game.Frames(10);
        Assert.Equal(shown + 10, int.Parse(Game.Text("achievementsCoinsText")));

        shown += 10;
        List.ClaimPerfectAchievement1();
        Game.Frames(1);
        Assert.Equal(250, MenuManager.totalscore);
        // The count carries on from the figure on screen, two coins further after the claim and
        // one frame, without jumping to 150 or starting over.
        Assert.Equal(shown + 2, int.Parse(Game.Text("achievementsCoinsText")));
        // This tier was paid above, so claiming it again must leave the balance at 250.
        List.ClaimCustomerAchievement1();
        Assert.Equal(250, MenuManager.totalscore);
        Game.Advance(2f);
        Assert.Equal("250", Game.Text("achievementsCoinsText"));
        Assert.Equal(0, Game.GetInt("claimvalue"));
    }

    [Fact]
    public void Gold_claims_count_the_gold_up_and_the_third_tier_pays_five()
    {
        StartMenu();
        SetBalances(0, 1);
        // Rows 13 and 14 are the second and third tiers of the fifth family, worth 1 and 5 gold.
        Reached(13);
        Reached(14);
        OpenFromTheMenu();

        List.ClaimCokeAchievement2();
        List.ClaimCokeAchievement3();
        Assert.Equal(7, MenuManager.golds);
        Assert.Equal(7, Scrambled("Golds"));
        Assert.Equal(0, MenuManager.totalscore);
        Game.Frames(3);
        // The balance goes 1 + 1 + 5 = 7 at once, while three frames later the text is still at 6.
        // It must then stop at 7.
        Assert.Equal("6", Game.Text("achievementsGoldText"));
        Game.Advance(0.5f);
        Assert.Equal("7", Game.Text("achievementsGoldText"));
    }

    /// <summary>Unlock key value (-1 absent) and whether the claimed key exists.</summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(1, true)]
    [InlineData(0, true)]
    public void Claiming_a_tier_not_reached_or_claimed_before_changes_nothing(int unlock, bool claimed)
    {
        StartMenu();
        SetBalances(40, 3);
        // For -1 the key is left out altogether. The value 2 shows that only exactly 1 counts as
        // reached.
        if (unlock >= 0) Game.SetInt("FrenchfriesLevel1", unlock);
        if (claimed) Game.SetInt("Fries1Claimed", 1);
        // Starting from 1 makes a wrongly counted claim visible, as the number would drop to 0.
        Game.SetInt("claimvalue", 1);
        OpenFromTheMenu();

        List.ClaimFriesAchievement1();
        Game.Frames(2);

        Assert.Equal((40, 3), (MenuManager.totalscore, MenuManager.golds));
        Assert.Equal(1, Game.GetInt("claimvalue"));
        Assert.Equal(claimed, Game.HasKey("Fries1Claimed"));
        Assert.Equal("40", Game.Text("achievementsCoinsText"));
    }

    [Fact]
    public void Pending_claims_stay_equal_to_the_reached_unclaimed_tiers_through_days_and_claims()
    {
        StartMenu();
        Game.LoadLevel(4);
        Count("CustomerServed", 20);
        // 100 hot dogs reach two tiers at once, so three are pending together with the first
        // customer tier.
        Count("hotdogServed", 100);
        Assert.Equal(PendingByKeys(), Game.GetInt("claimvalue"));

        Game.LoadScene(MenuScene.Name);
        Game.Frames(2);
        OpenFromTheMenu();
        List.ClaimHotdogAchievement2();
        // The third hot dog tier has not been reached, so this claim must change nothing. The
        // other two are paid, which leaves one of the three pending.
        List.ClaimHotdogAchievement3();
        List.ClaimCustomerAchievement1();
        Assert.Equal(PendingByKeys(), Game.GetInt("claimvalue"));
        Assert.Equal(1, PendingByKeys());

        Game.LoadLevel(4);
        Count("PizzaServed", 10);
        Count("CustomerServed", 100);
        // The hot dog tier left over, the first pizza tier and the second customer tier make
        // three.
        Assert.Equal(3, Game.GetInt("claimvalue"));
        Assert.Equal(PendingByKeys(), Game.GetInt("claimvalue"));
    }

    [Fact]
    public void The_wheel_and_a_drag_bring_every_row_into_view_and_nothing_past_the_ends()
    {
        StartMenu();
        OpenFromTheMenu();
        var rows = Game.Find("achievementList").GetComponent<UiScrollRows>();
        Assert.True(Game.IsShown("achievement0") && Game.IsShown("achievement5"));
        Assert.False(Game.IsShown("achievement6"));

        Game.Wheel("achievementList", -1);
        Assert.Equal(1, rows.First);
        Assert.False(Game.IsShown("achievement0"));
        Assert.True(Game.IsShown("achievement6"));
        // Far more turns than there are rows: the list must stop at 21, where rows 21 to 26 fill
        // the view, and not scroll into empty space.
        for (int i = 0; i < 40; i++) Game.Wheel("achievementList", -1);
        Assert.Equal(21, rows.First);
        Assert.True(Game.IsShown("achievement26"));
        Game.Wheel("achievementList", 3);
        Assert.Equal(18, rows.First);

        // Pulling the rows down by two rows' height shows the two before.
        var at = Game.ScreenOf("achievement20");
        // The pointer moves in screen pixels and RowH is in canvas units, so the height is
        // converted to keep the drag equal to whole rows at any window size.
        float row = AchievementPanels.RowH * Viewport.PixelsPerCanvasUnit;
        Game.PointerDown(at.X, at.Y);
        Game.PointerMove(at.X, at.Y + row);
        Game.PointerMove(at.X, at.Y + 2 * row);
        Game.PointerUp(at.X, at.Y + 2 * row);
        // From row 18, two rows of drag lead to 16.
        Assert.Equal(16, rows.First);
        Game.PointerDown(at.X, at.Y);
        // Forty rows of drag go far past the top, and the list must stop at row 0.
        Game.PointerMove(at.X, at.Y + 40 * row);
        Game.PointerUp(at.X, at.Y + 40 * row);
        Assert.Equal(0, rows.First);
        Assert.True(Game.IsShown("achievement0"));
    }

    [Fact]
    public void Over_the_menu_the_close_and_the_back_key_return_to_the_menu()
    {
        StartMenu();
        OpenFromTheMenu();
        // The panel hangs under the menu object here, whereas over a day's result its parent is
        // the UIManager object.
        Assert.Same(Game.Find("menu"), Game.Find("AchievementsPanel").Parent);

        Game.PressKey(Key.Back);
        Game.Frames(1);

        Assert.Null(Game.Find("AchievementsPanel"));
        Assert.True(Game.IsShown("fadePanel"));
        // The back key must be used up by closing the panel and must not also bring up the menu's
        // exit panel.
        Assert.Empty(Game.All<ExitPanel>());
        Assert.True(Game.IsShown("playButton"));
    }

    [Fact]
    public void Over_a_days_result_the_panel_hides_the_result_and_its_close_brings_it_back()
    {
        StartMenu();
        // Row 24 is the first hot dog tier. It is marked as reached before the day ends, so that a
        // claim is already waiting when the result appears.
        Reached(24);
        EndADay(level: 2, coins: 0);
        Assert.True(Game.IsShown("gameOverPanel"));

        Game.Tap("achievementsButton");
        Assert.False(Game.IsShown("gameOverPanel"));
        Assert.False(UIManager._instance.achivment_bttn.GetComponent<Tweener>().Enabled);
        Game.Advance(1f);
        Assert.Same(UIManager._instance.gameObject, Game.Find("AchievementsPanel").Parent);
        // The balance is read only after the day has ended, so the check measures the claim's 100
        // coins alone, whatever the day itself paid.
        int coins = MenuManager.totalscore;
        List.ClaimHotdogAchievement1();
        Assert.Equal(coins + 100, Scrambled("TotalScore"));

        Game.Tap("achievementsClose");
        Game.Frames(1);
        Assert.Null(Game.Find("AchievementsPanel"));
        // The result panel was hidden, not destroyed, and has to be visible again once the
        // achievements panel is gone.
        Assert.True(Game.IsShown("gameOverPanel"));
    }
}
