using System.Collections;
using System.Numerics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The coins a paying customer leaves on its counter place. They pop up, wait, and a tap adds them to the
/// day's earnings, flies them to the coin display and frees the place; a thief can take them instead.
/// </summary>
public sealed class Coins : Behaviour
{
    public int positionTaken;
    public int myAmount;
    public GameObject perfectText;
    public TextMesh addValue;
    public bool tutorialOn;
    public ParticleEffect coinCollected;
    public ParticleEffect highlight;
    /// <summary>The day screen's coin display, where a collected pile flies to.</summary>
    public GameObject uiCoins;
    public TextMesh Bonus_value;
    public int bonusVal;
    public Vector3 coinsToMoveInitialPosition;
    /// <summary>Piles shown right now; the thief looks for them.</summary>
    public static int visible;

    // A shown pile pays and frees its place once, however often it is tapped while it flies.
    bool _taken;

    static CustomerHandler Handler => CustomerHandler._instance;
    static UIManager Day => UIManager._instance;

    // Taken at the first showing, before anything can happen to the pile: a tap in the very frame it first
    // appears would otherwise start its flight from the origin and leave that as its place on the counter.
    protected override void Awake() => coinsToMoveInitialPosition = gameObject.Position;

    protected override void OnEnable()
    {
        _taken = false;
        visible += 1;
        if (Handler.gameTimer <= 15) highlight.Play();
        if (coinsToMoveInitialPosition != Vector3.Zero) gameObject.Position = coinsToMoveInitialPosition;
        gameObject.LocalScale = Vector3.One;
        StartRoutine(nameof(ScaleObject));
        addValue.gameObject.SetActive(true);
        addValue.text = "+" + myAmount;
        if (bonusVal > 0)
        {
            Bonus_value.gameObject.SetActive(true);
            Bonus_value.text = "Bonus +" + bonusVal;
            Invoke(nameof(deactive), 1.3f);
        }
        else
        {
            Bonus_value.gameObject.SetActive(false);
        }
    }

    protected override void OnDisable()
    {
        highlight.Stop();
        visible -= 1;
    }

    /// <summary>Pops the pile up from scale 1 to 3, a step of 0.12 per frame.</summary>
    public IEnumerator ScaleObject()
    {
        while (gameObject.LocalScale.X < 3f)
        {
            var s = gameObject.LocalScale;
            gameObject.LocalScale = new Vector3(s.X + 0.12f, s.Y + 0.12f, 1f);
            yield return null;
        }
    }

    public override void OnPointerDown()
    {
        if (_taken) return;
        _taken = true;
        LevelSoundManager._instance.coin_click.Play();
        if (tutorialOn)
        {
            tutorialOn = false;
            Day.tutorialPanelBg.gameObject.SetActive(false);
            Day.tutorialPanelCanvas.gameObject.SetActive(true);
            Day.tutorialPanelCanvas.OpenPopup("你的收入有助于购买升级.", 1, 0, TutorialPanel.CoinsHint, 1);
        }
        switch (LevelManager.CurrentRestaurant)
        {
            case Restaurant.HotDog:
                var kitchen = US_Manager._instance;
                kitchen.clickedCoke = false;
                kitchen.clickedHotDog = false;
                kitchen.clickedTikki = false;
                kitchen.clickedRedSauce = false;
                kitchen.clickedYellowSauce = false;
                break;
            case Restaurant.Noodles:
                China_Manager._instance.AllClickedBoolsReset();
                break;
        }
        Day.totalCoins = Saturating.Add(Day.totalCoins, Day.Bonus_coin);
        DayStats._instance?.PileCollected(Day.Bonus_coin + bonusVal);
        Day.totalCoins = Saturating.Add(Day.totalCoins, myAmount);
        // A late customer's penalty can leave its pile worth less than nothing; it never takes the day below 0.
        if (Day.totalCoins < 0) Day.totalCoins = 0;
        StartRoutine(nameof(MoveCoins));
        Handler.availablePositions.Add(positionTaken);
        if ((Handler.timerStopped || Handler.gameTimer <= 0) && Handler.AllPlacesFree) Day.OnGameOver();
    }

    /// <summary>Flies the pile to the coin display, 0.25 units a frame, then counts the coins in.</summary>
    public IEnumerator MoveCoins()
    {
        var display = WorldPositionOf(uiCoins);
        var target = new Vector3(display.X, display.Y, coinsToMoveInitialPosition.Z);
        gameObject.Position = coinsToMoveInitialPosition;
        // Only the coins fly: their texts would cross the counters at the top on the way.
        addValue.gameObject.SetActive(false);
        Bonus_value.gameObject.SetActive(false);
        perfectText.SetActive(false);
        while (Vector3.Distance(gameObject.Position, target) > 1f)
        {
            var delta = target - gameObject.Position;
            gameObject.Position += delta / delta.Length() * 0.25f;
            yield return null;
        }
        Day.CallIncrementCoint();
        Day.coincollect.Play();
        gameObject.SetActive(false);
    }

    /// <summary>
    /// The thief reached the pile: the place is free again and no coins are added. False when the pile was
    /// already collected and is flying to the display: then he gets nothing.
    /// </summary>
    public bool CoinsStolen()
    {
        if (_taken) return false;
        _taken = true;
        Handler.availablePositions.Add(positionTaken);
        if ((Handler.timerStopped || Handler.gameTimer <= 0) && Handler.AllPlacesFree) Day.OnGameOver();
        gameObject.SetActive(false);
        return true;
    }

    public void deactive() => Bonus_value.gameObject.SetActive(false);

    /// <summary>The coin display sits on the screen canvas; the pile flies in the world beneath it.</summary>
    static Vector3 WorldPositionOf(GameObject target)
    {
        if (!target.OnCanvas) return target.Position;
        var canvas = target.Position;
        return Viewport.ScreenToWorld(Viewport.CanvasToScreen(new Vector2(canvas.X, canvas.Y)));
    }
}
