/*
 * Tests how items on the hot dog counter answer the pointer: when a press becomes a drag, what a
 * tap selects, where a drop is accepted and how a refused item flies home. A test opens a quiet
 * day with one customer, fetches a cola or makes a bun, sends pointer input through Game, and then
 * reads the item's position and flags together with the shared Kitchen state. Input must come
 * after the item exists, and checks on a flight home must wait for the flight to end.
 */
using System.Numerics;
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.ServiceDay;

public sealed class KitchenItemTests : DayBench
{
    /// <summary>
    /// Finds any draggable item by object name, so the sauce bottles are looked up through it as
    /// well as the colas.
    /// </summary>
    ObjectMotion Bottle(string name) => Game.Find(name).GetComponent<ObjectMotion>();

    /// <summary>
    /// Presses on the item and moves the pointer dx units sideways in a single step, without
    /// releasing it. Callers therefore see the item in the middle of a drag, before any drop or
    /// flight home.
    /// </summary>
    void PressAndMove(GameObject item, float dx)
    {
        var at = Screen(item.Position);
        Game.PointerDown(at.X, at.Y);
        // The distance is given in world units and turned into screen pixels, because the drag
        // threshold is checked in units.
        var to = Screen(item.Position + new Vector3(dx, 0f, 0f));
        Game.PointerMove(to.X, to.Y);
    }

    /// <summary>
    /// The rows sit on both sides of the 0.2 unit threshold: 0.19 leaves the bottle at home, while
    /// 0.25 moves it by the full 0.25, with no threshold subtracted.
    /// </summary>
    [Theory]
    [InlineData(0.15f, false)]
    [InlineData(0.19f, false)]
    [InlineData(0.25f, true)]
    [InlineData(1.5f, true)]
    public void An_item_follows_the_pointer_only_once_it_moved_more_than_a_fifth_of_a_unit(float moved, bool follows)
    {
        QuietDay(4, new[] { Orders.HOTDOG });
        var bottle = Bottle(FetchCola());
        var home = bottle.gameObject.Position;

        PressAndMove(bottle.gameObject, moved);

        var expected = follows ? home + new Vector3(moved, 0f, 0f) : home;
        // Two decimals are enough here, since the position has gone to screen pixels and back.
        Assert.Equal(expected.X, bottle.gameObject.Position.X, 2);
        Assert.Equal(expected.Y, bottle.gameObject.Position.Y, 2);
    }

    [Fact]
    public void A_tap_without_moving_selects_the_item_in_place_and_shows_its_highlight()
    {
        QuietDay(4, new[] { Orders.HOTDOG });
        var bottle = Bottle(FetchCola());
        var home = bottle.gameObject.Position;

        Game.Tap(bottle.gameObject.Name);
        Game.Frames(1);

        Assert.Equal(home, bottle.gameObject.Position);
        Assert.True(bottle.iAmSelected);
        Assert.True(bottle.mySelection.ActiveSelf);
        Assert.True(Kitchen.clickedCoke);
        // The kitchen remembers the selected item itself, which a later tap on a customer relies
        // on to know what to serve.
        Assert.Same(bottle, Kitchen.clickedItemDestinationFunction);
    }

    [Fact]
    public void A_bottle_whose_place_is_marked_free_cannot_be_picked_up()
    {
        QuietDay(4, new[] { Orders.HOTDOG });
        var bottle = Bottle(FetchCola());
        var home = bottle.gameObject.Position;
        // A holder marked free while its bottle still stands there is set up by hand. The press
        // must then be ignored completely: no movement, no selection and no clicked flag in the
        // kitchen.
        bottle.myParentHolder.available = true;

        PressAndMove(bottle.gameObject, 1f);

        Assert.Equal(home, bottle.gameObject.Position);
        Assert.False(bottle.iAmSelected);
        Assert.False(Kitchen.clickedCoke);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bottle_dropped_on_a_customer_is_served_only_if_it_was_ordered(bool ordered)
    {
        // The customer wants either the cola or only a hot dog, so the same drop is accepted in
        // one case and refused in the other.
        var customer = QuietDay(4, ordered ? new[] { Orders.COKE } : new[] { Orders.HOTDOG });
        string name = FetchCola();
        var bottle = Bottle(name);
        var home = bottle.gameObject.Position;

        Game.Drag(name, customer.gameObject.Name);

        // An accepted drop completes the one-item order, hides the bottle, frees its holder and
        // counts the cola as served. A refused drop must leave each of these as it was.
        Assert.Equal(ordered, !customer.orderPlaced);
        Assert.Equal(ordered, !bottle.gameObject.ActiveSelf);
        Assert.Equal(ordered, bottle.myParentHolder.available);
        Assert.Equal(ordered ? 0 : 1, Kitchen.cokesFilled);
        Assert.Equal(ordered ? 1 : 0, Game.GetInt("CokesServed"));
        if (!ordered)
        {
            // The way back is animated, so the position is polled for up to two seconds instead of
            // being read right after the drop.
            Until(() => bottle.gameObject.Position == home, 2f, "the flight home");
            Assert.False(bottle.reachedDestination);
        }
    }

    [Fact]
    public void A_sauce_goes_on_a_bun_without_sauce_only_and_names_the_hot_dog_once_it_has_its_sausage()
    {
        QuietDay(4, new[] { Orders.HOTDOG });
        Game.Tap("bunStack");
        var bun = Kitchen.hotdogOnPlates[0].GetComponent<HotDog>();

        Game.Drag("yellowSauce", bun.gameObject.Name);
        Assert.True(bun.yellowSauce);
        // Sauce alone does not make a hot dog: the type stays NONE until the sausage is there too.
        Assert.Equal(Orders.NONE, bun.myType);
        Assert.True(Kitchen.hotDogSaucesOnPlates[0].GameObject.ActiveSelf);
        Assert.Same(Kitchen.hotDogSauces[1], Kitchen.hotDogSaucesOnPlates[0].sprite);

        // The bun already carries yellow, so the red sauce is refused and its bottle has to return
        // upright.
        Game.Drag("redSauce", bun.gameObject.Name);
        Assert.False(bun.redSauce);
        var red = Bottle("redSauce");
        Until(() => Vector3.Distance(red.gameObject.Position, red.myOriginalPos) < 0.001f, 2f, "the flight home");
        Assert.Equal(0f, red.gameObject.LocalAngle);

        // The sausage and the missing sauce are set directly on the bun, which skips the cooking.
        // Clearing yellowSauce is what lets the red sauce be accepted on the second try.
        bun.tikki = true;
        bun.yellowSauce = false;
        Game.Drag("redSauce", bun.gameObject.Name);
        Assert.Equal(Orders.HOTDOG_RED, bun.myType);
        Assert.Same(Kitchen.hotDogSauces[0], Kitchen.hotDogSaucesOnPlates[0].sprite);
    }

    [Fact]
    public void A_dragged_sauce_bottle_tilts_while_it_pours()
    {
        QuietDay(4, new[] { Orders.HOTDOG });
        var sauce = Bottle("yellowSauce");
        PressAndMove(sauce.gameObject, 1f);
        Assert.Equal(60f, sauce.gameObject.LocalAngle);
    }

    [Fact]
    public void A_cupcake_gives_full_patience_and_the_last_one_empties_the_tray()
    {
        // Two cupcakes are enough to see both outcomes: the first use leaves one on the tray, the
        // second empties it.
        var customer = QuietDay(4, new[] { Orders.HOTDOG }, store: () => MenuManager.cupcakeNo = 2);
        var cupcake = Kitchen.cupCake;
        var home = cupcake.gameObject.Position;
        // At 0.7 of the waiting time the customer is past half, so the bar is red before the
        // cupcake arrives and the change back to green can be seen.
        customer.myWaitingTime = 0.7f * customer.customerWaitingTime;
        Game.Frames(2);
        Assert.Equal(Customer.PatienceRed, customer.waitingSlider.color);

        Game.Drag(cupcake.gameObject.Name, customer.gameObject.Name);

        // The cupcake puts the waiting time back to zero; the small upper limit allows for time
        // that runs on during the drag's last frames.
        Assert.InRange(customer.myWaitingTime, 0f, 0.02f);
        Assert.Equal(Customer.PatienceGreen, customer.waitingSlider.color);
        Assert.Same(customer.expressions[0], customer.myFacialExpression.sprite);
        Assert.Equal(1, MenuManager.cupcakeNo);
        Assert.Equal(1, ScrambledNumber.Read("Cupcake"));
        Assert.Equal(home, cupcake.gameObject.Position);
        Assert.True(cupcake.gameObject.ActiveSelf);

        // The last cupcake hides the tray item, and the customer stays because a cupcake is not
        // part of its order.
        Game.Drag(cupcake.gameObject.Name, customer.gameObject.Name);
        Assert.Equal(0, MenuManager.cupcakeNo);
        Assert.False(cupcake.gameObject.ActiveSelf);
        Assert.True(customer.orderPlaced);
    }

    [Fact]
    public void A_cupcake_dragged_over_a_customer_and_away_again_flies_home()
    {
        var customer = QuietDay(4, new[] { Orders.HOTDOG }, store: () => MenuManager.cupcakeNo = 3);
        var cupcake = Kitchen.cupCake;
        customer.myWaitingTime = 20f;
        var start = Game.ScreenOf(cupcake.gameObject.Name);
        var over = Game.ScreenOf(customer.gameObject.Name);

        Game.PointerDown(start.X, start.Y);
        // Ten small steps carry the cupcake onto the customer, then ten more of 40 pixels each
        // take it 400 pixels past before the release. Only the place of the release may count, not
        // what was crossed on the way.
        for (int i = 1; i <= 10; i++) Game.PointerMove(start.X + (over.X - start.X) * i / 10f, start.Y + (over.Y - start.Y) * i / 10f);
        for (int i = 1; i <= 10; i++) Game.PointerMove(over.X, over.Y + 40f * i);
        Game.PointerUp(over.X, over.Y + 400f);

        Assert.Equal(3, MenuManager.cupcakeNo);
        // A used cupcake would have reset the wait to about zero, so a value still above 20 shows
        // that it was not given.
        Assert.True(customer.myWaitingTime > 20f);
        Until(() => cupcake.gameObject.Position == cupcake.myOriginalPos, 3f, "the flight home");
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void While_a_tutorial_popup_is_up_only_the_tutorials_item_answers(bool tutorialItem, bool answers)
    {
        QuietDay(4, new[] { Orders.HOTDOG });
        var bottle = Bottle(FetchCola());
        // The tutorial is put back in progress with its popup up, after the cola was fetched,
        // because fetching it is itself input that the popup could block.
        US_Manager.tutorialEnd = false;
        TutorialPanel.popupPanelActive = true;
        bottle.tutorialOn = tutorialItem;

        Game.Tap(bottle.gameObject.Name);

        Assert.Equal(answers, bottle.iAmSelected);
        Assert.Equal(answers, Kitchen.clickedCoke);
    }
}
