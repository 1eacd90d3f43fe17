using System.Globalization;

namespace SizzleStreet.Game;

/// <summary>
/// The distribution channel's bridge to the host application. Each operation calls the host method of
/// the same name; a rewarded video's completion operation is remembered per kind and runs only when the
/// host reports that kind's video as watched.
/// </summary>
public static class ChannelBridge
{
    /// <summary>The only advert kind the game asks for: a video click.</summary>
    public const int VideoClick = 1;

    // Made on first use, so every start of the game begins with nothing remembered.
    static Dictionary<int, Action> _completionByKind;

    public static void Version() => DesktopHost.Call("Version");

    /// <summary>Interstitial request. Callers write "此处有广告" to the log first.</summary>
    public static void ChaPing() => DesktopHost.Call("ChaPing");

    /// <summary>Remembers <paramref name="completion"/> for the kind (replacing an earlier one) and asks the host for a video.</summary>
    public static void GameVideo1(int kind, Action completion)
    {
        (_completionByKind ??= new Dictionary<int, Action>())[kind] = completion;
        DesktopHost.Call("GameVideo1", kind.ToString(CultureInfo.InvariantCulture));
    }

    public static void KeFu() => DesktopHost.Call("KeFu");

    public static void MoreGame() => DesktopHost.Call("MoreGame");

    /// <summary>The host's success report, the kind as decimal text; a kind with nothing remembered runs nothing.</summary>
    public static void OnVideoWatched(string kind)
    {
        if (_completionByKind == null || !int.TryParse(kind, NumberStyles.Integer, CultureInfo.InvariantCulture, out int k)) return;
        if (_completionByKind.TryGetValue(k, out var completion)) completion?.Invoke();
    }
}
