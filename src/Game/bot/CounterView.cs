using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// What every restaurant's counter shows a player at one moment: who waits for what and how impatient they look,
/// who sneaks off unpaid, which coins lie on the counter, and whether a hint or the result panel is up. It only
/// looks; it never changes a thing. A kitchen's own view (<see cref="IKitchenStrategy"/>) adds its kitchen.
/// </summary>
public sealed class CounterView
{
    public CustomerHandler Clock { get; private init; }
    public UIManager Day { get; private init; }

    /// <summary>Customers at the counter still owed something, the most impatient first.</summary>
    public List<Customer> Waiting { get; } = new();
    /// <summary>Customers walking off without paying, still within reach.</summary>
    public List<Customer> Runaways { get; } = new();
    /// <summary>Coin piles lying on the counter (not those already flying to the coin display).</summary>
    public List<Coins> Piles { get; } = new();

    /// <summary>A hint or the target banner holds the day.</summary>
    public bool HintShown { get; private set; }
    /// <summary>A hint that goes away with a tap anywhere.</summary>
    public bool HintWaitsForATap { get; private set; }
    /// <summary>The guided part is over and no hint holds the day.</summary>
    public bool FreePlay { get; private set; }
    public bool ClockOut { get; private set; }
    public bool ResultShown { get; private set; }
    /// <summary>The pause panel or a panel opened over the day (an offer, a notice) is up.</summary>
    public bool PanelShown { get; private set; }
    /// <summary>The thief walks the street in reach of a tap, and the player holds a handcuff.</summary>
    public Thief CatchableThief { get; private set; }

    /// <summary>The owned helpers the kitchen shows, null when not shown.</summary>
    public PressBell Bell { get; private set; }
    public Radio Radio { get; private set; }
    public ObjectMotion Cupcake { get; private set; }

    /// <summary>The counter as it is now, with these customers of its scene, or null when no restaurant day is loaded.</summary>
    public static CounterView Look(IReadOnlyList<Customer> customers, Restaurant restaurant)
    {
        var clock = CustomerHandler._instance;
        var day = UIManager._instance;
        if (!Alive(clock) || !Alive(day)) return null;
        var view = new CounterView { Clock = clock, Day = day };
        view.Read(customers, restaurant);
        return view;
    }

    /// <summary>The behaviour is there to be looked at: not destroyed and shown.</summary>
    public static bool Alive(Behaviour b) => b != null && !b.gameObject.IsDestroyed && b.gameObject.ActiveInHierarchy;

    void Read(IReadOnlyList<Customer> customers, Restaurant restaurant)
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

        HintShown = TutorialPanel.popupPanelActive;
        HintWaitsForATap = TutorialPanel.HintWaitsForATap;
        FreePlay = Kitchens.TutorialEnded(restaurant) && !HintShown;
        ClockOut = Clock.timerStopped;
        ResultShown = Day.gameOverPanel.ActiveInHierarchy;
        PanelShown = Day.Pausepanel.ActiveInHierarchy || Day.PanelOverTheDay;
        ReadHelpers();
    }

    void ReadHelpers()
    {
        var thief = Thief._instance;
        if (thief != null && !thief.gameObject.IsDestroyed && MenuManager.handcuffNo > 0 && thief.walk.IsPlaying
            && MathF.Abs(thief.gameObject.Position.X) < Viewport.WorldWidth / 2f - 0.6f)
            CatchableThief = thief;
        var helpers = Day.helpers;
        if (helpers == null) return;
        if (helpers.Bell.ActiveInHierarchy) Bell = helpers.Bell.GetComponent<PressBell>();
        if (helpers.Radio.ActiveInHierarchy) Radio = helpers.Radio.GetComponent<Radio>();
        Cupcake = Core.Objects.All<ObjectMotion>().FirstOrDefault(m => m.isCupCake && m.gameObject.ActiveInHierarchy);
    }

    /// <summary>How much of its patience the customer has used up, as its bar shows: 0 fresh, 1 about to leave.</summary>
    public static float Impatience(Customer c) => c.customerWaitingTime > 0 ? c.myWaitingTime / c.customerWaitingTime : 0f;
}
