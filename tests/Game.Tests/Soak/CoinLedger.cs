using SizzleStreet.Engine;

namespace SizzleStreet.Game.Tests.Soak;

/// <summary>
/// Follows every coin pile of a day through each phase of every frame: laid on the counter (paid), flown to the
/// coin display (collected), or gone without a flight. Whatever happens, the coins the thief says he took, the
/// coins collected and the coins lying on the counter add up to the coins paid.
/// </summary>
public sealed class CoinLedger : IDisposable
{
    UIManager _day;
    bool[] _lying = Array.Empty<bool>();
    int[] _amount = Array.Empty<int>();
    long _paid, _collected;

    public CoinLedger() => Core.PhaseStarted += OnPhase;

    public void Dispose() => Core.PhaseStarted -= OnPhase;

    // Looked at before each phase, so a pile laid in one phase and taken in another is seen lying in between.
    void OnPhase(FramePhase phase) => Observe();

    void Observe()
    {
        var day = UIManager._instance;
        var clock = CustomerHandler._instance;
        if (!CounterInvariants.Alive(day) || !CounterInvariants.Alive(clock)) return;
        if (day != _day) Begin(day, clock.coinImages.Length);
        for (int i = 0; i < clock.coinImages.Length; i++)
        {
            var pile = clock.coinImages[i];
            bool lying = Lying(pile);
            if (lying && !_lying[i]) _paid += pile.myAmount;
            else if (!lying && _lying[i] && pile.gameObject.ActiveSelf) _collected += _amount[i];
            _lying[i] = lying;
            if (lying) _amount[i] = pile.myAmount;
        }
    }

    static bool Lying(Coins pile) => pile.gameObject.ActiveSelf && pile.gameObject.Position == pile.coinsToMoveInitialPosition;

    void Begin(UIManager day, int places)
    {
        _day = day;
        _lying = new bool[places];
        _amount = new int[places];
        _paid = _collected = 0;
    }

    /// <summary>What does not add up after this frame, or null.</summary>
    public string Broken()
    {
        Observe();
        var thief = Thief._instance;
        if (_day == null || thief == null || thief.gameObject.IsDestroyed) return null;
        // A day left for the menu or another level takes its piles with it: there is nothing left to add up.
        if (_day != UIManager._instance || !CounterInvariants.Alive(_day) || !CounterInvariants.Alive(CustomerHandler._instance)) return null;
        long onCounter = 0;
        for (int i = 0; i < _lying.Length; i++) if (_lying[i]) onCounter += _amount[i];
        long stolen = thief.coinsStolen;
        return stolen + _collected + onCounter == _paid ? null
            : $"coins stolen {stolen} + collected {_collected} + on the counter {onCounter} != paid {_paid}";
    }
}
