using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>Help texts shown in the one-message popup, over the menu or, without one, over the day screen.</summary>
public sealed class Forshowinfo : Behaviour
{
    public string[] itemUsage = Array.Empty<string>();

    public void ClickedHelp(int itemNo)
    {
        if (itemNo < 0 || itemNo >= itemUsage.Length) return;
        var menu = MenuManager._instance;
        if (menu != null)
        {
            PopupPanel.ShowOwned(ref menu.popupPanel, gameObject.Parent)?.EnablePopup(itemUsage[itemNo], false);
            return;
        }
        var day = UIManager._instance;
        if (day == null) return;
        var owned = day.popupPanel?.GetComponent<PopupPanel>();
        var popup = PopupPanel.ShowOwned(ref owned, gameObject.Parent);
        day.popupPanel = owned?.gameObject;
        popup?.EnablePopup(itemUsage[itemNo], false);
    }
}
