/*
 * Runs whole days through the game driver and pauses them by key, button or lost focus, then
 * checks what froze and what survives on the way out. A test opens a day, waits for free play,
 * pauses, acts on the pause panel and reads the state back. Time.TimeScale is the main witness: 0
 * while the day is held, 1 once it runs again. The later tests stack the restaurant panel, the hub
 * and the gold panel over the pause, and check that closing them leads back to it and not into the
 * day or its result.
 */
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.Helpers;

/// <summary>Pausing a day: every way in, what stands still, and the pause panel's three ways out.</summary>
public sealed class PauseTests : HelperDay
{
    /// <summary>
    /// The names are matched as text in PauseBy, which has no default case: a name added here
    /// without a case there pauses nothing, and the theory fails at its first assertion on the
    /// panel.
    /// </summary>
    public static TheoryData<string> WaysToPause => new() { "pause key", "back key", "pause button", "focus lost" };

    void PauseBy(string way)
    {
        switch (way)
        {
            case "pause key": Game.PressKey(Key.Pause); break;
            case "back key": Game.PressKey(Key.Back); break;
            case "pause button": Game.Tap("pauseButton"); break;
            case "focus lost":
                // Clears the platform's focus flag, then runs one frame so the game can react
                // before the caller looks at the panel.
                Game.Platform.Focused = false;
                Game.Frames(1);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(WaysToPause))]
    public void Paused_the_clock_and_patience_stand_still_while_the_panel_animates_and_both_go_on_from_the_same_values(string way)
    {
        OpenDayWith(4);
        WaitForFreePlay();
        var customer = WaitForCustomer(_ => true, 15f, "a customer waits");
        Game.Advance(1f);

        PauseBy(way);
        Assert.True(Day.Pausepanel.ActiveSelf);
        // Read after the pause, so a frame spent inside PauseBy is already counted and the
        // comparisons below can be exact.
        float clock = Clock.gameTimer, patience = customer.myWaitingTime;
        var position = customer.gameObject.Position;
        // Frames go on for 3 s with the time scale at 0. The board still reaches full scale below,
        // so its pop-in cannot depend on scaled time.
        Game.Advance(3f);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(clock, Clock.gameTimer);
        Assert.Equal(patience, customer.myWaitingTime);
        Assert.Equal(position, customer.gameObject.Position);
        Assert.Equal(1f, Game.Find("pauseBoard").LocalScale.X, 3);

        // Undoes the focus-lost case before resuming; the other ways in have not touched the flag.
        Game.Platform.Focused = true;
        Game.Tap("pause0");
        Game.Advance(1f);
        Assert.False(Day.Pausepanel.ActiveSelf);
        // The clock counts down and patience counts up, hence the minus here and the greater-than
        // below. One decimal leaves room for a frame or so of difference around the tap.
        Assert.Equal(clock - 1f, Clock.gameTimer, 1);
        Assert.True(customer.myWaitingTime > patience);
    }

    [Fact]
    public void The_tap_on_resume_is_not_also_the_tap_that_moves_a_waiting_hint_on()
    {
        // A helper's explanation, due on this day, waits for a tap.
        OpenDayWith(5, more: g =>
        {
            g.SetInt(StoreKeys.Bell, 1);
            g.SetInt(StoreKeys.BellsTut, 1);
        });
        RunUntil(() => TutorialPanel.HintWaitsForATap, 10f, "a hint waits for a tap");
        Game.PressKey(Key.Pause);
        // Gives the board time to pop in before its button is tapped.
        Game.Advance(0.5f);
        Game.Tap("pause0");
        Game.Advance(0.5f);
        Assert.False(Day.Pausepanel.ActiveSelf);
        // The resume tap landed while the hint was waiting for one, so a tap handled twice would
        // show here as a hint that has gone.
        Assert.True(TutorialPanel.HintWaitsForATap, "the hint is still there to be read");

        Game.Tap("pauseButton");
        Game.Advance(0.5f);
        Assert.True(Day.Pausepanel.ActiveSelf);
        Assert.True(TutorialPanel.HintWaitsForATap, "pausing over it did not move it on either");
    }

    [Fact]
    public void Restart_from_the_pause_panel_starts_the_new_day_at_full_speed()
    {
        OpenDayWith(4);
        WaitForFreePlay();
        // Keeps the old day's object, so the NotSame check below can prove that the restart built
        // a new one.
        var first = Day;
        Game.PressKey(Key.Pause);
        Game.Advance(0.3f);
        Game.Tap("pause1");
        Game.Frames(2);

        Assert.NotSame(first, Day);
        // The pause had set the scale to 0; a restart that kept it would open a frozen day.
        Assert.Equal(1f, Time.TimeScale);
        float clock = Clock.gameTimer;
        WaitForFreePlay();
        // Six seconds outlast the 5 s that pass between the start of a day and the start of its
        // clock.
        Game.Advance(6f);
        Assert.True(Clock.gameTimer < clock, "the new day's clock runs");
    }

    [Fact]
    public void The_restaurant_panel_over_the_pause_panel_keeps_the_day_paused_and_closes_back_to_it()
    {
        OpenDayWith(4);
        WaitForFreePlay();
        Game.PressKey(Key.Back);
        Game.Advance(0.3f);   // the board pops in
        Game.Tap("pause2");
        Game.Frames(2);
        Assert.NotNull(Game.Find(MenuPanels.EnvPanelName));
        Assert.Equal(0f, Time.TimeScale);

        Game.PressKey(Key.Back);
        Game.Frames(2);
        Assert.True(Day.Pausepanel.ActiveSelf, "the back key closes the restaurant panel first");
        Assert.Equal(0f, Time.TimeScale);
        Game.Advance(0.7f);   // the screen's flash fades while the day stays paused
        Game.PressKey(Key.Back);
        Game.Frames(1);
        Assert.False(Day.Pausepanel.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        // The flag belongs to the class and not to one panel, so a value left at true could
        // outlive the panel that set it.
        Assert.False(TutorialPanel.popupPanelActive, "the restaurant panel's hold on the day goes with the pause");
    }

    [Fact]
    public void The_hub_reached_over_the_pause_panel_closes_back_to_it_and_not_to_a_result_the_day_has_not_had()
    {
        OpenDayWith(4);
        WaitForFreePlay();
        // The stored balance, compared at the end to show that leaving the hub banked nothing for
        // an unfinished day.
        int coins = Scrambled(StoreKeys.TotalScore);
        Game.PressKey(Key.Back);
        Game.Advance(0.3f);
        Game.Tap("pause2");
        Game.Advance(0.5f);
        Game.Tap("usPlay");
        Game.Advance(0.5f);
        // The soak closed it with a click; here the button is pressed as the click would (the hub sits beneath the pause board).
        Game.Find("hubClose").GetComponent<UiButton>().Click();
        Game.Advance(0.5f);
        Assert.False(Day.gameOverPanel.ActiveSelf, "the day is not over, so there is no result to show");
        Assert.True(Day.Pausepanel.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(coins, Scrambled(StoreKeys.TotalScore));
    }

    [Fact]
    public void The_gold_panel_reached_from_the_pause_panel_while_one_is_open_over_the_day_is_the_only_one_and_closes_back_to_the_pause()
    {
        OpenDayWith(4);
        WaitForFreePlay();
        // An offer's gold button opens the gold panel over the running day; then the day is paused over it.
        Day.IAPGold();
        Game.Advance(1f);
        Game.PressKey(Key.Pause);
        Game.Advance(0.3f);
        Game.Tap("pause2");
        Game.Advance(1f);
        Game.Tap("usPlay");
        Game.Advance(1f);
        // The hub opens under a hint, which has to be dismissed before the gold button is tapped.
        Game.Tap("hubHintOk");
        Game.Tap("hubGold");
        Game.Advance(1f);

        // Game.All can still list destroyed panels, so they are filtered out before counting.
        // Single then fails on two live panels as well as on none.
        var gold = Assert.Single(Game.All<GoldPanel>(), p => !p.gameObject.IsDestroyed);
        Game.Tap("goldClose");
        Game.Advance(1f);
        Assert.True(gold.gameObject.IsDestroyed);
        Assert.Empty(Game.All<GoldPanel>().Where(p => !p.gameObject.IsDestroyed));
        Assert.True(Day.Pausepanel.ActiveSelf);
        Game.Tap("pause0");
        Game.Advance(1f);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Any_scene_loaded_while_the_day_is_paused_starts_at_full_speed()
    {
        OpenDayWith(4);
        WaitForFreePlay();
        Game.Tap("pauseButton");
        // Loads the scene directly and not through a pause panel button, so the return to full
        // speed cannot come from a button's handler.
        Scenes.Load(US_Scene.Name);
        Game.Frames(2);
        Assert.Equal(1f, Time.TimeScale);
    }
}
