using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// What a restaurant hands <see cref="RestaurantScene"/>: the dressing of its street and counter, its customers'
/// patience, its level targets and its kitchen. The shared builder makes everything else (customers, counter
/// places, coin piles, clock, sounds, tutorial panels, day screen) and calls back in this order: the kitchen,
/// the tutorial aims, the links.
/// </summary>
public interface IRestaurantScene
{
    /// <summary>Which restaurant this is: its levels and its scene name follow from it.</summary>
    Restaurant Restaurant { get; }

    /// <summary>Earnings targets of the restaurant's ten levels, first level first.</summary>
    IReadOnlyList<int> LevelTargets { get; }

    /// <summary>Seconds a customer waits at the counter.</summary>
    float CustomerWaitingTime { get; }

    StreetDressing Street { get; }

    /// <summary>The order-board picture a customer carries before their first order.</summary>
    string FirstOrderIcon { get; }

    /// <summary>
    /// Adds the restaurant controller and the kitchen to the switched-off world, after the street and before the
    /// counter places; returns the helper buttons it placed (<see cref="KitchenParts.Helpers"/>).
    /// </summary>
    HelperButtons BuildKitchen(GameObject world, StreetParts street);

    /// <summary>Adds the restaurant's own icons to a customer's order board, built with its eatable and drink icons.</summary>
    void DressBoard(GameObject board, Customer customer) { }

    /// <summary>Points both tutorial panels at this kitchen's places (the shared places are already set).</summary>
    void AimTutorials(TutorialPanel inKitchen, TutorialPanel onScreen);

    /// <summary>Links the controller to the shared parts built after the kitchen.</summary>
    void Link(SceneLinks links);
}
