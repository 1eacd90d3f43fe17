using System.Globalization;
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.PizzaRestaurant;

/// <summary>
/// A day at the pizzeria, and the moves a player makes there: taps and drags on what is on screen, through the
/// same hit test a mouse uses.
/// </summary>
public abstract class PizzaKitchen : RestaurantDay
{
    protected static Italy_Manager Kitchen => Italy_Manager._instance;

    /// <summary>Seconds a pizza needs in the oven to be done, with a frame to spare.</summary>
    protected const float Baked = 6.2f;

    protected static void Equipment(GameDriver game, int plates, int cokes, int ovens)
    {
        game.SetString(StoreKeys.ItalyPlateUpgrade, EncryptionHandler64.Encrypt(plates.ToString(CultureInfo.InvariantCulture)));
        game.SetString(StoreKeys.ItalyCokeUpgrade, EncryptionHandler64.Encrypt(cokes.ToString(CultureInfo.InvariantCulture)));
        game.SetString(StoreKeys.OvenUpgrade, EncryptionHandler64.Encrypt(ovens.ToString(CultureInfo.InvariantCulture)));
    }

    protected static Pizza BaseOn(int plate) => Kitchen.pizzaOnPlates[plate].GetComponent<Pizza>();

    protected static Pizza InOven(int place) => Kitchen.ovenPizzas[place];

    protected static string PictureOf(Pizza pizza) => pizza.myRenderer.sprite.Path;

    /// <summary>Taps the base stack; returns the plate the new base landed on.</summary>
    protected int PutABaseOnAPlate()
    {
        var before = Kitchen.pizzaOnPlates.Select(b => b.gameObject.ActiveSelf).ToList();
        Game.Tap("baseStack");
        for (int i = 0; i < before.Count; i++)
            if (!before[i] && Kitchen.pizzaOnPlates[i].gameObject.ActiveSelf) return i;
        Assert.Fail("no new base after tapping the base stack");
        return -1;
    }

    /// <summary>The topping for the kind, then cheese, each by tap-then-tap.</summary>
    protected void Top(int plate, Orders kind)
    {
        Game.Tap(kind == Orders.VEG_PIZZA ? "vegetables" : "nonVeg");
        Game.Tap(NameOf(BaseOn(plate)));
        Game.Tap("cheese");
        Game.Tap(NameOf(BaseOn(plate)));
    }

    /// <summary>Taps the base, then the first free oven place; returns that place.</summary>
    protected int IntoTheOven(int plate)
    {
        int place = Kitchen.ovenPlaces.FindIndex(p => p.available);
        Assert.True(place >= 0, "a free oven place");
        Game.Tap(NameOf(BaseOn(plate)));
        Game.Tap($"ovenPlace{place}");
        Assert.True(InOven(place).gameObject.ActiveSelf, "the pizza is in the oven");
        return place;
    }

    /// <summary>Base, topping, cheese, into the oven: returns the oven place; the pizza bakes from now.</summary>
    protected int StartAPizza(Orders kind)
    {
        int plate = PutABaseOnAPlate();
        Top(plate, kind);
        return IntoTheOven(plate);
    }

    protected override void ServeFully(Customer customer)
    {
        foreach (var item in customer.myOrder.ToList())
        {
            if (!customer.orderPlaced || DayOver) return;
            if (item == Orders.ITALY_COKE) ServeACola(customer);
            else ServeAPizza(customer, item);
        }
    }

    protected void ServeACola(Customer customer)
    {
        Game.Tap("cokeAdd");
        // With a fridge the crate fills it first; its bottles come out chilled.
        if (Kitchen.hasFridge) Game.Tap("cokeFridge");
        var bottle = Kitchen.cokeBottles.FirstOrDefault(b => b.gameObject.ActiveSelf);
        if (bottle == null) return;
        Game.Tap(bottle.gameObject.Name);
        Game.Tap(NameOf(customer));
    }

    protected void ServeAPizza(Customer customer, Orders kind)
    {
        int place = StartAPizza(kind);
        Game.Advance(Baked);
        if (DayOver) return;
        Game.Tap(NameOf(InOven(place)));
        // Whoever gave up while it baked, the oven place must not stay full.
        Game.Tap(customer.orderPlaced ? NameOf(customer) : "dustbin");
    }
}
