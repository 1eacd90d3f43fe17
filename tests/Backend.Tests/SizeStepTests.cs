using SizzleStreet.Engine.RaylibBackend;
using Xunit;

namespace SizzleStreet.Backend.Tests;

public class SizeStepTests
{
    [Theory]
    [InlineData(1f, 0)]
    [InlineData(1.0001f, 0)]
    [InlineData(1.01f, 1)]
    [InlineData(1.189f, 1)]
    [InlineData(1.19f, 2)]
    [InlineData(2f, 4)]
    [InlineData(0.5f, -4)]
    [InlineData(0.72f, -1)]
    public void A_density_rounds_up_to_the_next_quarter_octave(float density, int step)
    {
        Assert.Equal(step, RasterDensity.StepOf(density));
    }

    [Fact]
    public void A_step_is_never_smaller_than_the_density_and_at_most_a_fifth_larger()
    {
        for (float d = 0.05f; d < 40f; d *= 1.013f)
        {
            float made = RasterDensity.OfStep(RasterDensity.StepOf(d));
            Assert.InRange(made / d, 0.999f, 1.1893f);
        }
    }

    [Theory]
    [InlineData(100f, 50f, 0, 100, 50)]
    [InlineData(100f, 50f, 4, 200, 100)]
    [InlineData(33f, 10f, -4, 17, 5)]
    // Too large for one texture: shrunk to the longest side allowed, the shape kept.
    [InlineData(1920f, 1080f, 8, 4096, 2304)]
    [InlineData(0.01f, 0.01f, 0, 1, 1)]
    public void Texture_sizes_cover_the_picture_and_stay_within_the_limit(float w, float h, int step, int width, int height)
    {
        Assert.Equal((width, height), RasterDensity.Size(w, h, step));
    }

    [Theory]
    [InlineData(1f, 6f)]
    [InlineData(6f, 6f)]
    [InlineData(48f, 48f)]
    [InlineData(1000f, 256f)]
    public void Font_sizes_share_steps_within_the_drawable_range(float emPixels, float clampedTo)
    {
        Assert.Equal(RasterDensity.StepOf(clampedTo), FontFace.StepOf(emPixels));
    }
}
