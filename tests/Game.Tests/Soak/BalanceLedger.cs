using SizzleStreet.Engine;

namespace SizzleStreet.Game.Tests.Soak;

/// <summary>
/// Holds every frame of a soak to the balance rules: what the store holds after the frame's flush against what it
/// held after the one before, with what the frame did that may pay (a day banked, a gold panel reward, a sponsor
/// break watched, a perfect streak's gold) seen around it. The balances in memory must also be the stored ones, and
/// none below 0. It counts what it saw, so a soak can show it reached the shops and the claims.
/// </summary>
public sealed class BalanceLedger
{
    Holdings _last;
    bool _goldPanel, _dayOver;
    UIManager _day;
    // The days whose result has shown: it shows again after the shops or achievements opened over it, banking nothing.
    readonly HashSet<UIManager> _banked = new();
    readonly List<SponsorBreak> _breaks = new();
    int _streaks;
    bool _stored;
    readonly Dictionary<string, int> _seen = new();

    public BalanceLedger() => Core.PhaseStarted += phase => _stored |= phase == FramePhase.Store && Core.Store.IsDirty;

    /// <summary>How often each kind of thing happened: purchases, claims, days banked, rewards.</summary>
    public IReadOnlyDictionary<string, int> Seen => _seen;

    /// <summary>Takes what the store holds now as the start, after the soak itself handed something out.</summary>
    public void Restart()
    {
        ForgetGoneDays();
        _last = Holdings.Stored();
        _stored = false;
        BeforeFrame();
    }

    /// <summary>Looks at what may pay during the coming frame.</summary>
    public void BeforeFrame()
    {
        _goldPanel = Core.Objects.All<GoldPanel>().Any(Alive);
        _breaks.Clear();
        _breaks.AddRange(Core.Objects.All<SponsorBreak>().Where(b => !b.gameObject.IsDestroyed));
        _day = Alive(UIManager._instance) ? UIManager._instance : null;
        _dayOver = _day != null && _day.gameOverPanel.ActiveSelf;
        _streaks = Core.Objects.All<Customer>().Count(c => !c.gameObject.IsDestroyed && c.IsInvoking(nameof(Customer.GoldAdd)));
    }

    /// <summary>What broke the rules in the frame just run, or null.</summary>
    public string AfterFrame()
    {
        // A frame that stored nothing changed no balance and no good; the balances in memory may still have drifted.
        if (!_stored)
        {
            BeforeFrame();
            return InMemory();
        }
        _stored = false;
        var now = Holdings.Stored();
        var seen = new BalanceRules.Seen { KitchenPlayed = Kitchens.Present };
        if (_day != null && !_dayOver && Alive(_day) && _day.gameOverPanel.ActiveSelf && _banked.Add(_day))
            seen.Earnings.Add(new BalanceRules.Event("day banked", (_day.totalCoins, 0)));
        if (_goldPanel || Core.Objects.All<GoldPanel>().Any(Alive))
            seen.Earnings.Add(new BalanceRules.Event("free reward", (0, 0), (GoldPanel.FreeCoins, GoldPanel.FreeGold)));
        foreach (var watched in _breaks.Where(b => b.gameObject.IsDestroyed && b.remaining <= 0f))
        {
            seen.BreakWatched = true;
            seen.Earnings.Add(new BalanceRules.Event("sponsor break watched", (0, 0), (VideoAds.RewardCoins, 0),
                (VideoAds.RewardCoins + GoldPanel.MediationCoins, 0), (GoldPanel.VideoCoins, GoldPanel.VideoGold)));
        }
        for (int i = 0; i < _streaks; i++) seen.Earnings.Add(new BalanceRules.Event("perfect streak", (0, 0), (0, 1)));

        string broken = BalanceRules.Broken(_last, now, seen) ?? InMemory();
        if (broken == null) Count(_last, now, seen);
        _last = now;
        BeforeFrame();
        return broken;
    }

    static string InMemory()
    {
        var wrong = new List<string>();
        Compare("coins", MenuManager.totalscore, StoreKeys.TotalScore, wrong);
        Compare("gold", MenuManager.golds, StoreKeys.Golds, wrong);
        Compare("cupcakes", MenuManager.cupcakeNo, StoreKeys.Cupcake, wrong);
        Compare("handcuffs", MenuManager.handcuffNo, StoreKeys.Handcuff, wrong);
        return wrong.Count == 0 ? null : string.Join("; ", wrong);
    }

    static void Compare(string what, int inMemory, string key, List<string> wrong)
    {
        if (inMemory < 0) wrong.Add($"{what} are {inMemory}");
        if (Prefs.HasKey(key) && ScrambledNumber.Read(key) != inMemory) wrong.Add($"{what} are {inMemory} in memory but {ScrambledNumber.Read(key)} stored");
    }

    void Count(Holdings before, Holdings after, BalanceRules.Seen seen)
    {
        foreach (var (key, now) in after.Goods)
        {
            int was = before[key];
            if (now > was) Add(key.EndsWith("Claimed", StringComparison.Ordinal) ? "claims" : key.Contains("Level", StringComparison.Ordinal) ? "tiers reached" : "goods bought or given");
        }
        if (after.Coins < before.Coins || after.Gold < before.Gold) Add("purchases");
        foreach (var e in seen.Earnings.Where(e => e.What == "day banked")) Add("days banked");
        if (seen.BreakWatched) Add("sponsor breaks watched");
        if (_goldPanel) Add("frames with the gold panel open");
    }

    void Add(string what) => _seen[what] = _seen.GetValueOrDefault(what) + 1;

    static bool Alive(Behaviour b) => b != null && !b.gameObject.IsDestroyed;

    /// <summary>Forgets the days that are gone, so a long soak keeps only the day it is in.</summary>
    void ForgetGoneDays() => _banked.RemoveWhere(d => d.gameObject.IsDestroyed);
}
