using System.Diagnostics;
using SizzleStreet.Engine;
using SizzleStreet.Engine.RaylibBackend;
using SizzleStreet.Game;

namespace SizzleStreet;

/// <summary>
/// --replay FILE: a recorded day played again. Headless, as fast as it goes, ending with the result line
/// --headless --autoplay prints; in the window at the recorded pace times --speed, frames the window has no
/// time to draw played undrawn, so the day is the same whatever the window manages.
/// </summary>
internal static class ReplayRun
{
    // At most this many frames between two drawn ones, so a slow window still answers its close button.
    const int MostUndrawn = 240;
    // The last picture stays up this long once the day is played.
    const double HoldSeconds = 2;

    public static int Headless(Options o, ReplayDay day)
    {
        using var player = Start(day, null);
        if (o.Mute) Audio.Volume = 0f;
        player.Boot();
        // A fault during the day is a failed run, as in an autoplay day: its report is written and the run ends.
        CrashFlow.QuitsOnFault = true;
        var result = new ReplayResult(day);
        int most = o.Frames ?? int.MaxValue;
        var timing = o.Timing ? new DayTiming() : null;
        double played = 0;
        while (player.FramesLeft > 0 && player.Played < most && !ExitGuard.QuitRequested && !Core.QuitRequested)
        {
            float step = player.NextDelta;
            lock (ExitGuard.FrameLock) player.Tick();
            result.AfterFrame();
            // Frame 0 loads the scene, as a bot day's first frame does; the day is timed to its settled result.
            if (player.Played == 0) timing?.FirstFrameDone();
            else played += step;
            if (timing != null && result.Report != null)
            {
                timing.Report(played);
                timing = null;
            }
        }
        var report = result.Report;
        if (ExitGuard.QuitRequested) return 130;
        // A fault has been reported already; the host ends with the crash exit code.
        if (CrashFlow.Stopped) return 1;
        if (report == null)
        {
            Program.Tell($"the replay {o.Replay} ends at frame {player.Played} before the day's result settled (the day was left or cut short)");
            return 1;
        }
        Console.WriteLine(report.Json());
        return 0;
    }

    /// <summary>
    /// The day's result as the autoplay run prints it, taken the frame it settles; a day the player left before
    /// that gives what its panel was showing as the scene went.
    /// </summary>
    sealed class ReplayResult
    {
        readonly DayTally _tally = new();
        readonly ReplayDay _day;

        public ReplayResult(ReplayDay day)
        {
            _day = day;
            Scenes.Loading += _ =>
            {
                if (Report == null && _tally.Over) Report = Told(_tally.ReportOnLeaving());
            };
        }

        public DayReport Report { get; private set; }

        public void AfterFrame()
        {
            _tally.AfterFrame();
            if (Report == null && _tally.Finished) Report = Told(_tally.Report());
        }

        DayReport Told(DayReport report) => report with { Skill = _day.BotSkill ?? 0f, Seed = _day.Random.Seed };
    }

    /// <summary>The player for a replay, after saying once if the recording came from another build.</summary>
    public static ReplayPlayer Start(ReplayDay day, IPlatform window)
    {
        if (day.GameVersion != ReplayRecorder.GameVersion)
            Console.Error.WriteLine($"sizzle-street: the replay was recorded by version {day.GameVersion}; this is {ReplayRecorder.GameVersion}, so the day may go differently");
        return new ReplayPlayer(day, window);
    }

    /// <summary>Plays the day in the open window; <paramref name="running"/> says whether the window still wants frames.</summary>
    public static int Window(RaylibHost host, ReplayPlayer player, Options o, Func<bool> running)
    {
        var size = player.Day.Before.Screen;
        var result = new ReplayResult(player.Day);
        // The recorded pointer is drawn as the bot's hand is: the game takes no notice of it.
        HandMarker.Follow(() => Input.PointerScreen, () => Input.PointerHeld);
        var clock = Stopwatch.StartNew();
        double played = 0;
        int most = o.Frames ?? int.MaxValue;
        while (running() && player.FramesLeft > 0 && player.Played < most)
        {
            double due = clock.Elapsed.TotalSeconds * o.Speed;
            if (played > due)
            {
                // Ahead of the recording (it ran fewer frames a second than this window): wait for it.
                Thread.Sleep(Math.Clamp((int)((played - due) / o.Speed * 1000), 1, 20));
                continue;
            }
            for (int undrawn = 0; undrawn < MostUndrawn && player.FramesLeft > 1 && player.Played + 1 < most && played + player.NextDelta < due; undrawn++)
            {
                played += player.NextDelta;
                lock (ExitGuard.FrameLock) player.Tick();
                result.AfterFrame();
            }
            played += player.NextDelta;
            host.FixedStep = player.Advance();
            if (player.Platform.ScreenSize != size)
            {
                size = player.Platform.ScreenSize;
                host.Platform.Resize((int)size.X, (int)size.Y);
            }
            lock (ExitGuard.FrameLock) host.Frame(player.FramesLeft == 0 || player.Played >= most ? o.Screenshot : null);
            result.AfterFrame();
        }
        Log.Info($"replay played to frame {player.Played} of {player.Day.FrameCount}{(result.Report != null ? "; the day: " + result.Report.Json() : "")}");
        // The end stays in view a moment; the game stands still, nothing more is recorded or saved.
        player.Rest();
        Time.TimeScale = 0f;
        host.FixedStep = 0f;
        for (var hold = Stopwatch.StartNew(); o.Screenshot == null && running() && hold.Elapsed.TotalSeconds < HoldSeconds;)
            lock (ExitGuard.FrameLock) host.Frame();
        return 0;
    }
}
