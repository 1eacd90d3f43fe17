using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>The counter bell: every tap rings it and asks the day clock for a customer at once.</summary>
public sealed class PressBell : Behaviour
{
    public SoundSource bellSound;

    public override void OnPointerDown()
    {
        CustomerHandler._instance?.PressBell();
        bellSound?.Play();
    }
}
