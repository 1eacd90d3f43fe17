using System.Numerics;

namespace SizzleStreet.Engine;

/// <summary>A node of the scene: name, active flag, parent and children, local transform, components.</summary>
public sealed class GameObject
{
    readonly List<Component> _components = new();
    readonly List<GameObject> _children = new();
    bool _activeSelf = true;

    public string Name;
    public Vector3 LocalPosition;
    public Vector3 LocalScale = Vector3.One;
    /// <summary>Rotation about the axis facing the viewer, in degrees, counter-clockwise.</summary>
    public float LocalAngle;
    /// <summary>Multiplies the alpha of every drawing of this object and its children.</summary>
    public float Alpha = 1f;
    /// <summary>Creation number; later objects draw over earlier ones at equal order.</summary>
    public readonly long Serial;
    public bool KeepOnSceneLoad { get; internal set; }
    public bool IsDestroyed { get; internal set; }

    public GameObject Parent { get; private set; }
    public IReadOnlyList<GameObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    public GameObject(string name, GameObject parent = null)
    {
        Name = name;
        Serial = Core.NextSerial();
        Core.Objects.Register(this);
        if (parent != null) SetParent(parent);
    }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeSelf && !IsDestroyed && (Parent == null || Parent.ActiveInHierarchy);

    /// <summary>True when this object sits under a screen canvas (drawn in reference pixels, hit before the world).</summary>
    public bool OnCanvas => GetComponent<Canvas>() != null || (Parent != null && Parent.OnCanvas);

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        bool wasActive = ActiveInHierarchy;
        _activeSelf = active;
        if (wasActive != ActiveInHierarchy) PropagateActivation(!wasActive);
    }

    public void SetParent(GameObject parent, bool keepWorldPosition = false)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"{Name} cannot be its own ancestor");
        Vector3 world = Position;
        bool wasActive = ActiveInHierarchy;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        if (keepWorldPosition) Position = world;
        if (wasActive != ActiveInHierarchy) PropagateActivation(!wasActive);
    }

    /// <summary>Moves the object to the end of its parent's children, so it draws over its siblings and is hit first.</summary>
    public void SetAsLastSibling()
    {
        if (Parent == null) return;
        Parent._children.Remove(this);
        Parent._children.Add(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    public T Add<T>(T component) where T : Component
    {
        Attach(component);
        return component;
    }

    void Attach(Component component)
    {
        component.GameObject = this;
        _components.Add(component);
        Core.Objects.ComponentAdded(component);
        if (component is Behaviour behaviour) behaviour.Created();
    }

    public T GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t) return t;
        return null;
    }

    public Component GetComponent(Type type)
    {
        foreach (var c in _components)
            if (type.IsInstanceOfType(c)) return c;
        return null;
    }

    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T t) list.Add(t);
        foreach (var child in _children) child.CollectInChildren(list, includeInactive);
    }

    /// <summary>A direct child by name, or a path of names separated by '/'.</summary>
    public GameObject Find(string path)
    {
        GameObject node = this;
        foreach (var part in path.Split('/'))
        {
            GameObject next = null;
            foreach (var child in node._children)
                if (child.Name == part) { next = child; break; }
            if (next == null) return null;
            node = next;
        }
        return node;
    }

    /// <summary>The first descendant with this name, depth first.</summary>
    public GameObject FindDeep(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name) return child;
            var found = child.FindDeep(name);
            if (found != null) return found;
        }
        return null;
    }

    public Vector3 Position
    {
        get
        {
            if (Parent == null) return LocalPosition;
            return Parent.TransformPoint(LocalPosition);
        }
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public Vector3 LossyScale => Parent == null ? LocalScale : LocalScale * Parent.LossyScale;

    public float WorldAngle => Parent == null ? LocalAngle : LocalAngle + Parent.WorldAngle;

    public float WorldAlpha => Parent == null ? Alpha : Alpha * Parent.WorldAlpha;

    public Vector3 TransformPoint(Vector3 local)
    {
        var scaled = local * LossyScale;
        var rotated = Rotate(new Vector2(scaled.X, scaled.Y), WorldAngle);
        var origin = Position;
        return new Vector3(origin.X + rotated.X, origin.Y + rotated.Y, origin.Z + scaled.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var origin = Position;
        var delta = Rotate(new Vector2(world.X - origin.X, world.Y - origin.Y), -WorldAngle);
        var scale = LossyScale;
        return new Vector3(
            scale.X == 0 ? 0 : delta.X / scale.X,
            scale.Y == 0 ? 0 : delta.Y / scale.Y,
            scale.Z == 0 ? 0 : (world.Z - origin.Z) / scale.Z);
    }

    static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0) return v;
        float r = degrees * MathF.PI / 180f;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    /// <summary>Removes the object and its children at the end of the frame.</summary>
    public static void Destroy(GameObject target) => Core.Objects.Destroy(target);

    /// <summary>Keeps the object (a root) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject target)
    {
        var root = target;
        while (root.Parent != null) root = root.Parent;
        root.KeepOnSceneLoad = true;
    }

    /// <summary>The first active object with this name in the loaded scenes.</summary>
    public static GameObject FindByName(string name) => Core.Objects.FindActive(name);

    void PropagateActivation(bool nowActive)
    {
        foreach (var c in _components.ToArray())
            if (c is Behaviour b) b.HierarchyActivationChanged(nowActive);
        foreach (var child in _children.ToArray())
            if (child._activeSelf) child.PropagateActivation(nowActive);
    }

    internal void DestroyTree()
    {
        if (IsDestroyed) return;
        foreach (var child in _children.ToArray()) child.DestroyTree();
        bool wasActive = ActiveInHierarchy;
        foreach (var c in _components.ToArray())
            if (c is Behaviour b) b.Destroyed(wasActive);
        IsDestroyed = true;
        foreach (var c in _components) Core.Objects.ComponentRemoved(c);
    }

    internal void DetachFromParent()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    public override string ToString() => Name;
}
