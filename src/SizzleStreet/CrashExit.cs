using SizzleStreet.Engine;
using SizzleStreet.Game;

namespace SizzleStreet;

/// <summary>A run that a fault in game code stopped ends with exit code 3 and one line on standard error naming the report.</summary>
internal static class CrashExit
{
    public const int Code = 3;

    /// <summary>True (and said) when the run stopped on a fault.</summary>
    public static bool Told()
    {
        if (!CrashFlow.Stopped) return false;
        Program.Tell(CrashFlow.ReportPath != null
            ? $"the game stopped on a fault; crash report: {CrashFlow.ReportPath}"
            : $"the game stopped on a fault; the crash report could not be written ({CrashFlow.ReportProblem}), so it is in the log");
        return true;
    }

    /// <summary>A fault outside any frame (while booting, say): reported the same way.</summary>
    public static int Outside(Exception e)
    {
        CrashFlow.Write(new FrameFault(e, "outside a frame", Core.Phase, 1));
        CrashFlow.Stopped = true;
        Told();
        return Code;
    }
}
