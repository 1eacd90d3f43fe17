using System.Collections;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>Starts the ten level buttons' pop-ins one after another when the level panel is shown.</summary>
public sealed class LevelAnimation : Behaviour
{
    public GameObject level1, level2, level3, level4, level5, level6, level7, level8, level9, level10;
    public float timervalue = 0.1f;

    GameObject[] Levels => [level1, level2, level3, level4, level5, level6, level7, level8, level9, level10];

    protected override void OnEnable() => StartRoutine(level_animation(), nameof(level_animation));

    protected override void OnDisable()
    {
        foreach (var level in Levels)
            if (level?.GetComponent<Tweener>() is { } pop) pop.Enabled = false;
    }

    IEnumerator level_animation()
    {
        // All wait small, so none shows full size before its turn.
        foreach (var level in Levels) level?.GetComponent<Tweener>()?.Sample(0f);
        foreach (var level in Levels)
        {
            if (level?.GetComponent<Tweener>() is { } pop)
            {
                pop.ResetToBeginning();
                pop.PlayForward();
            }
            yield return Wait.Seconds(timervalue);
        }
    }
}
