using System.Numerics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>Where a tutorial panel stands to point at a spot of the world.</summary>
public static class TutorialAim
{
    /// <summary>The kitchen's panel: its origin is its arrow, placed just above the top of what it points at.</summary>
    public static Vector3 InKitchen(Vector2 centre, float halfHeight) => new(centre.X, centre.Y + halfHeight + StreetLayout.ArrowAbove, 0f);

    /// <summary>Turns of the kitchen's arrow, which points down unturned.</summary>
    public const float FromTheRight = -90f, FromBelow = 180f;

    /// <summary>
    /// The kitchen's panel beside or below what it points at, for a supply with another just above it, where an
    /// arrow from above would stand on the other one. Give the panel the anchor's turn in its arrowTurns.
    /// </summary>
    public static Vector3 BesideInKitchen(Vector2 centre, float halfWidth) => new(centre.X + halfWidth + StreetLayout.ArrowAbove, centre.Y, 0f);

    public static Vector3 BelowInKitchen(Vector2 centre, float halfHeight) => new(centre.X, centre.Y - halfHeight - StreetLayout.ArrowAbove, 0f);

    /// <summary>The screen's panel: a world spot in reference pixels, with room above it for the bubble and its arrow.</summary>
    public static Vector3 OnScreen(Vector2 world)
    {
        float k = Viewport.CanvasHeight / Viewport.WorldHeight;
        return new Vector3(world.X * k, world.Y * k + DayScreenLayout.CanvasBubbleSize.Y / 2f + 150f, 0f);
    }
}
