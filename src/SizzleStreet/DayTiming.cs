using System.Diagnostics;
using System.Globalization;

namespace SizzleStreet;

/// <summary>
/// --timing: how long a headless bot day (or a replayed one) took, start-up (process start to the end of the first frame, which
/// loads the level) apart from the rest of the day, in wall and processor time. It goes to standard error so
/// the result line stays the same.
/// </summary>
internal sealed class DayTiming
{
    readonly Stopwatch _wall = new();
    TimeSpan _cpuAtStart;
    double _startupMs;

    public void FirstFrameDone()
    {
        _startupMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        _cpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
        _wall.Start();
    }

    /// <summary>After the last frame; <paramref name="gameSeconds"/> were played after the first.</summary>
    public void Report(double gameSeconds)
    {
        double dayMs = _wall.Elapsed.TotalMilliseconds;
        double cpuMs = (Process.GetCurrentProcess().TotalProcessorTime - _cpuAtStart).TotalMilliseconds;
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{{\"startup_ms\":{_startupMs:0},\"day_ms\":{dayMs:0.0},\"day_cpu_ms\":{cpuMs:0.0},\"game_seconds\":{gameSeconds:0.##},\"times_real_time\":{gameSeconds * 1000 / dayMs:0}}}"));
    }
}
