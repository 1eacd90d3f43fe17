namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>
/// Pixel densities (screen pixels per SVG unit) rounded up to quarter octaves, so small scale changes reuse a
/// texture and a texture is never more than 19% larger than it is drawn.
/// </summary>
internal static class RasterDensity
{
    /// <summary>Longest side of a sprite texture; a 4K background fits.</summary>
    public const int MaxSide = 4096;

    public static int StepOf(float pixelsPerUnit) =>
        (int)MathF.Ceiling(4f * MathF.Log2(MathF.Max(pixelsPerUnit, 1e-4f)) - 1e-3f);

    public static float OfStep(int step) => MathF.Pow(2f, step / 4f);

    /// <summary>Texture size for a picture of <paramref name="width"/> x <paramref name="height"/> SVG units at a step.</summary>
    public static (int Width, int Height) Size(float width, float height, int step)
    {
        float density = OfStep(step);
        float w = width * density, h = height * density;
        float longest = MathF.Max(w, h);
        if (longest > MaxSide)
        {
            w *= MaxSide / longest;
            h *= MaxSide / longest;
        }
        return (Math.Clamp((int)MathF.Ceiling(w), 1, MaxSide), Math.Clamp((int)MathF.Ceiling(h), 1, MaxSide));
    }
}
