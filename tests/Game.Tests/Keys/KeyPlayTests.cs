using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.Keys;

/// <summary>Whole days and single moves played with the keyboard, through the same taps a mouse makes.</summary>
public sealed class KeyPlayTests : Keys.KeyDay
{
    /// <summary>A level-4 day played by the bot with a hand on the mouse, or with one on the keyboard.</summary>
    (DayReport Report, KeyHand Keys) PlayLevel4(bool byKeys, int seed)
    {
        OpenDay(4, seed);
        var keys = new KeyHand(Game.Platform);
        IPointerHand hand = byKeys ? keys : new HeadlessHand(Game.Platform);
        var bot = new AutoplayBot(hand, 0.6f, AutoplayDay.BotSeed(seed));
        var tally = new DayTally();
        for (int i = 0; i < AutoplayDay.LongestDaySeconds / GameDriver.Step && !tally.Finished; i++)
        {
            bot.BeforeFrame();
            Game.Frames(1);
            tally.AfterFrame();
            if (byKeys) Assert.False(Input.PointerHeld, "the pointer stays up all day");
        }
        Assert.True(tally.Finished, "the day ends");
        return (tally.Report(), keys);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void A_level_4_day_plays_to_its_result_by_keys_alone_as_well_as_by_the_mouse(int seed)
    {
        var (byMouse, _) = PlayLevel4(byKeys: false, seed);
        Dispose();
        var (byKeys, hand) = PlayLevel4(byKeys: true, seed);

        Assert.Empty(hand.Unkeyed);
        Assert.Contains(Key.Q, hand.Pressed);
        Assert.Contains(hand.Pressed, k => k is >= Key.Digit1 and <= Key.Digit5);
        Assert.True(byKeys.Passed, $"by keys: {byKeys.Json()}; by mouse: {byMouse.Json()}");
        Assert.True(byKeys.Served >= byMouse.Served * 0.8f && byKeys.Coins >= byMouse.Coins * 0.8f,
            $"by keys: {byKeys.Json()}; by mouse: {byMouse.Json()}");
    }
}
