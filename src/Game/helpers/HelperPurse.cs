using System.Globalization;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// What a helper costs, and paying for it out of the player's balances during a day: the balance falls, is stored
/// at once, and the day screen's gold counter shows the new gold.
/// </summary>
public static class HelperPurse
{
    public const int BellGold = 30, WhistleGold = 20, RadioGold = 20, CupcakesCoins = 250, HandcuffCoins = 1000;

    /// <summary>Every payment that went through, as (coins, gold): a ledger of the day's helper purchases listens.</summary>
    public static event Action<int, int> Paid;

    /// <summary>Pays <paramref name="price"/> gold when the balance covers it; false (and nothing spent) when not.</summary>
    public static bool PayGold(int price)
    {
        if (MenuManager.golds < price) return false;
        MenuManager.golds -= price;
        ScrambledNumber.Write(StoreKeys.Golds, MenuManager.golds);
        var day = UIManager._instance;
        if (day != null && !day.gameObject.IsDestroyed) day.goldText.text = MenuManager.golds.ToString(CultureInfo.InvariantCulture);
        Paid?.Invoke(0, price);
        return true;
    }

    /// <summary>Pays <paramref name="price"/> coins when the balance covers it; false (and nothing spent) when not.</summary>
    public static bool PayCoins(int price)
    {
        if (MenuManager.totalscore < price) return false;
        MenuManager.totalscore -= price;
        ScrambledNumber.Write(StoreKeys.TotalScore, MenuManager.totalscore);
        Paid?.Invoke(price, 0);
        return true;
    }

    /// <summary>One more handcuff, stored, and its icon shown in the kitchen.</summary>
    public static void AddHandcuff()
    {
        MenuManager.handcuffNo = Saturating.Add(MenuManager.handcuffNo, 1);
        ScrambledNumber.Write(StoreKeys.Handcuff, MenuManager.handcuffNo);
        UIManager._instance?.helpers?.Handcuff.SetActive(MenuManager.handcuffNo > 0);
    }
}
