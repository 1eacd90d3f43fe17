using System.Numerics;
using System.Runtime.InteropServices;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>Small sound synthesis: tones with envelopes, struck partials, noise, sizzles and bubbles, mixed into clips.</summary>
public static class Synth
{
    public const int Rate = SoundClip.DefaultRate;

    public static int SamplesOf(float seconds) => (int)MathF.Round(seconds * Rate);

    public static float[] Silence(float seconds) => new float[SamplesOf(seconds)];

    /// <summary>A tone gliding from one pitch to another with a quick attack and an exponential decay.</summary>
    public static float[] Tone(float fromHz, float toHz, float seconds, float volume = 0.5f, float decay = 6f, Wave wave = Wave.Sine,
        float vibratoHz = 0f, float vibratoDepth = 0f)
    {
        var s = new float[SamplesOf(seconds)];
        if (wave == Wave.Sine && vibratoDepth == 0) GlidingSine(s, fromHz, toHz);
        else Shaped(s, fromHz, toHz, wave, vibratoHz, vibratoDepth);
        int attack = SamplesOf(0.004f);
        float env = volume, fall = MathF.Exp(-decay / Rate);
        for (int i = 0; i < s.Length; i++)
        {
            s[i] *= i < attack ? env * i / attack : env;
            env *= fall;
        }
        return s;
    }

    /// <summary>A unit sine whose pitch glides: a rotating phasor, its turn re-aimed every block of samples.</summary>
    static void GlidingSine(float[] s, float fromHz, float toHz)
    {
        const int Block = 64;
        double x = 1, y = 0;
        for (int start = 0; start < s.Length; start += Block)
        {
            double hz = fromHz + (toHz - fromHz) * (start + Block / 2) / (double)s.Length;
            double w = 2 * Math.PI * hz / Rate, c = Math.Cos(w), sn = Math.Sin(w);
            double length = Math.Sqrt(x * x + y * y);
            x /= length;
            y /= length;
            int end = Math.Min(s.Length, start + Block);
            for (int i = start; i < end; i++)
            {
                s[i] = (float)y;
                double nx = x * c - y * sn;
                y = x * sn + y * c;
                x = nx;
            }
        }
    }

    /// <summary>A unit sine or triangle with a glide and a vibrato, from an accumulated phase.</summary>
    static void Shaped(float[] s, float fromHz, float toHz, Wave wave, float vibratoHz, float vibratoDepth)
    {
        double phase = 0, step = fromHz / (double)Rate, glide = (toHz - fromHz) / (double)Rate / Math.Max(1, s.Length);
        double wobble = 2 * Math.PI * vibratoHz / Rate;
        for (int i = 0; i < s.Length; i++)
        {
            phase += vibratoDepth == 0 ? step : step * (1 + vibratoDepth * Math.Sin(wobble * i));
            if (phase >= 1) phase -= 1;
            step += glide;
            s[i] = (float)(wave == Wave.Triangle ? 4 * Math.Abs(phase - 0.5) - 1 : Math.Sin(2 * Math.PI * phase));
        }
    }

    /// <summary>A struck note: partials at ratios of the pitch, each with its gain, the higher ones dying faster.</summary>
    public static float[] Struck(float hz, float seconds, float volume, float decay, params (float Ratio, float Gain)[] partials)
    {
        var s = new float[SamplesOf(seconds)];
        foreach (var (ratio, gain) in partials)
        {
            if (hz * ratio >= 0.45f * Rate) continue;  // would fold back as a harsh alias
            AddDecayingSine(s, 2 * Math.PI * hz * ratio / Rate, Math.Exp(-decay * (1 + 0.35 * (ratio - 1)) / Rate), volume * gain);
        }
        return FadeIn(s, 0.002f);
    }

    /// <summary>
    /// Adds amplitude × fall^i × sin(step × i). Rotating phasors, one per vector lane, each turned by the lane count
    /// of steps at once: a few multiplies per sample instead of a sine, so start-up synthesis stays quick.
    /// </summary>
    static void AddDecayingSine(float[] s, double step, double fall, double amplitude)
    {
        int lanes = Vector<float>.Count;
        Span<float> xs = stackalloc float[lanes], ys = stackalloc float[lanes];
        for (int k = 0; k < lanes; k++)
        {
            double a = amplitude * Math.Pow(fall, k);
            xs[k] = (float)(a * Math.Cos(step * k));
            ys[k] = (float)(a * Math.Sin(step * k));
        }
        var x = new Vector<float>(xs);
        var y = new Vector<float>(ys);
        double turn = Math.Pow(fall, lanes);
        float c = (float)(turn * Math.Cos(step * lanes)), sn = (float)(turn * Math.Sin(step * lanes));
        var vectors = MemoryMarshal.Cast<float, Vector<float>>(s.AsSpan());
        for (int v = 0; v < vectors.Length; v++)
        {
            vectors[v] += y;
            var nx = x * c - y * sn;
            y = x * sn + y * c;
            x = nx;
        }
        for (int i = vectors.Length * lanes; i < s.Length; i++)
            s[i] += (float)(amplitude * Math.Pow(fall, i) * Math.Sin(step * i));
    }

    /// <summary>A bright metal ring: coins, the counter bell, glass.</summary>
    public static float[] Bell(float hz, float seconds, float volume = 0.4f, float decay = 6f) =>
        Struck(hz, seconds, volume, decay, (1f, 1f), (2.0f, 0.45f), (2.76f, 0.35f), (5.4f, 0.12f));

    /// <summary>A soft wooden mallet note (marimba-like): the tune and the jingles.</summary>
    public static float[] Mallet(float hz, float seconds, float volume = 0.4f, float decay = 5f) =>
        Struck(hz, seconds, volume, decay, (1f, 1f), (2f, 0.12f), (3.9f, 0.2f));

    /// <summary>A voice-like buzz: a few harmonics with a low-pass, for the customers' hums and grunts.</summary>
    public static float[] Voice(float fromHz, float toHz, float seconds, float volume = 0.4f, float cutoffHz = 900f)
    {
        var s = new float[SamplesOf(seconds)];
        int rise = SamplesOf(0.03f), fall = SamplesOf(0.08f);
        double phase = 0, step = fromHz / (double)Rate, glide = (toHz - fromHz) / (double)Rate / Math.Max(1, s.Length);
        for (int i = 0; i < s.Length; i++)
        {
            phase += step;
            step += glide;
            double p = 2 * Math.PI * phase;
            double buzz = Math.Sin(p) + 0.5 * Math.Sin(2 * p) + 0.3 * Math.Sin(3 * p) + 0.15 * Math.Sin(4 * p);
            float env = Math.Min(1f, Math.Min(i / (float)rise, (s.Length - i) / (float)fall));
            s[i] = (float)(0.5 * volume * env * buzz);
        }
        return Lowpass(s, cutoffHz);
    }

    /// <summary>Filtered noise with a decay: thuds, rattles, breath.</summary>
    public static float[] Noise(float seconds, float volume = 0.3f, float decay = 8f, float smoothing = 0.5f, int seed = 3)
    {
        var s = new float[SamplesOf(seconds)];
        var random = new NoiseSource(seed);
        int attack = SamplesOf(0.003f);
        float last = 0, env = volume, fall = MathF.Exp(-decay / Rate);
        for (int i = 0; i < s.Length; i++)
        {
            last = last * smoothing + random.Next() * (1 - smoothing);
            s[i] = (i < attack ? env * i / attack : env) * last;
            env *= fall;
        }
        return s;
    }

    /// <summary>Hot fat: a high hiss that flutters, with crackling pops; fades in and out.</summary>
    public static float[] Sizzle(float seconds, float volume, float cracklesPerSecond, float hissCutoffHz = 2500f, int seed = 5)
    {
        var s = new float[SamplesOf(seconds)];
        var random = new NoiseSource(seed);
        float flutter = 0.6f, target = 0.6f;
        for (int i = 0; i < s.Length; i++)
        {
            if (i % 1200 == 0) target = 0.7f + 0.3f * random.Next();
            flutter += (target - flutter) * 0.002f;
            s[i] = flutter * random.Next();
        }
        Lowpass(Highpass(s, hissCutoffHz), 8000f);  // a soft top: hot fat hisses, it does not fizz like static
        Normalize(s, volume * 0.6f);
        int pops = (int)(cracklesPerSecond * seconds);
        for (int n = 0; n < pops; n++)
        {
            int at = (int)((random.Next() * 0.5f + 0.5f) * (s.Length - 1));
            float size = volume * (1f + 0.5f * random.Next());
            int length = SamplesOf(0.004f + 0.002f * random.Next());
            for (int j = 0; j < length && at + j < s.Length; j++)
                s[at + j] += size * MathF.Exp(-6f * j / length) * random.Next();
        }
        return Envelope(s, 0.05f, Math.Min(0.3f, seconds / 3));
    }

    /// <summary>Boiling: short rising blips at random times and pitches.</summary>
    public static float[] Bubbles(float seconds, int count, float lowHz, float highHz, float volume, int seed = 9)
    {
        var s = new float[SamplesOf(seconds)];
        var random = new NoiseSource(seed);
        for (int n = 0; n < count; n++)
        {
            float hz = lowHz + (highHz - lowHz) * (random.Next() * 0.5f + 0.5f);
            float length = 0.055f + 0.025f * random.Next();
            var blip = Tone(hz, hz * 1.8f, length, volume * (0.75f + 0.25f * random.Next()), 30f);
            AddInto(s, blip, (int)((random.Next() * 0.5f + 0.5f) * Math.Max(1, s.Length - blip.Length)), wrap: false);
        }
        return s;
    }

    /// <summary>Sounds one after another, each starting <paramref name="gap"/> seconds after the previous one started.</summary>
    public static float[] Sequence(float gap, params float[][] parts)
    {
        int step = SamplesOf(gap);
        int length = 0;
        for (int i = 0; i < parts.Length; i++) length = Math.Max(length, i * step + parts[i].Length);
        var s = new float[length];
        for (int i = 0; i < parts.Length; i++) AddInto(s, parts[i], i * step, wrap: false);
        return s;
    }

    /// <summary>Sounds on top of each other.</summary>
    public static float[] Mix(params float[][] parts) => Sequence(0f, parts);

    /// <summary>A sound that starts <paramref name="seconds"/> late.</summary>
    public static float[] Delay(float seconds, float[] part)
    {
        var s = new float[SamplesOf(seconds) + part.Length];
        AddInto(s, part, SamplesOf(seconds), wrap: false);
        return s;
    }

    /// <summary>Adds a part into a buffer at a sample index; with <paramref name="wrap"/> the tail goes round to the start (loops).</summary>
    public static void AddInto(float[] buffer, float[] part, int at, bool wrap)
    {
        at %= buffer.Length;
        int first = Math.Min(part.Length, buffer.Length - at);
        Add(buffer.AsSpan(at, first), part.AsSpan(0, first));
        if (!wrap) return;
        for (int done = first; done < part.Length; done += buffer.Length)
        {
            int n = Math.Min(buffer.Length, part.Length - done);
            Add(buffer.AsSpan(0, n), part.AsSpan(done, n));
        }
    }

    static void Add(Span<float> into, ReadOnlySpan<float> from)
    {
        var a = MemoryMarshal.Cast<float, Vector<float>>(into);
        var b = MemoryMarshal.Cast<float, Vector<float>>(from);
        for (int v = 0; v < a.Length; v++) a[v] += b[v];
        for (int i = a.Length * Vector<float>.Count; i < into.Length; i++) into[i] += from[i];
    }

    public static float[] Lowpass(float[] s, float cutoffHz)
    {
        float a = 1f - MathF.Exp(-2 * MathF.PI * cutoffHz / Rate);
        float y = 0;
        for (int i = 0; i < s.Length; i++)
        {
            y += a * (s[i] - y);
            s[i] = y;
        }
        return s;
    }

    public static float[] Highpass(float[] s, float cutoffHz)
    {
        float a = 1f - MathF.Exp(-2 * MathF.PI * cutoffHz / Rate);
        float low = 0;
        for (int i = 0; i < s.Length; i++)
        {
            low += a * (s[i] - low);
            s[i] -= low;
        }
        return s;
    }

    public static float[] Scale(float[] s, float gain)
    {
        var vectors = MemoryMarshal.Cast<float, Vector<float>>(s.AsSpan());
        for (int v = 0; v < vectors.Length; v++) vectors[v] *= gain;
        for (int i = vectors.Length * Vector<float>.Count; i < s.Length; i++) s[i] *= gain;
        return s;
    }

    public static float[] FadeIn(float[] s, float seconds) => Envelope(s, seconds, 0f);

    /// <summary>Raised-cosine fades at both ends, so a clip starts and stops without a click.</summary>
    public static float[] Envelope(float[] s, float fadeIn, float fadeOut)
    {
        int a = Math.Min(SamplesOf(fadeIn), s.Length), r = Math.Min(SamplesOf(fadeOut), s.Length);
        for (int i = 0; i < a; i++) s[i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / a);
        for (int i = 0; i < r; i++) s[s.Length - 1 - i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / r);
        return s;
    }

    /// <summary>Scales the clip so its loudest sample is <paramref name="peak"/>.</summary>
    public static float[] Normalize(float[] s, float peak)
    {
        var vectors = MemoryMarshal.Cast<float, Vector<float>>(s.AsSpan());
        var most = Vector<float>.Zero;
        for (int v = 0; v < vectors.Length; v++) most = Vector.Max(most, Vector.Abs(vectors[v]));
        float max = 0;
        for (int k = 0; k < Vector<float>.Count; k++) max = MathF.Max(max, most[k]);
        for (int i = vectors.Length * Vector<float>.Count; i < s.Length; i++) max = MathF.Max(max, MathF.Abs(s[i]));
        return max > 0 ? Scale(s, peak / max) : s;
    }

    /// <summary>The pitch of a note counted in semitones from A4 (440 Hz).</summary>
    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);

    /// <summary>Cheap repeatable white noise from -1 to 1 (xorshift), the same on every machine.</summary>
    struct NoiseSource(int seed)
    {
        uint _state = (uint)seed * 2654435761u | 1u;

        public float Next()
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            return (int)_state * (1f / int.MaxValue);
        }
    }

    public enum Wave { Sine, Triangle }
}
