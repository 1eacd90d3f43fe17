using System.Diagnostics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game.Tests.Save;

/// <summary>
/// A data folder that turns against the game for real where the machine allows: a small tmpfs filled up, a
/// read-only bind mount, an immutable file (as root), or the folder's write bits taken away (as anyone else).
/// Where a condition cannot be made here (no mount rights, no immutable flag), the store's file seam throws
/// the very exception the system would, and <see cref="Faked"/> says so.
/// </summary>
public sealed class HostileFolder : IDisposable
{
    const int NoSpace = 28;
    readonly List<string> _mounts = new();
    readonly FailingFiles _files = new();
    string _filler;
    bool _chmodded, _immutable;

    public HostileFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "sizzle-hostile-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }
    public string StoreFile => System.IO.Path.Combine(Path, SettingsStore.FileName);

    /// <summary>The conditions made through the file seam instead of for real, to say in the test's output.</summary>
    public List<string> Faked { get; } = new();

    public SettingsStore OpenStore() => new(Path, _files);

    /// <summary>Makes the folder a small file system of its own, so that it can be filled; false when mounting is not allowed.</summary>
    public bool MountSmallDisk() => Mount("-t", "tmpfs", "-o", "size=256k", "tmpfs", Path);

    public void FillDisk()
    {
        if (_mounts.Contains(Path))
        {
            _filler = System.IO.Path.Combine(Path, "filler");
            using var fill = new FileStream(_filler, FileMode.CreateNew);
            var block = new byte[4096];
            try
            {
                while (true) fill.Write(block);
            }
            catch (IOException e) when (e.HResult == NoSpace)
            {
            }
            return;
        }
        Faked.Add("full disk");
        _files.Full = true;
    }

    public void MakeRoom()
    {
        if (_filler != null) File.Delete(_filler);
        _filler = null;
        _files.Full = false;
    }

    /// <summary>
    /// The folder cannot be written. Root ignores permission bits, so root gets a read-only bind mount; anyone
    /// else loses the folder's write bits. The reason the player should read differs with the way.
    /// </summary>
    public string MakeReadOnly()
    {
        if (Environment.UserName == "root")
        {
            if (Mount("--bind", Path, Path) && Run("mount", "-o", "remount,bind,ro", Path)) return WriteFailure.ReadOnly;
            if (_mounts.Remove(Path)) Run("umount", Path);
            Faked.Add("read-only folder");
            _files.ReadOnlyFolder = true;
            return WriteFailure.WriteProtected;
        }
        File.SetUnixFileMode(Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        _chmodded = true;
        return WriteFailure.WriteProtected;
    }

    public void MakeWritable()
    {
        if (_mounts.Remove(Path)) Run("umount", Path);
        if (_chmodded) File.SetUnixFileMode(Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        _chmodded = false;
        _files.ReadOnlyFolder = false;
    }

    /// <summary>The store file may be neither replaced nor renamed (chattr +i), or the seam refuses the rename.</summary>
    public void MakeStoreImmutable()
    {
        if (Run("chattr", "+i", StoreFile))
        {
            _immutable = true;
            return;
        }
        Faked.Add("immutable file");
        _files.Immutable = true;
    }

    public void MakeStoreMutable()
    {
        if (_immutable) Run("chattr", "-i", StoreFile);
        _immutable = false;
        _files.Immutable = false;
    }

    public static void MakePipe(string path)
    {
        if (!Run("mkfifo", path)) throw new InvalidOperationException("mkfifo is needed to make a named pipe");
    }

    public static bool IsPipe(string path) => Run("test", "-p", path);

    public void Dispose()
    {
        MakeStoreMutable();
        MakeWritable();
        MakeRoom();
        foreach (var mount in _mounts) Run("umount", mount);
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }

    bool Mount(params string[] args)
    {
        if (!Run("mount", [.. args])) return false;
        _mounts.Add(Path);
        return true;
    }

    static bool Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(start)!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    /// <summary>The store's writes, failing as the system fails them while a condition is on.</summary>
    sealed class FailingFiles : StoreFiles
    {
        public bool Full, ReadOnlyFolder, Immutable;

        public override void WriteNew(string path, byte[] bytes)
        {
            if (Full) throw new IOException($"No space left on device : '{path}'", NoSpace);
            if (ReadOnlyFolder) throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
            base.WriteNew(path, bytes);
        }

        public override void Rename(string source, string target)
        {
            if (ReadOnlyFolder) throw new UnauthorizedAccessException($"Access to the path '{source}' is denied.");
            base.Rename(source, target);
        }

        public override void Replace(string source, string target)
        {
            if (Immutable || ReadOnlyFolder) throw new UnauthorizedAccessException($"Access to the path '{target}' is denied.", new IOException("Operation not permitted"));
            base.Replace(source, target);
        }
    }
}
