using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>A pop-up text ("完美!", the bonus, the penalty): it pops or rises each time it shows, and hides itself 2 s later.</summary>
public sealed class PerfectText : Behaviour
{
    public const float ShownSeconds = 2f;

    public bool hasTweenScale;

    protected override void OnEnable()
    {
        Tweener pop = hasTweenScale ? GetComponent<TweenScale>() : GetComponent<TweenPosition>();
        if (pop != null)
        {
            pop.Enabled = true;
            pop.ResetToBeginning();
            pop.PlayForward();
        }
        CancelInvoke(nameof(Hide));
        Invoke(nameof(Hide), ShownSeconds);
    }

    public void Hide() => gameObject.SetActive(false);
}
