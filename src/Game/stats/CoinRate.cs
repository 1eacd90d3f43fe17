namespace SizzleStreet.Game;

/// <summary>
/// The day's coins sampled once a second of game time (a paused day adds none), and the best and worst rise
/// over any <see cref="WindowSeconds"/> of it, in coins per minute. A day shorter than the window is one window.
/// </summary>
public sealed class CoinRate
{
    public const int WindowSeconds = 30;

    readonly List<int> _samples = new();
    float _elapsed;

    public bool Started { get; private set; }
    public float Seconds => _elapsed;

    public void Begin(int coins)
    {
        Started = true;
        _samples.Clear();
        _samples.Add(coins);
        _elapsed = 0f;
    }

    /// <summary><paramref name="seconds"/> more of the day went by and it now holds <paramref name="coins"/>.</summary>
    public void Advance(float seconds, int coins)
    {
        _elapsed += seconds;
        while (_samples.Count <= _elapsed) _samples.Add(coins);
    }

    /// <summary>The last sample, at the day's end, even within its last second.</summary>
    public void Finish(int coins)
    {
        if (_samples.Count - 1 < _elapsed) _samples.Add(coins);
        else _samples[^1] = coins;
    }

    public int Best => Rates().DefaultIfEmpty(0).Max();
    public int Worst => Rates().DefaultIfEmpty(0).Min();

    IEnumerable<int> Rates()
    {
        if (_samples.Count == 0) yield break;
        if (_samples.Count <= WindowSeconds)
        {
            float minutes = Math.Max(1, _samples.Count - 1) / 60f;
            yield return (int)MathF.Round((_samples[^1] - _samples[0]) / minutes);
            yield break;
        }
        for (int i = WindowSeconds; i < _samples.Count; i++)
            yield return (_samples[i] - _samples[i - WindowSeconds]) * 60 / WindowSeconds;
    }
}
