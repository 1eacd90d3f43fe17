namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>
/// A rasterised sprite with an edge border of <see cref="Border"/> pixels (its edge pixels repeated), rounded up
/// to the atlas alignment: on an atlas page, bilinear filtering at the picture's edge then reads what a clamped
/// texture of its own would, never a neighbour.
/// </summary>
internal sealed class BorderedImage
{
    /// <summary>Wide enough for bilinear filtering, even of a picture drawn somewhat smaller than its size.</summary>
    public const int Border = 2;

    /// <summary>Size of the picture without its border.</summary>
    public int Width { get; }
    public int Height { get; }
    /// <summary>The picture with its border; the picture's top-left pixel is at (<see cref="Border"/>, <see cref="Border"/>).</summary>
    public PixelImage Image { get; }
    /// <summary>Every pixel of the picture is fully opaque.</summary>
    public bool Opaque { get; }

    BorderedImage(int width, int height, PixelImage image, bool opaque)
    {
        Width = width;
        Height = height;
        Image = image;
        Opaque = opaque;
    }

    /// <summary>The bordered image of premultiplied RGBA <paramref name="pixels"/>; the work of a worker thread.</summary>
    public static BorderedImage From(byte[] pixels, int width, int height)
    {
        int w = AtlasPacker.Align(width + 2 * Border), h = AtlasPacker.Align(height + 2 * Border);
        return new BorderedImage(width, height, new PixelImage(w, h, Cut(pixels, width, height, -Border, -Border, w, h)), AllOpaque(pixels));
    }

    static bool AllOpaque(byte[] pixels)
    {
        for (int i = 3; i < pixels.Length; i += 4)
            if (pixels[i] != 255) return false;
        return true;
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
