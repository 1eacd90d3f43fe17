using System.Numerics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// Plays the hot dog stand the way a player does: it looks at what is on screen (orders on the boards,
/// patience bars, the grill, the plates, coins on the counter) and answers with the pointer alone, taps and
/// drags aimed through the same hit test a mouse press goes through. It never calls a rule of the game.
/// Its <see cref="BotSkill"/> makes it quick and tidy or slow and sloppy.
/// </summary>
public sealed class AutoplayBot
{
    // A tap here lands on the sky, which only the hints listen to.
    static readonly Vector2 SkyOnCanvas = new(740f, 380f);
    // A supply tapped without effect (a hint holds the day) is left alone this long before it is tried again.
    const float SupplyRetrySeconds = 1.5f;
    // The result panel is looked at this long before the bot plays on, and this long between its taps there.
    const float ResultLookSeconds = 3f;
    // A press lands this long after the hand arrives.
    const float PressLag = 0.02f;
    // Aim points tried inside a target's box, as fractions of its half size, the centre first.
    static readonly Vector2[] AimPoints =
    {
        new(0f, 0f), new(0f, 0.45f), new(0f, -0.45f), new(0.45f, 0f), new(-0.45f, 0f),
        new(0.45f, 0.45f), new(-0.45f, 0.45f), new(0.45f, -0.45f), new(-0.45f, -0.45f),
    };

    readonly HandMotion _hand;
    readonly Random _random;
    float _thinking;
    double _now;

    // What the bot remembers of the stand it is playing; forgotten when another stand is loaded.
    US_Manager _stand;
    List<Customer> _customers = new();
    readonly HashSet<MakeTikki> _seenOnGrill = new(), _forgotten = new(), _rushed = new();
    readonly Dictionary<Coins, double> _pileNoticedAt = new();
    readonly HashSet<Customer> _runawaysJudged = new(), _runawaysIgnored = new();
    readonly Dictionary<Customer, Vector3> _lastPosition = new(), _velocity = new();
    readonly Dictionary<string, (double At, int CountBefore)> _supplyTaps = new();
    double _resultSeenAt = -1, _lastResultTap;
    int _resultTaps;

    public AutoplayBot(IPointerHand hand, float skill, int seed)
    {
        _hand = new HandMotion(hand);
        Skill = new BotSkill(skill);
        _random = new Random(seed);
    }

    public BotSkill Skill { get; }

    /// <summary>After a day, go on to the next level, or play the day again after a failure (the window shows it so).</summary>
    public bool PlaysOn { get; set; }

    /// <summary>Where the hand is, in screen pixels.</summary>
    public Vector2 HandAt => _hand.At;

    /// <summary>The hand holds the button down.</summary>
    public bool HandDown => _hand.Down;

    /// <summary>Looks at the stand and moves the hand for the coming frame; call once before every frame.</summary>
    public void BeforeFrame()
    {
        float seconds = Time.UnscaledDeltaTime;
        _now += seconds;
        var kitchen = US_Manager._instance;
        if (kitchen != null && !kitchen.gameObject.IsDestroyed && kitchen != _stand) Forget(kitchen);
        WatchWalkers(seconds);
        if (!_hand.Busy)
        {
            _thinking -= seconds;
            if (_thinking <= 0f)
            {
                var view = StandView.Look(_customers);
                if (view != null) _thinking = Decide(view) ? Jitter(Skill.ReactionSeconds) : Jitter(Skill.ReactionSeconds) * 0.5f;
            }
        }
        _hand.Step(seconds);
    }

    /// <summary>Drops whatever the hand was about to do, letting go if it held the button; it thinks afresh next frame.</summary>
    public void LetGo()
    {
        _hand.Abandon();
        _thinking = 0f;
    }

    void Forget(US_Manager kitchen)
    {
        _stand = kitchen;
        _customers = Core.Objects.All<Customer>();
        _seenOnGrill.Clear();
        _forgotten.Clear();
        _rushed.Clear();
        _pileNoticedAt.Clear();
        _runawaysJudged.Clear();
        _runawaysIgnored.Clear();
        _lastPosition.Clear();
        _velocity.Clear();
        _supplyTaps.Clear();
        _resultSeenAt = -1;
        _resultTaps = 0;
        _hand.Abandon();
        _thinking = Jitter(Skill.ReactionSeconds);
    }

    // Customers walking off are moving targets; the bot sees how fast they go.
    void WatchWalkers(float seconds)
    {
        if (seconds <= 0f) return;
        foreach (var c in _customers)
        {
            if (c.gameObject.IsDestroyed) continue;
            var at = c.gameObject.Position;
            if (_lastPosition.TryGetValue(c, out var before)) _velocity[c] = (at - before) / seconds;
            _lastPosition[c] = at;
        }
    }

    float Jitter(float seconds) => seconds * (0.75f + 0.5f * (float)_random.NextDouble());

    bool Chance(float p) => _random.NextDouble() < p;

    // ---- deciding ----

    /// <summary>Picks the most pressing thing to do and plans the hand's moves for it; false when there is nothing.</summary>
    bool Decide(StandView view)
    {
        if (view.ResultShown) return PlayOnFromResult(view);
        if (view.HintWaitsForATap) return TapSky();
        DrawList.Build();
        NoteWhatIsNew(view);
        return TryCatchRunaway(view)
            || TryBinBurntSausage(view)
            || TryMoveDoneSausage(view)
            || TryServeHotDog(view)
            || TryServeCola(view)
            || TrySauce(view)
            || TryCollectCoins(view)
            || TryStartSausage(view)
            || TryAddBun(view)
            || TryFillCola(view)
            || TryUnblockPlates(view);
    }

    // What is new since the last look: sausages that may be forgotten, piles that have to catch the eye first,
    // runaways that may go unnoticed.
    void NoteWhatIsNew(StandView view)
    {
        foreach (var s in view.Sausages)
        {
            if (!_seenOnGrill.Add(s)) continue;
            if (Chance(Skill.ForgetSausageChance)) _forgotten.Add(s);
            else if (Chance(Skill.RushSausageChance)) _rushed.Add(s);
        }
        _seenOnGrill.RemoveWhere(s => !s.gameObject.ActiveSelf);
        _forgotten.RemoveWhere(s => !s.gameObject.ActiveSelf);
        _rushed.RemoveWhere(s => !s.gameObject.ActiveSelf);

        foreach (var pile in view.Piles)
            if (!_pileNoticedAt.ContainsKey(pile)) _pileNoticedAt[pile] = _now + Jitter(Skill.CoinNoticeSeconds);
        foreach (var pile in _pileNoticedAt.Keys.Where(p => !view.Piles.Contains(p)).ToList()) _pileNoticedAt.Remove(pile);

        foreach (var c in view.Runaways)
            if (_runawaysJudged.Add(c) && !Chance(Skill.CatchChance)) _runawaysIgnored.Add(c);
        _runawaysJudged.RemoveWhere(c => !c.leavingWithoutPaying);
        _runawaysIgnored.RemoveWhere(c => !c.leavingWithoutPaying);
    }

    bool TryCatchRunaway(StandView view)
    {
        foreach (var c in view.Runaways)
        {
            if (_runawaysIgnored.Contains(c)) continue;
            var (centre, _) = c.myCollider.WorldBox;
            var here = Viewport.WorldToScreen(new Vector3(centre, 0f));
            float travel = Travel(_hand.At, here);
            // Aim where it will be when the press lands, a frame or two after the hand arrives.
            var velocity = _velocity.GetValueOrDefault(c);
            var ahead = centre + new Vector2(velocity.X, velocity.Y) * (travel + PressLag);
            if (MathF.Abs(ahead.X) > Viewport.WorldWidth / 2f - 0.2f) continue;
            _hand.Tap(Viewport.WorldToScreen(new Vector3(ahead, 0f)), travel);
            return true;
        }
        return false;
    }

    bool TryBinBurntSausage(StandView view)
    {
        if (!view.FreePlay) return false;
        var burnt = view.Sausages.FirstOrDefault(s => s.isBurnt);
        return burnt != null && Carry(burnt.gameObject, view.Kitchen.dustbin);
    }

    bool TryMoveDoneSausage(StandView view)
    {
        // Sausages are rushed or forgotten only in free play: one a hint points at is never overlooked.
        var done = view.Sausages.Where(s => (view.LooksDone(s) || (view.FreePlay && _rushed.Contains(s) && view.LooksCooking(s)))
                && (!view.FreePlay || !_forgotten.Contains(s)))
            .OrderByDescending(s => s.heatingTimer).FirstOrDefault();
        if (done == null) return false;
        // A bun with sauce waits for its sausage first: it was sauced for someone.
        var bun = view.EmptyBuns.OrderByDescending(b => b.yellowSauce || b.redSauce).FirstOrDefault();
        if (bun != null) return Carry(done.gameObject, bun.gameObject);
        return view.FreePlates > 0 && TapSupply("bunStack", PlatesInUse(view));
    }

    bool TryServeHotDog(StandView view)
    {
        foreach (var customer in view.Waiting)
        {
            var wanted = StandView.HotDogWanted(customer);
            if (wanted == Orders.NONE) continue;
            var match = view.HotDogs.Where(h => h.myType == wanted).OrderByDescending(h => h.perfect).FirstOrDefault();
            if (match == null) continue;
            if (Chance(Skill.WrongVariantChance))
                match = view.HotDogs.FirstOrDefault(h => h.myType != wanted) ?? match;
            return Carry(match.gameObject, customer.gameObject);
        }
        return false;
    }

    bool TryServeCola(StandView view)
    {
        var bottle = view.Bottles.FirstOrDefault();
        if (bottle == null) return false;
        var thirsty = view.Waiting.FirstOrDefault(StandView.WantsCola);
        return thirsty != null && Carry(bottle.gameObject, thirsty.gameObject);
    }

    bool TrySauce(StandView view)
    {
        if (!view.SaucesOut) return false;
        var wanting = view.Waiting.Select(StandView.HotDogWanted).Where(v => v != Orders.NONE).ToList();
        int plainWanted = wanting.Count(v => v == Orders.HOTDOG);
        var plain = view.HotDogs.Where(h => h.myType == Orders.HOTDOG).ToList();
        foreach (var variant in wanting.Where(v => v != Orders.HOTDOG).Distinct())
        {
            int missing = wanting.Count(v => v == variant)
                - view.HotDogs.Count(h => h.myType == variant)
                - view.EmptyBuns.Count(b => StandView.SauceOn(b) == variant);
            if (missing <= 0) continue;
            HotDog bun = plain.Count > plainWanted ? plain.OrderByDescending(h => h.perfect).First() : null;
            if (bun == null && Skill.CookAhead(view.Kitchen.totalPlatesAvailable) > 0) bun = view.EmptyBuns.FirstOrDefault(b => !b.yellowSauce && !b.redSauce);
            if (bun == null) continue;
            bool yellow = variant == Orders.HOTDOG_YELLOW;
            if (Chance(Skill.WrongVariantChance)) yellow = !yellow;
            var bottle = yellow ? view.Kitchen.yellowSauce : view.Kitchen.redSauce;
            return Carry(bottle.gameObject, bun.gameObject);
        }
        return false;
    }

    bool TryCollectCoins(StandView view)
    {
        foreach (var pile in view.Piles)
        {
            if (_pileNoticedAt.GetValueOrDefault(pile, double.MaxValue) > _now) continue;
            var at = Aim(pile.gameObject);
            if (at == null) continue;
            _hand.Tap(at.Value, Travel(_hand.At, at.Value));
            // Still lying there a moment later, it is tapped again: the press may have gone to someone passing by.
            _pileNoticedAt[pile] = _now + SupplyRetrySeconds;
            return true;
        }
        return false;
    }

    bool TryStartSausage(StandView view)
    {
        if (view.FreeGrillPlaces == 0) return false;
        int cooking = view.Sausages.Count(s => !s.isBurnt && !_forgotten.Contains(s));
        if (cooking >= view.EmptyBuns.Count + view.FreePlates) return false;
        if (HotDogsStillNeeded(view) - cooking <= 0) return false;
        return TapSupply("sausagePack", view.Sausages.Count);
    }

    // Hot dogs the waiting customers want and no hot dog on a plate answers yet, plus what the bot cooks ahead.
    int HotDogsStillNeeded(StandView view)
    {
        var wanting = view.Waiting.Select(StandView.HotDogWanted).Where(v => v != Orders.NONE).ToList();
        int answered = view.HotDogs.Count(h => h.myType == Orders.HOTDOG);
        foreach (var variant in new[] { Orders.HOTDOG_YELLOW, Orders.HOTDOG_RED })
            answered += Math.Min(view.HotDogs.Count(h => h.myType == variant), wanting.Count(v => v == variant));
        int ahead = view.ClockOut ? 0 : Skill.CookAhead(view.Kitchen.totalPlatesAvailable);
        return wanting.Count + ahead - answered;
    }

    bool TryAddBun(StandView view)
    {
        if (view.FreePlates == 0) return false;
        int cooking = view.Sausages.Count(s => !s.isBurnt);
        if (view.EmptyBuns.Count > cooking) return false;
        return TapSupply("bunStack", PlatesInUse(view));
    }

    static int PlatesInUse(StandView view) => view.EmptyBuns.Count + view.HotDogs.Count;

    bool TryFillCola(StandView view)
    {
        if (!view.ColaOut || view.FreeBottlePlaces == 0) return false;
        int wanted = view.Waiting.Count(StandView.WantsCola) + Skill.ColaAhead;
        if (wanted <= view.Bottles.Count) return false;
        return TapSupply("cokeAdd", view.Bottles.Count);
    }

    // Every plate holds a hot dog nobody waiting wants, and someone waits for a hot dog that cannot be made:
    // the customer gets one of them as a wrong variant, which pays half rather than nothing.
    bool TryUnblockPlates(StandView view)
    {
        if (!view.FreePlay || view.FreePlates > 0 || view.EmptyBuns.Count > 0 || view.HotDogs.Count == 0) return false;
        var hungry = view.Waiting.FirstOrDefault(c => StandView.HotDogWanted(c) != Orders.NONE);
        if (hungry == null) return false;
        var wanting = view.Waiting.Select(StandView.HotDogWanted).ToList();
        var unwanted = view.HotDogs.FirstOrDefault(h => !wanting.Contains(h.myType));
        return unwanted != null && Carry(unwanted.gameObject, hungry.gameObject);
    }

    bool PlayOnFromResult(StandView view)
    {
        if (!PlaysOn) return false;
        if (_resultSeenAt < 0) _resultSeenAt = _now;
        if (_now - _resultSeenAt < ResultLookSeconds || _now - _lastResultTap < ResultLookSeconds) return false;
        // Next when the day was won; when that leads nowhere (the last level), or after a failure, the same day again.
        var button = view.Day.nextButton.interactable && _resultTaps == 0 ? view.Day.nextButton.gameObject
            : view.Day.gameOverPanel.FindDeep("restartButton");
        var at = button == null ? null : Aim(button);
        _resultTaps++;
        _lastResultTap = _now;
        if (at == null) return false;
        _hand.Tap(at.Value, Travel(_hand.At, at.Value));
        return true;
    }

    bool TapSky()
    {
        var at = Viewport.CanvasToScreen(SkyOnCanvas + new Vector2(_random.Next(-40, 40), _random.Next(-30, 30)));
        _hand.Tap(at, Travel(_hand.At, at));
        return true;
    }

    // ---- the hand ----

    /// <summary>Takes an item to a target: tap the item, then the target, or drag it there; either, as a player does.</summary>
    bool Carry(GameObject item, GameObject target)
    {
        var from = Aim(item);
        var to = Aim(target);
        if (from == null || to == null) return false;
        float travel = Travel(_hand.At, from.Value);
        if (Chance(0.5f))
        {
            _hand.Tap(from.Value, travel);
            _hand.Tap(to.Value, Travel(from.Value, to.Value));
        }
        else
        {
            _hand.Drag(from.Value, to.Value, travel, Jitter(Skill.DragSeconds));
        }
        return true;
    }

    /// <summary>Taps a supply unless the last tap on it, a moment ago, changed nothing (a hint holds the day).</summary>
    bool TapSupply(string name, int countNow)
    {
        if (_supplyTaps.TryGetValue(name, out var last) && _now - last.At < SupplyRetrySeconds && countNow <= last.CountBefore) return false;
        var supply = GameObject.FindByName(name);
        var at = supply == null ? null : Aim(supply);
        if (at == null) return false;
        _hand.Tap(at.Value, Travel(_hand.At, at.Value));
        _supplyTaps[name] = (_now, countNow);
        return true;
    }

    /// <summary>A screen point where a press goes to <paramref name="target"/> and nothing else, or null.</summary>
    static Vector2? Aim(GameObject target)
    {
        if (target == null || !target.ActiveInHierarchy) return null;
        if (target.OnCanvas)
        {
            var graphic = target.GetComponent<UiGraphic>();
            if (graphic == null) return null;
            var (centre, half) = graphic.CanvasRect;
            foreach (var f in AimPoints)
            {
                var screen = Viewport.CanvasToScreen(centre + f * half);
                if (PointerRouter.HitTest(screen) == target) return screen;
            }
            return null;
        }
        var collider = target.GetComponent<BoxCollider>();
        if (collider == null || !collider.IsActiveAndEnabled) return null;
        var (middle, extent) = collider.WorldBox;
        foreach (var f in AimPoints)
        {
            var screen = Viewport.WorldToScreen(new Vector3(middle + f * extent, 0f));
            if (PointerRouter.HitTest(screen) == target) return screen;
        }
        return null;
    }

    float Travel(Vector2 from, Vector2 to)
    {
        float across = Vector2.Distance(from, to) / MathF.Max(1f, Viewport.ScreenSize.X);
        return Jitter(MathF.Max(Skill.MinTravelSeconds, Skill.CrossScreenSeconds * across));
    }
}
