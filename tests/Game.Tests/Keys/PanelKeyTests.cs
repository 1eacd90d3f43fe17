using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.Keys;

/// <summary>Buttons by keyboard: the focus the arrows move and show, Space and Enter, and Esc as before.</summary>
public sealed class PanelKeyTests : KeyDay
{
    void StartMenu()
    {
        Log.Echo = false;
        Game = GameDriver.Start(Folder, 1, MenuScene.Name);
        Game.Advance(1f);
    }

    string FocusedName => PanelKeys.Focused?.GameObject.Name;

    /// <summary>Presses each arrow in turn, up to six times, until the named button has the focus.</summary>
    void ArrowTo(string button, params Key[] arrows)
    {
        foreach (var arrow in arrows)
            for (int i = 0; i < 6 && FocusedName != button; i++) Press(arrow);
        Assert.Equal(button, FocusedName);
    }

    [Fact]
    public void On_the_menu_Enter_presses_the_default_button_and_Esc_closes_what_it_opened()
    {
        StartMenu();
        Press(Key.Enter);
        Game.Advance(0.5f);
        Assert.True(Game.IsShown("usCard"), "play opens the restaurants");
        Assert.DoesNotContain(PanelKeys.Pressable(), b => b.GameObject.Name == "playButton");

        Press(Key.Back);
        Game.Advance(0.5f);
        Assert.False(Game.IsShown("usCard"));
    }

    [Fact]
    public void The_arrows_move_a_shown_focus_between_the_buttons_a_pointer_could_press_and_Space_presses_it()
    {
        StartMenu();
        Press(Key.Down);
        Assert.Equal("playButton", FocusedName);
        Assert.True(FocusRing.On(PanelKeys.Focused));

        ArrowTo("settingsButton", Key.Up, Key.Left, Key.Right);
        Assert.True(FocusRing.On(PanelKeys.Focused));
        Assert.False(FocusRing.On(Game.Find("playButton").GetComponent<UiButton>()));
        Press(Key.Space);
        Game.Advance(0.5f);
        Assert.True(Game.IsShown("settingsBoard"));

        // Under the panel nothing has the focus; the panel's own buttons take it.
        Assert.Null(PanelKeys.Focused);
        Press(Key.Down);
        Assert.StartsWith("settings", FocusedName);
        string first = FocusedName;
        Press(Key.Down);
        Assert.NotEqual(first, FocusedName);

        Press(Key.Back);
        Game.Advance(0.5f);
        Assert.False(Game.IsShown("settingsBoard"));
    }

    [Fact]
    public void In_a_day_P_pauses_Enter_goes_on_and_Space_continues_a_hint_that_waits_for_a_tap()
    {
        // A helper's explanation, due on this day, waits for a tap.
        OpenDay(5, beforeTheDay: g =>
        {
            g.SetInt(StoreKeys.Bell, 1);
            g.SetInt(StoreKeys.BellsTut, 1);
        });
        RunUntil(() => TutorialPanel.HintWaitsForATap, 10f, "a hint waits for a tap");
        string hint = KitchenHint + "|" + ScreenHint;
        Press(Key.Space);
        Game.Advance(0.5f);
        Assert.True(!TutorialPanel.HintWaitsForATap || hint != KitchenHint + "|" + ScreenHint, $"still waiting: {hint}");

        Dispose();
        OpenDay(4);
        Game.Advance(5f);
        Press(Key.Pause);
        Assert.True(Day.Pausepanel.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Press(Key.Enter);
        Assert.False(Day.Pausepanel.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }
}
