using SizzleStreet.Engine;
using SizzleStreet.Engine.RaylibBackend;
using Xunit;

namespace SizzleStreet.Backend.Tests;

/// <summary>From an SVG file to pixels: rasterising, the disk cache, and what a broken or missing file gives.</summary>
public sealed class SpriteSourceTests : IDisposable
{
    const string Square = """<svg xmlns="http://www.w3.org/2000/svg" width="20" height="10" viewBox="0 0 20 10"><rect x="0" y="0" width="10" height="10" fill="#ff0000"/></svg>""";

    readonly TempFolder _temp = new();
    readonly string _oldRoot = Resources.AssetRoot;

    public SpriteSourceTests()
    {
        Directory.CreateDirectory(_temp.File("sprites"));
        Resources.AssetRoot = _temp.Path;
        Log.Clear();
    }

    public void Dispose()
    {
        Resources.AssetRoot = _oldRoot;
        _temp.Dispose();
    }

    string Svg(string name, string text)
    {
        string file = _temp.File(Path.Combine("sprites", name + ".svg"));
        File.WriteAllText(file, text);
        return file;
    }

    static byte[] Level0(BorderedImage image)
    {
        // The image carries a border; cut the picture back out of it.
        const int b = BorderedImage.Border;
        var pixels = new byte[4 * image.Width * image.Height];
        int stride = image.Image.Width;
        for (int y = 0; y < image.Height; y++)
            Buffer.BlockCopy(image.Image.Pixels, 4 * ((y + b) * stride + b), pixels, 4 * y * image.Width, 4 * image.Width);
        return pixels;
    }

    [Fact]
    public void A_second_start_reads_the_same_pixels_from_the_cache_without_rasterising()
    {
        string file = Svg("square", Square);
        var cache = new SpriteDiskCache(_temp.File("cache"));
        var first = SpriteTextures.Produce(file, 40, 20, cache);
        var second = SpriteTextures.Produce(file, 40, 20, cache);

        Assert.Null(first.Error);
        Assert.False(first.FromCache);
        Assert.True(second.FromCache);
        var pixels = Level0(first.Image);
        Assert.Equal(pixels, Level0(second.Image));
        // Left half red and opaque (premultiplied), right half clear.
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, pixels.AsSpan(4 * (10 * 40 + 5), 4).ToArray());
        Assert.Equal(new byte[] { 0, 0, 0, 0 }, pixels.AsSpan(4 * (10 * 40 + 35), 4).ToArray());
    }

    [Fact]
    public void A_changed_file_or_another_size_is_not_served_from_the_cache()
    {
        string file = Svg("square", Square);
        var cache = new SpriteDiskCache(_temp.File("cache"));
        SpriteTextures.Produce(file, 40, 20, cache);
        Assert.False(SpriteTextures.Produce(file, 80, 40, cache).FromCache);
        File.WriteAllText(file, Square.Replace("#ff0000", "#0000ff"));
        var changed = SpriteTextures.Produce(file, 40, 20, cache);
        Assert.False(changed.FromCache);
        Assert.Equal(new byte[] { 0, 0, 255, 255 }, Level0(changed.Image).AsSpan(4 * (10 * 40 + 5), 4).ToArray());
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("garbage")]
    [InlineData("empty")]
    public void A_corrupt_cache_file_is_dropped_and_the_sprite_rasterised_again(string damage)
    {
        string file = Svg("square", Square);
        var cache = new SpriteDiskCache(_temp.File("cache"));
        var good = SpriteTextures.Produce(file, 40, 20, cache);
        string cached = Assert.Single(Directory.GetFiles(cache.Folder, "*.sprite"));
        byte[] bytes = File.ReadAllBytes(cached);
        File.WriteAllBytes(cached, damage switch
        {
            "truncated" => bytes[..(bytes.Length / 2)],
            "garbage" => Enumerable.Range(0, bytes.Length).Select(i => (byte)(i * 37)).ToArray(),
            _ => [],
        });

        var again = SpriteTextures.Produce(file, 40, 20, cache);

        Assert.Null(again.Error);
        Assert.False(again.FromCache);
        Assert.Equal(Level0(good.Image), Level0(again.Image));
        Assert.Contains(Log.Lines, l => l.Contains(cached) && l.Contains("unreadable"));
        // Written again whole: the next start reads it.
        Assert.True(SpriteTextures.Produce(file, 40, 20, cache).FromCache);
    }

    [Theory]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\"><rect width=\"10\"")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\"></svg></svg>")]
    [InlineData("not an svg at all")]
    public void A_broken_svg_is_an_error_naming_why_not_a_crash(string text)
    {
        var raster = SpriteTextures.Produce(Svg("broken", text), 16, 16, new SpriteDiskCache(null));
        Assert.Null(raster.Image);
        Assert.False(string.IsNullOrEmpty(raster.Error));
    }

    // One frame as the host runs it: draw asks for the sprite, the end of the frame requests it, the work lands.
    static bool Frame(SpriteTextures textures, BackgroundWork work, Sprite sprite, out SpriteTexture texture)
    {
        textures.BeginFrame(72f, 0, "scene");
        bool ready = textures.TryGet(sprite, 0.72f, out texture);
        textures.EndFrame();
        Assert.True(work.Drain(TimeSpan.FromSeconds(30)));
        return ready;
    }

    [Fact]
    public void A_missing_or_broken_sprite_draws_the_placeholder_and_the_log_names_its_file()
    {
        Svg("good", Square);
        string broken = Svg("broken", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\"><g>");
        using var work = new BackgroundWork(2);
        var gpu = new NoGpu();
        var textures = new SpriteTextures(work, new SpriteDiskCache(null), gpu);

        var missing = Resources.Sprite("no-such-sprite");
        Assert.False(missing.Exists);
        Assert.True(Frame(textures, work, missing, out var shown));
        Assert.Same(gpu.Placeholder, shown);

        var brokenSprite = Resources.Sprite("broken");
        Assert.False(Frame(textures, work, brokenSprite, out _));
        Assert.True(Frame(textures, work, brokenSprite, out shown));
        Assert.Same(gpu.Placeholder, shown);
        Assert.Single(Log.Lines, l => l.Contains("sprite broken") && l.Contains(broken));

        var good = Resources.Sprite("good");
        Assert.False(Frame(textures, work, good, out _));
        Assert.True(Frame(textures, work, good, out shown));
        Assert.NotSame(gpu.Placeholder, shown);
        Assert.Equal(RasterDensity.Size(20, 10, RasterDensity.StepOf(0.72f)), (shown.Width, shown.Height));
        Assert.Single(gpu.Uploaded);
    }

    [Fact]
    public void Sizes_read_ahead_for_every_file_are_the_sprites_a_scene_later_asks_for_by_path()
    {
        Directory.CreateDirectory(_temp.File(Path.Combine("sprites", "ahead", "inner")));
        Svg("ahead/inner/wide", Square);
        Svg("ahead/tall", """<svg xmlns="http://www.w3.org/2000/svg" width="4" height="30"></svg>""");

        Resources.ReadEverySprite();
        File.Delete(_temp.File(Path.Combine("sprites", "ahead", "tall.svg")));

        var wide = Resources.Sprite("ahead/inner/wide");
        var tall = Resources.Sprite("ahead/tall");
        Assert.Equal((true, 20f, 10f), (wide.Exists, wide.PixelWidth, wide.PixelHeight));
        Assert.Equal((true, 4f, 30f), (tall.Exists, tall.PixelWidth, tall.PixelHeight));
    }
}
