using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>The menu character blinks: the closed eyes show for a moment, then the open ones for longer. Also opens and closes the menu's help panel.</summary>
public sealed class Eyes : Behaviour
{
    public const float ShutSeconds = 0.2f, OpenSeconds = 1.2f;

    public bool play_screen;
    /// <summary>The blink: shown while the eyes are shut.</summary>
    public GameObject play_eyes;
    public bool isEyeOpen;
    public float timeofmotion0;
    public GameObject tutorial_panel;

    protected override void Update()
    {
        if (play_screen) return;
        timeofmotion0 += Time.DeltaTime;
        if (isEyeOpen && timeofmotion0 > ShutSeconds)
        {
            play_eyes.SetActive(false);
            isEyeOpen = false;
            timeofmotion0 = 0;
        }
        else if (!isEyeOpen && timeofmotion0 > OpenSeconds)
        {
            play_eyes.SetActive(true);
            isEyeOpen = true;
            timeofmotion0 = 0;
        }
    }

    public void Ontotorialpanel()
    {
        tutorial_panel.SetActive(true);
        MenuManager._instance?.EnableFadePanel();
    }

    public void Closetutorialpanel()
    {
        MenuManager._instance?.EnableFadePanel();
        tutorial_panel.SetActive(false);
    }
}
