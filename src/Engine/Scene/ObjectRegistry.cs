namespace SizzleStreet.Engine;

/// <summary>Every live scene object and the components the frame phases walk, in creation order.</summary>
public sealed class ObjectRegistry
{
    readonly List<GameObject> _objects = new();
    readonly List<Behaviour> _behaviours = new();
    readonly List<BoxCollider> _colliders = new();
    readonly List<Component> _drawables = new();
    readonly List<Behaviour> _startQueue = new();
    readonly List<GameObject> _toDestroy = new();
    readonly List<Behaviour> _updateSnapshot = new();

    public IReadOnlyList<GameObject> Objects => _objects;
    public IReadOnlyList<Behaviour> Behaviours => _behaviours;
    public IReadOnlyList<BoxCollider> Colliders => _colliders;
    /// <summary>Sprite renderers, text meshes and canvas graphics.</summary>
    public IReadOnlyList<Component> Drawables => _drawables;

    internal void Register(GameObject obj) => _objects.Add(obj);

    internal void ComponentAdded(Component c)
    {
        if (c is Behaviour b) _behaviours.Add(b);
        if (c is BoxCollider col) _colliders.Add(col);
        if (c is IDrawable) _drawables.Add(c);
    }

    internal void ComponentRemoved(Component c)
    {
        if (c is Behaviour b) _behaviours.Remove(b);
        if (c is BoxCollider col) _colliders.Remove(col);
        if (c is IDrawable) _drawables.Remove(c);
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
        _updateSnapshot.AddRange(_behaviours);
        foreach (var b in _updateSnapshot)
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
    }

    internal GameObject FindActive(string name)
    {
        foreach (var o in _objects)
            if (o.Name == name && o.ActiveInHierarchy) return o;
        return null;
    }

    public List<T> All<T>() where T : class
    {
        var list = new List<T>();
        foreach (var o in _objects)
            foreach (var c in o.Components)
                if (c is T t) list.Add(t);
        return list;
    }

    public List<Component> All(Type type)
    {
        var list = new List<Component>();
        foreach (var o in _objects)
            foreach (var c in o.Components)
                if (type.IsInstanceOfType(c)) list.Add(c);
        return list;
    }

    /// <summary>Forgets every object without running its behaviours; stale references see them as destroyed.</summary>
    internal void Clear()
    {
        foreach (var o in _objects) o.IsDestroyed = true;
        _objects.Clear(); _behaviours.Clear(); _colliders.Clear(); _drawables.Clear();
        _startQueue.Clear(); _toDestroy.Clear();
    }
}
