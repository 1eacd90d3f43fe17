using Xunit;

namespace SizzleStreet.Game.Tests.NoodleRestaurant;

public class BusyNoodleDayTests : NoodleShop
{
    [Fact]
    public void A_later_noodle_day_serves_noodles_and_soup_together_bins_a_burnt_batch_and_lets_an_unserved_customer_go()
    {
        OpenDay(level: 16, seed: 4);
        WaitForFreePlay();

        // Someone wants both: the noodles come first and give back patience, the soup sends them off.
        var both = ServeOthersUntil(c => c.myOrder.Count == 2, 60f, "a customer orders noodles and soup");
        Assert.Equal(new[] { Orders.NOODLES, Orders.SOUP }, both.myOrder);
        int place = both.positionTaken;
        StartABatch(Kitchen.panUtensil.FindIndex(p => p.noOfServingsAvailable == 0));
        Game.Advance(6.2f);
        var pan = Kitchen.panUtensil.First(p => p.noOfServingsAvailable == 2);
        int plate = Kitchen.noodlesPlatesMotion.FindIndex(p => p.gameObject.ActiveSelf && p.myType == Orders.NONE);
        if (plate < 0) plate = PutOutAPlate();
        Game.Drag(NameOf(pan), NameOf(Plate(plate)));
        // The pan keeps its second serving, still cooking.
        Assert.Equal(1, pan.noOfServingsAvailable);
        float waited = both.myWaitingTime;
        Game.Drag(NameOf(Plate(plate)), NameOf(both));
        Assert.Equal(new[] { Orders.SOUP }, both.myOrder);
        Assert.Equal(Math.Max(0f, waited - ObjectMotion.NoodlePatience), both.myWaitingTime, 0.1f);
        Assert.True(both.orderPlaced);
        ServeFully(both);
        Assert.Empty(both.myOrder);
        RunUntil(() => Clock.coinImages[place].gameObject.ActiveSelf, 5f, "the customer pays for both");
        Assert.Equal("+" + (China_EditorData.perfectNoodlesPrice + China_EditorData.soupPrice), Clock.coinImages[place].addValue.Text);

        // The second serving is left until it burns; into the dustbin it costs a perfect plate.
        RunUntil(() => pan.isBurnt, 15f, "the pan's second serving burns");
        CollectEveryPile();
        int coins = Day.totalCoins;
        Game.Drag(NameOf(pan), "dustbin");
        Assert.Equal(Math.Max(0, coins - China_EditorData.perfectNoodlesPrice), Day.totalCoins);
        Assert.Equal(0, pan.noOfServingsAvailable);

        // Whoever waits out their patience unserved leaves with nothing to pay, and the place is free at once.
        var ignored = WaitForCustomer(c => c.myOrder.Count > 0, 20f, "someone waits");
        int ignoredPlace = ignored.positionTaken;
        RunUntil(() => !ignored.orderPlaced, China_EditorData.customerWaitingTime + 1f, "the customer gives up");
        Assert.False(Clock.coinImages[ignoredPlace].gameObject.ActiveSelf);
        Assert.Contains(ignoredPlace, Clock.availablePositions);

        ServeEveryoneUntilTheDayEnds();
        Assert.Equal(Day.totalCoins >= UIManager.Target, Scrambled(StoreKeys.ChinaLevels) >= 6);
    }
}
