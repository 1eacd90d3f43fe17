namespace SizzleStreet.Engine;

/// <summary>The sound clips by name, the global listener volume, and a record of what played (for tests).</summary>
public static class Audio
{
    static readonly Dictionary<string, SoundClip> Clips = new();
    static float _volume = 1f;

    /// <summary>Names of the clips started since the engine was reset, in order.</summary>
    public static readonly List<string> Played = new();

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

    public static void Register(SoundClip clip) => Clips[clip.Name] = clip;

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
        return Core.Platform.AudioDevice.Play(clip, volume, loop);
    }

    internal static void Reset()
    {
        Played.Clear();
        _volume = 1f;
    }
}
