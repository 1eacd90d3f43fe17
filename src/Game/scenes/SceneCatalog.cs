using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>Every scene of the game in list order.</summary>
public static class SceneCatalog
{
    public const string First = DemoScene.Name;

    public static void RegisterAll()
    {
        Scenes.Register(DemoScene.Name, DemoScene.Build);
    }
}
