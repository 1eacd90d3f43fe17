using System.Numerics;

namespace SizzleStreet.Engine;

/// <summary>Draws a sprite at the object's world transform, at its native size times the object's scale.</summary>
public sealed class SpriteRenderer : Component, IDrawable
{
    public Sprite Sprite;
    public Color Color = Color.White;
    public int SortingOrder;
    public bool FlipX;
    /// <summary>Extra draw offset in world units (walking bob); does not move the object.</summary>
    public Vector2 Offset;
    /// <summary>How the sprite fills the window past the 16:9 area (street, sky, counter); only upright sprites do.</summary>
    public ScreenFill Fill;

    public int Order => SortingOrder;

    /// <summary>Engine-style shorthands the behaviours use.</summary>
    public Sprite sprite { get => Sprite; set => Sprite = value; }
    public Color color { get => Color; set => Color = value; }
    public bool enabled { get => Enabled; set => Enabled = value; }
}
