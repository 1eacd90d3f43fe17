using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The hot dog stand as a player sees it at one moment: who waits for what and how impatient they look, who
/// sneaks off unpaid, which coins lie on the counter, what is on the plates, the grill and the bottle places,
/// which supplies are out, and whether a hint or the result panel is up. It only looks; it never changes a thing.
/// </summary>
public sealed class StandView
{
    public US_Manager Kitchen { get; private init; }
    public CustomerHandler Clock { get; private init; }
    public UIManager Day { get; private init; }

    /// <summary>Customers at the counter still owed something, the most impatient first.</summary>
    public List<Customer> Waiting { get; } = new();
    /// <summary>Customers walking off without paying, still within reach.</summary>
    public List<Customer> Runaways { get; } = new();
    /// <summary>Coin piles lying on the counter (not those already flying to the coin display).</summary>
    public List<Coins> Piles { get; } = new();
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
    /// <summary>A hint or the target banner holds the day.</summary>
    public bool HintShown { get; private set; }
    /// <summary>A hint that goes away with a tap anywhere.</summary>
    public bool HintWaitsForATap { get; private set; }
    public bool FreePlay { get; private set; }
    public bool ClockOut { get; private set; }
    public bool ResultShown { get; private set; }

    /// <summary>The stand as it is now, with these customers of its scene, or null when no hot dog stand is loaded.</summary>
    public static StandView Look(IReadOnlyList<Customer> customers)
    {
        var kitchen = US_Manager._instance;
        var clock = CustomerHandler._instance;
        var day = UIManager._instance;
        if (!Alive(kitchen) || !Alive(clock) || !Alive(day)) return null;
        var view = new StandView { Kitchen = kitchen, Clock = clock, Day = day };
        view.Read(customers);
        return view;
    }

    static bool Alive(Behaviour b) => b != null && !b.gameObject.IsDestroyed && b.gameObject.ActiveInHierarchy;

    void Read(IReadOnlyList<Customer> customers)
    {
        foreach (var customer in customers)
        {
            if (customer.gameObject.IsDestroyed || !customer.myCollider.enabled || !customer.gameObject.ActiveInHierarchy) continue;
            if (customer.orderPlaced && customer.myOrder.Count > 0) Waiting.Add(customer);
            else if (customer.leavingWithoutPaying && Clock.gameTimer > 0) Runaways.Add(customer);
        }
        Waiting.Sort((a, b) => Impatience(b).CompareTo(Impatience(a)));

        foreach (var pile in Clock.coinImages)
            if (pile.gameObject.ActiveInHierarchy && pile.gameObject.Position == pile.coinsToMoveInitialPosition) Piles.Add(pile);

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

        HintShown = TutorialPanel.popupPanelActive;
        HintWaitsForATap = WaitsForATap(Day.tutorialPanelBg) || WaitsForATap(Day.tutorialPanelCanvas);
        FreePlay = US_Manager.tutorialEnd && !HintShown;
        ClockOut = Clock.timerStopped;
        ResultShown = Day.gameOverPanel.ActiveInHierarchy;
    }

    static bool WaitsForATap(TutorialPanel panel) =>
        panel != null && !panel.gameObject.IsDestroyed && panel.gameObject.ActiveInHierarchy && panel.clickToNext;

    /// <summary>How much of its patience the customer has used up, as its bar shows: 0 fresh, 1 about to leave.</summary>
    public static float Impatience(Customer c) => c.customerWaitingTime > 0 ? c.myWaitingTime / c.customerWaitingTime : 0f;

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
