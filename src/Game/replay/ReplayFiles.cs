using System.Globalization;
using System.Text;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The replays folder: each day written whole under a new name (a synced temporary file renamed into place, so
/// a crash never leaves half a replay nor replaces a good one), the newest <see cref="Kept"/> kept.
/// </summary>
public static class ReplayFiles
{
    public const string FolderName = "replays";
    public const int Kept = 20;
    const string Pattern = "day-*.replay", TempPattern = ".day-*.tmp";
    /// <summary>Larger than any day (a day of a player's mouse is a few hundred kilobytes); a larger file is not read.</summary>
    public const long MaxBytes = 64L << 20;

    /// <summary>Writes the day and drops the oldest beyond <see cref="Kept"/>; the path written, or null (logged) if it could not be.</summary>
    public static string Save(string folder, string text, int level)
    {
        string temp = null;
        try
        {
            Directory.CreateDirectory(folder);
            string stem = string.Create(CultureInfo.InvariantCulture, $"day-{DateTime.Now:yyyyMMdd-HHmmss}-L{level:00}");
            string path = Path.Combine(folder, stem + ".replay");
            for (int n = 2; File.Exists(path); n++) path = Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"{stem}-{n}.replay"));
            temp = Path.Combine(folder, $".{Path.GetFileNameWithoutExtension(path)}.{Guid.NewGuid():N}.tmp");
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(Encoding.UTF8.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: false);
            temp = null;
            FolderSync.Sync(folder);
            DropOld(folder);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"the day's replay was not saved in {folder}: {e.Message}");
            return null;
        }
        finally
        {
            if (temp != null) TryDelete(temp);
        }
    }

    /// <summary>The replays there, oldest first.</summary>
    public static List<string> List(string folder) =>
        !Directory.Exists(folder) ? new List<string>()
            : new DirectoryInfo(folder).GetFiles(Pattern).OrderBy(f => f.LastWriteTimeUtc).ThenBy(f => f.Name, StringComparer.Ordinal)
                .Select(f => f.FullName).ToList();

    /// <summary>Temporary files a crash left behind while writing.</summary>
    public static void DropLeftovers(string folder)
    {
        if (!Directory.Exists(folder)) return;
        try
        {
            foreach (string leftover in Directory.GetFiles(folder, TempPattern)) TryDelete(leftover);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Tried again at the next start.
        }
    }

    static void DropOld(string folder)
    {
        var all = List(folder);
        for (int i = 0; i < all.Count - Kept; i++) TryDelete(all[i]);
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"cannot remove {path}: {e.Message}");
        }
    }

    /// <summary>Reads and checks a replay file; any reason it cannot be played throws one line saying why.</summary>
    public static ReplayDay Read(string path)
    {
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (Directory.Exists(path)) throw new ReplayFormatException("it is a folder, not a file");
            if (!info.Exists) throw new ReplayFormatException("there is no such file");
            if (info.Length > MaxBytes) throw new ReplayFormatException($"it is {info.Length >> 20} MB, far larger than any replay");
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayFormatException($"it cannot be read ({e.Message})");
        }
        return ReplayFormat.Read(Encoding.UTF8.GetString(bytes));
    }
}
