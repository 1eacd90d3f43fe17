/*
 * Inspects the live noodle kitchen and adds one message to the caller's list for each rule it
 * finds broken, so a single pass can report several faults at once. Check is the way in: it stops
 * if there is no live kitchen, then runs the counts, the utensils and the selection in turn. The
 * passes only read game state and share nothing but the list, so their order affects only the
 * order of the messages.
 */
using SizzleStreet.Engine;
using SizzleStreet.Game.Tests.Soak;

namespace SizzleStreet.Game.Tests.NoodleRestaurant;

/// <summary>
/// What must hold in the noodle kitchen after every frame: plate and bowl counts within their bounds and matching
/// what stands on their places; a plate or bowl filled exactly when it shows its food; pans and pots whose servings
/// agree with what is in them; at most one item picked up.
/// </summary>
public static class NoodleInvariants
{
    public static void Check(List<string> broken)
    {
        var kitchen = China_Manager._instance;
        if (!CounterInvariants.Alive(kitchen)) return;
        Counts(kitchen, broken);
        Utensils(kitchen, broken);
        Selection(kitchen, broken);
    }

    static void Counts(China_Manager k, List<string> broken)
    {
        // A place is taken when its available flag is false, hence the negation. The same index is
        // used for the place and the plate, so the two lists must run in parallel.
        CounterInvariants.Count("plates", k.platesFilledCount, k.totalPlatesAvailable, k.noodlePlaces.Count,
            i => !k.noodlePlaces[i].available, i => k.noodlePlates[i].gameObject.ActiveSelf, broken);
        CounterInvariants.Count("bowls", k.bowlsFilled, k.totalBowlsAvailable, k.bowlPlaces.Count,
            i => !k.bowlPlaces[i].available, i => k.bowlImages[i].gameObject.ActiveSelf, broken);
        foreach (var plate in k.noodlesPlatesMotion.Where(p => p.gameObject.ActiveSelf))
            Filled(plate, plate.myNoodles, Orders.NOODLES, broken);
        foreach (var bowl in k.bowlImages.Select(b => b.GetComponent<ObjectMotion>()).Where(b => b.gameObject.ActiveSelf))
            Filled(bowl, bowl.mySoup, Orders.SOUP, broken);
    }

    static void Filled(ObjectMotion item, GameObject food, Orders kind, List<string> broken)
    {
        bool shows = food.ActiveSelf;
        // The two checks catch different faults. Noodles shown on a plate of type NONE fail here,
        // while a plate typed SOUP with its food hidden passes here (false equals false) and is
        // caught by the next line.
        if (shows != (item.myType == kind)) broken.Add($"{item.gameObject.Name}: food shown {shows} but type {item.myType}");
        if (item.myType != kind && item.myType != Orders.NONE) broken.Add($"{item.gameObject.Name} holds {item.myType}");
    }

    static void Utensils(China_Manager k, List<string> broken)
    {
        foreach (var pan in k.panUtensil)
        {
            string name = pan.gameObject.Name;
            if (pan.noOfServingsAvailable is < 0 or > 2) broken.Add($"{name} holds {pan.noOfServingsAvailable} servings");
            // Noodles alone are a valid half-filled pan: zero servings and only one flag set. Once
            // both flags are set there must be servings, so both may not stay set after the last
            // serving leaves.
            if ((pan.noOfServingsAvailable > 0) != (pan.noodlesAdded && pan.vegAdded)) broken.Add($"{name}: {pan.noOfServingsAvailable} servings with noodles {pan.noodlesAdded} and vegetables {pan.vegAdded}");
            if (pan.isBurnt && pan.noOfServingsAvailable == 0) broken.Add($"{name} is burnt and empty");
        }
        foreach (var pot in k.soupUtensils)
        {
            string name = pot.gameObject.Name;
            if (pot.noOfServingsAvailable is < 0 or > 2) broken.Add($"{name} holds {pot.noOfServingsAvailable} servings");
            // A pot needs one ingredient only, so its single flag must agree with the servings.
            if ((pot.noOfServingsAvailable > 0) != pot.vegAdded) broken.Add($"{name}: {pot.noOfServingsAvailable} servings with ingredients {pot.vegAdded}");
            if (pot.isBurnt) broken.Add($"{name} burnt");
        }
    }

    static void Selection(China_Manager k, List<string> broken)
    {
        var picked = new List<string>();
        // Items hidden in the hierarchy are skipped, so a selection mark left on one of them is
        // not reported.
        picked.AddRange(Core.Objects.All<ChineseUtensils>().Where(u => u.iAmSelected && u.gameObject.ActiveInHierarchy).Select(u => u.gameObject.Name));
        picked.AddRange(Core.Objects.All<ObjectMotion>().Where(o => o.iAmSelected && o.gameObject.ActiveInHierarchy).Select(o => o.gameObject.Name));
        if (picked.Count > 1) broken.Add($"{picked.Count} items picked up: {string.Join(", ", picked)}");
        // The kitchen's own flags are counted apart from the marked items, so one flag together
        // with one marked item is fine.
        int flags = new[] { k.clickedNoodlesToCook, k.clickedNoodlesVeg, k.clickedSoupVeg, k.clickedPan, k.clickedSoupContainer, k.clickSoupBowl, k.clickedNoodlePlate }.Count(f => f);
        if (flags > 1) broken.Add($"{flags} selection flags set at once");
    }
}
