using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>A shine that plays across a button for a moment, then rests, over and over.</summary>
public sealed class ShineEffect : Behaviour
{
    public const float ShineSeconds = 0.45f, RestSeconds = 4f;

    protected override void OnEnable() => Shine.Begin(this, nameof(ViewShine), ShineSeconds);

    public void ViewShine() => Shine.Rest(this, nameof(HideShine), RestSeconds);

    public void HideShine() => Shine.Play(this, nameof(ViewShine), ShineSeconds);
}
