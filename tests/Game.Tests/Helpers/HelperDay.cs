using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.Helpers;

/// <summary>A day in any built restaurant with the player's helpers, balances and coins on the counter set up as a test needs.</summary>
public abstract class HelperDay : RestaurantDay
{
    public static TheoryData<Restaurant> BuiltRestaurants => new(SceneCatalog.BuiltRestaurants);

    protected static Thief TheThief => Thief._instance;

    // These days are played through helpers, panels and piles; no test here cooks.
    protected override void ServeFully(Customer customer) => throw new NotSupportedException("helper tests do not serve");

    /// <summary>Opens the day with these balances and stocks, stored and loaded as the menu would have them.</summary>
    protected void OpenDayWith(int level, int gold = 0, int coins = 0, int handcuffs = 0, int cupcakes = 0, Action<GameDriver> more = null) =>
        OpenDay(level, beforeTheDay: g =>
        {
            MenuManager.golds = gold;
            MenuManager.totalscore = coins;
            MenuManager.handcuffNo = handcuffs;
            MenuManager.cupcakeNo = cupcakes;
            ScrambledNumber.Write(StoreKeys.Golds, gold);
            ScrambledNumber.Write(StoreKeys.TotalScore, coins);
            ScrambledNumber.Write(StoreKeys.Handcuff, handcuffs);
            ScrambledNumber.Write(StoreKeys.Cupcake, cupcakes);
            more?.Invoke(g);
        });

    /// <summary>Coins left on a counter place as a paying customer leaves them.</summary>
    protected static void LayPile(int place, int amount)
    {
        var pile = Clock.coinImages[place];
        Clock.availablePositions.Remove(place);
        pile.positionTaken = place;
        pile.myAmount = amount;
        pile.gameObject.SetActive(true);
    }

    protected static bool PileShown(int place) => Clock.coinImages[place].gameObject.ActiveSelf;

    protected static float ThiefX => TheThief.gameObject.Position.X;

    /// <summary>The panel of that resource name over the day, or null.</summary>
    protected GameObject OpenPanel(string name) => Day.gameObject.Children.FirstOrDefault(c => c.Name == name && !c.IsDestroyed && c.ActiveSelf);

    /// <summary>Presses the named button inside the panel on top.</summary>
    protected void Press(GameObject panel, string button)
    {
        var target = panel.FindDeep(button) ?? throw new ArgumentException($"{panel.Name} has no {button}");
        var at = Viewport.CanvasToScreen(target.GetComponent<UiGraphic>().CanvasRect.Centre);
        Game.PointerDown(at.X, at.Y);
        Game.PointerUp(at.X, at.Y);
    }
}
