namespace SizzleStreet.Game;

/// <summary>Each restaurant's kitchen keys; the tables themselves live in the restaurants' folders.</summary>
public static class KeyTables
{
    public static IReadOnlyList<KitchenKey> Of(Restaurant restaurant) => restaurant switch
    {
        Restaurant.HotDog => US_Keys.Table,
        Restaurant.Noodles => China_Keys.Table,
        Restaurant.Pizza => Italy_Keys.Table,
        Restaurant.Burger => Aus_Keys.Table,
        _ => Array.Empty<KitchenKey>(),
    };
}
