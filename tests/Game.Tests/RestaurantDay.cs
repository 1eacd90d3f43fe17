using System.Globalization;
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests;

/// <summary>
/// A day in any restaurant on a store folder of its own, and what a player does in every one of them: wait for
/// the guided part to end, tap hints away, watch who waits, collect coins. The restaurants' fixtures add their kitchens.
/// </summary>
public abstract class RestaurantDay : IDisposable
{
    protected readonly string Folder = Path.Combine(Path.GetTempPath(), "sizzle-day-" + Guid.NewGuid().ToString("N"));
    protected GameDriver Game;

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

    /// <summary>
    /// Before the day: every decoration of <paramref name="kitchen"/> owned and its top tier chosen, as a player who
    /// reaches a restaurant buys them before its first day (they cost less than that day earns).
    /// </summary>
    protected static Action<GameDriver> Decorated(Restaurant kitchen) => g =>
    {
        foreach (var slot in DecorationCatalogue.All.Where(s => s.Kitchen == kitchen))
        {
            foreach (var element in slot.elementsName) g.SetInt(element, 1);
            g.SetString(slot.myName, slot.elementsName[^1]);
        }
    };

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
            return Kitchens.TutorialEnded(LevelManager.CurrentRestaurant) && !TutorialPanel.popupPanelActive;
        }, 5f, "the day starts");
    }

    protected static bool WaitsForATap(TutorialPanel panel) =>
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

    /// <summary>Serves the customer everything it owes, the way a quick player would.</summary>
    protected abstract void ServeFully(Customer customer);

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

    protected static string NameOf(Behaviour b) => b.gameObject.Name;

    /// <summary>The part at <paramref name="path"/> below the named object is on screen.</summary>
    protected bool IsShown(string name, string path)
    {
        var part = Game.Find(name)?.Find(path);
        return part != null && part.ActiveInHierarchy && part.WorldAlpha > 0;
    }

    protected void CollectEveryPile()
    {
        foreach (var pile in Clock.coinImages.Where(p => p.gameObject.ActiveInHierarchy).ToList())
            Game.Tap(NameOf(pile));
    }

    protected static bool DayOver => Day.gameOverPanel.ActiveSelf;

    protected int Scrambled(string key) => ScrambledNumber.Read(key);

    protected static string Coins(int amount) => amount.ToString(CultureInfo.InvariantCulture);
}
