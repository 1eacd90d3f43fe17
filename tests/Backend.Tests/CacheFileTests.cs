/*
 * Round-trips glyph atlases and first-frame lists through files in a temporary folder, then spoils
 * the files to see that reading reports a miss or skips the bad lines. Other tests need no such
 * file: they compare cache keys, check the spacing of glyphs on a built sheet, and hand background
 * results through Prefetch to the first caller that asks. xUnit makes a new instance for each
 * test, so each has its own folder, disposed with it.
 */
using SizzleStreet.Engine;
using SizzleStreet.Engine.RaylibBackend;
using Xunit;

namespace SizzleStreet.Backend.Tests;

/// <summary>The glyph atlas cache and the first frame's list: what a warm start reads back.</summary>
public sealed class CacheFileTests : IDisposable
{
    readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    static byte[] FontBytes => File.ReadAllBytes(Path.Combine(Resources.AssetRoot, "fonts", TextPainter.BodyFile));

    [Fact]
    public void A_built_glyph_atlas_reads_back_the_same_and_a_damaged_file_is_dropped()
    {
        int[] codepoints = ['A', 'g', '顾', '！'];
        var built = GlyphAtlas.Build(FontBytes, 40, codepoints, 3f);
        var cache = new GlyphAtlasCache(_temp.Path);
        string key = GlyphAtlasCache.Key("hash", 40, codepoints, 3f);
        cache.Write(key, built);

        Assert.True(cache.TryRead(key, out var read));
        Assert.Equal(built.Sheet, read.Sheet);
        Assert.Equal((built.Width, built.Height, built.PixelHeight), (read.Width, read.Height, read.PixelHeight));
        // Sorted by key because the order of the entries does not matter, only their contents.
        Assert.Equal(built.Glyphs.OrderBy(g => g.Key), read.Glyphs.OrderBy(g => g.Key));

        string file = Assert.Single(Directory.GetFiles(_temp.Path, "*.glyphs"));
        var bytes = File.ReadAllBytes(file);
        // Cutting 40 bytes off the end leaves a file like one only partly written. The read must
        // both report a miss and delete the file, so the damage is not met again.
        File.WriteAllBytes(file, bytes[..(bytes.Length - 40)]);
        Assert.False(cache.TryRead(key, out _));
        Assert.False(File.Exists(file));
    }

    /// <summary>
    /// Each row changes one of the three inputs against 40, 3 and 65, 103; the font's own string is
    /// varied inside the test.
    /// </summary>
    [Theory]
    [InlineData(41, 3f, new[] { 65, 103 })]
    [InlineData(40, 3.5f, new[] { 65, 103 })]
    [InlineData(40, 3f, new[] { 65, 104 })]
    public void Any_change_of_size_outline_or_characters_is_another_file(int pixelHeight, float outline, int[] codepoints)
    {
        Assert.NotEqual(GlyphAtlasCache.Key("font", 40, [65, 103], 3f), GlyphAtlasCache.Key("font", pixelHeight, codepoints, outline));
        Assert.NotEqual(GlyphAtlasCache.Key("font", 40, [65, 103], 3f), GlyphAtlasCache.Key("other font", 40, [65, 103], 3f));
    }

    [Fact]
    public void Glyphs_and_their_outlines_lie_apart_on_a_sheet_that_fits_a_page_with_its_border()
    {
        // Codes 32 to 126, the printable ASCII characters, less those the font lacks.
        var codepoints = Enumerable.Range(32, 95).Where(c => Fonts.Body.Info.Has(c)).ToArray();
        var built = GlyphAtlas.Build(FontBytes, 46, codepoints, 2.5f);
        Assert.True(int.IsPow2(AtlasPacker.Align(built.Width + 2 * BorderedImage.Border)), $"a sheet {built.Width} wide");
        // Glyph and outline sources go in one list, so an outline is also held apart from its own
        // glyph. Empty sources cover no pixels and are left out.
        var rects = built.Glyphs.Values.SelectMany(g => new[] { g.Source, g.OutlineSource }).Where(r => r.Width > 0).ToList();
        for (int i = 0; i < rects.Count; i++)
        {
            var a = rects[i];
            Assert.True(a.X >= GlyphAtlas.Padding && a.Y >= GlyphAtlas.Padding && a.X + a.Width + GlyphAtlas.Padding <= built.Width && a.Y + a.Height + GlyphAtlas.Padding <= built.Height);
            for (int j = i + 1; j < rects.Count; j++)
            {
                var b = rects[j];
                // Padding included: filtering one glyph never reads its neighbour.
                Assert.False(a.X - GlyphAtlas.Padding < b.X + b.Width && b.X - GlyphAtlas.Padding < a.X + a.Width
                    && a.Y - GlyphAtlas.Padding < b.Y + b.Height && b.Y - GlyphAtlas.Padding < a.Y + a.Height, $"{a} is too close to {b}");
            }
        }
    }

    [Fact]
    public void The_first_frame_list_reads_back_and_skips_lines_it_cannot_read()
    {
        var manifest = new FirstFrameManifest();
        manifest.Sprites.Add(new FirstFrameManifest.SpriteSize("/assets/sprites/ui/menu-bg.svg", 1280, 720));
        manifest.Glyphs.Add(new FirstFrameManifest.GlyphSheet("Fredoka-Game.ttf", 46, 3.0413222f, [32, 48, 215]));
        manifest.Write(_temp.Path, 1280, 720);
        // Three bad lines: too few fields, a negative pixel height and an unknown first word. They
        // must be dropped without losing the good lines before them.
        File.AppendAllText(Path.Combine(_temp.Path, "first-frame-1280x720.list"), "sprite\tonly two\nglyphs\tx\t-3\t1\t32\nnonsense\n");

        var read = FirstFrameManifest.Read(_temp.Path, 1280, 720);
        Assert.Equal(manifest.Sprites, read.Sprites);
        var sheet = Assert.Single(read.Glyphs);
        Assert.Equal(("Fredoka-Game.ttf", 46, 3.0413222f), (sheet.Font, sheet.PixelHeight, sheet.Outline));
        Assert.Equal([32, 48, 215], sheet.Codepoints);
        Assert.Empty(FirstFrameManifest.Read(_temp.Path, 1920, 1080).Sprites);
    }

    [Fact]
    public void A_prefetched_result_goes_to_whoever_asks_first_whether_it_is_in_yet_or_not()
    {
        using var work = new BackgroundWork(2);
        var prefetch = new Prefetch<int>();
        var gate = new ManualResetEventSlim();
        prefetch.Start(work, "early", () => 1);
        Assert.True(work.Drain(TimeSpan.FromSeconds(30)));
        // Waits on the gate, so the result cannot be in when it is asked for below.
        prefetch.Start(work, "late", () => { gate.Wait(); return 2; });

        var got = new List<int>();
        Assert.True(prefetch.TryTake("early", got.Add));
        Assert.True(prefetch.TryTake("late", got.Add));
        // The first caller has claimed the result though it has not arrived, so a second is
        // refused, as is a name never started.
        Assert.False(prefetch.TryTake("late", got.Add));
        Assert.False(prefetch.TryTake("never", got.Add));
        gate.Set();
        Assert.True(work.Drain(TimeSpan.FromSeconds(30)));
        Assert.Equal([1, 2], got);
    }
}
