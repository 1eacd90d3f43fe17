/*
 * Runs the burger counter as one shared instance that the buns and the bot reach through a static
 * field. Start turns stored upgrade levels into totals of usable places, and the Add methods then
 * fill the first free place and raise the matching filled count. A picked-up item is kept as a
 * flag plus a reference, and a tap on a destination is passed on to that item's
 * ClickedDestination. Burgers lower the plate count and free their plate themselves when they
 * leave. On guided days each accepted supply tap shows the next hint and opens the next step.
 */
using System.Numerics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The burger kitchen: sizes plates, grills, bottle places and the fryer from the equipment upgrades, fills them
/// when their supplies are tapped, keeps which item the player has picked up, and runs the guided days' steps.
/// </summary>
public sealed class Australia_Manager : Behaviour
{
    public static Australia_Manager _instance;
    /// <summary>The guided part of the day is over; play runs freely.</summary>
    public static bool tutorialEnd;

    public GameObject TheifPanel;
    public int cokePrice;
    /// <summary>
    /// Burger picks one of the two by its perfect flag, both for a customer's payment and for the
    /// dustbin charge; toppings raise only the payment.
    /// </summary>
    public int lessBakedBurger, perfectBurger;
    public int friesPrice;
    /// <summary>Patty: raw and cooking, done, burnt.</summary>
    public List<Sprite> burgerTikkiVariations = new();
    public List<SpriteRenderer> burgerTikkiOnPlates = new();
    /// <summary>
    /// Shares its index with burgerOnPlates: the bun at i lies on the plate at i, whose
    /// Availability tells whether it is taken. grillTikkis and grillPlaces are paired the same way,
    /// so reorder such lists together.
    /// </summary>
    public List<SpriteRenderer> burgerPlates = new();
    public List<SpriteRenderer> burgerOnPlates = new();
    public List<GameObject> grills = new();
    public List<SpriteRenderer> grillTikkis = new();
    public List<Availability> grillPlaces = new();
    public List<SpriteRenderer> cokeBottles = new();
    public List<Availability> cokePlaces = new();
    public SpriteRenderer fryer;
    public List<Sprite> fryerVariations = new();
    public List<GameObject> friesCluster = new();
    public List<ObjectMotion> friesPack = new();
    public List<Availability> friesPlaces = new();
    /// <summary>
    /// Both numbers count patty places, not grills; one grill object covers two places.
    /// </summary>
    public int grillsFilledCount, totalGrillsAvailable;
    /// <summary>
    /// Raised in AddBurgerBuns and lowered in Burger.ClickedDestination. It must change together
    /// with the plate's Availability, since a bun is added only when both the count and a plate
    /// show room.
    /// </summary>
    public int platesFilledCount, totalPlatesAvailable;
    public int cokesFilled, totalCokesAvailable;
    public int friesFilled, totalFriesAvailable;
    /// <summary>
    /// Whoever picks an item up calls AllClickedBoolsReset first and sets its own flag afterwards;
    /// the other way round the reset would wipe the new flag.
    /// </summary>
    public bool clickedBurger, clickedTikki, clickedTomato, clickedOnion, clickedCabbage, cickedFries, clickedCoke;
    public MakeTikki clickedTikkiDestinationFunction;
    public ObjectMotion clickedItemDestinationFunction;
    public Burger clickedHotDogDestinationFunction;
    public GameObject dustbin;
    public ObjectMotion tomato, onion, cabbage, cupCake;
    public GameObject tomatoAdd, onionAdd, cabbageAdd, friesAdd;
    public Burger firstBurger;
    public MakeTikki firstTikki;
    public ObjectMotion firstFries;
    public Customer firstCustomer;
    /// <summary>
    /// One-time permits for the guided steps: each lets its supply be tapped before tutorialEnd is
    /// set, and is cleared by the first accepted tap.
    /// </summary>
    public bool clickfirstBun, clickFirstTikki, clickFirstFryer;
    public SpriteRenderer tableCover, tableTop;
    public GameObject Radio, Whistle, bell, handcuff;
    public GameObject starting_text;

    /// <summary>Decorations shown when the stored choice cannot be read.</summary>
    public string defaultTableCover = StoreKeys.Aus1, defaultTableTop = StoreKeys.AusTopShed1;

    protected override void Awake() => _instance = this;

    protected override void OnEnable()
    {
        Radio.SetActive(Prefs.HasKey(StoreKeys.Radio));
        Whistle.SetActive(Prefs.HasKey(StoreKeys.Whistle));
        bell.SetActive(Prefs.HasKey(StoreKeys.Bell));
        handcuff.SetActive(MenuManager.handcuffNo > 0);
    }

    protected override void Start()
    {
        Prefs.SetInt(StoreKeys.AusOpen, 1);
        foreach (var other in new[] { Restaurant.HotDog, Restaurant.Pizza, Restaurant.Noodles }) Kitchens.SetTutorialEnd(other, false);
        int levelNo = LevelManager.levelNo;
        if (levelNo == 31) starting_text.SetActive(true);
        tutorialEnd = false;

        // Fries come with level 32, tomato and onion with 33, cabbage with 34.
        if (levelNo == 31) KitchenSetup.Withhold(friesAdd);
        // The tests overlap on purpose: on level 32 this one and the next both hold, so tomato,
        // onion and cabbage are withheld while fries stay; on level 33 only cabbage is.
        if (levelNo <= 32)
        {
            KitchenSetup.Withhold(tomatoAdd);
            KitchenSetup.Withhold(onionAdd);
        }
        if (levelNo <= 33) KitchenSetup.Withhold(cabbageAdd);

        // The loops here and in the supply methods index the place lists up to these totals, so a
        // total must not exceed its list's length.
        totalPlatesAvailable = KitchenSetup.Capacity(2, ScrambledNumber.Read(StoreKeys.AusPlateUpgrade), burgerPlates.Count);
        for (int i = 0; i < totalPlatesAvailable; i++) burgerPlates[i].color = Color.White;

        // Keeps the level a valid index into the fryer sprites: with four sprites a stored 9
        // becomes 3. The sprite list must not be empty, or the upper bound falls below zero and
        // Clamp throws.
        int fries = Math.Clamp(ScrambledNumber.Read(StoreKeys.FriesUpgrade), 0, fryerVariations.Count - 1);
        totalFriesAvailable = KitchenSetup.Capacity(2, fries, friesPlaces.Count);
        fryer.sprite = fryerVariations[fries];
        // Inclusive, so level 0 already shows one cluster and level 2 shows three.
        for (int i = 0; i < friesCluster.Count; i++) friesCluster[i].SetActive(i <= fries);
        for (int i = 0; i < totalFriesAvailable; i++) friesPlaces[i].GetComponent<SpriteRenderer>().color = Color.White;

        totalCokesAvailable = KitchenSetup.Capacity(3, ScrambledNumber.Read(StoreKeys.AusCokeUpgrade), cokePlaces.Count);
        for (int i = 0; i < totalCokesAvailable; i++) cokePlaces[i].GetComponent<SpriteRenderer>().color = Color.White;

        totalGrillsAvailable = KitchenSetup.Capacity(2, ScrambledNumber.Read(StoreKeys.AusGrillsUpgrade), grillPlaces.Count);
        // Two places per grill: a total of 4 shows the grills at 0 and 1.
        for (int i = 0; i < grills.Count; i++) grills[i].SetActive(i < totalGrillsAvailable / 2);

        var day = UIManager._instance;
        day._tabelcover = KitchenSetup.ShowDecoration(StoreKeys.AusTableCover, defaultTableCover, tableCover);
        day._tabeltop = KitchenSetup.ShowDecoration(StoreKeys.AusTableTop, defaultTableTop, tableTop);

        // Hidden rather than removed, because AllClickedBoolsReset writes to the cupcake on every
        // call.
        if (MenuManager.cupcakeNo <= 0) cupCake.gameObject.SetActive(false);
        day.ForCoinAdd();
        AdMediation.ShowInterstitial(AdMediation.DayStartPlace);
    }

    // ---- the supplies ----

    static bool SupplyOpen(bool tutorialStep) => KitchenSetup.SupplyOpen(tutorialStep, tutorialEnd);

    public void AddBurgerBuns()
    {
        // Checked before the reset, so a refused tap leaves the current selection alone, while an
        // accepted one drops it even when no plate is free.
        if (!SupplyOpen(clickfirstBun)) return;
        AllClickedBoolsReset();
        if (platesFilledCount < totalPlatesAvailable)
        {
            for (int i = 0; i < totalPlatesAvailable; i++)
            {
                var plate = burgerPlates[i].GetComponent<Availability>();
                if (!plate.available) continue;
                var bun = burgerOnPlates[i];
                bun.gameObject.SetActive(true);
                platesFilledCount++;
                plate.available = false;
                // Bun objects are reused and Burger.OnDisable does not clear this flag, so without
                // this line a new bun would start with the last burger's quality.
                bun.GetComponent<Burger>().perfect = false;
                break;
            }
        }
        if (clickfirstBun)
        {
            // Opens the patty box for the next guided tap; AddMoreTikki passes this flag to
            // SupplyOpen.
            clickFirstTikki = true;
            ShowHintPanel().OpenPopup("点击tikki放到烤架上", 0, 0, TutorialPanel.SausagePackHint, 0);
        }
        clickfirstBun = false;
    }

    public void AddMoreTikki()
    {
        if (!SupplyOpen(clickFirstTikki)) return;
        AllClickedBoolsReset();
        // Gives -1 when the count says the grill is full, for example 4 of 4, and the patty step
        // is then skipped.
        int place = grillsFilledCount < totalGrillsAvailable ? KitchenSetup.FirstFree(grillPlaces, totalGrillsAvailable) : -1;
        if (place >= 0)
        {
            var patty = grillTikkis[place];
            // The patty object belongs to its place and is shown again for each new patty, so its
            // sprite goes back to the raw one before it appears.
            patty.sprite = burgerTikkiVariations[0];
            grillPlaces[place].available = false;
            grillsFilledCount++;
            patty.gameObject.SetActive(true);
        }
        if (clickFirstTikki)
        {
            OpenHint("等待烤饼 \n 烘烤结束", TutorialPanel.AusPattyHint);
            firstTikki.tutorialOn = true;
        }
        clickFirstTikki = false;
    }

    public void AddCokeBottles()
    {
        // Cola has no guided step here, hence the constant false.
        if (!SupplyOpen(false)) return;
        AllClickedBoolsReset();
        KitchenSetup.PutBottle(cokeBottles, cokePlaces, totalCokesAvailable, ref cokesFilled);
    }

    public void AddFries()
    {
        if (!SupplyOpen(clickFirstFryer)) return;
        AllClickedBoolsReset();
        int place = friesFilled < totalFriesAvailable ? KitchenSetup.FirstFree(friesPlaces, totalFriesAvailable) : -1;
        // The sound plays only when a pack really appears; the guided hint below does not depend
        // on it.
        if (place >= 0)
        {
            LevelSoundManager._instance.cooking_Burger.Play();
            friesPack[place].gameObject.SetActive(true);
            friesFilled++;
            friesPlaces[place].available = false;
        }
        if (clickFirstFryer)
        {
            OpenHint("点击或拖动。\n 薯条给客户.", TutorialPanel.AusFirstFriesHint);
            firstFries.tutorialOn = true;
        }
        clickFirstFryer = false;
    }

    static TutorialPanel ShowHintPanel()
    {
        var panel = UIManager._instance.tutorialPanelBg;
        panel.gameObject.SetActive(true);
        return panel;
    }

    /// <summary>Shows a hint of the guided burger days on the kitchen's tutorial panel.</summary>
    public static void OpenHint(string message, int posNo, int clickToGo = 0) =>
        ShowHintPanel().OpenPopupAustralia(message, 0, 0, posNo, clickToGo);

    // ---- taps on destinations while an item is picked up ----

    public void TikkiReached() => clickedTikkiDestinationFunction?.ClickedDestination();

    /// <summary>
    /// Does nothing when no burger has been recorded; otherwise the burger itself decides from its
    /// otherObject and customer where it goes.
    /// </summary>
    public void HotDogReached() => clickedHotDogDestinationFunction?.ClickedDestination();

    public void ObjectReached() => clickedItemDestinationFunction?.ClickedDestination();

    public void OnClickDustbn()
    {
        if (!tutorialEnd) return;
        if (clickedBurger && clickedHotDogDestinationFunction != null)
        {
            // Must be set before the call: ClickedDestination looks for "dustbin" in this object's
            // name to charge the price instead of serving a customer.
            clickedHotDogDestinationFunction.otherObject = dustbin;
            clickedHotDogDestinationFunction.ClickedDestination();
        }
        else if (clickedTikki && clickedTikkiDestinationFunction != null && clickedTikkiDestinationFunction.isBurnt)
        {
            clickedTikkiDestinationFunction.ClickedDestination();
        }
        // Comes last because the branches above read the flags it clears. A patty that is not
        // burnt is therefore only deselected, not thrown away.
        AllClickedBoolsReset();
    }

    // ---- deselection ----

    public void DeactivateTikkiSelection()
    {
        for (int i = 0; i < totalGrillsAvailable && i < grillPlaces.Count; i++)
        {
            // Free places hold no patty to deselect.
            if (grillPlaces[i].available) continue;
            var patty = grillTikkis[i].GetComponent<MakeTikki>();
            patty.iAmSelected = false;
            patty.mySelection.SetActive(false);
        }
    }

    public void DeactivateBunSelection()
    {
        for (int i = 0; i < totalPlatesAvailable && i < burgerPlates.Count; i++)
        {
            if (burgerPlates[i].GetComponent<Availability>().available) continue;
            var burger = burgerOnPlates[i].GetComponent<Burger>();
            burger.iAmSelected = false;
            burger.mySelection.SetActive(false);
        }
    }

    public void DeactivateAllBottlesSelection() => DeselectShown(cokeBottles.Select(b => b.GetComponent<ObjectMotion>()), totalCokesAvailable);

    public void DeactivateAllFriesSelection() => DeselectShown(friesPack, totalFriesAvailable);

    static void DeselectShown(IEnumerable<ObjectMotion> items, int usable)
    {
        // Take stops at the shorter of the list and the total, so no range check is needed.
        foreach (var item in items.Take(usable))
        {
            if (!item.gameObject.ActiveSelf || !item.iAmSelected) continue;
            item.iAmSelected = false;
            item.mySelection.SetActive(false);
        }
    }

    public void AllClickedBoolsReset()
    {
        DeactivateTikkiSelection();
        DeactivateAllBottlesSelection();
        DeactivateAllFriesSelection();
        foreach (var topping in new[] { tomato, onion, cabbage })
        {
            topping.iAmSelected = false;
            // Toppings also get their stored size back, which the other items do not need here.
            topping.gameObject.LocalScale = topping.myLocalScale;
            topping.mySelection.SetActive(false);
        }
        cupCake.iAmSelected = false;
        cupCake.mySelection.SetActive(false);
        DeactivateBunSelection();
        // The destination references are deliberately left standing: Burger.OnPointerDown stores
        // itself in one before calling this method, and clearing it here would lose the burger
        // just picked up. Readers must therefore test the flag as well as the reference, as
        // OnClickDustbn does.
        clickedCoke = clickedCabbage = cickedFries = clickedBurger = clickedTikki = clickedTomato = clickedOnion = false;
    }
}
