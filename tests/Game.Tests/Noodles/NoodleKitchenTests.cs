/*
 * Plays short scenes in the noodle kitchen on a level 14 day and checks how it is sized, how pans
 * cook and burn, what the dustbin costs and which drops are refused. Each test opens the day and
 * waits for free play before it touches anything, because the Pan, Pot and Plate helpers read the
 * live kitchen. Stored upgrades are written through beforeTheDay, ahead of the kitchen being sized
 * from them. Cooking is moved on by advancing game time, so the seconds passed to Advance decide
 * whether a batch is raw, done or burnt.
 */
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.NoodleRestaurant;

public class NoodleKitchenTests : NoodleShop
{
    /// <summary>
    /// A stored level n gives n + 1 utensils and 2 × (n + 1) places per stack, with n capped at 2.
    /// Level 1 gives 2 and 4, while 9 and 1000000 give the same 3 and 6 as level 2.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 1)]
    [InlineData(1, 4, 2)]
    [InlineData(2, 6, 3)]
    [InlineData(9, 6, 3)]
    [InlineData(1000000, 6, 3)]
    public void The_kitchen_is_sized_from_the_stored_equipment_levels(int stored, int placesPerStack, int utensils)
    {
        OpenDay(level: 14, beforeTheDay: _ =>
        {
            foreach (var key in new[] { StoreKeys.ChinaPlateUpgrade, StoreKeys.ChinaBowlsUpgrade, StoreKeys.ChinaPansUpgrade, StoreKeys.ChinaSoupContainerUpgrade })
                ScrambledNumber.Write(key, stored);
        });
        WaitForFreePlay();

        Assert.Equal(placesPerStack, Kitchen.totalPlatesAvailable);
        Assert.Equal(placesPerStack, Kitchen.totalBowlsAvailable);
        Assert.Equal(utensils, Kitchen.pansUpgrade);
        Assert.Equal(utensils, Kitchen.soupContainerUpgrade);
        Assert.Equal(utensils, Kitchen.pans.Count(p => p.ActiveSelf));
        Assert.Equal(utensils, Kitchen.soupContainer.Count(p => p.ActiveSelf));

        // One plate or bowl per tap, never more than there are places for.
        for (int i = 0; i < 7; i++)
        {
            // Seven rounds are one more than the largest stack of six, so every row also taps a
            // stack that has no place left.
            Game.Tap("plateStack");
            Game.Tap("bowlStack");
        }
        Assert.Equal(placesPerStack, Kitchen.noodlePlates.Count(p => p.gameObject.ActiveSelf));
        Assert.Equal(placesPerStack, Kitchen.platesFilledCount);
        Assert.Equal(placesPerStack, Kitchen.bowlImages.Count(b => b.gameObject.ActiveSelf));
        Assert.Equal(placesPerStack, Kitchen.bowlsFilled);

        // The comparison works both ways: a level above the top one must be logged with its raw
        // stored value, and a level within range must not be logged.
        bool outOfRange = stored > China_Manager.TopUpgradeLevel;
        Assert.Equal(outOfRange, Log.Lines.Any(l => l.Contains(StoreKeys.ChinaPansUpgrade + ": stored level " + stored)));
    }

    [Fact]
    public void Noodles_taken_before_six_seconds_are_not_perfect_and_the_second_plate_of_the_batch_is_judged_on_the_same_clock()
    {
        OpenDay(level: 14);
        WaitForFreePlay();
        int early = PutOutAPlate(), late = PutOutAPlate();
        StartABatch(0);
        Assert.True(Pan(0).myFood.gameObject.ActiveSelf && Pan(0).scaledImage.gameObject.ActiveSelf);
        Assert.False(Pan(0).myReadyFood.gameObject.ActiveSelf);

        // The clock belongs to the batch, not to the serving. At 5 s the first plate is still raw;
        // 2 s later the pan stands at about 7 s, past the 6 s it needs, so the second is perfect.
        // If taking a serving restarted the clock, the second plate would have had only 2 s.
        Game.Advance(5f);
        TapPanOntoPlate(0, early);
        Assert.Equal(Orders.NOODLES, Plate(early).myType);
        Assert.False(Plate(early).perfect);
        Assert.Equal("China/plate-noodles-raw", Plate(early).myNoodles.GetComponent<SpriteRenderer>().sprite.Path);
        Assert.Equal(1, Pan(0).noOfServingsAvailable);

        // The second serving keeps cooking in the pan and is done by 7 s.
        Game.Advance(2f);
        Assert.True(Pan(0).myReadyFood.gameObject.ActiveSelf);
        Game.Drag(NameOf(Pan(0)), NameOf(Plate(late)));
        Assert.True(Plate(late).perfect);
        Assert.Equal("China/plate-noodles-perfect", Plate(late).myNoodles.GetComponent<SpriteRenderer>().sprite.Path);

        // Two plates empty the pan: back on the stove it takes a new batch.
        Game.Advance(0.5f);
        Assert.Equal(0, Pan(0).noOfServingsAvailable);
        Assert.False(Pan(0).noodlesAdded || Pan(0).vegAdded);
        Assert.False(Pan(0).myFood.gameObject.ActiveSelf || Pan(0).myReadyFood.gameObject.ActiveSelf);
        // The timer has to return to zero with the flags, or the next batch would begin with the
        // seconds of this one.
        Assert.Equal(0f, Pan(0).heatingTimer);
        // The helper itself asserts two servings, so this call is the check that the pan can be
        // used again.
        StartABatch(0);
    }

    // Mended: the last coins of the day lost to the dustbin show too.
    [Theory]
    [InlineData(50, 30, "-20")]
    [InlineData(7, 0, "-7")]
    public void Burnt_noodles_never_go_onto_a_plate_and_cost_a_perfect_plate_in_the_dustbin(int coins, int left, string notice)
    {
        OpenDay(level: 14);
        WaitForFreePlay();
        int plate = PutOutAPlate();
        StartABatch(0);
        // After 18.5 s the batch is long past done. The burnt look is a sprite on myReadyFood, the
        // same renderer that shows cooked noodles.
        Game.Advance(18.5f);
        Assert.True(Pan(0).isBurnt);
        Assert.Equal("China/pan-noodles-burnt", Pan(0).myReadyFood.sprite.Path);
        Assert.True(Pan(0).mySmoke.gameObject.ActiveSelf);

        // Both ways of moving the pan are tried, tap-then-tap and drag, and neither may fill the
        // plate or use up a serving.
        TapPanOntoPlate(0, plate);
        Game.Advance(1f);
        Game.Drag(NameOf(Pan(0)), NameOf(Plate(plate)));
        Game.Advance(1f);
        Assert.Equal(Orders.NONE, Plate(plate).myType);
        Assert.False(Plate(plate).myNoodles.ActiveSelf);
        Assert.Equal(2, Pan(0).noOfServingsAvailable);

        // The total is set by hand so that the loss is known. The price is 20, but no more is
        // taken than is there: 50 falls to 30 with "-20" shown, while 7 falls to 0 with "-7"
        // shown.
        Day.totalCoins = coins;
        Game.Tap(NameOf(Pan(0)));
        Assert.Equal("China/pan-held-burnt", Pan(0).myImage.sprite.Path);
        Game.Tap("dustbin");
        Assert.Equal(left, Day.totalCoins);
        Assert.Equal(Coins(left), Game.Text("coinsText"));
        Assert.True(Day.dustbin_textparent.ActiveSelf);
        Assert.Equal(notice, Day.dustbin_text.text);
        Assert.Equal(0, Pan(0).noOfServingsAvailable);
        Assert.False(Pan(0).isBurnt || Pan(0).mySmoke.gameObject.ActiveSelf);
        Assert.Equal("China/pan", Pan(0).myImage.sprite.Path);
        Game.Advance(1.1f);
        Assert.False(Day.dustbin_textparent.ActiveSelf);
    }

    [Fact]
    // Mended: quiet, but the coins it costs show beside the dustbin like every other loss.
    public void A_pot_of_soup_dragged_into_the_dustbin_costs_a_soup_quietly()
    {
        OpenDay(level: 14);
        WaitForFreePlay();
        FillThePot(0);
        Day.totalCoins = 50;
        // Counted before the drag, so that dustbin sounds from earlier in the run do not matter;
        // an unchanged count afterwards proves this drag was silent.
        int binSounds = SizzleStreet.Engine.Audio.Played.Count(c => c == SoundBank.dustbin);
        Game.Drag("pot0", "dustbin");
        Assert.Equal(50 - China_EditorData.soupPrice, Day.totalCoins);
        Assert.True(Day.dustbin_textparent.ActiveSelf);
        Assert.Equal("-" + China_EditorData.soupPrice, Day.dustbin_text.text);
        Assert.Equal(binSounds, SizzleStreet.Engine.Audio.Played.Count(c => c == SoundBank.dustbin));
        Assert.Equal(0, Pot(0).noOfServingsAvailable);
        Assert.False(Pot(0).vegAdded || Pot(0).myFood.gameObject.ActiveSelf);
        // The empty pot is drawn by myReadyFood with another sprite, while myFood is hidden.
        Assert.Equal("China/pot-empty", Pot(0).myReadyFood.sprite.Path);
        Game.Advance(1.2f);   // back across the kitchen
        FillThePot(0);
    }

    [Fact]
    public void An_empty_pan_pressed_with_nothing_in_hand_says_so_and_takes_raw_noodles_when_they_are_picked_up()
    {
        OpenDay(level: 14);
        WaitForFreePlay();
        var at = Game.ScreenOf("pan0");
        // Press and release are sent apart because the error shows only while the pan is held
        // down; after a whole tap it would already be gone.
        Game.PointerDown(at.X, at.Y);
        Assert.True(Pan(0).Pan_error.ActiveSelf);
        Game.PointerUp(at.X, at.Y);
        Assert.False(Pan(0).Pan_error.ActiveSelf);

        Game.Tap("rawNoodles");
        Game.Tap("pan0");
        Assert.True(Pan(0).noodlesAdded);
        Assert.False(Pan(0).Pan_error.ActiveSelf);
        Assert.False(Kitchen.clickedNoodlesToCook);
        // More noodles are refused, the error shows while pressed, and the noodles stay in hand.
        Game.Tap("rawNoodles");
        Game.PointerDown(at.X, at.Y);
        Assert.True(Pan(0).Pan_error.ActiveSelf);
        Assert.True(Kitchen.clickedNoodlesToCook);
        Game.PointerUp(at.X, at.Y);
        Assert.False(Pan(0).Pan_error.ActiveSelf);
    }

    [Fact]
    public void Raw_noodles_dropped_on_a_pan_still_holding_cooked_servings_fly_back_to_the_basket()
    {
        OpenDay(level: 14);
        WaitForFreePlay();
        StartABatch(0);
        // At 6.5 s the batch is done and, with the extra second below, still far from burning, so
        // a burnt pan here could only come from the drop.
        Game.Advance(6.5f);
        var home = Kitchen.noodles.myOriginalPos;
        Game.Drag("rawNoodles", "pan0");
        Game.Advance(1f);
        Assert.Equal(home, Kitchen.noodles.gameObject.Position);
        Assert.Equal(2, Pan(0).noOfServingsAvailable);
        Assert.False(Pan(0).isBurnt);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Raw_noodles_dragged_onto_one_of_three_pans_land_in_that_pan(int target)
    {
        // Stored level 2 is what gives three pans.
        OpenDay(level: 14, beforeTheDay: _ => ScrambledNumber.Write(StoreKeys.ChinaPansUpgrade, 2));
        WaitForFreePlay();
        Game.Drag("rawNoodles", NameOf(Pan(target)));
        // The whole row is compared: for target 1 it must read false, true, false, so noodles
        // landing in a neighbouring pan fail as well.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == target), Kitchen.panUtensil.Select(p => p.noodlesAdded));
    }
}
