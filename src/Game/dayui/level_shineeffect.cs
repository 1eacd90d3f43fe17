using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>The level panel's shine: as <see cref="ShineEffect"/>, with a longer sweep.</summary>
public sealed class level_shineeffect : Behaviour
{
    public const float ShineSeconds = 0.553f, RestSeconds = 4f;

    protected override void OnEnable() => Shine.Begin(this, nameof(ViewShine), ShineSeconds);

    public void ViewShine() => Shine.Rest(this, nameof(HideShine), RestSeconds);

    public void HideShine() => Shine.Play(this, nameof(ViewShine), ShineSeconds);
}
