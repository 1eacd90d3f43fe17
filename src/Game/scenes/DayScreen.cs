/*
 * Assembles the object tree of the day screen and returns the UIManager that runs it. Build makes
 * the root and the manager first, then passes both through a series of Add methods, which create
 * the pieces, store them in the manager's fields and bind buttons to its methods. Positions and
 * sizes come largely from DayScreenLayout and are relative to the parent's centre. Pieces are
 * added back to front, so the order of calls and of siblings matters. Much of the tree starts
 * hidden or empty and waits for the manager to show or fill it.
 */
using System.Numerics;
using SizzleStreet.Engine;
using static SizzleStreet.Game.DayScreenLayout;

namespace SizzleStreet.Game;

/// <summary>
/// The day screen canvas of a restaurant scene: coins and gold, the target banner, the goal banner, the notices,
/// the screen's tutorial panel and the result panel, all linked into the <see cref="UIManager"/> on its root.
/// It is built switched off; the scene switches it on once its own links are in place.
/// </summary>
public static class DayScreen
{
    static readonly Color Cream = Color.Hex("#fff4d6");
    static readonly Color Ink = Color.Hex("#3a2414");
    static readonly Color Gold = Color.Hex("#ffd23f");
    // Top right, clear of the counters and the clock.
    static readonly Vector2 SaveProblemAt = new(555f, 485f);

    /// <summary>
    /// The helper class is written Game.Build throughout, because inside this class the plain name
    /// Build means this method.
    /// </summary>
    public static UIManager Build()
    {
        var root = Game.Build.Canvas("dayScreen");
        // Switched off before any component is added, so the screen does not go live while the
        // manager's fields are still being filled.
        root.SetActive(false);
        // Has to exist before the Add methods run: they write into its fields and pass its methods
        // as click actions.
        var ui = root.AddComponent<UIManager>();
        root.AddComponent<DayStats>();
        ui.radio_audio = RadioMusic(root);

        AddHeadsUp(root, ui);
        AddThiefPanel(root);
        AddTargetBanner(root, ui);
        AddGoalBanner(root, ui);
        AddNotices(root, ui);
        ui.tutorialPanelCanvas = ScreenTutorialPanel(root);
        AddResultPanel(root, ui);
        AddPausePanel(root, ui);
        SaveProblemNotice.Add(root, SaveProblemAt.X, SaveProblemAt.Y);
        // Added after the result, pause and notice objects, so that the fade covers them too.
        AddFade(root, ui);
        ui.loader = MenuPanels.BuildLoader();
        return ui;
    }

    /// <summary>
    /// Sets up the looping clip without starting it; the manager receives the source and controls
    /// playback.
    /// </summary>
    static SoundSource RadioMusic(GameObject root)
    {
        var source = Game.Build.Node("radioMusic", root).AddComponent<SoundSource>();
        source.Clip = SoundBank.radio_audio;
        source.Loop = true;
        return source;
    }

    /// <summary>
    /// Taps are off unless asked for, so an icon or banner does not swallow a press meant for the
    /// button or counter beneath it. The result and pause boards ask for them.
    /// </summary>
    static UiImage Picture(string name, GameObject parent, string art, Vector2 at, Vector2 size, bool takesTaps = false)
    {
        var image = Game.Build.Image(name, parent, art, at.X, at.Y, size.X, size.Y);
        image.RaycastTarget = takesTaps;
        return image;
    }

    /// <summary>A tinted cover over the whole window that takes every press.</summary>
    static UiImage Shade(string name, GameObject parent) => Game.Build.Backdrop(name, parent, "ui/fade");

    /// <summary>
    /// Sets the colour but leaves the font and outline as the component has them. Callers that
    /// write in Ink on a light surface set the outline to 0 themselves.
    /// </summary>
    static UiText Words(string name, GameObject parent, string text, Vector2 at, Vector2 box, float size, Color color, TextAlign align = TextAlign.Center)
    {
        var t = Game.Build.Text(name, parent, text, at.X, at.Y, box.X, box.Y, size, align);
        t.Color = color;
        return t;
    }

    /// <summary>
    /// Counters, buttons, day progress and closing banner all hang under uiPanel, so switching that
    /// one object off hides the lot.
    /// </summary>
    static void AddHeadsUp(GameObject root, UIManager ui)
    {
        var panel = Game.Build.Node("uiPanel", root);
        ui.uiPanel = panel;

        var coins = Picture("coinsCounter", panel, "ui/counter-coins", CoinsCounter, CounterSize);
        ui.coinsText = Words("coinsText", coins.GameObject, "0", CounterText, new Vector2(200f, 70f), 30f, Cream);
        // The count-up ends at this scale, so the text rests at it too.
        ui.coinsText.GameObject.LocalScale = new Vector3(1.76f, 1.6f, 1f);
        // Divides the box by the scale, so that on screen it is 200 by 70 again, like the gold
        // text's box. The font size works the same way: 30 * 1.6 gives the height of the gold
        // text's 48.
        ui.coinsText.Size = new Vector2(200f / 1.76f, 70f / 1.6f);
        ui.coinsText.ShrinkToFit = true;

        var gold = Picture("goldCounter", panel, "ui/counter-gold", GoldCounter, CounterSize);
        ui.goldText = Words("goldText", gold.GameObject, "0", CounterText, new Vector2(200f, 70f), 48f, Cream);
        ui.goldText.ShrinkToFit = true;

        RoundButton(panel, "pauseButton", "ui/icon-pause", PauseButton, HeadsUpButtonSize, ui.PausePanel);
        var whistleOffer = RoundButton(panel, "whistleOfferButton", "shared/helpers/whistle", WhistleOfferButton, HeadsUpButtonSize, ui.Whistle);
        Pulse(whistleOffer.GameObject);
        // Pulse leaves its tween disabled. This one is enabled straight away, so the offer pulses
        // whenever it is visible, whereas the upgrade and achievements buttons wait for theirs to
        // be switched on.
        whistleOffer.GetComponent<Tweener>().Enabled = true;
        ui.whistleOffer_bttn = whistleOffer.GameObject;

        // A child of the coins counter, 110 left of its centre, so the burst moves and hides with
        // the counter.
        var burst = Game.Build.Node("coinCollect", coins.GameObject, -110f, 0f).AddComponent<ParticleEffect>();
        burst.Sprite = Resources.Sprite("shared/fx/coin-burst");
        burst.Burst = 12;
        burst.Duration = 0.1f;
        burst.LifeMin = 0.3f;
        burst.LifeMax = 0.6f;
        burst.SpeedMin = 150f;
        burst.SpeedMax = 420f;
        burst.StartSize = 34f;
        burst.EndSize = 10f;
        ui.coincollect = burst;
        AddDayProgress(panel);
        AddClosingBanner(panel, ui);
    }

    // Over the counter's front, below the coin piles and above the kitchen, so it hides nothing still to do.
    static void AddClosingBanner(GameObject panel, UIManager ui)
    {
        var banner = Picture("closingBanner", panel, "ui/banner", ClosingBanner, ClosingBannerSize);
        Words("closingTitle", banner.GameObject, "打烊了!", new Vector2(0f, 36f), new Vector2(600f, 80f), 66f, Cream);
        var line = Words("closingLine", banner.GameObject, "送走最后的顾客, 今天就结束了", new Vector2(0f, -26f), new Vector2(620f, 44f), 30f, Cream);
        line.Font = FontKind.Body;
        line.ShrinkToFit = true;
        Game.Build.Pulse(banner.GameObject, 1.03f, 0.8f);
        // Starts hidden; the manager holds the object so that it can bring the banner up at
        // closing time.
        banner.GameObject.SetActive(false);
        ui.closingBanner = banner.GameObject;
    }

    // Top right, across from the coins: the day's number and its coins against the target, up to the expert star.
    static void AddDayProgress(GameObject panel)
    {
        var pill = Picture("dayProgress", panel, "ui/counter-plain", ProgressCounter, ProgressCounterSize);
        var progress = pill.GameObject.AddComponent<DayProgress>();
        progress.dayText = Words("dayText", pill.GameObject, "", ProgressDayText, new Vector2(150f, 60f), 40f, Cream);
        progress.progressText = Words("progressText", pill.GameObject, "", ProgressNumbers, new Vector2(260f, 46f), 38f, Cream);
        var frame = Picture("progressBar", pill.GameObject, "ui/fade", ProgressBar, ProgressBarSize);
        frame.Color = Color.Hex("#1c110c");
        // Six pixels smaller than the bar each way, which leaves a dark rim of three around the
        // fill.
        progress.progressFill = Picture("progressFill", frame.GameObject, "ui/bar-fill", Vector2.Zero, ProgressBarSize - new Vector2(6f, 6f));
        progress.progressFill.FillAmount = 0f;
        // The target stands at two thirds of the bar; the star at its end is the expert target.
        float targetAt = ProgressBarSize.X * (1f / UIManager.ExpertFactor - 0.5f);
        // The mark's x counts from the bar's centre, hence the - 0.5 in its sum. With an expert
        // factor of 1.5 it is 1 / 1.5 - 0.5, a sixth of the width right of the middle. Being
        // derived from the factor, it moves along if the factor changes.
        Picture("progressTargetMark", frame.GameObject, "ui/fade", new Vector2(targetAt, 0f), new Vector2(5f, ProgressBarSize.Y + 12f)).Color = Cream;
        Picture("progressExpertStar", frame.GameObject, "ui/star-full", new Vector2(ProgressBarSize.X / 2f, 0f), new Vector2(44f, 44f));
    }

    /// <summary>
    /// Takes no UIManager: the panel is built hidden and no field here keeps it, so code that shows
    /// it has to find it in the tree under the root.
    /// </summary>
    static void AddThiefPanel(GameObject root)
    {
        var panel = Picture("thiefPanel", root, "ui/banner", ThiefPanel, new Vector2(820f, 170f));
        Words("thiefWarning", panel.GameObject, "小偷来了!", Vector2.Zero, new Vector2(760f, 120f), 70f, Cream);
        panel.GameObject.SetActive(false);
    }

    static void AddTargetBanner(GameObject root, UIManager ui)
    {
        // Starts at its own start width, and the manager gets the image itself so that it can
        // change the size. The text box is a fixed 1000 wide and does not follow the banner.
        var banner = Picture("targetBanner", root, "ui/banner", TargetBanner, new Vector2(TargetBannerStartWidth, TargetBannerHeight));
        ui.gameStartImage = banner;
        var text = Words("targetText", banner.GameObject, "", Vector2.Zero, new Vector2(1000f, 150f), 86f, Cream);
        var typing = text.GameObject.AddComponent<AutoType>();
        typing.myText = text;
        ui.targetText = typing;
    }

    static void AddGoalBanner(GameObject root, UIManager ui)
    {
        var banner = Picture("goalMet", root, "ui/banner", GoalBanner, new Vector2(760f, 170f));
        var text = Words("goalText", banner.GameObject, "", Vector2.Zero, new Vector2(700f, 120f), 76f, Gold);
        // Sits on the banner, not on the text as in the target banner. The banner starts hidden,
        // so activating the typing component's own object brings up picture and text together.
        var typing = banner.GameObject.AddComponent<AutoType>();
        typing.myText = text;
        typing.isGoalAchieved = true;
        ui.goalMet = typing;
        banner.GameObject.SetActive(false);
    }

    /// <summary>
    /// The three notices are built hidden, each under a single object, so one switch shows or hides
    /// icon and text together.
    /// </summary>
    static void AddNotices(GameObject root, UIManager ui)
    {
        var gold = Game.Build.Node("goldCollected", root, GoldNotice.X, GoldNotice.Y);
        Picture("goldIcon", gold, "shared/coins/gold", new Vector2(-40f, 0f), new Vector2(64f, 64f));
        Words("goldPlusOne", gold, "+1", new Vector2(30f, 0f), new Vector2(120f, 70f), 56f, Gold);
        gold.SetActive(false);
        ui.gold_Collected = gold;

        var achievement = Picture("achievementNotice", root, "ui/banner", AchievementNotice, new Vector2(700f, 150f));
        Words("achievementText", achievement.GameObject, "成就达成!", Vector2.Zero, new Vector2(640f, 110f), 64f, Gold).ShrinkToFit = true;
        achievement.GameObject.SetActive(false);
        ui.achievment_text = achievement.GameObject;

        var penalty = Game.Build.Node("penaltyTextParent", root, PenaltyText.X, PenaltyText.Y);
        ui.dustbin_text = Words("penaltyText", penalty, "-10", Vector2.Zero, new Vector2(200f, 100f), 80f, Color.Hex("#ff5a4a"));
        penalty.SetActive(false);
        ui.dustbin_textparent = penalty;
        // Keeps the resting place of the penalty text, read back from the node so that it follows
        // the layout value. Code that moves the node can return it here for the next penalty.
        ui.dustbintextintialposition = penalty.LocalPosition;
    }

    /// <summary>
    /// Puts the TutorialPanel on an outer node at the canvas centre and everything visible in the
    /// bubble below it. Moving the bubble therefore carries message, tap cue and arrows along,
    /// while the panel's own object stays put.
    /// </summary>
    static TutorialPanel ScreenTutorialPanel(GameObject root)
    {
        var o = Game.Build.Node("tutorialPanelCanvas", root);
        var panel = o.AddComponent<TutorialPanel>();
        panel.inCanvas = true;
        var bubble = Picture("tutorialBubble", o, "ui/speech", Vector2.Zero, CanvasBubbleSize);
        panel.childObject = bubble;
        panel.popupMessage = Words("message", bubble.GameObject, "", CanvasMessage, CanvasMessageSize, 44f, Ink);
        panel.popupMessage.Font = FontKind.Body;
        panel.popupMessage.Outline = 0f;
        panel.tapCue = ScreenTapCue(bubble.GameObject);
        panel.upArrowObject = Picture("upArrow", bubble.GameObject, "ui/arrow-up", CanvasUpArrow, new Vector2(100f, 140f)).GameObject;
        // The dock carries the offset from the bubble, so the arrow's own local position is zero.
        // The up arrow has no dock and carries its offset itself.
        var dock = Game.Build.Node("arrowDock", bubble.GameObject, CanvasDownArrow.X, CanvasDownArrow.Y);
        panel.downArrowObject = Picture("downArrow", dock, "ui/arrow-down", Vector2.Zero, new Vector2(100f, 140f)).GameObject;

        var pop = bubble.GameObject.AddComponent<TweenScale>();
        pop.From = new Vector3(0.6f, 0.6f, 1f);
        pop.To = Vector3.One;
        pop.Duration = 0.25f;
        // Off until the panel runs it through myScale; each run grows the bubble from 0.6 to full
        // size in a quarter of a second.
        pop.Enabled = false;
        panel.myScale = pop;

        // The up arrow sits at the bubble's upper left; these put its tip under a counter of the heads-up display.
        float arrowTipBelowCounter = CounterSize.Y / 2f + 70f;
        // These are positions for the bubble, so the arrow's offset inside it is subtracted. The
        // 70 is half the arrow's height of 140, which puts the tip exactly at the counter's lower
        // edge; change the two together.
        panel.posCoins = new Vector3(CoinsCounter.X - CanvasUpArrow.X, CoinsCounter.Y - arrowTipBelowCounter - CanvasUpArrow.Y, 0f);
        panel.posGold = new Vector3(GoldCounter.X - CanvasUpArrow.X, GoldCounter.Y - arrowTipBelowCounter - CanvasUpArrow.Y, 0f);
        panel.noArrow = Vector3.Zero;
        // Aims at the coins of the guided place by way of the street layout, so the popup follows
        // if that place is moved there.
        panel.positionPickCoins = TutorialAim.OnScreen(new Vector2(StreetLayout.PlaceX[StreetLayout.GuidedCoinsPlace], StreetLayout.CoinsY));
        o.SetActive(false);
        return panel;
    }

    // A hand that taps under the message, while the popup waits for a tap.
    static GameObject ScreenTapCue(GameObject bubble)
    {
        var cue = Game.Build.Node("screenTapCue", bubble, CanvasTapCue.X, CanvasTapCue.Y);
        // Starts just right of the hand and stays on one line, whatever the language's length.
        var words = Words("tapCueText", cue, RestaurantScene.TapToContinue, new Vector2(94f, 0f), new Vector2(340f, 56f), 36f, Color.Hex("#8a5a2b"), TextAlign.Left);
        words.Font = FontKind.Body;
        words.Outline = 0f;
        words.ShrinkToFit = true;
        // The hand's right edge is at -86 and the left edge of the text box at -76. The text is
        // left-aligned, so that gap of 10 stays the same for short and long wordings.
        var hand = Picture("tapCueHand", cue, "shared/fx/hand", new Vector2(-120f, -2f), new Vector2(68f, 68f));
        Game.Build.Pulse(hand.GameObject, 1.2f, 0.4f);
        cue.SetActive(false);
        return cue;
    }

    /// <summary>
    /// Everything hangs under gameOverPanel: the shade and the board as siblings, and headings,
    /// bars, stars and buttons on the board. Texts are mostly empty and fills zero until the
    /// manager writes the day's figures.
    /// </summary>
    static void AddResultPanel(GameObject root, UIManager ui)
    {
        var result = Game.Build.Node("gameOverPanel", root);
        ui.gameOverPanel = result;
        // It comes up when the last customer goes, often under a tap meant for the counter.
        result.AddComponent<PressGuard>();
        var shade = Shade("shade", result);
        shade.Color = new Color(0.05f, 0.03f, 0.08f, 0.6f);
        var panel = Picture("resultPanel", result, "ui/panel", ResultPanel, ResultPanelSize, takesTaps: true).GameObject;

        var effect = Game.Build.Node("gameover_effect", panel, ResultHeading.X, ResultHeading.Y);
        var confetti = effect.AddComponent<ParticleEffect>();
        confetti.Sprite = Resources.Sprite("shared/fx/sparkle");
        confetti.Burst = 24;
        confetti.RatePerSecond = 14f;
        confetti.Loop = true;
        confetti.LifeMin = 0.8f;
        confetti.LifeMax = 1.4f;
        confetti.SpeedMin = 120f;
        confetti.SpeedMax = 360f;
        confetti.Gravity = 240f;
        confetti.StartSize = 36f;
        confetti.EndSize = 8f;
        confetti.Color = Gold;
        // The manager holds the object, not the effect, so switching the object on is what starts
        // the looping confetti.
        confetti.PlayOnEnable = true;
        ui.gameover_effect = effect;

        ui.gameoverHeading = Words("gameoverHeading", panel, "", ResultHeading, new Vector2(900f, 120f), 88f, Color.Hex("#ff8a3d"));
        ui.dayEarningsHeading = Words("dayEarningsHeading", panel, "", EarningsHeading, new Vector2(700f, 70f), 46f, Ink);
        ui.dayEarningsHeading.Outline = 0f;
        Picture("earningsCoin", panel, "shared/coins/coin", EarningsCoin, new Vector2(76f, 76f));
        ui.dayEarningsLabel = Words("dayEarningsLabel", panel, "0", EarningsLabel, new Vector2(260f, 100f), 84f, Gold, TextAlign.Left);
        ui.dayTargetLabel = Words("dayTargetLabel", panel, "", EarningsTarget, new Vector2(220f, 60f), 40f, Ink);
        ui.dayTargetLabel.Outline = 0f;

        var frame = Picture("earningsBar", panel, "ui/bar-frame", EarningsBar, EarningsBarSize);
        var fill = Picture("earningsFill", frame.GameObject, "ui/bar-fill", Vector2.Zero, EarningsBarSize - new Vector2(16f, 16f));
        // The fill starts empty, and the slider on the frame drives it. It is 16 smaller than the
        // frame each way, so a rim of 8 stays visible.
        fill.FillAmount = 0f;
        var bar = frame.GameObject.AddComponent<UiSlider>();
        bar.Fill = fill;
        ui.sliderValue = bar;
        // The level target sits at two thirds of the bar; the full bar is the expert target.
        float targetAt = EarningsBarSize.X * (1f / UIManager.ExpertFactor - 0.5f);
        // Same sum as in the day's progress bar: a sixth of the width right of the centre for a
        // factor of 1.5. The mark is 16 taller than the bar, so it stands out 8 above and below.
        var mark = Picture("targetMark", frame.GameObject, "ui/fade", new Vector2(targetAt, 0f), new Vector2(8f, EarningsBarSize.Y + 16f));
        mark.Color = Cream;

        Picture("expertStarSlot", panel, "ui/star-empty", ExpertStar, new Vector2(100f, 100f));
        var expert = Picture("expertStar", panel, "ui/star-full", ExpertStar, new Vector2(180f, 180f));
        // At this scale the 180 pixel star measures about 100.7 by 99.4, which covers the 100
        // pixel empty slot behind it. At scale 1 it would be far larger than the slot, so size and
        // scale belong together.
        expert.GameObject.LocalScale = new Vector3(0.5591921f, 0.5522887f, 1f);
        expert.GameObject.SetActive(false);
        ui.expertStar = expert;
        ui.starSprite = Resources.Sprite("ui/star-full");
        // A child of the expert star, so it takes on the star's scale and cannot show while the
        // star is hidden. Unlike the confetti, it is handed over as a component and is not set to
        // play on enable.
        var shine = Game.Build.Node("expertStarAchieved", expert.GameObject).AddComponent<ParticleEffect>();
        shine.Sprite = Resources.Sprite("shared/fx/sparkle");
        shine.Burst = 20;
        shine.Duration = 0.1f;
        shine.SpeedMin = 100f;
        shine.SpeedMax = 300f;
        shine.StartSize = 40f;
        shine.EndSize = 6f;
        shine.Color = Gold;
        ui.expertStarAchieved = shine;

        for (int i = 0; i < 10; i++)
        {
            // Subtracting 4.5 centres the ten stars on the board: star 0 is 4.5 spacings to one
            // side, star 9 as far to the other. The empty slot stays visible, and the full star
            // waits hidden at the same spot.
            var at = new Vector2((i - 4.5f) * StarsSpacing, StarsY);
            Picture($"starSlot{i}", panel, "ui/star-empty", at, new Vector2(StarSize, StarSize));
            var star = Picture($"star{i}", panel, "ui/star-full", at, new Vector2(StarSize, StarSize));
            star.GameObject.SetActive(false);
            // Added in position order, so the index in this list is also the star's place in the
            // row.
            ui.stars.Add(star);
        }
        ui.totalScore = Words("totalScore", panel, "", TotalScore, new Vector2(800f, 64f), 42f, Ink);
        ui.totalScore.Outline = 0f;

        ResultButtons(panel, ui);
        DayStatsLayout.Add(result, panel, ResultPanel, ResultPanelSize);
        result.SetActive(false);
    }

    static void ResultButtons(GameObject panel, UIManager ui)
    {
        var size = new Vector2(RoundButtonSize, RoundButtonSize);
        RoundButton(panel, "restartButton", "ui/icon-restart", RoundButtonsX[0], size, ui.Restart);
        RoundButton(panel, "menuButton", "ui/icon-menu", RoundButtonsX[1], size, ui.MainMenu);

        // A gold disc 1.35 times the button's size, added before the upgrade button so that it
        // shows as a ring around it. It starts hidden, as does the hand that points at the button.
        var upBack = Picture("upback", panel, "ui/button-round", new Vector2(RoundButtonsX[2], ButtonsY), size * 1.35f);
        upBack.Color = Gold.WithAlpha(0.7f);
        upBack.GameObject.SetActive(false);
        ui.upback = upBack.GameObject;
        ui.upgrade_bttn = RoundButton(panel, "upgradeButton", "ui/icon-upgrade", RoundButtonsX[2], size, ui.UpgradePanel);
        Pulse(ui.upgrade_bttn.GameObject);
        var hand = Picture("upgradeHand", panel, "shared/fx/hand", new Vector2(RoundButtonsX[2] + 50f, ButtonsY - 70f), new Vector2(96f, 96f));
        var bob = hand.GameObject.AddComponent<TweenPosition>();
        // Both ends are taken from the hand's place as built, so the bobbing follows if the hand
        // is moved. It swings 14 left and 18 up, and back again.
        bob.From = hand.GameObject.LocalPosition;
        bob.To = hand.GameObject.LocalPosition + new Vector3(-14f, 18f, 0f);
        bob.Duration = 0.5f;
        bob.Style = TweenStyle.PingPong;
        hand.GameObject.SetActive(false);
        ui.upgrade_hand = hand.GameObject;

        ui.achivment_bttn = RoundButton(panel, "achievementsButton", "ui/icon-trophy", RoundButtonsX[3], size, ui.Achievments);
        Pulse(ui.achivment_bttn.GameObject);

        // Passes no label, because the helper would centre it. The label made below ends at 42 and
        // the icon starts at 53, so the two sit side by side without touching.
        var next = Game.Build.Button("nextButton", panel, "ui/button-green", NextButton.X, NextButton.Y, NextButtonSize.X, NextButtonSize.Y, null, ui.NextLevel);
        Words("nextLabel", next.GameObject, "下一关", new Vector2(-38f, 4f), new Vector2(160f, 90f), 50f, Cream).ShrinkToFit = true;
        Picture("nextIcon", next.GameObject, "ui/icon-next", new Vector2(88f, 0f), new Vector2(70f, 70f));
        next.Default = true;
        ui.nextButton = next;
    }

    /// <summary>
    /// Short form for the row along the bottom of the result board: it fills in the common ButtonsY
    /// and uses the width alone, since the buttons are square.
    /// </summary>
    static UiButton RoundButton(GameObject panel, string name, string icon, float x, Vector2 size, Action onClick) =>
        RoundButton(panel, name, icon, new Vector2(x, ButtonsY), size.X, onClick);

    /// <summary>
    /// The icon takes no taps, so a press on it still counts for the button under it. At 0.62 of
    /// the button's size it stays well inside the round edge.
    /// </summary>
    static UiButton RoundButton(GameObject panel, string name, string icon, Vector2 at, float size, Action onClick)
    {
        var button = Game.Build.Button(name, panel, "ui/button-round", at.X, at.Y, size, size, null, onClick);
        Picture(name + "Icon", button.GameObject, icon, Vector2.Zero, new Vector2(size, size) * 0.62f);
        return button;
    }

    // Built hidden; the day screen shows it over everything when the day pauses.
    static void AddPausePanel(GameObject root, UIManager ui)
    {
        var pause = Game.Build.Node("pauseOverlay", root);
        // Added before the buttons are made, since their click actions are methods of this
        // component.
        var buttons = pause.AddComponent<Pause>();
        var shade = Shade("pauseShade", pause);
        shade.Color = new Color(0.05f, 0.03f, 0.08f, 0.6f);
        var board = Picture("pauseBoard", pause, "ui/panel-small", Vector2.Zero, PauseBoardSize, takesTaps: true).GameObject;
        // Applied to the board alone, so the shade behind it covers the window at full size from
        // the start.
        MenuPanels.PopIn(board);
        Words("pauseTitle", board, "暂停", new Vector2(0f, PauseTitleY), new Vector2(600f, 130f), 96f, Color.Hex("#ff8a3d"));
        // Labels, art, presses and PauseButtonsY are matched by index, so another button needs an
        // entry in all four, with its height set in the layout.
        string[] labels = { "继续", "重新开始", "选择餐厅" };
        string[] art = { "ui/button-green", "ui/button", "ui/button" };
        Action[] presses = { buttons.Resume, buttons.Restart, buttons.MenuPanel };
        for (int i = 0; i < labels.Length; i++)
        {
            var button = Game.Build.Button($"pause{i}", board, art[i], 0f, PauseButtonsY[i], PauseButtonSize.X, PauseButtonSize.Y, null, presses[i]);
            Words($"pause{i}Label", button.GameObject, labels[i], new Vector2(0f, 4f), PauseButtonSize - new Vector2(30f, 20f), 54f, Cream).ShrinkToFit = true;
            // The first button, which resumes the day, answers for both the back and the default
            // action.
            if (i == 0) button.Back = button.Default = true;
        }
        MenuPanels.RoundButton("pauseSettings", board, "ui/icon-gear", PauseGear.X, PauseGear.Y, PauseGearSize, Color.White, buttons.Settings);
        pause.SetActive(false);
        ui.Pausepanel = pause;
    }

    // Calls for attention once the day screen switches it on.
    static void Pulse(GameObject button) => Game.Build.Pulse(button, 1.12f, 0.5f);

    /// <summary>
    /// The shade takes every press, so it is kept switched off while no fade runs; otherwise it
    /// would block the whole screen. The manager gets the object for switching and the image for
    /// its colour.
    /// </summary>
    static void AddFade(GameObject root, UIManager ui)
    {
        var fade = Shade("fadePanel", root);
        fade.GameObject.SetActive(false);
        ui.fadePanel = fade.GameObject;
        ui.fadePanelImage = fade;
    }
}
