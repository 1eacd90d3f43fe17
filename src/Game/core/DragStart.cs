using System.Numerics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// When a pressed kitchen item starts to follow the pointer: once the pointer is more than 0.2 world units from
/// where it was pressed, and from then on for the rest of that press, so a tap never nudges an item.
/// </summary>
public struct DragStart
{
    public const float Threshold = 0.2f;
    bool _following;

    public void Press() => _following = false;

    public bool Follows(Vector3 pointer, Vector3 pressedAt)
    {
        if (!_following && Vector2.Distance(new Vector2(pointer.X, pointer.Y), new Vector2(pressedAt.X, pressedAt.Y)) > Threshold)
            _following = true;
        return _following;
    }

    /// <summary>The pointer at the item's own depth (the item keeps its place in front or behind).</summary>
    public static Vector3 PointerAtDepthOf(GameObject item)
    {
        var p = Input.PointerWorld;
        return new Vector3(p.X, p.Y, item.Position.Z);
    }

    /// <summary>Moves the item onto the pointer once it follows; true when it did.</summary>
    public bool Follow(GameObject item, Vector3 pressedAt)
    {
        var pointer = PointerAtDepthOf(item);
        if (!Follows(pointer, pressedAt)) return false;
        item.Position = pointer;
        return true;
    }
}
