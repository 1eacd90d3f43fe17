/*
 * Turns a watched sponsor break into a special and keeps the cards in step with what the player
 * holds. Each buy button passes its own callback to ChannelBridge.GameVideo1, and only that
 * callback writes to the store. One-time specials are recorded as store keys, while the two stocks
 * live in MenuManager's static counts and are written through ScrambledNumber after each change.
 * OnEnable redraws the cards from both sources, and the callbacks redraw the card they touch.
 */
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The specials shop: the bell, whistle, radio, handcuffs and cupcakes, each handed out for a sponsor break watched
/// to the end. The bell, whistle and radio come once; handcuffs and cupcakes after every break.
/// </summary>
public sealed class SpecialPanel : Behaviour
{
    public const string Name = "SpecialPanel";
    /// <summary>
    /// The stock a break leaves the player with, not an amount added to it.
    /// </summary>
    public const int CupcakeStock = 3;

    public UiText totalCoinsText, totalGoldText;
    public string[] itemUsage = Array.Empty<string>();
    public GameObject bell_tex, bell_gold, bell_tick;
    public GameObject radio_tex, radio_gold, radio_tick;
    public GameObject whistle_tex, whistle_gold, whistle_tick;
    /// <summary>The stocks of the two repeatable specials, shown on their cards.</summary>
    public UiText handcuffStockText, cupcakeStockText;

    protected override void Start()
    {
        totalGoldText.text = MenuManager.golds.ToString();
        totalCoinsText.text = MenuManager.totalscore.ToString();
    }

    protected override void OnEnable()
    {
        // The store key alone decides ownership here; its value is not read. Cards are only ever
        // switched to owned, so the panel must start with the price showing.
        if (Prefs.HasKey(StoreKeys.Radio)) Owned(radio_tex, radio_gold, radio_tick);
        if (Prefs.HasKey(StoreKeys.Bell)) Owned(bell_tex, bell_gold, bell_tick);
        if (Prefs.HasKey(StoreKeys.Whistle)) Owned(whistle_tex, whistle_gold, whistle_tick);
        ShowStocks();
    }

    static void Owned(GameObject label, GameObject price, GameObject tick)
    {
        label.SetActive(false);
        price.SetActive(false);
        tick.SetActive(true);
    }

    void ShowStocks()
    {
        handcuffStockText.text = "You have " + MenuManager.handcuffNo;
        cupcakeStockText.text = "You have " + MenuManager.cupcakeNo;
    }

    public void CallDecrementCoin() => BalanceCountDown.Restart(this, totalCoinsText, totalGoldText);

    // ---- one button per special; each grants only when its break was watched to the end ----

    public void Bell() => ChannelBridge.GameVideo1(ChannelBridge.VideoClick, BellWatched);

    public void Whistle() => ChannelBridge.GameVideo1(ChannelBridge.VideoClick, WhistleWatched);

    public void Radio() => ChannelBridge.GameVideo1(ChannelBridge.VideoClick, RadioWatched);

    public void HandCuffs() => ChannelBridge.GameVideo1(ChannelBridge.VideoClick, HandCuffsWatched);

    public void Cupcake() => ChannelBridge.GameVideo1(ChannelBridge.VideoClick, CupcakeWatched);

    void BellWatched() => GrantOnce(Prefs.HasKey(StoreKeys.Bell) || Prefs.HasKey(StoreKeys.BellsTut), StoreKeys.Bell, StoreKeys.BellsTut, bell_tex, bell_gold, bell_tick);

    void WhistleWatched() => GrantOnce(Prefs.HasKey(StoreKeys.WhistlesTut), StoreKeys.Whistle, StoreKeys.WhistlesTut, whistle_tex, whistle_gold, whistle_tick);

    void RadioWatched() => GrantOnce(Prefs.HasKey(StoreKeys.Radio) || Prefs.HasKey(StoreKeys.RadioTut), StoreKeys.Radio, StoreKeys.RadioTut, radio_tex, radio_gold, radio_tick);

    /// <summary>A special that comes once: owned and its explanation due next day, unless <paramref name="already"/>.</summary>
    void GrantOnce(bool already, string ownKey, string explanationKey, GameObject label, GameObject price, GameObject tick)
    {
        // Leaves before any write, so a second break for the same special neither sets its
        // explanation due again nor touches the card.
        if (already) return;
        Prefs.SetInt(ownKey, 1);
        Prefs.SetInt(explanationKey, 1);
        // The panel may be gone by the time the break ends. The keys above are written regardless,
        // so the special is kept and the next panel shows it from OnEnable.
        if (!gameObject.IsDestroyed) Owned(label, price, tick);
    }

    void HandCuffsWatched()
    {
        // Marks the explanation due on the first grant only; a key already there keeps its value.
        if (!Prefs.HasKey(StoreKeys.HandCuffTut)) Prefs.SetInt(StoreKeys.HandCuffTut, 1);
        MenuManager.handcuffNo = Saturating.Add(MenuManager.handcuffNo, 1);
        ScrambledNumber.Write(StoreKeys.Handcuff, MenuManager.handcuffNo);
        if (!gameObject.IsDestroyed) ShowStocks();
    }

    void CupcakeWatched()
    {
        if (!Prefs.HasKey(StoreKeys.CupcakeTut)) Prefs.SetInt(StoreKeys.CupcakeTut, 1);
        // Set rather than added: with 0 or 2 cupcakes left, the player has 3 afterwards.
        MenuManager.cupcakeNo = CupcakeStock;
        ScrambledNumber.Write(StoreKeys.Cupcake, MenuManager.cupcakeNo);
        if (!gameObject.IsDestroyed) ShowStocks();
    }

    public void ClickedHelp(int itemNo)
    {
        // An index without a usage text is ignored, which covers every index while itemUsage is
        // still empty.
        if (itemNo >= 0 && itemNo < itemUsage.Length) Forshowinfo.ShowHelp(itemUsage[itemNo], gameObject.Parent);
    }

    public void Cross()
    {
        // The hub is created before this panel goes. If that fails, the shop stays open instead of
        // leaving the player with neither.
        if (Panels.Create(UpgradePanel.Name, gameObject.Parent) == null) return;
        Panels.Fade();
        Destroy(gameObject);
    }
}
