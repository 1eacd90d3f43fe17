/*
 * Plays the hot dog stand and the other kitchens through the keyboard and checks that keys achieve
 * what taps do. Whole days are driven by a bot whose hand is either the mouse or KeyHand, which
 * turns each press into the key of the object under it. A tally reads the result after every
 * frame, and the reports of the two hands can then be compared. The single-key tests skip the bot:
 * they press keys directly and look at the kitchen and at the key caps.
 */
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.Keys;

/// <summary>Whole days and single moves played with the keyboard, through the same taps a mouse makes.</summary>
public sealed class KeyPlayTests : Keys.KeyDay
{
    /// <summary>A day played by the bot with a hand on the mouse, or with one on the keyboard.</summary>
    (DayReport Report, KeyHand Keys) PlayDay(int level, bool byKeys, int seed)
    {
        OpenDay(level, seed);
        // Made for mouse days too, so there is something to return; its lists then stay empty.
        var keys = new KeyHand(Game.Platform);
        IPointerHand hand = byKeys ? keys : new HeadlessHand(Game.Platform);
        // The bot's seed comes from the day's seed, so both hands start from the same random
        // choices.
        var bot = new AutoplayBot(hand, 0.6f, AutoplayDay.BotSeed(seed));
        var tally = new DayTally();
        // The limit in seconds is divided by the frame step to get a number of frames, so a day
        // that never ends fails below instead of hanging. In each round the bot acts first, the
        // frame runs, and the tally reads what came of it.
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
        var (byMouse, _) = PlayDay(4, byKeys: false, seed);
        // Closes the mouse game before the second one is opened. Its report has already been
        // taken.
        Dispose();
        var (byKeys, hand) = PlayDay(4, byKeys: true, seed);

        Assert.Empty(hand.Unkeyed);
        Assert.Contains(Key.Q, hand.Pressed);
        Assert.Contains(hand.Pressed, k => k is >= Key.Digit1 and <= Key.Digit5);
        Assert.True(byKeys.Passed, $"by keys: {byKeys.Json()}; by mouse: {byMouse.Json()}");
        // Keys may fall short by a fifth, as the two hands do not act at identical moments: if the
        // mouse serves 10, the keys must serve at least 8.
        Assert.True(byKeys.Served >= byMouse.Served * 0.8f && byKeys.Coins >= byMouse.Coins * 0.8f,
            $"by keys: {byKeys.Json()}; by mouse: {byMouse.Json()}");
    }

    [Theory]
    [InlineData(14)]
    [InlineData(24)]
    [InlineData(34)]
    public void Every_other_kitchen_plays_a_day_by_keys_alone(int level)
    {
        // There is no mouse day to compare with here, so a fixed minimum of eight customers shows
        // that the keys really ran the kitchen.
        var (day, hand) = PlayDay(level, byKeys: true, seed: 3);
        Assert.Empty(hand.Unkeyed);
        Assert.True(day.Served >= 8, day.Json());
    }
}

/// <summary>Single keys at the hot dog stand: each does what a tap on its object does, and the caps that show them.</summary>
public sealed class HotDogKeyTests : KeyDay
{
    static US_Manager Kitchen => US_Manager._instance;
    static HotDog BunOn(int plate) => Kitchen.hotdogOnPlates[plate].GetComponent<HotDog>();

    [Fact]
    public void Tap_then_tap_by_keys_makes_and_sauces_a_hot_dog_and_a_key_under_the_pause_panel_taps_nothing()
    {
        OpenDay(4);
        WaitForFreePlay();
        Press(Key.R);
        Press(Key.Q);
        Assert.True(BunOn(0).gameObject.ActiveSelf, "R: a bun on the first plate");
        Assert.True(Kitchen.grillTikkis[0].gameObject.ActiveSelf, "Q: a sausage on the first grill place");

        // Time for the sausage to cook until W can pick it up.
        Game.Advance(6.2f);
        Press(Key.W);
        Assert.True(Kitchen.clickedTikki, "W picks the sausage up, as a tap does");
        Press(Key.T);
        Assert.True(BunOn(0).tikki, "T puts it on the bun");
        Press(Key.I);
        Press(Key.T);
        Assert.True(BunOn(0).yellowSauce);

        Press(Key.Pause);
        // The first plate is taken, so a bun let through by R would appear on the second one.
        Press(Key.R);
        Assert.False(BunOn(1).gameObject.ActiveSelf, "the bun stack lies under the pause panel");
    }

    [Fact]
    public void Caps_show_every_key_while_Tab_is_held_or_the_setting_is_on_on_a_corner_of_their_objects()
    {
        OpenDay(4);
        WaitForFreePlay();
        Press(Key.R);
        Press(Key.Q);
        Press(Key.L);
        var caps = Game.All<KeyCaps>().Single();
        Assert.Null(caps.CapAt(Key.Q));

        // Holding a key runs no frame by itself, and the caps react during a frame, so one has to
        // follow each change.
        Game.Platform.HoldKey(Key.Tab, true);
        Game.Frames(1);
        foreach (var binding in KeyPlay.Bindings())
        {
            var target = binding.Target();
            var at = caps.CapAt(binding.Key);
            // A key with nothing to act on shows no cap. The counter places are the exception:
            // they keep theirs while no one stands there.
            if (target == null && Array.IndexOf(CounterKeys.Places, binding.Key) < 0)
            {
                Assert.Null(at);
                continue;
            }
            Assert.NotNull(at);
            // The corner rule below is not applied to customers, coins or empty places.
            if (target == null || target.GetComponent<Customer>() != null || target.GetComponent<Coins>() != null) continue;
            // On the box, towards its top left corner, clear of the middle where the item shows its state.
            var (centre, half) = target.GetComponent<BoxCollider>().WorldBox;
            // With half sizes and Y pointing up, this is the top left quarter of the box. For a
            // centre of 0 and half sizes of 1, X must lie in -1 to 0 and Y in 0 to 1.
            Assert.InRange(at.Value.X, centre.X - half.X, centre.X);
            Assert.InRange(at.Value.Y, centre.Y, centre.Y + half.Y);
            Assert.True(System.Numerics.Vector2.Distance(at.Value, centre) > 0.3f, $"{binding.Key} covers the middle of {target.Name}");
        }
        Assert.NotNull(caps.CapAt(Key.T));

        Game.Platform.HoldKey(Key.Tab, false);
        Game.Frames(1);
        Assert.Null(caps.CapAt(Key.Q));
        GameSettings.SetKeyHints(true);
        Game.Frames(1);
        Assert.NotNull(caps.CapAt(Key.Q));
    }
}
