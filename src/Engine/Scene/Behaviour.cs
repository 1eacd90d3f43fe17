using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace SizzleStreet.Engine;

/// <summary>
/// Game logic attached to a scene object. Life cycle: Awake when the object first becomes active,
/// OnEnable/OnDisable as it (or the behaviour) switches, Start once before its first Update,
/// OnDestroy when it goes. Pointer and overlap calls arrive during the frame phases of <see cref="Core"/>.
/// Operations are found by name (timed invocations, routines) and overrides by reflection, so a trimmed build
/// keeps every behaviour's methods.
/// </summary>
[DynamicallyAccessedMembers(Behaviour.Methods)]
public abstract class Behaviour : Component
{
    internal const DynamicallyAccessedMemberTypes Methods = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    internal bool Awoken, Started, StartQueued, WasEnabledActive;
    // Which of the calls below this class gives a body: the frame makes only those.
    internal readonly bool HasUpdate, HasOverlap, HasOverlapEnd;

    protected Behaviour()
    {
        var type = GetType();
        HasUpdate = Overrides.Has(type, nameof(Update));
        HasOverlap = Overrides.Has(type, nameof(OnOverlap));
        HasOverlapEnd = Overrides.Has(type, nameof(OnOverlapEnd));
    }

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>A press landed on this object (topmost hit).</summary>
    public virtual void OnPointerDown() { }
    /// <summary>The pointer moved while this object holds the press.</summary>
    public virtual void OnPointerDrag() { }
    /// <summary>The press this object took was released, wherever the pointer is.</summary>
    public virtual void OnPointerUp() { }
    /// <summary>The press was released over this same object.</summary>
    public virtual void OnPointerClick() { }
    /// <summary>Every physics step while this trigger overlaps another.</summary>
    public virtual void OnOverlap(GameObject other) { }
    /// <summary>Once when an overlap ends.</summary>
    public virtual void OnOverlapEnd(GameObject other) { }

    internal void Created()
    {
        if (GameObject.ActiveInHierarchy) Activate();
    }

    internal void HierarchyActivationChanged(bool nowActive)
    {
        if (nowActive) Activate();
        else Deactivate(stopRoutines: true);
    }

    private protected override void OnEnabledChanged()
    {
        if (!GameObject.ActiveInHierarchy || !Awoken) return;
        if (Enabled) Activate();
        else Deactivate(stopRoutines: false);
    }

    void Activate()
    {
        if (!Awoken)
        {
            Awoken = true;
            Awake();
            if (GameObject.IsDestroyed || !GameObject.ActiveInHierarchy) return;
        }
        if (!Enabled || WasEnabledActive) return;
        WasEnabledActive = true;
        OnEnable();
        if (!Started && !StartQueued)
        {
            StartQueued = true;
            Core.Objects.QueueStart(this);
        }
    }

    void Deactivate(bool stopRoutines)
    {
        if (stopRoutines) Core.Routines.StopAll(this);
        if (!WasEnabledActive) return;
        WasEnabledActive = false;
        OnDisable();
    }

    internal void Destroyed(bool wasActive)
    {
        if (WasEnabledActive)
        {
            WasEnabledActive = false;
            OnDisable();
        }
        if (Awoken) OnDestroy();
        Core.Invocations.CancelAll(this);
        Core.Routines.StopAll(this);
    }

    internal void RunStart()
    {
        StartQueued = false;
        if (Started || !IsActiveAndEnabled) return;
        Started = true;
        Start();
    }

    internal void RunUpdate() => Update();

    // ---- timed invocations by name (scaled time) ----

    /// <summary>Calls the named operation of this behaviour after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string methodName, float delay) => Core.Invocations.Add(this, methodName, delay, -1f);

    /// <summary>Calls the named operation after <paramref name="delay"/>, then every <paramref name="rate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float rate) =>
        Core.Invocations.Add(this, methodName, delay, Math.Max(rate, 0.0001f));

    public void CancelInvoke() => Core.Invocations.CancelAll(this);

    public void CancelInvoke(string methodName) => Core.Invocations.Cancel(this, methodName);

    public bool IsInvoking(string methodName) => Core.Invocations.IsPending(this, methodName);

    // ---- step-wise routines ----

    /// <summary>Runs the routine to its first wait now, then steps it every frame after the invocations.</summary>
    public Routine StartRoutine(IEnumerator routine, string name = null) => Core.Routines.Start(this, routine, name);

    /// <summary>Starts the routine operation of this behaviour by name (it may take one argument).</summary>
    public Routine StartRoutine(string methodName, object argument = null)
    {
        var method = OperationsByName.Find(GetType(), methodName)
            ?? throw new MissingMethodException(GetType().Name, methodName);
        // Without an argument through a delegate: a reflection call has the runtime build and compile a stub per method.
        if (method.GetParameters().Length == 0 && typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
            return Core.Routines.Start(this, method.CreateDelegate<Func<IEnumerator>>(this)(), methodName);
        var args = method.GetParameters().Length == 0 ? null : new[] { argument };
        return Core.Routines.Start(this, (IEnumerator)method.Invoke(this, args), methodName);
    }

    public void StopRoutine(string name) => Core.Routines.Stop(this, name);

    public void StopRoutine(Routine routine) => Core.Routines.Stop(routine);

    public void StopAllRoutines() => Core.Routines.StopAll(this);

    /// <summary>Destroys the given object at the end of the frame.</summary>
    public static void Destroy(GameObject target) => GameObject.Destroy(target);
}
