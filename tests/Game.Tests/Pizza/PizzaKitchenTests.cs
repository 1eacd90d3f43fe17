/*
 * Plays pizza days by taps and drags and reads the outcome from the kitchen's counts, pictures and
 * coins. Each test opens its own day with OpenDay, passing saved equipment or a fridge through
 * beforeTheDay, and those that cook or serve first wait for free play. The inherited helpers then
 * carry a pizza from plate to oven, and the test advances the game time to get it raw, baked or
 * burnt. Orders are not fixed, so a test waits for a customer who wants what it needs.
 */
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.PizzaRestaurant;

public class PizzaKitchenTests : PizzaKitchen
{
    /// <summary>
    /// Each equipment level adds two of everything, starting from two: level 0 gives 2, level 1
    /// gives 4, level 2 gives 6. Owning a fridge changes none of these numbers.
    /// </summary>
    [Theory]
    [InlineData(0, false, 2, 2, 2)]
    [InlineData(1, false, 4, 4, 4)]
    [InlineData(2, false, 6, 6, 6)]
    [InlineData(0, true, 2, 2, 2)]
    [InlineData(1, true, 4, 4, 4)]
    [InlineData(2, true, 6, 6, 6)]
    public void Equipment_and_the_fridge_decide_the_plates_oven_places_bottle_places_and_fridge_slots(
        int level, bool fridge, int plates, int ovenPlaces, int bottlePlaces)
    {
        OpenDay(level: 25, beforeTheDay: g =>
        {
            Equipment(g, level, level, level);
            if (fridge) g.SetInt(StoreKeys.Fridge, 1);
        });
        WaitForFreePlay();
        Assert.Equal(plates, Kitchen.totalPlatesAvailable);
        Assert.Equal(ovenPlaces, Kitchen.totalOvensAvailable);
        Assert.Equal(bottlePlaces, Kitchen.totalCokesAvailable);
        // White marks a usable plate. Counting over the whole list also catches a plate beyond the
        // usable ones that is drawn white.
        Assert.Equal(plates, Kitchen.pizzaPlates.Count(p => p.color == Color.White));
        // Every usable oven place is hot: the first by its own picture, the others lit as the day starts.
        Assert.All(Kitchen.ovens.Take(ovenPlaces), o => Assert.Equal(Italy_EditorData.ovenHot, o.sprite.Path));
        Assert.All(Kitchen.ovens.Skip(ovenPlaces), o => Assert.Equal(Italy_EditorData.ovenCold, o.sprite.Path));
        Assert.Equal(ovenPlaces, Kitchen.ovenPlaces.Count(p => p.available));
        Assert.Equal(fridge, Game.IsShown("cokeFridge"));
        Assert.Equal(fridge, Kitchen.hasFridge);

        // Eight taps are more than the largest set of 6 plates, so in each case the last taps must
        // add nothing.
        for (int i = 0; i < 8; i++) Game.Tap("baseStack");
        Assert.Equal(plates, Kitchen.platesFilledCount);
        Assert.All(Kitchen.pizzaOnPlates.Skip(plates), b => Assert.False(b.gameObject.ActiveSelf));

        // While the fridge has room the crate fills it; then, or at once without one, the bottle places.
        for (int i = 0; i < bottlePlaces; i++) Game.Tap("cokeAdd");
        // This count equals the number of bottle places even without a fridge, when no fridge
        // bottle is shown. It says something about stock only together with hasFridge.
        Assert.Equal(bottlePlaces, Kitchen.fridgeFilledCount);
        Assert.Equal(fridge ? 0 : bottlePlaces, Kitchen.cokesFilled);
        Assert.Equal(fridge ? bottlePlaces : 0, Kitchen.frideBottles.Count(b => b.ActiveSelf));
        // With a fridge the first of these taps fill the bottle places and the last two are
        // surplus; without one the places are full already and all of them are surplus.
        for (int i = 0; i < bottlePlaces + 2; i++) Game.Tap("cokeAdd");
        Assert.Equal(bottlePlaces, Kitchen.cokesFilled);
        Assert.All(Kitchen.cokeBottles.Take(bottlePlaces), b => Assert.Equal("Italy/cola", b.sprite.Path));
    }

    [Fact]
    public void A_tap_on_the_fridge_moves_one_chilled_bottle_to_a_free_bottle_place()
    {
        OpenDay(level: 23, beforeTheDay: g => g.SetInt(StoreKeys.Fridge, 1));
        WaitForFreePlay();
        // With no equipment saved there are two fridge slots and two bottle places: taps one and
        // two fill the fridge, three and four the places.
        for (int i = 0; i < 4; i++) Game.Tap("cokeAdd");
        Assert.Equal(2, Kitchen.fridgeFilledCount);
        Assert.Equal(2, Kitchen.cokesFilled);

        // Both places full: the fridge keeps its bottles.
        Game.Tap("cokeFridge");
        Assert.Equal(2, Kitchen.fridgeFilledCount);

        var thirsty = WaitForCustomer(PizzaView.WantsCola, 60f, "someone orders a cola");
        // Serving bottle 0 frees the one place the next chilled bottle can go to, since place 1 is
        // still full.
        Game.Drag("cokeBottle0", NameOf(thirsty));
        Assert.True(Kitchen.cokePlaces[0].available);
        Game.Tap("cokeFridge");
        Assert.Equal(1, Kitchen.fridgeFilledCount);
        Assert.False(Kitchen.frideBottles[0].ActiveSelf);
        Assert.True(Kitchen.frideBottles[1].ActiveSelf);
        Assert.Equal("Italy/cola-chilled", Kitchen.cokeBottles[0].sprite.Path);
        Assert.True(Kitchen.cokeBottles[0].GetComponent<ObjectMotion>().isChilled);
        // Back to two: one bottle was served and one came over from the fridge.
        Assert.Equal(2, Kitchen.cokesFilled);
    }

    /// <summary>
    /// The fridge is owned in each case, so the level alone decides whether it is shown and usable:
    /// on 21 and 22 it stays away although it was bought.
    /// </summary>
    [Theory]
    [InlineData(21, false, false)]
    [InlineData(22, true, false)]
    [InlineData(23, true, true)]
    [InlineData(28, true, true)]
    public void Meat_comes_with_the_second_day_cola_and_a_bought_fridge_with_the_third(int level, bool meat, bool cola)
    {
        OpenDay(level, beforeTheDay: g => g.SetInt(StoreKeys.Fridge, 1));
        Game.Frames(2);
        Assert.Equal(meat, Game.IsShown("nonVeg"));
        Assert.Equal(meat, Game.IsShown("nonvegflag"));
        Assert.Equal(cola, Game.IsShown("cokeAdd"));
        // The bottle places exist before cola does; only their colour tells whether they are in
        // use.
        Assert.Equal(cola, Kitchen.cokePlaces[0].GetComponent<SpriteRenderer>().color == Color.White);
        Assert.Equal(cola, Game.IsShown("cokeFridge"));
        Assert.Equal(cola, Kitchen.hasFridge);
    }

    /// <summary>
    /// The two times lie on either side of the six seconds a pizza needs, and 7 is still early
    /// enough not to burn it.
    /// </summary>
    [Theory]
    [InlineData(4f, false)]
    [InlineData(7f, true)]
    public void A_pizza_taken_out_before_six_seconds_pays_the_lesser_price_and_one_after_pays_full(float inOven, bool perfect)
    {
        OpenDay(level: 24);
        WaitForFreePlay();
        // The order must be this one pizza: with another item still open, serving it would not
        // complete the order and the payment awaited below might not come.
        var hungry = ServeOthersUntil(c => PizzaView.PizzaWanted(c) == Orders.VEG_PIZZA && c.myOrder.Count == 1, 90f, "someone orders a vegetable pizza alone");
        int place = StartAPizza(Orders.VEG_PIZZA);
        Game.Advance(inOven);
        Assert.Equal(perfect ? "Italy/pizza-veg" : "Italy/base-raw", PictureOf(InOven(place)));
        Assert.Equal(perfect, InOven(place).perfect);
        // Still raw, the dough has warmed and the cheese melted a little; baked, the picture shows it all.
        Assert.Equal(perfect, InOven(place).myRenderer.color == Color.White);
        Assert.Equal(perfect, InOven(place).myCheese.GetComponent<SpriteRenderer>().color == Color.White);
        // Read before serving, while the customer still holds the place; the coins appear under
        // the same index.
        int at = hungry.positionTaken;
        Game.Tap(NameOf(InOven(place)));
        Game.Tap(NameOf(hungry));
        RunUntil(() => Clock.coinImages[at].gameObject.ActiveSelf, 2f, "the pizza is paid for");
        int price = perfect ? Italy_EditorData.perfectPizza : Italy_EditorData.lessBakedPizza;
        Assert.Equal("+" + price, Clock.coinImages[at].addValue.Text);
        Assert.Equal(perfect, Clock.coinImages[at].perfectText.ActiveSelf);
        Assert.True(Kitchen.ovenPlaces[place].available);
        // The place's free flag and its collider are separate, and both must be back before it can
        // take another pizza by touch.
        Assert.True(Kitchen.ovenColliders[place].enabled);
    }

    [Fact]
    public void A_pizza_tapped_and_then_dragged_into_the_oven_is_not_baked_a_second_time_by_a_tap_on_another_place()
    {
        OpenDay(level: 25);
        WaitForFreePlay();
        int plate = PutABaseOnAPlate();
        Top(plate, Orders.VEG_PIZZA);
        string pizza = NameOf(BaseOn(plate));
        Game.Tap(pizza);
        // Place 1 is used so that place 0 stays free for the tap that follows.
        Game.Drag(pizza, "ovenPlace1");
        Assert.Equal(Orders.VEG_PIZZA, InOven(1).myType);
        Assert.Equal(0, Kitchen.platesFilledCount);

        // The tap had chosen the pizza that has gone: a tap on a free place puts nothing in.
        Game.Tap("ovenPlace0");
        Assert.Equal(0, Kitchen.platesFilledCount);
        Assert.True(Kitchen.ovenPlaces[0].available);
        Assert.False(Kitchen.ovenPizzaRenderer[0].gameObject.ActiveSelf);
    }

    [Fact]
    public void A_base_takes_one_topping_and_cheese_once_whichever_way_they_come()
    {
        OpenDay(level: 24);
        WaitForFreePlay();
        int plate = PutABaseOnAPlate();
        var pizzaBase = BaseOn(plate);

        // Pressed with nothing picked up, or picked up and not finished, a base shows the error mark.
        Game.PointerDown(Game.ScreenOf(NameOf(pizzaBase)).X, Game.ScreenOf(NameOf(pizzaBase)).Y);
        // The mark lasts only while the pointer is down, so press and release are sent separately;
        // after a whole tap it would be gone.
        Assert.True(pizzaBase.error.ActiveSelf);
        Game.PointerUp(Game.ScreenOf(NameOf(pizzaBase)).X, Game.ScreenOf(NameOf(pizzaBase)).Y);
        Assert.False(pizzaBase.error.ActiveSelf);

        Game.Tap("vegetables");
        Game.Tap(NameOf(pizzaBase));
        Assert.Equal(Orders.VEG_PIZZA, pizzaBase.myType);
        Assert.Equal("Italy/topping-veg", pizzaBase.myToppings.sprite.Path);

        // Meat on a topped base: refused with the error mark, by tap and by drag.
        Game.Tap("nonVeg");
        var at = Game.ScreenOf(NameOf(pizzaBase));
        Game.PointerDown(at.X, at.Y);
        Assert.True(pizzaBase.error.ActiveSelf);
        Game.PointerUp(at.X, at.Y);
        Game.Drag("nonVeg", NameOf(pizzaBase));
        // Gives the dragged topping time to return to its place before the next tap.
        Game.Advance(0.5f);
        Assert.Equal(Orders.VEG_PIZZA, pizzaBase.myType);
        Assert.Equal(Italy_EditorData.pizzaToppings[0], pizzaBase.myToppings.sprite.Path);

        // More vegetables are handed over and the base ignores them; the selection is put down.
        Game.Tap("vegetables");
        Game.Tap(NameOf(pizzaBase));
        Assert.False(Kitchen.clickedVeg);
        Assert.False(pizzaBase.error.ActiveSelf);
        Assert.Equal(Orders.VEG_PIZZA, pizzaBase.myType);

        Game.Drag("cheese", NameOf(pizzaBase));
        Game.Advance(0.5f);
        Assert.True(pizzaBase.cheese);
        Assert.True(pizzaBase.myCheese.ActiveSelf);
        // Finished, a tap picks the base up instead of taking more.
        Game.Tap("cheese");
        Game.Tap(NameOf(pizzaBase));
        Assert.True(Kitchen.clickedPlatePizza);
        Assert.False(Kitchen.clickedCheese);
        Assert.True(pizzaBase.iAmSelected);
    }

    [Fact]
    public void A_base_dragged_into_the_oven_is_gone_from_its_plate_so_a_tap_on_another_oven_place_bakes_nothing()
    {
        OpenDay(level: 24);
        WaitForFreePlay();
        int plate = PutABaseOnAPlate();
        Top(plate, Orders.VEG_PIZZA);
        // No tap comes before this drag, so the drag alone has to empty the plate and must leave
        // no pizza chosen.
        Game.Drag(NameOf(BaseOn(plate)), "ovenPlace0");
        Assert.Single(Kitchen.ovenPizzas, p => p.gameObject.ActiveSelf);
        Assert.Equal(0, Kitchen.platesFilledCount);

        int second = Kitchen.ovenPlaces.FindIndex(p => p.available);
        Game.Tap($"ovenPlace{second}");
        Assert.Equal(0, Kitchen.platesFilledCount);
        Assert.True(Kitchen.ovenPlaces[second].available);
        Assert.False(InOven(second).gameObject.ActiveSelf);
    }

    [Fact]
    public void A_burnt_pizza_is_refused_by_a_customer_stays_picked_up_and_costs_the_lesser_price_in_the_dustbin()
    {
        OpenDay(level: 24);
        WaitForFreePlay();
        var hungry = WaitForCustomer(c => PizzaView.PizzaWanted(c) != Orders.NONE, 60f, "someone orders a pizza");
        // The pizza baked is the kind this customer wants, so the refusal below can only come from
        // its being burnt.
        var kind = PizzaView.PizzaWanted(hungry);
        int place = StartAPizza(kind);
        // By 12.3 seconds the pizza has burnt, while one left in for 7 is still perfect.
        Game.Advance(12.3f);
        var pizza = InOven(place);
        Assert.True(pizza.isBurnt);
        Assert.False(pizza.perfect);
        Assert.Equal("Italy/pizza-burnt", PictureOf(pizza));
        Assert.True(pizza.mySmoke.gameObject.ActiveSelf);

        Game.Tap(NameOf(pizza));
        Game.Tap(NameOf(hungry));
        Assert.Contains(kind, hungry.myOrder);
        // Still picked up after the refusal, so the dustbin tap below works without tapping the
        // pizza again.
        Assert.True(Kitchen.clickedOvenPizza);
        Assert.True(pizza.gameObject.ActiveSelf);

        // A set total makes the penalty an exact difference, whatever was earned before.
        Day.totalCoins = 40;
        Game.Tap("dustbin");
        Assert.Equal(40 - Italy_EditorData.lessBakedPizza, Day.totalCoins);
        Assert.Equal("-" + Italy_EditorData.lessBakedPizza, Game.Text("penaltyText"));
        Assert.False(pizza.gameObject.ActiveSelf);
        Assert.True(Kitchen.ovenPlaces[place].available);
        Assert.False(Kitchen.clickedOvenPizza);

        // Dragged, a burnt pizza passes over customers to the dustbin; the day's coins never fall below 0.
        place = StartAPizza(kind);
        Game.Advance(12.3f);
        // Fewer coins than the penalty would take, so the total has to stop at 0.
        Day.totalCoins = 5;
        Game.Drag(NameOf(InOven(place)), "dustbin");
        Assert.Equal(0, Day.totalCoins);
        Assert.Equal("0", Game.Text("coinsText"));
    }
}
