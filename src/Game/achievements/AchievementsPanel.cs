using System.Globalization;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>The achievements panel's frame: its balances, and its close back to the menu or to the day's result.</summary>
public sealed class AchievementsPanel : Behaviour
{
    public const string Name = "AchievementsPanel";

    public UiText totalCoinsText, totalGoldText;

    protected override void Start() => ShowBalances(totalCoinsText, totalGoldText);

    public static void ShowBalances(UiText coins, UiText gold)
    {
        coins.text = MenuManager.totalscore.ToString(CultureInfo.InvariantCulture);
        gold.text = MenuManager.golds.ToString(CultureInfo.InvariantCulture);
    }

    public void Close()
    {
        if (MenuManager._instance != null) MenuManager._instance.EnableFadePanel();
        else if (UIManager._instance is { } day)
        {
            day.gameOverPanel.SetActive(true);
            day.EnableFadePanel();
        }
        Destroy(gameObject);
    }
}
