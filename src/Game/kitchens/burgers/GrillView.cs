using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The burger kitchen as a player sees it at one moment: what is on the plates, the grills, the bottle and fries
/// places, and which supplies are out. It only looks; it never changes a thing. The counter is in <see cref="CounterView"/>.
/// </summary>
public sealed class GrillView
{
    public Australia_Manager Kitchen { get; private init; }

    /// <summary>Buns on plates with no patty yet (some with toppings).</summary>
    public List<Burger> EmptyBuns { get; } = new();
    /// <summary>Buns with a patty: burgers ready to serve, or to top further.</summary>
    public List<Burger> Burgers { get; } = new();
    public int FreePlates { get; private set; }
    /// <summary>Patties on the grill, raw to burnt.</summary>
    public List<MakeTikki> Patties { get; } = new();
    public int FreeGrillPlaces { get; private set; }
    /// <summary>Cola bottles standing in their places.</summary>
    public List<ObjectMotion> Bottles { get; } = new();
    public int FreeBottlePlaces { get; private set; }
    /// <summary>Fries packs standing in their places.</summary>
    public List<ObjectMotion> Packs { get; } = new();
    public int FreeFriesPlaces { get; private set; }

    public bool ColaOut { get; private set; }
    public bool FriesOut { get; private set; }
    /// <summary>The toppings whose trays are out: tomato, onion, cabbage.</summary>
    public (bool Tomato, bool Onion, bool Cabbage) ToppingsOut { get; private set; }

    /// <summary>The kitchen as it is now, or null when no burger grill is loaded.</summary>
    public static GrillView Look()
    {
        var kitchen = Australia_Manager._instance;
        if (!CounterView.Alive(kitchen)) return null;
        var view = new GrillView { Kitchen = kitchen };
        view.Read();
        return view;
    }

    void Read()
    {
        for (int i = 0; i < Kitchen.totalPlatesAvailable; i++)
        {
            var bun = Kitchen.burgerOnPlates[i];
            if (!bun.gameObject.ActiveSelf)
            {
                if (Kitchen.burgerPlates[i].GetComponent<Availability>().available) FreePlates++;
                continue;
            }
            var burger = bun.GetComponent<Burger>();
            (burger.tikki ? Burgers : EmptyBuns).Add(burger);
        }
        for (int i = 0; i < Kitchen.totalGrillsAvailable; i++)
        {
            var patty = Kitchen.grillTikkis[i];
            if (patty.gameObject.ActiveSelf) Patties.Add(patty.GetComponent<MakeTikki>());
            else if (Kitchen.grillPlaces[i].available) FreeGrillPlaces++;
        }
        ColaOut = Kitchen.cokeBottles.Count > 0 && Kitchen.cokePlaces[0].gameObject.ActiveInHierarchy;
        for (int i = 0; ColaOut && i < Kitchen.totalCokesAvailable; i++)
        {
            var bottle = Kitchen.cokeBottles[i];
            if (bottle.gameObject.ActiveSelf) Bottles.Add(bottle.GetComponent<ObjectMotion>());
            else if (Kitchen.cokePlaces[i].available) FreeBottlePlaces++;
        }
        FriesOut = Kitchen.friesAdd.ActiveInHierarchy;
        for (int i = 0; FriesOut && i < Kitchen.totalFriesAvailable; i++)
        {
            var pack = Kitchen.friesPack[i];
            if (pack.gameObject.ActiveSelf) Packs.Add(pack);
            else if (Kitchen.friesPlaces[i].available) FreeFriesPlaces++;
        }
        ToppingsOut = (Kitchen.tomato.gameObject.ActiveInHierarchy, Kitchen.onion.gameObject.ActiveInHierarchy,
            Kitchen.cabbage.gameObject.ActiveInHierarchy);
    }

    /// <summary>The burger the customer still wants, or NONE.</summary>
    public static Orders BurgerWanted(Customer c)
    {
        foreach (var item in c.myOrder)
            if (item == Orders.BURGER || OrderGroups.IsBurgerWithToppings(item)) return item;
        return Orders.NONE;
    }

    public static bool Wants(Customer c, Orders item) => c.myOrder.Contains(item);

    /// <summary>The patty looks done: browned and not yet black.</summary>
    public bool LooksDone(MakeTikki patty) =>
        !patty.isBurnt && patty.myRenderer != null && patty.myRenderer.sprite == Kitchen.burgerTikkiVariations[1];

    /// <summary>The kind the bun makes with the toppings it has now.</summary>
    public static Orders KindOn(Burger bun) => BurgerKinds.KindOf(bun.tomato, bun.onion, bun.cabbage);

    /// <summary>The bun's toppings are all among the kind's, so topping it further can make that kind.</summary>
    public static bool CanBecome(Burger bun, Orders kind)
    {
        var (tomato, onion, cabbage) = BurgerKinds.ToppingsOf(kind);
        return (!bun.tomato || tomato) && (!bun.onion || onion) && (!bun.cabbage || cabbage);
    }
}
