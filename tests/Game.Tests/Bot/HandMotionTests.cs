/*
 * Steps HandMotion with a fixed frame time against a hand that only records, then reads the list
 * of calls as a timeline. A busy motion makes one call per step, so the position of a press or
 * release in the list is also its frame number. The tests use this to check glide length, drag
 * length and the order of moves, press and release.
 */
using System.Numerics;
using Xunit;

namespace SizzleStreet.Game.Tests.Bot;

public class HandMotionTests
{
    const float Frame = 1f / 120f;

    static List<string> Run(HandMotion motion, RecordingHand hand, int frames)
    {
        for (int i = 0; i < frames; i++) motion.Step(Frame);
        return hand.Calls;
    }

    [Fact]
    public void A_tap_glides_there_then_presses_on_one_frame_and_lets_go_on_the_next()
    {
        var hand = new RecordingHand();
        var motion = new HandMotion(hand);
        motion.Tap(new Vector2(300, 200), travelSeconds: 0.1f);
        var calls = Run(motion, hand, 40);

        int press = calls.IndexOf("press");
        // 0.1 s at 120 frames a second is 12 frames, so at least 12 moves come before the press.
        Assert.True(press >= 12, $"the hand pressed after {press} frames of a 0.1 s glide");
        Assert.All(calls.Take(press), c => Assert.Equal("move", c));
        Assert.Equal("release", calls[press + 1]);
        // Forty steps outlast the tap, so this also shows that an idle motion makes no more calls.
        Assert.Equal(press + 2, calls.Count);
        Assert.Equal(new Vector2(300, 200), motion.At);
        Assert.False(motion.Busy);
        Assert.Equal((1, 0), (hand.Taps, hand.Drags));
    }

    [Theory]
    [InlineData(0.2f, 1f / 120f, 24)]   // the drag takes its time at a high frame rate...
    [InlineData(0.2f, 1f / 20f, 6)]     // ...and never fewer than six frames at a low one
    public void A_drag_holds_the_button_while_it_moves_and_waits_over_the_target_before_letting_go(float seconds, float frame, int movingFrames)
    {
        var hand = new RecordingHand();
        var motion = new HandMotion(hand);
        motion.Drag(new Vector2(100, 100), new Vector2(700, 400), travelSeconds: 0f, dragSeconds: seconds);
        // The limit of 200 steps keeps a motion that never finishes from hanging the test.
        for (int i = 0; i < 200 && motion.Busy; i++) motion.Step(frame);

        var calls = hand.Calls;
        int press = calls.IndexOf("press"), release = calls.IndexOf("release");
        // 0.2 s is 24 frames at 120 a second but only 4 at 20, which is raised to 6. Two waiting
        // frames over the target make 26 and 8 moves between press and release.
        Assert.Equal(movingFrames + 2, release - press - 1);
        Assert.All(calls.Skip(press + 1).Take(release - press - 1), c => Assert.Equal("move", c));
        Assert.Equal(new Vector2(700, 400), motion.At);
        Assert.Equal((0, 1), (hand.Taps, hand.Drags));
    }

    [Fact]
    public void Abandoning_a_drag_half_way_lets_go_where_the_hand_is()
    {
        var hand = new RecordingHand();
        var motion = new HandMotion(hand);
        motion.Drag(new Vector2(100, 100), new Vector2(700, 100), travelSeconds: 0f, dragSeconds: 1f);
        // Thirty frames are 0.25 s of a one-second drag, so the button is down and the target
        // still far off.
        Run(motion, hand, 30);
        Assert.True(motion.Down);
        var at = motion.At;

        motion.Abandon();
        // The release is looked for after one more step, and that step must not carry the hand
        // further along the drag.
        motion.Step(Frame);
        Assert.Equal("release", hand.Calls[^1]);
        Assert.False(motion.Down);
        Assert.Equal(at, motion.At);
        Assert.False(motion.Busy);
    }
}
