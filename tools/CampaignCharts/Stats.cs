namespace SizzleStreet.Tools.CampaignCharts;

/// <summary>The few figures the report takes of a list of numbers.</summary>
static class Stats
{
    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        if (sorted.Length == 0) return double.NaN;
        int mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }

    /// <summary>The share of <paramref name="values"/> that hold, or NaN for none.</summary>
    public static double Rate<T>(IReadOnlyCollection<T> values, Func<T, bool> holds) =>
        values.Count == 0 ? double.NaN : values.Count(holds) / (double)values.Count;

    public static string Percent(double rate) => double.IsNaN(rate) ? "–" : $"{rate * 100:0}%";

    public static string Number(double value, string format = "0") => double.IsNaN(value) ? "–" : value.ToString(format, System.Globalization.CultureInfo.InvariantCulture);
}
