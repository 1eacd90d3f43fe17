using System.Numerics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game.Tests.ServiceDay;

/// <summary>A day at the hot dog stand on a store of its own, with the shortcuts a test needs to set a moment up.</summary>
public abstract class DayBench : TestBench
{
    protected CustomerHandler Clock => CustomerHandler._instance;
    protected UIManager Day => UIManager._instance;
    protected US_Manager Kitchen => US_Manager._instance;

    /// <summary>
    /// Opens the stand on <paramref name="level"/>. <paramref name="store"/> runs on the empty store first
    /// (a first start, unless it writes "PlateUpgrade").
    /// </summary>
    protected GameDriver StartDay(int level, int seed = 1, Action store = null)
    {
        StartEmpty(seed);
        store?.Invoke();
        LevelManager.levelNo = level;
        Game.LoadScene(US_Scene.Name);
        return Game;
    }

    /// <summary>Runs until the guided part and the target banner are over and play is free.</summary>
    void UntilPlayIsFree(float atMost = 20f)
    {
        for (float t = 0; t < atMost && !(US_Manager.tutorialEnd && !TutorialPanel.popupPanelActive); t += GameDriver.Step)
            Game.Frames(1);
        if (!US_Manager.tutorialEnd) throw new InvalidOperationException("the guided part did not end");
    }

    /// <summary>Runs until play is free and the clock has begun to count down (it starts with the first customer, at 5 s).</summary>
    protected void UntilTheClockRuns()
    {
        UntilPlayIsFree();
        Until(() => Clock.gameTimer < 120f, 10f, "the start of the clock");
    }

    protected void Until(Func<bool> condition, float atMost, string what)
    {
        for (float t = 0; t < atMost; t += GameDriver.Step)
        {
            if (condition()) return;
            Game.Frames(1);
        }
        if (!condition()) throw new InvalidOperationException($"{what} did not happen within {atMost} s");
    }

    /// <summary>
    /// A day on <paramref name="level"/> in free play with arrivals held, so only the customers a test brings come;
    /// the first customer of the day, at the counter, with the given order.
    /// </summary>
    protected Customer QuietDay(int level, Orders[] order, Action store = null)
    {
        StartDay(level, store: store);
        UntilTheClockRuns();
        Clock.stop = true;
        var customer = Customers.FirstOrDefault(c => c.positionTaken >= 0) ?? BringOne();
        Until(() => customer.orderPlaced, 10f, "the first customer's order");
        GiveOrder(customer, order);
        return customer;
    }

    protected List<Customer> Customers => Game.All<Customer>();

    protected List<Customer> Waiting => Customers.Where(c => c.orderPlaced).OrderBy(c => c.positionTaken).ToList();

    /// <summary>Brings one customer now and lets it walk to its place and order.</summary>
    protected Customer BringOne()
    {
        var before = Customers.Where(c => c.positionTaken >= 0).ToHashSet();
        Clock.InitializeCustomer();
        var customer = Customers.Single(c => c.positionTaken >= 0 && !before.Contains(c));
        Until(() => customer.orderPlaced, 10f, "the walk to the counter");
        return customer;
    }

    /// <summary>Gives the customer exactly this order, as if drawn.</summary>
    protected static void GiveOrder(Customer customer, params Orders[] items)
    {
        customer.myOrder.Clear();
        customer.myOrder.AddRange(items);
        customer.noOfOrders = items.Length;
        customer.iHaveAMultipleTypeOrder = items.FirstOrDefault(o => o is Orders.HOTDOG or Orders.HOTDOG_YELLOW or Orders.HOTDOG_RED);
        customer.shouldBePerfectIfServed = items.All(o => o == Orders.COKE) && items.Length == 1;
    }

    /// <summary>A fresh bottle from the crate onto the first free bottle place; the name of that bottle.</summary>
    protected string FetchCola()
    {
        Game.Tap("cokeAdd");
        int place = Kitchen.cokePlaces.FindLastIndex(p => !p.available);
        return Kitchen.cokeBottles[place].GameObject.Name;
    }

    /// <summary>Tap a bottle, then tap the customer.</summary>
    protected void ServeColaByTap(Customer customer)
    {
        Game.Tap(FetchCola());
        Game.Tap(customer.gameObject.Name);
    }

    /// <summary>Bun on the first free plate, sausage grilled to perfect, sauce if asked; the hot dog's name.</summary>
    protected string MakeHotDog(string sauce = null)
    {
        Game.Tap("bunStack");
        Game.Tap("sausagePack");
        int grill = Kitchen.grillPlaces.FindLastIndex(p => !p.available);
        int plate = Kitchen.hotdogPlates.FindLastIndex(p => !p.GetComponent<Availability>().available);
        string sausage = Kitchen.grillTikkis[grill].GameObject.Name;
        string bun = Kitchen.hotdogOnPlates[plate].GameObject.Name;
        var tikki = Kitchen.grillTikkis[grill].GetComponent<MakeTikki>();
        Until(() => tikki.heatingTimer > tikki.perfectTimer, 10f, "a perfect sausage");
        Game.Tap(sausage);
        Game.Tap(bun);
        if (sauce != null)
        {
            Game.Tap(sauce);
            Game.Tap(bun);
        }
        return bun;
    }

    /// <summary>The coin pile lying on a counter place.</summary>
    protected Coins PileAt(int place) => Clock.coinImages[place];

    /// <summary>Where a world position is on the 1920x1080 headless screen.</summary>
    protected static Vector2 Screen(Vector3 world) => Viewport.WorldToScreen(world);
}
