using Raylib_cs;

namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>
/// Shared textures that small pictures (sprites, glyph sheets) are packed into, so that raylib draws a frame's
/// quads in a few draw calls instead of one per picture: a software GL pays dearly for each texture switch.
/// Pages keep <see cref="Levels"/> mip levels; a picture comes with its own chain and an edge border of
/// <see cref="TiledImage.Border"/> pixels, which keeps trilinear filtering on those levels inside it.
/// </summary>
internal sealed class AtlasPages : IDisposable
{
    /// <summary>Mip levels a page keeps: pictures drawn down to an eighth of their size stay filtered.</summary>
    public const int Levels = 4;
    const int MaxPages = 8;

    /// <summary>A picture's place: its page and the top-left corner of its bordered image there.</summary>
    public sealed class Slot(AtlasPages owner, int page, int x, int y, int width)
    {
        public readonly int Page = page, X = x, Y = y, Width = width;
        public Texture2D Texture => owner._pages[Page].Texture;
        public void Free() => owner.Free(this);
    }

    sealed record Page(Texture2D Texture, AtlasPacker Packer);

    readonly List<Page> _pages = new();
    readonly bool _available;

    /// <param name="side">Page size in pixels; pictures larger than half of it stand alone. A software GL clears and
    /// copies a new texture's every level, so a page of 2048 costs about 25 ms to make and one of 1024 a quarter of that.</param>
    public AtlasPages(int side)
    {
        Side = side;
        _available = GlTexture.Available();
        if (!_available) Log.Info("texture pages unavailable (no system GL library); every picture gets a texture of its own");
    }

    public int Side { get; }
    public int PageCount => _pages.Count;

    /// <summary>Whether a bordered image of this size goes on a page (a tile of a larger picture does not).</summary>
    public bool Takes(MipImage image) =>
        _available && image.Levels >= Levels && image.Width <= Side / 2 && image.Height <= Side / 2
        && image.Width % AtlasPacker.Alignment == 0 && image.Height % AtlasPacker.Alignment == 0;

    /// <summary>Copies <paramref name="image"/> (its first <see cref="Levels"/> levels) onto a page; null when every page is full.</summary>
    public Slot Place(MipImage image)
    {
        if (!Takes(image)) return null;
        for (int p = 0; p <= _pages.Count && p < MaxPages; p++)
        {
            if (p == _pages.Count) AddPage();
            if (!_pages[p].Packer.TryPlace(image.Width, image.Height, out int x, out int y)) continue;
            // Quads already batched may sample this page; they are drawn before it changes.
            Rlgl.DrawRenderBatchActive();
            int offset = 0, w = image.Width, h = image.Height;
            for (int level = 0; level < Levels; level++)
            {
                GlTexture.Write(_pages[p].Texture.Id, level, x >> level, y >> level, w, h, image.Pixels.AsSpan(offset, 4 * w * h));
                offset += 4 * w * h;
                w = Math.Max(1, w / 2);
                h = Math.Max(1, h / 2);
            }
            return new Slot(this, p, x, y, image.Width);
        }
        return null;
    }

    void Free(Slot slot) => _pages[slot.Page].Packer.Free(slot.X, slot.Y, slot.Width);

    unsafe void AddPage()
    {
        // No pixels: only the placed pictures (borders included) are ever sampled.
        uint id = Rlgl.LoadTexture(null, Side, Side, PixelFormat.UncompressedR8G8B8A8, Levels);
        var texture = new Texture2D { Id = id, Width = Side, Height = Side, Mipmaps = Levels, Format = PixelFormat.UncompressedR8G8B8A8 };
        GlTexture.LimitLevels(id, Levels - 1);
        _pages.Add(new Page(MipImage.Sampled(texture), new AtlasPacker(Side)));
    }

    public void Dispose()
    {
        foreach (var page in _pages) Raylib.UnloadTexture(page.Texture);
        _pages.Clear();
    }
}
