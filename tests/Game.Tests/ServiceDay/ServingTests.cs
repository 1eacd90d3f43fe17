/*
 * Checks what serving a customer brings: coins on the counter, perfect serves and their streak,
 * gold, saved counters and achievements. Each test begins a quiet day with one customer whose
 * order is known, serves it or lets its patience run out, and reads the coin pile at the
 * customer's place. The streak in US_Manager.noOfPerfects falls back to zero, while the saved
 * counters only grow, so the two are checked separately.
 */
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.ServiceDay;

public sealed class ServingTests : DayBench
{
    Customer FirstCustomerOfAQuietDay(params Orders[] order) => QuietDay(4, order);

    [Fact]
    public void A_single_cola_served_by_tap_is_a_perfect_serve_paid_on_the_counter()
    {
        var customer = FirstCustomerOfAQuietDay(Orders.COKE);
        // The place is noted before serving, because the customer leaves afterwards and the pile
        // has to be found by it.
        int place = customer.positionTaken;

        ServeColaByTap(customer);

        Assert.False(customer.orderPlaced);
        var pile = PileAt(place);
        Assert.True(pile.gameObject.ActiveSelf);
        Assert.Equal(10, pile.myAmount);
        Assert.Equal("+10", pile.addValue.text);
        Assert.True(pile.perfectText.ActiveSelf);
        Assert.Equal(1, US_Manager.noOfPerfects);
        Assert.Equal((1, 1), (Game.GetInt("CustomerServed"), Game.GetInt("Perfectachieved")));
        // The place stays taken while the coins lie there.
        Assert.DoesNotContain(place, Clock.availablePositions);
    }

    [Fact]
    public void A_cola_tapped_onto_a_customer_who_did_not_order_one_stays_in_its_place()
    {
        var customer = FirstCustomerOfAQuietDay(Orders.HOTDOG);
        string bottle = FetchCola();
        Game.Tap(bottle);
        Assert.True(Kitchen.clickedCoke);

        // The refused tap still ends the selection, so the bottle must be chosen again for another
        // try.
        Game.Tap(customer.gameObject.Name);

        Assert.True(customer.orderPlaced);
        Assert.Equal(new[] { Orders.HOTDOG }, customer.myOrder);
        Assert.True(Game.Find(bottle).ActiveSelf);
        Assert.False(Kitchen.clickedCoke);
        Assert.Equal(1, Kitchen.cokesFilled);
    }

    [Fact]
    public void A_perfect_yellow_hot_dog_for_a_red_order_pays_half_plus_the_sauce_and_is_not_perfect()
    {
        var customer = FirstCustomerOfAQuietDay(Orders.HOTDOG_RED);
        int place = customer.positionTaken;
        // The streak starts above zero so that its reset can be seen.
        US_Manager.noOfPerfects = 3;
        string hotDog = MakeHotDog(sauce: "yellowSauce");

        Game.Tap(hotDog);
        Game.Tap(customer.gameObject.Name);

        Assert.False(customer.orderPlaced);
        // The wrong sauce halves the hot dog's 15 in whole numbers, giving 7, and the 10 for the
        // sauce is added in full: 17.
        Assert.Equal(15 / 2 + 10, PileAt(place).myAmount);
        Assert.False(PileAt(place).perfectText.ActiveSelf);
        Assert.Equal(0, US_Manager.noOfPerfects);
        Assert.Contains("perfects made 0", Log.Lines);
    }

    [Fact]
    public void A_customer_who_runs_out_of_patience_after_one_item_of_two_pays_for_it_less_the_late_penalty()
    {
        // Two items are ordered so that the customer stays after the cola with 10 already on its
        // bill.
        var customer = FirstCustomerOfAQuietDay(Orders.COKE, Orders.HOTDOG);
        int place = customer.positionTaken;
        US_Manager.noOfPerfects = 2;
        ServeColaByTap(customer);
        Assert.True(customer.orderPlaced);
        Assert.Equal(10, customer.coinsSpent);

        Until(() => !customer.orderPlaced, customer.customerWaitingTime + 1f, "the customer leaving");

        // The late penalty takes 5 from the bill of 10. Leaving with part of the order missing
        // also ends the streak and does not count as a customer served.
        Assert.Equal(5, PileAt(place).myAmount);
        Assert.Equal(0, US_Manager.noOfPerfects);
        Assert.Equal(0, Game.GetInt("CustomerServed"));
    }

    [Fact]
    public void A_customer_given_nothing_frees_its_place_at_once_and_breaks_the_streak()
    {
        var customer = FirstCustomerOfAQuietDay(Orders.HOTDOG);
        int place = customer.positionTaken;
        US_Manager.noOfPerfects = 4;

        // The wait is set straight to its limit, so the next frame sends the customer away. With
        // nothing to pay for, no pile appears to hold the place.
        customer.myWaitingTime = customer.customerWaitingTime;
        Game.Frames(1);

        Assert.Contains(place, Clock.availablePositions);
        Assert.False(PileAt(place).gameObject.ActiveSelf);
        Assert.Equal(0, US_Manager.noOfPerfects);
    }

    /// <summary>
    /// Lateness begins beyond half the waiting time: at exactly 0.5 a bill of 18 is paid in full
    /// and stays perfect. Later, 12 becomes 7 and 10 becomes 5, while 18 loses 10 and becomes 8. A
    /// perfect serve pays in full even when late, but no longer shows as perfect.
    /// </summary>
    [Theory]
    [InlineData(10, true, true, 0.6f, 10, false)]
    [InlineData(12, false, true, 0.6f, 7, false)]
    [InlineData(18, false, false, 0.6f, 8, false)]
    [InlineData(10, false, false, 0.6f, 5, false)]
    [InlineData(4, false, false, 0.9f, -1, false)]
    [InlineData(18, true, false, 0.5f, 18, true)]
    [InlineData(18, false, false, 0.3f, 18, false)]
    public void A_late_customer_pays_less_unless_perfect_and_is_never_perfect(int bill, bool perfect, bool nothingToCook, float waited, int pays, bool stillPerfect)
    {
        var customer = FirstCustomerOfAQuietDay(Orders.COKE);
        int place = customer.positionTaken;
        // The order is emptied and the bill filled in by hand, so the payment is tested alone,
        // without serving anything.
        customer.myOrder.Clear();
        customer.coinsSpent = bill;
        customer.perfect = perfect;
        customer.shouldBePerfectIfServed = nothingToCook;
        customer.myWaitingTime = waited * customer.customerWaitingTime;

        customer.MoveToEndPosition();

        Assert.Equal(pays, PileAt(place).myAmount);
        Assert.Equal("+" + pays, PileAt(place).addValue.text);
        Assert.Equal(stillPerfect, PileAt(place).perfectText.ActiveSelf);
    }

    [Fact]
    public void The_fifth_perfect_serve_in_a_row_brings_one_gold_a_moment_later_and_the_sixth_does_not()
    {
        var first = FirstCustomerOfAQuietDay(Orders.COKE);
        MenuManager.golds = 3;
        for (int serve = 1; serve <= 6; serve++)
        {
            var customer = serve == 1 ? first : BringOne();
            // Later customers come with an order of their own, which is replaced by a single cola
            // to make each serve perfect.
            GiveOrder(customer, Orders.COKE);
            int place = customer.positionTaken;
            ServeColaByTap(customer);

            if (serve == 5)
            {
                Assert.True(Day.gold_Collected.ActiveSelf);
                Assert.Contains("added gold", Log.Lines);
                // The streak is already back at zero while the gold is still on its way, so the
                // sixth serve begins a new one.
                Assert.Equal(0, US_Manager.noOfPerfects);
                // The gold is added between 1.4 and 1.6 seconds after the serve, and only then are
                // the saved value and the text updated.
                Game.Advance(1.4f);
                Assert.Equal(3, MenuManager.golds);
                Game.Advance(0.2f);
                Assert.Equal(4, MenuManager.golds);
                Assert.Equal(4, ScrambledNumber.Read("Golds"));
                Assert.Equal("4", Day.goldText.text);
                Assert.False(Day.gold_Collected.ActiveSelf);
            }
            Until(() => PileAt(place).gameObject.ActiveSelf, 1f, "the coins");
            Game.Advance(0.3f);
            // Collecting the coins clears the place before the next customer is brought.
            Game.Tap(PileAt(place).gameObject.Name);
            Game.Advance(0.5f);
        }
        Game.Advance(2f);
        Assert.Equal(4, MenuManager.golds);
        Assert.Equal(1, US_Manager.noOfPerfects);
        Assert.Equal(6, Game.GetInt("Perfectachieved"));
    }

    /// <summary>
    /// A row starting at 99 has no earlier tier marked, so the step to 100 reaches tiers one and
    /// two together and two claims are expected. Likewise 999 perfect serves lead to three.
    /// </summary>
    [Theory]
    [InlineData("CustomerServed", 19, "CustomerLevel1", 1)]
    [InlineData("CustomerServed", 99, "CustomerLevel2", 2)]
    [InlineData("Perfectachieved", 9, "PerfectLevel1", 1)]
    [InlineData("Perfectachieved", 999, "PerfectLevel3", 3)]
    [InlineData("CokesServed", 9, "CokeLevel1", 1)]
    [InlineData("CokesServed", 99, "CokeLevel2", 2)]
    public void Crossing_achievement_thresholds_reaches_each_tier_once_and_shows_the_notice_for_four_seconds(string counter, int before, string tier, int tiersReached)
    {
        var customer = FirstCustomerOfAQuietDay(Orders.COKE);
        Game.SetInt(counter, before);
        // The day keeps its own copies of the counters, so they are brought in line with the saved
        // values just changed.
        Day.n_Customer_served = Game.GetInt("CustomerServed");
        Day.n_Perfect_achieved = Game.GetInt("Perfectachieved");
        Day.n_Cokes_served = Game.GetInt("CokesServed");

        // One perfect cola raises all three counters, but the two not named in the row stay far
        // below their first tier.
        ServeColaByTap(customer);

        Assert.Equal(before + 1, Game.GetInt(counter));
        Assert.Equal(1, Game.GetInt(tier));
        Assert.Equal(tiersReached, AchievementChild.check_claim);
        Assert.Equal(tiersReached, Game.GetInt("claimvalue"));
        Assert.True(Day.achievment_text.ActiveSelf);
        Game.Advance(3.9f);
        Assert.True(Day.achievment_text.ActiveSelf);
        Game.Advance(0.2f);
        Assert.False(Day.achievment_text.ActiveSelf);
    }

    [Fact]
    public void The_thousandth_customer_served_adds_five_gold_once()
    {
        var customer = FirstCustomerOfAQuietDay(Orders.COKE);
        Game.SetInt("CustomerServed", 999);
        // The first two tiers are marked as reached, so only the third is new and a single claim
        // is added.
        Game.SetInt("CustomerLevel1", 1);
        Game.SetInt("CustomerLevel2", 1);
        Day.n_Customer_served = 999;
        MenuManager.golds = 2;

        ServeColaByTap(customer);

        Assert.Equal(1, Game.GetInt("CustomerLevel3"));
        // The five gold come on top of the 2 set above, in the running value and the saved one,
        // without the delay that a streak's gold has.
        Assert.Equal(7, MenuManager.golds);
        Assert.Equal(7, ScrambledNumber.Read("Golds"));
        Assert.Equal(1, AchievementChild.check_claim);
    }
}
