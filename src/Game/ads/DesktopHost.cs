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
                LocalPage.CustomerService();
                break;
            case "MoreGame":
                LocalPage.MoreGames();
                break;
            default:
                Log.Error($"channel host has no method {method}");
                break;
        }
    }
}
