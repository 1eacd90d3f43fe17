/*
 * Checks when customers come to the counter and what holds them back: the running clock, popups,
 * free places, the guided first day and the bell. The tests start a day through DayBench, set
 * fields of the clock directly to jump to a moment, then advance time in small steps and compare
 * noOfCustomers before and after. Setting Clock.stop holds timed arrivals, while
 * InitializeCustomer and the bell still bring someone at once. The later tests cover the limit of
 * unpaying customers and the offer to buy the bell.
 */
using Xunit;

namespace SizzleStreet.Game.Tests.ServiceDay;

public sealed class ArrivalTests : DayBench
{
    /// <summary>
    /// The two advances stop at 4.9 and 5.1 seconds, so the arrival is pinned to the fifth second
    /// from both sides.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(6, true)]
    public void The_first_customer_comes_at_the_fifth_second_except_on_the_levels_that_introduce_items(int level, bool comes)
    {
        StartDay(level);
        Game.Advance(4.9f);
        Assert.Equal(0, Clock.noOfCustomers);

        Game.Advance(0.2f);

        Assert.Equal(comes ? 1 : 0, Clock.noOfCustomers);
    }

    [Fact]
    public void Without_the_fifth_second_customer_the_first_one_comes_after_five_seconds_of_running_clock()
    {
        StartDay(2);
        Game.Advance(6f);
        Assert.True(TutorialPanel.popupPanelActive);
        // Ten more seconds under the popup would be enough for two arrivals, yet the clock stays
        // at its full 120. The five seconds start to count only once the popup is gone.
        Game.Advance(10f);
        Assert.Equal(0, Clock.noOfCustomers);
        Assert.Equal(120f, Clock.gameTimer);

        TutorialPanel.popupPanelActive = false;
        Game.Advance(4.9f);
        Assert.Equal(0, Clock.noOfCustomers);
        Game.Advance(0.2f);
        Assert.Equal(1, Clock.noOfCustomers);
    }

    [Fact]
    public void The_first_customer_of_the_first_day_takes_the_second_free_place_and_is_the_tutorials()
    {
        StartDay(1);
        Game.Advance(5.1f);

        var first = Customers.Single(c => c.positionTaken >= 0);
        Assert.Equal(1, first.positionTaken);
        Assert.Same(first, Kitchen.firstCustomer);
        // The counter has five places, numbered from 0; a taken place leaves this list until it is
        // free again.
        Assert.Equal(new[] { 0, 2, 3, 4 }, Clock.availablePositions);
    }

    /// <summary>
    /// Three waiting leave two of the five places free, too few while more than 60 of the 120
    /// seconds remain; two waiting leave three, which is enough. At 59 seconds left the limit is
    /// gone and even the last free place is filled. The refusing row runs for 15 seconds, from 80
    /// to 65, and so stays inside the first minute.
    /// </summary>
    [Theory]
    [InlineData(3, 80f, false)]
    [InlineData(2, 80f, true)]
    [InlineData(3, 59f, true)]
    [InlineData(4, 59f, true)]
    public void In_the_first_minute_of_the_first_day_a_customer_comes_only_to_three_free_places(int waiting, float timeLeft, bool comes)
    {
        StartDay(1);
        Game.Advance(5.1f);
        while (Customers.Count(c => c.positionTaken >= 0) < waiting) BringOne();
        int brought = Clock.noOfCustomers;

        Clock.gameTimer = timeLeft;
        Game.Advance(comes ? 5.1f : 15f);

        Assert.Equal(comes ? brought + 1 : brought, Clock.noOfCustomers);
    }

    [Fact]
    public void A_crowded_first_minute_keeps_trying_every_frame_and_lets_one_in_as_soon_as_the_minute_is_over()
    {
        StartDay(1);
        Game.Advance(5.1f);
        BringOne();
        BringOne();
        Clock.gameTimer = 80f;
        Game.Advance(15f);
        Assert.Equal(3, Clock.noOfCustomers);

        Clock.gameTimer = 59.5f;
        // Two frames are far shorter than the five-second rhythm, so the refused arrival must
        // still have been due and not put off to the next beat.
        Game.Frames(2);

        Assert.Equal(4, Clock.noOfCustomers);
    }

    [Fact]
    public void The_rhythm_brings_one_customer_every_five_seconds_and_none_to_a_full_counter()
    {
        StartDay(4);
        UntilTheClockRuns();
        Until(() => Clock.noOfCustomers == 2, 12f, "the second customer");
        float secondAt = Clock.gameTimer;
        Until(() => Clock.noOfCustomers == 3, 6f, "the third customer");
        Assert.InRange(secondAt - Clock.gameTimer, 4.99f, 5.02f);

        while (Clock.availablePositions.Count > 0) BringOne();
        int full = Clock.noOfCustomers;
        // Nobody may lose patience during the next 12 seconds, because a customer who left would
        // free a place and let another in.
        foreach (var c in Waiting) c.customerWaitingTime = 1000f;
        Game.Advance(12f);
        Assert.Equal(full, Clock.noOfCustomers);
    }

    [Fact]
    public void The_clock_stands_while_a_tutorial_popup_is_up_in_the_first_twenty_seconds()
    {
        StartDay(4);
        UntilTheClockRuns();
        TutorialPanel.popupPanelActive = true;
        float before = Clock.gameTimer;
        int brought = Clock.noOfCustomers;
        Game.Advance(8f);
        Assert.Equal(before, Clock.gameTimer);
        Assert.Equal(brought, Clock.noOfCustomers);

        // More than twenty of the 120 seconds have now passed, so the popup, though still up, no
        // longer halts the clock: one second takes 99.5 to about 98.5.
        Clock.gameTimer = 99.5f;
        Game.Advance(1f);
        Assert.InRange(Clock.gameTimer, 98.45f, 98.55f);
    }

    [Fact]
    public void The_last_text_before_the_clock_runs_out_is_00_00_and_an_empty_counter_ends_the_day_at_once()
    {
        StartDay(4);
        UntilTheClockRuns();
        Clock.stop = true;
        // Raising the time waited to the customer's limit makes each one leave. With arrivals held
        // the counter then stays empty, so nothing delays the end of the day.
        foreach (var c in Customers.Where(c => c.positionTaken >= 0).ToList()) c.myWaitingTime = c.customerWaitingTime;
        Until(() => Clock.AllPlacesFree, 10f, "an empty counter");
        Clock.gameTimer = 0.5f;

        Until(() => Clock.timerStopped, 1f, "the end of the clock");

        Assert.Equal("00:00", Game.Text("timerText"));
        Assert.True(Day.gameOverPanel.ActiveSelf);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(5, false)]
    [InlineData(6, false)]
    [InlineData(7, true)]
    [InlineData(8, true)]
    [InlineData(9, true)]
    [InlineData(10, true)]
    public void Only_the_late_levels_of_a_restaurant_may_have_customers_leave_without_paying(int level, bool some)
    {
        StartDay(level);
        Game.Frames(1);
        Assert.Equal(some, Clock.canBeAnUnPayingCustomer);
        Assert.Equal(0, Clock.noOfUnpayingCustomers);
    }

    /// <summary>
    /// Each seed gives one draw, and the sixteen together must yield exactly the listed values: a
    /// limit outside the range or one that never comes up both fail.
    /// </summary>
    [Theory]
    [InlineData(7, "1")]
    [InlineData(8, "1,2")]
    [InlineData(9, "1,2,3")]
    [InlineData(10, "3,4")]
    public void The_days_limit_of_unpaying_customers_is_drawn_from_the_levels_range(int level, string limits)
    {
        var seen = new SortedSet<int>();
        for (int seed = 1; seed <= 16; seed++)
        {
            StartDay(level, seed);
            Game.Frames(1);
            seen.Add(Clock.maxNoOfUnpayableCustomers);
        }
        Assert.Equal(limits, string.Join(",", seen));
    }

    [Fact]
    public void Two_rings_of_the_bell_within_0_4_seconds_bring_one_customer_even_while_arrivals_are_held()
    {
        QuietDay(4, new[] { Orders.HOTDOG });
        int brought = Clock.noOfCustomers;

        Clock.PressBell();
        Game.Advance(0.2f);
        Clock.PressBell();
        Assert.Equal(brought + 1, Clock.noOfCustomers);

        // This press comes 0.5 seconds after the first but only 0.3 after the ignored one. It
        // works, so the 0.4 seconds run from the last press that brought a customer.
        Game.Advance(0.3f);
        Clock.PressBell();
        Assert.Equal(brought + 2, Clock.noOfCustomers);
    }

    [Fact]
    public void The_bell_does_nothing_before_the_guided_part_is_over_or_after_the_clock_ran_out()
    {
        StartDay(1);
        Game.Advance(5.1f);
        Clock.PressBell();
        Assert.Equal(1, Clock.noOfCustomers);

        // With the guided part marked as over, the clock at zero is the only reason left for the
        // bell to stay silent.
        US_Manager.tutorialEnd = true;
        Clock.gameTimer = 0f;
        Clock.PressBell();
        Assert.Equal(1, Clock.noOfCustomers);
    }

    /// <summary>
    /// The call that brings a customer below 90 seconds also stores the key, holds arrivals and
    /// starts the wait for the offer. On level 5 the panel is absent at 9.9 seconds and present at
    /// 10.1. The stored key is what stops the second call from holding arrivals again.
    /// </summary>
    [Theory]
    [InlineData(5, "belltrydone", "aaa", 10f, "BellPopupPanel")]
    [InlineData(7, "belltrydone2", "aaa22", 20f, "BellPopupPanel2")]
    public void Below_ninety_seconds_the_bell_offer_is_scheduled_once_per_installation_and_holds_arrivals(int level, string key, string line, float after, string offer)
    {
        StartDay(level);
        UntilTheClockRuns();
        Clock.gameTimer = 89f;
        int brought = Clock.noOfCustomers;

        Clock.InitializeCustomer();

        Assert.Equal(brought + 1, Clock.noOfCustomers);
        Assert.Equal(2, Game.GetInt(key));
        Assert.True(Clock.stop);
        Assert.Contains(line, SizzleStreet.Engine.Log.Lines);
        Game.Advance(after - 0.1f);
        Assert.Null(Game.Find(offer));
        Game.Advance(0.2f);
        Assert.NotNull(Game.Find(offer));
        Assert.Equal(brought + 1, Clock.noOfCustomers);
        Assert.True(Clock.stop);
        Game.Advance(0.7f);   // the screen's flash takes presses for its first moments
        Game.PressKey(SizzleStreet.Engine.Key.Back);
        Assert.False(Clock.stop);   // closed without the bell, the offer still lets customers come again

        Clock.InitializeCustomer();
        Assert.False(Clock.stop);
    }

    [Fact]
    public void An_owned_bell_is_never_offered()
    {
        // The bell must be in the store before the scene loads; 80 seconds left would otherwise
        // bring the offer on this level.
        StartDay(5, store: () => SizzleStreet.Engine.Prefs.SetInt("Bell", 1));
        UntilTheClockRuns();
        Clock.gameTimer = 80f;
        Clock.InitializeCustomer();
        Assert.False(Clock.stop);
        Assert.False(Game.HasKey("belltrydone"));
    }
}
