/*
 * Assembles the main menu's scene in one pass. The canvas is switched off first, then MenuManager
 * is added and given its counters, buttons, panels and loading screens as they are built, and the
 * canvas is switched on as the last step, when the references are in place. The order of the
 * children decides what covers what, so panels come after the buttons, and the fade and the
 * restore offer after the panels. Managers that are not part of the picture get nodes of their own
 * outside the canvas.
 */
using System.Numerics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>The main menu: where the game starts, and where the way back from a day ends.</summary>
public static class MenuScene
{
    public const string Name = "MenuScene";

    // Layout (canvas pixels, origin at the centre, y up).
    static readonly Vector2 CoinsAt = new(-770, 470), GoldAt = new(-430, 470);
    static readonly Vector2 LanguageAt = new(420, 470), SettingsAt = new(570, 470), SoundAt = new(720, 470), ExitAt = new(870, 470);
    static readonly Vector2 TitleAt = new(0, 330);
    static readonly Vector2 SaveProblemAt = new(195, 485);
    static readonly Vector2 PlayAt = new(0, -15);
    const float RoundRowY = -250, RoundSize = 150;
    static readonly float[] RoundXs = { -360, -120, 120, 360 };
    const float LinkRowY = -430;
    static readonly float[] LinkXs = { -420, 0, 420 };

    static readonly Vector2 CharacterAt = new(-690, -150);
    const float CharacterHeight = 420;

    /// <summary>
    /// Within this class the name Build means this method, which is why the engine helper is
    /// written as Game.Build throughout.
    /// </summary>
    public static void Build()
    {
        var canvas = Game.Build.Canvas("menu");
        // Holds back the behaviours added below until the end of the method; MenuManager in
        // particular is added first and filled in bit by bit.
        canvas.SetActive(false);
        var menu = canvas.AddComponent<MenuManager>();
        canvas.AddComponent<ForExit>();

        Game.Build.Backdrop("menuBg", canvas, "ui/menu-bg");
        menu.totalCoinsText = MenuPanels.Counter("menuCoinsText", canvas, false, CoinsAt.X, CoinsAt.Y);
        menu.totalGoldText = MenuPanels.Counter("menuGoldText", canvas, true, GoldAt.X, GoldAt.Y);
        menu.menuSoundButton = SoundSwitch(canvas, SoundAt);
        // SignButton would set the font to 62% of 120, about 74, too large for five characters.
        // The text is the button's first child, so it is fetched from there and set to 34.
        MenuPanels.SignButton("languageButton", canvas, "中/EN", LanguageAt.X, LanguageAt.Y, 120, MenuPanels.Orange, GameSettings.SwitchLanguage)
            .GameObject.Children.First().GetComponent<UiText>().FontSize = 34;
        MenuPanels.RoundButton("settingsButton", canvas, "ui/icon-gear", SettingsAt.X, SettingsAt.Y, 120, Color.White, menu.Settings);
        MenuPanels.SignButton("exitButton", canvas, "×", ExitAt.X, ExitAt.Y, 120, MenuPanels.Red, menu.Exitpanel);

        var title = MenuPanels.Heading("titleText", canvas, "Sizzle Street", TitleAt.X, TitleAt.Y, 1150);
        // Replaces the 78.2 that Heading works out from the width of 1150.
        title.FontSize = 118;
        var tagline = Game.Build.Text("tagline", canvas, "Four kitchens. One busy street.", TitleAt.X, TitleAt.Y - 175, 1100, 70, 46);
        tagline.Font = FontKind.Body;
        tagline.GameObject.AddComponent<AutoTypeHeading>().myText = tagline;

        // The label is null because the caption on the next line needs its own size. Enter presses
        // this button, as it is the menu's default.
        var play = Game.Build.Button("playButton", canvas, "ui/button-green", PlayAt.X, PlayAt.Y, 560, 190, null, menu.USLevel);
        Game.Build.Text("playButtonLabel", play.GameObject, "PLAY", 0, 10, 500, 150, 104);
        play.Default = true;
        var pulse = play.GameObject.AddComponent<TweenScale>();
        pulse.From = Vector3.One;
        pulse.To = new Vector3(1.05f, 1.05f, 1f);
        pulse.Duration = 0.8f;
        pulse.Style = TweenStyle.PingPong;
        MenuPanels.Glint<ShineEffect>(play.GameObject, 230, 60, 120, ShineEffect.ShineSeconds);

        RoundWithCaption("upgradeButton", canvas, "ui/icon-upgrade", "Upgrades", RoundXs[0], Color.White, menu.Upgrades);
        var trophy = RoundWithCaption("achievementsButton", canvas, "ui/icon-trophy", "Trophies", RoundXs[1], Color.White, menu.loader2f);
        menu.achievment = Wobble(trophy.GameObject);
        // Kept by the menu straight away, but it has to be raised above the later panels further
        // down.
        menu.popupPanel2 = HelpPopup(canvas);
        // Has no action yet: HelpPanel adds it once the panel it opens exists.
        var help = RoundWithCaption("helpButton", canvas, null, "How to play", RoundXs[2], Color.White);
        Game.Build.Text("helpButtonSign", help.GameObject, "?", 0, 6, RoundSize, RoundSize, 96).Color = Color.White;
        RoundWithCaption("recordsButton", canvas, "ui/icon-stats", "Records", RoundXs[3], Color.White, menu.Records);
        var eyes = MenuPanels.Character(canvas, CharacterAt.X, CharacterAt.Y, CharacterHeight);

        menu.customerServiceButton = Link("customerServiceButton", canvas, "Customer service", LinkXs[0], menu.LianXiKeFu);
        menu.moreGamesButton = Link("moreGamesButton", canvas, "More games", LinkXs[1], menu.GengDuoJinCai);
        menu.privacyButton = Link("privacyButton", canvas, "Privacy", LinkXs[2], menu.YinSiXieYi);

        // Asked once, and the answer is used twice: with a backup to offer, the plain notice is
        // left out and the offer is added at the end; null means the reverse.
        var offered = RestoreOffer.Due();
        StoreNotice(canvas, offered);
        menu.levelPanel = MenuPanels.LevelPanel(canvas, menu);
        MenuPanels.HelpPanel(canvas, help, eyes);
        // The level and help panels were added after this popup and would cover it, so it is moved
        // to the end of the canvas's children.
        menu.popupPanel2.gameObject.SetAsLastSibling();
        SaveProblemNotice.Add(canvas, SaveProblemAt.X, SaveProblemAt.Y);

        var fade = Game.Build.Backdrop("fadePanel", canvas, "ui/fade");
        // The fade covers the whole screen, so it must not take presses. It starts hidden, and the
        // menu gets both the object to show it and the image to tint.
        fade.RaycastTarget = false;
        fade.GameObject.SetActive(false);
        menu.fadePanel = fade.GameObject;
        menu.fadePanelImage = fade;

        // Canvases of their own, not children of the menu's canvas, and left switched off.
        menu.loader = MenuPanels.BuildLoader();
        menu.loader2 = MenuPanels.BuildLoader2();
        Game.Build.Node("levelManager").AddComponent<LevelManager>().targetScore = LevelTargets.All();
        // Run-long objects: the one made by a later menu removes itself.
        Game.Build.Node("videoAds").AddComponent<VideoAds>();
        Game.Build.Node("inAppManager").AddComponent<InAppManager>();

        var holder = Game.Build.Node("allScence");
        // The same off, fill, on pattern as the canvas: AllScence must have its loader before it
        // starts.
        holder.SetActive(false);
        holder.AddComponent<AllScence>().loader = menu.loader;
        holder.SetActive(true);

        // Comes last of the canvas's children so that the offer lies over everything built above.
        if (offered != null) RestoreOffer.Add(canvas, offered);
        // The menu's behaviours start here, so new references have to be assigned before this
        // line.
        canvas.SetActive(true);
    }

    static SoundManager SoundSwitch(GameObject canvas, Vector2 at)
    {
        var node = Game.Build.Node("soundButton", canvas, at.X, at.Y);
        // Added before the two buttons, which need its methods. They share one spot, and
        // SoundManager holds both so that it can show the one that fits the current state.
        var sound = node.AddComponent<SoundManager>();
        sound.SoundON = MenuPanels.RoundButton("soundOn", node, "ui/icon-sound-on", 0, 0, 120, Color.White, sound.OnSoundONClick).GameObject;
        sound.SoundOFF = MenuPanels.RoundButton("soundOff", node, "ui/icon-sound-off", 0, 0, 120, Color.Hex("#9a8f86"), sound.OnSoundOFFClick).GameObject;
        return sound;
    }

    static UiButton RoundWithCaption(string name, GameObject canvas, string icon, string caption, float x, Color tint, params Action[] onClick)
    {
        var button = MenuPanels.RoundButton(name, canvas, icon, x, RoundRowY, RoundSize, tint, onClick);
        // Placed 99 below the centre, which is 24 under the rim of a 150 disc. As a child of the
        // button it moves along when the button rocks or pulses.
        Game.Build.Text(name + "Caption", button.GameObject, caption, 0, -RoundSize * 0.66f, 260, 50, 36);
        return button;
    }

    static UiButton Link(string name, GameObject canvas, string label, float x, Action onClick)
    {
        var button = Game.Build.Button(name, canvas, "ui/button", x, LinkRowY, 380, 100, null, onClick);
        Game.Build.Text(name + "Label", button.GameObject, label, 0, 4, 350, 80, 40);
        return button;
    }

    /// <summary>The achievements button rocks while a reached achievement waits to be claimed.</summary>
    static TweenScale Wobble(GameObject button) => Game.Build.Pulse(button, 1.14f, 0.35f);

    static PopupPanel2 HelpPopup(GameObject canvas)
    {
        // Returned switched off; the menu holds it and decides when to show it.
        var root = Game.Build.Node("popupPanel2", canvas);
        root.SetActive(false);
        Game.Build.Backdrop("popupPanel2Shade", root, null).Color = MenuPanels.Shade;
        var board = MenuPanels.Board("popupPanel2Board", root, 1200, 800);
        var popup = root.AddComponent<PopupPanel2>();
        popup.popupText = MenuPanels.Label("popupPanel2Text1", board, "", 0, 270, 1000, 90, 64);
        popup.popupText2 = MenuPanels.Label("popupPanel2Text2", board, "", 0, 150, 1050, 70, 40, FontKind.Body);
        popup.popupText3 = MenuPanels.Label("popupPanel2Text3", board, "", 0, 70, 1050, 70, 40, FontKind.Body);
        popup.popupText4 = MenuPanels.Label("popupPanel2Text4", board, "", 0, -10, 1050, 70, 40, FontKind.Body);
        popup.popupText5 = MenuPanels.Label("popupPanel2Text5", board, "", 0, -90, 1050, 70, 40, FontKind.Body);
        // OK overlaps the Yes and No buttons, as in PopupPanel, so the popup is given both sets to
        // show one or the other.
        var cross = Game.Build.Button("popupPanel2Cross", board, "ui/button-green", 0, -270, 300, 120, "OK", popup.Cross);
        cross.Back = true;
        popup.crossButton = cross.GameObject;
        popup.yesNoContainer = Game.Build.Node("popupPanel2YesNo", board);
        popup.popupYes = Game.Build.Button("popupPanel2Yes", popup.yesNoContainer, "ui/button-green", -190, -270, 320, 120, "Yes", popup.Cross);
        popup.popupNo = Game.Build.Button("popupPanel2No", popup.yesNoContainer, "ui/button-red", 190, -270, 320, 120, "No", popup.Cross);
        popup.popupNo.Back = true;
        popup.myScale = MenuPanels.PopIn(board);
        return popup;
    }

    /// <summary>
    /// When the saved game could not be read: says for a few seconds that a fresh one was started, unless a
    /// backup can be offered instead (null when none).
    /// </summary>
    static void StoreNotice(GameObject canvas, StoreBackup offered)
    {
        if (offered != null) return;
        var notice = Game.Build.Image("storeNotice", canvas, "ui/speech", 0, 140, 1300, 200);
        // Hidden before Forheading is added, so that behaviour does not run for a notice nobody
        // sees.
        notice.GameObject.SetActive(false);
        var text = Game.Build.Text("storeNoticeText", notice.GameObject, "Your saved game could not be read, so a fresh one was started.\nThe old file was kept beside it.", 0, 10, 1200, 150, 38);
        text.Font = FontKind.Body;
        text.Color = MenuPanels.Ink;
        notice.GameObject.AddComponent<Forheading>();
        // Needs a store whose old file was moved aside and an offer not yet answered. With no
        // store at all the left side is null and the notice stays hidden.
        if (Core.Store?.MovedAsideTo != null && !RestoreOffer.answered) notice.GameObject.SetActive(true);
    }
}
