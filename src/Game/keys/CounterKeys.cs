using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The keys every restaurant shares: 1 to 5 for the five counter places from the left (the coins lying there,
/// else the customer standing there), and 6 for whoever is running off (a customer leaving unpaid, else the thief).
/// </summary>
public static class CounterKeys
{
    public const Key Catch = Key.Digit6;

    public static readonly Key[] Places = { Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5 };

    public static IEnumerable<KeyBinding> Bindings()
    {
        for (int i = 0; i < Places.Length; i++)
        {
            int place = i;
            yield return new KeyBinding(Places[i], () => AtPlace(place));
        }
        yield return new KeyBinding(Catch, RunningOff);
    }

    /// <summary>The coins lying at the place, else the customer standing there, else null.</summary>
    public static GameObject AtPlace(int place)
    {
        var clock = CustomerHandler._instance;
        if (clock == null || clock.gameObject.IsDestroyed) return null;
        // Coins already flying to the coin display are no longer on the counter.
        if (place < clock.coinImages.Length && clock.coinImages[place] is { } pile && Takes(pile.gameObject)
            && pile.gameObject.Position == pile.coinsToMoveInitialPosition)
            return pile.gameObject;
        foreach (var customer in Core.Objects.All<Customer>())
            if (customer.positionTaken == place && Takes(customer.gameObject)) return customer.gameObject;
        return null;
    }

    /// <summary>A customer walking off unpaid, else the thief on his way along the counter, else null.</summary>
    public static GameObject RunningOff()
    {
        foreach (var customer in Core.Objects.All<Customer>())
            if (customer.leavingWithoutPaying && Takes(customer.gameObject)) return customer.gameObject;
        var thief = Thief._instance;
        return thief != null && !thief.isCaught && thief.walk.IsPlaying && Takes(thief.gameObject) ? thief.gameObject : null;
    }

    /// <summary>The object is shown and one of its colliders takes presses.</summary>
    public static bool Takes(GameObject o) =>
        o != null && !o.IsDestroyed && o.ActiveInHierarchy && o.Components.Any(c => c is BoxCollider { IsActiveAndEnabled: true });
}
