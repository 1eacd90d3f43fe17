/*
 * Checks the ten level buttons of a restaurant: how they look for a given progress, whether they
 * react, and where a tap leads. The first test sets MenuManager.envNo and shows the panel
 * directly, while the others walk there through OpenLevels. Progress is stored encrypted under the
 * restaurant's code plus "Levels", and stars are plain integers under the code plus "Stars" and
 * the level.
 */
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.Menu;

public sealed class LevelPanelTests : MenuTestGame
{
    /// <summary>Per level button 1–10: T cleared (ticked, open), o the next to play, L locked; * star shown, - none.</summary>
    [Theory]
    [InlineData("US", 0, new int[0], "oLLLLLLLLL", "----------")]
    [InlineData("US", 3, new[] { 2, 3 }, "TTToLLLLLL", "-**-------")]
    [InlineData("US", 9, new[] { 1, 9 }, "TTTTTTTTTo", "*-------*-")]
    [InlineData("US", 10, new[] { 10 }, "TTTTTTTTTT", "---------*")]
    [InlineData("China", 1, new[] { 1 }, "ToLLLLLLLL", "*---------")]
    [InlineData("Aus", 25, new int[0], "TTTTTTTTTT", "----------")]
    public void Level_buttons_follow_the_stored_progress_and_stars(string envNo, int cleared, int[] starred, string expected, string stars)
    {
        StartMenu();
        SetScrambled(envNo + "Levels", cleared);
        foreach (int level in starred) Game.SetInt(envNo + "Stars" + level, 1);
        // No case runs Italy or expects a star on level 5, so a panel that read another
        // restaurant's stars would fail here.
        Game.SetInt("ItalyStars5", 1);
        MenuManager.envNo = envNo;

        MenuManager._instance.levelPanel.SetActive(true);
        Game.Frames(1);

        // A tick is looked for before a lock, and a button with neither counts as the next to
        // play. Three cleared levels give "TTToLLLLLL".
        var shown = string.Concat(Enumerable.Range(1, 10).Select(n =>
            Game.IsShown($"level{n}Tick") ? 'T' : Game.IsShown($"level{n}Lock") ? 'L' : 'o'));
        var shownStars = string.Concat(Enumerable.Range(1, 10).Select(n => Game.IsShown($"level{n}Star") ? '*' : '-'));
        var reacts = string.Concat(Game.All<OpenLevel>().OrderBy(l => l.myLevel).Select(l => l.button.Interactable ? 'y' : 'n'));
        Assert.Equal(expected, shown);
        Assert.Equal(stars, shownStars);
        // Cleared and next levels must react and locked ones must not, so "TTToLLLLLL" becomes
        // "yyyynnnnnn".
        Assert.Equal(expected.Replace('T', 'y').Replace('o', 'y').Replace('L', 'n'), reacts);
        Assert.All(Game.All<OpenLevel>(), l => Assert.Equal(envNo + "Stars", l.myName));
    }

    [Fact]
    public void A_tap_on_a_locked_level_does_nothing()
    {
        StartMenu();
        SetScrambled("USLevels", 3);
        OpenLevels("us");

        // With three levels cleared, level 4 is the next to play and level 5 the first locked one.
        Game.Tap("level5");
        Game.Advance(2f);

        Assert.Equal(MenuScene.Name, Scenes.Active);
        // The hot dog levels are numbered 1 to 10, so a tap that had worked would have left 5
        // here.
        Assert.Equal(11, LevelManager.levelNo);
        Assert.False(Game.IsShown("loader"));
    }

    /// <summary>
    /// Level numbers run on across the restaurants, ten to each: China's button 1 is 11, Italy's
    /// button 4 is 24 and Australia's button 10 is 40.
    /// </summary>
    [Theory]
    [InlineData("china", "ChinaOpen", 1, "ChinaScene", 11)]
    [InlineData("italy", "ItalyOpen", 4, "Italy_Scene", 24)]
    [InlineData("aus", "AusOpen", 10, "AustraliaScene", 40)]
    public void A_chosen_level_sets_the_level_number_and_loads_its_restaurant_through_the_loading_screen(
        string card, string openKey, int button, string scene, int levelNo)
    {
        StartMenu();
        // A kitchen not built yet gets a stand-in scene, so every restaurant's levels can be chosen.
        if (!Scenes.Exists(scene)) Scenes.Register(scene, () => Build.Node("standInKitchen"));
        Game.SetInt(openKey, 1);
        // Ten cleared levels leave no button locked, so any of them can be tapped.
        SetScrambled(RestaurantChoice.All.Single(r => r.Scene == scene).Code + "Levels", 10);
        OpenLevels(card);

        Game.Tap("level" + button);

        Assert.Equal(levelNo, LevelManager.levelNo);
        Assert.Equal(scene, Loader.levelToLoad);
        Assert.True(Game.IsShown("loader"));
        Assert.Equal(MenuScene.Name, Scenes.Active);
        Game.Advance(1f);
        Assert.Equal(scene, Scenes.Active);
        Assert.True(Game.Find("standInKitchen") != null || Game.Find("world") != null, "the restaurant's scene is built");
        Assert.Null(Game.Find("menu"));
    }

    [Fact]
    public void The_level_panels_cross_brings_the_restaurant_panel_back()
    {
        StartMenu();
        OpenLevels("us");

        Game.Tap("levelClose");
        Game.Advance(1f);

        Assert.False(Game.IsShown("levelPanel"));
        Assert.True(Game.IsShown("envBoard"));
    }
}
