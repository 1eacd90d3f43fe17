using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// How the bot plays the noodle shop: bin burnt pans, serve plates and bowls, empty done pans onto plates before
/// they burn (a batch fills two), fill bowls for the soup waited for, then put plates and bowls out, start batches
/// and fill stockpots for what is wanted and, by its skill, ahead. It forgets a pan until it burns, or takes noodles
/// off before they are done, now and then, as its skill says.
/// </summary>
public sealed class NoodleStrategy : IKitchenStrategy
{
    readonly AutoplayBot _bot;
    // What the bot remembers of the pans this day: each batch is judged once, when it is first seen.
    readonly HashSet<ChineseUtensils> _seenCooking = new(), _forgotten = new(), _rushed = new();
    CounterView _counter;
    NoodleView _view;

    public NoodleStrategy(AutoplayBot bot) => _bot = bot;

    public Restaurant Restaurant => Restaurant.Noodles;

    public Behaviour Controller => China_Manager._instance;

    public void Forget()
    {
        _seenCooking.Clear();
        _forgotten.Clear();
        _rushed.Clear();
    }

    public bool Look(CounterView counter)
    {
        _counter = counter;
        _view = NoodleView.Look();
        return _view != null;
    }

    public void Notice()
    {
        foreach (var pan in _view.Pans.Where(NoodleView.HasBatch))
        {
            if (!_seenCooking.Add(pan)) continue;
            if (_bot.Chance(_bot.Skill.ForgetSausageChance)) _forgotten.Add(pan);
            else if (_bot.Chance(_bot.Skill.RushSausageChance)) _rushed.Add(pan);
        }
        foreach (var set in new[] { _seenCooking, _forgotten, _rushed }) set.RemoveWhere(p => !NoodleView.HasBatch(p));
    }

    public bool Serve() =>
        TryBinBurntPan()
        || TryServe(_view.Noodles, Orders.NOODLES)
        || TryServe(_view.Soups, Orders.SOUP)
        || TryEmptyDonePan()
        || TryFillBowl();

    public bool Prepare() =>
        TryAddPlate()
        || TryAddBowl()
        || TryStartBatch()
        || TryFillPot();

    // Nothing is cooked ahead while the guide holds the day, so only the step it points at gets done.
    int Ahead => _counter.ClockOut || !_counter.FreePlay ? 0 : _bot.Skill.CookAhead(3);

    bool TryBinBurntPan()
    {
        if (!_counter.FreePlay) return false;
        var burnt = _view.Pans.FirstOrDefault(p => p.isBurnt);
        return burnt != null && _bot.Carry(burnt.gameObject, _view.Kitchen.dustbin);
    }

    bool TryServe(List<ObjectMotion> ready, Orders item)
    {
        if (ready.Count == 0) return false;
        var customer = _counter.Waiting.FirstOrDefault(c => c.myOrder.Contains(item));
        if (customer == null) return false;
        var best = Pick.Best(ready, null, p => p.perfect ? 1f : 0f);
        return _bot.Carry(best.gameObject, customer.gameObject);
    }

    // Done noodles burn in the pan but keep on a plate; a pan is forgotten or rushed only in free play.
    bool TryEmptyDonePan()
    {
        var pan = Pick.Best(_view.Pans,
            p => (NoodleView.LooksDone(p) || (_counter.FreePlay && _rushed.Contains(p) && NoodleView.HasBatch(p) && !p.isBurnt))
                && (!_counter.FreePlay || !_forgotten.Contains(p)),
            p => p.heatingTimer);
        if (pan == null) return false;
        var plate = _view.EmptyPlates.FirstOrDefault();
        if (plate != null) return _bot.Carry(pan.gameObject, plate.gameObject);
        return _view.FreePlatePlaces > 0 && _bot.TapSupply("plateStack", PlatesOut);
    }

    // Soup keeps in the pot: bowls are filled for those waiting, and a few ahead.
    bool TryFillBowl()
    {
        var pot = _view.Pots.FirstOrDefault(NoodleView.HasBatch);
        if (pot == null || SoupStillNeeded() <= 0) return false;
        var bowl = _view.EmptyBowls.FirstOrDefault();
        if (bowl != null) return _bot.Carry(pot.gameObject, bowl.gameObject);
        return _view.FreeBowlPlaces > 0 && _bot.TapSupply("bowlStack", BowlsOut);
    }

    int SoupStillNeeded() => NoodleView.Wanting(_counter.Waiting, Orders.SOUP) + Math.Min(Ahead, 1) - _view.Soups.Count;

    // Servings coming: on plates, and in pans that hold or are getting a batch (two each), forgotten ones aside.
    int NoodlesStillNeeded()
    {
        int coming = _view.Noodles.Count;
        foreach (var pan in _view.Pans)
        {
            if (pan.isBurnt || _forgotten.Contains(pan)) continue;
            if (NoodleView.HasBatch(pan)) coming += pan.noOfServingsAvailable;
            else if (!NoodleView.IsEmpty(pan)) coming += 2;
        }
        return NoodleView.Wanting(_counter.Waiting, Orders.NOODLES) + Ahead - coming;
    }

    int PlatesOut => _view.EmptyPlates.Count + _view.Noodles.Count;

    int BowlsOut => _view.EmptyBowls.Count + _view.Soups.Count;

    // An empty plate waits for each pan that will be done, at least one while noodles are wanted.
    bool TryAddPlate()
    {
        if (_view.FreePlatePlaces == 0) return false;
        int cooking = _view.Pans.Count(p => NoodleView.HasBatch(p) && !p.isBurnt);
        bool wanted = NoodleView.Wanting(_counter.Waiting, Orders.NOODLES) > _view.Noodles.Count;
        if (_view.EmptyPlates.Count >= Math.Max(cooking, wanted ? 1 : 0)) return false;
        return _bot.TapSupply("plateStack", PlatesOut);
    }

    bool TryAddBowl()
    {
        if (!_view.SoupOut || _view.FreeBowlPlaces == 0 || _view.EmptyBowls.Count > 0 || SoupStillNeeded() <= 0) return false;
        return _bot.TapSupply("bowlStack", BowlsOut);
    }

    // The missing ingredient of a half-filled pan first, else noodles into an empty one.
    bool TryStartBatch()
    {
        if (NoodlesStillNeeded() <= 0 && !_view.Pans.Any(p => !NoodleView.HasBatch(p) && !NoodleView.IsEmpty(p))) return false;
        var half = _view.Pans.FirstOrDefault(p => !NoodleView.HasBatch(p) && !NoodleView.IsEmpty(p));
        var pan = half ?? _view.Pans.FirstOrDefault(NoodleView.IsEmpty);
        if (pan == null) return false;
        var ingredient = pan.noodlesAdded ? _view.Kitchen.noodlesVeg : _view.Kitchen.noodles;
        return _bot.Carry(ingredient.gameObject, pan.gameObject);
    }

    bool TryFillPot()
    {
        if (!_view.SoupOut) return false;
        int inPots = _view.Pots.Sum(p => p.noOfServingsAvailable);
        if (NoodleView.Wanting(_counter.Waiting, Orders.SOUP) + Math.Min(Ahead, 1) - _view.Soups.Count - inPots <= 0) return false;
        var pot = _view.Pots.FirstOrDefault(p => !NoodleView.HasBatch(p));
        return pot != null && _bot.Carry(_view.Kitchen.soupVeg.gameObject, pot.gameObject);
    }
}
