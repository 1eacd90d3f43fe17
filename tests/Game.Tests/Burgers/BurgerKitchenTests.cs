/*
 * Tests the burger kitchen's rules one at a time: equipment sizes, which supplies a day brings,
 * how toppings make a kind, what a burger pays, and the served counter. Each test opens its own
 * day through OpenDay, acts by taps, drags or raw pointer calls, and reads the result from
 * Kitchen, the customer or the store. Stored values that must be there when the day opens, such as
 * upgrades, go in through beforeTheDay. Most tests then wait for free play, so that no guided step
 * blocks a supply.
 */
using System.Globalization;
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.BurgerRestaurant;

public class BurgerKitchenTests : BurgerGrill
{
    /// <summary>
    /// Writes the same level to all four equipment keys, as encrypted culture-independent text. It
    /// is run as beforeTheDay, so the values are stored before the kitchen is set up.
    /// </summary>
    static void Upgrades(GameDriver game, int level)
    {
        foreach (var key in new[] { StoreKeys.AusPlateUpgrade, StoreKeys.FriesUpgrade, StoreKeys.AusCokeUpgrade, StoreKeys.AusGrillsUpgrade })
            game.SetString(key, EncryptionHandler64.Encrypt(level.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// Columns after the level are plates, fries places, heaps, bottle places, grill places and
    /// grills shown. Each heap stands for two fries places and each grill for two patty places:
    /// level 1 has 4 places on 2 heaps and 4 on 2 grills.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 2, 1, 3, 2, 1)]
    [InlineData(1, 4, 4, 2, 6, 4, 2)]
    [InlineData(2, 6, 6, 3, 9, 6, 3)]
    public void Equipment_upgrades_decide_the_plates_fries_places_bottle_places_and_grills(
        int level, int plates, int friesPlaces, int heaps, int bottlePlaces, int grillPlaces, int grillsShown)
    {
        OpenDay(level: 35, beforeTheDay: g => Upgrades(g, level));
        WaitForFreePlay();
        Assert.Equal(plates, Kitchen.totalPlatesAvailable);
        Assert.Equal(friesPlaces, Kitchen.totalFriesAvailable);
        Assert.Equal(heaps, Kitchen.friesCluster.Count(h => h.ActiveSelf));
        Assert.Equal(Aus_EditorData.fryerVariations[level], Kitchen.fryer.sprite.Path);
        Assert.Equal(bottlePlaces, Kitchen.totalCokesAvailable);
        Assert.Equal(grillPlaces, Kitchen.totalGrillsAvailable);
        Assert.Equal(grillsShown, Kitchen.grills.Count(g => g.ActiveSelf));
        // Only plates the player may use are drawn white, so the number of white ones must equal
        // the number available.
        Assert.Equal(plates, Kitchen.burgerPlates.Count(p => p.color == Color.White));

        // Ten rounds exceed the largest capacity, the 9 bottle places of level 2, so every supply
        // is tapped at least once when full and must refuse.
        for (int i = 0; i < 10; i++)
        {
            Game.Tap("bunStack");
            Game.Tap("pattyBox");
            Game.Tap("cokeAdd");
            Game.Tap("friesAdd");
        }
        Assert.Equal(plates, Kitchen.burgerOnPlates.Count(b => b.gameObject.ActiveSelf));
        Assert.Equal(grillPlaces, Kitchen.grillsFilledCount);
        Assert.Equal(bottlePlaces, Kitchen.cokesFilled);
        Assert.Equal(friesPlaces, Kitchen.friesPack.Count(p => p.gameObject.ActiveSelf));
        // The count alone would also pass with a pack on a place not yet bought, so the places
        // past the limit are checked by themselves.
        Assert.All(Kitchen.friesPack.Skip(friesPlaces), p => Assert.False(p.gameObject.ActiveSelf));
    }

    /// <summary>
    /// Each supply is checked on the day it first appears, and level 40 shows that they stay. The
    /// cola is there on every row.
    /// </summary>
    [Theory]
    [InlineData(31, false, false, false)]
    [InlineData(32, true, false, false)]
    [InlineData(33, true, true, false)]
    [InlineData(34, true, true, true)]
    [InlineData(40, true, true, true)]
    public void Fries_come_with_the_second_burger_day_tomato_and_onion_with_the_third_and_cabbage_with_the_fourth(
        int level, bool fries, bool tomatoAndOnion, bool cabbage)
    {
        OpenDay(level);
        Game.Advance(1f);
        Assert.Equal(fries, Game.IsShown("friesAdd"));
        Assert.Equal(tomatoAndOnion, Game.IsShown("tomatoAdd") && Game.IsShown("onionAdd"));
        Assert.Equal(cabbage, Game.IsShown("cabbageAdd"));
        Assert.True(Game.IsShown("cokeAdd"));
    }

    /// <summary>
    /// All eight topping combinations, each with toppings first and patty first: 16 cases.
    /// </summary>
    public static TheoryData<bool, bool, bool, Orders, bool> EveryTopping()
    {
        var cases = new TheoryData<bool, bool, bool, Orders, bool>();
        foreach (bool before in new[] { true, false })
        {
            cases.Add(false, false, false, Orders.BURGER, before);
            cases.Add(true, false, false, Orders.BURGER_TOMATO, before);
            cases.Add(false, true, false, Orders.BURGER_ONION, before);
            cases.Add(false, false, true, Orders.BURGER_CABBAGE, before);
            cases.Add(true, true, false, Orders.BURGER_TOMATO_ONION, before);
            cases.Add(true, false, true, Orders.BURGER_TOMATO_CABBAGE, before);
            cases.Add(false, true, true, Orders.BURGER_ONION_CABBAGE, before);
            cases.Add(true, true, true, Orders.BURGER_COMPLETE, before);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(EveryTopping))]
    public void A_burgers_kind_follows_from_its_toppings_whether_they_go_on_before_or_after_the_patty(
        bool tomato, bool onion, bool cabbage, Orders kind, bool beforeThePatty)
    {
        OpenDay(level: 34);
        WaitForFreePlay();
        int plate = PutABunOnAPlate();
        // Keeps the tray names of the wanted toppings in a fixed order: true, false, true gives
        // tomato and cabbage.
        var toppings = new[] { ("tomato", tomato), ("onion", onion), ("cabbage", cabbage) }.Where(t => t.Item2).Select(t => t.Item1).ToList();
        // Before the patty they are dragged on, after it tapped on: both ways count.
        if (beforeThePatty) foreach (var t in toppings) Top(plate, t);
        // The patty starts cooking only after any early toppings. Top waits 0.6 s for each, so
        // three of them would otherwise add at least 1.8 s to the 6.2 s on the grill.
        int place = PutAPattyOnTheGrill();
        Game.Advance(6.2f);
        Game.Drag(NameOf(PattyOn(place)), NameOf(BunOn(plate)));
        if (!beforeThePatty)
            foreach (var t in toppings)
            {
                Game.Tap(t);
                Game.Tap(NameOf(BunOn(plate)));
            }

        var burger = BunOn(plate);
        Assert.Equal(kind, burger.myType);
        Assert.True(burger.tikki);
        Assert.Equal((tomato, onion, cabbage), (burger.myTomato.ActiveSelf, burger.myOnion.ActiveSelf, burger.myCabbage.ActiveSelf));
        // A topping the burger already has is refused: it flies back to its tray and the kind stays.
        foreach (var t in toppings)
        {
            Top(plate, t);
            // Top has already waited for the flight back, so the piece must be exactly at its
            // starting position.
            var item = Game.Find(t).GetComponent<ObjectMotion>();
            Assert.Equal(item.myOriginalPos, item.gameObject.Position);
        }
        Assert.Equal(kind, burger.myType);
    }

    /// <summary>
    /// The customer wants BURGER_COMPLETE. The right kind pays the full patty price plus 3
    /// toppings; a wrong kind pays half the patty price, but its toppings still count in full, so
    /// BURGER_TOMATO adds one ToppingPrice. The customer's perfect mark needs both the right kind
    /// and a done patty.
    /// </summary>
    [Theory]
    [InlineData(Orders.BURGER_COMPLETE, true, Aus_EditorData.perfectBurger + 3 * Burger.ToppingPrice, true)]
    [InlineData(Orders.BURGER_COMPLETE, false, Aus_EditorData.lessBakedBurger + 3 * Burger.ToppingPrice, false)]
    [InlineData(Orders.BURGER_TOMATO, true, Aus_EditorData.perfectBurger / 2 + Burger.ToppingPrice, false)]
    [InlineData(Orders.BURGER, false, Aus_EditorData.lessBakedBurger / 2, false)]
    public void A_burger_pays_its_price_and_toppings_a_wrong_kind_half_the_price(Orders made, bool perfect, int pays, bool customerPerfect)
    {
        OpenDay(level: 40);
        WaitForFreePlay();
        var customer = WaitForCustomer(c => c.myOrder.Count == 3, 10f, "someone orders the tenth day's three items");
        Assert.Equal(new[] { Orders.BURGER_COMPLETE, Orders.AUS_COKE, Orders.FRIES }, customer.myOrder);
        int plate = PutABunOnAPlate();
        int place = PutAPattyOnTheGrill();
        // 6.2 s gives a done patty, 2 s leaves it raw; the sprite check below confirms which one
        // went on the bun.
        Game.Advance(perfect ? 6.2f : 2f);
        Game.Tap(NameOf(PattyOn(place)));
        Game.Tap(NameOf(BunOn(plate)));
        Assert.Equal(perfect ? "Aus/patty-done" : "Aus/patty-raw", Kitchen.burgerTikkiOnPlates[plate].sprite.Path);
        foreach (var t in ToppingsOf(made)) Top(plate, t);
        // Read after cooking and topping, which use up patience as well, so only the serving lies
        // between this and the comparison below. The refund stops at zero: 12 s waited and a
        // perfect burger give 0, not -18.
        float waited = customer.myWaitingTime;

        Game.Drag(NameOf(BunOn(plate)), NameOf(customer));
        // The burger is struck off the order even when it was the wrong kind; the cola and fries
        // are still owed.
        Assert.Equal(new[] { Orders.AUS_COKE, Orders.FRIES }, customer.myOrder);
        Assert.Equal(pays, customer.coinsSpent);
        Assert.Equal(customerPerfect, customer.perfect);
        // Patience comes back while more is owed: 30 s for a perfect burger, 20 for one not done.
        Assert.Equal(Math.Max(0f, waited - (perfect ? 30f : 20f)), customer.myWaitingTime, 1);
        Assert.Equal(Orders.NONE, customer.iHaveAMultipleTypeOrder);
    }

    [Fact]
    public void A_bun_without_a_patty_shows_the_cross_while_pressed_and_cannot_be_carried()
    {
        OpenDay(level: 35);
        WaitForFreePlay();
        int plate = PutABunOnAPlate();
        var bun = NameOf(BunOn(plate));
        var at = Game.ScreenOf(bun);
        // Press, move and release are sent separately because the cross has to be checked while
        // the pointer is down.
        Game.PointerDown(at.X, at.Y);
        Assert.True(IsShown(bun, "error"));
        Game.PointerMove(at.X + 200, at.Y - 300);
        // The burger must still be at its own starting position although the pointer has moved 200
        // across and 300 up.
        Assert.Equal(Kitchen.burgerOnPlates[plate].gameObject.Position, BunOn(plate).myOriginalPos);
        Game.PointerUp(at.X + 200, at.Y - 300);
        Assert.False(IsShown(bun, "error"));
        // The release must leave nothing selected: neither the burger flag nor the destination
        // function.
        Assert.False(Kitchen.clickedBurger);
        Assert.Null(Kitchen.clickedHotDogDestinationFunction);
    }

    [Fact]
    public void The_hundredth_burger_ever_served_reaches_the_second_burger_tier_once()
    {
        // Starting at 98 makes the three burgers below numbers 99, 100 and 101: one before the
        // tier, one on it and one after.
        OpenDay(level: 35, beforeTheDay: g => g.SetInt(StoreKeys.BurgerServed, 98));
        WaitForFreePlay();
        // The first tier is marked as reached, so the second is the one under test.
        Game.SetInt(StoreKeys.BurgerLevel1, 1);
        for (int served = 99; served <= 101; served++)
        {
            // BurgerWanted gives NONE for a customer without a burger on order, so those are
            // passed over.
            var hungry = WaitForCustomer(c => GrillView.BurgerWanted(c) != Orders.NONE, 20f, "someone orders a burger");
            var kind = GrillView.BurgerWanted(hungry);
            int plate = MakeABurger(kind);
            Game.Tap(NameOf(BunOn(plate)));
            Game.Tap(NameOf(hungry));
            Assert.Equal(served, Game.GetInt(StoreKeys.BurgerServed));
            Assert.Equal(served >= 100 ? 1 : 0, Game.GetInt(StoreKeys.BurgerLevel2));
            // check_claim is static and must be 0 when the test starts. It goes 0, 1, 1: staying
            // at 1 for burger 101 shows the tier is not counted again.
            Assert.Equal(served >= 100 ? 1 : 0, AchievementChild.check_claim);
            CollectEveryPile();
        }
    }
}
