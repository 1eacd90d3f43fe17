/*
 * Builds the noodle shop's kitchen in code and wires its objects to one China_Manager, which holds
 * them during play. BuildKitchen adds that manager to the world first, gives it prices and
 * pictures, then creates the supplies, pans, pots, plates and bowls; the Add methods append to the
 * manager's lists in China_Layout order, so a list index is also a place number. Link looks the
 * manager up again on the same world object, so BuildKitchen has to run before it. AimTutorials
 * turns layout positions into arrow targets. Object names matter as much as references, because
 * China_Keys and the contact tests in ChineseUtensils go by them.
 */
using System.Numerics;
using SizzleStreet.Engine;
using static SizzleStreet.Game.China_Layout;

namespace SizzleStreet.Game;

/// <summary>
/// The noodle shop: its street dressing and its kitchen with the noodle and vegetable supplies, the stove and its
/// pans, the plate stack and plates, the soup ingredients, bowl stack, stockpots and bowls, the cupcake tray,
/// dustbin and helper buttons, over the shared <see cref="RestaurantScene"/>. Positions come from
/// <see cref="China_Layout"/>, prices and art from <see cref="China_EditorData"/>.
/// </summary>
public sealed class China_Scene : IRestaurantScene
{
    public static string Name => SceneCatalog.SceneOf(Restaurant.Noodles);

    public Restaurant Restaurant => Restaurant.Noodles;
    public IReadOnlyList<int> LevelTargets => China_EditorData.LevelTargets;
    public float CustomerWaitingTime => China_EditorData.customerWaitingTime;
    public string FirstOrderIcon => China_EditorData.NoodlesIcon;

    // The slot the decoration shop calls the table cover hangs across the top; its table top is the worktop.
    public StreetDressing Street { get; } = new("China/background", "China/counter", Counter,
        China_EditorData.TableCovers[0], Lanterns, China_EditorData.TableTops[0], Worktop);

    /// <summary>
    /// The manager's Start, OnEnable and AllClickedBoolsReset use the supplies, cupcake tray and
    /// helper buttons without null checks, so all of them are built here even when the day will
    /// hide them.
    /// </summary>
    public HelperButtons BuildKitchen(GameObject world, StreetParts street)
    {
        var kitchen = world.AddComponent<China_Manager>();
        kitchen.soupPrice = China_EditorData.soupPrice;
        kitchen.lessBakedNoodlesPrice = China_EditorData.lessBakedNoodlesPrice;
        kitchen.perfectNoodlesPrice = China_EditorData.perfectNoodlesPrice;
        kitchen.noodlesInPanVariations = KitchenParts.Sprites(China_EditorData.noodlesInPanVariations);
        kitchen.noodlesInPlateVariations = KitchenParts.Sprites(China_EditorData.noodlesInPlateVariations);
        // AddPots takes entry 0 of this list for the inside of each pot, so the list has to be
        // filled before the pots are built.
        kitchen.soupContainerVariations = KitchenParts.Sprites(China_EditorData.soupContainerVariations);
        // The names cross over in China_Manager.ShowDecorations: the renderer held in tableTop
        // shows the stored table cover, and the one in tableCover shows the stored table top.
        kitchen.tableTop = street.TableTop;
        kitchen.tableCover = street.TableCover;
        // The defaults are the same first entries that Street starts with, so an unreadable stored
        // choice falls back to the picture the scene opened with.
        kitchen.defaultTableCover = China_EditorData.TableCovers[0];
        kitchen.defaultTableTop = China_EditorData.TableTops[0];

        kitchen.noodles = Portion(world, "rawNoodles", "China/noodles-basket", "China/noodle-nest", NoodlesBasket, out _);
        kitchen.noodles.isNoodlesToCook = true;
        kitchen.noodlesVeg = Portion(world, "noodleVeg", "China/noodle-veg", "China/veg-handful", VegBowl, out _);
        kitchen.noodlesVeg.isNoodlesVeg = true;
        // Only this supply's renderer is kept, because the manager hides the tray together with
        // its portion before level 13; the two noodle supplies stay out on all days.
        kitchen.soupVeg = Portion(world, "soupVeg", "China/soup-veg", "China/soup-scoop", SoupTray, out kitchen.soupVegTray);
        kitchen.soupVeg.isSoupVeg = true;
        // The word "dustbin" in the name is what ChineseUtensils tests, both on contact and when
        // it decides between emptying a batch and serving it.
        kitchen.dustbin = KitchenParts.Supply("dustbin", world, "China/dustbin", Dustbin, kitchen.OnClickDustbn).GameObject;
        KitchenParts.Supply("plateStack", world, "China/plate-stack", PlateStack, kitchen.AddMorePlates);
        kitchen.bowlAdd = KitchenParts.Supply("bowlStack", world, "China/bowl-stack", BowlStack, kitchen.AddBowls);

        Game.Build.Sprite("stove", world, "China/stove", Stove.X, Stove.Y, DrawOrder.Station);
        AddPans(world, kitchen);
        AddPots(world, kitchen);
        AddPlates(world, kitchen);
        AddBowls(world, kitchen);

        // The tray is made whether or not cupcakes were bought; the manager's Start hides it when
        // cupcakeNo is 0 or less.
        kitchen.cupCake = KitchenParts.CupcakeTray(world, CupcakeTray);
        var helpers = KitchenParts.Helpers(world, Helpers);
        kitchen.Radio = helpers.Radio;
        kitchen.bell = helpers.Bell;
        kitchen.Whistle = helpers.Whistle;
        kitchen.handcuff = helpers.Handcuff;
        // The text reads "Welcome to the noodle shop!"; the manager's OnEnable switches it on for
        // level 11.
        kitchen.starting_text = KitchenParts.StartingText(world, "欢迎来到面条店!", StartingText);
        return helpers;
    }

    /// <summary>
    /// Targets are sums of layout positions and offsets, so an item moved in China_Layout takes its
    /// arrow along. The basket at (-8.15, -2.0) plus the portion offset (0, 0.32) gives (-8.15,
    /// -1.68).
    /// </summary>
    public void AimTutorials(TutorialPanel inKitchen, TutorialPanel onScreen)
    {
        inKitchen.posRawNoodles = TutorialAim.InKitchen(NoodlesBasket + PortionOnSupply, 0.45f);
        // The noodles basket stands just above the vegetables, and the soup's ingredients above the bowls.
        inKitchen.posNoodlesVeg = TutorialAim.BesideInKitchen(VegBowl + PortionOnSupply, 0.55f);
        // The turn is stored under the target position itself, so the position has to be set
        // first, and changing it afterwards would leave the turn filed under the old value.
        inKitchen.arrowTurns[inKitchen.posNoodlesVeg] = TutorialAim.FromTheRight;
        // The arrows aim at entry 0 of the pans, plates, pots and bowls. The guided steps switch
        // on noodlesPlatesMotion[0] and firstSoupBowl, which are also the first entries, so the
        // two have to stay in step.
        inKitchen.posPan = TutorialAim.InKitchen(Pans[0] + PanFood, 0.45f);
        inKitchen.posNoodlesPlate = TutorialAim.InKitchen(PlateMats[0] + NoodlesOnPlate, 0.4f);
        inKitchen.posSoupVeg = TutorialAim.InKitchen(SoupTray + PortionOnSupply, 0.4f);
        inKitchen.posSoupContainer = TutorialAim.InKitchen(Pots[0], 0.75f);
        inKitchen.posSoupBowl = TutorialAim.InKitchen(BowlMats[0] + BowlOnMat, 0.35f);
        // The panel's origin is its arrow, so the arrow needs no offset of its own.
        inKitchen.posArrowSoupContainer = inKitchen.posArrowOnSoupBowl = inKitchen.posArrowDustbin = Vector3.Zero;
        // In this kitchen posBun is the plate stack and posTikki, set next, is the bowl stack.
        inKitchen.posBun = TutorialAim.InKitchen(PlateStack, 0.6f);
        inKitchen.posTikki = TutorialAim.BelowInKitchen(BowlStack, 0.55f);
        inKitchen.arrowTurns[inKitchen.posTikki] = TutorialAim.FromBelow;
        inKitchen.posDustBin = TutorialAim.InKitchen(Dustbin, 0.65f);
        inKitchen.posCake = TutorialAim.InKitchen(CupcakeTray, 0.4f);
        inKitchen.bellPosNo = China_EditorData.bellPosNo;
        inKitchen.whistlePosNo = China_EditorData.whistlePosNo;
        inKitchen.cupcakePosNo = China_EditorData.cupcakePosNo;
        inKitchen.radioPosNo = China_EditorData.radioPosNo;
    }

    /// <summary>
    /// Throws if the world has no China_Manager yet, as the lookup result is used straight away.
    /// </summary>
    public void Link(SceneLinks links)
    {
        var kitchen = links.World.GetComponent<China_Manager>();
        kitchen.TheifPanel = links.ThiefPanel;
        // Soup is this restaurant's drink.
        var soup = Resources.Sprite(China_EditorData.SoupIcon);
        // The picture is set on the customers in the pool at this moment; one added to the pool
        // later would not get it from here.
        foreach (var customer in links.Clock.customerPool) customer.drinkingOrder.GetComponent<SpriteRenderer>().sprite = soup;
    }

    /// <summary>A supply and the portion lying on it that the player carries; a press anywhere on the supply takes the portion.</summary>
    static ObjectMotion Portion(GameObject world, string name, string supplyArt, string portionArt, Vector2 at, out SpriteRenderer supply)
    {
        // The supply gets the longer name, such as "rawNoodlesSupply", so that the portion keeps
        // the plain one listed in China_Keys. Both are children of the world, not of each other,
        // so hiding one leaves the other showing.
        supply = Game.Build.Sprite(name + "Supply", world, supplyArt, at.X, at.Y, DrawOrder.Station);
        var portion = Game.Build.Sprite(name, world, portionArt, at.X + PortionOnSupply.X, at.Y + PortionOnSupply.Y, DrawOrder.Item);
        var hit = Game.Build.Collider(portion.GameObject, StreetLayout.ItemPad);
        // Stretches the press area down over the supply while its top edge stays put: the height
        // grows by 0.6 of the supply and the centre drops by half of that. With a portion area 0.8
        // high and a supply 1.0 high, the height becomes 1.4 and the offset -0.3, so it spans from
        // 0.4 above the portion's centre to 1.0 below.
        hit.Size = new Vector2(MathF.Max(hit.Size.X, supply.Sprite.Width), hit.Size.Y + supply.Sprite.Height * 0.6f);
        hit.Offset = new Vector2(0f, -supply.Sprite.Height * 0.3f);
        var item = portion.GameObject.AddComponent<ObjectMotion>();
        item.mySelection = KitchenParts.Selection(portion.GameObject, new Vector2(1.3f, 0.8f));
        return item;
    }

    /// <summary>
    /// Appends to pans, panPlaces and panUtensil in the same pass, so one index means the same pan
    /// in all three. The manager shows the first pansUpgrade pans and deselects the same number.
    /// </summary>
    static void AddPans(GameObject world, China_Manager kitchen)
    {
        var pictures = KitchenParts.Sprites(China_EditorData.panLadleVariations);
        for (int i = 0; i < Pans.Length; i++)
        {
            var utensil = Utensil(world, $"pan{i}", Pans[i], pictures, PanBodyCentre, PanBodySize, PanTipCentre, PanTipSize, i);
            utensil.isPan = true;
            var pan = utensil.gameObject;
            utensil.myFood = Layer(pan, "food", DrawOrder.ItemTop);
            utensil.myScale = PopIn(utensil.myFood.GameObject);
            // Only the tween is stored; the batch picture is shown and hidden through the tween's
            // own game object.
            utensil.scaledImage = PopIn(Layer(pan, "batch", DrawOrder.Mark).GameObject);
            // One order above the batch picture, so that the cooked or burnt food covers it.
            utensil.myReadyFood = Layer(pan, "ready", DrawOrder.Mark + 1);
            utensil.myAlpha = FadeIn(utensil.myReadyFood.GameObject);
            utensil.mySmoke = KitchenParts.Smoke(pan);
            // Places the smoke 0.25 above the food, at (0.23, 0.12) from the pan's centre.
            utensil.mySmoke.gameObject.LocalPosition = new Vector3(PanFood.X, PanFood.Y + 0.25f, 0f);
            utensil.mySelection = KitchenParts.Selection(pan, new Vector2(2.4f, 1.25f));
            kitchen.pans.Add(pan);
            kitchen.panPlaces.Add(pan.GetComponent<Availability>());
            kitchen.panUtensil.Add(utensil);
        }
    }

    /// <summary>
    /// A pot is given no smoke, myScale or scaledImage, so the pan-only methods that use them, such
    /// as BinNoodles and FillPlate, must not run on one.
    /// </summary>
    static void AddPots(GameObject world, China_Manager kitchen)
    {
        var pictures = KitchenParts.Sprites(China_EditorData.potLadleVariations);
        for (int i = 0; i < Pots.Length; i++)
        {
            var utensil = Utensil(world, $"pot{i}", Pots[i], pictures, PotBodyCentre, PotBodySize, PotTipCentre, PotTipSize, i);
            utensil.isSoupContainer = true;
            utensil.noodlesAdded = true;
            var pot = utensil.gameObject;
            // The food fields swap roles compared with a pan: myReadyFood is the pot's inside,
            // visible from the start, and myFood is the soup that fades in over it.
            utensil.myReadyFood = Layer(pot, "inside", DrawOrder.ItemTop);
            utensil.myReadyFood.Sprite = kitchen.soupContainerVariations[0];
            utensil.myReadyFood.GameObject.SetActive(true);
            utensil.myFood = Layer(pot, "soup", DrawOrder.Mark);
            utensil.myFood.Sprite = Resources.Sprite("China/pot-soup");
            utensil.myAlpha = FadeIn(utensil.myFood.GameObject);
            utensil.mySelection = KitchenParts.Selection(pot, new Vector2(1.6f, 1.6f));
            kitchen.soupContainer.Add(pot);
            kitchen.soupContainerPlaces.Add(pot.GetComponent<Availability>());
            kitchen.soupUtensils.Add(utensil);
        }
    }

    // A pan or pot: its picture, a body to press and a tip that finds plates, bowls and the dustbin while held.
    static ChineseUtensils Utensil(GameObject world, string name, Vector2 at, List<Sprite> pictures,
        Vector2 bodyCentre, Vector2 bodySize, Vector2 tipCentre, Vector2 tipSize, int place)
    {
        // The first picture is the one at rest, the same that ResetPan, ResetContainer and the
        // manager's Deselect return to.
        var picture = Game.Build.Sprite(name, world, pictures[0].Path, at.X, at.Y, DrawOrder.Item);
        var o = picture.GameObject;
        o.AddComponent<Availability>().myPositionInArray = place;
        var body = o.AddComponent<BoxCollider>();
        body.Offset = bodyCentre;
        body.Size = bodySize;
        // The tip starts disabled. PickUp turns it on and the body off, and OnPointerUp swaps them
        // back, so contacts come from the pouring end while a press needs the body.
        var tip = o.AddComponent<BoxCollider>();
        tip.Offset = tipCentre;
        tip.Size = tipSize;
        tip.enabled = false;
        var utensil = o.AddComponent<ChineseUtensils>();
        utensil.myImage = picture;
        utensil.ladleVariations = pictures;
        utensil.fullCollider.Add(body);
        utensil.tipCollider = tip;
        var error = Game.Build.Sprite("error", o, "shared/fx/error", bodyCentre.X, bodyCentre.Y + 0.1f, DrawOrder.Effect, 0.8f);
        error.GameObject.SetActive(false);
        // Both fields share one mark, so the drag and release code can hide both without asking
        // which kind of utensil it is.
        utensil.Pan_error = utensil.soup_error = error.GameObject;
        return utensil;
    }

    /// <summary>
    /// A picture on the utensil that starts hidden with the first pan content, raw noodles; AddPots
    /// replaces that sprite right after the call.
    /// </summary>
    static SpriteRenderer Layer(GameObject utensil, string name, int order)
    {
        var r = Game.Build.Sprite(name, utensil, China_EditorData.noodlesInPanVariations[0], 0, 0, order);
        r.GameObject.SetActive(false);
        return r;
    }

    // Something put in a pan pops in from a little smaller.
    static TweenScale PopIn(GameObject o)
    {
        var pop = o.AddComponent<TweenScale>();
        pop.From = new Vector3(0.6f, 0.6f, 1f);
        pop.To = Vector3.One;
        pop.Duration = 0.25f;
        pop.IgnoreTimeScale = false;
        // Created switched off, so nothing pops while the scene is being built; it has to be
        // started when the food goes in.
        pop.Enabled = false;
        return pop;
    }

    /// <summary>
    /// Used for a pan's ready food, a pot's soup and a bowl's soup. It stays off until a caller
    /// rewinds it and plays it forward.
    /// </summary>
    static TweenAlpha FadeIn(GameObject o)
    {
        var fade = o.AddComponent<TweenAlpha>();
        fade.From = 0f;
        fade.To = 1f;
        fade.Duration = 0.5f;
        fade.IgnoreTimeScale = false;
        fade.Enabled = false;
        return fade;
    }

    /// <summary>
    /// Fills noodlePlaces, noodlePlates and noodlesPlatesMotion in step; DeactivatePlateSelection
    /// reads a place and a plate by one shared index.
    /// </summary>
    static void AddPlates(GameObject world, China_Manager kitchen)
    {
        for (int i = 0; i < PlateMats.Length; i++)
        {
            var place = Place(world, $"noodleMat{i}", "China/plate-mat", PlateMats[i], i);
            kitchen.noodlePlaces.Add(place);
            // The plate is a child of its mat, so its position is relative to it. A pan recognises
            // plates by "plate" in the name, which the mat's name, "noodleMat0" and so on, does
            // not contain.
            var plate = Game.Build.Sprite($"plate{i}", place.gameObject, "China/plate", 0, 0.03f, DrawOrder.Item);
            Game.Build.Collider(plate.GameObject, StreetLayout.ItemPad);
            var item = plate.GameObject.AddComponent<ObjectMotion>();
            item.isNoodlesPlate = true;
            item.myType = Orders.NONE;
            item.myParentHolder = place;
            item.mySelection = KitchenParts.Selection(plate.GameObject, new Vector2(1.75f, 0.95f));
            var noodles = Game.Build.Sprite("noodles", plate.GameObject, China_EditorData.noodlesInPlateVariations[0],
                NoodlesOnPlate.X, NoodlesOnPlate.Y, DrawOrder.ItemTop);
            // Whether this picture is active is how a pan tells a full plate from an empty one, so
            // it has to start hidden.
            noodles.GameObject.SetActive(false);
            item.myNoodles = noodles.GameObject;
            // Plates start out of sight and are put out one per tap on the stack, up to
            // totalPlatesAvailable.
            plate.GameObject.SetActive(false);
            kitchen.noodlePlates.Add(plate);
            kitchen.noodlesPlatesMotion.Add(item);
        }
    }

    /// <summary>
    /// Works like AddPlates, but the bowl's ObjectMotion is not listed; the manager fetches it from
    /// bowlImages when needed. The name has to contain "soupBowl" for a pot to pour into it.
    /// </summary>
    static void AddBowls(GameObject world, China_Manager kitchen)
    {
        for (int i = 0; i < BowlMats.Length; i++)
        {
            var place = Place(world, $"bowlMat{i}", "China/bowl-mat", BowlMats[i], i);
            kitchen.bowlPlaces.Add(place);
            var bowl = Game.Build.Sprite($"soupBowl{i}", place.gameObject, "China/bowl", BowlOnMat.X, BowlOnMat.Y, DrawOrder.Item);
            Game.Build.Collider(bowl.GameObject, StreetLayout.ItemPad);
            var item = bowl.GameObject.AddComponent<ObjectMotion>();
            item.isSoupBowl = true;
            item.myType = Orders.NONE;
            item.myParentHolder = place;
            item.mySelection = KitchenParts.Selection(bowl.GameObject, new Vector2(1.35f, 1.1f));
            var soup = Game.Build.Sprite("soup", bowl.GameObject, "China/bowl-soup", 0, 0, DrawOrder.ItemTop);
            // Despite its name, soupScale holds a fade, not a change of size.
            item.soupScale = FadeIn(soup.GameObject);
            soup.GameObject.SetActive(false);
            item.mySoup = soup.GameObject;
            bowl.GameObject.SetActive(false);
            kitchen.bowlImages.Add(bowl);
        }
        // This is the bowl the guided soup step points at, so BowlMats needs at least one entry.
        kitchen.firstSoupBowl = kitchen.bowlImages[0].GetComponent<ObjectMotion>();
    }

    // A place a plate or bowl is put on, dimmed until the kitchen lights up the ones in use.
    static Availability Place(GameObject world, string name, string art, Vector2 at, int index)
    {
        var mat = Game.Build.Sprite(name, world, art, at.X, at.Y, DrawOrder.Station);
        // The manager's LightUp paints usable mats white and leaves the others in this tint.
        mat.Color = DrawOrder.Dimmed;
        var place = mat.GameObject.AddComponent<Availability>();
        place.myPositionInArray = index;
        return place;
    }
}
