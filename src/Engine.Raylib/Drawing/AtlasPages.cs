using Raylib_cs;

namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>
/// Shared textures that small pictures (sprites, glyph sheets) are packed into, so that raylib draws a frame's
/// quads in a few draw calls instead of one per picture: a software GL pays dearly for each texture switch.
/// A picture comes with an edge border (<see cref="BorderedImage.Border"/>), which keeps bilinear filtering
/// inside it.
/// </summary>
internal sealed class AtlasPages : IDisposable
{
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

    /// <param name="side">Page size in pixels; pictures larger than half of it stand alone.</param>
    public AtlasPages(int side) => Side = side;

    public int Side { get; }
    /// <summary>Pages held now.</summary>
    public int PageCount => _pages.Count(p => p != null);

    /// <summary>Whether a bordered image of this size goes on a page.</summary>
    public bool Takes(PixelImage image) =>
        image.Width <= Side / 2 && image.Height <= Side / 2
        && image.Width % AtlasPacker.Alignment == 0 && image.Height % AtlasPacker.Alignment == 0;

    /// <summary>A place on a page for <paramref name="image"/>, not yet written; null when it does not go on one or every page is full.</summary>
    public Slot Reserve(PixelImage image)
    {
        if (!Takes(image)) return null;
        for (int p = 0; p <= _pages.Count && p < MaxPages; p++)
        {
            if (p == _pages.Count) _pages.Add(null);
            _pages[p] ??= NewPage();
            if (_pages[p].Packer.TryPlace(image.Width, image.Height, out int x, out int y)) return new Slot(this, p, x, y, image.Width);
        }
        return null;
    }

    /// <summary>Copies <paramref name="image"/> onto a page; null when it does not go on one or every page is full.</summary>
    public Slot Place(PixelImage image)
    {
        var slot = Reserve(image);
        if (slot != null) image.WriteTo(slot.Texture, slot.X, slot.Y, 0, image.Height);
        return slot;
    }

    // A page left empty goes (a software GL holds every page in the process's memory); its place in the list
    // stays, so the page numbers of other slots hold, and it is made again when a picture needs it.
    void Free(Slot slot)
    {
        var page = _pages[slot.Page];
        page.Packer.Free(slot.X, slot.Y, slot.Width);
        if (page.Packer.Count > 0) return;
        Raylib.UnloadTexture(page.Texture);
        _pages[slot.Page] = null;
    }

    // No pixels: only the placed pictures (borders included) are ever sampled.
    Page NewPage() => new(PixelImage.Reserve(Side, Side), new AtlasPacker(Side));

    public void Dispose()
    {
        foreach (var page in _pages)
            if (page != null) Raylib.UnloadTexture(page.Texture);
        _pages.Clear();
    }
}
