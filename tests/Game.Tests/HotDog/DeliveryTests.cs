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
        buyer.myOrder.Clear();
        buyer.myOrder.Add(Orders.HOTDOG);
        buyer.iHaveAMultipleTypeOrder = Orders.HOTDOG;
        passerBy.myOrder.Clear();
        passerBy.myOrder.Add(Orders.HOTDOG_RED);
        passerBy.iHaveAMultipleTypeOrder = Orders.HOTDOG_RED;

        var from = Game.ScreenOf(NameOf(BunOn(plate)));
        var to = Game.ScreenOf(NameOf(buyer));
        Game.PointerDown(from.X, from.Y);
        for (int i = 1; i <= 10; i++)
            Game.PointerMove(from.X + (to.X - from.X) * i / 10f, from.Y + (to.Y - from.Y) * i / 10f);
        var home = passerBy.gameObject.Position;
        passerBy.gameObject.Position = buyer.gameObject.Position;
        Game.Frames(2);
        Game.PointerUp(to.X, to.Y);
        passerBy.gameObject.Position = home;

        Assert.DoesNotContain(Orders.HOTDOG, buyer.myOrder);
        Assert.Equal(new[] { Orders.HOTDOG_RED }, passerBy.myOrder);
    }
}
