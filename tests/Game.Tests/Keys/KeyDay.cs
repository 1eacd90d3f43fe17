using SizzleStreet.Engine;

namespace SizzleStreet.Game.Tests.Keys;

/// <summary>A day of any restaurant, played from the keyboard.</summary>
public abstract class KeyDay : RestaurantDay
{
    protected override void ServeFully(Customer customer) => throw new NotSupportedException("the keyboard tests play their own moves");

    /// <summary>One frame with the key pressed.</summary>
    protected void Press(Key key) => Game.PressKey(key);
}
