using SizzleStreet.Engine.RaylibBackend;
using Xunit;

namespace SizzleStreet.Backend.Tests;

public class ScreenFillTests
{
    // A picture as wide as the 16:9 area, centred: no copy in a 16:9 window even with rounding, one each side in
    // 21:9 and 32:9, two for a picture half the window wide; an off-centre one needs more on its far side.
    [Theory]
    [InlineData(640f, 1280f, 1280f, 0, 0)]
    [InlineData(640.3f, 1280f, 1280.4f, 0, 0)]
    [InlineData(1280f, 1920f, 2560f, 1, 1)]
    [InlineData(1920f, 1920f, 3840f, 1, 1)]
    [InlineData(1280f, 640f, 2560f, 2, 2)]
    [InlineData(700f, 400f, 1280f, 2, 1)]
    [InlineData(200f, 400f, 1280f, 0, 3)]
    public void Mirrored_copies_reach_both_sides_of_the_window_and_no_further(float centre, float width, float screen, int left, int right)
    {
        Assert.Equal((left, right), Renderer.SideCopies(centre, width, screen));
    }
}
