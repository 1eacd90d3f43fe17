using SizzleStreet.Engine;
using SizzleStreet.Engine.RaylibBackend;
using Xunit;

namespace SizzleStreet.Backend.Tests;

/// <summary>Sprite textures across scene changes: what the next scene does not use goes, what it shares stays.</summary>
public sealed class SceneTexturesTests : IDisposable
{
    const string Square = """<svg xmlns="http://www.w3.org/2000/svg" width="20" height="10" viewBox="0 0 20 10"><rect width="10" height="10" fill="#ff0000"/></svg>""";
    static readonly TimeSpan Limit = TimeSpan.FromSeconds(10);

    readonly TempFolder _temp = new();
    readonly string _oldRoot = Resources.AssetRoot;
    readonly BackgroundWork _work = new(2);
    readonly NoGpu _gpu = new();
    readonly SpriteTextures _textures;
    static readonly IReadOnlySet<string> NoneNamed = new HashSet<string>();

    public SceneTexturesTests()
    {
        Directory.CreateDirectory(_temp.File("sprites"));
        Resources.AssetRoot = _temp.Path;
        Core.Reset(new HeadlessPlatform(), null);
        Log.Clear();
        _textures = new SpriteTextures(_work, new SpriteDiskCache(_temp.File("cache")), _gpu);
    }

    public void Dispose()
    {
        _work.Dispose();
        Resources.AssetRoot = _oldRoot;
        _temp.Dispose();
    }

    Sprite Sprite(string name)
    {
        File.WriteAllText(_temp.File(Path.Combine("sprites", name + ".svg")), Square);
        return Resources.Sprite(name);
    }

    /// <summary>One drawn frame of <paramref name="scene"/>; true when every sprite had its texture.</summary>
    bool Frame(double now, string scene, params Sprite[] drawn)
    {
        _textures.BeginFrame(1f, now, scene);
        bool whole = true;
        foreach (var sprite in drawn) whole &= _textures.TryGet(sprite, 1f, out _);
        _textures.EndFrame();
        return whole;
    }

    void Drawn(double now, string scene, params Sprite[] drawn)
    {
        Frame(now, scene, drawn);
        Assert.True(_work.Drain(Limit));
        Assert.True(Frame(now, scene, drawn));
    }

    [Fact]
    public void What_the_next_scene_neither_draws_nor_names_goes_once_it_has_run_a_while_and_comes_back_when_drawn_again()
    {
        var menuOnly = Sprite("menu-sign");
        var shared = Sprite("coin");
        var onItsPanel = Sprite("star");
        Drawn(0, "Menu", menuOnly, shared, onItsPanel);
        Assert.Equal(3, _gpu.Held.Count);

        Drawn(1, "Day", shared);
        // The first seconds of a scene keep everything: what it draws soon after it opens counts as shared.
        Assert.Equal(0, _textures.DropLeftBehind(3, () => new HashSet<string> { onItsPanel.Path }));
        Assert.Equal(1, _textures.DropLeftBehind(6.5, () => new HashSet<string> { onItsPanel.Path }));
        Assert.Equal(2, _gpu.Held.Count);
        Assert.Equal(0, _textures.DropLeftBehind(20, () => NoneNamed));

        // The sprite dropped is made again like any first sighting: waited for, then drawn.
        Assert.True(Frame(21, "Day", shared, onItsPanel));
        Assert.False(Frame(21, "Day", menuOnly));
        Assert.True(_work.Drain(Limit));
        Assert.True(Frame(21, "Day", menuOnly));
        Assert.Equal(4, _gpu.Uploaded.Count);
    }

    [Fact]
    public void A_raster_still_on_its_way_when_its_sprite_is_dropped_is_never_uploaded()
    {
        var slow = Sprite("oven");
        Assert.False(Frame(0, "Menu", slow));
        Frame(1, "Day");
        _textures.DropLeftBehind(7, () => NoneNamed);
        Assert.True(_work.Drain(Limit));
        Assert.Equal(0, _gpu.Uploaded.Count);
        Assert.Empty(_gpu.Held);
    }

    [Fact]
    public void Every_sprite_a_scene_names_counts_shown_or_hidden()
    {
        var hiddenPanel = new GameObject("resultPanel");
        hiddenPanel.AddComponent<UiImage>().Sprite = Resources.Sprite("ui/star-full");
        hiddenPanel.SetActive(false);
        var walker = new GameObject("walker");
        walker.AddComponent<SpriteRenderer>().Sprite = Resources.Sprite("walk-1");
        walker.AddComponent<SpriteAnimation>().Frames = [Resources.Sprite("walk-1"), Resources.Sprite("walk-2")];
        new GameObject("sparks").AddComponent<ParticleEffect>().Sprite = Resources.Sprite("spark");

        Assert.Equal(new HashSet<string> { "ui/star-full", "walk-1", "walk-2", "spark" }, NamedSprites.Of(Core.Objects.Objects));
    }
}
