using System.Numerics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The panel pattern: a named resource is built, put under its parent at scale 1 and position 0, and the
/// screen's white fade runs. A resource that is not there is logged by <see cref="Resources"/> and opens nothing.
/// </summary>
public static class Panels
{
    public static GameObject Create(string name, GameObject parent)
    {
        var panel = Resources.Load(name);
        if (panel == null) return null;
        panel.SetParent(parent);
        panel.LocalScale = Vector3.One;
        panel.LocalPosition = Vector3.Zero;
        return panel;
    }

    /// <summary>The menu's fade, or the day screen's when no menu is loaded.</summary>
    public static void Fade()
    {
        if (MenuManager._instance != null) MenuManager._instance.EnableFadePanel();
        else UIManager._instance?.EnableFadePanel();
    }

    /// <summary>An interstitial request to the channel bridge, announced in the log as every caller must.</summary>
    public static void BridgeInterstitial()
    {
        Log.Info("此处有广告");
        ChannelBridge.ChaPing();
    }
}
