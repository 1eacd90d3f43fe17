using SizzleStreet.Tools.CampaignCharts;

// campaign-charts RAW_FOLDER OUT_FOLDER MADE_BY DAY_CAP: reads the campaigns' lines, writes campaign.md and its charts.
// campaign-charts --targets RAW_FOLDER: prints the level targets the balance recipe takes from those lines.
if (args.Length == 2 && args[0] == "--targets")
{
    var tuned = Run.ReadAll(args[1]);
    if (tuned.Count == 0)
    {
        Console.Error.WriteLine($"campaign-charts: no whole campaign in {args[1]}");
        return 1;
    }
    Console.Write(Targets.Suggest(tuned));
    return 0;
}
if (args.Length != 4 || !int.TryParse(args[3], out int dayCap))
{
    Console.Error.WriteLine("usage: campaign-charts RAW_FOLDER OUT_FOLDER MADE_BY DAY_CAP | --targets RAW_FOLDER");
    return 2;
}
Charts.UseFont(Path.Combine(AppContext.BaseDirectory, "Fredoka-Game.ttf"));
var runs = Run.ReadAll(args[0]);
if (runs.Count == 0)
{
    Console.Error.WriteLine($"campaign-charts: no whole campaign in {args[0]}");
    return 1;
}
Console.WriteLine(Report.Write(runs, args[1], args[2], dayCap));
return 0;
