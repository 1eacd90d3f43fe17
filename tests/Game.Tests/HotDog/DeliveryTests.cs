/*
 * Checks that an item let go over two overlapping customers counts for the one it was carried to.
 * Each test opens day 3, waits for two customers and overwrites their orders, so the outcome
 * doesn't depend on what they happened to ask for. Both then use CarryWhileAPasserByBrushesPast
 * for the overlap and look at both customers, since a wrong delivery would show on either one.
 */
using SizzleStreet.Game;
using Xunit;

namespace SizzleStreet.Game.Tests.HotDogRestaurant;

public sealed class DeliveryTests : HotDogStand
{
    [Fact]
    public void A_hot_dog_carried_to_the_customer_who_ordered_it_stays_theirs_when_another_customer_brushes_past()
    {
        OpenDay(3);
        WaitForFreePlay();
        var buyer = WaitForCustomer(_ => true, 15f, "a first customer");
        var passerBy = WaitForCustomer(c => c != buyer, 15f, "a second customer");
        int plate = MakeAPerfectHotDog();
        // The orders are replaced only after the cooking, and iHaveAMultipleTypeOrder is set to
        // the same variant as the single entry in myOrder so the two agree.
        buyer.myOrder.Clear();
        buyer.myOrder.Add(Orders.HOTDOG);
        buyer.iHaveAMultipleTypeOrder = Orders.HOTDOG;
        passerBy.myOrder.Clear();
        passerBy.myOrder.Add(Orders.HOTDOG_RED);
        passerBy.iHaveAMultipleTypeOrder = Orders.HOTDOG_RED;

        CarryWhileAPasserByBrushesPast(NameOf(BunOn(plate)), buyer, passerBy);

        Assert.DoesNotContain(Orders.HOTDOG, buyer.myOrder);
        Assert.Equal(new[] { Orders.HOTDOG_RED }, passerBy.myOrder);
    }

    /// <summary>Drags the item onto the buyer; as it arrives the passer-by steps onto the same spot, and the item is let go there.</summary>
    void CarryWhileAPasserByBrushesPast(string item, Customer buyer, Customer passerBy)
    {
        var from = Game.ScreenOf(item);
        var to = Game.ScreenOf(NameOf(buyer));
        Game.PointerDown(from.X, from.Y);
        // Ten equal steps; at i = 10 the fraction is 1, so the last move ends exactly on the
        // buyer.
        for (int i = 1; i <= 10; i++)
            Game.PointerMove(from.X + (to.X - from.X) * i / 10f, from.Y + (to.Y - from.Y) * i / 10f);
        var home = passerBy.gameObject.Position;
        passerBy.gameObject.Position = buyer.gameObject.Position;
        // The pointer is still down during these two frames, so the game runs with both customers
        // under the held item before the release decides who gets it.
        Game.Frames(2);
        Game.PointerUp(to.X, to.Y);
        passerBy.gameObject.Position = home;
    }

    // The passer-by is drawn after the buyer, so without the rule its touch would be the last one the item felt.
    [Theory]
    [InlineData("cola", "ordered something else")]
    [InlineData("cola", "walks off without paying")]
    [InlineData("cupcake", "walks off without paying")]
    public void A_cola_or_cupcake_carried_to_one_customer_is_not_taken_by_another_brushing_past(string item, string passerBy)
    {
        OpenDay(3, beforeTheDay: g =>
        {
            // The stock is set both in the static count and in the encrypted save, so the 2
            // expected at the end means exactly one cupcake was used.
            MenuManager.cupcakeNo = 3;
            g.SetString(StoreKeys.Cupcake, EncryptionHandler64.Encrypt("3"));
        });
        WaitForFreePlay();
        var first = WaitForCustomer(_ => true, 15f, "a first customer");
        var second = WaitForCustomer(c => c != first, 15f, "a second customer");
        // Arrival order doesn't settle the roles: the lower Serial becomes the buyer, which makes
        // the passer-by the later of the two.
        var (buyer, other) = first.gameObject.Serial < second.gameObject.Serial ? (first, second) : (second, first);
        buyer.myOrder.Clear();
        // The second entry keeps the buyer's order open after the cola, so the test can see that
        // only COKE was removed.
        buyer.myOrder.AddRange(new[] { Orders.COKE, Orders.HOTDOG });
        buyer.myWaitingTime = 20f;
        other.myOrder.Clear();
        other.myWaitingTime = 25f;
        if (passerBy == "ordered something else") other.myOrder.Add(Orders.HOTDOG);
        // Walking off, its order dropped, it crosses the counter with its collider still on.
        else other.orderPlaced = false;

        string carried = "cupcakeTray";
        if (item == "cola")
        {
            Game.Tap("cokeAdd");
            carried = Kitchen.cokeBottles.First(b => b.gameObject.ActiveSelf).gameObject.Name;
        }
        CarryWhileAPasserByBrushesPast(carried, buyer, other);

        if (item == "cola")
        {
            Assert.Equal(new[] { Orders.HOTDOG }, buyer.myOrder);
            Assert.Equal(passerBy == "ordered something else" ? new[] { Orders.HOTDOG } : Array.Empty<Orders>(), other.myOrder);
        }
        else
        {
            // A cupcake shows in the waiting time, not in the order: the buyer's 20 must drop to
            // 0, compared to one decimal place.
            Assert.Equal(0f, buyer.myWaitingTime, 1);
            Assert.Equal(2, MenuManager.cupcakeNo);
        }
        // The passer-by started at 25 and its time may only have grown; a lower value would mean
        // the treat reached it.
        Assert.True(other.myWaitingTime >= 25f, "the passer-by got nothing");
    }
}
