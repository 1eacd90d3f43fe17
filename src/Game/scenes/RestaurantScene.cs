/*
 * Assembles a restaurant level as objects in code, with Build as the entry point. Three roots come
 * out of it: the level context, the world and the day screen. The helper methods each build one
 * part under the world and hand back what later steps must link to: the kitchen's helper buttons
 * feed the tutorial panel and the day screen, and the day clock's coin piles feed the thief. The
 * given restaurant supplies its dressing, kitchen, waiting time and order icons, and gets the
 * finished parts through Link. The roots are switched on only after that.
 */
using System.Numerics;
using SizzleStreet.Engine;
using static SizzleStreet.Game.StreetLayout;

namespace SizzleStreet.Game;

/// <summary>
/// The scene builder every restaurant shares: the street with its counter and five places, the customers, the
/// day clock, the coin piles, the level sounds, the kitchen's tutorial panel and the day screen. The restaurant's
/// own dressing, patience, targets and kitchen come from its <see cref="IRestaurantScene"/>; positions of the
/// shared parts from <see cref="StreetLayout"/>.
/// </summary>
public static class RestaurantScene
{
    /// <summary>
    /// The order of calls carries the links. BuildKitchen needs the street parts and returns the
    /// helpers that the tutorial panel and day screen use; DayClock must come before Thief, which
    /// reads its piles; Link comes after all of them because it passes the finished parts on.
    /// </summary>
    public static void Build(IRestaurantScene restaurant)
    {
        // Everything is built switched off and wired first, so every behaviour wakes with its links in place.
        var levelContext = LevelContext();
        var world = Game.Build.Node("world");
        world.SetActive(false);
        var street = Street(world, restaurant.Street);
        var helpers = restaurant.BuildKitchen(world, street);
        Game.Build.Node("cookingMarks", world).AddComponent<CookingMarks>();
        Game.Build.Node("keyCaps", world).AddComponent<KeyCaps>();
        var handler = DayClock(world);
        var customers = Customers(world, restaurant);
        Thief(world, handler);
        LevelSounds(world, RestaurantChoice.Of(restaurant.Restaurant).Code);
        var tutorial = KitchenTutorialPanel(world, helpers);

        var day = DayScreen.Build();
        day.tutorialPanelBg = tutorial;
        day.helpers = helpers;
        day.whistle = helpers.Whistle;
        // Looked up by name, so the kitchen's whistle needs a child called "blow".
        day.blow = helpers.Whistle.Find("blow");
        restaurant.AimTutorials(tutorial, day.tutorialPanelCanvas);

        // The piles are made before the day screen exists, so this link has to wait until here. It
        // points at the parent of the coin text, not at the text itself.
        foreach (var pile in handler.coinImages) pile.uiCoins = day.coinsText.gameObject.Parent;
        handler.customerPool.AddRange(customers);
        // By now the pool, piles and panels are filled in but the world is still off, so the
        // restaurant can read every link before any behaviour in the world wakes.
        restaurant.Link(new SceneLinks(world, day, handler, tutorial));

        // The level context goes on first, so LevelManager is already active when the behaviours
        // of the world and the day screen wake.
        levelContext.SetActive(true);
        world.SetActive(true);
        day.gameObject.SetActive(true);
    }

    /// <summary>
    /// A root of its own, not a child of the world, which lets Build switch it on ahead of the
    /// world. The targets are set while it is off.
    /// </summary>
    static GameObject LevelContext()
    {
        var o = Game.Build.Node("levelContext");
        o.SetActive(false);
        o.AddComponent<LevelManager>().targetScore = LevelTargets.All();
        return o;
    }

    /// <summary>
    /// Only the awning and the table are returned, because BuildKitchen receives them; the other
    /// sprites need no later link.
    /// </summary>
    static StreetParts Street(GameObject world, StreetDressing dressing)
    {
        // In a window of another shape the street and sky, the awning, the counter and the kitchen table go on
        // past the 16:9 area, so no bars show.
        Game.Build.Sprite("background", world, dressing.Background, 0, 0, DrawOrder.Background).Fill = ScreenFill.Whole;
        var awning = Game.Build.Sprite("tableTop", world, dressing.TableTop, dressing.TableTopAt.X, dressing.TableTopAt.Y, DrawOrder.Awning);
        awning.Fill = ScreenFill.Sides;
        Game.Build.Sprite("counter", world, dressing.Counter, dressing.CounterAt.X, dressing.CounterAt.Y, DrawOrder.Counter).Fill = ScreenFill.Sides;
        var table = Game.Build.Sprite("tableCover", world, dressing.TableCover, dressing.TableCoverAt.X, dressing.TableCoverAt.Y, DrawOrder.Table);
        // The fill flags combine: the table reaches past the bottom edge as well as the sides,
        // while the awning and counter reach past the sides only.
        table.Fill = ScreenFill.Sides | ScreenFill.Down;

        Game.Build.Sprite("clockPlate", world, "ui/panel-small", ClockPlate.X, ClockPlate.Y, DrawOrder.Clock).GameObject.LocalScale = new Vector3(0.36f, 0.22f, 1f);
        Game.Build.Sprite("clockIcon", world, "ui/clock", ClockIcon.X, ClockIcon.Y, DrawOrder.Clock + 1, 0.6f);
        return new StreetParts(awning, table);
    }

    // ---- the day clock and the counter places ----

    static CustomerHandler DayClock(GameObject world)
    {
        var o = Game.Build.Node("dayClock", world);
        var handler = o.AddComponent<CustomerHandler>();
        var places = new List<GameObject>();
        // The index in PlaceX is the place's number. The piles below are built over the same
        // indexes, so customerPositions[i] and coinImages[i] belong to the same place, and a
        // change to one loop must be made in both.
        for (int i = 0; i < PlaceX.Length; i++) places.Add(Game.Build.Node($"place{i}", o, PlaceX[i], CustomerY));
        handler.customerPositions = places.ToArray();
        handler.customerStartPosition = Game.Build.Node("streetStart", o, StartX, CustomerY);
        handler.customerEndPosition = Game.Build.Node("streetEnd", o, EndX, CustomerY);

        var clock = Game.Build.WorldText("timerText", world, "02:00", ClockText.X, ClockText.Y, 0.62f, DrawOrder.Clock + 1);
        clock.Color = Color.Hex("#fff4d6");
        handler.timerText = clock;

        var piles = new List<Coins>();
        for (int i = 0; i < PlaceX.Length; i++) piles.Add(CoinPile(world, i));
        handler.coinImages = piles.ToArray();
        return handler;
    }

    /// <summary>
    /// The root keeps scale 1 and carries the collider and the effects; the art node under it is
    /// shrunk to a third. Offsets of the texts are therefore in thirds: "perfect" at 1.05 shows
    /// 0.35 above the pile's centre.
    /// </summary>
    static Coins CoinPile(GameObject world, int place)
    {
        var o = Game.Build.Node($"coins{place}", world, PlaceX[place], CoinsY);
        var hit = o.AddComponent<BoxCollider>();
        // The collider sits on the unscaled root, so its size is divided by the same 3 that
        // shrinks the art. Change both together or the press area no longer matches the picture.
        hit.Size = CoinsHitSize / 3f;
        var art = Game.Build.Node("art", o);
        art.LocalScale = new Vector3(1f / 3f, 1f / 3f, 1f);
        Game.Build.Sprite("pile", art, "shared/coins/pile-medium", 0, 0, DrawOrder.Coins, PileScale);

        var coins = o.AddComponent<Coins>();
        coins.addValue = Game.Build.WorldText("amount", art, "+0", 0, 0.62f, 0.46f, DrawOrder.Coins + 1);
        coins.addValue.Color = Color.Hex("#ffe066");
        coins.Bonus_value = Game.Build.WorldText("bonus", art, "", 0, -0.62f, 0.3f, DrawOrder.Coins + 1);
        coins.Bonus_value.Color = Color.Hex("#9ef07a");
        var perfect = Game.Build.WorldText("perfect", art, "完美!", 0, 1.05f, 0.4f, DrawOrder.Coins + 2);
        perfect.Color = Color.Hex("#ffd23f");
        Outlined(coins.addValue, 3.4f, Color.Hex("#5a2a00"));
        Outlined(perfect, 3f, Color.Hex("#7a1f00"));
        var pop = perfect.GameObject.AddComponent<TweenScale>();
        pop.From = new Vector3(0.3f, 0.3f, 1f);
        pop.To = Vector3.One;
        pop.Duration = 0.25f;
        // Left disabled so the pop does not play by itself; hasTweenScale below tells PerfectText
        // that there is a tween to use.
        pop.Enabled = false;
        perfect.GameObject.AddComponent<PerfectText>().hasTweenScale = true;
        coins.perfectText = perfect.GameObject;
        coins.coinCollected = KitchenParts.Sparkles(o, "coinBurst", burst: 14);
        coins.coinCollected.Sprite = Resources.Sprite("shared/fx/coin-burst");
        coins.highlight = KitchenParts.Sparkles(o, "highlight", burst: 3);
        // Looping with a rate of its own makes this a steady glitter of 6 particles a second,
        // unlike the collect burst above.
        coins.highlight.Loop = true;
        coins.highlight.RatePerSecond = 6f;
        // The pile itself is off, so switching the world on does not show it; it stays hidden
        // until it is switched on by itself.
        o.SetActive(false);
        return coins;
    }

    /// <summary>A world text over busy art, with an outline of its own colour.</summary>
    static void Outlined(TextMesh text, float pixels, Color colour)
    {
        var outline = text.GameObject.AddComponent<TextOutline>();
        outline.textMesh = text;
        outline.pixelSize = pixels;
        outline.outlineColor = colour;
    }

    // ---- customers ----

    static List<Customer> Customers(GameObject world, IRestaurantScene restaurant)
    {
        var pool = new List<Customer>();
        // Counts from 1 because the art folders are c1 to c6, while node names count from 0: n = 1
        // gives "customer0" with the art "shared/customer/c1".
        for (int n = 1; n <= 6; n++) pool.Add(BuildCustomer(world, n, restaurant));
        return pool;
    }

    /// <summary>
    /// The root holds the behaviour, collider and sound; face and eyes hang under the body so they
    /// share its transform. Board and Patience then fill in the order and waiting fields of the
    /// same Customer.
    /// </summary>
    static Customer BuildCustomer(GameObject world, int n, IRestaurantScene restaurant)
    {
        string art = $"shared/customer/c{n}";
        var root = Game.Build.Node($"customer{n - 1}", world, StartX, CustomerY);
        root.LocalScale = new Vector3(CustomerScale, CustomerScale, 1f);
        var customer = root.AddComponent<Customer>();
        customer.customerWaitingTime = restaurant.CustomerWaitingTime;
        var hit = root.AddComponent<BoxCollider>();
        hit.Offset = CustomerHitCentre;
        hit.Size = CustomerHitSize;
        // The customer takes no presses until this collider is enabled through myCollider.
        hit.enabled = false;
        customer.myCollider = hit;
        root.AddComponent<SoundSource>().Clip = SoundBank.grunt;

        var body = Game.Build.Sprite("body", root, art + "-body", 0, 0, 0);
        var walk = body.GameObject.AddComponent<SpriteAnimation>();
        walk.BobHeight = 0.08f;
        walk.BobRate = 3.2f;
        customer.myAnimation = walk;

        var face = Game.Build.Sprite("face", body.GameObject, art + "-face-calm", 0, 0, 1);
        face.GameObject.AddComponent<DrawnWith>().leader = body;
        customer.myFacialExpression = face;
        // Index 0 is calm and 1 is angry. The face is built with the calm sprite, so it starts out
        // matching index 0.
        customer.expressions = new[] { Resources.Sprite(art + "-face-calm"), Resources.Sprite(art + "-face-angry") };

        var eyesOpen = Game.Build.Sprite("eyesOpen", body.GameObject, art + "-eyes-open", 0, 0, 1);
        var openFollow = eyesOpen.GameObject.AddComponent<DrawnWith>();
        openFollow.leader = body;
        // The open eyes follow the body but take the face as their order leader; the face and the
        // closed eyes have only the body.
        openFollow.orderLeader = face;

        var blink = Game.Build.Sprite("eyes", body.GameObject, art + "-eyes-closed", 0, 0, 1);
        blink.GameObject.AddComponent<DrawnWith>().leader = body;
        // The closed eyes lie over the open ones and start hidden. Only they are handed to the
        // customer, so a blink is made by showing and hiding this one object.
        blink.GameObject.SetActive(false);
        customer.myEyes = blink;
        // Both entries hold the same closed-eye sprite, so the eyes look alike whichever index is
        // picked.
        customer.myEyesExpressions = new[] { Resources.Sprite(art + "-eyes-closed"), Resources.Sprite(art + "-eyes-closed") };

        Board(root, customer, restaurant);
        Patience(root, customer);

        var angry = Game.Build.Node("angryEffect", root, AngryEffect.X, AngryEffect.Y);
        var fx = angry.AddComponent<ParticleEffect>();
        fx.Sprite = Resources.Sprite("shared/fx/angry");
        fx.SortingOrder = DrawOrder.Effect;
        fx.Burst = 1;
        // One particle about every 0.4 seconds, each living 0.6 to 0.9 seconds, so around two are
        // visible at a time.
        fx.RatePerSecond = 2.5f;
        fx.Loop = true;
        fx.LifeMin = 0.6f;
        fx.LifeMax = 0.9f;
        fx.SpeedMin = 0.3f;
        fx.SpeedMax = 0.6f;
        fx.Spread = 70f;
        fx.StartSize = 0.5f;
        fx.EndSize = 0.3f;
        customer.angryEffect = fx;
        root.AddComponent<OffStage>().Wait();
        return customer;
    }

    static void Board(GameObject root, Customer customer, IRestaurantScene restaurant)
    {
        var board = Game.Build.Node("board", root, BoardOffset.X, BoardOffset.Y);
        var open = board.AddComponent<TweenScale>();
        open.From = Vector3.Zero;
        open.To = new Vector3(BoardScale, BoardScale, 1f);
        // The opening runs on game time, so it stands still while the time scale is zero.
        open.IgnoreTimeScale = false;
        open.Enabled = false;
        // The tween is disabled and would leave the scale alone, so the board is given its full
        // size here and is right even when shown without the opening.
        board.LocalScale = open.To;
        customer.orderPanel = board;
        customer.orderPanelTween = open;
        Game.Build.Sprite("bubble", board, "shared/order/board", 0, 0, DrawOrder.Board);
        var icons = board.AddComponent<OrderBoard>();
        // The inside area and gap are set before the first Add, so the board knows its limits when
        // icons arrive.
        icons.insideCentre = BoardInsideCentre;
        icons.insideSize = BoardInsideSize;
        icons.gap = BoardIconGap;
        customer.orderBoard = icons;

        var eatable = Game.Build.Sprite("eatableOrder", board, restaurant.FirstOrderIcon, 0, 0, DrawOrder.Board + 1);
        customer.plateOfEatableOrder = eatable.GameObject;
        customer.eatableOrder = eatable;
        customer.eatableOrderTween = Served(eatable.GameObject);
        icons.Add(eatable.GameObject, customer.eatableOrderTween);

        var drink = Game.Build.Sprite("drinkOrder", board, "shared/order/coke", 0, 0, DrawOrder.Board + 1);
        customer.drinkingOrder = drink.GameObject;
        customer.drinkableOrderTween = Served(drink.GameObject);
        icons.Add(drink.GameObject, customer.drinkableOrderTween);
        // Runs after the shared icons are in place and the customer's fields are set, so the
        // restaurant can build on them; the board is closed only afterwards.
        restaurant.DressBoard(board, customer);
        board.SetActive(false);
    }

    /// <summary>A served icon shrinks away from the scale it has now.</summary>
    public static TweenScale Served(GameObject icon)
    {
        var tween = icon.AddComponent<TweenScale>();
        // Read at the moment of the call, so scale the icon first. An icon at 0.8 shrinks from 0.8
        // to 0; one rescaled later would jump when the tween starts.
        tween.From = icon.LocalScale;
        tween.To = Vector3.Zero;
        tween.Duration = 0.35f;
        tween.IgnoreTimeScale = false;
        tween.Enabled = false;
        return tween;
    }

    /// <summary>
    /// Three layers share one centre: the dark back, the coloured fill one order above it and the
    /// frame on top, which hides their edges.
    /// </summary>
    static void Patience(GameObject root, Customer customer)
    {
        var bar = Game.Build.Node("patience", root, PatienceBar.X, PatienceBar.Y);
        bar.LocalScale = new Vector3(PatienceScale, PatienceScale, 1f);
        var frame = Game.Build.Sprite("frame", bar, "shared/patience-frame", 0, 0, DrawOrder.Board + 2);
        var back = Game.Build.Sprite("back", bar, "ui/fade", 0, 0, DrawOrder.Board);
        var size = new Vector2(frame.Sprite.Width * 0.8f, frame.Sprite.Height * 0.94f);
        // Wanted size divided by the sprite's own size, so the art's resolution does not matter: a
        // width of 4 from a sprite 2 wide gives a scale of 2.
        back.GameObject.LocalScale = new Vector3(size.X / back.Sprite.Width, size.Y / back.Sprite.Height, 1f);
        back.Color = new Color(0.1f, 0.08f, 0.08f, 0.75f);

        var holder = Game.Build.Node("fillArea", bar);
        // The stretch sits on this holder, so the fill inside keeps a plain scale where 1 means
        // the full bar.
        holder.LocalScale = back.GameObject.LocalScale;
        var fill = Game.Build.Sprite("fill", holder, "ui/fade", 0, 0, DrawOrder.Board + 1);
        fill.Color = Customer.PatienceGreen;
        // The bar and the customer root both scale the fill, so its height in the world needs both
        // factors. With a size of 2 and scales of 0.5 and 0.8, it is 0.8.
        fill.GameObject.AddComponent<BottomAnchor>().fullHeight = size.Y * PatienceScale * CustomerScale;
        customer.waitingSlider = fill;
    }

    // ---- the thief ----

    static Thief Thief(GameObject world, CustomerHandler clock)
    {
        var o = Game.Build.Node("thief", world, ThiefStartX, ThiefY);
        o.LocalScale = new Vector3(CustomerScale, CustomerScale, 1f);
        var hit = o.AddComponent<BoxCollider>();
        hit.Offset = ThiefHitCentre;
        hit.Size = ThiefHitSize;
        var body = Game.Build.Sprite("body", o, "shared/thief/thief", 0, 0, DrawOrder.Table);
        var walk = body.GameObject.AddComponent<SpriteAnimation>();
        walk.BobHeight = 0.12f;
        walk.BobRate = 4f;

        var thief = o.AddComponent<Thief>();
        thief.walk = walk;
        // A child of the world, not of the thief, so the goal stays put while he walks towards it.
        thief.walkEnd = Game.Build.Node("thiefWalkEnd", world, ThiefEndX, ThiefY);
        // Added in place order, so coinsPos[i] is the pile of place i.
        foreach (var pile in clock.coinImages) thief.coinsPos.Add(pile.gameObject.Position);
        // The caught pose is separate from the thief's own object, so it can show while he is
        // hidden. It does not inherit his scale, which is why that is set again.
        var caught = Game.Build.Node("thiefCaught", world);
        caught.LocalScale = o.LocalScale;
        Game.Build.Sprite("pose", caught, "shared/thief/thief-caught", 0, 0, DrawOrder.Table);
        caught.SetActive(false);
        thief.caughtMark = caught;
        o.AddComponent<OffStage>().Wait();
        return thief;
    }

    // ---- the sound set ----

    static LevelSoundManager LevelSounds(GameObject world, string restaurantCode)
    {
        var o = Game.Build.Node("levelSounds", world);
        var set = o.AddComponent<LevelSoundManager>();
        // Each public SoundSource field gets its own source, with a clip looked up by restaurant
        // code and field name. Renaming a field therefore changes which clip is asked for, and a
        // new field needs a clip under its name.
        foreach (var field in typeof(LevelSoundManager).GetFields())
        {
            if (field.FieldType != typeof(SoundSource)) continue;
            var source = o.AddComponent<SoundSource>();
            source.Clip = SoundBank.ForRestaurant(restaurantCode, field.Name);
            field.SetValue(set, source);
        }
        return set;
    }

    // ---- the kitchen's tutorial panel ----

    static TutorialPanel KitchenTutorialPanel(GameObject world, HelperButtons helpers)
    {
        var o = Game.Build.Node("tutorialPanelBg", world);
        var panel = o.AddComponent<TutorialPanel>();
        panel.inCanvas = false;

        var down = Game.Build.Node("downArrow", o);
        var arrow = Game.Build.Sprite("art", down, "ui/arrow-down", 0, 0, DrawOrder.Tutorial, 0.6f);
        // The bob moves the art inside the "downArrow" node, so the panel can place that node
        // without the tween overwriting its position.
        var bob = arrow.GameObject.AddComponent<TweenPosition>();
        bob.From = new Vector3(0f, 0.12f, 0f);
        bob.To = new Vector3(0f, -0.08f, 0f);
        bob.Duration = 0.4f;
        bob.Style = TweenStyle.PingPong;
        panel.downArrowObject = down;
        var bubble = Game.Build.Node("bubble", o, TutorialBubble.X, TutorialBubble.Y);
        var art = Game.Build.Sprite("speech", bubble, "ui/speech", 0, 0, DrawOrder.Tutorial);
        // Only the speech art is stretched to the bubble's size; scaling the bubble node would
        // distort the message and the tap cue as well.
        art.GameObject.LocalScale = new Vector3(TutorialBubbleWidth / art.Sprite.Width, TutorialBubbleHeight / art.Sprite.Height, 1f);
        var text = Game.Build.WorldText("message", bubble, "", TutorialMessage.X, TutorialMessage.Y, 0.4f, DrawOrder.Tutorial + 1);
        text.Color = Color.Hex("#3a2414");
        text.Outline = 0f;
        text.Font = FontKind.Body;
        // The margin is taken off twice, once for each side.
        text.MaxWidth = TutorialBubbleWidth - 2f * TutorialTextMargin;
        panel.popupMessageText = text;
        panel.tapCue = KitchenTapCue(bubble);
        var up = Game.Build.Sprite("upArrow", o, "ui/arrow-up", TutorialUpArrow.X, TutorialUpArrow.Y, DrawOrder.Tutorial, 0.55f);
        panel.upArrowObject = up.GameObject;
        up.GameObject.SetActive(false);

        var pop = bubble.AddComponent<TweenScale>();
        pop.From = new Vector3(0.6f, 0.6f, 1f);
        pop.To = Vector3.One;
        pop.Duration = 0.25f;
        pop.Enabled = false;
        panel.myScale = pop;
        panel.bubble = bubble;
        // Kept as halves of the same constants that size the art, so the panel's figures and the
        // visible bubble agree.
        panel.bubbleHalfWidth = TutorialBubbleWidth / 2f;
        panel.bubbleHalfHeight = TutorialBubbleHeight / 2f;
        panel.bubbleArt = art;
        panel.bubbleRise = TutorialBubble.Y;

        // Above the pile's amount and "完美!", which the arrow must not hide.
        panel.positionPickCoins = TutorialAim.InKitchen(new Vector2(PlaceX[GuidedCoinsPlace], CoinsY), 1.3f);
        panel.posCoins = TutorialAim.InKitchen(UnderCoinsCounter, 0f);
        panel.posGold = TutorialAim.InKitchen(UnderGoldCounter, 0f);
        panel.noArrow = TutorialNoArrow;
        panel.posRadio = AboveHelper(helpers.Radio);
        panel.posBell = AboveHelper(helpers.Bell);
        panel.posWhistle = AboveHelper(helpers.Whistle);
        o.SetActive(false);
        return panel;
    }

    // A hand that taps under the message, while the popup waits for a tap.
    static GameObject KitchenTapCue(GameObject bubble)
    {
        var cue = Game.Build.Node("kitchenTapCue", bubble, TutorialTapCue.X, TutorialTapCue.Y);
        // Starts just right of the hand, so a longer language runs away from it.
        var words = Game.Build.WorldText("tapCueText", cue, TapToContinue, -0.38f, 0f, 0.32f, DrawOrder.Tutorial + 1);
        words.Align = TextAlign.Left;
        words.Color = Color.Hex("#8a5a2b");
        words.Outline = 0f;
        words.Font = FontKind.Body;
        var hand = Game.Build.Sprite("tapCueHand", cue, "shared/fx/hand", -0.62f, -0.02f, DrawOrder.Tutorial + 1, 0.55f);
        Game.Build.Pulse(hand.GameObject, 1.2f, 0.4f);
        // Hidden until the panel shows it through tapCue.
        cue.SetActive(false);
        return cue;
    }

    /// <summary>The line a popup that waits for a tap shows under its message.</summary>
    public const string TapToContinue = "点击继续";

    /// <summary>
    /// Reads the helper's local position once, while the panel is built, so the helpers must
    /// already be in place; one moved later is not followed.
    /// </summary>
    static Vector3 AboveHelper(GameObject helper) => TutorialAim.InKitchen(new Vector2(helper.LocalPosition.X, helper.LocalPosition.Y), 0.45f);
}
