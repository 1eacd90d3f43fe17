using System.Numerics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// Plays a restaurant the way a player does: it looks at what is on screen (orders on the boards, patience
/// bars, coins on the counter, and through the restaurant's <see cref="IKitchenStrategy"/> its kitchen) and
/// answers with the pointer alone, taps and drags aimed through the same hit test a mouse press goes through.
/// It never calls a rule of the game. Its <see cref="BotSkill"/> makes it quick and tidy or slow and sloppy.
/// </summary>
public sealed class AutoplayBot
{
    // A supply tapped without effect (a hint holds the day) is left alone this long before it is tried again.
    const float SupplyRetrySeconds = 1.5f;
    // The result panel is looked at this long before the bot plays on, and this long between its taps there.
    const float ResultLookSeconds = 3f;
    // A press lands this long after the hand arrives.
    const float PressLag = 0.02f;
    // A panel over the day is looked at this long before the bot answers it.
    const float PanelReadSeconds = 2f;
    // A customer whose patience is this far gone gets a cupcake.
    const float CupcakeImpatience = 0.8f;
    // The bell is rung while this many places are free, at most this often.
    const int BellWhenFree = 3;
    const float BellEverySeconds = 2f;

    readonly HandMotion _hand;
    readonly Random _random;
    float _thinking;
    double _now;

    readonly IKitchenStrategy[] _strategies;

    // What the bot remembers of the day it is playing; forgotten when another day is loaded.
    Behaviour _stand;
    IKitchenStrategy _strategy;
    List<Customer> _customers = new();
    // When each pile on the counter catches the eye: a few piles, so a short list as for the walkers.
    readonly List<PileSeen> _piles = new();
    readonly HashSet<Customer> _runawaysJudged = new(), _runawaysIgnored = new();
    // Where each walker was last frame and how fast it went, looked at every frame: a customer's track sits at
    // its place in the day's customers, so no search is needed.
    WalkerTrack[] _customerTracks = Array.Empty<WalkerTrack>();
    WalkerTrack _thiefTrack;
    readonly Dictionary<string, (double At, int CountBefore)> _supplyTaps = new();
    double _resultSeenAt = -1, _lastResultTap, _lastBell, _panelSeenAt = -1;
    int _resultTaps;
    bool _resultInterrupted;

    public AutoplayBot(IPointerHand hand, float skill, int seed)
    {
        _hand = new HandMotion(hand);
        Skill = new BotSkill(skill);
        _random = new Random(seed);
        _strategies = KitchenStrategies.New(this);
    }

    public BotSkill Skill { get; }

    /// <summary>After a day, go on to the next level, or play the day again after a failure (the window shows it so).</summary>
    public bool PlaysOn { get; set; }

    /// <summary>Leaves a panel opened over the day as it is (for a screenshot of it), as the result panel is left without <see cref="PlaysOn"/>.</summary>
    public bool LeavesPanels { get; set; }

    /// <summary>On a thief's level, leaves the coins lying on the counter until the clock is out, for the thief to come.</summary>
    public bool LeavesCoins { get; set; }

    /// <summary>
    /// The button to press on a panel over the day (an offer's buy button), asked once the panel has been read;
    /// null leaves the bot's own answer (take a free bell, else close).
    /// </summary>
    public Func<string> PanelChoice { get; set; }

    /// <summary>A button to press in free play before anything else (an offer to open), or null for none.</summary>
    public Func<string> Errand { get; set; }

    /// <summary>Where the hand is, in screen pixels.</summary>
    public Vector2 HandAt => _hand.At;

    /// <summary>The hand holds the button down.</summary>
    public bool HandDown => _hand.Down;

    /// <summary>Looks at the restaurant and moves the hand for the coming frame; call once before every frame.</summary>
    public void BeforeFrame()
    {
        float seconds = Time.UnscaledDeltaTime;
        _now += seconds;
        foreach (var strategy in _strategies)
        {
            var kitchen = strategy.Controller;
            if (kitchen != null && !kitchen.gameObject.IsDestroyed && kitchen != _stand) Forget(strategy, kitchen);
        }
        WatchWalkers(seconds);
        // A move planned over the kitchen must not land on the result panel that came up meanwhile (its buttons
        // sit where the counter was): the first sight of the result drops it.
        if (_hand.Busy && !_resultInterrupted && UIManager._instance is { } day && !day.gameObject.IsDestroyed && day.gameOverPanel.ActiveInHierarchy)
        {
            _hand.Abandon();
            _resultInterrupted = true;
        }
        if (!_hand.Busy)
        {
            _thinking -= seconds;
            if (_thinking <= 0f)
            {
                var view = _strategy == null ? null : CounterView.Look(_customers, _strategy.Restaurant);
                if (view != null && _strategy.Look(view)) _thinking = Decide(view) ? Jitter(Skill.ReactionSeconds) : Jitter(Skill.ReactionSeconds) * 0.5f;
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

    void Forget(IKitchenStrategy strategy, Behaviour kitchen)
    {
        _stand = kitchen;
        _strategy = strategy;
        _customers = Core.Objects.All<Customer>();
        strategy.Forget();
        _piles.Clear();
        _runawaysJudged.Clear();
        _runawaysIgnored.Clear();
        _customerTracks = new WalkerTrack[_customers.Count];
        _thiefTrack = null;
        _supplyTaps.Clear();
        _resultSeenAt = _panelSeenAt = -1;
        _resultTaps = 0;
        _resultInterrupted = false;
        _lastBell = 0;
        _hand.Abandon();
        _thinking = Jitter(Skill.ReactionSeconds);
    }

    // Customers walking off and the thief are moving targets; the bot sees how fast they go.
    void WatchWalkers(float seconds)
    {
        if (seconds <= 0f) return;
        for (int i = 0; i < _customers.Count; i++) Watch(ref _customerTracks[i], _customers[i].gameObject, seconds);
        if (Thief._instance != null) Watch(ref _thiefTrack, Thief._instance.gameObject, seconds);
    }

    static void Watch(ref WalkerTrack track, GameObject walker, float seconds)
    {
        if (walker.IsDestroyed) return;
        var at = walker.Position;
        if (track != null && ReferenceEquals(track.Walker, walker))
        {
            track.Velocity = (at - track.Last) / seconds;
            track.Moved = true;
            track.Last = at;
        }
        else track = new WalkerTrack { Walker = walker, Last = at };
    }

    WalkerTrack TrackOf(GameObject walker)
    {
        if (_thiefTrack != null && ReferenceEquals(_thiefTrack.Walker, walker)) return _thiefTrack;
        foreach (var track in _customerTracks)
            if (track != null && ReferenceEquals(track.Walker, walker)) return track;
        return null;
    }

    sealed class WalkerTrack
    {
        public GameObject Walker;
        public Vector3 Last, Velocity;
        public bool Moved;
    }

    sealed class PileSeen
    {
        public Coins Pile;
        public double NoticedAt;
    }

    PileSeen SeenOf(Coins pile)
    {
        foreach (var seen in _piles)
            if (ReferenceEquals(seen.Pile, pile)) return seen;
        return null;
    }

    float Jitter(float seconds) => seconds * (0.75f + 0.5f * (float)_random.NextDouble());

    /// <summary>True with probability <paramref name="p"/>, from the bot's own seeded draws.</summary>
    public bool Chance(float p) => _random.NextDouble() < p;

    // ---- deciding ----

    /// <summary>Picks the most pressing thing to do and plans the hand's moves for it; false when there is nothing.</summary>
    bool Decide(CounterView view)
    {
        if (view.PanelShown) return !LeavesPanels && AnswerPanel();
        _panelSeenAt = -1;
        if (view.ResultShown) return PlayOnFromResult(view);
        if (view.HintWaitsForATap) return TapSky();
        DrawList.BuildCanvas();
        _strategy.Notice();
        NoteWhatIsNew(view);
        return TryErrand(view)
            || TryCatchThief(view)
            || TryCatchRunaway(view)
            || TryCupcake(view)
            || _strategy.Serve()
            || TryCollectCoins(view)
            || TryBellOrRadio(view)
            || _strategy.Prepare();
    }

    // A panel is read first; then a free bell is taken and any other panel closed the way the back key would.
    bool AnswerPanel()
    {
        if (_panelSeenAt < 0) _panelSeenAt = _now;
        if (_now - _panelSeenAt < PanelReadSeconds) return false;
        _panelSeenAt = -1;
        DrawList.BuildCanvas();
        var chosen = PanelChoice?.Invoke() is { } name ? GameObject.FindByName(name) : null;
        var trial = GameObject.FindByName("bellTry");
        var button = chosen != null && chosen.ActiveInHierarchy ? chosen
            : trial != null && trial.ActiveInHierarchy ? trial : UiButton.TopBack()?.GameObject;
        var at = Aim(button);
        if (at == null) return false;
        _hand.Tap(at.Value, Travel(_hand.At, at.Value));
        return true;
    }

    bool TryErrand(CounterView view) => view.FreePlay && Errand?.Invoke() is { } name && TapAt(GameObject.FindByName(name));

    bool TryCatchThief(CounterView view) => view.CatchableThief is { } thief && TapMoving(thief.gameObject, thief.GetComponent<BoxCollider>());

    // A customer about to give up gets a cupcake; it can only be dragged.
    bool TryCupcake(CounterView view)
    {
        if (view.Cupcake == null || !view.FreePlay) return false;
        var leaving = view.Waiting.FirstOrDefault(c => CounterView.Impatience(c) > CupcakeImpatience);
        if (leaving == null) return false;
        var from = Aim(view.Cupcake.gameObject);
        var to = Aim(leaving.gameObject);
        if (from == null || to == null) return false;
        _hand.Drag(from.Value, to.Value, Travel(_hand.At, from.Value), Jitter(Skill.DragSeconds));
        return true;
    }

    // The radio goes on at once; the bell calls a customer while the counter has room for more.
    bool TryBellOrRadio(CounterView view)
    {
        if (!view.FreePlay || view.ClockOut) return false;
        if (view.Radio != null && !view.Radio.Playing) return TapAt(view.Radio.gameObject);
        if (view.Bell == null || view.Clock.availablePositions.Count < BellWhenFree || _now - _lastBell < BellEverySeconds) return false;
        _lastBell = _now;
        return TapAt(view.Bell.gameObject);
    }

    bool TapAt(GameObject target)
    {
        var at = Aim(target);
        if (at == null) return false;
        _hand.Tap(at.Value, Travel(_hand.At, at.Value));
        return true;
    }

    // What is new on the counter since the last look: piles that have to catch the eye first, runaways that may
    // go unnoticed.
    void NoteWhatIsNew(CounterView view)
    {
        foreach (var pile in view.Piles)
            if (SeenOf(pile) == null) _piles.Add(new PileSeen { Pile = pile, NoticedAt = _now + Jitter(Skill.CoinNoticeSeconds) });
        _piles.RemoveAll(seen => !view.Piles.Contains(seen.Pile));

        foreach (var c in view.Runaways)
            if (_runawaysJudged.Add(c) && !Chance(Skill.CatchChance)) _runawaysIgnored.Add(c);
        _runawaysJudged.RemoveWhere(c => !c.leavingWithoutPaying);
        _runawaysIgnored.RemoveWhere(c => !c.leavingWithoutPaying);
    }

    bool TryCatchRunaway(CounterView view)
    {
        foreach (var c in view.Runaways)
            if (!_runawaysIgnored.Contains(c) && TapMoving(c.gameObject, c.myCollider)) return true;
        return false;
    }

    // Aims where the walker will be when the press lands, a frame or two after the hand arrives.
    bool TapMoving(GameObject walker, BoxCollider hit)
    {
        var (centre, _) = hit.WorldBox;
        var here = Viewport.WorldToScreen(new Vector3(centre, 0f));
        float travel = Travel(_hand.At, here);
        var velocity = TrackOf(walker) is { Moved: true } track ? track.Velocity : default;
        var ahead = centre + new Vector2(velocity.X, velocity.Y) * (travel + PressLag);
        if (MathF.Abs(ahead.X) > Viewport.WorldWidth / 2f - 0.2f) return false;
        _hand.Tap(Viewport.WorldToScreen(new Vector3(ahead, 0f)), travel);
        return true;
    }

    bool TryCollectCoins(CounterView view)
    {
        if (LeavesCoins && Thief.IsThiefLevel(LevelManager.levelNo) && !view.ClockOut) return false;
        foreach (var pile in view.Piles)
        {
            var seen = SeenOf(pile);
            if (seen == null || seen.NoticedAt > _now) continue;
            var at = Aim(pile.gameObject);
            if (at == null) continue;
            _hand.Tap(at.Value, Travel(_hand.At, at.Value));
            // Still lying there a moment later, it is tapped again: the press may have gone to someone passing by.
            seen.NoticedAt = _now + SupplyRetrySeconds;
            return true;
        }
        return false;
    }

    bool PlayOnFromResult(CounterView view)
    {
        if (!PlaysOn) return false;
        if (_resultSeenAt < 0) _resultSeenAt = _now;
        if (_now - _resultSeenAt < ResultLookSeconds || _now - _lastResultTap < ResultLookSeconds) return false;
        // Next when the day was won; when that leads nowhere (the last level), or after a failure, the same day again.
        var button = view.Day.nextButton.interactable && _resultTaps == 0 ? view.Day.nextButton.gameObject
            : view.Day.gameOverPanel.FindDeep("restartButton");
        // Aimed through the screen as it is now, not as it was at the last look at the kitchen.
        DrawList.BuildCanvas();
        var at = button == null ? null : Aim(button);
        _resultTaps++;
        _lastResultTap = _now;
        if (at == null) return false;
        _hand.Tap(at.Value, Travel(_hand.At, at.Value));
        return true;
    }

    bool TapSky()
    {
        var at = Viewport.CanvasToScreen(StreetLayout.SkyOnCanvas + new Vector2(_random.Next(-40, 40), _random.Next(-30, 30)));
        _hand.Tap(at, Travel(_hand.At, at));
        return true;
    }

    // ---- the hand ----

    /// <summary>Takes an item to a target: tap the item, then the target, or drag it there; either, as a player does.</summary>
    public bool Carry(GameObject item, GameObject target)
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
    public bool TapSupply(string name, int countNow)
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
    static Vector2? Aim(GameObject target) => PointerRouter.PointOn(target);

    float Travel(Vector2 from, Vector2 to)
    {
        float across = Vector2.Distance(from, to) / MathF.Max(1f, Viewport.ScreenSize.X);
        return Jitter(MathF.Max(Skill.MinTravelSeconds, Skill.CrossScreenSeconds * across));
    }
}
