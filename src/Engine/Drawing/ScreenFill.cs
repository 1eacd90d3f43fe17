namespace SizzleStreet.Engine;

/// <summary>
/// How a picture reaches past the 16:9 area when the window has another shape: mirrored copies side by side,
/// and its top or bottom edge drawn on to the window's edge. A plain-colour image simply grows that way.
/// </summary>
[Flags]
public enum ScreenFill
{
    None = 0,
    Sides = 1,
    Up = 2,
    Down = 4,
    Whole = Sides | Up | Down,
}
