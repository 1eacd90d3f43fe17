using System.Collections;
using System.Numerics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The item on one grill place: shown raw by the kitchen, it cooks by itself, turns done and later burnt, and
/// is tapped or dragged onto a free bun, or, once burnt, into the dustbin.
/// </summary>
public sealed class MakeTikki : Behaviour
{
    /// <summary>What a burnt item in the dustbin costs.</summary>
    public const int BurnPenalty = 10;
    const float HomeSpeed = 15f, CookingShowsAfter = 3f;

    public bool readyToPick;
    public bool isPicked;
    public bool isBurnt;
    public Availability availableHotDog;
    public bool reachedPlate;
    public Availability myGrill;
    public Vector3 myOriginalPos;
    public Vector3 myTouchPos;
    public float heatingTimer;
    public float perfectTimer = 6f;
    public float burningTimer = 12f;
    public SpriteRenderer myRenderer;
    public bool iAmSelected;
    public GameObject mySelection;
    public bool tutorialOn;
    public bool tutorialPick;
    public ParticleEffect mySmoke;
    public ParticleEffect tikkiCompletelyBaked;
    public bool isUS;
    public bool canMove;
    public GameObject otherObject;

    DragStart _drag;

    static US_Manager Kitchen => US_Manager._instance;

    // Stage sprites by index into the kitchen's list: raw, cooking, done, burnt.
    Sprite Stage(int index) => Kitchen.hotDogTikkiVariations[index];

    protected override void Awake()
    {
        isUS = US_Manager._instance != null;
        myRenderer = GetComponent<SpriteRenderer>();
        myOriginalPos = gameObject.Position;
    }

    protected override void OnEnable()
    {
        mySmoke.gameObject.SetActive(false);
        heatingTimer = 0;
        StartRoutine(nameof(StartCooking));
    }

    IEnumerator StartCooking()
    {
        readyToPick = true;
        heatingTimer = 0;
        yield return Wait.Seconds(CookingShowsAfter);
        myRenderer.sprite = Stage(1);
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
                Kitchen.firstHotDog.tutorialOn = true;
                US_Manager.OpenHint("点击或拖拽到 \n 小面包上.", TutorialPanel.SausageHint);
                tutorialOn = false;
            }
            if (myRenderer.sprite == Stage(1))
            {
                myRenderer.sprite = Stage(2);
                tikkiCompletelyBaked.Play();
            }
        }
        else if (heatingTimer > burningTimer && !TutorialPanel.popupPanelActive)
        {
            myRenderer.sprite = Stage(3);
            isBurnt = true;
            mySmoke.gameObject.SetActive(true);
            mySmoke.Play();
        }
    }

    public override void OnPointerDown()
    {
        bool free = readyToPick && !TutorialPanel.popupPanelActive;
        if (!free && !tutorialPick) return;
        var kitchen = Kitchen;
        kitchen.AllClickedBoolsReset();
        kitchen.clickedTikkiDestinationFunction = this;
        kitchen.clickedTikki = true;
        iAmSelected = true;
        isPicked = true;
        canMove = true;
        _drag.Press();
        myTouchPos = Input.PointerWorld;
    }

    public override void OnPointerDrag()
    {
        if (canMove && _drag.Follow(gameObject, myTouchPos)) StopRoutine(nameof(MoveToPosition));
    }

    public override void OnPointerUp()
    {
        if (!canMove) return;
        if (reachedPlate) ClickedDestination();
        else StartRoutine(nameof(MoveToPosition));
        isPicked = false;
        canMove = false;
    }

    /// <summary>Back to the grill place at a steady speed; a picked-up item shows its highlight there.</summary>
    public IEnumerator MoveToPosition()
    {
        while (Vector3.Distance(gameObject.Position, myOriginalPos) > 0.1f)
        {
            var position = gameObject.Position;
            var toHome = myOriginalPos - position;
            float distance = toHome.Length();
            float step = HomeSpeed * Time.DeltaTime;
            gameObject.Position = distance <= step ? myOriginalPos : position + toHome / distance * step;
            yield return Wait.NextFrame;
        }
        gameObject.Position = myOriginalPos;
        if (iAmSelected) mySelection.SetActive(true);
    }

    public override void OnOverlap(GameObject other)
    {
        if (!isBurnt)
        {
            if (!other.Name.Contains("hotdog") || otherObject != null) return;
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
        else if (other.Name.Contains("dustbin") && US_Manager.tutorialEnd)
        {
            reachedPlate = true;
        }
    }

    public override void OnOverlapEnd(GameObject other)
    {
        if (!isBurnt && other.Name.Contains("hotdog"))
        {
            if (otherObject == null)
            {
                reachedPlate = false;
            }
            else if (otherObject == other && availableHotDog != null && availableHotDog.available)
            {
                otherObject = null;
                reachedPlate = false;
            }
        }
        else if (isBurnt && other.Name.Contains("dustbin"))
        {
            reachedPlate = false;
        }
    }

    /// <summary>Finishes a move: a burnt item into the dustbin, any other onto the bun it was given.</summary>
    public void ClickedDestination()
    {
        var kitchen = Kitchen;
        if (isBurnt)
        {
            LeaveGrill();
            kitchen.grillsFilledCount--;
            kitchen.clickedTikki = false;
            ChargeBurnPenalty();
            return;
        }
        if (availableHotDog == null || !availableHotDog.available)
        {
            StartRoutine(nameof(MoveToPosition));
            return;
        }

        if (tutorialPick)
        {
            kitchen.firstHotDog.tutorialOn = true;
            US_Manager.OpenHint("点击或拖动给 \n 客户.", TutorialPanel.BunHint);
            tutorialPick = false;
        }
        var bun = availableHotDog;
        bun.available = false;
        LeaveGrill();

        var hotDog = bun.GetComponent<HotDog>();
        hotDog.tikki = true;
        hotDog.myType = hotDog.yellowSauce ? Orders.HOTDOG_YELLOW : hotDog.redSauce ? Orders.HOTDOG_RED : Orders.HOTDOG;
        LevelSoundManager._instance.bttn_click.Play();

        bool done = heatingTimer > perfectTimer;
        hotDog.perfect = done;
        kitchen.hotdogOnPlates[bun.myPositionInArray].sprite = kitchen.hotDogVariations[done ? 2 : 1];
        kitchen.grillsFilledCount--;
        kitchen.clickedTikki = false;
    }

    // Off the grill: the place is free again, the item goes home and out of sight.
    void LeaveGrill()
    {
        readyToPick = false;
        isBurnt = false;
        myGrill.available = true;
        gameObject.Position = myOriginalPos;
        gameObject.SetActive(false);
    }

    void ChargeBurnPenalty()
    {
        var ui = UIManager._instance;
        ui.totalCoins -= BurnPenalty;
        LevelSoundManager._instance.dustbin.Play();
        if (ui.totalCoins > 0)
        {
            ui.dustbin_text.text = "-" + BurnPenalty;
            ui.dustbin_textparent.SetActive(true);
            Invoke(nameof(Deactivedustbin), 1f);
        }
        ui.coinsText.text = ui.totalCoins.ToString();
        if (ui.totalCoins < 0)
        {
            ui.totalCoins = 0;
            ui.coinsText.text = "0";
        }
    }

    /// <summary>Hides the penalty text and puts it back where it rests.</summary>
    public void Deactivedustbin()
    {
        var ui = UIManager._instance;
        ui.dustbin_textparent.SetActive(false);
        ui.dustbin_textparent.LocalPosition = ui.dustbintextintialposition;
    }

    protected override void OnDisable()
    {
        tikkiCompletelyBaked.Stop();
        readyToPick = isPicked = isBurnt = canMove = reachedPlate = false;
        if (LevelManager.levelNo >= 1 && LevelManager.levelNo <= 10) gameObject.LocalScale = Vector3.One;
        iAmSelected = false;
        mySelection.SetActive(false);
        otherObject = null;
        _drag.Press();
    }
}
