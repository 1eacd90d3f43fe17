using System.Diagnostics;
using System.Reflection;
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.Audio;

/// <summary>Synthesises the bank once and keeps every clip it registered, by the names the bank declares.</summary>
public sealed class SynthesisedBank
{
    public readonly Dictionary<string, SoundClip> Clips = new();

    public SynthesisedBank()
    {
        Core.Reset(new HeadlessPlatform(), null);
        SoundBank.RegisterAll();
        foreach (var name in DeclaredNames()) Clips[name] = Engine.Audio.Clip(name);
    }

    public static IEnumerable<string> DeclaredNames() =>
        typeof(SoundBank).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetValue(null))
            .Distinct();
}

public class SoundBankTests(SynthesisedBank bank) : IClassFixture<SynthesisedBank>
{
    const float MaxPeak = 0.8f;
    /// <summary>Samples at each end of a one-shot that must be near silence (about 0.2 ms).</summary>
    const int Edge = 8;

    /// <summary>The sound fields of the level's sound set, as every restaurant scene names them.</summary>
    public static TheoryData<string> LevelSoundSet => new()
    {
        "tikkiburn", "bell", "whistle", "radio", "noodlesBurn", "customerPay_Coin", "cooking_Noodles", "cooking_Tikki",
        "cooking_Burger", "cooking_soup", "sausage_burn", "bttn_click", "bottle_click", "customerEat", "plate_click",
        "bowl_click", "successful_level", "unsuccessful_level", "eat_random", "drink", "grunt", "coinAdd", "come_random",
        "drink2", "dustbin", "Gameoverpanel", "coin_click", "caught",
        // A restaurant's own takes on some of them.
        SoundBank.ItalyCustomerEat, SoundBank.ItalyBottleClick, SoundBank.ItalyDustbin, SoundBank.ItalyComeRandom,
    };

    static float[] Samples(SoundClip clip) => clip.Pcm.Select(v => v / (float)short.MaxValue).ToArray();

    static float Peak(float[] s) => s.Max(MathF.Abs);

    static float Rms(float[] s) => MathF.Sqrt(s.Sum(v => v * v) / s.Length);

    static float LoudestIn(float[] s, int from, int count) => s.Skip(from).Take(count).Max(MathF.Abs);

    [Theory]
    [MemberData(nameof(LevelSoundSet))]
    public void Every_sound_of_the_level_set_is_a_short_audible_clip_that_starts_and_ends_in_silence(string name)
    {
        var clip = Engine.Audio.Clip(name);
        Assert.NotNull(clip);
        var s = Samples(clip);

        Assert.InRange(clip.Seconds, 0.04f, 3f);
        Assert.InRange(Peak(s), 0.2f, MaxPeak);
        Assert.True(Rms(s) > 0.01f, $"{name} is nearly silent (rms {Rms(s):0.0000})");
        Assert.True(LoudestIn(s, 0, Edge) < 0.01f, $"{name} starts with a click ({LoudestIn(s, 0, Edge):0.000})");
        Assert.True(LoudestIn(s, s.Length - Edge, Edge) < 0.01f, $"{name} ends with a click ({LoudestIn(s, s.Length - Edge, Edge):0.000})");
    }

    [Fact]
    public void Every_declared_sound_is_registered_and_no_two_are_the_same()
    {
        Assert.All(bank.Clips, c => Assert.True(c.Value != null, $"{c.Key} is declared but not registered"));
        Assert.All(bank.Clips, c => Assert.InRange(Peak(Samples(c.Value)), 0.05f, MaxPeak));
        var clips = bank.Clips.ToArray();
        for (int i = 0; i < clips.Length; i++)
            for (int j = i + 1; j < clips.Length; j++)
                Assert.False(clips[i].Value.Pcm.AsSpan().SequenceEqual(clips[j].Value.Pcm), $"{clips[i].Key} and {clips[j].Key} are the same sound");
    }

    [Fact]
    public void The_radio_music_is_a_loop_whose_end_meets_its_start()
    {
        var s = Samples(bank.Clips[SoundBank.radio_audio]);
        Assert.InRange(s.Length / (float)SoundClip.DefaultRate, 8f, 16f);
        Assert.InRange(Peak(s), 0.2f, MaxPeak);
        Assert.True(Rms(s) > 0.03f);

        // Going round from the last sample to the first, the wave moves no more than it did on its way to the end.
        float seam = MathF.Abs(s[0] - s[^1]);
        float before = Enumerable.Range(s.Length - 200, 199).Max(i => MathF.Abs(s[i + 1] - s[i]));
        Assert.True(seam <= 1.5f * before + 1e-4f, $"seam step {seam:0.00000}, steps before it up to {before:0.00000}");
        Assert.True(LoudestIn(s, 0, 2000) > 0.01f, "the loop starts silent, so it has a gap when repeated");
    }

    [Fact]
    public void A_screen_button_plays_the_button_click()
    {
        var button = new GameObject("ok").AddComponent<UiButton>();
        Engine.Audio.Played.Clear();
        button.Click();
        Assert.Equal(new[] { SoundBank.bttn_click }, Engine.Audio.Played);
    }

    [Fact]
    public void Synthesising_every_sound_stays_a_small_part_of_start_up()
    {
        // Best of three, with room for a loaded CI machine: this guards against a synthesis that got
        // several times slower, not against noise (about 50 ms when the machine is quiet).
        long best = long.MaxValue;
        for (int i = 0; i < 3; i++)
        {
            var clock = Stopwatch.StartNew();
            SoundBank.Synthesise();
            best = Math.Min(best, clock.ElapsedMilliseconds);
        }
        Assert.True(best < 250, $"took {best} ms at best");
    }
}
