using Xunit;

namespace SizzleStreet.Game.Tests.Achievements;

public sealed class RunningCountTests
{
    // Only what a day counts may wait for a later save; what a player owns or has claimed never does.
    [Theory]
    [InlineData(StoreKeys.CustomerServed, true)]
    [InlineData(StoreKeys.PizzaLevel1, true)]
    [InlineData(StoreKeys.ClaimValue, true)]
    [InlineData(StoreKeys.Pizza1Claimed, false)]
    [InlineData(StoreKeys.TotalScore, false)]
    [InlineData(StoreKeys.Golds, false)]
    [InlineData(StoreKeys.Handcuff, false)]
    public void Only_the_days_counts_may_wait_for_a_later_save(string key, bool mayWait) =>
        Assert.Equal(mayWait, AchievementCatalogue.IsRunningCount(key));
}
