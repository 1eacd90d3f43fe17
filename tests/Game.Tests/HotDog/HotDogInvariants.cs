/*
 * Compares the kitchen's own bookkeeping with what is really standing in it, and adds a line of
 * text to the caller's list for each mismatch instead of throwing. Check is the entry point: it
 * gives up early when there's no live kitchen, then runs Counts and Selection on the same
 * instance. Nothing is changed in the game, so it can run between any two frames.
 */
using SizzleStreet.Engine;
using SizzleStreet.Game.Tests.Soak;

namespace SizzleStreet.Game.Tests.HotDogRestaurant;

/// <summary>
/// What must hold in the hot dog kitchen after every frame: its counts within their bounds and matching what
/// stands on the plates, grill and bottle places; buns, sausages and sauce agreeing; at most one item picked up.
/// </summary>
public static class HotDogInvariants
{
    public static void Check(List<string> broken)
    {
        var kitchen = US_Manager._instance;
        // Between scenes there may be no usable kitchen, and that is not reported as a breach.
        if (!CounterInvariants.Alive(kitchen)) return;
        Counts(kitchen, broken);
        Selection(kitchen, broken);
    }

    static void Counts(US_Manager k, List<string> broken)
    {
        // Each call passes the stored count, the usable limit and the number of places, then two
        // views of place i: whether it is marked as taken, and whether something visible stands on
        // it.
        CounterInvariants.Count("plates", k.platesFilledCount, k.totalPlatesAvailable, k.hotdogPlates.Count,
            i => !k.hotdogPlates[i].GetComponent<Availability>().available, i => k.hotdogOnPlates[i].gameObject.ActiveSelf, broken);
        CounterInvariants.Count("grill places", k.grillsFilledCount, k.totalGrillsAvailable, k.grillPlaces.Count,
            i => !k.grillPlaces[i].available, i => k.grillTikkis[i].gameObject.ActiveSelf, broken);
        CounterInvariants.Count("bottle places", k.cokesFilled, k.totalCokesAvailable, k.cokePlaces.Count,
            i => !k.cokePlaces[i].available, i => k.cokeBottles[i].gameObject.ActiveSelf, broken);
        // Starts at the first plate beyond the usable ones: with 2 usable, plates 2 and up must be
        // empty.
        for (int i = k.totalPlatesAvailable; i < k.hotdogOnPlates.Count; i++)
            if (k.hotdogOnPlates[i].gameObject.ActiveSelf) broken.Add($"a bun on plate {i}, beyond the {k.totalPlatesAvailable} usable");
        for (int i = 0; i < k.hotdogOnPlates.Count; i++)
        {
            var bun = k.hotdogOnPlates[i].GetComponent<HotDog>();
            if (!bun.gameObject.ActiveSelf) continue;
            bool saucy = bun.myType is Orders.HOTDOG_RED or Orders.HOTDOG_YELLOW;
            // Type and sausage go together: a bun without one has type NONE, even if sauce is
            // already on it.
            if (bun.tikki != (bun.myType != Orders.NONE)) broken.Add($"bun {i}: sausage {bun.tikki} but type {bun.myType}");
            // On a bun, available means it can still take a sausage, so it must be the opposite of
            // tikki; equal values are the error.
            if (bun.GetComponent<Availability>().available == bun.tikki) broken.Add($"bun {i}: sausage {bun.tikki} but marked {(bun.tikki ? "free" : "taken")}");
            // This holds one way only: a sauced type needs a sauce, but a sauce without a sausage
            // is a normal state.
            if (saucy && !(bun.redSauce || bun.yellowSauce)) broken.Add($"bun {i}: {bun.myType} without sauce");
        }
    }

    static void Selection(US_Manager k, List<string> broken)
    {
        // Selected items are gathered by name across the three component types, so a bun and a
        // bottle held together are caught and the message tells which.
        var picked = new List<string>();
        picked.AddRange(Core.Objects.All<HotDog>().Where(h => h.iAmSelected && h.gameObject.ActiveInHierarchy).Select(h => h.gameObject.Name));
        picked.AddRange(Core.Objects.All<MakeTikki>().Where(t => t.iAmSelected && t.gameObject.ActiveInHierarchy).Select(t => t.gameObject.Name));
        picked.AddRange(Core.Objects.All<ObjectMotion>().Where(o => o.iAmSelected && o.gameObject.ActiveInHierarchy).Select(o => o.gameObject.Name));
        if (picked.Count > 1) broken.Add($"{picked.Count} items picked up: {string.Join(", ", picked)}");
        // The kitchen keeps its own flag for each kind of item beside the items' iAmSelected, so
        // these are counted separately; none set is fine.
        int flags = new[] { k.clickedHotDog, k.clickedTikki, k.clickedRedSauce, k.clickedYellowSauce, k.clickedCoke }.Count(f => f);
        if (flags > 1) broken.Add($"{flags} selection flags set at once");
    }
}
