/*
 * Runs one pizza through pointer input, trigger contacts, baking and reuse. A press picks up a
 * complete pizza or gives an incomplete base the chosen ingredient; contacts record the target in
 * otherObject, and release calls ClickedDestination or flies the pizza home. A base never moves
 * into the oven itself: it wakes the pizza already waiting in that place and passes on its type.
 * Pizzas are hidden instead of destroyed, so OnDisable must restore everything the next use
 * expects. Prices, selection and the parallel oven lists live in the shared Italy_Manager.
 */
using System.Collections;
using System.Numerics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// A pizza of the pizza kitchen, in one of two roles fixed by <see cref="isInOven"/>: a base on a plate, which
/// takes a topping and cheese and goes into a free oven place; or a pizza in an oven place, which bakes (done,
/// then burnt) and goes to a customer. Either can be thrown in the dustbin, which costs its price.
/// </summary>
public sealed class Pizza : Behaviour, ICookingItem
{
    /// <summary>
    /// Reported as cooking only in the oven and not in hand, matching the conditions under which
    /// Update advances the timer.
    /// </summary>
    public CookingStage CookingState => CookingStage.Of(isInOven && !isPicked, isBurnt, heatingTimer, perfectTimer, burningTimer);

    /// <summary>Patience given back when a pizza is served and more is still owed.</summary>
    public const float PerfectPatience = 30f, LessBakedPatience = 20f;
    /// <summary>
    /// Distance flown home per frame: 15 × 0.02 = 0.3.
    /// </summary>
    const float HomeStep = 15f * 0.02f;

    public bool reachedDestination;
    public bool wrongOrderGiven;
    public bool tutorialPick;
    public bool isPicked;
    public float heatingTimer;
    /// <summary>
    /// In seconds: baked once past 6 and burnt once past 12, leaving six seconds to serve it.
    /// </summary>
    public float perfectTimer = 6f, burningTimer = 12f;
    public Customer customer;
    public bool cheese, vegetable;
    public SpriteRenderer myToppings;
    public GameObject myCheese;
    public Availability myPlate;
    /// <summary>
    /// Filled in Start, so all are zero before it; OnDisable tests the scale for that reason.
    /// </summary>
    public Vector3 myOriginalPos, myLocalScale, colliderSize;
    public Vector3 myTouchPos;
    public Orders myType;
    /// <summary>What the customer ordered when a wrong kind is served by tap.</summary>
    public Orders myTypeToEat;
    public bool perfect;
    public bool iAmSelected;
    public GameObject mySelection;
    public bool tutorialOn;
    public bool isInOven;
    public bool isBurnt;
    public ParticleEffect mySmoke, pizzaCompletelyBaked;
    public SpriteRenderer myRenderer;
    public BoxCollider myContainerCollider;
    public GameObject error;
    public bool canMove;
    public GameObject otherObject;
    public Availability pizzaDestinationAvailable;

    DragStart _drag;

    static Italy_Manager Kitchen => Italy_Manager._instance;
    static UIManager Day => UIManager._instance;
    BoxCollider Collider => GetComponent<BoxCollider>();

    protected override void Start()
    {
        // Every starting pizza reloads the shared count. Serve saves each increase at once, so a
        // pizza that starts later reads the current number.
        Day.n_Pizzas_served = Prefs.GetInt(StoreKeys.PizzaServed);
        myLocalScale = gameObject.LocalScale;
        myOriginalPos = gameObject.Position;
        var size = Collider.Size;
        colliderSize = new Vector3(size.X, size.Y, 0f);
    }

    // ---- baking ----

    protected override void Update()
    {
        // Time stands still while the pizza is picked up, including its flight home, so carrying
        // it cannot burn it.
        if (!isInOven || isBurnt || isPicked) return;
        heatingTimer += Time.DeltaTime;
        if (heatingTimer > perfectTimer && heatingTimer <= burningTimer)
        {
            // The flag is cleared inside, so the hint opens once, and tutorialPick then lets this
            // pizza be pressed while the hint is open.
            if (tutorialOn)
            {
                tutorialPick = true;
                Italy_Manager.OpenHint("TAP OR DRAG THIS TO \n THE CUSTOMER.", TutorialPanel.ItalyOvenHint);
                tutorialOn = false;
            }
            var kitchen = Kitchen;
            // The unbaked sprite doubles as a "not done yet" mark. Once it is replaced below,
            // later frames skip this block, so the burst plays only once.
            if (myRenderer.sprite == kitchen.pizzaBakedVariations[0])
            {
                perfect = true;
                pizzaCompletelyBaked.gameObject.SetActive(true);
                pizzaCompletelyBaked.Play();
                myCheese.SetActive(false);
                myToppings.gameObject.SetActive(false);
                myRenderer.sprite = kitchen.pizzaBakedVariations[myType == Orders.VEG_PIZZA ? 1 : 2];
            }
        }
        else if (heatingTimer > burningTimer && !TutorialPanel.popupPanelActive)
        {
            // An open popup holds back burning but not the timer: at 14 seconds behind a popup the
            // pizza still counts as perfect, and it burns on the first update after the popup
            // closes.
            perfect = false;
            myRenderer.sprite = Kitchen.pizzaBakedVariations[3];
            isBurnt = true;
            pizzaCompletelyBaked.Stop();
            pizzaCompletelyBaked.gameObject.SetActive(false);
            mySmoke.gameObject.SetActive(true);
            mySmoke.Play();
        }
    }

    // ---- pointer ----

    public override void OnPointerDown()
    {
        var kitchen = Kitchen;
        bool tutorialBase = !isInOven && tutorialOn;
        // Before the tutorial has ended, an open popup blocks every press except on the pizza the
        // guide is pointing at: the baked one with tutorialPick, or the guided base.
        bool blocked = TutorialPanel.popupPanelActive && !Italy_Manager.tutorialEnd && !tutorialPick && !tutorialBase;
        if (!blocked && vegetable && cheese)
        {
            isPicked = true;
            canMove = true;
            // The old selection is reset before this pizza registers itself, so the reset cannot
            // undo the new choice.
            kitchen.AllClickedBoolsReset();
            kitchen.clickedPizzaDestinationFunction = this;
            iAmSelected = true;
            if (isInOven)
            {
                // Halving both sides makes a carried pizza touch fewer things at once: 1.2 by 0.8
                // becomes 0.6 by 0.4. OnPointerUp restores the full size.
                Collider.Size = new Vector2(colliderSize.X / 2f, colliderSize.Y / 2f);
                kitchen.clickedOvenPizza = true;
            }
            else
            {
                kitchen.clickedPlatePizza = true;
            }
            if (tutorialPick && kitchen.firstCustomer != null) kitchen.firstCustomer.tutorialOn = true;
            // Any flight home ends before the touch point is taken, otherwise it would keep
            // pulling the pizza away from the pointer.
            StopRoutine(nameof(MoveToPosition));
            myTouchPos = DragStart.PointerAtDepthOf(gameObject);
            _drag.Press();
            return;
        }
        // A complete pizza that was blocked above leaves here quietly, without the error marker
        // meant for a missing ingredient.
        if ((TutorialPanel.popupPanelActive && Italy_Manager.tutorialEnd) || (vegetable && cheese)) return;

        // A bare or half-made base takes the ingredient that is picked up, if it still lacks it.
        bool takesIt = kitchen.clickedVeg || (kitchen.clickedNonVeg && !vegetable) || (kitchen.clickedCheese && !cheese);
        if (!takesIt || kitchen.clickedItemDestinationFunction == null)
        {
            error.SetActive(true);
            return;
        }
        // The chosen ingredient must know its target before ObjectReached runs, and the selection
        // is cleared only afterwards.
        kitchen.clickedItemDestinationFunction.availablePizza = this;
        kitchen.ObjectReached();
        kitchen.AllClickedBoolsReset();
    }

    public override void OnPointerDrag()
    {
        if (!canMove) return;
        error.SetActive(false);
        // The flight home is stopped again once the drag really follows the pointer.
        if (_drag.Follow(gameObject, myTouchPos)) StopRoutine(nameof(MoveToPosition));
    }

    public override void OnPointerUp()
    {
        error.SetActive(false);
        if (canMove)
        {
            // Released over an accepted target the pizza arrives there; anywhere else it flies
            // back.
            if (reachedDestination) ClickedDestination();
            else StartRoutine(nameof(MoveToPosition));
            canMove = false;
        }
        // Runs on every release, even when nothing was picked up, so a halved collider cannot
        // remain.
        Collider.Size = new Vector2(colliderSize.X, colliderSize.Y);
    }

    /// <summary>Home again at a fixed step per frame; baking goes on from there, a selected pizza shows its marker.</summary>
    public IEnumerator MoveToPosition()
    {
        yield return HomeFlight.Home(gameObject, myOriginalPos, () => HomeStep, () => iAmSelected, mySelection);
        // Cleared only when the flight is over, which is what lets baking resume.
        isPicked = false;
    }

    // ---- trigger contacts ----

    public override void OnOverlap(GameObject other)
    {
        string n = other.Name;
        // A burnt pizza ignores customers, leaving the dustbin as its only target.
        if (isInOven && !isBurnt && n.Contains("customer"))
        {
            CookedServing.OverCustomer(other, myType, ref otherObject, ref customer, ref reachedDestination, ref wrongOrderGiven);
        }
        else if (!isInOven && n.Contains("ovenPlace"))
        {
            otherObject = other;
            pizzaDestinationAvailable = other.GetComponent<Availability>();
            // An occupied or closed place is remembered but not accepted, so a base released there
            // flies home unless an earlier contact was accepted.
            if (pizzaDestinationAvailable != null && pizzaDestinationAvailable.available) reachedDestination = true;
        }
        else if (n.Contains("dustbin") && Italy_Manager.tutorialEnd)
        {
            // Reached only after the tutorial has ended; until then the bin accepts no dragged
            // pizza.
            otherObject = other;
            reachedDestination = true;
        }
    }

    public override void OnOverlapEnd(GameObject other)
    {
        string n = other.Name;
        if (n.Contains("customer") || n.Contains("dustbin"))
        {
            otherObject = null;
            reachedDestination = wrongOrderGiven = false;
        }
        else if (n.Contains("ovenPlace") && (otherObject == null || otherObject == other))
        {
            // Leaving an oven place counts only if it is still the current target. Sliding from
            // place 1 to place 2 may report 2 entered before 1 left, and that late exit must not
            // cancel place 2.
            otherObject = null;
            reachedDestination = wrongOrderGiven = false;
        }
    }

    // ---- arriving ----

    /// <summary>Finishes a move to <see cref="otherObject"/>: a customer is served, an oven place starts baking, the dustbin costs the price.</summary>
    public void ClickedDestination()
    {
        // A pizza dragged to where it went stays the kitchen's selection; once gone it can arrive nowhere again.
        if (!gameObject.ActiveSelf) return;
        var kitchen = Kitchen;
        // The pizza's own plate or oven place opens again, whatever the target is.
        myContainerCollider.enabled = true;
        myPlate.available = true;
        // Callers set otherObject first: any name that is neither customer nor oven place, an
        // empty one included, is treated as thrown away and charged.
        string target = otherObject != null ? otherObject.Name : "";

        if (target.Contains("customer"))
        {
            if (customer != null) Serve(kitchen);
        }
        else if (target.Contains("ovenPlace"))
        {
            IntoTheOven(kitchen);
        }
        else
        {
            Discard(kitchen);
        }

        gameObject.Position = myOriginalPos;
        // Hiding comes last because OnDisable wipes the type, the perfect flag and the selection
        // that the steps above still read.
        gameObject.SetActive(false);
    }

    void Serve(Italy_Manager kitchen)
    {
        var ui = Day;
        ui.n_Pizzas_served = Saturating.Add(ui.n_Pizzas_served, 1);
        LevelSoundManager._instance.customerEat.Play();
        // Saved before the achievement tiers are tested under the same key.
        Prefs.SetInt(StoreKeys.PizzaServed, ui.n_Pizzas_served);
        AchievementUnlock.TestTiers(StoreKeys.PizzaServed, this);

        if (tutorialPick)
        {
            Italy_Manager.OpenHint("PUT BURNT PIZZA \n IN THE DUSTBIN!", TutorialPanel.ItalyDustbinHint, clickToGo: 1);
            tutorialPick = false;
        }
        // TakeFromOrder comes before Pay because it updates wrongOrderGiven, which Pay reads, and
        // because the count of what is still owed is checked afterwards.
        CookedServing.TakeFromOrder(customer, myType, "PIZZA", ref wrongOrderGiven);
        CookedServing.Pay(customer, perfect, wrongOrderGiven, kitchen.perfectPizza, kitchen.lessBakedPizza,
            PerfectPatience, LessBakedPatience, extras: 0);
        if (customer.myOrder.Count == 0) customer.MoveToEndPosition();
    }

    void IntoTheOven(Italy_Manager kitchen)
    {
        var place = pizzaDestinationAvailable;
        if (tutorialOn)
        {
            // The guided day bakes in its own oven place, wherever the base was dropped.
            place = kitchen.firstOvenAvailabe;
            Italy_Manager.OpenHint("WAIT FOR PIZZA \n TO BAKE.", TutorialPanel.ItalyOvenHint);
            kitchen.ovenPizzas[place.myPositionInArray].tutorialOn = true;
            tutorialOn = false;
        }
        // The base stops counting as a filled plate here, so Discard does not subtract again for
        // an oven pizza.
        kitchen.platesFilledCount--;
        place.available = false;

        int i = place.myPositionInArray;
        var baking = kitchen.ovenPizzas[i];
        // Wakes the pizza that belongs to this place, then gives it the base's type and topping;
        // its own type was reset to NONE when it was last hidden.
        kitchen.ovenPizzaRenderer[i].gameObject.SetActive(true);
        baking.myType = myType;
        baking.myCheese.SetActive(true);
        baking.myToppings.gameObject.SetActive(true);
        baking.myToppings.sprite = kitchen.pizzaToppings[myType == Orders.VEG_PIZZA ? 0 : 1];
        // The place takes no taps while a pizza lies on it. That pizza turns the collider back on
        // through myContainerCollider when it leaves.
        kitchen.ovenColliders[i].enabled = false;
    }

    void Discard(Italy_Manager kitchen)
    {
        if (!isInOven) kitchen.platesFilledCount--;
        // Only a baked, unburnt pizza costs the perfect price; burnt ones and raw bases cost the
        // lower one, since perfect is false for both.
        DustbinPenalty.Charge(perfect ? kitchen.perfectPizza : kitchen.lessBakedPizza, this);
    }

    public void Stopa() => Day.achievment_text.SetActive(false);

    /// <summary>Hides the penalty text and puts it back where it rests.</summary>
    public void Deactivedustbin() => DustbinPenalty.Hide();

    protected override void OnDisable()
    {
        perfect = wrongOrderGiven = false;
        // An oven pizza keeps both flags, because only PizzaItem sets them for it and without them
        // it could not be picked up again.
        if (!isInOven) cheese = vegetable = false;
        reachedDestination = false;
        myToppings.gameObject.SetActive(false);
        myCheese.SetActive(false);
        var kitchen = Kitchen;
        // Chosen by a tap and then carried off by a drag, it is chosen no more: a later tap must not move it again.
        if (kitchen != null && kitchen.clickedPizzaDestinationFunction == this)
        {
            kitchen.clickedPizzaDestinationFunction = null;
            kitchen.clickedPlatePizza = kitchen.clickedOvenPizza = false;
        }
        // Back to the unbaked picture, without which Update would never see the next pizza in this
        // place turn perfect. The checks cover a missing manager or one whose sprites are not
        // filled in yet.
        if (kitchen != null && kitchen.pizzaBakedVariations.Count > 0) myRenderer.sprite = kitchen.pizzaBakedVariations[0];
        myType = Orders.NONE;
        // A zero scale means Start has not run, and restoring it would shrink the pizza to
        // nothing.
        if (myLocalScale != Vector3.Zero) gameObject.LocalScale = myLocalScale;
        iAmSelected = false;
        mySelection.SetActive(false);
        heatingTimer = 0;
        isPicked = false;
        canMove = false;
        if (mySmoke != null)
        {
            mySmoke.Stop();
            mySmoke.gameObject.SetActive(false);
        }
        isBurnt = false;
        _drag.Press();
        StopRoutine(nameof(MoveToPosition));
    }
}
