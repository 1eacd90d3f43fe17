using System.Globalization;
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.HotDogRestaurant;

/// <summary>
/// A day at the hot dog stand on a store folder of its own, and the moves a player makes there: taps and drags on
/// what is on screen, through the same hit test a mouse uses.
/// </summary>
public abstract class HotDogStand : IDisposable
{
    protected readonly string Folder = Path.Combine(Path.GetTempPath(), "sizzle-hotdog-" + Guid.NewGuid().ToString("N"));
    protected GameDriver Game;

    protected static US_Manager Kitchen => US_Manager._instance;
    protected static UIManager Day => UIManager._instance;
    protected static CustomerHandler Clock => CustomerHandler._instance;

    public virtual void Dispose()
    {
        Core.Store?.Flush();
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
    }

    /// <summary>
    /// Starts the game on an empty store, lets the menu set up its first run, then opens the day of
    /// <paramref name="level"/>; <paramref name="beforeTheDay"/> changes the store in between.
    /// </summary>
    protected GameDriver OpenDay(int level, int seed = 1, Action<GameDriver> beforeTheDay = null)
    {
        Log.Echo = false;
        Game = GameDriver.Start(Folder, seed);
        Game.Frames(1);
        beforeTheDay?.Invoke(Game);
        Game.LoadLevel(level);
        return Game;
    }

    /// <summary>Lets the game run until <paramref name="happened"/> holds; fails after <paramref name="seconds"/> of game time.</summary>
    protected void RunUntil(Func<bool> happened, float seconds, string what)
    {
        int frames = (int)(seconds / GameDriver.Step);
        for (int i = 0; i < frames; i++)
        {
            if (happened()) return;
            Game.Frames(1);
        }
        Assert.Fail($"within {seconds} s of play: {what}");
    }

    /// <summary>The target typed and every hint tapped away: customers come and every supply works.</summary>
    protected void WaitForFreePlay()
    {
        RunUntil(() =>
        {
            if (WaitsForATap(Day.tutorialPanelBg) || WaitsForATap(Day.tutorialPanelCanvas)) TapTheSky();
            return US_Manager.tutorialEnd && !TutorialPanel.popupPanelActive;
        }, 5f, "the day starts");
    }

    static bool WaitsForATap(TutorialPanel panel) =>
        panel != null && !panel.gameObject.IsDestroyed && panel.gameObject.ActiveInHierarchy && panel.clickToNext;

    protected string KitchenHint => Game.Find("tutorialPanelBg").Find("bubble/message").GetComponent<TextMesh>().Text;

    protected string ScreenHint => Game.Find("tutorialPanelCanvas").Find("tutorialBubble/message").GetComponent<UiText>().Text;

    /// <summary>A press and release on a bare patch of sky, which only the tutorial listens to.</summary>
    protected void TapTheSky()
    {
        Game.PointerDown(1700, 160);
        Game.PointerUp(1700, 160);
    }

    protected IEnumerable<Customer> Waiting =>
        Game.All<Customer>().Where(c => c.orderPlaced && c.myCollider.enabled);

    protected Customer WaitForCustomer(Func<Customer, bool> wanting, float seconds, string what)
    {
        Customer found = null;
        RunUntil(() => (found = Waiting.FirstOrDefault(wanting)) != null, seconds, what);
        return found;
    }

    /// <summary>Keeps serving everyone else, and collecting, until a customer like that is at the counter.</summary>
    protected Customer ServeOthersUntil(Func<Customer, bool> wanting, float seconds, string what)
    {
        double until = Time.Now + seconds;
        while (Time.Now < until)
        {
            var found = Waiting.FirstOrDefault(wanting);
            if (found != null) return found;
            CollectEveryPile();
            var other = Waiting.FirstOrDefault();
            if (other != null) ServeFully(other);
            else Game.Frames(1);
        }
        Assert.Fail($"within {seconds} s of play: {what}");
        return null;
    }

    // ---- the kitchen, as the player sees it ----

    protected HotDog BunOn(int plate) => Kitchen.hotdogOnPlates[plate].GetComponent<HotDog>();

    protected MakeTikki SausageOn(int place) => Kitchen.grillTikkis[place].GetComponent<MakeTikki>();

    protected static string NameOf(Behaviour b) => b.gameObject.Name;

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

    protected void CollectEveryPile()
    {
        foreach (var pile in Clock.coinImages.Where(p => p.gameObject.ActiveInHierarchy).ToList())
            Game.Tap(NameOf(pile));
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
    protected void ServeFully(Customer customer)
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

    /// <summary>Serves whoever waits, collects every pile, and keeps at it until the result panel shows.</summary>
    protected void ServeEveryoneUntilTheDayEnds()
    {
        int frames = (int)(240f / GameDriver.Step);
        while (!DayOver && frames-- > 0)
        {
            CollectEveryPile();
            var next = Waiting.FirstOrDefault();
            if (next != null) ServeFully(next);
            else Game.Frames(1);
        }
        Assert.True(DayOver, "the day ends");
    }

    protected static bool DayOver => Day.gameOverPanel.ActiveSelf;

    protected int Scrambled(string key) => ScrambledNumber.Read(key);

    protected static string Coins(int amount) => amount.ToString(CultureInfo.InvariantCulture);
}
