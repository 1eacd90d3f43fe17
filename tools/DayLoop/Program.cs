using System.Diagnostics;
using System.Globalization;
using SizzleStreet.Engine;
using SizzleStreet.Game;

// Day after day in one process, as a player who never quits: the levels in turn, 1 to 40 and round again, won or
// not (so every restaurant comes by often), the equipment the savings cover bought before each day, then the bot
// plays it out. After every
// day the resident memory is read; a line every REPORT days, and a summary of the growth from day 10 on, and
// from the first days after every restaurant has been played once (its first day loads code and art for good).
//
//   day-loop [DAYS] [SEED] [REPORT]      defaults: 1000 days, seed 1, a line every 50 days

int days = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 1000;
int seed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1;
int every = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 50;
const int FirstMeasuredDay = 10;
const float Skill = 0.6f;
const int LastLevel = 40;

string folder = Path.Combine(Path.GetTempPath(), "sizzle-days-" + Guid.NewGuid().ToString("N"));
Log.Echo = false;
var clock = Stopwatch.StartNew();
try
{
    var driver = GameDriver.Start(folder, seed);
    var resident = new List<double>();
    int passed = 0, stuck = 0, level = 1, allSeenOn = 0;
    var seen = new HashSet<Restaurant>();
    for (int day = 1; day <= days; day++)
    {
        ShopBot.BuyWhatItCanAfford(LevelManager.RestaurantOf(level));
        DayReport report;
        try
        {
            report = AutoplayDay.Play(driver, level, Skill, seed + day);
        }
        catch (InvalidOperationException e)
        {
            // A day that never ends is a fault to look at, not the end of the memory run.
            var handler = CustomerHandler._instance;
            Console.WriteLine(Json($"\"stuck_day\":{day},\"level\":{level},\"error\":\"{e.Message}\",\"time_scale\":{Time.TimeScale},\"clock\":{handler?.gameTimer ?? -1},\"stopped\":{(handler?.timerStopped ?? false ? 1 : 0)},\"hint_up\":{(TutorialPanel.popupPanelActive ? 1 : 0)},\"shown\":\"{string.Join(" | ", driver.ShownTexts().Take(20)).Replace("\"", "'").Replace("\n", " ")}\""));
            stuck++;
            level = level % LastLevel + 1;
            continue;
        }
        if (report.Passed) passed++;
        if (seen.Add(LevelManager.RestaurantOf(level)) && seen.Count == 4) allSeenOn = day;
        level = level % LastLevel + 1;
        resident.Add(ResidentMegabytes());
        if (day % every == 0 || day == days)
            Console.WriteLine(Json($"\"day\":{day},\"level\":{report.Level},\"passed\":{passed},\"rss_mb\":{resident[^1]:0.0},\"gc_heap_mb\":{GC.GetTotalMemory(false) / 1048576.0:0.0},\"gc_committed_mb\":{GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0:0.0},\"coins\":{MenuManager.totalscore},\"gold\":{MenuManager.golds},\"seconds\":{clock.Elapsed.TotalSeconds:0.0}"));
    }
    // Ten days on each side, so one day's garbage not yet collected does not decide the figure.
    double early = Median(resident.Skip(FirstMeasuredDay - 1).Take(10)), late = Median(resident.TakeLast(10));
    double warm = Median(resident.Skip(allSeenOn).Take(10));
    GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
    GC.WaitForPendingFinalizers();
    Console.WriteLine(Json($"\"days\":{days},\"passed\":{passed},\"stuck\":{stuck},\"rss_early_mb\":{early:0.0},\"rss_late_mb\":{late:0.0},\"growth_pct\":{(late - early) / early * 100:0.00},\"all_four_played_on_day\":{allSeenOn},\"rss_after_all_four_mb\":{warm:0.0},\"growth_after_all_four_pct\":{(late - warm) / warm * 100:0.00},\"rss_after_collect_mb\":{ResidentMegabytes():0.0},\"live_heap_mb\":{GC.GetTotalMemory(true) / 1048576.0:0.0},\"objects\":{Core.Objects.Objects.Count},\"seconds\":{clock.Elapsed.TotalSeconds:0.0}"));
    return 0;
}
finally
{
    if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
}

static double ResidentMegabytes()
{
    using var self = Process.GetCurrentProcess();
    return self.WorkingSet64 / 1048576.0;
}

static double Median(IEnumerable<double> values)
{
    var sorted = values.OrderBy(v => v).ToArray();
    return sorted.Length == 0 ? double.NaN : sorted[sorted.Length / 2];
}

static string Json(FormattableString body) => "{" + body.ToString(CultureInfo.InvariantCulture) + "}";
