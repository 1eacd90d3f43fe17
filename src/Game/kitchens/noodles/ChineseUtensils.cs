/*
 * Runs a pan or soup pot from filling to serving or binning. A press either picks up a complete
 * batch or sends the selected ingredient in; while a pan with food stands, Update heats it.
 * Dragging lets the trigger contacts record a target in otherObject and raise reachedDestination,
 * and the release then calls ClickedDestination. In the tap route the release sends the utensil
 * home still selected, and China_Manager calls ClickedDestination for a later tap. Both routes end
 * in the same fill and bin methods, which share the serving count, the heating timer and the
 * ingredient flags.
 */
using System.Collections;
using System.Numerics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// One pan or one soup container. It takes its ingredients (a pan both raw noodles and vegetables, a container
/// the soup ingredients), holds two servings a batch, and is tapped then a plate or bowl tapped, or dragged
/// there, to fill it. A pan cooks while it stands: done after <see cref="perfectTimer"/>, burnt after
/// <see cref="burningTimer"/>; a burnt pan goes only into the dustbin.
/// </summary>
public sealed class ChineseUtensils : Behaviour, ICookingItem
{
    /// <summary>
    /// Having food and not being held are both part of the first condition, so an empty, lifted or
    /// soup utensil passes false.
    /// </summary>
    public CookingStage CookingState => CookingStage.Of(isPan && noOfServingsAvailable > 0 && !isPicked, isBurnt, heatingTimer, perfectTimer, burningTimer);

    /// <summary>
    /// World units per second; the flight multiplies it by the frame time.
    /// </summary>
    const float HomeSpeed = 15f;

    /// <summary>
    /// Raised by a contact that could accept the batch, and read on release to choose between
    /// serving and flying home.
    /// </summary>
    public bool reachedDestination;
    /// <summary>
    /// True from PickUp until the pointer is released; cooking pauses meanwhile.
    /// </summary>
    public bool isPicked;
    public bool isSoupContainer, isPan;
    public Orders myType;
    public bool vegAdded;
    /// <summary>Raw noodles are in; a soup container keeps it set, as its pick-up test needs it.</summary>
    public bool noodlesAdded;
    /// <summary>
    /// Drops by one per plate or bowl filled. At 0 the utensil can take ingredients again and
    /// ignores contacts.
    /// </summary>
    public int noOfServingsAvailable;
    public SpriteRenderer myImage;
    /// <summary>The utensil's own picture: at rest, picked up, picked up while burnt.</summary>
    public List<Sprite> ladleVariations = new();
    public SpriteRenderer myFood;
    public SpriteRenderer myReadyFood;
    public Vector3 myOriginalPos, myLocalScale;
    public Vector3 myTouchPos;
    public bool iAmSelected;
    public GameObject mySelection;
    public List<BoxCollider> fullCollider = new();
    public BoxCollider tipCollider;
    public bool isBurnt;
    public bool tutorialOn, tutorialPick;
    public ParticleEffect mySmoke;
    /// <summary>Pop-in of the first ingredient (on <see cref="myFood"/>) and of the complete batch (a picture of its own).</summary>
    public TweenScale myScale, scaledImage;
    /// <summary>Fade-in of the ready food (pan) or of the soup (container).</summary>
    public TweenAlpha myAlpha;
    /// <summary>
    /// Seconds of cooking so far. It stands still while the pan is held and returns to 0 when the
    /// batch is used up or binned, not between servings.
    /// </summary>
    public float heatingTimer;
    public float perfectTimer = 6f;
    public float burningTimer = 18f;
    public GameObject Pan_error, soup_error;
    /// <summary>
    /// Set by PickUp alone, so a press that was refused or only added an ingredient cannot drag the
    /// utensil or serve from it.
    /// </summary>
    public bool canMove;
    /// <summary>
    /// The plate, bowl or dustbin to act on, set by contacts or from outside, as OnClickDustbn does
    /// before it calls ClickedDestination.
    /// </summary>
    public GameObject otherObject;

    DragStart _drag;

    static China_Manager Kitchen => China_Manager._instance;
    static UIManager Day => UIManager._instance;
    static LevelSoundManager Sounds => LevelSoundManager._instance;

    /// <summary>
    /// Home is wherever the utensil stands when this runs, so it has to be in its place by then.
    /// </summary>
    protected override void Start()
    {
        myType = isSoupContainer ? Orders.SOUP : Orders.NOODLES;
        myOriginalPos = gameObject.Position;
        myLocalScale = gameObject.LocalScale;
    }

    protected override void OnDisable()
    {
        gameObject.LocalScale = Vector3.One;
        reachedDestination = false;
        iAmSelected = false;
        if (mySelection != null) mySelection.SetActive(false);
    }

    // ---- cooking ----

    protected override void Update()
    {
        if (!isPan || noOfServingsAvailable <= 0 || isBurnt || isPicked) return;
        heatingTimer += Time.DeltaTime;
        // With the default times the cooked picture belongs to a timer above 6 and up to and
        // including 18; beyond that the pan burns.
        if (perfectTimer < heatingTimer && heatingTimer <= burningTimer)
        {
            // tutorialPick makes the hint open once instead of every frame, and also lets
            // OnPointerDown accept the pan while the hint panel is up.
            if (tutorialOn && !tutorialPick)
            {
                tutorialPick = true;
                Day.tutorialPanelBg.gameObject.SetActive(true);
                Kitchen.noodlesPlatesMotion[0].tutorialOn = true;
                China_Manager.OpenHint("TAP OR DRAG NOODLES ON \n THE PLATE.", TutorialPanel.China.PanHint);
            }
            // Without this test the fade would restart on every frame. ResetPan hides the picture,
            // which readies it for the next batch.
            if (!myReadyFood.gameObject.ActiveSelf)
            {
                myAlpha.ResetToBeginning();
                myAlpha.PlayForward();
                myReadyFood.gameObject.SetActive(true);
                myReadyFood.sprite = Kitchen.noodlesInPanVariations[3];
            }
        }
        else if (heatingTimer > burningTimer && !TutorialPanel.popupPanelActive)
        {
            // An open popup holds this step back but not the timer, so a pan already past its
            // limit burns on the first update after the popup closes.
            isBurnt = true;
            myReadyFood.sprite = Kitchen.noodlesInPanVariations[4];
            mySmoke.gameObject.SetActive(true);
            mySmoke.Play();
            Sounds.noodlesBurn.Play();
        }
    }

    // ---- the pointer ----

    bool HasServings => noOfServingsAvailable > 0;

    public override void OnPointerDown()
    {
        var kitchen = Kitchen;
        // During the guided part an open popup blocks lifting, except for a pan whose serving hint
        // has been shown or a pot that is the current step.
        bool blocked = TutorialPanel.popupPanelActive && !China_Manager.tutorialEnd && !tutorialPick
            && !(isSoupContainer && tutorialOn);
        if (!blocked && HasServings && noodlesAdded && vegAdded)
        {
            PickUp(kitchen);
            return;
        }
        // A utensil that holds servings but could not be lifted ignores the press, so no
        // ingredient is added to a batch in progress.
        if (HasServings || (TutorialPanel.popupPanelActive && China_Manager.tutorialEnd)) return;

        var ingredient = kitchen.clickedItemDestinationFunction;
        // Each ingredient goes in once. A pan that already has noodles still takes vegetables, but
        // a second portion of noodles gives false and shows the error mark.
        bool takes = isPan
            ? (kitchen.clickedNoodlesVeg && !vegAdded) || (kitchen.clickedNoodlesToCook && !noodlesAdded)
            : kitchen.clickedSoupVeg && !vegAdded;
        if (!takes || ingredient == null)
        {
            (isPan ? Pan_error : soup_error).SetActive(true);
            return;
        }
        // The ingredient has to know its target before ClickedDestination runs; the reset
        // afterwards clears the selection it came from.
        ingredient.utensil = this;
        ingredient.ClickedDestination();
        kitchen.AllClickedBoolsReset();
    }

    void PickUp(China_Manager kitchen)
    {
        isPicked = true;
        canMove = true;
        // Clears every selection, this utensil's included, so it has to come before the new one is
        // recorded; run later, it would wipe clickedPan or clickedSoupContainer and iAmSelected
        // again.
        kitchen.AllClickedBoolsReset();
        kitchen.clickedUtensilsDestinationFunction = this;
        iAmSelected = true;
        if (isSoupContainer)
        {
            kitchen.clickedSoupContainer = true;
            if (tutorialOn) kitchen.firstSoupBowl.tutorialOn = true;
        }
        else
        {
            kitchen.clickedPan = true;
        }
        myImage.sprite = ladleVariations[isBurnt ? 2 : 1];
        foreach (var body in fullCollider) body.enabled = false;
        tipCollider.enabled = true;
        // A press while flying home takes the utensil from where it is.
        StopRoutine(nameof(MoveToPosition));
        myTouchPos = DragStart.PointerAtDepthOf(gameObject);
        _drag.Press();
    }

    public override void OnPointerDrag()
    {
        if (!canMove) return;
        Pan_error.SetActive(false);
        soup_error.SetActive(false);
        _drag.Follow(gameObject, myTouchPos);
    }

    public override void OnPointerUp()
    {
        Pan_error.SetActive(false);
        soup_error.SetActive(false);
        if (canMove)
        {
            // A plain tap ends here too: the utensil goes home with its marker and stays selected,
            // so a plate or bowl can be tapped next.
            if (!reachedDestination)
            {
                FlyHome(true);
            }
            else
            {
                ClickedDestination();
                FlyHome(false);
            }
            canMove = false;
            isPicked = false;
        }
        // Runs after every release, refused presses included, so the body can be pressed again.
        tipCollider.enabled = false;
        foreach (var body in fullCollider) body.enabled = true;
    }

    /// <summary>
    /// Started under the method's name, which is how PickUp stops a flight that is still running.
    /// </summary>
    void FlyHome(bool showSelection) => StartRoutine(MoveToPosition(showSelection), nameof(MoveToPosition));

    /// <summary>Back home at a steady speed, upright; the marker shows there if the utensil is still the picked-up one.</summary>
    public IEnumerator MoveToPosition(bool showSelection)
    {
        gameObject.LocalAngle = 0f;
        reachedDestination = false;
        // The speed and the marker test are passed as functions, so the frame time and iAmSelected
        // are read when the flight asks for them, not when it starts.
        yield return HomeFlight.Home(gameObject, myOriginalPos, () => HomeSpeed * Time.DeltaTime, () => iAmSelected && showSelection, mySelection);
    }

    // ---- trigger contacts (only while it holds servings) ----

    public override void OnOverlap(GameObject other)
    {
        if (!HasServings) return;
        string n = other.Name;
        if (isSoupContainer && n.Contains("soupBowl"))
        {
            otherObject = other;
            // A full bowl is remembered but does not raise reachedDestination. An object without
            // an ObjectMotion counts as empty here and is turned away later, in FillBowl.
            if (!Shows(other.GetComponent<ObjectMotion>()?.mySoup))
            {
                Sounds.bttn_click.Play();
                reachedDestination = true;
            }
        }
        else if (isPan && !isBurnt && n.Contains("plate"))
        {
            otherObject = other;
            if (!Shows(other.GetComponent<ObjectMotion>()?.myNoodles))
            {
                Sounds.bttn_click.Play();
                reachedDestination = true;
            }
        }
        else if (China_Manager.tutorialEnd && n.Contains("dustbin"))
        {
            // A burnt pan skips the plate branch above, which leaves the dustbin as its only drag
            // target.
            otherObject = other;
            reachedDestination = true;
        }
    }

    public override void OnOverlapEnd(GameObject other)
    {
        string n = other.Name;
        bool server = (isSoupContainer && n.Contains("soupBowl")) || (isPan && !isBurnt && n.Contains("plate"));
        // Ignores the end of an older contact. If a pan touches plate1 before it leaves plate0,
        // otherObject is already plate1 and has to survive plate0's end.
        if (server && (otherObject == other || otherObject == null))
        {
            otherObject = null;
            reachedDestination = false;
        }
        else if (China_Manager.tutorialEnd && n.Contains("dustbin"))
        {
            otherObject = null;
            reachedDestination = false;
        }
    }

    static bool Shows(GameObject food) => food != null && food.ActiveSelf;

    // ---- where the content goes ----

    /// <summary>Empties the batch into the dustbin, or fills the plate or bowl in <see cref="otherObject"/> with one serving.</summary>
    public void ClickedDestination()
    {
        var kitchen = Kitchen;
        if (otherObject != null && otherObject.Name.Contains("dustbin"))
        {
            if (isSoupContainer) BinSoup(kitchen);
            else BinNoodles(kitchen);
            iAmSelected = false;
            return;
        }
        if (isSoupContainer) FillBowl(kitchen);
        else FillPlate(kitchen);
    }

    /// <summary>
    /// Throws away all that is left but charges a single soup price, whether one serving or two
    /// remained.
    /// </summary>
    void BinSoup(China_Manager kitchen)
    {
        isBurnt = false;
        heatingTimer = 0;
        noOfServingsAvailable = 0;
        ResetContainer();
        kitchen.clickedSoupContainer = false;
        DustbinPenalty.Charge(kitchen.soupPrice, this, withSound: false);
    }

    void BinNoodles(China_Manager kitchen)
    {
        isBurnt = false;
        heatingTimer = 0;
        mySmoke.gameObject.SetActive(false);
        noOfServingsAvailable = 0;
        scaledImage.gameObject.SetActive(false);
        ResetPan();
        kitchen.clickedPan = false;
        // The charge is the price of one perfect portion, however many servings were left and
        // however they were cooked.
        DustbinPenalty.Charge(kitchen.perfectNoodlesPrice, this);
    }

    void FillBowl(China_Manager kitchen)
    {
        var bowl = otherObject?.GetComponent<ObjectMotion>();
        // Returning here uses up no serving and leaves the pot selected, so another bowl can still
        // be tapped.
        if (bowl == null || Shows(bowl.mySoup)) return;
        bowl.mySoup.SetActive(true);
        bowl.soupScale.ResetToBeginning();
        bowl.soupScale.PlayForward();
        bowl.myType = Orders.SOUP;
        noOfServingsAvailable -= 1;
        if (noOfServingsAvailable <= 0)
        {
            isBurnt = false;
            heatingTimer = 0;
            ResetContainer();
        }
        if (tutorialOn)
        {
            tutorialPick = false;
            kitchen.firstSoupBowl.tutorialOn = true;
            China_Manager.OpenHint("DRAG TO THE \n CUSTOMER.", TutorialPanel.China.ServeHint);
            tutorialOn = false;
        }
        iAmSelected = false;
        kitchen.clickedSoupContainer = false;
    }

    void FillPlate(China_Manager kitchen)
    {
        var plate = otherObject?.GetComponent<ObjectMotion>();
        // The name test on contact matches anything containing "plate", so a target without an
        // ObjectMotion can get this far; nothing is served then.
        if (plate == null || Shows(plate.myNoodles)) return;
        if (tutorialOn)
        {
            tutorialPick = false;
            kitchen.firstCustomer.tutorialOn = true;
            kitchen.noodlesPlatesMotion[0].tutorialOn = true;
            China_Manager.OpenHint("DRAG TO THE \n CUSTOMER.", TutorialPanel.China.ServeHint);
            tutorialOn = false;
        }
        plate.myNoodles.SetActive(true);
        plate.myType = Orders.NOODLES;
        var noodles = plate.myNoodles.GetComponent<SpriteRenderer>();
        if (!isBurnt)
        {
            // A pan may be emptied early: at 4 seconds the plate gets picture 0 and is not
            // perfect, from 6 seconds on it gets picture 1 and is.
            bool done = heatingTimer >= perfectTimer;
            plate.perfect = done;
            noodles.sprite = kitchen.noodlesInPlateVariations[done ? 1 : 0];
        }
        noOfServingsAvailable -= 1;
        // After the first of two servings the timer is kept, so the rest goes on cooking from
        // there; the last serving resets the pan.
        if (noOfServingsAvailable <= 0)
        {
            mySmoke.gameObject.SetActive(false);
            isBurnt = false;
            scaledImage.gameObject.SetActive(false);
            heatingTimer = 0;
            ResetPan();
        }
        kitchen.clickedPan = false;
        iAmSelected = false;
    }

    // Empty again: no food inside, the picture at rest.
    void ResetPan()
    {
        myFood.gameObject.SetActive(false);
        myReadyFood.gameObject.SetActive(false);
        myImage.sprite = ladleVariations[0];
        // Both flags have to be cleared, or the pan would refuse that ingredient for its next
        // batch.
        vegAdded = false;
        noodlesAdded = false;
    }

    /// <summary>
    /// Leaves noodlesAdded alone, since clearing it would make the pot impossible to lift. The
    /// inside picture stays visible and only its sprite is reset.
    /// </summary>
    void ResetContainer()
    {
        myAlpha.enabled = false;
        myAlpha.gameObject.SetActive(false);
        myFood.gameObject.SetActive(false);
        myReadyFood.sprite = Kitchen.soupContainerVariations[0];
        myImage.sprite = ladleVariations[0];
        vegAdded = false;
    }

    /// <summary>Hides the penalty text and puts it back where it rests; run 1 s after a penalty.</summary>
    public void Deactivedustbin() => DustbinPenalty.Hide();
}
