using Raylib_cs;

namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>One font at one pixel size: a premultiplied, mipmapped texture of glyphs and where each one is.</summary>
internal sealed class GlyphAtlas
{
    public const int Padding = 4;

    public readonly record struct Glyph(Rectangle Source, int OffsetX, int OffsetY);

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

    public IEnumerable<int> Codepoints => _glyphs.Keys;

    public bool TryGet(int codepoint, out Glyph glyph) => _glyphs.TryGetValue(codepoint, out glyph);

    /// <summary>Rasterises the codepoints with stb_truetype (through raylib) at <paramref name="pixelHeight"/>; thread-safe.</summary>
    public static unsafe Pixels Build(byte[] font, int pixelHeight, int[] codepoints)
    {
        var glyphs = new Dictionary<int, Glyph>(codepoints.Length);
        fixed (byte* data = font)
        fixed (int* wanted = codepoints)
        {
            GlyphInfo* infos = Raylib.LoadFontData(data, font.Length, pixelHeight, wanted, codepoints.Length, FontType.Default);
            if (infos == null) throw new InvalidDataException("the font could not be read");
            Rectangle* recs;
            Image atlas = Raylib.GenImageFontAtlas(infos, &recs, codepoints.Length, pixelHeight, Padding, 1);
            try
            {
                float used = 0;
                for (int i = 0; i < codepoints.Length; i++)
                {
                    glyphs[infos[i].Value] = new Glyph(recs[i], infos[i].OffsetX, infos[i].OffsetY);
                    used = MathF.Max(used, recs[i].Y + recs[i].Height);
                }
                // Raylib rounds the atlas up to a power of two; the rows below the last glyph are not uploaded.
                int height = Math.Min(atlas.Height, (int)MathF.Ceiling(used) + Padding);
                return new Pixels(MipImage.FromLevel0(Premultiply(atlas, height), atlas.Width, height), glyphs, pixelHeight);
            }
            finally
            {
                Raylib.UnloadImage(atlas);
                Raylib.UnloadFontData(infos, codepoints.Length);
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
