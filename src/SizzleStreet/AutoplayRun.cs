using SizzleStreet.Engine;
using SizzleStreet.Game;

namespace SizzleStreet;

/// <summary>
/// --headless --autoplay: the bot plays one day at the fixed 1/120 s step (--frames, if given, is the most it
/// may take) and its result is printed as one JSON line. With --journal the balances the store holds are printed first as loaded, then after every frame
/// that changed them: each such line is written once that frame's flush has put them on disk, so a kill test
/// can hold the store it finds after a crash against the last line it read.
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
        if (o.Journal)
        {
            if (store.MovedAsideTo != null) Console.WriteLine($"{{\"moved_aside\":\"{store.MovedAsideTo}\"}}");
            Console.WriteLine(SavedBalances.Json("loaded", SavedBalances.Read()));
        }
        AutoplayDay.Equip(LevelManager.levelNo, o.Equipment);
        if (o.Shop) ShopBot.BuyWhatItCanAfford(LevelManager.CurrentRestaurant);

        var bot = new AutoplayBot(new HeadlessHand(platform), o.Skill, AutoplayDay.BotSeed(seed)) { LeavesCoins = o.LeaveCoins };
        var tally = new DayTally();
        string saved = SavedBalances.Fingerprint();
        int frames = o.Frames ?? (int)(AutoplayDay.LongestDaySeconds / HeadlessRun.Step);
        var timing = o.Timing ? new DayTiming() : null;
        for (int i = 0; i < frames && !ExitGuard.QuitRequested && !Core.QuitRequested; i++)
        {
            bot.BeforeFrame();
            lock (ExitGuard.FrameLock) Core.Tick(HeadlessRun.Step);
            tally.AfterFrame();
            if (i == 0) timing?.FirstFrameDone();
            if (o.Journal && SavedBalances.Fingerprint() is var now && now != saved)
            {
                saved = now;
                Console.WriteLine(SavedBalances.Json("saved", SavedBalances.Read()));
            }
            if (tally.Finished)
            {
                timing?.Report(i, HeadlessRun.Step);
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
}
