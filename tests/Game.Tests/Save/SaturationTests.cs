using System.Globalization;
using SizzleStreet.Engine;
using SizzleStreet.Game.Tests.ServiceDay;
using Xunit;

namespace SizzleStreet.Game.Tests.Save;

public sealed class SaturationTests : DayBench
{
    const int Top = int.MaxValue;

    static readonly string[] Counters = { StoreKeys.CustomerServed, StoreKeys.Perfectachieved, StoreKeys.CokesServed };

    [Fact]
    public void Balances_counters_and_claims_at_the_top_of_the_range_stay_there_through_a_day_instead_of_wrapping_to_nothing()
    {
        var customer = QuietDay(4, new[] { Orders.COKE }, store: () =>
        {
            ScrambledNumber.Write(StoreKeys.PlateUpgrade, 0);
            foreach (var key in Counters) Prefs.SetInt(key, Top);
        });
        MenuManager.golds = Top - 2;
        MenuManager.totalscore = Top - 10;
        AchievementChild.check_claim = Top;

        // A perfect serve counts a customer, a perfect and a cola, reaches their tiers (each one more to claim)
        // and, at the thousandth customer, adds 5 gold; then the fifth perfect in a row pays a gold more.
        ServeColaByTap(customer);
        customer.GoldAdd();
        Day.totalCoins = 500;
        Day.OnGameOver();
        Game.Advance(2f);

        foreach (var key in Counters) Assert.Equal(Top, Game.GetInt(key));
        Assert.Equal(Top, Game.GetInt(StoreKeys.ClaimValue));
        Assert.Equal(Top, ScrambledNumber.Read(StoreKeys.Golds));
        Assert.Equal(Top, ScrambledNumber.Read(StoreKeys.TotalScore));
        Assert.Equal(Top.ToString(CultureInfo.InvariantCulture), Day.goldText.text);
        Assert.Equal(Top, new SettingsStore(Folder).GetInt(StoreKeys.CustomerServed));
    }

    [Theory]
    [InlineData(Top, 1, Top)]
    [InlineData(Top - 3, 5, Top)]
    [InlineData(Top - 5, 5, Top)]
    [InlineData(int.MinValue, -1, int.MinValue)]
    [InlineData(40, -50, -10)]
    public void The_shared_add_stops_at_either_end_of_the_range(int value, int amount, int expected)
    {
        Assert.Equal(expected, Saturating.Add(value, amount));
    }
}
