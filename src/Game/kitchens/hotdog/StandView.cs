using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The hot dog kitchen as a player sees it at one moment: what is on the plates, the grill and the bottle places,
/// and which supplies are out. It only looks; it never changes a thing. The counter is in <see cref="CounterView"/>.
/// </summary>
public sealed class StandView
{
    public US_Manager Kitchen { get; private init; }

    /// <summary>Buns on plates with no sausage yet.</summary>
    public List<HotDog> EmptyBuns { get; } = new();
    /// <summary>Buns with a sausage: hot dogs ready to serve.</summary>
    public List<HotDog> HotDogs { get; } = new();
    public int FreePlates { get; private set; }
    /// <summary>Sausages on the grill, raw to burnt.</summary>
    public List<MakeTikki> Sausages { get; } = new();
    public int FreeGrillPlaces { get; private set; }
    /// <summary>Cola bottles standing in their places.</summary>
    public List<ObjectMotion> Bottles { get; } = new();
    public int FreeBottlePlaces { get; private set; }

    public bool SaucesOut { get; private set; }
    public bool ColaOut { get; private set; }

    /// <summary>The kitchen as it is now, or null when no hot dog stand is loaded.</summary>
    public static StandView Look()
    {
        var kitchen = US_Manager._instance;
        if (!CounterView.Alive(kitchen)) return null;
        var view = new StandView { Kitchen = kitchen };
        view.Read();
        return view;
    }

    void Read()
    {
        for (int i = 0; i < Kitchen.totalPlatesAvailable; i++)
        {
            var bun = Kitchen.hotdogOnPlates[i];
            if (!bun.gameObject.ActiveSelf)
            {
                if (Kitchen.hotdogPlates[i].GetComponent<Availability>().available) FreePlates++;
                continue;
            }
            var hotDog = bun.GetComponent<HotDog>();
            (hotDog.tikki ? HotDogs : EmptyBuns).Add(hotDog);
        }
        for (int i = 0; i < Kitchen.totalGrillsAvailable; i++)
        {
            var sausage = Kitchen.grillTikkis[i];
            if (sausage.gameObject.ActiveSelf) Sausages.Add(sausage.GetComponent<MakeTikki>());
            else if (Kitchen.grillPlaces[i].available) FreeGrillPlaces++;
        }
        ColaOut = Kitchen.cokeAdd.gameObject.ActiveInHierarchy;
        for (int i = 0; ColaOut && i < Kitchen.totalCokesAvailable; i++)
        {
            var bottle = Kitchen.cokeBottles[i];
            if (bottle.gameObject.ActiveSelf) Bottles.Add(bottle.GetComponent<ObjectMotion>());
            else if (Kitchen.cokePlaces[i].available) FreeBottlePlaces++;
        }
        SaucesOut = Kitchen.redSauce.gameObject.ActiveInHierarchy && Kitchen.yellowSauce.gameObject.ActiveInHierarchy;
    }

    /// <summary>The hot dog the customer still wants, or NONE.</summary>
    public static Orders HotDogWanted(Customer c)
    {
        foreach (var item in c.myOrder)
            if (item is Orders.HOTDOG or Orders.HOTDOG_YELLOW or Orders.HOTDOG_RED) return item;
        return Orders.NONE;
    }

    public static bool WantsCola(Customer c) => c.myOrder.Contains(Orders.COKE);

    /// <summary>The sausage has started to brown but is not done yet.</summary>
    public bool LooksCooking(MakeTikki sausage) =>
        !sausage.isBurnt && sausage.myRenderer != null && sausage.myRenderer.sprite == Kitchen.hotDogTikkiVariations[1];

    /// <summary>The sausage looks done: browned and not yet black.</summary>
    public bool LooksDone(MakeTikki sausage) =>
        !sausage.isBurnt && sausage.myRenderer != null && sausage.myRenderer.sprite == Kitchen.hotDogTikkiVariations[2];

    /// <summary>The sauce on a bun: the variant it makes, or HOTDOG when it has none.</summary>
    public static Orders SauceOn(HotDog bun) =>
        bun.yellowSauce ? Orders.HOTDOG_YELLOW : bun.redSauce ? Orders.HOTDOG_RED : Orders.HOTDOG;
}
