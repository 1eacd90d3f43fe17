using Raylib_cs;

namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>
/// One font at one pixel size: a premultiplied, mipmapped texture holding each glyph twice, as it is and grown
/// by the standard outline width, and where each one is.
/// </summary>
internal sealed class GlyphAtlas
{
    public const int Padding = 4;

    /// <summary>Atlas rectangles (without padding) and offsets from the pen and the line top, of the glyph and of its outline.</summary>
    public readonly record struct Glyph(Rectangle Source, int OffsetX, int OffsetY, Rectangle OutlineSource, int OutlineOffsetX, int OutlineOffsetY);

    /// <summary>Glyph bitmaps made on a worker thread, ready to upload.</summary>
    public sealed record Pixels(MipImage Image, Dictionary<int, Glyph> Glyphs, int PixelHeight);

    readonly Dictionary<int, Glyph> _glyphs;

    public Texture2D Texture { get; }
    /// <summary>Atlas pixels per font unit.</summary>
    public float PixelsPerUnit { get; }
    /// <summary>The baseline's distance below the line top, in atlas pixels, as the glyph offsets count it.</summary>
    public int AscentPixels { get; }
    public double LastUsed;

    public GlyphAtlas(Pixels pixels, TrueTypeInfo info)
    {
        _glyphs = pixels.Glyphs;
        Texture = pixels.Image.Upload();
        PixelsPerUnit = pixels.PixelHeight / (float)(info.Ascent - info.Descent);
        AscentPixels = (int)(info.Ascent * PixelsPerUnit);
    }

    public bool TryGet(int codepoint, out Glyph glyph) => _glyphs.TryGetValue(codepoint, out glyph);

    /// <summary>
    /// Rasterises the codepoints with stb_truetype (through raylib) at <paramref name="pixelHeight"/>, each also
    /// grown by <paramref name="outlineRadius"/> atlas pixels; thread-safe.
    /// </summary>
    public static unsafe Pixels Build(byte[] font, int pixelHeight, int[] codepoints, float outlineRadius)
    {
        int n = codepoints.Length;
        var glyphs = new Dictionary<int, Glyph>(n);
        fixed (byte* data = font)
        fixed (int* wanted = codepoints)
        {
            GlyphInfo* infos = Raylib.LoadFontData(data, font.Length, pixelHeight, wanted, n, FontType.Default);
            if (infos == null) throw new InvalidDataException("the font could not be read");
            // Glyphs and outlines are packed together: entries n..2n-1 are the outlines.
            var both = (GlyphInfo*)Raylib.MemAlloc((uint)(2 * n * sizeof(GlyphInfo)));
            int margin = GlyphOutline.Margin(outlineRadius);
            for (int i = 0; i < n; i++)
            {
                var g = infos[i];
                both[i] = g;
                int w = Math.Max(0, g.Image.Width), h = Math.Max(0, g.Image.Height);
                var coverage = g.Image.Data == null ? ReadOnlySpan<byte>.Empty : new ReadOnlySpan<byte>(g.Image.Data, w * h);
                byte[] grown = GlyphOutline.Grow(coverage.Length == w * h ? coverage : new byte[w * h], w, h, outlineRadius);
                var image = (byte*)Raylib.MemAlloc((uint)grown.Length);
                grown.CopyTo(new Span<byte>(image, grown.Length));
                both[n + i] = new GlyphInfo
                {
                    Value = g.Value,
                    OffsetX = g.OffsetX - margin,
                    OffsetY = g.OffsetY - margin,
                    AdvanceX = g.AdvanceX,
                    Image = new Image { Data = image, Width = w + 2 * margin, Height = h + 2 * margin, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale },
                };
            }
            Rectangle* recs;
            Image atlas = Raylib.GenImageFontAtlas(both, &recs, 2 * n, pixelHeight, Padding, 1);
            try
            {
                float used = 0;
                for (int i = 0; i < 2 * n; i++) used = MathF.Max(used, recs[i].Y + recs[i].Height);
                for (int i = 0; i < n; i++)
                    glyphs[infos[i].Value] = new Glyph(recs[i], infos[i].OffsetX, infos[i].OffsetY, recs[n + i], both[n + i].OffsetX, both[n + i].OffsetY);
                // Raylib rounds the atlas up to a power of two; the rows below the last glyph are not uploaded.
                int height = Math.Min(atlas.Height, (int)MathF.Ceiling(used) + Padding);
                return new Pixels(MipImage.FromLevel0(Premultiply(atlas, height), atlas.Width, height), glyphs, pixelHeight);
            }
            finally
            {
                Raylib.UnloadImage(atlas);
                for (int i = n; i < 2 * n; i++) Raylib.MemFree(both[i].Image.Data);
                Raylib.MemFree(both);
                Raylib.UnloadFontData(infos, n);
                Raylib.MemFree(recs);
            }
        }
    }

    // The atlas is white with coverage in alpha; drawn with premultiplied blending it must carry coverage in every channel.
    static unsafe byte[] Premultiply(Image atlas, int height)
    {
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha) throw new InvalidDataException($"unexpected atlas format {atlas.Format}");
        int n = atlas.Width * height;
        var rgba = new byte[4 * n];
        byte* src = (byte*)atlas.Data;
        for (int i = 0; i < n; i++)
        {
            byte gray = src[2 * i], alpha = src[2 * i + 1];
            byte value = (byte)((gray * alpha + 127) / 255);
            rgba[4 * i] = rgba[4 * i + 1] = rgba[4 * i + 2] = value;
            rgba[4 * i + 3] = alpha;
        }
        return rgba;
    }

    public void Unload() => Raylib.UnloadTexture(Texture);
}
