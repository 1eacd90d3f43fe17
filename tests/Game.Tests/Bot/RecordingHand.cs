using System.Numerics;

namespace SizzleStreet.Game.Tests.Bot;

/// <summary>
/// Stands between the bot and the real hand, passing every call on (or, with no hand behind it, to nowhere) and
/// keeping what the bot did: each press to its release is one gesture, a tap when the pointer stayed put, a drag
/// when it moved.
/// </summary>
public sealed class RecordingHand(IPointerHand passOn = null) : IPointerHand
{
    // A press that moves less than this many pixels before its release is a tap.
    const float TapSlop = 4f;

    Vector2 _pressedAt;
    float _furthest;
    bool _down;

    public int Taps { get; private set; }
    public int Drags { get; private set; }
    /// <summary>Frames on which the hand did something, in order: "press", "move", "release".</summary>
    public List<string> Calls { get; } = new();

    public void Press(Vector2 screen)
    {
        Calls.Add("press");
        _pressedAt = screen;
        _furthest = 0f;
        _down = true;
        passOn?.Press(screen);
    }

    public void Move(Vector2 screen)
    {
        Calls.Add("move");
        if (_down) _furthest = MathF.Max(_furthest, Vector2.Distance(screen, _pressedAt));
        passOn?.Move(screen);
    }

    public void Release(Vector2 screen)
    {
        Calls.Add("release");
        _furthest = MathF.Max(_furthest, Vector2.Distance(screen, _pressedAt));
        if (_furthest < TapSlop) Taps++;
        else Drags++;
        _down = false;
        passOn?.Release(screen);
    }
}
