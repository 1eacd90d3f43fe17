using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// What the game does when a fault ends a frame: the report is written, then the crash panel replaces the
/// scene (the store already back where the last whole frame left it), and its button rebuilds the menu. A run
/// without a window, or a fault while the panel is up or the menu is being made again after it, quits instead,
/// so a fault in the menu itself cannot go round for ever.
/// </summary>
public static class CrashFlow
{
    // After the way back, the menu must run this many frames before a fault is a new one rather than the same again.
    const int SettleFrames = 60;

    /// <summary>Set by runs without a window: a fault writes the report and quits.</summary>
    public static bool QuitsOnFault;

    /// <summary>The newest report written in this run, or null.</summary>
    public static string ReportPath;

    /// <summary>Why the newest report could not be written (it went to the log instead), or null.</summary>
    public static string ReportProblem;

    /// <summary>True once a fault has made the game quit; the host then ends with its crash exit code.</summary>
    public static bool Stopped;

    static long _backAtFrame = -1;

    public static void Install() => Core.Faulted = OnFault;

    static void OnFault(FrameFault fault)
    {
        // Frames a host still runs after the quit was asked for add no reports.
        if (Stopped)
        {
            Core.Quit();
            return;
        }
        bool recovering = fault.InARow > 1 || Scenes.Active == CrashPanel.SceneName
            || (_backAtFrame >= 0 && Time.FrameCount - _backAtFrame <= SettleFrames);
        Write(fault);
        if (QuitsOnFault || recovering)
        {
            if (recovering) Log.Error("a fault again while recovering from one; quitting with the report written");
            Stopped = true;
            Core.Quit();
            return;
        }
        string path = ReportPath, problem = ReportProblem;
        Scenes.LoadUnlisted(CrashPanel.SceneName, () => CrashPanel.Build(path, problem));
    }

    /// <summary>Writes the report for a fault, also one outside a frame; its path, or null when it could not be written.</summary>
    public static string Write(FrameFault fault)
    {
        string folder = Core.Store != null ? Path.GetDirectoryName(Core.Store.FilePath) : null;
        if (folder == null)
        {
            ReportPath = null;
            ReportProblem = "there is no data folder";
            return null;
        }
        ReportPath = CrashReport.Write(folder, fault, DateTime.Now, out ReportProblem);
        if (ReportPath != null) Log.Info($"crash report written to {ReportPath}");
        return ReportPath;
    }

    /// <summary>The crash panel's button: the menu is built again, reading every balance from the store.</summary>
    public static void BackToMenu()
    {
        _backAtFrame = Time.FrameCount;
        Scenes.Load(MenuScene.Name);
    }
}
