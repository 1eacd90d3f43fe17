using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>One day at the hot dog stand played by the bot on the headless driver, from the level's start to its settled result.</summary>
public static class AutoplayDay
{
    /// <summary>Longer than any day: 120 s of clock, the hints before it and the last customers after it.</summary>
    public const float LongestDaySeconds = 400f;

    /// <summary>
    /// Plays <paramref name="level"/> with a bot of <paramref name="skill"/>; the kitchen has every upgrade at
    /// <paramref name="equipment"/> (0 is the equipment a new player has); <paramref name="setUp"/> may give the
    /// bot its answers to the day's offers.
    /// </summary>
    public static DayReport Play(GameDriver driver, int level, float skill, int seed, int equipment = 0, Action<AutoplayBot> setUp = null)
    {
        Equip(level, equipment);
        driver.LoadLevel(level);
        var bot = new AutoplayBot(new HeadlessHand(driver.Platform), skill, BotSeed(seed));
        setUp?.Invoke(bot);
        var tally = new DayTally();
        int frames = (int)(LongestDaySeconds / GameDriver.Step);
        for (int i = 0; i < frames && !tally.Finished; i++)
        {
            bot.BeforeFrame();
            driver.Frames(1);
            tally.AfterFrame();
        }
        if (!tally.Finished) throw new DayStuckException($"level {level} (seed {seed}, skill {skill}) did not end within {LongestDaySeconds} s");
        return tally.Report() with { Skill = skill, Seed = seed };
    }

    /// <summary>The bot's own random numbers, apart from the game's but fixed by the same seed.</summary>
    public static int BotSeed(int seed) => unchecked(seed * 7919 + 104729);

    /// <summary>The kitchen of <paramref name="level"/>'s restaurant upgraded to <paramref name="equipment"/>, bought in the shop; 0 leaves a new player's kitchen.</summary>
    public static void Equip(int level, int equipment) => ShopBot.EquipUpTo(LevelManager.RestaurantOf(level), equipment);
}

/// <summary>A day the bot played that never reached its result: the game or the bot is stuck.</summary>
public sealed class DayStuckException(string message) : InvalidOperationException(message);
