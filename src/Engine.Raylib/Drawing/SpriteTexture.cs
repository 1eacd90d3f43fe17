using System.Numerics;
using Raylib_cs;

namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>
/// A sprite on the GPU: a place on an atlas page, or a texture of its own for a large picture (a backdrop),
/// drawn as one quad. A large picture drawn upright at exactly its size is copied texel for pixel (snapped to
/// whole pixels, and point sampled when it has a texture of its own): the same look, at a fraction of what
/// filtering costs a software renderer.
/// </summary>
internal sealed class SpriteTexture
{
    // Drawn within this many pixels of the texture's own size counts as texel for pixel.
    const float ExactSlack = 1f;
    // A picture wider or taller than this is a backdrop, whose texel-for-pixel copy is snapped; a smaller one
    // keeps its sub-pixel place, so it glides when it moves.
    const int SnappedSide = 512;

    readonly AtlasPages.Slot _slot;
    bool _pointSampled;

    /// <summary>Size of the whole picture in texture pixels.</summary>
    public int Width { get; }
    public int Height { get; }
    /// <summary>The texture holding the picture, and where its top-left corner is there.</summary>
    public Texture2D Texture { get; }
    public int U { get; }
    public int V { get; }
    /// <summary>Every texel of the picture is fully opaque.</summary>
    public bool Opaque { get; private init; }

    SpriteTexture(int width, int height, Texture2D texture, int u, int v, AtlasPages.Slot slot)
    {
        Width = width;
        Height = height;
        Texture = texture;
        U = u;
        V = v;
        _slot = slot;
    }

    /// <summary>A texture of its own, drawn whole.</summary>
    public static SpriteTexture Of(Texture2D texture) => new(texture.Width, texture.Height, texture, 0, 0, null);

    /// <summary>
    /// A place for <paramref name="image"/> not yet written (see <see cref="Write"/>): on <paramref name="pages"/>
    /// when it fits there, else an empty texture of its own.
    /// </summary>
    public static SpriteTexture For(BorderedImage image, AtlasPages pages)
    {
        const int b = BorderedImage.Border;
        var slot = pages.Reserve(image.Image);
        return slot != null
            ? new SpriteTexture(image.Width, image.Height, slot.Texture, slot.X + b, slot.Y + b, slot) { Opaque = image.Opaque }
            : new SpriteTexture(image.Width, image.Height, PixelImage.Reserve(image.Image.Width, image.Image.Height), b, b, null) { Opaque = image.Opaque };
    }

    /// <summary>Copies rows <paramref name="fromRow"/> onwards (<paramref name="rows"/> of them) of the bordered image this place was made for.</summary>
    public void Write(BorderedImage image, int fromRow, int rows) =>
        image.Image.WriteTo(Texture, _slot?.X ?? 0, _slot?.Y ?? 0, fromRow, rows);

    public static SpriteTexture Upload(BorderedImage image, AtlasPages pages)
    {
        var t = For(image, pages);
        t.Write(image, 0, image.Image.Height);
        return t;
    }

    /// <summary>
    /// Draws the part <paramref name="region"/> (texture pixels of the whole picture) stretched as the whole picture
    /// would be to <paramref name="size"/> screen pixels, turned by <paramref name="rotation"/> degrees clockwise
    /// about <paramref name="at"/>, which sits at <paramref name="pivot"/> from the whole picture's top-left corner.
    /// </summary>
    public void Draw(Rectangle region, Vector2 at, Vector2 size, Vector2 pivot, float rotation, bool flipX, bool flipY, Raylib_cs.Color tint)
    {
        bool exact = rotation == 0 && (_slot == null || Width > SnappedSide || Height > SnappedSide)
            && MathF.Abs(size.X - Width) <= ExactSlack && MathF.Abs(size.Y - Height) <= ExactSlack;
        if (exact)
        {
            at = new Vector2(MathF.Round(at.X - pivot.X * Width / size.X), MathF.Round(at.Y - pivot.Y * Height / size.Y));
            size = new Vector2(Width, Height);
            pivot = Vector2.Zero;
        }
        if (_slot == null) PointSample(exact);
        float kx = size.X / Width, ky = size.Y / Height;
        float x0 = MathF.Max(region.X, 0), y0 = MathF.Max(region.Y, 0);
        float x1 = MathF.Min(region.X + region.Width, Width), y1 = MathF.Min(region.Y + region.Height, Height);
        if (x1 <= x0 || y1 <= y0) return;
        float w = x1 - x0, h = y1 - y0;
        float placedX = flipX ? Width - x0 - w : x0, placedY = flipY ? Height - y0 - h : y0;
        var source = new Rectangle(U + x0, V + y0, flipX ? -w : w, flipY ? -h : h);
        var dest = new Rectangle(at.X, at.Y, w * kx, h * ky);
        Quads.Draw(Texture, source, dest, new Vector2(pivot.X - placedX * kx, pivot.Y - placedY * ky), rotation, tint, _pointSampled, Opaque, _slot == null);
    }

    void PointSample(bool on)
    {
        if (on == _pointSampled) return;
        // Quads already batched with this texture keep the filter they were made for.
        Rlgl.DrawRenderBatchActive();
        // Plain nearest: llvmpipe then copies the texels on its fast path.
        Raylib.SetTextureFilter(Texture, on ? TextureFilter.Point : TextureFilter.Bilinear);
        _pointSampled = on;
    }

    public void Unload()
    {
        if (_slot != null) _slot.Free();
        else Raylib.UnloadTexture(Texture);
    }
}
