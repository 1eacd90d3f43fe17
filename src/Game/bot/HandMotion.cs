using System.Numerics;

namespace SizzleStreet.Game;

/// <summary>
/// The hand's plan for the coming frames (glide to a point, press, drag, hold, let go), carried out one
/// pointer state per frame, so a tap is a press on one frame and a release on the next, and a drag moves
/// over many frames the way a mouse does.
/// </summary>
public sealed class HandMotion(IPointerHand hand)
{
    enum Kind { Glide, Press, Drag, Hold, Release }

    readonly record struct Move(Kind Kind, Vector2 To, float Seconds, int Frames);

    // A press must stay still long enough for the item under it to register what it was dropped on.
    const int HoldBeforeRelease = 2;
    // A drag takes at least this many frames whatever the frame rate, so the item follows it and meets its target.
    const int MinDragFrames = 6;

    readonly Queue<Move> _plan = new();
    Move? _current;
    Vector2 _from;
    float _elapsed;
    int _frames;
    bool _down;

    /// <summary>Where the pointer is.</summary>
    public Vector2 At { get; private set; }

    /// <summary>The button is held down.</summary>
    public bool Down => _down;

    /// <summary>Part of a plan is still to be carried out.</summary>
    public bool Busy => _current != null || _plan.Count > 0;

    /// <summary>Glide there, press and let go.</summary>
    public void Tap(Vector2 at, float travelSeconds)
    {
        _plan.Enqueue(new Move(Kind.Glide, at, travelSeconds, 0));
        _plan.Enqueue(new Move(Kind.Press, at, 0f, 0));
        _plan.Enqueue(new Move(Kind.Release, at, 0f, 0));
    }

    /// <summary>Glide to <paramref name="from"/>, press, move to <paramref name="to"/> held, wait a moment, let go.</summary>
    public void Drag(Vector2 from, Vector2 to, float travelSeconds, float dragSeconds)
    {
        _plan.Enqueue(new Move(Kind.Glide, from, travelSeconds, 0));
        _plan.Enqueue(new Move(Kind.Press, from, 0f, 0));
        _plan.Enqueue(new Move(Kind.Drag, to, dragSeconds, MinDragFrames));
        _plan.Enqueue(new Move(Kind.Hold, to, 0f, HoldBeforeRelease));
        _plan.Enqueue(new Move(Kind.Release, to, 0f, 0));
    }

    /// <summary>Drops what is left of the plan; a held button is let go on the next step.</summary>
    public void Abandon()
    {
        _plan.Clear();
        _current = null;
        if (_down) _plan.Enqueue(new Move(Kind.Release, At, 0f, 0));
    }

    /// <summary>Sets the pointer for the coming frame; <paramref name="seconds"/> is how long the last frame took.</summary>
    public void Step(float seconds)
    {
        if (_current == null)
        {
            if (_plan.Count == 0) return;
            _current = _plan.Dequeue();
            _from = At;
            _elapsed = 0f;
            _frames = 0;
        }
        var move = _current.Value;
        _elapsed += seconds;
        _frames++;
        switch (move.Kind)
        {
            case Kind.Glide:
            case Kind.Drag:
                float byTime = move.Seconds <= 0f ? 1f : _elapsed / move.Seconds;
                float byFrames = move.Frames <= 0 ? 1f : _frames / (float)move.Frames;
                float t = Math.Clamp(MathF.Min(byTime, byFrames), 0f, 1f);
                // Eased in and out, as a hand moves.
                float eased = t * t * (3f - 2f * t);
                At = Vector2.Lerp(_from, move.To, eased);
                hand.Move(At);
                if (t >= 1f) _current = null;
                break;
            case Kind.Press:
                At = move.To;
                _down = true;
                hand.Press(At);
                _current = null;
                break;
            case Kind.Hold:
                hand.Move(At);
                if (_frames >= move.Frames) _current = null;
                break;
            case Kind.Release:
                At = move.To;
                _down = false;
                hand.Release(At);
                _current = null;
                break;
        }
    }
}
