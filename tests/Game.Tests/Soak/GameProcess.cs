using System.Diagnostics;
using System.Text.Json;

namespace SizzleStreet.Game.Tests.Soak;

/// <summary>
/// The built game run as a child process: its JSON lines are collected as they come, its error output kept.
/// The game project is built beside the tests (referenced without its assembly), so it sits at the same
/// configuration and framework under its own bin folder.
/// </summary>
public sealed class GameProcess : IDisposable
{
    readonly Process _process;
    readonly List<JsonElement> _lines = new();
    readonly List<string> _errors = new();
    readonly ManualResetEventSlim _firstLine = new();
    int _printed, _torn;
    Func<JsonElement, bool> _killWhen;

    public GameProcess(params string[] arguments) : this(null, arguments)
    {
    }

    /// <summary>The game, killed with SIGKILL the moment it prints a line <paramref name="killWhen"/> picks.</summary>
    public GameProcess(Func<JsonElement, bool> killWhen, params string[] arguments)
    {
        _killWhen = killWhen;
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(GameDll());
        foreach (var a in arguments) start.ArgumentList.Add(a);
        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            Interlocked.Increment(ref _printed);
            if (!e.Data.StartsWith('{')) return;
            JsonElement line;
            try
            {
                using var json = JsonDocument.Parse(e.Data);
                line = json.RootElement.Clone();
            }
            catch (JsonException)
            {
                // The last line, cut off where SIGKILL came while it was being written.
                Interlocked.Increment(ref _torn);
                return;
            }
            lock (_lines) _lines.Add(line);
            _firstLine.Set();
            if (_killWhen != null && _killWhen(line)) KillAtOnce();
        };
        _process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (_errors) _errors.Add(e.Data); };
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    static string GameDll()
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = output.Name, configuration = output.Parent.Name;
        string root = output.Parent.Parent.Parent.Parent.Parent.FullName;
        string dll = Path.Combine(root, "src", "SizzleStreet", "bin", configuration, framework, "sizzle-street.dll");
        if (!File.Exists(dll)) throw new FileNotFoundException($"the game is not built at {dll}");
        return dll;
    }

    public bool WaitForFirstLine(TimeSpan limit) => _firstLine.Wait(limit);

    /// <summary>SIGKILL: no handler of the game runs, nothing is saved on the way out.</summary>
    public void Kill()
    {
        try
        {
            _process.Kill();
        }
        catch (InvalidOperationException)
        {
            // It had already ended.
        }
        _process.WaitForExit();
    }

    /// <summary>Whether the game was killed on a line it printed.</summary>
    public bool KilledOnALine { get; private set; }

    // From the thread that reads its output, so nothing waits here for that output to end.
    void KillAtOnce()
    {
        _killWhen = null;
        try
        {
            _process.Kill();
            KilledOnALine = true;
        }
        catch (InvalidOperationException)
        {
            // It had already ended.
        }
    }

    public bool WaitForExit(TimeSpan limit)
    {
        if (!_process.WaitForExit(limit)) return false;
        _process.WaitForExit();
        return true;
    }

    public bool HasExited => _process.HasExited;
    public int ExitCode => _process.ExitCode;

    /// <summary>Lines cut off by a kill (only ever the last one).</summary>
    public int TornLines => Volatile.Read(ref _torn);

    /// <summary>Every line the game printed, JSON or not.</summary>
    public int LinesPrinted => Volatile.Read(ref _printed);

    /// <summary>The JSON lines the game printed, in order.</summary>
    public List<JsonElement> Lines
    {
        get { lock (_lines) return _lines.ToList(); }
    }

    public string Errors
    {
        get { lock (_errors) return string.Join("\n", _errors); }
    }

    public void Dispose()
    {
        if (!_process.HasExited) Kill();
        _process.Dispose();
        _firstLine.Dispose();
    }
}
