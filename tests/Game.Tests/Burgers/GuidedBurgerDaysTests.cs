/*
 * Plays the guided burger days, 31 to 34, as a new player would, checking the hint text and the
 * kitchen after each step. Every test waits for the hint panel before acting, because a guided day
 * accepts only the supply its current hint asks for. Days 31 and 32 end their guided part by
 * serving the first customer, days 33 and 34 by a single tap. In each case tutorialEnd turns true
 * and Clock.noOfCustomers goes up by one, which is why the tests note that count before the last
 * step.
 */
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.BurgerRestaurant;

public class GuidedBurgerDaysTests : BurgerGrill
{
    [Fact]
    public void The_first_burger_day_is_guided_from_the_target_banner_to_the_result()
    {
        // The targets ask for the decorations a player buys on arriving (docs/balance.md).
        OpenDay(level: 31, beforeTheDay: Decorated(Restaurant.Burger));
        // Read before anything is earned; the end of the test expects exactly this plus the day's
        // coins.
        int balance = Scrambled(StoreKeys.TotalScore);
        RunUntil(() => Game.IsShown("tutorialPanelBg"), 3f, "the first hint opens once the target is typed");
        Assert.Equal("关卡金币: $" + Aus_EditorData.LevelTargets[0], Game.Text("targetText"));
        Assert.Equal("点击小面包 \n 把它放在盘子上.", KitchenHint);
        Assert.True(Game.IsShown("starting_text"));
        Assert.Equal(1, Game.GetInt(StoreKeys.AusOpen));
        // No topping and no fries yet; the cola is on the first burger day's menu.
        Assert.False(Game.IsShown("tomatoAdd") || Game.IsShown("onionAdd") || Game.IsShown("cabbageAdd") || Game.IsShown("friesAdd"));
        Assert.True(Game.IsShown("cokeAdd"));

        RunUntil(() => Kitchen.firstCustomer is { orderPlaced: true }, 10f, "the first customer orders");
        var first = Kitchen.firstCustomer;
        // The guided customer takes place 1, so its payment is looked for at coins1 further down.
        Assert.Equal(1, first.positionTaken);
        Assert.Equal(new[] { Orders.BURGER }, first.myOrder);
        Game.Advance(10f);
        // Ten seconds have passed, yet the timer still shows the full two minutes and nobody else
        // has come: the guide holds the day's clock.
        Assert.Equal("02:00", Game.Text("timerText"));
        Assert.Single(Waiting);

        // Only the step the hint asks for works: the patties wait for the bun.
        Game.Tap("pattyBox");
        // The refused tap must leave the grill empty, or the later check of grill place 0 would
        // look at the wrong step's patty.
        Assert.Equal(0, Kitchen.grillsFilledCount);
        Game.Tap("bunStack");
        Assert.True(BunOn(0).gameObject.ActiveSelf);
        Assert.Equal("点击tikki放到烤架上", KitchenHint);
        Game.Tap("bunStack");
        // The hint has moved on to the patty, so a second bun is refused although the first tap
        // worked.
        Assert.Equal(1, Kitchen.platesFilledCount);

        Game.Tap("pattyBox");
        Assert.True(PattyOn(0).gameObject.ActiveSelf);
        Assert.Equal("等待烤饼 \n 烘烤结束", KitchenHint);
        Assert.Equal("Aus/patty-raw", Kitchen.grillTikkis[0].sprite.Path);

        // While the hint waits for the patty to cook it never burns.
        Game.Advance(6.2f);
        // The hint changes by itself once the patty is done; no tap is needed between the two
        // texts.
        Assert.Equal("点击或拖拽饼干 \n 到面包上.", KitchenHint);
        Assert.Equal("Aus/patty-done", Kitchen.grillTikkis[0].sprite.Path);

        // Literal names work here because the first bun and the first patty take index 0. The
        // patty is dragged on, while the finished burger is served by two taps.
        Game.Drag("grillTikki0", "burger0");
        Assert.Equal("点击或拖动给 \n 客户.", KitchenHint);
        Assert.Equal(Orders.BURGER, BunOn(0).myType);
        Assert.True(BunOn(0).perfect);
        Assert.Equal("Aus/patty-done", Kitchen.burgerTikkiOnPlates[0].sprite.Path);
        Assert.True(Kitchen.burgerTikkiOnPlates[0].gameObject.ActiveSelf);
        Assert.False(PattyOn(0).gameObject.ActiveSelf);

        // The dustbin hint waits for a tap anywhere, and the tap that serves the burger is one: it opens the hint
        // and ends the guided part in the same frame, bringing the next customer.
        int brought = Clock.noOfCustomers;
        // The first tap picks the burger up and the second, on the customer, serves it. Only the
        // second ends the guided part.
        Game.Tap("burger0");
        Game.Tap(NameOf(first));
        Assert.Equal("PUT BURNT TIKKI \n INTO THE DUSTBIN!", KitchenHint);
        Assert.False(BunOn(0).gameObject.ActiveSelf);
        Assert.Equal(1, Game.GetInt(StoreKeys.BurgerServed));
        Assert.True(Australia_Manager.tutorialEnd);
        Assert.False(TutorialPanel.popupPanelActive);
        Assert.False(Game.IsShown("tutorialPanelBg"));
        Assert.Equal(brought + 1, Clock.noOfCustomers);

        RunUntil(() => Game.IsShown("coins1"), 3f, "the first customer pays onto its place");
        // A plain burger with a done patty, as ordered, pays the full price with no topping added.
        Assert.Equal("+" + Aus_EditorData.perfectBurger, Clock.coinImages[1].addValue.Text);

        ServeEveryoneUntilTheDayEnds();
        int earned = Day.totalCoins;
        // Checked before the headings, so a day that earns too little fails with the amount in the
        // message.
        Assert.True(earned >= Aus_EditorData.LevelTargets[0], $"a day of quick service passes the first burger level, earned {earned}");
        Assert.Equal("血赚的一天!", Game.Text("gameoverHeading"));
        Assert.Equal("第 1 获得", Game.Text("dayEarningsHeading"));
        Assert.Equal(balance + earned, Scrambled(StoreKeys.TotalScore));
        // The store counts burger levels from 1, so passing day 31 gives 1.
        Assert.Equal(1, Scrambled(StoreKeys.AusLevels));
    }

    [Fact]
    public void The_fries_day_starts_at_the_fryer_and_the_first_fries_served_end_the_guided_part()
    {
        OpenDay(level: 32);
        RunUntil(() => Game.IsShown("tutorialPanelBg"), 3f, "the first hint opens");
        Assert.Equal("敲击油炸锅 \n 进行油炸.", KitchenHint);
        Assert.True(Game.IsShown("friesAdd"));
        Assert.False(Game.IsShown("tomatoAdd") || Game.IsShown("onionAdd") || Game.IsShown("cabbageAdd"));

        RunUntil(() => Kitchen.firstCustomer is { orderPlaced: true }, 10f, "the first customer orders");
        var first = Kitchen.firstCustomer;
        // The guided order is fries alone, so one pack completes it and the customer can pay at
        // once.
        Assert.Equal(new[] { Orders.FRIES }, first.myOrder);
        Assert.True(first.tutorialOn);
        Assert.True(first.shouldBePerfectIfServed);
        Assert.True(IsShown(NameOf(first), "board/friesOrder"));

        // The other supplies wait for the fryer.
        Game.Tap("bunStack");
        // The bun stack is in the kitchen but must not respond until the fryer step is done.
        Assert.Equal(0, Kitchen.platesFilledCount);
        int place = FryAPack();
        Assert.Equal(0, place);
        Assert.Equal("点击或拖动。\n 薯条给客户.", KitchenHint);
        // The pack itself is marked as part of the guide, as the customer was above.
        Assert.True(Kitchen.friesPack[0].tutorialOn);

        int brought = Clock.noOfCustomers;
        Game.Tap("friesPack0");
        Game.Tap(NameOf(first));
        Assert.Equal(1, Game.GetInt(StoreKeys.FrenchfriesServed));
        Assert.Equal(0, Kitchen.friesFilled);
        Assert.True(Australia_Manager.tutorialEnd);
        Assert.False(TutorialPanel.popupPanelActive);
        // Stricter than not being shown: the search must not find the panel at all.
        Assert.Null(Game.Find("tutorialPanelBg"));
        Assert.Equal(brought + 1, Clock.noOfCustomers);

        RunUntil(() => Game.IsShown("coins1"), 3f, "the fries customer pays");
        Assert.Equal("+" + Aus_EditorData.friesPrice, Clock.coinImages[1].addValue.Text);
        // Fries have no cooking grade here, yet the customer pays with the perfect mark, as
        // shouldBePerfectIfServed announced.
        Assert.True(Clock.coinImages[1].perfectText.ActiveSelf);
    }

    /// <summary>
    /// Both days have tomato and onion out; only the hint text and the cabbage differ between the
    /// rows.
    /// </summary>
    [Theory]
    [InlineData(33, "为汉堡 \n 添加了 \n .", false)]
    [InlineData(34, "汉堡 \n 添加了 \n 一个新项目.", true)]
    public void The_topping_days_open_with_a_tap_to_go_popup_that_brings_the_first_customer(int level, string hint, bool cabbageOut)
    {
        OpenDay(level);
        RunUntil(() => Game.IsShown("tutorialPanelBg"), 3f, "the first hint opens");
        Assert.Equal(hint, KitchenHint);
        Assert.True(IsShown("tutorialPanelBg", "downArrow"));
        Assert.True(Game.IsShown("tomatoAdd") && Game.IsShown("onionAdd"));
        Assert.Equal(cabbageOut, Game.IsShown("cabbageAdd"));

        // Nobody comes at the fifth second of these days; the hint holds the clock.
        Game.Advance(6f);
        // After six seconds the count is still 0, so the one customer counted after the tap was
        // brought by the tap and not by the clock.
        Assert.Equal(0, Clock.noOfCustomers);
        TapTheSky();
        Assert.True(Australia_Manager.tutorialEnd);
        Assert.Equal(1, Clock.noOfCustomers);
        // The tap only counts the customer in; it still has to arrive and order, so the test waits
        // up to 6 s for that.
        var first = WaitForCustomer(_ => true, 6f, "the first customer orders");
        Assert.Equal(2, first.myOrder.Count);
    }
}
