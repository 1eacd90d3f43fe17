/*
 * Reads an item's level when enabled, shows the item in the detail area that all items share, and
 * sells its next level. OnClickToShow points the shared purchase button at this item, so a press
 * runs this item's OnPurchase. After a sale, the raised level is stored and OnClickToShow runs
 * again to offer the next upgrade or mark the item complete.
 */
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// One item of the equipment shop: its level marks, and, once tapped, its picture, description and price in the
/// shop's detail. The level lives in the store under the item's name followed by "Upgrade".
/// </summary>
public sealed class EquipmentShopItems : Behaviour
{
    public static EquipmentShopItems _instance;

    public string myName;
    public int equ_number;
    public GameObject[] upgradeNoImages = Array.Empty<GameObject>();
    public Sprite[] upgradeImages = Array.Empty<Sprite>();
    public string[] upgradeValues = Array.Empty<string>();
    /// <summary>
    /// Indexed by the current level: with prices 150 and 300, level 0 pays 150, level 1 pays 300,
    /// and level 2 has nothing left to buy.
    /// </summary>
    public int[] coinsToUpgradeLevel = Array.Empty<int>();
    public int[] goldToUpgradeLevel = Array.Empty<int>();
    public EquipmentPanel equipmentPanel;
    public int upgradeValue;

    bool IsFridge => equ_number == EquipmentCatalogue.FridgeNumber;
    string Key => StoreKeys.Upgrade(myName);

    protected override void Awake() => _instance = this;

    protected override void OnEnable()
    {
        // A fridge without a stored key counts as level 0 without the scrambled number being read.
        upgradeValue = myName.Contains("ItalyFridge") && !Prefs.HasKey(Key) ? 0 : ScrambledNumber.Read(Key);
        // Mark 0 stands for the starting level, so level 1 lights marks 0 and 1.
        for (int k = 0; k < upgradeNoImages.Length; k++) upgradeNoImages[k].SetActive(k <= upgradeValue);
        // Fills the detail before any tap; it must follow the level read above, which it displays.
        if (myName == "Grills") OnClickToShow();
    }

    /// <summary>Shows this item in the shop's detail and points the purchase button at it.</summary>
    public void OnClickToShow()
    {
        var shop = equipmentPanel;
        shop.View(this);
        shop.help_bttn.GetComponent<Tweener>().Enabled = true;
        int v = upgradeValue;
        // Two-price items end at level 2, while the fridge, with one price, ends at level 1
        // through the length test.
        if (v > 1 || v >= coinsToUpgradeLevel.Length)
        {
            // The Min picks the last entry when an item has fewer pictures or, below, fewer texts.
            ShowPicture(upgradeImages[Math.Min(1, upgradeImages.Length - 1)]);
            shop.upgradeValueText.text = upgradeValues[Math.Min(2, upgradeValues.Length - 1)];
            shop.purchaseButton.gameObject.SetActive(false);
            // Nothing is left to buy, so no price either.
            shop.coinsObject.SetActive(false);
            shop.goldObject.SetActive(false);
        }
        else
        {
            ShowPicture(upgradeImages[v]);
            shop.upgradeValueText.text = upgradeValues[v];
            shop.purchaseButton.gameObject.SetActive(!(IsFridge && Prefs.GetInt(StoreKeys.Fridge) == 1));
            int gold = goldToUpgradeLevel[v];
            shop.goldObject.SetActive(gold > 0);
            if (gold > 0) shop.goldText.text = gold.ToString();
            shop.coinsObject.SetActive(true);
            shop.coinsText.text = coinsToUpgradeLevel[v].ToString();
            // The button is shared, so the handler of the item viewed before must go first, or one
            // press would buy that item too.
            shop.purchaseButton.OnClick.Clear();
            shop.purchaseButton.OnClick.Add(OnPurchase);
        }
        // The item number doubles as the index into the help texts.
        if (EquimentShowInfo._instance != null) EquimentShowInfo._instance.itemNo = equ_number;
    }

    void ShowPicture(Sprite sprite)
    {
        equipmentPanel.upgradeImage.sprite = sprite;
        equipmentPanel.upgradeImage.GameObject.SetActive(true);
    }

    public void OnPurchase()
    {
        int v = upgradeValue;
        // Tested before the price arrays are read, as a complete item's level lies past their end.
        if (v >= coinsToUpgradeLevel.Length || (IsFridge && Prefs.GetInt(StoreKeys.Fridge) == 1)) return;
        int coins = coinsToUpgradeLevel[v], gold = goldToUpgradeLevel[v];
        // Both balances must cover the price. If the coins suffice, the shortage panel is told
        // that gold is missing; otherwise it is told coins, even when both are short.
        if (MenuManager.totalscore >= coins && MenuManager.golds >= gold)
        {
            Core.Store?.KeepBackup();
            MenuManager.golds -= Math.Max(gold, 0);
            MenuManager.totalscore -= coins;
            if (v + 1 < upgradeNoImages.Length) upgradeNoImages[v + 1].SetActive(true);
            ScrambledNumber.Write(StoreKeys.TotalScore, MenuManager.totalscore);
            ScrambledNumber.Write(StoreKeys.Golds, MenuManager.golds);
            // Raised before OnClickToShow runs below, which would otherwise offer the level just
            // bought again.
            upgradeValue = v + 1;
            ScrambledNumber.Write(Key, upgradeValue);
            equipmentPanel.CallDecrementCoin();
            equipmentPanel.purchaseButton.GetComponent<PressGuard>()?.Restart();
            OnClickToShow();
            if (IsFridge)
            {
                Prefs.SetInt(StoreKeys.Fridge, 1);
                equipmentPanel.purchaseButton.gameObject.SetActive(false);
            }
        }
        else InsuffcintCoin.Open(gold: MenuManager.totalscore >= coins, equipmentPanel.gameObject, EquipmentPanel.Name);
    }
}
