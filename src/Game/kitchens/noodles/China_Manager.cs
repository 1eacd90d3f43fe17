using System.Numerics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The noodle and soup kitchen: sizes plates, bowls, pans and soup containers from the equipment upgrades, puts
/// a plate or bowl out when its stack is tapped, keeps which item the player has picked up, sends a picked-up
/// pan or container into the dustbin, and runs the guided days' steps.
/// </summary>
public sealed class China_Manager : Behaviour
{
    public static China_Manager _instance;
    /// <summary>The guided part of the day is over; play runs freely.</summary>
    public static bool tutorialEnd;

    /// <summary>Equipment levels the shop sells; a stored level outside them is read as the nearest.</summary>
    public const int TopUpgradeLevel = 2;

    public GameObject TheifPanel;
    public int soupPrice;
    public int lessBakedNoodlesPrice;
    public int perfectNoodlesPrice;
    /// <summary>Pan contents: [0] raw noodles, [2] vegetables, [3] cooked noodles, [4] burnt noodles.</summary>
    public List<Sprite> noodlesInPanVariations = new();
    /// <summary>Noodles on a plate: [0] not yet done, [1] perfect.</summary>
    public List<Sprite> noodlesInPlateVariations = new();
    /// <summary>[0] the soup container's empty content picture.</summary>
    public List<Sprite> soupContainerVariations = new();
    public List<SpriteRenderer> noodlePlates = new();
    public List<Availability> noodlePlaces = new();
    public List<ObjectMotion> noodlesPlatesMotion = new();
    public ObjectMotion firstSoupBowl;
    public List<GameObject> pans = new();
    public List<Availability> panPlaces = new();
    public List<GameObject> soupContainer = new();
    public List<Availability> soupContainerPlaces = new();
    public List<SpriteRenderer> bowlImages = new();
    public List<Availability> bowlPlaces = new();
    public int platesFilledCount;
    public int totalPlatesAvailable;
    public int bowlsFilled;
    public int totalBowlsAvailable;
    public bool clickedNoodlesToCook, clickedNoodlesVeg, clickedSoupVeg, clickedPan, clickedSoupContainer, clickSoupBowl, clickedNoodlePlate;
    public ChineseUtensils clickedUtensilsDestinationFunction;
    public ObjectMotion clickedItemDestinationFunction;
    public List<ChineseUtensils> soupUtensils = new();
    public List<ChineseUtensils> panUtensil = new();
    public GameObject dustbin;
    public ObjectMotion cupCake, noodles, noodlesVeg, soupVeg;
    public SpriteRenderer bowlAdd;
    /// <summary>The tray the soup ingredients are taken from; it comes with them.</summary>
    public SpriteRenderer soupVegTray;
    public Customer firstCustomer;
    public bool clickBowlTut, clickPlateTut;
    public SpriteRenderer tableTop, tableCover;
    public int pansUpgrade;
    public int soupContainerUpgrade;
    public GameObject Radio, Whistle, bell, handcuff;
    public GameObject starting_text;

    /// <summary>Decorations shown when the stored choice cannot be read.</summary>
    public string defaultTableCover = StoreKeys.China1, defaultTableTop = StoreKeys.ChinaA1;

    protected override void Awake() => _instance = this;

    protected override void OnEnable()
    {
        if (LevelManager.levelNo == 11) starting_text.SetActive(true);
        Radio.SetActive(Prefs.HasKey(StoreKeys.Radio));
        Whistle.SetActive(Prefs.HasKey(StoreKeys.Whistle));
        bell.SetActive(Prefs.HasKey(StoreKeys.Bell));
        handcuff.SetActive(MenuManager.handcuffNo > 0);
    }

    protected override void Start()
    {
        foreach (var other in Enum.GetValues<Restaurant>()) Kitchens.SetTutorialEnd(other, false);
        Prefs.SetInt(StoreKeys.ChinaOpen, 1);
        tutorialEnd = false;
        bool soupOnTheMenu = LevelManager.levelNo >= 13;
        if (!soupOnTheMenu)
        {
            soupVeg.gameObject.SetActive(false);
            soupVegTray.gameObject.SetActive(false);
            bowlAdd.gameObject.SetActive(false);
        }

        // Usable places light up; the rest keep their scene tint. Bowl places come with the soup.
        totalPlatesAvailable = 2 * UpgradeLevel(StoreKeys.ChinaPlateUpgrade) + 2;
        LightUp(noodlePlaces, totalPlatesAvailable);
        totalBowlsAvailable = 2 * UpgradeLevel(StoreKeys.ChinaBowlsUpgrade) + 2;
        if (soupOnTheMenu) LightUp(bowlPlaces, totalBowlsAvailable);
        else foreach (var place in bowlPlaces) place.gameObject.SetActive(false);
        pansUpgrade = UpgradeLevel(StoreKeys.ChinaPansUpgrade) + 1;
        for (int i = 0; i < pans.Count; i++) pans[i].SetActive(i < pansUpgrade);
        soupContainerUpgrade = UpgradeLevel(StoreKeys.ChinaSoupContainerUpgrade) + 1;
        for (int i = 0; i < soupContainer.Count; i++) soupContainer[i].SetActive(soupOnTheMenu && i < soupContainerUpgrade);

        ShowDecorations();

        if (MenuManager.cupcakeNo <= 0) cupCake.gameObject.SetActive(false);
        Day.ForCoinAdd();
        AdMediation.ShowInterstitial(AdMediation.DayStartPlace);
    }

    static UIManager Day => UIManager._instance;

    static void LightUp(List<Availability> places, int usable)
    {
        for (int i = 0; i < usable && i < places.Count; i++) places[i].GetComponent<SpriteRenderer>().color = Color.White;
    }

    /// <summary>The stored equipment level of a key, held to the levels the shop sells (a bad value is logged once).</summary>
    public static int UpgradeLevel(string key)
    {
        int stored = ScrambledNumber.Read(key);
        int level = Math.Clamp(stored, 0, TopUpgradeLevel);
        if (level != stored) Log.Error($"{key}: stored level {stored} is outside 0-{TopUpgradeLevel}, read as {level}");
        return level;
    }

    // The tier of each chosen element becomes the day screen's bonus per pile. The worktop renderer shows the
    // slot stored as the table top, the lanterns renderer the one stored as the table cover.
    void ShowDecorations()
    {
        Day._tabelcover = KitchenSetup.ShowDecoration(StoreKeys.ChinaTableCover, defaultTableCover, tableTop);
        Day._tabeltop = KitchenSetup.ShowDecoration(StoreKeys.ChinaTableTop, defaultTableTop, tableCover);
    }

    // ---- the stacks ----

    static bool StackOpen(bool tutorialStep) => KitchenSetup.SupplyOpen(tutorialStep, tutorialEnd);

    public void AddMorePlates() =>
        TapStack(ref clickPlateTut, noodlePlates, noodlePlaces, totalPlatesAvailable, ref platesFilledCount,
            noodles, "TAP OR DRAG NOODLES TO\nTHE SKILLET.", TutorialPanel.China.RawNoodlesHint);

    public void AddBowls() =>
        TapStack(ref clickBowlTut, bowlImages, bowlPlaces, totalBowlsAvailable, ref bowlsFilled,
            soupVeg, "TAP OR DRAG INGREDIENTS\nTO STOCKPOT.", TutorialPanel.China.SoupVegHint);

    // One plate or bowl per tap on its stack; as the guided day's step, the ingredient to use next is pointed at.
    void TapStack(ref bool tutorialStep, List<SpriteRenderer> items, List<Availability> places, int usable, ref int shown,
        ObjectMotion next, string hint, int posNo)
    {
        if (!StackOpen(tutorialStep)) return;
        AllClickedBoolsReset();
        KitchenSetup.PutOut(items, places, usable, ref shown, LevelSoundManager._instance.bowl_click);
        if (tutorialStep)
        {
            next.tutorialOn = true;
            OpenHint(hint, posNo);
        }
        tutorialStep = false;
    }

    /// <summary>Shows a hint of the guided days on the kitchen's tutorial panel.</summary>
    public static void OpenHint(string message, int posNo)
    {
        var panel = Day.tutorialPanelBg;
        panel.gameObject.SetActive(true);
        panel.OpenPopupChina(message, 0, 0, posNo, 0);
    }

    // ---- taps on destinations while something is picked up ----

    public void UtensilReached() => clickedUtensilsDestinationFunction?.ClickedDestination();

    public void ObjectReached() => clickedItemDestinationFunction?.ClickedDestination();

    public void OnClickDustbn()
    {
        if (!tutorialEnd) return;
        if ((clickedSoupContainer || clickedPan) && clickedUtensilsDestinationFunction != null)
        {
            clickedUtensilsDestinationFunction.otherObject = dustbin;
            clickedUtensilsDestinationFunction.ClickedDestination();
        }
        AllClickedBoolsReset();
    }

    // ---- deselection ----

    public void DeactivatePanSelection() => Deselect(panUtensil, pansUpgrade);

    public void DeactivateSoupContainerSelection() => Deselect(soupUtensils, soupContainerUpgrade);

    // A utensil put down looks at rest again, whatever it holds.
    static void Deselect(List<ChineseUtensils> utensils, int inUse)
    {
        for (int i = 0; i < inUse && i < utensils.Count; i++)
        {
            var utensil = utensils[i];
            utensil.iAmSelected = false;
            utensil.mySelection.SetActive(false);
            if (!utensil.isPicked) utensil.myImage.sprite = utensil.ladleVariations[0];
        }
    }

    public void DeactivatePlateSelection()
    {
        for (int i = 0; i < totalPlatesAvailable && i < noodlePlaces.Count; i++)
        {
            if (noodlePlaces[i].available) continue;
            var plate = noodlesPlatesMotion[i];
            plate.iAmSelected = false;
            plate.mySelection.SetActive(false);
            plate.gameObject.LocalScale = plate.myLocalScale;
        }
    }

    public void DeactivateBowlsSelection()
    {
        for (int i = 0; i < totalBowlsAvailable && i < bowlImages.Count; i++)
        {
            if (!bowlImages[i].gameObject.ActiveSelf) continue;
            var bowl = bowlImages[i].GetComponent<ObjectMotion>();
            if (!bowl.iAmSelected) continue;
            bowl.iAmSelected = false;
            bowl.mySelection.SetActive(false);
        }
    }

    public void AllClickedBoolsReset()
    {
        DeactivateBowlsSelection();
        DeactivatePanSelection();
        DeactivateSoupContainerSelection();
        DeactivatePlateSelection();
        foreach (var item in new[] { cupCake, noodles, noodlesVeg, soupVeg })
        {
            item.iAmSelected = false;
            item.mySelection.SetActive(false);
        }
        clickedNoodlesToCook = clickedNoodlesVeg = clickedSoupVeg = clickedPan = clickedSoupContainer = clickSoupBowl = clickedNoodlePlate = false;
    }
}
