using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// How the bot plays the pizzeria: bin burnt pizzas, serve baked ones and colas (chilled first), put finished
/// bases into the oven, top bases for the orders waiting, then start bases, fill the fridge and the bottle places
/// ahead by its skill. It forgets a pizza in the oven, takes one out too soon, or tops a base with the wrong
/// kind now and then, as its skill says.
/// </summary>
public sealed class PizzaStrategy : IKitchenStrategy
{
    // A pizza taken out too soon has had at least this long in the oven.
    const float RushedAfterSeconds = 3f;

    readonly AutoplayBot _bot;
    // What the bot remembers of the oven this day.
    readonly HashSet<Pizza> _seenInOven = new(), _forgotten = new(), _rushed = new();
    CounterView _counter;
    PizzaView _view;

    public PizzaStrategy(AutoplayBot bot) => _bot = bot;

    public Restaurant Restaurant => Restaurant.Pizza;

    public Behaviour Controller => Italy_Manager._instance;

    public void Forget()
    {
        _seenInOven.Clear();
        _forgotten.Clear();
        _rushed.Clear();
    }

    public bool Look(CounterView counter)
    {
        _counter = counter;
        _view = PizzaView.Look();
        return _view != null;
    }

    // Pizzas that may be forgotten or rushed.
    public void Notice()
    {
        foreach (var p in _view.InOven)
        {
            if (!_seenInOven.Add(p)) continue;
            if (_bot.Chance(_bot.Skill.ForgetSausageChance)) _forgotten.Add(p);
            else if (_bot.Chance(_bot.Skill.RushSausageChance)) _rushed.Add(p);
        }
        _seenInOven.RemoveWhere(p => !p.gameObject.ActiveSelf);
        _forgotten.RemoveWhere(p => !p.gameObject.ActiveSelf);
        _rushed.RemoveWhere(p => !p.gameObject.ActiveSelf);
    }

    public bool Serve() =>
        TryBinBurntPizza()
        || TryServePizza()
        || TryServeCola()
        || TryFetchCola()
        || TryIntoTheOven()
        || TryTopBase();

    public bool Prepare() =>
        TryAddBase()
        || TryStockCola()
        || TryUnblockOven();

    int Ahead => _counter.ClockOut || !_counter.FreePlay ? 0 : _bot.Skill.CookAhead(_view.Kitchen.totalOvensAvailable);

    bool TryBinBurntPizza()
    {
        if (!_counter.FreePlay) return false;
        var burnt = _view.InOven.FirstOrDefault(p => p.isBurnt);
        return burnt != null && _bot.Carry(burnt.gameObject, _view.Kitchen.dustbin);
    }

    // Ready to take out: baked, or rushed and a few seconds in; in free play a forgotten one waits until it burns.
    bool Ready(Pizza p) =>
        (_view.LooksBaked(p) || (_counter.FreePlay && _rushed.Contains(p) && !p.isBurnt && p.heatingTimer > RushedAfterSeconds))
        && (!_counter.FreePlay || !_forgotten.Contains(p));

    bool TryServePizza()
    {
        foreach (var customer in _counter.Waiting)
        {
            var wanted = PizzaView.PizzaWanted(customer);
            if (wanted == Orders.NONE) continue;
            var match = Pick.Best(_view.InOven, p => p.myType == wanted && Ready(p), p => p.perfect ? 1f : 0f);
            if (match == null) continue;
            if (_bot.Chance(_bot.Skill.WrongVariantChance))
                match = _view.InOven.FirstOrDefault(p => p.myType != wanted && Ready(p)) ?? match;
            return _bot.Carry(match.gameObject, customer.gameObject);
        }
        return false;
    }

    bool TryServeCola()
    {
        var bottle = _view.Bottles.FirstOrDefault();
        if (bottle == null) return false;
        var thirsty = _counter.Waiting.FirstOrDefault(PizzaView.WantsCola);
        return thirsty != null && _bot.Carry(bottle.gameObject, thirsty.gameObject);
    }

    bool TryIntoTheOven()
    {
        if (_view.FreeOvenPlaces.Count == 0) return false;
        var ready = _view.Bases.FirstOrDefault(PizzaView.Complete);
        return ready != null && _bot.Carry(ready.gameObject, _view.FreeOvenPlaces[0].gameObject);
    }

    // Kinds still wanted that no pizza in the oven or on a plate answers yet, the most impatient customer first.
    List<Orders> KindsStillWanted()
    {
        var wanted = Pick.Wanted(_counter.Waiting, PizzaView.PizzaWanted);
        foreach (var p in _view.InOven)
            if (!p.isBurnt) wanted.Remove(p.myType);
        foreach (var b in _view.Bases)
            if (b.vegetable) wanted.Remove(b.myType);
        return wanted;
    }

    bool TryTopBase()
    {
        var bare = _view.Bases.FirstOrDefault(b => !b.vegetable);
        if (bare != null)
        {
            var stillWanted = KindsStillWanted();
            var kind = stillWanted.Count > 0 ? stillWanted[0] : Orders.NONE;
            // Cooking ahead, the bot makes the plainer pizza; the meat tray only once it is out.
            if (kind == Orders.NONE) kind = Orders.VEG_PIZZA;
            if (!_view.MeatOut) kind = Orders.VEG_PIZZA;
            else if (_bot.Chance(_bot.Skill.WrongVariantChance)) kind = kind == Orders.VEG_PIZZA ? Orders.NON_VEG_PIZZA : Orders.VEG_PIZZA;
            var topping = kind == Orders.VEG_PIZZA ? _view.Kitchen.vegetables : _view.Kitchen.nonVeg;
            return _bot.Carry(topping.gameObject, bare.gameObject);
        }
        var cheeseless = _view.Bases.FirstOrDefault(b => !b.cheese);
        return cheeseless != null && _bot.Carry(_view.Kitchen.cheese.gameObject, cheeseless.gameObject);
    }

    bool TryAddBase()
    {
        if (_view.FreePlates == 0) return false;
        int making = _view.InOven.Count(p => !p.isBurnt) + _view.Bases.Count;
        int wanted = _counter.Waiting.Count(c => PizzaView.PizzaWanted(c) != Orders.NONE);
        // Bases wait on plates for an oven place; no more than the oven will take soon.
        if (making >= wanted + Ahead || _view.Bases.Count > _view.FreeOvenPlaces.Count) return false;
        return _bot.TapSupply("baseStack", _view.Bases.Count);
    }

    // Someone waits for a cola and no bottle stands for them: one from the fridge, chilled, else from the crate.
    bool TryFetchCola()
    {
        if (!_view.ColaOut || _view.FreeBottlePlaces == 0) return false;
        if (_counter.Waiting.Count(PizzaView.WantsCola) <= _view.Bottles.Count) return false;
        if (_view.FridgeBottles > 0) return _bot.TapSupply("cokeFridge", _view.Bottles.Count);
        return _bot.TapSupply("cokeAdd", _view.Bottles.Count + _view.FridgeBottles);
    }

    // Bottles ahead of the orders by the bot's skill; with a fridge the crate fills it first, so keep it stocked.
    bool TryStockCola()
    {
        if (!_view.ColaOut || _counter.ClockOut) return false;
        if (_view.FridgeOut && _view.FridgeHasRoom) return _bot.TapSupply("cokeAdd", _view.FridgeBottles + _view.Bottles.Count);
        if (_view.FreeBottlePlaces == 0 || _bot.Skill.ColaAhead <= _view.Bottles.Count) return false;
        return _view.FridgeBottles > 0
            ? _bot.TapSupply("cokeFridge", _view.Bottles.Count)
            : _bot.TapSupply("cokeAdd", _view.Bottles.Count);
    }

    // Every oven place holds a baked pizza nobody waiting wants, and someone waits for a pizza: the customer gets
    // one as the wrong kind, which pays half rather than nothing.
    bool TryUnblockOven()
    {
        if (!_counter.FreePlay || _view.FreeOvenPlaces.Count > 0) return false;
        var hungry = _counter.Waiting.FirstOrDefault(c => PizzaView.PizzaWanted(c) != Orders.NONE);
        if (hungry == null) return false;
        var unwanted = _view.InOven.Find(p => _view.LooksBaked(p) && !_counter.Waiting.Exists(c => PizzaView.PizzaWanted(c) == p.myType));
        return unwanted != null && _bot.Carry(unwanted.gameObject, hungry.gameObject);
    }
}
