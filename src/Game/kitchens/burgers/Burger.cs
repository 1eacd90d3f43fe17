using System.Collections;
using System.Numerics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The bun on one plate: it takes a patty from the grill and tomato, onion and cabbage from their trays in any
/// order, and is tapped or dragged to a customer (who pays for it) or to the dustbin (which costs its price).
/// The same class draws the burger on a customer's order board (<see cref="orderBurger"/>).
/// </summary>
public sealed class Burger : Behaviour
{
    /// <summary>Each topping on a served burger adds this to its price.</summary>
    public const int ToppingPrice = 10;
    /// <summary>Patience given back when a burger is served and more is still owed.</summary>
    public const float PerfectPatience = 30f, LessBakedPatience = 20f;
    const float HomeStep = 15f * 0.02f;

    public bool reachedCustomer;
    public bool wrongOrderGiven;
    public Customer customer;
    public SpriteRenderer myTikki;
    public GameObject myTomato, myOnion, myCabbage;
    public bool tomato, onion, cabbage, tikki;
    public Availability myPlate;
    public Vector3 myOriginalPos, myLocalScale, colliderSize;
    public Vector3 myTouchPos;
    public Orders myType;
    public bool perfect;
    public bool iAmSelected;
    public GameObject mySelection;
    public bool tutorialOn;
    public bool orderBurger;
    public GameObject error;
    public bool canMove;
    public GameObject otherObject;

    DragStart _drag;

    static Australia_Manager Kitchen => Australia_Manager._instance;

    BoxCollider Collider => GetComponent<BoxCollider>();

    protected override void Awake()
    {
        UIManager._instance.n_Burger_served = Prefs.GetInt(StoreKeys.BurgerServed);
        myLocalScale = gameObject.LocalScale;
        myOriginalPos = gameObject.Position;
        if (orderBurger) return;
        var size = Collider.size;
        colliderSize = new Vector3(size.X, size.Y, 0);
    }

    public override void OnPointerDown()
    {
        if (TutorialPanel.popupPanelActive && !Australia_Manager.tutorialEnd && !tutorialOn) return;
        var kitchen = Kitchen;
        kitchen.clickedHotDogDestinationFunction = this;
        canMove = true;
        _drag.Press();
        myTouchPos = DragStart.PointerAtDepthOf(gameObject);

        if (kitchen.clickedTikki && !tikki)
        {
            var patty = kitchen.clickedTikkiDestinationFunction;
            if (!patty.isBurnt)
            {
                patty.availableHotDog = GetComponent<Availability>();
                kitchen.TikkiReached();
            }
            kitchen.AllClickedBoolsReset();
            if (!tikki) canMove = false;
        }
        else if ((kitchen.clickedTomato && !tomato) || (kitchen.clickedOnion && !onion) || (kitchen.clickedCabbage && !cabbage))
        {
            kitchen.clickedItemDestinationFunction.availableBurger = this;
            kitchen.ObjectReached();
            kitchen.AllClickedBoolsReset();
            if (!tikki) canMove = false;
        }
        else if (!tikki)
        {
            kitchen.clickedHotDogDestinationFunction = null;
            canMove = false;
            error.SetActive(true);
        }
        else
        {
            if (tutorialOn) kitchen.firstCustomer.tutorialOn = true;
            kitchen.AllClickedBoolsReset();
            kitchen.clickedBurger = true;
            if (!orderBurger) Collider.size = new Vector2(colliderSize.X / 2f, colliderSize.Y / 2f);
            iAmSelected = true;
        }
    }

    public override void OnPointerDrag()
    {
        if (canMove && _drag.Follow(gameObject, myTouchPos)) StopRoutine(nameof(MoveToPosition));
    }

    public override void OnPointerUp()
    {
        error.SetActive(false);
        if (canMove)
        {
            if (reachedCustomer) ClickedDestination();
            else StartRoutine(nameof(MoveToPosition));
            canMove = false;
        }
        if (!orderBurger) Collider.size = new Vector2(colliderSize.X, colliderSize.Y);
    }

    public override void OnOverlap(GameObject other)
    {
        if (other.Name.Contains("customer"))
        {
            CookedServing.OverCustomer(other, myType, ref otherObject, ref customer, ref reachedCustomer, ref wrongOrderGiven);
        }
        else if (other.Name.Contains("dustbin") && Australia_Manager.tutorialEnd)
        {
            wrongOrderGiven = false;
            otherObject = other;
            reachedCustomer = true;
        }
    }

    public override void OnOverlapEnd(GameObject other)
    {
        if (!other.Name.Contains("customer") && !other.Name.Contains("dustbin")) return;
        reachedCustomer = false;
        wrongOrderGiven = false;
    }

    /// <summary>Home again at a fixed step per frame; a picked-up burger shows its highlight there.</summary>
    public IEnumerator MoveToPosition() => HomeFlight.Home(gameObject, myOriginalPos, () => HomeStep, () => iAmSelected, mySelection);

    /// <summary>Hands the burger to <see cref="otherObject"/>: the dustbin takes its price, a customer pays for it.</summary>
    public void ClickedDestination()
    {
        var kitchen = Kitchen;
        kitchen.platesFilledCount--;
        myPlate.available = true;
        // The burger leaves the kitchen, so it can no longer be the picked-up one.
        kitchen.clickedBurger = false;

        if (otherObject != null && otherObject.Name.Contains("dustbin"))
            DustbinPenalty.Charge(perfect ? kitchen.perfectBurger : kitchen.lessBakedBurger, this);
        else if (customer != null)
            Serve(kitchen);

        gameObject.Position = myOriginalPos;
        gameObject.SetActive(false);
    }

    void Serve(Australia_Manager kitchen)
    {
        var ui = UIManager._instance;
        ui.n_Burger_served = Saturating.Add(ui.n_Burger_served, 1);
        LevelSoundManager._instance.customerEat.Play();
        Prefs.SetInt(StoreKeys.BurgerServed, ui.n_Burger_served);
        AchievementUnlock.TestTiers(StoreKeys.BurgerServed, this);

        if (tutorialOn)
        {
            tutorialOn = false;
            Australia_Manager.OpenHint("PUT BURNT TIKKI \n INTO THE DUSTBIN!", TutorialPanel.AusDustbinHint, clickToGo: 1);
        }

        CookedServing.TakeFromOrder(customer, myType, "BURGER", ref wrongOrderGiven);
        int toppings = (cabbage ? 1 : 0) + (tomato ? 1 : 0) + (onion ? 1 : 0);
        CookedServing.Pay(customer, perfect, wrongOrderGiven, kitchen.perfectBurger, kitchen.lessBakedBurger,
            PerfectPatience, LessBakedPatience, toppings * ToppingPrice);
        if (customer.myOrder.Count == 0) customer.MoveToEndPosition();
    }

    /// <summary>Shows the tomato, onion and cabbage parts that a burger of the given kind has.</summary>
    public void ShowToppingsOf(Orders kind)
    {
        var (hasTomato, hasOnion, hasCabbage) = BurgerKinds.ToppingsOf(kind);
        myTomato.SetActive(hasTomato);
        myOnion.SetActive(hasOnion);
        myCabbage.SetActive(hasCabbage);
    }

    public void Stopa() => UIManager._instance.achievment_text.SetActive(false);

    public void Deactivedustbin() => DustbinPenalty.Hide();

    protected override void OnDisable()
    {
        wrongOrderGiven = reachedCustomer = tomato = onion = cabbage = tikki = false;
        myTomato.SetActive(false);
        myOnion.SetActive(false);
        myCabbage.SetActive(false);
        var own = GetComponent<Availability>();
        if (own != null)
        {
            myTikki.gameObject.SetActive(false);
            own.available = true;
        }
        myType = Orders.NONE;
        gameObject.LocalScale = myLocalScale;
        iAmSelected = false;
        if (mySelection != null) mySelection.SetActive(false);
        _drag.Press();
        StopRoutine(nameof(MoveToPosition));
    }
}
