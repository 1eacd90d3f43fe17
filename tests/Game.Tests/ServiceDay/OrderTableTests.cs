/*
 * Checks the random orders of each level by drawing thousands of them from a LoneCustomer and
 * comparing how often each comes up with a listed chance. Every test starts an empty seeded game
 * first, then builds the bench, since drawing uses the game's random numbers. Further tests check
 * the flags, the icons and the picture that a draw leaves on the customer.
 */
using Xunit;

namespace SizzleStreet.Game.Tests.ServiceDay;

public sealed class OrderTableTests : TestBench
{
    /// <summary>
    /// More draws narrow the tolerance in AssertShare, fewer widen it.
    /// </summary>
    const int Draws = 4000;

    /// <summary>
    /// Reads a row's text into chances by order. Entries are split at semicolons because an order
    /// itself contains commas: "COKE,HOTDOG=1/6" gives the key "COKE,HOTDOG" with 0.167, and
    /// "HOTDOG=1" has no divisor, so 1 is used.
    /// </summary>
    static Dictionary<string, double> Table(string table) => table.Split(';').ToDictionary(
        entry => entry.Split('=')[0],
        entry =>
        {
            var share = entry.Split('=')[1].Split('/');
            return double.Parse(share[0]) / double.Parse(share.Length > 1 ? share[1] : "1");
        });

    /// <summary>
    /// Keeps the sequence of the items, so "BURGER,AUS_COKE" and "AUS_COKE,BURGER" count as
    /// different orders.
    /// </summary>
    static string Text(IEnumerable<Orders> order) => string.Join(",", order);

    /// <summary>
    /// Allows five standard deviations of a binomial share. For a chance of 1/8 in 4000 draws the
    /// deviation is about 0.0052, so shares from roughly 0.099 to 0.151 pass.
    /// </summary>
    static void AssertShare(double expected, int count, int draws, string what)
    {
        double share = count / (double)draws;
        double spread = Math.Sqrt(expected * (1 - expected) / draws);
        // With an expected share of 1 the spread is zero, and the tiny constant leaves room for
        // rounding only.
        Assert.True(Math.Abs(share - expected) <= 5 * spread + 1e-9, $"{what}: {share:F3}, expected {expected:F3}");
    }

    /// <summary>
    /// The second column is which customer of the day is drawing. It matters on levels that
    /// introduce something: on level 13 the first customer always wants soup, the second noodles or
    /// soup.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "HOTDOG=1")]
    [InlineData(2, 2, "HOTDOG=1/3;HOTDOG_YELLOW=1/3;HOTDOG_RED=1/3")]
    [InlineData(3, 2, "HOTDOG=1/8;HOTDOG_YELLOW=1/8;HOTDOG_RED=1/8;COKE=1/8;COKE,HOTDOG=1/6;COKE,HOTDOG_YELLOW=1/6;COKE,HOTDOG_RED=1/6")]
    [InlineData(10, 2, "HOTDOG=1/8;HOTDOG_YELLOW=1/8;HOTDOG_RED=1/8;COKE=1/8;COKE,HOTDOG=1/6;COKE,HOTDOG_YELLOW=1/6;COKE,HOTDOG_RED=1/6")]
    [InlineData(11, 1, "NOODLES=1")]
    [InlineData(12, 2, "NOODLES=1")]
    [InlineData(13, 1, "SOUP=1")]
    [InlineData(13, 2, "NOODLES=1/2;SOUP=1/2")]
    [InlineData(17, 2, "NOODLES=1/4;SOUP=1/4;NOODLES,SOUP=1/2")]
    [InlineData(21, 2, "VEG_PIZZA=1")]
    [InlineData(22, 1, "NON_VEG_PIZZA=1")]
    [InlineData(22, 2, "VEG_PIZZA=1/2;NON_VEG_PIZZA=1/2")]
    [InlineData(30, 2, "VEG_PIZZA=1/6;NON_VEG_PIZZA=1/6;ITALY_COKE=1/6;ITALY_COKE,VEG_PIZZA=1/4;ITALY_COKE,NON_VEG_PIZZA=1/4")]
    [InlineData(31, 1, "BURGER=1")]
    [InlineData(31, 2, "AUS_COKE,BURGER=1")]
    [InlineData(32, 1, "FRIES=1")]
    [InlineData(32, 2, "BURGER,AUS_COKE=1/6;BURGER,FRIES=1/6;AUS_COKE,BURGER=1/6;AUS_COKE,FRIES=1/6;FRIES,BURGER=1/6;FRIES,AUS_COKE=1/6")]
    [InlineData(39, 2, "BURGER_TOMATO_ONION,AUS_COKE,FRIES=1/4;BURGER_TOMATO_CABBAGE,AUS_COKE,FRIES=1/4;BURGER_ONION_CABBAGE,AUS_COKE,FRIES=1/4;BURGER_COMPLETE,AUS_COKE,FRIES=1/4")]
    [InlineData(40, 2, "BURGER_COMPLETE,AUS_COKE,FRIES=1")]
    public void Each_level_draws_its_orders_with_the_listed_chances(int levelNo, int nthCustomer, string table)
    {
        // Level and customer number together give each row its own seed, such as 131 and 132 for
        // level 13.
        StartEmpty(seed: levelNo * 10 + nthCustomer);
        var bench = new LoneCustomer();
        var expected = Table(table);
        var seen = new Dictionary<string, int>();

        for (int i = 0; i < Draws; i++)
        {
            string order = Text(bench.Draw(levelNo, nthCustomer));
            // An order missing from the table fails at once, however rare it is.
            Assert.True(expected.ContainsKey(order), $"level {levelNo} drew {order}");
            seen[order] = seen.GetValueOrDefault(order) + 1;
            Assert.Equal(bench.Customer.myOrder.Count, bench.Customer.noOfOrders);
        }
        // The loop runs over the expected orders, so one that was never drawn counts as 0 and
        // fails as well.
        foreach (var (order, share) in expected) AssertShare(share, seen.GetValueOrDefault(order), Draws, order);
    }

    [Theory]
    [InlineData(33, "BURGER,BURGER_TOMATO,BURGER_ONION")]
    [InlineData(34, "BURGER,BURGER_TOMATO,BURGER_ONION,BURGER_CABBAGE")]
    [InlineData(35, "BURGER,BURGER_TOMATO,BURGER_ONION,BURGER_CABBAGE,BURGER_TOMATO_ONION,BURGER_TOMATO_CABBAGE,BURGER_ONION_CABBAGE")]
    [InlineData(36, "BURGER,BURGER_TOMATO,BURGER_ONION,BURGER_CABBAGE,BURGER_TOMATO_ONION,BURGER_TOMATO_CABBAGE,BURGER_ONION_CABBAGE,BURGER_COMPLETE")]
    [InlineData(38, "BURGER,BURGER_TOMATO,BURGER_ONION,BURGER_CABBAGE,BURGER_TOMATO_ONION,BURGER_TOMATO_CABBAGE,BURGER_ONION_CABBAGE,BURGER_COMPLETE")]
    public void A_drawn_burger_is_any_variant_of_the_levels_list_with_equal_chance(int levelNo, string list)
    {
        StartEmpty(seed: levelNo);
        var bench = new LoneCustomer();
        var variants = list.Split(',').Select(Enum.Parse<Orders>).ToList();
        var burgers = new Dictionary<Orders, int>();
        var sizes = new Dictionary<int, int>();

        for (int i = 0; i < Draws; i++)
        {
            var order = bench.Draw(levelNo);
            sizes[order.Count] = sizes.GetValueOrDefault(order.Count) + 1;
            // Plain BURGER is matched by name and the variants by value, which depends on the enum
            // keeping them after FRIES. A new value placed there would be counted as a burger.
            var burger = order.Where(o => o == Orders.BURGER || o > Orders.FRIES).ToList();
            Assert.True(burger.Count <= 1, Text(order));
            // Each item is reduced to its kind: 1 for a drink, 2 for fries, 3 for anything else.
            // As many distinct kinds as items means that no kind comes twice.
            Assert.Equal(order.Count, order.Select(o => o == Orders.AUS_COKE ? 1 : o == Orders.FRIES ? 2 : 3).Distinct().Count());
            foreach (var b in burger)
            {
                Assert.Contains(b, variants);
                burgers[b] = burgers.GetValueOrDefault(b) + 1;
            }
        }

        // Some orders hold no burger, so the shares are taken of the burgers drawn and not of all
        // draws.
        int drawnBurgers = burgers.Values.Sum();
        foreach (var v in variants) AssertShare(1.0 / variants.Count, burgers.GetValueOrDefault(v), drawnBurgers, v.ToString());
        // Up to level 34 every order has exactly two items; from 35 on, two and three items are
        // equally likely.
        if (levelNo <= 34) Assert.Equal(new[] { 2 }, sizes.Keys);
        else foreach (int size in new[] { 2, 3 }) AssertShare(0.5, sizes.GetValueOrDefault(size), Draws, size + " items");
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    [InlineData(7, 2)]
    [InlineData(13, 1)]
    [InlineData(16, 2)]
    [InlineData(22, 2)]
    [InlineData(26, 2)]
    [InlineData(31, 2)]
    [InlineData(32, 1)]
    [InlineData(32, 2)]
    [InlineData(33, 2)]
    [InlineData(34, 2)]
    [InlineData(37, 2)]
    [InlineData(39, 2)]
    public void Only_orders_of_drinks_and_fries_alone_are_perfect_when_served_and_variants_are_remembered(int levelNo, int nthCustomer)
    {
        StartEmpty(seed: levelNo);
        var bench = new LoneCustomer();
        var c = bench.Customer;

        for (int i = 0; i < 500; i++)
        {
            var order = bench.Draw(levelNo, nthCustomer);
            // Soup counts as a drink here: it needs no cooking and shows on the drink icon.
            bool nothingToCook = order.All(o => o is Orders.COKE or Orders.SOUP or Orders.ITALY_COKE or Orders.AUS_COKE or Orders.FRIES);
            Assert.True(nothingToCook == c.shouldBePerfectIfServed, Text(order));

            var variant = order.Where(o => o is not (Orders.COKE or Orders.SOUP or Orders.ITALY_COKE or Orders.AUS_COKE or Orders.FRIES or Orders.NOODLES));
            // A draw may hold at most one item that comes in variants, as Single throws on two.
            // Without one, NONE is expected, which also shows that the value is not left over from
            // the draw before.
            Assert.Equal(variant.DefaultIfEmpty(Orders.NONE).Single(), c.iHaveAMultipleTypeOrder);

            // Noodles have no variants but are cooked, so they do show on the plate although the
            // line above excludes them.
            Assert.Equal(order.Any(o => o is not (Orders.COKE or Orders.SOUP or Orders.ITALY_COKE or Orders.AUS_COKE or Orders.FRIES)), c.plateOfEatableOrder.ActiveSelf);
            Assert.Equal(order.Any(o => o is Orders.COKE or Orders.SOUP or Orders.ITALY_COKE or Orders.AUS_COKE), c.drinkingOrder.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(Orders.HOTDOG, 0)]
    [InlineData(Orders.HOTDOG_YELLOW, 1)]
    [InlineData(Orders.HOTDOG_RED, 2)]
    public void A_hot_dog_order_shows_its_own_picture_on_the_board(Orders item, int picture)
    {
        StartEmpty();
        var bench = new LoneCustomer();
        // The draw is random, so it is repeated until the wanted hot dog comes up. At a chance of
        // one in three, 200 misses in a row are practically impossible.
        for (int i = 0; i < 200; i++)
        {
            var order = bench.Draw(levelNo: 2);
            if (order[0] == item)
            {
                Assert.Same(bench.HotDogPictures[picture], bench.Customer.eatableOrder.sprite);
                return;
            }
        }
        Assert.Fail($"{item} was never drawn");
    }
}
