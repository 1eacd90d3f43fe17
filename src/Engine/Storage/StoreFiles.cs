namespace SizzleStreet.Engine;

/// <summary>
/// The two writes a flush makes, apart so that a test can stand in a failure its machine cannot make for
/// real (a full disk without a small file system to fill, an immutable file without the right to set it).
/// </summary>
internal class StoreFiles
{
    public static readonly StoreFiles Real = new();

    /// <summary>Creates <paramref name="path"/>, which must not exist, holding <paramref name="bytes"/>, synced to the disk.</summary>
    public virtual void WriteNew(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>Renames <paramref name="source"/> over <paramref name="target"/> in one step.</summary>
    public virtual void Replace(string source, string target) => File.Move(source, target, overwrite: true);
}
