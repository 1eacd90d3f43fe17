using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// An outline of its own colour round a world text on busy art. The text draws its outline itself (one more quad
/// a glyph, from the glyph atlas), so this only sets the outline's width and colour after every frame's updates.
/// </summary>
public sealed class TextOutline : Behaviour, IAnimated
{
    /// <summary>Reference pixels in a 1080-pixel-high frame in one world unit.</summary>
    const float ReferencePixelsPerUnit = Viewport.CanvasHeight / Viewport.WorldHeight;
    /// <summary>The line height of a world text over its em.</summary>
    const float LineOverEm = 1.2f;

    public TextMesh textMesh;
    /// <summary>Outline width in reference pixels (a 1080-pixel-high frame); it grows with the window as the text does.</summary>
    public float pixelSize = 1f;
    public Color outlineColor = Color.Black;
    public bool resolutionDependant;
    public int doubleResolution = 1024;

    public void Animate()
    {
        if (textMesh == null) return;
        float size = pixelSize;
        var screen = Viewport.ScreenSize;
        if (resolutionDependant && (screen.X > doubleResolution || screen.Y > doubleResolution)) size *= 2f;
        float emPixels = textMesh.CharacterSize / LineOverEm * ReferencePixelsPerUnit * MathF.Abs(textMesh.GameObject.LossyScale.Y);
        textMesh.Outline = emPixels > 0 ? size / emPixels : 0f;
        float alpha = textMesh.Color.A;
        textMesh.OutlineColor = outlineColor.WithAlpha(alpha * alpha);
    }
}
