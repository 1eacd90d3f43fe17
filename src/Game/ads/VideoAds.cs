using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// Ten coins for every mediation video watched to the end, and the more-coins button that asks for one. One object
/// serves the whole run (it survives scene loads and a second one removes itself), so it subscribes once.
/// </summary>
public sealed class VideoAds : Behaviour
{
    public const int RewardCoins = 10;

    public static VideoAds _instance;

    protected override void Awake()
    {
        if (RunLong.Claim(ref _instance, this)) AdMediation.RewardedVideoCompleted += CheckRewardedAds;
    }

    /// <summary>The run's bonus object, made the first time a scene or panel needs it.</summary>
    public static void Ensure()
    {
        if (_instance == null || _instance.gameObject.IsDestroyed) Build.Node("videoAds").AddComponent<VideoAds>();
    }

    public void GetmoreCoins()
    {
        if (AdMediation.IsRewardedVideoAvailable(AdMediation.MoreCoinsPlace)) AdMediation.ShowRewardedVideo(AdMediation.MoreCoinsPlace);
    }

    public void CheckRewardedAds()
    {
        MenuManager.totalscore = Saturating.Add(MenuManager.totalscore, RewardCoins);
        ScrambledNumber.Write(StoreKeys.TotalScore, MenuManager.totalscore);
    }
}
