namespace SizzleStreet.Engine;

/// <summary>The animation phase: tweens, sprite animations and particles, in creation order.</summary>
public static class Animation
{
    internal static void Tick()
    {
        foreach (var b in Core.Objects.Behaviours.ToArray())
            if (b is IAnimated a && b.IsActiveAndEnabled && b.Started) Core.Guard(a.Animate, b, "Animate");
    }
}
