/*
 * Plays one long pizza day from free play to the result screen, going through each kind of payment
 * and loss in turn. The steps share one running day, so coins, plates and customers left by one
 * step are the start of the next, and their order matters. Other customers are served along the
 * way until one with the wanted order turns up, which is why totals are compared with values read
 * just before a step. A fixed seed is passed when the day opens.
 */
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.PizzaRestaurant;

public class BusyDayTests : PizzaKitchen
{
    /// <summary>
    /// The count is tested first, so an empty order never reaches the index.
    /// </summary>
    static bool OnlyA(Customer c, Orders kind) => c.myOrder.Count == 1 && c.myOrder[0] == kind;

    /// <summary>
    /// Expects one of the two pizzas; anything that is not the vegetable one comes back as the
    /// vegetable one.
    /// </summary>
    static Orders Other(Orders kind) => kind == Orders.VEG_PIZZA ? Orders.NON_VEG_PIZZA : Orders.VEG_PIZZA;

    /// <summary>
    /// Waits for the coins at the customer's place and checks the amount and the perfect mark.
    /// Collecting comes last, so that an old pile cannot pass for the next payment at the same
    /// place.
    /// </summary>
    void SeePaid(Customer customer, int place, string amount, bool perfect)
    {
        RunUntil(() => Clock.coinImages[place].gameObject.ActiveSelf, 2f, $"{NameOf(customer)} pays");
        Assert.Equal(amount, Clock.coinImages[place].addValue.Text);
        Assert.Equal(perfect, Clock.coinImages[place].perfectText.ActiveSelf);
        CollectEveryPile();
    }

    [Fact]
    public void A_fifth_day_with_both_pizzas_a_wrong_kind_a_chilled_cola_the_dustbin_and_a_customer_who_gives_up()
    {
        OpenDay(level: 25, seed: 7, beforeTheDay: g => g.SetInt(StoreKeys.Fridge, 1));
        WaitForFreePlay();
        Assert.True(Game.IsShown("cokeAdd") && Game.IsShown("nonVeg") && Game.IsShown("cokeFridge"));

        // Each kind to a customer who ordered it, by drag: full price and the perfect mark.
        foreach (var kind in new[] { Orders.VEG_PIZZA, Orders.NON_VEG_PIZZA })
        {
            var hungry = ServeOthersUntil(c => OnlyA(c, kind), 60f, $"someone orders a {kind} alone");
            int place = StartAPizza(kind);
            Game.Advance(Baked);
            // The place is noted before serving, since the coins are looked up by it after the
            // order is done.
            int at = hungry.positionTaken;
            Game.Drag(NameOf(InOven(place)), NameOf(hungry));
            Assert.Empty(hungry.myOrder);
            SeePaid(hungry, at, "+" + Italy_EditorData.perfectPizza, perfect: true);
        }
        // At least two rather than exactly two, because pizzas may also go to others while the
        // right customer is awaited.
        Assert.True(Game.GetInt(StoreKeys.PizzaServed) >= 2);

        // The other kind still passes as a pizza, at half price and without the perfect mark.
        var fussy = ServeOthersUntil(c => PizzaView.PizzaWanted(c) != Orders.NONE && c.myOrder.Count == 1 && c.myWaitingTime < 15f,
            60f, "a new customer orders a pizza alone");
        int wrong = StartAPizza(Other(fussy.myOrder[0]));
        Game.Advance(Baked);
        int fussyAt = fussy.positionTaken;
        Game.Tap(NameOf(InOven(wrong)));
        Game.Tap(NameOf(fussy));
        Assert.Empty(fussy.myOrder);
        SeePaid(fussy, fussyAt, "+" + Italy_EditorData.perfectPizza / 2, perfect: false);

        // A chilled cola pays 15 more than a warm one; a lone drink makes the customer perfect.
        var thirsty = ServeOthersUntil(c => OnlyA(c, Orders.ITALY_COKE), 60f, "someone orders a cola alone");
        Game.Tap("cokeAdd");
        Game.Tap("cokeFridge");
        var chilled = Kitchen.cokeBottles.First(b => b.gameObject.ActiveSelf).GetComponent<ObjectMotion>();
        Assert.True(chilled.isChilled);
        int thirstyAt = thirsty.positionTaken, colasBefore = Game.GetInt(StoreKeys.CokesServed);
        Game.Drag(chilled.gameObject.Name, NameOf(thirsty));
        Assert.Equal(colasBefore + 1, Game.GetInt(StoreKeys.CokesServed));
        SeePaid(thirsty, thirstyAt, "+" + (Italy_EditorData.cokePrice + 15), perfect: true);
        // The shown total must catch up with the real one before the losses are measured.
        RunUntil(() => Day.coinsText.text == Coins(Day.totalCoins), 2f, "the coins are counted in");

        // A finished base thrown away before it bakes costs the lesser price and frees its plate.
        int coins = Day.totalCoins;
        // Two dustbin losses follow and each is expected in full, so the day must have earned
        // enough to bear both.
        Assert.True(coins > 2 * Italy_EditorData.perfectPizza, $"enough earned to lose some: {coins}");
        int plate = PutABaseOnAPlate();
        Top(plate, Orders.VEG_PIZZA);
        Game.Drag(NameOf(BaseOn(plate)), "dustbin");
        Assert.Equal(coins - Italy_EditorData.lessBakedPizza, Day.totalCoins);
        Assert.False(BaseOn(plate).gameObject.ActiveSelf);
        // A plate is free only when all of these agree: the base hidden, the place available, the
        // count down and the collider on again to take taps.
        Assert.True(Kitchen.pizzaPlates[plate].GetComponent<Availability>().available);
        Assert.Equal(0, Kitchen.platesFilledCount);
        Assert.True(Kitchen.plateColliders[plate].enabled);

        // A pizza left to burn goes into the dustbin for the lesser price too.
        coins = Day.totalCoins;
        int burning = StartAPizza(Orders.NON_VEG_PIZZA);
        Game.Advance(12.3f);
        Assert.True(InOven(burning).isBurnt);
        Game.Tap(NameOf(InOven(burning)));
        Game.Tap("dustbin");
        Assert.Equal(coins - Italy_EditorData.lessBakedPizza, Day.totalCoins);
        Assert.True(Game.IsShown("penaltyTextParent"));
        Game.Advance(1.1f);
        Assert.False(Game.IsShown("penaltyTextParent"));
        Assert.Contains(SoundBank.ItalyDustbin, SizzleStreet.Engine.Audio.Played);

        // Left waiting, a customer walks off at the end of its patience and pays nothing.
        var forgotten = WaitForCustomer(c => c.myOrder.Count == c.noOfOrders, 30f, "someone nobody has served yet");
        // An order as long as it was at the start means nothing has been served. The place is kept
        // because it is checked after the customer has gone.
        int forgottenAt = forgotten.positionTaken;
        RunUntil(() => !forgotten.orderPlaced, Italy_EditorData.customerWaitingTime + 1f, "the forgotten customer gives up");
        Assert.Contains(forgottenAt, Clock.availablePositions);
        Assert.False(Clock.coinImages[forgottenAt].gameObject.ActiveSelf);

        ServeEveryoneUntilTheDayEnds();
        // Earnings may fall on either side of the target, so heading, saved level and next button
        // are all judged by the same result. A pass on level 25 stores 5, a miss leaves 0.
        bool passed = Day.totalCoins >= UIManager.Target;
        Assert.Equal(passed ? "血赚的一天!" : "血亏的一天!", Game.Text("gameoverHeading"));
        Assert.Equal(passed ? 5 : 0, Scrambled(StoreKeys.ItalyLevels));
        Assert.Equal(passed, Day.nextButton.interactable);
    }
}
