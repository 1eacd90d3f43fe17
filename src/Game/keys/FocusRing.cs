using System.Numerics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// The frame around the button with the keyboard's focus: a bright band edged in dark, so it reads on light and
/// dark buttons alike, following the button's outline (a ring on a round button, rounded corners on the others)
/// and kept inside the window where the button sits at its edge. It is drawn as part of the button (above its
/// picture and label) and takes no presses.
/// </summary>
public static class FocusRing
{
    const string Name = "keyFocus";
    const float Gap = 10f, Band = 9f, Edge = 4f;
    static readonly Color Bright = Color.Hex("#ffd23f"), Dark = Color.Hex("#2b1a12");

    static GameObject _ring;

    public static void Show(UiButton button) => Show(button, again: false);

    static void Show(UiButton button, bool again)
    {
        if (!again && _ring != null && !_ring.IsDestroyed && _ring.Parent == button.GameObject) return;
        if (_ring != null && !_ring.IsDestroyed) GameObject.Destroy(_ring);
        var graphic = button.GetComponent<UiGraphic>();
        var half = graphic.Size / 2f;
        float radius = CornerShare(graphic) * MathF.Min(half.X, half.Y) * 2f;
        float gap = GapOnScreen(graphic);
        _ring = Game.Build.Node(Name, button.GameObject);
        var bars = Game.Build.Node(Name + "Bars", _ring);
        Frame(bars, half + new Vector2(gap), radius + gap, Band + 2f * Edge, Dark);
        Frame(bars, half + new Vector2(gap), radius + gap, Band, Bright);
        _ring.AddComponent<Watch>().Set(button, bars);
    }

    /// <summary>The focus frame is shown on this button.</summary>
    public static bool On(UiButton button) =>
        _ring != null && !_ring.IsDestroyed && _ring.Parent == button.GameObject && _ring.ActiveInHierarchy && _ring.Children.Any(c => c.ActiveSelf);

    /// <summary>
    /// The frame goes when the player takes the mouse again, hides while a panel covers its button (the arrows
    /// show it again where they lead), and is drawn afresh for a window of another size.
    /// </summary>
    sealed class Watch : Behaviour
    {
        UiButton _button;
        GameObject _bars;
        Vector2 _window;

        public void Set(UiButton button, GameObject bars) => (_button, _bars, _window) = (button, bars, Viewport.ScreenSize);

        protected override void Update()
        {
            if (Input.PointerPressedThisFrame)
            {
                GameObject.Destroy(gameObject);
                return;
            }
            if (Viewport.ScreenSize != _window)
            {
                Show(_button, again: true);
                return;
            }
            DrawList.BuildCanvas();
            _bars.SetActive(PointerRouter.PointOn(_button.GameObject) != null);
        }
    }

    // The corner radius of the button's art as a share of its shorter side.
    static float CornerShare(UiGraphic graphic) => (graphic as UiImage)?.Sprite?.Path switch
    {
        "ui/button-round" => 0.5f,
        "ui/button" or "ui/button-green" or "ui/button-red" => 44f / 120f,
        _ => 0.1f,
    };

    // The gap between the button and the frame's middle line, narrowed (down to the frame lying on the button's
    // own edge) where the button is too near an edge of the window for the whole frame to show.
    static float GapOnScreen(UiGraphic graphic)
    {
        var (centre, half) = graphic.CanvasRect;
        float scale = graphic.Size.X > 0f ? half.X / (graphic.Size.X / 2f) : 1f;
        var topLeft = Viewport.ScreenToCanvas(Vector2.Zero);
        var bottomRight = Viewport.ScreenToCanvas(Viewport.ScreenSize);
        float room = MathF.Min(
            MathF.Min(centre.X - half.X - topLeft.X, bottomRight.X - centre.X - half.X),
            MathF.Min(topLeft.Y - centre.Y - half.Y, centre.Y - half.Y - bottomRight.Y));
        // The corners' short bars reach a little past the band.
        float outer = Band / 2f + Edge + 1f;
        float fits = scale > 0f ? room / scale - outer : Gap;
        return Math.Clamp(fits, -outer, Gap);
    }

    // A rounded rectangle of bars whose middle line runs at these half sizes, the corners of that radius drawn as
    // short bars along the arc.
    static void Frame(GameObject ring, Vector2 half, float radius, float thickness, Color color)
    {
        radius = Math.Clamp(radius, 0f, MathF.Min(half.X, half.Y));
        float straightW = 2f * (half.X - radius), straightH = 2f * (half.Y - radius);
        if (straightW > 0f)
        {
            Bar(ring, new Vector2(0f, half.Y), straightW, thickness, 0f, color);
            Bar(ring, new Vector2(0f, -half.Y), straightW, thickness, 0f, color);
        }
        if (straightH > 0f)
        {
            Bar(ring, new Vector2(-half.X, 0f), thickness, straightH, 0f, color);
            Bar(ring, new Vector2(half.X, 0f), thickness, straightH, 0f, color);
        }
        if (radius <= 0f) return;
        int steps = Math.Clamp((int)MathF.Ceiling(radius / 4f), 3, 16);
        float step = MathF.PI / 2f / steps;
        for (int corner = 0; corner < 4; corner++)
        {
            var centre = new Vector2(corner is 0 or 3 ? half.X - radius : radius - half.X, corner < 2 ? half.Y - radius : radius - half.Y);
            for (int i = 0; i < steps; i++)
            {
                float angle = corner * MathF.PI / 2f + (i + 0.5f) * step;
                var at = centre + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                // Long enough to close the wedge between neighbours on the outer side of the band.
                float length = (radius + thickness) * step + 1f;
                Bar(ring, at, length, thickness, angle * 180f / MathF.PI + 90f, color);
            }
        }
    }

    static void Bar(GameObject ring, Vector2 at, float w, float h, float degrees, Color color)
    {
        var bar = Game.Build.Image("keyFocusBar", ring, null, at.X, at.Y, w, h);
        bar.Color = color;
        bar.RaycastTarget = false;
        bar.GameObject.LocalAngle = degrees;
    }
}
