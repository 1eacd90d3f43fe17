/*
 * Checks the layout of a customer's order board in the running restaurants: icons stay inside the
 * board, stand side by side, fill it and show the dish large enough. The test waits for a real
 * customer, replaces its drawn order with the row's items, arranges the board and optionally
 * removes a served item. It then works out the board's and icons' edges in world units and
 * compares them.
 */
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.ServiceDay;

public sealed class OrderBoardTests : RestaurantDay
{
    /// <summary>
    /// World units become pixels at 720 lines with this factor: a dish 1.25 units wide measures 90
    /// pixels.
    /// </summary>
    const float PixelsPerUnitAt720 = 72f;

    // Only the board is looked at; nobody is served.
    protected override void ServeFully(Customer customer) => throw new NotSupportedException("board tests do not serve");

    // The last column is an item already served: it shrinks away and what is still owed takes the board. The
    // pixels are the dish's longer side at 1280x720: a drink or fries beside it must take no more room than its art.
    [Theory]
    [InlineData(4, new[] { Orders.HOTDOG }, 90f, Orders.NONE)]
    [InlineData(4, new[] { Orders.HOTDOG_YELLOW, Orders.COKE }, 80f, Orders.NONE)]
    [InlineData(4, new[] { Orders.COKE, Orders.HOTDOG_RED }, 80f, Orders.NONE)]
    [InlineData(4, new[] { Orders.COKE, Orders.HOTDOG_RED }, 90f, Orders.COKE)]
    [InlineData(4, new[] { Orders.COKE }, 0f, Orders.NONE)]
    [InlineData(14, new[] { Orders.NOODLES, Orders.SOUP }, 45f, Orders.NONE)]
    [InlineData(14, new[] { Orders.NOODLES }, 46f, Orders.NONE)]
    [InlineData(24, new[] { Orders.VEG_PIZZA }, 85f, Orders.NONE)]
    [InlineData(24, new[] { Orders.NON_VEG_PIZZA, Orders.ITALY_COKE }, 78f, Orders.NONE)]
    [InlineData(34, new[] { Orders.BURGER_TOMATO, Orders.FRIES, Orders.AUS_COKE }, 42f, Orders.NONE)]
    [InlineData(34, new[] { Orders.BURGER, Orders.FRIES, Orders.AUS_COKE }, 46f, Orders.AUS_COKE)]
    public void An_order_fills_its_board_side_by_side_and_the_dish_reads_large_at_1280x720(int level, Orders[] order, float dishPixels, Orders served)
    {
        OpenDay(level);
        WaitForFreePlay();
        var customer = WaitForCustomer(_ => true, 15f, "a customer");
        Game.Advance(0.6f);   // the board has opened
        // The icons of the order the customer drew itself are hidden first, or they would be
        // arranged along with the row's items. Fries may be null, as not every restaurant has
        // them.
        customer.plateOfEatableOrder.SetActive(false);
        customer.drinkingOrder.SetActive(false);
        customer.fries?.SetActive(false);
        // The item count is set before the items are placed one by one, and Arrange runs only once
        // all of them are on the board.
        customer.noOfOrders = order.Length;
        foreach (var item in order) customer.CheckForOrder(item);
        customer.orderBoard.Arrange();
        // The served item in the rows is COKE or AUS_COKE, and both use the drink icon.
        var servedIcon = served == Orders.NONE ? null : customer.drinkingOrder;
        if (served != Orders.NONE) customer.RemoveOrderFromBoard(served);

        var board = customer.orderBoard;
        var scale = board.gameObject.LossyScale;
        var centre = board.gameObject.Position;
        // The inside area is given in the board's own units around its centre, so it is scaled by
        // the board's world scale before being added to its position.
        float left = centre.X + (board.insideCentre.X - board.insideSize.X / 2f) * scale.X;
        float right = centre.X + (board.insideCentre.X + board.insideSize.X / 2f) * scale.X;
        float bottom = centre.Y + (board.insideCentre.Y - board.insideSize.Y / 2f) * scale.Y;
        float top = centre.Y + (board.insideCentre.Y + board.insideSize.Y / 2f) * scale.Y;

        // The served icon may still be active while it shrinks, so it is left out by hand. Sorting
        // by left edge lets neighbours be compared below.
        var shown = board.icons.Where(i => i.ActiveSelf && i != servedIcon).Select(i =>
        {
            var art = i.GetComponent<SpriteRenderer>().Sprite;
            var s = i.LossyScale;
            return (Icon: i, Left: i.Position.X - art.Width * s.X / 2f, Right: i.Position.X + art.Width * s.X / 2f,
                Bottom: i.Position.Y - art.Height * s.Y / 2f, Top: i.Position.Y + art.Height * s.Y / 2f);
        }).OrderBy(b => b.Left).ToList();
        // One item fewer is expected after a serve: COKE with HOTDOG_RED leaves one icon once the
        // cola is served.
        Assert.Equal(order.Length - (served == Orders.NONE ? 0 : 1), shown.Count);
        const float slack = 0.01f;
        foreach (var b in shown)
        {
            Assert.InRange(b.Left, left - slack, right + slack);
            Assert.InRange(b.Right, left - slack, right + slack);
            Assert.InRange(b.Bottom, bottom - slack, top + slack);
            Assert.InRange(b.Top, bottom - slack, top + slack);
        }
        for (int i = 1; i < shown.Count; i++) Assert.True(shown[i].Left >= shown[i - 1].Right - slack, "icons stand side by side");
        // Filled: the row spans the inside's width, or the icons its height.
        bool spansWidth = shown[^1].Right - shown[0].Left >= (right - left) * 0.95f;
        // The 0.95 leaves a little room for margins.
        bool spansHeight = shown.All(b => b.Top - b.Bottom >= (top - bottom) * 0.95f);
        Assert.True(spansWidth || spansHeight, "the icons fill the board");

        // With only a drink there is no dish, and FirstOrDefault gives a tuple of zeros; such a
        // row asks for 0 pixels and skips the size check.
        var dish = shown.FirstOrDefault(b => b.Icon == customer.plateOfEatableOrder);
        float longerSide = MathF.Max(dish.Right - dish.Left, dish.Top - dish.Bottom) * PixelsPerUnitAt720;
        if (dishPixels > 0) Assert.True(longerSide >= dishPixels, $"the dish reads large: {longerSide:0} px");
        // The dish's tween must start from the size the layout chose, or playing it would bring
        // back another size.
        Assert.Equal(customer.plateOfEatableOrder.LocalScale, customer.eatableOrderTween.From);
    }
}
