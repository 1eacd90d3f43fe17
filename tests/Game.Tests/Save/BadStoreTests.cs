/*
 * Starts a day on a store filled with malformed values, serves one cola, and checks that upgrades
 * and counters fall back to usable numbers and that counting goes on from there.
 */
using SizzleStreet.Engine;
using SizzleStreet.Game.Tests.ServiceDay;
using Xunit;

namespace SizzleStreet.Game.Tests.Save;

public sealed class BadStoreTests : DayBench
{
    [Fact]
    public void A_day_on_a_store_full_of_wrong_values_reads_them_as_zero_and_plays_on()
    {
        var customer = QuietDay(4, new[] { Orders.COKE }, store: () =>
        {
            Prefs.SetString("PlateUpgrade", "kxm");
            Prefs.SetString("USCokeUpgrade", "a-b-c-d");
            Prefs.SetInt("GrillsUpgrade", 2);
            // Has four parts between dashes, like a properly scrambled value, but an overlong
            // second one; the day shows it as int.MaxValue.
            Prefs.SetString("Golds", "q-" + new string('x', 25) + "-q-q");
            Prefs.SetString("CustomerServed", "lots");
            Prefs.SetString("Perfectachieved", "-3");
            Prefs.SetString("CokesServed", "");
            Prefs.SetString("claimvalue", "none");
        });

        Assert.Equal(2, Kitchen.totalPlatesAvailable);
        Assert.Equal(3, Kitchen.totalCokesAvailable);
        Assert.Equal(2, Kitchen.totalGrillsAvailable);
        Assert.Equal((0, 0, 0), (Day.n_Customer_served, Day.n_Perfect_achieved, Day.n_Cokes_served));

        ServeColaByTap(customer);

        // One customer served gives 1 in each counter, so counting began at zero and not at the
        // stored "-3", and plain integers replaced the bad strings.
        Assert.Equal((1, 1, 1), (Game.GetInt("CustomerServed"), Game.GetInt("Perfectachieved"), Game.GetInt("CokesServed")));
        Assert.Equal(int.MaxValue.ToString(), Day.goldText.text);
    }
}
