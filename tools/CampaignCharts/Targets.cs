using System.Globalization;
using System.Text;

namespace SizzleStreet.Tools.CampaignCharts;

/// <summary>
/// The recipe of docs/balance.md: each level's target from the campaigns' days there, the lower of the pass number
/// (0.6's first-try earnings at the share that should fail) and the star number (0.8's earnings at the share that
/// should earn the star, divided by the expert factor), each rounded to 5 on the safe side of its goal. Where the
/// star number is the higher, the target rises to it or to the loose pass number (0.6's first-try earnings at
/// <see cref="FailLoose"/>), whichever is lower, if 0.8 would earn the star there on at most
/// <see cref="StarAtMost"/> of its days.
/// </summary>
static class Targets
{
    const int Levels = 40;
    const double Competent = 0.6, Practised = 0.8, ExpertFactor = 1.5;
    // Both shares move evenly over the game, so each level asks a little more than the one before.
    const double FailFirst = 0.025, FailLast = 0.075, StarFirst = 0.45, StarLast = 0.35;
    // Where the practised player's lead leaves no target with both margins, the pass side gives up part of its
    // margin, still twelve points clear of the 80% floor, if that brings the star into range with a little to spare;
    // where it does not, the star is lost either way and the pass keeps its margin.
    const double FailLoose = 0.08, StarAtMost = 0.55;

    public static string Suggest(List<Run> runs)
    {
        var text = new StringBuilder("level  pass loose  star  target  (0.6 first tries, 0.8 days)\n");
        var targets = new int[Levels];
        for (int level = 1; level <= Levels; level++)
        {
            double along = (level - 1) / (double)(Levels - 1);
            var competent = Earnings(runs, Competent, level, firstTriesOnly: true);
            var practised = Earnings(runs, Practised, level, firstTriesOnly: false);
            double pass = Quantile(competent, FailFirst + (FailLast - FailFirst) * along);
            double star = Quantile(practised, 1 - (StarFirst + (StarLast - StarFirst) * along)) / ExpertFactor;
            double loose = Quantile(competent, FailLoose);
            // The pass numbers round down and the star number up, each to the safe side of its own goal.
            int passTarget = Down(pass), starTarget = (int)Math.Ceiling(star / 5) * 5;
            int raised = Math.Min(starTarget, Down(loose));
            targets[level - 1] = starTarget <= passTarget ? starTarget
                : StarShare(practised, raised) <= StarAtMost ? raised : passTarget;
            text.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"{level,5} {pass,5:0} {loose,5:0} {star,5:0} {targets[level - 1],7}  ({competent.Count}, {practised.Count})"));
        }
        foreach (var (name, first) in new[] { ("US", 0), ("China", 10), ("Italy", 20), ("Aus", 30) })
            text.AppendLine($"{name}_EditorData.LevelTargets = {{ {string.Join(", ", targets.Skip(first).Take(10))} }};");
        return text.ToString();
    }

    static int Down(double coins) => (int)Math.Floor(coins / 5) * 5;

    static double StarShare(List<double> days, int target) => days.Count(d => d >= target * ExpertFactor) / (double)days.Count;

    static List<double> Earnings(List<Run> runs, double skill, int level, bool firstTriesOnly) =>
        runs.Where(r => r.Skill == skill).SelectMany(r => r.Days)
            .Where(d => d.Level == level && (d.FirstTry || !firstTriesOnly)).Select(d => (double)d.Earned).Order().ToList();

    // The value below which that share of the sorted values lies, between neighbours.
    static double Quantile(List<double> sorted, double share)
    {
        if (sorted.Count == 0) return double.NaN;
        double at = share * (sorted.Count - 1);
        int low = (int)Math.Floor(at), high = Math.Min(low + 1, sorted.Count - 1);
        return sorted[low] + (sorted[high] - sorted[low]) * (at - low);
    }
}
