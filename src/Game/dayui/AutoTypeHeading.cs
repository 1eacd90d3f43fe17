using System.Collections;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>A heading that types its own text out when it starts, a character at a time.</summary>
public sealed class AutoTypeHeading : Behaviour
{
    public UiText myText;
    public string message = "";
    public float letterPause = 0.03f;

    protected override void Start()
    {
        message = myText.text;
        Texts.WillType(message);
        myText.text = "";
        StartRoutine(TypeText(), nameof(TypeText));
    }

    public IEnumerator TypeText()
    {
        foreach (char letter in message)
        {
            myText.text += letter;
            yield return Wait.NextFrame;
            yield return Wait.Seconds(letterPause);
        }
    }
}
