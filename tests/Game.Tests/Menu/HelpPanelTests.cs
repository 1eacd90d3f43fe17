/*
 * Samples the help panel at set times and compares what it shows with a table. Phase turns the
 * visible picture and caption into a short text, and CheckTheLoop steps the clock through Loop
 * comparing the two. The test runs that check twice, with a close in the middle of a round between
 * them.
 */
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.Menu;

public sealed class HelpPanelTests : MenuTestGame
{
    /// <summary>Which picture and which caption show: "1"/"2" and "tap"/"drag".</summary>
    string Phase() =>
        (Game.IsShown("tutorialImage1") ? "1" : "") + (Game.IsShown("tutorialImage2") ? "2" : "") + " " +
        (Game.IsShown("tutorialTap") ? "tap" : "") + (Game.IsShown("tutorialDrag") ? "drag" : "");

    /// <summary>Seconds after opening and what shows then, over two rounds of the 4.4 s loop.</summary>
    static readonly (float At, string Shows)[] Loop =
    {
        (0.1f, "1 tap"), (1.25f, "1 tap"), (1.35f, "2 tap"), (2.45f, "2 tap"), (2.55f, "2 drag"), (3.05f, "2 drag"),
        (3.15f, "1 drag"), (4.35f, "1 drag"), (4.45f, "1 tap"), (5.75f, "2 tap"), (6.95f, "2 drag"), (7.55f, "1 drag"), (8.85f, "1 tap"),
    };

    void CheckTheLoop()
    {
        float now = 0;
        foreach (var (at, shows) in Loop)
        {
            // The table counts from the opening, so only the difference is advanced: from 0.1 to
            // 1.25 is 1.15 s.
            Game.Advance(at - now);
            now = at;
            Assert.True(shows == Phase(), $"at {at} s: {Phase()}, not {shows}");
        }
    }

    [Fact]
    public void The_help_panel_loops_its_pictures_and_captions_every_4_4_seconds_and_starts_afresh_when_opened_again()
    {
        StartMenu();
        var callForHelp = Game.Find("helpButton").GetComponent<TweenScale>();
        Assert.True(callForHelp.Enabled);

        Game.Tap("helpButton");
        Assert.False(callForHelp.Enabled);
        Assert.True(Game.Find("tutorialHand").GetComponent<TweenPosition>().Enabled);
        Game.Frames(1);
        CheckTheLoop();

        // The check ended at 8.85 s, so this closes the panel about 0.75 s into the third round. A
        // loop that resumed there would already show picture 2 at the 1.25 s sample.
        Game.Advance(0.7f);
        Game.PressKey(Key.Back);
        Assert.False(Game.IsShown("tutorialPanel"));
        Game.Advance(1f);
        Game.Tap("helpButton");
        Game.Frames(1);
        CheckTheLoop();
    }
}
