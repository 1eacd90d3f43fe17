using SizzleStreet.Engine.RaylibBackend;
using Xunit;

namespace SizzleStreet.Backend.Tests;

public class BorderedImageTests
{
    // A picture on an atlas page is filtered bilinear, so its border must read as a clamped texture would: every
    // pixel around it repeats the nearest edge pixel, never a neighbour's or an empty one.
    [Theory]
    [InlineData(3, 2)]
    [InlineData(1, 1)]
    [InlineData(12, 5)]
    public void The_border_repeats_the_nearest_edge_pixel_and_the_size_is_aligned(int width, int height)
    {
        var pixels = new byte[4 * width * height];
        for (int i = 0; i < width * height; i++)
        {
            pixels[4 * i] = (byte)(i % width + 1);
            pixels[4 * i + 1] = (byte)(i / width + 1);
            pixels[4 * i + 3] = 255;
        }

        var bordered = BorderedImage.From(pixels, width, height);

        var image = bordered.Image;
        Assert.True(bordered.Opaque);
        Assert.Equal((width, height), (bordered.Width, bordered.Height));
        Assert.Equal(0, image.Width % AtlasPacker.Alignment);
        Assert.Equal(0, image.Height % AtlasPacker.Alignment);
        Assert.True(image.Width >= width + 2 * BorderedImage.Border && image.Height >= height + 2 * BorderedImage.Border);
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
            {
                int sx = Math.Clamp(x - BorderedImage.Border, 0, width - 1), sy = Math.Clamp(y - BorderedImage.Border, 0, height - 1);
                int at = 4 * (y * image.Width + x);
                Assert.True(image.Pixels[at] == sx + 1 && image.Pixels[at + 1] == sy + 1 && image.Pixels[at + 3] == 255, $"pixel {x},{y}");
            }
    }

    // A picture said to be opaque lets the frame skip its clear, so one see-through pixel must say otherwise.
    [Theory]
    [InlineData(0)]
    [InlineData(254)]
    public void One_pixel_not_fully_opaque_makes_the_picture_not_opaque(byte alpha)
    {
        var pixels = Enumerable.Repeat((byte)255, 4 * 6 * 4).ToArray();
        pixels[4 * (3 * 6 + 5) + 3] = alpha;
        Assert.False(BorderedImage.From(pixels, 6, 4).Opaque);
        Assert.True(BorderedImage.From(Enumerable.Repeat((byte)255, 4 * 6 * 4).ToArray(), 6, 4).Opaque);
    }
}
