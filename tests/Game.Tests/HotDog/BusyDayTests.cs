/*
 * Plays one long fourth day at the hot dog stand, from the first cola to the result panel, as a
 * chain of steps that share the same kitchen, customers and coins. Each step leaves the counter
 * ready for the next: piles are collected, plates and grill places freed, and totalCoins read
 * afresh before a loss is measured. The order matters, since the dustbin step needs coins earned
 * earlier and the burnt-sausage step leaves a bun that a helper has to use up. The rest of the day
 * is then served until it ends.
 */
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.HotDogRestaurant;

public class BusyDayTests : HotDogStand
{
    /// <summary>
    /// The count is tested first, so an empty order is not indexed. The "or" belongs to the
    /// pattern, so both sauces need the order to be a single item.
    /// </summary>
    static bool SaucedHotDogOnly(Customer c) =>
        c.myOrder.Count == 1 && c.myOrder[0] is Orders.HOTDOG_RED or Orders.HOTDOG_YELLOW;

    /// <summary>
    /// Meant for the two sauced variants; whatever is not red comes back as red.
    /// </summary>
    static Orders OtherSauce(Orders variant) => variant == Orders.HOTDOG_RED ? Orders.HOTDOG_YELLOW : Orders.HOTDOG_RED;

    [Fact]
    public void A_fourth_day_with_colas_sauces_a_wrong_variant_the_dustbin_and_a_customer_who_gives_up()
    {
        OpenDay(level: 4, seed: 5);
        WaitForFreePlay();
        Assert.True(Game.IsShown("cokeAdd") && Game.IsShown("yellowSauceAdd") && Game.IsShown("redSauceAdd"));
        Assert.False(Game.IsShown("tutorialPanelBg"));

        // A cola, from the crate to a place and dragged to a customer who ordered one.
        var thirsty = ServeOthersUntil(c => c.myOrder.Contains(Orders.COKE), 40f, "someone orders a cola");
        Game.Tap("cokeAdd");
        Assert.Equal(1, Kitchen.cokesFilled);
        Assert.True(Game.IsShown("cokeBottle0"));
        // The drag has to take the cola off the order and also give its place back: the filled
        // count returns to 0 and place 0 is available again.
        Game.Drag("cokeBottle0", NameOf(thirsty));
        Assert.DoesNotContain(Orders.COKE, thirsty.myOrder);
        Assert.Equal(0, Kitchen.cokesFilled);
        Assert.True(Kitchen.cokePlaces[0].available);
        Assert.Equal(1, Game.GetInt(StoreKeys.CokesServed));
        ServeFully(thirsty);
        CollectEveryPile();

        // Sauce goes on before the sausage; the customer gets the variant it asked for and pays for the sauce.
        var saucy = ServeOthersUntil(SaucedHotDogOnly, 60f, "someone orders a hot dog with sauce");
        // Kept now, because serving removes the item from the order.
        var wanted = saucy.myOrder[0];
        int plate = PutABunOnAPlate();
        Sauce(plate, wanted);
        // Sauce alone does not make the bun a hot dog. Its type stays NONE until the sausage
        // lands, and then becomes the sauced variant.
        Assert.Equal(Orders.NONE, BunOn(plate).myType);
        Assert.True(Kitchen.hotDogSaucesOnPlates[plate].gameObject.ActiveSelf);
        int place = PutASausageOnTheGrill();
        // Just past the 6 s that CookingMarkTests uses as done, and far from its 12 s for burnt.
        Game.Advance(6.2f);
        Game.Drag(NameOf(SausageOn(place)), NameOf(BunOn(plate)));
        Assert.Equal(wanted, BunOn(plate).myType);
        // The place is noted before serving, as the coins appear there and the served customer may
        // have left it by then.
        int saucyPlace = saucy.positionTaken;
        Game.Drag(NameOf(BunOn(plate)), NameOf(saucy));
        RunUntil(() => Clock.coinImages[saucyPlace].gameObject.ActiveSelf, 2f, "the sauced hot dog is paid for");
        Assert.Equal("+" + (US_EditorData.perfectHotDog + HotDog.SaucePrice), Clock.coinImages[saucyPlace].addValue.Text);
        Assert.True(Game.IsShown("perfect"));
        CollectEveryPile();

        // The other sauce still passes as a hot dog, at half price and without the perfect mark.
        var fussy = ServeOthersUntil(c => SaucedHotDogOnly(c) && c.myWaitingTime < 12f, 60f, "a new customer orders a sauced hot dog");
        // The customer was picked with less than 12 s of waiting behind it, because this hot dog
        // is made while it stands there. Here the sauce goes on last, the reverse of the step
        // before.
        plate = MakeAPerfectHotDog();
        Sauce(plate, OtherSauce(fussy.myOrder[0]));
        int fussyPlace = fussy.positionTaken;
        Game.Drag(NameOf(BunOn(plate)), NameOf(fussy));
        Assert.Empty(fussy.myOrder);
        RunUntil(() => Clock.coinImages[fussyPlace].gameObject.ActiveSelf, 2f, "the wrong variant is paid for");
        // The hot dog alone is halved; the sauce is still paid in full.
        Assert.Equal("+" + (US_EditorData.perfectHotDog / 2 + HotDog.SaucePrice), Clock.coinImages[fussyPlace].addValue.Text);
        Assert.False(Clock.coinImages[fussyPlace].perfectText.ActiveSelf);
        Assert.Equal(0, US_Manager.noOfPerfects);
        CollectEveryPile();
        // The display counts up over several frames, so it must catch up before the dustbin step
        // compares it with the total.
        RunUntil(() => Day.coinsText.text == Coins(Day.totalCoins), 2f, "the coins are counted in");

        // A perfect hot dog in the dustbin costs its price.
        int coins = Day.totalCoins;
        // The loss is checked as an exact subtraction, which needs more than one hot dog's price
        // in hand.
        Assert.True(coins > US_EditorData.perfectHotDog, $"enough earned to lose some: {coins}");
        plate = MakeAPerfectHotDog();
        Game.Drag(NameOf(BunOn(plate)), "dustbin");
        Assert.Equal(coins - US_EditorData.perfectHotDog, Day.totalCoins);
        Assert.Equal(Coins(Day.totalCoins), Game.Text("coinsText"));
        Assert.False(BunOn(plate).gameObject.ActiveSelf);
        Assert.True(Kitchen.hotdogPlates[plate].GetComponent<Availability>().available);
        Assert.Contains(SoundBank.dustbin, SizzleStreet.Engine.Audio.Played);

        // A burnt sausage will not go on a bun, only into the dustbin, for 10 coins.
        coins = Day.totalCoins;
        place = PutASausageOnTheGrill();
        plate = PutABunOnAPlate();
        // Past the 12 s burning point; the bun was laid beforehand so that it is waiting when the
        // sausage burns.
        Game.Advance(12.3f);
        Assert.True(SausageOn(place).isBurnt);
        Assert.Equal("US/sausage-burnt", Kitchen.grillTikkis[place].sprite.Path);
        // Two taps stand for a drag: pick the sausage, then the target. The bun refuses it and the
        // sausage stays on the grill, so it is tapped again before the dustbin.
        Game.Tap(NameOf(SausageOn(place)));
        Game.Tap(NameOf(BunOn(plate)));
        Assert.False(BunOn(plate).tikki);
        Assert.True(SausageOn(place).gameObject.ActiveSelf);
        Game.Tap(NameOf(SausageOn(place)));
        Game.Tap("dustbin");
        Assert.False(SausageOn(place).gameObject.ActiveSelf);
        Assert.True(Kitchen.grillPlaces[place].available);
        Assert.Equal(coins - MakeTikki.BurnPenalty, Day.totalCoins);
        Assert.True(Game.IsShown("penaltyTextParent"));
        Assert.Equal("-10", Game.Text("penaltyText"));
        Game.Advance(1.1f);
        Assert.False(Game.IsShown("penaltyTextParent"));
        // Uses up the bun the burnt sausage was refused by, which would otherwise keep its plate
        // occupied.
        ServeAHotDogFromThisBun(plate);

        // Left waiting, a customer walks off at the end of its patience and pays nothing.
        var forgotten = WaitForCustomer(c => c.myOrder.Count == c.noOfOrders, 30f, "someone nobody has served yet");
        // Read while the customer still stands there; the checks below look at this place after it
        // has gone.
        int forgottenPlace = forgotten.positionTaken;
        // One second over the full patience is enough, however long the customer had already
        // waited.
        RunUntil(() => !forgotten.orderPlaced, US_EditorData.customerWaitingTime + 1f, "the forgotten customer gives up");
        Assert.Contains(forgottenPlace, Clock.availablePositions);
        Assert.False(Clock.coinImages[forgottenPlace].gameObject.ActiveSelf);
        Assert.Equal("US/sausage-raw", Kitchen.hotDogTikkiVariations[0].Path);

        ServeEveryoneUntilTheDayEnds();
        // The takings of the free-running rest of the day are not fixed, so both outcomes are
        // accepted. Heading, stored level (4 or 0) and next button must then agree with each
        // other.
        bool passed = Day.totalCoins >= UIManager.Target;
        Assert.Equal(passed ? "血赚的一天!" : "血亏的一天!", Game.Text("gameoverHeading"));
        Assert.Equal(passed ? 4 : 0, Scrambled(StoreKeys.USLevels));
        Assert.Equal(passed, Day.nextButton.interactable);
    }

    // The bun waiting from the burnt-sausage step gets a good sausage and goes into the bin, so the plate is free again.
    void ServeAHotDogFromThisBun(int plate)
    {
        int place = PutASausageOnTheGrill();
        Game.Advance(6.2f);
        Game.Drag(NameOf(SausageOn(place)), NameOf(BunOn(plate)));
        // A waiting customer whose order holds a plain hot dog gets it, and the dustbin is the
        // fallback. Both ways empty the plate, which is what the last line checks.
        var taker = Waiting.FirstOrDefault(c => c.myOrder.Contains(Orders.HOTDOG));
        Game.Drag(NameOf(BunOn(plate)), taker != null ? NameOf(taker) : "dustbin");
        Assert.False(BunOn(plate).gameObject.ActiveSelf);
    }
}
