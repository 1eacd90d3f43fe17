/*
 * Exercises the hot dog kitchen by taps, drags and waits: equipment sizes, cooking stages, sauces,
 * losses at the dustbin and the rule of one item in hand. Each test opens its own day and, where
 * cooking or serving follows, waits for free play so that hints don't block the taps. The helpers
 * inherited from HotDogStand return the plate or grill place they filled, and the tests use that
 * index to find the item again. Many checks depend on exact cooking times, so the waits can't be
 * shortened or merged freely.
 */
using System.Globalization;
using System.Numerics;
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.HotDogRestaurant;

public class KitchenTests : HotDogStand
{
    /// <summary>
    /// Must run before the day opens, since the upgrades are written to the save as encrypted
    /// numbers; it is passed in through beforeTheDay for that reason.
    /// </summary>
    static void Upgrades(GameDriver game, int plates, int cokes, int grills)
    {
        game.SetString(StoreKeys.PlateUpgrade, EncryptionHandler64.Encrypt(plates.ToString(CultureInfo.InvariantCulture)));
        game.SetString(StoreKeys.USCokeUpgrade, EncryptionHandler64.Encrypt(cokes.ToString(CultureInfo.InvariantCulture)));
        game.SetString(StoreKeys.GrillsUpgrade, EncryptionHandler64.Encrypt(grills.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// The columns are upgrade level, plates, bottle places, grill places and grills shown; each
    /// grill shown brings two places, so level 2 has 3 grills and 6 places.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 3, 2, 1)]
    [InlineData(1, 4, 6, 4, 2)]
    [InlineData(2, 6, 9, 6, 3)]
    public void Equipment_upgrades_decide_how_many_plates_bottle_places_and_grills_are_used(
        int level, int plates, int bottlePlaces, int grillPlaces, int grillsShown)
    {
        OpenDay(level: 5, beforeTheDay: g => Upgrades(g, level, level, level));
        WaitForFreePlay();
        Assert.Equal(plates, Kitchen.totalPlatesAvailable);
        Assert.Equal(bottlePlaces, Kitchen.totalCokesAvailable);
        Assert.Equal(grillPlaces, Kitchen.totalGrillsAvailable);
        Assert.Equal(grillsShown, Kitchen.grills.Count(g => g.ActiveSelf));
        Assert.Equal(plates, Kitchen.hotdogPlates.Count(p => p.color == Color.White));

        // Eight taps are more than any plate or grill limit here, so the extra ones must be
        // ignored. The top bottle level has 9 places, more than the taps can fill, hence the
        // Math.Min(8, bottlePlaces) below.
        for (int i = 0; i < 8; i++)
        {
            Game.Tap("bunStack");
            Game.Tap("sausagePack");
            Game.Tap("cokeAdd");
        }
        Assert.Equal(plates, Kitchen.platesFilledCount);
        Assert.Equal(plates, Kitchen.hotdogOnPlates.Count(b => b.gameObject.ActiveSelf));
        Assert.Equal(grillPlaces, Kitchen.grillsFilledCount);
        Assert.Equal(Math.Min(8, bottlePlaces), Kitchen.cokesFilled);
        Assert.All(Kitchen.hotdogOnPlates.Skip(plates), b => Assert.False(b.gameObject.ActiveSelf));
    }

    [Theory]
    [InlineData(1, false, false)]
    [InlineData(2, true, false)]
    [InlineData(3, true, true)]
    [InlineData(9, true, true)]
    public void Sauces_come_with_the_second_day_and_cola_with_the_third(int level, bool sauces, bool cola)
    {
        OpenDay(level);
        Game.Frames(2);
        Assert.Equal(sauces, Game.IsShown("yellowSauceAdd"));
        Assert.Equal(sauces, Game.IsShown("redSauceAdd"));
        Assert.Equal(cola, Game.IsShown("cokeAdd"));
        // The cola places are told apart by tint: white when cola is available, another colour
        // before that.
        Assert.Equal(cola, Kitchen.cokePlaces[0].GetComponent<SpriteRenderer>().color == Color.White);
    }

    /// <summary>
    /// The two sausages start two seconds apart, so one run covers both an early pick and a
    /// finished one.
    /// </summary>
    [Fact]
    public void A_sausage_picked_before_it_is_done_lands_half_done_and_one_picked_after_six_seconds_is_perfect()
    {
        OpenDay(level: 5);
        WaitForFreePlay();
        int early = PutABunOnAPlate();
        int late = PutABunOnAPlate();
        int first = PutASausageOnTheGrill();
        Game.Advance(2f);
        Assert.Equal("US/sausage-raw", Kitchen.grillTikkis[first].sprite.Path);
        // Its clock starts here: 3.5 s later it shows as cooking, and 2.7 s after that, at 6.2 s,
        // as done.
        int second = PutASausageOnTheGrill();
        Game.Drag(NameOf(SausageOn(first)), NameOf(BunOn(early)));
        Assert.False(BunOn(early).perfect);
        Assert.Equal("US/bun-raw-sausage", Kitchen.hotdogOnPlates[early].sprite.Path);

        Game.Advance(3.5f);
        Assert.Equal("US/sausage-cooking", Kitchen.grillTikkis[second].sprite.Path);
        Game.Advance(2.7f);
        Assert.Equal("US/sausage-done", Kitchen.grillTikkis[second].sprite.Path);
        Game.Tap(NameOf(SausageOn(second)));
        Game.Tap(NameOf(BunOn(late)));
        Assert.True(BunOn(late).perfect);
        Assert.Equal("US/bun-perfect", Kitchen.hotdogOnPlates[late].sprite.Path);
        // Both sausages have moved to buns, so both grill places must have been given back.
        Assert.Equal(0, Kitchen.grillsFilledCount);
    }

    [Fact]
    public void A_sausage_held_on_the_pointer_stops_cooking_and_goes_on_where_it_was_when_put_back()
    {
        OpenDay(level: 5);
        WaitForFreePlay();
        int place = PutASausageOnTheGrill();
        // Four seconds in, the sausage is still cooking; ten more on the grill would take it past
        // the 12.3 s at which another test here finds one burnt.
        Game.Advance(4f);
        var sausage = SausageOn(place);
        float before = sausage.heatingTimer;
        var at = Game.ScreenOf(NameOf(sausage));
        Game.PointerDown(at.X, at.Y);
        Game.PointerMove(at.X + 200, at.Y - 150);
        Game.Advance(10f);
        // The small margin allows for a frame or so of heating around the press; ten seconds in
        // the hand must add nothing more.
        Assert.InRange(sausage.heatingTimer, before, before + 0.05f);
        Game.PointerUp(at.X + 200, at.Y - 150);
        Game.Advance(1f);
        Assert.Equal(sausage.myOriginalPos, sausage.gameObject.Position);
        Assert.False(sausage.isBurnt);
        // One second after the release the timer has grown by about one second from its old value,
        // so it neither restarted nor caught up on the time in hand.
        Assert.InRange(sausage.heatingTimer, before + 0.9f, before + 1.1f);
    }

    // Mended: every coin lost shows beside the dustbin, also the last ones of the day; nothing lost shows nothing.
    [Theory]
    [InlineData(0, 0, "0", null)]
    [InlineData(7, 0, "0", "-7")]
    [InlineData(10, 0, "0", "-10")]
    [InlineData(25, 15, "15", "-10")]
    public void A_burnt_sausage_in_the_dustbin_costs_ten_coins_but_never_takes_the_day_below_zero(
        int coins, int left, string shown, string penalty)
    {
        OpenDay(level: 4);
        WaitForFreePlay();
        int place = PutASausageOnTheGrill();
        // At 12.3 s the sausage is burnt, which is what makes the dustbin accept it.
        Game.Advance(12.3f);
        // Set just before the tap so that the starting sum is known. With 7 coins only 7 can be
        // lost, so the text reads -7; with 25 the full ten go and 15 remain.
        Day.totalCoins = coins;
        Game.Tap(NameOf(SausageOn(place)));
        Game.Tap("dustbin");
        Assert.Equal(left, Day.totalCoins);
        Assert.Equal(shown, Game.Text("coinsText"));
        Assert.Equal(penalty != null, Game.IsShown("penaltyTextParent"));
        if (penalty != null) Assert.Equal(penalty, Game.Text("penaltyText"));
    }

    /// <summary>
    /// Two losses 0.6 s apart, with both hot dogs cooked beforehand so that no cooking time falls
    /// between them.
    /// </summary>
    [Fact]
    public void A_binned_hot_dog_shows_its_cost_beside_the_dustbin_at_once_and_a_second_loss_keeps_it_up_a_whole_second()
    {
        OpenDay(level: 4);
        WaitForFreePlay();
        int first = MakeAPerfectHotDog();
        int second = MakeAPerfectHotDog();
        Day.totalCoins = 100;

        Game.Tap(NameOf(BunOn(first)));
        Game.Tap("dustbin");
        Assert.Equal(100 - Kitchen.perfectHotDog, Day.totalCoins);
        Assert.True(Game.IsShown("penaltyTextParent"));
        Assert.Equal("-" + Kitchen.perfectHotDog, Game.Text("penaltyText"));
        var bin = Game.ScreenOf("dustbin");
        var text = Game.ScreenOf("penaltyText");
        Assert.True(Vector2.Distance(bin, text) < 250f, $"the loss shows beside the dustbin, at {text} for the bin at {bin}");

        Game.Advance(0.6f);
        Game.Tap(NameOf(BunOn(second)));
        Game.Tap("dustbin");
        // Now 1.3 s after the first loss but only 0.7 s after the second, so the text stays up
        // only if the second loss restarted the time. Another 0.5 s makes 1.2 s, and it must be
        // gone.
        Game.Advance(0.7f);
        Assert.True(Game.IsShown("penaltyTextParent"), "the second loss is not hidden by the first one's timer");
        Game.Advance(0.5f);
        Assert.False(Game.IsShown("penaltyTextParent"));
    }

    /// <summary>
    /// At 7 s the sausage is done but not burnt. Both ways to the dustbin are tried, tap and drag,
    /// and neither may remove it or cost coins.
    /// </summary>
    [Fact]
    public void A_sausage_that_is_not_burnt_stays_on_the_grill_when_the_dustbin_is_tapped()
    {
        OpenDay(level: 4);
        WaitForFreePlay();
        int place = PutASausageOnTheGrill();
        Game.Advance(7f);
        Day.totalCoins = 30;
        Game.Tap(NameOf(SausageOn(place)));
        Game.Tap("dustbin");
        Game.Drag(NameOf(SausageOn(place)), "dustbin");
        Assert.True(SausageOn(place).gameObject.ActiveSelf);
        Assert.Equal(30, Day.totalCoins);
    }

    /// <summary>
    /// The price is taken only as far as the coins reach: 9 coins become 0, not a negative sum, and
    /// the plate is freed all the same.
    /// </summary>
    [Fact]
    public void Discarding_a_perfect_hot_dog_with_fewer_coins_than_its_price_leaves_nothing()
    {
        OpenDay(level: 4);
        WaitForFreePlay();
        int plate = MakeAPerfectHotDog();
        Day.totalCoins = 9;
        Game.Tap(NameOf(BunOn(plate)));
        Game.Tap("dustbin");
        Assert.Equal(0, Day.totalCoins);
        Assert.Equal("0", Game.Text("coinsText"));
        Assert.False(BunOn(plate).gameObject.ActiveSelf);
        Assert.Equal(0, Kitchen.platesFilledCount);
    }

    /// <summary>
    /// Sauce alone doesn't make a bun movable. The cross lasts only while the pointer is down, and
    /// the failed drag leaves the bun, its sauce and its NONE type as they were.
    /// </summary>
    [Fact]
    public void A_bun_without_a_sausage_shows_the_cross_while_pressed_and_cannot_be_moved()
    {
        OpenDay(level: 4);
        WaitForFreePlay();
        int plate = PutABunOnAPlate();
        Sauce(plate, Orders.HOTDOG_RED);
        var bun = BunOn(plate);
        var at = Game.ScreenOf(NameOf(bun));
        Game.PointerDown(at.X, at.Y);
        Assert.True(bun.errorObject.ActiveSelf);
        // Two moves, so the drag has a chance to start and then to go on; the bun must still rest
        // at its original position.
        Game.PointerMove(at.X, at.Y - 400);
        Game.PointerMove(at.X, at.Y - 700);
        Assert.Equal(bun.myOriginalPos, bun.gameObject.Position);
        Game.PointerUp(at.X, at.Y - 700);
        Assert.False(bun.errorObject.ActiveSelf);
        Assert.True(bun.gameObject.ActiveSelf);
        Assert.True(bun.redSauce);
        Assert.Equal(Orders.NONE, bun.myType);
    }

    /// <summary>
    /// Without a sausage the sauces are only remembered as two flags, and the type is decided when
    /// the sausage lands. Red goes on first here, so yellow winning isn't a matter of which came
    /// first.
    /// </summary>
    [Fact]
    public void The_second_sauce_on_a_bun_without_sausage_is_taken_and_yellow_wins_when_the_sausage_comes()
    {
        OpenDay(level: 4);
        WaitForFreePlay();
        int plate = PutABunOnAPlate();
        Sauce(plate, Orders.HOTDOG_RED);
        Game.Tap("yellowSauce");
        Game.Tap(NameOf(BunOn(plate)));
        Assert.True(BunOn(plate).yellowSauce && BunOn(plate).redSauce);
        int place = PutASausageOnTheGrill();
        Game.Advance(6.2f);
        Game.Drag(NameOf(SausageOn(place)), NameOf(BunOn(plate)));
        Assert.Equal(Orders.HOTDOG_YELLOW, BunOn(plate).myType);

        // With its sauce on, a finished hot dog takes no more.
        Game.Drag("redSauce", NameOf(BunOn(plate)));
        Assert.Equal(Orders.HOTDOG_YELLOW, BunOn(plate).myType);
    }

    /// <summary>
    /// The pointer goes down on the sausage and up on the bun with no move between, so the release
    /// position alone must be enough to find the bun.
    /// </summary>
    [Fact]
    public void A_sausage_flung_onto_a_bun_in_one_jump_lands_on_it()
    {
        OpenDay(level: 4);
        WaitForFreePlay();
        int plate = PutABunOnAPlate();
        int place = PutASausageOnTheGrill();
        Game.Advance(6.2f);
        var from = Game.ScreenOf(NameOf(SausageOn(place)));
        var to = Game.ScreenOf(NameOf(BunOn(plate)));
        Game.PointerDown(from.X, from.Y);
        Game.PointerUp(to.X, to.Y);
        Game.Frames(1);
        Assert.Equal(Orders.HOTDOG, BunOn(plate).myType);
    }

    /// <summary>
    /// The fixed seed keeps the run of customers repeatable while others are served until one wants
    /// just a cola.
    /// </summary>
    [Fact]
    public void A_customer_who_ordered_only_a_cola_takes_no_hot_dog_by_drag_or_by_tap()
    {
        OpenDay(level: 4, seed: 3);
        WaitForFreePlay();
        var thirsty = ServeOthersUntil(c => c.myOrder.Count == 1 && c.myOrder[0] == Orders.COKE, 90f, "someone orders just a cola");
        int plate = MakeAPerfectHotDog();
        Game.Drag(NameOf(BunOn(plate)), NameOf(thirsty));
        // Half a second for the refused hot dog to settle before it is tapped; the tap route must
        // then be refused as well.
        Game.Advance(0.5f);
        Assert.True(BunOn(plate).gameObject.ActiveSelf);
        Game.Tap(NameOf(BunOn(plate)));
        Game.Tap(NameOf(thirsty));
        Assert.True(BunOn(plate).gameObject.ActiveSelf);
        Assert.Equal(new[] { Orders.COKE }, thirsty.myOrder);

        // The right item is still accepted after two refusals, and the customer still counts as
        // perfectly served.
        ServeACola(thirsty);
        Assert.Empty(thirsty.myOrder);
        Assert.True(thirsty.perfect);
    }

    /// <summary>
    /// Each tap on a new kind of item must select it and drop the one before, in both the kitchen
    /// flag and the ring on the item.
    /// </summary>
    [Fact]
    public void Only_one_item_is_picked_up_at_a_time_and_its_ring_shows_where_it_rests()
    {
        OpenDay(level: 4);
        WaitForFreePlay();
        int plate = MakeAPerfectHotDog();
        int place = PutASausageOnTheGrill();
        Game.Tap("cokeAdd");

        Game.Tap(NameOf(BunOn(plate)));
        Assert.True(Kitchen.clickedHotDog && BunOn(plate).mySelection.ActiveSelf);
        Game.Tap(NameOf(SausageOn(place)));
        Assert.True(Kitchen.clickedTikki && SausageOn(place).mySelection.ActiveSelf);
        Assert.False(Kitchen.clickedHotDog || BunOn(plate).mySelection.ActiveSelf);
        Game.Tap("cokeBottle0");
        Assert.True(Kitchen.clickedCoke);
        Assert.False(Kitchen.clickedTikki || SausageOn(place).mySelection.ActiveSelf);
        Game.Tap("redSauce");
        Assert.True(Kitchen.clickedRedSauce);
        Assert.False(Kitchen.clickedCoke || Kitchen.cokeBottles[0].GetComponent<ObjectMotion>().mySelection.ActiveSelf);
        // The bun stack isn't something to hold, so tapping it clears the selection and leaves all
        // five flags off.
        Game.Tap("bunStack");
        Assert.False(Kitchen.clickedRedSauce || Kitchen.clickedHotDog || Kitchen.clickedTikki || Kitchen.clickedCoke || Kitchen.clickedYellowSauce);
    }
}
