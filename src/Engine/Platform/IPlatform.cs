using System.Numerics;

namespace SizzleStreet.Engine;

/// <summary>What the engine needs from a window backend or the headless stand-in.</summary>
public interface IPlatform
{
    /// <summary>Drawable area in pixels.</summary>
    Vector2 ScreenSize { get; }

    /// <summary>Pointer and keys as they are now; button changes and keys pressed since the last read.</summary>
    InputState ReadInput();

    IAudioDevice AudioDevice { get; }

    /// <summary>Shows the folder in the system's file manager; false when that could not be done.</summary>
    bool OpenFolder(string path);

    /// <summary>The window fills the screen (always false without a window).</summary>
    bool FullScreen { get; set; }

    /// <summary>No window shows the frames: what only feeds the picture may be left out.</summary>
    bool Windowless => false;
}

public struct InputState
{
    public Vector2 Pointer;
    public bool PointerDown;
    /// <summary>
    /// The button's changes since the last read, oldest first, each where the pointer was. A quick click can go
    /// down and up between two reads, which <see cref="PointerDown"/> alone never shows; a platform that sees
    /// only the button's state leaves this empty.
    /// </summary>
    public PointerChange[] PointerChanges;
    public Key[] KeysPressed;
    /// <summary>Keys held down now (the key caps show while Tab is held).</summary>
    public Key[] KeysHeld;
    /// <summary>Mouse wheel notches turned since the last read; positive turns away from the player (scrolls up).</summary>
    public float Wheel;
    /// <summary>The window is in the background or minimised: a player who left expects the game to wait.</summary>
    public bool Unfocused;
}

/// <summary>The pointer's button went down (or up) at this screen point.</summary>
public readonly record struct PointerChange(Vector2 At, bool Down);

/// <summary>
/// The keys the game reads. Esc is <see cref="Back"/>, F11 <see cref="FullScreen"/> and P <see cref="Pause"/>, so P has
/// no letter of its own; new keys go at the end, so recorded key numbers keep their meaning.
/// </summary>
public enum Key
{
    Back, FullScreen, Pause,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    LeftBracket, Semicolon, Comma, Period,
    Space, Enter, Left, Right, Up, Down, Tab,
}
