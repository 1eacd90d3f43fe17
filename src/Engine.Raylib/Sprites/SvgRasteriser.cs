using SkiaSharp;
using Svg.Skia;

namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>
/// Draws an SVG into premultiplied RGBA pixels with Svg.Skia. Skia's first use costs about a quarter of a
/// second, so only a disk-cache miss comes here.
/// </summary>
internal static class SvgRasteriser
{
    /// <summary>The picture stretched to <paramref name="width"/> x <paramref name="height"/>; throws <see cref="InvalidDataException"/> on a file it cannot draw.</summary>
    public static unsafe byte[] Rasterise(byte[] svgFile, int width, int height)
    {
        using var svg = new SKSvg();
        SKPicture picture;
        try
        {
            picture = svg.Load(new MemoryStream(svgFile, writable: false));
        }
        catch (Exception e) when (e is System.Xml.XmlException or FormatException or ArgumentException or InvalidOperationException or NullReferenceException)
        {
            throw new InvalidDataException(e.Message, e);
        }
        if (picture == null) throw new InvalidDataException("not a drawable SVG");
        var cull = picture.CullRect;
        if (cull.Width <= 0 || cull.Height <= 0) throw new InvalidDataException("the SVG has no size");

        var pixels = new byte[4 * width * height];
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        fixed (byte* data = pixels)
        {
            using var surface = SKSurface.Create(info, (IntPtr)data, 4 * width)
                ?? throw new InvalidDataException($"Skia cannot make a {width}x{height} surface");
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(width / cull.Width, height / cull.Height);
            canvas.Translate(-cull.Left, -cull.Top);
            canvas.DrawPicture(picture);
            canvas.Flush();
        }
        return pixels;
    }
}
