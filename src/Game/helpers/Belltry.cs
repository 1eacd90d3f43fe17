using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The in-day offer of the bell (a free trial, or for gold), the whistle and a handcuff. The day clock holds
/// arrivals back while a bell offer is pending; any way of closing a bell panel lets customers come again, so a
/// declined offer never leaves the rest of the day empty.
/// </summary>
public sealed class Belltry : DayFreezingPanel
{
    /// <summary>This panel answers the clock's pending bell offer.</summary>
    public bool offersBell;

    protected override void OnDisable()
    {
        base.OnDisable();
        var clock = CustomerHandler._instance;
        if (offersBell && clock != null) clock.stop = false;
    }

    static UIManager Day => UIManager._instance;

    public void ActiveBell()
    {
        Day.helpers?.Bell.SetActive(true);
        CustomerHandler._instance.stop = false;
        Hide();
    }

    public void BuyBell()
    {
        if (!HelperPurse.PayGold(HelperPurse.BellGold)) Day.EarnGold();
        else
        {
            Prefs.SetInt(StoreKeys.Bell, 1);
            Day.helpers?.Bell.SetActive(true);
            CustomerHandler._instance.stop = false;
        }
        Hide();
    }

    /// <summary>Without gold the offer stays open under the not-enough-gold panel; bought, the day starts again with the whistle.</summary>
    public void BuyWhistle()
    {
        if (!HelperPurse.PayGold(HelperPurse.WhistleGold))
        {
            Day.EarnGold();
            return;
        }
        Prefs.SetInt(StoreKeys.Whistle, 1);
        Scenes.Load(Scenes.Active);
    }

    public void Buyhandcuff()
    {
        if (!HelperPurse.PayCoins(HelperPurse.HandcuffCoins)) Day.EarnCoin();
        else
        {
            HelperPurse.AddHandcuff();
            Scenes.Load(Scenes.Active);
        }
        Hide();
    }

    public void IAP()
    {
        Hide();
        Day.IAPGold();
    }

    public void PlayON() => Hide();

    public void SetFalse() => Hide();
}
