using System.Globalization;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The result panel's second view: the day in numbers, over the result and the same size, opened by its button
/// on the result and closed by its own (or the back key), which shows the result again as it was.
/// </summary>
public sealed class DayStatsPanel : Behaviour
{
    /// <summary>What each row shows, in the order of <see cref="values"/>.</summary>
    public static readonly (string Label, Func<DayStats, int> Value)[] Rows =
    {
        ("Customers served", d => d.served),
        ("Perfect serves", d => d.perfect),
        ("Best perfect streak", d => d.bestStreak),
        ("Gave up waiting", d => d.gaveUp),
        ("Unpaid, caught", d => d.unpaidCaught),
        ("Unpaid, got away", d => d.UnpaidEscaped),
        ("Stolen by the thief", d => d.coinsStolen),
        ("Taken back from him", d => d.coinsRecovered),
        ("Items binned", d => d.itemsBinned),
        ("Coins lost binning", d => d.binnedCost),
        ("Decoration bonus", d => d.decorationBonus),
        ("Best {0} s, coins/min", d => d.rate.Best),
        ("Worst {0} s, coins/min", d => d.rate.Worst),
    };

    public readonly List<UiText> values = new();
    /// <summary>The view itself, switched on over the result.</summary>
    public GameObject view;

    public void Open()
    {
        var day = DayStats._instance;
        for (int i = 0; i < values.Count; i++)
            values[i].text = day == null ? "-" : Rows[i].Value(day).ToString(CultureInfo.InvariantCulture);
        view.SetActive(true);
        view.SetAsLastSibling();
        UIManager._instance?.EnableFadePanel();
    }

    public void Close()
    {
        view.SetActive(false);
        UIManager._instance?.EnableFadePanel();
    }
}
