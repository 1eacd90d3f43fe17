/*
 * Keeps the hot dog stand's working state in parallel lists, where one index means the same plate
 * and bun, or the same grill place and sausage, and an Availability flag tells whether the place
 * is free. The scene builder must fill these lists before Start, which works out how many places
 * are in use. A tap on a supply then passes SupplyOpen, drops the current selection and fills one
 * free place. Taps on destinations go to the item held in the clicked destination fields, and
 * AllClickedBoolsReset ends a selection.
 */
using System.Numerics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The hot dog kitchen: sizes plates, grills and bottle places from the equipment upgrades, fills them when
/// their supplies are tapped, keeps which item the player has picked up, and runs the guided first day's steps.
/// </summary>
public sealed class US_Manager : Behaviour
{
    /// <summary>
    /// Set in Awake and not cleared here, so a reader such as StandView.Look first checks that the
    /// kitchen is still alive.
    /// </summary>
    public static US_Manager _instance;
    /// <summary>Perfect serves in a row, in every restaurant, for the whole run.</summary>
    public static int noOfPerfects;
    /// <summary>The guided part of the day is over; play runs freely.</summary>
    public static bool tutorialEnd;

    public GameObject TheifPanel;
    public int cokePrice;
    public int lessBakedHotdog;
    public int perfectHotDog;
    public List<Sprite> hotDogTikkiVariations = new();
    public List<Sprite> hotDogOrderVariations = new();
    public List<Sprite> hotDogVariations = new();
    public List<Sprite> hotDogSauces = new();
    public List<SpriteRenderer> hotDogSaucesOnPlates = new();
    /// <summary>
    /// Shares its index with hotdogOnPlates and hotDogSaucesOnPlates: plate 3 carries bun 3 and
    /// sauce 3. Adding to or reordering one list alone would break the pairs.
    /// </summary>
    public List<SpriteRenderer> hotdogPlates = new();
    public List<SpriteRenderer> hotdogOnPlates = new();
    public List<GameObject> grills = new();
    public List<SpriteRenderer> grillTikkis = new();
    public List<Availability> grillPlaces = new();
    public List<SpriteRenderer> cokeBottles = new();
    public List<Availability> cokePlaces = new();
    /// <summary>
    /// This class only raises the count, so code that frees a grill place has to lower it and set
    /// the place's available flag again; AddMoreTikki needs both before it lays a new sausage.
    /// </summary>
    public int grillsFilledCount;
    /// <summary>
    /// Counts sausage places, not grills: Start shows one grill for every two.
    /// </summary>
    public int totalGrillsAvailable;
    public int platesFilledCount;
    public int totalPlatesAvailable;
    public int cokesFilled;
    public int totalCokesAvailable;
    public bool clickedHotDog, clickedTikki, clickedRedSauce, clickedYellowSauce, clickedCoke;
    /// <summary>
    /// AllClickedBoolsReset leaves the three destination references as they are, so a reference
    /// alone does not prove that something is picked up; the clicked flags tell that.
    /// </summary>
    public MakeTikki clickedTikkiDestinationFunction;
    public ObjectMotion clickedItemDestinationFunction;
    public HotDog clickedHotDogDestinationFunction;
    public GameObject dustbin;
    public ObjectMotion redSauce, yellowSauce, cupCake;
    public SpriteRenderer cokeAdd, yellowSauceAdd, redSauceAdd;
    public HotDog firstHotDog;
    public MakeTikki firstTikki;
    public Coins firstCoins;
    public Customer firstCustomer;
    /// <summary>
    /// Flags of the guided steps: the bun step ends by raising clickFirstTikki, which in turn lets
    /// the sausage step through SupplyOpen.
    /// </summary>
    public bool clickfirstBun, clickFirstTikki;
    public SpriteRenderer tableTop, tableCover;
    public GameObject Radio, whistle, Bell, handcuff;
    public GameObject starting_text;

    /// <summary>Decorations shown when the stored choice cannot be read.</summary>
    public string defaultTableCover = StoreKeys.USBaseFlat1, defaultTableTop = StoreKeys.USTopFloor1;

    protected override void Awake() => _instance = this;

    protected override void OnEnable()
    {
        if (LevelManager.levelNo == 1) starting_text.SetActive(true);
        Radio.SetActive(Prefs.HasKey(StoreKeys.Radio));
        whistle.SetActive(Prefs.HasKey(StoreKeys.Whistle));
        Bell.SetActive(Prefs.HasKey(StoreKeys.Bell));
        handcuff.SetActive(MenuManager.handcuffNo > 0);
    }

    protected override void Start()
    {
        // The flag is static and outlives the scene, so a new day has to clear it or it would
        // start with the last day's value.
        tutorialEnd = false;
        int levelNo = LevelManager.levelNo;
        if (levelNo == 1)
        {
            starting_text.SetActive(true);
            KitchenSetup.Withhold(cokeAdd.gameObject);
            KitchenSetup.Withhold(yellowSauceAdd.gameObject);
            KitchenSetup.Withhold(redSauceAdd.gameObject);
        }
        else if (levelNo == 2)
        {
            KitchenSetup.Withhold(cokeAdd.gameObject);
        }

        // The loop below and StandView index the plate lists up to this number without checking
        // their length, so it must not exceed hotdogPlates.Count.
        totalPlatesAvailable = KitchenSetup.Capacity(2, ScrambledNumber.Read(StoreKeys.PlateUpgrade), hotdogPlates.Count);
        for (int i = 0; i < totalPlatesAvailable; i++) hotdogPlates[i].color = Color.White;
        totalCokesAvailable = KitchenSetup.Capacity(3, ScrambledNumber.Read(StoreKeys.USCokeUpgrade), cokePlaces.Count);
        // Bottle places light up like plates once cola is on the menu; the rest keep their scene tint.
        if (levelNo >= 3)
            for (int i = 0; i < totalCokesAvailable; i++) cokePlaces[i].GetComponent<SpriteRenderer>().color = Color.White;
        totalGrillsAvailable = KitchenSetup.Capacity(2, ScrambledNumber.Read(StoreKeys.GrillsUpgrade), grillPlaces.Count);
        // Integer division turns places into grills: 2 places show grill 0, 4 show grills 0 and 1,
        // 6 show all three. An odd number rounds down.
        for (int i = 0; i < grills.Count; i++) grills[i].SetActive(i < totalGrillsAvailable / 2);

        ShowDecorations();

        if (MenuManager.cupcakeNo <= 0) cupCake.gameObject.SetActive(false);
        AdMediation.ShowInterstitial(AdMediation.DayStartPlace);
    }

    void ShowDecorations()
    {
        // The cover is stored in UIManager before ForCoinAdd is called, so that call runs with the
        // new value in place. Nothing here needs the result for the table top.
        UIManager._instance._tabelcover = KitchenSetup.ShowDecoration(StoreKeys.USTableCover, defaultTableCover, tableCover);
        UIManager._instance.ForCoinAdd();
        KitchenSetup.ShowDecoration(StoreKeys.USTableTop, defaultTableTop, tableTop);
    }

    // ---- the supplies ----

    static bool SupplyOpen(bool tutorialStep) => KitchenSetup.SupplyOpen(tutorialStep, tutorialEnd);

    public void AddHotDogBuns()
    {
        if (!SupplyOpen(clickfirstBun)) return;
        AllClickedBoolsReset();
        if (platesFilledCount < totalPlatesAvailable)
        {
            // Takes the lowest free plate and stops, so one tap gives one bun: with plate 0 taken
            // and plate 1 free, the bun appears on plate 1. When all plates are full, the tap only
            // clears the selection.
            for (int i = 0; i < totalPlatesAvailable; i++)
            {
                var plate = hotdogPlates[i].GetComponent<Availability>();
                if (!plate.available) continue;
                var bun = hotdogOnPlates[i];
                bun.sprite = hotDogVariations[0];
                bun.gameObject.SetActive(true);
                platesFilledCount++;
                plate.available = false;
                // The same bun object is shown again for each new hot dog, so the mark left by the
                // last one has to go.
                bun.GetComponent<HotDog>().perfect = false;
                break;
            }
        }
        if (clickfirstBun)
        {
            clickFirstTikki = true;
            OpenHint("点击香肠 \n 放在烤架上", TutorialPanel.SausagePackHint);
        }
        clickfirstBun = false;
    }

    public void AddMoreTikki()
    {
        if (!SupplyOpen(clickFirstTikki)) return;
        AllClickedBoolsReset();
        // Gives -1 when the count has reached capacity, and the check below then skips the
        // placing.
        int place = grillsFilledCount < totalGrillsAvailable ? KitchenSetup.FirstFree(grillPlaces, totalGrillsAvailable) : -1;
        if (place >= 0)
        {
            var sausage = grillTikkis[place];
            // The sausage object is reused, so it gets its raw picture back before it is shown.
            sausage.sprite = hotDogTikkiVariations[0];
            grillPlaces[place].available = false;
            grillsFilledCount++;
            sausage.gameObject.SetActive(true);
        }
        if (clickFirstTikki)
        {
            OpenHint("等香肠 \n 烤好", TutorialPanel.SausageHint);
            // The first sausage is the one on place 0, the place that is filled first on an empty
            // grill.
            firstTikki.tutorialOn = true;
        }
        clickFirstTikki = false;
    }

    public void AddCokeBottles()
    {
        // Cola has no guided step of its own, so false stands where the other supplies pass their
        // step's flag.
        if (!SupplyOpen(false)) return;
        AllClickedBoolsReset();
        KitchenSetup.PutBottle(cokeBottles, cokePlaces, totalCokesAvailable, ref cokesFilled);
    }

    /// <summary>Shows a hint of the guided first day on the kitchen's tutorial panel.</summary>
    public static void OpenHint(string message, int posNo)
    {
        var panel = UIManager._instance.tutorialPanelBg;
        panel.gameObject.SetActive(true);
        panel.OpenPopup(message, 0, 0, posNo, 0);
    }

    // ---- taps on destinations while an item is picked up ----

    public void TikkiReached() => clickedTikkiDestinationFunction?.ClickedDestination();

    /// <summary>
    /// Does nothing while no hot dog has been stored. It does not look at clickedHotDog, so the
    /// stored hot dog gets the call whatever the flag says.
    /// </summary>
    public void HotDogReached() => clickedHotDogDestinationFunction?.ClickedDestination();

    public void ObjectReached() => clickedItemDestinationFunction?.ClickedDestination();

    /// <summary>
    /// A picked-up hot dog goes first and is told its target through otherObject. A sausage is
    /// passed on only when burnt; tapping the bin with any other sausage just puts the selection
    /// down. The reset comes last because it clears the flags tested here.
    /// </summary>
    public void OnClickDustbn()
    {
        if (!tutorialEnd) return;
        if (clickedHotDog && clickedHotDogDestinationFunction != null)
        {
            clickedHotDogDestinationFunction.otherObject = dustbin;
            clickedHotDogDestinationFunction.ClickedDestination();
        }
        else if (clickedTikki && clickedTikkiDestinationFunction != null && clickedTikkiDestinationFunction.isBurnt)
        {
            clickedTikkiDestinationFunction.ClickedDestination();
        }
        AllClickedBoolsReset();
    }

    // ---- deselection ----

    public void DeactivateTikkiSelection()
    {
        for (int i = 0; i < totalGrillsAvailable && i < grillPlaces.Count; i++)
        {
            // A free place has no sausage in play, so there is no selection to undo.
            if (grillPlaces[i].available) continue;
            var sausage = grillTikkis[i].GetComponent<MakeTikki>();
            sausage.iAmSelected = false;
            sausage.mySelection.SetActive(false);
            sausage.gameObject.LocalScale = Vector3.One;
        }
    }

    public void DeactivateBunSelection()
    {
        for (int i = 0; i < totalPlatesAvailable && i < hotdogPlates.Count; i++)
        {
            if (hotdogPlates[i].GetComponent<Availability>().available) continue;
            var hotDog = hotdogOnPlates[i].GetComponent<HotDog>();
            hotDog.iAmSelected = false;
            hotDog.mySelection.SetActive(false);
            // Buns return to their own stored scale, while sausages return to a scale of one.
            hotDog.gameObject.LocalScale = hotDog.myLocalScale;
        }
    }

    public void DeactivateAllBottlesSelection() => KitchenSetup.DeselectBottles(cokeBottles, totalCokesAvailable);

    /// <summary>
    /// Drops every kind of selection at once, marks and scales first and then the flags. It is safe
    /// to repeat, but code that still needs to know what was picked up must read the flags before
    /// calling it.
    /// </summary>
    public void AllClickedBoolsReset()
    {
        DeactivateTikkiSelection();
        DeactivateAllBottlesSelection();
        foreach (var sauce in new[] { redSauce, yellowSauce })
        {
            sauce.iAmSelected = false;
            sauce.gameObject.LocalScale = sauce.myLocalScale;
            sauce.mySelection.SetActive(false);
        }
        cupCake.iAmSelected = false;
        cupCake.mySelection.SetActive(false);
        DeactivateBunSelection();
        clickedCoke = clickedHotDog = clickedTikki = clickedRedSauce = clickedYellowSauce = false;
    }
}
