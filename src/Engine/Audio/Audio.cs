namespace SizzleStreet.Engine;

/// <summary>Which volume slider a clip answers to.</summary>
public enum SoundChannel { Effects, Music }

/// <summary>
/// The sound clips by name and the mixer: the listener volume (the master switch) over a music and an effects
/// volume; a voice sounds at its own volume times its channel's times the listener's. Also a record of what
/// played (for tests).
/// </summary>
public static class Audio
{
    static readonly Dictionary<string, SoundClip> Clips = new();
    static readonly HashSet<string> MusicClips = new();
    static readonly Dictionary<int, (float Volume, SoundChannel Channel)> Voices = new();
    static readonly float[] ChannelVolumes = { 1f, 1f };
    static float _volume = 1f;

    /// <summary>Names of the clips started since the engine was reset, in order: the last <see cref="PlayedKept"/> at most.</summary>
    public static readonly List<string> Played = new();

    /// <summary>A day plays about a thousand clips; a session of hundreds of days must not keep them all.</summary>
    public const int PlayedKept = 10000;

    /// <summary>The listener volume, 0 (silent) to 1; every source is multiplied by it.</summary>
    public static float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            Core.Platform.AudioDevice.SetMasterVolume(_volume);
        }
    }

    public static float MusicVolume { get => ChannelVolume(SoundChannel.Music); set => SetChannelVolume(SoundChannel.Music, value); }
    public static float EffectsVolume { get => ChannelVolume(SoundChannel.Effects); set => SetChannelVolume(SoundChannel.Effects, value); }

    public static float ChannelVolume(SoundChannel channel) => ChannelVolumes[(int)channel];

    /// <summary>Sets a channel's volume, 0 to 1, and turns the voices of that channel that sound now.</summary>
    public static void SetChannelVolume(SoundChannel channel, float volume)
    {
        ChannelVolumes[(int)channel] = Math.Clamp(volume, 0f, 1f);
        var device = Core.Platform.AudioDevice;
        foreach (var (voice, v) in Voices.ToArray())
        {
            if (!device.IsPlaying(voice)) Voices.Remove(voice);
            else if (v.Channel == channel) device.SetVolume(voice, v.Volume * ChannelVolume(channel));
        }
    }

    public static void Register(SoundClip clip) => Clips[clip.Name] = clip;

    /// <summary>Puts the clip of that name on the music slider; every other clip is an effect.</summary>
    public static void MarkMusic(string name) => MusicClips.Add(name);

    public static SoundChannel ChannelOf(string name) => MusicClips.Contains(name) ? SoundChannel.Music : SoundChannel.Effects;

    public static bool Has(string name) => Clips.ContainsKey(name);

    /// <summary>The registered clip of that name, or null.</summary>
    public static SoundClip Clip(string name) => Clips.GetValueOrDefault(name);

    public static int Play(string name, float volume = 1f, bool loop = false)
    {
        if (string.IsNullOrEmpty(name)) return 0;
        if (!Clips.TryGetValue(name, out var clip))
        {
            Log.Error($"sound {name} is not registered");
            return 0;
        }
        Played.Add(name);
        if (Played.Count > PlayedKept) Played.RemoveRange(0, PlayedKept / 2);
        var channel = ChannelOf(name);
        int voice = Core.Platform.AudioDevice.Play(clip, volume * ChannelVolume(channel), loop);
        if (voice != 0)
        {
            if (Voices.Count > 64) ForgetEnded();
            Voices[voice] = (volume, channel);
        }
        return voice;
    }

    static void ForgetEnded()
    {
        var device = Core.Platform.AudioDevice;
        foreach (int voice in Voices.Keys.ToArray())
            if (!device.IsPlaying(voice)) Voices.Remove(voice);
    }

    internal static void Reset()
    {
        Played.Clear();
        Voices.Clear();
        ChannelVolumes[0] = ChannelVolumes[1] = 1f;
        _volume = 1f;
    }
}
