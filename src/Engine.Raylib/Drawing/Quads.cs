using System.Numerics;
using Raylib_cs;

namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>
/// The one way a textured quad reaches raylib. A quad that would leave no mark (fully transparent, or wholly
/// outside the drawn area) is skipped; the rest go into raylib's batch, which breaks at every change of texture
/// or blending, so those breaks are counted with the quads and the pixels they cover, for --bench. The frame's
/// clear waits for the first quad and is left out when that quad paints every pixel opaque (a backdrop filling
/// the window): a software GL would fill the whole window twice.
/// </summary>
internal static class Quads
{
    static readonly List<QuadSize> Sizes = new();
    static float _left, _top, _right, _bottom;
    static uint _lastTexture = uint.MaxValue;
    static bool _blending = true;
    static bool _clearPending, _copies;
    static Raylib_cs.Color _clear;

    public static int Count { get; private set; }
    /// <summary>Draw calls the frame's quads needed: one per run of quads with the same texture and blending.</summary>
    public static int Batches { get; private set; }
    /// <summary>Screen pixels the frame's quads cover, overlaps counted each time.</summary>
    public static double Pixels { get; private set; }
    /// <summary>Each quad drawn this frame, in order.</summary>
    public static IReadOnlyList<QuadSize> FrameSizes => Sizes;

    /// <summary>
    /// Starts a frame's figures, with premultiplied blending on; quads wholly outside <paramref name="clip"/>
    /// (screen pixels) are not drawn. The frame is cleared to <paramref name="clear"/> unless its first quad covers
    /// the clip rectangle opaque. Without <paramref name="copies"/> every quad is blended.
    /// </summary>
    public static void BeginFrame(Rectangle clip, Raylib_cs.Color clear, bool copies)
    {
        _clear = clear;
        _clearPending = true;
        _copies = copies;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        _blending = true;
        _left = clip.X;
        _top = clip.Y;
        _right = clip.X + clip.Width;
        _bottom = clip.Y + clip.Height;
        _lastTexture = uint.MaxValue;
        Count = Batches = 0;
        Pixels = 0;
        Sizes.Clear();
    }

    /// <summary>
    /// Premultiplied blending on (the usual), or off with a shader that only reads the texture: a white, opaque
    /// picture is then a plain copy, which a software GL does without reading the window's pixels or shading them.
    /// </summary>
    static void Blending(bool on)
    {
        if (on == _blending) return;
        // Changing raylib's shader or blend mode draws the quads batched so far; only then may GL blending go off or on.
        if (on)
        {
            Raylib.EndShaderMode();
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            Rlgl.EnableColorBlend();
        }
        else
        {
            Raylib.EndBlendMode();
            Rlgl.DisableColorBlend();
            Raylib.BeginShaderMode(CopyShader());
        }
        _blending = on;
        _lastTexture = uint.MaxValue;
    }

    static Shader? _copy;

    // Made with the first copy, as a shader needs the window's GL context. One that does not compile is raylib's
    // own, which draws the same pixels.
    static Shader CopyShader() => _copy ??= Raylib.LoadShaderFromMemory(null,
        "#version 330\nin vec2 fragTexCoord;\nuniform sampler2D texture0;\nout vec4 finalColor;\nvoid main() { finalColor = texture(texture0, fragTexCoord); }\n");

    /// <summary>Draws what is batched and leaves raylib's default blending, as the frame found it.</summary>
    public static void EndFrame()
    {
        ClearUnlessCovered(false);
        Blending(true);
        Raylib.EndBlendMode();
    }

    /// <summary>
    /// Raylib's DrawTexturePro, skipped when it would change no pixel; <paramref name="pointSampled"/> says how the
    /// texture is sampled now, <paramref name="opaque"/> that every texel of <paramref name="source"/> is opaque,
    /// <paramref name="ownTexture"/> that the texture holds this picture alone.
    /// </summary>
    public static void Draw(Texture2D texture, Rectangle source, Rectangle dest, Vector2 origin, float rotation, Raylib_cs.Color tint, bool pointSampled = false, bool opaque = false, bool ownTexture = false)
    {
        if (tint.A == 0 || !Visible(dest, origin, rotation)) return;
        bool solid = opaque && tint.A == 255;
        ClearUnlessCovered(solid && rotation == 0 && Covers(dest, origin));
        // A picture with a texture of its own is in a draw call of its own anyway, so copying it splits no batch.
        Blending(!(_copies && solid && ownTexture && tint.R == 255 && tint.G == 255 && tint.B == 255));
        Note(texture.Id, dest.Width, dest.Height, pointSampled);
        Raylib.DrawTexturePro(texture, source, dest, origin, rotation, tint);
    }

    /// <summary>A plain rectangle (raylib's white texture), skipped when it would change no pixel.</summary>
    public static void Rectangle(Rectangle dest, Vector2 origin, float rotation, Raylib_cs.Color tint)
    {
        if (tint.A == 0 || !Visible(dest, origin, rotation)) return;
        ClearUnlessCovered(false);
        Blending(true);
        Note(Rlgl.GetTextureIdDefault(), dest.Width, dest.Height);
        Raylib.DrawRectanglePro(dest, origin, rotation, tint);
    }

    public static void Circle(Vector2 centre, float radius, Raylib_cs.Color tint)
    {
        if (tint.A == 0 || centre.X + radius < _left || centre.X - radius > _right || centre.Y + radius < _top || centre.Y - radius > _bottom) return;
        ClearUnlessCovered(false);
        Blending(true);
        Note(Rlgl.GetTextureIdDefault(), 2f * radius, 2f * radius);
        Raylib.DrawCircleV(centre, radius, tint);
    }

    static void Note(uint texture, float width, float height, bool pointSampled = false)
    {
        if (texture != _lastTexture)
        {
            Batches++;
            _lastTexture = texture;
        }
        Count++;
        Pixels += MathF.Abs(width * height);
        Sizes.Add(new QuadSize(MathF.Abs(width), MathF.Abs(height), pointSampled));
    }

    // Before the frame's first quad, nothing is batched yet, so clearing now keeps the order.
    static void ClearUnlessCovered(bool covered)
    {
        if (!_clearPending) return;
        _clearPending = false;
        if (!covered) ColourClear.Clear(_clear);
    }

    /// <summary>Whether an upright quad holds the whole clip rectangle.</summary>
    static bool Covers(Rectangle dest, Vector2 origin)
    {
        float x = dest.X - origin.X, y = dest.Y - origin.Y;
        return x <= _left && y <= _top && x + dest.Width >= _right && y + dest.Height >= _bottom;
    }

    // The quad's bounds: exact when upright, else the circle about the pivot that holds every corner.
    static bool Visible(Rectangle dest, Vector2 origin, float rotation)
    {
        float w = MathF.Abs(dest.Width), h = MathF.Abs(dest.Height);
        if (w <= 0 || h <= 0) return false;
        if (rotation == 0)
        {
            float x = dest.X - origin.X, y = dest.Y - origin.Y;
            return x < _right && x + w > _left && y < _bottom && y + h > _top;
        }
        float rx = MathF.Max(MathF.Abs(origin.X), MathF.Abs(w - origin.X)), ry = MathF.Max(MathF.Abs(origin.Y), MathF.Abs(h - origin.Y));
        float r = MathF.Sqrt(rx * rx + ry * ry);
        return dest.X - r < _right && dest.X + r > _left && dest.Y - r < _bottom && dest.Y + r > _top;
    }
}
