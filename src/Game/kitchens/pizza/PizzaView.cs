namespace SizzleStreet.Game;

/// <summary>
/// The pizza kitchen as a player sees it at one moment: the bases on the plates and what is on them, the pizzas in
/// the oven and how they look (raw, baked, burnt), the bottles in their places and in the fridge, and which
/// supplies are out. It only looks; it never changes a thing. The counter is in <see cref="CounterView"/>.
/// </summary>
public sealed class PizzaView
{
    public Italy_Manager Kitchen { get; private init; }

    /// <summary>Bases on the plates, bare or topped, not yet in the oven.</summary>
    public List<Pizza> Bases { get; } = new();
    public int FreePlates { get; private set; }
    /// <summary>Pizzas in the oven, raw to burnt.</summary>
    public List<Pizza> InOven { get; } = new();
    /// <summary>Free oven places, first place first.</summary>
    public List<Availability> FreeOvenPlaces { get; } = new();
    /// <summary>Cola bottles standing in their places, chilled ones first.</summary>
    public List<ObjectMotion> Bottles { get; } = new();
    public int FreeBottlePlaces { get; private set; }
    /// <summary>Bottles in the fridge, when the fridge is there.</summary>
    public int FridgeBottles { get; private set; }
    public bool FridgeOut { get; private set; }
    /// <summary>The fridge still has room for a bottle from the crate.</summary>
    public bool FridgeHasRoom { get; private set; }
    public bool ColaOut { get; private set; }
    public bool MeatOut { get; private set; }

    /// <summary>The kitchen as it is now, or null when no pizzeria is loaded.</summary>
    public static PizzaView Look()
    {
        var kitchen = Italy_Manager._instance;
        if (!CounterView.Alive(kitchen)) return null;
        var view = new PizzaView { Kitchen = kitchen };
        view.Read();
        return view;
    }

    void Read()
    {
        var k = Kitchen;
        for (int i = 0; i < k.totalPlatesAvailable; i++)
        {
            var pizzaBase = k.pizzaOnPlates[i];
            if (pizzaBase.gameObject.ActiveSelf) Bases.Add(pizzaBase.GetComponent<Pizza>());
            else if (k.pizzaPlates[i].GetComponent<Availability>().available) FreePlates++;
        }
        for (int i = 0; i < k.totalOvensAvailable; i++)
        {
            if (k.ovenPizzas[i].gameObject.ActiveSelf) InOven.Add(k.ovenPizzas[i]);
            else if (k.ovenPlaces[i].available) FreeOvenPlaces.Add(k.ovenPlaces[i]);
        }
        ColaOut = k.cokeAdd.gameObject.ActiveInHierarchy;
        MeatOut = k.nonVeg.gameObject.ActiveInHierarchy;
        for (int i = 0; ColaOut && i < k.totalCokesAvailable; i++)
        {
            var bottle = k.cokeBottles[i];
            if (bottle.gameObject.ActiveSelf) Bottles.Add(bottle.GetComponent<ObjectMotion>());
            else if (k.cokePlaces[i].available) FreeBottlePlaces++;
        }
        Bottles.Sort((a, b) => b.isChilled.CompareTo(a.isChilled));
        FridgeOut = k.cokeFridge.ActiveInHierarchy;
        if (FridgeOut)
        {
            FridgeBottles = k.frideBottles.Count(b => b.ActiveSelf);
            FridgeHasRoom = FridgeBottles < k.totalCokesAvailable;
        }
    }

    public static bool Complete(Pizza pizzaBase) => pizzaBase.vegetable && pizzaBase.cheese;

    /// <summary>Golden and not yet black: ready to serve at its full price.</summary>
    public bool LooksBaked(Pizza pizza) => !pizza.isBurnt && pizza.myRenderer.sprite != Kitchen.pizzaBakedVariations[0];

    /// <summary>The pizza the customer still wants, or NONE.</summary>
    public static Orders PizzaWanted(Customer c)
    {
        foreach (var item in c.myOrder)
            if (item is Orders.VEG_PIZZA or Orders.NON_VEG_PIZZA) return item;
        return Orders.NONE;
    }

    public static bool WantsCola(Customer c) => c.myOrder.Contains(Orders.ITALY_COKE);
}
