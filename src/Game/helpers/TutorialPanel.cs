using System.Numerics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// A pointing tutorial popup. Each restaurant scene has two: one in the kitchen, moved next to the object to
/// use next, and one on the screen canvas for the counters at the top. While either is up, the day waits.
/// </summary>
public sealed partial class TutorialPanel : Behaviour
{
    public static bool popupPanelActive;
    /// <summary>Popups advanced by a tap in this run of the program; never reset, so replays skip the extras.</summary>
    public static int tutNo;

    /// <summary>Hint positions of the hot dog variant that the kitchen's popups use.</summary>
    public const int BunStackHint = 0, SausagePackHint = 1, SausageHint = 2, BunHint = 3, PickCoinsHint = 4,
        CoinsHint = 5, GoldHint = 6, SauceHint = 7, CokeHint = 8, DustbinHint = 9, NoArrowHint = 10,
        WhistleHint = 11, BellHint = 12, CakeHint = 13, RadioHint = 14;

    /// <summary>The keys of the helper tutorials, in the order they are shown; 1 means due, 2 shown.</summary>
    public static readonly string[] HelperTutorialKeys =
        { StoreKeys.BellsTut, StoreKeys.WhistlesTut, StoreKeys.CupcakeTut, StoreKeys.RadioTut };

    public bool inCanvas;
    public UiText popupMessage;
    public TextMesh popupMessageText;
    public UiImage childObject;
    public GameObject upArrowObject, downArrowObject;
    public TweenScale myScale;

    public Vector3 posBun, posTikki, posCoins, posGold, positionPickCoins, posCoke, posSauce, posDustBin,
        posTikkiStack, posbunStack, noArrow, posBell, posCake, posWhistle, posRadio;
    public Vector3 posVeg, posCabbage, posFryer, posFirstFries;
    public Vector3 posArrowOnCoke, posArrowDustbin, posBellArrow, posWhistleArrow, posRadioArrow;
    /// <summary>Anchors whose arrow comes in from a side, with its turn in degrees (<see cref="TutorialAim"/>).</summary>
    public readonly Dictionary<Vector3, float> arrowTurns = new();

    public bool clickToNext;

    /// <summary>A hint of the day (in the kitchen or on the screen) is up and goes away with a tap anywhere.</summary>
    public static bool HintWaitsForATap
    {
        get
        {
            var day = UIManager._instance;
            return day != null && !day.gameObject.IsDestroyed && (WaitsForATap(day.tutorialPanelBg) || WaitsForATap(day.tutorialPanelCanvas));
        }
    }

    static bool WaitsForATap(TutorialPanel panel) =>
        panel != null && !panel.gameObject.IsDestroyed && panel.gameObject.ActiveInHierarchy && panel.clickToNext;
    public int noOfExtraPopup;
    public int bellPosNo, whistlePosNo, cupcakePosNo, radioPosNo;

    /// <summary>The speech bubble of the kitchen panel, kept inside the screen wherever the panel points.</summary>
    public GameObject bubble;
    public float bubbleHalfWidth, bubbleHalfHeight;
    /// <summary>How far above the arrow the bubble stands when nothing is in the way.</summary>
    public float bubbleRise;
    /// <summary>Shown while the popup waits for a tap: "tap to continue".</summary>
    public GameObject tapCue;
    /// <summary>The kitchen bubble's picture, made taller for a longer message.</summary>
    public SpriteRenderer bubbleArt;

    // Counted as the panel wakes, before the first helper tutorial it shows marks its key as shown.
    protected override void Awake() => noOfExtraPopup += DueHelperTutorials();

    protected override void OnDisable() => popupPanelActive = false;

    /// <summary>Helper tutorials whose key says they are due.</summary>
    public static int DueHelperTutorials()
    {
        int due = 0;
        foreach (var key in HelperTutorialKeys)
            if (Prefs.GetInt(key) == 1) due++;
        return due;
    }

    /// <summary>Opens a popup of the hot dog variant: 1 for <paramref name="upArrow"/>, <paramref name="isCoke"/> and <paramref name="clickToGo"/> mean yes.</summary>
    public void OpenPopup(string message, int upArrow, int isCoke, int posNo, int clickToGo)
    {
        Begin(clickToGo);
        if (inCanvas) PlaceOnCanvas(posNo);
        else PlaceInKitchen(KitchenAnchor(posNo));
        ShowArrows(upArrow, DownArrowPosition(isCoke, posNo), posNo == NoArrowHint);
        Say(message);
    }

    /// <summary>Opens a popup with the variant of the restaurant being played.</summary>
    public void OpenPopupOfRestaurant(string message, int upArrow, int isCoke, int posNo, int clickToGo)
    {
        switch (LevelManager.CurrentRestaurant)
        {
            case Restaurant.Noodles: OpenPopupChina(message, upArrow, isCoke, posNo, clickToGo); break;
            case Restaurant.Pizza: OpenPopupItaly(message, upArrow, isCoke, posNo, clickToGo); break;
            case Restaurant.Burger: OpenPopupAustralia(message, upArrow, isCoke, posNo, clickToGo); break;
            default: OpenPopup(message, upArrow, isCoke, posNo, clickToGo); break;
        }
    }

    // What every variant does first: the day waits, the bubble pops, and maybe the popup waits for a tap.
    void Begin(int clickToGo)
    {
        popupPanelActive = true;
        if (myScale != null)
        {
            myScale.PlayForward();
            myScale.ResetToBeginning();
        }
        if (clickToGo == 1) clickToNext = true;
        ShowTapCue();
    }

    void ShowTapCue()
    {
        if (tapCue != null && tapCue.ActiveSelf != clickToNext) tapCue.SetActive(clickToNext);
    }

    void ShowArrows(int upArrow, Vector3 downArrow, bool noArrowHint)
    {
        if (upArrow == 1)
        {
            upArrowObject.SetActive(true);
            downArrowObject.SetActive(false);
        }
        else
        {
            downArrowObject.LocalPosition = downArrow;
            upArrowObject.SetActive(false);
            downArrowObject.SetActive(true);
        }
        if (noArrowHint)
        {
            upArrowObject.SetActive(false);
            downArrowObject.SetActive(false);
        }
    }

    // The kitchen's bubble holds two lines at the text's own size; a longer hint is set smaller to stay inside it.
    void Say(string message)
    {
        if (inCanvas)
        {
            popupMessage.text = message;
            return;
        }
        FitBubble(message.Split('\n').Length);
        popupMessageText.text = message;
        PlaceBubble();
    }

    // Two lines of message fit the bubble above its tap cue; each further line makes the bubble taller by a line.
    void FitBubble(int lines)
    {
        if (bubbleArt == null) return;
        if (_twoLines.HalfHeight == 0f)
            _twoLines = (bubbleHalfHeight, bubbleArt.GameObject.LocalScale, popupMessageText.GameObject.LocalPosition, tapCue?.LocalPosition ?? Vector3.Zero);
        float grow = 1f + Math.Max(0, lines - 2) * popupMessageText.CharacterSize * 1.3f / (2f * _twoLines.HalfHeight);
        bubbleHalfHeight = _twoLines.HalfHeight * grow;
        bubbleArt.GameObject.LocalScale = new Vector3(_twoLines.Art.X, _twoLines.Art.Y * grow, _twoLines.Art.Z);
        popupMessageText.GameObject.LocalPosition = _twoLines.Message * new Vector3(1f, grow, 1f);
        if (tapCue != null) tapCue.LocalPosition = _twoLines.Cue * new Vector3(1f, grow, 1f);
    }

    (float HalfHeight, Vector3 Art, Vector3 Message, Vector3 Cue) _twoLines;

    Vector3 DownArrowPosition(int isCoke, int posNo)
    {
        if (isCoke == 1) return posArrowOnCoke;
        return posNo switch
        {
            WhistleHint => posWhistleArrow,
            BellHint => posBellArrow,
            RadioHint => posRadioArrow,
            _ => Vector3.Zero,
        };
    }

    Vector3? KitchenAnchor(int posNo) => posNo switch
    {
        BunStackHint => posbunStack,
        SausagePackHint => posTikkiStack,
        SausageHint => posTikki,
        BunHint => posBun,
        PickCoinsHint => positionPickCoins,
        CoinsHint => posCoins,
        GoldHint => posGold,
        SauceHint => posSauce,
        CokeHint => posCoke,
        DustbinHint => posDustBin,
        NoArrowHint => noArrow,
        WhistleHint => posWhistle,
        BellHint => posBell,
        CakeHint => posCake,
        RadioHint => posRadio,
        _ => null,
    };

    // A hint position the variant does not know leaves the panel where it is.
    void PlaceInKitchen(Vector3? anchor)
    {
        if (anchor is not { } at) return;
        gameObject.LocalPosition = at;
        downArrowObject.LocalAngle = arrowTurns.GetValueOrDefault(at);
    }

    void PlaceOnCanvas(int posNo)
    {
        var pointer = childObject.gameObject;
        switch (posNo)
        {
            case BunStackHint: pointer.Position = posbunStack; break;
            case SausagePackHint: pointer.Position = posTikkiStack; break;
            case SausageHint: gameObject.Position = posTikki; break;
            case BunHint: gameObject.Position = posBun; break;
            case PickCoinsHint: gameObject.Position = positionPickCoins; break;
            case CoinsHint: pointer.LocalPosition = posCoins; break;
            case GoldHint: pointer.LocalPosition = posGold; break;
            case SauceHint: pointer.Position = posSauce; break;
            case CokeHint: gameObject.Position = posCoke; break;
            case DustbinHint: gameObject.Position = posDustBin; break;
            case NoArrowHint: pointer.LocalPosition = noArrow; break;
        }
    }

    // The arrow points at the object. The bubble stands above it, or beside it where that covers less of the
    // kitchen and counter (what the player must tap next may lie just above), and always inside the screen.
    void PlaceBubble()
    {
        if (bubble == null) return;
        var arrow = new Vector2(gameObject.Position.X, gameObject.Position.Y);
        Vector2 best = default;
        float leastCovered = float.MaxValue;
        foreach (var offset in BubbleOffsets())
        {
            var centre = OnScreen(arrow + offset);
            float covered = CoveredArea(centre);
            if (covered < leastCovered - 1e-4f)
            {
                leastCovered = covered;
                best = centre;
            }
        }
        var local = bubble.LocalPosition;
        bubble.LocalPosition = new Vector3(best.X - arrow.X, best.Y - arrow.Y, local.Z);
    }

    // Above the arrow first, then slid sideways, then beside the arrow, then higher up, past what stands above.
    IEnumerable<Vector2> BubbleOffsets()
    {
        float aside = bubbleHalfWidth + 0.8f;
        // A taller bubble stands higher, so its tail still ends just above the arrow.
        float above = bubbleRise + (_twoLines.HalfHeight > 0f ? bubbleHalfHeight - _twoLines.HalfHeight : 0f);
        yield return new Vector2(0f, above);
        yield return new Vector2(aside, -bubbleRise * 0.45f);
        yield return new Vector2(-aside, -bubbleRise * 0.45f);
        foreach (float rise in new[] { above, above * 1.4f, above * 2.2f })
            for (float slide = 0f; slide <= bubbleHalfWidth * 0.9f; slide += 0.4f)
            {
                yield return new Vector2(slide, rise);
                if (slide > 0f) yield return new Vector2(-slide, rise);
            }
    }

    Vector2 OnScreen(Vector2 centre)
    {
        float x = Viewport.WorldWidth / 2f - 0.15f - bubbleHalfWidth, y = Viewport.WorldHeight / 2f - 0.1f - bubbleHalfHeight;
        return new Vector2(Math.Clamp(centre.X, -x, x), Math.Clamp(centre.Y, -y, y));
    }

    /// <summary>How much of what can be tapped in the world a bubble centred there would hide.</summary>
    float CoveredArea(Vector2 centre)
    {
        float area = 0f;
        foreach (var c in Core.Objects.Colliders)
        {
            if (!c.IsActiveAndEnabled || c.GameObject.OnCanvas) continue;
            var (at, half) = c.WorldBox;
            float w = MathF.Min(centre.X + bubbleHalfWidth, at.X + half.X) - MathF.Max(centre.X - bubbleHalfWidth, at.X - half.X);
            float h = MathF.Min(centre.Y + bubbleHalfHeight, at.Y + half.Y) - MathF.Max(centre.Y - bubbleHalfHeight, at.Y - half.Y);
            if (w > 0 && h > 0) area += w * h;
        }
        return area;
    }

    /// <summary>Shows the next helper tutorial that is due, on the kitchen panel, waiting for a tap.</summary>
    public void SpecialTutorials()
    {
        var ui = UIManager._instance;
        gameObject.SetActive(true);
        ui.tutorialPanelCanvas.gameObject.SetActive(false);

        string message = "";
        int posNo = 0;
        if (TakeDue(StoreKeys.BellsTut)) { message = "点击铃声 \n 呼叫更多客户 "; posNo = bellPosNo; }
        else if (TakeDue(StoreKeys.WhistlesTut)) { message = "当顾客不付钱\n  就离开时 \n 警报就会响起."; posNo = whistlePosNo; }
        else if (TakeDue(StoreKeys.CupcakeTut)) { message = "在顾客等候的时候\n 把纸杯蛋糕重新填满."; posNo = cupcakePosNo; }
        else if (TakeDue(StoreKeys.RadioTut)) { message = "把收音机\n 打开. 它能\n 增加顾客的等待时间."; posNo = radioPosNo; }

        OpenPopupOfRestaurant(message, 0, 0, posNo, 1);
        noOfExtraPopup--;
    }

    static bool TakeDue(string key)
    {
        if (Prefs.GetInt(key) != 1) return false;
        Prefs.SetInt(key, 2);
        return true;
    }

    protected override void Update()
    {
        ShowTapCue();
        if (!clickToNext || !Input.PointerPressedThisFrame) return;
        // A press on a button (the pause panel's, the pause button itself) is the button's, not a tap to go on.
        if (PointerRouter.PressedThisFrame?.GetComponent<UiButton>() != null) return;
        if (tutNo > 0) clickToNext = false;

        var ui = UIManager._instance;
        if (LevelManager.levelNo == 1)
        {
            if (tutNo == 1)
            {
                ui.tutorialPanelCanvas.gameObject.SetActive(true);
                ui.tutorialPanelCanvas.OpenPopup("金币可以通过5次完美服务购买!", 1, 0, GoldHint, 1);
            }
            else if (tutNo == 2)
            {
                ui.tutorialPanelCanvas.gameObject.SetActive(false);
                ui.tutorialPanelBg.gameObject.SetActive(true);
                ui.tutorialPanelBg.OpenPopup("把烤糊的香肠放在垃圾箱里!", 0, 0, DustbinHint, 1);
            }
            else if (tutNo >= 3)
            {
                Finish();
            }
        }
        else if (LevelManager.levelNo == 11 && tutNo == 0)
        {
            ShowPanPopup();
        }
        else
        {
            Finish();
        }
        tutNo++;
    }

    /// <summary>The helper tutorials still due, one per tap, and then the day runs freely.</summary>
    static void Finish()
    {
        var bg = UIManager._instance.tutorialPanelBg;
        if (bg.noOfExtraPopup > 0) bg.SpecialTutorials();
        else EndTutorial();
    }

    static void EndTutorial()
    {
        var ui = UIManager._instance;
        ui.tutorialPanelBg.gameObject.SetActive(false);
        ui.tutorialPanelCanvas.gameObject.SetActive(false);
        CustomerHandler._instance.InitializeCustomer();
        SetTutorialEnd();
    }

    static void SetTutorialEnd() => Kitchens.SetTutorialEnd(LevelManager.CurrentRestaurant, true);

    /// <summary>
    /// When the day's target has been typed: the level's first popup, or the helper tutorials that are due,
    /// or, with nothing to show, free play at once (the panels and the target banner go for good).
    /// </summary>
    public static void OpenFirstPopupOfLevel(int dueHelpers, GameObject targetParent)
    {
        var ui = UIManager._instance;
        var bg = ui.tutorialPanelBg;
        switch (LevelManager.levelNo)
        {
            case 1:
                US_Manager._instance.clickfirstBun = true;
                bg.gameObject.SetActive(true);
                bg.OpenPopup("点击面包 \n 放在盘子上.", 0, 0, BunStackHint, 0);
                break;
            case 2:
                bg.gameObject.SetActive(true);
                bg.OpenPopup("新增了 \n 两个项目.", 0, 0, SauceHint, 1);
                break;
            case 3:
                bg.gameObject.SetActive(true);
                bg.OpenPopup("新增了 \n 一个项目.", 0, 1, CokeHint, 1);
                break;
            case 11:
            case 13:
                OpenFirstNoodlePopup(bg);
                break;
            case >= 21 and <= 23:
                OpenFirstPizzaPopup(bg);
                break;
            case >= 31 and <= 34:
                OpenFirstBurgerPopup(bg);
                break;
            default:
                if (dueHelpers < 1)
                {
                    SetTutorialEnd();
                    popupPanelActive = false;
                    Destroy(bg.gameObject);
                    Destroy(ui.tutorialPanelCanvas.gameObject);
                    if (targetParent != null) Destroy(targetParent);
                }
                else
                {
                    bg.gameObject.SetActive(true);
                    bg.SpecialTutorials();
                }
                break;
        }
    }
}
