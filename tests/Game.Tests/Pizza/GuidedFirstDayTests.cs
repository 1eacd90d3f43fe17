using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests.PizzaRestaurant;

public class GuidedFirstDayTests : PizzaKitchen
{
    [Fact]
    public void The_first_pizza_day_is_guided_from_the_base_stack_to_the_result()
    {
        // The targets ask for the decorations a player buys on arriving (docs/balance.md).
        OpenDay(level: 21, beforeTheDay: Decorated(Restaurant.Pizza));
        RunUntil(() => Game.IsShown("tutorialPanelBg"), 3f, "the first hint opens once the target is typed");
        Assert.Equal("关卡金币: $" + Italy_EditorData.LevelTargets[0], Game.Text("targetText"));
        Assert.Equal("点击披萨\n 放在 \n 板子上", KitchenHint);
        Assert.True(Game.IsShown("starting_text"));
        Assert.False(Game.IsShown("cokeAdd") || Game.IsShown("nonVeg") || Game.IsShown("cokeFridge"));
        Assert.Equal(1, Game.GetInt(StoreKeys.ItalyOpen));

        // The first customer takes the second place; while the hints are up nobody else comes and the clock stands.
        RunUntil(() => Kitchen.firstCustomer is { orderPlaced: true }, 10f, "the first customer orders");
        var first = Kitchen.firstCustomer;
        Assert.Equal(1, first.positionTaken);
        Assert.Equal(new[] { Orders.VEG_PIZZA }, first.myOrder);
        Assert.Equal("Italy/pizza-veg", first.eatableOrder.sprite.Path);
        Assert.Equal("Italy/dot-veg", first.pizzadot.sprite.Path);

        // Only the step a hint asks for works: cheese waits for the vegetables, the second base for the first pizza.
        Game.Tap("vegetables");
        Game.Tap("baseStack");
        Assert.Equal(1, Kitchen.platesFilledCount);
        Assert.Equal("TAP OR DRAG VEGETABELS \n TO PIZZA BASE.", KitchenHint);
        Game.Tap("baseStack");
        Assert.Equal(1, Kitchen.platesFilledCount);
        Game.Tap("cheese");
        Game.Tap("pizza0");
        Assert.False(BaseOn(0).cheese);

        Game.Drag("vegetables", "pizza0");
        Game.Advance(0.5f);   // the bowl flies back to its place
        Assert.Equal(Orders.VEG_PIZZA, BaseOn(0).myType);
        Assert.Equal("TAP OR DRAG CHEESE TO \n PIZZA BASE.", KitchenHint);
        Game.Tap("cheese");
        Game.Tap("pizza0");
        Assert.True(BaseOn(0).cheese);
        Assert.Equal("TAP OR DRAG PIZZA \n TO OVEN.", KitchenHint);

        // Dropped on the second oven place, the guided pizza still bakes in the first.
        Game.Drag("pizza0", "ovenPlace1");
        Assert.False(BaseOn(0).gameObject.ActiveSelf);
        Assert.True(InOven(0).gameObject.ActiveSelf);
        Assert.False(InOven(1).gameObject.ActiveSelf);
        Assert.Equal("WAIT FOR PIZZA \n TO BAKE.", KitchenHint);

        // A tap on the customer while the guided pizza bakes lets that customer take taps during the hints.
        Game.Tap(NameOf(first));
        Assert.True(first.allowClick);
        Game.Advance(Baked);
        Assert.Equal("Italy/pizza-veg", PictureOf(InOven(0)));
        Assert.Equal("TAP OR DRAG THIS TO \n THE CUSTOMER.", KitchenHint);

        // Left in the oven while a hint is up it never burns.
        Game.Advance(10f);
        Assert.False(InOven(0).isBurnt);
        // Dragged to the customer (a tap there would also count as the tap that closes the next hint).
        Game.Drag("ovenPizza0", NameOf(first));
        Assert.Empty(first.myOrder);
        Assert.Equal("PUT BURNT PIZZA \n IN THE DUSTBIN!", KitchenHint);
        Assert.Equal(1, Game.GetInt(StoreKeys.PizzaServed));
        Assert.True(Kitchen.ovenPlaces[0].available);
        Assert.False(Italy_Manager.tutorialEnd);

        int brought = Clock.noOfCustomers;
        TapTheSky();
        Assert.True(Italy_Manager.tutorialEnd);
        Assert.False(TutorialPanel.popupPanelActive);
        Assert.False(Game.IsShown("tutorialPanelBg"));
        Assert.Equal(brought + 1, Clock.noOfCustomers);
        RunUntil(() => Clock.coinImages[1].gameObject.ActiveSelf, 3f, "the first customer pays onto its place");
        Assert.Equal("+" + Italy_EditorData.perfectPizza, Clock.coinImages[1].addValue.Text);

        ServeEveryoneUntilTheDayEnds();
        bool passed = Day.totalCoins >= UIManager.Target;
        Assert.True(passed, $"a quick player passes the first pizza day: {Day.totalCoins}");
        Assert.Equal(1, Scrambled(StoreKeys.ItalyLevels));
        Assert.True(Day.nextButton.interactable);
    }
}
