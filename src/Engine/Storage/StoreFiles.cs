namespace SizzleStreet.Engine;

/// <summary>
/// What the store changes on the disk, apart so that a test can stand in a failure its machine cannot make for
/// real (a full disk without a small file system to fill, a read-only folder or an immutable file without the
/// rights to make one).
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

    /// <summary>Renames <paramref name="source"/>, a file, a link or a folder, to <paramref name="target"/>, which must not exist.</summary>
    public virtual void Rename(string source, string target)
    {
        if (Directory.Exists(source) && new DirectoryInfo(source).LinkTarget == null) Directory.Move(source, target);
        else File.Move(source, target, overwrite: false);
    }
}
