/*
 * Checks the text TimerValue writes for the seconds left. The handler is built by hand on an
 * inactive object, with only the text field it needs, so no day has to run.
 */
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.ServiceDay;

public sealed class ClockTextTests : TestBench
{
    /// <summary>
    /// Fractions are dropped, not rounded: 119.5 shows 01:59, and 0.4 already shows 00:00.
    /// </summary>
    [Theory]
    [InlineData(120f, "02:00")]
    [InlineData(119.5f, "01:59")]
    [InlineData(110f, "01:50")]
    [InlineData(65f, "01:05")]
    [InlineData(60.2f, "01:00")]
    [InlineData(59.9f, "00:59")]
    [InlineData(10f, "00:10")]
    [InlineData(9.5f, "00:09")]
    [InlineData(0.4f, "00:00")]
    public void The_clock_shows_minutes_and_seconds_left_rounded_down(float secondsLeft, string shown)
    {
        StartEmpty();
        var clock = new GameObject("clock");
        clock.SetActive(false);
        var handler = clock.AddComponent<CustomerHandler>();
        handler.timerText = new GameObject("timerText", clock).AddComponent<TextMesh>();

        handler.gameTimer = secondsLeft;
        handler.TimerValue();

        Assert.Equal(shown, handler.timerText.text);
    }
}
