using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.HotDogRestaurant;

/// <summary>A day at the hot dog stand, and the moves a player makes there: taps and drags on what is on screen.</summary>
public abstract class HotDogStand : RestaurantDay
{
    protected static US_Manager Kitchen => US_Manager._instance;

    protected HotDog BunOn(int plate) => Kitchen.hotdogOnPlates[plate].GetComponent<HotDog>();

    protected MakeTikki SausageOn(int place) => Kitchen.grillTikkis[place].GetComponent<MakeTikki>();

    /// <summary>Taps the bun stack; returns the plate the new bun landed on.</summary>
    protected int PutABunOnAPlate()
    {
        var before = Kitchen.hotdogOnPlates.Select(b => b.gameObject.ActiveSelf).ToList();
        Game.Tap("bunStack");
        for (int i = 0; i < before.Count; i++)
            if (!before[i] && Kitchen.hotdogOnPlates[i].gameObject.ActiveSelf) return i;
        Assert.Fail("no new bun after tapping the bun stack");
        return -1;
    }

    /// <summary>Taps the sausage pack; returns the grill place the new sausage lies on.</summary>
    protected int PutASausageOnTheGrill()
    {
        var before = Kitchen.grillTikkis.Select(t => t.gameObject.ActiveSelf).ToList();
        Game.Tap("sausagePack");
        for (int i = 0; i < before.Count; i++)
            if (!before[i] && Kitchen.grillTikkis[i].gameObject.ActiveSelf) return i;
        Assert.Fail("no new sausage after tapping the sausage pack");
        return -1;
    }

    /// <summary>Bun, sausage, 6.2 s on the grill, sausage onto the bun by tap-then-tap: a perfect plain hot dog.</summary>
    protected int MakeAPerfectHotDog()
    {
        int plate = PutABunOnAPlate();
        int place = PutASausageOnTheGrill();
        Game.Advance(6.2f);
        Game.Tap(NameOf(SausageOn(place)));
        Game.Tap(NameOf(BunOn(plate)));
        return plate;
    }

    protected void Sauce(int plate, Orders variant)
    {
        string bottle = variant == Orders.HOTDOG_RED ? "redSauce" : "yellowSauce";
        Game.Drag(bottle, NameOf(BunOn(plate)));
        Game.Advance(0.6f);   // the bottle flies back to its jar
    }

    /// <summary>The first day's steps as its hints ask for them, up to the tap on the first customer's coins.</summary>
    protected void FollowTheFirstDayHintsToTheFirstCoins()
    {
        RunUntil(() => Kitchen.firstCustomer is { orderPlaced: true }, 10f, "the first customer orders");
        Game.Tap("bunStack");
        Game.Tap("sausagePack");
        Game.Advance(6.2f);
        Game.Tap("grillTikki0");
        Game.Tap("hotdog0");
        Game.Tap("hotdog0");
        Game.Tap(NameOf(Kitchen.firstCustomer));
        RunUntil(() => Game.IsShown("coins1"), 3f, "the first customer pays");
        Game.Tap("coins1");
    }

    /// <summary>Serves the customer everything it owes, the way a quick player would, and collects what lies on the counter.</summary>
    protected override void ServeFully(Customer customer)
    {
        foreach (var item in customer.myOrder.ToList())
        {
            if (!customer.orderPlaced || DayOver) return;
            if (item == Orders.COKE) ServeACola(customer);
            else ServeAHotDog(customer, item);
        }
    }

    protected void ServeACola(Customer customer)
    {
        Game.Tap("cokeAdd");
        var bottle = Kitchen.cokeBottles.First(b => b.gameObject.ActiveSelf);
        Game.Tap(bottle.gameObject.Name);
        Game.Tap(NameOf(customer));
    }

    protected void ServeAHotDog(Customer customer, Orders variant)
    {
        int plate = MakeAPerfectHotDog();
        if (variant != Orders.HOTDOG) Sauce(plate, variant);
        if (DayOver) return;
        Game.Tap(NameOf(BunOn(plate)));
        // Whoever gave up while it cooked, the plate must not stay full.
        Game.Tap(customer.orderPlaced ? NameOf(customer) : "dustbin");
    }
}
