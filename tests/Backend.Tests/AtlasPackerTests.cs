/*
 * Checks that AtlasPacker hands out aligned rectangles on a square page without overlap, refuses
 * what cannot fit and joins freed places again. The tests keep their own list of Placed records,
 * and AssertApart judges that list, not the packer's bookkeeping. Every test builds its own
 * packer, and a place is given back by its corner and width alone.
 */
using SizzleStreet.Engine.RaylibBackend;
using Xunit;

namespace SizzleStreet.Backend.Tests;

public class AtlasPackerTests
{
    readonly record struct Placed(int X, int Y, int W, int H);

    static void AssertApart(List<Placed> placed, int side)
    {
        foreach (var p in placed)
        {
            Assert.True(p.X >= 0 && p.Y >= 0 && p.X + p.W <= side && p.Y + p.H <= side, $"{p} leaves the page");
            Assert.True(p.X % AtlasPacker.Alignment == 0 && p.Y % AtlasPacker.Alignment == 0, $"{p} is not aligned");
        }
        for (int i = 0; i < placed.Count; i++)
            for (int j = i + 1; j < placed.Count; j++)
            {
                var (a, b) = (placed[i], placed[j]);
                // Edges that only touch count as apart: a place from 0 to 64 and one from 64 to
                // 128 pass, since 64 < 64 is false.
                Assert.False(a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H, $"{a} overlaps {b}");
            }
    }

    [Fact]
    public void Rectangles_of_mixed_sizes_never_overlap_and_fill_most_of_the_page()
    {
        var random = new Random(7);
        var packer = new AtlasPacker(1024);
        var placed = new List<Placed>();
        long area = 0;
        while (true)
        {
            int w = AtlasPacker.Align(random.Next(8, 200)), h = AtlasPacker.Align(random.Next(8, 120));
            // Stops at the first refusal, though a smaller rectangle might still fit; the 60
            // percent below is measured at that moment, over aligned sizes.
            if (!packer.TryPlace(w, h, out int x, out int y)) break;
            placed.Add(new Placed(x, y, w, h));
            area += w * h;
        }
        AssertApart(placed, 1024);
        Assert.Equal(placed.Count, packer.Count);
        Assert.True(area > 0.6 * 1024 * 1024, $"only {area / (1024.0 * 1024):P0} of the page used");
    }

    [Fact]
    public void Freed_places_are_used_again_and_a_full_page_says_so()
    {
        var packer = new AtlasPacker(256);
        var placed = new List<Placed>();
        while (packer.TryPlace(64, 64, out int x, out int y)) placed.Add(new Placed(x, y, 64, 64));
        Assert.Equal(16, placed.Count);
        Assert.False(packer.TryPlace(8, 8, out _, out _));

        // Two neighbours freed make room for one twice as wide.
        var (a, b) = (placed[5], placed[6]);
        Assert.Equal(a.Y, b.Y);
        packer.Free(a.X, a.Y, 64);
        packer.Free(b.X, b.Y, 64);
        Assert.True(packer.TryPlace(128, 64, out int nx, out int ny));
        Assert.Equal((a.X, a.Y), (nx, ny));
        placed.RemoveAt(6);
        // One record replaces two, so the loop below frees this place once with width 128, as it
        // was placed.
        placed[5] = new Placed(nx, ny, 128, 64);
        AssertApart(placed, 256);

        // Emptied entirely, the page takes a picture as large as itself.
        foreach (var p in placed) packer.Free(p.X, p.Y, p.W);
        Assert.Equal(0, packer.Count);
        Assert.True(packer.TryPlace(256, 256, out int fx, out int fy));
        Assert.Equal((0, 0), (fx, fy));
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(10, 0)]
    [InlineData(513, 8)]
    public void Sizes_that_cannot_go_on_a_page_are_refused(int w, int h)
    {
        Assert.False(new AtlasPacker(512).TryPlace(w, h, out _, out _));
    }

    [Fact]
    public void Freeing_a_place_twice_is_a_fault_not_a_silent_overlap()
    {
        var packer = new AtlasPacker(256);
        Assert.True(packer.TryPlace(64, 64, out int x, out int y));
        // Keeps the page in use after the first place is freed, so the second Free meets a packer
        // that is not empty.
        Assert.True(packer.TryPlace(64, 64, out _, out _));
        packer.Free(x, y, 64);
        Assert.Throws<ArgumentException>(() => packer.Free(x, y, 64));
    }
}
