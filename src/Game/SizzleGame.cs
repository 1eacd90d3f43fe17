using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>Starts the game on a platform: clean class-wide state, scenes, panels and sounds registered, first scene asked for.</summary>
public static class SizzleGame
{
    /// <summary>The scene the game opens with.</summary>
    public static string FirstScene => SceneCatalog.First;

    public static void Boot(IPlatform platform, SettingsStore store, int seed, string firstScene = null)
    {
        StaticState.Capture(typeof(SizzleGame).Assembly);
        StaticState.Restore();
        Core.Reset(platform, store);
        Rng.Seed(seed);
        SceneCatalog.RegisterAll();
        PanelCatalog.RegisterAll();
        SoundBank.RegisterAll();
        Scenes.Load(firstScene ?? FirstScene);
    }
}
