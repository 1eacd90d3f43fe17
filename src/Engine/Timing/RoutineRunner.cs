/*
 * Drives iterator-based routines for their owners, one advance at a time. Start runs a body at
 * once up to its first wait; after that Tick, called once a frame, advances those whose wait is
 * done. Both go through Step, which works on the routine's stack of iterators and leaves in
 * Waiting what must finish before the next advance. Stopping only clears IsRunning, and the end of
 * Tick drops such routines from the list.
 */
using System.Collections;
using System.Runtime.InteropServices;

namespace SizzleStreet.Engine;

/// <summary>Steps every routine once a frame, after the timed invocations.</summary>
public sealed class RoutineRunner
{
    readonly List<Routine> _routines = new();
    readonly List<Routine> _snapshot = new();

    internal Routine Start(Behaviour owner, IEnumerator body, string name)
    {
        var routine = new Routine(owner, body, name) { StartedFrame = Time.FrameCount };
        // A refused routine is still returned, already marked as not running, so the caller gets
        // no null.
        if (owner.GameObject == null || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Error($"routine {name ?? body.GetType().Name} not started: {owner.GameObject?.Name} is inactive");
            routine.IsRunning = false;
            return routine;
        }
        // Listed before its first step, so a body that stops its own name or owner during that
        // step is found.
        _routines.Add(routine);
        Step(routine);
        return routine;
    }

    internal void Stop(Behaviour owner, string name)
    {
        foreach (var r in _routines)
            if (r.Owner == owner && r.Name == name) r.IsRunning = false;
    }

    internal void Stop(Routine routine)
    {
        if (routine != null) routine.IsRunning = false;
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner) r.IsRunning = false;
    }

    internal void Clear() => _routines.Clear();

    /// <summary>Resumes every routine whose wait is over. Routines started during this pass wait for the next frame.</summary>
    internal void Tick()
    {
        // A copy, as routines start and stop routines; the copy's list is reused frame after frame.
        _snapshot.Clear();
        _snapshot.AddRange(_routines);
        foreach (var routine in CollectionsMarshal.AsSpan(_snapshot))
        {
            // The flag is read again here because a routine earlier in this pass may have stopped
            // this one.
            if (!routine.IsRunning || routine.StartedFrame == Time.FrameCount) continue;
            if (routine.Waiting != null && !routine.Waiting.Done()) continue;
            Step(routine);
        }
        _snapshot.Clear();
        _routines.RemoveAll(r => !r.IsRunning);
    }

    static void Step(Routine routine)
    {
        routine.Waiting = null;
        while (routine.IsRunning)
        {
            var top = routine.Frames.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                // A broken routine is not resumed again, whatever survives the fault.
                routine.IsRunning = false;
                Core.Locate(e, $"routine {routine.Name} of {routine.Owner.GameObject?.Name}");
                throw;
            }
            // The body may have stopped itself inside MoveNext; what it yielded is then ignored.
            if (!routine.IsRunning) return;
            if (!more)
            {
                routine.Frames.Pop();
                if (routine.Frames.Count == 0) { routine.IsRunning = false; return; }
                // The parent iterator goes on in the same frame its nested one ends: with two on
                // the stack, the pop leaves one and the loop advances it.
                continue;
            }
            switch (top.Current)
            {
                case null:
                    routine.Waiting = Wait.NextFrame;
                    return;
                case Wait wait:
                    wait.Begin();
                    routine.Waiting = wait;
                    return;
                case IEnumerator nested:
                    routine.Frames.Push(nested);
                    continue;
                case Routine other:
                    routine.Waiting = Wait.Until(() => !other.IsRunning);
                    return;
                default:
                    // Any other yielded value, such as a number, waits one frame just as null
                    // does.
                    routine.Waiting = Wait.NextFrame;
                    return;
            }
        }
    }
}
