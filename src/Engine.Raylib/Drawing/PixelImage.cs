using Raylib_cs;

namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>
/// Premultiplied RGBA pixels, made off the main thread so the upload is the only work left for it. One level
/// only: pictures are rasterised at the size they are drawn, and a software GL samples a texture without mip
/// levels on its fast path, far cheaper than trilinear filtering.
/// </summary>
internal sealed class PixelImage
{
    public int Width { get; }
    public int Height { get; }
    /// <summary>Rows top to bottom, tightly packed.</summary>
    public byte[] Pixels { get; }

    public PixelImage(int width, int height, byte[] pixels)
    {
        if (pixels.Length != 4L * width * height)
            throw new ArgumentException($"a {width}x{height} image needs {4L * width * height} bytes, got {pixels.Length}");
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    /// <summary>Uploads the image as a bilinear, edge-clamped texture of its own. Main thread only.</summary>
    public unsafe Texture2D Upload()
    {
        Texture2D texture;
        fixed (byte* data = Pixels)
        {
            var image = new Image { Data = data, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        return Sampled(texture);
    }

    /// <summary>An empty texture of this size, filled later a band of rows at a time. Main thread only.</summary>
    public static unsafe Texture2D Reserve(int width, int height)
    {
        uint id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        return Sampled(new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
    }

    /// <summary>Copies rows <paramref name="fromRow"/> onwards (<paramref name="rows"/> of them) into <paramref name="texture"/>, this image's top-left corner at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public unsafe void WriteTo(Texture2D texture, int x, int y, int fromRow, int rows)
    {
        // Quads already batched may sample this texture; they are drawn before it changes.
        Rlgl.DrawRenderBatchActive();
        fixed (byte* data = Pixels.AsSpan(4 * Width * fromRow, 4 * Width * rows))
            Rlgl.UpdateTexture(texture.Id, x, y + fromRow, Width, rows, PixelFormat.UncompressedR8G8B8A8, data);
    }

    // Bilinear and edge-clamped, the way every texture of the backend is sampled.
    public static Texture2D Sampled(Texture2D texture)
    {
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
