using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The menu's help panel: two pictures and two captions take turns in a 4.4 s loop while the hand shows how an
/// item goes to its place, by a tap and a tap, or by a drag.
/// </summary>
public sealed class tutorial : Behaviour
{
    public const float SecondPictureAt = 1.3f, SecondTextAt = 2.5f, FirstPictureBack = 0.6f, FirstTextBack = 1.9f;

    public GameObject tutorialpanel, image1, image2, price_text, select_bttn_text;
    public Tweener tutorial_hand;
    /// <summary>The help button's call for attention.</summary>
    public Tweener i_bttn;

    public void Tutorial_panel()
    {
        if (i_bttn != null)
        {
            i_bttn.Enabled = false;
            i_bttn.Sample(0f);
        }
        MenuManager._instance?.EnableFadePanel();
        tutorialpanel.SetActive(true);
        tutorial_hand.ResetToBeginning();
        tutorial_hand.PlayForward();
        // A second opening starts the loop afresh instead of running two at once.
        CancelInvoke();
        Ontutorialend();
        price_text.SetActive(true);
        select_bttn_text.SetActive(false);
        Invoke(nameof(Ontutorialstart), SecondPictureAt);
        Invoke(nameof(ONtext), SecondTextAt);
    }

    public void Ontutorialstart()
    {
        image1.SetActive(false);
        image2.SetActive(true);
    }

    public void Ontutorialend()
    {
        image1.SetActive(true);
        image2.SetActive(false);
    }

    public void ONtext()
    {
        price_text.SetActive(false);
        select_bttn_text.SetActive(true);
        Invoke(nameof(Ontutorialend), FirstPictureBack);
        Invoke(nameof(ONtextend), FirstTextBack);
    }

    public void ONtextend()
    {
        price_text.SetActive(true);
        select_bttn_text.SetActive(false);
        Invoke(nameof(Ontutorialstart), SecondPictureAt);
        Invoke(nameof(ONtext), SecondTextAt);
    }
}
