/*
 * Carries one kitchen item from press to delivery. OnPointerDown registers the item as the
 * kitchen's current pick and sets canMove, OnPointerDrag moves it, and OnOverlap records the
 * target under it and raises reachedDestination when that target accepts the item. OnPointerUp
 * then either runs the arrival rule for the item's kind or flies it home still picked.
 * ClickedDestination is the second way in, for a tapped destination, and runs the same rules
 * without any drag. Target fields such as customer, utensil and availablePizza must be filled
 * before an arrival rule runs, as the rules do nothing while theirs is null.
 */
using System.Collections;
using System.Numerics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// A movable kitchen item of any restaurant (bottles, sauces, the cupcake, noodle ingredients, plates, bowls,
/// toppings, fries); its kind flags say which. Tap it to select it and tap a destination, or drag it there:
/// it follows the pointer once it moved more than 0.2 units, and on release it is applied or flies home.
/// </summary>
public sealed partial class ObjectMotion : Behaviour
{
    /// <summary>How far the pointer must move from the press before the item follows it, in world units.</summary>

    public bool reachedDestination;
    /// <summary>
    /// The kind flags are tested in else-if chains throughout the class, so the first match decides
    /// what an item with several flags does.
    /// </summary>
    public bool isRedSauce, isYellowSauce;
    public HotDog availableHotDog;
    public bool isCoke;
    /// <summary>
    /// The place this item stands on. Its available flag is false while the place is taken, and
    /// serving the item sets it to true again.
    /// </summary>
    public Availability myParentHolder;
    /// <summary>
    /// The order entry this item fulfils, looked up in the customer's myOrder. On plates and bowls
    /// NONE means there is nothing to serve.
    /// </summary>
    public Orders myType = Orders.COKE;
    /// <summary>
    /// Adds 15 to the price of a served cola; lost when the bottle is deactivated.
    /// </summary>
    public bool isChilled;
    public bool isNoodlesToCook, isSoupVeg, isNoodlesVeg, isSoupBowl;
    public GameObject mySoup;
    public TweenAlpha soupScale;
    public bool isNoodlesPlate;
    public GameObject myNoodles;
    public bool isPizzaVeg, isPizzaNonVeg, isCheese;
    public Pizza availablePizza;
    public Burger availableBurger;
    public bool isTomato, isOnion, isCabbage, isFries;
    public Customer customer;
    public bool isCupCake;
    public ParticleEffect newCupcakeCame;
    /// <summary>
    /// Home position in world space, taken once in Start. Flights end here, and served items are
    /// put back here before they are hidden.
    /// </summary>
    public Vector3 myOriginalPos;
    public Vector3 myTouchPos;
    public bool iAmSelected;
    public Vector3 myLocalScale = Vector3.One;
    public GameObject mySelection;
    /// <summary>
    /// On a noodle plate this selects the perfect price over the less baked one and makes the
    /// customer's serve perfect.
    /// </summary>
    public bool perfect;
    public bool tutorialOn;
    /// <summary>
    /// Full collider size from Start. Plates and bowls halve their collider during a press, always
    /// from this value, so repeated presses cannot shrink it further.
    /// </summary>
    public Vector3 colliderSize;
    /// <summary>
    /// True from an accepted press until its release; drag and release ignore the item otherwise.
    /// </summary>
    public bool canMove;
    /// <summary>
    /// The object whose contact currently counts. OnOverlapEnd compares against it to tell whether
    /// the item left its target or merely something else.
    /// </summary>
    public GameObject otherObject;
    public ChineseUtensils utensil;

    // Once the item followed the pointer it keeps following for the rest of the press, even back near where it was picked up.
    DragStart _drag;

    bool IsSauce => isRedSauce || isYellowSauce;
    bool IsBurgerTopping => isTomato || isOnion || isCabbage;
    bool IsNoodleIngredient => isNoodlesToCook || isNoodlesVeg || isSoupVeg;
    bool IsPlateOrBowl => isNoodlesPlate || isSoupBowl;
    bool IsPizzaIngredient => isPizzaVeg || isPizzaNonVeg || isCheese;
    BoxCollider Collider => GetComponent<BoxCollider>();
    static UIManager Day => UIManager._instance;

    protected override void Start()
    {
        var size = Collider.Size;
        colliderSize = new Vector3(size.X, size.Y, 0f);
        myOriginalPos = gameObject.Position;
        myLocalScale = gameObject.LocalScale;
        // Each item reloads these shared counters. Nothing is lost by that, because the arrival
        // rules write a count to Prefs as soon as they raise it.
        Day.n_Cokes_served = Prefs.GetInt(StoreKeys.CokesServed);
        Day.n_Noodles_served = Prefs.GetInt(StoreKeys.NoodlesServed);
        Day.n_French_fries_served = Prefs.GetInt(StoreKeys.FrenchfriesServed);
    }

    /// <summary>
    /// Serving an item deactivates it, so the state of one trip is wiped here before the item is
    /// used again. tutorialOn is not wiped: FriesReachedDestination still reads it after
    /// deactivating the pack.
    /// </summary>
    protected override void OnDisable()
    {
        isChilled = false;
        perfect = false;
        reachedDestination = false;
        iAmSelected = false;
        customer = null;
        if (mySelection != null) mySelection.SetActive(false);
        // An emptied plate or bowl must stop matching orders until it is filled again. Plates,
        // bowls and fries keep their scale; everything else returns to scale one.
        if (IsPlateOrBowl) myType = Orders.NONE;
        else if (!isFries) gameObject.LocalScale = Vector3.One;
    }

    // ---- pointer ----

    public override void OnPointerDown()
    {
        // While a tutorial popup is up and no tutorial has ended, only the item the tutorial
        // points at reacts.
        if (TutorialPanel.popupPanelActive && !Kitchens.AnyTutorialEnded() && !tutorialOn) return;

        if (isCoke)
        {
            // An available place holds no bottle, so there is something to pick up only when the
            // flag is false.
            if (!myParentHolder.available)
            {
                switch (Kitchens.Present)
                {
                    case Restaurant.HotDog:
                        var kitchen = US_Manager._instance;
                        // Reset earlier picks first, then register this one; in the other order
                        // the reset would undo the new pick.
                        kitchen.AllClickedBoolsReset();
                        kitchen.clickedItemDestinationFunction = this;
                        kitchen.clickedCoke = true;
                        break;
                    case Restaurant.Pizza:
                        var pizzaKitchen = Italy_Manager._instance;
                        pizzaKitchen.AllClickedBoolsReset();
                        pizzaKitchen.clickedItemDestinationFunction = this;
                        pizzaKitchen.clickedCoke = true;
                        break;
                    case Restaurant.Burger:
                        var grill = Australia_Manager._instance;
                        grill.AllClickedBoolsReset();
                        grill.clickedItemDestinationFunction = this;
                        grill.clickedCoke = true;
                        break;
                }
                iAmSelected = true;
                canMove = true;
            }
            else
            {
                canMove = false;
            }
        }
        else
        {
            // Set before the branches because PressNoodlePlate may take it back during the guided
            // day. The cupcake matches no branch below, so a press lets it be dragged but
            // registers no pick.
            canMove = true;
            if (IsSauce)
            {
                var kitchen = US_Manager._instance;
                kitchen.AllClickedBoolsReset();
                kitchen.clickedItemDestinationFunction = this;
                if (isYellowSauce) kitchen.clickedYellowSauce = true;
                else kitchen.clickedRedSauce = true;
                iAmSelected = true;
            }
            else if (IsPizzaIngredient)
            {
                var kitchen = Italy_Manager._instance;
                kitchen.AllClickedBoolsReset();
                kitchen.clickedItemDestinationFunction = this;
                if (isPizzaVeg) kitchen.clickedVeg = true;
                else if (isPizzaNonVeg) kitchen.clickedNonVeg = true;
                else kitchen.clickedCheese = true;
                iAmSelected = true;
            }
            else if (IsBurgerTopping || isFries)
            {
                var kitchen = Australia_Manager._instance;
                kitchen.AllClickedBoolsReset();
                kitchen.clickedItemDestinationFunction = this;
                // Fries are the last case here, reached only when no topping flag is set.
                if (isTomato) kitchen.clickedTomato = true;
                else if (isOnion) kitchen.clickedOnion = true;
                else if (isCabbage) kitchen.clickedCabbage = true;
                else kitchen.cickedFries = true;
                iAmSelected = true;
            }
            else if (IsNoodleIngredient) SelectNoodleIngredient();
            else if (isNoodlesPlate) PressNoodlePlate();
            else if (isSoupBowl) PressSoupBowl();
        }

        if (canMove)
        {
            // A press while flying home takes the item from where it is.
            StopRoutine(nameof(MoveToPosition));
            // Drag distance is measured from this point, so it has to be taken anew on every
            // press.
            myTouchPos = DragStart.PointerAtDepthOf(gameObject);
            _drag.Press();
        }
    }

    public override void OnPointerDrag()
    {
        if (!canMove) return;
        // A sauce bottle tilts only once it really follows the pointer; MoveToPosition sets it
        // upright again.
        if (_drag.Follow(gameObject, myTouchPos) && IsSauce) gameObject.LocalAngle = 60f;
    }

    public override void OnPointerUp()
    {
        if (canMove)
        {
            if (!reachedDestination)
            {
                // A plain tap ends here too. The item is still at home, so the flight loop is
                // skipped and the selection marker shows at once, leaving the pick open for a tap
                // on a destination.
                FlyHome(true);
            }
            else if (isCoke)
            {
                // No flight for a cola: its arrival rule puts the bottle home and hides it.
                // Plates, bowls and fries do the same.
                CokeReachedDestination();
            }
            else if (isYellowSauce)
            {
                YellowSauceReachedDestination();
                // The sauce is used up as a pick, so the bottle returns without its selection
                // marker.
                FlyHome(false);
            }
            else if (isRedSauce)
            {
                RedSauceReachedDestination();
                FlyHome(false);
            }
            else if (isCupCake)
            {
                // The cupcake resets itself as well: back home while stock remains, hidden when
                // the stock reaches 0.
                CupCakeReachedDestination();
            }
            else if (IsNoodleIngredient)
            {
                ApplyNoodleIngredient();
                // Cleared before the flight, so the ingredient no longer counts as selected once
                // it has been dropped in.
                iAmSelected = false;
                FlyHome(false);
            }
            else if (isNoodlesPlate)
            {
                NoodlesPlateReachedDestination();
            }
            else if (isSoupBowl)
            {
                SoupBowlReachedDestination();
            }
            else if (IsPizzaIngredient)
            {
                PutOnPizza();
                iAmSelected = false;
                FlyHome(false);
            }
            else if (IsBurgerTopping)
            {
                ApplyTopping();
                iAmSelected = false;
                FlyHome(false);
            }
            else if (isFries)
            {
                FriesReachedDestination();
            }
            canMove = false;
        }
        // Outside the canMove check so that a plate or bowl gets its full collider back after any
        // release, including one whose press was refused.
        if (IsPlateOrBowl) Collider.Size = new Vector2(colliderSize.X, colliderSize.Y);
    }

    // ---- flying home ----

    void FlyHome(bool showSelection) => StartRoutine(MoveToPosition(showSelection), nameof(MoveToPosition));

    /// <summary>
    /// Started under its own name so that OnPointerDown can stop it; otherwise flight and drag
    /// would both move the item.
    /// </summary>
    public IEnumerator MoveToPosition(bool showSelection)
    {
        gameObject.LocalAngle = 0f;
        // The drop has been dealt with, so it must not count again at the next release.
        reachedDestination = false;
        const float speed = 15f;
        while (Vector3.Distance(gameObject.Position, myOriginalPos) > 0.1f)
        {
            var delta = myOriginalPos - gameObject.Position;
            float step = speed * Time.DeltaTime;
            // Lands exactly at home when the rest is no longer than one step, so it cannot
            // overshoot. At 0.02 s per frame a step is 0.3: with 3 units left it moves 0.3, with
            // 0.25 left it lands. The loop condition keeps the length above 0.1, so the division
            // is never by zero.
            gameObject.Position = delta.Length() <= step ? myOriginalPos : gameObject.Position + delta / delta.Length() * step;
            yield return null;
        }
        // Checked after the flight, because the selection may have been dropped on the way.
        if (iAmSelected && showSelection && mySelection != null) mySelection.SetActive(true);
        gameObject.Position = myOriginalPos;
    }

    // ---- trigger contacts ----

    public override void OnOverlap(GameObject other)
    {
        // Targets are recognised by parts of their object names, so renaming a scene object can
        // stop it from accepting items.
        string n = other.Name;
        if (IsSauce)
        {
            if (!n.Contains("hotdog")) return;
            otherObject = other;
            availableHotDog = other.GetComponent<HotDog>();
            // A hot dog takes one sauce only; either colour already on it refuses both bottles.
            if (availableHotDog != null && !availableHotDog.redSauce && !availableHotDog.yellowSauce) reachedDestination = true;
        }
        else if (isCupCake)
        {
            // Any customer waiting at the counter takes a cupcake; one walking off has no patience to restore.
            if (!n.Contains("customer") || other.GetComponent<Customer>() is not { } who) return;
            // Unlike a cola, a cupcake needs no matching order, just a customer whose order is
            // placed. When LeavesIt says so, the customer reached earlier stays the target.
            if (PasserBy.LeavesIt(reachedDestination, otherObject, other, who.orderPlaced) || !who.orderPlaced) return;
            otherObject = other;
            customer = who;
            reachedDestination = true;
        }
        else if (IsBurgerTopping)
        {
            if (!n.Contains("burger")) return;
            otherObject = other;
            availableBurger = other.GetComponent<Burger>();
            // A bun that already has this topping is no destination, so a release over it sends
            // the topping home.
            if (availableBurger != null && !HasMyTopping(availableBurger)) reachedDestination = true;
        }
        else if (isCoke || isFries)
        {
            if (!n.Contains("customer") || other.GetComponent<Customer>() is not { } who) return;
            if (PasserBy.LeavesIt(reachedDestination, otherObject, other, who.myOrder.Contains(myType))) return;
            otherObject = other;
            customer = who;
            // The customer is remembered either way, but only one whose order contains this item
            // makes the release a serve.
            if (customer.myOrder.Contains(myType)) reachedDestination = true;
        }
        else if (IsNoodleIngredient)
        {
            if (n.Contains(isSoupVeg ? "pot" : "pan") && FartherThanReached(other)) return;
            otherObject = other;
            if (!n.Contains(isSoupVeg ? "pot" : "pan")) return;
            utensil = other.GetComponent<ChineseUtensils>();
            // A pan or pot accepts when it has no servings left and lacks this ingredient. A pan
            // holding only noodles takes vegetables but no more noodles; with 2 servings in it, it
            // refuses both.
            if (utensil != null && utensil.noOfServingsAvailable == 0 && !(isNoodlesToCook ? utensil.noodlesAdded : utensil.vegAdded))
                reachedDestination = true;
        }
        else if (IsPizzaIngredient)
        {
            if (!n.Contains("pizza") || FartherThanReached(other)) return;
            otherObject = other;
            availablePizza = other.GetComponent<Pizza>();
            // The vegetable flag stands for any topping, since meat sets it too. A meat pizza
            // therefore refuses vegetables, while cheese depends on its own flag alone.
            if (availablePizza != null && !(isCheese ? availablePizza.cheese : availablePizza.vegetable)) reachedDestination = true;
        }
        else if (IsPlateOrBowl)
        {
            // An empty plate or bowl has nothing to serve, so it ignores every contact.
            if (myType == Orders.NONE) return;
            if (n.Contains("customer"))
            {
                var who = other.GetComponent<Customer>();
                if (who != null && PasserBy.LeavesIt(reachedDestination, otherObject, other, who.myOrder.Contains(myType))) return;
                otherObject = other;
                customer = who;
                if (customer != null && customer.myOrder.Contains(myType)) reachedDestination = true;
                else if (!reachedDestination)
                {
                    // A customer who did not order this is forgotten, so that no stale target is
                    // left behind.
                    otherObject = null;
                    customer = null;
                }
            }
            else
            {
                otherObject = null;
                customer = null;
            }
        }
    }

    // Held over two pans (or pizzas) at once, the item stays with the one it reached that is nearer: the one the
    // player holds it over, not whichever the overlap pass reports last.
    bool FartherThanReached(GameObject other)
    {
        // Without a different, still existing target already reached there is nothing to compare,
        // and the new contact may take over.
        if (!reachedDestination || otherObject == null || otherObject == other || otherObject.IsDestroyed) return false;
        var at = new Vector2(gameObject.Position.X, gameObject.Position.Y);
        // Depth is left out, and squared distances suffice for a comparison. With the reached pan
        // 1 unit away and the new one 2 units away, 4 > 1 keeps the first; on a tie the new one
        // wins.
        return Vector2.DistanceSquared(at, new Vector2(other.Position.X, other.Position.Y))
            > Vector2.DistanceSquared(at, new Vector2(otherObject.Position.X, otherObject.Position.Y));
    }

    public override void OnOverlapEnd(GameObject other)
    {
        string n = other.Name;
        // The kind of object whose loss cancels the drop for this item. Colas, fries and cupcakes
        // get null and are handled by the customer check below.
        string name = LevelManager.CurrentRestaurant switch
        {
            Restaurant.HotDog => IsSauce ? "hotdog" : null,
            Restaurant.Noodles => isNoodlesToCook || isNoodlesVeg ? "pan" : isSoupVeg ? "pot" : IsPlateOrBowl ? "customer" : null,
            Restaurant.Pizza => IsPizzaIngredient ? "pizza" : null,
            _ => isTomato || isOnion || isCabbage ? "burger" : null,
        };
        if (name == null)
        {
            // In the noodle kitchen the cupcake keeps the customer it last touched; elsewhere leaving one cancels the drop.
            if (LevelManager.CurrentRestaurant != Restaurant.Noodles && n.Contains("customer")) reachedDestination = false;
            return;
        }
        // Only leaving the current target cancels the drop. When an item slides from pan A to pan
        // B and B has taken over, the later end of contact with A must not undo B.
        if (n.Contains(name) && (otherObject == null || otherObject == other))
        {
            otherObject = null;
            reachedDestination = false;
        }
    }

    // ---- applying after a tap on the destination ----

    /// <summary>Applies the item's arrival rule after its destination was tapped; nothing flies home here.</summary>
    public void ClickedDestination()
    {
        // Same order of kinds as in OnPointerUp, but neither canMove nor reachedDestination is
        // checked, so the caller must have set the target field first.
        if (isCoke) CokeReachedDestination();
        else if (isYellowSauce) YellowSauceReachedDestination();
        else if (isRedSauce) RedSauceReachedDestination();
        else if (isCupCake) CupCakeReachedDestination();
        else if (IsNoodleIngredient) ApplyNoodleIngredient();
        else if (isNoodlesPlate) NoodlesPlateReachedDestination();
        else if (isSoupBowl) SoupBowlReachedDestination();
        else if (IsPizzaIngredient) PutOnPizza();
        else if (IsBurgerTopping) ApplyTopping();
        else if (isFries) FriesReachedDestination();
    }

    // Vegetables, then meat, then cheese: the order the arrival rules are tried in.
    void PutOnPizza()
    {
        // Cheese is the fallback, so call this only for an item that IsPizzaIngredient accepts.
        if (isPizzaVeg) PizzaVegReachedDestination();
        else if (isPizzaNonVeg) PizzaNonVegReachedDestination();
        else PizzaCheeseReachedDestination();
    }

    /// <summary>Hides the day screen's achievement notice; invoked by name 4 s after an arrival reached one.</summary>
    public void Stopa() => Day.achievment_text.SetActive(false);
}
