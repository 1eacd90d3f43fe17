/*
 * Checks how a waiting customer's patience runs down and what it shows: the bar, the face, the
 * shaking, the blinking and the departure. Tests set myWaitingTime, the time already waited, close
 * to the point of interest and then advance the game clock.
 */
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.ServiceDay;

public sealed class PatienceTests : DayBench
{
    [Theory]
    [InlineData(false, 60f)]
    [InlineData(true, 120f)]
    public void A_customer_of_sixty_seconds_patience_leaves_after_its_time_or_twice_that_with_the_radio(bool radio, float leavesAfter)
    {
        var customer = QuietDay(4, new[] { Orders.HOTDOG }, store: radio ? () => Prefs.SetInt("Radio", 1) : null);
        Assert.Equal(radio, Customer.radioPurchased);
        customer.customerWaitingTime = 60f;
        customer.myWaitingTime = 0f;

        // The two looks are half a second before and after the limit: at 59.5 and 60.5 seconds, or
        // 119.5 and 120.5 with the radio.
        Game.Advance(leavesAfter - 0.5f);
        Assert.True(customer.orderPlaced);
        Game.Advance(1f);

        Assert.False(customer.orderPlaced);
    }

    [Fact]
    public void At_half_patience_the_customer_turns_red_frowns_and_shakes_and_an_item_that_gives_patience_back_calms_it()
    {
        var customer = QuietDay(4, new[] { Orders.COKE, Orders.HOTDOG });
        var body = customer.myAnimation.gameObject;
        // Starting at 0.45 and advancing by 0.05 of the full time reaches half; the extra 0.2
        // seconds carries it safely across.
        customer.myWaitingTime = 0.45f * customer.customerWaitingTime;
        Game.Advance(0.05f * customer.customerWaitingTime + 0.2f);

        Assert.Equal(Customer.PatienceRed, customer.waitingSlider.color);
        Assert.Same(customer.expressions[1], customer.myFacialExpression.sprite);
        Assert.True(customer.angryEffect.IsPlaying);
        // A set keeps distinct offsets only, so more than six in twelve frames proves real
        // movement.
        var shakes = new HashSet<float>();
        for (int i = 0; i < 12; i++)
        {
            Game.Frames(1);
            shakes.Add(body.LocalPosition.X);
        }
        Assert.True(shakes.Count > 6);
        Assert.All(shakes, x => Assert.InRange(x, -0.05f, 0.05f));

        // The hot dog is still owed, so the customer stays and its calmed state can be read.
        ServeColaByTap(customer);
        Game.Frames(2);

        Assert.True(customer.orderPlaced);
        Assert.Equal(Customer.PatienceGreen, customer.waitingSlider.color);
        Assert.Same(customer.expressions[0], customer.myFacialExpression.sprite);
        Assert.Equal(0f, body.LocalPosition.X);
    }

    [Fact]
    public void The_patience_bar_shows_what_is_left()
    {
        var customer = QuietDay(4, new[] { Orders.HOTDOG });
        customer.myWaitingTime = 0.25f * customer.customerWaitingTime;
        Game.Frames(1);
        // A quarter has been used, so the bar stands at 0.75 less the one frame that passed.
        Assert.InRange(customer.waitingSlider.gameObject.LocalScale.Y, 0.74f, 0.75f);
    }

    [Fact]
    public void During_the_first_days_tutorial_a_customer_out_of_patience_waits_with_an_empty_red_bar()
    {
        StartDay(1);
        Game.Advance(5.1f);
        var first = Kitchen.firstCustomer;
        Until(() => first.orderPlaced, 10f, "the first customer's order");
        Assert.False(US_Manager.tutorialEnd);

        // Only 0.1 seconds are left, yet five seconds pass: the wait must stop exactly at its
        // limit.
        first.myWaitingTime = first.customerWaitingTime - 0.1f;
        Game.Advance(5f);

        Assert.True(first.orderPlaced);
        Assert.Equal(first.customerWaitingTime, first.myWaitingTime);
        Assert.Equal(0f, first.waitingSlider.gameObject.LocalScale.Y);
        Assert.Equal(Customer.PatienceRed, first.waitingSlider.color);
    }

    [Fact]
    public void A_waiting_customer_blinks_for_half_a_second_every_two_seconds()
    {
        var customer = QuietDay(4, new[] { Orders.HOTDOG });
        var eyes = customer.myEyes.gameObject;
        // Timing starts when the eyes close. They open between 0.45 and 0.55 seconds later and
        // close again between 2.45 and 2.65, so the two seconds are counted from the end of a
        // blink.
        Until(() => eyes.ActiveSelf, 3f, "a blink");
        Game.Advance(0.45f);
        Assert.True(eyes.ActiveSelf);
        Game.Advance(0.1f);
        Assert.False(eyes.ActiveSelf);
        Game.Advance(1.9f);
        Assert.False(eyes.ActiveSelf);
        Game.Advance(0.2f);
        Assert.True(eyes.ActiveSelf);
    }
}
