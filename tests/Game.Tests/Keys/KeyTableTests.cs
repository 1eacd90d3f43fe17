using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.Keys;

/// <summary>Every restaurant's key table against its scene as built, with every place the top upgrades open.</summary>
public sealed class KeyTableTests : KeyDay
{
    // Keys that mean something else everywhere.
    static readonly Key[] Reserved = { Key.Back, Key.Pause, Key.FullScreen, Key.Space, Key.Enter, Key.Left, Key.Right, Key.Up, Key.Down, Key.Tab };

    [Theory]
    [InlineData(8)]
    [InlineData(18)]
    [InlineData(28)]
    [InlineData(38)]
    public void Every_tappable_object_of_the_kitchen_has_one_key_and_no_key_has_two_meanings(int level)
    {
        OpenDay(level);
        var restaurant = LevelManager.RestaurantOf(level);
        var table = KeyTables.Of(restaurant);
        var named = table.SelectMany(k => k.Names).ToList();

        // The counter's keys stand for customers, their coins and the thief; everything else that answers a press has a key.
        var tappable = Core.Objects.Colliders.Select(c => c.GameObject).Distinct()
            .Where(o => PointerRouter.HasListener(o) && o.GetComponent<Customer>() == null && o.GetComponent<Coins>() == null && o.GetComponent<Thief>() == null)
            .Select(o => o.Name).Distinct().ToList();
        Assert.Empty(tappable.Except(named));
        Assert.Empty(named.Except(tappable));
        Assert.Equal(named.Count, named.Distinct().Count());

        var keys = CounterKeys.Bindings().Select(b => b.Key).Concat(table.Select(k => k.Key)).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.Empty(keys.Intersect(Reserved));
        Assert.Equal(keys.Count, KeyPlay.Bindings().Count());
    }
}
