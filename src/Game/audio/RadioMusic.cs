namespace SizzleStreet.Game;

/// <summary>
/// The radio's tune: eight bars at 126 beats a minute over C, G, Am, F — bouncing bass, off-beat chords, a mallet
/// melody and a light beat. Every note is written into a ring, so tails that run past the end sound at the start
/// and the loop has no seam.
/// </summary>
public static class RadioMusic
{
    const int SamplesPerBeat = 21000;  // 126 beats a minute at 44.1 kHz, a whole number of samples
    const int Eighth = SamplesPerBeat / 2;
    const int Bars = 8;
    const int Length = Bars * 4 * SamplesPerBeat;

    // Bass roots (semitones from A4) and the three chord tones of each bar.
    static readonly int[] Roots = { -33, -26, -24, -28, -33, -26, -28, -26 };
    static readonly int[][] Chords =
    {
        new[] { -9, -5, -2 }, new[] { -10, -7, -2 }, new[] { -9, -5, 0 }, new[] { -9, -4, 0 },
        new[] { -9, -5, -2 }, new[] { -10, -7, -2 }, new[] { -9, -4, 0 }, new[] { -10, -7, -2 },
    };

    // The tune, bar by bar: (eighth in the bar, length in eighths, semitones from A4).
    static readonly (int At, int Eighths, int Pitch)[][] Tune =
    {
        new[] { (0, 2, 7), (2, 1, 10), (3, 1, 12), (4, 2, 10), (6, 1, 7), (7, 1, 3) },
        new[] { (0, 2, 5), (2, 1, 10), (3, 1, 14), (4, 2, 17), (6, 2, 14) },
        new[] { (0, 2, 15), (2, 1, 14), (3, 1, 12), (4, 2, 7), (6, 2, 12) },
        new[] { (0, 1, 12), (1, 1, 10), (2, 2, 8), (4, 2, 12), (6, 2, 15) },
        new[] { (0, 2, 10), (2, 1, 7), (3, 1, 10), (4, 3, 15), (7, 1, 14) },
        new[] { (0, 1, 14), (1, 1, 12), (2, 2, 10), (4, 2, 5), (6, 2, 10) },
        new[] { (0, 2, 12), (2, 1, 15), (3, 1, 12), (4, 2, 8), (6, 1, 12), (7, 1, 10) },
        new[] { (0, 2, 10), (2, 1, 14), (3, 1, 17), (4, 4, 10) },
    };

    public static float[] Render()
    {
        // Each distinct part is made once, side by side, then laid into the ring wherever it sounds.
        var roots = Roots.Distinct().ToArray();
        var tones = Tune.SelectMany(bar => bar).Select(n => (n.Pitch, n.Eighths)).Distinct().ToArray();
        var backings = new float[roots.Length][];
        var notes = new float[tones.Length][];
        SideBySide.Run(roots.Length + tones.Length, i =>
        {
            if (i < roots.Length) backings[i] = Backing(roots[i], Chords[Array.IndexOf(Roots, roots[i])]);
            else notes[i - roots.Length] = Melody(tones[i - roots.Length].Pitch, tones[i - roots.Length].Eighths);
        });

        var loop = new float[Length];
        for (int bar = 0; bar < Bars; bar++)
        {
            int start = bar * 8 * Eighth;
            Synth.AddInto(loop, backings[Array.IndexOf(roots, Roots[bar])], start, wrap: true);
            foreach (var (at, eighths, pitch) in Tune[bar])
                Synth.AddInto(loop, notes[Array.IndexOf(tones, (pitch, eighths))], start + at * Eighth, wrap: true);
        }
        return Synth.Normalize(loop, 0.6f);
    }

    /// <summary>A tune note: a two-partial mallet that rings a little past its length.</summary>
    static float[] Melody(int pitch, int eighths) =>
        Released(Synth.Struck(Synth.Note(pitch), eighths * Eighth / (float)Synth.Rate + 0.2f, 0.26f, 4f, (1f, 1f), (3.9f, 0.2f)));

    /// <summary>One bar of bass walk, beat and off-beat chords; bars on the same chord share it.</summary>
    static float[] Backing(int root, int[] chordTones)
    {
        var bar = new float[8 * Eighth + Synth.SamplesOf(0.5f)];
        var kick = Released(Synth.Tone(130, 45, 0.22f, 0.55f, 14f));
        var snare = Released(Synth.Mix(Synth.Noise(0.14f, 0.22f, 28f, 0.3f, seed: 11), Synth.Tone(220, 180, 0.08f, 0.12f, 30f)));
        var hat = Released(Synth.Highpass(Synth.Noise(0.035f, 0.07f, 90f, 0f, seed: 12), 6000f));
        var chord = Released(Synth.Mix(Array.ConvertAll(chordTones, p =>
            Synth.Struck(Synth.Note(p), 0.2f, 0.11f, 9f, (1f, 1f), (2f, 0.3f)))));
        float[] Bass(int pitch) => Released(Synth.Struck(Synth.Note(pitch), 0.44f, 0.42f, 4f, (1f, 1f), (2f, 0.35f)));
        var rootNote = Bass(root);
        var fifth = Bass(root + 7);
        var octave = Bass(root + 12);
        float[][] walk = { rootNote, fifth, octave, fifth };
        for (int beat = 0; beat < 4; beat++)
        {
            int on = beat * SamplesPerBeat;
            Synth.AddInto(bar, walk[beat], on, wrap: false);
            Synth.AddInto(bar, beat % 2 == 0 ? kick : snare, on, wrap: false);
            Synth.AddInto(bar, chord, on + Eighth, wrap: false);
            Synth.AddInto(bar, hat, on + Eighth, wrap: false);
        }
        return bar;
    }

    /// <summary>Every note ends with a short release so a cut tail never clicks.</summary>
    static float[] Released(float[] note) => Synth.Envelope(note, 0f, 0.03f);
}
