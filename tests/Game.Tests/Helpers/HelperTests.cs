/*
 * Checks the helpers a player owns during a day: which of them show, how the bell and the radio
 * answer taps, and how their tutorials lead into play. Ownership and due tutorials are written to
 * the store through OpenDayWith before the day opens, since the day is expected to start with
 * them. The tests then tap the helpers and read the results from the clock, the customers and the
 * store.
 */
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.Helpers;

/// <summary>The helpers in the kitchen: shown when owned in every restaurant, the bell, the radio and the helper tutorials.</summary>
public sealed class HelperTests : HelperDay
{
    // A level of each restaurant with no first popup of its own.
    static int PlainLevel(Restaurant r) => RestaurantChoice.Of(r).LevelOffset + 5;

    /// <summary>
    /// Covers only helpers that are owned once, each as a 1 under its key. Handcuffs and cupcakes
    /// are stocks, so a test passes their numbers to OpenDayWith itself.
    /// </summary>
    static void OwnEverything(GameDriver g)
    {
        foreach (var key in new[] { StoreKeys.Bell, StoreKeys.Whistle, StoreKeys.Radio }) g.SetInt(key, 1);
    }

    [Theory]
    [MemberData(nameof(BuiltRestaurants))]
    public void Owned_helpers_show_in_every_restaurant_and_the_cupcakes_while_in_stock(Restaurant restaurant)
    {
        OpenDayWith(PlainLevel(restaurant), handcuffs: 1, cupcakes: 2, more: OwnEverything);
        Game.Frames(1);
        Assert.All(new[] { "radio", "bell", "whistle", "handcuff", "cupcakeTray" }, name => Assert.True(Game.IsShown(name), name));
        Assert.False(Day.whistleOffer_bttn.ActiveSelf, "the whistle is not offered to its owner");
    }

    [Fact]
    public void The_bell_brings_a_customer_at_once_at_most_every_four_tenths_and_rings_on_every_tap()
    {
        OpenDayWith(4, more: OwnEverything);
        WaitForFreePlay();
        Game.Advance(0.5f);
        int brought = Clock.noOfCustomers;
        var sound = Game.Find("bell").GetComponent<SoundSource>();

        Game.Tap("bell");
        Assert.Equal(brought + 1, Clock.noOfCustomers);
        // This tap follows at once, inside the four tenths, so it brings nobody, yet the bell
        // still sounds.
        Game.Tap("bell");
        Assert.Equal(brought + 1, Clock.noOfCustomers);
        Assert.True(sound.IsPlaying);
        // 0.45 seconds is just past the four tenths, so the next tap counts again.
        Game.Advance(0.45f);
        Game.Tap("bell");
        Assert.Equal(brought + 2, Clock.noOfCustomers);
    }

    /// <summary>
    /// Gives the number of the note on show, 1 to 4. FindIndex returns -1 when none is active,
    /// which becomes 0 for a silent radio.
    /// </summary>
    static int NoteShown()
    {
        var radio = UIManager._instance.helpers.Radio.GetComponent<Radio>();
        var notes = new[] { radio.node1, radio.node2, radio.node3, radio.node4 };
        return Array.FindIndex(notes, n => n.ActiveSelf) + 1;
    }

    [Fact]
    public void The_radio_cycles_its_notes_while_it_plays_and_switched_off_and_on_starts_again_at_the_first()
    {
        OpenDayWith(4, more: OwnEverything);
        WaitForFreePlay();
        Assert.False(Day.radio_audio.IsPlaying);

        Game.Tap("radio");
        Assert.True(Customer.radioPurchased);
        Assert.True(Day.radio_audio.IsPlaying);
        Assert.Equal(1, NoteShown());
        // The checks fall 0.75, 1.25, 2.15 and 2.55 seconds after switching on and expect notes 2,
        // 3, 4 and then 1 again.
        Game.Advance(0.75f);
        Assert.Equal(2, NoteShown());
        Game.Advance(0.5f);
        Assert.Equal(3, NoteShown());
        Game.Advance(0.9f);
        Assert.Equal(4, NoteShown());
        Game.Advance(0.4f);
        Assert.Equal(1, NoteShown());
        // Moves the cycle past its first note before switching off, so that a radio resuming where
        // it stopped could be told from one starting over.
        Game.Advance(0.9f);

        Game.Tap("radio");
        Assert.False(Customer.radioPurchased);
        Assert.False(Day.radio_audio.IsPlaying);
        Assert.Equal(0, NoteShown());
        Game.Tap("radio");
        Assert.Equal(1, NoteShown());
        // The first note still shows after 0.6 seconds, so its time has started afresh along with
        // the note.
        Game.Advance(0.6f);
        Assert.Equal(1, NoteShown());
    }

    [Fact]
    public void With_the_radio_owned_but_off_the_customers_who_start_after_it_still_halve_their_patience()
    {
        OpenDayWith(4, more: OwnEverything);
        WaitForFreePlay();
        Assert.False(Day.radio_audio.IsPlaying);
        // The flag is already set although nothing plays; patience follows this flag and not the
        // sound.
        Assert.True(Customer.radioPurchased);
        var customer = WaitForCustomer(_ => true, 15f, "a customer waits");
        float before = customer.myWaitingTime;
        Game.Advance(2f);
        // Two seconds of play add only one to the waiting time, which is half the pace.
        Assert.Equal(1f, customer.myWaitingTime - before, 1);
    }

    [Theory]
    [MemberData(nameof(BuiltRestaurants))]
    public void Two_helper_tutorials_due_show_one_per_tap_at_their_helpers_and_then_the_day_starts(Restaurant restaurant)
    {
        OpenDayWith(PlainLevel(restaurant), more: g =>
        {
            OwnEverything(g);
            // A stored 1 means the tutorial is due, and showing it raises the value to 2.
            g.SetInt(StoreKeys.BellsTut, 1);
            g.SetInt(StoreKeys.RadioTut, 1);
        });
        RunUntil(() => WaitsForATap(Day.tutorialPanelBg), 6f, "the first helper tutorial opens");
        Assert.Equal("点击铃声 \n 呼叫更多客户 ", KitchenHint);
        Assert.Equal(Day.helpers.Bell.Position.X, Day.tutorialPanelBg.gameObject.Position.X, 1);
        Assert.Equal(2, Game.GetInt(StoreKeys.BellsTut));
        // The radio's tutorial is still due while the bell's is up, because each is marked only
        // when it is shown itself.
        Assert.Equal(1, Game.GetInt(StoreKeys.RadioTut));

        TapTheSky();
        Assert.Equal("把收音机\n 打开. 它能\n 增加顾客的等待时间.", KitchenHint);
        Assert.Equal(Day.helpers.Radio.Position.X, Day.tutorialPanelBg.gameObject.Position.X, 1);
        Assert.Equal(2, Game.GetInt(StoreKeys.RadioTut));
        Assert.False(Kitchens.TutorialEnded(restaurant));

        // Counted before the last tap, since that tap both ends the tutorials and brings a
        // customer.
        int brought = Clock.noOfCustomers;
        TapTheSky();
        Assert.True(Kitchens.TutorialEnded(restaurant));
        Assert.False(Day.tutorialPanelBg.gameObject.ActiveSelf);
        Assert.Equal(brought + 1, Clock.noOfCustomers);
    }
}
