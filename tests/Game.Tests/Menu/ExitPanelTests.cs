using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.Menu;

public sealed class ExitPanelTests : MenuTestGame
{
    [Fact]
    public void The_back_key_opens_a_new_exit_panel_on_each_press_and_no_removes_only_the_panel_answered()
    {
        StartMenu();

        Game.PressKey(Key.Back);
        Game.PressKey(Key.Back);
        Game.PressKey(Key.Back);
        var panels = Game.All<ExitPanel>();
        Assert.Equal(3, panels.Count);

        Game.Tap("exitNo");
        Game.Frames(1);

        var left = Game.All<ExitPanel>();
        Assert.Equal(panels.Take(2), left);
        Assert.True(Game.IsShown("exitNo"));
        Assert.False(Core.QuitRequested);

        left[0].Not_Exit();
        Game.Frames(1);
        Assert.Equal(new[] { panels[1] }, Game.All<ExitPanel>());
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
