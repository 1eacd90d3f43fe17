namespace SizzleStreet.Game;

/// <summary>The burger kinds and the toppings each one has: one table, read both ways.</summary>
public static class BurgerKinds
{
    static readonly (Orders Kind, bool Tomato, bool Onion, bool Cabbage)[] Table =
    {
        (Orders.BURGER, false, false, false),
        (Orders.BURGER_TOMATO, true, false, false),
        (Orders.BURGER_ONION, false, true, false),
        (Orders.BURGER_CABBAGE, false, false, true),
        (Orders.BURGER_TOMATO_ONION, true, true, false),
        (Orders.BURGER_TOMATO_CABBAGE, true, false, true),
        (Orders.BURGER_ONION_CABBAGE, false, true, true),
        (Orders.BURGER_COMPLETE, true, true, true),
    };

    /// <summary>The kind of a burger with these toppings.</summary>
    public static Orders KindOf(bool tomato, bool onion, bool cabbage)
    {
        foreach (var row in Table)
            if (row.Tomato == tomato && row.Onion == onion && row.Cabbage == cabbage) return row.Kind;
        return Orders.BURGER;
    }

    /// <summary>The toppings of a burger kind; anything that is not a burger has none.</summary>
    public static (bool Tomato, bool Onion, bool Cabbage) ToppingsOf(Orders kind)
    {
        foreach (var row in Table)
            if (row.Kind == kind) return (row.Tomato, row.Onion, row.Cabbage);
        return (false, false, false);
    }

    /// <summary>Every burger kind, plain first.</summary>
    public static IEnumerable<Orders> All => Table.Select(row => row.Kind);
}
