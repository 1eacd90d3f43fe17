using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>
/// Moments of a start (process start to first frame) by name, for --startup-probe: where a start's time goes,
/// each from whichever thread reached it.
/// </summary>
public static class StartupTimes
{
    static readonly List<(string Name, long At)> Moments = new();

    public static void Mark(string name)
    {
        long now = Stopwatch.GetTimestamp();
        lock (Moments) Moments.Add((name, now));
    }

    /// <summary>Each moment as <c>"name_ms":N</c>, milliseconds after the process started, in the order reached.</summary>
    public static string Json()
    {
        // The process's start is known to the system clock only; the moments are taken on the monotonic one.
        double sinceStart = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        long now = Stopwatch.GetTimestamp();
        var json = new StringBuilder();
        lock (Moments)
            foreach (var (name, at) in Moments.OrderBy(m => m.At))
                json.Append(CultureInfo.InvariantCulture, $"\"{name}_ms\":{sinceStart - Stopwatch.GetElapsedTime(at, now).TotalMilliseconds:0},");
        return json.ToString();
    }
}
