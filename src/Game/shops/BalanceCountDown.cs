using System.Collections;
using System.Globalization;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The count-down every shop panel runs after a purchase: the balances are already lower, and the two shown
/// numbers step down to them, 20 coins and 1 gold a frame. A step never goes below the balance, so 45 coins
/// falling to 0 show 25, 5 and 0, never a negative number.
/// </summary>
public static class BalanceCountDown
{
    public const string DecrementCoins = nameof(DecrementCoins), DecrementGold = nameof(DecrementGold);
    public const int CoinStep = 20, GoldStep = 1;

    /// <summary>Stops the panel's running count-downs and starts both afresh from what the texts show.</summary>
    public static void Restart(Behaviour panel, UiText coins, UiText gold)
    {
        panel.StopRoutine(DecrementCoins);
        panel.StopRoutine(DecrementGold);
        panel.StartRoutine(CountDown(coins, () => MenuManager.totalscore, CoinStep), DecrementCoins);
        panel.StartRoutine(CountDown(gold, () => MenuManager.golds, GoldStep), DecrementGold);
    }

    static IEnumerator CountDown(UiText text, Func<int> balance, int step)
    {
        int.TryParse(text.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int shown);
        while (balance() < shown)
        {
            shown = Math.Max(shown - step, balance());
            text.text = shown.ToString(CultureInfo.InvariantCulture);
            yield return null;
        }
        text.text = balance().ToString(CultureInfo.InvariantCulture);
    }
}
