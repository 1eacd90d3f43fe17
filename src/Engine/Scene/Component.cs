namespace SizzleStreet.Engine;

/// <summary>A part of a scene object: data (renderers, colliders) or behaviour.</summary>
public abstract class Component
{
    public GameObject GameObject { get; internal set; }

    /// <summary>Engine-style shorthand so behaviours read naturally.</summary>
    public GameObject gameObject => GameObject;

    public T GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    bool _enabled = true;

    /// <summary>Components that are switched off take no part: not drawn, not hit, not updated.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            OnEnabledChanged();
        }
    }

    private protected virtual void OnEnabledChanged() { }

    /// <summary>Enabled and on an active object.</summary>
    public bool IsActiveAndEnabled => _enabled && GameObject != null && GameObject.ActiveInHierarchy;
}
