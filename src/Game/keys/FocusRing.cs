using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The frame around the button with the keyboard's focus: a bright band edged in dark, so it reads on light and
/// dark buttons alike. It is drawn as part of the button (above its picture and label) and takes no presses.
/// </summary>
public static class FocusRing
{
    const string Name = "keyFocus";
    const float Gap = 10f, Band = 9f, Edge = 4f;
    static readonly Color Bright = Color.Hex("#ffd23f"), Dark = Color.Hex("#2b1a12");

    static GameObject _ring;

    public static void Show(UiButton button)
    {
        if (_ring != null && !_ring.IsDestroyed && _ring.Parent == button.GameObject) return;
        if (_ring != null && !_ring.IsDestroyed) GameObject.Destroy(_ring);
        var size = button.GetComponent<UiGraphic>().Size;
        _ring = Game.Build.Node(Name, button.GameObject);
        Frame(_ring, size.X / 2f + Gap, size.Y / 2f + Gap, Band + 2f * Edge, Dark);
        Frame(_ring, size.X / 2f + Gap, size.Y / 2f + Gap, Band, Bright);
    }

    /// <summary>The focus frame is shown on this button.</summary>
    public static bool On(UiButton button) => _ring != null && !_ring.IsDestroyed && _ring.Parent == button.GameObject && _ring.ActiveInHierarchy;

    // Four bars whose middle lines run along the rectangle of these half sizes.
    static void Frame(GameObject ring, float halfW, float halfH, float thickness, Color color)
    {
        Bar(ring, 0f, halfH, 2f * halfW + thickness, thickness, color);
        Bar(ring, 0f, -halfH, 2f * halfW + thickness, thickness, color);
        Bar(ring, -halfW, 0f, thickness, 2f * halfH - thickness, color);
        Bar(ring, halfW, 0f, thickness, 2f * halfH - thickness, color);
    }

    static void Bar(GameObject ring, float x, float y, float w, float h, Color color)
    {
        var bar = Game.Build.Image("keyFocusBar", ring, null, x, y, w, h);
        bar.Color = color;
        bar.RaycastTarget = false;
    }
}
