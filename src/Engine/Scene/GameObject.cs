using System.Numerics;
using System.Runtime.InteropServices;

namespace SizzleStreet.Engine;

/// <summary>A node of the scene: name, active flag, parent and children, local transform, components.</summary>
public sealed class GameObject
{
    readonly List<Component> _components = new();
    readonly List<GameObject> _children = new();
    bool _activeSelf = true;
    // Kept up to date on every change of the active flags, the parent or a canvas, so reading them is free.
    bool _activeInHierarchy = true, _onCanvas;

    Vector3 _localPosition, _localScale = Vector3.One;
    float _localAngle, _alpha = 1f;
    // World values, worked out when read after a change here or above. A dirty object's whole subtree is dirty.
    bool _worldDirty = true;
    Vector3 _position, _lossyScale;
    float _worldAngle, _worldAlpha, _cos, _sin;

    public string Name;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkWorldDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkWorldDirty(); }
    }

    /// <summary>Rotation about the axis facing the viewer, in degrees, counter-clockwise.</summary>
    public float LocalAngle
    {
        get => _localAngle;
        set { _localAngle = value; MarkWorldDirty(); }
    }

    /// <summary>Multiplies the alpha of every drawing of this object and its children.</summary>
    public float Alpha
    {
        get => _alpha;
        set { _alpha = value; MarkWorldDirty(); }
    }
    /// <summary>Creation number; later objects draw over earlier ones at equal order.</summary>
    public readonly long Serial;
    public bool KeepOnSceneLoad { get; internal set; }
    public bool IsDestroyed { get; internal set; }

    public GameObject Parent { get; private set; }
    public IReadOnlyList<GameObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;
    // The same lists for the engine's own walks, which run every frame: no enumerator objects.
    internal List<GameObject> ChildList => _children;
    internal List<Component> ComponentList => _components;
    /// <summary>Behaviours here that take overlap calls, in component order; most objects with a collider have none.</summary>
    internal List<Behaviour> OverlapListeners { get; private set; }

    public GameObject(string name, GameObject parent = null)
    {
        Name = name;
        Serial = Core.NextSerial();
        Core.Objects.Register(this);
        if (parent != null) SetParent(parent);
    }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself, as is every ancestor, and not destroyed (the children of a destroyed object are destroyed too).</summary>
    public bool ActiveInHierarchy => _activeInHierarchy && !IsDestroyed;

    /// <summary>True when this object sits under a screen canvas (drawn in reference pixels, hit before the world).</summary>
    public bool OnCanvas => _onCanvas;

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        bool wasActive = ActiveInHierarchy;
        _activeSelf = active;
        RefreshHierarchyFlags();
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
        RefreshHierarchyFlags();
        MarkWorldDirty();
        if (keepWorldPosition) Position = world;
        if (wasActive != ActiveInHierarchy) PropagateActivation(!wasActive);
    }

    /// <summary>Works out the cached active and canvas flags again here and below, after a change at this object.</summary>
    void RefreshHierarchyFlags()
    {
        bool active = _activeSelf && (Parent == null || Parent.ActiveInHierarchy);
        bool onCanvas = (Parent != null && Parent._onCanvas) || GetComponent<Canvas>() != null;
        if (active == _activeInHierarchy && onCanvas == _onCanvas) return;
        _activeInHierarchy = active;
        _onCanvas = onCanvas;
        foreach (var child in _children) child.RefreshHierarchyFlags();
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
        if (component is Canvas && !_onCanvas) RefreshHierarchyFlags();
        if (component is Behaviour { HasOverlap: true } or Behaviour { HasOverlapEnd: true }) (OverlapListeners ??= new()).Add((Behaviour)component);
        Core.Objects.ComponentAdded(component);
        if (component is Behaviour behaviour) behaviour.Created();
    }

    public T GetComponent<T>() where T : class
    {
        // Spans, here and in the other walks each frame makes: precompiled code calls into the framework for each list step.
        foreach (var c in CollectionsMarshal.AsSpan(_components))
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
            if (_worldDirty) UpdateWorld();
            return _position;
        }
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public Vector3 LossyScale
    {
        get
        {
            if (_worldDirty) UpdateWorld();
            return _lossyScale;
        }
    }

    public float WorldAngle
    {
        get
        {
            if (_worldDirty) UpdateWorld();
            return _worldAngle;
        }
    }

    public float WorldAlpha
    {
        get
        {
            if (_worldDirty) UpdateWorld();
            return _worldAlpha;
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        if (_worldDirty) UpdateWorld();
        var scaled = local * _lossyScale;
        var rotated = Rotate(new Vector2(scaled.X, scaled.Y));
        return new Vector3(_position.X + rotated.X, _position.Y + rotated.Y, _position.Z + scaled.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        if (_worldDirty) UpdateWorld();
        var origin = _position;
        var delta = Rotate(new Vector2(world.X - origin.X, world.Y - origin.Y), -_worldAngle);
        var scale = _lossyScale;
        return new Vector3(
            scale.X == 0 ? 0 : delta.X / scale.X,
            scale.Y == 0 ? 0 : delta.Y / scale.Y,
            scale.Z == 0 ? 0 : (world.Z - origin.Z) / scale.Z);
    }

    void MarkWorldDirty()
    {
        if (_worldDirty) return;
        _worldDirty = true;
        foreach (var child in CollectionsMarshal.AsSpan(_children)) child.MarkWorldDirty();
    }

    void UpdateWorld()
    {
        if (Parent == null)
        {
            _position = _localPosition;
            _lossyScale = _localScale;
            _worldAngle = _localAngle;
            _worldAlpha = _alpha;
        }
        else
        {
            _position = Parent.TransformPoint(_localPosition);
            _lossyScale = _localScale * Parent._lossyScale;
            _worldAngle = _localAngle + Parent._worldAngle;
            _worldAlpha = _alpha * Parent._worldAlpha;
        }
        if (_worldAngle != 0)
        {
            float r = _worldAngle * MathF.PI / 180f;
            _cos = MathF.Cos(r);
            _sin = MathF.Sin(r);
        }
        _worldDirty = false;
    }

    /// <summary>Turns by this object's world angle, with its sine and cosine worked out once a change.</summary>
    Vector2 Rotate(Vector2 v) =>
        _worldAngle == 0 ? v : new Vector2(v.X * _cos - v.Y * _sin, v.X * _sin + v.Y * _cos);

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
        // Components are only ever added: the first n are those it had when this began.
        for (int i = 0, n = _components.Count; i < n; i++)
            if (_components[i] is Behaviour b) b.HierarchyActivationChanged(nowActive);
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
        RefreshHierarchyFlags();
        MarkWorldDirty();
    }

    public override string ToString() => Name;
}
