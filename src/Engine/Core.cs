using System.Runtime.ExceptionServices;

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

    /// <summary>Tests set this so a fault in a behaviour fails the test instead of only reaching the log.</summary>
    public static bool StrictErrors;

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
    }

    public static void Tick(float unscaledDelta)
    {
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

    static void Enter(FramePhase phase)
    {
        Phase = phase;
        PhaseStarted?.Invoke(phase);
    }

    internal static void Guard(Action action, Behaviour owner, string what)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Report(e, $"{what} of {owner.GetType().Name} on {owner.GameObject?.Name}");
        }
    }

    /// <summary>As above for a call made on <paramref name="owner"/> itself, so a cached delegate serves every behaviour.</summary>
    internal static void Guard(Action<Behaviour> action, Behaviour owner, string what)
    {
        try
        {
            action(owner);
        }
        catch (Exception e)
        {
            Report(e, $"{what} of {owner.GetType().Name} on {owner.GameObject?.Name}");
        }
    }

    /// <summary>A fault in a behaviour is logged with its place; the frame goes on unless <see cref="StrictErrors"/>.</summary>
    internal static void Report(Exception e, string where)
    {
        Log.Error($"{where} failed: {e}");
        if (StrictErrors) ExceptionDispatchInfo.Capture(e).Throw();
    }
}

public enum FramePhase { Idle, Time, Input, Update, Invocations, Routines, Overlaps, Animation, Cleanup, Store }
