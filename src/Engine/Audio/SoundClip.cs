namespace SizzleStreet.Engine;

/// <summary>
/// A named mono sound, kept as 16-bit samples (what the sound device plays) and made on first use. Its maker may
/// be run again: a clip whose samples a device has copied, or that only a silent device plays, lets them go
/// (<see cref="Release"/>) and keeps only its length.
/// </summary>
public sealed class SoundClip
{
    public const int DefaultRate = 44100;

    readonly Func<float[]> _make;
    readonly object _gate = new();
    short[] _pcm;
    int _length = -1;

    /// <param name="make">The samples from -1 to 1; the same every time it is called.</param>
    public SoundClip(string name, Func<float[]> make, int sampleRate = DefaultRate)
    {
        Name = name;
        _make = make;
        SampleRate = sampleRate;
    }

    public SoundClip(string name, float[] samples, int sampleRate = DefaultRate) : this(name, () => samples, sampleRate)
    {
    }

    public string Name { get; }
    public int SampleRate { get; }

    /// <summary>The samples as 16-bit PCM, made now if they are not held.</summary>
    public short[] Pcm
    {
        get
        {
            lock (_gate)
            {
                if (_pcm == null)
                {
                    _pcm = ToPcm(_make());
                    _length = _pcm.Length;
                }
                return _pcm;
            }
        }
    }

    public int Length
    {
        get
        {
            lock (_gate)
                return _length >= 0 ? _length : Pcm.Length;
        }
    }

    public float Seconds => Length / (float)SampleRate;

    /// <summary>True once the samples were made at least once, so the length is known without making them.</summary>
    public bool Measured
    {
        get { lock (_gate) return _length >= 0; }
    }

    /// <summary>Lets the samples go; the length stays known, and <see cref="Pcm"/> makes them again if asked.</summary>
    public void Release()
    {
        lock (_gate) _pcm = null;
    }

    static short[] ToPcm(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++) pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }
}
