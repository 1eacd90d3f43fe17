namespace SizzleStreet.Engine;

/// <summary>
/// Trigger overlaps, once a frame: every overlapping pair of enabled colliders on active objects gets
/// OnOverlap on both sides; a pair that stopped overlapping (or lost a side) gets OnOverlapEnd once.
/// </summary>
public static class Overlaps
{
    static readonly HashSet<(BoxCollider, BoxCollider)> Touching = new();
    static readonly HashSet<(BoxCollider, BoxCollider)> Now = new();

    internal static void Clear() => Touching.Clear();

    internal static void Step()
    {
        var colliders = Core.Objects.Colliders;
        Now.Clear();
        var live = new List<BoxCollider>(colliders.Count);
        foreach (var c in colliders)
            if (c.IsActiveAndEnabled && !c.GameObject.OnCanvas) live.Add(c);
        for (int i = 0; i < live.Count; i++)
            for (int j = i + 1; j < live.Count; j++)
                if (live[i].Overlaps(live[j])) Now.Add(Ordered(live[i], live[j]));

        foreach (var pair in Touching.ToArray())
            if (!Now.Contains(pair))
            {
                Touching.Remove(pair);
                Send(pair.Item1, pair.Item2, end: true);
                Send(pair.Item2, pair.Item1, end: true);
            }
        foreach (var pair in Now)
        {
            Touching.Add(pair);
            Send(pair.Item1, pair.Item2, end: false);
            Send(pair.Item2, pair.Item1, end: false);
        }
    }

    static (BoxCollider, BoxCollider) Ordered(BoxCollider a, BoxCollider b) =>
        a.GameObject.Serial <= b.GameObject.Serial ? (a, b) : (b, a);

    static void Send(BoxCollider to, BoxCollider other, bool end)
    {
        var target = to.GameObject;
        if (target.IsDestroyed || other.GameObject.IsDestroyed) return;
        foreach (var c in target.Components.ToArray())
        {
            if (c is not Behaviour b || !b.IsActiveAndEnabled || !b.Started) continue;
            if (end) Core.Guard(() => b.OnOverlapEnd(other.GameObject), b, "OnOverlapEnd");
            else Core.Guard(() => b.OnOverlap(other.GameObject), b, "OnOverlap");
        }
    }
}
