using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>Starts the game on a platform: clean class-wide state, scenes, panels and sounds registered, first scene asked for.</summary>
public static class SizzleGame
{
    /// <summary>The scene the game opens with.</summary>
    public static string FirstScene => SceneCatalog.First;

    /// <summary>Runs before any game code, so the snapshot holds the true first values of every class-wide field.</summary>
    [System.Runtime.CompilerServices.ModuleInitializer]
    [System.Diagnostics.CodeAnalysis.UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "The native build keeps this assembly whole.")]
    internal static void CaptureFirstValues() => StaticState.Capture(typeof(SizzleGame).Assembly);

    /// <summary>
    /// Class-wide fields go back to their first values, so set the level after this, not before. Each restaurant
    /// day is recorded into the store's folder unless <paramref name="recordDays"/> is false (a replay playing).
    /// The sounds are synthesised here unless <paramref name="makeSounds"/> is false: a window makes them once it
    /// is open, and its device known, rather than beside the window's start.
    /// </summary>
    public static void Boot(IPlatform platform, SettingsStore store, int seed, string firstScene = null, bool recordDays = true, bool makeSounds = true)
    {
        Core.Reset(platform, store);
        if (store != null) store.MayWait = AchievementCatalogue.IsRunningCount;
        StaticState.Restore();
        CrashFlow.Install();
        Rng.Seed(seed);
        GameSettings.Restart();
        DayRecords.Restart();
        GameSettings.Apply();
        ShownText.Translate = Texts.Shown;
        Input.KeyTaps = KeyPlay.TapPoint;
        // A scene always starts at normal speed: a day left through the restaurant panel over its pause panel
        // would otherwise open frozen.
        Scenes.Loaded += _ => Time.TimeScale = 1f;
        SceneCatalog.RegisterAll();
        PanelCatalog.RegisterAll();
        SoundBank.RegisterAll();
        if (makeSounds) SoundBank.MakeAll(release: !platform.AudioDevice.Ready);
        if (recordDays && store != null) ReplayRecorder.Install(Path.GetDirectoryName(store.FilePath));
        Scenes.Load(firstScene ?? FirstScene);
    }
}
