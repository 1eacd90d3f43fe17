namespace SizzleStreet.Engine;

/// <summary>The game's log and error log: console plus an optional file beside the store.</summary>
public static class Log
{
    static readonly object Gate = new();
    static StreamWriter _file;

    /// <summary>Every line written since start; tests read it to see what the game said.</summary>
    public static readonly List<string> Lines = new();

    /// <summary>When false, lines are kept in memory and the file but not echoed to the console.</summary>
    public static bool Echo = true;

    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            _file?.Dispose();
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
    }

    public static void CloseFile()
    {
        lock (Gate) { _file?.Dispose(); _file = null; }
    }

    public static void Info(string message) => Write("info", message);

    public static void Error(string message) => Write("error", message);

    public static void Clear()
    {
        lock (Gate) Lines.Clear();
    }

    static void Write(string level, string message)
    {
        lock (Gate)
        {
            Lines.Add(message);
            if (Lines.Count > 10000) Lines.RemoveRange(0, 5000);
            string line = $"{DateTime.Now:HH:mm:ss.fff} {level} {message}";
            if (Echo) (level == "error" ? Console.Error : Console.Out).WriteLine(line);
            _file?.WriteLine(line);
        }
    }
}
