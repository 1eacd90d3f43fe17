using System.Diagnostics;
using System.Globalization;
using SizzleStreet.Engine;
using SizzleStreet.Engine.RaylibBackend;
using SizzleStreet.Game;

namespace SizzleStreet;

/// <summary>The game in a window: play, or one of the measuring modes (screenshot, bench, start-up probe).</summary>
internal static class WindowRun
{
    // A screenshot waits at least this many frames (entrance tweens done) and for every sprite at its final size.
    const int ScreenshotMinFrames = 90;
    // After each --click, long enough for a panel's entrance and its white flash at 120 frames a second.
    const int ClickSettleFrames = 120;
    static readonly TimeSpan ScreenshotLimit = TimeSpan.FromSeconds(30);
    const double BenchWarmUpSeconds = 1.0;

    /// <summary>
    /// Opens the window at once, while <paramref name="begun"/> (the options' checks, the log, the store) may still
    /// be on its way; a replay's has begun already, since its window takes the recorded size.
    /// </summary>
    public static int Run(Options o, Task<Program.Begun> begun)
    {
        var replay = o.Replay != null ? begun.GetAwaiter().GetResult().Replay : null;
        // A replay opens at the recorded window's size, so every recorded pointer pixel means what it meant.
        var settings = new WindowSettings
        {
            Width = replay != null ? (int)replay.Before.Screen.X : o.Width,
            Height = replay != null ? (int)replay.Before.Screen.Y : o.Height,
            FullScreen = begun.ContinueWith(t =>
            {
                var b = t.GetAwaiter().GetResult();
                return o.FullScreen || (replay == null && b.Code == null && StoredFullScreen(o, b.Store));
            }, TaskContinuationOptions.ExecuteSynchronously),
            Uncapped = o.BenchSeconds != null,
            Muted = o.Mute,
            SpriteCacheFolder = Path.GetFullPath(UserFolders.SpriteCache(o.DataDir)),
        };
        // The game boots (scenes registered, sprite sizes read) and builds its first frame while the window and
        // the sound device open. A full screen's size is known only once it is open; a replay keeps its own pace.
        var platform = new RaylibPlatform();
        using var player = replay != null ? ReplayRun.Start(replay, platform) : null;
        var boot = Task.Run(() =>
        {
            platform.OpenAudio(settings.Muted);
            var b = begun.GetAwaiter().GetResult();
            if (b.Code != null) return;
            platform.WaitForAudio();
            if (!platform.AudioDevice.Ready) Log.Info("no sound device; the game plays silently");
            if (player != null)
            {
                player.Boot();
                Resources.ReadEverySprite();
                return;
            }
            SizzleGame.Boot(platform, b.Store, b.Seed, LevelStart.Scene(o), makeSounds: false);
            Resources.ReadEverySprite();
            StartupTimes.Mark("booted");
            Prepare(o);
            // A day whose window never opens is not begun, so no empty replay of it is kept.
            if (settings.FullScreen.Result || !RaylibHost.DisplayUsable) return;
            platform.AssumeSize(settings.Width, settings.Height);
            lock (ExitGuard.FrameLock) RaylibHost.TickFirstFrame(platform);
            StartupTimes.Mark("ticked");
        });
        RaylibHost host;
        try
        {
            host = new RaylibHost(settings, platform, boot);
        }
        catch (InvalidOperationException e)
        {
            boot.GetAwaiter().GetResult();
            if (begun.Result.Code is { } code) return code;
            Program.Tell($"cannot open the game window: {e.Message}; run with --headless --frames N (or --headless --autoplay) to play without one");
            return 1;
        }
        using (host)
        {
            boot.GetAwaiter().GetResult();
            if (begun.Result.Code is { } code) return code;
            if (player != null)
            {
                if (o.Mute) Audio.Volume = 0f;
                return ReplayRun.Window(host, player, o, () => Running(host));
            }
            FirstFrame(host);
            if (o.StartupProbe) return Probe(host);
            // Before any clip is likely played; one played sooner is made when it is.
            Task.Run(() => SoundBank.MakeAll(release: !platform.AudioDevice.Ready));
            var bot = o.Autoplay ? Bot(o, platform, begun.Result.Seed) : null;
            if (o.PlaySeconds is > 0) FastForward(o.PlaySeconds.Value, bot);
            if (o.Screenshot != null) return Screenshot(host, o.Screenshot, o.Clicks, bot);
            if (o.BenchSeconds != null) return Bench(host, o.BenchSeconds.Value, bot);
            return Play(host, o.Frames, bot);
        }
    }

    /// <summary>The options' level, bot and muting, after the boot and before the first tick.</summary>
    static void Prepare(Options o)
    {
        if (o.Mute) Audio.Volume = 0f;
        LevelStart.Apply(o);
        if (o.Autoplay)
        {
            ReplayRecorder.BotSkill = o.Skill;
            AutoplayDay.Equip(LevelManager.levelNo, o.Equipment);
            if (o.Shop) ShopBot.BuyWhatItCanAfford(LevelManager.CurrentRestaurant);
        }
    }

    /// <summary>A plain start opens as the player left it; a measuring run or a window size asked for does not.</summary>
    static bool StoredFullScreen(Options o, SettingsStore store) =>
        !o.Windowed && !o.SizeGiven && o.Screenshot == null && o.BenchSeconds == null && !o.StartupProbe
        && store.GetInt(StoreKeys.FullScreen) == 1;

    /// <summary>The bot takes the pointer over from the mouse and plays day after day; its hand is drawn.</summary>
    static AutoplayBot Bot(Options o, RaylibPlatform platform, int seed)
    {
        // For a screenshot the bot stops at the day's result and at a panel over the day, so either can be shot.
        var bot = new AutoplayBot(new WindowHand(platform), o.Skill, AutoplayDay.BotSeed(seed))
        {
            PlaysOn = o.Screenshot == null,
            LeavesPanels = o.Screenshot != null,
            LeavesCoins = o.LeaveCoins,
        };
        HandMarker.Follow(bot);
        return bot;
    }

    /// <summary>Game time at the fixed step, nothing drawn: reaches a moment of the day without waiting for it.</summary>
    static void FastForward(int seconds, AutoplayBot bot)
    {
        for (int i = 0; i < seconds * 120; i++)
        {
            bot?.BeforeFrame();
            lock (ExitGuard.FrameLock) Core.Tick(1f / 120f);
        }
    }

    static void Frame(RaylibHost host, string screenshot = null)
    {
        lock (ExitGuard.FrameLock) host.Frame(screenshot);
    }

    static bool Running(RaylibHost host) => !host.CloseRequested && !ExitGuard.QuitRequested && !Core.QuitRequested;

    static void FirstFrame(RaylibHost host)
    {
        Frame(host);
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"first frame presented {sinceStart.TotalMilliseconds:0} ms after process start ({host.SpritesFromCache} sprites from the cache, {host.SpritesRasterised} rasterised)"));
    }

    static int Play(RaylibHost host, int? frames, AutoplayBot bot)
    {
        while (Running(host) && (frames == null || host.FramesPresented < frames))
        {
            bot?.BeforeFrame();
            Frame(host);
        }
        Log.Info($"quit after {host.FramesPresented} frames ({host.SpritesFromCache} sprites from the cache, {host.SpritesRasterised} rasterised)");
        return 0;
    }

    // The moments of the start before the first frame's, so a script sees where the time went.
    static int Probe(RaylibHost host)
    {
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{{{StartupTimes.Json()}\"first_frame_ms\":{sinceStart.TotalMilliseconds:0},\"sprites_from_cache\":{host.SpritesFromCache},\"sprites_rasterised\":{host.SpritesRasterised}}}"));
        return 0;
    }

    static int Screenshot(RaylibHost host, string file, List<string> clicks, AutoplayBot bot)
    {
        // The moment shown is the same on a slow machine: the frames before it advance the game by fixed steps.
        host.FixedStep = GameDriver.Step;
        Settle(host, ScreenshotMinFrames, bot);
        foreach (var click in clicks)
        {
            var (name, frames) = ClickAndWait(click);
            var button = GameObject.FindByName(name)?.GetComponent<UiButton>();
            if (button == null)
            {
                Log.Error($"--click {name}: no shown button of that name");
                return 1;
            }
            lock (ExitGuard.FrameLock) button.Click();
            Settle(host, host.FramesPresented + frames, bot);
        }
        try
        {
            Frame(host, file);
        }
        catch (IOException e)
        {
            Log.Error($"screenshot not saved: {e.Message}");
            return 1;
        }
        Log.Info($"screenshot saved to {Path.GetFullPath(file)} after {host.FramesPresented} frames");
        return 0;
    }

    /// <summary>"name" or "name:frames": the button to press and the frames to run after it.</summary>
    static (string Name, int Frames) ClickAndWait(string click)
    {
        int colon = click.LastIndexOf(':');
        if (colon > 0 && int.TryParse(click.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int frames))
            return (click[..colon], frames);
        return (click, ClickSettleFrames);
    }

    /// <summary>Runs frames until <paramref name="untilFrame"/> and every sprite is at its final size.</summary>
    static void Settle(RaylibHost host, long untilFrame, AutoplayBot bot)
    {
        // The limit counts from the last frame asked for, so a long row of clicks or a long wait is not cut short.
        Stopwatch settling = null;
        while (Running(host) && (host.FramesPresented < untilFrame || !host.Settled))
        {
            if (host.FramesPresented >= untilFrame && (settling ??= Stopwatch.StartNew()).Elapsed > ScreenshotLimit)
            {
                Log.Error($"the scene did not settle within {ScreenshotLimit.TotalSeconds} s; taking the screenshot as it is");
                break;
            }
            bot?.BeforeFrame();
            Frame(host);
        }
    }

    static int Bench(RaylibHost host, double seconds, AutoplayBot bot)
    {
        var clock = Stopwatch.StartNew();
        while (Running(host) && clock.Elapsed.TotalSeconds < BenchWarmUpSeconds)
        {
            bot?.BeforeFrame();
            Frame(host);
        }
        var report = new BenchReport();
        clock.Restart();
        double last = 0;
        while (Running(host) && clock.Elapsed.TotalSeconds < seconds)
        {
            bot?.BeforeFrame();
            Frame(host);
            double now = clock.Elapsed.TotalMilliseconds;
            report.Add(now - last, host.SpritesDrawn, host.TextsDrawn, host.LastCost);
            last = now;
        }
        var size = host.Platform.ScreenSize;
        Console.WriteLine(report.Json((int)size.X, (int)size.Y));
        return 0;
    }
}
