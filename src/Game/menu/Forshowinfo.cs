using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>Help texts shown in the one-message popup, over the menu or, without one, over the day screen.</summary>
public sealed class Forshowinfo : Behaviour
{
    public string[] itemUsage = Array.Empty<string>();

    public void ClickedHelp(int itemNo)
    {
        if (itemNo < 0 || itemNo >= itemUsage.Length) return;
        ShowHelp(itemUsage[itemNo], gameObject.Parent);
    }

    /// <summary>The message in the owner's one-message popup (the menu's, else the day screen's), created under <paramref name="parent"/> the first time.</summary>
    public static void ShowHelp(string message, GameObject parent)
    {
        var menu = MenuManager._instance;
        if (menu != null)
        {
            PopupPanel.ShowOwned(ref menu.popupPanel, parent)?.EnablePopup(message, false);
            return;
        }
        var day = UIManager._instance;
        if (day == null) return;
        var owned = day.popupPanel?.GetComponent<PopupPanel>();
        var popup = PopupPanel.ShowOwned(ref owned, parent);
        day.popupPanel = owned?.gameObject;
        popup?.EnablePopup(message, false);
    }
}
