using System.Numerics;
using SizzleStreet.Engine;
using SizzleStreet.Engine.RaylibBackend;
using Xunit;

namespace SizzleStreet.Backend.Tests;

public class PointerButtonTests
{
    static readonly Vector2 Here = new(100, 200), There = new(900, 50);

    // Events of one read between two frames: "press" (the window takes it), "press elsewhere" (another window
    // has the focus or the pointer is outside), "release", "release there" (after the pointer left).
    [Theory]
    [InlineData("press, release", "down, up", false)]
    [InlineData("press, release, press, release", "down, up, down, up", false)]
    [InlineData("press, release, press", "down, up, down", true)]
    [InlineData("press elsewhere, release", "", false)]
    [InlineData("press, press, release", "down, up", false)]
    [InlineData("press, release there", "down, up there", false)]
    [InlineData("press", "down", true)]
    public void Every_press_the_window_takes_and_its_release_reach_the_engine_in_order(string events, string changes, bool downAfter)
    {
        var button = new PointerButton();
        foreach (var e in events.Split(", "))
        {
            if (e.StartsWith("press")) button.Press(Here, windowTakesIt: e == "press");
            else button.Release(e.EndsWith("there") ? There : Here);
        }

        var taken = button.TakeChanges() ?? Array.Empty<PointerChange>();
        var expected = changes.Length == 0 ? Array.Empty<PointerChange>() : changes.Split(", ")
            .Select(c => new PointerChange(c.EndsWith("there") ? There : Here, c.StartsWith("down"))).ToArray();
        Assert.Equal(expected, taken);
        Assert.Equal(downAfter, button.Down);
        Assert.Null(button.TakeChanges());
    }

    // The window's top left sits at (300, 100) on the screen, 1280x720; "at" is where the pointer was as an event
    // arrived, in the window's pixels; the pointer is at Here when the frame reads them.
    [Theory]
    [InlineData("press at 900 50", "down at 900 50")] // a script's move and press in one frame, or a quick drag
    [InlineData("press at 900 50, release at 400 600", "down at 900 50, up at 400 600")] // a flick within a frame
    [InlineData("press at 900 50, release at 900 50, press at 10 10", "down at 900 50, up at 900 50, down at 10 10")]
    [InlineData("press at -5 50, release at 900 50", "")] // outside the window's left edge
    [InlineData("press at 900 720", "")] // just below it
    [InlineData("press nowhere", "down here")] // the pointer was on another screen: placed where it is now
    [InlineData("press at 900 50 elsewhere, release at 900 50", "")] // another window has the focus or the pointer
    public void Each_event_is_placed_where_the_pointer_was_as_it_arrived_and_only_presses_inside_a_window_that_takes_them_count(string events, string changes)
    {
        var windowOnScreen = new Vector2(300, 100);
        var read = events.Split(", ").Select(e => new ButtonEvent(e.StartsWith("press"), At(e) is { } at ? at + windowOnScreen : null)).ToList();
        var button = new PointerButton();
        button.Read(read, windowOnScreen, new Vector2(1280, 720), Here, windowTakesPresses: !events.Contains("elsewhere"));

        var expected = changes.Length == 0 ? Array.Empty<PointerChange>() : changes.Split(", ")
            .Select(c => new PointerChange(At(c) ?? Here, c.StartsWith("down"))).ToArray();
        Assert.Equal(expected, button.TakeChanges() ?? Array.Empty<PointerChange>());
    }

    static Vector2? At(string e)
    {
        var words = e.Split(' ');
        int i = Array.IndexOf(words, "at");
        return i < 0 ? null : new Vector2(float.Parse(words[i + 1]), float.Parse(words[i + 2]));
    }

    [Fact]
    public void A_press_held_across_frames_is_released_in_a_later_read()
    {
        var button = new PointerButton();
        button.Press(Here, windowTakesIt: true);
        Assert.Equal(new[] { new PointerChange(Here, true) }, button.TakeChanges());

        // Dragged out of the window and let go there: the window's press still ends.
        button.Press(There, windowTakesIt: false);
        button.Release(There);
        Assert.Equal(new[] { new PointerChange(There, false) }, button.TakeChanges());
        Assert.False(button.Down);
    }
}
