namespace SizzleStreet.Engine;

/// <summary>A named sound as mono samples from -1 to 1.</summary>
public sealed class SoundClip(string name, float[] samples, int sampleRate = SoundClip.DefaultRate)
{
    public const int DefaultRate = 44100;
    public string Name { get; } = name;
    public float[] Samples { get; } = samples;
    public int SampleRate { get; } = sampleRate;
    public float Seconds => Samples.Length / (float)SampleRate;
}
