/*
 * Plays the last two Aus days of the burger restaurant and taps the next button after each. Level
 * 39 leads on to level 40 in the same scene, and level 40 to the first scene of the catalog, with
 * the menu in it.
 */
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.BurgerRestaurant;

public class LastLevelsTests : BurgerGrill
{
    void PassTheDay()
    {
        WaitForFreePlay();
        // Coins equal to the target make the day count as won without serving anyone.
        Day.totalCoins = UIManager.Target;
        Day.OnGameOver();
        Game.Advance(2f);
    }

    [Fact]
    public void Next_after_the_ninth_burger_day_opens_the_tenth_and_after_the_last_level_the_first_scene_of_the_list()
    {
        OpenDay(level: 39);
        PassTheDay();
        Assert.Equal(9, Scrambled(StoreKeys.AusLevels));
        Game.Tap("nextButton");
        Game.Frames(2);
        Assert.Equal(40, LevelManager.levelNo);
        Assert.Equal("Aus", MenuManager.envNo);
        Assert.Equal(AustraliaScene.Name, Scenes.Active);

        PassTheDay();
        Assert.Equal(10, Scrambled(StoreKeys.AusLevels));
        Game.Tap("nextButton");
        Game.Frames(2);
        Assert.Equal(41, LevelManager.levelNo);
        Assert.Equal(SceneCatalog.First, Scenes.Active);
        Assert.NotNull(Game.Find("menu"));
    }
}
