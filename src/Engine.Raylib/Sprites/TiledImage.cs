namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>
/// A rasterised sprite cut into tiles of at most <see cref="TileSize"/> pixels, each with its own mip chain.
/// A software GL spends over a millisecond per megabyte making a texture, so a 4K background as one texture
/// would freeze a frame; tiles go up one or two a frame instead. Each tile carries a border copied from its
/// neighbours, so filtering across a seam reads the same pixels a single texture would. A small picture is one
/// tile with that border too, rounded up to the atlas alignment, ready to go onto an atlas page.
/// </summary>
internal sealed class TiledImage
{
    public const int TileSize = 512;
    /// <summary>Wide enough for the filter of the first three mip levels.</summary>
    public const int Border = 8;

    /// <summary>Where the tile sits in the picture (without its border) and its pixels (with it).</summary>
    public sealed record Tile(int X, int Y, int Width, int Height, int Border, MipImage Image);

    public int Width { get; }
    public int Height { get; }
    public IReadOnlyList<Tile> Tiles { get; }

    TiledImage(int width, int height, Tile[] tiles)
    {
        Width = width;
        Height = height;
        Tiles = tiles;
    }

    /// <summary>Tiles and mip chains for premultiplied RGBA <paramref name="pixels"/>; the work of a worker thread.</summary>
    public static TiledImage From(byte[] pixels, int width, int height)
    {
        if (width <= TileSize && height <= TileSize)
        {
            int w = AtlasPacker.Align(width + 2 * Border), h = AtlasPacker.Align(height + 2 * Border);
            return new TiledImage(width, height, [new Tile(0, 0, width, height, Border, MipImage.FromLevel0(Cut(pixels, width, height, -Border, -Border, w, h), w, h))]);
        }
        int across = (width + TileSize - 1) / TileSize, down = (height + TileSize - 1) / TileSize;
        var tiles = new Tile[across * down];
        Parallel.For(0, tiles.Length, i =>
        {
            int x = i % across * TileSize, y = i / across * TileSize;
            int w = Math.Min(TileSize, width - x), h = Math.Min(TileSize, height - y);
            tiles[i] = new Tile(x, y, w, h, Border, MipImage.FromLevel0(Cut(pixels, width, height, x - Border, y - Border, w + 2 * Border, h + 2 * Border), w + 2 * Border, h + 2 * Border));
        });
        return new TiledImage(width, height, tiles);
    }

    // A rectangle of the picture; outside it the edge pixels repeat, as a clamped texture would sample them.
    public static byte[] Cut(byte[] pixels, int width, int height, int left, int top, int w, int h)
    {
        var cut = new byte[4 * w * h];
        int inLeft = Math.Max(0, left), inRight = Math.Min(width, left + w);
        for (int row = 0; row < h; row++)
        {
            int sy = Math.Clamp(top + row, 0, height - 1);
            int rowStart = 4 * (row * w);
            Buffer.BlockCopy(pixels, 4 * (sy * width + inLeft), cut, rowStart + 4 * (inLeft - left), 4 * (inRight - inLeft));
            for (int col = 0; col < inLeft - left; col++)
                Buffer.BlockCopy(pixels, 4 * (sy * width), cut, rowStart + 4 * col, 4);
            for (int col = inRight - left; col < w; col++)
                Buffer.BlockCopy(pixels, 4 * (sy * width + width - 1), cut, rowStart + 4 * col, 4);
        }
        return cut;
    }
}
