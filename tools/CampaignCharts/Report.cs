/*
 * Turns the campaigns into six PNG charts and a Markdown page that shows them. Write groups the
 * runs by skill, draws the charts, then passes one StringBuilder through Goals, Totals and
 * PerLevel, so their call order is the page's order. Levels count from 1 while the arrays from
 * ByLevel count from 0, so level l sits at index l - 1. NaN means no data: it prints as a dash,
 * and every comparison with it is false, so the way a check is phrased decides how an empty level
 * is counted.
 */
using System.Text;

namespace SizzleStreet.Tools.CampaignCharts;

/// <summary>docs/campaign.md: how the campaigns went, the goals the economy is tuned to, and the charts.</summary>
static class Report
{
    const int Levels = 40;
    // The goals: a competent player (0.6) and a practised one (0.8).
    const double Competent = 0.6, Practised = 0.8;
    const int DaysGoal = 60;
    const double FinishGoal = 0.8, FirstTryGoal = 0.8, StarLow = 0.2, StarHigh = 0.6;
    // A level may be this much harder than the next (one campaign in ten of first tries; more days give the star).
    const double PassMargin = 0.1, StarMargin = 0.15;
    // The charts over days stop here, past the competent player's campaign.
    const int ChartDays = 80;

    /// <summary>
    /// Returns the path of the page it wrote, replacing an earlier page there. The dayCap is only
    /// quoted in the text; it filters no campaign.
    /// </summary>
    public static string Write(List<Run> runs, string outFolder, string madeBy, int dayCap)
    {
        string charts = Path.Combine(outFolder, "campaign");
        // Has to come before the first chart is saved. It creates outFolder as well when that is
        // missing, and does nothing when both exist.
        Directory.CreateDirectory(charts);
        // Sorted by skill so that chart lines, table rows and table columns all run from the
        // lowest skill to the highest.
        var bySkill = runs.GroupBy(r => r.Skill).OrderBy(g => g.Key).ToList();

        Charts.OverDays(Path.Combine(charts, "coins.png"), $"Coins in hand after each day (median of campaigns; first {ChartDays} days)", "coins", bySkill, d => d.Coins, ChartDays);
        Charts.OverDays(Path.Combine(charts, "gold.png"), $"Gold in hand after each day (median of campaigns; first {ChartDays} days)", "gold", bySkill, d => d.Gold, ChartDays);
        Charts.OverDays(Path.Combine(charts, "purchases.png"), $"Purchases made by each day (median of campaigns, counted; first {ChartDays} days)", "purchases so far",
            bySkill, d => d.PurchasesSoFar, ChartDays);
        // Failed tries count too: two failures and a pass on level 7 make 3 days. Campaigns that
        // never passed the level are left out, and a level that nobody cleared becomes NaN, which
        // the chart skips.
        Charts.OverLevels(Path.Combine(charts, "days-per-level.png"), "Days spent on each level (mean of campaigns that cleared it)", "days",
            bySkill.Select(g => ($"skill {g.Key}", ByLevel(l => Mean(g.Where(r => Cleared(r, l)).Select(r => (double)r.Days.Count(d => d.Level == l)))))));
        // The axis ends at 1.05 so that a line at 100% stays clear of the top edge.
        Charts.OverLevels(Path.Combine(charts, "pass-rate.png"), "First try passed, per level", "share of campaigns",
            bySkill.Select(g => ($"skill {g.Key}", ByLevel(l => FirstTryRate(g, l)))), 1.05, (FirstTryGoal, "goal at 0.6: 80%"));
        Charts.OverLevels(Path.Combine(charts, "star-rate.png"), "Expert star earned, per level (share of days played there)", "share of days",
            bySkill.Select(g => ($"skill {g.Key}", ByLevel(l => StarRate(g, l)))), 1.05, (StarLow, "goal at 0.8: 20%"), (StarHigh, "to 60%"));

        var text = new StringBuilder();
        text.AppendLine("# The whole game, played by the bot");
        text.AppendLine();
        text.AppendLine($"Made by `{madeBy}`: each campaign is one new store played by `--headless --campaign` from the");
        text.AppendLine("menu's first start to the end of level 40 (or to the day cap), a failed level played again the next day.");
        text.AppendLine("Between days the bot claims every achievement tier it has unlocked and buys through the real shops:");
        text.AppendLine("the restaurant's equipment first, the station that holds a day back most first (every item's first");
        text.AppendLine("upgrade before any second; it saves for the next one rather than buy a lesser one), then, once the");
        text.AppendLine("kitchen is complete, decorations by bonus per coin. During a day it buys a helper from an offer when");
        text.AppendLine("its price is earned (the balance still covers the equipment the restaurant lacks). It never takes the");
        text.AppendLine($"gold panel's free reward or a video's. Campaigns: {string.Join(", ", bySkill.Select(g => $"{g.Count()} at skill {g.Key}"))}; at most {dayCap} days.");
        text.AppendLine();

        Goals(text, bySkill);
        Totals(text, bySkill);
        PerLevel(text, bySkill);

        text.AppendLine("## Charts");
        text.AppendLine();
        // These names must match the PNG names passed to the charts above; nothing checks them,
        // and a mismatch only shows as a broken image. The links are relative to the page, which
        // sits beside the campaign folder.
        foreach (var (file, what) in new[]
        {
            ("coins", "Coins in hand"), ("gold", "Gold in hand"), ("purchases", "Purchases over time"),
            ("days-per-level", "Days per level"), ("pass-rate", "First tries passed"), ("star-rate", "Expert stars"),
        })
            text.AppendLine($"![{what}](campaign/{file}.png)").AppendLine();
        string doc = Path.Combine(outFolder, "campaign.md");
        File.WriteAllText(doc, text.ToString());
        return doc;
    }

    static void Goals(StringBuilder text, List<IGrouping<double, Run>> bySkill)
    {
        text.AppendLine("## The goals");
        text.AppendLine();
        // Exact comparison of doubles works here because 0.6 read from JSON gives the same double
        // as the literal. When no campaign has the skill the list is empty, and the rates below
        // become NaN.
        var competent = bySkill.FirstOrDefault(g => g.Key == Competent)?.ToList() ?? new();
        var practised = bySkill.FirstOrDefault(g => g.Key == Practised)?.ToList() ?? new();
        text.AppendLine("| goal | measured | met |");
        text.AppendLine("|---|---|---|");

        // A campaign must both finish and stay within the limit: 4 of 5 doing so gives 0.8, which
        // meets the goal. With no campaigns the rate is NaN and the mark is no.
        double finished = Stats.Rate(competent, r => r.Finished && r.Days.Count <= DaysGoal);
        // An unfinished campaign shows as the days it lasted after a > sign, so >90 means 90 days
        // played without an end.
        text.AppendLine($"| skill 0.6 finishes the campaign within {DaysGoal} days in at least 80% of campaigns | {Stats.Percent(finished)} ({string.Join(", ", competent.Select(r => r.Finished ? r.Days.Count.ToString() : $">{r.Days.Count}"))} days) | {Mark(finished >= FinishGoal)} |");

        var firstTries = ByLevel(l => FirstTryRate(competent, l));
        // A level without a first try is NaN, compares false and is not listed.
        var shortOf = Enumerable.Range(1, Levels).Where(l => firstTries[l - 1] < FirstTryGoal).ToList();
        // NaN is filtered out first because Min would return it if it were present; the NaN put in
        // for an empty sequence keeps Min from throwing, and prints as a dash.
        text.AppendLine($"| skill 0.6 passes every level in at least 80% of first tries | lowest {Stats.Percent(firstTries.Where(r => !double.IsNaN(r)).DefaultIfEmpty(double.NaN).Min())}; below 80%: {List(shortOf, l => $"{l} ({Stats.Percent(firstTries[l - 1])})")} | {Mark(shortOf.Count == 0)} |");

        for (int k = 0; k < 4; k++)
        {
            int last = 10 * (k + 1);
            int restaurant = k;
            var levels = competent.Select(r => r.FullEquipmentLevel[restaurant]).ToList();
            // The comparison is strict: for the first restaurant, level 9 counts and level 10 does
            // not. A null, meaning never fully equipped, counts against the goal. The mark needs a
            // share of exactly 1, which a count divided by itself gives without rounding error.
            double before = Stats.Rate(levels, l => l != null && l < last);
            text.AppendLine($"| skill 0.6 owns restaurant {k + 1}'s full equipment before level {last} | {Stats.Percent(before)} of campaigns (levels {string.Join(", ", levels.Select(l => l?.ToString() ?? "never"))}) | {Mark(before == 1)} |");
        }

        var stars = ByLevel(l => StarRate(practised, l));
        // Written as a negated range so that a NaN level is listed as outside; testing for below
        // or above the range would pass over it. Both ends count as inside.
        var outside = Enumerable.Range(1, Levels).Where(l => !(stars[l - 1] >= StarLow && stars[l - 1] <= StarHigh)).ToList();
        text.AppendLine($"| skill 0.8 earns the expert star in 20–60% of days on every level | outside: {List(outside, l => $"{l} ({Stats.Percent(stars[l - 1])})")} | {Mark(outside.Count == 0)} |");

        // Index l - 1 is level l and index l is the level after it, so the range stops at 39. The
        // 1e-9 absorbs rounding: 0.8 - 0.1 comes out just above 0.7, and without it a gap of
        // exactly ten points, 70% before 80%, would be reported. A pair with a NaN on either side
        // is not reported.
        var harder = Enumerable.Range(1, Levels - 1).Where(l => firstTries[l - 1] < firstTries[l] - PassMargin - 1e-9).ToList();
        text.AppendLine($"| no level harder than the next by more than a small margin: first tries at 0.6 ({PassMargin * 100:0} points) | harder: {List(harder, l => $"{l} ({Stats.Percent(firstTries[l - 1])} vs {Stats.Percent(firstTries[l])})")} | {Mark(harder.Count == 0)} |");
        // The same test with the wider margin: 30% before 50% is reported, since 0.30 is below
        // 0.35, while 40% before 50% is not.
        var starHarder = Enumerable.Range(1, Levels - 1).Where(l => stars[l - 1] < stars[l] - StarMargin - 1e-9).ToList();
        text.AppendLine($"| ...and stars at 0.8 ({StarMargin * 100:0} points) | harder: {List(starHarder, l => $"{l} ({Stats.Percent(stars[l - 1])} vs {Stats.Percent(stars[l])})")} | {Mark(starHarder.Count == 0)} |");
        text.AppendLine();
    }

    static void Totals(StringBuilder text, List<IGrouping<double, Run>> bySkill)
    {
        text.AppendLine("## Per skill");
        text.AppendLine();
        text.AppendLine("Medians over the campaigns of the skill; days per restaurant and the level of full equipment over the campaigns that got there.");
        text.AppendLine();
        text.AppendLine("| skill | finished | days | days: hot dogs / noodles / pizza / burgers | full equipment at level | coins earned | claimed | spent | gold earned | claimed | spent | left: coins / gold | stars | days stuck (all campaigns) |");
        text.AppendLine("|---:|---:|---:|---|---|---:|---:|---:|---:|---:|---:|---|---:|---:|");
        foreach (var g in bySkill)
        {
            var runs = g.ToList();
            // Nulls are dropped before the median, so levels 7, null and 9 give 8, and a
            // restaurant that no campaign got to gives a dash. Each array needs at least four
            // entries, one per restaurant.
            string perRestaurant(Func<Run, int?[]> of) => string.Join(" / ", Enumerable.Range(0, 4).Select(k =>
                Stats.Number(Stats.Median(runs.Select(r => of(r)[k]).Where(v => v != null).Select(v => (double)v.Value)))));
            // The name must be an integer property of the summary line; a misspelt one throws when
            // the row is built.
            double med(string name) => Stats.Median(runs.Select(r => (double)r.Total(name)));
            // Stuck days are summed, unlike the medians beside them, so that a single stuck
            // campaign still shows.
            text.AppendLine($"| {g.Key} | {runs.Count(r => r.Finished)} / {runs.Count} | {Stats.Number(Stats.Median(runs.Select(r => (double)r.Days.Count)))} | {perRestaurant(r => r.RestaurantDays)} | {perRestaurant(r => r.FullEquipmentLevel)} | {Stats.Number(med("coins_earned"))} | {Stats.Number(med("coins_claimed"))} | {Stats.Number(med("coins_spent"))} | {Stats.Number(med("gold_earned"))} | {Stats.Number(med("gold_claimed"))} | {Stats.Number(med("gold_spent"))} | {Stats.Number(med("coins"))} / {Stats.Number(med("gold"))} | {Stats.Number(med("stars"))} | {runs.Sum(r => r.Total("stuck_days"))} |");
        }
        text.AppendLine();
    }

    static void PerLevel(StringBuilder text, List<IGrouping<double, Run>> bySkill)
    {
        text.AppendLine("## Per level");
        text.AppendLine();
        text.AppendLine("Per skill: first tries passed / expert stars over all days played there / mean coins of the first try. The target is the day's (the expert target is half as much again).");
        text.AppendLine();
        text.AppendLine("| level | target | " + string.Join(" | ", bySkill.Select(g => $"skill {g.Key}")) + " |");
        // One separator per skill, to match the header above; a Markdown table breaks when the two
        // differ in column count.
        text.AppendLine("|---:|---:|" + string.Concat(bySkill.Select(_ => "---|")));
        for (int l = 1; l <= Levels; l++)
        {
            int level = l;
            // Taken from the first day found at this level, starting with the lowest skill, so it
            // assumes that all campaigns ran with the same targets. It is 0, printed as a dash,
            // when nobody played the level or that day had no target.
            int target = bySkill.SelectMany(g => g).SelectMany(r => r.Days).FirstOrDefault(d => d.Level == level)?.Target ?? 0;
            var cells = bySkill.Select(g =>
            {
                var first = g.SelectMany(r => r.Days).Where(d => d.Level == level && d.FirstTry).ToList();
                // The mean covers failed first tries as well as passed ones, while the star share
                // in the middle also includes replays. Without any first try the whole cell is a
                // dash, which also keeps Average from throwing on an empty list.
                return first.Count == 0 ? "–" : $"{Stats.Percent(FirstTryRate(g, level))} / {Stats.Percent(StarRate(g, level))} / {Stats.Number(first.Average(d => d.Earned))}";
            });
            text.AppendLine($"| {l} | {(target > 0 ? target.ToString() : "–")} | {string.Join(" | ", cells)} |");
        }
        text.AppendLine();
    }

    /// <summary>
    /// Pools the days of all the given runs instead of averaging per campaign: 9 passes in 12 first
    /// tries give 0.75.
    /// </summary>
    static double FirstTryRate(IEnumerable<Run> runs, int level) =>
        Stats.Rate(runs.SelectMany(r => r.Days).Where(d => d.Level == level && d.FirstTry).ToList(), d => d.Passed);

    /// <summary>
    /// Replays after a failure count in the divisor, so two failed days and then a starred one give
    /// a third.
    /// </summary>
    static double StarRate(IEnumerable<Run> runs, int level) =>
        Stats.Rate(runs.SelectMany(r => r.Days).Where(d => d.Level == level).ToList(), d => d.Expert);

    static bool Cleared(Run run, int level) => run.Days.Any(d => d.Level == level && d.Passed);

    /// <summary>
    /// Average throws on an empty sequence, so that case returns NaN, as Stats does.
    /// </summary>
    static double Mean(IEnumerable<double> values)
    {
        var list = values.ToList();
        return list.Count == 0 ? double.NaN : list.Average();
    }

    /// <summary>
    /// Calls the function with levels 1 to 40 and runs it at once, so the result can be indexed
    /// repeatedly without recomputing the rates.
    /// </summary>
    static double[] ByLevel(Func<int, double> of) => Enumerable.Range(1, Levels).Select(of).ToArray();

    static string Mark(bool met) => met ? "yes" : "**no**";

    static string List(List<int> levels, Func<int, string> say) => levels.Count == 0 ? "none" : string.Join(", ", levels.Select(say));
}
