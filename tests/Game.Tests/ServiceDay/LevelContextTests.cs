/*
 * Checks how level numbers map to restaurants and how the single LevelManager behaves across scene
 * loads. The mapping is tested on static methods alone, while the other tests start a game and
 * read the shared level number and instance.
 */
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.ServiceDay;

public sealed class LevelContextTests : DayBench
{
    /// <summary>
    /// Levels come in tens counted from 1, so 20 is still the tenth noodle level. Level 41 lies
    /// past the last ten: it stays with Burger but counts as 1 within it.
    /// </summary>
    [Theory]
    [InlineData(1, Restaurant.HotDog, 1)]
    [InlineData(10, Restaurant.HotDog, 10)]
    [InlineData(11, Restaurant.Noodles, 1)]
    [InlineData(20, Restaurant.Noodles, 10)]
    [InlineData(21, Restaurant.Pizza, 1)]
    [InlineData(30, Restaurant.Pizza, 10)]
    [InlineData(31, Restaurant.Burger, 1)]
    [InlineData(40, Restaurant.Burger, 10)]
    [InlineData(41, Restaurant.Burger, 1)]
    public void The_tenth_level_of_each_restaurant_is_its_own_and_not_the_first_of_the_next(int levelNo, Restaurant restaurant, int within)
    {
        Assert.Equal(restaurant, LevelManager.RestaurantOf(levelNo));
        Assert.Equal(within, LevelManager.LevelWithinRestaurant(levelNo));
    }

    [Fact]
    public void A_restaurant_scene_opened_directly_plays_the_first_noodle_level()
    {
        StartEmpty();
        Assert.Equal(11, LevelManager.levelNo);
    }

    [Fact]
    public void The_first_level_context_outlives_scene_loads_and_a_later_one_removes_itself()
    {
        StartDay(4);
        var first = LevelManager._instance;
        var targets = first.targetScore;
        Assert.Equal(120, Time.TargetFrameRate);
        Assert.Contains("interstitial advert at place 0", Log.Lines);

        // Loading the scene again brings a second context, which must go while the first keeps its
        // targets.
        Game.LoadScene(US_Scene.Name);
        Game.Frames(2);

        Assert.Same(first, LevelManager._instance);
        Assert.Same(targets, LevelManager._instance.targetScore);
        Assert.Single(Game.All<LevelManager>(), l => !l.gameObject.IsDestroyed);
        Assert.False(first.gameObject.IsDestroyed);
    }
}
