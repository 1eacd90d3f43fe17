/*
 * Hands the five help lines of the item last shown in the equipment shop to the menu's popup;
 * EquipmentShopItems sets itemNo whenever it shows an item.
 */
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>The equipment shop's help: five lines about the selected item in the menu's five-line popup.</summary>
public sealed class EquimentShowInfo : Behaviour
{
    public static EquimentShowInfo _instance;

    /// <summary>
    /// Parallel arrays indexed by itemNo. Only the first one's length is checked, so the others
    /// must be as long.
    /// </summary>
    public string[] itemUsage = Array.Empty<string>(), itemUsage2 = Array.Empty<string>(), itemUsage3 = Array.Empty<string>(),
        itemUsage4 = Array.Empty<string>(), itemUsage5 = Array.Empty<string>();
    public int itemNo;
    public UiButton help_bttn;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public void ClickedHelp()
    {
        var attention = help_bttn.GetComponent<Tweener>();
        // Stopped first, then sampled at 0 so the button rests at the tween's start, not midway.
        attention.Enabled = false;
        attention.Sample(0f);
        var menu = MenuManager._instance;
        if (menu == null || itemNo < 0 || itemNo >= itemUsage.Length) return;
        menu.popupPanel2.gameObject.SetActive(true);
        menu.popupPanel2.EnablePopup(itemUsage[itemNo], itemUsage2[itemNo], itemUsage3[itemNo], itemUsage4[itemNo], itemUsage5[itemNo], false);
    }
}
