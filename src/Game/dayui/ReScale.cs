using System.Numerics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>Keeps an object's size on screen within bounds, whatever scale its parents give it.</summary>
public sealed class ReScale : Behaviour
{
    public float myMinScale, myMaxScale = 1f;
    public GameObject myParent;

    // The world scale is clamped and written back through the parent's, which is what leaving the parent,
    // scaling and coming back does, without moving the object to the end of its siblings.
    protected override void Start()
    {
        myParent = gameObject.Parent;
        float s = Math.Clamp(gameObject.LossyScale.X, myMinScale, myMaxScale);
        var parent = myParent?.LossyScale ?? Vector3.One;
        gameObject.LocalScale = new Vector3(s / NonZero(parent.X), s / NonZero(parent.Y), 1f);
    }

    static float NonZero(float v) => MathF.Abs(v) < 1e-6f ? 1e-6f : v;
}
