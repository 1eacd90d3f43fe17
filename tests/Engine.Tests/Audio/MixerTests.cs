using SizzleStreet.Engine.Tests.Fixture;
using Xunit;

namespace SizzleStreet.Engine.Tests.Audio;

public sealed class MixerTests : EngineTest
{
    readonly SilentAudioDevice _device;

    public MixerTests()
    {
        _device = (SilentAudioDevice)Platform.AudioDevice;
        Engine.Audio.Register(new SoundClip("tune", new float[44100]));
        Engine.Audio.Register(new SoundClip("sizzle", new float[44100]));
        Engine.Audio.MarkMusic("tune");
    }

    [Theory]
    [InlineData(1f, 1f, 1f, 0.5f, 0.5f)]
    [InlineData(0.3f, 1f, 1f, 0.15f, 0.5f)]
    [InlineData(1f, 0.2f, 1f, 0.5f, 0.1f)]
    [InlineData(0f, 0.6f, 1f, 0f, 0.3f)]
    [InlineData(0.8f, 0.8f, 0f, 0f, 0f)]
    public void Music_and_effects_scale_apart_and_the_listener_mutes_both(float music, float effects, float listener, float tuneHeard, float sizzleHeard)
    {
        int tune = Engine.Audio.Play("tune", 0.5f, loop: true);
        int sizzle = Engine.Audio.Play("sizzle", 0.5f);

        Engine.Audio.MusicVolume = music;      // voices already sounding are turned, as a slider dragged mid-song
        Engine.Audio.EffectsVolume = effects;
        Engine.Audio.Volume = listener;
        int later = Engine.Audio.Play("sizzle", 0.5f);

        Assert.Equal(tuneHeard, _device.Loudness(tune), 4);
        Assert.Equal(sizzleHeard, _device.Loudness(sizzle), 4);
        Assert.Equal(sizzleHeard, _device.Loudness(later), 4);
    }

    [Fact]
    public void Volumes_outside_nought_to_one_are_held_to_it()
    {
        Engine.Audio.MusicVolume = 3f;
        Engine.Audio.EffectsVolume = -1f;
        Assert.Equal((1f, 0f), (Engine.Audio.MusicVolume, Engine.Audio.EffectsVolume));
    }
}
