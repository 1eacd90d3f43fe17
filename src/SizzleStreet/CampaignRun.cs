using SizzleStreet.Engine;
using SizzleStreet.Game;

namespace SizzleStreet;

/// <summary>
/// --headless --campaign: the bot plays the whole game from a new store (<see cref="Campaign"/>), printing one JSON
/// line a day as it ends and a summary line at the end; --days caps the days.
/// </summary>
internal static class CampaignRun
{
    public const int DefaultDays = 200;

    public static int Headless(Options o, SettingsStore store, int seed)
    {
        var driver = GameDriver.Start(store, seed);
        if (o.Mute) Audio.Volume = 0f;
        var campaign = new Campaign(driver, o.Skill, seed);
        try
        {
            foreach (var day in campaign.Play(o.CampaignDays))
            {
                Console.WriteLine(day.Json());
                if (ExitGuard.QuitRequested) return 130;
            }
        }
        catch (Exception e)
        {
            // A temporary store's log goes with it: the fault is told where the tool reading the lines sees it.
            Program.Tell($"the campaign stopped on day {campaign.Day}: {e}");
            return 1;
        }
        Console.WriteLine(campaign.Summary().Json());
        return 0;
    }

    public static string TemporaryFolder() => Directory.CreateTempSubdirectory("sizzle-campaign-").FullName;

    public static bool HoldsASave(string folder) => File.Exists(Path.Combine(folder, SettingsStore.FileName));

    public static void Remove(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A temporary folder left behind is the system's to clear.
        }
    }
}
