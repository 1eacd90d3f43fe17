/*
 * Follows a day at the hot dog stand from the menu to the result panel and out again by its next,
 * restart and menu buttons. PlayFromMenu walks in through the real panels, and EndDay sets the
 * coins and calls OnGameOver in place of serving customers. Next and restart load the same scene
 * again, so the tests keep the old UIManager instance and compare it with the new one to prove
 * that a new day began.
 */
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.Menu;

public sealed class ResultPanelTests : MenuTestGame
{
    /// <summary>From the menu through the level panel and the loading screen into the hot dog stand.</summary>
    void PlayFromMenu(int level)
    {
        StartMenu();
        // With level - 1 cleared, the wanted level is the next to play and its button is open.
        SetScrambled("USLevels", level - 1);
        OpenLevels("us");
        Game.Tap("level" + level);
        Game.Advance(1f);
    }

    /// <summary>The clock has run out with this much collected; the result panel comes up.</summary>
    void EndDay(int coins)
    {
        UIManager._instance.totalCoins = coins;
        UIManager._instance.OnGameOver();
        // The wait also outlasts the short time in which the new panel ignores taps.
        Game.Advance(2f);
    }

    /// <summary>
    /// Read afresh at each use, so it follows levelNo and changes once the next level has begun.
    /// </summary>
    static int Target => LevelManager._instance.targetScore[LevelManager.levelNo];

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(10)]
    public void A_chosen_hot_dog_level_reaches_the_stand_with_its_level_number(int level)
    {
        PlayFromMenu(level);

        Assert.Equal(US_Scene.Name, Scenes.Active);
        Assert.Equal(level, LevelManager.levelNo);
        Assert.NotNull(UIManager._instance);
        Assert.Null(MenuManager._instance);
        Assert.False(Game.IsShown("loader"));
        // The menu's loading screen is gone, and the one Loader left belongs to the kitchen.
        Assert.Same(UIManager._instance.loader, Assert.Single(Game.All<Loader>()).gameObject);
        var context = Assert.Single(Game.All<LevelManager>());
        Assert.Equal(LevelTargets.All(), context.targetScore);
    }

    [Fact]
    public void Next_level_after_a_passed_day_plays_the_following_level()
    {
        PlayFromMenu(4);
        var day = UIManager._instance;
        EndDay(Target);

        Game.Tap("nextButton");
        Game.Frames(2);

        Assert.Equal(US_Scene.Name, Scenes.Active);
        Assert.Equal(5, LevelManager.levelNo);
        Assert.NotSame(day, UIManager._instance);
        // Three levels were stored as cleared before the day, and passing level 4 raises that to
        // 4.
        Assert.Equal(4, Scrambled("USLevels"));
    }

    [Fact]
    public void A_tap_meant_for_the_counter_as_the_result_panel_comes_up_presses_none_of_its_buttons()
    {
        PlayFromMenu(4);
        var day = UIManager._instance;
        day.totalCoins = Target;
        day.OnGameOver();
        // EndDay is not used here because its wait would let the buttons answer. These taps come
        // with no time passed since the panel appeared.
        Game.Tap("achievementsButton");
        Game.Tap("restartButton");
        Game.Frames(2);
        Assert.True(Game.IsShown("gameOverPanel"));
        Assert.Null(Game.Find(AchievementsPanel.Name));
        Assert.Same(day, UIManager._instance);

        // A moment later the panel has been seen, and its buttons answer.
        Game.Advance(PressGuard.DefaultSeconds);
        Game.Tap("restartButton");
        Game.Frames(2);
        Assert.NotSame(day, UIManager._instance);
    }

    [Fact]
    public void Restart_plays_the_same_level_again()
    {
        PlayFromMenu(2);
        var day = UIManager._instance;
        EndDay(0);

        Game.Tap("restartButton");
        Game.Frames(2);

        Assert.Equal(US_Scene.Name, Scenes.Active);
        Assert.Equal(2, LevelManager.levelNo);
        Assert.NotSame(day, UIManager._instance);
    }

    [Fact]
    public void The_menu_button_goes_back_through_the_loading_screen_to_a_menu_that_shows_what_the_day_earned()
    {
        PlayFromMenu(3);
        int coinsBefore = MenuManager.totalscore;
        EndDay(Target + 7);
        // Time is stopped on purpose, to show that the menu button sets it running again.
        Time.TimeScale = 0f;

        Game.Tap("menuButton");

        Assert.Equal(1f, Time.TimeScale);
        Assert.True(Game.IsShown("loader"));
        Assert.Equal(MenuScene.Name, Loader.levelToLoad);
        // The kitchen still stands after 97 frames and the next one switches to the menu. One more
        // frame lets the menu start, which sets its instance and texts.
        Game.Frames(97);
        Assert.Equal(US_Scene.Name, Scenes.Active);
        Game.Frames(1);
        Assert.Equal(MenuScene.Name, Scenes.Active);
        Game.Frames(1);
        Assert.NotNull(MenuManager._instance);
        Assert.Equal((coinsBefore + Target + 7).ToString(), Game.Text("menuCoinsText"));

        // The day cleared level 3, so it is ticked, level 4 is now open and level 5 stays locked.
        OpenLevels("us");
        Assert.True(Game.IsShown("level3Tick"));
        Assert.False(Game.IsShown("level4Lock"));
        Assert.True(Game.IsShown("level5Lock"));
    }
}
