using System.Numerics;
using Raylib_cs;

namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>A sprite on the GPU: one texture, or the tiles of a large one drawn as one picture.</summary>
internal sealed class SpriteTexture
{
    readonly record struct Tile(int X, int Y, int Width, int Height, int Border, Texture2D Texture);

    readonly List<Tile> _tiles = new();

    /// <summary>Size of the whole picture in texture pixels.</summary>
    public int Width { get; }
    public int Height { get; }

    SpriteTexture(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public static SpriteTexture Of(Texture2D texture)
    {
        var t = new SpriteTexture(texture.Width, texture.Height);
        t._tiles.Add(new Tile(0, 0, texture.Width, texture.Height, 0, texture));
        return t;
    }

    /// <summary>Starts an empty picture whose tiles arrive through <see cref="UploadTile"/>.</summary>
    public static SpriteTexture For(TiledImage image) => new(image.Width, image.Height);

    public void UploadTile(TiledImage.Tile tile) =>
        _tiles.Add(new Tile(tile.X, tile.Y, tile.Width, tile.Height, tile.Border, tile.Image.Upload()));

    public static SpriteTexture Upload(TiledImage image)
    {
        var t = For(image);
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
        float kx = size.X / Width, ky = size.Y / Height;
        foreach (var tile in _tiles)
        {
            float x0 = MathF.Max(region.X, tile.X), y0 = MathF.Max(region.Y, tile.Y);
            float x1 = MathF.Min(region.X + region.Width, tile.X + tile.Width), y1 = MathF.Min(region.Y + region.Height, tile.Y + tile.Height);
            if (x1 <= x0 || y1 <= y0) continue;
            float w = x1 - x0, h = y1 - y0;
            float placedX = flipX ? Width - x0 - w : x0, placedY = flipY ? Height - y0 - h : y0;
            var source = new Rectangle(tile.Border + x0 - tile.X, tile.Border + y0 - tile.Y, flipX ? -w : w, flipY ? -h : h);
            var dest = new Rectangle(at.X, at.Y, w * kx, h * ky);
            Raylib.DrawTexturePro(tile.Texture, source, dest, new Vector2(pivot.X - placedX * kx, pivot.Y - placedY * ky), rotation, tint);
        }
    }

    public void Unload()
    {
        foreach (var tile in _tiles) Raylib.UnloadTexture(tile.Texture);
        _tiles.Clear();
    }
}
