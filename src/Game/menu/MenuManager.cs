/*
 * Loads the saved balances into static fields, then serves as the hub through which buttons and
 * other panels open things over the menu. Nearly every panel goes through Open, which creates it
 * under this object and, if that worked, starts the white flash. Shops and popups reach the menu
 * through _instance, which is set in Start and cleared on destruction, so callers must allow for
 * null. Each frame the counters step towards the balances and the achievement tween follows the
 * waiting claims.
 */
using System.Collections;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The menu controller: loads the balances (writing the first-run defaults on an empty store) and answers the
/// menu's buttons. Its class-wide balances are the game's balances everywhere, during a day too.
/// </summary>
public sealed class MenuManager : Behaviour
{
    public static MenuManager _instance;
    /// <summary>
    /// LevelPanel.Enter sets this before activating the panel, because the panel reads it in
    /// OnEnable to pick its heading.
    /// </summary>
    public static string envNo = "US";
    /// <summary>
    /// Start overwrites these from the store, so code that changes a balance must also write it
    /// there, as PurchaseLevel does with golds, or the change is lost when the menu next loads.
    /// </summary>
    public static int golds, totalscore, cupcakeNo, handcuffNo;

    public GameObject levelPanel;
    public GameObject fadePanel;
    public UiImage fadePanelImage;
    public PopupPanel popupPanel;
    public PopupPanel2 popupPanel2;
    /// <summary>
    /// The shop to return to, set by InsuffcintCoin.Open before the popup appears; going on to the
    /// gold panel destroys it, closing the popup only clears it.
    /// </summary>
    public GameObject lastPanel;
    public string lastPanelName = "";
    public SoundManager menuSoundButton;
    public GameObject loader, loader2;
    public Tweener achievment;
    public UiButton customerServiceButton, moreGamesButton, privacyButton;
    public UiText totalCoinsText, totalGoldText;
    /// <summary>The balances as the menu's counters show them; they count towards the real ones a step a frame.</summary>
    public int shownCoins, shownGolds;

    protected override void Awake() => ChannelBridge.Version();

    protected override void Start()
    {
        _instance = this;
        Time.TargetFrameRate = 120;
        AchievementChild.check_claim = Prefs.GetInt(StoreKeys.ClaimValue);
        // Must run before the reads below, so that a first run loads the defaults just written.
        if (FirstRunDefaults.IsFirstRun) FirstRunDefaults.WriteForMenu();
        golds = ScrambledNumber.Read(StoreKeys.Golds);
        totalscore = ScrambledNumber.Read(StoreKeys.TotalScore);
        cupcakeNo = ScrambledNumber.Read(StoreKeys.Cupcake);
        handcuffNo = ScrambledNumber.Read(StoreKeys.Handcuff);
        shownCoins = totalscore;
        shownGolds = golds;
        ShowBalances();
    }

    protected override void Update()
    {
        bool claimWaiting = Prefs.GetInt(StoreKeys.ClaimValue) > 0;
        if (achievment != null && achievment.Enabled != claimWaiting)
        {
            achievment.Enabled = claimWaiting;
            // Sampling at 0 puts the tween back at its start instead of leaving it stopped
            // halfway.
            if (!claimWaiting) achievment.Sample(0f);
        }
        // Sign gives -1, 0 or 1, so a drop from 500 to 480 takes 20 frames to show and then holds
        // still.
        shownCoins += Math.Sign(totalscore - shownCoins);
        shownGolds += Math.Sign(golds - shownGolds);
        ShowBalances();
    }

    protected override void OnDestroy()
    {
        // Clears the reference only if it is still this menu, so a newer one that has taken over
        // stays registered.
        if (_instance == this) _instance = null;
    }

    void ShowBalances()
    {
        if (totalCoinsText != null) totalCoinsText.text = shownCoins.ToString();
        if (totalGoldText != null) totalGoldText.text = shownGolds.ToString();
    }

    // ---- panels over the menu ----

    public void USLevel()
    {
        Panels.BridgeInterstitial();
        Open(MenuPanels.EnvPanelName);
    }

    public void Upgrades()
    {
        Panels.BridgeInterstitial();
        Log.Info("openUpgradePanle");
        Open(UpgradePanel.Name);
    }

    public void LevelPanelCross()
    {
        Open(MenuPanels.EnvPanelName);
        levelPanel.SetActive(false);
    }

    public void Exitpanel() => Open(MenuPanels.ExitPanelName);

    public void Settings() => Open(MenuPanels.SettingsPanelName);

    public void Records() => Open(RecordsPanel.Name);

    public void Achievments()
    {
        loader2.SetActive(false);
        Open(AchievementsPanel.Name);
    }

    public void Insufficinetcoin()
    {
        Panels.BridgeInterstitial();
        // The menu may be gone once the interstitial call returns, and a popup needs it as parent.
        if (gameObject.IsDestroyed) return;
        Open(MenuPanels.InsufficinetCoinName);
    }

    public void Insufficinetgold() => Open(MenuPanels.InsufficinetGoldName);

    public void Alreadypurchase() => Open(MenuPanels.AlreadyName);

    public void Radiopurchase() => Open(MenuPanels.AlreadyRadiolName);

    public void Bellpurchase() => Open(MenuPanels.AlreadybellName);

    public void Whistlepurchase() => Open(MenuPanels.AlreadyWhistleName);

    void Open(string resource)
    {
        if (Panels.Create(resource, gameObject) == null) return;
        EnableFadePanel();
    }

    /// <summary>A message in the one-message popup, which is created under the menu the first time.</summary>
    public void ShowMessage(string message) => PopupPanel.ShowOwned(ref popupPanel, gameObject)?.EnablePopup(message, false);

    // ---- other buttons ----

    public void loader2f()
    {
        Panels.BridgeInterstitial();
        loader2.SetActive(true);
    }

    public void LianXiKeFu()
    {
        ChannelBridge.KeFu();
        Log.Info("Connet us");
    }

    public void GengDuoJinCai()
    {
        ChannelBridge.MoreGame();
        Log.Info("More Game");
    }

    /// <summary>The privacy agreement: its log line, then the local page saying what the game keeps and where.</summary>
    public void YinSiXieYi()
    {
        Log.Info("Privacy");
        LocalPage.Privacy();
    }

    // ---- the white flash at every panel change ----

    public void EnableFadePanel()
    {
        fadePanel.SetAsLastSibling();
        fadePanel.SetActive(true);
        // A flash may still be running from the previous panel; left alone, both would write the
        // alpha and the older one would switch the panel off early.
        StopRoutine(nameof(FadeIn));
        StartRoutine(FadeIn(), nameof(FadeIn));
    }

    IEnumerator FadeIn()
    {
        float alpha = 1f;
        fadePanelImage.color = Color.White.WithAlpha(alpha);
        // Alpha falls by 1 per second, so the flash lasts about 0.9 s before the panel is switched
        // off.
        while (alpha > 0.1f)
        {
            alpha -= Time.DeltaTime;
            fadePanelImage.color = Color.White.WithAlpha(alpha);
            yield return null;
        }
        FadeInOff();
    }

    public void FadeInOff() => fadePanel.SetActive(false);
}
