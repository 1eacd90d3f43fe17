using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>Turns its object for ever: the rays behind a reward.</summary>
public sealed class RotateSelection : Behaviour
{
    public const float DegreesPerSecond = 40f;

    protected override void Update() => gameObject.LocalAngle += DegreesPerSecond * Time.DeltaTime;
}
