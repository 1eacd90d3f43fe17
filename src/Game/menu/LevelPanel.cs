using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>The level panel of the chosen restaurant: its balances and title; the ten buttons work out their own state.</summary>
public sealed class LevelPanel : Behaviour
{
    public UiText totalCoinsText, totalGoldText;
    public UiText heading;

    protected override void OnEnable()
    {
        totalCoinsText.text = MenuManager.totalscore.ToString();
        totalGoldText.text = MenuManager.golds.ToString();
        TutorialPanel.popupPanelActive = true;
        var restaurant = RestaurantChoice.Of(MenuManager.envNo);
        if (restaurant != null) heading.text = restaurant.Title;
    }

    /// <summary>On to the menu's level panel of <paramref name="restaurant"/>, leaving the panel that led here.</summary>
    public static void Enter(RestaurantChoice restaurant, GameObject leaving)
    {
        MenuManager.envNo = restaurant.Code;
        Destroy(leaving);
        Panels.Fade();
        MenuManager._instance?.levelPanel.SetActive(true);
    }
}
