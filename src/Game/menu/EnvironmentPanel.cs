using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The restaurant panel: four restaurants with their locks. Picking an open one leads on through the upgrade
/// panel to the level panel; a locked one opens for 20 gold.
/// </summary>
public sealed class EnvironmentPanel : Behaviour
{
    public GameObject China_lock, Italy_lock, Aus_lock;
    public UiText totalCoinsText, totalGoldText;
    public GameObject hintPanle;

    protected override void OnEnable()
    {
        HideOpenedLocks();
        totalCoinsText.text = MenuManager.totalscore.ToString();
        totalGoldText.text = MenuManager.golds.ToString();
        TutorialPanel.popupPanelActive = true;
    }

    void HideOpenedLocks()
    {
        if (Prefs.HasKey(StoreKeys.ChinaOpen)) China_lock.SetActive(false);
        if (Prefs.HasKey(StoreKeys.ItalyOpen)) Italy_lock.SetActive(false);
        if (Prefs.HasKey(StoreKeys.AusOpen)) Aus_lock.SetActive(false);
    }

    GameObject LockOf(string code) => code switch
    {
        "China" => China_lock,
        "Italy" => Italy_lock,
        "Aus" => Aus_lock,
        _ => null,
    };

    // ---- picking a restaurant ----

    public void USLevel()
    {
        Prefs.SetInt(StoreKeys.ChooseLevel, 1);
        OnUpgradePanel();
    }

    public void ChinaLevel() => Pick("China");

    public void ItalyLevel() => Pick("Italy");

    public void AustraliaLevel() => Pick("Aus");

    void Pick(string code)
    {
        var restaurant = RestaurantChoice.Of(code);
        if (!restaurant.IsOpen) return;
        Prefs.SetInt(StoreKeys.ChooseLevel, restaurant.ChooseLevel);
        LockOf(code).SetActive(false);
        OnUpgradePanel();
    }

    public void OnUpgradePanel()
    {
        Panels.BridgeInterstitial();
        Panels.Create(UpgradePanel.Name, gameObject.Parent);
        Destroy(gameObject);
        Panels.Fade();
    }

    // ---- buying a restaurant ----

    /// <summary>Asks in the one-message popup whether to open the restaurant behind this key for 20 gold.</summary>
    public void OfferPurchase(string toSetPlayerPref)
    {
        var restaurant = Array.Find(RestaurantChoice.All, r => r.OpenKey == toSetPlayerPref);
        MenuPopup();
        var popup = MenuManager._instance?.popupPanel;
        if (popup == null) return;
        popup.EnablePopup($"Open the {restaurant.Title} now for {RestaurantChoice.OpenPrice} gold?", true);
        popup.popupYes.OnClick.Clear();
        popup.popupYes.OnClick.Add(() => PurchaseLevel(toSetPlayerPref));
        popup.popupNo.OnClick.Clear();
        popup.popupNo.OnClick.Add(popup.Cross);
    }

    /// <summary>Spends 20 gold on opening a restaurant; short of gold, it opens the insufficient-gold popup instead.</summary>
    public void PurchaseLevel(string toSetPlayerPref)
    {
        var menu = MenuManager._instance;
        menu?.popupPanel?.gameObject.SetActive(false);
        if (MenuManager.golds < RestaurantChoice.OpenPrice)
        {
            menu?.Insufficinetgold();
            return;
        }
        MenuManager.golds -= RestaurantChoice.OpenPrice;
        ScrambledNumber.Write(StoreKeys.Golds, MenuManager.golds);
        totalGoldText.text = MenuManager.golds.ToString();
        Prefs.SetInt(toSetPlayerPref, 1);
        HideOpenedLocks();
        Panels.Fade();
    }

    /// <summary>Shows the menu's one-message popup as it is, creating it under this panel's parent the first time.</summary>
    public void MenuPopup()
    {
        var menu = MenuManager._instance;
        if (menu == null) return;
        PopupPanel.ShowOwned(ref menu.popupPanel, gameObject.Parent);
    }

    public void HintPanleOpen()
    {
        Panels.BridgeInterstitial();
        hintPanle.SetActive(true);
    }

    public void HintPanleClose() => hintPanle.SetActive(false);

    // ---- straight to the level panel ----

    public void EnterLevel() => Enter(RestaurantChoice.OfChooseLevel(Prefs.GetInt(StoreKeys.ChooseLevel)));

    public void EnterUSLevel()
    {
        Panels.BridgeInterstitial();
        Enter(RestaurantChoice.Of("US"));
    }

    public void EnterChinaLevel() => Enter(RestaurantChoice.Of("China"));

    public void EnterItalyLevel() => Enter(RestaurantChoice.Of("Italy"));

    public void EnterAustraliaLevel() => Enter(RestaurantChoice.Of("Aus"));

    void Enter(RestaurantChoice restaurant) => LevelPanel.Enter(restaurant, gameObject);

    public void Cross()
    {
        Panels.Fade();
        Destroy(gameObject);
    }
}
