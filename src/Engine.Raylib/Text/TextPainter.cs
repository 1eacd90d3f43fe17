using System.Numerics;
using System.Text;
using Raylib_cs;

namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>
/// Draws texts with the game's two faces: the rounded display face for <see cref="FontKind.Display"/> text it
/// can fully draw, the CJK body face for the rest. Glyphs come from atlases at the size they are drawn, each
/// with an optional dark outline drawn under the fill.
/// </summary>
internal sealed class TextPainter : IDisposable
{
    public const string BodyFile = "NotoSansSC-Game.ttf";
    public const string DisplayFile = "Fredoka-Game.ttf";
    /// <summary>Line height in ems.</summary>
    public const float LineSpacing = 1.2f;
    /// <summary>
    /// The outline width (in ems) the atlases carry ready-made, drawn as one extra quad a glyph. A width within a
    /// quarter of it draws the same (a pixel or less apart at the sizes the game uses); others are a ring of copies.
    /// </summary>
    public const float StandardOutline = 0.08f;
    const float BakedTolerance = StandardOutline / 4f;
    static readonly Color OutlineColour = Color.Hex("2b1a12");
    const int MaxLayouts = 4096;

    readonly FontFace _body, _display;
    readonly Dictionary<(string Text, FontKind Kind, int Wrap), TextLayout> _layouts = new();
    readonly HashSet<int> _reportedMissing = new();
    readonly Vector2[] _ring8 = Ring(8), _ring16 = Ring(16);

    /// <param name="cacheFolder">Where built glyph atlases are kept between runs; null keeps none.</param>
    public TextPainter(string fontFolder, string cacheFolder)
    {
        var cache = new GlyphAtlasCache(cacheFolder);
        _body = FontFace.Load(Path.Combine(fontFolder, BodyFile), cache);
        _display = FontFace.Load(Path.Combine(fontFolder, DisplayFile), cache);
    }

    /// <summary>Starts building the glyph atlases a manifest lists, each for its face.</summary>
    public void Prefetch(BackgroundWork work, IEnumerable<FirstFrameManifest.GlyphSheet> sheets)
    {
        foreach (var sheet in sheets)
        {
            var face = sheet.Font == _body.Name ? _body : sheet.Font == _display.Name ? _display : null;
            face?.Prefetch(work, sheet.PixelHeight, sheet.Outline, sheet.Codepoints);
        }
    }

    /// <summary>Every glyph atlas built so far, of both faces; recording stops with this call.</summary>
    public List<FirstFrameManifest.GlyphSheet> TakeRecorded()
    {
        var all = _body.TakeRecorded();
        all.AddRange(_display.TakeRecorded());
        return all;
    }

    /// <summary>Glyph atlases go onto these pages when they fit, so text shares draw calls with sprites.</summary>
    public void UsePages(AtlasPages pages)
    {
        _body.UsePages(pages);
        _display.UsePages(pages);
    }

    /// <summary>Some glyph drawn this frame is in no atlas yet.</summary>
    public bool MissingThisFrame { get; private set; }

    public bool RequestedThisFrame { get; private set; }

    public void BeginFrame()
    {
        MissingThisFrame = false;
        RequestedThisFrame = false;
    }

    public void EndFrame(BackgroundWork work, double now)
    {
        RequestedThisFrame |= _body.EndFrame(work, now);
        RequestedThisFrame |= _display.EndFrame(work, now);
    }

    /// <summary>What to draw and where: the anchor is the centre of the box (or the text's own centre when unboxed).</summary>
    public readonly record struct Placement(
        Vector2 Anchor, float Angle, float EmPixels, float AtlasEmPixels, float BoxWidth, TextAlign Align, bool OneLine = false);

    /// <summary>The width of the widest line of <paramref name="text"/> unwrapped, in ems of the face it is drawn in.</summary>
    public float WidestLineEms(string text, FontKind kind)
    {
        float widest = 0;
        foreach (var line in LayoutOf(text, kind, 0).Lines) widest = MathF.Max(widest, line.Width);
        return widest;
    }

    public void Draw(string text, FontKind kind, in Placement at, Color color, float outline, Color? outlineColor, float alpha, double now)
    {
        if (string.IsNullOrWhiteSpace(text) || at.EmPixels < 0.5f) return;
        var layout = LayoutOf(text, kind, at.BoxWidth > 0 && !at.OneLine ? at.BoxWidth / at.EmPixels : 0);
        var face = layout.Face;
        var info = face.Info;
        int step = FontFace.StepOf(at.AtlasEmPixels);
        bool check = layout.CheckedStep != step || layout.CheckedVersion != face.Version;
        if (check)
            foreach (int c in layout.Codepoints) face.Want(step, c);
        var exact = face.AtlasAt(step);

        float k = at.EmPixels / info.UnitsPerEm;
        float lineHeight = LineSpacing * at.EmPixels;
        float baseline = (lineHeight - (info.Ascent - info.Descent) * k) / 2f + info.Ascent * k;
        float top = -layout.Lines.Count * lineHeight / 2f;
        float rotation = -at.Angle;
        float radius = outline * at.EmPixels;
        bool baked = MathF.Abs(outline - StandardOutline) <= BakedTolerance;
        var ring = baked || radius <= 0 ? [] : radius < 2.5f ? _ring8 : _ring16;
        bool outlined = baked || ring.Length > 0;
        var fill = Tint.Premultiplied(color, alpha);
        var dark = Tint.Premultiplied(outlineColor ?? OutlineColour.WithAlpha(color.A), alpha);
        bool allExact = true;

        for (int pass = outlined ? 0 : 1; pass < 2; pass++)
        {
            for (int j = 0; j < layout.Lines.Count; j++)
            {
                var line = layout.Lines[j];
                float y = top + j * lineHeight + baseline;
                float x = at.Align switch
                {
                    TextAlign.Left => -at.BoxWidth / 2f,
                    TextAlign.Right => at.BoxWidth / 2f - line.Width * at.EmPixels,
                    _ => -line.Width * at.EmPixels / 2f,
                };
                if (at.BoxWidth <= 0 && at.Align == TextAlign.Right) x = -line.Width * at.EmPixels;
                for (int i = line.Start; i < line.Start + line.Count; i++)
                {
                    int c = layout.Codepoints[i];
                    if (c != ' ')
                    {
                        if (face.Find(step, c, now, out var atlas, out var g))
                        {
                            allExact &= atlas == exact;
                            float s = k / atlas.PixelsPerUnit;
                            const int pad = GlyphAtlas.Padding;
                            bool grown = pass == 0 && baked;
                            var rect = grown ? g.OutlineSource : g.Source;
                            var source = new Rectangle(atlas.U + rect.X - pad, atlas.V + rect.Y - pad, rect.Width + 2 * pad, rect.Height + 2 * pad);
                            var origin = new Vector2(
                                -(x + ((grown ? g.OutlineOffsetX : g.OffsetX) - pad) * s),
                                -(y + ((grown ? g.OutlineOffsetY : g.OffsetY) - atlas.AscentPixels - pad) * s));
                            float w = source.Width * s, h = source.Height * s;
                            if (pass == 1)
                                Quads.Draw(atlas.Texture, source, new Rectangle(at.Anchor.X, at.Anchor.Y, w, h), origin, rotation, fill);
                            else if (baked)
                                Quads.Draw(atlas.Texture, source, new Rectangle(at.Anchor.X, at.Anchor.Y, w, h), origin, rotation, dark);
                            else
                                foreach (var o in ring)
                                    Quads.Draw(atlas.Texture, source, new Rectangle(at.Anchor.X + o.X * radius, at.Anchor.Y + o.Y * radius, w, h), origin, rotation, dark);
                        }
                        else if (info.Has(c))
                        {
                            MissingThisFrame = true;
                            allExact = false;
                        }
                        else
                        {
                            ReportMissing(c, text);
                        }
                    }
                    x += info.Advance(c) * k;
                }
            }
        }
        if (check && allExact)
        {
            layout.CheckedStep = step;
            layout.CheckedVersion = face.Version;
        }
    }

    TextLayout LayoutOf(string text, FontKind kind, float wrapEms)
    {
        int wrap = (int)MathF.Round(wrapEms * 64f);
        var key = (text, kind, wrap);
        if (_layouts.TryGetValue(key, out var layout)) return layout;
        if (_layouts.Count >= MaxLayouts) _layouts.Clear();
        layout = TextLayout.Build(text, FaceFor(text, kind, _body, _display), wrap / 64f);
        _layouts[key] = layout;
        return layout;
    }

    // The display face has Latin only; a text with anything else is drawn whole in the body face.
    internal static FontFace FaceFor(string text, FontKind kind, FontFace body, FontFace display)
    {
        if (kind != FontKind.Display) return body;
        foreach (var rune in text.EnumerateRunes())
            if (!Rune.IsWhiteSpace(rune) && !display.Info.Has(rune.Value)) return body;
        return display;
    }

    void ReportMissing(int codepoint, string text)
    {
        if (Rune.IsWhiteSpace(new Rune(codepoint)) || Rune.IsControl(new Rune(codepoint))) return;
        if (_reportedMissing.Add(codepoint)) Log.Error($"no font draws U+{codepoint:X4} '{char.ConvertFromUtf32(codepoint)}' (in text \"{text}\")");
    }

    static Vector2[] Ring(int count)
    {
        var ring = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            float a = 2f * MathF.PI * i / count;
            ring[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return ring;
    }

    public void Dispose()
    {
        _body.Dispose();
        _display.Dispose();
    }
}
