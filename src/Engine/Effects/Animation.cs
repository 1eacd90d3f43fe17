using System.Runtime.InteropServices;

namespace SizzleStreet.Engine;

/// <summary>The animation phase: tweens, sprite animations and particles, in creation order.</summary>
public static class Animation
{
    static readonly List<Behaviour> Snapshot = new();

    internal static void Tick()
    {
        // A copy, as animations may add or destroy behaviours; the registry keeps the animated ones apart.
        Snapshot.Clear();
        Snapshot.AddRange(Core.Objects.AnimatedList);
        foreach (var b in CollectionsMarshal.AsSpan(Snapshot))
            if (b.Started && b.IsActiveAndEnabled) Core.Guard(Step, b, "Animate");
        Snapshot.Clear();
    }

    static readonly Action<Behaviour> Step = static b => ((IAnimated)b).Animate();
}
