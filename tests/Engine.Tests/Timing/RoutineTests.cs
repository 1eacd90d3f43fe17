/*
 * Tests routines, which are enumerators that a behaviour runs step by step across frames. The
 * enumerators here write into _steps as they go, and the tests compare that list with the frames
 * or seconds they let pass. Starting a routine runs it at once up to its first yield, so the first
 * entry is there before any frame has passed. What is yielded decides when it goes on: null, a
 * Wait, another enumerator or a routine already running.
 */
using System.Collections;
using SizzleStreet.Engine.Tests.Fixture;
using Xunit;

namespace SizzleStreet.Engine.Tests.Timing;

public class RoutineTests : EngineTest
{
    readonly List<string> _steps = new();

    IEnumerator Waiting(Wait wait)
    {
        _steps.Add("waiting");
        yield return wait;
        _steps.Add("resumed");
    }

    /// <summary>
    /// It never ends by itself, so a gap or an end in the numbers it writes shows exactly when the
    /// routine stopped stepping.
    /// </summary>
    IEnumerator FrameCounter()
    {
        while (true)
        {
            _steps.Add($"frame {Time.FrameCount}");
            yield return null;
        }
    }

    /// <summary>
    /// At 120 frames to the second, game waits scale with TimeScale: 1 second at half speed takes
    /// 240 frames and 0.25 at double speed takes 15. Real waits take 120 frames whatever the scale,
    /// even at 0.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 1f, 120)]
    [InlineData(false, 1f, 0.5f, 240)]
    [InlineData(false, 0.25f, 2f, 15)]
    [InlineData(true, 1f, 0f, 120)]
    [InlineData(true, 1f, 2f, 120)]
    public void A_wait_is_over_after_its_seconds_of_game_or_real_time(bool real, float seconds, float timeScale, int frames)
    {
        var a = Recorded("a");
        Time.TimeScale = timeScale;
        a.StartRoutine(Waiting(real ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds)));

        // Stopping one frame short first proves that the wait does not end early.
        Frames(frames - 1);
        Assert.Equal(new[] { "waiting" }, _steps);
        Frames(1);
        Assert.Equal(new[] { "waiting", "resumed" }, _steps);
    }

    [Fact]
    public void A_wait_of_game_seconds_stalls_while_paused_and_resumes_after()
    {
        var a = Recorded("a");
        a.StartRoutine(Waiting(Wait.Seconds(1f)));
        Seconds(0.5f);
        Time.TimeScale = 0;
        // The ten paused seconds add nothing, so the wait ends when 0.5 + 0.5 seconds of game time
        // have passed.
        Seconds(10f);
        Assert.Equal(new[] { "waiting" }, _steps);

        Time.TimeScale = 1;
        Seconds(0.5f);
        Assert.Equal(new[] { "waiting", "resumed" }, _steps);
    }

    [Fact]
    public void Yield_null_waits_exactly_one_frame_even_when_paused()
    {
        var a = Recorded("a");
        Frames(2);
        Time.TimeScale = 0;
        // The first step runs inside this call, still in frame 2, and the three frames after it
        // add one entry each.
        a.StartRoutine(FrameCounter());
        Frames(3);
        Assert.Equal(new[] { "frame 2", "frame 3", "frame 4", "frame 5" }, _steps);
    }

    [Fact]
    public void A_routine_started_during_an_update_takes_its_next_step_on_the_next_frame()
    {
        var a = Recorded("a");
        a.DuringUpdate = () =>
        {
            // The first step is taken within the update of frame 1. The same frame must not step
            // the routine again, or "frame 1" would appear twice.
            if (Time.FrameCount == 1) a.StartRoutine(FrameCounter());
        };
        Frames(3);
        Assert.Equal(new[] { "frame 1", "frame 2", "frame 3" }, _steps);
    }

    [Fact]
    public void Routine_started_by_name_with_an_argument_runs_to_its_end()
    {
        var a = Recorded("a");
        a.StartRoutine(nameof(Recorder.Steps), 3);
        Frames(5);
        Assert.Equal(new[] { "a.step 1", "a.step 2", "a.step 3" }, Journal.TakeEvents().Where(l => l.Contains("step")));
    }

    [Fact]
    public void StopRoutine_by_name_stops_that_routine_and_leaves_the_others_running()
    {
        var a = Recorded("a");
        // The second argument names a routine that was started from an enumerator, so that
        // StopRoutine can find it by that name.
        var stopped = a.StartRoutine(FrameCounter(), "counter");
        a.StartRoutine(nameof(Recorder.Steps), 4);
        Frames(1);
        a.StopRoutine("counter");
        Frames(3);

        Assert.Equal(new[] { "frame 0", "frame 1" }, _steps);
        Assert.False(stopped.IsRunning);
        Assert.Equal(4, Journal.Entries.Count(e => e.What.StartsWith("a.step")));
    }

    [Fact]
    public void Deactivating_the_object_stops_its_routines_for_good()
    {
        var a = Recorded("a");
        var routine = a.StartRoutine(FrameCounter());
        Frames(1);
        a.GameObject.SetActive(false);
        Frames(2);
        // The frames after reactivation would add steps if the routine had only been suspended.
        a.GameObject.SetActive(true);
        Frames(2);

        Assert.Equal(new[] { "frame 0", "frame 1" }, _steps);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Switching_the_behaviour_off_keeps_its_routines()
    {
        var a = Recorded("a");
        a.StartRoutine(FrameCounter());
        // Contrast this with deactivating the whole object, which ends its routines.
        a.Enabled = false;
        Frames(2);
        Assert.Equal(new[] { "frame 0", "frame 1", "frame 2" }, _steps);
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        var a = Recorded("a", active: false);
        // The log is shared between tests, so it is cleared to make sure that the message found
        // below comes from this start.
        Log.Clear();
        var routine = a.StartRoutine(FrameCounter());
        Frames(2);
        Assert.Empty(_steps);
        // The caller still gets a routine object back, one that is not running, and does not have
        // to deal with null.
        Assert.False(routine.IsRunning);
        Assert.Contains(Log.Lines, l => l.Contains("not started") && l.Contains("a is inactive"));
    }

    IEnumerator Outer()
    {
        _steps.Add("outer begins");
        // Yielding an enumerator makes it a nested routine, whose own waits hold up the outer one
        // too.
        yield return Inner();
        _steps.Add("outer goes on");
    }

    IEnumerator Inner()
    {
        _steps.Add("inner begins");
        yield return Wait.Seconds(0.5f);
        _steps.Add("inner ends");
    }

    [Fact]
    public void A_nested_routine_runs_to_its_end_before_the_outer_one_goes_on()
    {
        var a = Recorded("a");
        a.StartRoutine(Outer());
        // The nested routine also runs to its first yield within StartRoutine, so both entries are
        // there before a frame passes.
        Assert.Equal(new[] { "outer begins", "inner begins" }, _steps);
        // 0.49 seconds fall just short of the inner wait of 0.5, and the next 0.02 carry it past.
        Seconds(0.49f);
        Assert.Equal(2, _steps.Count);
        Seconds(0.02f);
        Assert.Equal(new[] { "outer begins", "inner begins", "inner ends", "outer goes on" }, _steps);
    }

    IEnumerator AwaitOther(Routine other)
    {
        yield return other;
        _steps.Add($"other done at frame {Time.FrameCount}");
    }

    [Fact]
    public void Yielding_a_running_routine_waits_for_it_to_finish()
    {
        var a = Recorded("a");
        var steps = a.StartRoutine(nameof(Recorder.Steps), 3);
        // A handle is passed here, not an enumerator: the awaited routine is already running and
        // stepping by itself, and the waiter only watches for its end.
        a.StartRoutine(AwaitOther(steps));
        Frames(5);
        Assert.Equal(new[] { "other done at frame 3" }, _steps);
    }
}
