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

    // Menu, restaurants, the hub with its first-visit hint, the days: each Enter goes on to the next day to play.
    [Theory]
    [InlineData(0, false, 1)]
    [InlineData(3, false, 4)]
    [InlineData(10, true, 20)]
    public void From_the_menu_Enter_alone_reaches_the_next_day_to_play(int standDaysCleared, bool noodlesOpen, int level)
    {
        StartMenu();
        ScrambledNumber.Write(StoreKeys.Levels("US"), standDaysCleared);
        if (noodlesOpen)
        {
            Game.SetInt(StoreKeys.ChinaOpen, 1);
            ScrambledNumber.Write(StoreKeys.Levels("China"), 9);
        }
        // Left from the tests before: no day is chosen yet.
        LevelManager.levelNo = 0;
        for (int i = 0; i < 6 && LevelManager.levelNo == 0; i++)
        {
            Press(Key.Enter);
            Game.Advance(1f);
        }
        Assert.Equal(level, LevelManager.levelNo);
    }

    [Fact]
    public void Enter_on_the_menus_quit_question_stays_as_Esc_does()
    {
        StartMenu();
        Press(Key.Back);
        Game.Advance(0.5f);
        Assert.True(Game.IsShown("exitNo"));
        Press(Key.Enter);
        Game.Advance(0.5f);
        Assert.False(Game.IsShown("exitNo"));
        Assert.False(Core.QuitRequested);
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
    [Fact]
    public void The_focus_frame_hides_under_a_panel_and_goes_when_the_mouse_is_taken_again()
    {
        StartMenu();
        ArrowTo("settingsButton", Key.Up, Key.Right);
        var settings = PanelKeys.Focused;
        Assert.True(FocusRing.On(settings));

        Game.Find("playButton").GetComponent<UiButton>().Click();
        Game.Advance(1f);
        Assert.False(FocusRing.On(settings), "a panel covers it");
        Press(Key.Back);
        Game.Advance(1f);
        Assert.True(FocusRing.On(settings), "shown again once the panel is gone");

        // A click on the street, where nothing is to be pressed.
        var street = Viewport.ScreenSize * new System.Numerics.Vector2(0.5f, 0.97f);
        Game.PointerDown(street.X, street.Y);
        Game.PointerUp(street.X, street.Y);
        Game.Advance(0.5f);
        Assert.False(FocusRing.On(settings));
        Assert.Null(Game.Find("keyFocus"));
    }

    [Theory]
    [InlineData("menu", "settingsButton", true)]
    [InlineData("menu", "exitButton", true)]
    [InlineData("menu", "playButton", false)]
    [InlineData("day", "pauseButton", true)]
    public void The_focus_frame_follows_the_buttons_outline_and_stays_inside_the_window(string scene, string name, bool round)
    {
        if (scene == "menu") StartMenu();
        else
        {
            OpenDay(4);
            Game.Advance(2f);
        }
        var button = Game.Find(name).GetComponent<UiButton>();
        // Drawn in a taller window, with sky above the play area, then the window goes back to 16:9 and its edge
        // comes nearer.
        var window = Game.Platform.ScreenSize;
        Game.Platform.ScreenSize = new System.Numerics.Vector2(window.X, window.Y * 1.3f);
        Game.Frames(1);
        FocusRing.Show(button);
        Game.Frames(1);
        Game.Platform.ScreenSize = window;
        Game.Frames(2);
        Assert.True(FocusRing.On(button));

        var centre = button.GetComponent<UiGraphic>().CanvasRect.Centre;
        var bars = button.GameObject.FindDeep("keyFocus").GetComponentsInChildren<UiImage>();
        var topLeft = Viewport.ScreenToCanvas(System.Numerics.Vector2.Zero);
        var bottomRight = Viewport.ScreenToCanvas(Viewport.ScreenSize);
        foreach (var bar in bars)
        {
            // How far the turned bar reaches each way.
            var (at, half) = bar.CanvasRect;
            float turn = bar.GameObject.WorldAngle * MathF.PI / 180f, cos = MathF.Abs(MathF.Cos(turn)), sin = MathF.Abs(MathF.Sin(turn));
            float reachX = half.X * cos + half.Y * sin, reachY = half.X * sin + half.Y * cos;
            Assert.InRange(at.X - reachX, topLeft.X, bottomRight.X);
            Assert.InRange(at.X + reachX, topLeft.X, bottomRight.X);
            Assert.InRange(at.Y - reachY, bottomRight.Y, topLeft.Y);
            Assert.InRange(at.Y + reachY, bottomRight.Y, topLeft.Y);
        }
        // On a round button every piece of the frame lies on one circle around it; on the others it has straight sides.
        var distances = bars.Select(b => System.Numerics.Vector2.Distance(b.CanvasRect.Centre, centre)).ToList();
        Assert.Equal(round, distances.Max() - distances.Min() < 1f);
    }
}
