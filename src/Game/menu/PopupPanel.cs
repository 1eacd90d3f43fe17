using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>The one-message popup: an upper-case message with either a cross or a yes/no pair.</summary>
public sealed class PopupPanel : Popup
{
    public UiText popupText;

    public void EnablePopup(string messagePopup, bool yesNo)
    {
        popupText.text = messagePopup.ToUpperInvariant();
        ShowAnswers(yesNo);
    }

    public void Cross()
    {
        MenuManager._instance?.EnableFadePanel();
        gameObject.SetActive(false);
    }

    /// <summary>The owner's popup shown again, or a new one created under <paramref name="parent"/> and kept by the owner.</summary>
    public static PopupPanel ShowOwned(ref PopupPanel owned, GameObject parent)
    {
        if (owned == null || owned.gameObject.IsDestroyed)
        {
            var created = Panels.Create(MenuPanels.PopupPanelName, parent);
            if (created == null) return null;
            owned = created.GetComponent<PopupPanel>();
        }
        owned.gameObject.SetActive(true);
        return owned;
    }
}
