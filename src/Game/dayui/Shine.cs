using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The two steps both shines take. The invocation is made before the object hides, because hiding cancels
/// nothing here: timed invocations run on while their object is hidden, so the rest can end and show it again.
/// </summary>
static class Shine
{
    /// <summary>A shine just shown sweeps for <paramref name="sweepSeconds"/>, then <paramref name="next"/> ends it.</summary>
    public static void Begin(Behaviour shine, string next, float sweepSeconds)
    {
        shine.CancelInvoke(next);
        shine.Invoke(next, sweepSeconds);
    }

    /// <summary>Hides the shine and stops its sweep; <paramref name="next"/> shows it again after the rest.</summary>
    public static void Rest(Behaviour shine, string next, float rest)
    {
        shine.Invoke(next, rest);
        if (shine.GetComponent<Tweener>() is { } sweep) sweep.Enabled = false;
        shine.gameObject.SetActive(false);
    }

    /// <summary>Shows the shine and plays its sweep from the start; <paramref name="next"/> ends it.</summary>
    public static void Play(Behaviour shine, string next, float sweepSeconds)
    {
        shine.gameObject.SetActive(true);
        if (shine.GetComponent<Tweener>() is { } sweep)
        {
            sweep.ResetToBeginning();
            sweep.PlayForward();
        }
        Begin(shine, next, sweepSeconds);
    }
}
