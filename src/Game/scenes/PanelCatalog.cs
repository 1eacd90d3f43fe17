namespace SizzleStreet.Game;

/// <summary>Every panel resource, by the name the game loads it with.</summary>
public static class PanelCatalog
{
    public static void RegisterAll()
    {
        MenuPanels.RegisterAll();
        ShopPanels.RegisterAll();
        AchievementPanels.RegisterAll();
        InDayPanels.RegisterAll();
        RecordsLayout.Register();
    }
}
