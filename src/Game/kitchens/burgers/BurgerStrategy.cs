using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// How the bot plays the burger grill: bin burnt patties, move done ones onto buns, serve burgers, cola and fries,
/// top buns for the burgers waited for, then grill, fry and fill ahead by its skill. It forgets or rushes a patty
/// now and then, and now and then reaches for the wrong topping, as its skill says.
/// </summary>
public sealed class BurgerStrategy : IKitchenStrategy
{
    // A rushed patty comes off after about this long on the grill (the bot counts it, as a raw and a cooking patty
    // look the same), before it looks done.
    const float RushedAfterSeconds = 3.5f;

    readonly AutoplayBot _bot;
    readonly GrillMemory _grill;
    CounterView _counter;
    GrillView _view;

    public BurgerStrategy(AutoplayBot bot)
    {
        _bot = bot;
        _grill = new GrillMemory(bot);
    }

    public Restaurant Restaurant => Restaurant.Burger;

    public Behaviour Controller => Australia_Manager._instance;

    public void Forget() => _grill.Forget();

    public bool Look(CounterView counter)
    {
        _counter = counter;
        _view = GrillView.Look();
        return _view != null;
    }

    public void Notice() => _grill.Notice(_view.Patties);

    public bool Serve() =>
        TryBinBurntPatty()
        || TryMovePatty()
        || TryServeBurger()
        || TryServe(Orders.AUS_COKE, _view.Bottles)
        || TryServe(Orders.FRIES, _view.Packs)
        || TryTop();

    // Fries and cola take one tap each, so they come before the grill; the fryer also opens the fries day's guided part.
    public bool Prepare() =>
        TryFill(Orders.FRIES, _view.FriesOut, _view.FreeFriesPlaces, _view.Packs.Count, "friesAdd")
        || TryFill(Orders.AUS_COKE, _view.ColaOut, _view.FreeBottlePlaces, _view.Bottles.Count, "cokeAdd")
        || TryStartPatty()
        || TryAddBun()
        || TryUnblockPlates();

    List<Orders> WantedBurgers() => Pick.Wanted(_counter.Waiting, GrillView.BurgerWanted);

    bool TryBinBurntPatty()
    {
        if (!_counter.FreePlay) return false;
        var burnt = _view.Patties.FirstOrDefault(p => p.isBurnt);
        return burnt != null && _bot.Carry(burnt.gameObject, _view.Kitchen.dustbin);
    }

    bool TryMovePatty()
    {
        // Patties are rushed or forgotten only in free play: one a hint points at is never overlooked.
        var ready = Pick.Best(_view.Patties,
            p => (_view.LooksDone(p) || (_counter.FreePlay && _grill.Rushed(p) && !p.isBurnt && p.heatingTimer > RushedAfterSeconds))
                && (!_counter.FreePlay || !_grill.Forgotten(p)),
            p => p.heatingTimer);
        if (ready == null) return false;
        // A bun already topped for someone waits for its patty first.
        var wanted = WantedBurgers();
        var bun = Pick.Best(_view.EmptyBuns, null,
            b => (wanted.Exists(k => GrillView.CanBecome(b, k)) ? 2f : 0f) + (b.tomato || b.onion || b.cabbage ? 1f : 0f));
        if (bun != null) return _bot.Carry(ready.gameObject, bun.gameObject);
        return _view.FreePlates > 0 && _bot.TapSupply("bunStack", PlatesInUse());
    }

    bool TryServeBurger()
    {
        foreach (var customer in _counter.Waiting)
        {
            var wanted = GrillView.BurgerWanted(customer);
            if (wanted == Orders.NONE) continue;
            var match = Pick.Best(_view.Burgers, b => b.myType == wanted, b => b.perfect ? 1f : 0f);
            if (match == null) continue;
            if (_bot.Chance(_bot.Skill.WrongVariantChance))
                match = _view.Burgers.FirstOrDefault(b => b.myType != wanted) ?? match;
            return _bot.Carry(match.gameObject, customer.gameObject);
        }
        return false;
    }

    bool TryServe(Orders item, List<ObjectMotion> ready)
    {
        var first = ready.FirstOrDefault();
        if (first == null) return false;
        var wanting = _counter.Waiting.FirstOrDefault(c => GrillView.Wants(c, item));
        return wanting != null && _bot.Carry(first.gameObject, wanting.gameObject);
    }

    // Each burger waited for that no burger answers yet gets the bun that is closest to it, and that bun its next topping.
    bool TryTop()
    {
        var (tomatoOut, onionOut, cabbageOut) = _view.ToppingsOut;
        if (!tomatoOut && !onionOut && !cabbageOut) return false;
        var pool = _view.Burgers.Concat(_view.EmptyBuns).ToList();
        var open = new List<Orders>();
        foreach (var kind in WantedBurgers())
        {
            var exact = pool.FirstOrDefault(b => GrillView.KindOn(b) == kind);
            if (exact != null) pool.Remove(exact);
            else open.Add(kind);
        }
        foreach (var kind in open)
        {
            // Most toppings first, then a patty on it.
            var bun = Pick.Best(pool, b => GrillView.CanBecome(b, kind),
                b => 2f * ((b.tomato ? 1 : 0) + (b.onion ? 1 : 0) + (b.cabbage ? 1 : 0)) + (b.tikki ? 1f : 0f));
            if (bun == null) continue;
            pool.Remove(bun);
            var (tomato, onion, cabbage) = BurgerKinds.ToppingsOf(kind);
            ObjectMotion next = tomato && !bun.tomato && tomatoOut ? _view.Kitchen.tomato
                : onion && !bun.onion && onionOut ? _view.Kitchen.onion
                : cabbage && !bun.cabbage && cabbageOut ? _view.Kitchen.cabbage
                : null;
            if (next == null) continue;
            if (_bot.Chance(_bot.Skill.WrongVariantChance)) next = WrongTopping(next, bun);
            return _bot.Carry(next.gameObject, bun.gameObject);
        }
        return false;
    }

    // The tray next to the one the bot meant, if the bun does not have that topping yet.
    ObjectMotion WrongTopping(ObjectMotion meant, Burger bun)
    {
        var k = _view.Kitchen;
        var (tomatoOut, onionOut, cabbageOut) = _view.ToppingsOut;
        if (meant != k.tomato && tomatoOut && !bun.tomato) return k.tomato;
        if (meant != k.onion && onionOut && !bun.onion) return k.onion;
        if (meant != k.cabbage && cabbageOut && !bun.cabbage) return k.cabbage;
        return meant;
    }

    bool TryStartPatty()
    {
        if (_view.FreeGrillPlaces == 0) return false;
        int cooking = _view.Patties.Count(p => !p.isBurnt && !_grill.Forgotten(p));
        if (cooking >= _view.EmptyBuns.Count + _view.FreePlates) return false;
        int ahead = _counter.ClockOut ? 0 : _bot.Skill.CookAhead(_view.Kitchen.totalPlatesAvailable);
        if (WantedBurgers().Count + ahead - _view.Burgers.Count - cooking <= 0) return false;
        return _bot.TapSupply("pattyBox", _view.Patties.Count);
    }

    bool TryAddBun()
    {
        if (_view.FreePlates == 0) return false;
        int cooking = _view.Patties.Count(p => !p.isBurnt);
        if (_view.EmptyBuns.Count > cooking) return false;
        return _bot.TapSupply("bunStack", PlatesInUse());
    }

    int PlatesInUse() => _view.EmptyBuns.Count + _view.Burgers.Count;

    bool TryFill(Orders item, bool supplyOut, int freePlaces, int standing, string supply)
    {
        if (!supplyOut || freePlaces == 0) return false;
        // Ahead only in free play: in a guided part only the hint's own supply answers, and a tap that changes
        // nothing would keep the hand from it.
        int ahead = _counter.FreePlay && !_counter.ClockOut ? _bot.Skill.ColaAhead : 0;
        int wanted = _counter.Waiting.Count(c => GrillView.Wants(c, item)) + ahead;
        if (wanted <= standing) return false;
        return _bot.TapSupply(supply, standing);
    }

    // Every plate holds a burger nobody waiting can get, and someone waits for a burger that cannot be made: the
    // customer gets one of them as a wrong kind, which pays half rather than nothing.
    bool TryUnblockPlates()
    {
        if (!_counter.FreePlay || _view.FreePlates > 0 || _view.Burgers.Count == 0) return false;
        var wanted = WantedBurgers();
        if (_view.EmptyBuns.Exists(b => wanted.Exists(k => GrillView.CanBecome(b, k)))) return false;
        var hungry = _counter.Waiting.FirstOrDefault(c => GrillView.BurgerWanted(c) != Orders.NONE);
        if (hungry == null) return false;
        var unwanted = _view.Burgers.Find(b => !wanted.Exists(k => GrillView.CanBecome(b, k)));
        return unwanted != null && _bot.Carry(unwanted.gameObject, hungry.gameObject);
    }
}
