using System.Numerics;
using System.Runtime.InteropServices;

namespace SizzleStreet.Engine;

/// <summary>
/// Trigger overlaps, once a frame: every overlapping pair of enabled colliders on active objects gets
/// OnOverlap on both sides; a pair that stopped overlapping (or lost a side) gets OnOverlapEnd once.
/// </summary>
public static class Overlaps
{
    // The pairs that overlapped last frame and this frame, each in the order the pair pass met them.
    static readonly List<(BoxCollider, BoxCollider)> Touching = new(), Now = new();
    // This frame's live colliders and their world boxes, in plain arrays: the pair pass is the engine's
    // tightest loop, and precompiled code calls into the framework for every list access.
    static BoxCollider[] _live = new BoxCollider[64];
    static Box[] _boxes = new Box[64];
    static int _liveCount, _step;

    struct Box
    {
        public float X, Y, HalfX, HalfY;

        public readonly bool Overlaps(in Box o) =>
            MathF.Abs(X - o.X) < HalfX + o.HalfX && MathF.Abs(Y - o.Y) < HalfY + o.HalfY;
    }

    internal static void Clear() => Touching.Clear();

    internal static void Step()
    {
        _step++;
        Now.Clear();
        Collect(CollectionsMarshal.AsSpan(Core.Objects.ColliderList));
        var live = _live;
        var boxes = _boxes;
        for (int i = 0, n = _liveCount; i < n; i++)
        {
            ref readonly var box = ref boxes[i];
            for (int j = i + 1; j < n; j++)
                if (box.Overlaps(boxes[j])) Now.Add(Ordered(live[i], live[j]));
        }

        // Asked of this frame's snapshot, not of the colliders, which the calls below may move or switch off.
        foreach (var pair in Touching)
            if (!OverlapsNow(pair))
            {
                Send(pair.Item1, pair.Item2, end: true);
                Send(pair.Item2, pair.Item1, end: true);
            }
        // Touching is made afresh in this frame's order, so the order of ends never depends on what came and
        // went before: a replayed day meets them in the same order.
        Touching.Clear();
        foreach (var pair in Now)
        {
            Touching.Add(pair);
            Send(pair.Item1, pair.Item2, end: false);
            Send(pair.Item2, pair.Item1, end: false);
        }
    }

    // Each box once a frame: a world box walks the parent chain, and the pair test meets every box n times.
    static void Collect(ReadOnlySpan<BoxCollider> colliders)
    {
        if (_live.Length < colliders.Length)
        {
            _live = new BoxCollider[colliders.Length * 2];
            _boxes = new Box[colliders.Length * 2];
        }
        else Array.Clear(_live, 0, _liveCount);
        int n = 0;
        foreach (var c in colliders)
        {
            if (!c.IsActiveAndEnabled || c.GameObject.OnCanvas) continue;
            var (centre, half) = c.WorldBox;
            c.LiveStep = _step;
            c.LiveSlot = n;
            _live[n] = c;
            _boxes[n] = new Box { X = centre.X, Y = centre.Y, HalfX = half.X, HalfY = half.Y };
            n++;
        }
        _liveCount = n;
    }

    static (BoxCollider, BoxCollider) Ordered(BoxCollider a, BoxCollider b) =>
        a.GameObject.Serial <= b.GameObject.Serial ? (a, b) : (b, a);

    // Whether the pair pass of this step met this pair, the same way round.
    static bool OverlapsNow((BoxCollider A, BoxCollider B) pair)
    {
        var (a, b) = pair;
        if (a.LiveStep != _step || b.LiveStep != _step) return false;
        int i = Math.Min(a.LiveSlot, b.LiveSlot), j = Math.Max(a.LiveSlot, b.LiveSlot);
        return _boxes[i].Overlaps(_boxes[j]) && ReferenceEquals(Ordered(_live[i], _live[j]).Item1, a);
    }

    static GameObject _other;
    static readonly Action<Behaviour> OverlapCall = static b => b.OnOverlap(_other);
    static readonly Action<Behaviour> OverlapEndCall = static b => b.OnOverlapEnd(_other);

    static void Send(BoxCollider to, BoxCollider other, bool end)
    {
        var target = to.GameObject;
        if (target.OverlapListeners is not { } listeners || target.IsDestroyed || other.GameObject.IsDestroyed) return;
        // Components are only ever added, so the first n are the ones it had when this began.
        foreach (var b in CollectionsMarshal.AsSpan(listeners))
        {
            if (!(end ? b.HasOverlapEnd : b.HasOverlap)) continue;
            if (!b.IsActiveAndEnabled || !b.Started) continue;
            _other = other.GameObject;
            Core.Guard(end ? OverlapEndCall : OverlapCall, b, end ? "OnOverlapEnd" : "OnOverlap");
        }
    }
}
