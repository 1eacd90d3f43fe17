using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>Every scene of the game in list order: the menu first, then the restaurants by their levels.</summary>
public static class SceneCatalog
{
    public const string First = MenuScene.Name;

    /// <summary>The scene of each restaurant; its list position is the restaurant's number plus one.</summary>
    public static string RestaurantScene(Restaurant restaurant) => restaurant switch
    {
        Restaurant.HotDog => US_Scene.Name,
        Restaurant.Noodles => "ChinaScene",
        Restaurant.Pizza => "Italy_Scene",
        _ => "AustraliaScene",
    };

    public static void RegisterAll()
    {
        Scenes.Register(MenuScene.Name, MenuScene.Build);
        Scenes.Register(US_Scene.Name, US_Scene.Build);
    }
}
