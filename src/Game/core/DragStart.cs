using System.Numerics;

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
}
