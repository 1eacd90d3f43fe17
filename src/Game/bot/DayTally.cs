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
    int _level, _left, _servedBefore, _perfectBefore, _resultFrames;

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
        // The next level is set before the day's scene goes; the day's own is the one it began with.
        _level = LevelManager.levelNo;
        _customers = Core.Objects.All<Customer>();
        _atCounter.Clear();
        _left = _resultFrames = 0;
        _servedBefore = Prefs.GetInt(StoreKeys.CustomerServed);
        _perfectBefore = Prefs.GetInt(StoreKeys.Perfectachieved);
    }

    /// <summary>The result panel has come up, settled or not.</summary>
    public bool Over => _resultFrames > 0;

    public DayReport Report()
    {
        if (!Finished) throw new InvalidOperationException("the day has not ended yet");
        return Tell(_day.expertStar.gameObject.ActiveSelf);
    }

    /// <summary>
    /// The result of a day left before its panel settled (a player taps on at once): what the panel was going
    /// to show, the expert star as earned rather than as drawn yet. Call it before the day's scene goes.
    /// </summary>
    public DayReport ReportOnLeaving()
    {
        if (!Over) throw new InvalidOperationException("the day has not ended yet");
        return Tell(_day.expertStarEarned);
    }

    DayReport Tell(bool expert)
    {
        int served = Prefs.GetInt(StoreKeys.CustomerServed) - _servedBefore;
        int.TryParse(_day.dayEarningsLabel.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int coins);
        return new DayReport(
            Level: _level,
            Target: LevelManager._instance.targetScore[_level],
            Coins: coins,
            Passed: _day.nextButton.interactable,
            Expert: expert,
            Served: served,
            Lost: _left - served,
            Perfect: Prefs.GetInt(StoreKeys.Perfectachieved) - _perfectBefore);
    }
}
