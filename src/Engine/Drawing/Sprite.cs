namespace SizzleStreet.Engine;

/// <summary>
/// A picture by path ("US/base-flat-1" is assets/sprites/US/base-flat-1.svg). Its native size comes from the
/// file: 100 SVG units make one world unit.
/// </summary>
public sealed class Sprite
{
    public const float UnitsPerWorldUnit = 100f;

    public string Path { get; }
    /// <summary>Native size in SVG units.</summary>
    public float PixelWidth { get; }
    public float PixelHeight { get; }
    /// <summary>False when the file was missing or unreadable; the backend draws a placeholder.</summary>
    public bool Exists { get; }

    public float Width => PixelWidth / UnitsPerWorldUnit;
    public float Height => PixelHeight / UnitsPerWorldUnit;

    internal Sprite(string path, float pixelWidth, float pixelHeight, bool exists)
    {
        Path = path;
        PixelWidth = pixelWidth;
        PixelHeight = pixelHeight;
        Exists = exists;
    }

    public override string ToString() => Path;
}
