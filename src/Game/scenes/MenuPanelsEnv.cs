/*
 * Builds the restaurant chooser and the grid of ten level buttons. EnvPanel walks
 * RestaurantChoice.All and makes a card for each entry, with texts and pictures from tables that
 * share the entry's index, and gives the resulting locks to EnvironmentPanel. LevelPanel makes its
 * buttons in one loop and gives each an OpenLevel that holds its star, tick and lock. Progress is
 * read from the store while a card is built, so the numbers are those of that moment. Hint and
 * Heading are general pieces that other panels can use.
 */
using System.Numerics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>The restaurant panel (a resource) and the level panel (a part of the menu scene).</summary>
public static partial class MenuPanels
{
    /// <summary>Restaurant cards, two by two: centre of each card.</summary>
    static readonly (float X, float Y)[] CardSpots = { (-370, 70), (370, 70), (-370, -265), (370, -265) };
    /// <summary>
    /// The spots lie 740 apart across and 335 down, so this size leaves gaps of 40 and 20 between
    /// cards. Change the two together. A card's lock takes the same size in order to cover it.
    /// </summary>
    const float CardW = 700, CardH = 315;

    /// <summary>
    /// Indexed like CardSpots, CardDishes, CardRegulars and RestaurantHelp: entry i of each belongs
    /// to entry i of RestaurantChoice.All. Reordering one table alone mixes up the cards.
    /// </summary>
    static readonly Color[] CardTints = { Color.Hex("#ffe2c4"), Color.Hex("#ffd9cf"), Color.Hex("#e7f2cc"), Color.Hex("#d5ecf7") };
    /// <summary>Each card shows its restaurant's dish once the kitchen is built, and a regular of it until then.</summary>
    static readonly string[] CardDishes = { "shared/order/hotdog-red", "China/order-noodles", "Italy/pizza-meat", null };
    /// <summary>
    /// CardPicture reads an entry where CardDishes has null, which with the values above is card 3
    /// and so "c4".
    /// </summary>
    static readonly string[] CardRegulars = { "c1", "c2", "c3", "c4" };

    /// <summary>
    /// Handed to Forshowinfo as itemUsage. A card's "?" button passes the card's index, so the
    /// order here has to follow the cards.
    /// </summary>
    static readonly string[] RestaurantHelp =
    {
        "Hot Dog Stand: grill sausages, tuck them into buns, add red or yellow sauce and hand out cold colas.",
        "Noodle Kitchen: cook noodles in the pans and ladle soup from the pot. Opens when all ten hot dog days are cleared.",
        "Pizza Oven: top veg or meat pizzas, bake them in the oven and serve them with cola. Opens after the noodle kitchen.",
        "Beach Burgers: grill patties, stack tomato, onion and cabbage, fry chips and pour colas. Opens after the pizza oven.",
    };

    static GameObject EnvPanel()
    {
        var root = Root(EnvPanelName);
        var env = root.AddComponent<EnvironmentPanel>();
        var info = root.AddComponent<Forshowinfo>();
        info.itemUsage = RestaurantHelp;

        var board = Board("envBoard", root, 1580, 960, 0, -40);
        Heading("envHeading", root, "Choose a restaurant", 0, 425);
        env.totalCoinsText = Counter("envCoinsText", board, false, -560, 330, 0.9f);
        env.totalGoldText = Counter("envGoldText", board, true, -250, 330, 0.9f);
        SignButton("envHint", board, "?", 560, 330, 100, Color.White, env.HintPanleOpen);
        SignButton("envClose", board, "×", 690, 330, 100, Red, env.Cross).Back = true;

        // Must be in the order of RestaurantChoice.All, since the loop pairs them by index. A
        // fifth restaurant would run past the end of this array, of locks and of the card tables
        // unless all of them grow with it.
        Action[] picks = { env.USLevel, env.ChinaLevel, env.ItalyLevel, env.AustraliaLevel };
        var locks = new GameObject[4];
        UiButton newestOpen = null;
        for (int i = 0; i < RestaurantChoice.All.Length; i++)
        {
            var r = RestaurantChoice.All[i];
            // The lambda needs its own copy, because a for loop has one variable for all its
            // turns: with i captured, the "?" of each card would ask for help number 4 after the
            // loop.
            int helpNo = i;
            locks[i] = RestaurantCard(board, i, r, picks[i], () => info.ClickedHelp(helpNo), env, out var play);
            // Later cards overwrite earlier ones, so the furthest open restaurant wins. With keys
            // stored for the second but not the third or fourth, the second card's Play is kept.
            // An entry without an OpenKey counts as open, which is what gives newestOpen a value
            // for the line after the loop.
            if (r.OpenKey == null || Prefs.HasKey(r.OpenKey)) newestOpen = play;
        }
        // Enter plays on where the player has got to.
        newestOpen.Default = true;
        // Entry 0 is null, because the restaurant without an OpenKey has no lock, so it is not
        // passed on.
        env.China_lock = locks[1];
        env.Italy_lock = locks[2];
        env.Aus_lock = locks[3];

        // Built last so that it lies over the board and heading when it is opened.
        env.hintPanle = HintPanel(root, env);
        return Finish(root);
    }

    /// <summary>One restaurant card; returns its lock (null for the stand that is always open).</summary>
    static GameObject RestaurantCard(GameObject board, int i, RestaurantChoice r, Action pick, Action help, EnvironmentPanel env, out UiButton play)
    {
        var (x, y) = CardSpots[i];
        string id = r.Code.ToLowerInvariant();
        // The card itself is a button with the same action as its Play button, so a press anywhere
        // on it picks the restaurant.
        var card = Build.Button(id + "Card", board, "ui/panel-small", x, y, CardW, CardH, null, pick);
        card.GetComponent<UiImage>().Color = CardTints[i];
        CardPicture(id, card.GameObject, i);
        Label(id + "Title", card.GameObject, r.Title, 80, 95, 420, 80, 52);
        Label(id + "Dishes", card.GameObject, r.Dishes, 95, 35, 450, 50, 32, FontKind.Body);

        int cleared = ScrambledNumber.Read(StoreKeys.Levels(r.Code));
        int stars = ScrambledNumber.Read(StoreKeys.Stars(r.Code));
        Build.Image(id + "TickIcon", card.GameObject, "ui/tick", -20, -30, 52, 52).RaycastTarget = false;
        Label(id + "Cleared", card.GameObject, $"{cleared}/10", 55, -30, 100, 50, 36);
        Build.Image(id + "StarIcon", card.GameObject, "ui/star-full", 150, -30, 56, 56).RaycastTarget = false;
        Label(id + "Stars", card.GameObject, $"{stars}/10", 225, -30, 100, 50, 36);
        play = Build.Button(id + "Play", card.GameObject, "ui/button-green", 95, -105, 280, 86, "Play", pick);
        SignButton(id + "Info", card.GameObject, "?", 305, 110, 70, Color.White, help);

        // The entry without an OpenKey ends here, with its play button already set. For the others
        // the lock is built without a look at whether the key is stored; showing or hiding it is
        // left to EnvironmentPanel, which receives it.
        if (r.OpenKey == null) return null;
        // Opaque, card-sized and added last, so it hides the whole card. That is why the title and
        // the "?" button are built again on top of it at the same places.
        var lockNode = Build.Image(id + "Lock", card.GameObject, "ui/panel-small", 0, 0, CardW, CardH);
        lockNode.Color = new Color(0.2f, 0.14f, 0.1f, 1f);
        Build.Image(id + "LockIcon", lockNode.GameObject, "ui/lock", -225, 10, 150, 150);
        // Index i - 1 is valid because an entry without an OpenKey has already returned, so the
        // first entry of RestaurantChoice.All must be such a one.
        var previous = RestaurantChoice.All[i - 1];
        Build.Text(id + "LockTitle", lockNode.GameObject, r.Title, 80, 95, 420, 80, 52);
        // Chooses between two looks. When earned, the text has two lines around y -10 and invites
        // a tap; otherwise it moves up to 25 to make room for the buy button.
        bool earned = r.IsOpen;
        var why = Build.Text(id + "LockText", lockNode.GameObject,
            earned ? $"All {previous.Dish} days cleared!\nTap to open" : $"Clear all 10 {previous.Dish} days", 80, earned ? -10 : 25, 460, 130, 34);
        why.Font = FontKind.Body;
        why.Color = Color.White;
        SignButton(id + "LockInfo", lockNode.GameObject, "?", 305, 110, 70, Color.White, help);
        // A restaurant that is already earned gets no buy button, so gold cannot be offered for
        // it.
        if (earned) return lockNode.GameObject;
        var buy = Build.Button(id + "Buy", lockNode.GameObject, "ui/button-green", 95, -85, 330, 100, null, () => env.OfferPurchase(r.OpenKey));
        Build.Text(id + "BuyLabel", buy.GameObject, $"Open for {RestaurantChoice.OpenPrice}", -30, 4, 230, 80, 40);
        Build.Image(id + "BuyGold", buy.GameObject, "shared/coins/gold", 115, 2, 64, 64).RaycastTarget = false;
        return lockNode.GameObject;
    }

    static void CardPicture(string id, GameObject card, int i)
    {
        // A dish is a single picture fitted into a square. Without one, the method goes on to put
        // a customer together from layers.
        if (CardDishes[i] != null)
        {
            var dish = Build.Image(id + "Picture", card, CardDishes[i], -225, 10, 220, 220);
            dish.PreserveAspect = true;
            dish.RaycastTarget = false;
            return;
        }
        // The three layers share one spot and size, so they line up as one figure. The order
        // matters: the body comes first because eyes and face are drawn over it.
        foreach (var layer in new[] { "-body", "-eyes-open", "-face-calm" })
        {
            var part = Build.Image(id + "Picture" + layer, card, "shared/customer/" + CardRegulars[i] + layer, -225, -5, 196, 256);
            part.RaycastTarget = false;
        }
    }

    /// <summary>
    /// The 20 gold is written out in this text, while the buy button takes its price from
    /// RestaurantChoice.OpenPrice. A new price has to be entered here as well.
    /// </summary>
    static GameObject HintPanel(GameObject root, EnvironmentPanel env) =>
        Hint("hintPanle", "hint", root, "How restaurants open",
            "Clear all ten days of a restaurant to open the next.\nIn a hurry? Open it straight away for 20 gold.\nGold comes from perfect serves in a row.",
            env.HintPanleClose);

    /// <summary>A hidden hint over a panel: a shaded board with a title, three lines and an OK that <paramref name="ok"/> answers.</summary>
    public static GameObject Hint(string name, string prefix, GameObject root, string title, string text, Action ok)
    {
        // The root passed in should still be switched off, as EnvPanel's is: this node stays on
        // while it is being built and is hidden just before it is returned. The caller keeps the
        // result and switches it on.
        var hint = Build.Node(name, root);
        Build.Backdrop(prefix + "Shade", hint, null).Color = Shade;
        var board = Board(prefix + "Board", hint, 1000, 620);
        Label(prefix + "Title", board, title, 0, 200, 900, 90, 60);
        Label(prefix + "Text", board, text, 0, 20, 880, 240, 38, FontKind.Body);
        var okButton = Build.Button(prefix + "Ok", board, "ui/button-green", 0, -200, 300, 110, "OK", ok);
        // Both Esc and Enter close the hint, since OK is its one button.
        okButton.Back = okButton.Default = true;
        PopIn(board);
        hint.SetActive(false);
        return hint;
    }

    /// <summary>A red ribbon with a title, across the top of a panel.</summary>
    public static UiText Heading(string name, GameObject parent, string text, float x, float y, float w = 980)
    {
        // Ribbon, text box and font all follow from the width. The default 980 gives a ribbon
        // 215.6 high, a text box of 705.6 by 127.4 and a font of 66.64. The text is returned, and
        // its parent is the ribbon, which LevelPanel uses to place a glint.
        var banner = Build.Image(name + "Banner", parent, "ui/banner", x, y, w, w * 0.22f);
        var t = Build.Text(name, banner.GameObject, text, 0, 12, w * 0.72f, w * 0.13f, w * 0.068f);
        t.Color = Color.White;
        return t;
    }

    // ---- the level panel ----

    /// <summary>Level buttons, five by two: centres.</summary>
    static readonly float[] LevelXs = { -480, -240, 0, 240, 480 };
    /// <summary>
    /// Button i takes column i % 5 and row i / 5. For i = 7, which is level 8, that is x 0 and y
    /// -150.
    /// </summary>
    static readonly float[] LevelYs = { 110, -150 };
    const float LevelSize = 190;

    /// <summary>The level panel of the menu scene, hidden until a restaurant is chosen.</summary>
    public static GameObject LevelPanel(GameObject parent, MenuManager menu)
    {
        // Does without Root and Finish because it is part of the menu's own tree: it is returned
        // switched off.
        var root = Build.Node("levelPanel", parent);
        root.SetActive(false);
        Build.Backdrop("levelShade", root, null).Color = Shade;
        var panel = root.AddComponent<LevelPanel>();
        var board = Board("levelBoard", root, 1400, 880, 0, -50);
        // The title is just a starting text; the panel keeps the label so that it can carry the
        // chosen restaurant's name.
        panel.heading = Heading("levelHeading", root, "Hot Dog Stand", 0, 405, 900);
        Glint<level_shineeffect>(panel.heading.GameObject.Parent, 330, 40, 110, level_shineeffect.ShineSeconds);
        var stagger = root.AddComponent<LevelAnimation>();
        panel.totalCoinsText = Counter("levelCoinsText", board, false, -470, 300, 0.9f);
        panel.totalGoldText = Counter("levelGoldText", board, true, -160, 300, 0.9f);
        SignButton("levelClose", board, "×", 600, 300, 100, Red, menu.LevelPanelCross).Back = true;

        for (int i = 0; i < 10; i++)
        {
            // Levels count from 1, array places from 0. The name "level" + n is also what the
            // lookup after the loop searches for.
            int n = i + 1;
            var button = Build.Button("level" + n, board, "ui/button-round", LevelXs[i % 5], LevelYs[i / 5], LevelSize, LevelSize);
            button.GetComponent<UiImage>().Color = Orange;
            var number = Build.Text("level" + n + "Number", button.GameObject, n.ToString(), 0, 8, LevelSize, LevelSize * 0.6f, 92);
            number.Color = Color.White;
            var level = button.GameObject.AddComponent<OpenLevel>();
            level.myLevel = n;
            level.button = button;
            // Added afterwards instead of being passed to Build.Button, because OpenLevel sits on
            // the button and so cannot exist before it.
            button.OnClick.Add(level.SelectLevel);
            var pop = button.GameObject.AddComponent<TweenScale>();
            pop.From = new Vector3(0.4f, 0.4f, 1f);
            pop.To = Vector3.One;
            pop.Duration = 0.25f;
            // Left off so that the ten buttons do not all pop at once; LevelAnimation gets the
            // buttons below to stagger them.
            pop.Enabled = false;
            Build.Image("level" + n + "NoStar", button.GameObject, "ui/star-empty", 0, 108, 74, 74).RaycastTarget = false;
            // Lies exactly over the empty star, so switching this one node on or off changes the
            // star from empty to full.
            level.myStar = Build.Image("level" + n + "Star", button.GameObject, "ui/star-full", 0, 108, 74, 74).GameObject;
            level.myStar.GetComponent<UiImage>().RaycastTarget = false;
            level.myTick = Build.Image("level" + n + "Tick", button.GameObject, "ui/tick", 66, -62, 76, 76).GameObject;
            level.myTick.GetComponent<UiImage>().RaycastTarget = false;
            // See-through at 78% and deaf to presses, so a press on a locked level still reaches
            // the button and OpenLevel. Being added last, it darkens the number and tick beneath
            // it.
            var lockNode = Build.Image("level" + n + "Lock", button.GameObject, "ui/button-round", 0, 0, LevelSize, LevelSize);
            lockNode.Color = new Color(0.18f, 0.12f, 0.08f, 0.78f);
            lockNode.RaycastTarget = false;
            Build.Image("level" + n + "LockIcon", lockNode.GameObject, "ui/lock", 0, 4, 104, 104).RaycastTarget = false;
            level.myLock = lockNode.GameObject;
        }
        // Finds the buttons by the names given in the loop, so a changed prefix there has to be
        // changed here too.
        GameObject Level(int n) => board.Find("level" + n);
        (stagger.level1, stagger.level2, stagger.level3, stagger.level4, stagger.level5) = (Level(1), Level(2), Level(3), Level(4), Level(5));
        (stagger.level6, stagger.level7, stagger.level8, stagger.level9, stagger.level10) = (Level(6), Level(7), Level(8), Level(9), Level(10));
        Label("levelHint", board, "Reach a day's target to open the next day.\nEarn 1.5 × the target for its star.", 0, -300, 1200, 100, 34, FontKind.Body);
        return root;
    }
}
