namespace SizzleStreet.Game;

/// <summary>The pizza kitchen's arrival rules: a topping or cheese on the base under the item.</summary>
public sealed partial class ObjectMotion
{
    /// <summary>Vegetables on a base that has no topping yet make it a vegetable pizza.</summary>
    public void PizzaVegReachedDestination()
    {
        var pizza = availablePizza;
        if (pizza == null || pizza.vegetable) return;
        var kitchen = Italy_Manager._instance;
        pizza.myType = Orders.VEG_PIZZA;
        ShowTopping(pizza, kitchen, 0);
        kitchen.clickedVeg = false;
        if (tutorialOn)
        {
            tutorialOn = false;
            kitchen.cheese.tutorialOn = true;
            Italy_Manager.OpenHint("TAP OR DRAG CHEESE TO \n PIZZA BASE.", TutorialPanel.ItalyCheeseHint);
        }
    }

    /// <summary>Meat on a base that has no topping yet makes it a meat pizza.</summary>
    public void PizzaNonVegReachedDestination()
    {
        var pizza = availablePizza;
        if (pizza == null || pizza.vegetable) return;
        var kitchen = Italy_Manager._instance;
        kitchen.clickedNonVeg = false;
        pizza.myType = Orders.NON_VEG_PIZZA;
        ShowTopping(pizza, kitchen, 1);
    }

    static void ShowTopping(Pizza pizza, Italy_Manager kitchen, int topping)
    {
        pizza.myToppings.gameObject.SetActive(true);
        pizza.myToppings.sprite = kitchen.pizzaToppings[topping];
        pizza.vegetable = true;
    }

    /// <summary>Cheese goes on a base once.</summary>
    public void PizzaCheeseReachedDestination()
    {
        var pizza = availablePizza;
        if (pizza == null || pizza.cheese) return;
        var kitchen = Italy_Manager._instance;
        kitchen.clickedCheese = false;
        pizza.myCheese.SetActive(true);
        pizza.cheese = true;
        if (tutorialOn)
        {
            tutorialOn = false;
            kitchen.firstPizza.tutorialOn = true;
            Italy_Manager.OpenHint("TAP OR DRAG PIZZA \n TO OVEN.", TutorialPanel.ItalyPlateHint);
        }
    }
}
