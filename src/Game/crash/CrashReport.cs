using System.Globalization;
using System.Text;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// A fault written down for whoever looks into it: crash-&lt;date&gt;.txt in the data folder with the exception and
/// its stack, the end of the log, the game's version, the scene and level, and the replay of the day so far.
/// </summary>
public static class CrashReport
{
    const string Prefix = "crash-";
    const string Extension = ".txt";

    /// <summary>
    /// Writes the report into <paramref name="folder"/> under a name that is new there; its full path, or null
    /// with <paramref name="problem"/> saying why it could not be written (the report then goes to the log whole).
    /// </summary>
    public static string Write(string folder, FrameFault fault, DateTime at, out string problem)
    {
        string text = Text(fault, at);
        problem = null;
        try
        {
            Directory.CreateDirectory(folder);
            string stamp = at.ToString("yyyy-MM-dd'T'HH-mm-ss", CultureInfo.InvariantCulture);
            for (int copy = 1; ; copy++)
            {
                string path = Path.Combine(folder, copy == 1 ? $"{Prefix}{stamp}{Extension}" : $"{Prefix}{stamp}-{copy}{Extension}");
                try
                {
                    // CreateNew: two faults in one second, or two games on one folder, never write over each other.
                    using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
                    file.Write(new UTF8Encoding(false).GetBytes(text));
                    file.Flush(flushToDisk: true);
                    return Path.GetFullPath(path);
                }
                catch (IOException) when (File.Exists(path))
                {
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            Log.Error($"crash report not written to {folder}: {e.Message}; here it is:\n{text}");
            return null;
        }
    }

    /// <summary>The report's text.</summary>
    public static string Text(FrameFault fault, DateTime at)
    {
        var text = new StringBuilder();
        text.AppendLine("Sizzle Street crash report");
        text.AppendLine(CultureInfo.InvariantCulture, $"written: {at:yyyy-MM-dd HH:mm:ss}");
        text.AppendLine(CultureInfo.InvariantCulture, $"version: {ReplayRecorder.GameVersion}");
        text.AppendLine(CultureInfo.InvariantCulture, $"scene: {Scenes.Active}");
        text.AppendLine(CultureInfo.InvariantCulture, $"level: {LevelLine()}");
        text.AppendLine(CultureInfo.InvariantCulture, $"where: {fault.Place}, in the {fault.Phase} phase of frame {Time.FrameCount} ({Time.Now:0.00} s of game time since the start)");
        if (fault.InARow > 1) text.AppendLine(CultureInfo.InvariantCulture, $"while recovering: fault {fault.InARow} in a row");
        Section(text, "exception", fault.Exception.ToString());
        var tail = Log.Tail();
        Section(text, $"log (last {tail.Count} lines)", string.Join(Environment.NewLine, tail));
        // Last, as it stands: cut out from its first line on, it is a file --replay plays up to the fault.
        Section(text, "replay of the day so far", ReplayRecorder.Current?.Snapshot() ?? "(none: no day was being played)");
        return text.ToString();
    }

    static string LevelLine()
    {
        bool inDay = SceneCatalog.BuiltRestaurants.Any(r => SceneCatalog.SceneOf(r) == Scenes.Active);
        if (!inDay) return "none (not in a day)";
        int level = LevelManager.levelNo;
        var restaurant = RestaurantChoice.OfLevel(level);
        return string.Create(CultureInfo.InvariantCulture, $"{level} ({restaurant.Title}, day {LevelManager.LevelWithinRestaurant(level)})");
    }

    static void Section(StringBuilder text, string title, string body)
    {
        text.AppendLine();
        text.AppendLine(CultureInfo.InvariantCulture, $"== {title} ==");
        text.AppendLine(body);
    }
}
