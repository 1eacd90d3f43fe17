/*
 * Checks that captured static fields return to their first values, by changing the fields of a
 * sample class and restoring them twice.
 */
using Xunit;

namespace SizzleStreet.Engine.Tests.Content;

/// <summary>Class-wide game state as a game would keep it: plain fields, some holding collections.</summary>
static class DayTotals
{
    public static int Coins = 40;
    public static string Restaurant = "US";
    public static List<int> Orders = new() { 1, 2 };
    public static int[] Places = { 0, 0, 0 };
}

public class StaticStateTests
{
    [Fact]
    public void Restore_puts_back_the_first_values_of_class_wide_fields_and_never_shares_their_collections()
    {
        StaticState.Capture(typeof(DayTotals).Assembly);

        // The second run catches a shared collection: had Restore handed out the captured list
        // itself, adding 7 would change the capture and the next restore would give 1, 2, 7.
        for (int run = 0; run < 2; run++)
        {
            DayTotals.Coins = 999;
            DayTotals.Restaurant = null;
            DayTotals.Orders.Add(7);
            DayTotals.Places[1] = 5;
            DayTotals.Places = new int[9];

            StaticState.Restore();

            Assert.Equal(40, DayTotals.Coins);
            Assert.Equal("US", DayTotals.Restaurant);
            Assert.Equal(new[] { 1, 2 }, DayTotals.Orders);
            Assert.Equal(new[] { 0, 0, 0 }, DayTotals.Places);
        }
    }
}
