/*
 * Follows the coins a customer leaves on the counter from the moment they appear until they are
 * collected or stolen, and how they decide the end of the day. Most tests serve one cola through
 * PaidColaOnTheCounter and then act on the pile at that place. A pile keeps its place taken, and
 * once the clock has run out the day ends only when no customer and no pile is left. Taking the
 * last one away is therefore what opens the game-over panel.
 */
using SizzleStreet.Engine;
using Xunit;
using Sound = SizzleStreet.Engine.Audio;

namespace SizzleStreet.Game.Tests.ServiceDay;

public sealed class CoinTests : DayBench
{
    /// <summary>A cola-only customer served; its coins lie on its place. The place number.</summary>
    int PaidColaOnTheCounter(Action store = null, float? timeLeft = null)
    {
        var customer = QuietDay(4, new[] { Orders.COKE }, store);
        int place = customer.positionTaken;
        // The time has to be set before the serve, because the sparkle depends on the time left
        // when the coins are put down.
        if (timeLeft != null) Clock.gameTimer = timeLeft.Value;
        ServeColaByTap(customer);
        Assert.True(PileAt(place).gameObject.ActiveSelf);
        return place;
    }

    [Theory]
    [InlineData(16.1f, false)]
    [InlineData(15f, true)]
    [InlineData(4f, true)]
    public void Coins_put_down_in_the_last_fifteen_seconds_sparkle(float timeLeft, bool sparkles)
    {
        int place = PaidColaOnTheCounter(timeLeft: timeLeft);
        Assert.Equal(sparkles, PileAt(place).highlight.IsPlaying);
    }

    /// <summary>
    /// Sixteen steps of 0.12 reach only 2.92; the seventeenth gives 3.04, the first size past
    /// three, and growth stops there without being cut back. The twenty frames run beyond that
    /// point, and the zero differences of the frames at rest are filtered out.
    /// </summary>
    [Fact]
    public void A_pile_pops_up_from_one_to_three_by_a_fixed_step_a_frame()
    {
        int place = PaidColaOnTheCounter();
        var pile = PileAt(place).gameObject;
        var sizes = new List<float> { pile.LocalScale.X };
        for (int i = 0; i < 20; i++)
        {
            Game.Frames(1);
            sizes.Add(pile.LocalScale.X);
        }

        var steps = sizes.Zip(sizes.Skip(1), (a, b) => MathF.Round(b - a, 3)).Where(d => d != 0).ToList();
        Assert.All(steps, d => Assert.Equal(0.12f, d));
        Assert.Equal(1f + 17 * 0.12f, sizes[^1], 3);
        Assert.Equal(1, Coins.visible);
    }

    [Fact]
    public void A_pile_pays_and_frees_its_place_once_however_often_it_is_tapped()
    {
        int place = PaidColaOnTheCounter(store: () =>
        {
            // The cover is set after the defaults, so its value is the one that stands when the
            // day opens; it brings the bonus of 5.
            FirstRunDefaults.WriteForDayScreen();
            Prefs.SetString("US_TableCover", "US/base-flat-2");
        });
        Assert.Equal(5, Day.Bonus_coin);
        var pile = PileAt(place);
        int amount = pile.myAmount;
        Assert.Contains(amount, new[] { 10, 15 });

        for (int i = 0; i < 4; i++) Game.Tap(pile.gameObject.Name);

        // The first tap credits the pile and the bonus at once, 15 or 20 in all, and frees the
        // place. The other three hit a pile that is still flying and must change nothing; the
        // display catches up only after the flight.
        Assert.Equal(amount + 5, Day.totalCoins);
        Assert.Equal(1, Clock.availablePositions.Count(p => p == place));
        Assert.Equal(1, Sound.Played.Count(s => s == "coin_click"));
        Game.Frames(1);
        Assert.True(pile.gameObject.ActiveSelf, "still flying");
        Assert.False(pile.addValue.gameObject.ActiveSelf || pile.Bonus_value.gameObject.ActiveSelf || pile.perfectText.ActiveSelf,
            "only the coins fly, not their texts");
        Until(() => !pile.gameObject.ActiveSelf, 3f, "the flight to the coin display");
        Assert.Equal(0, Coins.visible);
        Until(() => Day.coinsText.text == (amount + 5).ToString(), 1f, "the count-up");
    }

    [Fact]
    public void Collecting_the_last_pile_after_the_clock_ran_out_ends_the_day_at_once()
    {
        int place = PaidColaOnTheCounter();
        Clock.gameTimer = 0.01f;
        Game.Frames(3);
        Assert.True(Clock.timerStopped);
        // The clock is out, but the uncollected pile keeps the day open.
        Assert.False(Day.gameOverPanel.ActiveSelf);

        Game.Tap(PileAt(place).gameObject.Name);

        Assert.True(Day.gameOverPanel.ActiveSelf);
        // No frame has run since the tap, so the day ended on the tap itself and did not wait for
        // the coins to land.
        Assert.True(PileAt(place).gameObject.ActiveSelf);
    }

    /// <summary>
    /// Theft empties the place just as collecting does but credits nothing. It ends the day only if
    /// the clock has already run out; otherwise play goes on.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Stolen_coins_free_the_place_add_nothing_and_can_end_the_day(bool clockOut)
    {
        int place = PaidColaOnTheCounter();
        if (clockOut)
        {
            Clock.gameTimer = 0.01f;
            Game.Frames(3);
        }

        PileAt(place).CoinsStolen();
        Game.Frames(1);

        Assert.False(PileAt(place).gameObject.ActiveSelf);
        Assert.Contains(place, Clock.availablePositions);
        Assert.Equal(0, Day.totalCoins);
        Assert.Equal(clockOut, Day.gameOverPanel.ActiveSelf);
    }

    [Fact]
    public void When_the_clock_runs_out_on_waiting_customers_the_day_ends_as_the_last_one_walks_off()
    {
        var first = QuietDay(4, new[] { Orders.HOTDOG });
        var second = BringOne();
        var third = BringOne();
        Clock.gameTimer = 0.01f;
        Game.Frames(3);
        Assert.True(Clock.timerStopped);

        first.myWaitingTime = first.customerWaitingTime;
        second.myWaitingTime = second.customerWaitingTime;
        Game.Frames(2);
        // Two of the three have left, and the one still waiting is enough to hold the day open.
        Assert.False(Day.gameOverPanel.ActiveSelf);

        third.myWaitingTime = third.customerWaitingTime;
        Game.Frames(2);
        Assert.True(Day.gameOverPanel.ActiveSelf);
    }

    [Fact]
    public void The_first_days_coins_open_the_earnings_hint_when_collected()
    {
        StartDay(1);
        Game.Advance(5.1f);
        var first = Kitchen.firstCustomer;
        Until(() => first.orderPlaced, 10f, "the first customer's order");
        // Clearing the order and setting the amount by hand stands in for a full serve; walking
        // off then lays the pile on place 1, which the first customer of day one takes.
        first.myOrder.Clear();
        first.coinsSpent = 15;
        first.MoveToEndPosition();
        var pile = PileAt(1);
        Assert.Same(Kitchen.firstCoins, pile);
        // The flag marks the pile as part of the guided tour, and the tap clears it while swapping
        // one hint panel for the other.
        pile.tutorialOn = true;

        Game.Tap(pile.gameObject.Name);

        Assert.False(pile.tutorialOn);
        Assert.False(Day.tutorialPanelBg.gameObject.ActiveSelf);
        Assert.True(Day.tutorialPanelCanvas.gameObject.ActiveSelf);
        Assert.Equal("你的收入有助于购买升级.", Day.tutorialPanelCanvas.popupMessage.text);
        Assert.True(Day.tutorialPanelCanvas.upArrowObject.ActiveSelf);
        Assert.Equal(15, Day.totalCoins);
    }
}
