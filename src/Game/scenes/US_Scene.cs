/*
 * Assembles the hot dog stand level as a tree of objects and wires its components together,
 * leaving the play itself to those components. Build is the entry point: it makes the level
 * context, the world and the day screen, and hands the world to one builder for each area. The
 * builders attach behaviours and store references in US_Manager, CustomerHandler, the customers
 * and the tutorial panel, which work from those references afterwards. Several lists are parallel,
 * so position i in one must mean the same place in the others. Some links are found by node name
 * or by a fixed index, so names and layout order matter as much as types.
 */
using System.Numerics;
using SizzleStreet.Engine;
using static SizzleStreet.Game.US_Layout;

namespace SizzleStreet.Game;

/// <summary>
/// The hot dog stand: the street with its counter and five places, the customers, the kitchen with its
/// supplies, grills, plates, sauces, cola and dustbin, the day clock and the day screen. Positions come from
/// <see cref="US_Layout"/>, prices and art from <see cref="US_EditorData"/>.
/// </summary>
public static class US_Scene
{
    public const string Name = "US_Scene";

    /// <summary>Drawing orders, back to front.</summary>
    public const int BackgroundOrder = -100, AwningOrder = -5, TableOrder = 2, CounterOrder = 3, CoinsOrder = 6,
        BoardOrder = 8, StationOrder = 10, SelectionOrder = 11, ItemOrder = 12, ItemTopOrder = 13, MarkOrder = 14,
        EffectOrder = 16, ClockOrder = 20, TutorialOrder = 40;

    /// <summary>
    /// Half-transparent grey tint that plates and cola places are built with, while the bun or
    /// bottle on them is still hidden.
    /// </summary>
    public static readonly Color Dimmed = new(0.45f, 0.45f, 0.5f, 0.55f);
    public static readonly Color Highlight = Color.Hex("#ffe14d");

    /// <summary>
    /// Street has to run before Kitchen, which stores the awning and table renderers, and Kitchen
    /// before the day screen links, which read kitchen.whistle. The customers and coin piles must
    /// also exist before they are handed over near the end.
    /// </summary>
    public static void Build()
    {
        // Everything is built switched off and wired first, so every behaviour wakes with its links in place.
        var levelContext = LevelContext();
        var world = Game.Build.Node("world");
        world.SetActive(false);
        var street = Street(world);
        var kitchen = world.AddComponent<US_Manager>();
        Kitchen(world, kitchen, street);
        var handler = DayClock(world);
        var customers = Customers(world);
        LevelSounds(world);
        var tutorial = KitchenTutorialPanel(world);

        var day = DayScreen.Build();
        day.tutorialPanelBg = tutorial;
        day.whistle = kitchen.whistle;
        // Found by name: AddHelpers creates this child under the whistle, so renaming it there
        // breaks the link here.
        day.blow = kitchen.whistle.Find("blow");
        // Also found by name, so it relies on the day screen containing a node called exactly
        // thiefPanel.
        kitchen.TheifPanel = day.gameObject.FindDeep("thiefPanel");

        // Each pile receives the parent node of the coin counter's text, not the text itself.
        foreach (var pile in handler.coinImages) pile.uiCoins = day.coinsText.gameObject.Parent;
        handler.customerPool.AddRange(customers);
        // Index 1 is the second counter place. The tutorial's positionPickCoins uses PlaceX[1], so
        // change both together or the arrow will point at a different pile.
        kitchen.firstCoins = handler.coinImages[1];

        // The order of these three calls sets the order of waking: LevelManager first, then the
        // world's behaviours, then the day screen.
        levelContext.SetActive(true);
        world.SetActive(true);
        day.gameObject.SetActive(true);
    }

    /// <summary>
    /// Returns the node still inactive, with targetScore filled in before LevelManager can wake;
    /// Build switches it on.
    /// </summary>
    static GameObject LevelContext()
    {
        var o = Game.Build.Node("levelContext");
        o.SetActive(false);
        o.AddComponent<LevelManager>().targetScore = LevelTargets.All();
        return o;
    }

    /// <summary>
    /// The two street renderers that the kitchen keeps hold of. TableTop is the awning sprite, and
    /// TableCover is the surface of the kitchen table.
    /// </summary>
    sealed record StreetParts(SpriteRenderer TableTop, SpriteRenderer TableCover);

    /// <summary>
    /// Customer bodies and faces are built with orders 0 and 1, so the awning at -5 lies behind
    /// them while the table at 2 and the counter at 3 cover them. A new street sprite needs an
    /// order on the right side of that range.
    /// </summary>
    static StreetParts Street(GameObject world)
    {
        Game.Build.Sprite("background", world, "US/background", 0, 0, BackgroundOrder);
        var awning = Game.Build.Sprite("tableTop", world, US_EditorData.TableTops[0], Awning.X, Awning.Y, AwningOrder);
        Game.Build.Sprite("counter", world, "US/counter", Counter.X, Counter.Y, CounterOrder);
        var table = Game.Build.Sprite("tableCover", world, US_EditorData.TableCovers[0], KitchenTable.X, KitchenTable.Y, TableOrder);

        // The plate uses ClockOrder itself; the icon here and the time text in DayClock use
        // ClockOrder + 1 so that the plate doesn't cover them.
        Game.Build.Sprite("clockPlate", world, "ui/panel-small", ClockPlate.X, ClockPlate.Y, ClockOrder).GameObject.LocalScale = new Vector3(0.36f, 0.22f, 1f);
        Game.Build.Sprite("clockIcon", world, "ui/clock", ClockIcon.X, ClockIcon.Y, ClockOrder + 1, 0.6f);
        return new StreetParts(awning, table);
    }

    // ---- the kitchen ----

    static void Kitchen(GameObject world, US_Manager kitchen, StreetParts street)
    {
        kitchen.cokePrice = US_EditorData.cokePrice;
        kitchen.lessBakedHotdog = US_EditorData.lessBakedHotdog;
        kitchen.perfectHotDog = US_EditorData.perfectHotDog;
        // These lists keep the order of the path arrays, so an index into US_EditorData picks the
        // matching sprite here as well.
        kitchen.hotDogTikkiVariations = Sprites(US_EditorData.hotDogTikkiVariations);
        kitchen.hotDogOrderVariations = Sprites(US_EditorData.hotDogOrderVariations);
        kitchen.hotDogVariations = Sprites(US_EditorData.hotDogVariations);
        kitchen.hotDogSauces = Sprites(US_EditorData.hotDogSauces);
        kitchen.tableTop = street.TableTop;
        kitchen.tableCover = street.TableCover;
        // Entry 0 of both arrays is also what Street draws with, so the stored defaults agree with
        // the art first shown.
        kitchen.defaultTableCover = US_EditorData.TableCovers[0];
        kitchen.defaultTableTop = US_EditorData.TableTops[0];

        // The handlers are bound to this kitchen instance and run on a tap. The kitchen keeps the
        // crate as a renderer and the dustbin as an object; the sausage pack and bun stack are
        // linked to it only through their taps.
        Supply("sausagePack", world, "US/sausage-pack", SausagePack, kitchen.AddMoreTikki);
        Supply("bunStack", world, "US/bun-stack", BunStack, kitchen.AddHotDogBuns);
        kitchen.cokeAdd = Supply("cokeAdd", world, "US/coke-crate", CokeCrate, kitchen.AddCokeBottles);
        kitchen.dustbin = Supply("dustbin", world, "US/dustbin", Dustbin, kitchen.OnClickDustbn).GameObject;

        // Grills, plates and colas are appended to the kitchen's lists without clearing them. Run
        // each builder once per kitchen, since a second run would double the entries and number
        // the places from 0 again.
        AddGrills(world, kitchen);
        AddPlates(world, kitchen);
        AddSauces(world, kitchen);
        AddCokes(world, kitchen);
        AddCupcake(world, kitchen);
        AddHelpers(world, kitchen);

        var welcome = Game.Build.WorldText("starting_text", world, "欢迎来到热狗摊!", StartingText.X, StartingText.Y, 0.42f, ItemOrder);
        welcome.Color = Color.Hex("#fff4d6");
        welcome.GameObject.SetActive(false);
        kitchen.starting_text = welcome.GameObject;
    }

    /// <summary>
    /// ToList loads every sprite at this point rather than on first use, and keeps the paths'
    /// order.
    /// </summary>
    static List<Sprite> Sprites(string[] paths) => paths.Select(Resources.Sprite).ToList();

    /// <summary>
    /// Makes a tappable station out of a sprite, a collider with SupplyPad and a TapActions that
    /// runs onPress. The renderer is returned so that the caller can keep it or its object.
    /// </summary>
    static SpriteRenderer Supply(string name, GameObject parent, string art, Vector2 at, Action onPress)
    {
        var r = Game.Build.Sprite(name, parent, art, at.X, at.Y, StationOrder);
        Game.Build.Collider(r.GameObject, SupplyPad);
        r.GameObject.AddComponent<TapActions>().Then(onPress);
        return r;
    }

    /// <summary>The pulsing ring under a picked-up item.</summary>
    static GameObject Selection(GameObject item, Vector2 size)
    {
        var ring = Game.Build.Sprite("selection", item, "shared/fx/selection", 0, 0, SelectionOrder);
        var art = ring.Sprite;
        // Fits the ring art to the wanted size in the item's own units: for a size.X of 1.55, art
        // 3.1 wide would get an X scale of 0.5.
        var scale = new Vector3(size.X / art.Width, size.Y / art.Height, 1f);
        ring.GameObject.LocalScale = scale;
        ring.Color = Highlight;
        var pulse = ring.GameObject.AddComponent<TweenScale>();
        // Both ends of the pulse are built from the fitted scale. Pulsing between 1 and 1.12
        // instead would throw the fit away; an X scale of 0.5 swings between 0.5 and 0.56.
        pulse.From = scale;
        pulse.To = scale * new Vector3(1.12f, 1.12f, 1f);
        pulse.Duration = 0.45f;
        pulse.Style = TweenStyle.PingPong;
        ring.GameObject.SetActive(false);
        return ring.GameObject;
    }

    /// <summary>
    /// The place counter runs on across grills and is not reset for each one. The same number
    /// indexes grillPlaces and grillTikkis and is stored in myPositionInArray. If GrillPlaces held
    /// two offsets, grill 0 would own places 0 and 1, and grill 1 would own 2 and 3.
    /// </summary>
    static void AddGrills(GameObject world, US_Manager kitchen)
    {
        int place = 0;
        for (int g = 0; g < Grills.Length; g++)
        {
            var grill = Game.Build.Sprite($"grill{g}", world, "US/grill", Grills[g].X, Grills[g].Y, StationOrder);
            kitchen.grills.Add(grill.GameObject);
            foreach (var offset in GrillPlaces)
            {
                // The place is a child of its grill, so the offset is relative and the place moves
                // with the grill.
                var spot = Game.Build.Node($"grillPlace{place}", grill.GameObject, offset.X, offset.Y);
                var availability = spot.AddComponent<Availability>();
                availability.myPositionInArray = place;
                kitchen.grillPlaces.Add(availability);

                var sausage = Game.Build.Sprite($"grillTikki{place}", spot, US_EditorData.hotDogTikkiVariations[0], 0, 0, ItemOrder);
                Game.Build.Collider(sausage.GameObject, ItemPad);
                var item = sausage.GameObject.AddComponent<MakeTikki>();
                // Links the sausage back to the place it lies on, so the item can reach its
                // Availability without searching the lists.
                item.myGrill = availability;
                item.mySelection = Selection(sausage.GameObject, new Vector2(1.55f, 0.75f));
                item.mySmoke = Smoke(sausage.GameObject);
                item.tikkiCompletelyBaked = Sparkles(sausage.GameObject, "doneSparkle", burst: 10);
                // Only the sausage is hidden. Its place stays active, and the ring, smoke and
                // sparkles vanish with the sausage because they are its children.
                sausage.GameObject.SetActive(false);
                kitchen.grillTikkis.Add(sausage);
                place++;
            }
        }
        // Needs at least one grill with one place, or the index throws. It is the same sausage the
        // tutorial points at through Grills[0] + GrillPlaces[0].
        kitchen.firstTikki = kitchen.grillTikkis[0].GetComponent<MakeTikki>();
    }

    /// <summary>
    /// Builds a looping smoke trail and returns it with its node switched off, so the holder of
    /// mySmoke has to activate the node before any smoke shows. At 4 puffs a second, each living
    /// 0.9 to 1.4 seconds, about five are in the air at once.
    /// </summary>
    static ParticleEffect Smoke(GameObject parent)
    {
        var o = Game.Build.Node("smoke", parent, 0f, 0.15f);
        var smoke = o.AddComponent<ParticleEffect>();
        smoke.Sprite = Resources.Sprite("shared/fx/smoke");
        smoke.SortingOrder = EffectOrder;
        smoke.Burst = 2;
        smoke.RatePerSecond = 4f;
        smoke.Loop = true;
        smoke.LifeMin = 0.9f;
        smoke.LifeMax = 1.4f;
        smoke.SpeedMin = 0.4f;
        smoke.SpeedMax = 0.8f;
        smoke.Spread = 40f;
        smoke.StartSize = 0.35f;
        smoke.EndSize = 0.7f;
        smoke.Color = new Color(0.35f, 0.33f, 0.32f, 0.8f);
        o.SetActive(false);
        return smoke;
    }

    /// <summary>
    /// Gives a short burst by default, and callers then change the returned effect: the whistle and
    /// the coin highlight make it loop, and the coin burst swaps the sprite. Unlike Smoke, it
    /// leaves the node active.
    /// </summary>
    static ParticleEffect Sparkles(GameObject parent, string name, int burst)
    {
        var o = Game.Build.Node(name, parent);
        var fx = o.AddComponent<ParticleEffect>();
        fx.Sprite = Resources.Sprite("shared/fx/sparkle");
        fx.SortingOrder = EffectOrder;
        fx.Burst = burst;
        fx.Duration = 0.1f;
        fx.LifeMin = 0.35f;
        fx.LifeMax = 0.7f;
        fx.SpeedMin = 0.8f;
        fx.SpeedMax = 2f;
        fx.StartSize = 0.3f;
        fx.EndSize = 0.05f;
        return fx;
    }

    /// <summary>
    /// Index i ties together hotdogPlates, hotdogOnPlates and hotDogSaucesOnPlates, so all three
    /// must gain exactly one entry per pass.
    /// </summary>
    static void AddPlates(GameObject world, US_Manager kitchen)
    {
        for (int i = 0; i < Plates.Length; i++)
        {
            var plate = Game.Build.Sprite($"plate{i}", world, "US/plate", Plates[i].X, Plates[i].Y, StationOrder);
            plate.Color = Dimmed;
            var plateSpot = plate.GameObject.AddComponent<Availability>();
            plateSpot.myPositionInArray = i;
            kitchen.hotdogPlates.Add(plate);

            var bun = Game.Build.Sprite($"hotdog{i}", plate.GameObject, US_EditorData.hotDogVariations[0], BunOnPlate.X, BunOnPlate.Y, ItemOrder);
            Game.Build.Collider(bun.GameObject, ItemPad);
            // The bun has its own Availability, separate from the plate's but with the same
            // number. HotDog.myPlate refers to the plate's one, so don't merge or swap them.
            bun.GameObject.AddComponent<Availability>().myPositionInArray = i;
            var hotDog = bun.GameObject.AddComponent<HotDog>();
            hotDog.myPlate = plateSpot;
            hotDog.mySelection = Selection(bun.GameObject, new Vector2(1.75f, 0.95f));
            var error = Game.Build.Sprite("error", bun.GameObject, "shared/fx/error", 0, 0.05f, MarkOrder, 0.8f);
            error.GameObject.SetActive(false);
            hotDog.errorObject = error.GameObject;

            // As a child of the bun, the sauce moves and hides with it. ItemTopOrder puts it above
            // the bun, and the error mark's order is higher still.
            var sauce = Game.Build.Sprite($"sauce{i}", bun.GameObject, US_EditorData.hotDogSauces[0], 0, 0, ItemTopOrder);
            sauce.GameObject.SetActive(false);
            kitchen.hotDogSaucesOnPlates.Add(sauce);

            bun.GameObject.SetActive(false);
            kitchen.hotdogOnPlates.Add(bun);
        }
        kitchen.firstHotDog = kitchen.hotdogOnPlates[0].GetComponent<HotDog>();
    }

    static void AddSauces(GameObject world, US_Manager kitchen)
    {
        (kitchen.yellowSauceAdd, kitchen.yellowSauce) = SauceStation(world, "yellowSauce", YellowSauce, yellow: true);
        (kitchen.redSauceAdd, kitchen.redSauce) = SauceStation(world, "redSauce", RedSauce, yellow: false);
    }

    /// <summary>
    /// Builds a jar with its bottle as a child, so BottleBesideJar is relative to the jar. Exactly
    /// one of the two colour flags ends up true. The bottle starts visible, unlike the cola bottles
    /// and sausages, which wait hidden.
    /// </summary>
    static (SpriteRenderer Jar, ObjectMotion Bottle) SauceStation(GameObject world, string name, Vector2 at, bool yellow)
    {
        string colour = yellow ? "yellow" : "red";
        var jar = Game.Build.Sprite(name + "Add", world, $"US/sauce-supply-{colour}", at.X, at.Y, StationOrder);
        Game.Build.Collider(jar.GameObject);
        var bottle = Game.Build.Sprite(name, jar.GameObject, $"US/bottle-{colour}", BottleBesideJar.X, BottleBesideJar.Y, ItemOrder);
        var hit = Game.Build.Collider(bottle.GameObject, ItemPad);
        // Widens the bottle's touch area by 0.35 beyond what ItemPad gives and leaves its height
        // alone.
        hit.Size += new Vector2(0.35f, 0f);
        var item = bottle.GameObject.AddComponent<ObjectMotion>();
        item.isYellowSauce = yellow;
        item.isRedSauce = !yellow;
        item.mySelection = Selection(bottle.GameObject, new Vector2(0.95f, 1.55f));
        return (jar, item);
    }

    /// <summary>
    /// Numbers the places row by row. With three columns, the first place of the second row would
    /// be number 3. cokePlaces and cokeBottles share that number.
    /// </summary>
    static void AddCokes(GameObject world, US_Manager kitchen)
    {
        int i = 0;
        foreach (float y in CokeRows)
            foreach (float x in CokeColumns)
            {
                // CokeRows gives the height of the bottle, not of the place under it. The place is
                // lowered by the bottle's offset so that the two cancel: for a row at -2 and an
                // offset of 0.3, the place goes to -2.3 and its bottle ends at -2. X has no such
                // correction.
                var spot = Game.Build.Sprite($"cokePlace{i}", world, "US/coke-place", x, y - BottleOnPlace.Y, StationOrder);
                spot.Color = Dimmed;
                var availability = spot.GameObject.AddComponent<Availability>();
                availability.myPositionInArray = i;
                kitchen.cokePlaces.Add(availability);

                var bottle = Game.Build.Sprite($"cokeBottle{i}", spot.GameObject, "US/coke", BottleOnPlace.X, BottleOnPlace.Y, ItemOrder);
                Game.Build.Collider(bottle.GameObject, ItemPad);
                var item = bottle.GameObject.AddComponent<ObjectMotion>();
                item.isCoke = true;
                item.myType = Orders.COKE;
                // The bottle keeps a link to its own place, whose number matches the bottle's
                // index in cokeBottles.
                item.myParentHolder = availability;
                item.mySelection = Selection(bottle.GameObject, new Vector2(0.85f, 1.35f));
                bottle.GameObject.SetActive(false);
                kitchen.cokeBottles.Add(bottle);
                i++;
            }
    }

    /// <summary>
    /// The tray itself is the movable item, with no separate holder or Availability. It is drawn at
    /// ItemOrder rather than StationOrder, which keeps its selection ring underneath it.
    /// </summary>
    static void AddCupcake(GameObject world, US_Manager kitchen)
    {
        var tray = Game.Build.Sprite("cupcakeTray", world, "US/cupcake-tray", CupcakeTray.X, CupcakeTray.Y, ItemOrder);
        Game.Build.Collider(tray.GameObject, ItemPad);
        var item = tray.GameObject.AddComponent<ObjectMotion>();
        item.isCupCake = true;
        item.mySelection = Selection(tray.GameObject, new Vector2(1.6f, 1.1f));
        item.newCupcakeCame = Sparkles(tray.GameObject, "newCupcake", burst: 14);
        kitchen.cupCake = item;
    }

    /// <summary>
    /// The index into Helpers decides who stands where: 0 radio, 1 bell, 2 whistle, 3 handcuff. The
    /// tutorial panel reads indexes 0 to 2 for its arrows, so reordering the layout array means
    /// changing both places. Each helper starts hidden.
    /// </summary>
    static void AddHelpers(GameObject world, US_Manager kitchen)
    {
        kitchen.Radio = Helper(world, "radio", "US/radio", Helpers[0]);
        kitchen.Bell = Helper(world, "bell", "US/bell", Helpers[1]);
        kitchen.whistle = Helper(world, "whistle", "US/whistle", Helpers[2]);
        kitchen.handcuff = Helper(world, "handcuff", "US/handcuff", Helpers[3]);

        var blow = Sparkles(kitchen.whistle, "blow", burst: 8);
        blow.Loop = true;
        blow.RatePerSecond = 12f;
        // Activating the blow node is what starts the spray, so the node is switched off below
        // until then.
        blow.PlayOnEnable = true;
        blow.gameObject.SetActive(false);
    }

    /// <summary>A helper's button; what a tap on it does comes with the helper, so for now the tap is logged.</summary>
    static GameObject Helper(GameObject world, string name, string art, Vector2 at)
    {
        var r = Game.Build.Sprite(name, world, art, at.X, at.Y, StationOrder);
        Game.Build.Collider(r.GameObject, SupplyPad);
        r.GameObject.AddComponent<TapActions>().Then(() => Log.Info($"{name}: this helper is not built yet"));
        r.GameObject.SetActive(false);
        return r.GameObject;
    }

    // ---- the day clock and the counter places ----

    static CustomerHandler DayClock(GameObject world)
    {
        // Place i, coin pile i and PlaceX[i] all belong to the same counter position, which lets
        // the handler use one index for a customer and the payment.
        var o = Game.Build.Node("dayClock", world);
        var handler = o.AddComponent<CustomerHandler>();
        var places = new List<GameObject>();
        for (int i = 0; i < PlaceX.Length; i++) places.Add(Game.Build.Node($"place{i}", o, PlaceX[i], CustomerY));
        handler.customerPositions = places.ToArray();
        // The two ends of the street share CustomerY with the places, so every stop on a
        // customer's way is at the same height.
        handler.customerStartPosition = Game.Build.Node("streetStart", o, StartX, CustomerY);
        handler.customerEndPosition = Game.Build.Node("streetEnd", o, EndX, CustomerY);

        var clock = Game.Build.WorldText("timerText", world, "02:00", ClockText.X, ClockText.Y, 0.62f, ClockOrder + 1);
        clock.Color = Color.Hex("#fff4d6");
        handler.timerText = clock;

        var piles = new List<Coins>();
        for (int i = 0; i < PlaceX.Length; i++) piles.Add(CoinPile(world, i));
        handler.coinImages = piles.ToArray();
        return handler;
    }

    /// <summary>
    /// The collider size and the art are both cut to a third, so they match their layout sizes only
    /// when the root is scaled to 3. Keep the two divisors equal, or the touch area will no longer
    /// fit the picture. The texts hang under the art and shrink with it; the particle nodes hang
    /// from the root and don't get that third.
    /// </summary>
    static Coins CoinPile(GameObject world, int place)
    {
        var o = Game.Build.Node($"coins{place}", world, PlaceX[place], CoinsY);
        var hit = o.AddComponent<BoxCollider>();
        hit.Size = CoinsHitSize / 3f;
        var art = Game.Build.Node("art", o);
        art.LocalScale = new Vector3(1f / 3f, 1f / 3f, 1f);
        Game.Build.Sprite("pile", art, "shared/coins/pile-medium", 0, 0, CoinsOrder, PileScale);

        var coins = o.AddComponent<Coins>();
        coins.addValue = Game.Build.WorldText("amount", art, "+0", 0, 0.62f, 0.46f, CoinsOrder + 1);
        coins.addValue.Color = Color.Hex("#ffe066");
        coins.Bonus_value = Game.Build.WorldText("bonus", art, "", 0, -0.62f, 0.3f, CoinsOrder + 1);
        coins.Bonus_value.Color = Color.Hex("#9ef07a");
        var perfect = Game.Build.WorldText("perfect", art, "完美!", 0, 1.05f, 0.4f, CoinsOrder + 2);
        perfect.Color = Color.Hex("#ffd23f");
        coins.perfectText = perfect.GameObject;
        coins.coinCollected = Sparkles(o, "coinBurst", burst: 14);
        coins.coinCollected.Sprite = Resources.Sprite("shared/fx/coin-burst");
        coins.highlight = Sparkles(o, "highlight", burst: 3);
        coins.highlight.Loop = true;
        coins.highlight.RatePerSecond = 6f;
        o.SetActive(false);
        return coins;
    }

    // ---- customers ----

    static List<Customer> Customers(GameObject world)
    {
        var pool = new List<Customer>();
        // n counts the art sets, which start at c1, while node names start at 0, so customer0
        // wears c1. A higher limit needs body, face and eye art for each added number.
        for (int n = 1; n <= 6; n++) pool.Add(BuildCustomer(world, n));
        return pool;
    }

    /// <summary>
    /// Everything under the root, including the collider, order board and patience bar, is measured
    /// in the customer's local units and multiplied by CustomerScale. The customer is created at
    /// the street's start, and Build later adds it to the handler's pool.
    /// </summary>
    static Customer BuildCustomer(GameObject world, int n)
    {
        string art = $"shared/customer/c{n}";
        var root = Game.Build.Node($"customer{n - 1}", world, StartX, CustomerY);
        root.LocalScale = new Vector3(CustomerScale, CustomerScale, 1f);
        var customer = root.AddComponent<Customer>();
        customer.customerWaitingTime = US_EditorData.customerWaitingTime;
        var hit = root.AddComponent<BoxCollider>();
        hit.Offset = CustomerHitCentre;
        hit.Size = CustomerHitSize;
        // The collider starts disabled, so the customer takes no hits until something enables it
        // through myCollider.
        hit.enabled = false;
        customer.myCollider = hit;
        root.AddComponent<SoundSource>().Clip = SoundBank.grunt;

        var body = Game.Build.Sprite("body", root, art + "-body", 0, 0, 0);
        // The bobbing sits on the body rather than the root. Face and eyes are children of the
        // body and go along with it, while the board, patience bar and collider hang from the root
        // and keep steady.
        var walk = body.GameObject.AddComponent<SpriteAnimation>();
        walk.BobHeight = 0.08f;
        walk.BobRate = 3.2f;
        customer.myAnimation = walk;

        var face = Game.Build.Sprite("face", body.GameObject, art + "-face-calm", 0, 0, 1);
        face.GameObject.AddComponent<DrawnWith>().leader = body;
        customer.myFacialExpression = face;
        // Position 0 is the calm face and 1 the angry one; code that picks an expression depends
        // on this order.
        customer.expressions = new[] { Resources.Sprite(art + "-face-calm"), Resources.Sprite(art + "-face-angry") };

        var eyesOpen = Game.Build.Sprite("eyesOpen", body.GameObject, art + "-eyes-open", 0, 0, 1);
        var openFollow = eyesOpen.GameObject.AddComponent<DrawnWith>();
        openFollow.leader = body;
        // The open eyes and the face are built with the same order, 1, so this part names the face
        // as its orderLeader in addition to following the body.
        openFollow.orderLeader = face;

        var blink = Game.Build.Sprite("eyes", body.GameObject, art + "-eyes-closed", 0, 0, 1);
        blink.GameObject.AddComponent<DrawnWith>().leader = body;
        blink.GameObject.SetActive(false);
        customer.myEyes = blink;
        // Both entries are the same closed-eyes art, so a blink looks alike on either face. Having
        // two keeps any index that is valid for expressions valid here.
        customer.myEyesExpressions = new[] { Resources.Sprite(art + "-eyes-closed"), Resources.Sprite(art + "-eyes-closed") };

        Board(root, customer);
        Patience(root, customer);

        var angry = Game.Build.Node("angryEffect", root, AngryEffect.X, AngryEffect.Y);
        var fx = angry.AddComponent<ParticleEffect>();
        fx.Sprite = Resources.Sprite("shared/fx/angry");
        fx.SortingOrder = EffectOrder;
        // One mark appears at once, then 2.5 a second, each living 0.6 to 0.9 seconds, so about
        // two are visible at a time.
        fx.Burst = 1;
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
        return customer;
    }

    /// <summary>
    /// Fills the customer's order fields. The board is hidden as a whole while both icons stay
    /// active beneath it, so whoever shows the board must also hide the icon of anything not
    /// ordered.
    /// </summary>
    static void Board(GameObject root, Customer customer)
    {
        var board = Game.Build.Node("board", root, BoardOffset.X, BoardOffset.Y);
        var open = board.AddComponent<TweenScale>();
        open.From = Vector3.Zero;
        open.To = new Vector3(BoardScale, BoardScale, 1f);
        // The opening follows the game's time scale, so it slows or halts together with play.
        open.IgnoreTimeScale = false;
        open.Enabled = false;
        // The board rests at its full size, so it is readable even when the opening tween is not
        // run.
        board.LocalScale = open.To;
        customer.orderPanel = board;
        customer.orderPanelTween = open;
        Game.Build.Sprite("bubble", board, "shared/order/board", 0, 0, BoardOrder);

        var eatable = Game.Build.Sprite("eatableOrder", board, US_EditorData.hotDogOrderVariations[0], EatableIcon.X, EatableIcon.Y, BoardOrder + 1);
        // The hot dog icon is stored both as an object and as a renderer because its art varies
        // with the order. The drink is always cola here, so its object is enough.
        customer.plateOfEatableOrder = eatable.GameObject;
        customer.eatableOrder = eatable;
        customer.eatableOrderTween = Served(eatable.GameObject);

        var drink = Game.Build.Sprite("drinkOrder", board, "shared/order/coke", DrinkIcon.X, DrinkIcon.Y, BoardOrder + 1);
        customer.drinkingOrder = drink.GameObject;
        customer.drinkableOrderTween = Served(drink.GameObject);
        board.SetActive(false);
    }

    // A served icon shrinks away.
    static TweenScale Served(GameObject icon)
    {
        var tween = icon.AddComponent<TweenScale>();
        // Takes the icon's scale at this moment as the start, so any scaling of the icon must come
        // before this call. The tween ends at zero, and an icon that is to be shown again needs
        // its scale put back.
        tween.From = icon.LocalScale;
        tween.To = Vector3.Zero;
        tween.Duration = 0.35f;
        tween.IgnoreTimeScale = false;
        tween.Enabled = false;
        return tween;
    }

    /// <summary>
    /// Stacks three layers: the dark back at BoardOrder, the coloured fill one above it, and the
    /// frame on top, so its border hides the edges of the fill.
    /// </summary>
    static void Patience(GameObject root, Customer customer)
    {
        var bar = Game.Build.Node("patience", root, PatienceBar.X, PatienceBar.Y);
        bar.LocalScale = new Vector3(PatienceScale, PatienceScale, 1f);
        var frame = Game.Build.Sprite("frame", bar, "shared/patience-frame", 0, 0, BoardOrder + 2);
        var back = Game.Build.Sprite("back", bar, "ui/fade", 0, 0, BoardOrder);
        // The inside of the bar is 80% of the frame's width and 94% of its height.
        var size = new Vector2(frame.Sprite.Width * 0.8f, frame.Sprite.Height * 0.94f);
        back.GameObject.LocalScale = new Vector3(size.X / back.Sprite.Width, size.Y / back.Sprite.Height, 1f);
        back.Color = new Color(0.1f, 0.08f, 0.08f, 0.75f);

        var holder = Game.Build.Node("fillArea", bar);
        // The holder carries the stretch, so the fill covers the back exactly at its own scale of
        // 1, and a Y scale of 0.5 means half the bar.
        holder.LocalScale = back.GameObject.LocalScale;
        var fill = Game.Build.Sprite("fill", holder, "ui/fade", 0, 0, BoardOrder + 1);
        fill.Color = Customer.PatienceGreen;
        // fullHeight is a world measure, so every scale above the bar is multiplied in by hand.
        // With an inner height of 2, a PatienceScale of 0.5 and a CustomerScale of 0.8, it would
        // be 0.8. Another scaled parent would have to be added to this product.
        fill.GameObject.AddComponent<BottomAnchor>().fullHeight = size.Y * PatienceScale * CustomerScale;
        customer.waitingSlider = fill;
    }

    // ---- the sound set ----

    static LevelSoundManager LevelSounds(GameObject world)
    {
        var o = Game.Build.Node("levelSounds", world);
        var set = o.AddComponent<LevelSoundManager>();
        // Gives each public field of type SoundSource its own source, with the field's name as the
        // clip name. Adding a field is enough to add a sound, but renaming one also changes which
        // clip is asked for.
        foreach (var field in typeof(LevelSoundManager).GetFields())
        {
            // Compares the exact type, so public fields of other types are left as they are.
            if (field.FieldType != typeof(SoundSource)) continue;
            var source = o.AddComponent<SoundSource>();
            source.Clip = field.Name;
            field.SetValue(set, source);
        }
        return set;
    }

    // ---- the kitchen's tutorial panel ----

    static TutorialPanel KitchenTutorialPanel(GameObject world)
    {
        // The panel's origin is the point where the down arrow stands. The bubble and up arrow are
        // offsets from it, so moving the panel to one of the positions below moves them all.
        var o = Game.Build.Node("tutorialPanelBg", world);
        var panel = o.AddComponent<TutorialPanel>();
        panel.inCanvas = false;

        var down = Game.Build.Node("downArrow", o);
        var arrow = Game.Build.Sprite("art", down, "ui/arrow-down", 0, 0, TutorialOrder, 0.6f);
        // The bob runs on the art inside downArrow, so the node itself keeps its position while
        // the picture travels 0.2 units.
        var bob = arrow.GameObject.AddComponent<TweenPosition>();
        bob.From = new Vector3(0f, 0.12f, 0f);
        bob.To = new Vector3(0f, -0.08f, 0f);
        bob.Duration = 0.4f;
        bob.Style = TweenStyle.PingPong;
        panel.downArrowObject = down;
        var bubble = Game.Build.Node("bubble", o, TutorialBubble.X, TutorialBubble.Y);
        var art = Game.Build.Sprite("speech", bubble, "ui/speech", 0, 0, TutorialOrder);
        // Only the speech art is stretched. The message is its sibling under the bubble, so the
        // letters keep their proportions.
        art.GameObject.LocalScale = new Vector3(TutorialBubbleWidth / art.Sprite.Width, TutorialBubbleHeight / art.Sprite.Height, 1f);
        var text = Game.Build.WorldText("message", bubble, "", 0, 0, 0.4f, TutorialOrder + 1);
        text.Color = Color.Hex("#3a2414");
        text.Outline = 0f;
        text.Font = FontKind.Body;
        panel.popupMessageText = text;
        var up = Game.Build.Sprite("upArrow", o, "ui/arrow-up", TutorialUpArrow.X, TutorialUpArrow.Y, TutorialOrder, 0.55f);
        panel.upArrowObject = up.GameObject;
        up.GameObject.SetActive(false);

        // This tween sits on the bubble, so art and message grow together from 0.6 to full size
        // once it is enabled.
        var pop = bubble.AddComponent<TweenScale>();
        pop.From = new Vector3(0.6f, 0.6f, 1f);
        pop.To = Vector3.One;
        pop.Duration = 0.25f;
        pop.Enabled = false;
        panel.myScale = pop;
        panel.bubble = bubble;
        panel.bubbleHalfWidth = TutorialBubbleWidth / 2f;

        // Targets are derived from the same layout values that place the objects, so the arrows
        // follow when the layout changes. The second argument is the distance from the target's
        // centre to its top.
        panel.posbunStack = Above(BunStack, 0.7f);
        panel.posTikkiStack = Above(SausagePack, 0.7f);
        // Grill and plate items are placed relative to their parents, so the parent's position has
        // to be added to get a world point.
        panel.posTikki = Above(Grills[0] + GrillPlaces[0], 0.23f);
        panel.posBun = Above(Plates[0] + BunOnPlate, 0.3f);
        panel.positionPickCoins = Above(new Vector2(PlaceX[1], CoinsY), 0.5f);
        // These two points are literal coordinates, so they don't follow layout changes. With a
        // half height of 0, only ArrowAbove is added.
        panel.posCoins = Above(new Vector2(-7.1f, 3.2f), 0f);
        panel.posGold = Above(new Vector2(-3.9f, 3.2f), 0f);
        // Halfway between the two jars, shifted by the bottle offset, which is the midpoint of the
        // two bottles. Jars at x = 2 and x = 4 would give 3 plus the offset.
        panel.posSauce = Above((YellowSauce + RedSauce) / 2f + BottleBesideJar, 0.6f);
        panel.posCoke = Above(CokeCrate, 0.5f);
        panel.posDustBin = Above(Dustbin, 0.65f);
        // Set directly instead of through Above, so no arrow clearance is added to it.
        panel.noArrow = new Vector3(0f, -0.8f, 0f);
        panel.posRadio = Above(Helpers[0], 0.45f);
        panel.posBell = Above(Helpers[1], 0.45f);
        panel.posWhistle = Above(Helpers[2], 0.45f);
        panel.posCake = Above(CupcakeTray, 0.4f);
        panel.bellPosNo = US_EditorData.bellPosNo;
        panel.whistlePosNo = US_EditorData.whistlePosNo;
        panel.cupcakePosNo = US_EditorData.cupcakePosNo;
        panel.radioPosNo = US_EditorData.radioPosNo;
        o.SetActive(false);
        return panel;
    }

    // The panel's origin is its arrow, placed just above the top of what it points at.
    static Vector3 Above(Vector2 centre, float halfHeight) => new(centre.X, centre.Y + halfHeight + ArrowAbove, 0f);
}
