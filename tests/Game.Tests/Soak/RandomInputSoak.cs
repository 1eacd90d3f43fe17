using System.Numerics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game.Tests.Soak;

/// <summary>
/// Random play over a restaurant's levels, one after another: taps anywhere and on whatever can be pressed, drags
/// from one thing to another or into nowhere, key presses, frames from 1/240 s to 1/20 s long, and stretches
/// of paused time. Stretches of real play by the autoplay bot are mixed in, so the days get busy (customers
/// served, paid, running off unpaid, the clock running out) and the random input lands in every state. A press
/// that leaves the day (the pause panel's menu, the result panel's shop or achievements) goes on pressing there:
/// the menu, the restaurant and level panels, every shop, the gold panel and the claims, and back into a day.
/// Each level starts with balances, stocks, equipment, decorations and achievement counts drawn at random, so
/// purchases, claims and refusals all come up. After every frame the restaurant's invariants, its coin ledger
/// and the balance rules are checked; a fault anywhere fails the run. The seed fixes every choice, so a failure
/// is replayed by running the same seed again.
/// </summary>
public sealed class RandomInputSoak
{
    const float ShortestFrame = 1f / 240f, LongestFrame = 1f / 20f;
    const double MenuShare = 0.3;
    static readonly Key[] Keys = { Key.Back, Key.Pause, Key.FullScreen };

    readonly GameDriver _game;
    readonly Random _random;
    readonly int _seed;
    float _secondsPerLevel;
    int _rounds;
    readonly Queue<(Vector2 At, bool Down)> _pointer = new();
    readonly List<string> _lastInputs = new();
    readonly AutoplayBot _bot;
    readonly CoinLedger _ledger = new();
    readonly BalanceLedger _balances = new();
    readonly Dictionary<string, int> _pressed = new();
    float _pausedFor, _botFor;
    long _frame;

    public RandomInputSoak(GameDriver game, int seed)
    {
        _game = game;
        _seed = seed;
        _random = new Random(seed);
        _bot = new AutoplayBot(new HeadlessHand(game.Platform), (float)_random.NextDouble(), seed);
    }

    public int Taps { get; private set; }
    public int Drags { get; private set; }
    public int KeyPresses { get; private set; }
    public int Pauses { get; private set; }
    /// <summary>Presses, releases, drag steps and key presses given to the game (the bot's own not counted).</summary>
    public long InputEvents { get; private set; }
    /// <summary>Scenes loaded other than by the soak itself: a press that went to the menu, a shop over it or a day.</summary>
    public int SceneChanges { get; private set; }
    public long Frames => _frame;
    /// <summary>Real seconds of play the soak ran, in days and away from them.</summary>
    public double SecondsPlayed { get; private set; }
    /// <summary>What the balance rules saw happen: purchases, claims, days banked, rewards.</summary>
    public IReadOnlyDictionary<string, int> Seen => _balances.Seen;

    /// <summary>Plays the given levels in turn, <paramref name="secondsPerLevel"/> of game time each, and again from the first while <paramref name="rounds"/> last.</summary>
    public void Run(IReadOnlyList<int> levels, float secondsPerLevel, int rounds = 1)
    {
        _secondsPerLevel = secondsPerLevel;
        _rounds = rounds;
        for (int round = 0; round < rounds; round++)
            foreach (int level in levels)
                PlayLevel(level, secondsPerLevel);
    }

    void PlayLevel(int level, float seconds)
    {
        Note($"level {level}");
        _pointer.Clear();
        _game.Platform.SetPointer(Vector2.Zero, false);
        HandOut();
        // Some levels begin in the menu, as after the result panel's menu button: the way into the day is pressed from there.
        if (_random.NextDouble() < MenuShare)
        {
            LevelManager.levelNo = level;
            _game.LoadScene(SceneCatalog.First);
        }
        else
        {
            _game.LoadLevel(level);
            // Half the days are joined late, so their end comes within the level's share of the soak: the result
            // panel, its shops and achievements, the next level, a replay or the menu.
            if (_random.NextDouble() < 0.6 && CustomerHandler._instance is { } clock)
            {
                clock.gameTimer = 3f + (float)_random.NextDouble() * 22f;
                Note($"the clock at {clock.gameTimer:0} s");
            }
        }
        _balances.Restart();
        double start = Time.UnscaledNow, end = start + seconds;
        try
        {
            Play(end);
        }
        finally
        {
            SecondsPlayed += Time.UnscaledNow - start;
        }
    }

    void Play(double end)
    {
        double leaveMenuAt = double.MaxValue;
        while (Time.UnscaledNow < end)
        {
            // Away from the days a while (the menu, its panels and shops), then on with the next level.
            if (Kitchens.Present == null)
            {
                if (leaveMenuAt == double.MaxValue) leaveMenuAt = Time.UnscaledNow + 5f + _random.NextDouble() * 40f;
                else if (Time.UnscaledNow > leaveMenuAt) return;
                _botFor = 0f;
            }
            else leaveMenuAt = double.MaxValue;
            if (_botFor > 0f)
            {
                _botFor -= Time.UnscaledDeltaTime;
                if (_botFor <= 0f) _bot.LetGo();
                _bot.BeforeFrame();
            }
            else if (_pointer.Count == 0) Plan();
            if (_botFor <= 0f && _pointer.Count > 0)
            {
                var (at, down) = _pointer.Dequeue();
                _game.Platform.SetPointer(at, down);
            }
            Frame();
        }
    }

    void Frame()
    {
        float dt = ShortestFrame + (float)_random.NextDouble() * (LongestFrame - ShortestFrame);
        if (_pausedFor > 0f)
        {
            _pausedFor -= dt;
            if (_pausedFor <= 0f) Time.TimeScale = 1f;
        }
        _frame++;
        string scene = Scenes.Active;
        try
        {
            Core.Tick(dt);
        }
        catch (Exception e)
        {
            throw Failure($"the frame threw {e.GetType().Name}: {e.Message}", e);
        }
        if (Scenes.Active != scene)
        {
            SceneChanges++;
            Note($"scene {Scenes.Active}");
        }
        var broken = CounterInvariants.Broken();
        if (_ledger.Broken() is { } coins) broken.Add(coins);
        if (_balances.AfterFrame() is { } balances) broken.Add(balances);
        if (broken.Count > 0) throw Failure(string.Join("; ", broken), null);
    }

    // Some days with helpers, balances to buy them and their offers and explanations still to come, some without;
    // poor or rich, the kitchens and decorations owned so far drawn at random, achievements reached and not claimed.
    void HandOut()
    {
        foreach (var key in new[] { StoreKeys.Bell, StoreKeys.Whistle, StoreKeys.Radio })
            if (_random.NextDouble() < 0.5) _game.SetInt(key, 1);
            else Core.Store.DeleteKey(key);
        foreach (var key in new[] { StoreKeys.BellTryDone, StoreKeys.BellTryDone2, StoreKeys.HandcuffPanel })
            if (_random.NextDouble() < 0.5) Core.Store.DeleteKey(key);
        foreach (var key in TutorialPanel.HelperTutorialKeys.Append(StoreKeys.HandCuffTut))
            if (_random.NextDouble() < 0.3) _game.SetInt(key, 1);
        bool rich = _random.NextDouble() < 0.4;
        MenuManager.handcuffNo = _random.Next(0, 3);
        MenuManager.cupcakeNo = _random.Next(0, 4);
        MenuManager.golds = rich ? _random.Next(100, 400) : _random.Next(0, 60);
        MenuManager.totalscore = rich ? _random.Next(5000, 30000) : _random.Next(0, 2000);
        ScrambledNumber.Write(StoreKeys.Handcuff, MenuManager.handcuffNo);
        ScrambledNumber.Write(StoreKeys.Cupcake, MenuManager.cupcakeNo);
        ScrambledNumber.Write(StoreKeys.Golds, MenuManager.golds);
        ScrambledNumber.Write(StoreKeys.TotalScore, MenuManager.totalscore);
        foreach (var item in EquipmentCatalogue.All)
            if (_random.NextDouble() < 0.3)
            {
                int owned = _random.Next(0, item.TopLevel + 1);
                ScrambledNumber.Write(item.Key, owned);
                if (item.equ_number != EquipmentCatalogue.FridgeNumber) continue;
                if (owned > 0) _game.SetInt(StoreKeys.Fridge, 1);
                else Core.Store.DeleteKey(StoreKeys.Fridge);
            }
        foreach (var slot in DecorationCatalogue.All)
            for (int e = 1; e < slot.elementsName.Length; e++)
                if (_random.NextDouble() < 0.2) Core.Store.DeleteKey(slot.elementsName[e]);
                else if (_random.NextDouble() < 0.1) _game.SetInt(slot.elementsName[e], 1);
        foreach (var r in RestaurantChoice.All)
        {
            if (r.OpenKey != null && _random.NextDouble() < 0.3) Core.Store.DeleteKey(r.OpenKey);
            if (_random.NextDouble() < 0.5) ScrambledNumber.Write(StoreKeys.Levels(r.Code), _random.Next(0, 11));
        }
        // Counts a little below, at or past a tier, some reached and waiting to be claimed.
        int pending = 0;
        foreach (var family in AchievementCatalogue.Families)
        {
            if (_random.NextDouble() < 0.5) continue;
            int tier = _random.Next(AchievementCatalogue.TiersPerFamily);
            _game.SetInt(family.CounterKey, Math.Max(0, family.Thresholds[tier] - _random.Next(0, 3)));
            for (int t = 0; t < AchievementCatalogue.TiersPerFamily; t++)
            {
                bool reached = t < tier || (t == tier && _random.NextDouble() < 0.5);
                if (reached) _game.SetInt(family.UnlockKeys[t], 1);
                else Core.Store.DeleteKey(family.UnlockKeys[t]);
                if (!reached || _random.NextDouble() < 0.6) Core.Store.DeleteKey(family.ClaimedKeys[t]);
                else _game.SetInt(family.ClaimedKeys[t], 1);
                if (reached && !_game.HasKey(family.ClaimedKeys[t])) pending++;
            }
        }
        AchievementChild.check_claim = pending;
        _game.SetInt(StoreKeys.ClaimValue, pending);
        Note($"handed out: {MenuManager.totalscore} coins, {MenuManager.golds} gold, bell {_game.HasKey(StoreKeys.Bell)} whistle {_game.HasKey(StoreKeys.Whistle)} radio {_game.HasKey(StoreKeys.Radio)}, {MenuManager.handcuffNo} handcuffs, {MenuManager.cupcakeNo} cupcakes, {pending} claims");
    }

    // The next few frames of pointer, a key press or a pause.
    void Plan()
    {
        double roll = _random.NextDouble();
        if (roll < 0.3) Tap(AnyPoint());
        else if (roll < 0.6) Tap(SomethingPressable() ?? AnyPoint());
        else if (roll < 0.85) Drag(SomethingPressable() ?? AnyPoint(), _random.NextDouble() < 0.7 ? SomethingPressable() ?? AnyPoint() : AnyPoint());
        else if (roll < 0.9)
        {
            var key = Keys[_random.Next(Keys.Length)];
            _game.Platform.PressKey(key);
            KeyPresses++;
            InputEvents++;
            Note($"key {key}");
        }
        else if (roll < 0.92 || (roll < 0.99 && Closing()))
        {
            _botFor = 0.5f + (float)_random.NextDouble() * 8f;
            Note($"the bot plays {_botFor:0.0} s");
        }
        else if (roll < 0.95 && _pausedFor <= 0f)
        {
            _pausedFor = 0.2f + (float)_random.NextDouble() * 3f;
            Time.TimeScale = 0f;
            Pauses++;
            Note($"pause {_pausedFor:0.00} s");
        }
        else
        {
            int idle = _random.Next(1, 90);
            var still = CurrentPointer();
            for (int i = 0; i < idle; i++) _pointer.Enqueue((still, false));
        }
    }

    // The clock is out and the day waits for the counter to clear: the bot plays more, so the day ends.
    static bool Closing() =>
        CustomerHandler._instance is { } clock && CounterInvariants.Alive(clock) && clock.timerStopped
        && UIManager._instance is { } day && !day.gameOverPanel.ActiveSelf;

    void Tap(Vector2 at)
    {
        _pointer.Enqueue((at, true));
        if (_random.NextDouble() < 0.3)
            for (int i = _random.Next(1, 20); i > 0; i--) _pointer.Enqueue((at, true));
        _pointer.Enqueue((at, false));
        Taps++;
        InputEvents += 2;
        Note($"tap {at.X:0},{at.Y:0}");
    }

    void Drag(Vector2 from, Vector2 to)
    {
        int steps = _random.Next(1, 30);
        _pointer.Enqueue((from, true));
        for (int i = 1; i <= steps; i++) _pointer.Enqueue((Vector2.Lerp(from, to, i / (float)steps), true));
        for (int i = _random.Next(0, 4); i > 0; i--) _pointer.Enqueue((to, true));
        _pointer.Enqueue((to, false));
        Drags++;
        InputEvents += steps + 2;
        Note($"drag {from.X:0},{from.Y:0} to {to.X:0},{to.Y:0} in {steps}");
    }

    Vector2 CurrentPointer() => Input.PointerScreen;

    Vector2 AnyPoint()
    {
        var size = _game.Platform.ScreenSize;
        return new Vector2((float)_random.NextDouble() * size.X, (float)_random.NextDouble() * size.Y);
    }

    /// <summary>A point inside something that takes presses: a collider in the world or a button on the screen.</summary>
    Vector2? SomethingPressable()
    {
        var colliders = Core.Objects.Colliders.Where(c => c.IsActiveAndEnabled && !c.GameObject.OnCanvas).ToList();
        var buttons = ButtonsInReach();
        if (colliders.Count + buttons.Count == 0) return null;
        var jitter = new Vector2((float)_random.NextDouble() - 0.5f, (float)_random.NextDouble() - 0.5f) * 1.6f;
        // Half the time a button, however many kitchen things there are: panels, shops and claims are buttons.
        bool button = buttons.Count > 0 && (colliders.Count == 0 || _random.NextDouble() < 0.5);
        if (!button)
        {
            var (centre, half) = colliders[_random.Next(colliders.Count)].WorldBox;
            return Viewport.WorldToScreen(new Vector3(centre + jitter * half, 0f));
        }
        // Buttons pressed seldom so far come first, so the walk goes on into panels it has not opened yet.
        double total = buttons.Sum(Weight), pick = _random.NextDouble() * total;
        var chosen = buttons[^1];
        foreach (var b in buttons)
            if ((pick -= Weight(b)) <= 0) { chosen = b; break; }
        _pressed[chosen.GameObject.Name] = _pressed.GetValueOrDefault(chosen.GameObject.Name) + 1;
        var rect = chosen.GetComponent<UiGraphic>().CanvasRect;
        return Viewport.CanvasToScreen(rect.Centre + jitter * rect.Half);
    }

    double Weight(UiButton b) => 1.0 / (1 + _pressed.GetValueOrDefault(b.GameObject.Name));

    /// <summary>Buttons a pointer could press now: shown, and not under a panel.</summary>
    static List<UiButton> ButtonsInReach()
    {
        DrawList.Build();
        return Core.Objects.All<UiButton>().Where(b => b.IsActiveAndEnabled && b.GetComponent<UiGraphic>() is { } g
            && PointerRouter.HitTest(Viewport.CanvasToScreen(g.CanvasRect.Centre)) == b.GameObject).ToList();
    }

    void Note(string input)
    {
        _lastInputs.Add($"frame {_frame}: {input}");
        if (_lastInputs.Count > 12) _lastInputs.RemoveAt(0);
    }

    Exception Failure(string what, Exception inner) => new SoakFailure(
        $"soak seed {_seed} failed at frame {_frame} (level {LevelManager.levelNo}, {Time.Now:0.00} s of game time): {what}\n" +
        $"last inputs:\n  {string.Join("\n  ", _lastInputs)}\n" +
        $"the counter:\n  {CounterInvariants.Describe()}\n" +
        $"replay: SIZZLE_SOAK_SEED={_seed} SIZZLE_SOAK_SECONDS={_secondsPerLevel} SIZZLE_SOAK_ROUNDS={_rounds}", inner);
}

/// <summary>A soak run that broke: the message carries the seed, the frame and the inputs before it.</summary>
public sealed class SoakFailure(string message, Exception inner) : Exception(message, inner);
