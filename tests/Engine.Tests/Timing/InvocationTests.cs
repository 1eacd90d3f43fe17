/*
 * Tests delayed and repeated calls made by method name on a behaviour. Recorded supplies an object
 * whose calls land in the Journal, Frames and Seconds move the clock, and the journal's counts
 * show which calls ran. Delays follow game time, so Time.TimeScale stretches, shortens or stops
 * them.
 */
using SizzleStreet.Engine.Tests.Fixture;
using Xunit;

namespace SizzleStreet.Engine.Tests.Timing;

public class InvocationTests : EngineTest
{
    const string Ping = nameof(Recorder.Ping);

    /// <summary>
    /// One real second is 120 frames. A delay of 0.5 at half speed therefore takes 120 frames, 1 at
    /// double speed takes 60, and a delay of 0 still waits for the next frame.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 60)]
    [InlineData(0.5f, 0.5f, 120)]
    [InlineData(1f, 2f, 60)]
    [InlineData(0f, 1f, 1)]
    public void Invoke_by_name_runs_once_after_its_delay_of_game_time(float delay, float timeScale, int frame)
    {
        var a = Recorded("a");
        Time.TimeScale = timeScale;
        a.Invoke(Ping, delay);

        Frames(frame - 1);
        Assert.Equal(0, Journal.Count("a.Ping"));
        Assert.True(a.IsInvoking(Ping));
        Frames(1);
        Assert.Equal(1, Journal.Count("a.Ping"));
        Assert.False(a.IsInvoking(Ping));
        Frames(240);
        Assert.Equal(1, Journal.Count("a.Ping"));
    }

    [Fact]
    public void Pause_holds_an_invocation_and_resuming_runs_it_after_the_rest_of_its_delay()
    {
        var a = Recorded("a");
        a.Invoke(Ping, 1f);
        Seconds(0.5f);
        Time.TimeScale = 0;
        Seconds(5f);
        Assert.Equal(0, Journal.Count("a.Ping"));

        Time.TimeScale = 1;
        // The half second before the pause counts: 0.5 + 0.49 falls just short of the delay, and
        // 0.02 more passes it.
        Seconds(0.49f);
        Assert.Equal(0, Journal.Count("a.Ping"));
        Seconds(0.02f);
        Assert.Equal(1, Journal.Count("a.Ping"));
    }

    /// <summary>
    /// The first case runs at 0.25, 0.75 and 1.25. The second runs at 0, 0.25, 0.5, 0.75 and 1, the
    /// last one right at the end of the time. The third stops before its first run.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.5f, 1.5f, 3)]
    [InlineData(0f, 0.25f, 1f, 5)]
    [InlineData(1f, 1f, 0.9f, 0)]
    public void InvokeRepeating_runs_at_its_delay_then_every_rate_seconds(float delay, float rate, float seconds, int times)
    {
        var a = Recorded("a");
        a.InvokeRepeating(Ping, delay, rate);
        Seconds(seconds);
        Assert.Equal(times, Journal.Count("a.Ping"));
        Assert.True(a.IsInvoking(Ping));
    }

    [Fact]
    public void InvokeRepeating_stands_still_while_paused()
    {
        var a = Recorded("a");
        a.InvokeRepeating(Ping, 0.1f, 0.1f);
        Time.TimeScale = 0;
        Seconds(2f);
        Assert.Equal(0, Journal.Count("a.Ping"));
    }

    [Fact]
    public void CancelInvoke_by_name_stops_only_that_name_and_without_a_name_stops_all()
    {
        var a = Recorded("a");
        a.InvokeRepeating(Ping, 0.1f, 0.1f);
        a.InvokeRepeating(nameof(Recorder.Pong), 0.1f, 0.1f);
        // This single call is due at 5 seconds, within the 6 that follow the cancel, so the
        // unchanged count shows that it was cancelled together with the repeating one.
        a.Invoke(Ping, 5f);
        Seconds(0.35f);
        Assert.Equal(3, Journal.Count("a.Ping"));

        a.CancelInvoke(Ping);
        Seconds(6f);
        Assert.Equal(3, Journal.Count("a.Ping"));
        Assert.False(a.IsInvoking(Ping));
        // Pong has run every tenth of a second for 0.35 + 6 seconds, which makes 63 runs.
        Assert.Equal(63, Journal.Count("a.Pong"));

        var b = Recorded("b");
        b.InvokeRepeating(Ping, 0.1f, 0.1f);
        b.Invoke(Ping, 0.5f);
        b.CancelInvoke();
        Seconds(1f);
        Assert.Equal(0, Journal.Count("b.Ping"));
    }

    [Fact]
    public void Invocations_go_on_while_the_object_is_inactive_and_end_with_its_destruction()
    {
        var a = Recorded("a");
        a.InvokeRepeating(Ping, 0.1f, 0.1f);
        a.GameObject.SetActive(false);
        // Runs fall due at 0.1 and 0.2 seconds, both while the object is inactive.
        Seconds(0.25f);
        Assert.Equal(2, Journal.Count("a.Ping"));

        GameObject.Destroy(a.GameObject);
        Seconds(1f);
        Assert.Equal(2, Journal.Count("a.Ping"));
    }
}
