/*
 * Lays coin piles at the counter's places and follows the thief they call: four piles lying at
 * once bring him in, on thief levels, about a second later. He walks towards smaller x, so he
 * meets the higher-numbered places first and reachedPos falls as he goes. The tests stop his walk
 * at a chosen place, change the piles or tap him, and then compare coinsStolen with the day's
 * totalCoins. The last two cover the handcuff offer, from the call that triggers it to the
 * purchase.
 */
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.Helpers;

/// <summary>The thief of the last levels: when he comes, what he takes on his walk, the catch and the handcuff offer.</summary>
public sealed class ThiefTests : HelperDay
{
    // Of each built restaurant: its first thief level and the level before it.
    public static TheoryData<int, bool> ThiefOrNot()
    {
        var data = new TheoryData<int, bool>();
        foreach (var r in SceneCatalog.BuiltRestaurants)
        {
            // The hot dog stand gives the rows (7, false) and (8, true); another restaurant with
            // level offset L gives (L + 6, false) and (L + 7, true).
            int first = r == Restaurant.HotDog ? 8 : RestaurantChoice.Of(r).LevelOffset + 7;
            data.Add(first - 1, false);
            data.Add(first, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ThiefOrNot))]
    public void Three_piles_never_bring_him_and_a_fourth_brings_him_within_a_second_on_thief_levels_only(int level, bool thiefLevel)
    {
        OpenDayWith(level);
        float start = ThiefX;
        for (int place = 0; place < 3; place++) LayPile(place, 10);
        // More than twice the delay a real call needs, so a late start would be noticed too.
        Game.Advance(2.5f);
        Assert.Equal(start, ThiefX);

        LayPile(3, 10);
        Game.Advance(1.05f);
        // He enters by moving to a smaller x. On the level before, the same four piles must leave
        // him where he stood.
        Assert.Equal(thiefLevel, ThiefX < start);
    }

    [Fact]
    public void He_robs_the_places_he_passes_but_not_a_place_that_was_empty_when_he_passed_it()
    {
        OpenDayWith(8);
        // The amounts differ, 10 to 13, so the sum of 46 below shows which place was missed if one
        // is.
        for (int place = 0; place < 4; place++) LayPile(place, 10 + place);
        // Coins laid while four piles lie would call him again; two are left once he passed three places.
        RunUntil(() => TheThief.walk.IsPlaying && TheThief.reachedPos < 2, 8f, "he passes three places");
        LayPile(4, 50);

        RunUntil(() => !TheThief.walk.IsPlaying, 20f, "his walk ends");
        Assert.Equal(10 + 11 + 12 + 13, TheThief.coinsStolen);
        Assert.True(PileShown(4), "coins laid behind him stay");
        Assert.All(Enumerable.Range(0, 4), place => Assert.False(PileShown(place)));
        // Stolen piles were not collected first, so the day's earnings stay at zero.
        Assert.Equal(0, Day.totalCoins);
    }

    [Fact]
    public void Coins_collected_and_flying_to_the_display_as_he_passes_are_not_counted_as_his()
    {
        OpenDayWith(8);
        for (int place = 0; place < 4; place++) LayPile(place, 10 * (place + 1));
        // He comes from the right, so this stops him at most 0.2 units before place 2, with its
        // pile still uncollected.
        RunUntil(() => TheThief.walk.IsPlaying && ThiefX < StreetLayout.PlaceX[2] + 0.2f, 10f, "he nears the middle place");
        // The pile's lower edge, below him: a tap higher up would catch at him.
        var pile = Game.Find("coins2").GetComponent<BoxCollider>().WorldBox;
        // Goes down 0.8 of the box's half height: with a half height of 0.5 the tap lands 0.4
        // below the centre, still inside. The pointer takes screen coordinates, hence the
        // conversion.
        var at = Viewport.WorldToScreen(new System.Numerics.Vector3(pile.Centre.X, pile.Centre.Y - pile.Half.Y * 0.8f, 0f));
        Game.PointerDown(at.X, at.Y);
        Game.PointerUp(at.X, at.Y);
        // Proves the coins have left their place and are in flight; without that, the sums below
        // would not test the case.
        Assert.NotEqual(Clock.coinImages[2].coinsToMoveInitialPosition, Clock.coinImages[2].gameObject.Position);
        RunUntil(() => !TheThief.walk.IsPlaying, 20f, "his walk ends");

        Assert.Equal(10 + 20 + 40, TheThief.coinsStolen);
        // The collected 30 and the day's bonus reach the player, while his 70 lacks the pile of
        // place 2.
        Assert.Equal(30 + Day.Bonus_coin, Day.totalCoins);
    }

    [Fact]
    public void A_second_call_during_a_walk_robs_places_behind_him_makes_him_faster_and_a_catch_returns_everything_taken()
    {
        OpenDayWith(9, handcuffs: 1);
        for (int place = 0; place < 4; place++) LayPile(place, 10);
        RunUntil(() => TheThief.walk.IsPlaying && TheThief.reachedPos < 3, 8f, "he passes two places");
        Game.Frames(1);
        // He has emptied place 3, so piles 0, 1 and 2 are left; this one makes four again and
        // calls him a second time.
        LayPile(4, 20);
        LayPile(3, 30);
        RunUntil(() => !PileShown(4) && !PileShown(3), 1.2f, "the second call takes the places behind him");
        // Place 3's first pile, then the two new ones, make 60. Place 2 may or may not have been
        // reached by now, which adds 10 or nothing.
        Assert.Equal(10 + 20 + 30 + (PileShown(2) ? 0 : 10), TheThief.coinsStolen);
        // Every walk started moves him every frame: at least two now.
        float x = ThiefX;
        Game.Frames(12);
        // Two walks each move him by WalkSpeed times the time of 12 frames, so their steps add up.
        // The small allowance covers float rounding.
        Assert.True(x - ThiefX >= 2 * Thief.WalkSpeed * 12 * GameDriver.Step - 1e-3f, $"{x - ThiefX} units in 12 frames");

        // Both amounts are read before the tap, because the catch changes the day's total.
        int before = Day.totalCoins;
        int stolen = TheThief.coinsStolen;
        Game.Tap("thief");
        Assert.True(TheThief.isCaught);
        Assert.Equal(before + stolen, Day.totalCoins);
        Assert.Equal(1, Game.GetInt(StoreKeys.ThiefCaught));
        // The count lives both in memory and in the store, and the catch has to lower both.
        Assert.Equal(0, MenuManager.handcuffNo);
        Assert.Equal(0, Scrambled(StoreKeys.Handcuff));
        Assert.False(Day.helpers.Handcuff.ActiveSelf, "the last handcuff used hides its icon");
        Assert.Equal(StreetLayout.ThiefEndX, ThiefX, 3);
    }

    [Fact]
    public void Without_handcuffs_a_tap_does_nothing_and_on_a_hot_dog_thief_level_the_offer_comes_once_on_a_later_call()
    {
        OpenDayWith(10, more: g => g.SetInt(StoreKeys.HandCuffTut, 1));
        for (int place = 0; place < 4; place++) LayPile(place, 10);
        Game.Advance(1.05f);
        Assert.True(Game.IsShown("thiefPanel"), "the thief tutorial shows on his first walk");
        Assert.Equal(2, Game.GetInt(StoreKeys.HandCuffTut));
        RunUntil(() => TheThief.walk.IsPlaying && TheThief.reachedPos < 2, 8f, "he passes three places");
        Game.Tap("thief");
        Assert.False(TheThief.isCaught);

        // The first robbery must end without an offer, so the stored mark is still 0 here. The
        // second round of piles moves it to 2.
        RunUntil(() => !TheThief.walk.IsPlaying, 20f, "his walk ends");
        Assert.Equal(0, Game.GetInt(StoreKeys.HandcuffPanel));
        for (int place = 0; place < 4; place++) LayPile(place, 10);
        Game.Advance(1.05f);
        Assert.Equal(2, Game.GetInt(StoreKeys.HandcuffPanel));
        RunUntil(() => OpenPanel(InDayPanels.HandcuffName) != null, Thief.OfferDelay + 1.5f, "the handcuff offer opens");
        // 40 is one round of four piles at 10 each, although two rounds, 80 in all, were laid.
        Assert.Equal(Coins(40), Game.Text("stolenText"));
        Game.Advance(1f);
        Assert.Equal(0f, Time.TimeScale);
        Game.PressKey(Key.Back);
        Game.Frames(1);
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// The two rows sit on either side of the price. With 999 coins nothing is sold, the balance
    /// stays and the earn-coins panel opens; with 1000 the balance drops to 0 and one handcuff is
    /// stored.
    /// </summary>
    [Theory]
    [InlineData(999, false)]
    [InlineData(1000, true)]
    public void The_handcuff_offer_sells_one_for_a_thousand_coins(int coins, bool sold)
    {
        OpenDayWith(8, coins: coins);
        // Opens the offer directly, so no thief has to walk first.
        Day.Handcuff();
        Game.Advance(0.65f);
        Press(OpenPanel(InDayPanels.HandcuffName), "handcuffBuy");
        Game.Frames(1);

        Assert.Null(OpenPanel(InDayPanels.HandcuffName));
        Assert.Equal(!sold, OpenPanel(InDayPanels.EarnCoinName) != null);
        Assert.Equal(sold ? 0 : 999, Scrambled(StoreKeys.TotalScore));
        Assert.Equal(sold ? 1 : 0, Scrambled(StoreKeys.Handcuff));
        Assert.Equal(sold, Day.helpers.Handcuff.ActiveSelf);
    }
}
