using System.Collections;
using System.Numerics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The thief of the last levels of each restaurant: when four piles lie on the counter he walks along it and
/// takes every pile on a place he passes. Tapped while the player holds a handcuff, he is caught and everything
/// he took since the scene loaded goes back to the day's earnings.
/// </summary>
public sealed class Thief : Behaviour
{
    public static Thief _instance;

    /// <summary>The levels he comes on: the last three of the hot dog stand, the last four of the others.</summary>
    public static readonly int[] ThiefLevels = { 8, 9, 10, 17, 18, 19, 20, 27, 28, 29, 30, 37, 38, 39, 40 };
    public const int PilesThatBringHim = 4;
    public const float WalkSpeed = 2f, OfferDelay = 9f, TutorialSeconds = 4f, CaughtSeconds = 1.5f;

    /// <summary>The counter places' coin positions, by place number.</summary>
    public List<Vector3> coinsPos = new();
    public int reachedPos;
    public int coinsStolen;
    public bool isCaught;
    public float speed;
    /// <summary>Where his walk ends, past the far end of the counter.</summary>
    public GameObject walkEnd;
    public SpriteAnimation walk;
    /// <summary>His caught pose, left for a moment where he was caught while he himself is taken off the street.</summary>
    public GameObject caughtMark;

    static UIManager Day => UIManager._instance;

    protected override void Awake() => _instance = this;

    protected override void Start()
    {
        Day.n_Thieves_caught = Prefs.GetInt(StoreKeys.ThiefCaught);
        InvokeRepeating(nameof(Condition), 1f, 1f);
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public static bool IsThiefLevel(int level) => Array.IndexOf(ThiefLevels, level) >= 0;

    public void Condition()
    {
        if (IsThiefLevel(LevelManager.levelNo) && Coins.visible >= PilesThatBringHim) bringThiefIn();
    }

    public void bringThiefIn()
    {
        if (Prefs.GetInt(StoreKeys.HandCuffTut) == 1)
        {
            var panel = Kitchens.TheifPanel(LevelManager.CurrentRestaurant);
            if (panel != null)
            {
                panel.SetActive(true);
                Invoke(nameof(HideTutorial), TutorialSeconds);
            }
            Prefs.SetInt(StoreKeys.HandCuffTut, 2);
        }
        reachedPos = 4;
        isCaught = false;
        GetComponent<OffStage>()?.Enter();
        walk.Play();
        StartRoutine(MoveToPosition(walkEnd.Position));

        if (MenuManager.handcuffNo <= 0 && Prefs.GetInt(StoreKeys.HandcuffPanel) != 2 && coinsStolen > 0 && LevelManager.levelNo is >= 8 and <= 10)
        {
            Invoke(nameof(bringThiefAgain), OfferDelay);
            Prefs.SetInt(StoreKeys.HandcuffPanel, 2);
        }
    }

    public void HideTutorial() => Kitchens.TheifPanel(LevelManager.CurrentRestaurant)?.SetActive(false);

    /// <summary>
    /// One step a frame toward <paramref name="finalPos"/>, robbing at most one place a step. Every walk started
    /// moves him, so a second call during a walk makes him faster and sends him back over places he passed.
    /// </summary>
    public IEnumerator MoveToPosition(Vector3 finalPos)
    {
        float distance = Vector3.Distance(gameObject.Position, finalPos);
        speed = WalkSpeed;
        var piles = CustomerHandler._instance.coinImages;
        while (distance > 0.1f)
        {
            if (reachedPos >= 0 && !isCaught && gameObject.Position.X < coinsPos[reachedPos].X)
            {
                // A pile already collected flies to the display; he cannot take it, so it is not counted.
                var pile = piles[reachedPos];
                if (pile.gameObject.ActiveSelf)
                {
                    int amount = pile.myAmount;
                    if (pile.CoinsStolen())
                    {
                        coinsStolen = Saturating.Add(coinsStolen, amount);
                        DayStats._instance?.Stolen(amount);
                    }
                }
                reachedPos--;
            }
            gameObject.Position = MoveTowards(gameObject.Position, finalPos, speed * Time.DeltaTime);
            distance = Vector3.Distance(gameObject.Position, finalPos);
            yield return null;
        }
        walk.Stop();
        GetComponent<OffStage>()?.Wait();
    }

    static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var d = to - from;
        float length = d.Length();
        return length <= step || length == 0f ? to : from + d / length * step;
    }

    public void HideCaught() => caughtMark.SetActive(false);

    public void bringThiefAgain() => Day.Handcuff();

    public void Stopa() => Day.achievment_text.SetActive(false);

    public override void OnPointerDown()
    {
        if (MenuManager.handcuffNo <= 0) return;
        MenuManager.handcuffNo--;
        Day.n_Thieves_caught = Saturating.Add(Day.n_Thieves_caught, 1);
        Prefs.SetInt(StoreKeys.ThiefCaught, Day.n_Thieves_caught);
        AchievementUnlock.TestTiers(StoreKeys.ThiefCaught, this);

        caughtMark.Position = gameObject.Position;
        caughtMark.SetActive(true);
        Invoke(nameof(HideCaught), CaughtSeconds);
        gameObject.Position = walkEnd.Position;
        GetComponent<OffStage>()?.Wait();
        isCaught = true;
        walk.Stop();
        Day.totalCoins = Saturating.Add(Day.totalCoins, coinsStolen);
        DayStats._instance?.Recovered(coinsStolen);
        Day.CallIncrementCoint();
        Day.coincollect.Play();
        ScrambledNumber.Write(StoreKeys.Handcuff, MenuManager.handcuffNo);
        if (MenuManager.handcuffNo <= 0) Day.helpers?.Handcuff.SetActive(false);
    }
}
