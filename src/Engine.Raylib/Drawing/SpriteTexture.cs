using System.Numerics;
using Raylib_cs;

namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>
/// A sprite on the GPU: a place on an atlas page, a texture of its own, or the tiles of a large picture drawn
/// as one. A picture of its own drawn upright at exactly its size is copied texel for pixel (point sampled,
/// snapped to whole pixels): the same look, at a fraction of what filtering costs a software renderer.
/// </summary>
internal sealed class SpriteTexture
{
    /// <summary>Where the tile sits in the picture, and where that corner is in its texture.</summary>
    readonly record struct Tile(int X, int Y, int Width, int Height, Texture2D Texture, int U, int V, AtlasPages.Slot Slot);

    // Drawn within this many pixels of the texture's own size counts as texel for pixel.
    const float ExactSlack = 1f;

    readonly List<Tile> _tiles = new();
    readonly AtlasPages _pages;
    bool _pointSampled;

    /// <summary>Size of the whole picture in texture pixels.</summary>
    public int Width { get; }
    public int Height { get; }

    SpriteTexture(int width, int height, AtlasPages pages)
    {
        Width = width;
        Height = height;
        _pages = pages;
    }

    /// <summary>A texture of its own, drawn whole.</summary>
    public static SpriteTexture Of(Texture2D texture)
    {
        var t = new SpriteTexture(texture.Width, texture.Height, null);
        t._tiles.Add(new Tile(0, 0, texture.Width, texture.Height, texture, 0, 0, null));
        return t;
    }

    /// <summary>
    /// Starts an empty picture whose tiles arrive through <see cref="UploadTile"/>. A picture of one tile goes onto
    /// <paramref name="pages"/>; the tiles of a large one (a backdrop, drawn texel for pixel) stand alone.
    /// </summary>
    public static SpriteTexture For(TiledImage image, AtlasPages pages) => new(image.Width, image.Height, image.Tiles.Count == 1 ? pages : null);

    public void UploadTile(TiledImage.Tile tile)
    {
        var slot = _pages?.Place(tile.Image);
        _tiles.Add(slot != null
            ? new Tile(tile.X, tile.Y, tile.Width, tile.Height, slot.Texture, slot.X + tile.Border, slot.Y + tile.Border, slot)
            : new Tile(tile.X, tile.Y, tile.Width, tile.Height, tile.Image.Upload(), tile.Border, tile.Border, null));
    }

    public static SpriteTexture Upload(TiledImage image, AtlasPages pages)
    {
        var t = For(image, pages);
        foreach (var tile in image.Tiles) t.UploadTile(tile);
        return t;
    }

    /// <summary>
    /// Draws the part <paramref name="region"/> (texture pixels of the whole picture) stretched as the whole picture
    /// would be to <paramref name="size"/> screen pixels, turned by <paramref name="rotation"/> degrees clockwise
    /// about <paramref name="at"/>, which sits at <paramref name="pivot"/> from the whole picture's top-left corner.
    /// </summary>
    public void Draw(Rectangle region, Vector2 at, Vector2 size, Vector2 pivot, float rotation, bool flipX, bool flipY, Raylib_cs.Color tint)
    {
        bool exact = rotation == 0 && _tiles.Count > 0 && _tiles[0].Slot == null
            && MathF.Abs(size.X - Width) <= ExactSlack && MathF.Abs(size.Y - Height) <= ExactSlack;
        if (exact)
        {
            at = new Vector2(MathF.Round(at.X - pivot.X * Width / size.X), MathF.Round(at.Y - pivot.Y * Height / size.Y));
            size = new Vector2(Width, Height);
            pivot = Vector2.Zero;
        }
        PointSample(exact);
        float kx = size.X / Width, ky = size.Y / Height;
        foreach (var tile in _tiles)
        {
            float x0 = MathF.Max(region.X, tile.X), y0 = MathF.Max(region.Y, tile.Y);
            float x1 = MathF.Min(region.X + region.Width, tile.X + tile.Width), y1 = MathF.Min(region.Y + region.Height, tile.Y + tile.Height);
            if (x1 <= x0 || y1 <= y0) continue;
            float w = x1 - x0, h = y1 - y0;
            float placedX = flipX ? Width - x0 - w : x0, placedY = flipY ? Height - y0 - h : y0;
            var source = new Rectangle(tile.U + x0 - tile.X, tile.V + y0 - tile.Y, flipX ? -w : w, flipY ? -h : h);
            var dest = new Rectangle(at.X, at.Y, w * kx, h * ky);
            Quads.Draw(tile.Texture, source, dest, new Vector2(pivot.X - placedX * kx, pivot.Y - placedY * ky), rotation, tint);
        }
    }

    void PointSample(bool on)
    {
        if (on == _pointSampled) return;
        // Quads already batched with these textures keep the filter they were made for.
        Rlgl.DrawRenderBatchActive();
        foreach (var tile in _tiles)
        {
            if (on)
            {
                // Plain nearest, no mip filter: llvmpipe then copies the texels on its fast path.
                Rlgl.TextureParameters(tile.Texture.Id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_NEAREST);
                Rlgl.TextureParameters(tile.Texture.Id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_NEAREST);
            }
            else
            {
                Raylib.SetTextureFilter(tile.Texture, TextureFilter.Trilinear);
            }
        }
        _pointSampled = on;
    }

    public void Unload()
    {
        foreach (var tile in _tiles)
        {
            if (tile.Slot != null) tile.Slot.Free();
            else Raylib.UnloadTexture(tile.Texture);
        }
        _tiles.Clear();
    }
}
