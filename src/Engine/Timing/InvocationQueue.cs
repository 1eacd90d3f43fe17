using System.Reflection;

namespace SizzleStreet.Engine;

/// <summary>Operations scheduled by name after a delay of game time, once or repeating.</summary>
public sealed class InvocationQueue
{
    sealed class Pending
    {
        public Behaviour Owner;
        public string Name;
        public Action Call;
        public double Due;
        public float Rate;
        public long Order;
        public bool Cancelled;
    }

    readonly List<Pending> _pending = new();
    readonly List<Pending> _due = new();
    long _order;

    internal void Add(Behaviour owner, string name, float delay, float rate)
    {
        var method = OperationsByName.Find(owner.GetType(), name);
        if (method == null || method.GetParameters().Length != 0)
        {
            Log.Error($"invoke: {owner.GetType().Name} has no operation {name}()");
            return;
        }
        _pending.Add(new Pending
        {
            Owner = owner, Name = name, Call = CallOf(owner, method),
            Due = Time.Now + Math.Max(delay, 0f), Rate = rate, Order = _order++,
        });
    }

    // A delegate, not a reflection call: the runtime would build and compile a calling stub for each method
    // invoked by name; an operation that returns something is still called through reflection.
    static Action CallOf(Behaviour owner, MethodInfo method) => method.ReturnType == typeof(void)
        ? method.CreateDelegate<Action>(owner)
        : () => method.Invoke(owner, BindingFlags.DoNotWrapExceptions, null, null, null);

    internal void Cancel(Behaviour owner, string name)
    {
        foreach (var p in _pending)
            if (p.Owner == owner && p.Name == name) p.Cancelled = true;
    }

    internal void CancelAll(Behaviour owner)
    {
        foreach (var p in _pending)
            if (p.Owner == owner) p.Cancelled = true;
    }

    internal bool IsPending(Behaviour owner, string name)
    {
        foreach (var p in _pending)
            if (!p.Cancelled && p.Owner == owner && p.Name == name) return true;
        return false;
    }

    internal void Clear() => _pending.Clear();

    /// <summary>Runs what is due, earliest first; a repeating one runs at most once a frame.</summary>
    internal void Tick()
    {
        var due = _due;
        due.Clear();
        foreach (var p in _pending)
            if (!p.Cancelled && p.Due <= Time.Now + 1e-9) due.Add(p);
        if (due.Count > 1) due.Sort((a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));
        foreach (var p in due)
        {
            if (p.Cancelled || p.Owner.GameObject == null || p.Owner.GameObject.IsDestroyed) { p.Cancelled = true; continue; }
            if (p.Rate > 0) p.Due += p.Rate;
            else p.Cancelled = true;
            try
            {
                p.Call();
            }
            catch (Exception e) when (Core.Locate(e, $"invoked {p.Name} of {p.Owner.GameObject.Name}"))
            {
            }
        }
        due.Clear();
        _pending.RemoveAll(p => p.Cancelled);
    }
}
