namespace SizzleStreet.Engine;

/// <summary>
/// Root of a screen layer. Its children are laid out in 1920x1080 reference pixels (origin at the centre,
/// y up) and drawn over the world; higher <see cref="SortOrder"/> canvases draw over lower ones.
/// </summary>
public sealed class Canvas : Component
{
    public int SortOrder;
}
