/*
 * Runs one grill item from raw to burnt and hands it on to a bun or the dustbin. Enabling the
 * object starts StartCooking and resets the timer that Update advances through the stages. A press
 * marks the item with the kitchen's manager, and overlaps while it is carried set the target. On
 * release it goes to ClickedDestination when a target was reached, or else flies home. Leaving the
 * grill hides the object, and OnDisable clears its state so that the same object can cook again.
 */
using System.Collections;
using System.Numerics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The item on one grill place, a sausage at the hot dog stand and a patty at the burger grill: shown raw by the
/// kitchen, it cooks by itself, turns done and later burnt, and is tapped or dragged onto a free bun, or, once
/// burnt, into the dustbin.
/// </summary>
public sealed class MakeTikki : Behaviour, ICookingItem
{
    public CookingStage CookingState => CookingStage.Of(readyToPick && !isPicked, isBurnt, heatingTimer, perfectTimer, burningTimer);

    /// <summary>What a burnt item in the dustbin costs.</summary>
    public const int BurnPenalty = 10;
    /// <summary>
    /// HomeSpeed is distance per second, multiplied by the frame time in MoveToPosition;
    /// CookingShowsAfter is in seconds.
    /// </summary>
    const float HomeSpeed = 15f, CookingShowsAfter = 3f;

    public bool readyToPick;
    /// <summary>
    /// While this is set Update returns early, so a held item does not heat.
    /// </summary>
    public bool isPicked;
    public bool isBurnt;
    /// <summary>
    /// The bun to land on, in either kitchen despite the name. It is set by overlapping a free bun,
    /// or by HotDog.OnPointerDown when a bun is tapped after the item.
    /// </summary>
    public Availability availableHotDog;
    /// <summary>
    /// Also true when a burnt item is over the dustbin, so it means "a release here finishes the
    /// move".
    /// </summary>
    public bool reachedPlate;
    public Availability myGrill;
    public Vector3 myOriginalPos;
    public Vector3 myTouchPos;
    public float heatingTimer;
    /// <summary>
    /// Done begins just above this many seconds and lasts up to and including burningTimer: at 6
    /// the item is still underdone, at 6.1 done, at 12 still done, at 12.1 burnt.
    /// </summary>
    public float perfectTimer = 6f;
    public float burningTimer = 12f;
    public SpriteRenderer myRenderer;
    public bool iAmSelected;
    public GameObject mySelection;
    public bool tutorialOn;
    /// <summary>
    /// Lets the item be pressed while a tutorial panel is open; set once it is done and cleared
    /// when it lands on a bun.
    /// </summary>
    public bool tutorialPick;
    public ParticleEffect mySmoke;
    public ParticleEffect tikkiCompletelyBaked;
    /// <summary>Steam rising while the item cooks and is not done yet, where its cooking picture alone does not say so; may be absent.</summary>
    public ParticleEffect sizzle;
    /// <summary>
    /// Set in Awake from the present kitchen; it decides which manager, pictures and bun type the
    /// rest of the code uses.
    /// </summary>
    public bool isUS;
    public bool canMove;
    public GameObject otherObject;

    DragStart _drag;

    const int Raw = 0, Cooking = 1, Done = 2, Burnt = 3;
    // A patty looks the same raw and cooking, so its list has three pictures.
    static readonly int[] PattyPicture = { 0, 0, 1, 2 };

    static US_Manager Stand => US_Manager._instance;
    static Australia_Manager BurgerGrill => Australia_Manager._instance;

    Sprite Stage(int stage) => isUS ? Stand.hotDogTikkiVariations[stage] : BurgerGrill.burgerTikkiVariations[PattyPicture[stage]];

    protected override void Awake()
    {
        isUS = Kitchens.Present == Restaurant.HotDog;
        myRenderer = GetComponent<SpriteRenderer>();
        myOriginalPos = gameObject.Position;
    }

    protected override void OnEnable()
    {
        mySmoke.gameObject.SetActive(false);
        heatingTimer = 0;
        StartRoutine(nameof(StartCooking));
    }

    /// <summary>
    /// Heating starts at once through readyToPick; only the picture waits.
    /// </summary>
    IEnumerator StartCooking()
    {
        readyToPick = true;
        heatingTimer = 0;
        yield return Wait.Seconds(CookingShowsAfter);
        myRenderer.sprite = Stage(Cooking);
        // With a perfectTimer of 2, the item would already be done after the 3 second wait, so no
        // steam starts.
        if (sizzle != null && !isBurnt && heatingTimer <= perfectTimer) sizzle.Play();
        if (!isUS) LevelSoundManager._instance.cooking_Tikki.Play();
    }

    protected override void Update()
    {
        if (!readyToPick || isPicked || isBurnt) return;
        heatingTimer += Time.DeltaTime;
        if (perfectTimer < heatingTimer && heatingTimer <= burningTimer)
        {
            if (tutorialOn)
            {
                tutorialPick = true;
                if (isUS)
                {
                    Stand.firstHotDog.tutorialOn = true;
                    US_Manager.OpenHint("点击或拖拽到 \n 小面包上.", TutorialPanel.SausageHint);
                }
                else
                {
                    BurgerGrill.firstBurger.tutorialOn = true;
                    Australia_Manager.OpenHint("点击或拖拽饼干 \n 到面包上.", TutorialPanel.AusPattyHint);
                }
                tutorialOn = false;
            }
            // Comparing pictures makes the change and its effect happen once. A patty passes from
            // its raw picture too, as both stages share picture 0, whereas a sausage must first
            // have been given its cooking picture by StartCooking.
            if (myRenderer.sprite == Stage(Cooking))
            {
                myRenderer.sprite = Stage(Done);
                tikkiCompletelyBaked.Play();
            }
            sizzle?.Stop();
        }
        else if (heatingTimer > burningTimer && !TutorialPanel.popupPanelActive)
        {
            // The timer keeps running under an open tutorial panel but burning is held back, so an
            // item at 14 seconds burns on the first update after the panel closes.
            myRenderer.sprite = Stage(Burnt);
            isBurnt = true;
            mySmoke.gameObject.SetActive(true);
            mySmoke.Play();
            if (!isUS) LevelSoundManager._instance.tikkiburn.Play();
        }
    }

    public override void OnPointerDown()
    {
        bool free = readyToPick && (!TutorialPanel.popupPanelActive || (US_Manager.tutorialEnd && Australia_Manager.tutorialEnd));
        if (!free && !tutorialPick) return;
        if (isUS)
        {
            Stand.AllClickedBoolsReset();
            Stand.clickedTikkiDestinationFunction = this;
            Stand.clickedTikki = true;
        }
        else
        {
            BurgerGrill.AllClickedBoolsReset();
            BurgerGrill.clickedTikkiDestinationFunction = this;
            BurgerGrill.clickedTikki = true;
        }
        iAmSelected = true;
        isPicked = true;
        canMove = true;
        _drag.Press();
        myTouchPos = Input.PointerWorld;
    }

    public override void OnPointerDrag()
    {
        // Once the drag takes hold, the flight home is stopped, or both would move the item.
        if (canMove && _drag.Follow(gameObject, myTouchPos)) StopRoutine(nameof(MoveToPosition));
    }

    public override void OnPointerUp()
    {
        if (!canMove) return;
        if (reachedPlate) ClickedDestination();
        else StartRoutine(nameof(MoveToPosition));
        // Heating resumes on release, even if the item stays selected after a tap.
        isPicked = false;
        canMove = false;
    }

    /// <summary>Back to the grill place at a steady speed; a picked-up item shows its highlight there.</summary>
    public IEnumerator MoveToPosition() =>
        HomeFlight.Home(gameObject, myOriginalPos, () => HomeSpeed * Time.DeltaTime, () => iAmSelected, mySelection);

    public override void OnOverlap(GameObject other)
    {
        if (!isBurnt)
        {
            // The first free bun touched is kept as the target; others are ignored until it is let
            // go.
            if (!other.Name.Contains(BunName) || otherObject != null) return;
            availableHotDog = other.GetComponent<Availability>();
            if (availableHotDog != null && availableHotDog.available)
            {
                otherObject = other;
                reachedPlate = true;
            }
            else
            {
                availableHotDog = null;
            }
        }
        else if (other.Name.Contains("dustbin") && (US_Manager.tutorialEnd || Australia_Manager.tutorialEnd))
        {
            reachedPlate = true;
        }
    }

    public override void OnOverlapEnd(GameObject other)
    {
        if (!isBurnt && other.Name.Contains(BunName))
        {
            if (otherObject == null)
            {
                reachedPlate = false;
            }
            else if (otherObject == other && availableHotDog != null && availableHotDog.available)
            {
                // Leaving a bun other than the target changes nothing, so brushing past a second
                // one keeps the first.
                otherObject = null;
                reachedPlate = false;
            }
        }
        else if (isBurnt && other.Name.Contains("dustbin"))
        {
            reachedPlate = false;
        }
    }

    // What the item lands on: a hot dog bun or a burger bun.
    string BunName => isUS ? "hotdog" : "burger";

    /// <summary>Finishes a move: a burnt item into the dustbin, any other onto the bun it was given.</summary>
    public void ClickedDestination()
    {
        if (isBurnt)
        {
            LeaveGrill();
            LeftKitchen();
            DustbinPenalty.Charge(BurnPenalty, this);
            return;
        }
        if (availableHotDog == null || !availableHotDog.available)
        {
            // With no bun, or one filled in the meantime, the item returns and keeps its grill
            // place.
            StartRoutine(nameof(MoveToPosition));
            return;
        }

        if (tutorialPick)
        {
            if (isUS)
            {
                Stand.firstHotDog.tutorialOn = true;
                US_Manager.OpenHint("点击或拖动给 \n 客户.", TutorialPanel.BunHint);
            }
            else
            {
                BurgerGrill.firstBurger.tutorialOn = true;
                Australia_Manager.OpenHint("点击或拖动给 \n 客户.", TutorialPanel.AusBunHint);
            }
            tutorialPick = false;
        }
        var bun = availableHotDog;
        // Claimed before anything else moves, so no other item can take this bun.
        bun.available = false;
        var picture = myRenderer.sprite;
        LeaveGrill();
        // Still valid after LeaveGrill, because the timer is reset on enabling and not on
        // disabling.
        bool done = heatingTimer > perfectTimer;
        if (isUS) OntoHotDog(bun.GetComponent<HotDog>(), bun.myPositionInArray, done);
        else OntoBurger(bun.GetComponent<Burger>(), bun.myPositionInArray, done, picture);
        LeftKitchen();
    }

    void OntoHotDog(HotDog hotDog, int plate, bool done)
    {
        hotDog.tikki = true;
        // Sauce may already be on the bun, so the order type follows from it; yellow is checked
        // first.
        hotDog.myType = hotDog.yellowSauce ? Orders.HOTDOG_YELLOW : hotDog.redSauce ? Orders.HOTDOG_RED : Orders.HOTDOG;
        LevelSoundManager._instance.bttn_click.Play();
        // Decides the full or the less baked price when the hot dog is served or binned.
        hotDog.perfect = done;
        Stand.hotdogOnPlates[plate].sprite = Stand.hotDogVariations[done ? 2 : 1];
    }

    void OntoBurger(Burger burger, int plate, bool done, Sprite picture)
    {
        burger.myTikki.sprite = picture;
        burger.myTikki.gameObject.SetActive(true);
        burger.tikki = true;
        burger.myType = BurgerKinds.KindOf(burger.tomato, burger.onion, burger.cabbage);
        LevelSoundManager._instance.bttn_click.Play();
        burger.perfect = done;
        var grill = BurgerGrill;
        grill.burgerTikkiOnPlates[plate].sprite = grill.burgerTikkiVariations[done ? 1 : 0];
    }

    // The grill has one item fewer and none is picked up.
    void LeftKitchen()
    {
        // Runs once per item that leaves, on both the dustbin and the bun path; a flight home must
        // not lower the count.
        if (isUS)
        {
            Stand.grillsFilledCount--;
            Stand.clickedTikki = false;
        }
        else
        {
            BurgerGrill.grillsFilledCount--;
            BurgerGrill.clickedTikki = false;
        }
    }

    // Off the grill: the place is free again, the item goes home and out of sight.
    void LeaveGrill()
    {
        readyToPick = false;
        isBurnt = false;
        myGrill.available = true;
        // Moved home before hiding, so the next item shown here starts on its grill place.
        gameObject.Position = myOriginalPos;
        gameObject.SetActive(false);
    }

    /// <summary>Hides the penalty text and puts it back where it rests.</summary>
    public void Deactivedustbin() => DustbinPenalty.Hide();

    protected override void OnDisable()
    {
        tikkiCompletelyBaked.Stop();
        sizzle?.Stop();
        readyToPick = isPicked = isBurnt = canMove = reachedPlate = false;
        if (LevelManager.levelNo >= 1 && LevelManager.levelNo <= 10) gameObject.LocalScale = Vector3.One;
        iAmSelected = false;
        mySelection.SetActive(false);
        otherObject = null;
        _drag.Press();
    }
}
