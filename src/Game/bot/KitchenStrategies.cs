namespace SizzleStreet.Game;

/// <summary>The bot's way of playing each built restaurant; a new restaurant adds its strategy here.</summary>
public static class KitchenStrategies
{
    /// <summary>Fresh strategies for one bot, so each bot remembers its own days.</summary>
    public static IKitchenStrategy[] New(AutoplayBot bot) => new IKitchenStrategy[]
    {
        new HotDogStrategy(bot),
        new NoodleStrategy(bot),
        new PizzaStrategy(bot),
        new BurgerStrategy(bot),
    };
}
