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

    // A quick drag: the press came while the pointer was still on the item, and by the frame it had moved on.
    [Theory]
    [InlineData(new[] { true }, "down before")]
    [InlineData(new[] { true, false }, "down now, up now")]
    [InlineData(new[] { true, false, true }, "down now, up now, down before")]
    public void A_press_still_held_at_the_read_is_placed_where_the_pointer_was_and_a_whole_click_where_it_is(bool[] events, string changes)
    {
        var button = new PointerButton();
        button.Read(events, Here, There, windowTakesIt: true);
        var expected = changes.Split(", ").Select(c => new PointerChange(c.EndsWith("before") ? Here : There, c.StartsWith("down"))).ToArray();
        Assert.Equal(expected, button.TakeChanges());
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
