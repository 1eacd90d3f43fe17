/*
 * Builds the burger kitchen as a tree of scene objects and hands its pieces to one
 * Australia_Manager, which holds the lists and references that play works on. BuildKitchen adds
 * that manager to the world object first, then fills it through AddPlates, ToppingTray and
 * AddFryer; Link later looks it up on the world, so it must run after BuildKitchen. AimTutorials
 * works from layout constants alone and needs no built object. DressBoard is separate from the
 * kitchen: it adds fries and a picture burger to one customer's board, sharing the Layers helper
 * with the plates.
 */
using System.Numerics;
using SizzleStreet.Engine;
using static SizzleStreet.Game.Aus_Layout;

namespace SizzleStreet.Game;

/// <summary>
/// The beach burger grill: its street dressing and its kitchen with the patty box, grills, bun stack, plates,
/// topping trays, fryer and fries places, cola, cupcake tray, dustbin and helper buttons, over the shared
/// <see cref="RestaurantScene"/>; and the burger and fries on every customer's order board. Positions come from
/// <see cref="Aus_Layout"/>, prices and art from <see cref="Aus_EditorData"/>.
/// </summary>
public sealed class AustraliaScene : IRestaurantScene
{
    public static string Name => SceneCatalog.SceneOf(Restaurant.Burger);

    public Restaurant Restaurant => Restaurant.Burger;
    public IReadOnlyList<int> LevelTargets => Aus_EditorData.LevelTargets;
    public float CustomerWaitingTime => Aus_EditorData.customerWaitingTime;
    public string FirstOrderIcon => Aus_EditorData.OrderBurger;

    public StreetDressing Street { get; } = new("Aus/background", "Aus/counter", Counter,
        Aus_EditorData.TableTops[0], Awning, Aus_EditorData.TableCovers[0], KitchenTable);

    public HelperButtons BuildKitchen(GameObject world, StreetParts street)
    {
        // The manager has to exist before the parts below, because the supplies take its methods
        // as their actions and the part builders fill its lists.
        var kitchen = world.AddComponent<Australia_Manager>();
        kitchen.cokePrice = Aus_EditorData.cokePrice;
        kitchen.lessBakedBurger = Aus_EditorData.lessBakedBurger;
        kitchen.perfectBurger = Aus_EditorData.perfectBurger;
        kitchen.friesPrice = Aus_EditorData.friesPrice;
        kitchen.burgerTikkiVariations = KitchenParts.Sprites(Aus_EditorData.burgerTikkiVariations);
        kitchen.fryerVariations = KitchenParts.Sprites(Aus_EditorData.fryerVariations);
        kitchen.tableTop = street.TableTop;
        kitchen.tableCover = street.TableCover;
        // These are the same first-tier entries that Street is drawn with, so the defaults match
        // the art the scene starts with.
        kitchen.defaultTableCover = Aus_EditorData.TableCovers[0];
        kitchen.defaultTableTop = Aus_EditorData.TableTops[0];

        // The object names here and below are what Aus_Keys.Table looks up, so renaming one leaves
        // its key with nothing to tap. Bare positions such as PattyBox come from Aus_Layout
        // through the static using.
        KitchenParts.Supply("pattyBox", world, "Aus/patty-box", PattyBox, kitchen.AddMoreTikki);
        KitchenParts.Supply("bunStack", world, "Aus/bun-stack", BunStack, kitchen.AddBurgerBuns);
        KitchenParts.Supply("cokeAdd", world, "Aus/cola-cooler", CokeCrate, kitchen.AddCokeBottles);
        kitchen.dustbin = KitchenParts.Supply("dustbin", world, "Aus/dustbin", Dustbin, kitchen.OnClickDustbn).GameObject;

        // Three grills with two places each give six patties, matching grillTikki0 to grillTikki5
        // in the key table. The call fills the manager's three lists, and the two lines after it
        // read grillTikkis, so they must stay below it.
        KitchenParts.Grills(world, "Aus/grill", Grills, GrillPlaces, Aus_EditorData.burgerTikkiVariations[0], new Vector2(1.2f, 0.7f),
            kitchen.grills, kitchen.grillPlaces, kitchen.grillTikkis);
        kitchen.firstTikki = kitchen.grillTikkis[0].GetComponent<MakeTikki>();
        foreach (var patty in kitchen.grillTikkis) patty.GetComponent<MakeTikki>().sizzle = Steam(patty.GameObject);
        AddPlates(world, kitchen);
        (kitchen.tomatoAdd, kitchen.tomato) = ToppingTray(world, "tomato", TomatoTray, t => t.isTomato = true);
        (kitchen.onionAdd, kitchen.onion) = ToppingTray(world, "onion", OnionTray, t => t.isOnion = true);
        (kitchen.cabbageAdd, kitchen.cabbage) = ToppingTray(world, "cabbage", CabbageTray, t => t.isCabbage = true);
        AddFryer(world, kitchen);
        // Three columns by three rows make nine places, in line with cokeBottle0 to cokeBottle8 in
        // the key table; a larger grid needs more names there.
        var (places, bottles) = KitchenParts.BottlePlaces(world, CokeColumns, CokeRows, BottleOnPlace, "Aus/cola-place", "Aus/cola", Orders.AUS_COKE);
        kitchen.cokePlaces.AddRange(places);
        kitchen.cokeBottles.AddRange(bottles);
        kitchen.cupCake = KitchenParts.CupcakeTray(world, CupcakeTray);
        var helpers = KitchenParts.Helpers(world, Helpers);
        kitchen.Radio = helpers.Radio;
        kitchen.bell = helpers.Bell;
        kitchen.Whistle = helpers.Whistle;
        kitchen.handcuff = helpers.Handcuff;
        kitchen.starting_text = KitchenParts.StartingText(world, "欢迎来到汉堡摊!", StartingText);
        return helpers;
    }

    /// <summary>
    /// Parts that are children of another part are aimed at by adding their offset to the parent's
    /// position. The first bun, for example, is Plates[0] + BunOnPlate = (-1.65, -2.2) + (0, 0.2) =
    /// (-1.65, -2.0).
    /// </summary>
    public void AimTutorials(TutorialPanel inKitchen, TutorialPanel onScreen)
    {
        inKitchen.posbunStack = TutorialAim.InKitchen(BunStack, 0.7f);
        inKitchen.posTikkiStack = TutorialAim.InKitchen(PattyBox, 0.6f);
        inKitchen.posTikki = TutorialAim.InKitchen(Grills[0] + GrillPlaces[0], 0.25f);
        inKitchen.posBun = TutorialAim.InKitchen(Plates[0] + BunOnPlate, 0.4f);
        // One hint serves two toppings by aiming midway between their trays: x is (-1.65 + 0) / 2
        // = -0.825 and y is -4.45 + 0.12 = -4.33.
        inKitchen.posVeg = TutorialAim.InKitchen((TomatoTray + OnionTray) / 2f + ToppingOnTray, 0.3f);
        inKitchen.posCabbage = TutorialAim.InKitchen(CabbageTray + ToppingOnTray, 0.3f);
        inKitchen.posCoke = TutorialAim.InKitchen(CokeCrate, 0.5f);
        inKitchen.posDustBin = TutorialAim.InKitchen(Dustbin, 0.65f);
        inKitchen.posFryer = TutorialAim.InKitchen(Fryer, 0.75f);
        // The pack stands right under the fryer, so an arrow from above would point at the fryer again.
        inKitchen.posFirstFries = TutorialAim.BelowInKitchen(new Vector2(FriesColumns[0], FriesRows[0]), 0.4f);
        // The turn is stored under the position itself, so this must follow the assignment of
        // posFirstFries, and changing that position later would leave the turn under the old one.
        inKitchen.arrowTurns[inKitchen.posFirstFries] = TutorialAim.FromBelow;
        inKitchen.posCake = TutorialAim.InKitchen(CupcakeTray, 0.4f);
        inKitchen.posArrowDustbin = Vector3.Zero;
        inKitchen.bellPosNo = Aus_EditorData.bellPosNo;
        inKitchen.whistlePosNo = Aus_EditorData.whistlePosNo;
        inKitchen.cupcakePosNo = Aus_EditorData.cupcakePosNo;
        inKitchen.radioPosNo = Aus_EditorData.radioPosNo;
    }

    public void Link(SceneLinks links) => links.World.GetComponent<Australia_Manager>().TheifPanel = links.ThiefPanel;

    /// <summary>
    /// The fries go one order above the board and the burger's layers start at two above, so the
    /// layers draw over the fries where they meet. Both start hidden.
    /// </summary>
    public void DressBoard(GameObject board, Customer customer)
    {
        var fries = Game.Build.Sprite("friesOrder", board, "shared/order/fries", 0, 0, DrawOrder.Board + 1);
        customer.fries = fries.GameObject;
        customer.friesTween = RestaurantScene.Served(fries.GameObject);
        customer.orderBoard.Add(fries.GameObject, customer.friesTween);
        fries.GameObject.SetActive(false);

        // The board's burger: its parts show the ordered kind; it is a picture, never a kitchen item.
        var icon = customer.plateOfEatableOrder;
        var picture = Game.Build.Node("orderBun", icon);
        var burger = picture.AddComponent<Burger>();
        burger.orderBurger = true;
        (burger.myTomato, burger.myOnion, burger.myCabbage) = Layers(picture, Aus_EditorData.ToppingsOnOrder, DrawOrder.Board + 2);
        customer.myBurger = burger;
    }

    // Tomato, onion and cabbage pictures over a bun (drawn in its own box), hidden until the burger has them.
    static (GameObject Tomato, GameObject Onion, GameObject Cabbage) Layers(GameObject bun, string[] art, int order)
    {
        // The art array runs tomato, onion, cabbage, but the drawing order runs cabbage, tomato,
        // onion from the bottom up. The layers take three orders in a row from the one given, so
        // the caller must leave that many free.
        var cabbage = Game.Build.Sprite("cabbageLayer", bun, art[2], 0, 0, order);
        var tomato = Game.Build.Sprite("tomatoLayer", bun, art[0], 0, 0, order + 1);
        var onion = Game.Build.Sprite("onionLayer", bun, art[1], 0, 0, order + 2);
        foreach (var layer in new[] { tomato, onion, cabbage }) layer.GameObject.SetActive(false);
        return (tomato.GameObject, onion.GameObject, cabbage.GameObject);
    }

    // A raw and a cooking patty share one picture; a cooking one steams.
    static ParticleEffect Steam(GameObject patty)
    {
        // Adapts the shared smoke effect: three puffs a second, each growing from 0.22 to 0.45 as
        // it fades into the air above the patty.
        var steam = KitchenParts.Smoke(patty);
        steam.gameObject.Name = "steam";
        steam.Color = new Color(1f, 0.97f, 0.92f, 0.55f);
        steam.Burst = 1;
        steam.RatePerSecond = 3f;
        steam.StartSize = 0.22f;
        steam.EndSize = 0.45f;
        steam.gameObject.SetActive(true);
        return steam;
    }

    static void AddPlates(GameObject world, Australia_Manager kitchen)
    {
        // Plate, bun and patty are added once per turn, so index i means the same place in
        // burgerPlates, burgerOnPlates and burgerTikkiOnPlates, and both Availability components
        // carry it too. Skipping an entry in one list would pair a burger with the wrong plate.
        for (int i = 0; i < Plates.Length; i++)
        {
            var plate = Game.Build.Sprite($"plate{i}", world, "Aus/plate", Plates[i].X, Plates[i].Y, DrawOrder.Station);
            plate.Color = DrawOrder.Dimmed;
            var plateSpot = plate.GameObject.AddComponent<Availability>();
            plateSpot.myPositionInArray = i;
            kitchen.burgerPlates.Add(plate);

            // The bun is a child of its plate, so BunOnPlate is an offset. Its name follows the
            // plate's index: burger3 is the left plate of the front row, which the H key taps.
            var bun = Game.Build.Sprite($"burger{i}", plate.GameObject, Aus_EditorData.Bun, BunOnPlate.X, BunOnPlate.Y, DrawOrder.Item);
            Game.Build.Collider(bun.GameObject, StreetLayout.ItemPad);
            bun.GameObject.AddComponent<Availability>().myPositionInArray = i;
            var burger = bun.GameObject.AddComponent<Burger>();
            burger.myPlate = plateSpot;
            burger.mySelection = KitchenParts.Selection(bun.GameObject, new Vector2(1.7f, 1.05f));
            var error = Game.Build.Sprite("error", bun.GameObject, "shared/fx/error", 0, 0.1f, DrawOrder.Mark, 0.8f);
            error.GameObject.SetActive(false);
            burger.error = error.GameObject;

            var patty = Game.Build.Sprite($"pattyOnBun{i}", bun.GameObject, Aus_EditorData.burgerTikkiVariations[1], PattyOnBun.X, PattyOnBun.Y, DrawOrder.ItemTop);
            patty.GameObject.LocalScale = new Vector3(0.9f, 0.9f, 1f);
            patty.GameObject.SetActive(false);
            burger.myTikki = patty;
            kitchen.burgerTikkiOnPlates.Add(patty);
            (burger.myTomato, burger.myOnion, burger.myCabbage) = Layers(bun.GameObject, Aus_EditorData.ToppingsOnBun, DrawOrder.ItemTop + 1);

            // The buns are built now and hidden, not created on demand, because KeyPlay gathers
            // objects by name once per scene. While hidden, a bun fails CounterKeys.Takes, so its
            // key passes it over.
            bun.GameObject.SetActive(false);
            kitchen.burgerOnPlates.Add(bun);
        }
        // Needs at least one entry in Plates; an empty array would make this index throw.
        kitchen.firstBurger = kitchen.burgerOnPlates[0].GetComponent<Burger>();
    }

    /// <summary>
    /// The name drives everything: "tomato" gives the tray tomatoAdd, the art Aus/tomato-tray and
    /// Aus/tomato, and the topping tomato that the V key taps. The collider goes on the topping,
    /// not the tray, and the kind callback sets the one flag that tells the three toppings apart.
    /// </summary>
    static (GameObject Tray, ObjectMotion Topping) ToppingTray(GameObject world, string name, Vector2 at, Action<ObjectMotion> kind)
    {
        var tray = Game.Build.Sprite(name + "Add", world, $"Aus/{name}-tray", at.X, at.Y, DrawOrder.Station);
        var topping = Game.Build.Sprite(name, tray.GameObject, $"Aus/{name}", ToppingOnTray.X, ToppingOnTray.Y, DrawOrder.Item);
        Game.Build.Collider(topping.GameObject, StreetLayout.ItemPad);
        var item = topping.GameObject.AddComponent<ObjectMotion>();
        kind(item);
        item.mySelection = KitchenParts.Selection(topping.GameObject, new Vector2(1.1f, 0.8f));
        return (tray.GameObject, item);
    }

    static void AddFryer(GameObject world, Australia_Manager kitchen)
    {
        var fryer = KitchenParts.Supply("friesAdd", world, Aus_EditorData.fryerVariations[0], Fryer, kitchen.AddFries);
        kitchen.fryer = fryer;
        kitchen.friesAdd = fryer.GameObject;
        // Heap 0 sits in the middle, 1 to the left and 2 to the right, so friesCluster follows the
        // order of FriesHeaps and not left to right.
        for (int h = 0; h < FriesHeaps.Length; h++)
        {
            var heap = Game.Build.Sprite($"friesHeap{h}", fryer.GameObject, "Aus/fries-heap", FriesHeaps[h].X, FriesHeaps[h].Y, DrawOrder.Station + 1);
            kitchen.friesCluster.Add(heap.GameObject);
        }

        // Three columns by two rows make six packs, matching friesPack0 to friesPack5 on the L
        // key. The callback marks each pack as fries, in both its flag and its order type.
        KitchenParts.ItemPlaces(world, "friesPlace", "Aus/fries-place", "friesPack", "Aus/fries-pack", FriesColumns, FriesRows, PackOnPlace,
            new Vector2(0.85f, 1.15f), pack =>
            {
                pack.isFries = true;
                pack.myType = Orders.FRIES;
            }, kitchen.friesPlaces, kitchen.friesPack);
        kitchen.firstFries = kitchen.friesPack[0];
    }
}
