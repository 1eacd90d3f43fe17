using System.Numerics;
using SizzleStreet.Engine;
using SizzleStreet.Game.Tests.HotDogRestaurant;
using Xunit;

namespace SizzleStreet.Game.Tests.Soak;

/// <summary>Things that reach the game a moment late or a moment early, as random play and the bot found them: an item
/// for a customer already leaving, coins tapped the very frame they appear, the coins of a customer served too late.</summary>
public class LateArrivalTests : HotDogStand
{
    [Fact]
    public void An_item_that_reaches_a_customer_already_walking_off_does_not_send_it_off_again()
    {
        OpenDay(level: 2, seed: 3);
        WaitForFreePlay();
        var customer = WaitForCustomer(_ => true, 30f, "a customer orders");
        int place = customer.positionTaken;
        ServeFully(customer);
        RunUntil(() => Clock.coinImages[place].gameObject.ActiveSelf, 2f, "the customer pays");
        var freeBefore = Clock.availablePositions.ToList();
        int shown = SizzleStreet.Game.Coins.visible;

        // What a hot dog rule does when its drop lands on someone who has just left.
        customer.MoveToEndPosition();
        Game.Frames(2);

        Assert.Equal(freeBefore, Clock.availablePositions);
        Assert.Equal(shown, SizzleStreet.Game.Coins.visible);
        Assert.Equal(-1, customer.positionTaken);
        Assert.Empty(CounterInvariants.Broken());
    }

    [Fact]
    public void A_late_customers_coins_worth_less_than_nothing_never_take_the_day_below_zero()
    {
        OpenDay(level: 2, seed: 4);
        WaitForFreePlay();
        var customer = WaitForCustomer(c => c.myOrder.Contains(Orders.HOTDOG_RED) || c.myOrder.Contains(Orders.HOTDOG_YELLOW), 40f, "someone wants sauce");
        int place = customer.positionTaken;
        // A plain hot dog off the grill before it was done, handed over after the customer waited half its patience:
        // half of the not-done price, less the late penalty, is below nothing.
        int plate = PutABunOnAPlate();
        int grill = PutASausageOnTheGrill();
        Game.Advance(3.5f);
        Game.Tap(NameOf(SausageOn(grill)));
        Game.Tap(NameOf(BunOn(plate)));
        customer.myWaitingTime = customer.customerWaitingTime * 0.6f;
        Day.totalCoins = 0;
        Game.Tap(NameOf(BunOn(plate)));
        Game.Tap(NameOf(customer));
        var pile = Clock.coinImages[place];
        RunUntil(() => pile.gameObject.ActiveSelf, 2f, "the customer pays what it owes");
        Assert.True(pile.myAmount < 0, $"the pile is worth {pile.myAmount}");

        Game.Tap(NameOf(pile));
        Assert.Equal(0, Day.totalCoins);
        RunUntil(() => !pile.gameObject.ActiveSelf, 2f, "the coins fly to the display");
        Assert.Equal("0", Game.Text("coinsText"));
    }

    [Fact]
    public void Coins_tapped_in_the_frame_they_first_appear_keep_their_own_place_on_the_counter()
    {
        OpenDay(level: 4, seed: 5);
        WaitForFreePlay();
        // Served half its order, it runs out of patience: it pays during the frame's update, after the press was routed.
        var customer = ServeOthersUntil(c => c.myOrder.Count == 2, 60f, "someone orders a cola and a hot dog");
        int place = customer.positionTaken;
        var pile = Clock.coinImages[place];
        ServeACola(customer);
        customer.myWaitingTime = customer.customerWaitingTime - 0.05f;
        RunUntil(() => pile.gameObject.ActiveSelf, 1f, "the customer gives up and pays for the cola");

        var home = Game.ScreenOf(pile.gameObject.Name);
        Game.PointerDown(home.X, home.Y);
        Game.PointerUp(home.X, home.Y);

        var counter = new Vector3(StreetLayout.PlaceX[place], StreetLayout.CoinsY, 0f);
        Assert.True(Vector3.Distance(counter, pile.coinsToMoveInitialPosition) < 0.01f, $"the pile's place is {pile.coinsToMoveInitialPosition}, not {counter}");
        Assert.Contains(place, Clock.availablePositions);
    }
}
