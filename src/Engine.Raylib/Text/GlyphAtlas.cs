using Raylib_cs;

namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>
/// One font at one pixel size: a premultiplied sheet holding each glyph twice, as it is and grown
/// by the standard outline width, and where each one is. The sheet goes onto an atlas page when it fits, so
/// text and sprites share draw calls.
/// </summary>
internal sealed class GlyphAtlas
{
    public const int Padding = 4;

    /// <summary>Sheet rectangles (without padding) and offsets from the pen and the line top, of the glyph and of its outline.</summary>
    public readonly record struct Glyph(Rectangle Source, int OffsetX, int OffsetY, Rectangle OutlineSource, int OutlineOffsetX, int OutlineOffsetY);

    /// <summary>The sheet's premultiplied RGBA pixels and its glyphs: what is built, and what the disk cache keeps.</summary>
    public sealed record Pixels(byte[] Sheet, int Width, int Height, Dictionary<int, Glyph> Glyphs, int PixelHeight);

    /// <summary>A sheet with its edge border, made on a worker thread, ready to upload.</summary>
    public sealed record Prepared(Pixels Pixels, BorderedImage Image)
    {
        public static Prepared Of(Pixels pixels) => new(pixels, BorderedImage.From(pixels.Sheet, pixels.Width, pixels.Height));
    }

    readonly Dictionary<int, Glyph> _glyphs;
    readonly AtlasPages.Slot _slot;

    public Texture2D Texture { get; }
    /// <summary>Where the sheet's top-left corner is in <see cref="Texture"/>.</summary>
    public int U { get; }
    public int V { get; }
    /// <summary>Atlas pixels per font unit.</summary>
    public float PixelsPerUnit { get; }
    /// <summary>The baseline's distance below the line top, in atlas pixels, as the glyph offsets count it.</summary>
    public int AscentPixels { get; }
    public double LastUsed;

    public GlyphAtlas(Prepared prepared, TrueTypeInfo info, AtlasPages pages)
    {
        var pixels = prepared.Pixels;
        _glyphs = pixels.Glyphs;
        _slot = pages?.Place(prepared.Image.Image);
        if (_slot != null)
        {
            Texture = _slot.Texture;
            U = _slot.X + BorderedImage.Border;
            V = _slot.Y + BorderedImage.Border;
        }
        else
        {
            Texture = prepared.Image.Image.Upload();
            U = V = BorderedImage.Border;
        }
        PixelsPerUnit = pixels.PixelHeight / (float)(info.Ascent - info.Descent);
        AscentPixels = (int)(info.Ascent * PixelsPerUnit);
    }

    public bool TryGet(int codepoint, out Glyph glyph) => _glyphs.TryGetValue(codepoint, out glyph);

    /// <summary>
    /// Rasterises the codepoints with stb_truetype (through raylib) at <paramref name="pixelHeight"/>, each also
    /// grown by <paramref name="outlineRadius"/> atlas pixels, and packs both onto the narrowest sheet that holds
    /// them, so that with its border it fits an atlas page; thread-safe.
    /// </summary>
    public static unsafe Pixels Build(byte[] font, int pixelHeight, int[] codepoints, float outlineRadius)
    {
        int n = codepoints.Length;
        var bitmaps = new byte[2 * n][];
        var sizes = new (int W, int H)[2 * n];
        var offsets = new (int X, int Y)[2 * n];
        var values = new int[n];
        fixed (byte* data = font)
        fixed (int* wanted = codepoints)
        {
            GlyphInfo* infos = Raylib.LoadFontData(data, font.Length, pixelHeight, wanted, n, FontType.Default);
            if (infos == null) throw new InvalidDataException("the font could not be read");
            try
            {
                int margin = GlyphOutline.Margin(outlineRadius);
                for (int i = 0; i < n; i++)
                {
                    var g = infos[i];
                    int w = Math.Max(0, g.Image.Width), h = Math.Max(0, g.Image.Height);
                    var coverage = g.Image.Data == null || w * h == 0 ? new byte[w * h] : new ReadOnlySpan<byte>(g.Image.Data, w * h).ToArray();
                    values[i] = g.Value;
                    // Entries n..2n-1 are the outlines.
                    bitmaps[i] = coverage;
                    sizes[i] = (w, h);
                    offsets[i] = (g.OffsetX, g.OffsetY);
                    bitmaps[n + i] = GlyphOutline.Grow(coverage, w, h, outlineRadius);
                    sizes[n + i] = (w + 2 * margin, h + 2 * margin);
                    offsets[n + i] = (g.OffsetX - margin, g.OffsetY - margin);
                }
            }
            finally
            {
                Raylib.UnloadFontData(infos, n);
            }
        }

        var (side, places) = Pack(sizes);
        int height = 0;
        for (int i = 0; i < 2 * n; i++) height = Math.Max(height, places[i].Y + sizes[i].H + 2 * Padding);
        height = Math.Max(1, height);
        // White glyphs, premultiplied: coverage in every channel.
        var sheet = new byte[4 * side * height];
        for (int i = 0; i < 2 * n; i++)
        {
            var (w, h) = sizes[i];
            int x0 = places[i].X + Padding, y0 = places[i].Y + Padding;
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    byte v = bitmaps[i][y * w + x];
                    int o = 4 * ((y0 + y) * side + x0 + x);
                    sheet[o] = sheet[o + 1] = sheet[o + 2] = sheet[o + 3] = v;
                }
        }
        var glyphs = new Dictionary<int, Glyph>(n);
        for (int i = 0; i < n; i++)
        {
            Rectangle Rect(int k) => new(places[k].X + Padding, places[k].Y + Padding, sizes[k].W, sizes[k].H);
            glyphs[values[i]] = new Glyph(Rect(i), offsets[i].X, offsets[i].Y, Rect(n + i), offsets[n + i].X, offsets[n + i].Y);
        }
        return new Pixels(sheet, side, height, glyphs, pixelHeight);
    }

    // Sheet widths that with the atlas border, aligned, make a power of two.
    static readonly int[] SheetSides = [256 - AtlasPacker.Alignment, 512 - AtlasPacker.Alignment, 1024 - AtlasPacker.Alignment, 2048 - AtlasPacker.Alignment, 4096 - AtlasPacker.Alignment];

    /// <summary>Where each padded glyph goes on the narrowest sheet that takes them all, tallest first.</summary>
    static (int Side, (int X, int Y)[] Places) Pack((int W, int H)[] sizes)
    {
        var order = Enumerable.Range(0, sizes.Length).OrderByDescending(i => sizes[i].H).ThenByDescending(i => sizes[i].W).ToArray();
        foreach (int side in SheetSides)
        {
            var packer = new AtlasPacker(side);
            var places = new (int X, int Y)[sizes.Length];
            bool all = true;
            foreach (int i in order)
            {
                if (!packer.TryPlace(sizes[i].W + 2 * Padding, sizes[i].H + 2 * Padding, out int x, out int y))
                {
                    all = false;
                    break;
                }
                places[i] = (x, y);
            }
            if (all) return (side, places);
        }
        throw new InvalidDataException($"{sizes.Length / 2} glyphs do not fit a sheet of {SheetSides[^1]} pixels");
    }

    public void Unload()
    {
        if (_slot != null) _slot.Free();
        else Raylib.UnloadTexture(Texture);
    }
}
