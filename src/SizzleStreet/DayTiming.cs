using System.Diagnostics;
using System.Globalization;

namespace SizzleStreet;

/// <summary>
/// --timing: how long a headless bot day took, start-up (process start to the end of the first frame, which
/// loads the level) apart from the rest of the day, in wall and processor time. It goes to standard error so
/// the result line stays the same.
/// </summary>
internal sealed class DayTiming
{
    readonly Stopwatch _wall = new();
    TimeSpan _cpuAtStart;
    double _startupMs;

    readonly double[] _phaseMs = new double[16];
    long _phaseStart; SizzleStreet.Engine.FramePhase _phase;
    public void FirstFrameDone()
    {
        SizzleStreet.Engine.Core.PhaseStarted += p => { long now = Stopwatch.GetTimestamp(); _phaseMs[(int)_phase] += (now - _phaseStart) * 1000.0 / Stopwatch.Frequency; _phase = p; _phaseStart = now; };
        _startupMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        _cpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
        _wall.Start();
    }

    /// <summary>After the last frame; <paramref name="frames"/> are those after the first.</summary>
    public void Report(int frames, float step)
    {
        double dayMs = _wall.Elapsed.TotalMilliseconds;
        double cpuMs = (Process.GetCurrentProcess().TotalProcessorTime - _cpuAtStart).TotalMilliseconds;
        double gameSeconds = frames * (double)step;
        for (int k = 0; k < 10; k++) Console.Error.Write($"{(SizzleStreet.Engine.FramePhase)k}={_phaseMs[k]:0} ");
        var R = SizzleStreet.Engine.Core.Objects; int act=0; foreach (var ob in R.Objects) if (ob.ActiveInHierarchy) act++; int lc=0; foreach (var c in R.Colliders) if (c.IsActiveAndEnabled) lc++; int ab=0; foreach (var b in R.Behaviours) if (b.IsActiveAndEnabled) ab++;
        Console.Error.Write($"objects={R.Objects.Count} active={act} behaviours={R.Behaviours.Count} activeB={ab} colliders={R.Colliders.Count} live={lc} drawables={R.Drawables.Count} ");
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{{\"startup_ms\":{_startupMs:0},\"day_ms\":{dayMs:0.0},\"day_cpu_ms\":{cpuMs:0.0},\"game_seconds\":{gameSeconds:0.##},\"times_real_time\":{gameSeconds * 1000 / dayMs:0}}}"));
    }
}
