using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>Every sound of the game, synthesised at start-up so there are no sound files to license.</summary>
public static class SoundBank
{
    public const string ButtonClick = "button_click";

    public static void RegisterAll()
    {
        Add(ButtonClick, Synth.Mix(Synth.Tone(1400, 900, 0.06f, 0.35f, 40f), Synth.Noise(0.02f, 0.1f, 120f)));
        UiButton.ClickSound = () => Audio.Play(ButtonClick);
    }

    static void Add(string name, float[] samples) => Audio.Register(new SoundClip(name, samples));
}
