using System.Collections;
using System.Numerics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The bun on one plate: it takes a sausage from the grill and sauce from a bottle, and is tapped or dragged to
/// a customer (who pays for it) or to the dustbin (which costs its price).
/// </summary>
public sealed class HotDog : Behaviour
{
    /// <summary>Sauce on a hot dog adds this to its price.</summary>
    public const int SaucePrice = 10;
    /// <summary>Patience given back when a hot dog is served and more is still owed.</summary>
    public const float PerfectPatience = 30f, LessBakedPatience = 20f;
    const float HomeStep = 15f * 0.02f;

    public bool reachedCustomer;
    public bool wrongOrderGiven;
    public Customer customer;
    public bool redSauce, yellowSauce;
    public bool tikki;
    public Availability myPlate;
    public Vector3 myOriginalPos;
    public Vector3 myTouchPos;
    public Orders myType;
    /// <summary>What the customer ordered when a wrong variant is served by tap.</summary>
    public Orders myTypeToEat;
    public bool perfect;
    public bool iAmSelected;
    public Vector3 myLocalScale;
    public GameObject mySelection;
    public bool tutorialOn;
    public GameObject errorObject;
    public Vector3 colliderSize;
    public bool canMove;
    public GameObject otherObject;

    DragStart _drag;

    static US_Manager Kitchen => US_Manager._instance;

    BoxCollider Collider => GetComponent<BoxCollider>();

    protected override void Awake()
    {
        myLocalScale = gameObject.LocalScale;
        myOriginalPos = gameObject.Position;
        var size = Collider.size;
        colliderSize = new Vector3(size.X, size.Y, 0);
        UIManager._instance.n_Hotdogs_served = Prefs.GetInt(StoreKeys.HotdogServed);
    }

    public override void OnPointerDown()
    {
        if (TutorialPanel.popupPanelActive && !US_Manager.tutorialEnd && !tutorialOn) return;
        var kitchen = Kitchen;
        kitchen.clickedHotDogDestinationFunction = this;
        canMove = true;
        _drag.Press();
        myTouchPos = Input.PointerWorld;

        if (kitchen.clickedTikki && myType == Orders.NONE)
        {
            if (!kitchen.clickedTikkiDestinationFunction.isBurnt)
            {
                kitchen.clickedTikkiDestinationFunction.availableHotDog = GetComponent<Availability>();
                kitchen.TikkiReached();
            }
            kitchen.AllClickedBoolsReset();
            if (!tikki) canMove = false;
        }
        else if ((kitchen.clickedRedSauce || kitchen.clickedYellowSauce) && (myType == Orders.NONE || myType == Orders.HOTDOG))
        {
            kitchen.clickedItemDestinationFunction.availableHotDog = this;
            kitchen.ObjectReached();
            kitchen.AllClickedBoolsReset();
            if (!tikki) canMove = false;
        }
        else if (!tikki)
        {
            kitchen.clickedHotDogDestinationFunction = null;
            canMove = false;
            errorObject.SetActive(true);
        }
        else
        {
            if (tutorialOn) kitchen.firstCustomer.tutorialOn = true;
            kitchen.AllClickedBoolsReset();
            kitchen.clickedHotDog = true;
            Collider.size = new Vector2(colliderSize.X / 2f, colliderSize.Y / 2f);
            iAmSelected = true;
        }
    }

    public override void OnPointerDrag()
    {
        if (canMove && _drag.Follow(gameObject, myTouchPos)) StopRoutine(nameof(MoveToPosition));
    }

    public override void OnPointerUp()
    {
        errorObject.SetActive(false);
        if (canMove)
        {
            if (reachedCustomer) ClickedDestination();
            else StartRoutine(nameof(MoveToPosition));
            canMove = false;
        }
        Collider.size = new Vector2(colliderSize.X, colliderSize.Y);
    }

    public override void OnOverlap(GameObject other)
    {
        if (other.Name.Contains("customer"))
        {
            CookedServing.OverCustomer(other, myType, ref otherObject, ref customer, ref reachedCustomer, ref wrongOrderGiven);
        }
        else if (other.Name.Contains("dustbin") && US_Manager.tutorialEnd)
        {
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

    /// <summary>Home again at a fixed step per frame; a picked-up hot dog shows its highlight there.</summary>
    public IEnumerator MoveToPosition() => HomeFlight.Home(gameObject, myOriginalPos, () => HomeStep, () => iAmSelected, mySelection);

    /// <summary>Hands the hot dog to <see cref="otherObject"/>: the dustbin takes its price, a customer pays for it.</summary>
    public void ClickedDestination()
    {
        var kitchen = Kitchen;
        var ui = UIManager._instance;
        kitchen.platesFilledCount--;
        myPlate.available = true;

        if (otherObject != null && otherObject.Name.Contains("dustbin"))
        {
            kitchen.clickedHotDog = false;
            DustbinPenalty.Charge(perfect ? kitchen.perfectHotDog : kitchen.lessBakedHotdog, this);
        }
        else if (customer != null)
        {
            Serve(kitchen, ui);
        }

        gameObject.Position = myOriginalPos;
        gameObject.SetActive(false);
    }

    void Serve(US_Manager kitchen, UIManager ui)
    {
        ui.n_Hotdogs_served = Saturating.Add(ui.n_Hotdogs_served, 1);
        kitchen.clickedHotDog = false;
        LevelSoundManager._instance.customerEat.Play();
        Prefs.SetInt(StoreKeys.HotdogServed, ui.n_Hotdogs_served);

        AchievementUnlock.TestTiers(StoreKeys.HotdogServed, this);

        if (tutorialOn)
        {
            tutorialOn = false;
            kitchen.firstCoins.tutorialOn = true;
            US_Manager.OpenHint(CoinHint, TutorialPanel.PickCoinsHint);
        }

        CookedServing.TakeFromOrder(customer, myType, "HOTDOG", ref wrongOrderGiven);
        CookedServing.Pay(customer, perfect, wrongOrderGiven, kitchen.perfectHotDog, kitchen.lessBakedHotdog,
            PerfectPatience, LessBakedPatience, yellowSauce || redSauce ? SaucePrice : 0);
        if (customer.myOrder.Count == 0) customer.MoveToEndPosition();
    }

    /// <summary>The coin hint of the guided first day: collect what the first customer left.</summary>
    public const string CoinHint = "点击顾客留下的 \n 金币收钱!";

    public void Stopa() => UIManager._instance.achievment_text.SetActive(false);

    /// <summary>Hides the dustbin's penalty text; invoked by name 1 s after a binned hot dog.</summary>
    public void Deactivedustbin() => DustbinPenalty.Hide();

    protected override void OnDisable()
    {
        redSauce = yellowSauce = tikki = reachedCustomer = wrongOrderGiven = false;
        var own = GetComponent<Availability>();
        own.available = true;
        var sauce = Kitchen?.hotDogSaucesOnPlates[own.myPositionInArray];
        sauce?.gameObject.SetActive(false);
        myType = Orders.NONE;
        gameObject.LocalScale = myLocalScale;
        iAmSelected = false;
        mySelection.SetActive(false);
        _drag.Press();
        StopRoutine(nameof(MoveToPosition));
    }
}
