/*
 * Checks that a clip runs its sample maker when samples are first asked for and again after a
 * release, while its length stays known.
 */
using Xunit;

namespace SizzleStreet.Engine.Tests.Audio;

public sealed class SoundClipTests
{
    [Fact]
    public void A_clip_is_made_on_first_use_and_once_released_keeps_its_length_and_makes_the_same_samples_again()
    {
        int made = 0;
        var clip = new SoundClip("blip", () =>
        {
            made++;
            return [0f, 0.5f, -0.5f, 1f, -1f, 2f, -2f];
        }, sampleRate: 7);
        Assert.Equal(0, made);

        short[] first = clip.Pcm;
        // 0.5 * 32767 = 16383.5 is cut toward zero to 16383, and 2 is first held to 1.
        Assert.Equal(new short[] { 0, 16383, -16383, 32767, -32767, 32767, -32767 }, first);
        Assert.Equal(1f, clip.Seconds);

        clip.Release();
        Assert.Equal((7, true), (clip.Length, clip.Measured));
        Assert.Equal(1, made);
        Assert.Equal(first, clip.Pcm);
        Assert.Equal(2, made);
    }
}
