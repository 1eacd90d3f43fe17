using SizzleStreet.Engine;
using SizzleStreet.Game.Tests.HotDogRestaurant;
using SizzleStreet.Game.Tests.NoodleRestaurant;

namespace SizzleStreet.Game.Tests.Soak;

/// <summary>
/// What must hold at a restaurant after every frame, whatever the player did: every counter place free exactly
/// when no customer has it and no coins lie on it; the day's coins never below 0; every customer either in the
/// pool or out on the street; one gold panel at most, and a panel reached from the pause panel drawn over it; and
/// what the restaurant's own kitchen invariants ask (registered below).
/// </summary>
public static class CounterInvariants
{
    /// <summary>Each built restaurant's kitchen invariants; a new restaurant adds its own here.</summary>
    static readonly Dictionary<Restaurant, Action<List<string>>> KitchenChecks = new()
    {
        [Restaurant.HotDog] = HotDogInvariants.Check,
        [Restaurant.Noodles] = NoodleInvariants.Check,
        [Restaurant.Pizza] = PizzaRestaurant.PizzaInvariants.Check,
        [Restaurant.Burger] = BurgerRestaurant.BurgerInvariants.Check,
    };

    /// <summary>Everything broken right now, one line each; empty when all holds or no stand is loaded.</summary>
    public static List<string> Broken()
    {
        var broken = new List<string>();
        var restaurant = Kitchens.Present;
        var clock = CustomerHandler._instance;
        var day = UIManager._instance;
        if (restaurant == null || !Alive(clock) || !Alive(day)) return broken;

        // A restaurant without kitchen invariants of its own yet is held to the counter's alone.
        if (KitchenChecks.TryGetValue(restaurant.Value, out var kitchen)) kitchen(broken);
        Places(clock, broken);
        if (day.totalCoins < 0) broken.Add($"the day's coins are {day.totalCoins}");
        int shownPiles = clock.coinImages.Count(p => p.gameObject.ActiveInHierarchy);
        if (Coins.visible != shownPiles) broken.Add($"Coins.visible is {Coins.visible} with {shownPiles} piles shown");
        PanelsOverTheDay(day, broken);
        return broken;
    }

    /// <summary>The counter as it stands, for a failure message: free places, each customer and each pile.</summary>
    public static string Describe()
    {
        var clock = CustomerHandler._instance;
        if (!Alive(clock)) return "no stand";
        var customers = Core.Objects.All<Customer>().Where(c => !c.gameObject.IsDestroyed).Select(c =>
            $"{c.gameObject.Name} place {c.positionTaken} ordered {c.orderPlaced} owes [{string.Join(" ", c.myOrder)}] unpaid {c.leavingWithoutPaying} x {c.gameObject.Position.X:0.00}");
        var piles = clock.coinImages.Select((p, i) =>
            $"coins{i} shown {p.gameObject.ActiveInHierarchy} place {p.positionTaken} at {p.gameObject.Position.X:0.00},{p.gameObject.Position.Y:0.00} home {p.coinsToMoveInitialPosition.X:0.00},{p.coinsToMoveInitialPosition.Y:0.00}");
        return $"free [{string.Join(",", clock.availablePositions)}], clock {clock.gameTimer:0.00}\n  " +
            string.Join("\n  ", customers.Concat(piles));
    }

    // One gold panel at most; and a panel reached from the pause panel (it lies in the pause overlay) is drawn over
    // the pause board. A panel opened over the running day may lie beneath the pause panel: pausing covers it.
    static void PanelsOverTheDay(UIManager day, List<string> broken)
    {
        int golds = Core.Objects.All<GoldPanel>().Count(Alive);
        if (golds > 1) broken.Add($"{golds} gold panels open");
        if (!day.Pausepanel.ActiveInHierarchy) return;
        DrawList.BuildCanvas();
        var board = day.Pausepanel.Find("pauseBoard");
        int boardAt = DrawList.Canvas.FindIndex(c => c.GameObject == board);
        foreach (var panel in Core.Objects.All<Behaviour>())
        {
            if (panel is not (UpgradePanel or GoldPanel or EnvironmentPanel or EquipmentPanel or DecorationPanel or SpecialPanel)) continue;
            if (!Alive(panel) || !Within(panel.gameObject, day.Pausepanel)) continue;
            int at = DrawList.Canvas.FindIndex(c => Within(c.GameObject, panel.gameObject));
            if (at >= 0 && at < boardAt) broken.Add($"{panel.GetType().Name} reached from the pause panel is drawn beneath its board");
        }
    }

    static bool Within(GameObject o, GameObject root)
    {
        for (; o != null; o = o.Parent)
            if (o == root) return true;
        return false;
    }

    public static bool Alive(Behaviour b) => b != null && !b.gameObject.IsDestroyed && b.gameObject.ActiveInHierarchy;

    /// <summary>A kitchen count within 0 and its usable places, equal to the places marked taken, each with its item shown.</summary>
    public static void Count(string what, int filled, int usable, int places, Func<int, bool> taken, Func<int, bool> shown, List<string> broken)
    {
        if (usable < 0 || usable > places) broken.Add($"{usable} usable {what} of {places}");
        if (filled < 0 || filled > usable) broken.Add($"{filled} {what} filled of {usable}");
        int marked = 0;
        for (int i = 0; i < Math.Min(usable, places); i++)
        {
            if (taken(i)) marked++;
            if (taken(i) != shown(i)) broken.Add($"{what} {i}: taken {taken(i)} but its item shown {shown(i)}");
        }
        if (marked != filled) broken.Add($"{filled} {what} filled but {marked} marked taken");
    }

    static void Places(CustomerHandler clock, List<string> broken)
    {
        var free = clock.availablePositions;
        if (free.Distinct().Count() != free.Count) broken.Add($"a place listed free twice: {string.Join(",", free)}");
        if (free.Any(p => p < 0 || p >= CustomerHandler.Places)) broken.Add($"no such place among the free: {string.Join(",", free)}");

        var customers = Core.Objects.All<Customer>().Where(c => !c.gameObject.IsDestroyed).ToList();
        for (int place = 0; place < CustomerHandler.Places; place++)
        {
            var at = customers.Where(c => c.positionTaken == place).ToList();
            var pile = clock.coinImages[place];
            bool coinsLie = pile.gameObject.ActiveInHierarchy && pile.gameObject.Position == pile.coinsToMoveInitialPosition;
            bool listedFree = free.Contains(place);
            if (at.Count > 1) broken.Add($"place {place} has {at.Count} customers");
            if (at.Count > 0 && coinsLie) broken.Add($"place {place} has a customer and coins lying on it");
            if (listedFree && (at.Count > 0 || coinsLie)) broken.Add($"place {place} is listed free but {(coinsLie ? "coins lie on it" : "a customer has it")}");
            if (!listedFree && at.Count == 0 && !pile.gameObject.ActiveInHierarchy) broken.Add($"place {place} is taken by nobody and no coins");
        }

        var pool = clock.customerPool;
        if (pool.Distinct().Count() != pool.Count) broken.Add("a customer is in the pool twice");
        foreach (var c in pool)
            if (c.orderPlaced || c.positionTaken >= 0) broken.Add($"{c.gameObject.Name} is in the pool but at place {c.positionTaken}, ordered {c.orderPlaced}");
        foreach (var c in customers)
            if (c.orderPlaced && c.positionTaken < 0) broken.Add($"{c.gameObject.Name} waits for an order at no place");
    }
}
