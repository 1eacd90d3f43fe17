using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.BurgerRestaurant;

public class BusyBurgerDayTests : BurgerGrill
{
    [Fact]
    public void A_ninth_day_of_three_item_orders_with_fries_a_wrong_burger_the_dustbin_and_a_customer_who_gives_up()
    {
        OpenDay(level: 39, seed: 3);
        WaitForFreePlay();

        // Every order holds a burger with at least two toppings, a cola and fries.
        var first = WaitForCustomer(_ => true, 10f, "the first customer orders");
        Assert.Equal(3, first.myOrder.Count);
        Assert.Equal(new[] { Orders.AUS_COKE, Orders.FRIES }, first.myOrder.Skip(1));
        Assert.True(first.myOrder[0] >= Orders.BURGER_TOMATO_ONION);
        Assert.True(IsShown(NameOf(first), "board/eatableOrder") && IsShown(NameOf(first), "board/drinkOrder") && IsShown(NameOf(first), "board/friesOrder"));
        Assert.Equal(BurgerKinds.ToppingsOf(first.myOrder[0]),
            (first.myBurger.myTomato.ActiveSelf, first.myBurger.myOnion.ActiveSelf, first.myBurger.myCabbage.ActiveSelf));

        // Fries from the fryer, dragged to the customer.
        int pack = FryAPack();
        Assert.Equal(1, Kitchen.friesFilled);
        Game.Drag(NameOf(Kitchen.friesPack[pack]), NameOf(first));
        Assert.DoesNotContain(Orders.FRIES, first.myOrder);
        Assert.Equal(0, Kitchen.friesFilled);
        Assert.True(Kitchen.friesPlaces[pack].available);
        Assert.Equal(1, Game.GetInt(StoreKeys.FrenchfriesServed));

        // A cola, tapped and then the customer tapped.
        ServeACola(first);
        Assert.Equal(new[] { first.myOrder[0] }, first.myOrder);

        // A plain burger still passes as the burger it ordered, at half price and without the perfect mark.
        int plate = MakeABurger(Orders.BURGER);
        int firstPlace = first.positionTaken;
        Game.Drag(NameOf(BunOn(plate)), NameOf(first));
        Assert.Empty(first.myOrder);
        RunUntil(() => Clock.coinImages[firstPlace].gameObject.ActiveSelf, 2f, "the first customer pays");
        Assert.Equal("+" + (Aus_EditorData.friesPrice + Aus_EditorData.cokePrice + Aus_EditorData.perfectBurger / 2),
            Clock.coinImages[firstPlace].addValue.Text);
        Assert.False(Clock.coinImages[firstPlace].perfectText.ActiveSelf);
        CollectEveryPile();
        RunUntil(() => Day.coinsText.text == Coins(Day.totalCoins), 3f, "the coins are counted in");

        // A burnt patty will not go on a bun, only into the dustbin, for 10 coins.
        int coins = Day.totalCoins;
        int place = PutAPattyOnTheGrill();
        plate = PutABunOnAPlate();
        Game.Advance(12.3f);
        Assert.True(PattyOn(place).isBurnt);
        Assert.Equal("Aus/patty-burnt", Kitchen.grillTikkis[place].sprite.Path);
        Assert.True(IsShown(NameOf(PattyOn(place)), "smoke"));
        Game.Tap(NameOf(PattyOn(place)));
        Game.Tap(NameOf(BunOn(plate)));
        Assert.False(BunOn(plate).tikki);
        Game.Drag(NameOf(PattyOn(place)), NameOf(BunOn(plate)));
        Assert.False(BunOn(plate).tikki);
        Game.Advance(0.5f);   // it flies back to the grill
        Assert.Equal(PattyOn(place).myOriginalPos, PattyOn(place).gameObject.Position);
        Game.Drag(NameOf(PattyOn(place)), "dustbin");
        Assert.False(PattyOn(place).gameObject.ActiveSelf);
        Assert.True(Kitchen.grillPlaces[place].available);
        Assert.Equal(coins - MakeTikki.BurnPenalty, Day.totalCoins);
        Assert.Equal("-10", Game.Text("penaltyText"));

        // A perfect burger in the dustbin costs its price, and says so.
        coins = Day.totalCoins;
        place = PutAPattyOnTheGrill();
        Game.Advance(6.2f);
        Game.Tap(NameOf(PattyOn(place)));
        Game.Tap(NameOf(BunOn(plate)));
        Game.Tap(NameOf(BunOn(plate)));
        Game.Tap("dustbin");
        Assert.Equal(coins - Aus_EditorData.perfectBurger, Day.totalCoins);
        Assert.Equal(Coins(Day.totalCoins), Game.Text("coinsText"));
        Assert.True(Game.IsShown("penaltyTextParent"));
        Assert.Equal("-" + Aus_EditorData.perfectBurger, Game.Text("penaltyText"));
        Assert.True(Kitchen.burgerPlates[plate].GetComponent<Availability>().available);
        Game.Advance(1.1f);
        Assert.False(Game.IsShown("penaltyTextParent"));

        // Left waiting, a customer walks off at the end of its patience and pays nothing.
        var forgotten = WaitForCustomer(c => c.myOrder.Count == c.noOfOrders, 30f, "someone nobody has served yet");
        int forgottenPlace = forgotten.positionTaken;
        RunUntil(() => !forgotten.orderPlaced, Aus_EditorData.customerWaitingTime + 1f, "the forgotten customer gives up");
        Assert.Contains(forgottenPlace, Clock.availablePositions);
        Assert.False(Clock.coinImages[forgottenPlace].gameObject.ActiveSelf);
        Assert.Equal(0, US_Manager.noOfPerfects);

        ServeEveryoneUntilTheDayEnds();
        bool passed = Day.totalCoins >= UIManager.Target;
        Assert.Equal(passed ? "血赚的一天!" : "血亏的一天!", Game.Text("gameoverHeading"));
        Assert.Equal(passed ? 9 : 0, Scrambled(StoreKeys.AusLevels));
    }
}
