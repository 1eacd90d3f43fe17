/*
 * Builds the pizza kitchen under one world object and hands its parts to an Italy_Manager
 * component. BuildKitchen creates that manager first, since the tap handlers bound to the parts
 * are its methods, then fills in prices and sprites and lets the Add helpers append plates, oven
 * places and bottles to its lists. Those lists run in parallel: the loop index that names a place
 * is also its position in each related list, and Pizza relies on this to find its oven place. Link
 * reads the manager back from the world, so it has to run after BuildKitchen.
 */
using System.Numerics;
using SizzleStreet.Engine;
using static SizzleStreet.Game.Italy_Layout;

namespace SizzleStreet.Game;

/// <summary>
/// The pizza restaurant: its street dressing and its kitchen with the base stack, plates, toppings, cheese, the
/// wood-fired oven and its places, cola and fridge, cupcake tray, dustbin and helper buttons, over the shared
/// <see cref="RestaurantScene"/>. Positions come from <see cref="Italy_Layout"/>, prices and art from
/// <see cref="Italy_EditorData"/>.
/// </summary>
public sealed class Italy_Scene : IRestaurantScene
{
    public static string Name => SceneCatalog.SceneOf(Restaurant.Pizza);

    public Restaurant Restaurant => Restaurant.Pizza;
    public IReadOnlyList<int> LevelTargets => Italy_EditorData.LevelTargets;
    public float CustomerWaitingTime => Italy_EditorData.customerWaitingTime;
    /// <summary>
    /// Entry 1 is the baked picture that Pizza shows for VEG_PIZZA, so the first order is pictured
    /// as a vegetable pizza.
    /// </summary>
    public string FirstOrderIcon => Italy_EditorData.pizzaBakedVariations[1];

    /// <summary>
    /// Uses entry 0 of the table tops and covers, the same entries BuildKitchen gives the manager
    /// as its defaults; change them together.
    /// </summary>
    public StreetDressing Street { get; } = new("Italy/background", "Italy/counter", Counter,
        Italy_EditorData.TableTops[0], TableTop, Italy_EditorData.TableCovers[0], KitchenTable);

    public HelperButtons BuildKitchen(GameObject world, StreetParts street)
    {
        var kitchen = world.AddComponent<Italy_Manager>();
        kitchen.cokePrice = Italy_EditorData.cokePrice;
        kitchen.lessBakedPizza = Italy_EditorData.lessBakedPizza;
        kitchen.perfectPizza = Italy_EditorData.perfectPizza;
        // The order of this list matters to Pizza: 0 is unbaked, 1 the baked vegetable pizza, 2
        // the other baked pizza and 3 burnt.
        kitchen.pizzaBakedVariations = KitchenParts.Sprites(Italy_EditorData.pizzaBakedVariations);
        // A null entry stays null instead of being dropped, so the remaining marks keep their
        // indexes.
        kitchen.pizzaDot = Italy_EditorData.pizzaDot.Select(p => p == null ? null : Resources.Sprite(p)).ToList();
        kitchen.pizzaToppings = KitchenParts.Sprites(Italy_EditorData.pizzaToppings);
        kitchen.cokeBottlesSprites = KitchenParts.Sprites(Italy_EditorData.cokeBottlesSprites);
        kitchen.ovenHot = Resources.Sprite(Italy_EditorData.ovenHot);
        kitchen.tableTop = street.TableTop;
        kitchen.tableCover = street.TableCover;
        kitchen.defaultTableCover = Italy_EditorData.TableCovers[0];
        kitchen.defaultTableTop = Italy_EditorData.TableTops[0];

        KitchenParts.Supply("baseStack", world, "Italy/base-stack", BaseStack, kitchen.AddMoreBases);
        // Pizza recognises the bin by finding "dustbin" in the object's name, so renaming it here
        // would stop pizzas being dropped there.
        kitchen.dustbin = KitchenParts.Supply("dustbin", world, "Italy/dustbin", Dustbin, kitchen.OnClickDustbin).GameObject;
        kitchen.cokeAdd = KitchenParts.Supply("cokeAdd", world, "Italy/coke-crate", CokeCrate, kitchen.AddCokeBottles);

        AddPlates(world, kitchen);
        AddIngredients(world, kitchen);
        AddOven(world, kitchen);
        AddCokes(world, kitchen);
        AddFridge(world, kitchen);
        kitchen.cupCake = KitchenParts.CupcakeTray(world, CupcakeTray);
        var helpers = KitchenParts.Helpers(world, Helpers);
        kitchen.Radio = helpers.Radio;
        kitchen.bell = helpers.Bell;
        kitchen.Whistle = helpers.Whistle;
        kitchen.handcuff = helpers.Handcuff;
        kitchen.starting_text = KitchenParts.StartingText(world, "欢迎来到披萨屋!", StartingText);
        return helpers;
    }

    public void AimTutorials(TutorialPanel inKitchen, TutorialPanel onScreen)
    {
        inKitchen.posBun = TutorialAim.InKitchen(BaseStack, 0.7f);
        inKitchen.posVeg = TutorialAim.InKitchen(Vegetables, 0.4f);
        inKitchen.posCheese = TutorialAim.InKitchen(Cheese, 0.4f);
        // A base is a child of its plate, so its offset is added to the plate's position to aim at
        // the base itself.
        inKitchen.posPlate = TutorialAim.InKitchen(Plates[0] + BaseOnPlate, 0.36f);
        inKitchen.posOven = TutorialAim.InKitchen(OvenPlaces[0], 0.5f);
        inKitchen.posNonVeg = TutorialAim.InKitchen(Meat, 0.4f);
        inKitchen.posCoke = TutorialAim.InKitchen(CokeCrate, 0.5f);
        inKitchen.posDustBin = TutorialAim.InKitchen(Dustbin, 0.65f);
        inKitchen.posCake = TutorialAim.InKitchen(CupcakeTray, 0.4f);
        inKitchen.bellPosNo = Italy_EditorData.bellPosNo;
        inKitchen.whistlePosNo = Italy_EditorData.whistlePosNo;
        inKitchen.cupcakePosNo = Italy_EditorData.cupcakePosNo;
        inKitchen.radioPosNo = Italy_EditorData.radioPosNo;
    }

    /// <summary>
    /// Needs the manager that BuildKitchen put on the same world, and a customer pool that is
    /// already filled: a customer added to the pool later would keep an undressed board.
    /// </summary>
    public void Link(SceneLinks links)
    {
        var kitchen = links.World.GetComponent<Italy_Manager>();
        kitchen.TheifPanel = links.ThiefPanel;
        var cola = Resources.Sprite(Italy_EditorData.colaOrder);
        foreach (var customer in links.Clock.customerPool) DressBoard(customer, cola);
    }

    // The board shows the kitchen's own baked pizza with its topping mark in a corner, and this restaurant's cola.
    static void DressBoard(Customer customer, Sprite cola)
    {
        // The mark is a child of the order's plate, so it moves and hides with it, and it is drawn
        // two steps above the board.
        var dot = Game.Build.Sprite("pizzadot", customer.plateOfEatableOrder, Italy_EditorData.pizzaDot[1], BoardDot.X, BoardDot.Y, DrawOrder.Board + 2);
        customer.pizzadot = dot;
        customer.drinkingOrder.GetComponent<SpriteRenderer>().sprite = cola;
    }

    static void AddPlates(GameObject world, Italy_Manager kitchen)
    {
        // One handler per plate, matched by index. There are six, so a seventh entry in Plates
        // would fail at taps[i]; fewer plates simply leave handlers unused.
        var taps = new Action[] { kitchen.OnClickPlate1, kitchen.OnClickPlate2, kitchen.OnClickPlate3, kitchen.OnClickPlate4, kitchen.OnClickPlate5, kitchen.OnClickPlate6 };
        for (int i = 0; i < Plates.Length; i++)
        {
            var plate = KitchenParts.Supply($"plate{i}", world, "Italy/plate", Plates[i], taps[i]);
            plate.Color = DrawOrder.Dimmed;
            var plateSpot = plate.GameObject.AddComponent<Availability>();
            // The spot carries its own index, so code holding only the spot can find the matching
            // list entries.
            plateSpot.myPositionInArray = i;
            kitchen.pizzaPlates.Add(plate);
            kitchen.plateColliders.Add(plate.GetComponent<BoxCollider>());

            var pizzaBase = PizzaItem($"pizza{i}", plate.GameObject, BaseOnPlate, inOven: false);
            // The base keeps its plate's spot and collider because Pizza.ClickedDestination frees
            // both when the base leaves.
            pizzaBase.myPlate = plateSpot;
            pizzaBase.myContainerCollider = plate.GetComponent<BoxCollider>();
            kitchen.pizzaOnPlates.Add(pizzaBase.myRenderer);
        }
        // Needs at least one plate; with none, the index 0 would throw.
        kitchen.firstPizza = kitchen.pizzaOnPlates[0].GetComponent<Pizza>();
    }

    /// <summary>A base or an oven pizza, hidden: its picture, topping and cheese layers, markers and effects.</summary>
    static Pizza PizzaItem(string name, GameObject parent, Vector2 at, bool inOven)
    {
        // Starts with entry 0, the unbaked picture; Pizza.Update compares against that same sprite
        // to notice the moment of baking.
        var art = Game.Build.Sprite(name, parent, Italy_EditorData.pizzaBakedVariations[0], at.X, at.Y, DrawOrder.Item);
        Game.Build.Collider(art.GameObject, StreetLayout.ItemPad);
        var pizza = art.GameObject.AddComponent<Pizza>();
        pizza.isInOven = inOven;
        pizza.myRenderer = art;
        // An oven pizza counts as complete from the start, so a press picks it up instead of
        // asking for ingredients. Pizza.OnDisable clears these two flags only on plate bases, so
        // setting them once here lasts through every reuse.
        pizza.cheese = pizza.vegetable = inOven;
        var topping = Game.Build.Sprite("topping", art.GameObject, Italy_EditorData.pizzaToppings[0], 0, 0, DrawOrder.ItemTop);
        topping.GameObject.SetActive(false);
        pizza.myToppings = topping;
        var cheese = Game.Build.Sprite("cheese", art.GameObject, "Italy/cheese-on-base", 0, 0, DrawOrder.ItemTop + 1);
        cheese.GameObject.SetActive(false);
        pizza.myCheese = cheese.GameObject;
        pizza.mySelection = KitchenParts.Selection(art.GameObject, new Vector2(1.6f, 1.0f));
        var error = Game.Build.Sprite("error", art.GameObject, "shared/fx/error", 0, 0.05f, DrawOrder.Mark, 0.8f);
        error.GameObject.SetActive(false);
        pizza.error = error.GameObject;
        // Only oven pizzas bake, so only they get smoke and sparkles. On a base these fields stay
        // null, which is why Pizza.OnDisable checks the smoke before stopping it.
        if (inOven)
        {
            var look = art.GameObject.AddComponent<PizzaBakingLook>();
            look.pizza = pizza;
            // The baking look takes the cheese's renderer, whereas the pizza itself keeps only the
            // object to show and hide it.
            look.cheese = cheese;
            pizza.mySmoke = KitchenParts.Smoke(art.GameObject);
            pizza.pizzaCompletelyBaked = KitchenParts.Sparkles(art.GameObject, "bakedBurst", burst: 12);
        }
        // Hidden last, because Pizza.OnDisable uses the topping, cheese, renderer and selection
        // without null checks.
        art.GameObject.SetActive(false);
        return pizza;
    }

    static void AddIngredients(GameObject world, Italy_Manager kitchen)
    {
        // The callback sets the one flag that tells this bowl's ObjectMotion which ingredient it
        // holds.
        kitchen.vegetables = Ingredient(world, "vegetables", "Italy/vegetables", Vegetables, i => i.isPizzaVeg = true);
        kitchen.nonVeg = Ingredient(world, "nonVeg", "Italy/meat", Meat, i => i.isPizzaNonVeg = true);
        kitchen.cheese = Ingredient(world, "cheese", "Italy/cheese", Cheese, i => i.isCheese = true);
        kitchen.nonVegAdd = kitchen.nonVeg.GetComponent<SpriteRenderer>();
        // The flag hangs on the meat bowl, so the bowl must exist first and MeatFlag is an offset
        // from it.
        kitchen.nonvegflag = Game.Build.Sprite("nonvegflag", kitchen.nonVeg.gameObject, "Italy/meat-flag", MeatFlag.X, MeatFlag.Y, DrawOrder.ItemTop).GameObject;
    }

    static ObjectMotion Ingredient(GameObject world, string name, string art, Vector2 at, Action<ObjectMotion> kind)
    {
        var bowl = Game.Build.Sprite(name, world, art, at.X, at.Y, DrawOrder.Item);
        Game.Build.Collider(bowl.GameObject, StreetLayout.ItemPad);
        var item = bowl.GameObject.AddComponent<ObjectMotion>();
        kind(item);
        item.mySelection = KitchenParts.Selection(bowl.GameObject, new Vector2(1.4f, 1.0f));
        return item;
    }

    static void AddOven(GameObject world, Italy_Manager kitchen)
    {
        Game.Build.Sprite("oven", world, "Italy/oven", Oven.X, Oven.Y, DrawOrder.Table + 1);
        // Handlers match OvenPlaces by index, so at most six places can be built.
        var taps = new Action[] { kitchen.OnClickOven1, kitchen.OnClickOven2, kitchen.OnClickOven3, kitchen.OnClickOven4, kitchen.OnClickOven5, kitchen.OnClickOven6 };
        for (int i = 0; i < OvenPlaces.Length; i++)
        {
            // Only place 0 starts with the hot oven picture.
            var picture = i == 0 ? Italy_EditorData.ovenHot : Italy_EditorData.ovenCold;
            var place = KitchenParts.Supply($"ovenPlace{i}", world, picture, OvenPlaces[i], taps[i]);
            var spot = place.GameObject.AddComponent<Availability>();
            spot.myPositionInArray = i;
            // Each place starts closed, the first included: not available, and its collider off.
            // Pizza.OnOverlap accepts a base only where available is true, so a place takes none
            // until that is set.
            spot.available = false;
            var collider = place.GetComponent<BoxCollider>();
            collider.enabled = false;
            kitchen.ovens.Add(place);
            kitchen.ovenPlaces.Add(spot);
            kitchen.ovenColliders.Add(collider);

            var pizza = PizzaItem($"ovenPizza{i}", place.GameObject, PizzaInOven, inOven: true);
            // Here the "plate" is the oven place itself, so serving or binning the pizza reopens
            // that place.
            pizza.myPlate = spot;
            pizza.myContainerCollider = collider;
            // Pizza, renderer, collider and spot are each added once per pass, so index i means
            // the same place in all the lists. Pizza.IntoTheOven depends on that.
            kitchen.ovenPizzas.Add(pizza);
            kitchen.ovenPizzaRenderer.Add(pizza.myRenderer);
        }
        kitchen.firstOvenAvailabe = kitchen.ovenPlaces[0];
        kitchen.firstOvenPizza = kitchen.ovenPizzas[0];
    }

    static void AddCokes(GameObject world, Italy_Manager kitchen)
    {
        var (places, bottles) = KitchenParts.BottlePlaces(world, CokeColumns, CokeRows, BottleOnPlace,
            "Italy/coke-place", Italy_EditorData.cokeBottlesSprites[0], Orders.ITALY_COKE);
        // Appended in the order BottlePlaces returns them, without re-sorting.
        kitchen.cokePlaces.AddRange(places);
        kitchen.cokeBottles.AddRange(bottles);
    }

    static void AddFridge(GameObject world, Italy_Manager kitchen)
    {
        var fridge = KitchenParts.Supply("cokeFridge", world, "Italy/fridge", Fridge, kitchen.AddCokeBottlesFromFridge);
        kitchen.cokeFridge = fridge.GameObject;
        for (int i = 0; i < FridgeSlots.Length; i++)
        {
            var bottle = Game.Build.Sprite($"fridgeBottle{i}", fridge.GameObject, "Italy/fridge-bottle", FridgeSlots[i].X, FridgeSlots[i].Y, DrawOrder.Item);
            // Each slot's bottle exists from the start but hidden, with a matching true in
            // fridePlaces, so both lists share the slot index.
            bottle.GameObject.SetActive(false);
            kitchen.frideBottles.Add(bottle.GameObject);
            kitchen.fridePlaces.Add(true);
        }
    }
}
