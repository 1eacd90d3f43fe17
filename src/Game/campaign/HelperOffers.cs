using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The campaign player's answers to a day's offers: a helper is bought once its price is earned, that is when the
/// balance pays for it and still covers all the equipment the restaurant lacks. The bell, the radio and cupcakes are
/// bought on the offers the day brings; the whistle (and handcuffs on a thief's level) through the whistle offer
/// button at the start of a day. What the offers took is read from the payments themselves.
/// </summary>
public sealed class HelperOffers
{
    // The whistle offer is opened only this early: buying restarts the day.
    const float ErrandBeforeClock = 110f;

    readonly int _level, _coinReserve, _goldReserve;
    string _pressed;
    bool _errandDone;

    public List<Purchase> Bought { get; } = new();

    public HelperOffers(int level)
    {
        _level = level;
        (_coinReserve, _goldReserve) = CampaignShopper.StillToBuy(LevelManager.RestaurantOf(level));
    }

    /// <summary>Gives <paramref name="bot"/> these answers and starts listening to payments; <see cref="Detach"/> after the day.</summary>
    public void Attach(AutoplayBot bot)
    {
        bot.PanelChoice = Choose;
        bot.Errand = Errand;
        HelperPurse.Paid += Record;
    }

    public void Detach() => HelperPurse.Paid -= Record;

    void Record(int coins, int gold) => Bought.Add(new Purchase(_pressed ?? "helper", 0, coins, gold, "day"));

    bool GoldFor(int price) => MenuManager.golds >= price + _goldReserve;
    bool CoinsFor(int price) => MenuManager.totalscore >= price + _coinReserve;

    bool WantsWhistle => !Prefs.HasKey(StoreKeys.Whistle) && GoldFor(HelperPurse.WhistleGold);
    bool WantsHandcuff => Thief.IsThiefLevel(_level) && MenuManager.handcuffNo <= 0 && CoinsFor(HelperPurse.HandcuffCoins);

    string Choose()
    {
        string choice = null;
        if (Shown(InDayPanels.BellBuyName) && !Prefs.HasKey(StoreKeys.Bell) && GoldFor(HelperPurse.BellGold)) choice = "bellBuy";
        else if (Shown(InDayPanels.RadioName))
        {
            if (!Prefs.HasKey(StoreKeys.Radio) && GoldFor(HelperPurse.RadioGold)) choice = "radioBuy";
            else if (MenuManager.cupcakeNo <= 0 && CoinsFor(HelperPurse.CupcakesCoins)) choice = "cupcakeBuy";
        }
        else if (Shown(InDayPanels.WhistleName))
        {
            if (WantsWhistle) choice = "whistleBuy";
            else if (WantsHandcuff) choice = "handcuffBuy";
        }
        else if (Shown(InDayPanels.HandcuffName) && WantsHandcuff) choice = "handcuffBuy";
        if (choice != null) _pressed = choice.Replace("Buy", "");
        return choice;
    }

    string Errand()
    {
        var clock = CustomerHandler._instance;
        if (_errandDone || clock == null || clock.gameTimer < ErrandBeforeClock || !(WantsWhistle || WantsHandcuff)) return null;
        _errandDone = true;
        return "whistleOfferButton";
    }

    static bool Shown(string panel) => GameObject.FindByName(panel) is { } o && o.ActiveInHierarchy;
}
