/*
 * Checks how the mixer turns voice, music, effects and listener volumes into the loudness the
 * device plays, and that the list of played clips and the device's voices stay bounded. The base
 * class resets the engine for each test; the constructor then registers two clips and marks "tune"
 * as music, which leaves "sizzle" an effect. Tests move the clock by hand with Time.Advance
 * instead of running frames.
 */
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

    /// <summary>
    /// Loudness is play volume times group volume times listener volume: in the second row the tune
    /// gives 0.5 * 0.3 * 1 = 0.15 while the sizzle stays at 0.5.
    /// </summary>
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
        // Started after the volumes were set, so a new voice must come out as loud as one turned
        // while sounding.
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

    [Fact]
    public void The_record_of_clips_played_keeps_the_latest_and_does_not_grow_for_ever()
    {
        for (int i = 0; i < 3 * Engine.Audio.PlayedKept; i++)
        {
            // The pair checked at the end needs the last pass to play "sizzle", which holds while
            // PlayedKept is even, as i then ends odd.
            Engine.Audio.Play(i % 2 == 0 ? "tune" : "sizzle");
            Time.Advance(2f);
        }
        Engine.Audio.Play("tune");
        // The lower bound of half leaves room for trimming the list in blocks.
        Assert.InRange(Engine.Audio.Played.Count, Engine.Audio.PlayedKept / 2, Engine.Audio.PlayedKept);
        Assert.Equal(["sizzle", "tune"], Engine.Audio.Played.TakeLast(2));
    }

    [Fact]
    public void The_silent_device_forgets_voices_that_ended_and_keeps_those_that_sound()
    {
        int tune = Engine.Audio.Play("tune", loop: true);
        for (int i = 0; i < 5000; i++)
        {
            Engine.Audio.Play("sizzle");
            Time.Advance(0.25f);
        }
        // A sizzle lasts a second, so about four sound at any time; the looping tune never ends.
        Assert.InRange(_device.VoicesKept, 4, 600);
        Assert.True(_device.IsPlaying(tune));
    }
}
