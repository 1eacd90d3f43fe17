using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>Every scene of the game in list order: the menu first, then the restaurants by their levels.</summary>
public static class SceneCatalog
{
    public const string First = MenuScene.Name;

    /// <summary>The scene name of each restaurant, in the order of their levels.</summary>
    static readonly string[] RestaurantScenes = { "US_Scene", "ChinaScene", "Italy_Scene", "AustraliaScene" };

    /// <summary>Every restaurant's scene data.</summary>
    static readonly IRestaurantScene[] Built =
    {
        new US_Scene(),
        new China_Scene(),
        new Italy_Scene(),
        new AustraliaScene(),
    };

    /// <summary>The scene of a restaurant; its list position is the restaurant's number plus one.</summary>
    public static string SceneOf(Restaurant restaurant) => RestaurantScenes[(int)restaurant];

    /// <summary>The restaurant's scene data.</summary>
    public static IRestaurantScene BuiltScene(Restaurant restaurant) => Array.Find(Built, r => r.Restaurant == restaurant);

    /// <summary>The restaurants in the order of their levels.</summary>
    public static IEnumerable<Restaurant> BuiltRestaurants => Built.Select(r => r.Restaurant).Order();

    public static void RegisterAll()
    {
        Scenes.Register(MenuScene.Name, MenuScene.Build);
        foreach (var restaurant in Built.OrderBy(r => r.Restaurant))
            Scenes.Register(SceneOf(restaurant.Restaurant), () => RestaurantScene.Build(restaurant));
    }
}
