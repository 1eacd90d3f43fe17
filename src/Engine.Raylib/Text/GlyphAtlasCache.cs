using System.IO.Compression;
using System.Text;

namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>
/// Built glyph atlases on disk, beside the sprite cache: rasterising glyphs and growing their outlines is most
/// of what a warm start's first frame would otherwise pay. A file is named by the SHA-256 of everything the
/// atlas depends on (the font file's own hash, the pixel height, the characters, the outline radius), so a
/// changed font or character set never reads a stale one; a file that does not read back whole is deleted and
/// the atlas built again.
/// </summary>
internal sealed class GlyphAtlasCache(string folder)
{
    const uint Magic = 0x4C475A53; // "SZGL"
    const int Version = 2;
    int _writeFailures;

    public string Folder { get; } = folder;

    /// <summary>The file name's key for an atlas of <paramref name="codepoints"/> (sorted) of the font whose bytes hash to <paramref name="fontHash"/>.</summary>
    public static string Key(string fontHash, int pixelHeight, IReadOnlyList<int> codepoints, float outlineRadius)
    {
        var text = new StringBuilder();
        text.Append(fontHash).Append('/').Append(pixelHeight).Append('/').Append(BitConverter.SingleToInt32Bits(outlineRadius)).Append('/');
        foreach (int c in codepoints) text.Append(c).Append(',');
        return Convert.ToHexStringLower(Sha256.Hash(Encoding.UTF8.GetBytes(text.ToString())));
    }

    string PathOf(string key) => Path.Combine(Folder, $"{key}.glyphs");

    public bool TryRead(string key, out GlyphAtlas.Pixels atlas)
    {
        atlas = null;
        if (Folder == null) return false;
        string file = PathOf(key);
        if (!File.Exists(file)) return false;
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
            using var reader = new BinaryReader(stream);
            if (reader.ReadUInt32() != Magic || reader.ReadInt32() != Version) throw new InvalidDataException("not a glyph cache file");
            int pixelHeight = reader.ReadInt32(), width = reader.ReadInt32(), height = reader.ReadInt32(), count = reader.ReadInt32();
            if (pixelHeight <= 0 || width <= 0 || height <= 0 || width > 16384 || height > 16384 || count < 0 || count > 1 << 20)
                throw new InvalidDataException("its header is out of range");
            var glyphs = new Dictionary<int, GlyphAtlas.Glyph>(count);
            for (int i = 0; i < count; i++)
            {
                int codepoint = reader.ReadInt32();
                var source = ReadRectangle(reader);
                int offsetX = reader.ReadInt32(), offsetY = reader.ReadInt32();
                var outline = ReadRectangle(reader);
                int outlineX = reader.ReadInt32(), outlineY = reader.ReadInt32();
                glyphs[codepoint] = new GlyphAtlas.Glyph(source, offsetX, offsetY, outline, outlineX, outlineY);
            }
            var sheet = new byte[4 * width * height];
            using (var inflate = new ZLibStream(stream, CompressionMode.Decompress))
                inflate.ReadExactly(sheet);
            atlas = new GlyphAtlas.Pixels(sheet, width, height, glyphs, pixelHeight);
            return true;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Info($"glyph cache file {file} unreadable ({e.Message}); building the atlas again");
            TryDelete(file);
            return false;
        }
    }

    /// <summary>Writes through a temporary file and a rename, so a reader never sees half a file.</summary>
    public void Write(string key, GlyphAtlas.Pixels atlas)
    {
        if (Folder == null) return;
        string file = PathOf(key);
        string temp = $"{file}.{Guid.NewGuid():N}.tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1 << 16))
            {
                using var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
                writer.Write(Magic);
                writer.Write(Version);
                writer.Write(atlas.PixelHeight);
                writer.Write(atlas.Width);
                writer.Write(atlas.Height);
                writer.Write(atlas.Glyphs.Count);
                foreach (var (codepoint, g) in atlas.Glyphs)
                {
                    writer.Write(codepoint);
                    WriteRectangle(writer, g.Source);
                    writer.Write(g.OffsetX);
                    writer.Write(g.OffsetY);
                    WriteRectangle(writer, g.OutlineSource);
                    writer.Write(g.OutlineOffsetX);
                    writer.Write(g.OutlineOffsetY);
                }
                writer.Flush();
                using var deflate = new ZLibStream(stream, CompressionLevel.Fastest, leaveOpen: true);
                deflate.Write(atlas.Sheet);
            }
            File.Move(temp, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            if (Interlocked.Increment(ref _writeFailures) == 1) Log.Info($"glyph cache {Folder} not writable ({e.Message}); later starts will build glyph atlases again");
        }
    }

    static Raylib_cs.Rectangle ReadRectangle(BinaryReader reader) =>
        new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    static void WriteRectangle(BinaryWriter writer, Raylib_cs.Rectangle r)
    {
        writer.Write(r.X);
        writer.Write(r.Y);
        writer.Write(r.Width);
        writer.Write(r.Height);
    }

    static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left behind; the next write of the same name replaces it.
        }
    }
}
