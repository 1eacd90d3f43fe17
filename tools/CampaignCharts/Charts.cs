using ScottPlot;

namespace SizzleStreet.Tools.CampaignCharts;

/// <summary>The report's charts, one PNG each: a line per skill, over the days or over the 40 levels.</summary>
static class Charts
{
    const int Width = 1000, Height = 480;

    /// <summary>
    /// Per skill, the median over campaigns of <paramref name="value"/> on each day (of those still playing that
    /// day), up to <paramref name="lastDay"/>: a slow player's long campaign would squeeze the others flat.
    /// </summary>
    public static void OverDays(string file, string title, string yLabel, IEnumerable<IGrouping<double, Run>> bySkill, Func<Day, double> value, int lastDay)
    {
        var plot = New(title, "day", yLabel);
        foreach (var skill in bySkill)
        {
            int last = Math.Min(lastDay, skill.Max(r => r.Days.Count));
            var xs = new List<double>();
            var ys = new List<double>();
            for (int d = 1; d <= last; d++)
            {
                var that = skill.Where(r => r.Days.Count >= d).Select(r => value(r.Days[d - 1])).ToList();
                // A median of one or two campaigns still playing is one seed's story, not the skill's.
                if (that.Count < Math.Max(1, skill.Count() / 2)) break;
                xs.Add(d);
                ys.Add(Stats.Median(that));
            }
            Line(plot, xs, ys, $"skill {skill.Key}");
        }
        Save(plot, file);
    }

    /// <summary>Per skill, a value for each level 1 to 40 (NaN: no day there); goal lines may be drawn across.</summary>
    public static void OverLevels(string file, string title, string yLabel, IEnumerable<(string Label, double[] ByLevel)> series,
        double? yMax = null, params (double Y, string Label)[] goals)
    {
        var plot = New(title, "level", yLabel);
        foreach (var (label, byLevel) in series)
        {
            var points = Enumerable.Range(1, byLevel.Length).Where(l => !double.IsNaN(byLevel[l - 1])).ToList();
            Line(plot, points.Select(l => (double)l).ToList(), points.Select(l => byLevel[l - 1]).ToList(), label);
        }
        foreach (var (y, label) in goals)
        {
            var goal = plot.Add.HorizontalLine(y);
            goal.LinePattern = LinePattern.Dashed;
            goal.Color = Colors.Gray;
            goal.LegendText = label;
        }
        // The restaurants' borders.
        foreach (double x in new[] { 10.5, 20.5, 30.5 })
        {
            var border = plot.Add.VerticalLine(x);
            border.LinePattern = LinePattern.Dotted;
            border.Color = Colors.LightGray;
        }
        plot.Axes.SetLimitsX(0.5, 40.5);
        if (yMax is { } top) plot.Axes.SetLimitsY(0, top);
        Save(plot, file);
    }

    /// <summary>The game's own Latin font, so the charts read the same on a machine with no fonts installed.</summary>
    public static void UseFont(string ttf)
    {
        Fonts.AddFontFile("Fredoka", ttf);
        Fonts.Default = "Fredoka";
    }

    static Plot New(string title, string x, string y)
    {
        var plot = new Plot();
        plot.Font.Set("Fredoka");
        plot.Title(title);
        plot.XLabel(x);
        plot.YLabel(y);
        return plot;
    }

    static void Line(Plot plot, List<double> xs, List<double> ys, string label)
    {
        if (xs.Count == 0) return;
        var line = plot.Add.Scatter(xs.ToArray(), ys.ToArray());
        line.LegendText = label;
        line.MarkerSize = 4;
        line.LineWidth = 2;
    }

    static void Save(Plot plot, string file)
    {
        plot.ShowLegend(Edge.Right);
        plot.SavePng(file, Width, Height);
    }
}
