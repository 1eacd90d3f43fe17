using System.Numerics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>One frame as the engine met it: its input, its frame time and the window it was read in.</summary>
public struct ReplayFrame
{
    /// <summary>The frame's unscaled time step in seconds.</summary>
    public float Delta;
    /// <summary>The drawable area in pixels: the pointer's pixels mean something only with it.</summary>
    public Vector2 Screen;
    public bool FullScreen;
    public InputState Input;

    /// <summary>Presses and releases, keys or wheel turns: what happens once and is not carried to the next frame.</summary>
    public readonly bool HasEvents =>
        Input.PointerChanges is { Length: > 0 } || Input.KeysPressed is { Length: > 0 } || Input.Wheel != 0;

    /// <summary>What stays from frame to frame (pointer, button, held keys, focus, window, frame time) is the same.</summary>
    public readonly bool Holds(in ReplayFrame other) =>
        Delta.Equals(other.Delta) && Screen.Equals(other.Screen) && FullScreen == other.FullScreen
        && Input.Pointer.Equals(other.Input.Pointer) && Input.PointerDown == other.Input.PointerDown && Input.Unfocused == other.Input.Unfocused
        && SameKeys(Input.KeysHeld, other.Input.KeysHeld);

    /// <summary>The same keys held (none and an empty list are the same).</summary>
    public static bool SameKeys(Key[] a, Key[] b) => (a ?? Array.Empty<Key>()).AsSpan().SequenceEqual(b ?? Array.Empty<Key>());

    /// <summary>This frame as the next one finds it when nothing new happens: the same state, no events.</summary>
    public readonly ReplayFrame Quiet() => this with
    {
        Input = new InputState { Pointer = Input.Pointer, PointerDown = Input.PointerDown, Unfocused = Input.Unfocused, KeysHeld = Input.KeysHeld },
    };
}
