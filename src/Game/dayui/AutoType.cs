using System.Collections;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// A text that types itself one character at a time. The day's target text hands over to the tutorials when
/// it has finished; the "goal met" banner just goes away again.
/// </summary>
public sealed class AutoType : Behaviour
{
    public const string TargetPrefix = "关卡金币: $";
    public const string GoalMetMessage = "goal met!";

    public UiText myText;
    public string message = "";
    public float letterPause = 0.03f;
    public bool isGoalAchieved;
    public GameObject imageToDeactivate;
    public int noOfExtraPopup;

    protected override void Start()
    {
        if (isGoalAchieved) return;
        message = TargetPrefix + LevelManager._instance.targetScore[LevelManager.levelNo];
        myText.text = "";
        noOfExtraPopup += TutorialPanel.DueHelperTutorials();
    }

    public IEnumerator TypeText()
    {
        if (!isGoalAchieved) TutorialPanel.popupPanelActive = true;
        else message = GoalMetMessage;
        Texts.WillType(message);
        foreach (char letter in message)
        {
            myText.text += letter;
            yield return Wait.NextFrame;
            yield return Wait.Seconds(letterPause);
        }
        yield return Wait.Seconds(1f);

        if (isGoalAchieved)
        {
            TutorialPanel.popupPanelActive = false;
            gameObject.SetActive(false);
            yield break;
        }
        imageToDeactivate?.SetActive(false);
        TutorialPanel.OpenFirstPopupOfLevel(noOfExtraPopup, gameObject.Parent);
    }
}
