/*
 * Reads the running pizza kitchen and adds a message to the caller's list for each rule found
 * broken, so one frame can report several and an untouched list means nothing was found. Check
 * fetches the current Italy_Manager and stops there if it is not alive; otherwise it runs Counts,
 * then Selection. Neither changes the kitchen, so the checks can run between frames without
 * affecting play.
 */
using SizzleStreet.Engine;
using SizzleStreet.Game.Tests.Soak;

namespace SizzleStreet.Game.Tests.PizzaRestaurant;

/// <summary>
/// What must hold in the pizza kitchen after every frame: its counts within their bounds and matching what stands
/// on the plates, in the oven, on the bottle places and in the fridge; a base's kind agreeing with its topping; a
/// pizza in the oven exactly where its place is taken; at most one item picked up.
/// </summary>
public static class PizzaInvariants
{
    public static void Check(List<string> broken)
    {
        var kitchen = Italy_Manager._instance;
        if (!CounterInvariants.Alive(kitchen)) return;
        Counts(kitchen, broken);
        Selection(kitchen, broken);
    }

    static void Counts(Italy_Manager k, List<string> broken)
    {
        CounterInvariants.Count("plates", k.platesFilledCount, k.totalPlatesAvailable, k.pizzaPlates.Count,
            i => !k.pizzaPlates[i].GetComponent<Availability>().available, i => k.pizzaOnPlates[i].gameObject.ActiveSelf, broken);
        // The number of pizzas baking is worked out from the usable places, not read from a
        // counter as for plates and bottles: with 4 usable and places 0 and 2 taken it is 2.
        int baking = Enumerable.Range(0, k.totalOvensAvailable).Count(i => !k.ovenPlaces[i].available);
        CounterInvariants.Count("oven places", baking, k.totalOvensAvailable, k.ovenPlaces.Count,
            i => !k.ovenPlaces[i].available, i => k.ovenPizzas[i].gameObject.ActiveSelf, broken);
        CounterInvariants.Count("bottle places", k.cokesFilled, k.totalCokesAvailable, k.cokePlaces.Count,
            i => !k.cokePlaces[i].available, i => k.cokeBottles[i].gameObject.ActiveSelf, broken);
        // An entry of fridePlaces is true while its slot is free, hence the negation. The slots
        // share their limit with the bottle places, totalCokesAvailable.
        if (k.hasFridge)
            CounterInvariants.Count("fridge slots", k.fridgeFilledCount, k.totalCokesAvailable, k.fridePlaces.Count,
                i => !k.fridePlaces[i], i => k.frideBottles[i].ActiveSelf, broken);
        for (int i = k.totalPlatesAvailable; i < k.pizzaOnPlates.Count; i++)
            if (k.pizzaOnPlates[i].gameObject.ActiveSelf) broken.Add($"a base on plate {i}, beyond the {k.totalPlatesAvailable} usable");
        for (int i = 0; i < k.pizzaOnPlates.Count; i++)
        {
            var pizzaBase = k.pizzaOnPlates[i].GetComponent<Pizza>();
            // A hidden base is not judged, whatever its fields still hold.
            if (!pizzaBase.gameObject.ActiveSelf) continue;
            // Fails both ways: a topping without a kind, and a kind without a topping.
            if (pizzaBase.vegetable != (pizzaBase.myType != Orders.NONE)) broken.Add($"base {i}: topping {pizzaBase.vegetable} but kind {pizzaBase.myType}");
            if (pizzaBase.cheese != pizzaBase.myCheese.ActiveSelf) broken.Add($"base {i}: cheese {pizzaBase.cheese} but its picture shown {pizzaBase.myCheese.ActiveSelf}");
        }
        foreach (var pizza in k.ovenPizzas.Where(p => p.gameObject.ActiveSelf))
        {
            if (pizza.myType is not (Orders.VEG_PIZZA or Orders.NON_VEG_PIZZA)) broken.Add($"{pizza.gameObject.Name} bakes a {pizza.myType}");
            // Neither flag set is allowed, as for a pizza that is still raw.
            if (pizza.isBurnt && pizza.perfect) broken.Add($"{pizza.gameObject.Name} is burnt and perfect");
        }
    }

    static void Selection(Italy_Manager k, List<string> broken)
    {
        var picked = new List<string>();
        // An item still flagged as selected but hidden, itself or through a parent, does not count
        // as picked up.
        picked.AddRange(Core.Objects.All<Pizza>().Where(p => p.iAmSelected && p.gameObject.ActiveInHierarchy).Select(p => p.gameObject.Name));
        picked.AddRange(Core.Objects.All<ObjectMotion>().Where(o => o.iAmSelected && o.gameObject.ActiveInHierarchy).Select(o => o.gameObject.Name));
        if (picked.Count > 1) broken.Add($"{picked.Count} items picked up: {string.Join(", ", picked)}");
        // The manager's flags are counted apart from the items' own iAmSelected, so a doubled
        // selection is caught on either side.
        int flags = new[] { k.clickedNonVeg, k.clickedVeg, k.clickedCheese, k.clickedChilledCoke, k.clickedCoke, k.clickedOvenPizza, k.clickedPlatePizza }.Count(f => f);
        if (flags > 1) broken.Add($"{flags} selection flags set at once");
    }
}
