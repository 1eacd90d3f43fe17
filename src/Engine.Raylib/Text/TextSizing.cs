namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>
/// The size a text is drawn at, in screen pixels per em: its own size in the window as it is now, made smaller
/// to fit its width where it has a fitting rule, but never below <see cref="MinimumPixels"/> before the scale of
/// its hierarchy (so a panel popping in from nothing still carries its text with it).
/// </summary>
internal static class TextSizing
{
    /// <summary>The smallest em a text's own size is drawn at, in screen pixels (legible in an 800x600 window).</summary>
    public const float MinimumPixels = 12f;

    /// <summary>Measures the widest line of a text, unwrapped, in ems of its font.</summary>
    public delegate float Measure(string text, FontKind font);

    /// <summary>A world text's em on screen, the hierarchy's scale included.</summary>
    public static float Of(TextMesh t, Measure widestLine)
    {
        float scale = MathF.Abs(t.GameObject.LossyScale.Y);
        float em = t.CharacterSize / TextPainter.LineSpacing * Viewport.PixelsPerUnit;
        if (t.MaxWidth > 0 && scale > 0) em *= TextLayout.ShrinkToFit(widestLine(t.Shown, t.Font), t.MaxWidth * Viewport.PixelsPerUnit / (em * scale));
        return MathF.Max(em, MinimumPixels) * scale;
    }

    /// <summary>A canvas text's em on screen, the hierarchy's scale included.</summary>
    public static float Of(UiText t, Measure widestLine)
    {
        float scale = MathF.Abs(t.GameObject.LossyScale.Y);
        float em = t.FontSize * Viewport.PixelsPerCanvasUnit;
        if (t.ShrinkToFit && scale > 0) em *= TextLayout.ShrinkToFit(widestLine(t.Shown, t.Font), BoxPixels(t) / (em * scale));
        return MathF.Max(em, MinimumPixels) * scale;
    }

    /// <summary>The width a canvas text wraps or fits in, in screen pixels.</summary>
    public static float BoxPixels(UiText t) => 2f * t.CanvasRect.Half.X * Viewport.PixelsPerCanvasUnit;

    /// <summary>The em a text's glyphs are rasterised at: no smaller than at scale 1, so a pop-in does not rasterise every step.</summary>
    public static float AtlasEm(float em, float scale) => scale > 0 ? em / MathF.Min(scale, 1f) : em;
}
