using Xunit;

namespace SizzleStreet.Game.Tests.BurgerRestaurant;

/// <summary>A day at the beach burger grill, and the moves a player makes in its kitchen: taps and drags on what is on screen.</summary>
public abstract class BurgerGrill : RestaurantDay
{
    protected static Australia_Manager Kitchen => Australia_Manager._instance;

    protected Burger BunOn(int plate) => Kitchen.burgerOnPlates[plate].GetComponent<Burger>();

    protected MakeTikki PattyOn(int place) => Kitchen.grillTikkis[place].GetComponent<MakeTikki>();

    /// <summary>Taps the bun stack; returns the plate the new bun landed on.</summary>
    protected int PutABunOnAPlate() => NewlyShown(Kitchen.burgerOnPlates.Select(b => b.gameObject).ToList(), "bunStack");

    /// <summary>Taps the patty box; returns the grill place the new patty lies on.</summary>
    protected int PutAPattyOnTheGrill() => NewlyShown(Kitchen.grillTikkis.Select(t => t.gameObject).ToList(), "pattyBox");

    /// <summary>Taps the fryer; returns the fries place the new pack stands on.</summary>
    protected int FryAPack() => NewlyShown(Kitchen.friesPack.Select(p => p.gameObject).ToList(), "friesAdd");

    int NewlyShown(List<Engine.GameObject> items, string supply)
    {
        var before = items.Select(o => o.ActiveSelf).ToList();
        Game.Tap(supply);
        for (int i = 0; i < before.Count; i++)
            if (!before[i] && items[i].ActiveSelf) return i;
        Assert.Fail($"nothing new after tapping {supply}");
        return -1;
    }

    /// <summary>Drags a topping from its tray onto the burger on the plate; the tray's piece flies back.</summary>
    protected void Top(int plate, string topping)
    {
        Game.Drag(topping, NameOf(BunOn(plate)));
        Game.Advance(0.6f);
    }

    protected static IEnumerable<string> ToppingsOf(Orders kind)
    {
        var (tomato, onion, cabbage) = BurgerKinds.ToppingsOf(kind);
        if (tomato) yield return "tomato";
        if (onion) yield return "onion";
        if (cabbage) yield return "cabbage";
    }

    /// <summary>Bun, patty, 6.2 s on the grill, patty onto the bun by tap-then-tap, then the kind's toppings: a perfect burger.</summary>
    protected int MakeABurger(Orders kind)
    {
        int plate = PutABunOnAPlate();
        int place = PutAPattyOnTheGrill();
        Game.Advance(6.2f);
        Game.Tap(NameOf(PattyOn(place)));
        Game.Tap(NameOf(BunOn(plate)));
        foreach (var topping in ToppingsOf(kind)) Top(plate, topping);
        return plate;
    }

    protected override void ServeFully(Customer customer)
    {
        foreach (var item in customer.myOrder.ToList())
        {
            if (!customer.orderPlaced || DayOver) return;
            if (item == Orders.AUS_COKE) ServeACola(customer);
            else if (item == Orders.FRIES) ServeFries(customer);
            else ServeABurger(customer, item);
        }
    }

    protected void ServeACola(Customer customer)
    {
        Game.Tap("cokeAdd");
        var bottle = Kitchen.cokeBottles.First(b => b.gameObject.ActiveSelf);
        Game.Tap(bottle.gameObject.Name);
        Game.Tap(NameOf(customer));
    }

    protected void ServeFries(Customer customer)
    {
        int place = FryAPack();
        Game.Tap(NameOf(Kitchen.friesPack[place]));
        Game.Tap(NameOf(customer));
    }

    protected void ServeABurger(Customer customer, Orders kind)
    {
        int plate = MakeABurger(kind);
        if (DayOver) return;
        Game.Tap(NameOf(BunOn(plate)));
        // Whoever gave up while it cooked, the plate must not stay full.
        Game.Tap(customer.orderPlaced ? NameOf(customer) : "dustbin");
    }
}
