namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>Engine colours as raylib colours for premultiplied-alpha drawing, the one blend mode the backend uses.</summary>
internal static class Tint
{
    public static Raylib_cs.Color Premultiplied(Color c, float alpha = 1f)
    {
        float a = Math.Clamp(c.A * alpha, 0f, 1f);
        return new Raylib_cs.Color(Channel(c.R * a), Channel(c.G * a), Channel(c.B * a), Channel(a));
    }

    static byte Channel(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
