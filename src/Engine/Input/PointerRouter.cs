using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace SizzleStreet.Engine;

/// <summary>
/// Sends a press to the topmost object under the pointer (canvas elements before world colliders; among
/// colliders the highest drawing order, then the newest), and the drag and release of that press to the
/// same object, wherever the pointer goes. A shade that fills the window takes presses anywhere.
/// </summary>
public static class PointerRouter
{
    /// <summary>The object holding the current press, if any.</summary>
    public static GameObject Held { get; private set; }

    /// <summary>What this frame's latest press went to (null when there was none, or it went to nothing); kept after a quick release.</summary>
    public static GameObject PressedThisFrame { get; private set; }

    // Where the held object was last told the pointer is (its press or its latest drag).
    static Vector2 _heldAt;
    // Changes put off to the next frame, oldest first, and this frame's share of them.
    static readonly List<PointerChange> Deferred = new();
    static readonly List<PointerChange> Changes = new();

    internal static void Reset()
    {
        Held = PressedThisFrame = null;
        Deferred.Clear();
    }

    internal static void Route()
    {
        // Each press and release of the frame in turn, so a click quicker than a frame is a whole tap.
        PressedThisFrame = null;
        Changes.Clear();
        Changes.AddRange(Deferred);
        Deferred.Clear();
        Changes.AddRange(Input.ChangesThisFrame);
        for (int i = 0; i < Changes.Count; i++)
        {
            Input.PointAt(Changes[i].At);
            if (Changes[i].Down) Press();
            else if (Held != null && !Held.OnCanvas && Vector2.DistanceSquared(Changes[i].At, _heldAt) > 1f)
            {
                // A flick lets go a pixel or more from where the held item is: drag it there now and let go next
                // frame, once the overlaps have seen it there; else it drops where the last frame left it.
                // Canvas controls need no overlaps, so they let go at once.
                DragHeld();
                Deferred.AddRange(Changes.Skip(i));
                break;
            }
            else Release();
        }
        var end = Input.PointerAtEnd;
        Input.PointAt(end);
        if (Deferred.Count == 0 && Input.PointerHeld && Held != null && end != _heldAt) DragHeld();
    }

    static void DragHeld()
    {
        _heldAt = Input.PointerScreen;
        Send(Held, b => b.OnPointerDrag());
    }

    static void Press()
    {
        DrawList.BuildCanvas();
        Held = HitTest(Input.PointerScreen);
        if (Held != null && PressGuard.Holds(Held)) Held = null;
        PressedThisFrame = Held;
        _heldAt = Input.PointerScreen;
        if (Held != null) Send(Held, b => b.OnPointerDown());
    }

    static void Release()
    {
        if (Held == null) return;
        var released = Held;
        Held = null;
        Send(released, b => b.OnPointerUp());
        DrawList.BuildCanvas();
        if (HitTest(Input.PointerScreen) == released) Send(released, b => b.OnPointerClick());
    }

    /// <summary>The object a press at this screen point would go to, or null.</summary>
    public static GameObject HitTest(Vector2 screen)
    {
        var canvasPoint = Viewport.ScreenToCanvas(screen);
        for (int i = DrawList.Canvas.Count - 1; i >= 0; i--)
        {
            if (DrawList.Canvas[i] is not UiGraphic g || !g.RaycastTarget || !g.IsActiveAndEnabled) continue;
            if (!g.Contains(canvasPoint) && !(g is UiImage { Fill: ScreenFill.Whole })) continue;
            for (var node = g.GameObject; node != null; node = node.Parent)
                if (HasListener(node)) return node;
            return g.GameObject;
        }
        // Past the 16:9 area a wider window shows more street, but nothing there is played.
        if (!Viewport.InPlayArea(screen)) return null;
        var world = Viewport.ScreenToWorld(screen);
        BoxCollider best = null;
        foreach (var c in Core.Objects.ColliderList)
        {
            if (!c.IsActiveAndEnabled || c.GameObject.OnCanvas || !c.Contains(new Vector2(world.X, world.Y))) continue;
            if (best == null || c.HitOrder > best.HitOrder || (c.HitOrder == best.HitOrder && c.GameObject.Serial > best.GameObject.Serial))
                best = c;
        }
        return best?.GameObject;
    }

    // Points tried inside a target's box, as fractions of its half size, the centre first.
    static readonly Vector2[] AimPoints =
    {
        new(0f, 0f), new(0f, 0.45f), new(0f, -0.45f), new(0.45f, 0f), new(-0.45f, 0f),
        new(0.45f, 0.45f), new(-0.45f, 0.45f), new(0.45f, -0.45f), new(-0.45f, -0.45f),
    };

    /// <summary>A screen point where a press goes to <paramref name="target"/> and nothing else, or null when none does.</summary>
    public static Vector2? PointOn(GameObject target)
    {
        if (target == null || target.IsDestroyed || !target.ActiveInHierarchy) return null;
        if (target.OnCanvas)
        {
            var graphic = target.GetComponent<UiGraphic>();
            if (graphic == null) return null;
            var (centre, half) = graphic.CanvasRect;
            foreach (var f in AimPoints)
            {
                var screen = Viewport.CanvasToScreen(centre + f * half);
                if (HitTest(screen) == target) return screen;
            }
            return null;
        }
        var collider = target.GetComponent<BoxCollider>();
        if (collider == null || !collider.IsActiveAndEnabled) return null;
        var (middle, extent) = collider.WorldBox;
        foreach (var f in AimPoints)
        {
            var screen = Viewport.WorldToScreen(new Vector3(middle + f * extent, 0f));
            if (HitTest(screen) == target) return screen;
        }
        return null;
    }

    /// <summary>A behaviour of the object answers presses (so a press on it does something).</summary>
    public static bool HasListener(GameObject node)
    {
        foreach (var c in node.ComponentList)
            if (c is Behaviour b && b.Enabled && ListensToPointer(b)) return true;
        return false;
    }

    static bool ListensToPointer(Behaviour behaviour) => ListensToPointer(behaviour.GetType());

    static bool ListensToPointer([DynamicallyAccessedMembers(Behaviour.Methods)] Type type) =>
        Overrides.Has(type, nameof(Behaviour.OnPointerDown)) || Overrides.Has(type, nameof(Behaviour.OnPointerDrag))
        || Overrides.Has(type, nameof(Behaviour.OnPointerUp)) || Overrides.Has(type, nameof(Behaviour.OnPointerClick));

    static void Send(GameObject target, Action<Behaviour> call)
    {
        if (target.IsDestroyed) return;
        // Components are only ever added, so the first n are the ones it had when this began.
        var components = target.ComponentList;
        for (int i = 0, n = components.Count; i < n; i++)
            if (components[i] is Behaviour b && b.IsActiveAndEnabled) Core.Guard(call, b, "pointer");
    }
}
