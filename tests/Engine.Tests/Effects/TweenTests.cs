/*
 * Checks the scale, position and alpha tweens for reaching the end, reversing, resetting, waiting
 * out a delay and playing through a pause. Make builds a tween of the wanted kind and returns a
 * delegate that reads the driven property from the object, so tests compare what is shown and not
 * the tween's own state. Time passes through the base class's Seconds and Frames, at 1/120 s a
 * frame.
 */
using System.Numerics;
using SizzleStreet.Engine.Tests.Fixture;
using Xunit;

namespace SizzleStreet.Engine.Tests.Effects;

public class TweenTests : EngineTest
{
    /// <summary>A playing tween of the given kind on a new object, and how to read the value it drives.</summary>
    static (Tweener Tween, Func<float> Value) Make(string kind, float from, float to, float duration)
    {
        // No play call is needed here: a tween plays once added, with the ends and duration set
        // before the next frame.
        var obj = new GameObject(kind);
        switch (kind)
        {
            case "scale":
                var scale = obj.AddComponent<TweenScale>();
                (scale.From, scale.To) = (new Vector3(from), new Vector3(to));
                scale.Duration = duration;
                return (scale, () => obj.LocalScale.X);
            case "position":
                var position = obj.AddComponent<TweenPosition>();
                (position.From, position.To) = (new Vector3(from, 0, 0), new Vector3(to, 0, 0));
                position.Duration = duration;
                return (position, () => obj.LocalPosition.X);
            default:
                var alpha = obj.AddComponent<TweenAlpha>();
                (alpha.From, alpha.To) = (from, to);
                alpha.Duration = duration;
                return (alpha, () => obj.Alpha);
        }
    }

    [Theory]
    [InlineData("scale", 0.5f, 1.5f, 0.5f)]
    [InlineData("position", -2f, 3f, 1f)]
    [InlineData("alpha", 1f, 0f, 0.25f)]
    public void A_tween_reaches_its_end_after_its_duration_and_switches_itself_off(string kind, float from, float to, float duration)
    {
        var (tween, value) = Make(kind, from, to, duration);
        int finished = 0;
        tween.Finished += () => finished++;

        Seconds(duration / 2);
        // The margin of 0.01 fails a tween that is stuck at its start or has jumped to its end,
        // and leaves the curve between open.
        Assert.InRange(value(), Math.Min(from, to) + 0.01f, Math.Max(from, to) - 0.01f);
        Assert.True(tween.Enabled);

        Seconds(duration / 2);
        // One spare frame, since the summed float steps may fall just short of the duration.
        Frames(1);
        Assert.Equal(to, value(), 4);
        Assert.False(tween.Enabled);
        Assert.Equal(1, finished);

        Seconds(duration);
        Assert.Equal(to, value(), 4);
        Assert.Equal(1, finished);
    }

    [Theory]
    [InlineData("scale")]
    [InlineData("position")]
    [InlineData("alpha")]
    public void PlayReverse_returns_to_the_start_and_ResetToBeginning_shows_the_start_at_once(string kind)
    {
        var (tween, value) = Make(kind, 0.2f, 0.9f, 0.5f);
        // 0.6 s is 72 frames, against the 60 that a duration of 0.5 s needs.
        Seconds(0.6f);
        Assert.Equal(0.9f, value(), 4);

        tween.PlayReverse();
        Assert.True(tween.Enabled);
        Seconds(0.6f);
        Assert.Equal(0.2f, value(), 4);
        Assert.False(tween.Enabled);

        tween.PlayForward();
        Seconds(0.6f);
        tween.ResetToBeginning();
        // No frame runs after the reset, so the reset itself must write the start value to the
        // object.
        Assert.Equal(0.2f, value(), 4);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_tween_on_real_time_plays_through_a_pause(bool ignoreTimeScale, bool finishes)
    {
        var (tween, value) = Make("scale", 0f, 1f, 0.5f);
        tween.IgnoreTimeScale = ignoreTimeScale;
        Time.TimeScale = 0;
        Seconds(0.6f);

        Assert.Equal(finishes ? 1f : 0f, value(), 4);
        Assert.Equal(!finishes, tween.Enabled);
    }

    [Fact]
    public void A_tween_waits_out_its_delay_before_moving()
    {
        var (tween, value) = Make("alpha", 0f, 1f, 0.2f);
        tween.Delay = 0.5f;
        // The delay is set on a tween that already plays, so it is rewound and played again to
        // begin with the wait.
        tween.ResetToBeginning();
        tween.PlayForward();
        // 0.45 s falls short of the 0.5 s delay; 0.3 s more makes 0.75 s, past the 0.7 s of delay
        // and duration together.
        Seconds(0.45f);
        Assert.Equal(0f, value());
        Seconds(0.3f);
        Assert.Equal(1f, value(), 4);
    }
}
