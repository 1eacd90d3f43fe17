using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// What one day did, counted as the rules act: customers served, perfect and the best run of them, customers who
/// gave up or ran off unpaid, the thief's take, the dustbin's cost and the decoration bonus, and the day's coins
/// sampled for its best and worst stretch. One per day screen; the rules reach it through <see cref="_instance"/>.
/// </summary>
public sealed class DayStats : Behaviour
{
    public static DayStats _instance;

    public int served, perfect, bestStreak, gaveUp;
    public int unpaid, unpaidCaught;
    public int coinsStolen, coinsRecovered;
    public int itemsBinned, binnedCost;
    public int decorationBonus;
    /// <summary>The day's coins over its open time, one sample a second.</summary>
    public readonly CoinRate rate = new();
    /// <summary>The day has ended: the counts are final, and so are its coins and whether it met the target.</summary>
    public bool dayOver;
    public int coins;
    public bool passed;

    int _streak;
    float _clockAtStart = float.NaN;

    public int UnpaidEscaped => unpaid - unpaidCaught;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    // The day is open from the clock's first tick until its last customer has gone.
    protected override void Update()
    {
        var day = UIManager._instance;
        if (dayOver || day == null) return;
        if (!rate.Started && CustomerHandler._instance is { } clock)
        {
            if (float.IsNaN(_clockAtStart)) _clockAtStart = clock.gameTimer;
            else if (clock.gameTimer < _clockAtStart) rate.Begin(day.totalCoins);
        }
        if (rate.Started) rate.Advance(Time.DeltaTime, day.totalCoins);
    }

    /// <summary>A customer walked off: with the order complete (served) or not (gave up, which breaks a run of perfects).</summary>
    public void CustomerLeft(bool orderComplete)
    {
        if (orderComplete) served++;
        else
        {
            gaveUp++;
            _streak = 0;
        }
    }

    /// <summary>A customer paid onto the counter, perfectly or not.</summary>
    public void Paid(bool wasPerfect)
    {
        if (!wasPerfect)
        {
            _streak = 0;
            return;
        }
        perfect++;
        _streak++;
        bestStreak = Math.Max(bestStreak, _streak);
    }

    public void LeftUnpaid() => unpaid++;

    public void CaughtUnpaid() => unpaidCaught++;

    /// <summary>A collected pile: the decoration bonus added with it and the bonus drawn into it.</summary>
    public void PileCollected(int bonus) => decorationBonus = Saturating.Add(decorationBonus, bonus);

    public void Stolen(int amount) => coinsStolen = Saturating.Add(coinsStolen, amount);

    public void Recovered(int amount) => coinsRecovered = Saturating.Add(coinsRecovered, amount);

    /// <summary>Something went into the dustbin and took <paramref name="cost"/> from the day's coins.</summary>
    public void Binned(int cost)
    {
        itemsBinned++;
        binnedCost = Saturating.Add(binnedCost, cost);
    }

    /// <summary>The day ended with <paramref name="dayCoins"/>: the last sample is taken, the counts stop and go into the records.</summary>
    public void DayOver(int dayCoins, bool metTarget)
    {
        if (dayOver) return;
        if (!rate.Started) rate.Begin(dayCoins);
        rate.Finish(dayCoins);
        coins = dayCoins;
        passed = metTarget;
        dayOver = true;
        DayRecords.Add(LevelManager.levelNo, this);
    }
}
