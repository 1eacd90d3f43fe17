using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>A restaurant as the menu offers it: its code, how it opens, its scene and the base of its level numbers.</summary>
public sealed record RestaurantChoice(
    Restaurant Kitchen, string Code, int ChooseLevel, string OpenKey, string PreviousLevelsKey, string Title, string Dishes, string Dish)
{
    public const int OpenPrice = 20;

    public static readonly RestaurantChoice[] All =
    {
        new(Restaurant.HotDog, "US", 1, null, null, "Hot Dog Stand", "Hot dogs, sauces and cola", "hot dog"),
        new(Restaurant.Noodles, "China", 2, StoreKeys.ChinaOpen, StoreKeys.USLevels, "Noodle Kitchen", "Noodles and soup", "noodle"),
        new(Restaurant.Pizza, "Italy", 3, StoreKeys.ItalyOpen, StoreKeys.ChinaLevels, "Pizza Oven", "Pizza and cola", "pizza"),
        new(Restaurant.Burger, "Aus", 4, StoreKeys.AusOpen, StoreKeys.ItalyLevels, "Beach Burgers", "Burgers, fries and cola", "burger"),
    };

    public string Scene => SceneCatalog.SceneOf(Kitchen);

    /// <summary>Added to a level button's number (1–10) to give the level number.</summary>
    public int LevelOffset => (int)Kitchen * 10;

    /// <summary>The restaurant's ten level numbers, first to last.</summary>
    public IReadOnlyList<int> Levels => Enumerable.Range(LevelOffset + 1, 10).ToList();

    /// <summary>Open when the previous restaurant's ten levels are cleared or the open key exists; hot dogs always.</summary>
    public bool IsOpen => OpenKey == null || ScrambledNumber.Read(PreviousLevelsKey) > 9 || Prefs.HasKey(OpenKey);

    /// <summary>The restaurant of a code, or null for a code the game does not know.</summary>
    public static RestaurantChoice Of(string code) => Array.Find(All, r => r.Code == code);

    public static RestaurantChoice Of(Restaurant kitchen) => Array.Find(All, r => r.Kitchen == kitchen);

    /// <summary>The restaurant whose ten levels hold <paramref name="level"/>.</summary>
    public static RestaurantChoice OfLevel(int level) => Of(LevelManager.RestaurantOf(level));

    /// <summary>The restaurant a stored "ChooseLevel" names; any other value means hot dogs.</summary>
    public static RestaurantChoice OfChooseLevel(int chooseLevel) => Array.Find(All, r => r.ChooseLevel == chooseLevel) ?? All[0];
}
