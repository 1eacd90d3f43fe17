using System.Globalization;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// Watches a day at the stand frame by frame: who left the counter, how many were served in full and how many
/// perfectly (the day's rise of the saved counters), and, once the result panel has settled, what it shows.
/// </summary>
public sealed class DayTally
{
    // The result panel's earnings bar and expert star take this many frames to settle.
    const int ResultSettleFrames = 150;

    UIManager _day;
    List<Customer> _customers = new();
    readonly HashSet<Customer> _atCounter = new();
    int _left, _servedBefore, _perfectBefore, _resultFrames;

    /// <summary>The result panel is up and settled: <see cref="Report"/> tells the day.</summary>
    public bool Finished => _resultFrames >= ResultSettleFrames;

    /// <summary>Call once after every frame.</summary>
    public void AfterFrame()
    {
        var day = UIManager._instance;
        if (day == null || day.gameObject.IsDestroyed) return;
        if (day != _day) Begin(day);
        foreach (var c in _customers)
        {
            if (c.gameObject.IsDestroyed) continue;
            if (c.orderPlaced) _atCounter.Add(c);
            else if (_atCounter.Remove(c)) _left++;
        }
        if (day.gameOverPanel.ActiveInHierarchy) _resultFrames++;
    }

    void Begin(UIManager day)
    {
        _day = day;
        _customers = Core.Objects.All<Customer>();
        _atCounter.Clear();
        _left = _resultFrames = 0;
        _servedBefore = Prefs.GetInt(StoreKeys.CustomerServed);
        _perfectBefore = Prefs.GetInt(StoreKeys.Perfectachieved);
    }

    public DayReport Report()
    {
        if (!Finished) throw new InvalidOperationException("the day has not ended yet");
        int served = Prefs.GetInt(StoreKeys.CustomerServed) - _servedBefore;
        int.TryParse(_day.dayEarningsLabel.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int coins);
        return new DayReport(
            Level: LevelManager.levelNo,
            Target: UIManager.Target,
            Coins: coins,
            Passed: _day.nextButton.interactable,
            Expert: _day.expertStar.gameObject.ActiveSelf,
            Served: served,
            Lost: _left - served,
            Perfect: Prefs.GetInt(StoreKeys.Perfectachieved) - _perfectBefore);
    }
}
