namespace SizzleStreet.Engine;

/// <summary>Frame time. Scaled time stops when <see cref="TimeScale"/> is 0 (the game's pause).</summary>
public static class Time
{
    /// <summary>Game speed; 0 pauses clocks, walks, patience, invocations and routine waits.</summary>
    public static float TimeScale = 1f;
    public static float DeltaTime { get; private set; }
    public static float UnscaledDeltaTime { get; private set; }
    /// <summary>Seconds of game time since the engine started.</summary>
    public static double Now { get; private set; }
    public static double UnscaledNow { get; private set; }
    public static long FrameCount { get; private set; }
    /// <summary>Frame rate the game asks for; the window backend honours it.</summary>
    public static int TargetFrameRate = 60;

    internal static void Advance(float unscaledDelta)
    {
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * Math.Max(TimeScale, 0f);
        Now += DeltaTime;
        UnscaledNow += unscaledDelta;
        FrameCount++;
    }

    /// <summary>Every clock as it stands, for a replay to start a day at the very same moment.</summary>
    public static TimeState State => new(Now, UnscaledNow, FrameCount, DeltaTime, UnscaledDeltaTime, TimeScale, TargetFrameRate);

    public static void Restore(TimeState state)
    {
        (Now, UnscaledNow, FrameCount) = (state.Now, state.UnscaledNow, state.FrameCount);
        (DeltaTime, UnscaledDeltaTime) = (state.DeltaTime, state.UnscaledDeltaTime);
        (TimeScale, TargetFrameRate) = (state.TimeScale, state.TargetFrameRate);
    }

    internal static void Reset()
    {
        TimeScale = 1f;
        DeltaTime = UnscaledDeltaTime = 0f;
        Now = UnscaledNow = 0;
        FrameCount = 0;
        TargetFrameRate = 60;
    }
}

public readonly record struct TimeState(double Now, double UnscaledNow, long FrameCount, float DeltaTime, float UnscaledDeltaTime, float TimeScale, int TargetFrameRate);
