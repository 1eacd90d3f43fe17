using SizzleStreet.Engine;
using SizzleStreet.Engine.RaylibBackend;
using SizzleStreet.Game;

namespace SizzleStreet;

internal static class Program
{
    const string LogName = "sizzle-street.log";
    // A log past this size is kept as sizzle-street.log.1 and a fresh one begun.
    const long LogLimit = 4L << 20;

    public static int Main(string[] args)
    {
        StartupTimes.Mark("main");
        Options o;
        try
        {
            o = CommandLine.Parse(args);
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine($"sizzle-street: {e.Message}");
            return 2;
        }
        if (o.Help)
        {
            Console.Write(CommandLine.Help());
            return 0;
        }
        if (o.CheckPng != null) return PngCheck.Run(o.CheckPng);
        if (o.ListScenes)
        {
            foreach (var name in SceneNames()) Console.WriteLine(name);
            return 0;
        }
        // A window opens at once: the checks, the log, the store and the game's boot go on beside it. A replay's
        // window takes the recorded size, read first.
        if (!o.Headless) RaylibHost.CheckDisplayAhead();
        if (!o.Headless && o.Replay == null)
        {
            var begun = Task.Run(() => Begin(o));
            // A run whose options failed began no day, so it has none to finish.
            return Guarded(o, null, () => WindowRun.Run(o, begun), () => begun.IsCompletedSuccessfully && begun.Result.Code == null);
        }
        var b = Begin(o);
        if (b.Code is { } code) return code;
        return Guarded(o, b.DataDir, () =>
            b.Replay != null && o.Headless ? ReplayRun.Headless(o, b.Replay)
            : o.Headless ? HeadlessRun.Run(o, b.Store, b.Seed)
            : WindowRun.Run(o, Task.FromResult(b)), () => true);
    }

    /// <summary>What a run begins with once its options hold; or, with <see cref="Code"/>, the exit code it ends with at once.</summary>
    internal sealed record Begun(int? Code, SettingsStore Store = null, int Seed = 0, string DataDir = null, ReplayDay Replay = null);

    // The options' scenes and replay checked, then the log, the store and the seed.
    static Begun Begin(Options o)
    {
        var scenes = o.Scene != null || o.Level != null ? SceneNames() : null;
        if (o.Scene != null && !scenes.Contains(o.Scene))
        {
            Console.Error.WriteLine($"sizzle-street: no scene named {o.Scene}; there are: {string.Join(", ", scenes)}");
            return new Begun(2);
        }
        if (o.Level != null && !scenes.Contains(LevelStart.Scene(o)))
        {
            Console.Error.WriteLine($"sizzle-street: level {o.Level} is played in {LevelStart.Scene(o)}, which is not built yet");
            return new Begun(2);
        }
        ReplayDay replay = null;
        if (o.Replay != null)
        {
            try
            {
                replay = ReplayFiles.Read(o.Replay);
            }
            catch (ReplayFormatException e)
            {
                Console.Error.WriteLine($"sizzle-street: cannot play {o.Replay}: {e.Message}");
                return new Begun(2);
            }
            if (!SceneNames().Contains(replay.Scene))
            {
                Console.Error.WriteLine($"sizzle-street: cannot play {o.Replay}: its day is played in a scene this game does not have");
                return new Begun(2);
            }
        }
        // The measuring modes print one line a script reads; the log still goes to its file.
        if (o.BenchSeconds != null || o.StartupProbe || (o.Headless && (o.Autoplay || o.Campaign || replay != null))) Log.Echo = false;

        // A data folder that cannot be written still plays: the log goes to standard error and the game says
        // that progress is not being saved.
        // A campaign starts from a new store: a temporary one, or a folder given empty; never a player's own.
        string dataDir = Path.GetFullPath(o.DataDir ?? (o.Campaign ? CampaignRun.TemporaryFolder() : UserFolders.Data()));
        if (o.Campaign && CampaignRun.HoldsASave(dataDir))
        {
            Console.Error.WriteLine($"sizzle-street: --campaign starts from a new store, and {dataDir} holds one already");
            return new Begun(2);
        }
        OpenLog(Path.Combine(dataDir, LogName));
        // A replay plays on a store of its own: the saved game is not even opened.
        var store = replay == null ? new SettingsStore(dataDir) : null;
        if (o.Language != null) store.SetString(StoreKeys.Language, o.Language);
        // The one unseeded start: a run without --seed gets a new day, and its replay records the seed.
        int seed = o.Seed ?? Environment.TickCount & int.MaxValue;
        Log.Info(replay == null ? $"Sizzle Street starting: data in {dataDir}, seed {seed}" : $"Sizzle Street replaying {o.Replay}: level {replay.Level}, {replay.FrameCount} frames");
        ExitGuard.Install(store);
        StartupTimes.Mark("begun");
        return new Begun(null, store, seed, dataDir, replay);
    }

    // A fault outside a frame is reported as one inside; the store is saved and the log closed however the run ends.
    static int Guarded(Options o, string dataDir, Func<int> run, Func<bool> begun)
    {
        try
        {
            int code = run();
            return CrashExit.Told() ? CrashExit.Code : code;
        }
        catch (Exception e)
        {
            return CrashExit.Outside(e);
        }
        finally
        {
            if (begun()) ReplayRecorder.FinishDay();
            ExitGuard.FlushStore();
            Log.CloseFile();
            if (o.Campaign && o.DataDir == null) CampaignRun.Remove(dataDir);
        }
    }

    // Only the scene list, without a boot's sound synthesis; the real boot starts from a clean engine anyway.
    static List<string> SceneNames()
    {
        Core.Reset(new HeadlessPlatform(), null);
        SceneCatalog.RegisterAll();
        return Scenes.Names.ToList();
    }

    static void OpenLog(string file)
    {
        try
        {
            if (File.Exists(file) && new FileInfo(file).Length > LogLimit) File.Move(file, file + ".1", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The log keeps growing rather than stopping.
        }
        Log.OpenFile(file);
    }

    /// <summary>A reason the run cannot go on: one line on standard error, whatever the log echoes, and in the log.</summary>
    public static void Tell(string message)
    {
        Log.ErrorToldElsewhere(message);
        Console.Error.WriteLine($"sizzle-street: {message}");
    }
}
