namespace SizzleStreet.Engine;

/// <summary>Plays clips; a machine without a sound device gets a silent one.</summary>
public interface IAudioDevice
{
    bool Ready { get; }
    /// <summary>Starts a clip and returns a voice number for <see cref="Stop"/>.</summary>
    int Play(SoundClip clip, float volume, bool loop);
    void Stop(int voice);
    bool IsPlaying(int voice);
    void SetMasterVolume(float volume);
}

/// <summary>Plays nothing; voices end after the clip's length of real time so "is playing" stays truthful.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    readonly Dictionary<int, (double Until, bool Loop)> _voices = new();
    int _next;

    public bool Ready => false;

    public int Play(SoundClip clip, float volume, bool loop)
    {
        _voices[++_next] = (Time.UnscaledNow + clip.Seconds, loop);
        return _next;
    }

    public void Stop(int voice) => _voices.Remove(voice);

    public bool IsPlaying(int voice) =>
        _voices.TryGetValue(voice, out var v) && (v.Loop || Time.UnscaledNow < v.Until);

    public void SetMasterVolume(float volume) { }
}
