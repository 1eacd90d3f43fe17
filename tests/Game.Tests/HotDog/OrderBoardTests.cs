/*
 * Gives one customer a chosen order, lays its icons out on the order board and measures the result
 * in world units. Every visible icon must stay inside the board without overlapping its neighbour,
 * and together they must fill the board's width or its height. The order is set by hand on a
 * customer that has already arrived, so the steps must run as written: clear the old icons, add
 * the new items, arrange, then serve.
 */
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.HotDogRestaurant;

public sealed class OrderBoardTests : HotDogStand
{
    /// <summary>
    /// Turns a world width into pixels: a hot dog 1.25 units wide gives 1.25 * 72 = 90 pixels, just
    /// enough for the 90 rows.
    /// </summary>
    const float PixelsPerUnitAt720 = 72f;

    // The last column is an item already served: it shrinks away and what is still owed takes the board.
    [Theory]
    [InlineData(new[] { Orders.HOTDOG }, 90f, Orders.NONE)]
    [InlineData(new[] { Orders.HOTDOG_YELLOW, Orders.COKE }, 80f, Orders.NONE)]
    [InlineData(new[] { Orders.COKE, Orders.HOTDOG_RED }, 80f, Orders.NONE)]
    [InlineData(new[] { Orders.COKE, Orders.HOTDOG_RED }, 90f, Orders.COKE)]
    [InlineData(new[] { Orders.COKE }, 0f, Orders.NONE)]
    public void An_order_fills_its_board_side_by_side_and_a_hot_dog_reads_large_at_1280x720(Orders[] order, float hotDogPixelsWide, Orders served)
    {
        OpenDay(4);
        WaitForFreePlay();
        var customer = WaitForCustomer(_ => true, 15f, "a customer");
        Game.Advance(0.6f);   // the board has opened
        // The customer came with an order of its own. Its icons go off and the count is replaced,
        // so only the items passed in are laid out.
        customer.plateOfEatableOrder.SetActive(false);
        customer.drinkingOrder.SetActive(false);
        customer.noOfOrders = order.Length;
        foreach (var item in order) customer.CheckForOrder(item);
        customer.orderBoard.Arrange();
        // A served icon may still be active while it shrinks, so it is left out of the measuring.
        // This picks the drink whatever was served, so a row that serves a hot dog would need
        // another icon here.
        var servedIcon = served == Orders.NONE ? null : customer.drinkingOrder;
        if (served != Orders.NONE) customer.RemoveOrderFromBoard(served);

        var board = customer.orderBoard;
        var scale = board.gameObject.LossyScale;
        var centre = board.gameObject.Position;
        // The inside rectangle is in the board's local units, so its offset and half size are
        // scaled before they are added to the world centre.
        float left = centre.X + (board.insideCentre.X - board.insideSize.X / 2f) * scale.X;
        float right = centre.X + (board.insideCentre.X + board.insideSize.X / 2f) * scale.X;
        float bottom = centre.Y + (board.insideCentre.Y - board.insideSize.Y / 2f) * scale.Y;
        float top = centre.Y + (board.insideCentre.Y + board.insideSize.Y / 2f) * scale.Y;

        var shown = board.icons.Where(i => i.ActiveSelf && i != servedIcon).Select(i =>
        {
            var art = i.GetComponent<SpriteRenderer>().Sprite;
            var s = i.LossyScale;
            return (Icon: i, Left: i.Position.X - art.Width * s.X / 2f, Right: i.Position.X + art.Width * s.X / 2f,
                Bottom: i.Position.Y - art.Height * s.Y / 2f, Top: i.Position.Y + art.Height * s.Y / 2f);
        }).OrderBy(b => b.Left).ToList();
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
        bool spansHeight = shown.All(b => b.Top - b.Bottom >= (top - bottom) * 0.95f);
        Assert.True(spansWidth || spansHeight, "the icons fill the board");

        // Without a hot dog in the order this is a default tuple of width 0, which is why the cola
        // row passes 0 to skip the width check.
        var hotDog = shown.FirstOrDefault(b => b.Icon == customer.plateOfEatableOrder);
        if (hotDogPixelsWide > 0) Assert.True((hotDog.Right - hotDog.Left) * PixelsPerUnitAt720 >= hotDogPixelsWide, "the hot dog reads large");
        // The tween has to start from the size the layout gave, or it would take the icon away
        // from the fit measured above.
        Assert.Equal(customer.plateOfEatableOrder.LocalScale, customer.eatableOrderTween.From);
    }
}
