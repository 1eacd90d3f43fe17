/*
 * Hands autoplay and campaign runs to their own runners; otherwise boots the game without a
 * window, applies the start options and ticks until the frame count or a quit request.
 */
using SizzleStreet.Engine;
using SizzleStreet.Game;

namespace SizzleStreet;

/// <summary>The game with no window: a fixed 1/120 s step for a given number of frames.</summary>
internal static class HeadlessRun
{
    public const float Step = 1f / 120f;

    public static int Run(Options o, SettingsStore store, int seed)
    {
        if (o.Autoplay) return AutoplayRun.Headless(o, store, seed);
        if (o.Campaign) return CampaignRun.Headless(o, store, seed);
        SizzleGame.Boot(new HeadlessPlatform(), store, seed, LevelStart.Scene(o));
        CrashFlow.QuitsOnFault = true;
        LevelStart.Apply(o);
        if (o.Mute) Audio.Volume = 0f;
        // With no frame count given, the game boots but no frame runs; 600 frames play 600 / 120 =
        // 5 s.
        int frames = o.Frames ?? 0, run = 0;
        for (; run < frames && !ExitGuard.QuitRequested && !Core.QuitRequested; run++)
            lock (ExitGuard.FrameLock) Core.Tick(Step);
        Log.Info($"headless run of {run} frames done ({run * Step:0.##} s of game time)");
        return 0;
    }
}
