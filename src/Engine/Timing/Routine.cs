using System.Collections;

namespace SizzleStreet.Engine;

/// <summary>A running step-wise routine. Nested routines (yield return another IEnumerator) run to their end first.</summary>
public sealed class Routine
{
    internal readonly Behaviour Owner;
    internal readonly string Name;
    internal readonly Stack<IEnumerator> Frames = new();
    internal Wait Waiting;
    internal long StartedFrame;
    public bool IsRunning { get; internal set; } = true;

    internal Routine(Behaviour owner, IEnumerator body, string name)
    {
        Owner = owner;
        Name = name;
        Frames.Push(body);
    }
}
