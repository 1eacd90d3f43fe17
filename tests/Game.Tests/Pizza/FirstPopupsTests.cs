/*
 * Plays the opening of levels 22 and 23: a hint holds back customers and the clock until a tap on
 * the sky closes it, which ends the tutorial and brings the first customer.
 */
using Xunit;

namespace SizzleStreet.Game.Tests.PizzaRestaurant;

public class FirstPopupsTests : PizzaKitchen
{
    [Theory]
    [InlineData(22, "披萨 \n 增加了 \n 非蔬菜浇头.", Orders.NON_VEG_PIZZA)]
    [InlineData(23, "新增了 \n 一个项目.", Orders.NONE)]
    public void The_second_and_third_pizza_days_open_on_a_hint_at_what_is_new_and_a_tap_starts_the_day(int level, string hint, Orders firstOrder)
    {
        OpenDay(level);
        RunUntil(() => Game.IsShown("tutorialPanelBg"), 3f, "the day's first hint opens once the target is typed");
        var panel = Day.tutorialPanelBg;
        Assert.Equal(hint, KitchenHint);
        // The panel sits at the spot for what is new: posNonVeg on level 22, posCoke on level 23.
        Assert.Equal(level == 22 ? panel.posNonVeg : panel.posCoke, panel.gameObject.LocalPosition);
        Assert.True(panel.clickToNext);
        Assert.True(Game.IsShown("downArrow"));
        Assert.False(Italy_Manager.tutorialEnd);

        // Nobody comes and the clock stands while the hint waits for its tap.
        Game.Advance(8f);
        Assert.Equal(0, Clock.noOfCustomers);
        Assert.Equal("02:00", Game.Text("timerText"));

        TapTheSky();
        Assert.True(Italy_Manager.tutorialEnd);
        Assert.False(TutorialPanel.popupPanelActive);
        Assert.False(Game.IsShown("tutorialPanelBg"));
        Assert.Equal(1, Clock.noOfCustomers);
        var first = WaitForCustomer(_ => true, 5f, "the first customer orders");
        // NONE in the test data leaves the order unchecked, so on level 23 the first customer may
        // ask for anything.
        if (firstOrder != Orders.NONE) Assert.Equal(new[] { firstOrder }, first.myOrder);
        Game.Tap("baseStack");
        Assert.Equal(1, Kitchen.platesFilledCount);
    }
}
