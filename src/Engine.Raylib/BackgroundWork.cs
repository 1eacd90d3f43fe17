using System.Diagnostics;

namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>
/// CPU work (rasterising sprites, building font atlases) on worker threads; each result is handed back to the
/// main thread, which alone may talk to the GPU. Urgent work (something not drawable at all yet) goes first.
/// </summary>
internal sealed class BackgroundWork : IDisposable
{
    readonly object _gate = new();
    readonly Queue<Action> _urgent = new();
    readonly Queue<Action> _normal = new();
    readonly Queue<Action> _finished = new();
    readonly List<Thread> _threads = new();
    readonly int _threadCount;
    int _unfinished;
    bool _stopping;

    public BackgroundWork(int threadCount) => _threadCount = Math.Max(1, threadCount);

    /// <summary>Posted and not yet applied on the main thread.</summary>
    public int Pending
    {
        get { lock (_gate) return _unfinished; }
    }

    /// <summary>Runs <paramref name="work"/> on a worker; <paramref name="apply"/> later gets its result on the main thread.</summary>
    public void Post<T>(Func<T> work, Action<T> apply, bool urgent)
    {
        void Job()
        {
            Action then;
            try
            {
                T result = work();
                then = () => apply(result);
            }
            catch (Exception e)
            {
                // Work reports its own expected failures; this is a fault of ours, kept from killing the worker.
                Log.Error($"background work failed: {e}");
                then = () => { };
            }
            lock (_gate)
            {
                _finished.Enqueue(then);
                Monitor.PulseAll(_gate);
            }
        }
        lock (_gate)
        {
            if (_threads.Count < _threadCount) StartThread();
            _unfinished++;
            (urgent ? _urgent : _normal).Enqueue(Job);
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Hands every finished result to its apply step, here on the main thread.</summary>
    public void ApplyFinished()
    {
        while (true)
        {
            Action next;
            lock (_gate)
            {
                if (_finished.Count == 0) return;
                next = _finished.Dequeue();
            }
            try
            {
                next();
            }
            finally
            {
                lock (_gate) _unfinished--;
            }
        }
    }

    /// <summary>Waits for all posted work and applies it; false if <paramref name="limit"/> ran out first.</summary>
    public bool Drain(TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            ApplyFinished();
            lock (_gate)
            {
                if (_unfinished == 0) return true;
                var left = limit - clock.Elapsed;
                if (left <= TimeSpan.Zero) return false;
                if (_finished.Count == 0) Monitor.Wait(_gate, left);
            }
        }
    }

    void StartThread()
    {
        var thread = new Thread(Work) { IsBackground = true, Name = $"raster-{_threads.Count}", Priority = ThreadPriority.BelowNormal };
        _threads.Add(thread);
        thread.Start();
    }

    void Work()
    {
        while (true)
        {
            Action job;
            lock (_gate)
            {
                while (!_stopping && _urgent.Count == 0 && _normal.Count == 0) Monitor.Wait(_gate);
                if (_stopping) return;
                job = _urgent.Count > 0 ? _urgent.Dequeue() : _normal.Dequeue();
            }
            job();
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _stopping = true;
            Monitor.PulseAll(_gate);
        }
    }
}
