/*
 * Plays a quiet day on the seventh level with one cola order to check when a served customer walks
 * off without paying and what may follow: being caught by a tap, getting away, or setting off the
 * whistle. Every test goes through ServedOnTheSeventhLevel, which sets the customer count before
 * serving, because that count decides whether the customer pays.
 */
using System.Numerics;
using SizzleStreet.Engine;
using Xunit;
using Sound = SizzleStreet.Engine.Audio;

namespace SizzleStreet.Game.Tests.ServiceDay;

public sealed class UnpayingTests : DayBench
{
    /// <summary>A cola-only customer on the seventh level, served, as the given customer of the day.</summary>
    int _place;

    Customer ServedOnTheSeventhLevel(int customersBrought, Action store = null)
    {
        var customer = QuietDay(7, new[] { Orders.COKE }, store);
        Clock.noOfCustomers = customersBrought;
        // Noted before serving, because a customer who walks off frees its place at once and the
        // coin pile is looked up by place afterwards.
        _place = customer.positionTaken;
        ServeColaByTap(customer);
        return customer;
    }

    /// <summary>
    /// Counts of 15 and 16 make the customer walk off, while 3 and 17 make it pay, so the range is
    /// closed at both ends.
    /// </summary>
    [Theory]
    [InlineData(15, true)]
    [InlineData(16, true)]
    [InlineData(3, false)]
    [InlineData(17, false)]
    public void Late_in_a_busy_day_a_served_customer_always_walks_off_without_paying_early_on_never(int brought, bool walksOff)
    {
        var customer = ServedOnTheSeventhLevel(brought);

        Assert.Equal(walksOff, customer.leavingWithoutPaying);
        Assert.Equal(!walksOff, PileAt(_place).gameObject.ActiveSelf);
        Assert.Equal(walksOff, Clock.AllPlacesFree);
        Assert.Equal(walksOff ? 1 : 0, Clock.noOfUnpayingCustomers);
        // A walk-off uses up the permission; a paid order leaves it standing.
        Assert.Equal(!walksOff, Clock.canBeAnUnPayingCustomer);
        if (walksOff)
        {
            Assert.Equal(10, customer.coinsWithoutPaying);
            Assert.True(customer.myCollider.enabled);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_customer_caught_walking_off_pays_what_it_owed_unless_the_clock_has_run_out(bool clockRunning)
    {
        var customer = ServedOnTheSeventhLevel(15);
        Game.Advance(0.3f);
        // With the timer at 0 the same tap earns nothing and the customer goes on walking off.
        if (!clockRunning) Clock.gameTimer = 0f;
        Sound.Played.Clear();

        Game.Tap(customer.gameObject.Name);

        Assert.Equal(clockRunning ? 10 : 0, Day.totalCoins);
        Assert.Equal(clockRunning, Sound.Played.Contains("caught"));
        Assert.Equal(!clockRunning, customer.leavingWithoutPaying);
    }

    [Fact]
    public void A_customer_who_got_away_rejoins_the_pool_and_cannot_be_caught_any_more()
    {
        var customer = ServedOnTheSeventhLevel(16);
        Until(() => Clock.customerPool.Contains(customer), 10f, "the walk off");

        Assert.False(customer.leavingWithoutPaying);
        Assert.Equal(0, Day.totalCoins);
    }

    [Fact]
    public void An_owned_whistle_blows_when_a_customer_walks_off_without_paying()
    {
        var customer = ServedOnTheSeventhLevel(15, store: () => Prefs.SetInt("Whistle", 1));

        Assert.Contains("whistle", Sound.Played);
        Assert.Equal(new Vector3(1.2f, 1.2f, 0f), Day.whistle.LocalScale);
        Assert.True(Day.blow.ActiveSelf);
        Game.Advance(1.25f);
        // In spite of its name, whistleinitposition is compared as a scale: the whistle swells to
        // 1.2 and is back at it after 1.25 seconds.
        Assert.Equal(Day.whistleinitposition, Day.whistle.LocalScale);
        Assert.False(Day.blow.ActiveSelf);
    }

    [Fact]
    public void Without_a_whistle_the_walk_off_is_silent()
    {
        ServedOnTheSeventhLevel(15);
        Assert.DoesNotContain("whistle", Sound.Played);
        Assert.False(Day.blow.ActiveSelf);
    }
}
