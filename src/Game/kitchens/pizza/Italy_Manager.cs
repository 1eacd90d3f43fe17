/*
 * Runs the pizza kitchen's state for one day. Start turns the level number and stored upgrades
 * into menu limits and usable counts, and the supply, tap and deselect methods then stay within
 * those counts. Plates, oven places and bottle places are parallel lists: one index names a place,
 * its picture and its item. A tap works in two steps: a picked-up pizza is held in
 * clickedPizzaDestinationFunction with a clicked flag raised, then a tap on a destination gives
 * that pizza its target and calls its ClickedDestination. Nearly every path ends or begins with
 * AllClickedBoolsReset, so a selection does not outlive the next action.
 */
using System.Numerics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The pizza kitchen: sizes plates, oven places and bottle places from the equipment upgrades, puts bases on
/// plates, fills bottle places and the fridge, keeps which item the player has picked up, routes taps on oven
/// places, plates and the dustbin to the picked-up pizza, and runs the guided first day's steps.
/// </summary>
public sealed class Italy_Manager : Behaviour
{
    public static Italy_Manager _instance;
    /// <summary>The guided part of the day is over; play runs freely.</summary>
    public static bool tutorialEnd;

    public GameObject TheifPanel;
    public int cokePrice;
    public int lessBakedPizza, perfectPizza;
    /// <summary>[0] raw base, [1] baked vegetable pizza, [2] baked meat pizza, [3] burnt.</summary>
    public List<Sprite> pizzaBakedVariations = new();
    /// <summary>Order marks over the board's pizza: [1] vegetable, [2] meat.</summary>
    public List<Sprite> pizzaDot = new();
    /// <summary>[0] vegetables, [1] meat.</summary>
    public List<Sprite> pizzaToppings = new();
    /// <summary>
    /// Index i is the same plate in pizzaPlates, pizzaOnPlates and plateColliders, so the three
    /// lists must keep the same order and length.
    /// </summary>
    public List<SpriteRenderer> pizzaPlates = new();
    public List<SpriteRenderer> pizzaOnPlates = new();
    public List<BoxCollider> plateColliders = new();
    public List<SpriteRenderer> ovens = new();
    public Sprite ovenHot;
    public List<SpriteRenderer> ovenPizzaRenderer = new();
    /// <summary>
    /// Parallel to ovens, ovenColliders and ovenPizzas; available is true while the place can take
    /// a pizza.
    /// </summary>
    public List<Availability> ovenPlaces = new();
    public List<BoxCollider> ovenColliders = new();
    public List<Pizza> ovenPizzas = new();
    public List<SpriteRenderer> cokeBottles = new();
    public List<Availability> cokePlaces = new();
    /// <summary>
    /// True means the slot is free, as with Availability.available; frideBottles[i] is the bottle
    /// shown in slot i.
    /// </summary>
    public List<bool> fridePlaces = new();
    public List<GameObject> frideBottles = new();
    public int totalOvensAvailable;
    /// <summary>
    /// This class only raises the count. Whatever frees a plate has to lower it along with setting
    /// available, or AddMoreBases sees a full table and never looks for the free plate.
    /// </summary>
    public int platesFilledCount;
    public int totalPlatesAvailable;
    public int cokesFilled;
    public int totalCokesAvailable;
    public int fridgeFilledCount;
    public bool clickedNonVeg, clickedVeg, clickedCheese, clickedChilledCoke, clickedCoke, clickedOvenPizza, clickedPlatePizza;
    public ObjectMotion clickedItemDestinationFunction;
    /// <summary>
    /// AllClickedBoolsReset leaves this reference as it is, so a non-null value alone does not
    /// prove a live selection; the oven and dustbin handlers test the clicked flags as well.
    /// </summary>
    public Pizza clickedPizzaDestinationFunction;
    public GameObject dustbin;
    public ObjectMotion nonVeg, vegetables, cheese, cupCake;
    public SpriteRenderer cokeAdd, nonVegAdd;
    public Pizza firstPizza;
    public Availability firstOvenAvailabe;
    public Pizza firstOvenPizza;
    public Customer firstCustomer;
    /// <summary>
    /// True while the guided day waits for its first base; AddMoreBases clears it, so that step's
    /// hint opens once.
    /// </summary>
    public bool clickfirstBase;
    public SpriteRenderer tableTop, tableCover;
    public GameObject cokeFridge;
    public bool hasFridge;
    public GameObject Radio, Whistle, bell, handcuff;
    public GameObject nonvegflag;
    public GameObject starting_text;
    /// <summary>[0] warm, [1] chilled.</summary>
    public List<Sprite> cokeBottlesSprites = new();

    /// <summary>Decorations shown when the stored choice cannot be read.</summary>
    public string defaultTableCover = StoreKeys.Italy1, defaultTableTop = StoreKeys.ItalyTopStrip1;

    protected override void Awake() => _instance = this;

    protected override void OnEnable()
    {
        if (LevelManager.levelNo == 21) starting_text.SetActive(true);
        // For these three helpers the key's presence is enough and its value is not read; the
        // handcuff needs a count above zero.
        Radio.SetActive(Prefs.HasKey(StoreKeys.Radio));
        Whistle.SetActive(Prefs.HasKey(StoreKeys.Whistle));
        bell.SetActive(Prefs.HasKey(StoreKeys.Bell));
        handcuff.SetActive(MenuManager.handcuffNo > 0);
    }

    protected override void Start()
    {
        Prefs.SetInt(StoreKeys.ItalyOpen, 1);
        // The flag is static and would outlast this object, so it is cleared for each restaurant
        // before the day begins.
        foreach (var restaurant in Enum.GetValues<Restaurant>()) Kitchens.SetTutorialEnd(restaurant, false);
        int levelNo = LevelManager.levelNo;
        // The menu grows by level: 21 has neither meat nor cola, 22 adds meat, and from 23 on
        // nothing is withheld here.
        if (levelNo == 21)
        {
            KitchenSetup.Withhold(cokeAdd.gameObject);
            KitchenSetup.Withhold(nonVegAdd.gameObject);
            nonvegflag.SetActive(false);
        }
        else if (levelNo == 22)
        {
            KitchenSetup.Withhold(cokeAdd.gameObject);
        }

        // The loops below index the lists up to these totals, so a total must not exceed the
        // length of its list or of the lists parallel to it.
        totalPlatesAvailable = KitchenSetup.Capacity(2, ScrambledNumber.Read(StoreKeys.ItalyPlateUpgrade), pizzaPlates.Count);
        for (int i = 0; i < totalPlatesAvailable; i++) pizzaPlates[i].color = Color.White;
        totalCokesAvailable = KitchenSetup.Capacity(2, ScrambledNumber.Read(StoreKeys.ItalyCokeUpgrade), cokePlaces.Count);
        // Bottle places light up like plates once cola is on the menu; the rest keep their scene tint.
        if (levelNo >= 23)
            for (int i = 0; i < totalCokesAvailable; i++) cokePlaces[i].GetComponent<SpriteRenderer>().color = Color.White;
        totalOvensAvailable = KitchenSetup.Capacity(2, ScrambledNumber.Read(StoreKeys.OvenUpgrade), ovenPlaces.Count);
        for (int i = 0; i < totalOvensAvailable; i++)
        {
            // Only places within the bought capacity are opened; the others are not touched here.
            ovenPlaces[i].available = true;
            ovenColliders[i].enabled = true;
            if (i > 0) ovens[i].sprite = ovenHot;
        }

        ShowDecorations();

        if (MenuManager.cupcakeNo <= 0) cupCake.gameObject.SetActive(false);
        if (Prefs.HasKey(StoreKeys.Fridge) && levelNo > 22)
        {
            hasFridge = true;
        }
        else
        {
            cokeFridge.SetActive(false);
            // Without a fridge the stock counts as full, and hasFridge sends new bottles straight
            // to the counter places.
            fridgeFilledCount = totalCokesAvailable;
            hasFridge = false;
        }
        AdMediation.ShowInterstitial(AdMediation.DayStartPlace);
    }

    void ShowDecorations()
    {
        var day = UIManager._instance;
        // Both choices are stored on the UI manager before ForCoinAdd runs; keep that order.
        day._tabelcover = KitchenSetup.ShowDecoration(StoreKeys.ItalyTableCover, defaultTableCover, tableCover);
        day._tabeltop = KitchenSetup.ShowDecoration(StoreKeys.ItalyTableTop, defaultTableTop, tableTop);
        day.ForCoinAdd();
    }

    // ---- the supplies ----

    public void AddMoreBases()
    {
        // Before the guide ends, clickfirstBase is what can open this supply.
        if (!KitchenSetup.SupplyOpen(clickfirstBase, tutorialEnd)) return;
        AllClickedBoolsReset();
        if (platesFilledCount < totalPlatesAvailable)
        {
            for (int i = 0; i < totalPlatesAvailable; i++)
            {
                var plate = pizzaPlates[i].GetComponent<Availability>();
                if (!plate.available) continue;
                // With its collider off the plate no longer catches taps while a base lies on it.
                plateColliders[i].enabled = false;
                var pizzaBase = pizzaOnPlates[i];
                pizzaBase.gameObject.SetActive(true);
                platesFilledCount++;
                plate.available = false;
                // The Pizza object of a plate is used again for each new base, so the last one's
                // result must be wiped.
                pizzaBase.GetComponent<Pizza>().perfect = false;
                break;
            }
        }
        if (clickfirstBase)
        {
            vegetables.tutorialOn = true;
            OpenHint("TAP OR DRAG VEGETABELS \n TO PIZZA BASE.", TutorialPanel.ItalyVegHint);
        }
        // Cleared even when no hint was due; from here on only tutorialEnd can open the supply.
        clickfirstBase = false;
    }

    public void AddCokeBottles()
    {
        if (!KitchenSetup.SupplyOpen(false, tutorialEnd)) return;
        AllClickedBoolsReset();
        // The fridge is stocked before the counter. With two usable places and everything empty,
        // the first two calls fill the fridge, the next two put warm bottles on the places, and a
        // fifth does nothing.
        if (hasFridge && fridgeFilledCount < totalCokesAvailable)
        {
            for (int i = 0; i < fridePlaces.Count; i++)
            {
                // Taking the lowest free slot keeps the bottles within the first
                // totalCokesAvailable slots, the only ones AddCokeBottlesFromFridge searches. With
                // a total of 4 and slots 0, 1 and 3 filled, slot 2 is next.
                if (!fridePlaces[i]) continue;
                LevelSoundManager._instance.bottle_click.Play();
                frideBottles[i].SetActive(true);
                fridgeFilledCount++;
                fridePlaces[i] = false;
                break;
            }
        }
        else if (cokesFilled < totalCokesAvailable)
        {
            int i = KitchenSetup.FirstFree(cokePlaces, totalCokesAvailable);
            if (i >= 0) PutBottle(i, chilled: false);
        }
    }

    public void AddCokeBottlesFromFridge()
    {
        // All checks come before any change, so no bottle leaves the fridge without a place to
        // stand on.
        if (fridgeFilledCount <= 0 || cokesFilled >= totalCokesAvailable) return;
        int i = KitchenSetup.FirstFree(cokePlaces, totalCokesAvailable);
        if (i < 0) return;
        PutBottle(i, chilled: true);
        for (int j = 0; j < totalCokesAvailable && j < fridePlaces.Count; j++)
        {
            // Skips empty slots, then empties the first filled one and stops, so one call moves
            // one bottle.
            if (fridePlaces[j]) continue;
            frideBottles[j].SetActive(false);
            fridgeFilledCount--;
            fridePlaces[j] = true;
            break;
        }
    }

    /// <summary>
    /// The caller must pass a free place: the count goes up without a check. The bottle object is
    /// reused, so its colour, picture and chilled state are all set anew.
    /// </summary>
    void PutBottle(int place, bool chilled)
    {
        LevelSoundManager._instance.bottle_click.Play();
        var bottle = cokeBottles[place];
        bottle.gameObject.SetActive(true);
        bottle.color = Color.White;
        bottle.sprite = cokeBottlesSprites[chilled ? 1 : 0];
        bottle.GetComponent<ObjectMotion>().isChilled = chilled;
        cokesFilled++;
        cokePlaces[place].available = false;
    }

    /// <summary>Shows a hint of the guided first day on the kitchen's tutorial panel.</summary>
    public static void OpenHint(string message, int posNo, int clickToGo = 0)
    {
        var panel = UIManager._instance.tutorialPanelBg;
        panel.gameObject.SetActive(true);
        panel.OpenPopupItaly(message, 0, 0, posNo, clickToGo);
    }

    // ---- taps on destinations while an item is picked up ----

    public void PizzaReached() => clickedPizzaDestinationFunction?.ClickedDestination();

    public void ObjectReached() => clickedItemDestinationFunction?.ClickedDestination();

    /// <summary>
    /// The first oven place also opens during the guide, once firstPizza has its tutorial step on;
    /// the other five wait for tutorialEnd.
    /// </summary>
    public void OnClickOven1() { if (tutorialEnd || (firstPizza != null && firstPizza.tutorialOn)) OnClickOven(ovenPlaces[0]); }
    public void OnClickOven2() { if (tutorialEnd) OnClickOven(ovenPlaces[1]); }
    public void OnClickOven3() { if (tutorialEnd) OnClickOven(ovenPlaces[2]); }
    public void OnClickOven4() { if (tutorialEnd) OnClickOven(ovenPlaces[3]); }
    public void OnClickOven5() { if (tutorialEnd) OnClickOven(ovenPlaces[4]); }
    public void OnClickOven6() { if (tutorialEnd) OnClickOven(ovenPlaces[5]); }

    /// <summary>A tap on an oven place puts the picked-up base into it, if the place is free.</summary>
    public void OnClickOven(Availability ovenAvailability)
    {
        var pizza = clickedPizzaDestinationFunction;
        // Only a pizza picked up from a plate is accepted, so one already in the oven cannot be
        // moved to another place.
        if (clickedPlatePizza && pizza != null && ovenAvailability.available)
        {
            // ClickedDestination takes no argument, so the target must be written to the pizza
            // before the call.
            pizza.otherObject = ovenAvailability.gameObject;
            pizza.pizzaDestinationAvailable = ovenAvailability;
            pizza.ClickedDestination();
        }
        // Runs after the move, because it clears the flag tested above; a tap on a taken place
        // therefore just deselects.
        AllClickedBoolsReset();
    }

    public void OnClickPlate1() => OnClickPlate(PlateAt(0));
    public void OnClickPlate2() => OnClickPlate(PlateAt(1));
    public void OnClickPlate3() => OnClickPlate(PlateAt(2));
    public void OnClickPlate4() => OnClickPlate(PlateAt(3));
    public void OnClickPlate5() => OnClickPlate(PlateAt(4));
    public void OnClickPlate6() => OnClickPlate(PlateAt(5));

    Availability PlateAt(int i) => pizzaPlates[i].GetComponent<Availability>();

    /// <summary>
    /// A tap on an empty plate puts the selection down. A baked pizza is not handed to it: the only other target
    /// a pizza knows is the dustbin, and a tap beside the bases must never throw a pizza away.
    /// </summary>
    public void OnClickPlate(Availability plateAvailability)
    {
        if (!tutorialEnd && (firstPizza == null || !firstPizza.tutorialOn)) return;
        AllClickedBoolsReset();
    }

    public void OnClickDustbin()
    {
        if (!tutorialEnd) return;
        var pizza = clickedPizzaDestinationFunction;
        // Unlike an oven place, the dustbin takes pizzas from both oven and plates; with neither
        // flag up the tap only deselects.
        if ((clickedOvenPizza || clickedPlatePizza) && pizza != null)
        {
            pizza.otherObject = dustbin;
            pizza.ClickedDestination();
        }
        AllClickedBoolsReset();
    }

    // ---- deselection ----

    public void DeactivateOvenSelection()
    {
        for (int i = 0; i < totalOvensAvailable && i < ovenPlaces.Count; i++)
        {
            // A free place holds no pizza to unselect.
            if (ovenPlaces[i].available) continue;
            Unselect(ovenPizzas[i]);
        }
    }

    public void DeactivatePlateSelection()
    {
        for (int i = 0; i < totalPlatesAvailable && i < pizzaPlates.Count; i++)
        {
            if (PlateAt(i).available) continue;
            Unselect(pizzaOnPlates[i].GetComponent<Pizza>());
        }
    }

    static void Unselect(Pizza pizza)
    {
        pizza.iAmSelected = false;
        pizza.mySelection.SetActive(false);
    }

    public void DeactivateAllBottlesSelection() => KitchenSetup.DeselectBottles(cokeBottles, totalCokesAvailable);

    public void AllClickedBoolsReset()
    {
        DeactivateOvenSelection();
        DeactivatePlateSelection();
        DeactivateAllBottlesSelection();
        foreach (var item in new[] { nonVeg, vegetables, cheese, cupCake })
        {
            item.iAmSelected = false;
            item.mySelection.SetActive(false);
        }
        // The cupcake has no flag here; its selection lives only in the item, cleared in the loop
        // above.
        clickedPlatePizza = clickedCoke = clickedOvenPizza = clickedNonVeg = clickedVeg = clickedCheese = clickedChilledCoke = false;
    }
}
