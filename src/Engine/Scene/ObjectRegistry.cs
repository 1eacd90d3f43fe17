using System.Runtime.InteropServices;

namespace SizzleStreet.Engine;

/// <summary>Every live scene object and the components the frame phases walk, in creation order.</summary>
public sealed class ObjectRegistry
{
    readonly List<GameObject> _objects = new();
    readonly List<Behaviour> _behaviours = new();
    readonly List<Behaviour> _animated = new();
    // The behaviours with an Update of their own, in the same order: the others' would do nothing.
    readonly List<Behaviour> _updating = new();
    readonly List<BoxCollider> _colliders = new();
    readonly List<Component> _drawables = new();
    readonly List<Canvas> _canvases = new();
    readonly List<Behaviour> _startQueue = new();
    readonly List<GameObject> _toDestroy = new();
    readonly List<Behaviour> _updateSnapshot = new();
    readonly Dictionary<Type, (int Version, object Items)> _found = new();
    // Counts changes to the objects and their components, so an answer of All stays good while it holds.
    int _version;

    public IReadOnlyList<GameObject> Objects => _objects;
    public IReadOnlyList<Behaviour> Behaviours => _behaviours;
    /// <summary>The behaviours that are also <see cref="IAnimated"/>, in the same order.</summary>
    public IReadOnlyList<Behaviour> Animated => _animated;
    public IReadOnlyList<BoxCollider> Colliders => _colliders;
    /// <summary>Sprite renderers, text meshes and canvas graphics.</summary>
    public IReadOnlyList<Component> Drawables => _drawables;
    internal List<Component> DrawableList => _drawables;
    internal List<BoxCollider> ColliderList => _colliders;
    internal List<Behaviour> AnimatedList => _animated;
    /// <summary>Every canvas, in creation order.</summary>
    internal List<Canvas> CanvasList => _canvases;

    internal void Register(GameObject obj)
    {
        _objects.Add(obj);
        _version++;
    }

    internal void ComponentAdded(Component c)
    {
        _version++;
        if (c is Behaviour b) _behaviours.Add(b);
        if (c is Behaviour and IAnimated) _animated.Add((Behaviour)c);
        if (c is Behaviour { HasUpdate: true } u) _updating.Add(u);
        if (c is BoxCollider col) _colliders.Add(col);
        if (c is IDrawable) _drawables.Add(c);
        if (c is Canvas canvas) _canvases.Add(canvas);
    }

    internal void ComponentRemoved(Component c)
    {
        if (c is Behaviour b) _behaviours.Remove(b);
        if (c is Behaviour and IAnimated) _animated.Remove((Behaviour)c);
        if (c is Behaviour { HasUpdate: true } u) _updating.Remove(u);
        if (c is BoxCollider col) _colliders.Remove(col);
        if (c is IDrawable) _drawables.Remove(c);
        if (c is Canvas canvas) _canvases.Remove(canvas);
    }

    internal void QueueStart(Behaviour b) => _startQueue.Add(b);

    internal void RunStarts()
    {
        while (_startQueue.Count > 0)
        {
            var batch = _startQueue.ToArray();
            _startQueue.Clear();
            foreach (var b in batch)
                if (!b.GameObject.IsDestroyed) Core.Guard(b.RunStart, b, "Start");
        }
    }

    static readonly Action<Behaviour> UpdateCall = static b => b.RunUpdate();

    internal void RunUpdates()
    {
        // Walks a copy, as behaviours come and go during updates; the copy's list is reused frame after frame.
        _updateSnapshot.Clear();
        _updateSnapshot.AddRange(_updating);
        foreach (var b in CollectionsMarshal.AsSpan(_updateSnapshot))
            if (b.Started && b.IsActiveAndEnabled) Core.Guard(UpdateCall, b, "Update");
        _updateSnapshot.Clear();
    }

    internal void Destroy(GameObject target)
    {
        if (target == null || target.IsDestroyed || _toDestroy.Contains(target)) return;
        _toDestroy.Add(target);
    }

    /// <summary>Destroys what was marked this frame; destruction may mark more.</summary>
    internal void FlushDestroyed()
    {
        while (_toDestroy.Count > 0)
        {
            var batch = _toDestroy.ToArray();
            _toDestroy.Clear();
            foreach (var obj in batch) DestroyNow(obj);
        }
    }

    internal void DestroyNow(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        obj.DestroyTree();
        obj.DetachFromParent();
        _objects.RemoveAll(o => o.IsDestroyed);
        _version++;
    }

    internal GameObject FindActive(string name)
    {
        foreach (var o in _objects)
            if (o.Name == name && o.ActiveInHierarchy) return o;
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on a live object (active or not), in creation order.</summary>
    public List<T> All<T>() where T : class
    {
        // Looked up often and mostly between changes: the answer is kept until an object or component comes or goes.
        if (!_found.TryGetValue(typeof(T), out var kept) || kept.Version != _version)
        {
            var list = new List<T>();
            foreach (var o in _objects)
                foreach (var c in o.ComponentList)
                    if (c is T t) list.Add(t);
            _found[typeof(T)] = kept = (_version, list);
        }
        return new List<T>((List<T>)kept.Items);
    }

    public List<Component> All(Type type)
    {
        var list = new List<Component>();
        foreach (var o in _objects)
            foreach (var c in o.ComponentList)
                if (type.IsInstanceOfType(c)) list.Add(c);
        return list;
    }

    /// <summary>Forgets every object without running its behaviours; stale references see them as destroyed.</summary>
    internal void Clear()
    {
        foreach (var o in _objects) o.IsDestroyed = true;
        _objects.Clear(); _behaviours.Clear(); _animated.Clear(); _updating.Clear(); _colliders.Clear(); _drawables.Clear(); _canvases.Clear();
        _startQueue.Clear(); _toDestroy.Clear();
        _found.Clear();
        _version++;
    }
}
