/*
 * Works out where a hint arrow's tip lies from its position and rotation, then checks it against
 * the active colliders that are not on the canvas.
 */
using System.Numerics;
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Game.Tests;

/// <summary>A kitchen hint's arrow: its tip must reach what the hint means, and it must not stand on anything else.</summary>
public static class HintArrow
{
    public static void PointsOnlyAt(TutorialPanel panel, Func<GameObject, bool> isTarget, string meant)
    {
        var arrow = panel.downArrowObject;
        var centre = new Vector2(arrow.Position.X, arrow.Position.Y);
        float angle = arrow.WorldAngle * MathF.PI / 180f;
        // An angle of 0 points straight down, (0, -1); 90 degrees points right, (1, 0).
        var pointing = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        var tip = centre + pointing * StreetLayout.ArrowAbove;

        var tappable = Core.Objects.Colliders.Where(c => c.IsActiveAndEnabled && !c.GameObject.OnCanvas).ToList();
        var target = tappable.Where(c => isTarget(c.GameObject)).ToList();
        // Fails here if the predicate matches nothing tappable, before the arrow is blamed.
        Assert.NotEmpty(target);
        Assert.True(target.Any(c => Near(c.WorldBox, tip, 0.35f)), $"the arrow's tip {tip} reaches {meant}");
        var under = tappable.Where(c => !isTarget(c.GameObject) && Near(c.WorldBox, centre, 0f)).Select(c => c.GameObject.Name).ToList();
        Assert.True(under.Count == 0, $"the arrow at {centre} stands on {string.Join(", ", under)}");
    }

    /// <summary>
    /// Edges count as inside: a half width of 1 with margin 0.35 accepts up to 1.35 from the
    /// centre.
    /// </summary>
    static bool Near((Vector2 Centre, Vector2 Half) box, Vector2 point, float margin) =>
        MathF.Abs(point.X - box.Centre.X) <= box.Half.X + margin && MathF.Abs(point.Y - box.Centre.Y) <= box.Half.Y + margin;
}
