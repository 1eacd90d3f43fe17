using System.Numerics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>The noodle kitchen's items: picking them up, and their arrivals in a pan or pot and at a customer.</summary>
public sealed partial class ObjectMotion
{
    /// <summary>Patience a noodle plate or a soup bowl gives back while the customer still waits for more, in seconds.</summary>
    public const float NoodlePatience = 35f, SoupPatience = 35f;
    /// <summary>Coins the first noodle achievement adds to the balance.</summary>
    public const int NoodleAchievementCoins = 100;

    static China_Manager Noodles => China_Manager._instance;

    // ---- picking up ----

    void SelectNoodleIngredient()
    {
        var kitchen = Noodles;
        kitchen.AllClickedBoolsReset();
        kitchen.clickedItemDestinationFunction = this;
        if (isNoodlesToCook) kitchen.clickedNoodlesToCook = true;
        else if (isNoodlesVeg) kitchen.clickedNoodlesVeg = true;
        else kitchen.clickedSoupVeg = true;
        iAmSelected = true;
    }

    // A tap on a plate while a pan is picked up fills it; else the plate itself is picked up, once the
    // guided day lets it (the tutorial's plate only after the tutorial's pan has emptied into it).
    void PressNoodlePlate()
    {
        var kitchen = Noodles;
        if (kitchen.clickedPan)
        {
            var pan = kitchen.clickedUtensilsDestinationFunction;
            if (pan != null && !pan.isBurnt)
            {
                pan.otherObject = gameObject;
                kitchen.UtensilReached();
            }
            kitchen.AllClickedBoolsReset();
        }
        else if ((tutorialOn && !kitchen.panUtensil.Exists(p => p.tutorialOn)) || China_Manager.tutorialEnd)
        {
            Collider.Size = new Vector2(colliderSize.X / 2f, colliderSize.Y / 2f);
            kitchen.AllClickedBoolsReset();
            kitchen.clickedItemDestinationFunction = this;
            kitchen.clickedNoodlePlate = true;
            iAmSelected = true;
        }
        else
        {
            canMove = false;
        }
    }

    void PressSoupBowl()
    {
        var kitchen = Noodles;
        if (kitchen.clickedSoupContainer)
        {
            if (kitchen.clickedUtensilsDestinationFunction != null) kitchen.clickedUtensilsDestinationFunction.otherObject = gameObject;
            kitchen.UtensilReached();
            kitchen.AllClickedBoolsReset();
        }
        else
        {
            Collider.Size = new Vector2(colliderSize.X / 2f, colliderSize.Y / 2f);
            kitchen.AllClickedBoolsReset();
            kitchen.clickedItemDestinationFunction = this;
            kitchen.clickSoupBowl = true;
            iAmSelected = true;
        }
    }

    void ApplyNoodleIngredient()
    {
        if (isNoodlesToCook) NoodlesToCookReachedDestination();
        else if (isNoodlesVeg) VegForNoodlesReachedDestination();
        else VegForSoupReachedDestination();
    }

    // ---- into a pan or pot ----

    /// <summary>Raw noodles into <see cref="utensil"/>; with the vegetables already in, the batch is complete and cooks.</summary>
    public void NoodlesToCookReachedDestination()
    {
        var kitchen = Noodles;
        var pan = utensil;
        if (pan != null && !pan.noodlesAdded)
        {
            pan.noodlesAdded = true;
            pan.myFood.gameObject.SetActive(true);
            if (pan.vegAdded)
            {
                CompleteBatch(pan, kitchen.noodlesInPanVariations[0]);
            }
            else
            {
                if (tutorialOn)
                {
                    tutorialOn = false;
                    kitchen.noodlesVeg.tutorialOn = true;
                    China_Manager.OpenHint("TAP OR DRAG INGREDIENTS\nTO THE SKILLET.", TutorialPanel.China.NoodlesVegHint);
                }
                pan.myFood.sprite = kitchen.noodlesInPanVariations[0];
                PopIn(pan.myScale);
            }
        }
        kitchen.clickedNoodlesToCook = false;
    }

    /// <summary>Vegetables into <see cref="utensil"/>; with the noodles already in, the batch is complete and cooks.</summary>
    public void VegForNoodlesReachedDestination()
    {
        var kitchen = Noodles;
        var pan = utensil;
        if (pan != null && !pan.vegAdded)
        {
            pan.vegAdded = true;
            pan.myFood.gameObject.SetActive(true);
            if (pan.noodlesAdded)
            {
                if (tutorialOn)
                {
                    tutorialOn = false;
                    // The pan the batch went into, which is not the first one in a kitchen with more pans: the
                    // guided day waits for that pan, and would wait for ever for an empty one.
                    pan.tutorialOn = true;
                    China_Manager.OpenHint("WAIT FOR THE \n NOODLES TO COOK", TutorialPanel.China.PanHint);
                }
                CompleteBatch(pan, kitchen.noodlesInPanVariations[2]);
            }
            else
            {
                PopIn(pan.myScale);
                pan.myFood.sprite = kitchen.noodlesInPanVariations[2];
            }
        }
        kitchen.clickedNoodlesVeg = false;
    }

    // The second ingredient pops in on a picture of its own; two servings now cook from a clock at 0.
    static void CompleteBatch(ChineseUtensils pan, Sprite second)
    {
        pan.noOfServingsAvailable = 2;
        pan.scaledImage.gameObject.SetActive(true);
        pan.scaledImage.GetComponent<SpriteRenderer>().sprite = second;
        PopIn(pan.scaledImage);
        LevelSoundManager._instance.cooking_Noodles.Play();
    }

    static void PopIn(TweenScale pop)
    {
        pop.enabled = true;
        pop.ResetToBeginning();
        pop.PlayForward();
    }

    /// <summary>Soup ingredients into the pot in <see cref="utensil"/>: two bowls of soup, ready at once.</summary>
    public void VegForSoupReachedDestination()
    {
        var kitchen = Noodles;
        var pot = utensil;
        if (pot == null) return;
        pot.vegAdded = true;
        pot.myFood.gameObject.SetActive(true);
        pot.noOfServingsAvailable = 2;
        pot.myAlpha.gameObject.SetActive(true);
        pot.myAlpha.ResetToBeginning();
        pot.myAlpha.PlayForward();
        LevelSoundManager._instance.cooking_soup.Play();
        kitchen.clickedSoupVeg = false;
        if (tutorialOn)
        {
            tutorialOn = false;
            kitchen.soupUtensils[0].tutorialOn = true;
            China_Manager.OpenHint("TAP OR DRAG THIS TO \n  SOUP BOWL.", TutorialPanel.China.SoupContainerHint);
        }
    }

    // ---- at a customer ----

    /// <summary>Serves the filled plate to <see cref="customer"/> by the serving contract.</summary>
    public void NoodlesPlateReachedDestination()
    {
        if (customer == null) return;
        var kitchen = Noodles;
        LevelSoundManager._instance.customerEat.Play();
        Day.n_Noodles_served = Saturating.Add(Day.n_Noodles_served, 1);
        Prefs.SetInt(StoreKeys.NoodlesServed, Day.n_Noodles_served);
        if ((AchievementUnlock.TestTiers(StoreKeys.NoodlesServed, this) & AchievementUnlock.Tier1) != 0)
        {
            // Stored at once: the tier is stored as reached, so coins lost with a day left early would never come again.
            MenuManager.totalscore = Saturating.Add(MenuManager.totalscore, NoodleAchievementCoins);
            ScrambledNumber.Write(StoreKeys.TotalScore, MenuManager.totalscore);
        }

        kitchen.platesFilledCount -= 1;
        if (myParentHolder != null) myParentHolder.available = true;
        customer.myOrder.Remove(myType);
        customer.RemoveOrderFromBoard(myType);
        if (tutorialOn)
        {
            tutorialOn = false;
            kitchen.firstCustomer.tutorialOn = true;
            var ui = Day;
            ui.tutorialPanelCanvas.gameObject.SetActive(false);
            ui.tutorialPanelBg.gameObject.SetActive(true);
            ui.tutorialPanelBg.OpenPopupChina("PUT BURNT NOODLES\nIN THE DUSTBIN!", 0, 0, TutorialPanel.China.DustbinHint, 1);
        }
        customer.iHaveAMultipleTypeOrder = Orders.NONE;
        Settle(NoodlePatience, perfect ? kitchen.perfectNoodlesPrice : kitchen.lessBakedNoodlesPrice, perfect);
        myNoodles.SetActive(false);
        kitchen.clickedNoodlePlate = false;
    }

    /// <summary>Serves the filled bowl to <see cref="customer"/> by the serving contract.</summary>
    public void SoupBowlReachedDestination()
    {
        if (customer == null) return;
        var kitchen = Noodles;
        LevelSoundManager._instance.drink.Play();
        kitchen.bowlsFilled -= 1;
        if (myParentHolder != null) myParentHolder.available = true;
        customer.myOrder.Remove(myType);
        customer.RemoveOrderFromBoard(myType);
        if (tutorialOn)
        {
            tutorialOn = false;
            var ui = Day;
            ui.tutorialPanelBg.gameObject.SetActive(false);
            ui.tutorialPanelCanvas.gameObject.SetActive(true);
            ui.tutorialPanelCanvas.OpenPopupChina("ONE SOUP CONTAINER CAN FILL TWO SOUP BOWLS!", 1, 0, TutorialPanel.China.NoArrowHint, 1);
        }
        Settle(SoupPatience, kitchen.soupPrice, customer.shouldBePerfectIfServed);
        mySoup.SetActive(false);
        kitchen.clickSoupBowl = false;
    }

    // Patience back while more is owed, the price onto the bill, off the street when nothing is left; the plate
    // or bowl goes home empty and out of sight.
    void Settle(float patience, int price, bool makesPerfect)
    {
        if (customer.myOrder.Count > 0) customer.myWaitingTime = MathF.Max(0f, customer.myWaitingTime - patience);
        customer.coinsSpent += price;
        if (makesPerfect) customer.perfect = true;
        if (customer.myOrder.Count == 0) customer.MoveToEndPosition();
        gameObject.Position = myOriginalPos;
        gameObject.SetActive(false);
    }
}
