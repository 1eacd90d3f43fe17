namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>How the window opens.</summary>
public sealed class WindowSettings
{
    public string Title = "Sizzle Street";
    public int Width = 1280, Height = 720;
    /// <summary>
    /// Whether it opens full screen: the store may say, and a start opens its store while the window opens, so
    /// this is asked only once the window is opening.
    /// </summary>
    public Task<bool> FullScreen = Task.FromResult(false);
    /// <summary>No vsync and no frame cap, for measuring frame times.</summary>
    public bool Uncapped;
    /// <summary>Keeps the sound card silent whatever the game's volume.</summary>
    public bool Muted;
    /// <summary>Where rasterised sprites and built glyph atlases are kept between runs; null keeps none.</summary>
    public string SpriteCacheFolder;
}
