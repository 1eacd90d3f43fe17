using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>Closes a panel of the shops, such as the hub's first-visit hint.</summary>
public sealed class DecativeUpgradepopup : Behaviour
{
    public GameObject panel;

    public void Close() => panel.SetActive(false);
}
