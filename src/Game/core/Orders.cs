namespace SizzleStreet.Game;

/// <summary>What an item is as an order: customers' orders and the kitchen items' own kind.</summary>
public enum Orders
{
    NONE = 0,
    HOTDOG = 1,
    HOTDOG_YELLOW = 2,
    HOTDOG_RED = 3,
    COKE = 4,
    NOODLES = 5,
    SOUP = 6,
    VEG_PIZZA = 7,
    NON_VEG_PIZZA = 8,
    ITALY_COKE = 9,
    BURGER = 10,
    AUS_COKE = 11,
    FRIES = 12,
    BURGER_TOMATO = 13,
    BURGER_ONION = 14,
    BURGER_CABBAGE = 15,
    BURGER_TOMATO_ONION = 16,
    BURGER_TOMATO_CABBAGE = 17,
    BURGER_ONION_CABBAGE = 18,
    BURGER_COMPLETE = 19,
}
