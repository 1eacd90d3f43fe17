/*
 * Checks the two loading screens, Loader for scenes and Loader2 for the achievements panel. Both
 * advance by frames, so the tests step exact frame counts to catch the last one before the
 * hand-over and the one that makes it. Each also picks a tip when shown, which is tested by
 * showing both many times over.
 */
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.Menu;

public sealed class LoaderTests : MenuTestGame
{
    [Fact]
    public void The_restaurant_loading_screen_loads_its_scene_once_after_99_frames_and_then_goes()
    {
        StartMenu();
        Scenes.Register("ItalyScene", () => Build.Node("standInKitchen"));
        int loads = 0;
        // Subscribed after the menu has started, so the menu's own load is not counted.
        Scenes.Loaded += _ => loads++;
        // The target is set before the screen is shown, as the screen takes its scene from this
        // static field.
        Loader.levelToLoad = "ItalyScene";

        MenuManager._instance.loader.SetActive(true);
        Game.Frames(98);
        Assert.Equal(MenuScene.Name, Scenes.Active);
        Game.Frames(1);
        Assert.Equal("ItalyScene", Scenes.Active);
        Assert.True(Game.IsShown("loader"));
        // The loader is still up on the frame that switches scenes. These extra frames give it
        // time to go and would expose a second load.
        Game.Frames(60);

        Assert.Equal(1, loads);
        Assert.Null(Game.Find("loader"));
    }

    [Fact]
    public void A_tip_of_each_loading_screen_is_drawn_uniformly_and_shown_as_its_text()
    {
        StartMenu();
        var loader = MenuManager._instance.loader.GetComponent<Loader>();
        var loader2 = MenuManager._instance.loader2.GetComponent<Loader2>();
        // Rows are the two screens, Loader then Loader2, and columns are the eight tips.
        var counts = new int[2, 8];
        const int Showings = 1600;

        for (int i = 0; i < Showings; i++)
        {
            // No frame runs between showing and hiding, so the bar stays at its starting 0.01 and
            // no load begins.
            loader.gameObject.SetActive(true);
            Assert.Equal(Loader.Tips[loader.rand], loader.loader_text.text);
            Assert.Equal(0.01f, loader.loader.value);
            counts[0, loader.rand]++;
            loader.gameObject.SetActive(false);
            loader2.gameObject.SetActive(true);
            Assert.Equal(Loader2.Tips[loader2.rand], loader2.loader_text.text);
            counts[1, loader2.rand]++;
            loader2.gameObject.SetActive(false);
        }

        // Chi-square with 7 degrees of freedom: 24.3 is exceeded by chance once in a thousand runs.
        for (int list = 0; list < 2; list++)
        {
            double expected = Showings / 8.0, chi = 0;
            // Each tip is expected 1600 / 8 = 200 times, so one drawn 230 times adds 30² / 200 =
            // 4.5 to the sum.
            for (int tip = 0; tip < 8; tip++) chi += Math.Pow(counts[list, tip] - expected, 2) / expected;
            Assert.InRange(chi, 0, 24.3);
        }
    }

    [Fact]
    public void The_achievements_loading_screen_fills_in_60_frames_then_hands_over_to_the_menu()
    {
        StartMenu();
        Resources.RegisterPanel(AchievementsPanel.Name, () => Build.Node("standInAchievements"));

        Game.Tap("achievementsButton");
        Assert.True(Game.IsShown("loader2"));
        Game.Frames(58);
        Assert.True(Game.IsShown("loader2"));
        Game.Frames(1);

        Assert.False(Game.IsShown("loader2"));
        Assert.Same(Game.Find("menu"), Game.Find("standInAchievements").Parent);
    }
}
