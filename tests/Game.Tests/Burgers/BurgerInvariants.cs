/*
 * Reads the running burger kitchen and adds one sentence to the caller's list for each broken
 * rule, so it throws no assertion itself and a single call can report several faults. Check
 * fetches the kitchen and hands it to three groups of checks: places against items, each burger
 * against its own pictures, and what is picked up. They only read, so their order decides nothing
 * but the order of the messages.
 */
using SizzleStreet.Engine;
using SizzleStreet.Game.Tests.Soak;

namespace SizzleStreet.Game.Tests.BurgerRestaurant;

/// <summary>
/// What must hold in the burger kitchen after every frame: its counts within their bounds and matching what stands
/// on the plates, the grills, the bottle and the fries places; a burger's kind agreeing with its toppings and their
/// pictures; a burnt patty never on a bun; at most one item picked up.
/// </summary>
public static class BurgerInvariants
{
    public static void Check(List<string> broken)
    {
        var kitchen = Australia_Manager._instance;
        // Without a live kitchen there is nothing to compare. The list stays as it was, and the
        // checks below never touch the missing object.
        if (!CounterInvariants.Alive(kitchen)) return;
        Counts(kitchen, broken);
        Burgers(kitchen, broken);
        Selection(kitchen, broken);
    }

    static void Counts(Australia_Manager k, List<string> broken)
    {
        // Index i pairs a place with the item that stands on it, so both lists must keep the same
        // order. Plates keep their marker in a separate Availability component; grill, bottle and
        // fries places carry the flag themselves.
        CounterInvariants.Count("plates", k.platesFilledCount, k.totalPlatesAvailable, k.burgerPlates.Count,
            i => !k.burgerPlates[i].GetComponent<Availability>().available, i => k.burgerOnPlates[i].gameObject.ActiveSelf, broken);
        CounterInvariants.Count("grill places", k.grillsFilledCount, k.totalGrillsAvailable, k.grillPlaces.Count,
            i => !k.grillPlaces[i].available, i => k.grillTikkis[i].gameObject.ActiveSelf, broken);
        CounterInvariants.Count("bottle places", k.cokesFilled, k.totalCokesAvailable, k.cokePlaces.Count,
            i => !k.cokePlaces[i].available, i => k.cokeBottles[i].gameObject.ActiveSelf, broken);
        CounterInvariants.Count("fries places", k.friesFilled, k.totalFriesAvailable, k.friesPlaces.Count,
            i => !k.friesPlaces[i].available, i => k.friesPack[i].gameObject.ActiveSelf, broken);
    }

    static void Burgers(Australia_Manager k, List<string> broken)
    {
        for (int i = 0; i < k.burgerOnPlates.Count; i++)
        {
            var b = k.burgerOnPlates[i].GetComponent<Burger>();
            if (!b.gameObject.ActiveSelf) continue;
            var kind = BurgerKinds.KindOf(b.tomato, b.onion, b.cabbage);
            // Toppings may go on before the patty, so the kind is compared only once the patty is
            // there. With patty, tomato and onion it must be BURGER_TOMATO_ONION; without the
            // patty any kind passes.
            if (b.tikki && b.myType != kind) broken.Add($"burger {i}: toppings make {kind} but its kind is {b.myType}");
            // Compared as triples, so one or three wrong pictures give one message. Unlike the
            // kind, this must hold without a patty too.
            if ((b.tomato, b.onion, b.cabbage) != (b.myTomato.ActiveSelf, b.myOnion.ActiveSelf, b.myCabbage.ActiveSelf))
                broken.Add($"burger {i}: toppings and their pictures disagree");
            if (b.tikki != b.myTikki.gameObject.ActiveSelf) broken.Add($"burger {i}: patty {b.tikki} but its picture shown {b.myTikki.gameObject.ActiveSelf}");
            // Asked only with the patty on, so a sprite left in a hidden picture does not count.
            if (b.tikki && b.myTikki.sprite == k.burgerTikkiVariations[2]) broken.Add($"burger {i} holds a burnt patty");
            // Equal values are the fault, since the marker is free exactly when no patty lies
            // there: patty true with free true is reported, and so is false with false. This is
            // the burger's own marker, not the plate's.
            if (GetAvailable(b) == b.tikki) broken.Add($"burger {i}: patty {b.tikki} but its marker free {GetAvailable(b)}");
        }
    }

    static bool GetAvailable(Burger b) => b.GetComponent<Availability>().available;

    static void Selection(Australia_Manager k, List<string> broken)
    {
        var picked = new List<string>();
        // Only items visible in the scene count; a hidden one may still carry its selected flag.
        picked.AddRange(Core.Objects.All<Burger>().Where(b => b.iAmSelected && b.gameObject.ActiveInHierarchy).Select(b => b.gameObject.Name));
        picked.AddRange(Core.Objects.All<MakeTikki>().Where(t => t.iAmSelected && t.gameObject.ActiveInHierarchy).Select(t => t.gameObject.Name));
        picked.AddRange(Core.Objects.All<ObjectMotion>().Where(o => o.iAmSelected && o.gameObject.ActiveInHierarchy).Select(o => o.gameObject.Name));
        if (picked.Count > 1) broken.Add($"{picked.Count} items picked up: {string.Join(", ", picked)}");
        // The kitchen's flags are counted apart from the items above. None or one passes, and a
        // flag is not matched to the item it belongs to.
        int flags = new[] { k.clickedBurger, k.clickedTikki, k.clickedTomato, k.clickedOnion, k.clickedCabbage, k.cickedFries, k.clickedCoke }.Count(f => f);
        if (flags > 1) broken.Add($"{flags} selection flags set at once");
    }
}
