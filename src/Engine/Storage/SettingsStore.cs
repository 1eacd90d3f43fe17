using System.Diagnostics;
using System.Globalization;

namespace SizzleStreet.Engine;

/// <summary>
/// The game's persistent key-value settings: whole numbers and texts under text keys. Writes change
/// memory at once; <see cref="Flush"/> puts them on disk atomically. Not thread-safe: the game loop owns it.
/// </summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.store";

    /// <summary>
    /// Far above any real store (the game's own keys take a few kilobytes). A file past it is not read, nor is
    /// anything that does not report a size (a pipe, a device), so a strange file cannot hang the start or fill
    /// the memory; and a store that would grow past it is not written, since it could not be read back.
    /// </summary>
    public const long MaxFileBytes = 4L << 20;

    /// <summary>
    /// A store past this is not the game's own (that takes a few kilobytes) but one grown with keys of others:
    /// each write of it takes tens of milliseconds, so the end of a frame writes it at most once a second.
    /// </summary>
    public const long LargeFileBytes = 256L << 10;
    static readonly TimeSpan LargeStoreEvery = TimeSpan.FromSeconds(1);

    // Temporary files of a flush are named settings.store.<id>.tmp; any found at load are leftovers of a crash.
    const string TempPattern = FileName + ".*.tmp";

    readonly string _folder;
    readonly StoreFiles _files;
    readonly Dictionary<string, object> _values = new();
    // Each entry's file line, made again only when its value changes (null until then), and the keys in file
    // order, sorted again only when a key comes or goes: a flush of a large store costs little more than its write.
    readonly Dictionary<string, byte[]> _lines = new();
    string[] _order;
    // What each key changed since the last checkpoint held before it (Absent: no such key), so a frame that
    // failed half-way can be taken back.
    readonly Dictionary<string, object> _sinceCheckpoint = new();
    static readonly object Absent = new();
    bool _dirty;
    // Whether a change that may not wait is unsaved, and since when (unscaled game time) one that may wait is.
    bool _mustSave;
    double _waitingSince = -1;
    bool _mustKeepUnreadableFile;
    string _unreadableProblem;
    long _lastBytes, _lastWriteAt;

    /// <summary>
    /// Opens the store in <paramref name="folder"/> (created if missing) and loads it. A folder that cannot be
    /// created or written still gives a working store: it keeps the settings in memory and tells
    /// <see cref="SaveProblem"/> until a flush gets through.
    /// </summary>
    public SettingsStore(string folder) : this(folder, StoreFiles.Real)
    {
    }

    internal SettingsStore(string folder, StoreFiles files)
    {
        ArgumentNullException.ThrowIfNull(folder);
        _folder = folder;
        _files = files;
        FilePath = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CannotSave(WriteFailure.Reason(e), $"settings cannot be saved: the folder {folder} cannot be made ({e.Message})");
            Changed(null);
            return;
        }
        DeleteLeftoverTempFiles();
        Load();
        CheckWritable();
    }

    public string FilePath { get; }

    /// <summary>Where an unreadable store was moved at load, so the menu can tell the player; null if none.</summary>
    public string MovedAsideTo { get; private set; }

    /// <summary>True when something changed since the last successful flush.</summary>
    public bool IsDirty => _dirty;

    /// <summary>
    /// Keys whose changes may wait for a later end-of-frame save, up to <see cref="WaitingSeconds"/> of play: running
    /// counts that change all through a day, each change a disk sync. Any other change is saved at the end of its
    /// frame and takes the waiting ones with it, so a crash loses at most that long of such counts. Null: none wait.
    /// </summary>
    public Func<string, bool> MayWait;

    public const double WaitingSeconds = 15;

    /// <summary>
    /// Why the settings cannot be saved right now, in words for the player ("the disk is full"); null once a
    /// flush got through. Set by a failed flush, or at opening when the folder cannot be written.
    /// </summary>
    public string SaveProblem { get; private set; }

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
        if (!_values.ContainsKey(key)) return;
        Remember(key);
        _values.Remove(key);
        _lines.Remove(key);
        _order = null;
        Changed(null);
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        foreach (string key in _values.Keys) Remember(key);
        _values.Clear();
        _lines.Clear();
        _order = null;
        Changed(null);
    }

    /// <summary>
    /// Writes the store if it changed: a temporary file in the same folder, synced, renamed over the store,
    /// then the folder synced, so a crash at any instant leaves the old or the new file whole. A failure
    /// (disk full, folder read-only, a folder in the way) sets <see cref="SaveProblem"/>, is logged once per
    /// cause and leaves the store dirty, so the next flush tries again and writes everything once it can.
    /// </summary>
    public void Flush()
    {
        if (!_dirty) return;
        if (_mustKeepUnreadableFile && !MoveAside(_unreadableProblem)) return;
        byte[] bytes = Encode();
        _lastBytes = bytes.Length;
        _lastWriteAt = Stopwatch.GetTimestamp();
        if (bytes.Length > MaxFileBytes)
        {
            CannotSave("the settings have grown too large to save",
                $"settings not saved: {bytes.Length} bytes is past the {MaxFileBytes} a store may hold; {FilePath} keeps the last save");
            return;
        }
        string tempPath = TempPath();
        try
        {
            Directory.CreateDirectory(_folder);
            _files.WriteNew(tempPath, bytes);
            _files.Replace(tempPath, FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(tempPath);
            CannotSave(WriteFailure.Reason(e), $"settings not saved to {FilePath}: {e.Message}");
            return;
        }
        _dirty = false;
        _mustSave = false;
        _waitingSince = -1;
        if (SaveProblem != null) Log.Info($"settings saved to {FilePath} again");
        SaveProblem = null;
        string syncProblem = FolderSync.Sync(_folder);
        if (syncProblem != null) Log.Error($"settings saved to {FilePath} but {syncProblem}");
    }

    /// <summary>
    /// Keeps the settings as they are now as the newest of <see cref="BackupCount"/> backups
    /// (<c>settings.store.1</c> newest): the others move down a place, each by one rename, and the new one is
    /// written like the store itself, so a crash at any instant leaves every backup that exists whole.
    /// A backup that cannot be written is logged; the store and its save are not touched by it.
    /// </summary>
    public void KeepBackup()
    {
        byte[] bytes = Encode();
        if (bytes.Length > MaxFileBytes) return;
        string tempPath = TempPath();
        try
        {
            for (int n = BackupCount - 1; n >= 1; n--)
            {
                string older = BackupPath(n);
                if (File.Exists(older)) _files.Replace(older, BackupPath(n + 1));
            }
            _files.WriteNew(tempPath, bytes);
            _files.Replace(tempPath, BackupPath(1));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(tempPath);
            Log.Error($"settings backup not written to {BackupPath(1)}: {e.Message}");
            return;
        }
        string syncProblem = FolderSync.Sync(_folder);
        if (syncProblem != null) Log.Error($"settings backup written but {syncProblem}");
    }

    /// <summary>How many backups the store keeps.</summary>
    public const int BackupCount = 3;

    /// <summary>The file of backup <paramref name="number"/>, 1 the newest.</summary>
    public string BackupPath(int number) => Path.Combine(_folder, $"{FileName}.{number}");

    /// <summary>The backups that can be read, newest first; a damaged one is left out (and left where it is).</summary>
    public IReadOnlyList<StoreBackup> ReadableBackups()
    {
        var found = new List<StoreBackup>();
        for (int n = 1; n <= BackupCount; n++)
        {
            string path = BackupPath(n);
            if (!File.Exists(path)) continue;
            string problem = ReadProblem(path, out byte[] bytes);
            if (problem == null && SettingsFile.TryRead(bytes, out var values, out problem))
                found.Add(new StoreBackup(n, path, File.GetLastWriteTime(path), values));
            else Log.Info($"settings backup {path} cannot be read ({problem})");
        }
        return found;
    }

    /// <summary>
    /// Puts <paramref name="backup"/>'s settings in place of the current ones and saves them. Nothing else on
    /// the disk changes: the backups stay, and so does a file moved aside as unreadable.
    /// </summary>
    public void Restore(StoreBackup backup)
    {
        ArgumentNullException.ThrowIfNull(backup);
        foreach (string key in _values.Keys) Remember(key);
        foreach (string key in backup.Values.Keys) Remember(key);
        _values.Clear();
        _lines.Clear();
        foreach (var (key, value) in backup.Values)
        {
            _values[key] = value;
            _lines[key] = null;
        }
        _order = null;
        Changed(null);
        Log.Info($"settings restored from {backup.Path}");
        Flush();
    }

    byte[] Encode()
    {
        if (_order == null)
        {
            _order = _values.Keys.ToArray();
            Array.Sort(_order, StringComparer.Ordinal);
        }
        var lines = new byte[_order.Length][];
        for (int n = 0; n < _order.Length; n++)
        {
            string key = _order[n];
            lines[n] = _lines[key] ??= SettingsFile.Line(key, _values[key]);
        }
        return SettingsFile.Seal(lines);
    }

    /// <summary>The engine's save at the end of a frame: a <see cref="Flush"/>, held back to once a second for a store past <see cref="LargeFileBytes"/>.</summary>
    public void FlushIfDue()
    {
        if (!HeldBack) Flush();
    }

    /// <summary>Whether the end of this frame writes the store: it changed, and not only in what may still wait.</summary>
    public bool FlushIsDue => _dirty && !HeldBack;

    bool HeldBack
    {
        get
        {
            if (_lastBytes > LargeFileBytes && Stopwatch.GetElapsedTime(_lastWriteAt) < LargeStoreEvery) return true;
            double waited = Time.UnscaledNow - _waitingSince;
            return !_mustSave && _waitingSince >= 0 && waited >= 0 && waited < WaitingSeconds;
        }
    }

    void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out object old) && old.Equals(value)) return;
        _sinceCheckpoint.TryAdd(key, old ?? Absent);
        if (old == null) _order = null;
        _values[key] = value;
        _lines[key] = null;
        Changed(key);
    }

    void Changed(string key)
    {
        _dirty = true;
        if (key == null || MayWait == null || !MayWait(key)) _mustSave = true;
        else if (_waitingSince < 0) _waitingSince = Time.UnscaledNow;
    }

    void Remember(string key) => _sinceCheckpoint.TryAdd(key, _values.TryGetValue(key, out object value) ? value : Absent);

    /// <summary>The engine's mark at the start of every frame: what <see cref="RollBack"/> goes back to.</summary>
    public void Checkpoint()
    {
        if (_sinceCheckpoint.Count > 0) _sinceCheckpoint.Clear();
    }

    /// <summary>
    /// Undoes every change since the last <see cref="Checkpoint"/> (a frame that failed half-way through a day's
    /// writes leaves none of them); the number of keys put back.
    /// </summary>
    public int RollBack()
    {
        int undone = _sinceCheckpoint.Count;
        foreach (var (key, before) in _sinceCheckpoint)
        {
            if (ReferenceEquals(before, Absent))
            {
                _values.Remove(key);
                _lines.Remove(key);
                _order = null;
                continue;
            }
            if (!_values.ContainsKey(key)) _order = null;
            _values[key] = before;
            _lines[key] = null;
        }
        _sinceCheckpoint.Clear();
        if (undone > 0) Changed(null);
        return undone;
    }

    // The engine flushes every frame that changed something; a lasting failure is told once per cause, not every frame.
    void CannotSave(string reason, string message)
    {
        if (reason == SaveProblem) return;
        SaveProblem = reason;
        Log.Error(message);
    }

    string TempPath() => Path.Combine(_folder, $"{FileName}.{Guid.NewGuid():N}.tmp");

    // A folder that cannot be written is found at the start, before a whole day is played for nothing. The store
    // stays dirty, so the first flush that gets through clears the notice.
    void CheckWritable()
    {
        if (SaveProblem != null) return;
        string probe = TempPath();
        try
        {
            _files.WriteNew(probe, []);
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CannotSave(WriteFailure.Reason(e), $"settings cannot be saved in {_folder}: {e.Message}");
            Changed(null);
        }
    }

    void DeleteLeftoverTempFiles()
    {
        try
        {
            foreach (string leftover in Directory.EnumerateFiles(_folder, TempPattern))
            {
                if (TryDelete(leftover)) Log.Info($"deleted leftover temporary settings file {leftover}");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"cannot look for leftover temporary settings files in {_folder}: {e.Message}");
        }
    }

    void Load()
    {
        if (!Directory.Exists(FilePath) && !File.Exists(FilePath)) return;
        string problem = ReadProblem(FilePath, out byte[] bytes);
        if (problem == null && SettingsFile.TryRead(bytes, out var values, out problem))
        {
            foreach (var (key, value) in values)
            {
                _values[key] = value;
                _lines[key] = null;
            }
            _lastBytes = bytes.Length;
            return;
        }
        MoveAside(problem);
    }

    // Only a file that says how long it is, and not too long, is opened; the read stops at the cap all the same.
    static string ReadProblem(string path, out byte[] bytes)
    {
        bytes = null;
        try
        {
            if (Directory.Exists(path)) return "it is a folder, not a file";
            var info = new FileInfo(path);
            var target = info.LinkTarget == null ? info : info.ResolveLinkTarget(returnFinalTarget: true);
            if (target is not FileInfo { Exists: true } file) return $"it is a link to {info.LinkTarget}, which is not a file";
            long length = file.Length;
            if (length == 0) return "it is empty, or not a regular file (a pipe or a device)";
            if (length > MaxFileBytes) return $"it is {length} bytes, past the {MaxFileBytes} a store may hold";
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            var buffer = new MemoryStream();
            stream.CopyTo(buffer);
            if (buffer.Length > MaxFileBytes) return $"it grew past the {MaxFileBytes} bytes a store may hold while it was read";
            bytes = buffer.ToArray();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    /// <summary>
    /// What could not be read is kept as it is under a new name; the game starts from empty settings. When it
    /// cannot be moved, nothing is saved over it, and each flush tries the move again. True once moved.
    /// </summary>
    bool MoveAside(string problem)
    {
        string stamp = DateTime.Now.ToString("yyyy-MM-dd'T'HH-mm-ss", CultureInfo.InvariantCulture);
        for (int copy = 1; ; copy++)
        {
            string target = Path.Combine(_folder, copy == 1
                ? $"{FileName}.unreadable-{stamp}.bak"
                : $"{FileName}.unreadable-{stamp}-{copy}.bak");
            if (Path.Exists(target)) continue;
            try
            {
                _files.Rename(FilePath, target);
            }
            catch (IOException) when (Path.Exists(target))
            {
                continue;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _mustKeepUnreadableFile = true;
                _unreadableProblem = problem;
                CannotSave("the saved game cannot be read, nor moved out of the way",
                    $"settings store {FilePath} is unreadable ({problem}) and could not be moved aside to {target} ({e.Message}); starting from empty settings, which are not saved while it is there");
                return false;
            }
            _mustKeepUnreadableFile = false;
            MovedAsideTo = target;
            Log.Error($"settings store {FilePath} is unreadable ({problem}); moved it to {target} and starting from empty settings");
            FolderSync.Sync(_folder);
            return true;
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
