using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// An offer panel that freezes the day behind it a moment after it shows and lets it run again when it goes.
/// A panel answered before the freeze came cancels it, so a quick answer never leaves the day at speed 0.
/// </summary>
public abstract class DayFreezingPanel : Behaviour
{
    public const float FreezeDelay = 0.9f;

    protected override void OnEnable() => Invoke(nameof(Timestop), FreezeDelay);

    protected override void OnDisable()
    {
        CancelInvoke(nameof(Timestop));
        Time.TimeScale = 1f;
    }

    public void Timestop() => Time.TimeScale = 0f;

    /// <summary>The panel hides and goes for good.</summary>
    protected void Hide()
    {
        gameObject.SetActive(false);
        Destroy(gameObject);
    }
}
