/*
 * Plays the whole first day as one script, from the target banner through the hints to the result
 * screen. Each step relies on the state the previous one left, so the order of taps and waits
 * can't be changed freely. After the last hint closes, ServeEveryoneUntilTheDayEnds plays the
 * rest, and the screen texts and saved values are compared with what was earned.
 */
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.HotDogRestaurant;

public class GuidedFirstDayTests : HotDogStand
{
    [Fact]
    public void The_first_day_is_guided_from_the_target_banner_to_the_result_and_saves_what_it_earned()
    {
        OpenDay(level: 1);
        // Read before anything is earned, because the saved total is later expected to be this
        // balance plus the day's coins.
        int balance = Scrambled(StoreKeys.TotalScore);
        Assert.True(Game.IsShown("targetBanner"));
        RunUntil(() => Game.IsShown("tutorialPanelBg"), 3f, "the first hint opens once the target is typed");
        Assert.Equal("关卡金币: $" + US_EditorData.LevelTargets[0], Game.Text("targetText"));
        Assert.False(Game.IsShown("targetBanner"));
        Assert.Equal("点击面包 \n 放在盘子上.", KitchenHint);
        Assert.False(Game.IsShown("kitchenTapCue"), "a hint that waits for the step it asks for shows no tap cue");
        Assert.True(Game.IsShown("starting_text"));
        Assert.False(Game.IsShown("cokeAdd") || Game.IsShown("yellowSauceAdd") || Game.IsShown("redSauceAdd"));

        // The first customer takes the second place; while the hint is up the clock stands and nobody else comes.
        RunUntil(() => Kitchen.firstCustomer is { orderPlaced: true }, 10f, "the first customer orders");
        var first = Kitchen.firstCustomer;
        Assert.Equal(1, first.positionTaken);
        Assert.Equal(new[] { Orders.HOTDOG }, first.myOrder);
        // Ten seconds pass with the hint open; the clock must still read 02:00 and a single
        // customer be waiting, which shows that both are held back.
        Game.Advance(10f);
        Assert.Equal("02:00", Game.Text("timerText"));
        Assert.Single(Waiting);

        // Only the step the hint asks for works: the sausages wait for the bun.
        Game.Tap("sausagePack");
        Assert.Equal(0, Kitchen.grillsFilledCount);
        Game.Tap("bunStack");
        Assert.True(BunOn(0).gameObject.ActiveSelf);
        Assert.Equal("点击香肠 \n 放在烤架上", KitchenHint);
        // The hint has moved on to the sausage, so a second tap on the stack must leave the count
        // at one plate.
        Game.Tap("bunStack");
        Assert.Equal(1, Kitchen.platesFilledCount);

        Game.Tap("sausagePack");
        Assert.True(SausageOn(0).gameObject.ActiveSelf);
        Assert.Equal("等香肠 \n 烤好", KitchenHint);

        // 6.2 seconds brings the sausage to done, and the hint changes by itself without a tap.
        Game.Advance(6.2f);
        Assert.Equal("点击或拖拽到 \n 小面包上.", KitchenHint);
        Assert.Equal("US/sausage-done", Kitchen.grillTikkis[0].sprite.Path);

        Game.Drag("grillTikki0", "hotdog0");
        Assert.Equal("点击或拖动给 \n 客户.", KitchenHint);
        Assert.Equal(Orders.HOTDOG, BunOn(0).myType);
        Assert.Equal("US/bun-perfect", Kitchen.hotdogOnPlates[0].sprite.Path);
        Assert.False(SausageOn(0).gameObject.ActiveSelf);

        // Serving is tap-then-tap: the first tap picks up the hot dog, the second gives it to the
        // customer, which empties the plate and adds one to the saved served count.
        Game.Tap("hotdog0");
        Game.Tap(NameOf(first));
        Assert.Equal(HotDog.CoinHint, KitchenHint);
        Assert.False(BunOn(0).gameObject.ActiveSelf);
        Assert.Equal(1, Game.GetInt(StoreKeys.HotdogServed));

        // The customer took position 1, so its payment appears as coins1 and its amount is read
        // from coinImages[1].
        RunUntil(() => Game.IsShown("coins1"), 3f, "the first customer pays onto its place");
        Assert.Equal("+15", Clock.coinImages[1].addValue.Text);
        Game.Tap("coins1");
        Assert.False(Game.IsShown("tutorialPanelBg"));
        Assert.Equal("你的收入有助于购买升级.", ScreenHint);
        Assert.Equal(1, TutorialPanel.tutNo);
        Assert.True(Game.IsShown("screenTapCue"), "a popup that waits for a tap says so");

        // The two screen popups each close on a tap anywhere; only after the second does the
        // kitchen hint about the dustbin appear, and the tutorial still isn't over.
        TapTheSky();
        Assert.Equal("金币可以通过5次完美服务购买!", ScreenHint);
        TapTheSky();
        Assert.False(Game.IsShown("tutorialPanelCanvas"));
        Assert.Equal("把烤糊的香肠放在垃圾箱里!", KitchenHint);
        Assert.True(Game.IsShown("kitchenTapCue"));
        Assert.False(US_Manager.tutorialEnd);

        // Taken just before the closing tap, so the difference of one afterwards ties the next
        // customer's arrival to the end of the tutorial.
        int brought = Clock.noOfCustomers;
        TapTheSky();
        Assert.True(US_Manager.tutorialEnd);
        Assert.False(TutorialPanel.popupPanelActive);
        Assert.False(Game.IsShown("tutorialPanelBg") || Game.IsShown("tutorialPanelCanvas"));
        Assert.Equal(brought + 1, Clock.noOfCustomers);

        ServeEveryoneUntilTheDayEnds();

        int earned = Day.totalCoins;
        Assert.True(earned >= US_EditorData.LevelTargets[0], $"a day of quick service passes the first level, earned {earned}");
        Assert.Equal("血赚的一天!", Game.Text("gameoverHeading"));
        Assert.Equal("第 1 获得", Game.Text("dayEarningsHeading"));
        Assert.Equal(Coins(earned), Game.Text("dayEarningsLabel"));
        // The total is saved as old balance plus earnings, and the result screen must show the
        // same sum.
        Assert.Equal(balance + earned, Scrambled(StoreKeys.TotalScore));
        Assert.Equal("总共获得: " + (balance + earned), Game.Text("totalScore"));
        Assert.Equal(1, Scrambled(StoreKeys.USLevels));
        Assert.True(Game.IsShown("upgradeHand"));

        Game.Advance(2f);
        // The cast drops the fraction, so a product of 112.5 would make 112 coins enough. Whether
        // this run reaches the mark isn't fixed, so the star checks below follow the computed
        // result instead of assuming one.
        bool expert = earned >= (int)(US_EditorData.LevelTargets[0] * UIManager.ExpertFactor);
        Assert.Equal(expert ? 1 : 0, Scrambled(StoreKeys.USStars));
        Assert.Equal(expert, Game.HasKey("USStars1"));
        Assert.Equal(expert, Game.IsShown("star0"));
        Assert.Equal(expert, Game.IsShown("expertStar"));
    }
}
