using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The host side of the channel bridge on the desktop: interstitials are logged, videos are local sponsor
/// breaks that report back when watched to the end, and the channel's pages are local cards.
/// </summary>
public static class DesktopHost
{
    public static void Call(string method, string argument = null)
    {
        Log.Info(argument == null ? $"channel host: {method}" : $"channel host: {method}({argument})");
        switch (method)
        {
            case "Version":
            case "ChaPing":
                break;
            case "GameVideo1":
                if (!SponsorBreak.IsShowing) SponsorBreak.Open(() => ChannelBridge.OnVideoWatched(argument));
                break;
            case "KeFu":
                LocalPage.Open("Customer service",
                    "Something burnt that should not have?\nThe game's log sits beside your saved game;\nsend it with a few words on what happened.");
                break;
            case "MoreGame":
                LocalPage.Open("More games",
                    "Sizzle Street is the only stand on this street for now.\nThe noodle, pizza and burger kitchens are\njust round the corner.");
                break;
            default:
                Log.Error($"channel host has no method {method}");
                break;
        }
    }
}
