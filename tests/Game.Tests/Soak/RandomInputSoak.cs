using System.Numerics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game.Tests.Soak;

/// <summary>
/// Random play over a restaurant's levels, one after another: taps anywhere and on whatever can be pressed, drags
/// from one thing to another or into nowhere, key presses, frames from 1/240 s to 1/20 s long, and stretches
/// of paused time. Stretches of real play by the autoplay bot are mixed in, so the days get busy (customers
/// served, paid, running off unpaid, the clock running out) and the random input lands in every state. After
/// every frame the restaurant's invariants and its coin ledger are checked; a fault anywhere fails the run. The seed fixes every
/// choice, so a failure is replayed by running the same seed again.
/// </summary>
public sealed class RandomInputSoak
{
    const float ShortestFrame = 1f / 240f, LongestFrame = 1f / 20f;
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
    public long Frames => _frame;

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
        HandOutHelpers();
        _game.LoadLevel(level);
        double end = Time.UnscaledNow + seconds;
        while (Time.UnscaledNow < end)
        {
            // A day that ended, or a press that left the restaurant for the menu, goes on with the next level.
            if (Kitchens.Present == null) return;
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
        try
        {
            Core.Tick(dt);
        }
        catch (Exception e)
        {
            throw Failure($"the frame threw {e.GetType().Name}: {e.Message}", e);
        }
        var broken = CounterInvariants.Broken();
        if (_ledger.Broken() is { } coins) broken.Add(coins);
        if (broken.Count > 0) throw Failure(string.Join("; ", broken), null);
    }

    // Some days with helpers, balances to buy them and their offers and explanations still to come, some without.
    void HandOutHelpers()
    {
        foreach (var key in new[] { StoreKeys.Bell, StoreKeys.Whistle, StoreKeys.Radio })
            if (_random.NextDouble() < 0.5) _game.SetInt(key, 1);
            else Core.Store.DeleteKey(key);
        foreach (var key in new[] { StoreKeys.BellTryDone, StoreKeys.BellTryDone2, StoreKeys.HandcuffPanel })
            if (_random.NextDouble() < 0.5) Core.Store.DeleteKey(key);
        foreach (var key in TutorialPanel.HelperTutorialKeys.Append(StoreKeys.HandCuffTut))
            if (_random.NextDouble() < 0.3) _game.SetInt(key, 1);
        MenuManager.handcuffNo = _random.Next(0, 3);
        MenuManager.cupcakeNo = _random.Next(0, 4);
        MenuManager.golds = _random.Next(0, 60);
        MenuManager.totalscore = _random.Next(0, 2000);
        ScrambledNumber.Write(StoreKeys.Handcuff, MenuManager.handcuffNo);
        ScrambledNumber.Write(StoreKeys.Cupcake, MenuManager.cupcakeNo);
        ScrambledNumber.Write(StoreKeys.Golds, MenuManager.golds);
        ScrambledNumber.Write(StoreKeys.TotalScore, MenuManager.totalscore);
        Note($"helpers: bell {_game.HasKey(StoreKeys.Bell)} whistle {_game.HasKey(StoreKeys.Whistle)} radio {_game.HasKey(StoreKeys.Radio)}, {MenuManager.handcuffNo} handcuffs, {MenuManager.cupcakeNo} cupcakes");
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
            Note($"key {key}");
        }
        else if (roll < 0.92)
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

    void Tap(Vector2 at)
    {
        _pointer.Enqueue((at, true));
        if (_random.NextDouble() < 0.3)
            for (int i = _random.Next(1, 20); i > 0; i--) _pointer.Enqueue((at, true));
        _pointer.Enqueue((at, false));
        Taps++;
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
        var buttons = Core.Objects.All<UiButton>().Where(b => b.IsActiveAndEnabled).ToList();
        int count = colliders.Count + buttons.Count;
        if (count == 0) return null;
        int pick = _random.Next(count);
        var jitter = new Vector2((float)_random.NextDouble() - 0.5f, (float)_random.NextDouble() - 0.5f) * 1.6f;
        if (pick < colliders.Count)
        {
            var (centre, half) = colliders[pick].WorldBox;
            return Viewport.WorldToScreen(new Vector3(centre + jitter * half, 0f));
        }
        var rect = buttons[pick - colliders.Count].GetComponent<UiGraphic>().CanvasRect;
        return Viewport.CanvasToScreen(rect.Centre + jitter * rect.Half);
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
