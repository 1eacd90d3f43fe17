using System.Globalization;
using System.Text;

namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>
/// What the first frame drew, for a window of one size: each sprite file at its pixel size and each glyph
/// atlas (font, pixel height, outline, characters). Kept in the cache folder, so the next start can read all
/// of it from the caches while the window opens. A line it cannot read is skipped: the start is only slower.
/// </summary>
internal sealed class FirstFrameManifest
{
    public readonly record struct SpriteSize(string File, int Width, int Height);
    public readonly record struct GlyphSheet(string Font, int PixelHeight, float Outline, int[] Codepoints);

    public List<SpriteSize> Sprites { get; } = new();
    public List<GlyphSheet> Glyphs { get; } = new();

    static string PathOf(string folder, int width, int height) => Path.Combine(folder, $"first-frame-{width}x{height}.list");

    public static FirstFrameManifest Read(string folder, int width, int height)
    {
        var manifest = new FirstFrameManifest();
        if (folder == null) return manifest;
        string[] lines;
        try
        {
            lines = File.ReadAllLines(PathOf(folder, width, height));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return manifest;
        }
        foreach (var line in lines)
        {
            var f = line.Split('\t');
            if (f.Length == 4 && f[0] == "sprite" && Whole(f[2], out int w) && Whole(f[3], out int h))
                manifest.Sprites.Add(new SpriteSize(f[1], w, h));
            else if (f.Length == 5 && f[0] == "glyphs" && Whole(f[2], out int px)
                     && float.TryParse(f[3], NumberStyles.Float, CultureInfo.InvariantCulture, out float outline) && Codepoints(f[4], out var cps))
                manifest.Glyphs.Add(new GlyphSheet(f[1], px, outline, cps));
        }
        return manifest;
    }

    /// <summary>Replaces the file when it says something else; a failure only costs the next start its head start.</summary>
    public void Write(string folder, int width, int height)
    {
        if (folder == null) return;
        var text = new StringBuilder();
        foreach (var s in Sprites) text.Append(CultureInfo.InvariantCulture, $"sprite\t{s.File}\t{s.Width}\t{s.Height}\n");
        foreach (var g in Glyphs)
            text.Append(CultureInfo.InvariantCulture, $"glyphs\t{g.Font}\t{g.PixelHeight}\t{g.Outline:R}\t{string.Join(',', g.Codepoints)}\n");
        string file = PathOf(folder, width, height);
        string temp = $"{file}.{Guid.NewGuid():N}.tmp";
        try
        {
            if (File.Exists(file) && File.ReadAllText(file) == text.ToString()) return;
            Directory.CreateDirectory(folder);
            File.WriteAllText(temp, text.ToString());
            File.Move(temp, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(temp);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // Left behind; harmless.
            }
        }
    }

    static bool Whole(string s, out int n) => int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out n) && n > 0;

    static bool Codepoints(string s, out int[] codepoints)
    {
        var parts = s.Split(',', StringSplitOptions.RemoveEmptyEntries);
        codepoints = new int[parts.Length];
        for (int i = 0; i < parts.Length; i++)
            if (!int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out codepoints[i])) return false;
        return parts.Length > 0;
    }
}
