/*
 * Drives the menu's exit question from both of its ways in, the back key and the exit button, and
 * reads the answer from two places: whether an ExitPanel still exists and whether
 * Core.QuitRequested was set.
 */
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.Menu;

public sealed class ExitPanelTests : MenuTestGame
{
    // Mended: the back key no longer stacks a new exit panel at every press; a second press answers "stay".
    [Fact]
    public void The_back_key_opens_the_exit_panel_a_second_press_closes_it_and_no_removes_only_the_panel_answered()
    {
        StartMenu();

        Game.PressKey(Key.Back);
        var panel = Assert.Single(Game.All<ExitPanel>());
        // The first panel is kept in a variable so that this press is seen to destroy that very
        // panel, not swap it for another.
        Game.PressKey(Key.Back);
        Game.Frames(1);
        Assert.True(panel.gameObject.IsDestroyed);
        Assert.Empty(Game.All<ExitPanel>());
        Assert.False(Core.QuitRequested);

        Game.PressKey(Key.Back);
        Game.Tap("exitNo");
        Game.Frames(1);
        Assert.Empty(Game.All<ExitPanel>());
        Assert.False(Core.QuitRequested);
    }

    [Fact]
    public void The_exit_button_asks_first_and_yes_quits_the_game()
    {
        StartMenu();

        Game.Tap("exitButton");
        Assert.Single(Game.All<ExitPanel>());
        Assert.False(Core.QuitRequested);

        Game.Tap("exitYes");
        Assert.True(Core.QuitRequested);
    }
}
