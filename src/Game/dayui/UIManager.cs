using System.Collections;
using System.Globalization;
using System.Numerics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The day screen of a restaurant scene: the target at the start, the day's earnings while it runs, the result
/// panel when it ends, and the saving of what the day earned. Many parts of the day reach the counters, notices
/// and tutorial panels kept here through <see cref="_instance"/>.
/// </summary>
public sealed class UIManager : Behaviour
{
    public static UIManager _instance;
    /// <summary>The sound was audible when the day started.</summary>
    public static bool upgrade_ground_sound;

    /// <summary>How far above the level target the expert star lies.</summary>
    public const float ExpertFactor = 1.5f;
    public const float TargetBannerWidth = 1100f;
    /// <summary>How a button that cannot be pressed shows it.</summary>
    public const float DisabledAlpha = 0.45f;

    public int totalCoins;
    public int levelNoOfEnv;
    public int _tabelcover, _tabeltop;
    public int Bonus_coin;
    public int Unsucces;
    public bool once;
    /// <summary>The day earned its expert star; the earnings bar shows it once it has filled.</summary>
    public bool expertStarEarned;
    /// <summary>The restaurant's stars with this day's counted.</summary>
    public int starsAfterDay;
    public Vector3 whistleinitposition;
    public Vector3 dustbintextintialposition;

    public int n_Customer_served, n_Perfect_achieved, n_Hotdogs_served, n_Noodles_served, n_Pizzas_served,
        n_Burger_served, n_French_fries_served, n_Cokes_served, n_Thieves_caught;

    public GameObject uiPanel, fadePanel;
    public UiImage fadePanelImage;
    public UiText goldText, coinsText;
    public GameObject gameOverPanel;
    public UiText gameoverHeading, dayEarningsHeading, dayEarningsLabel, totalScore;
    /// <summary>The result panel says what the day's target was.</summary>
    public UiText dayTargetLabel;
    public List<UiImage> stars = new();
    public UiSlider sliderValue;
    public UiImage expertStar;
    public Sprite starSprite;
    public ParticleEffect expertStarAchieved, coincollect;
    public GameObject gameover_effect;
    public UiButton nextButton;
    public UiImage gameStartImage;
    public AutoType targetText;
    public AutoType goalMet;
    public TutorialPanel tutorialPanelCanvas, tutorialPanelBg;
    public GameObject popupPanel, Pausepanel, loader, loader2, gold_Collected, achievment_text;
    /// <summary>The upgrade and achievements buttons; each carries the animation that calls for attention.</summary>
    public UiButton upgrade_bttn;
    public GameObject upback, upgrade_hand;
    public UiButton achivment_bttn;
    public GameObject whistle, blow;
    /// <summary>"打烊了!": the clock is out and the day ends once the customers still at the counter are gone.</summary>
    public GameObject closingBanner;
    public UiText dustbin_text;
    public GameObject dustbin_textparent;
    public SoundSource radio_audio;
    /// <summary>The kitchen's helpers (bell, radio, whistle, handcuff), for the panels that sell them during the day.</summary>
    public HelperButtons helpers;
    /// <summary>Opens the whistle offer; it shows while the whistle is not owned.</summary>
    public GameObject whistleOffer_bttn;

    // Whether a hint held the day when it was paused: a panel opened from the pause panel may claim the flag.
    bool _hintHeldWhenPaused;
    float _speedWhenPaused = 1f;

    /// <summary>The level target of the day being played.</summary>
    public static int Target => LevelManager._instance.targetScore[LevelManager.levelNo];

    protected override void Awake()
    {
        if (FirstRunDefaults.IsFirstRun) FirstRunDefaults.WriteForDayScreen();
        _instance = this;
        goldText.text = ScrambledNumber.Read(StoreKeys.Golds).ToString(CultureInfo.InvariantCulture);
        StartRoutine(nameof(ShowTarget));
    }

    protected override void Start()
    {
        upgrade_ground_sound = Audio.Volume > 0;
        gameover_effect.SetActive(false);
        Unsucces = Prefs.GetInt(StoreKeys.Unsuccessful);
        whistleinitposition = whistle.LocalScale;
        whistleOffer_bttn.SetActive(!Prefs.HasKey(StoreKeys.Whistle));
    }

    // The back key closes the panel on top; with none open during play it pauses the day, as P does and as
    // leaving the window does.
    protected override void Update()
    {
        // While the screen flashes (a panel opening or closing) the back key waits: pausing then would put the pause
        // panel over the panel the player meant to close.
        if (Input.GetKeyDown(Key.Back) && !fadePanel.ActiveSelf && !UiButton.PressBack() && uiPanel.ActiveSelf) PausePanel();
        else if (Input.GetKeyDown(Key.Pause) && uiPanel.ActiveSelf)
        {
            if (Pausepanel.ActiveSelf) Resume();
            else PausePanel();
        }
        else if (Input.FocusLostThisFrame && uiPanel.ActiveSelf) PausePanel();
        if (Input.GetKeyDown(Key.FullScreen)) GameSettings.SetFullScreen(Core.Platform.FullScreen);
    }

    /// <summary>Pauses the day: clocks, walks and patience stand still while the pause panel's own animations play.</summary>
    public void PausePanel()
    {
        if (Pausepanel.ActiveSelf) return;
        Panels.BridgeInterstitial();
        _hintHeldWhenPaused = TutorialPanel.popupPanelActive;
        _speedWhenPaused = Time.TimeScale;
        Pausepanel.SetActive(true);
        Pausepanel.SetAsLastSibling();
        Time.TimeScale = 0f;
        AdMediation.ShowInterstitial(AdMediation.DayEndPlace);
    }

    /// <summary>An offer, a notice or the gold panel is open over the running day.</summary>
    public bool PanelOverTheDay => gameObject.Children.Any(c => c.ActiveSelf && !c.IsDestroyed && (c.GetComponent<DayFreezingPanel>() != null
        || c.GetComponent<RadioChech>() != null || c.GetComponent<InsuffcintCoin>() != null || c.GetComponent<GoldPanel>() != null));

    public void Resume()
    {
        // A panel that held the day before the pause (an offer, the gold panel) and is still open holds it still.
        Time.TimeScale = _speedWhenPaused == 0f && PanelOverTheDay ? 0f : 1f;
        Pausepanel.SetActive(false);
        TutorialPanel.popupPanelActive = _hintHeldWhenPaused;
    }

    IEnumerator ShowTarget()
    {
        TutorialPanel.popupPanelActive = true;
        while (gameStartImage.Size.X < TargetBannerWidth)
        {
            gameStartImage.Size += new Vector2(50f, 0f);
            yield return Wait.NextFrame;
        }
        targetText.imageToDeactivate = gameStartImage.gameObject;
        targetText.StartRoutine(nameof(AutoType.TypeText));
    }

    /// <summary>The decoration bonus of every collected pile, from the counter's decorations.</summary>
    public void ForCoinAdd()
    {
        if (LevelManager.CurrentRestaurant == Restaurant.HotDog) Bonus_coin = _tabelcover * 5 - 5;
        else Bonus_coin = _tabelcover >= 1 ? (_tabelcover + _tabeltop) * 3 - 6 : 0;
    }

    public void CallIncrementCoint()
    {
        StopRoutine(nameof(IncrementCoins));
        StartRoutine(nameof(IncrementCoins));
    }

    IEnumerator IncrementCoins()
    {
        LevelSoundManager._instance.coinAdd.Play();
        int.TryParse(coinsText.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int shown);
        coinsText.gameObject.LocalScale = new Vector3(1.6f, 2.4f, 1f);
        while (shown < totalCoins)
        {
            shown++;
            coinsText.text = shown.ToString(CultureInfo.InvariantCulture);
            yield return Wait.NextFrame;
        }
        coinsText.text = totalCoins.ToString(CultureInfo.InvariantCulture);
        if (totalCoins > Target && !once)
        {
            goalMet.gameObject.SetActive(true);
            goalMet.StartRoutine(nameof(AutoType.TypeText));
            once = true;
        }
        coinsText.gameObject.LocalScale = new Vector3(1.76f, 1.6f, 1f);
    }

    bool _over;

    /// <summary>Ends the day: the result against the target, the saved progress and balance, the result panel.</summary>
    public void OnGameOver()
    {
        // A day ends once: a customer still walking off after it (the guided day's customers keep coming) would bank
        // its coins a second time.
        if (_over) return;
        _over = true;
        Panels.BridgeInterstitial();
        int levelNo = LevelManager.levelNo;
        levelNoOfEnv = LevelManager.LevelWithinRestaurant(levelNo);
        string envNo = MenuManager.envNo;

        if (levelNo == 1)
        {
            upgrade_bttn.GetComponent<Tweener>().Enabled = true;
            upback.SetActive(true);
            upgrade_hand.SetActive(true);
        }
        else if (levelNo == 2)
        {
            achivment_bttn.GetComponent<Tweener>().Enabled = true;
        }

        uiPanel.SetActive(false);
        gameOverPanel.SetActive(true);
        radio_audio.Stop();

        int target = Target;
        if (totalCoins < target)
        {
            nextButton.interactable = false;
            nextButton.gameObject.Alpha = DisabledAlpha;
            LevelSoundManager._instance.unsuccessful_level.Play();
            gameoverHeading.text = "血亏的一天!";
            CountFailureForRadioOffer(levelNo);
        }
        else
        {
            gameover_effect.SetActive(true);
            LevelSoundManager._instance.successful_level.Play();
            Invoke(nameof(gameoversoundf), 1.5f);
            gameoverHeading.text = "血赚的一天!";
            string levelsKey = StoreKeys.Levels(envNo);
            if (ScrambledNumber.Read(levelsKey) < levelNoOfEnv) ScrambledNumber.Write(levelsKey, levelNoOfEnv);
        }

        dayEarningsHeading.text = "第 " + levelNoOfEnv + " 获得";
        dayEarningsLabel.text = totalCoins.ToString(CultureInfo.InvariantCulture);
        dayTargetLabel.text = "目标 " + target.ToString(CultureInfo.InvariantCulture);

        int starCount = ScrambledNumber.Read(StoreKeys.Stars(envNo));
        for (int i = 0; i < stars.Count && i < starCount; i++) stars[i].gameObject.SetActive(true);

        MenuManager.totalscore = Saturating.Add(MenuManager.totalscore, totalCoins);
        ScrambledNumber.Write(StoreKeys.TotalScore, MenuManager.totalscore);
        totalScore.text = "总共获得: " + MenuManager.totalscore;

        SaveExpertStar();
        DayStats._instance?.DayOver(totalCoins, totalCoins >= target);
        Core.Store?.KeepBackup();
        StartRoutine(nameof(EarningsSlider));
        AdMediation.ShowInterstitial(AdMediation.DayEndPlace);
    }

    void CountFailureForRadioOffer(int levelNo)
    {
        if (levelNo != 4 || (Prefs.HasKey(StoreKeys.Radio) && MenuManager.handcuffNo > 0)) return;
        Unsucces = Saturating.Add(Unsucces, 1);
        Prefs.SetInt(StoreKeys.Unsuccessful, Unsucces);
        if (Prefs.GetInt(StoreKeys.Unsuccessful) == 2)
        {
            Invoke(nameof(BringRadiopopup), 1.25f);
            Log.Info("bring radio popup");
        }
    }

    // Stored as soon as the day is decided: a button pressed before the bar has filled must not lose the star.
    void SaveExpertStar()
    {
        string envNo = MenuManager.envNo;
        starsAfterDay = ScrambledNumber.Read(StoreKeys.Stars(envNo));
        expertStarEarned = totalCoins >= (int)(Target * ExpertFactor);
        if (!expertStarEarned) return;
        string levelStarKey = StoreKeys.StarOfLevel(envNo, levelNoOfEnv);
        if (Prefs.HasKey(levelStarKey)) return;
        Prefs.SetInt(levelStarKey, 1);
        starsAfterDay = Saturating.Add(starsAfterDay, 1);
        ScrambledNumber.Write(StoreKeys.Stars(envNo), starsAfterDay);
    }

    IEnumerator EarningsSlider()
    {
        float final = MathF.Min(1f, totalCoins / (Target * ExpertFactor));
        while (sliderValue.value < final)
        {
            sliderValue.value += 0.02f;
            yield return Wait.NextFrame;
        }
        sliderValue.value = final;
        if (!expertStarEarned) yield break;

        expertStar.gameObject.SetActive(true);
        expertStarAchieved.Play();
        expertStar.gameObject.LocalScale = Vector3.Zero;
        expertStar.sprite = starSprite;
        StartRoutine(nameof(ExpertStar));
        if (starsAfterDay >= 1 && starsAfterDay - 1 < stars.Count) stars[starsAfterDay - 1].gameObject.SetActive(true);
    }

    IEnumerator ExpertStar()
    {
        var star = expertStar.gameObject;
        while (star.LocalScale.X < 0.55f)
        {
            star.LocalScale = new Vector3(star.LocalScale.X + 0.06f, star.LocalScale.Y + 0.06f, 1f);
            yield return Wait.NextFrame;
        }
        star.LocalScale = new Vector3(0.5591921f, 0.5522887f, 1f);
    }

    /// <summary>A white flash over the screen that fades out; every panel that opens or closes over the day runs it.</summary>
    public void EnableFadePanel()
    {
        fadePanel.SetAsLastSibling();
        fadePanel.SetActive(true);
        fadePanelImage.color = Color.White;
        StopRoutine(nameof(FadeIn));
        StartRoutine(nameof(FadeIn));
    }

    // On real time: a panel closed over the paused day flashes too, and a flash that never faded would take every press.
    IEnumerator FadeIn()
    {
        while (fadePanelImage.color.A > 0.1f)
        {
            fadePanelImage.color = fadePanelImage.color.WithAlpha(fadePanelImage.color.A - 1.5f * Time.UnscaledDeltaTime);
            yield return Wait.NextFrame;
        }
        FadeInOff();
    }

    public void FadeInOff() => fadePanel.SetActive(false);

    public void WhistleInitialpos()
    {
        whistle.LocalScale = whistleinitposition;
        blow.SetActive(false);
    }

    // ---- the in-day panels: each is built by name under the day screen, and the screen flashes ----

    GameObject OpenPanel(string name)
    {
        var panel = Panels.Create(name, gameObject);
        if (panel == null) return null;
        panel.SetAsLastSibling();
        EnableFadePanel();
        return panel;
    }

    /// <summary>The bell trial offer of level 5 (invoked by the day clock).</summary>
    public void BellPanelTry() => OpenPanel(InDayPanels.BellTryName);

    /// <summary>The bell purchase offer of level 7 (invoked by the day clock).</summary>
    public void BellPanelBuy() => OpenPanel(InDayPanels.BellBuyName);

    public void Whistle() => OpenPanel(InDayPanels.WhistleName);

    public void Radio() => OpenPanel(InDayPanels.RadioName);

    public void Handcuff() => OpenPanel(InDayPanels.HandcuffName);

    public void EarnGold()
    {
        Log.Info("GOld");
        OpenPanel(InDayPanels.EarnGoldName);
    }

    public void EarnCoin()
    {
        Log.Info("Coin");
        OpenPanel(InDayPanels.EarnCoinName);
    }

    public void IAPGold() => OpenPanel(GoldPanel.Name);

    /// <summary>The clock ran out with customers still at the counter: the banner says the day ends when they are gone.</summary>
    public void ClosingTime() => closingBanner.SetActive(true);

    public void Deactivedustbin() => dustbin_textparent.SetActive(false);

    public void loader2f() => loader2?.SetActive(true);

    public void gameoversoundf() => LevelSoundManager._instance.Gameoverpanel.Play();

    /// <summary>After the second failure of level 4: the radio and cupcakes, offered over the result panel.</summary>
    public void BringRadiopopup() => Radio();

    // ---- buttons of the result panel ----

    public void NextLevel()
    {
        if (totalCoins < Target) return;
        int next = LevelManager.levelNo + 1;
        if (next > 40)
        {
            LevelManager.levelNo = next;
            Scenes.Load(0);
            return;
        }
        var restaurant = RestaurantChoice.OfLevel(next);
        LevelManager.levelNo = next;
        MenuManager.envNo = restaurant.Code;
        Scenes.Load(restaurant.Scene);
    }

    public void Restart()
    {
        Time.TimeScale = 1f;
        Scenes.Load(Scenes.Active);
    }

    /// <summary>Back to the menu through the loading screen, at normal speed.</summary>
    public void MainMenu()
    {
        Time.TimeScale = 1f;
        gameover_effect.SetActive(false);
        loader.SetActive(true);
        Loader.levelToLoad = MenuScene.Name;
    }

    /// <summary>The hub between days over the result panel; its close brings the result panel back.</summary>
    public void UpgradePanel()
    {
        Log.Info("UpgradePanle");
        if (upgrade_ground_sound) Prefs.SetInt(StoreKeys.SOUNDON, 1);
        gameover_effect.SetActive(false);
        upgrade_hand.SetActive(false);
        upback.SetActive(false);
        var attention = upgrade_bttn.GetComponent<Tweener>();
        attention.Enabled = false;
        attention.Sample(0f);
        gameOverPanel.SetActive(false);
        if (Panels.Create(Game.UpgradePanel.Name, gameObject) == null) return;
        EnableFadePanel();
        Prefs.SetInt(StoreKeys.Upgrade2, 2);
    }

    /// <summary>The achievements panel over the result panel; its close brings the result panel back.</summary>
    public void Achievments()
    {
        gameover_effect.SetActive(false);
        var attention = achivment_bttn.GetComponent<Tweener>();
        attention.Enabled = false;
        attention.Sample(0f);
        gameOverPanel.SetActive(false);
        if (Panels.Create(AchievementsPanel.Name, gameObject) == null) return;
        loader2?.SetActive(false);
        EnableFadePanel();
    }
}
