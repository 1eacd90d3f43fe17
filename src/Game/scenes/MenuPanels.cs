/*
 * Registers panel factories by name with Resources and supplies the pieces that the menu's screens
 * are put together from. A factory asks Root for a switched-off tree with a shade, adds a board,
 * adds a behaviour whose methods the buttons call, and passes the tree to Finish. Registration
 * builds nothing; a tree comes into being when its factory runs. The shared pieces are also used
 * by MenuScene and by the rest of this partial class, so a changed size or default shows on those
 * screens too. The class keeps constants and colours but no changing state.
 */
using System.Numerics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The menu's panel resources and the pieces they share (shade, board, balance counters, round buttons).
/// Each factory builds its tree switched off, links the behaviours, then switches it on, so no behaviour
/// starts with its references still empty.
/// </summary>
public static partial class MenuPanels
{
    /// <summary>
    /// These names do two jobs: they are the key a panel is registered under and the name of the
    /// root node its factory builds. Both uses go through the constant, so the odd spellings do no
    /// harm as long as the constants are used in place of typed-out strings.
    /// </summary>
    public const string EnvPanelName = "EnvPanel";
    public const string ExitPanelName = "ExitPanel";
    public const string PopupPanelName = "PopupPanel";
    public const string InsufficinetCoinName = "InsufficinetCoin";
    public const string InsufficinetGoldName = "InsufficinetGold";
    public const string AlreadyName = "Already";
    public const string AlreadyRadiolName = "AlreadyRadiol";
    public const string AlreadybellName = "Alreadybell";
    public const string AlreadyWhistleName = "AlreadyWhistle";

    public static readonly Color Ink = Color.Hex("#4a2a14");
    public static readonly Color Cream = Color.Hex("#fff3d6");
    /// <summary>
    /// Black-brown at 60% opacity, so the screen behind a panel stays visible but dimmed. The
    /// backdrops that use it have no picture, which leaves this colour as their whole look.
    /// </summary>
    public static readonly Color Shade = new(0.08f, 0.04f, 0.02f, 0.6f);

    /// <summary>
    /// Hands over factories, not finished panels, so this has to run before a panel is asked for by
    /// one of these names. A new panel needs its constant, its factory and a line here.
    /// </summary>
    public static void RegisterAll()
    {
        Resources.RegisterPanel(EnvPanelName, EnvPanel);
        Resources.RegisterPanel(ExitPanelName, ExitPanel);
        Resources.RegisterPanel(SettingsPanelName, SettingsPanel);
        Resources.RegisterPanel(PopupPanelName, PopupPanel);
        // The lambda binds the arguments so that one factory can serve two panels. The same
        // constant goes in as key and as name, which keeps the root's name equal to the key.
        Resources.RegisterPanel(InsufficinetCoinName, () => Insufficient(InsufficinetCoinName, "Not enough coins!", "shared/coins/coin"));
        Resources.RegisterPanel(InsufficinetGoldName, () => Insufficient(InsufficinetGoldName, "Not enough gold!", "shared/coins/gold"));
        Resources.RegisterPanel(AlreadyName, () => Notice(AlreadyName, "You already own this."));
        Resources.RegisterPanel(AlreadyRadiolName, () => Notice(AlreadyRadiolName, "You already own the radio."));
        Resources.RegisterPanel(AlreadybellName, () => Notice(AlreadybellName, "You already own the bell."));
        Resources.RegisterPanel(AlreadyWhistleName, () => Notice(AlreadyWhistleName, "You already own the whistle."));
    }

    // ---- small panels ----

    static GameObject ExitPanel()
    {
        var root = Root(ExitPanelName);
        var board = Board("exitBoard", root, 900, 560);
        Label("exitTitle", board, "Leave Sizzle Street?", 0, 120, 800, 110, 68);
        Label("exitText", board, "Your coins and days are saved.", 0, 20, 800, 70, 40, FontKind.Body);
        // Added before the buttons because they take its methods as their press actions. The root
        // is still off, so the behaviour has not started yet.
        var exit = root.AddComponent<ExitPanel>();
        Build.Button("exitYes", board, "ui/button-red", -190, -150, 320, 120, "Quit", exit.EXIT);
        var stay = Build.Button("exitNo", board, "ui/button-green", 190, -150, 320, 120, "Stay", exit.Not_Exit);
        // Enter is as safe as Esc here: it stays.
        stay.Back = stay.Default = true;
        return Finish(root);
    }

    static GameObject PopupPanel()
    {
        var root = Root(PopupPanelName);
        // Board picks the large panel picture from a width of 1000 upwards, so this board gets it
        // while the 900-wide ones get the small one.
        var board = Board("popupBoard", root, 1000, 600);
        var popup = root.AddComponent<PopupPanel>();
        popup.popupText = Label("popupText", board, "", 0, 60, 860, 300, 52, FontKind.Body);
        // This button reaches from x -150 to 150 and Yes from -350 to -30 at the same height, so
        // they overlap. The single OK and the Yes/No pair are therefore alternatives, and
        // PopupPanel is given both to switch between.
        var cross = Build.Button("popupCross", board, "ui/button-green", 0, -190, 300, 120, "OK", popup.Cross);
        cross.Back = true;
        popup.crossButton = cross.GameObject;
        // An empty node that groups the two buttons, so the pair can be shown or hidden with one
        // switch.
        popup.yesNoContainer = Build.Node("popupYesNo", board);
        // Yes, No and OK all start out wired to Cross; what else an answer does has to be attached
        // by whoever shows the popup.
        popup.popupYes = Build.Button("popupYes", popup.yesNoContainer, "ui/button-green", -190, -190, 320, 120, "Yes", popup.Cross);
        popup.popupNo = Build.Button("popupNo", popup.yesNoContainer, "ui/button-red", 190, -190, 320, 120, "No", popup.Cross);
        popup.popupNo.Back = true;
        // The popup keeps the tween that PopIn returns, so it has a handle on its own opening
        // animation.
        popup.myScale = PopIn(board);
        return Finish(root);
    }

    public static GameObject Insufficient(string name, string message, string icon)
    {
        // The name prefixes the nodes below as well, so the coin and gold versions have no node
        // names in common.
        var root = Root(name);
        var board = Board(name + "Board", root, 900, 560);
        var popup = root.AddComponent<InsuffcintCoin>();
        Build.Image(name + "Icon", board, icon, 0, 150, 130, 130);
        Label(name + "Text", board, message, 0, 20, 800, 100, 64);
        Build.Button(name + "Gold", board, "ui/button-green", -190, -160, 340, 120, "Get gold", popup.Gold);
        Build.Button(name + "Close", board, "ui/button-red", 190, -160, 320, 120, "Close", popup.Close).Back = true;
        return Finish(root);
    }

    static GameObject Notice(string name, string message)
    {
        var root = Root(name);
        var board = Board(name + "Board", root, 900, 500);
        Label(name + "Text", board, message, 0, 60, 800, 180, 56);
        // There is no behaviour on this panel: the closure holds the root made by this very call
        // and destroys it. A later notice therefore needs a newly built tree.
        Build.Button(name + "Ok", board, "ui/button-green", 0, -140, 300, 120, "OK", () => GameObject.Destroy(root)).Back = true;
        PopIn(board);
        return Finish(root);
    }

    // ---- shared pieces ----

    /// <summary>A panel's root, switched off while it is being built, with a shade that takes every press behind it.</summary>
    public static GameObject Root(string name)
    {
        var root = Build.Node(name);
        // Switched off before anything is added, because a behaviour added to an active node could
        // start before its references are set.
        root.SetActive(false);
        // Added first, so that the board and whatever else the factory adds later lies over it.
        var shade = Build.Backdrop(name + "Shade", root, null);
        shade.Color = Shade;
        return root;
    }

    public static GameObject Finish(GameObject root)
    {
        // Must be the last step of a factory: behaviours start from here on, so their references
        // have to be assigned by now.
        root.SetActive(true);
        return root;
    }

    /// <summary>The wooden board a panel's content sits on.</summary>
    public static GameObject Board(string name, GameObject parent, float w, float h, float x = 0, float y = 0) =>
        Build.Image(name, parent, w >= 1000 ? "ui/panel" : "ui/panel-small", x, y, w, h).GameObject;

    public static UiText Label(string name, GameObject parent, string text, float x, float y, float w, float h, float size, FontKind font = FontKind.Display)
    {
        // Dark ink without an outline, for reading on the light board. Text that sits on a
        // coloured button, ribbon or lock is made with Build.Text directly and keeps the outline
        // it gets there.
        var t = Build.Text(name, parent, text, x, y, w, h, size);
        t.Color = Ink;
        t.Font = font;
        t.Outline = 0;
        return t;
    }

    /// <summary>A balance counter (coins or gold) with its number right of the icon.</summary>
    public static UiText Counter(string name, GameObject parent, bool gold, float x, float y, float scale = 1f)
    {
        // Scale applies to the size, the inner offset and the font, but not to the position. At
        // 0.9 the frame is 288 by 90 and the number's font 50.4.
        var frame = Build.Image(name + "Frame", parent, gold ? "ui/counter-gold" : "ui/counter-coins", x, y, 320 * scale, 100 * scale);
        var text = Build.Text(name, frame.GameObject, "0", 45 * scale, 2, 200 * scale, 80 * scale, 56 * scale);
        text.Color = Color.White;
        // The box is 200 wide at scale 1, so a long balance shrinks instead of running out of the
        // frame.
        text.ShrinkToFit = true;
        return text;
    }

    /// <summary>A round button with a white icon or a short sign on it.</summary>
    public static UiButton RoundButton(string name, GameObject parent, string icon, float x, float y, float size, Color tint, params Action[] onClick)
    {
        var button = Build.Button(name, parent, "ui/button-round", x, y, size, size, null, onClick);
        button.GetComponent<UiImage>().Color = tint;
        // A null icon leaves the disc bare for the caller to fill. The icon takes 62% of the disc,
        // 93 of 150, and ignores presses so that they land on the button under it.
        if (icon != null) Build.Image(name + "Icon", button.GameObject, icon, 0, 4, size * 0.62f, size * 0.62f).RaycastTarget = false;
        return button;
    }

    public static UiButton SignButton(string name, GameObject parent, string sign, float x, float y, float size, Color tint, params Action[] onClick)
    {
        // With no icon passed, the sign becomes the button's first child. MenuScene fetches the
        // language button's text that way, so nothing may be added ahead of it.
        var button = RoundButton(name, parent, null, x, y, size, tint, onClick);
        Build.Text(name + "Sign", button.GameObject, sign, 0, 6, size, size, size * 0.62f).Color = Color.White;
        return button;
    }

    /// <summary>A board that pops in from a smaller size each time its panel is shown.</summary>
    public static TweenScale PopIn(GameObject board)
    {
        // Grows from 60% to full size in 0.22 seconds; z stays 1 because the panel is flat.
        var tween = board.AddComponent<TweenScale>();
        tween.From = new Vector3(0.6f, 0.6f, 1f);
        tween.To = Vector3.One;
        tween.Duration = 0.22f;
        return tween;
    }

    /// <summary>A glint that flashes on a button or a banner now and then, as its shine behaviour times it.</summary>
    public static T Glint<T>(GameObject on, float x, float y, float size, float flashSeconds) where T : Behaviour, new()
    {
        // Named after its host, so the name stays unique as long as a host carries one glint.
        var glint = Build.Image(on.Name + "Shine", on, "shared/fx/sparkle", x, y, size, size);
        glint.RaycastTarget = false;
        var flash = glint.GameObject.AddComponent<TweenScale>();
        flash.From = new Vector3(0f, 0f, 1f);
        flash.To = Vector3.One;
        // PingPong runs there and back, so one leg gets half the time: a flash of 0.6 seconds
        // grows for 0.3 and shrinks for 0.3.
        flash.Duration = flashSeconds / 2f;
        flash.Style = TweenStyle.PingPong;
        // The timing behaviour goes on the same object as the tween, and is added after it so that
        // the tween is already there.
        return glint.GameObject.AddComponent<T>();
    }

    public static readonly Color Orange = Color.Hex("#f6a13a");
    public static readonly Color Red = Color.Hex("#e8503e");
    public static readonly Color Green = Color.Hex("#5bbf4a");
    public static readonly Color Blue = Color.Hex("#3f8fd8");
    public static readonly Color Purple = Color.Hex("#8a56c8");
}
