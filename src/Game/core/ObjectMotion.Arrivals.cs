using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>The arrival rules: what each kind of kitchen item does when it reaches an accepting destination.</summary>
public sealed partial class ObjectMotion
{
    /// <summary>Patience a cola gives back while the customer still waits for other items, in seconds.</summary>
    public const float CokePatience = 15f;

    /// <summary>Serves the bottle to <see cref="customer"/> by the serving contract.</summary>
    public void CokeReachedDestination()
    {
        if (customer == null) return;
        var sounds = LevelSoundManager._instance;
        if (Rng.Range(0, 6) < 5) sounds.drink.Play();
        else sounds.drink2.Play();
        Day.n_Cokes_served = Saturating.Add(Day.n_Cokes_served, 1);
        Prefs.SetInt(StoreKeys.CokesServed, Day.n_Cokes_served);
        AchievementUnlock.TestTiers(StoreKeys.CokesServed, this);

        int price = 0;
        switch (Kitchens.Present)
        {
            case Restaurant.HotDog:
                US_Manager._instance.cokesFilled -= 1;
                price = US_Manager._instance.cokePrice;
                break;
            case Restaurant.Pizza:
                Italy_Manager._instance.cokesFilled -= 1;
                price = Italy_Manager._instance.cokePrice;
                break;
            case Restaurant.Burger:
                Australia_Manager._instance.cokesFilled -= 1;
                price = Australia_Manager._instance.cokePrice;
                break;
        }
        if (myParentHolder != null) myParentHolder.available = true;

        HandOver(CokePatience, price + (isChilled ? 15 : 0));
        switch (Kitchens.Present)
        {
            case Restaurant.HotDog: US_Manager._instance.clickedCoke = false; break;
            case Restaurant.Pizza: Italy_Manager._instance.clickedCoke = false; break;
            case Restaurant.Burger: Australia_Manager._instance.clickedCoke = false; break;
        }

        if (customer.myOrder.Count == 0) customer.MoveToEndPosition();
        gameObject.Position = myOriginalPos;
        gameObject.SetActive(false);
    }

    /// <summary>
    /// The middle of every serve of a ready item: one entry off the order and the board, patience back while more
    /// is owed, the price, and a perfect serve when the order could only be served perfectly.
    /// </summary>
    void HandOver(float patienceBack, int price)
    {
        customer.myOrder.Remove(myType);
        customer.RemoveOrderFromBoard(myType);
        if (customer.myOrder.Count > 0) customer.myWaitingTime = MathF.Max(0f, customer.myWaitingTime - patienceBack);
        customer.coinsSpent += price;
        if (customer.shouldBePerfectIfServed) customer.perfect = true;
    }

    public void YellowSauceReachedDestination() => PutSauce(yellow: true);

    public void RedSauceReachedDestination() => PutSauce(yellow: false);

    /// <summary>Sauce on the hot dog under the bottle; with a sausage in it the hot dog becomes that variant.</summary>
    void PutSauce(bool yellow)
    {
        var hotDog = availableHotDog;
        if (hotDog == null) return;
        var kitchen = US_Manager._instance;
        int place = hotDog.GetComponent<Availability>().myPositionInArray;
        if (yellow) hotDog.yellowSauce = true;
        else hotDog.redSauce = true;
        var sauce = kitchen.hotDogSaucesOnPlates[place];
        sauce.gameObject.SetActive(true);
        sauce.sprite = kitchen.hotDogSauces[yellow ? 1 : 0];
        if (hotDog.tikki) hotDog.myType = yellow ? Orders.HOTDOG_YELLOW : Orders.HOTDOG_RED;
        if (yellow) kitchen.clickedYellowSauce = false;
        else kitchen.clickedRedSauce = false;
    }

    /// <summary>The cupcake gives any customer full patience; the stock goes down and the tray refills until it is empty.</summary>
    public void CupCakeReachedDestination()
    {
        if (customer == null) return;
        LevelSoundManager._instance.customerEat.Play();
        customer.myWaitingTime = 0;
        customer.SetFace(0);
        customer.waitingSlider.color = Customer.PatienceGreen;
        MenuManager.cupcakeNo -= 1;
        ScrambledNumber.Write(StoreKeys.Cupcake, MenuManager.cupcakeNo);
        if (MenuManager.cupcakeNo <= 0)
        {
            gameObject.SetActive(false);
        }
        else
        {
            newCupcakeCame.Play();
            gameObject.Position = myOriginalPos;
            iAmSelected = false;
        }
    }
}
