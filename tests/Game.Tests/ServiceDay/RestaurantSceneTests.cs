/*
 * Runs the same checks on every restaurant in SceneCatalog.BuiltRestaurants, so a newly built one
 * is covered without a new test. One test opens a first level and compares the scene with its
 * catalogue data; the other wins a last level and taps through to the next restaurant.
 */
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.ServiceDay;

/// <summary>What the shared scene builder gives every built restaurant, and the way from one restaurant to the next.</summary>
public sealed class RestaurantSceneTests : TestBench
{
    public static TheoryData<Restaurant> BuiltRestaurants => new(SceneCatalog.BuiltRestaurants);

    /// <summary>
    /// Burger is left out because no restaurant follows it.
    /// </summary>
    public static TheoryData<Restaurant> BuiltRestaurantsWithANext => new(SceneCatalog.BuiltRestaurants.Where(r => r != Restaurant.Burger));

    [Theory]
    [MemberData(nameof(BuiltRestaurants))]
    public void A_restaurants_first_level_opens_its_own_scene_with_the_shared_counter_and_its_own_data(Restaurant restaurant)
    {
        var data = SceneCatalog.BuiltScene(restaurant);
        var choice = RestaurantChoice.Of(restaurant);
        StartEmpty();
        Game.LoadLevel(choice.Levels[0]);

        Assert.Equal(SceneCatalog.SceneOf(restaurant), Scenes.Active);
        Assert.Equal(restaurant, Kitchens.Present);
        var clock = CustomerHandler._instance;
        Assert.Equal(CustomerHandler.Places, clock.customerPositions.Length);
        Assert.Equal(CustomerHandler.Places, clock.coinImages.Length);
        var customers = Game.All<Customer>();
        Assert.NotEmpty(customers);
        Assert.All(customers, c => Assert.Equal(data.CustomerWaitingTime, c.customerWaitingTime));
        // Targets are looked up by the overall level number, so the list is compared through the
        // restaurant's own levels.
        Assert.Equal(data.LevelTargets, choice.Levels.Select(level => LevelManager._instance.targetScore[level]));
        Assert.Same(UIManager._instance.tutorialPanelBg, Game.Find("tutorialPanelBg").GetComponent<TutorialPanel>());
        // Helpers are there for the controller to show once owned; a new store owns none.
        Assert.All(new[] { "radio", "bell", "whistle", "handcuff" }, helper => Assert.False(Game.IsShown(helper), helper));
    }

    [Theory]
    [MemberData(nameof(BuiltRestaurantsWithANext))]
    public void Next_level_after_a_restaurants_last_level_opens_the_next_restaurant(Restaurant restaurant)
    {
        int last = RestaurantChoice.Of(restaurant).Levels[^1];
        // Adding one relies on the enum listing the restaurants in playing order.
        var next = RestaurantChoice.Of(restaurant + 1);
        StartEmpty();
        Game.LoadLevel(last);
        var day = UIManager._instance;
        // Coins equal to the target are just enough to win the day, which the next button needs.
        day.totalCoins = LevelManager._instance.targetScore[last];
        day.OnGameOver();
        // The game over panel gets two seconds to appear before its button is tapped.
        Game.Advance(2f);

        Game.Tap("nextButton");
        Game.Frames(2);

        Assert.Equal(next.Scene, Scenes.Active);
        Assert.Equal(last + 1, LevelManager.levelNo);
        Assert.Equal(next.Code, MenuManager.envNo);
    }
}
