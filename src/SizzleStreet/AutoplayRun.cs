using SizzleStreet.Engine;
using SizzleStreet.Game;

namespace SizzleStreet;

/// <summary>
/// --headless --autoplay: the bot plays one day at the fixed 1/120 s step (--frames, if given, is the most it
/// may take) and its result is printed as one JSON line. With --journal the balances and goods the store holds are
/// printed first as loaded, then around every frame's save that changes them: a "flushing" line just before the
/// save is written, a "saved" line once it is on disk. So a kill test can hold the store it finds after a crash
/// against those two lines, and aim its kills at the instant of a save. Each purchase (--shop) and claim (--claim)
/// is then saved on a frame of its own, as a player's are.
/// </summary>
internal static class AutoplayRun
{
    public static int Headless(Options o, SettingsStore store, int seed)
    {
        var platform = new HeadlessPlatform();
        SizzleGame.Boot(platform, store, seed, LevelStart.Scene(o));
        ReplayRecorder.BotSkill = o.Skill;
        // A fault during the day is a failed run: its report is written and the run ends with the crash exit code.
        CrashFlow.QuitsOnFault = true;
        LevelStart.Apply(o);
        if (o.Mute) Audio.Volume = 0f;
        var journal = o.Journal ? new Journal(store) : null;
        AutoplayDay.Equip(LevelManager.levelNo, o.Equipment);
        Action afterEach = journal == null ? null : () => journal.Frame(null);
        if (o.Shop) ShopBot.BuyWhatItCanAfford(LevelManager.CurrentRestaurant, afterEach);
        if (o.Claim) ShopBot.ClaimWhatIsReached(afterEach);

        var bot = new AutoplayBot(new HeadlessHand(platform), o.Skill, AutoplayDay.BotSeed(seed)) { LeavesCoins = o.LeaveCoins };
        var tally = new DayTally();
        int frames = o.Frames ?? (int)(AutoplayDay.LongestDaySeconds / HeadlessRun.Step);
        var timing = o.Timing ? new DayTiming() : null;
        for (int i = 0; i < frames && !ExitGuard.QuitRequested && !Core.QuitRequested; i++)
        {
            bot.BeforeFrame();
            if (journal != null) journal.Frame(tally);
            else
            {
                lock (ExitGuard.FrameLock) Core.Tick(HeadlessRun.Step);
                tally.AfterFrame();
            }
            if (i == 0) timing?.FirstFrameDone();
            if (tally.Finished)
            {
                timing?.Report(i * (double)HeadlessRun.Step);
                Console.WriteLine((tally.Report() with { Skill = o.Skill, Seed = seed }).Json());
                return 0;
            }
        }
        if (ExitGuard.QuitRequested) return 130;
        if (CrashFlow.Stopped) return CrashExit.Code;
        string cap = o.Frames != null ? "; --frames caps the day, leave it out to play the whole day" : "";
        Program.Tell($"level {LevelManager.levelNo} (seed {seed}) did not end within {frames} frames ({frames * HeadlessRun.Step:0.#} s of play){cap}");
        return 1;
    }

    /// <summary>The --journal lines: what was loaded, then what each save that changes something is about to write and has written.</summary>
    sealed class Journal
    {
        readonly SettingsStore _store;
        string _printed;

        public Journal(SettingsStore store)
        {
            _store = store;
            if (store.MovedAsideTo != null) Console.WriteLine($"{{\"moved_aside\":\"{store.MovedAsideTo}\"}}");
            _printed = Line("loaded");
            Console.WriteLine(_printed);
            Core.PhaseStarted += phase =>
            {
                if (phase == FramePhase.Store && store.FlushIsDue && Line("flushing") is var next && Changed(next)) Console.WriteLine(next);
            };
        }

        /// <summary>One frame, then its "saved" line if its save changed something; counts the store holds back wait for the save that writes them.</summary>
        public void Frame(DayTally tally)
        {
            lock (ExitGuard.FrameLock) Core.Tick(HeadlessRun.Step);
            tally?.AfterFrame();
            if (!_store.IsDirty && Line("saved") is var saved && Changed(saved))
            {
                _printed = saved;
                Console.WriteLine(saved);
            }
        }

        static string Line(string label) => SavedBalances.Json(label, SavedBalances.Read(), SavedBalances.Goods());

        // Against the last saved line, label aside.
        bool Changed(string line) => Body(line) != Body(_printed);

        static string Body(string line) => line[line.IndexOf(':')..];
    }
}
