using System.Globalization;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>The thief's one-time handcuff offer: what he took so far, and a handcuff for coins.</summary>
public sealed class Handcuff : DayFreezingPanel
{
    public UiText stolentext;

    protected override void OnEnable()
    {
        var thief = Thief._instance;
        stolentext.text = (thief == null ? 0 : thief.coinsStolen).ToString(CultureInfo.InvariantCulture);
        base.OnEnable();
    }

    public void Buyhandcuff()
    {
        if (!HelperPurse.PayCoins(HelperPurse.HandcuffCoins)) UIManager._instance.EarnCoin();
        else HelperPurse.AddHandcuff();
        Hide();
    }

    public void Cross() => Hide();
}
