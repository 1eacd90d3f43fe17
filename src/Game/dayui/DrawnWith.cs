using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// A part of a picture drawn with another renderer: it takes over that renderer's walking bob and, when
/// <see cref="orderLeader"/> is set, the drawing order of that one, so a customer's face and eyes never come
/// apart from the body.
/// </summary>
public sealed class DrawnWith : Behaviour, IAnimated
{
    public SpriteRenderer leader;
    public SpriteRenderer orderLeader;

    public void Animate()
    {
        // Only drawing reads these: the parts carry no collider, whose hit order would follow them.
        if (Core.Windowless) return;
        var own = GetComponent<SpriteRenderer>();
        own.Offset = leader.Offset;
        if (orderLeader != null) own.SortingOrder = orderLeader.SortingOrder;
    }
}
