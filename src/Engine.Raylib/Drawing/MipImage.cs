using Raylib_cs;

namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>
/// Premultiplied RGBA pixels with their whole mip chain, made off the main thread so the upload is the only
/// work left for it (the GPU-side mipmap generation of a software renderer would stall a frame).
/// </summary>
internal sealed class MipImage
{
    public int Width { get; }
    public int Height { get; }
    public int Levels { get; }
    /// <summary>Level 0, then each smaller level, packed.</summary>
    public byte[] Pixels { get; }

    public MipImage(int width, int height, int levels, byte[] pixels)
    {
        if (pixels.Length != ChainLength(width, height, levels))
            throw new ArgumentException($"a {width}x{height} chain of {levels} levels needs {ChainLength(width, height, levels)} bytes, got {pixels.Length}");
        Width = width;
        Height = height;
        Levels = levels;
        Pixels = pixels;
    }

    /// <summary>Levels down to 1x1, halving with floor as GL does.</summary>
    static int LevelCount(int width, int height)
    {
        int levels = 1;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            levels++;
        }
        return levels;
    }

    static long ChainLength(int width, int height, int levels)
    {
        long total = 0;
        for (int i = 0; i < levels; i++)
        {
            total += 4L * width * height;
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
        }
        return total;
    }

    /// <summary>Builds the chain from a premultiplied level 0 by averaging 2x2 blocks (right for premultiplied alpha).</summary>
    public static MipImage FromLevel0(byte[] level0, int width, int height)
    {
        int levels = LevelCount(width, height);
        var pixels = new byte[ChainLength(width, height, levels)];
        Buffer.BlockCopy(level0, 0, pixels, 0, 4 * width * height);
        int srcOffset = 0, w = width, h = height;
        for (int level = 1; level < levels; level++)
        {
            int dstOffset = srcOffset + 4 * w * h;
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            Downsample(pixels, srcOffset, w, h, dstOffset, nw, nh);
            srcOffset = dstOffset;
            w = nw;
            h = nh;
        }
        return new MipImage(width, height, levels, pixels);
    }

    static void Downsample(byte[] p, int src, int w, int h, int dst, int nw, int nh)
    {
        for (int y = 0; y < nh; y++)
        {
            int y0 = Math.Min(2 * y, h - 1), y1 = Math.Min(2 * y + 1, h - 1);
            int row0 = src + 4 * w * y0, row1 = src + 4 * w * y1;
            int o = dst + 4 * nw * y;
            for (int x = 0; x < nw; x++)
            {
                int x0 = 4 * Math.Min(2 * x, w - 1), x1 = 4 * Math.Min(2 * x + 1, w - 1);
                for (int c = 0; c < 4; c++)
                    p[o++] = (byte)((p[row0 + x0 + c] + p[row0 + x1 + c] + p[row1 + x0 + c] + p[row1 + x1 + c] + 2) >> 2);
            }
        }
    }

    /// <summary>Uploads the chain as a trilinear, edge-clamped texture. Main thread only.</summary>
    public unsafe Texture2D Upload()
    {
        Texture2D texture;
        fixed (byte* data = Pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = Width,
                Height = Height,
                Mipmaps = Levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        return Sampled(texture);
    }

    // Trilinear and edge-clamped, the way every texture of the backend is sampled.
    public static Texture2D Sampled(Texture2D texture)
    {
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        // Textures are rasterised up to a quarter octave above their drawn size; the bias keeps that sharp.
        Rlgl.TextureParameters(texture.Id, Rlgl.TEXTURE_MIPMAP_BIAS_RATIO, -25);
        return texture;
    }
}
