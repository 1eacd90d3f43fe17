using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>What the one-message and five-line popups share: yes/no or a cross, and the pop-in as they open over everything.</summary>
public abstract class Popup : Behaviour
{
    public UiButton popupYes, popupNo;
    public GameObject yesNoContainer, crossButton;
    public TweenScale myScale;

    protected override void OnEnable()
    {
        gameObject.SetAsLastSibling();
        myScale.ResetToBeginning();
        myScale.PlayForward();
    }

    protected void ShowAnswers(bool yesNo)
    {
        yesNoContainer.SetActive(yesNo);
        crossButton.SetActive(!yesNo);
    }
}
