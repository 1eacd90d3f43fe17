namespace SizzleStreet.Engine;

/// <summary>
/// The game's log and error log: console plus an optional file beside the store. Writing a line never throws:
/// a log file that cannot be opened or written (disk full, read-only folder) is said once on standard error,
/// its lines go there instead, and the file is tried again now and then.
/// </summary>
public static class Log
{
    static readonly object Gate = new();
    internal static TimeSpan RetryEvery = TimeSpan.FromSeconds(5);
    static StreamWriter _file;
    static string _path, _fileProblem;
    static DateTime _retryAt;

    /// <summary>Every line written since start; tests read it to see what the game said.</summary>
    public static readonly List<string> Lines = new();

    /// <summary>How many of the newest lines <see cref="Tail"/> keeps, with their times and levels.</summary>
    public const int TailLength = 200;
    static readonly Queue<string> Recent = new();

    /// <summary>The newest lines as the file has them (time, level, message), oldest first: what a crash report quotes.</summary>
    public static List<string> Tail()
    {
        lock (Gate) return Recent.ToList();
    }

    /// <summary>When false, lines are kept in memory and the file but not echoed to the console.</summary>
    public static bool Echo = true;

    /// <summary>Why the log file is not being written right now; null while it is (or when there is none).</summary>
    public static string FileProblem
    {
        get { lock (Gate) return _fileProblem; }
    }

    /// <summary>The file the log goes to, or null when it goes to the console and memory only.</summary>
    public static string FilePath
    {
        get { lock (Gate) return _path == null ? null : Path.GetFullPath(_path); }
    }

    /// <summary>Appends to <paramref name="path"/> from now on; false (and said on standard error) when it cannot be opened.</summary>
    public static bool OpenFile(string path)
    {
        lock (Gate)
        {
            Discard();
            _path = path;
            _fileProblem = null;
            return TryOpen();
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            Discard();
            _path = null;
            _fileProblem = null;
        }
    }

    public static void Info(string message) => Write("info", message);

    public static void Error(string message) => Write("error", message);

    /// <summary>An error the caller tells the user itself, in its own words: kept in memory and the file, never echoed.</summary>
    public static void ErrorToldElsewhere(string message) => Write("error", message, echo: false);

    public static void Clear()
    {
        lock (Gate)
        {
            Lines.Clear();
            Recent.Clear();
        }
    }

    static void Write(string level, string message, bool echo = true)
    {
        lock (Gate)
        {
            Lines.Add(message);
            if (Lines.Count > 10000) Lines.RemoveRange(0, 5000);
            string line = $"{DateTime.Now:HH:mm:ss.fff} {level} {message}";
            if (Recent.Count == TailLength) Recent.Dequeue();
            Recent.Enqueue(line);
            if (_file == null && _path != null && DateTime.UtcNow >= _retryAt) TryOpen();
            bool toFile = _file != null && TryWrite(line);
            if (toFile && _fileProblem != null)
            {
                _fileProblem = null;
                ToConsole(true, $"sizzle-street: the log file {_path} is written again");
            }
            // Without its file a line still reaches standard error, where it does not mix with a measuring mode's output.
            if (Echo && echo) ToConsole(level == "error", line);
            else if (echo && !toFile && _path != null) ToConsole(true, line);
        }
    }

    static bool TryOpen()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(_path))!);
            _file = new StreamWriter(new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Failed("cannot be opened", e);
            return false;
        }
    }

    static bool TryWrite(string line)
    {
        try
        {
            _file.WriteLine(line);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Discard();
            Failed("cannot be written", e);
            return false;
        }
    }

    // Said once per cause, not once per line.
    static void Failed(string what, Exception e)
    {
        _retryAt = DateTime.UtcNow + RetryEvery;
        string problem = $"the log file {_path} {what} ({e.Message}); logging to standard error";
        if (problem == _fileProblem) return;
        _fileProblem = problem;
        ToConsole(true, $"sizzle-street: {problem}");
    }

    // A writer that failed may still hold the failed line; letting it go must not throw either.
    static void Discard()
    {
        try
        {
            _file?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        _file = null;
    }

    static void ToConsole(bool error, string line)
    {
        try
        {
            (error ? Console.Error : Console.Out).WriteLine(line);
        }
        catch (IOException)
        {
            // A closed terminal or pipe: there is nowhere left to say it.
        }
    }
}
