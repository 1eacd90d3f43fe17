using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The advertising mediation package, as the desktop build has it: interstitials are only logged, and a
/// rewarded video is a local sponsor break whose completion event fires only when it ran to the end.
/// </summary>
public static class AdMediation
{
    /// <summary>Advert places.</summary>
    public const int DayStartPlace = 0, DayEndPlace = 1, MoreCoinsPlace = 2;

    /// <summary>Runs every handler when a rewarded video was watched to the end. Subscribers add themselves once.</summary>
    public static event Action RewardedVideoCompleted;

    public static void ShowInterstitial(int place) => Log.Info($"interstitial advert at place {place}");

    /// <summary>A video can start unless a sponsor break is already on screen.</summary>
    public static bool IsRewardedVideoAvailable(int place) => !SponsorBreak.IsShowing;

    public static void ShowRewardedVideo(int place)
    {
        if (SponsorBreak.IsShowing) return;
        Log.Info($"rewarded video at place {place}");
        SponsorBreak.Open(() => RewardedVideoCompleted?.Invoke());
    }
}
