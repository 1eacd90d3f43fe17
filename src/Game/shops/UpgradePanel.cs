using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The hub between days: on to the equipment, specials and decoration shops and the gold panel, and, over the
/// menu, on to the level panel of the chosen restaurant. Each shop closes back into a new hub.
/// </summary>
public sealed class UpgradePanel : Behaviour
{
    public const string Name = "UpgradePanel";

    public UiText totalCoinsText, totalGoldText;
    /// <summary>The hub's own copies of the balances, on its gold card.</summary>
    public UiText coinsText, goldText;
    public GameObject popup_panel;
    public GameObject NextBtn;

    protected override void OnEnable()
    {
        NextBtn.SetActive(Scenes.Active == MenuScene.Name);
        if (Prefs.GetInt(StoreKeys.Active) == 0)
        {
            Prefs.SetInt(StoreKeys.Active, 1);
            popup_panel.SetActive(true);
        }
        if (Prefs.GetInt(StoreKeys.Upgrade2) != 2 && UIManager._instance != null)
        {
            Prefs.SetInt(StoreKeys.Upgrade2, 2);
            popup_panel.SetActive(true);
        }
        ShowBalances();
        TutorialPanel.popupPanelActive = true;
    }

    void ShowBalances()
    {
        totalGoldText.text = goldText.text = MenuManager.golds.ToString();
        totalCoinsText.text = coinsText.text = MenuManager.totalscore.ToString();
    }

    public void CallDecrementCoin() => BalanceCountDown.Restart(this, totalCoinsText, totalGoldText);

    // ---- the buttons ----

    public void EquipmentPanel()
    {
        Panels.BridgeInterstitial();
        ReplaceWith(Game.EquipmentPanel.Name);
    }

    public void SpecialPanel()
    {
        Panels.BridgeInterstitial();
        ReplaceWith(Game.SpecialPanel.Name);
    }

    public void DecorationlPanel()
    {
        Panels.BridgeInterstitial();
        ReplaceWith(Game.DecorationPanel.Name);
    }

    public void GoldPanel()
    {
        Log.Info("Gold Panle");
        ReplaceWith(Game.GoldPanel.Name);
    }

    public void EnterLevel()
    {
        Panels.BridgeInterstitial();
        var restaurant = RestaurantChoice.OfChooseLevel(Prefs.GetInt(StoreKeys.ChooseLevel));
        if (restaurant.Code == "US") Log.Info("Choose Mode");
        LevelPanel.Enter(restaurant, gameObject);
    }

    public void Close()
    {
        var day = UIManager._instance;
        if (MenuManager._instance != null) MenuManager._instance.EnableFadePanel();
        // Reached over the pause panel, the day is still on: back to the pause panel, not to a result it has not had.
        else if (day != null && day.uiPanel.ActiveSelf) day.EnableFadePanel();
        else if (day != null)
        {
            day.gameOverPanel.SetActive(true);
            day.EnableFadePanel();
            if (UIManager.upgrade_ground_sound) Prefs.SetInt(StoreKeys.SOUNDON, 0);
        }
        Destroy(gameObject);
    }

    /// <summary>A shop, or the gold panel, takes the hub's place.</summary>
    void ReplaceWith(string panel)
    {
        if (Panels.Create(panel, gameObject.Parent) == null) return;
        Panels.Fade();
        Destroy(gameObject);
    }
}
