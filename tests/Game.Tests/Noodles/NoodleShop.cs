using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.NoodleRestaurant;

/// <summary>A day at the noodle shop, and the moves a player makes there: taps and drags on what is on screen.</summary>
public abstract class NoodleShop : RestaurantDay
{
    protected static China_Manager Kitchen => China_Manager._instance;

    protected ChineseUtensils Pan(int i) => Kitchen.panUtensil[i];

    protected ChineseUtensils Pot(int i) => Kitchen.soupUtensils[i];

    protected ObjectMotion Plate(int i) => Kitchen.noodlesPlatesMotion[i];

    protected ObjectMotion Bowl(int i) => Kitchen.bowlImages[i].GetComponent<ObjectMotion>();

    /// <summary>Taps the plate stack; returns the place of the new plate.</summary>
    protected int PutOutAPlate() => PutOut("plateStack", Kitchen.noodlePlates);

    /// <summary>Taps the bowl stack; returns the place of the new bowl.</summary>
    protected int PutOutABowl() => PutOut("bowlStack", Kitchen.bowlImages);

    int PutOut(string stack, List<SpriteRenderer> items)
    {
        var before = items.Select(p => p.gameObject.ActiveSelf).ToList();
        Game.Tap(stack);
        for (int i = 0; i < before.Count; i++)
            if (!before[i] && items[i].gameObject.ActiveSelf) return i;
        Assert.Fail($"nothing new after tapping {stack}");
        return -1;
    }

    /// <summary>Raw noodles and vegetables into the pan, each by tap-then-tap: two servings start to cook.</summary>
    protected void StartABatch(int pan)
    {
        Game.Tap("rawNoodles");
        Game.Tap(NameOf(Pan(pan)));
        Game.Tap("noodleVeg");
        Game.Tap(NameOf(Pan(pan)));
        Assert.Equal(2, Pan(pan).noOfServingsAvailable);
    }

    /// <summary>Soup ingredients dragged into the pot: two bowls' worth, ready at once.</summary>
    protected void FillThePot(int pot)
    {
        Game.Drag("soupVeg", NameOf(Pot(pot)));
        Assert.Equal(2, Pot(pot).noOfServingsAvailable);
    }

    /// <summary>Pan, then plate, by tap-then-tap: one serving onto the plate.</summary>
    protected void TapPanOntoPlate(int pan, int plate)
    {
        Game.Tap(NameOf(Pan(pan)));
        Game.Tap(NameOf(Plate(plate)));
    }

    /// <summary>The serving in the plate or bowl goes to the customer, tap-then-tap.</summary>
    protected void TapOnto(ObjectMotion item, Customer customer)
    {
        Game.Tap(NameOf(item));
        Game.Tap(NameOf(customer));
    }

    protected override void ServeFully(Customer customer)
    {
        foreach (var item in customer.myOrder.ToList())
        {
            if (!customer.orderPlaced || DayOver) return;
            if (item == Orders.SOUP) ServeSoup(customer);
            else ServeNoodles(customer);
        }
    }

    void ServeNoodles(Customer customer)
    {
        // A plate already filled goes first; then an empty one waiting on its place; then a new one.
        int plate = Kitchen.noodlesPlatesMotion.FindIndex(p => p.gameObject.ActiveSelf && p.myType == Orders.NOODLES);
        if (plate < 0)
        {
            var pan = Kitchen.panUtensil.FindIndex(p => p.gameObject.ActiveSelf && p.noOfServingsAvailable > 0 && !p.isBurnt);
            if (pan < 0)
            {
                BinBurntPans();
                pan = Kitchen.panUtensil.FindIndex(p => p.gameObject.ActiveSelf && p.noOfServingsAvailable == 0);
                StartABatch(pan);
                Game.Advance(6.2f);
            }
            plate = Kitchen.noodlesPlatesMotion.FindIndex(p => p.gameObject.ActiveSelf && p.myType == Orders.NONE);
            if (plate < 0) plate = PutOutAPlate();
            TapPanOntoPlate(pan, plate);
        }
        if (DayOver) return;
        if (customer.orderPlaced) TapOnto(Plate(plate), customer);
    }

    protected void BinBurntPans()
    {
        foreach (var pan in Kitchen.panUtensil.Where(p => p.gameObject.ActiveSelf && p.isBurnt))
        {
            Game.Tap(NameOf(pan));
            Game.Tap("dustbin");
        }
    }

    void ServeSoup(Customer customer)
    {
        int bowl = Kitchen.bowlImages.FindIndex(b => b.gameObject.ActiveSelf && Bowl(Kitchen.bowlImages.IndexOf(b)).myType == Orders.SOUP);
        if (bowl < 0)
        {
            var pot = Kitchen.soupUtensils.FindIndex(p => p.gameObject.ActiveSelf && p.noOfServingsAvailable > 0);
            if (pot < 0)
            {
                pot = Kitchen.soupUtensils.FindIndex(p => p.gameObject.ActiveSelf);
                FillThePot(pot);
            }
            bowl = Kitchen.bowlImages.FindIndex(b => b.gameObject.ActiveSelf && Bowl(Kitchen.bowlImages.IndexOf(b)).myType == Orders.NONE);
            if (bowl < 0) bowl = PutOutABowl();
            Game.Tap(NameOf(Pot(pot)));
            Game.Tap(NameOf(Bowl(bowl)));
        }
        if (customer.orderPlaced) TapOnto(Bowl(bowl), customer);
    }
}
