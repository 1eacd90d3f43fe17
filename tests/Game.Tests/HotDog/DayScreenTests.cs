/*
 * Checks what the player sees as a day runs and ends: the clock, coins and goal banner during
 * play, then the result panel and the places its buttons lead to. Most tests skip the serving by
 * writing totalCoins and calling OnGameOver, then compare the panel with what was stored. Stored
 * numbers such as balance, levels and stars are read through Scrambled, so a test that needs the
 * old balance takes it before ending the day. Several tests reload a level and go on with the
 * store left by the first day.
 */
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.HotDogRestaurant;

public class DayScreenTests : HotDogStand
{
    /// <summary>The clock's last call, with the day's coins as given.</summary>
    void EndTheDayWith(int coins)
    {
        // Set immediately before the end, so no serving is needed to reach an exact amount.
        Day.totalCoins = coins;
        Day.OnGameOver();
        // Lets the result panel finish its work; a test that needs the moment before that has to
        // call OnGameOver itself.
        Game.Advance(2f);
    }

    /// <summary>
    /// The cast drops the fraction: a target of 75 with a factor of 1.5 would give 112, not 112.5.
    /// </summary>
    static int ExpertTarget => (int)(UIManager.Target * UIManager.ExpertFactor);

    /// <summary>
    /// Each limit is tried one coin below and exactly on it: target - 1 fails, the target passes,
    /// expert target - 1 passes without a star, and the expert target earns it.
    /// </summary>
    [Theory]
    [InlineData(4, false, -1, false, false)]
    [InlineData(4, false, 0, true, false)]
    [InlineData(4, true, -1, true, false)]
    [InlineData(4, true, 0, true, true)]
    public void The_day_passes_at_its_target_and_earns_the_expert_star_at_one_and_a_half_times_it(
        int level, bool fromExpertTarget, int offset, bool passed, bool star)
    {
        OpenDay(level);
        WaitForFreePlay();
        // Taken before the end, because a day's coins are added to the balance whether it passed
        // or failed.
        int balance = Scrambled(StoreKeys.TotalScore);
        int coins = (fromExpertTarget ? ExpertTarget : UIManager.Target) + offset;
        EndTheDayWith(coins);

        Assert.False(Game.IsShown("uiPanel"));
        Assert.Equal(passed ? "血赚的一天!" : "血亏的一天!", Game.Text("gameoverHeading"));
        Assert.Equal("第 4 获得", Game.Text("dayEarningsHeading"));
        Assert.Equal(passed, Day.nextButton.interactable);
        Assert.Equal(passed, Game.IsShown("gameover_effect"));
        Assert.Equal(passed ? 4 : 0, Scrambled(StoreKeys.USLevels));
        Assert.Equal(balance + coins, Scrambled(StoreKeys.TotalScore));
        Assert.Equal(star ? 1 : 0, Scrambled(StoreKeys.USStars));
        // The star is stored twice, as a total and as a key for this level; the key must exist
        // only when the star was earned.
        Assert.Equal(star, Game.HasKey("USStars4"));
        Assert.Equal(star, Game.IsShown("expertStar"));
        // The slider's full length is one and a half targets, so a day exactly on target stands at
        // about 0.667, and more than full is cut to 1.
        Assert.Equal(MathF.Min(1f, coins / (UIManager.Target * 1.5f)), Day.sliderValue.value, 3);
        Assert.Contains(passed ? SoundBank.successful_level : SoundBank.unsuccessful_level, SizzleStreet.Engine.Audio.Played);
    }

    [Fact]
    public void A_day_ends_once_however_often_its_end_is_reached_so_its_coins_are_banked_once()
    {
        // The guided day's customers keep coming after a clock that ran out during the guide; one of them leaving
        // reaches the day's end again.
        OpenDay(level: 4);
        WaitForFreePlay();
        int balance = Scrambled(StoreKeys.TotalScore);
        EndTheDayWith(UIManager.Target);
        // The second end comes with the same coins still in totalCoins, so banking them again
        // would give twice the target below. The single success sound shows that the result did
        // not run again either.
        Day.OnGameOver();
        Game.Advance(2f);
        Assert.Equal(balance + UIManager.Target, Scrambled(StoreKeys.TotalScore));
        Assert.Equal(4, Scrambled(StoreKeys.USLevels));
        Assert.Single(SizzleStreet.Engine.Audio.Played, s => s == SoundBank.successful_level);
    }

    [Fact]
    public void A_replayed_expert_day_shows_its_star_again_without_counting_it_twice_and_keeps_the_higher_progress()
    {
        OpenDay(level: 3);
        WaitForFreePlay();
        EndTheDayWith(ExpertTarget);
        Assert.Equal(1, Scrambled(StoreKeys.USStars));
        // Pretends the player has already got to level 6, written encrypted as the game stores it,
        // so the replay of day 3 has something higher to overwrite.
        Game.SetString(StoreKeys.USLevels, EncryptionHandler64.Encrypt("6"));

        Game.LoadLevel(3);
        WaitForFreePlay();
        EndTheDayWith(ExpertTarget);
        // Still one: the first run has already counted level 3's star.
        Assert.Equal(1, Scrambled(StoreKeys.USStars));
        Assert.True(Game.IsShown("expertStar"));
        Assert.True(Game.IsShown("star0"));
        // The star total is 1, so the second star stays hidden although the expert day was played
        // twice.
        Assert.False(Game.IsShown("star1"));
        // Passing day 3 must not pull the progress back from 6 to 3.
        Assert.Equal(6, Scrambled(StoreKeys.USLevels));
    }

    [Theory]
    [InlineData("nextButton")]
    [InlineData("restartButton")]
    [InlineData("menuButton")]
    public void An_expert_day_keeps_its_star_when_a_button_is_pressed_the_frame_after_the_result(string button)
    {
        OpenDay(level: 4);
        WaitForFreePlay();
        // Ends the day by hand, because the 2 s wait in EndTheDayWith would give the star time to
        // be stored before the button is pressed.
        Day.totalCoins = ExpertTarget;
        Day.OnGameOver();
        Game.Frames(1);
        Game.QuickTap(button);
        // Two frames let the button's action take effect, so the star must have been kept by then.
        Game.Frames(2);

        Assert.Equal(1, Scrambled(StoreKeys.USStars));
        Assert.True(Game.HasKey("USStars4"));
    }

    [Fact]
    public void The_back_key_during_play_pauses_the_day_and_on_the_result_panel_the_panel_stays()
    {
        OpenDay(level: 4);
        WaitForFreePlay();
        Game.Advance(6f);   // the clock starts 5 s after the day does
        Game.PressKey(Key.Back);
        // Read after the key press, so the second that follows must leave it exactly as it is.
        float clock = Clock.gameTimer;
        Game.Advance(1f);

        Assert.True(Day.Pausepanel.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(clock, Clock.gameTimer);
        // With the pause panel open, the same key resumes the day.
        Game.PressKey(Key.Back);
        Assert.Equal(1f, Time.TimeScale);

        EndTheDayWith(UIManager.Target);
        // After the result, Back must neither open the pause panel nor stop time.
        Game.PressKey(Key.Back);
        Game.Advance(0.5f);
        Assert.True(Game.IsShown("gameOverPanel"));
        Assert.False(Day.Pausepanel.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_back_key_closes_the_result_panels_sub_panels_one_at_a_time_back_to_the_result()
    {
        OpenDay(level: 4);
        WaitForFreePlay();
        EndTheDayWith(UIManager.Target);
        Game.Tap("upgradeButton");
        Game.Advance(1f);
        Assert.True(Game.IsShown("hubHintOk"));

        // The hint lies over the hub, so the first press takes the hint alone, and the hub needs a
        // second one.
        Game.PressKey(Key.Back);
        Game.Advance(0.5f);
        Assert.False(Game.IsShown("hubHintOk"));
        Assert.True(Game.IsShown("hubClose"));

        Game.PressKey(Key.Back);
        Game.Advance(1f);
        Assert.False(Game.IsShown("hubClose"));
        Assert.True(Game.IsShown("gameOverPanel"));
    }

    [Fact]
    public void The_heads_up_display_shows_the_day_and_its_coins_against_the_target_and_the_result_names_the_target()
    {
        OpenDay(level: 4);
        WaitForFreePlay();
        int target = UIManager.Target;
        Assert.Equal("第 4 天", Game.Text("dayText"));
        Assert.Equal("0 / " + target, Game.Text("progressText"));
        var fill = Game.Find("progressFill").GetComponent<UiImage>();
        Assert.Equal(0f, fill.FillAmount);

        // Writes the total directly; one frame is enough for the progress text and bar to follow.
        Day.totalCoins = target;
        Game.Frames(1);
        Assert.Equal(target + " / " + target, Game.Text("progressText"));
        // The bar is measured against the expert target, so reaching the normal one fills 1 / 1.5
        // of it, about 0.667.
        Assert.Equal(1f / UIManager.ExpertFactor, fill.FillAmount, 3);
        Assert.True(Game.IsShown("coinsText") && Game.IsShown("timerText"));

        // One coin short, to get the failed heading while the target is still named.
        EndTheDayWith(target - 1);
        Assert.Equal("血亏的一天!", Game.Text("gameoverHeading"));
        Assert.Equal("目标 " + target, Game.Text("dayTargetLabel"));
    }

    [Fact]
    public void Closing_time_with_customers_at_the_counter_says_so_until_the_last_one_is_gone()
    {
        OpenDay(level: 4);
        WaitForFreePlay();
        // Somebody has to be at the counter before time runs out, because the banner is about
        // customers still there at closing.
        WaitForCustomer(_ => true, 15f, "a customer at the counter");
        // Leaves a twentieth of a second, which the next 0.2 s use up.
        Clock.gameTimer = 0.05f;
        Game.Advance(0.2f);

        Assert.Equal("00:00", Game.Text("timerText"));
        Assert.True(Game.IsShown("closingBanner"));
        Assert.Equal("打烊了!", Game.Text("closingTitle"));
        // The clock at zero is not the end of the day while a customer is still waiting.
        Assert.False(DayOver);

        // Puts each waiting customer at its patience limit, so they give up now. The copy keeps
        // the loop independent of changes to Waiting.
        foreach (var customer in Waiting.ToList()) customer.myWaitingTime = customer.customerWaitingTime;
        RunUntil(() => DayOver, 15f, "the last customers leave and the day ends");
        Assert.False(Game.IsShown("closingBanner"));
    }

    [Fact]
    public void Coins_collected_count_up_on_the_display_and_the_goal_banner_shows_once_the_target_is_passed()
    {
        OpenDay(level: 2);
        WaitForFreePlay();
        int target = UIManager.Target;
        Day.totalCoins = target;
        Day.CallIncrementCoint();
        RunUntil(() => Game.Text("coinsText") == Coins(target), 5f, "the display counts up to the earnings");
        // Landing exactly on the target does not open the banner; the next coins, which go past
        // it, do.
        Assert.False(Game.IsShown("goalMet"));

        Day.totalCoins += 15;
        Day.CallIncrementCoint();
        // The call itself adds the first coin to the display and each frame adds one more: target
        // + 1 here, target + 2 a frame later.
        Assert.Equal(Coins(target + 1), Game.Text("coinsText"));
        Game.Frames(1);
        Assert.Equal(Coins(target + 2), Game.Text("coinsText"));
        RunUntil(() => Game.IsShown("goalMet"), 1f, "the goal banner opens");
        RunUntil(() => Game.Text("goalText") == "goal met!", 2f, "the banner types its words");
        // Whatever set the popup flag meanwhile, the banner clears it as it goes.
        TutorialPanel.popupPanelActive = true;
        RunUntil(() => !Game.IsShown("goalMet"), 2f, "the banner closes a second later");
        Assert.False(TutorialPanel.popupPanelActive);
        Assert.Equal(Coins(target + 15), Game.Text("coinsText"));

        Day.totalCoins += 50;
        Day.CallIncrementCoint();
        Game.Advance(1f);
        // Another 50 coins are still above the target, but the banner has had its one showing for
        // the day.
        Assert.False(Game.IsShown("goalMet"));
    }

    [Fact]
    public void Next_goes_on_to_the_following_level_only_after_a_passed_day_and_restart_replays_the_same_one()
    {
        OpenDay(level: 2);
        WaitForFreePlay();
        // Too little for the target, so the tap on the next button must leave both the level and
        // the result panel as they are.
        EndTheDayWith(20);
        Game.Tap("nextButton");
        Game.Frames(2);
        Assert.Equal(2, LevelManager.levelNo);
        Assert.True(Game.IsShown("gameOverPanel"));

        Game.Tap("restartButton");
        Game.Frames(2);
        Assert.Equal(2, LevelManager.levelNo);
        Assert.False(Game.IsShown("gameOverPanel"));
        // The target banner shows that a new day has opened, not merely that the result panel was
        // hidden.
        Assert.True(Game.IsShown("targetBanner"));

        WaitForFreePlay();
        EndTheDayWith(UIManager.Target);
        Game.Tap("nextButton");
        Game.Frames(2);
        Assert.Equal(3, LevelManager.levelNo);
        Assert.Equal("US", MenuManager.envNo);
        RunUntil(() => Game.IsShown("tutorialPanelBg"), 3f, "the third day's first hint");
        Assert.Equal("新增了 \n 一个项目.", KitchenHint);
    }

    [Fact]
    public void The_upgrade_and_achievements_buttons_open_their_panels_over_the_result_and_the_menu_button_goes_home()
    {
        OpenDay(level: 1);
        // The first day opens with its guide, so the test waits for a hint and not for free play.
        RunUntil(() => Game.IsShown("tutorialPanelBg"), 3f, "the first hint");
        EndTheDayWith(70);
        Assert.True(Game.IsShown("upgradeHand") && Game.IsShown("upback"));
        Assert.True(Day.upgrade_bttn.GetComponent<Tweener>().Enabled);
        // Empties the log, so the line found after the tap was written by that tap.
        Log.Clear();
        Game.Tap("upgradeButton");
        Assert.Contains("UpgradePanle", Log.Lines);
        Assert.False(Game.IsShown("gameOverPanel"));
        // The hand and its backdrop point at the upgrade button, so they go, and the button's
        // tween stops, once it has been used.
        Assert.False(Game.IsShown("upgradeHand") || Game.IsShown("upback"));
        Assert.False(Day.upgrade_bttn.GetComponent<Tweener>().Enabled);
        Game.Advance(1f);   // the day screen's white flash takes taps while it fades
        Game.Tap("hubHintOk");
        Game.Tap("hubClose");
        Game.Advance(1f);
        Game.Tap("achievementsButton");
        Assert.False(Game.IsShown("gameOverPanel"));
        Assert.Same(Day.gameObject, Game.Find("AchievementsPanel").Parent);
        Game.Advance(1f);
        Game.Tap("achievementsClose");
        Assert.True(Game.IsShown("gameOverPanel"));
        Game.Advance(1f);

        Game.Tap("menuButton");
        Assert.True(Game.IsShown("loader"));
        RunUntil(() => Scenes.Active == MenuScene.Name, 5f, "the loading screen brings the menu");
    }

    [Fact]
    public void Failing_the_fourth_day_twice_without_radio_or_handcuffs_asks_for_the_radio_offer_once()
    {
        OpenDay(level: 4);
        // Each round fails the same level once more, and the stored count runs 1, 2, 3. The offer
        // belongs to the second failure, so rounds one and three must stay without it.
        for (int day = 1; day <= 3; day++)
        {
            WaitForFreePlay();
            // Cleared every round; otherwise the second round's line would still be found in the
            // third.
            Log.Clear();
            EndTheDayWith(10);
            Assert.Equal(day, Game.GetInt(StoreKeys.Unsuccessful));
            Assert.Equal(day == 2, Log.Lines.Contains("bring radio popup"));
            // The log line is checked first, as the panel itself needs this extra time to open.
            Game.Advance(1.5f);
            Assert.Equal(day == 2, Game.Find(InDayPanels.RadioName) != null);
            Game.LoadLevel(4);
        }
    }
}
