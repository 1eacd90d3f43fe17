using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>A heading that hides itself 3 s after it is shown.</summary>
public sealed class Forheading : Behaviour
{
    protected override void OnEnable() => Invoke(nameof(deactive), 3f);

    public void deactive() => gameObject.SetActive(false);
}
