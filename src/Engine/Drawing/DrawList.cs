namespace SizzleStreet.Engine;

/// <summary>What is drawn this frame, in order: world renderers by drawing order, then each canvas in hierarchy order.</summary>
public static class DrawList
{
    public static readonly List<Component> World = new();
    public static readonly List<Component> Canvas = new();
    static readonly List<Canvas> Canvases = new();

    public static void Build()
    {
        World.Clear();
        Canvas.Clear();
        Canvases.Clear();
        foreach (var c in Core.Objects.Drawables)
        {
            if (!c.IsActiveAndEnabled) continue;
            if (c.GameObject.OnCanvas) continue;
            World.Add(c);
        }
        World.Sort(static (a, b) =>
        {
            int o = ((IDrawable)a).Order.CompareTo(((IDrawable)b).Order);
            return o != 0 ? o : a.GameObject.Serial.CompareTo(b.GameObject.Serial);
        });
        foreach (var o in Core.Objects.Objects)
        {
            if (o.Parent != null) continue;
            var canvas = o.GetComponent<Canvas>();
            if (canvas != null && o.ActiveInHierarchy) Canvases.Add(canvas);
        }
        Canvases.Sort(static (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.GameObject.Serial.CompareTo(b.GameObject.Serial));
        foreach (var canvas in Canvases) Walk(canvas.GameObject);
    }

    static void Walk(GameObject node)
    {
        if (!node.ActiveSelf) return;
        foreach (var c in node.Components)
            if (c is IDrawable && c.Enabled) Canvas.Add(c);
        foreach (var child in node.Children) Walk(child);
    }
}
