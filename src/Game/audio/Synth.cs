using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>Small sound synthesis: tones with envelopes, sweeps and noise, mixed into clips.</summary>
public static class Synth
{
    const int Rate = SoundClip.DefaultRate;

    public static float[] Silence(float seconds) => new float[(int)(seconds * Rate)];

    /// <summary>A tone gliding from one pitch to another with a quick attack and an exponential decay.</summary>
    public static float[] Tone(float fromHz, float toHz, float seconds, float volume = 0.5f, float decay = 6f, Wave wave = Wave.Sine)
    {
        var s = new float[(int)(seconds * Rate)];
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float k = t / seconds;
            double hz = fromHz + (toHz - fromHz) * k;
            phase += hz / Rate;
            float env = MathF.Min(1f, t / 0.004f) * MathF.Exp(-decay * t);
            s[i] = volume * env * Shape(wave, phase);
        }
        return s;
    }

    /// <summary>Filtered noise with a decay: sizzles, whooshes, thuds.</summary>
    public static float[] Noise(float seconds, float volume = 0.3f, float decay = 8f, float smoothing = 0.5f, int seed = 3)
    {
        var random = new Random(seed);
        var s = new float[(int)(seconds * Rate)];
        float last = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float raw = (float)(random.NextDouble() * 2 - 1);
            last = last * smoothing + raw * (1 - smoothing);
            s[i] = volume * MathF.Min(1f, t / 0.003f) * MathF.Exp(-decay * t) * last;
        }
        return s;
    }

    /// <summary>Sounds one after another, each starting <paramref name="gap"/> seconds after the previous one started.</summary>
    public static float[] Sequence(float gap, params float[][] parts)
    {
        int step = (int)(gap * Rate);
        int length = 0;
        for (int i = 0; i < parts.Length; i++) length = Math.Max(length, i * step + parts[i].Length);
        var s = new float[length];
        for (int i = 0; i < parts.Length; i++)
            for (int j = 0; j < parts[i].Length; j++) s[i * step + j] += parts[i][j];
        return Clip(s);
    }

    /// <summary>Sounds on top of each other.</summary>
    public static float[] Mix(params float[][] parts) => Sequence(0f, parts);

    static float[] Clip(float[] s)
    {
        for (int i = 0; i < s.Length; i++) s[i] = Math.Clamp(s[i], -1f, 1f);
        return s;
    }

    static float Shape(Wave wave, double phase)
    {
        double p = phase - Math.Floor(phase);
        return wave switch
        {
            Wave.Square => p < 0.5 ? 0.6f : -0.6f,
            Wave.Triangle => (float)(4 * Math.Abs(p - 0.5) - 1),
            _ => (float)Math.Sin(2 * Math.PI * p),
        };
    }

    public enum Wave { Sine, Triangle, Square }
}
