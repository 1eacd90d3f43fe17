using System.Numerics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>Keeps a bar's bottom edge in place while its height is scaled, so a patience bar empties downwards.</summary>
public sealed class BottomAnchor : Behaviour, IAnimated
{
    /// <summary>The bar's height in world units at vertical scale 1.</summary>
    public float fullHeight;

    public void Animate()
    {
        // Only drawing reads the offset.
        if (Core.Windowless) return;
        var bar = GetComponent<SpriteRenderer>();
        float shown = gameObject.LocalScale.Y;
        bar.Offset = new Vector2(bar.Offset.X, -(1f - shown) * fullHeight / 2f);
    }
}
