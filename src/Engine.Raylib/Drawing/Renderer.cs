using System.Numerics;
using Raylib_cs;

namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>
/// Draws the frame's <see cref="DrawList"/>: the world about the centred 16:9 area, then the canvases over it,
/// every alpha multiplied through the object hierarchy, all with premultiplied blending. Pictures marked with a
/// <see cref="ScreenFill"/> cover what a window of another shape shows past that area.
/// </summary>
internal sealed class Renderer(SpriteTextures sprites, TextPainter text)
{
    static readonly Raylib_cs.Color Letterbox = new(16, 12, 10, 255);

    double _now;

    public int SpritesDrawn { get; private set; }
    public int TextsDrawn { get; private set; }

    /// <summary>Draws the frame; with <paramref name="copies"/> opaque backdrops are copied, not blended (see <see cref="Quads.Draw"/>).</summary>
    public void Draw(double now, bool copies)
    {
        _now = now;
        SpritesDrawn = TextsDrawn = 0;
        var screen = Viewport.ScreenSize;
        Quads.BeginFrame(new Rectangle(0, 0, screen.X, screen.Y), Letterbox, copies);
        foreach (var item in DrawList.World) DrawItem(item, onCanvas: false);
        foreach (var item in DrawList.Canvas) DrawItem(item, onCanvas: true);
        Quads.EndFrame();
    }

    /// <summary>
    /// Draws an upright texture centred at <paramref name="at"/> and, as <paramref name="fill"/> asks, mirrored
    /// copies beside it out to the window's sides (each joins its neighbour edge to edge) and, above and below,
    /// the colour of its outer corner out to the window's top or bottom (a whole row drawn out would streak).
    /// </summary>
    static void DrawFilling(SpriteTexture texture, Rectangle region, Vector2 at, Vector2 size, bool flipX, bool flipY, Raylib_cs.Color tint, ScreenFill fill)
    {
        var screen = Viewport.ScreenSize;
        var (left, right) = fill.HasFlag(ScreenFill.Sides) ? SideCopies(at.X, size.X, screen.X) : (0, 0);
        for (int i = -left; i <= right; i++)
            texture.Draw(region, new Vector2(at.X + i * size.X, at.Y), size, size / 2f, 0f, flipX ^ (i % 2 != 0), flipY, tint);

        float from = at.X - size.X / 2f - left * size.X, width = (left + right + 1) * size.X;
        float top = at.Y - size.Y / 2f, bottom = at.Y + size.Y / 2f;
        float u = flipX ? region.X + region.Width - 0.6f : region.X + 0.4f;
        float upper = flipY ? region.Y + region.Height - 0.6f : region.Y + 0.4f, lower = flipY ? region.Y + 0.4f : region.Y + region.Height - 0.6f;
        if (fill.HasFlag(ScreenFill.Up) && top > Slack) Texel(texture, u, upper, new Rectangle(from, 0f, width, top), tint);
        if (fill.HasFlag(ScreenFill.Down) && bottom < screen.Y - Slack) Texel(texture, u, lower, new Rectangle(from, bottom, width, screen.Y - bottom), tint);
    }

    // Gaps under half a pixel (a 16:9 window, give or take rounding) need no copy or strip.
    const float Slack = 0.5f;

    /// <summary>How many copies a picture <paramref name="width"/> wide centred at <paramref name="centre"/> needs left and right of it to reach both sides of the window.</summary>
    internal static (int Left, int Right) SideCopies(float centre, float width, float screenWidth)
    {
        if (width < 1f) return (0, 0);
        return ((int)MathF.Ceiling(MathF.Max(0f, centre - width / 2f - Slack) / width),
            (int)MathF.Ceiling(MathF.Max(0f, screenWidth - centre - width / 2f - Slack) / width));
    }

    // A sliver from inside one texel, so neither filtering nor the atlas brings in a neighbour's colour.
    static void Texel(SpriteTexture texture, float u, float v, Rectangle dest, Raylib_cs.Color tint)
    {
        const float Sliver = 0.2f;
        float kx = dest.Width / Sliver, ky = dest.Height / Sliver;
        texture.Draw(new Rectangle(u, v, Sliver, Sliver), new Vector2(dest.X, dest.Y), new Vector2(texture.Width * kx, texture.Height * ky),
            new Vector2(u * kx, v * ky), 0f, false, false, tint);
    }

    void DrawItem(Component item, bool onCanvas)
    {
        float alpha = item.GameObject.WorldAlpha;
        if (alpha <= 0.002f) return;
        switch (item)
        {
            case SpriteRenderer r: DrawSprite(r, alpha); break;
            case TextMesh t: DrawTextMesh(t, alpha); break;
            case UiImage i: DrawImage(i, alpha); break;
            case UiText t: DrawUiText(t, alpha); break;
            case ParticleEffect p: DrawParticles(p, alpha, onCanvas); break;
        }
    }

    static Rectangle Whole(SpriteTexture t) => new(0, 0, t.Width, t.Height);

    // An unscaled sprite covering this share of the screen or more is rasterised at exactly its drawn size.
    const float BackdropShare = 0.1f;

    static Vector2 ExactIfBackdrop(float w, float h, float scale)
    {
        var c = Viewport.Content;
        return scale == 1f && w * h >= BackdropShare * c.W * c.H ? new Vector2(w, h) : Vector2.Zero;
    }

    // Textures are made no smaller than the sprite at scale 1, so a pop-in from scale 0 does not rasterise every step.
    static float DensityFloor(float scale) => MathF.Max(scale, 1f);

    void DrawSprite(SpriteRenderer r, float alpha)
    {
        var sprite = r.Sprite;
        if (sprite == null) return;
        var o = r.GameObject;
        var scale = o.LossyScale;
        float ppu = Viewport.PixelsPerUnit;
        float w = sprite.Width * MathF.Abs(scale.X) * ppu, h = sprite.Height * MathF.Abs(scale.Y) * ppu;
        if (w < 0.05f || h < 0.05f) return;
        float density = ppu / Sprite.UnitsPerWorldUnit * DensityFloor(MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)));
        var exact = ExactIfBackdrop(w, h, MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)));
        if (!sprites.TryGet(sprite, density, out var texture, exact)) return;
        var at = Viewport.WorldToScreen(o.Position + new Vector3(r.Offset, 0));
        var tint = Tint.Premultiplied(r.Color, alpha);
        bool flipX = r.FlipX ^ (scale.X < 0), flipY = scale.Y < 0;
        if (r.Fill != ScreenFill.None && o.WorldAngle == 0f)
            DrawFilling(texture, Whole(texture), at, new Vector2(w, h), flipX, flipY, tint, r.Fill);
        else
            texture.Draw(Whole(texture), at, new Vector2(w, h), new Vector2(w / 2f, h / 2f), -o.WorldAngle, flipX, flipY, tint);
        SpritesDrawn++;
    }

    void DrawImage(UiImage image, float alpha)
    {
        var (centre, half) = image.CanvasRect;
        float k = Viewport.PixelsPerCanvasUnit;
        float w = 2f * half.X * k, h = 2f * half.Y * k;
        var sprite = image.Sprite;
        if (image.PreserveAspect && sprite != null && sprite.PixelHeight > 0)
        {
            float aspect = sprite.PixelWidth / sprite.PixelHeight;
            if (w / h > aspect) w = h * aspect;
            else h = w / aspect;
        }
        float fill = Math.Clamp(image.FillAmount, 0f, 1f);
        if (w < 0.05f || h < 0.05f || fill <= 0f) return;
        var at = Viewport.CanvasToScreen(centre);
        float rotation = -image.GameObject.WorldAngle;
        var tint = Tint.Premultiplied(image.Color, alpha);
        if (sprite == null)
        {
            // A part fill keeps the left (or, filling upwards, the bottom); the pivot stays the full rectangle's centre.
            float dw = image.FillVertical ? w : w * fill, dh = image.FillVertical ? h * fill : h;
            var origin = new Vector2(w / 2f, h / 2f - (image.FillVertical ? h - dh : 0f));
            if (image.Fill != ScreenFill.None && rotation == 0f) FillRectangle(image.Fill, ref at, ref dw, ref dh, ref origin);
            Quads.Rectangle(new Rectangle(at.X, at.Y, dw, dh), origin, rotation, tint);
            SpritesDrawn++;
            return;
        }
        var lossy = image.GameObject.LossyScale;
        float unscaled = MathF.Max(MathF.Abs(lossy.X), MathF.Abs(lossy.Y));
        float density = MathF.Max(w / sprite.PixelWidth, h / sprite.PixelHeight) * (unscaled > 0 ? DensityFloor(unscaled) / unscaled : 1f);
        if (!sprites.TryGet(sprite, density, out var texture, ExactIfBackdrop(w, h, unscaled))) return;
        var region = image.FillVertical
            ? new Rectangle(0, texture.Height * (1f - fill), texture.Width, texture.Height * fill)
            : new Rectangle(0, 0, texture.Width * fill, texture.Height);
        if (image.Fill != ScreenFill.None && rotation == 0f && fill >= 1f)
            DrawFilling(texture, region, at, new Vector2(w, h), false, false, tint, image.Fill);
        else
            texture.Draw(region, at, new Vector2(w, h), new Vector2(w / 2f, h / 2f), rotation, false, false, tint);
        SpritesDrawn++;
    }

    // A plain-colour image grows to the window's edges on the sides it fills.
    static void FillRectangle(ScreenFill fill, ref Vector2 at, ref float w, ref float h, ref Vector2 origin)
    {
        var screen = Viewport.ScreenSize;
        float left = at.X - origin.X, top = at.Y - origin.Y, right = left + w, bottom = top + h;
        if (fill.HasFlag(ScreenFill.Sides)) { left = MathF.Min(left, 0f); right = MathF.Max(right, screen.X); }
        if (fill.HasFlag(ScreenFill.Up)) top = MathF.Min(top, 0f);
        if (fill.HasFlag(ScreenFill.Down)) bottom = MathF.Max(bottom, screen.Y);
        at = new Vector2(left, top);
        origin = Vector2.Zero;
        w = right - left;
        h = bottom - top;
    }

    void DrawParticles(ParticleEffect effect, float alpha, bool onCanvas)
    {
        if (effect.Particles.Count == 0) return;
        float unit = onCanvas ? Viewport.PixelsPerCanvasUnit : Viewport.PixelsPerUnit;
        var sprite = effect.Sprite;
        SpriteTexture texture = null;
        float longest = 1f;
        if (sprite != null)
        {
            longest = MathF.Max(sprite.PixelWidth, sprite.PixelHeight);
            float density = MathF.Max(effect.StartSize, effect.EndSize) * unit / longest;
            if (!sprites.TryGet(sprite, density, out texture)) return;
        }
        foreach (var p in effect.Particles)
        {
            var at = onCanvas ? Viewport.CanvasToScreen(p.Position) : Viewport.WorldToScreen(new Vector3(p.Position, 0));
            float size = p.Size * unit;
            if (size < 0.05f) continue;
            var tint = Tint.Premultiplied(effect.Color, alpha * ParticleEffect.FadeOf(p));
            if (sprite == null)
            {
                Quads.Circle(at, size / 2f, tint);
            }
            else
            {
                float w = sprite.PixelWidth / longest * size, h = sprite.PixelHeight / longest * size;
                texture.Draw(Whole(texture), at, new Vector2(w, h), new Vector2(w / 2f, h / 2f), -p.Angle, false, false, tint);
            }
            SpritesDrawn++;
        }
    }

    void DrawTextMesh(TextMesh t, float alpha)
    {
        var o = t.GameObject;
        float em = TextSizing.Of(t, text.WidestLineEms);
        var at = new TextPainter.Placement(Viewport.WorldToScreen(o.Position), o.WorldAngle, em, TextSizing.AtlasEm(em, MathF.Abs(o.LossyScale.Y)), 0f, t.Align);
        text.Draw(t.Shown, t.Font, at, t.Color, t.Outline, t.OutlineColor, alpha, _now);
        TextsDrawn++;
    }

    void DrawUiText(UiText t, float alpha)
    {
        float em = TextSizing.Of(t, text.WidestLineEms);
        var at = new TextPainter.Placement(Viewport.CanvasToScreen(t.CanvasRect.Centre), t.GameObject.WorldAngle, em,
            TextSizing.AtlasEm(em, MathF.Abs(t.GameObject.LossyScale.Y)), TextSizing.BoxPixels(t), t.Align, t.ShrinkToFit);
        text.Draw(t.Shown, t.Font, at, t.Color, t.Outline, t.OutlineColor, alpha, _now);
        TextsDrawn++;
    }
}
