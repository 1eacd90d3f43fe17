using System.Globalization;

namespace SizzleStreet.Game;

/// <summary>How a day went, as the result panel and the day's counters tell it; printed as one JSON line.</summary>
public sealed record DayReport(int Level, int Target, int Coins, bool Passed, bool Expert, int Served, int Lost, int Perfect)
{
    public float Skill { get; init; }
    public int Seed { get; init; }

    public string Json() => string.Create(CultureInfo.InvariantCulture,
        $"{{\"level\":{Level},\"target\":{Target},\"coins\":{Coins},\"passed\":{Bool(Passed)},\"expert\":{Bool(Expert)},\"served\":{Served},\"lost\":{Lost},\"perfect\":{Perfect},\"skill\":{Skill:0.###},\"seed\":{Seed}}}");

    static string Bool(bool b) => b ? "true" : "false";
}
