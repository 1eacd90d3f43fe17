using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The gold panel: a free reward, a bigger one for a sponsor break, ten coins for every mediation video watched
/// while it is open, and the gold packs, which this edition does not sell.
/// </summary>
public sealed class GoldPanel : Behaviour
{
    public const string Name = "GoldPanel";
    public const int FreeCoins = 100, FreeGold = 1, VideoCoins = 2000, VideoGold = 10, MediationCoins = 10;

    public static GoldPanel _instance;

    public UiText totalCoinsText, totalGoldText;

    // One at a time: a gold panel asked for while one is open (over the day, then again from the hub over the
    // pause panel) takes the open one's place.
    protected override void Awake()
    {
        if (_instance != null && _instance != this && !_instance.gameObject.IsDestroyed) Destroy(_instance.gameObject);
        _instance = this;
    }

    // Opened over a running day (an offer's gold button), it holds the day as the offer did, so the customers do
    // not wait out their patience behind it.
    bool _holdsTheDay;

    protected override void OnEnable()
    {
        var day = UIManager._instance;
        if (day == null || day.gameObject.IsDestroyed || !day.uiPanel.ActiveSelf || day.Pausepanel.ActiveSelf) return;
        _holdsTheDay = true;
        Time.TimeScale = 0f;
    }

    protected override void OnDisable()
    {
        if (!_holdsTheDay) return;
        _holdsTheDay = false;
        // A gold panel that took this one's place holds the day on.
        if (_instance == this || _instance == null || _instance.gameObject.IsDestroyed) Time.TimeScale = 1f;
    }

    protected override void Start()
    {
        ShowBalances();
        AdMediation.RewardedVideoCompleted += MediationReward;
    }

    // The subscription ends with the panel: a video pays once per panel open, not once per panel ever opened.
    protected override void OnDestroy()
    {
        AdMediation.RewardedVideoCompleted -= MediationReward;
        if (_instance == this) _instance = null;
    }

    // One video pays its 10 once, however many gold panels are open when it ends.
    static long _mediationPaidOnFrame = -1;

    void MediationReward()
    {
        if (_mediationPaidOnFrame == Time.FrameCount) return;
        _mediationPaidOnFrame = Time.FrameCount;
        MenuManager.totalscore = Saturating.Add(MenuManager.totalscore, MediationCoins);
        if (_instance != null) _instance.totalCoinsText.text = MenuManager.totalscore.ToString();
        ScrambledNumber.Write(StoreKeys.TotalScore, MenuManager.totalscore);
    }

    void ShowBalances()
    {
        totalCoinsText.text = MenuManager.totalscore.ToString();
        totalGoldText.text = MenuManager.golds.ToString();
    }

    public void GetFreeReward()
    {
        Panels.BridgeInterstitial();
        Grant(FreeCoins, FreeGold);
    }

    public void VideoReward() => ChannelBridge.GameVideo1(ChannelBridge.VideoClick, () => Grant(VideoCoins, VideoGold));

    void Grant(int coins, int gold)
    {
        MenuManager.totalscore = Saturating.Add(MenuManager.totalscore, coins);
        MenuManager.golds = Saturating.Add(MenuManager.golds, gold);
        if (!gameObject.IsDestroyed) ShowBalances();
        ScrambledNumber.Write(StoreKeys.TotalScore, MenuManager.totalscore);
        ScrambledNumber.Write(StoreKeys.Golds, MenuManager.golds);
    }

    public void Cross()
    {
        // Opened from an offer during play, it closes back to the day.
        var day = UIManager._instance;
        if (day != null && !day.gameObject.IsDestroyed && day.uiPanel.ActiveSelf)
        {
            Destroy(gameObject);
            return;
        }
        var menu = MenuManager._instance;
        string back = UIManager._instance == null && menu != null && !string.IsNullOrEmpty(menu.lastPanelName)
            ? menu.lastPanelName : UpgradePanel.Name;
        if (Panels.Create(back, gameObject.Parent) == null) return;
        Panels.Fade();
        Destroy(gameObject);
    }
}
