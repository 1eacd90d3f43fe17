using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.NoodleRestaurant;

public class GuidedNoodleDaysTests : NoodleShop
{
    [Fact]
    public void The_coins_for_the_first_noodle_tier_are_stored_the_moment_it_is_reached()
    {
        OpenDay(level: 11, beforeTheDay: g =>
        {
            g.SetInt(StoreKeys.NoodlesServed, AchievementCatalogue.Families.Single(f => f.CounterKey == StoreKeys.NoodlesServed).Thresholds[0] - 1);
            ScrambledNumber.Write(StoreKeys.TotalScore, 500);
            MenuManager.totalscore = 500;
        });
        RunUntil(() => Kitchen.firstCustomer is { orderPlaced: true }, 10f, "the first customer orders");
        Game.Tap("plateStack");
        Game.Drag("rawNoodles", "pan0");
        Game.Tap("noodleVeg");
        Game.Tap("pan0");
        Game.Advance(6.2f);
        Game.Drag("pan0", "plate0");
        Game.Drag("plate0", NameOf(Kitchen.firstCustomer));
        Assert.Equal(1, Game.GetInt(StoreKeys.NoodlesLevel1));
        Assert.Equal(500 + ObjectMotion.NoodleAchievementCoins, MenuManager.totalscore);
        Assert.Equal(MenuManager.totalscore, Scrambled(StoreKeys.TotalScore));
    }

    [Fact]
    public void With_a_second_pan_bought_the_guided_day_waits_for_the_pan_the_noodles_went_into()
    {
        OpenDay(level: 11, beforeTheDay: _ => ScrambledNumber.Write(StoreKeys.Upgrade("ChinaPans"), 1));
        RunUntil(() => Kitchen.firstCustomer is { orderPlaced: true }, 10f, "the first customer orders");
        Game.Tap("plateStack");
        Game.Drag("rawNoodles", "pan1");
        Game.Tap("noodleVeg");
        Game.Tap("pan1");
        Assert.Equal(2, Pan(1).noOfServingsAvailable);
        Assert.Equal("WAIT FOR THE \n NOODLES TO COOK", KitchenHint);

        // The first pan stayed empty; the hint about the done noodles still comes, and they go on to the plate.
        Game.Advance(6.2f);
        Assert.Equal("TAP OR DRAG NOODLES ON \n THE PLATE.", KitchenHint);
        Game.Drag("pan1", "plate0");
        Assert.Equal("DRAG TO THE \n CUSTOMER.", KitchenHint);
        Assert.Equal(Orders.NOODLES, Plate(0).myType);
    }

    [Fact]
    public void The_first_noodle_day_is_guided_from_the_target_banner_to_the_result_and_saves_what_it_earned()
    {
        OpenDay(level: 11);
        int balance = Scrambled(StoreKeys.TotalScore);
        Assert.True(Game.IsShown("targetBanner"));
        RunUntil(() => Game.IsShown("tutorialPanelBg"), 3f, "the first hint opens once the target is typed");
        Assert.Equal("关卡金币: $" + China_EditorData.LevelTargets[0], Game.Text("targetText"));
        Assert.Equal("轻点 \n 放置盘子.", KitchenHint);
        Assert.True(Game.IsShown("starting_text"));
        Assert.Equal(1, Game.GetInt(StoreKeys.ChinaOpen));
        // No soup before level 13: no ingredients, no bowls, no stockpot.
        Assert.False(Game.IsShown("soupVeg") || Game.IsShown("bowlStack") || Game.IsShown("pot0") || Game.IsShown("bowlMat0"));

        // The first customer takes the second place and wants noodles; while a hint is up nobody else comes.
        RunUntil(() => Kitchen.firstCustomer is { orderPlaced: true }, 10f, "the first customer orders");
        var first = Kitchen.firstCustomer;
        Assert.Equal(1, first.positionTaken);
        Assert.Equal(new[] { Orders.NOODLES }, first.myOrder);
        Assert.True(first.tutorialOn);

        // Only the step the hint asks for works: the noodles wait for the plate.
        Game.Tap("rawNoodles");
        Assert.False(Kitchen.clickedNoodlesToCook);
        Game.Tap("plateStack");
        Assert.True(Plate(0).gameObject.ActiveSelf);
        Assert.Equal("TAP OR DRAG NOODLES TO\nTHE SKILLET.", KitchenHint);
        Game.Tap("plateStack");
        Assert.Equal(1, Kitchen.platesFilledCount);

        // The vegetables come second, the noodles first.
        Game.Tap("noodleVeg");
        Assert.False(Kitchen.clickedNoodlesVeg);
        Game.Drag("rawNoodles", "pan0");
        Assert.True(Pan(0).noodlesAdded);
        Assert.Equal(0, Pan(0).noOfServingsAvailable);
        Assert.Equal("TAP OR DRAG INGREDIENTS\nTO THE SKILLET.", KitchenHint);
        Game.Tap("noodleVeg");
        Game.Tap("pan0");
        Assert.Equal(2, Pan(0).noOfServingsAvailable);
        Assert.Equal("WAIT FOR THE \n NOODLES TO COOK", KitchenHint);

        // Done after 6 s; while the hint about it is up the noodles never burn.
        Game.Advance(6.2f);
        Assert.Equal("TAP OR DRAG NOODLES ON \n THE PLATE.", KitchenHint);
        Assert.Equal("China/pan-noodles-cooked", Pan(0).myReadyFood.sprite.Path);
        Game.Advance(15f);
        Assert.False(Pan(0).isBurnt);

        Game.Drag("pan0", "plate0");
        Assert.Equal("DRAG TO THE \n CUSTOMER.", KitchenHint);
        Assert.Equal(Orders.NOODLES, Plate(0).myType);
        Assert.True(Plate(0).perfect);
        Assert.Equal("China/plate-noodles-perfect", Plate(0).myNoodles.GetComponent<SpriteRenderer>().sprite.Path);
        Assert.Equal(1, Pan(0).noOfServingsAvailable);

        Game.Drag("plate0", NameOf(first));
        Assert.False(Plate(0).gameObject.ActiveSelf);
        Assert.Equal(1, Game.GetInt(StoreKeys.NoodlesServed));
        Assert.Equal("PUT BURNT NOODLES\nIN THE DUSTBIN!", KitchenHint);
        Assert.False(China_Manager.tutorialEnd);

        // No popup was tapped away before in this run, so one more tells about the second serving.
        TapTheSky();
        Assert.False(Game.IsShown("tutorialPanelBg"));
        Assert.Equal("一个锅可以装两个面条盘!", ScreenHint);
        int brought = Clock.noOfCustomers;
        TapTheSky();
        Assert.True(China_Manager.tutorialEnd);
        Assert.False(TutorialPanel.popupPanelActive);
        Assert.False(Game.IsShown("tutorialPanelBg") || Game.IsShown("tutorialPanelCanvas"));
        Assert.Equal(brought + 1, Clock.noOfCustomers);

        RunUntil(() => Game.IsShown("coins1"), 5f, "the first customer pays onto its place");
        Assert.Equal("+" + China_EditorData.perfectNoodlesPrice, Clock.coinImages[1].addValue.Text);

        ServeEveryoneUntilTheDayEnds();
        int earned = Day.totalCoins;
        Assert.True(earned > 0);
        // The tenth plate ever served reaches the first noodle achievement, which adds its coins to the balance.
        bool tenth = Game.GetInt(StoreKeys.NoodlesServed) >= 10;
        Assert.Equal(tenth ? 1 : 0, Game.GetInt(StoreKeys.NoodlesLevel1));
        Assert.Equal(balance + earned + (tenth ? ObjectMotion.NoodleAchievementCoins : 0), Scrambled(StoreKeys.TotalScore));
        if (earned >= China_EditorData.LevelTargets[0]) Assert.Equal(1, Scrambled(StoreKeys.ChinaLevels));
    }

    [Fact]
    public void After_a_popup_was_tapped_away_earlier_in_the_run_the_tap_that_serves_the_first_plate_ends_the_guide()
    {
        OpenDay(level: 11);
        TutorialPanel.tutNo = 1;
        RunUntil(() => Kitchen.firstCustomer is { orderPlaced: true }, 10f, "the first customer orders");
        Game.Tap("plateStack");
        Game.Tap("rawNoodles");
        Game.Tap("pan0");
        Game.Drag("noodleVeg", "pan0");
        Game.Advance(6.2f);
        // Tap-then-tap all the way: pan onto the plate, the plate to the customer. The tap on the customer opens the
        // dustbin hint and, in the same frame, counts as the tap that advances it: the guide ends with no pan hint.
        TapPanOntoPlate(0, 0);
        Game.Tap(NameOf(Plate(0)));
        int brought = Clock.noOfCustomers;
        Game.Tap(NameOf(Kitchen.firstCustomer));
        Assert.Empty(Kitchen.firstCustomer.myOrder);
        Assert.True(China_Manager.tutorialEnd);
        Assert.False(Game.IsShown("tutorialPanelBg") || Game.IsShown("tutorialPanelCanvas"));
        Assert.Equal(brought + 1, Clock.noOfCustomers);
        Assert.Equal(2, TutorialPanel.tutNo);
    }

    [Fact]
    public void The_first_soup_day_is_guided_from_the_bowl_stack_to_the_first_bowl_served()
    {
        OpenDay(level: 13);
        RunUntil(() => Game.IsShown("tutorialPanelBg"), 3f, "the first hint opens once the target is typed");
        Assert.Equal("点击碗\n 放到托盘上.", KitchenHint);
        Assert.False(Game.IsShown("starting_text"));
        Assert.True(Game.IsShown("pot0") && Game.IsShown("soupVeg"));
        RunUntil(() => Kitchen.firstCustomer is { orderPlaced: true }, 10f, "the first customer orders");
        var first = Kitchen.firstCustomer;
        Assert.Equal(new[] { Orders.SOUP }, first.myOrder);

        Game.Tap("bowlStack");
        Assert.True(Bowl(0).gameObject.ActiveSelf);
        Assert.Equal("TAP OR DRAG INGREDIENTS\nTO STOCKPOT.", KitchenHint);

        Game.Drag("soupVeg", "pot0");
        Assert.Equal(2, Pot(0).noOfServingsAvailable);
        Assert.Equal("TAP OR DRAG THIS TO \n  SOUP BOWL.", KitchenHint);

        // The guide's pot can be picked up while its hint is up; picking it up marks the guide's bowl.
        Game.Tap("pot0");
        Assert.True(Kitchen.clickedSoupContainer);
        Assert.True(Kitchen.firstSoupBowl.tutorialOn);
        Game.Tap("soupBowl0");
        Assert.Equal(Orders.SOUP, Bowl(0).myType);
        Assert.True(Bowl(0).mySoup.ActiveSelf);
        Assert.Equal(1, Pot(0).noOfServingsAvailable);
        Assert.Equal("DRAG TO THE \n CUSTOMER.", KitchenHint);

        Game.Drag("soupBowl0", NameOf(first));
        Assert.Empty(first.myOrder);
        Assert.Equal("ONE SOUP CONTAINER CAN FILL TWO SOUP BOWLS!", ScreenHint);
        Assert.False(Game.IsShown("tutorialPanelBg"));

        TapTheSky();
        Assert.True(China_Manager.tutorialEnd);
        Assert.False(TutorialPanel.popupPanelActive);
        RunUntil(() => Game.IsShown("coins1"), 5f, "the soup is paid for");
        // A single soup is a perfect serve.
        Assert.Equal("+" + China_EditorData.soupPrice, Clock.coinImages[1].addValue.Text);
        Assert.True(Clock.coinImages[1].perfectText.ActiveSelf);
    }
}
