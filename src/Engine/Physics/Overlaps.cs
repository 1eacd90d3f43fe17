using System.Numerics;
using System.Runtime.CompilerServices;

namespace SizzleStreet.Engine;

/// <summary>
/// Trigger overlaps, once a frame: every overlapping pair of enabled colliders on active objects gets
/// OnOverlap on both sides; a pair that stopped overlapping (or lost a side) gets OnOverlapEnd once.
/// </summary>
public static class Overlaps
{
    static readonly HashSet<(BoxCollider, BoxCollider)> Touching = new(SamePair.Instance);
    static readonly HashSet<(BoxCollider, BoxCollider)> Now = new(SamePair.Instance);
    static readonly List<BoxCollider> Live = new();
    static readonly List<(Vector2 Centre, Vector2 Half)> Boxes = new();

    internal static void Clear() => Touching.Clear();

    internal static void Step()
    {
        var colliders = Core.Objects.ColliderList;
        Now.Clear();
        // Each box once a frame: a world box walks the parent chain, and the pair test meets every box n times.
        Live.Clear();
        Boxes.Clear();
        foreach (var c in colliders)
            if (c.IsActiveAndEnabled && !c.GameObject.OnCanvas)
            {
                Live.Add(c);
                Boxes.Add(c.WorldBox);
            }
        for (int i = 0; i < Live.Count; i++)
            for (int j = i + 1; j < Live.Count; j++)
                if (BoxCollider.Overlap(Boxes[i], Boxes[j])) Now.Add(Ordered(Live[i], Live[j]));

        foreach (var pair in Touching)
            if (!Now.Contains(pair))
            {
                Send(pair.Item1, pair.Item2, end: true);
                Send(pair.Item2, pair.Item1, end: true);
            }
        // Touching is made afresh in this frame's order, so the order of ends never depends on what came and
        // went before (a set's order follows its past removals): a replayed day meets them in the same order.
        Touching.Clear();
        foreach (var pair in Now)
        {
            Touching.Add(pair);
            Send(pair.Item1, pair.Item2, end: false);
            Send(pair.Item2, pair.Item1, end: false);
        }
    }

    static (BoxCollider, BoxCollider) Ordered(BoxCollider a, BoxCollider b) =>
        a.GameObject.Serial <= b.GameObject.Serial ? (a, b) : (b, a);

    static GameObject _other;
    static readonly Action<Behaviour> OverlapCall = static b => b.OnOverlap(_other);
    static readonly Action<Behaviour> OverlapEndCall = static b => b.OnOverlapEnd(_other);

    static void Send(BoxCollider to, BoxCollider other, bool end)
    {
        var target = to.GameObject;
        if (target.OverlapListeners == 0 || target.IsDestroyed || other.GameObject.IsDestroyed) return;
        // Components are only ever added, so the first n are the ones it had when this began.
        var components = target.ComponentList;
        for (int i = 0, n = components.Count; i < n; i++)
        {
            if (components[i] is not Behaviour b || !(end ? b.HasOverlapEnd : b.HasOverlap)) continue;
            if (!b.IsActiveAndEnabled || !b.Started) continue;
            _other = other.GameObject;
            Core.Guard(end ? OverlapEndCall : OverlapCall, b, end ? "OnOverlapEnd" : "OnOverlap");
        }
    }

    /// <summary>Pairs are the same colliders: what the default comparer says, without its generic detours.</summary>
    sealed class SamePair : IEqualityComparer<(BoxCollider, BoxCollider)>
    {
        public static readonly SamePair Instance = new();

        public bool Equals((BoxCollider, BoxCollider) a, (BoxCollider, BoxCollider) b) =>
            ReferenceEquals(a.Item1, b.Item1) && ReferenceEquals(a.Item2, b.Item2);

        public int GetHashCode((BoxCollider, BoxCollider) p) =>
            HashCode.Combine(RuntimeHelpers.GetHashCode(p.Item1), RuntimeHelpers.GetHashCode(p.Item2));
    }
}
