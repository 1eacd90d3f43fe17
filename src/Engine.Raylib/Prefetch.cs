namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>
/// Work started before anyone asks for it: a warm start reads the sprites and glyph atlases the last start's
/// first frame needed while the window is still opening. Whoever asks later for the same key takes the result,
/// at once if it is in, else as soon as it lands; results nobody asks for are dropped.
/// </summary>
internal sealed class Prefetch<T>
{
    sealed class Slot
    {
        public bool Done;
        public T Result;
        public Action<T> Then;
    }

    readonly Dictionary<string, Slot> _slots = new();
    readonly object _gate = new();

    public int Count
    {
        get { lock (_gate) return _slots.Count; }
    }

    /// <summary>Starts making <paramref name="key"/>'s result on a worker; any thread may call this.</summary>
    public void Start(BackgroundWork work, string key, Func<T> make)
    {
        var slot = new Slot();
        lock (_gate)
        {
            if (!_slots.TryAdd(key, slot)) return;
        }
        work.Post(make, result => Land(slot, result), urgent: true);
    }

    /// <summary>
    /// True when <paramref name="key"/> was prefetched: <paramref name="use"/> then gets its result, now or when it
    /// lands (on the main thread). False when it was not, and the caller makes it itself.
    /// </summary>
    public bool TryTake(string key, Action<T> use)
    {
        Slot slot;
        lock (_gate)
        {
            if (!_slots.Remove(key, out slot)) return false;
        }
        if (slot.Done) use(slot.Result);
        else slot.Then = use;
        return true;
    }

    /// <summary>Forgets what nobody asked for by now.</summary>
    public void DropUnclaimed()
    {
        lock (_gate) _slots.Clear();
    }

    static void Land(Slot slot, T result)
    {
        if (slot.Then != null)
        {
            slot.Then(result);
            return;
        }
        slot.Result = result;
        slot.Done = true;
    }
}
