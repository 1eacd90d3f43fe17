/*
 * Fills five text lines and picks yes/no or the cross, while the shared base plays the pop-in each
 * time the object is enabled.
 */
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>The five-line popup; its lines are shown as given.</summary>
public sealed class PopupPanel2 : Popup
{
    public UiText popupText, popupText2, popupText3, popupText4, popupText5;

    /// <summary>
    /// Unlike the one-message popup it keeps letter case, and it does not activate the object
    /// itself.
    /// </summary>
    public void EnablePopup(string messagePopup, string messagePopup2, string messagePopup3, string messagePopup4, string messagePopup5, bool yesNo)
    {
        popupText.text = messagePopup;
        popupText2.text = messagePopup2;
        popupText3.text = messagePopup3;
        popupText4.text = messagePopup4;
        popupText5.text = messagePopup5;
        ShowAnswers(yesNo);
    }

    public void Cross() => gameObject.SetActive(false);
}
