using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>The burger restaurant's arrival rules: toppings onto a bun, fries to a customer.</summary>
public sealed partial class ObjectMotion
{
    /// <summary>Patience a fries pack gives back while the customer still waits for other items, in seconds.</summary>
    public const float FriesPatience = 15f;

    bool HasMyTopping(Burger burger) => isTomato ? burger.tomato : isOnion ? burger.onion : burger.cabbage;

    void ApplyTopping()
    {
        if (isTomato) TomatoReachedDestination();
        else if (isOnion) OnionReachedDestination();
        else CabbageReachedDestination();
    }

    public void TomatoReachedDestination() => PutTopping();

    public void OnionReachedDestination() => PutTopping();

    public void CabbageReachedDestination() => PutTopping();

    /// <summary>The topping onto the bun under it, once; the burger's kind follows from what it has now.</summary>
    void PutTopping()
    {
        var burger = availableBurger;
        if (burger == null) return;
        // Used up: a later tap on a bun must not put a second helping on from the same pick.
        var kitchen = Australia_Manager._instance;
        kitchen.clickedTomato = kitchen.clickedOnion = kitchen.clickedCabbage = false;
        if (HasMyTopping(burger)) return;
        if (isTomato) burger.tomato = true;
        else if (isOnion) burger.onion = true;
        else burger.cabbage = true;
        DefineBurgerType(burger);
        (isTomato ? burger.myTomato : isOnion ? burger.myOnion : burger.myCabbage).SetActive(true);
    }

    /// <summary>The burger's kind from its toppings, stored in its <see cref="Burger.myType"/>.</summary>
    public Orders DefineBurgerType(Burger myBurger)
    {
        myBurger.myType = BurgerKinds.KindOf(myBurger.tomato, myBurger.onion, myBurger.cabbage);
        return myBurger.myType;
    }

    /// <summary>Serves the fries pack to <see cref="customer"/> by the serving contract; in the guided fries day it ends the guided part.</summary>
    public void FriesReachedDestination()
    {
        if (customer == null) return;
        var kitchen = Australia_Manager._instance;
        LevelSoundManager._instance.customerEat.Play();
        Day.n_French_fries_served = Saturating.Add(Day.n_French_fries_served, 1);
        Prefs.SetInt(StoreKeys.FrenchfriesServed, Day.n_French_fries_served);
        AchievementUnlock.TestTiers(StoreKeys.FrenchfriesServed, this);

        kitchen.friesFilled -= 1;
        if (myParentHolder != null) myParentHolder.available = true;
        HandOver(FriesPatience, kitchen.friesPrice);
        kitchen.cickedFries = false;

        if (customer.myOrder.Count == 0) customer.MoveToEndPosition();
        gameObject.Position = myOriginalPos;
        gameObject.SetActive(false);

        if (!tutorialOn) return;
        tutorialOn = false;
        CustomerHandler._instance.InitializeCustomer();
        Destroy(Day.tutorialPanelCanvas.gameObject);
        Destroy(Day.tutorialPanelBg.gameObject);
        Australia_Manager.tutorialEnd = true;
    }
}
