namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>How the window opens.</summary>
public sealed class WindowSettings
{
    public string Title = "Sizzle Street";
    public int Width = 1280, Height = 720;
    public bool FullScreen;
    /// <summary>No vsync and no frame cap, for measuring frame times.</summary>
    public bool Uncapped;
    /// <summary>Keeps the sound card silent whatever the game's volume.</summary>
    public bool Muted;
    /// <summary>Where rasterised sprites and built glyph atlases are kept between runs; null keeps none.</summary>
    public string SpriteCacheFolder;
}
