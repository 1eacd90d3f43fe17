using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>The not-enough-coins or not-enough-gold popup: on to the gold panel, or closed back to the shop beneath.</summary>
public sealed class InsuffcintCoin : Behaviour
{
    public const string GoldPanelName = "GoldPanel";

    protected override void OnEnable() => gameObject.SetAsLastSibling();

    public void Gold()
    {
        if (Panels.Create(GoldPanelName, gameObject.Parent) == null) return;
        Panels.Fade();
        Destroy(gameObject);
        var menu = MenuManager._instance;
        if (menu?.lastPanel != null) Destroy(menu.lastPanel);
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
