/*
 * Checks the moment when a day's hints end and free play begins, on guided, plain and helper-hint
 * days. Each test opens a day, waits for the hint panel or for tutorialEnd, then taps and reads
 * the kitchen, the clock and the saved flags. The hint progress is held in static fields that
 * outlive a level load, so what one day leaves behind can change the next one.
 */
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.HotDogRestaurant;

public class TutorialHandOverTests : HotDogStand
{
    [Fact]
    public void Replaying_the_first_day_in_the_same_run_skips_the_gold_and_dustbin_hints()
    {
        OpenDay(level: 1);
        FollowTheFirstDayHintsToTheFirstCoins();
        TapTheSky();
        TapTheSky();
        TapTheSky();
        Assert.True(US_Manager.tutorialEnd);
        Assert.Equal(4, TutorialPanel.tutNo);

        // Loads the day again without a new run. The static tutorialEnd is still true from the
        // first pass, so the load itself has to clear it.
        Game.LoadLevel(1);
        Assert.False(US_Manager.tutorialEnd);
        RunUntil(() => Game.IsShown("tutorialPanelBg"), 3f, "the first hint again");
        FollowTheFirstDayHintsToTheFirstCoins();
        // No taps on the sky this time: play is free as soon as the first coins are reached, where
        // the first pass needed three more taps.
        Assert.True(US_Manager.tutorialEnd);
        Assert.False(TutorialPanel.popupPanelActive);
        Assert.False(Game.IsShown("tutorialPanelCanvas") || Game.IsShown("tutorialPanelBg"));
    }

    [Fact]
    public void The_third_day_points_at_the_new_cola_crate_and_the_tap_that_closes_the_hint_fills_nothing()
    {
        OpenDay(level: 3);
        RunUntil(() => Game.IsShown("tutorialPanelBg"), 3f, "the third day's hint");
        Assert.Equal("新增了 \n 一个项目.", KitchenHint);
        Assert.True(Game.Find("tutorialPanelBg").Find("downArrow").ActiveSelf);
        // Three seconds pass with the hint open and no customer is counted, so the hint holds the
        // arrivals back.
        Game.Advance(3f);
        Assert.Equal(0, Clock.noOfCustomers);

        // The first tap lands on the crate but is spent on closing the hint and starting play.
        // Only the second one fills a cola.
        Game.Tap("cokeAdd");
        Assert.Equal(0, Kitchen.cokesFilled);
        Assert.True(US_Manager.tutorialEnd);
        Assert.Equal(1, Clock.noOfCustomers);
        Game.Tap("cokeAdd");
        Assert.Equal(1, Kitchen.cokesFilled);
    }

    [Fact]
    public void A_plain_day_starts_play_a_second_after_the_target_is_typed_and_clears_the_banner_and_panels_away()
    {
        OpenDay(level: 6);
        RunUntil(() => US_Manager.tutorialEnd, 3f, "free play");
        Game.Frames(1);
        Assert.False(TutorialPanel.popupPanelActive);
        Assert.Null(Game.Find("tutorialPanelBg"));
        Assert.Null(Game.Find("tutorialPanelCanvas"));
        Assert.Null(Game.Find("targetBanner"));
        Game.Advance(4.5f);
        // A customer at a place has positionTaken of 0 or more; the others in the scene must still
        // be below 0.
        Assert.Single(Game.All<Customer>(), c => c.positionTaken >= 0);
    }

    [Fact]
    public void Helper_tutorials_bought_in_the_shop_show_one_per_tap_on_the_next_plain_day_and_then_play_starts()
    {
        OpenDay(level: 6, beforeTheDay: g =>
        {
            g.SetInt(StoreKeys.BellsTut, 1);
            g.SetInt(StoreKeys.RadioTut, 1);
            // A flag of 1 means the hint is due, and showing it raises the flag to 2. The whistle
            // starts at 2, so two taps are enough to get through all the hints.
            g.SetInt(StoreKeys.WhistlesTut, 2);
        });
        RunUntil(() => Game.IsShown("tutorialPanelBg"), 3f, "the first helper hint");
        Assert.Equal("点击铃声 \n 呼叫更多客户 ", KitchenHint);
        Assert.Equal(2, Game.GetInt(StoreKeys.BellsTut));
        Assert.Equal(US_Layout.Helpers[1].X, Game.Find("tutorialPanelBg").Position.X, 3);

        TapTheSky();
        Assert.Equal("把收音机\n 打开. 它能\n 增加顾客的等待时间.", KitchenHint);
        Assert.Equal(2, Game.GetInt(StoreKeys.RadioTut));
        Assert.False(US_Manager.tutorialEnd);

        TapTheSky();
        Assert.True(US_Manager.tutorialEnd);
        Assert.False(Game.IsShown("tutorialPanelBg"));
        Assert.Equal(1, Clock.noOfCustomers);
    }

    [Fact]
    public void While_the_guided_first_day_waits_for_its_first_step_nothing_else_in_the_kitchen_moves()
    {
        OpenDay(level: 1);
        RunUntil(() => Game.IsShown("tutorialPanelBg"), 3f, "the first hint");
        // The step on show wants a bun, so the sausage pack and the dustbin are ignored. Of the
        // two bun taps only the first counts, because it completes the step, and one plate is
        // filled.
        Game.Tap("sausagePack");
        Game.Tap("dustbin");
        Assert.Equal(0, Kitchen.grillsFilledCount);
        Game.Tap("bunStack");
        Game.Tap("bunStack");
        Assert.Equal(1, Kitchen.platesFilledCount);
        Game.Tap("hotdog0");
        Assert.False(Kitchen.clickedHotDog);

        // A customer left waiting through the whole guided part never walks off.
        RunUntil(() => Kitchen.firstCustomer is { orderPlaced: true }, 10f, "the first customer orders");
        // Waits ten seconds longer than the full waiting time. The waiting bar does reach its red
        // colour, yet the order still stands.
        Game.Advance(US_EditorData.customerWaitingTime + 10f);
        Assert.True(Kitchen.firstCustomer.orderPlaced);
        Assert.Equal(Color.Hex("#e23b2e"), Kitchen.firstCustomer.waitingSlider.color);
    }
}
