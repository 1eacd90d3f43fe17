using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// One decoration slot in the shop: the element under view with its tier bonus, four thumbnails to view the
/// others, and either a buy button with its price or the choose button ("SELECTED" / "SELECT").
/// </summary>
public sealed class DecorationItems : Behaviour
{
    public const string Selected = "SELECTED", Select = "SELECT";

    public string myName;
    public string[] elementsName = new string[4];
    public Sprite[] elementsToShow = new Sprite[4];
    public int[] elementsCoinPrice = new int[4];
    public int[] elementsGoldPrice = new int[4];
    public UiImage myImage;
    public UiButton priceButton;
    public UiText priceCoinText, priceGoldText;
    public UiButton selectButton;
    public UiText selectedButtonText;
    public GameObject myParent;
    public int clickedItem;
    /// <summary>What the element under view adds to every collected coin pile, and the owned mark of each thumbnail.</summary>
    public UiText bonusText;
    public GameObject[] ownedMarks = new GameObject[4];
    /// <summary>The four thumbnails' backgrounds; the one under view is marked.</summary>
    public UiImage[] thumbs = new UiImage[4];

    bool Owned(int e) => Prefs.HasKey(elementsName[e]);
    bool Chosen(int e) => Prefs.GetString(myName) == elementsName[e];

    protected override void OnEnable()
    {
        ShowOwnedMarks();
        if (Enumerable.Range(0, 4).All(Owned))
        {
            selectButton.gameObject.SetActive(true);
            selectedButtonText.text = Chosen(0) ? Selected : Select;
            priceButton.gameObject.SetActive(false);
            // The choose button speaks of the first element, so that is the one under view.
            clickedItem = 0;
            ShowElement(0);
            return;
        }
        selectButton.gameObject.SetActive(false);
        priceButton.gameObject.SetActive(true);
        int offered = Enumerable.Range(0, 4).First(e => !Owned(e));
        // The offered element is the one under view, so the buy button buys what the card shows.
        clickedItem = offered;
        ShowElement(offered);
    }

    public void SelectImage(int imageNo)
    {
        clickedItem = imageNo;
        ShowElement(imageNo);
        bool owned = Owned(imageNo);
        selectButton.gameObject.SetActive(owned);
        priceButton.gameObject.SetActive(!owned);
        if (owned) selectedButtonText.text = Chosen(imageNo) ? Selected : Select;
    }

    public void PurchaseItem()
    {
        int e = clickedItem, coins = elementsCoinPrice[e], gold = elementsGoldPrice[e];
        if (MenuManager.totalscore >= coins && MenuManager.golds >= gold)
        {
            Core.Store?.KeepBackup();
            MenuManager.golds -= gold;
            MenuManager.totalscore -= coins;
            ScrambledNumber.Write(StoreKeys.TotalScore, MenuManager.totalscore);
            ScrambledNumber.Write(StoreKeys.Golds, MenuManager.golds);
            selectButton.gameObject.SetActive(true);
            Prefs.SetString(myName, elementsName[e]);
            Prefs.SetInt(elementsName[e], 1);
            selectedButtonText.text = Selected;
            DecorationPanel._instance?.CallDecrementCoin();
            priceButton.gameObject.SetActive(false);
            ShowOwnedMarks();
        }
        else InsuffcintCoin.Open(gold: MenuManager.totalscore >= coins, myParent, DecorationPanel.Name);
    }

    public void SelectItem()
    {
        if (Chosen(clickedItem)) return;
        selectedButtonText.text = Selected;
        Prefs.SetString(myName, elementsName[clickedItem]);
    }

    void ShowElement(int e)
    {
        for (int k = 0; k < thumbs.Length; k++) ShopTile.Mark(thumbs[k], k == e);
        myImage.sprite = elementsToShow[e];
        priceCoinText.text = elementsCoinPrice[e].ToString();
        priceGoldText.text = elementsGoldPrice[e].ToString();
        var slot = DecorationCatalogue.Named(myName);
        if (bonusText != null && slot != null)
        {
            int bonus = slot.BonusOf(DecorationCatalogue.TierOf(elementsName[e]));
            bonusText.text = slot.Kitchen == Restaurant.HotDog && !slot.IsCover ? "Looks only: no bonus"
                : bonus > 0 ? $"Bonus +{bonus} a coin pile" : "No bonus";
        }
    }

    void ShowOwnedMarks()
    {
        for (int e = 0; e < ownedMarks.Length; e++) ownedMarks[e]?.SetActive(Owned(e));
    }
}
