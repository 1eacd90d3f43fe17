using System.Globalization;
using System.Text;
using SizzleStreet.Engine.RaylibBackend;

namespace SizzleStreet;

/// <summary>Frame times of a benchmark run and what was drawn, printed as the one JSON line tools/bench.sh reads.</summary>
internal sealed class BenchReport
{
    readonly List<double> _frameMs = new();
    readonly List<double> _tickMs = new(), _buildMs = new(), _drawMs = new(), _presentMs = new();
    long _sprites, _texts, _quads, _batches, _allocated;
    double _seconds, _pixels;
    // Processor time of every thread (the software renderer's too): steadier than wall time on a shared machine.
    readonly TimeSpan _processorAtStart = ProcessorTime();

    static TimeSpan ProcessorTime()
    {
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }

    public void Add(double frameMs, int sprites, int texts, FrameCost cost)
    {
        _frameMs.Add(frameMs);
        _sprites += sprites;
        _texts += texts;
        _seconds += frameMs / 1000.0;
        _tickMs.Add(cost.TickMs);
        _buildMs.Add(cost.BuildMs);
        _drawMs.Add(cost.DrawMs);
        _presentMs.Add(cost.PresentMs);
        _quads += cost.Quads;
        _batches += cost.Batches;
        _pixels += cost.Pixels;
        _allocated += cost.AllocatedBytes;
    }

    /// <summary>The process's resident set at the end of the run, the figure a bare window is held against.</summary>
    static double ResidentMegabytes()
    {
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return self.WorkingSet64 / 1048576.0;
    }

    /// <summary>
    /// Frame times (median, p95, max), the mean processor time of a frame over all threads, the median of each
    /// part of the frame, the mean of what was drawn, and the quads of the last frame as "WxH" sizes ("WxHp"
    /// when point sampled) for a yardstick loop to draw the same.
    /// </summary>
    public string Json(int width, int height)
    {
        var sorted = _frameMs.Order().ToArray();
        int n = Math.Max(1, sorted.Length);
        double Percentile(double p) => sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];
        static double Median(List<double> values)
        {
            if (values.Count == 0) return 0;
            var s = values.Order().ToArray();
            return s[(s.Length - 1) / 2];
        }
        var sizes = new StringBuilder();
        foreach (var q in FrameCost.LastQuadSizes)
            sizes.Append(sizes.Length == 0 ? "" : ",").Append(CultureInfo.InvariantCulture, $"\"{MathF.Round(q.Width):0}x{MathF.Round(q.Height):0}{(q.PointSampled ? "p" : "")}\"");
        return string.Create(CultureInfo.InvariantCulture,
            $"{{\"median_ms\":{Percentile(0.5):0.000},\"p95_ms\":{Percentile(0.95):0.000},\"max_ms\":{(sorted.Length == 0 ? 0 : sorted[^1]):0.000},\"cpu_ms\":{(ProcessorTime() - _processorAtStart).TotalMilliseconds / n:0.000},\"fps\":{sorted.Length / Math.Max(_seconds, 1e-9):0.0},\"sprites\":{_sprites / (double)n:0.0},\"texts\":{_texts / (double)n:0.0},\"width\":{width},\"height\":{height},")
            + string.Create(CultureInfo.InvariantCulture,
            $"\"tick_ms\":{Median(_tickMs):0.000},\"build_ms\":{Median(_buildMs):0.000},\"draw_ms\":{Median(_drawMs):0.000},\"present_ms\":{Median(_presentMs):0.000},\"quads\":{_quads / (double)n:0.0},\"batches\":{_batches / (double)n:0.0},\"pixels\":{_pixels / n:0},\"alloc_bytes\":{_allocated / n},\"rss_mb\":{ResidentMegabytes():0.0},\"gc_heap_mb\":{GC.GetGCMemoryInfo().HeapSizeBytes / 1048576.0:0.0},\"gc_committed_mb\":{GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0:0.0},\"quad_sizes\":[{sizes}]}}");
    }
}
