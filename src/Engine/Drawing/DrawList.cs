namespace SizzleStreet.Engine;

/// <summary>What is drawn this frame, in order: world renderers by drawing order, then each canvas in hierarchy order.</summary>
public static class DrawList
{
    public static readonly List<Component> World = new();
    public static readonly List<Component> Canvas = new();
    static readonly List<Canvas> Canvases = new();

    public static void Build()
    {
        BuildCanvas();
        World.Clear();
        foreach (var c in Core.Objects.DrawableList)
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
    }

    /// <summary>Only <see cref="Canvas"/>, all a pointer's hit test needs: the world's order is the colliders' own.</summary>
    public static void BuildCanvas()
    {
        Canvas.Clear();
        Canvases.Clear();
        foreach (var canvas in Core.Objects.CanvasList)
        {
            var o = canvas.GameObject;
            if (o.Parent == null && o.ActiveInHierarchy && o.GetComponent<Canvas>() == canvas) Canvases.Add(canvas);
        }
        Canvases.Sort(static (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.GameObject.Serial.CompareTo(b.GameObject.Serial));
        foreach (var canvas in Canvases) Walk(canvas.GameObject);
    }

    static void Walk(GameObject node)
    {
        if (!node.ActiveSelf) return;
        foreach (var c in node.ComponentList)
            if (c is IDrawable && c.Enabled) Canvas.Add(c);
        foreach (var child in node.ChildList) Walk(child);
    }
}
