namespace SizzleStreet.Engine;

/// <summary>Plays clips; a machine without a sound device gets a silent one.</summary>
public interface IAudioDevice
{
    bool Ready { get; }
    /// <summary>Starts a clip and returns a voice number for <see cref="Stop"/>.</summary>
    int Play(SoundClip clip, float volume, bool loop);
    void Stop(int voice);
    bool IsPlaying(int voice);
    /// <summary>Turns a voice that sounds now up or down.</summary>
    void SetVolume(int voice, float volume);
    void SetMasterVolume(float volume);
}

/// <summary>
/// Plays nothing; voices end after the clip's length of real time so "is playing" stays truthful, and the
/// volumes it was told are kept, so the mixer can be checked without a sound card.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    readonly Dictionary<int, (double Until, bool Loop, float Volume)> _voices = new();
    int _next, _sweepAt = SweepFirstAt;

    // Ended voices are forgotten now and then, so a session of many days keeps only what still sounds.
    const int SweepFirstAt = 256;

    /// <summary>How many voices the device holds on to, ended ones not yet forgotten among them.</summary>
    internal int VoicesKept => _voices.Count;

    public bool Ready => false;

    public float MasterVolume { get; private set; } = 1f;

    public int Play(SoundClip clip, float volume, bool loop)
    {
        if (_voices.Count >= _sweepAt)
        {
            foreach (var (voice, v) in _voices.ToArray())
                if (!v.Loop && Time.UnscaledNow >= v.Until) _voices.Remove(voice);
            _sweepAt = Math.Max(SweepFirstAt, 2 * _voices.Count);
        }
        _voices[++_next] = (Time.UnscaledNow + clip.Seconds, loop, volume);
        return _next;
    }

    public void Stop(int voice) => _voices.Remove(voice);

    public bool IsPlaying(int voice) =>
        _voices.TryGetValue(voice, out var v) && (v.Loop || Time.UnscaledNow < v.Until);

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) _voices[voice] = v with { Volume = volume };
    }

    /// <summary>What a voice would sound at: its own volume times the master volume; 0 once stopped.</summary>
    public float Loudness(int voice) => IsPlaying(voice) ? _voices[voice].Volume * MasterVolume : 0f;

    public void SetMasterVolume(float volume) => MasterVolume = volume;
}
