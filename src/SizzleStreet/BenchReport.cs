using System.Globalization;

namespace SizzleStreet;

/// <summary>Frame times of a benchmark run and what was drawn, printed as the one JSON line tools/bench.sh reads.</summary>
internal sealed class BenchReport
{
    readonly List<double> _frameMs = new();
    long _sprites, _texts;
    double _seconds;

    public void Add(double frameMs, int sprites, int texts)
    {
        _frameMs.Add(frameMs);
        _sprites += sprites;
        _texts += texts;
        _seconds += frameMs / 1000.0;
    }

    public string Json(int width, int height)
    {
        var sorted = _frameMs.Order().ToArray();
        int n = Math.Max(1, sorted.Length);
        double Percentile(double p) => sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];
        return string.Create(CultureInfo.InvariantCulture,
            $"{{\"median_ms\":{Percentile(0.5):0.000},\"p95_ms\":{Percentile(0.95):0.000},\"max_ms\":{(sorted.Length == 0 ? 0 : sorted[^1]):0.000},\"fps\":{sorted.Length / Math.Max(_seconds, 1e-9):0.0},\"sprites\":{_sprites / (double)n:0.0},\"texts\":{_texts / (double)n:0.0},\"width\":{width},\"height\":{height}}}");
    }
}
