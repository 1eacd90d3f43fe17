using System.Numerics;

namespace SizzleStreet.Engine;

/// <summary>
/// Maps the 16:9 world (10 units tall, y up, origin at the centre) and the 1920x1080 canvas onto the
/// screen: the largest 16:9 area that fits, centred, so nothing is stretched. Pictures that fill past it
/// (<see cref="ScreenFill"/>) cover the rest of a window of another shape; play stays inside it.
/// </summary>
public static class Viewport
{
    public const float WorldHeight = 10f;
    public const float WorldWidth = WorldHeight * 16f / 9f;
    public const float CanvasWidth = 1920f, CanvasHeight = 1080f;

    public static Vector2 ScreenSize => Core.Platform.ScreenSize;

    /// <summary>The 16:9 area of the screen in pixels: left, top, width, height.</summary>
    public static (float X, float Y, float W, float H) Content
    {
        get
        {
            var s = ScreenSize;
            float scale = MathF.Min(s.X / 16f, s.Y / 9f);
            float w = 16f * scale, h = 9f * scale;
            return ((s.X - w) / 2f, (s.Y - h) / 2f, w, h);
        }
    }

    /// <summary>Whether a screen point lies in the 16:9 area, where the world takes presses.</summary>
    public static bool InPlayArea(Vector2 screen)
    {
        var c = Content;
        return screen.X >= c.X && screen.X <= c.X + c.W && screen.Y >= c.Y && screen.Y <= c.Y + c.H;
    }

    public static float PixelsPerUnit => Content.H / WorldHeight;

    public static float PixelsPerCanvasUnit => Content.H / CanvasHeight;

    public static Vector2 WorldToScreen(Vector3 world)
    {
        var c = Content;
        float ppu = c.H / WorldHeight;
        return new Vector2(c.X + c.W / 2f + world.X * ppu, c.Y + c.H / 2f - world.Y * ppu);
    }

    public static Vector3 ScreenToWorld(Vector2 screen)
    {
        var c = Content;
        float ppu = c.H / WorldHeight;
        return new Vector3((screen.X - c.X - c.W / 2f) / ppu, (c.Y + c.H / 2f - screen.Y) / ppu, 0f);
    }

    public static Vector2 CanvasToScreen(Vector2 canvas)
    {
        var c = Content;
        float k = c.H / CanvasHeight;
        return new Vector2(c.X + c.W / 2f + canvas.X * k, c.Y + c.H / 2f - canvas.Y * k);
    }

    public static Vector2 ScreenToCanvas(Vector2 screen)
    {
        var c = Content;
        float k = c.H / CanvasHeight;
        return new Vector2((screen.X - c.X - c.W / 2f) / k, (c.Y + c.H / 2f - screen.Y) / k);
    }
}
