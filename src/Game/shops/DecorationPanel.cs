/*
 * Pages through the restaurants' decoration slots and shows the balances. Enabling it lifts the
 * locks of open restaurants and refreshes both numbers. When a slot in DecorationItems sells an
 * element, it calls back through _instance so that the shown balances count down. The arrows rely
 * on selectedPanel naming the page that is visible.
 */
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>The decoration shop: one page per restaurant with its two slots, arrows between pages, locks over restaurants not open.</summary>
public sealed class DecorationPanel : Behaviour
{
    public const string Name = "DecorationPanel";

    public static DecorationPanel _instance;

    /// <summary>Page objects, used at indices 1 to <see cref="noOfPanels"/>.</summary>
    public GameObject[] panels = Array.Empty<GameObject>();
    /// <summary>
    /// Also the last valid index: four pages need an array of five, entry 0 being skipped.
    /// </summary>
    public int noOfPanels;
    /// <summary>
    /// Must match the page that is active at the start, since the moves hide only this one.
    /// </summary>
    public int selectedPanel = 1;
    public GameObject leftArrow, rightArrow;
    public UiText totalCoinsText, totalGoldText;
    public GameObject China_tabletop_lock, China_tablecover_lock, Italy_tabletop_lock, Italy_tablecover_lock, Aus_tabletop_lock, Aus_tablecover_lock;

    protected override void Start()
    {
        _instance = this;
        ShowBalances();
        if (noOfPanels == 1)
        {
            leftArrow.SetActive(false);
            rightArrow.SetActive(false);
        }
    }

    protected override void OnEnable()
    {
        // Open as the restaurant panel counts it, before the restaurant's first day writes its key.
        if (RestaurantChoice.Of("China").IsOpen) Hide(China_tabletop_lock, China_tablecover_lock);
        if (RestaurantChoice.Of("Italy").IsOpen) Hide(Italy_tabletop_lock, Italy_tablecover_lock);
        if (RestaurantChoice.Of("Aus").IsOpen) Hide(Aus_tabletop_lock, Aus_tablecover_lock);
        ShowBalances();
        TutorialPanel.popupPanelActive = true;
    }

    protected override void OnDestroy()
    {
        // Cleared only while it still points here, so a newer panel that has taken the field keeps
        // it.
        if (_instance == this) _instance = null;
    }

    /// <summary>
    /// Unassigned locks are skipped. Locks are only ever turned off here, so they must start active
    /// to be seen.
    /// </summary>
    static void Hide(params GameObject[] locks)
    {
        foreach (var l in locks) l?.SetActive(false);
    }

    void ShowBalances()
    {
        totalGoldText.text = MenuManager.golds.ToString();
        totalCoinsText.text = MenuManager.totalscore.ToString();
    }

    /// <summary>
    /// Call it after MenuManager's balances are lowered: the count-down runs from the shown numbers
    /// to those.
    /// </summary>
    public void CallDecrementCoin() => BalanceCountDown.Restart(this, totalCoinsText, totalGoldText);

    public void MoveRight()
    {
        // Checked before the fade, so a press on the last page does nothing. From page 3 of 4,
        // page 4 appears, the right arrow goes, and the left one shows because a page now lies
        // behind.
        if (selectedPanel >= noOfPanels) return;
        Panels.Fade();
        panels[selectedPanel].SetActive(false);
        selectedPanel++;
        panels[selectedPanel].SetActive(true);
        if (selectedPanel == noOfPanels) rightArrow.SetActive(false);
        leftArrow.SetActive(true);
    }

    public void MoveLeft()
    {
        if (selectedPanel <= 1) return;
        Panels.Fade();
        panels[selectedPanel].SetActive(false);
        selectedPanel--;
        panels[selectedPanel].SetActive(true);
        if (selectedPanel == 1) leftArrow.SetActive(false);
        rightArrow.SetActive(true);
    }

    public void Close()
    {
        // The upgrade panel is created first; if that gives null, this panel stays, so the player
        // is not left without one.
        if (Panels.Create(UpgradePanel.Name, gameObject.Parent) == null) return;
        Destroy(gameObject);
        Panels.Fade();
    }
}
