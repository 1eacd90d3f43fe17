namespace SizzleStreet.Game;

/// <summary>The groups of order items that rules test by value.</summary>
public static class OrderGroups
{
    /// <summary>Cola of every restaurant, and soup, which the board shows as a drink.</summary>
    public static bool IsDrink(Orders item) =>
        item is Orders.COKE or Orders.SOUP or Orders.ITALY_COKE or Orders.AUS_COKE;

    /// <summary>Every value above <see cref="Orders.FRIES"/> is a burger with toppings.</summary>
    public static bool IsBurgerWithToppings(Orders item) => item > Orders.FRIES;
}
