using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The equipment shop: every restaurant's items, those of restaurants not open yet under covers, and the detail
/// of the selected item with its price and purchase button.
/// </summary>
public sealed class EquipmentPanel : Behaviour
{
    public const string Name = "EquipmentUpdrade";

    public static EquipmentPanel _instance;

    public UiImage upgradeImage;
    public GameObject coinsObject, goldObject;
    public UiText coinsText, goldText, upgradeValueText;
    public UiButton purchaseButton;
    public UiButton help_bttn;
    public UiText totalCoinsText, totalGoldText;
    public GameObject China_1, China_2, China_3, China_4, Italy_1, Italy_2, Italy_3, Italy_4, Aus_1, Aus_2, Aus_3, Aus_4;

    protected override void Awake() => _instance = this;

    protected override void OnEnable()
    {
        // A restaurant counts as open as soon as the restaurant panel lets the player in, before its first day writes the key.
        if (RestaurantChoice.Of("China").IsOpen) Hide(China_1, China_2, China_3, China_4);
        if (RestaurantChoice.Of("Italy").IsOpen) Hide(Italy_1, Italy_2, Italy_3, Italy_4);
        if (RestaurantChoice.Of("Aus").IsOpen) Hide(Aus_1, Aus_2, Aus_3, Aus_4);
        totalCoinsText.text = MenuManager.totalscore.ToString();
        totalGoldText.text = MenuManager.golds.ToString();
        TutorialPanel.popupPanelActive = true;
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    static void Hide(params GameObject[] covers)
    {
        foreach (var cover in covers) cover?.SetActive(false);
    }

    EquipmentShopItems _viewed;

    /// <summary>Marks the item whose detail shows, and unmarks the one before.</summary>
    public void View(EquipmentShopItems item)
    {
        if (_viewed != null && !_viewed.GameObject.IsDestroyed) ShopTile.Mark(_viewed.GetComponent<UiImage>(), false);
        _viewed = item;
        ShopTile.Mark(item.GetComponent<UiImage>(), true);
    }

    public void CallDecrementCoin() => BalanceCountDown.Restart(this, totalCoinsText, totalGoldText);

    public void Close()
    {
        if (Panels.Create(UpgradePanel.Name, gameObject.Parent) == null) return;
        Panels.Fade();
        Destroy(gameObject);
    }
}
