using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// How the bot plays the hot dog stand: bin burnt sausages, move done ones onto buns, serve hot dogs and cola,
/// sauce buns for the orders waiting, then cook and fill ahead by its skill. It forgets or rushes a sausage now
/// and then, as its skill says.
/// </summary>
public sealed class HotDogStrategy : IKitchenStrategy
{
    readonly AutoplayBot _bot;
    readonly GrillMemory _grill;
    CounterView _counter;
    StandView _view;

    public HotDogStrategy(AutoplayBot bot)
    {
        _bot = bot;
        _grill = new GrillMemory(bot);
    }

    public Restaurant Restaurant => Restaurant.HotDog;

    public Behaviour Controller => US_Manager._instance;

    public void Forget() => _grill.Forget();

    public bool Look(CounterView counter)
    {
        _counter = counter;
        _view = StandView.Look();
        return _view != null;
    }

    public void Notice() => _grill.Notice(_view.Sausages);

    public bool Serve() =>
        TryBinBurntSausage()
        || TryMoveDoneSausage()
        || TryServeHotDog()
        || TryServeCola()
        || TrySauce();

    public bool Prepare() =>
        TryStartSausage()
        || TryAddBun()
        || TryFillCola()
        || TryUnblockPlates();

    bool TryBinBurntSausage()
    {
        if (!_counter.FreePlay) return false;
        var burnt = _view.Sausages.FirstOrDefault(s => s.isBurnt);
        return burnt != null && _bot.Carry(burnt.gameObject, _view.Kitchen.dustbin);
    }

    bool TryMoveDoneSausage()
    {
        // Sausages are rushed or forgotten only in free play: one a hint points at is never overlooked.
        var done = Pick.Best(_view.Sausages,
            s => (_view.LooksDone(s) || (_counter.FreePlay && _grill.Rushed(s) && _view.LooksCooking(s)))
                && (!_counter.FreePlay || !_grill.Forgotten(s)),
            s => s.heatingTimer);
        if (done == null) return false;
        // A bun with sauce waits for its sausage first: it was sauced for someone.
        var bun = Pick.Best(_view.EmptyBuns, null, b => b.yellowSauce || b.redSauce ? 1f : 0f);
        if (bun != null) return _bot.Carry(done.gameObject, bun.gameObject);
        return _view.FreePlates > 0 && _bot.TapSupply("bunStack", PlatesInUse());
    }

    bool TryServeHotDog()
    {
        foreach (var customer in _counter.Waiting)
        {
            var wanted = StandView.HotDogWanted(customer);
            if (wanted == Orders.NONE) continue;
            var match = Pick.Best(_view.HotDogs, h => h.myType == wanted, h => h.perfect ? 1f : 0f);
            if (match == null) continue;
            if (_bot.Chance(_bot.Skill.WrongVariantChance))
                match = _view.HotDogs.FirstOrDefault(h => h.myType != wanted) ?? match;
            return _bot.Carry(match.gameObject, customer.gameObject);
        }
        return false;
    }

    bool TryServeCola()
    {
        var bottle = _view.Bottles.FirstOrDefault();
        if (bottle == null) return false;
        var thirsty = _counter.Waiting.FirstOrDefault(StandView.WantsCola);
        return thirsty != null && _bot.Carry(bottle.gameObject, thirsty.gameObject);
    }

    bool TrySauce()
    {
        if (!_view.SaucesOut) return false;
        var wanting = Pick.Wanted(_counter.Waiting, StandView.HotDogWanted);
        int plainWanted = Pick.CountOf(wanting, Orders.HOTDOG);
        var plain = _view.HotDogs.FindAll(h => h.myType == Orders.HOTDOG);
        for (int i = 0; i < wanting.Count; i++)
        {
            // Each variant once, in the order first wanted.
            var variant = wanting[i];
            if (variant == Orders.HOTDOG || wanting.IndexOf(variant) < i) continue;
            int missing = Pick.CountOf(wanting, variant)
                - _view.HotDogs.Count(h => h.myType == variant)
                - _view.EmptyBuns.Count(b => StandView.SauceOn(b) == variant);
            if (missing <= 0) continue;
            HotDog bun = plain.Count > plainWanted ? Pick.Best(plain, null, h => h.perfect ? 1f : 0f) : null;
            if (bun == null && _bot.Skill.CookAhead(_view.Kitchen.totalPlatesAvailable) > 0) bun = _view.EmptyBuns.FirstOrDefault(b => !b.yellowSauce && !b.redSauce);
            if (bun == null) continue;
            bool yellow = variant == Orders.HOTDOG_YELLOW;
            if (_bot.Chance(_bot.Skill.WrongVariantChance)) yellow = !yellow;
            var bottle = yellow ? _view.Kitchen.yellowSauce : _view.Kitchen.redSauce;
            return _bot.Carry(bottle.gameObject, bun.gameObject);
        }
        return false;
    }

    bool TryStartSausage()
    {
        if (_view.FreeGrillPlaces == 0) return false;
        int cooking = _view.Sausages.Count(s => !s.isBurnt && !_grill.Forgotten(s));
        if (cooking >= _view.EmptyBuns.Count + _view.FreePlates) return false;
        if (HotDogsStillNeeded() - cooking <= 0) return false;
        return _bot.TapSupply("sausagePack", _view.Sausages.Count);
    }

    // Hot dogs the waiting customers want and no hot dog on a plate answers yet, plus what the bot cooks ahead.
    int HotDogsStillNeeded()
    {
        var wanting = Pick.Wanted(_counter.Waiting, StandView.HotDogWanted);
        int answered = _view.HotDogs.Count(h => h.myType == Orders.HOTDOG);
        foreach (var variant in new[] { Orders.HOTDOG_YELLOW, Orders.HOTDOG_RED })
            answered += Math.Min(_view.HotDogs.Count(h => h.myType == variant), Pick.CountOf(wanting, variant));
        int ahead = _counter.ClockOut ? 0 : _bot.Skill.CookAhead(_view.Kitchen.totalPlatesAvailable);
        return wanting.Count + ahead - answered;
    }

    bool TryAddBun()
    {
        if (_view.FreePlates == 0) return false;
        int cooking = _view.Sausages.Count(s => !s.isBurnt);
        if (_view.EmptyBuns.Count > cooking) return false;
        return _bot.TapSupply("bunStack", PlatesInUse());
    }

    int PlatesInUse() => _view.EmptyBuns.Count + _view.HotDogs.Count;

    bool TryFillCola()
    {
        if (!_view.ColaOut || _view.FreeBottlePlaces == 0) return false;
        int wanted = _counter.Waiting.Count(StandView.WantsCola) + _bot.Skill.ColaAhead;
        if (wanted <= _view.Bottles.Count) return false;
        return _bot.TapSupply("cokeAdd", _view.Bottles.Count);
    }

    // Every plate holds a hot dog nobody waiting wants, and someone waits for a hot dog that cannot be made:
    // the customer gets one of them as a wrong variant, which pays half rather than nothing.
    bool TryUnblockPlates()
    {
        if (!_counter.FreePlay || _view.FreePlates > 0 || _view.EmptyBuns.Count > 0 || _view.HotDogs.Count == 0) return false;
        var hungry = _counter.Waiting.FirstOrDefault(c => StandView.HotDogWanted(c) != Orders.NONE);
        if (hungry == null) return false;
        var unwanted = _view.HotDogs.Find(h => !_counter.Waiting.Exists(c => StandView.HotDogWanted(c) == h.myType));
        return unwanted != null && _bot.Carry(unwanted.gameObject, hungry.gameObject);
    }
}
