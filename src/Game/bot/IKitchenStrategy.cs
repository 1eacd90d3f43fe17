using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// How the <see cref="AutoplayBot"/> plays one restaurant's kitchen. The bot looks at the counter, catches
/// runaways and picks up coins itself; between those it asks the kitchen, in this order each time it thinks:
/// <see cref="Look"/>, <see cref="Notice"/>, <see cref="Serve"/>, and after the coins <see cref="Prepare"/>.
/// A strategy is made for one bot (<see cref="KitchenStrategies"/>) and, like it, only looks and moves the hand
/// through it (<see cref="AutoplayBot.Carry"/>, <see cref="AutoplayBot.TapSupply"/>); it never calls a rule of the game.
/// </summary>
public interface IKitchenStrategy
{
    Restaurant Restaurant { get; }

    /// <summary>The restaurant controller of the loaded scene, or null when another restaurant (or none) is loaded.</summary>
    Behaviour Controller { get; }

    /// <summary>A new day: forget what was remembered of the last one.</summary>
    void Forget();

    /// <summary>Reads the kitchen as it is now; false when there is no kitchen of this restaurant to play.</summary>
    bool Look(CounterView counter);

    /// <summary>Takes in what is new since the last look (what the bot will overlook or rush, by its skill).</summary>
    void Notice();

    /// <summary>Plans the most pressing kitchen move, one that beats picking up coins; false when there is none.</summary>
    bool Serve();

    /// <summary>Plans a kitchen move that can wait for the coins (cooking ahead, refilling); false when there is none.</summary>
    bool Prepare();
}
