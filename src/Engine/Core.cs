namespace SizzleStreet.Engine;

/// <summary>
/// The engine's frame. Each <see cref="Tick"/> runs these phases, always in this order:
/// 1. time advances (scaled by <see cref="Time.TimeScale"/>);
/// 2. input: pointer press, drag and release are routed, keys are latched for this frame;
/// 3. behaviours that became active get Start, then every active behaviour gets Update;
/// 4. timed invocations that are due, then step-wise routines whose wait is over;
/// 5. overlap events of box colliders (overlap every step, overlap-end once);
/// 6. animation: tweens, sprite animations, particles;
/// 7. objects marked for destruction go, then a requested scene load happens;
/// 8. the settings store is flushed if this frame changed it (an oversized one at most once a second).
/// Before the first phase the store notes where it stands, so a frame that fails can be undone in it.
/// Drawing follows, done by the platform from <see cref="Objects"/>.
/// </summary>
public static class Core
{
    public static readonly ObjectRegistry Objects = new();
    internal static readonly InvocationQueue Invocations = new();
    internal static readonly RoutineRunner Routines = new();
    static long _serial;

    public static IPlatform Platform { get; private set; } = new HeadlessPlatform();
    public static SettingsStore Store { get; private set; }

    /// <summary>No window shows the frames (tests, the bot, benchmarks): what only feeds the picture may be left out.</summary>
    public static bool Windowless => Platform.Windowless;

    /// <summary>Tests set this so a fault in game code leaves <see cref="Tick"/> and fails the test, without the crash flow.</summary>
    public static bool StrictErrors;

    /// <summary>
    /// The game's answer to a fault that ended a frame (report it, show something safe). It runs after the store
    /// went back to where the last whole frame left it; a scene it asks for is built before the next frame.
    /// Unset, the fault leaves <see cref="Tick"/>.
    /// </summary>
    public static Action<FrameFault> Faulted;

    // A fault that ends its recovery this many times in a row stops the game rather than trying forever.
    const int FaultsBeforeQuit = 3;
    static Exception _located;
    static string _place;

    /// <summary>Set when the game asks to close; the window loop ends after the current frame.</summary>
    public static bool QuitRequested { get; private set; }

    public static void Quit() => QuitRequested = true;

    /// <summary>Which phase is running, for the frame-order test and for diagnostics.</summary>
    public static FramePhase Phase { get; private set; } = FramePhase.Idle;

    public static event Action<FramePhase> PhaseStarted;

    internal static long NextSerial() => ++_serial;

    /// <summary>Throws away every object, timer and routine and starts over on this platform and store.</summary>
    public static void Reset(IPlatform platform, SettingsStore store)
    {
        Objects.Clear();
        Invocations.Clear();
        Routines.Clear();
        Overlaps.Clear();
        PointerRouter.Reset();
        Input.Reset();
        Time.Reset();
        Scenes.Reset();
        Resources.Reset();
        Audio.Reset();
        Platform = platform;
        Store = store;
        QuitRequested = false;
        PhaseStarted = null;
        Faulted = null;
        _located = null;
    }

    public static void Tick(float unscaledDelta)
    {
        if (StrictErrors || Faulted == null)
        {
            RunFrame(unscaledDelta);
            return;
        }
        try
        {
            RunFrame(unscaledDelta);
        }
        catch (Exception e)
        {
            Recover(e);
        }
    }

    static void RunFrame(float unscaledDelta)
    {
        Store?.Checkpoint();
        Enter(FramePhase.Time);
        Time.Advance(unscaledDelta);

        Enter(FramePhase.Input);
        Input.BeginFrame(Platform.ReadInput());
        PointerRouter.Route();

        Enter(FramePhase.Update);
        Objects.RunStarts();
        Objects.RunUpdates();

        Enter(FramePhase.Invocations);
        Invocations.Tick();
        Enter(FramePhase.Routines);
        Routines.Tick();

        Enter(FramePhase.Overlaps);
        Overlaps.Step();

        Enter(FramePhase.Animation);
        Animation.Tick();

        Enter(FramePhase.Cleanup);
        Objects.FlushDestroyed();
        Scenes.ApplyPendingLoad();
        Objects.FlushDestroyed();

        Enter(FramePhase.Store);
        if (Store != null && Store.IsDirty) Store.FlushIfDue();
        Enter(FramePhase.Idle);
    }

    // The frame's half-made changes to the store are undone, the game is told, and what it asked for (a safe
    // scene) is built now, so the faulty objects never run again. A fault in that recovery is told in turn.
    static void Recover(Exception fault)
    {
        for (int attempt = 1; fault != null; attempt++)
        {
            var told = new FrameFault(fault, PlaceOf(fault), Phase, attempt);
            Enter(FramePhase.Idle);
            Store?.RollBack();
            // The whole of it goes to the game's report, which tells the player; the log has it in a line.
            Log.ErrorToldElsewhere($"{told.Place} failed: {fault.GetType().Name}: {fault.Message}");
            if (attempt >= FaultsBeforeQuit)
            {
                Log.Error("the game keeps failing while it recovers from a fault; quitting");
                Quit();
                return;
            }
            fault = null;
            try
            {
                Faulted(told);
                if (QuitRequested) return;
                Objects.FlushDestroyed();
                Scenes.ApplyPendingLoad();
                Objects.FlushDestroyed();
            }
            catch (Exception again)
            {
                fault = again;
            }
        }
    }

    static string PlaceOf(Exception e) => ReferenceEquals(e, _located) ? _place : $"the {Phase} phase";

    static void Enter(FramePhase phase)
    {
        Phase = phase;
        PhaseStarted?.Invoke(phase);
    }

    /// <summary>Runs game code of <paramref name="owner"/>; a fault goes on to the frame's end, its place noted.</summary>
    internal static void Guard(Action action, Behaviour owner, string what)
    {
        try
        {
            action();
        }
        catch (Exception e) when (Locate(e, what, owner))
        {
        }
    }

    /// <summary>As above for a call made on <paramref name="owner"/> itself, so a cached delegate serves every behaviour.</summary>
    internal static void Guard(Action<Behaviour> action, Behaviour owner, string what)
    {
        try
        {
            action(owner);
        }
        catch (Exception e) when (Locate(e, what, owner))
        {
        }
    }

    /// <summary>
    /// Notes where a fault began; a filter, so it runs before anything unwinds and never catches. The innermost
    /// place wins: a pointer call that started a behaviour names the behaviour.
    /// </summary>
    internal static bool Locate(Exception e, string what, Behaviour owner) =>
        Locate(e, $"{what} of {owner.GetType().Name} on {owner.GameObject?.Name}");

    internal static bool Locate(Exception e, string place)
    {
        if (!ReferenceEquals(e, _located))
        {
            _located = e;
            _place = place;
        }
        return false;
    }
}

public enum FramePhase { Idle, Time, Input, Update, Invocations, Routines, Overlaps, Animation, Cleanup, Store }
