using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>The five-line popup; its lines are shown as given.</summary>
public sealed class PopupPanel2 : Behaviour
{
    public UiText popupText, popupText2, popupText3, popupText4, popupText5;
    public UiButton popupYes, popupNo;
    public GameObject yesNoContainer, crossButton;
    public TweenScale myScale;

    protected override void OnEnable()
    {
        gameObject.SetAsLastSibling();
        myScale.ResetToBeginning();
        myScale.PlayForward();
    }

    public void EnablePopup(string messagePopup, string messagePopup2, string messagePopup3, string messagePopup4, string messagePopup5, bool yesNo)
    {
        popupText.text = messagePopup;
        popupText2.text = messagePopup2;
        popupText3.text = messagePopup3;
        popupText4.text = messagePopup4;
        popupText5.text = messagePopup5;
        yesNoContainer.SetActive(yesNo);
        crossButton.SetActive(!yesNo);
    }

    public void Cross() => gameObject.SetActive(false);
}
