using System.Numerics;

namespace SizzleStreet.Game;

/// <summary>
/// What the autoplay bot plays with: a pointer it presses, moves and lets go at screen points, exactly as a
/// player's mouse or finger would. Each call sets the pointer the platform reports for the coming frame.
/// </summary>
public interface IPointerHand
{
    /// <summary>The button goes down here.</summary>
    void Press(Vector2 screen);

    /// <summary>The pointer moves here; held or not, as it was.</summary>
    void Move(Vector2 screen);

    /// <summary>The button comes up here.</summary>
    void Release(Vector2 screen);
}
