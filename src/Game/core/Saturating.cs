namespace SizzleStreet.Game;

/// <summary>
/// The one way a balance or a counter grows: coins, gold, stocks, stars, the achievement counters and the
/// unclaimed count. At the top of the 32-bit range it stays there, where plain addition would wrap round to a
/// negative number that reads back as 0 and is saved so.
/// </summary>
public static class Saturating
{
    public static int Add(int value, int amount) => (int)Math.Clamp((long)value + amount, int.MinValue, int.MaxValue);
}
