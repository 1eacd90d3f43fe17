namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>
/// A text broken into lines, measured in ems of its font: at "\n", and where it would pass the wrap width,
/// after a space or beside a CJK character (never before closing punctuation). Independent of pixel size.
/// </summary>
internal sealed class TextLayout
{
    public readonly record struct Line(int Start, int Count, float Width);

    const string NoBreakBefore = ",.!?;:)]}%，。！？、；：）》」』】〉…—";

    public FontFace Face { get; }
    public int[] Codepoints { get; }
    public IReadOnlyList<Line> Lines { get; }
    /// <summary>The step and face version at which every glyph was last found in its own atlas.</summary>
    public int CheckedStep = int.MinValue, CheckedVersion = -1;

    TextLayout(FontFace face, int[] codepoints, List<Line> lines)
    {
        Face = face;
        Codepoints = codepoints;
        Lines = lines;
    }

    /// <summary>
    /// The scale that fits a line <paramref name="widthEms"/> wide into <paramref name="boxEms"/>: 1 when it fits
    /// already, else the eighth at or below the exact fit, so a growing number takes only a few glyph sizes.
    /// </summary>
    public static float ShrinkToFit(float widthEms, float boxEms)
    {
        if (widthEms <= boxEms || widthEms <= 0) return 1f;
        return MathF.Max(1f, MathF.Floor(boxEms / widthEms * 8f)) / 8f;
    }

    /// <summary>Lays out <paramref name="text"/>; <paramref name="wrapEms"/> of 0 or less means no wrapping.</summary>
    public static TextLayout Build(string text, FontFace face, float wrapEms)
    {
        var codepoints = new List<int>(text.Length);
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value != '\r') codepoints.Add(rune.Value);
        var cps = codepoints.ToArray();
        float em = face.Info.UnitsPerEm;
        var advance = new float[cps.Length];
        for (int i = 0; i < cps.Length; i++) advance[i] = face.Info.Advance(cps[i]) / em;

        var lines = new List<Line>();
        int start = 0;
        for (int i = 0; i <= cps.Length; i++)
        {
            if (i < cps.Length && cps[i] != '\n') continue;
            Wrap(cps, advance, start, i, wrapEms, lines);
            start = i + 1;
        }
        return new TextLayout(face, cps, lines);
    }

    static void Wrap(int[] cps, float[] advance, int from, int to, float wrap, List<Line> lines)
    {
        int lineStart = from;
        while (true)
        {
            float width = 0;
            int end = lineStart, lastBreak = -1;
            for (; end < to; end++)
            {
                if (end > lineStart && CanBreakBefore(cps, end)) lastBreak = end;
                if (wrap > 0 && end > lineStart && cps[end] != ' ' && width + advance[end] > wrap) break;
                width += advance[end];
            }
            if (end >= to)
            {
                lines.Add(Measure(cps, advance, lineStart, to));
                return;
            }
            int cut = lastBreak > lineStart ? lastBreak : end;
            lines.Add(Measure(cps, advance, lineStart, cut));
            lineStart = cut;
            while (lineStart < to && cps[lineStart] == ' ') lineStart++;
            if (lineStart >= to) return;
        }
    }

    // Trailing spaces do not count towards a line's width (alignment would look off).
    static Line Measure(int[] cps, float[] advance, int start, int end)
    {
        int visibleEnd = end;
        while (visibleEnd > start && cps[visibleEnd - 1] == ' ') visibleEnd--;
        float width = 0;
        for (int i = start; i < visibleEnd; i++) width += advance[i];
        return new Line(start, end - start, width);
    }

    static bool CanBreakBefore(int[] cps, int i)
    {
        int c = cps[i], previous = cps[i - 1];
        if (c < 0x10000 && NoBreakBefore.Contains((char)c)) return false;
        return c == ' ' || previous == ' ' || previous == '-' || IsCjk(c) || IsCjk(previous);
    }

    static bool IsCjk(int c) => c >= 0x2E80 && c <= 0x9FFF || c >= 0xF900 && c <= 0xFAFF || c >= 0xFF00 && c <= 0xFFEF || c >= 0x20000;
}
