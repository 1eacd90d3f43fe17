using System.Globalization;

namespace SizzleStreet.Engine;

/// <summary>
/// The game's persistent key-value settings: whole numbers and texts under text keys. Writes change
/// memory at once; <see cref="Flush"/> puts them on disk atomically. Not thread-safe: the game loop owns it.
/// </summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.store";

    // Temporary files of a flush are named settings.store.<id>.tmp; any found at load are leftovers of a crash.
    const string TempPattern = FileName + ".*.tmp";

    readonly string _folder;
    readonly Dictionary<string, object> _values = new();
    bool _dirty;
    bool _mustKeepUnreadableFile;
    string _lastFlushError;

    /// <summary>Opens the store in <paramref name="folder"/> (created if missing) and loads it.</summary>
    public SettingsStore(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        _folder = folder;
        FilePath = Path.Combine(folder, FileName);
        Directory.CreateDirectory(folder);
        DeleteLeftoverTempFiles();
        Load();
    }

    public string FilePath { get; }

    /// <summary>Where an unreadable store was moved at load, so the menu can tell the player; null if none.</summary>
    public string MovedAsideTo { get; private set; }

    /// <summary>True when something changed since the last successful flush.</summary>
    public bool IsDirty => _dirty;

    /// <summary>A snapshot of the keys, safe to walk while the store changes.</summary>
    public IReadOnlyCollection<string> Keys => _values.Keys.ToArray();

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>The integer under <paramref name="key"/>; the default when it is missing or holds a text.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out object value) && value is int number ? number : defaultValue;

    /// <summary>
    /// The text under <paramref name="key"/>; the default when it is missing or holds an integer.
    /// An integer is not turned into its decimal text: a wrong-kind read means the key is not what the
    /// caller expects, and the caller's default is the safe answer, the same way <see cref="GetInt"/> treats a text.
    /// </summary>
    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out object value) && value is string text ? text : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) _dirty = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        _dirty = true;
    }

    /// <summary>
    /// Writes the store if it changed: a temporary file in the same folder, synced, renamed over the store,
    /// then the folder synced, so a crash at any instant leaves the old or the new file whole. A failure
    /// (disk full, folder gone) is logged and leaves the store dirty, so the next flush tries again.
    /// </summary>
    public void Flush()
    {
        if (!_dirty) return;
        if (_mustKeepUnreadableFile)
        {
            ReportFlushError($"settings not saved: {FilePath} could not be read nor moved aside, and it is kept as it is");
            return;
        }
        byte[] bytes = SettingsFile.Write(_values);
        string tempPath = Path.Combine(_folder, $"{FileName}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(tempPath, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(tempPath, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(tempPath);
            ReportFlushError($"settings not saved to {FilePath}: {e.Message}");
            return;
        }
        _dirty = false;
        _lastFlushError = null;
        string syncProblem = FolderSync.Sync(_folder);
        if (syncProblem != null) Log.Error($"settings saved to {FilePath} but {syncProblem}");
    }

    void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out object old) && old.Equals(value)) return;
        _values[key] = value;
        _dirty = true;
    }

    // The engine flushes every frame that changed something; a lasting failure is logged once, not every frame.
    void ReportFlushError(string message)
    {
        if (message == _lastFlushError) return;
        _lastFlushError = message;
        Log.Error(message);
    }

    void DeleteLeftoverTempFiles()
    {
        foreach (string leftover in Directory.EnumerateFiles(_folder, TempPattern))
        {
            if (TryDelete(leftover)) Log.Info($"deleted leftover temporary settings file {leftover}");
        }
    }

    void Load()
    {
        if (!File.Exists(FilePath)) return;
        string problem;
        try
        {
            if (SettingsFile.TryRead(File.ReadAllBytes(FilePath), out var values, out problem))
            {
                foreach (var (key, value) in values) _values[key] = value;
                return;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        MoveAside(problem);
    }

    // What could not be read is kept byte for byte under a new name; the game starts from empty settings.
    void MoveAside(string problem)
    {
        string stamp = DateTime.Now.ToString("yyyy-MM-dd'T'HH-mm-ss", CultureInfo.InvariantCulture);
        for (int copy = 1; ; copy++)
        {
            string target = Path.Combine(_folder, copy == 1
                ? $"{FileName}.unreadable-{stamp}.bak"
                : $"{FileName}.unreadable-{stamp}-{copy}.bak");
            if (File.Exists(target)) continue;
            try
            {
                File.Move(FilePath, target, overwrite: false);
            }
            catch (IOException) when (File.Exists(target))
            {
                continue;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _mustKeepUnreadableFile = true;
                Log.Error($"settings store {FilePath} is unreadable ({problem}) and could not be moved aside to {target} ({e.Message}); starting from empty settings, which will not be saved");
                return;
            }
            MovedAsideTo = target;
            Log.Error($"settings store {FilePath} is unreadable ({problem}); moved it to {target} and starting from empty settings");
            FolderSync.Sync(_folder);
            return;
        }
    }

    static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"cannot delete temporary settings file {path}: {e.Message}");
            return false;
        }
    }
}
