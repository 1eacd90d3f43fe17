/*
 * Covers the offers that open over a running day and what follows from each answer. A test opens
 * an offer through Open, which waits out the flash that swallows presses, and answers it with
 * Press or the back key. It then checks which panels remain, the stored gold and coins, and
 * whether Time.TimeScale and Clock.stop let the day go on. The freeze sets in some time after an
 * offer shows, so how long a test waits before answering matters.
 */
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.Helpers;

/// <summary>The offers that open over a day: the freeze behind them, what each button buys for what, and how the day goes on.</summary>
public sealed class OfferPanelTests : HelperDay
{
    /// <summary>
    /// Looks for an open panel by its component, where OpenPanel goes by name. Only direct children
    /// of the day count, and hidden or destroyed ones are passed over.
    /// </summary>
    bool PanelWith<T>() where T : class => Day.gameObject.Children.Any(c => !c.IsDestroyed && c.ActiveSelf && c.GetComponent<T>() != null);

    // The screen's flash takes every press for its first moments; a player answers once it has faded.
    const float FlashSeconds = 0.65f;

    /// <summary>
    /// Returns the panel ready to be pressed. A panel that is missing after the flash throws with
    /// its name, which says more than a null failing later in the test.
    /// </summary>
    GameObject Open(System.Action opener, string name)
    {
        opener();
        Game.Advance(FlashSeconds);
        return OpenPanel(name) ?? throw new InvalidOperationException(name + " did not open");
    }

    [Fact]
    public void The_day_freezes_a_moment_after_an_offer_shows_and_an_answer_before_that_moment_never_leaves_it_frozen()
    {
        OpenDayWith(7, gold: 0);
        WaitForFreePlay();
        var panel = Open(Day.BellPanelBuy, InDayPanels.BellBuyName);
        // Open has already used up the flash time, so only the rest of the delay and a tenth more
        // are needed to pass the moment of freezing.
        Game.Advance(DayFreezingPanel.FreezeDelay - FlashSeconds + 0.1f);
        Assert.Equal(0f, Time.TimeScale);
        Press(panel, "close");
        Assert.Equal(1f, Time.TimeScale);

        panel = Open(Day.BellPanelBuy, InDayPanels.BellBuyName);
        // This time the answer comes before the delay is over. The two seconds that follow go well
        // past it, so a freeze left pending by the closed panel would show up.
        Assert.Equal(1f, Time.TimeScale);
        Press(panel, "bellLater");
        Game.Advance(2f);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_back_key_while_an_offer_flashes_in_does_not_pause_the_day_over_it_and_once_it_shows_closes_it()
    {
        OpenDayWith(7, gold: 0);
        WaitForFreePlay();
        Day.BellPanelBuy();
        Game.Frames(2);
        Game.PressKey(Key.Back);
        // A press during the flash does neither thing: the day is not paused and the offer stays
        // open.
        Assert.False(Day.Pausepanel.ActiveSelf);
        Assert.NotNull(OpenPanel(InDayPanels.BellBuyName));

        Game.Advance(FlashSeconds);
        Game.PressKey(Key.Back);
        Game.Frames(1);
        Assert.Null(OpenPanel(InDayPanels.BellBuyName));
        Assert.False(Day.Pausepanel.ActiveSelf);
    }

    [Theory]
    [InlineData("bellTry")]
    [InlineData("close")]
    public void Level_fives_bell_trial_closed_with_any_button_lets_customers_come_again(string button)
    {
        OpenDayWith(5);
        WaitForFreePlay();
        // The clock counts down from 120, so this skips ahead to shortly before the trial is
        // scheduled.
        Clock.gameTimer = 89f;
        RunUntil(() => Clock.stop, 10f, "the clock schedules the bell trial");
        // The clock opens this panel itself, after a wait in which no customers come, so the test
        // has to wait for it and for the flash instead of calling Open.
        RunUntil(() => OpenPanel(InDayPanels.BellTryName) != null, 11f, "the bell trial opens");
        Game.Advance(FlashSeconds);
        Press(OpenPanel(InDayPanels.BellTryName), button);
        Game.Frames(1);

        // If stop stayed set, no more customers would come for the rest of the day.
        Assert.False(Clock.stop);
        Assert.Equal(button == "bellTry", Day.helpers.Bell.ActiveSelf);
        Assert.False(Game.HasKey(StoreKeys.Bell), "a trial is not a purchase");
        // Free the counter: the rhythm brings the next customer within its five seconds.
        foreach (var c in Waiting.ToList()) c.positionTaken = -1;
        // Clearing before refilling leaves each place from 0 to Places - 1 in the list exactly
        // once.
        Clock.availablePositions.Clear();
        Clock.availablePositions.AddRange(Enumerable.Range(0, CustomerHandler.Places));
        int brought = Clock.noOfCustomers;
        RunUntil(() => Clock.noOfCustomers > brought, 6f, "a customer comes again");
    }

    [Theory]
    [InlineData(29, false)]
    [InlineData(30, true)]
    public void The_bell_costs_thirty_gold_and_bought_the_day_goes_on(int gold, bool sold)
    {
        OpenDayWith(7, gold: gold);
        WaitForFreePlay();
        var day = Day;
        // Set by hand, so that finding it false afterwards proves that answering the offer
        // released the customers.
        Clock.stop = true;
        Press(Open(Day.BellPanelBuy, InDayPanels.BellBuyName), "bellBuy");
        Game.Frames(1);

        Assert.Null(OpenPanel(InDayPanels.BellBuyName));
        // One gold short, the offer gives way to the notice about earning gold, and the 29 gold
        // stay untouched.
        Assert.Equal(!sold, OpenPanel(InDayPanels.EarnGoldName) != null);
        Assert.Equal(sold ? 0 : 29, Scrambled(StoreKeys.Golds));
        Assert.Equal(Coins(sold ? 0 : 29), day.goldText.text);
        Assert.Equal(sold, Game.HasKey(StoreKeys.Bell));
        Assert.Equal(sold, Day.helpers.Bell.ActiveSelf);
        Assert.False(Clock.stop);
        // The bell appears in the running day, without the restart that a whistle or handcuff
        // purchase causes.
        Assert.Same(day, Day);
    }

    [Fact]
    public void Gold_asked_for_from_an_offer_during_play_holds_the_day_as_the_offer_did_and_closes_back_to_it()
    {
        OpenDayWith(7);
        WaitForFreePlay();
        // The clock starts at 120, so a value below 119 shows that play is really under way when
        // the offer opens.
        RunUntil(() => Clock.gameTimer < 119f, 10f, "the clock runs");
        Press(Open(Day.BellPanelBuy, InDayPanels.BellBuyName), "bellGold");
        Game.Advance(FlashSeconds);
        Assert.Null(OpenPanel(InDayPanels.BellBuyName));
        Assert.True(PanelWith<GoldPanel>());
        // The customers do not wait out their patience behind it.
        Assert.Equal(0f, Time.TimeScale);
        // With the time scale at zero the clock must read exactly the same after three more
        // seconds.
        float clock = Clock.gameTimer;
        Game.Advance(3f);
        Assert.Equal(clock, Clock.gameTimer);
        // Paused over it and resumed, the day is held still.
        Game.PressKey(Key.Pause);
        Game.Advance(0.5f);
        Game.PressKey(Key.Pause);
        Game.Advance(2f);
        Assert.False(Day.Pausepanel.ActiveSelf);
        Assert.Equal(clock, Clock.gameTimer);

        Game.PressKey(Key.Back);
        Game.Frames(1);
        Assert.False(PanelWith<GoldPanel>());
        // Closing the gold panel has to lead back to play and not on to the upgrade panel.
        Assert.False(PanelWith<UpgradePanel>());
        Assert.True(Day.uiPanel.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Game.Advance(1f);
        Assert.True(Clock.gameTimer < clock, "the day goes on");
    }

    [Fact]
    public void A_whistle_purchase_short_of_gold_keeps_the_offer_open_under_the_not_enough_gold_panel()
    {
        // 19 is one short of the whistle's price of 20.
        OpenDayWith(4, gold: 19);
        WaitForFreePlay();
        Press(Open(Day.Whistle, InDayPanels.WhistleName), "whistleBuy");
        Game.Frames(1);

        Assert.NotNull(OpenPanel(InDayPanels.WhistleName));
        var notice = OpenPanel(InDayPanels.EarnGoldName);
        Assert.NotNull(notice);
        // The position among the children decides what lies on top, so the notice needs a higher
        // index than the offer to be seen over it.
        var panels = Day.gameObject.Children.ToList();
        Assert.True(panels.IndexOf(notice) > panels.IndexOf(OpenPanel(InDayPanels.WhistleName)), "the notice lies over the offer");
        Assert.Equal(19, Scrambled(StoreKeys.Golds));
        Assert.Contains("GOld", Log.Lines);
    }

    [Theory]
    [InlineData("whistleBuy")]
    [InlineData("handcuffBuy")]
    public void Whistle_and_handcuff_purchases_restart_the_day_with_what_was_bought(string button)
    {
        // Exactly the price of either purchase: the whistle takes the 20 gold and leaves the
        // coins, the handcuff takes the 1000 coins and leaves the gold.
        OpenDayWith(4, gold: 20, coins: 1000);
        WaitForFreePlay();
        var first = Day;
        var panel = Open(Day.Whistle, InDayPanels.WhistleName);
        Game.Advance(0.5f);
        Press(panel, button);
        Game.Frames(2);

        // A different day object and a full clock show that the day was loaded again, and the time
        // scale of 1 that no freeze from the offer was carried into it.
        Assert.NotSame(first, Day);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(120f, Clock.gameTimer);
        bool whistle = button == "whistleBuy";
        Assert.Equal(whistle ? 0 : 20, Scrambled(StoreKeys.Golds));
        Assert.Equal(whistle ? 1000 : 0, Scrambled(StoreKeys.TotalScore));
        Assert.Equal(whistle, Day.helpers.Whistle.ActiveSelf);
        Assert.Equal(!whistle, Day.helpers.Handcuff.ActiveSelf);
        Assert.Equal(whistle, !Day.whistleOffer_bttn.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 300, 3, 50)]
    [InlineData(2, 300, 3, 50)]
    [InlineData(0, 249, 0, 249)]
    public void Cupcakes_are_three_for_250_coins_and_a_purchase_fills_the_stock_to_three(int stock, int coins, int stockAfter, int coinsAfter)
    {
        // The price is 250 whatever the stock: 300 coins leave 50 with a stock of 0 or of 2, and
        // both end at three, not at five. With 249 coins nothing changes.
        OpenDayWith(4, coins: coins, cupcakes: stock);
        var offer = Open(Day.Radio, InDayPanels.RadioName);
        Assert.Equal(stock == 0, offer.FindDeep("cupcakeBuy").ActiveSelf);
        Assert.Equal(stock != 0, offer.FindDeep("cupcakeStocked").ActiveSelf);
        // Called directly because the buy button is hidden while cupcakes are in stock, and the
        // case that starts with 2 could not press it.
        offer.GetComponent<RadioChech>().BuyCupcake();
        Game.Frames(1);

        Assert.Null(OpenPanel(InDayPanels.RadioName));
        Assert.Equal(stockAfter, MenuManager.cupcakeNo);
        Assert.Equal(stockAfter, Scrambled(StoreKeys.Cupcake));
        Assert.Equal(coinsAfter, Scrambled(StoreKeys.TotalScore));
        Assert.Equal(coins < 250, OpenPanel(InDayPanels.EarnCoinName) != null);
    }

    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    public void The_radio_costs_twenty_gold_and_its_offer_closes_either_way(int gold, bool sold)
    {
        // The price is met exactly by 20 gold and missed by one with 19.
        OpenDayWith(4, gold: gold);
        Press(Open(Day.Radio, InDayPanels.RadioName), "radioBuy");
        Game.Frames(1);

        Assert.Null(OpenPanel(InDayPanels.RadioName));
        Assert.Equal(!sold, OpenPanel(InDayPanels.EarnGoldName) != null);
        Assert.Equal(sold, Game.HasKey(StoreKeys.Radio));
        Assert.Equal(sold ? 0 : 19, Scrambled(StoreKeys.Golds));
        // Bought during a day, the radio comes with the next day.
        Assert.False(Day.helpers.Radio.ActiveSelf);
    }

    [Fact]
    public void A_second_failure_of_level_four_offers_the_radio_over_the_result_panel()
    {
        // One failure is already on record, so ending this day without earning any coins makes the
        // second.
        OpenDayWith(4, more: g => g.SetInt(StoreKeys.Unsuccessful, 1));
        WaitForFreePlay();
        Day.OnGameOver();
        // The offer is expected between 1.2 and 1.3 seconds after the day ends, hence one check on
        // either side.
        Game.Advance(1.2f);
        Assert.Null(OpenPanel(InDayPanels.RadioName));
        Game.Advance(0.1f);
        Assert.NotNull(OpenPanel(InDayPanels.RadioName));
    }
}
