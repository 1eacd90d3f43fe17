using System.Numerics;

namespace SizzleStreet.Engine;

/// <summary>An axis-aligned box used as a trigger and as the pointer's hit area, sized in the object's local units.</summary>
public sealed class BoxCollider : Component
{
    public Vector2 Size = Vector2.One;
    public Vector2 Offset;

    // Where the overlap pass of step LiveStep put this collider among the live ones.
    internal int LiveStep, LiveSlot;

    public Vector2 size { get => Size; set => Size = value; }
    public bool enabled { get => Enabled; set => Enabled = value; }

    /// <summary>World-space centre and half extents (rotation is ignored).</summary>
    public (Vector2 Centre, Vector2 Half) WorldBox
    {
        get
        {
            var s = GameObject.LossyScale;
            var centre = GameObject.TransformPoint(new Vector3(Offset, 0));
            return (new Vector2(centre.X, centre.Y), new Vector2(MathF.Abs(Size.X * s.X) / 2f, MathF.Abs(Size.Y * s.Y) / 2f));
        }
    }

    public bool Contains(Vector2 world)
    {
        var (c, h) = WorldBox;
        return MathF.Abs(world.X - c.X) <= h.X && MathF.Abs(world.Y - c.Y) <= h.Y;
    }

    /// <summary>Drawing order used for pointer hits: the object's sprite order, if it has a sprite.</summary>
    public int HitOrder => GameObject.GetComponent<SpriteRenderer>()?.SortingOrder ?? 0;
}
