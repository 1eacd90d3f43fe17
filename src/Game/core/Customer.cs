/*
 * Runs the life of one guest as a loop. Walk starts MoveToPosition, which on arrival at a counter
 * place draws an order and sets orderPlaced; Update then spends patience until the last item is
 * served or time runs out, and a second walk settles the bill and puts the guest back in the
 * handler's pool. Items arrive through OnPointerDown, which matches the item picked up in the
 * current kitchen with myOrder, or through outside code that fills in coinsSpent, perfect and
 * myWaitingTime. The bill needs those values and positionTaken, so it must be settled before the
 * walk resets them. The free places, the day's totals and the streak of perfect servings are
 * shared with the other guests.
 */
using System.Collections;
using System.Numerics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// One guest: walks from the pool to a counter place, draws an order for the restaurant and level, shows it
/// on its board, loses patience, is served by tap or drag, settles the bill as it walks off and rejoins the pool.
/// </summary>
public sealed class Customer : Behaviour
{
    /// <summary>
    /// The bar's colour doubles as the mood state: Expressions compares it with these two values to
    /// find the moment patience crosses half. Give the bar no third colour, or neither change of
    /// mood will fire again.
    /// </summary>
    public static readonly Color PatienceGreen = Color.Hex("#52c23a");
    public static readonly Color PatienceRed = Color.Hex("#e23b2e");

    /// <summary>
    /// Seconds since the eyes last changed, counted only while an order is placed.
    /// </summary>
    public float eyesTimer;
    /// <summary>True while the eye overlay is hidden (eyes fully open).</summary>
    public bool eyesFull = true;
    /// <summary>While set, every customer's patience runs at half speed (the radio).</summary>
    public static bool radioPurchased;
    /// <summary>The order's item of a kind with variants, so a wrong variant can still be served.</summary>
    public Orders iHaveAMultipleTypeOrder;
    /// <summary>The items still owed.</summary>
    public List<Orders> myOrder = new();
    public float customerWaitingTime = 60f;
    /// <summary>
    /// Seconds waited so far, counting up from 0 to customerWaitingTime. Serving an item gives
    /// patience back by lowering it.
    /// </summary>
    public float myWaitingTime;
    /// <summary>
    /// Index of the counter place, used to pick the coin pile in Handler.coinImages and handed back
    /// to availablePositions when the place is freed; -1 while the guest holds none.
    /// </summary>
    public int positionTaken = -1;
    /// <summary>
    /// True from arrival at the counter until the walk off begins. Patience, blinking and
    /// MoveToEndPosition depend on it.
    /// </summary>
    public bool orderPlaced;
    public GameObject orderPanel;
    /// <summary>Sizes the board's icons once the order is shown.</summary>
    public OrderBoard orderBoard;
    public TweenScale orderPanelTween;
    public TweenScale drinkableOrderTween, eatableOrderTween, friesTween;
    public SpriteRenderer waitingSlider;
    public SpriteAnimation myAnimation;
    public SpriteRenderer eatableOrder;
    public SpriteRenderer pizzadot;
    public GameObject plateOfEatableOrder;
    public GameObject fries;
    /// <summary>The board's burger, whose tomato, onion and cabbage show the ordered kind.</summary>
    public Burger myBurger;
    public GameObject drinkingOrder;
    /// <summary>
    /// Sum of the prices of the items served so far. SettleBill takes any late penalty from it, and
    /// MoveToPosition zeroes it right afterwards.
    /// </summary>
    public int coinsSpent;
    public BoxCollider myCollider;
    public SpriteRenderer myFacialExpression;
    public Sprite[] expressions = Array.Empty<Sprite>();
    public SpriteRenderer myEyes;
    public Sprite[] myEyesExpressions = Array.Empty<Sprite>();
    /// <summary>
    /// Must be set before the first item is added, because CheckForOrder reads it to see whether a
    /// drink is the whole order.
    /// </summary>
    public int noOfOrders;
    public bool perfect;
    /// <summary>The order holds nothing whose cooking can be imperfect, so serving it is perfect.</summary>
    public bool shouldBePerfectIfServed;
    public bool tutorialOn;
    public ParticleEffect angryEffect;
    /// <summary>
    /// Icon sizes as they were at Start. The serving tweens change the scale, so each new order
    /// puts these back.
    /// </summary>
    public Vector3 scaleOfEatableOrder, scaleOfDrinkableOrder, scaleOfFries;
    public bool leavingWithoutPaying;
    /// <summary>
    /// The runaway's debt, kept apart because coinsSpent is zeroed as soon as the walk off begins,
    /// while the guest can still be caught later.
    /// </summary>
    public int coinsWithoutPaying;
    /// <summary>Only its count matters: one chance in that many that a customer may leave without paying.</summary>
    public List<int> randomListToDecideNoPay = new() { 0, 1, 2 };
    public bool allowClick;

    /// <summary>
    /// The burger kinds DrawFromBase may pick from: list A serves level 33, B level 34, C level 35
    /// and D levels 36 to 38.
    /// </summary>
    static readonly Orders[] BurgerListA = { Orders.BURGER, Orders.BURGER_TOMATO, Orders.BURGER_ONION };
    static readonly Orders[] BurgerListB = { Orders.BURGER, Orders.BURGER_TOMATO, Orders.BURGER_ONION, Orders.BURGER_CABBAGE };
    static readonly Orders[] BurgerListC =
    {
        Orders.BURGER, Orders.BURGER_TOMATO, Orders.BURGER_ONION, Orders.BURGER_CABBAGE,
        Orders.BURGER_TOMATO_ONION, Orders.BURGER_TOMATO_CABBAGE, Orders.BURGER_ONION_CABBAGE,
    };
    static readonly Orders[] BurgerListD =
    {
        Orders.BURGER, Orders.BURGER_TOMATO, Orders.BURGER_ONION, Orders.BURGER_CABBAGE,
        Orders.BURGER_TOMATO_ONION, Orders.BURGER_TOMATO_CABBAGE, Orders.BURGER_ONION_CABBAGE, Orders.BURGER_COMPLETE,
    };

    static CustomerHandler Handler => CustomerHandler._instance;
    static UIManager Day => UIManager._instance;
    static LevelSoundManager Sounds => LevelSoundManager._instance;

    protected override void Start()
    {
        Day.n_Customer_served = Prefs.GetInt(StoreKeys.CustomerServed);
        Day.n_Perfect_achieved = Prefs.GetInt(StoreKeys.Perfectachieved);
        scaleOfEatableOrder = plateOfEatableOrder.LocalScale;
        scaleOfDrinkableOrder = drinkingOrder.LocalScale;
        if (Kitchens.Present == Restaurant.Burger && fries != null) scaleOfFries = fries.LocalScale;
        // The flag is static, so one guest finding the key slows the loss of patience for all of
        // them.
        if (Prefs.HasKey(StoreKeys.Radio)) radioPurchased = true;
    }

    protected override void Update()
    {
        if (orderPlaced)
        {
            // With the radio, a limit of 60 seconds lasts 120 seconds of play.
            myWaitingTime += radioPurchased ? Time.DeltaTime / 2f : Time.DeltaTime;
            // Must run before the test below: it caps myWaitingTime at the limit, so the test is
            // met by equality and would never pass if it were written as a plain "greater than".
            Expressions();
            var restaurant = Kitchens.Present;
            // Until the kitchen's tutorial has ended, a guest whose patience is used up stays at
            // the counter and can still be served.
            if (myWaitingTime >= customerWaitingTime && restaurant != null && Kitchens.TutorialEnded(restaurant.Value))
            {
                // Cleared before the walk starts, so a later Update can neither add waiting time
                // nor start a second walk.
                orderPlaced = false;
                Walk(Handler.customerEndPosition.Position, false);
            }
        }
        Blink();
    }

    // ---- walking ----

    /// <summary>Walks to the handler's end position; called when the last owed item has been served.</summary>
    public void MoveToEndPosition()
    {
        // An item dropped on a customer who is already walking off must not send it off a second time.
        if (!orderPlaced) return;
        Walk(Handler.customerEndPosition.Position, false);
    }

    /// <summary>Starts the walk routine, to a counter place (<paramref name="toOrder"/>) or off the street.</summary>
    public void Walk(Vector3 finalPos, bool toOrder) => StartRoutine(MoveToPosition(finalPos, toOrder), nameof(MoveToPosition));

    /// <summary>
    /// Prepares the walk, moves one step a frame until within 0.1 of the target, then does the
    /// arrival work. A walk off must begin with positionTaken, myOrder, coinsSpent and
    /// myWaitingTime untouched, since the bill is worked out from them.
    /// </summary>
    public IEnumerator MoveToPosition(Vector3 finalPos, bool toOrder)
    {
        angryEffect.Stop();
        // Walking guests are drawn behind those standing at the counter, whose body and face get 0
        // and 1 at the end of this routine.
        SetDrawingOrder(body: -2, faceAndEyes: -1);
        // Switched off before SettleBill, because LeaveWithoutPaying switches it on again so that
        // a runaway can be tapped.
        myCollider.enabled = false;
        myAnimation.Play();
        // Keeps the guest's own height, so targets only matter in X and Z.
        finalPos.Y = gameObject.Position.Y;
        float distance = Vector3.Distance(gameObject.Position, finalPos);
        float speed = 5f;
        if (toOrder)
        {
            GetComponent<OffStage>()?.Enter();
            iHaveAMultipleTypeOrder = Orders.NONE;
            shouldBePerfectIfServed = false;
            angryEffect.Stop();
            SetFace(0);
        }
        else
        {
            orderPlaced = false;
            // Has to come before the resets below: it reads the unserved items, the coins, the
            // time waited and the place. It also decides leavingWithoutPaying, which sets the
            // walking speed a few lines on.
            SettleBill();
            if (myEyes != null) myEyes.gameObject.SetActive(false);
            positionTaken = -1;
            myOrder.Clear();
            // A walking-off customer owes nothing, so no hot dog or pizza may pass as its wrong variant any more.
            iHaveAMultipleTypeOrder = Orders.NONE;
            orderPanelTween.duration = 0.15f;
            orderPanelTween.PlayReverse();
            // A runaway is slower and so stays in reach of a tap for longer: 14 units take 3.5
            // seconds at speed 4, but 2 seconds at speed 7.
            speed = leavingWithoutPaying ? 4f : 7f;
            shouldBePerfectIfServed = false;
        }
        coinsSpent = 0;
        myWaitingTime = 0;

        while (distance > 0.1f)
        {
            float step = speed * Time.DeltaTime;
            gameObject.Position = MoveTowards(gameObject.Position, finalPos, step);
            distance = Vector3.Distance(gameObject.Position, finalPos);
            yield return null;
        }

        if (toOrder)
        {
            myCollider.enabled = true;
            // The loop stops up to 0.1 short of the target; this closes the gap.
            gameObject.Position = finalPos;
            waitingSlider.color = PatienceGreen;
            orderPanel.SetActive(true);
            orderPanelTween.duration = 0.5f;
            orderPanelTween.PlayForward();
            // There is no yield between this and GetOrder, so Update cannot meet a placed order
            // whose list is still empty.
            orderPlaced = true;
            GetOrder();
        }
        else
        {
            if (Kitchens.Present == Restaurant.Burger && friesTween != null) friesTween.enabled = false;
            // The runaway got away: from here a tap no longer collects coinsWithoutPaying.
            leavingWithoutPaying = false;
            eatableOrderTween.enabled = false;
            drinkableOrderTween.enabled = false;
            orderPanel.SetActive(false);
            var start = Handler.customerStartPosition.Position;
            gameObject.Position = new Vector3(start.X, gameObject.Position.Y, start.Z);
            GetComponent<OffStage>()?.Wait();
            // The guest rejoins the pool only once it is back at the start. The remaining resets
            // run in the same step, with no yield before them.
            Handler.customerPool.Add(this);
        }

        myAnimation.Stop();
        SetDrawingOrder(body: 0, faceAndEyes: 1);
        coinsSpent = 0;
        // The upper bound of Rng.Range is left out, as its use for list indexes shows, so this
        // draws 0 to 7 and the sound plays after one walk in eight, in either direction.
        int rand = Rng.Range(0, 8);
        if (rand == 4) Sounds.come_random.Play();
        perfect = false;
    }

    void SetDrawingOrder(int body, int faceAndEyes)
    {
        var bodyRenderer = myAnimation.GetComponent<SpriteRenderer>();
        if (bodyRenderer != null) bodyRenderer.SortingOrder = body;
        if (myEyes != null) myEyes.SortingOrder = faceAndEyes;
        if (myFacialExpression != null) myFacialExpression.SortingOrder = faceAndEyes;
    }

    /// <summary>
    /// Gives the target itself when it is no further than one step, so a long frame cannot
    /// overshoot. With a step of 0.08, a guest 10 away moves 0.08 and one 0.05 away lands exactly
    /// on the target. The zero test keeps the division from running on a zero length.
    /// </summary>
    static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var delta = to - from;
        float length = delta.Length();
        return length <= maxStep || length == 0f ? to : from + delta / length * maxStep;
    }

    // ---- the order ----

    public void GetOrder()
    {
        // Both icons start hidden, and CheckForOrder shows those the new order needs. The list
        // itself is expected to be empty, as the last walk off left it.
        plateOfEatableOrder.SetActive(false);
        drinkingOrder.SetActive(false);
        switch (LevelManager.CurrentRestaurant)
        {
            case Restaurant.HotDog: USOrders(); break;
            case Restaurant.Noodles: ChinaOrders(); break;
            case Restaurant.Pizza: ItalyOrders(); break;
            default: AustraliaOrder(); break;
        }
        orderBoard?.Arrange();
    }

    /// <summary>
    /// Read when the order is drawn, so it depends on the handler's count at arrival, not at the
    /// start of the walk.
    /// </summary>
    bool FirstCustomer => Handler.noOfCustomers == 1;

    void Order(Orders item)
    {
        myOrder.Add(item);
        CheckForOrder(item);
    }

    /// <summary>
    /// From level 3 on, one or two items are equally likely. A pair is a coke plus an item numbered
    /// 1 to 3; number 4 can come up only in a single-item order.
    /// </summary>
    public void USOrders()
    {
        int level = LevelManager.levelNo;
        if (level == 1)
        {
            noOfOrders = 1;
            Order(Orders.HOTDOG);
        }
        else if (level == 2)
        {
            noOfOrders = 1;
            Order((Orders)Rng.Range(1, 4));
        }
        else
        {
            noOfOrders = Rng.Range(1, 3);
            if (noOfOrders == 1)
            {
                Order((Orders)Rng.Range(1, 5));
            }
            else
            {
                Order(Orders.COKE);
                Order((Orders)Rng.Range(1, 4));
            }
        }
    }

    /// <summary>
    /// Noodles alone up to level 12. At level 13 the first guest is fixed to soup and later ones
    /// draw number 5 or 6; after that, half the orders are for both dishes.
    /// </summary>
    public void ChinaOrders()
    {
        int level = LevelManager.levelNo;
        if (level <= 12)
        {
            noOfOrders = 1;
            Order(Orders.NOODLES);
        }
        else if (level == 13)
        {
            noOfOrders = 1;
            Order(FirstCustomer ? Orders.SOUP : (Orders)Rng.Range(5, 7));
        }
        else
        {
            noOfOrders = Rng.Range(1, 3);
            if (noOfOrders == 1)
            {
                Order((Orders)Rng.Range(5, 7));
            }
            else
            {
                Order(Orders.NOODLES);
                Order(Orders.SOUP);
            }
        }
    }

    /// <summary>
    /// Levels 21 and 22 give one pizza each, with the first guest of level 22 fixed. On other
    /// levels a pair is a coke plus number 7 or 8, and number 9 can come up only in a single-item
    /// order.
    /// </summary>
    public void ItalyOrders()
    {
        int level = LevelManager.levelNo;
        if (level == 21)
        {
            noOfOrders = 1;
            Order(Orders.VEG_PIZZA);
        }
        else if (level == 22)
        {
            noOfOrders = 1;
            Order(FirstCustomer ? Orders.NON_VEG_PIZZA : (Orders)Rng.Range(7, 9));
        }
        else
        {
            noOfOrders = Rng.Range(1, 3);
            if (noOfOrders == 1)
            {
                Order((Orders)Rng.Range(7, 10));
            }
            else
            {
                Order(Orders.ITALY_COKE);
                Order((Orders)Rng.Range(7, 9));
            }
        }
    }

    public void AustraliaOrder()
    {
        int level = LevelManager.levelNo;
        // Built anew for each order because DrawFromBase removes what it draws; that is what keeps
        // an item from being ordered twice.
        var baseList = new List<Orders> { Orders.BURGER, Orders.AUS_COKE, Orders.FRIES };
        switch (level)
        {
            case 31:
                if (FirstCustomer)
                {
                    noOfOrders = 1;
                    Order(Orders.BURGER);
                }
                else
                {
                    noOfOrders = 2;
                    Order(Orders.AUS_COKE);
                    Order(Orders.BURGER);
                }
                break;
            case 32:
                if (FirstCustomer)
                {
                    noOfOrders = 1;
                    Order(Orders.FRIES);
                    // Set by hand here, since CheckForOrder sets the flag for a lone drink but not
                    // for lone fries.
                    shouldBePerfectIfServed = true;
                }
                else
                {
                    noOfOrders = 2;
                    // Without a variant list a drawn burger stays plain. Two of three entries are
                    // drawn, so in one order out of three the burger is the one left over.
                    DrawFromBase(baseList, null);
                    DrawFromBase(baseList, null);
                    PerfectWithoutBurger(baseList);
                }
                break;
            case 33:
            case 34:
                noOfOrders = 2;
                var variants = level == 33 ? BurgerListA : BurgerListB;
                DrawFromBase(baseList, variants);
                DrawFromBase(baseList, variants);
                PerfectWithoutBurger(baseList);
                break;
            case >= 35 and <= 38:
                noOfOrders = Rng.Range(2, 4);
                var list = level == 35 ? BurgerListC : BurgerListD;
                DrawFromBase(baseList, list);
                DrawFromBase(baseList, list);
                // Three draws empty the base list, so the burger is surely in the order and the
                // flag need not be tested.
                if (noOfOrders == 3) DrawFromBase(baseList, list);
                else PerfectWithoutBurger(baseList);
                break;
            case 39:
                noOfOrders = 3;
                // Relies on the toppings being numbered in a row in Orders, from
                // BURGER_TOMATO_ONION up to BURGER_COMPLETE; the + 1 brings the last one into the
                // draw.
                Order((Orders)Rng.Range((int)Orders.BURGER_TOMATO_ONION, (int)Orders.BURGER_COMPLETE + 1));
                Order(Orders.AUS_COKE);
                Order(Orders.FRIES);
                break;
            default:
                noOfOrders = 3;
                Order(Orders.BURGER_COMPLETE);
                Order(Orders.AUS_COKE);
                Order(Orders.FRIES);
                break;
        }
    }

    /// <summary>Takes one entry out of the base list; a burger becomes a variant drawn from the level's list.</summary>
    void DrawFromBase(List<Orders> baseList, Orders[] variants)
    {
        int index = Rng.Range(0, baseList.Count);
        var item = baseList[index];
        baseList.RemoveAt(index);
        // The kind is chosen after the plain entry has been removed, so PerfectWithoutBurger need
        // only look for BURGER in what is left. For example, index 0 removes BURGER, list A may
        // turn it into BURGER_TOMATO, and AUS_COKE and FRIES remain.
        if (item == Orders.BURGER && variants != null) item = variants[Rng.Range(0, variants.Length)];
        Order(item);
    }

    /// <summary>With the burger left over, the order is drinks and fries only: serving it is always perfect.</summary>
    void PerfectWithoutBurger(List<Orders> leftOver)
    {
        if (leftOver.Contains(Orders.BURGER)) shouldBePerfectIfServed = true;
    }

    /// <summary>Shows one drawn item on the board.</summary>
    public void CheckForOrder(Orders orderNo)
    {
        if (OrderGroups.IsBurgerWithToppings(orderNo))
        {
            iHaveAMultipleTypeOrder = orderNo;
            ShowEatable(orderNo);
        }
        else if (OrderGroups.IsDrink(orderNo))
        {
            if (noOfOrders == 1) shouldBePerfectIfServed = true;
            // The tween was switched on when the last such item was served. It is stopped before
            // the scale is restored, so that it cannot write over it.
            drinkableOrderTween.enabled = false;
            drinkingOrder.SetActive(true);
            drinkingOrder.LocalScale = scaleOfDrinkableOrder;
        }
        else if (orderNo == Orders.FRIES)
        {
            if (friesTween != null) friesTween.enabled = false;
            if (fries == null) return;
            fries.SetActive(true);
            fries.LocalScale = scaleOfFries;
        }
        else if (orderNo == Orders.NOODLES)
        {
            // iHaveAMultipleTypeOrder is left alone here, so noodles by themselves never let
            // another item pass as a wrong kind.
            ShowEatable(orderNo);
        }
        else
        {
            iHaveAMultipleTypeOrder = orderNo;
            ShowEatable(orderNo);
        }
    }

    void ShowEatable(Orders orderNo)
    {
        eatableOrderTween.enabled = false;
        plateOfEatableOrder.SetActive(true);
        plateOfEatableOrder.LocalScale = scaleOfEatableOrder;
        SetEatableSprite(orderNo);
    }

    /// <summary>The picture of the eatable icon; noodles keep the icon's own picture.</summary>
    public void SetEatableSprite(Orders orderNo)
    {
        switch (LevelManager.CurrentRestaurant)
        {
            case Restaurant.HotDog:
                // Hot dog kinds are numbered from 1, the pictures from 0.
                eatableOrder.sprite = US_Manager._instance.hotDogOrderVariations[(int)orderNo - 1];
                break;
            case Restaurant.Pizza:
                var pizzaKitchen = Italy_Manager._instance;
                if (pizzaKitchen == null) break;
                // Pizza number 7 takes entry 1 and number 8 entry 2. The dots below use the same
                // index, so both lists must keep the same order.
                eatableOrder.sprite = pizzaKitchen.pizzaBakedVariations[(int)orderNo - 6];
                if (pizzadot != null) pizzadot.sprite = pizzaKitchen.pizzaDot[(int)orderNo - 6];
                break;
            case Restaurant.Burger:
                if (myBurger != null && orderNo is not (Orders.AUS_COKE or Orders.FRIES)) myBurger.ShowToppingsOf(orderNo);
                break;
        }
    }

    /// <summary>Plays the served item's board icon animation from its start.</summary>
    public void RemoveOrderFromBoard(Orders orderNo)
    {
        // The icon is chosen by family, not by exact kind, so passing the served item works even
        // when the guest had ordered another kind of it.
        var tween = OrderGroups.IsBurgerWithToppings(orderNo) ? eatableOrderTween
            : OrderGroups.IsDrink(orderNo) ? drinkableOrderTween
            : orderNo == Orders.FRIES ? friesTween
            : eatableOrderTween;
        if (tween == null) return;
        tween.enabled = true;
        tween.ResetToBeginning();
        tween.PlayForward();
        orderBoard?.Served(tween.gameObject);
    }

    // ---- patience ----

    public void Expressions()
    {
        // Keeps the share of patience below from going under 0, and with it the height of the bar.
        if (myWaitingTime > customerWaitingTime) myWaitingTime = customerWaitingTime;
        // Share of patience left: after 45 of 60 seconds it is 0.25, and the bar stands at a
        // quarter.
        float p = 1f - myWaitingTime / customerWaitingTime;
        // The colour test makes this run once per crossing instead of each frame. With a limit of
        // 60 it fires just after 30 seconds.
        if (p < 0.5f && waitingSlider.color == PatienceGreen)
        {
            waitingSlider.color = PatienceRed;
            angryEffect.Play();
            GetComponent<SoundSource>()?.Play();
            StartRoutine(nameof(Angry_effect));
            SetFace(1);
        }
        else if (p >= 0.5f && waitingSlider.color == PatienceRed)
        {
            // Patience can climb back over half when an item is served. The shake may be stopped
            // in mid-swing, so the body is put back to its centre by hand.
            StopRoutine(nameof(Angry_effect));
            myAnimation.gameObject.LocalPosition = Vector3.Zero;
            angryEffect.Stop();
            waitingSlider.color = PatienceGreen;
            SetFace(0);
        }
        var scale = waitingSlider.gameObject.LocalScale;
        waitingSlider.gameObject.LocalScale = new Vector3(scale.X, p, scale.Z);
    }

    /// <summary>Shakes the body left and right until patience is back at half or more.</summary>
    public IEnumerator Angry_effect()
    {
        var body = myAnimation.gameObject;
        // Starts just under half so that the loop is entered; the real share is worked out at the
        // end of each pass. A walk off zeroes myWaitingTime, which lifts the share to 1 and ends
        // the shake although Expressions no longer runs.
        float v = 0.49f;
        bool right = false;
        while (v < 0.5f)
        {
            var p = body.LocalPosition;
            if (right)
            {
                p.X += Time.DeltaTime;
                if (p.X > 0.04f) right = false;
            }
            else
            {
                p.X -= Time.DeltaTime;
                if (p.X < -0.04f) right = true;
            }
            body.LocalPosition = p;
            v = 1f - myWaitingTime / customerWaitingTime;
            yield return null;
        }
        body.LocalPosition = Vector3.Zero;
    }

    /// <summary>Face 0 is calm, 1 angry.</summary>
    public void SetFace(int index)
    {
        if (myFacialExpression != null && index < expressions.Length) myFacialExpression.sprite = expressions[index];
    }

    void Blink()
    {
        // With an order placed, the eyes stay open for about 2 seconds, then the overlay shows for
        // about half a second. Resetting the timer keeps both changes from happening in the same
        // frame.
        if (myEyes == null || myEyesExpressions.Length == 0) return;
        if (orderPlaced)
        {
            eyesTimer += Time.DeltaTime;
            if (eyesFull && eyesTimer > 2f)
            {
                myEyes.gameObject.SetActive(true);
                myEyes.sprite = myWaitingTime < customerWaitingTime / 2f || myEyesExpressions.Length < 2 ? myEyesExpressions[0] : myEyesExpressions[1];
                eyesTimer = 0;
                eyesFull = false;
            }
            if (!eyesFull && eyesTimer > 0.5f)
            {
                myEyes.gameObject.SetActive(false);
                eyesTimer = 0;
                eyesFull = true;
            }
        }
        else if (myEyes.sprite != myEyesExpressions[0])
        {
            myEyes.sprite = myEyesExpressions[0];
        }
    }

    // ---- serving by tap, and catching ----

    public override void OnPointerDown()
    {
        // Nothing in this class clears allowClick, so once set it keeps letting this guest's taps
        // through an open popup.
        if (LevelManager.CurrentRestaurant == Restaurant.Pizza && Italy_Manager._instance?.firstOvenPizza is { tutorialOn: true }) allowClick = true;
        if (TutorialPanel.popupPanelActive
            && !Kitchens.AnyTutorialEnded(Restaurant.HotDog, Restaurant.Noodles, Restaurant.Pizza)
            && !tutorialOn && !allowClick)
            return;

        // Only a customer already walking off when the tap lands is caught: the tap that serves its last item
        // and sends it off unpaid must not also catch it.
        bool walkingOffUnpaid = leavingWithoutPaying;
        // For a guest already walking off these serve nothing, as its order is empty and its
        // variant is NONE; the tap goes on to the catching step below.
        switch (LevelManager.CurrentRestaurant)
        {
            case Restaurant.HotDog: TapDeliveryHotDogs(); break;
            case Restaurant.Pizza: TapDeliveryPizza(); break;
            case Restaurant.Burger: TapDeliveryBurgers(); break;
            case Restaurant.Noodles: TapDeliveryNoodles(); break;
        }

        // Once the day's time is up a runaway can no longer be caught. Clearing
        // leavingWithoutPaying makes a second tap worth nothing.
        if (walkingOffUnpaid && Handler.gameTimer > 0)
        {
            Sounds.caught.Play();
            Day.totalCoins = Saturating.Add(Day.totalCoins, coinsWithoutPaying);
            // What a late runaway owed can be below nothing after its penalty; it never takes the day below 0.
            if (Day.totalCoins < 0) Day.totalCoins = 0;
            Day.CallIncrementCoint();
            leavingWithoutPaying = false;
            DayStats._instance?.CaughtUnpaid();
        }
    }

    void TapDeliveryHotDogs()
    {
        var kitchen = US_Manager._instance;
        if (kitchen.clickedCoke)
        {
            OfferBottle(kitchen.clickedItemDestinationFunction, kitchen.ObjectReached);
        }
        else if (kitchen.clickedHotDog && kitchen.clickedHotDogDestinationFunction != null)
        {
            var hotDog = kitchen.clickedHotDogDestinationFunction;
            // The guest is written into the hot dog before HotDogReached is called, because that
            // call is given no argument to say who was tapped.
            hotDog.customer = this;
            hotDog.otherObject = gameObject;
            if (myOrder.Contains(hotDog.myType))
            {
                Sounds.customerEat.Play();
                kitchen.HotDogReached();
            }
            else if (iHaveAMultipleTypeOrder != Orders.NONE)
            {
                // Another kind of the same family is accepted: the hot dog is told which kind had
                // been ordered and marked as wrong.
                hotDog.myTypeToEat = iHaveAMultipleTypeOrder;
                hotDog.wrongOrderGiven = true;
                kitchen.HotDogReached();
            }
        }
        // The selection is dropped even when the guest refused the item, so the player has to pick
        // it up again.
        kitchen.AllClickedBoolsReset();
    }

    void TapDeliveryPizza()
    {
        var kitchen = Italy_Manager._instance;
        if (kitchen.clickedOvenPizza && kitchen.clickedPizzaDestinationFunction != null)
        {
            var pizza = kitchen.clickedPizzaDestinationFunction;
            // A burnt pizza is refused and stays picked up, so it can still go into the dustbin.
            if (pizza.isBurnt) return;
            pizza.customer = this;
            pizza.otherObject = gameObject;
            if (myOrder.Contains(pizza.myType))
            {
                kitchen.PizzaReached();
            }
            else if (iHaveAMultipleTypeOrder != Orders.NONE)
            {
                pizza.myTypeToEat = iHaveAMultipleTypeOrder;
                pizza.wrongOrderGiven = true;
                kitchen.PizzaReached();
            }
        }
        else if (kitchen.clickedCoke)
        {
            OfferBottle(kitchen.clickedItemDestinationFunction, kitchen.ObjectReached);
        }
        kitchen.AllClickedBoolsReset();
    }

    void TapDeliveryBurgers()
    {
        var kitchen = Australia_Manager._instance;
        if (kitchen.clickedBurger && kitchen.clickedHotDogDestinationFunction != null)
        {
            var burger = kitchen.clickedHotDogDestinationFunction;
            burger.customer = this;
            burger.otherObject = gameObject;
            if (myOrder.Contains(burger.myType))
            {
                kitchen.HotDogReached();
            }
            else if (iHaveAMultipleTypeOrder != Orders.NONE)
            {
                burger.wrongOrderGiven = true;
                kitchen.HotDogReached();
            }
        }
        else if ((kitchen.clickedCoke || kitchen.cickedFries) && kitchen.clickedItemDestinationFunction != null)
        {
            var item = kitchen.clickedItemDestinationFunction;
            item.customer = this;
            // Cokes and fries have no variants, so only an exact match is served.
            if (myOrder.Contains(item.myType)) kitchen.ObjectReached();
        }
        kitchen.AllClickedBoolsReset();
    }

    void TapDeliveryNoodles()
    {
        var kitchen = China_Manager._instance;
        if (kitchen.clickedNoodlePlate || kitchen.clickSoupBowl)
        {
            if (kitchen.clickSoupBowl) Log.Info("here....");
            var item = kitchen.clickedItemDestinationFunction;
            if (item != null)
            {
                item.customer = this;
                // Here the item's own operation applies the serving, not one of the kitchen's as
                // in the other restaurants. Noodles and soup need an exact match.
                if (myOrder.Contains(item.myType)) item.ClickedDestination();
            }
        }
        kitchen.AllClickedBoolsReset();
    }

    /// <summary>A tapped bottle is served when the order holds it; the kitchen's reached operation applies it.</summary>
    void OfferBottle(ObjectMotion bottle, Action objectReached)
    {
        if (bottle == null) return;
        bottle.customer = this;
        if (myOrder.Contains(bottle.myType)) objectReached();
    }

    // ---- the bill ----

    /// <summary>Run at the first step of the walk off: pays onto the counter, frees the place, or leaves without paying.</summary>
    void SettleBill()
    {
        DayStats._instance?.CustomerLeft(orderComplete: myOrder.Count == 0);
        // Items still owed mean the guest ran out of patience. That breaks the streak of perfect
        // servings, and the visit does not count as a customer served.
        if (myOrder.Count > 0)
        {
            US_Manager.noOfPerfects = 0;
        }
        else
        {
            Day.n_Customer_served = Saturating.Add(Day.n_Customer_served, 1);
            Prefs.SetInt(StoreKeys.CustomerServed, Day.n_Customer_served);
            // The answer is a set of bits, so it is masked; only the third tier pays gold here.
            if ((AchievementUnlock.TestTiers(StoreKeys.CustomerServed, this) & AchievementUnlock.Tier3) != 0)
            {
                // Stored at once, so quitting before the next gold change does not lose it.
                MenuManager.golds = Saturating.Add(MenuManager.golds, AchievementCatalogue.Tier3Gold);
                ScrambledNumber.Write(StoreKeys.Golds, MenuManager.golds);
            }
            SetFace(0);
        }

        // Nothing was earned, so no pile will lie on the counter and the place is freed at once.
        // Otherwise a pile frees it when it is collected or stolen. Freeing the last place after
        // time is up ends the day, hence the check.
        if (coinsSpent < 1)
        {
            Handler.availablePositions.Add(positionTaken);
            if (Handler.timerStopped && Handler.AllPlacesFree) Day.OnGameOver();
            return;
        }

        // Past half the patience a guest no longer counts as perfect. One who was perfect loses
        // only that; others lose coins: 25 becomes 15, 10 becomes 5, and 3 becomes -2, which those
        // who add up the day's coins allow for. An order with nothing to cook loses only 5, so 25
        // becomes 20.
        if (myWaitingTime > customerWaitingTime / 2f)
        {
            if (!perfect)
            {
                if (shouldBePerfectIfServed) coinsSpent -= 5;
                else if (coinsSpent > 10) coinsSpent -= 10;
                else coinsSpent -= 5;
            }
            perfect = false;
        }

        if (MayLeaveWithoutPaying())
        {
            LeaveWithoutPaying();
            return;
        }
        Pay(Handler.coinImages[positionTaken]);
    }

    bool MayLeaveWithoutPaying()
    {
        var h = Handler;
        // Only guests 4 to 16 of the day can run off: numbers 15 and 16 surely do while the flag
        // is set, earlier ones with a chance of one in three for the list's three entries.
        return h.canBeAnUnPayingCustomer && h.noOfCustomers >= 4 && h.noOfCustomers <= 16 && h.gameTimer > 0
            && (h.noOfCustomers >= 15 || Rng.Range(0, randomListToDecideNoPay.Count) == 0);
    }

    void LeaveWithoutPaying()
    {
        myCollider.enabled = true;
        // The whistle only draws attention to the runaway; the coins still have to be won by
        // tapping the guest.
        if (Prefs.HasKey(StoreKeys.Whistle))
        {
            Sounds.whistle.Play();
            Day.whistle.LocalScale = new Vector3(1.2f, 1.2f, 0f);
            Day.blow.SetActive(true);
            Day.Invoke(nameof(UIManager.WhistleInitialpos), 1.2f);
        }
        Handler.noOfUnpayingCustomers += 1;
        if (Handler.noOfUnpayingCustomers == Handler.maxNoOfUnpayableCustomers) Handler.canBeAnUnPayingCustomer = false;
        leavingWithoutPaying = true;
        coinsWithoutPaying = coinsSpent;
        DayStats._instance?.LeftUnpaid();
        // No pile is left behind, so the place is free for the next guest straight away.
        Handler.availablePositions.Add(positionTaken);
    }

    void Pay(Coins pile)
    {
        // One paying guest in seven adds a bonus. Without a perfect serving it is halved and
        // rounded up, so 5 becomes 3.
        if (Rng.Range(0, 7) == 0)
        {
            int bonus = Day.Bonus_coin;
            if (!perfect) bonus = (int)Math.Ceiling(bonus / 2.0);
            Log.Info("bonus Val = " + bonus);
            pile.bonusVal = bonus;
            pile.myAmount = bonus + coinsSpent;
        }
        else
        {
            pile.bonusVal = 0;
            pile.myAmount = coinsSpent;
        }
        // The amounts must be set before this, because the pile's OnEnable reads them to write its
        // texts and to decide whether the bonus text is shown.
        pile.gameObject.SetActive(true);
        pile.perfectText.SetActive(perfect);
        DayStats._instance?.Paid(perfect);

        if (perfect)
        {
            US_Manager.noOfPerfects += 1;
            Day.n_Perfect_achieved = Saturating.Add(Day.n_Perfect_achieved, 1);
            Prefs.SetInt(StoreKeys.Perfectachieved, Day.n_Perfect_achieved);
            AchievementUnlock.TestTiers(StoreKeys.Perfectachieved, this);
            // The fifth perfect payment in a row earns one gold and starts the count again. The
            // count is static, so it runs across guests; a complete order whose guest runs off
            // unpaid neither adds to it nor breaks it.
            if (US_Manager.noOfPerfects > 4)
            {
                // Switched off first so that it is activated afresh even if it is still showing
                // from an earlier reward.
                Day.gold_Collected.SetActive(false);
                Day.gold_Collected.SetActive(true);
                Log.Info("added gold");
                Invoke(nameof(GoldAdd), 1.5f);
                Invoke(nameof(Gold_Deactive), 1.5f);
                US_Manager.noOfPerfects = 0;
            }
        }
        else
        {
            Log.Info("perfects made 0");
            US_Manager.noOfPerfects = 0;
        }

        pile.coinCollected.Play();
        // The pile takes over the place and frees it later, as the guest's own number goes back to
        // -1 right after the bill.
        pile.positionTaken = positionTaken;
        // Must follow the activation, since OnEnable writes the full amount here. With 20 coins
        // and a bonus of 4 the pile is worth 24 but reads "+20", the bonus standing in its own
        // text.
        pile.addValue.text = "+" + coinsSpent;
    }

    /// <summary>
    /// Runs 1.5 seconds after the fifth perfect payment, so the gold is added and stored only then,
    /// not when the reward first shows.
    /// </summary>
    public void GoldAdd()
    {
        MenuManager.golds = Saturating.Add(MenuManager.golds, 1);
        ScrambledNumber.Write(StoreKeys.Golds, MenuManager.golds);
        Day.goldText.text = MenuManager.golds.ToString();
        Sounds.coinAdd.Play();
    }

    public void Gold_Deactive() => Day.gold_Collected.SetActive(false);

    public void Stopa() => Day.achievment_text.SetActive(false);
}
