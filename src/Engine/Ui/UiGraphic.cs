using System.Numerics;

namespace SizzleStreet.Engine;

/// <summary>A canvas element with a size in reference pixels, centred on its object.</summary>
public abstract class UiGraphic : Component, IDrawable
{
    public Vector2 Size = new(100, 100);
    public Color Color = Color.White;
    /// <summary>Takes pointer presses (and so blocks what lies behind it).</summary>
    public bool RaycastTarget = true;

    /// <summary>Canvas elements draw in hierarchy order; this is only for the interface.</summary>
    public int Order => 0;

    public Color color { get => Color; set => Color = value; }
    public bool enabled { get => Enabled; set => Enabled = value; }

    /// <summary>Canvas-space rectangle: centre and half size, after the hierarchy's scale.</summary>
    public (Vector2 Centre, Vector2 Half) CanvasRect
    {
        get
        {
            var p = GameObject.Position;
            var s = GameObject.LossyScale;
            return (new Vector2(p.X, p.Y), new Vector2(MathF.Abs(Size.X * s.X) / 2f, MathF.Abs(Size.Y * s.Y) / 2f));
        }
    }

    public bool Contains(Vector2 canvasPoint)
    {
        var (c, h) = CanvasRect;
        return MathF.Abs(canvasPoint.X - c.X) <= h.X && MathF.Abs(canvasPoint.Y - c.Y) <= h.Y;
    }
}
