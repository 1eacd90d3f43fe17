using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>The not-enough-coins or not-enough-gold popup: on to the gold panel, or closed back to the shop beneath.</summary>
public sealed class InsuffcintCoin : Behaviour
{
    /// <summary>Over the day screen there is no menu to remember the shop: the popup remembers it itself.</summary>
    public GameObject shopBelow;

    protected override void OnEnable() => gameObject.SetAsLastSibling();

    /// <summary>
    /// What a shop does when a purchase lacks coins (or, with <paramref name="gold"/>, gold): it is remembered for
    /// the way back and the matching popup opens, through the menu over the menu and under the shop over a day.
    /// </summary>
    public static void Open(bool gold, GameObject shop, string shopName)
    {
        var menu = MenuManager._instance;
        if (menu != null)
        {
            menu.lastPanel = shop;
            menu.lastPanelName = shopName;
            if (gold) menu.Insufficinetgold();
            else menu.Insufficinetcoin();
            return;
        }
        if (!gold) Panels.BridgeInterstitial();
        var popup = Panels.Create(gold ? MenuPanels.InsufficinetGoldName : MenuPanels.InsufficinetCoinName, shop.Parent);
        if (popup == null) return;
        popup.GetComponent<InsuffcintCoin>().shopBelow = shop;
        Panels.Fade();
    }

    public void Gold()
    {
        if (Panels.Create(GoldPanel.Name, gameObject.Parent) == null) return;
        Panels.Fade();
        Destroy(gameObject);
        var shop = MenuManager._instance?.lastPanel ?? shopBelow;
        if (shop != null) Destroy(shop);
    }

    public void Close()
    {
        var menu = MenuManager._instance;
        if (menu != null)
        {
            menu.lastPanel = null;
            menu.lastPanelName = "";
        }
        Destroy(gameObject);
    }
}
