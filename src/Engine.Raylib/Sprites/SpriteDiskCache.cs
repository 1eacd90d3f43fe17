using System.IO.Compression;

namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>
/// Rasterised sprites on disk, named by the SHA-256 of the SVG's bytes and the pixel size, so a later start
/// (or a changed file) never draws a stale picture and a warm start touches no SVG renderer. Files hold the
/// premultiplied pixels, deflated; a file that does not read back whole is deleted and made again.
/// </summary>
internal sealed class SpriteDiskCache(string folder)
{
    const uint Magic = 0x50535A53; // "SZSP"
    const int Version = 2;
    int _writeFailures;

    public string Folder { get; } = folder;

    string PathOf(string hash, int width, int height) => Path.Combine(Folder, $"{hash}-{width}x{height}.sprite");

    public bool TryRead(string hash, int width, int height, out byte[] pixels)
    {
        pixels = null;
        if (Folder == null) return false;
        string file = PathOf(hash, width, height);
        if (!File.Exists(file)) return false;
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
            using var reader = new BinaryReader(stream);
            if (reader.ReadUInt32() != Magic || reader.ReadInt32() != Version) throw new InvalidDataException("not a sprite cache file");
            if (reader.ReadInt32() != width || reader.ReadInt32() != height) throw new InvalidDataException("size does not match its name");
            var read = new byte[4 * width * height];
            using (var inflate = new ZLibStream(stream, CompressionMode.Decompress))
                inflate.ReadExactly(read);
            pixels = read;
            return true;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Info($"sprite cache file {file} unreadable ({e.Message}); drawing it again");
            TryDelete(file);
            return false;
        }
    }

    /// <summary>Writes through a temporary file and a rename, so a reader never sees half a file.</summary>
    public void Write(string hash, byte[] pixels, int width, int height)
    {
        if (Folder == null) return;
        string file = PathOf(hash, width, height);
        string temp = $"{file}.{Guid.NewGuid():N}.tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1 << 16))
            {
                using var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true);
                writer.Write(Magic);
                writer.Write(Version);
                writer.Write(width);
                writer.Write(height);
                writer.Flush();
                using var deflate = new ZLibStream(stream, CompressionLevel.Fastest, leaveOpen: true);
                deflate.Write(pixels);
            }
            File.Move(temp, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            // A read-only or full disk only costs speed; say so once.
            if (Interlocked.Increment(ref _writeFailures) == 1) Log.Info($"sprite cache {Folder} not writable ({e.Message}); later starts will draw sprites again");
        }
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
