namespace SizzleStreet.Game;

/// <summary>
/// How well the bot plays, from 0 (a first-timer) to 1 (a practised player): how long it takes to react and
/// to move the hand, how often it grabs the wrong sauce or forgets a sausage, how soon it picks up coins, and
/// how far ahead it cooks.
/// </summary>
public sealed class BotSkill
{
    public BotSkill(float skill)
    {
        if (!(skill >= 0f && skill <= 1f)) throw new ArgumentOutOfRangeException(nameof(skill), skill, "skill runs from 0 to 1");
        Level = skill;
    }

    public float Level { get; }

    float Towards(float clumsy, float practised) => clumsy + (practised - clumsy) * Level;

    /// <summary>Thinking time between one move and the next, in seconds.</summary>
    public float ReactionSeconds => Towards(1.1f, 0.12f);

    /// <summary>Time for the hand to cross the whole screen, in seconds; a short hop takes a fixed part of it.</summary>
    public float CrossScreenSeconds => Towards(0.9f, 0.3f);

    public float MinTravelSeconds => Towards(0.25f, 0.07f);

    /// <summary>How long a drag from item to target takes, in seconds.</summary>
    public float DragSeconds => Towards(0.7f, 0.2f);

    /// <summary>Chance that a sauce or a hot dog is picked for the wrong order.</summary>
    public float WrongVariantChance => Towards(0.22f, 0f);

    /// <summary>Chance that a sausage on the grill is forgotten until it burns.</summary>
    public float ForgetSausageChance => Towards(0.3f, 0f);

    /// <summary>How long coins lie on the counter before the bot notices them, in seconds.</summary>
    public float CoinNoticeSeconds => Towards(7f, 0.2f);

    /// <summary>Chance that a customer sneaking off without paying is noticed at all.</summary>
    public float CatchChance => Towards(0.1f, 1f);

    /// <summary>Chance that a sausage is taken off the grill before it is done.</summary>
    public float RushSausageChance => Towards(0.25f, 0f);

    /// <summary>Hot dogs cooked ahead of the orders waiting: none for a beginner, up to three for the practised.</summary>
    public int CookAhead(int plates) => Math.Min(plates, Level >= 0.8f ? 3 : Level >= 0.45f ? 1 : 0);

    /// <summary>Bottles of cola kept standing before anyone orders them.</summary>
    public int ColaAhead => Level >= 0.8f ? 3 : Level >= 0.45f ? 1 : 0;
}
