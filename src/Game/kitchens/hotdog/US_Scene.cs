/*
 * Builds the stand's objects and hands them to US_Manager. BuildKitchen adds the manager first,
 * because the supplies take its methods as tap handlers, then fills its lists in index order; Link
 * later finds that manager on the same world object and gives it the parts made elsewhere.
 * AimTutorials works from the layout alone, so hints move along when a position there changes.
 * Object names matter too, since the key table in US_Keys refers to them.
 */
using System.Numerics;
using SizzleStreet.Engine;
using static SizzleStreet.Game.US_Layout;

namespace SizzleStreet.Game;

/// <summary>
/// The hot dog stand: its street dressing and its kitchen with the supplies, grills, plates, sauces, cola,
/// cupcake tray, dustbin and helper buttons, over the shared <see cref="RestaurantScene"/>. Positions come from
/// <see cref="US_Layout"/>, prices and art from <see cref="US_EditorData"/>.
/// </summary>
public sealed class US_Scene : IRestaurantScene
{
    public static string Name => SceneCatalog.SceneOf(Restaurant.HotDog);

    public Restaurant Restaurant => Restaurant.HotDog;
    public IReadOnlyList<int> LevelTargets => US_EditorData.LevelTargets;
    public float CustomerWaitingTime => US_EditorData.customerWaitingTime;
    public string FirstOrderIcon => US_EditorData.hotDogOrderVariations[0];

    /// <summary>
    /// Starts with the tier 1 art at index 0; US_Manager.ShowDecorations puts the player's choice
    /// in its place when the day starts.
    /// </summary>
    public StreetDressing Street { get; } = new("US/background", "US/counter", Counter,
        US_EditorData.TableTops[0], Awning, US_EditorData.TableCovers[0], KitchenTable);

    /// <summary>
    /// The world passed in must be the one that Link later receives, as the manager is attached to
    /// it. The helper buttons are both stored in the manager, which shows or hides them, and
    /// returned to the caller.
    /// </summary>
    public HelperButtons BuildKitchen(GameObject world, StreetParts street)
    {
        var kitchen = world.AddComponent<US_Manager>();
        kitchen.cokePrice = US_EditorData.cokePrice;
        kitchen.lessBakedHotdog = US_EditorData.lessBakedHotdog;
        kitchen.perfectHotDog = US_EditorData.perfectHotDog;
        // List order carries meaning: the manager lays index 0 as a raw sausage, and StandView
        // compares with index 1 for cooking and 2 for done.
        kitchen.hotDogTikkiVariations = KitchenParts.Sprites(US_EditorData.hotDogTikkiVariations);
        kitchen.hotDogOrderVariations = KitchenParts.Sprites(US_EditorData.hotDogOrderVariations);
        kitchen.hotDogVariations = KitchenParts.Sprites(US_EditorData.hotDogVariations);
        kitchen.hotDogSauces = KitchenParts.Sprites(US_EditorData.hotDogSauces);
        kitchen.tableTop = street.TableTop;
        kitchen.tableCover = street.TableCover;
        kitchen.defaultTableCover = US_EditorData.TableCovers[0];
        kitchen.defaultTableTop = US_EditorData.TableTops[0];

        KitchenParts.Supply("sausagePack", world, "US/sausage-pack", SausagePack, kitchen.AddMoreTikki);
        KitchenParts.Supply("bunStack", world, "US/bun-stack", BunStack, kitchen.AddHotDogBuns);
        // The crate's renderer is kept, unlike those of the sausages and buns, because the manager
        // withholds cola on levels 1 and 2.
        kitchen.cokeAdd = KitchenParts.Supply("cokeAdd", world, "US/coke-crate", CokeCrate, kitchen.AddCokeBottles);
        kitchen.dustbin = KitchenParts.Supply("dustbin", world, "US/dustbin", Dustbin, kitchen.OnClickDustbn).GameObject;

        // Fills three of the manager's lists. Three grills with two places each give six sausage
        // places, matching grillTikki0 to grillTikki5 in the key table.
        KitchenParts.Grills(world, "US/grill", Grills, GrillPlaces, US_EditorData.hotDogTikkiVariations[0], new Vector2(1.55f, 0.75f),
            kitchen.grills, kitchen.grillPlaces, kitchen.grillTikkis);
        // Can only be read once the grills are built, as the list is empty before.
        kitchen.firstTikki = kitchen.grillTikkis[0].GetComponent<MakeTikki>();
        AddPlates(world, kitchen);
        AddSauces(world, kitchen);
        AddCokes(world, kitchen);
        kitchen.cupCake = KitchenParts.CupcakeTray(world, CupcakeTray);
        var helpers = KitchenParts.Helpers(world, Helpers);
        kitchen.Radio = helpers.Radio;
        kitchen.Bell = helpers.Bell;
        kitchen.whistle = helpers.Whistle;
        kitchen.handcuff = helpers.Handcuff;
        kitchen.starting_text = KitchenParts.StartingText(world, "欢迎来到热狗摊!", StartingText);
        return helpers;
    }

    public void AimTutorials(TutorialPanel inKitchen, TutorialPanel onScreen)
    {
        inKitchen.posbunStack = TutorialAim.InKitchen(BunStack, 0.7f);
        inKitchen.posTikkiStack = TutorialAim.InKitchen(SausagePack, 0.7f);
        // Adds the place's offset to the grill's centre: (-5.6, -1.85) plus (-0.65, 0.2) aims at
        // (-6.25, -1.65), the place where the guided sausage lies.
        inKitchen.posTikki = TutorialAim.InKitchen(Grills[0] + GrillPlaces[0], 0.23f);
        inKitchen.posBun = TutorialAim.InKitchen(Plates[0] + BunOnPlate, 0.3f);
        // Aims midway between the two sauces, then shifts from jar to bottle: (3.925, -2.55)
        // becomes (4.305, -2.25).
        inKitchen.posSauce = TutorialAim.InKitchen((YellowSauce + RedSauce) / 2f + BottleBesideJar, 0.6f);
        inKitchen.posCoke = TutorialAim.InKitchen(CokeCrate, 0.5f);
        inKitchen.posDustBin = TutorialAim.InKitchen(Dustbin, 0.65f);
        inKitchen.posCake = TutorialAim.InKitchen(CupcakeTray, 0.4f);
        inKitchen.bellPosNo = US_EditorData.bellPosNo;
        inKitchen.whistlePosNo = US_EditorData.whistlePosNo;
        inKitchen.cupcakePosNo = US_EditorData.cupcakePosNo;
        inKitchen.radioPosNo = US_EditorData.radioPosNo;

        onScreen.posbunStack = TutorialAim.OnScreen(BunStack);
        // Supplies at the far sides are aimed at 2.2 units nearer the centre: the sausage pack's x
        // goes from -8.1 to -5.9, and the cola crate's from 8.15 to 5.95.
        onScreen.posTikkiStack = TutorialAim.OnScreen(SausagePack + new Vector2(2.2f, 0f));
        onScreen.posTikki = TutorialAim.OnScreen(Grills[0] + GrillPlaces[0]);
        onScreen.posBun = TutorialAim.OnScreen(Plates[0]);
        onScreen.posSauce = TutorialAim.OnScreen((YellowSauce + RedSauce) / 2f);
        onScreen.posCoke = TutorialAim.OnScreen(CokeCrate - new Vector2(2.2f, 0f));
        onScreen.posDustBin = TutorialAim.OnScreen(Dustbin + new Vector2(2.2f, 0f));
    }

    /// <summary>
    /// Needs BuildKitchen to have run on this world, or there is no manager to receive the links.
    /// </summary>
    public void Link(SceneLinks links)
    {
        var kitchen = links.World.GetComponent<US_Manager>();
        kitchen.TheifPanel = links.ThiefPanel;
        kitchen.firstCoins = links.GuidedCoins;
    }

    /// <summary>
    /// Each pass adds one plate, one bun and one sauce, so the three lists stay in step. The order
    /// of Plates, back row first, is also the order in which buns are laid and the keys are
    /// assigned.
    /// </summary>
    static void AddPlates(GameObject world, US_Manager kitchen)
    {
        for (int i = 0; i < Plates.Length; i++)
        {
            var plate = Game.Build.Sprite($"plate{i}", world, "US/plate", Plates[i].X, Plates[i].Y, DrawOrder.Station);
            // Plates start dimmed, and the manager turns white those within the player's capacity.
            plate.Color = DrawOrder.Dimmed;
            var plateSpot = plate.GameObject.AddComponent<Availability>();
            plateSpot.myPositionInArray = i;
            kitchen.hotdogPlates.Add(plate);

            // The bun is a child of its plate, so BunOnPlate is an offset from the plate and not a
            // world position.
            var bun = Game.Build.Sprite($"hotdog{i}", plate.GameObject, US_EditorData.hotDogVariations[0], BunOnPlate.X, BunOnPlate.Y, DrawOrder.Item);
            Game.Build.Collider(bun.GameObject, StreetLayout.ItemPad);
            bun.GameObject.AddComponent<Availability>().myPositionInArray = i;
            var hotDog = bun.GameObject.AddComponent<HotDog>();
            // Ties the bun to the plate's own Availability, the one the manager checks for a free
            // plate; the bun carries a separate one.
            hotDog.myPlate = plateSpot;
            hotDog.mySelection = KitchenParts.Selection(bun.GameObject, new Vector2(1.75f, 0.95f));
            var error = Game.Build.Sprite("error", bun.GameObject, "shared/fx/error", 0, 0.05f, DrawOrder.Mark, 0.8f);
            error.GameObject.SetActive(false);
            hotDog.errorObject = error.GameObject;

            var sauce = Game.Build.Sprite($"sauce{i}", bun.GameObject, US_EditorData.hotDogSauces[0], 0, 0, DrawOrder.ItemTop);
            // Hidden on its own, like the error mark, so that showing the bun does not bring up a
            // sauce.
            sauce.GameObject.SetActive(false);
            kitchen.hotDogSaucesOnPlates.Add(sauce);

            // A hidden bun means an empty plate, which is how StandView reads it.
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
    /// Makes the jar and, as its child, the bottle the player picks up. While the jar is inactive
    /// the bottle is not active in the hierarchy either, which is what StandView checks for sauces.
    /// </summary>
    static (SpriteRenderer Jar, ObjectMotion Bottle) SauceStation(GameObject world, string name, Vector2 at, bool yellow)
    {
        string colour = yellow ? "yellow" : "red";
        var jar = Game.Build.Sprite(name + "Add", world, $"US/sauce-supply-{colour}", at.X, at.Y, DrawOrder.Station);
        Game.Build.Collider(jar.GameObject);
        var bottle = Game.Build.Sprite(name, jar.GameObject, $"US/bottle-{colour}", BottleBesideJar.X, BottleBesideJar.Y, DrawOrder.Item);
        var hit = Game.Build.Collider(bottle.GameObject, StreetLayout.ItemPad);
        // Widens the touch area by 0.35 in x only; its height stays as built.
        hit.Size += new Vector2(0.35f, 0f);
        var item = bottle.GameObject.AddComponent<ObjectMotion>();
        // One argument sets both flags, so a bottle is either yellow or red and never both.
        item.isYellowSauce = yellow;
        item.isRedSauce = !yellow;
        item.mySelection = KitchenParts.Selection(bottle.GameObject, new Vector2(0.95f, 1.55f));
        return (jar, item);
    }

    static void AddCokes(GameObject world, US_Manager kitchen)
    {
        // Three columns and three rows give nine places, matching cokeBottle0 to cokeBottle8 in
        // the key table. Both lists are appended whole and in order, so a place and its bottle
        // keep the same index.
        var (places, bottles) = KitchenParts.BottlePlaces(world, CokeColumns, CokeRows, BottleOnPlace, "US/coke-place", "US/coke", Orders.COKE);
        kitchen.cokePlaces.AddRange(places);
        kitchen.cokeBottles.AddRange(bottles);
    }
}
