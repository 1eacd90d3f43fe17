using System.Runtime.InteropServices;

namespace SizzleStreet.Engine;

/// <summary>
/// Makes a rename in a folder durable. On Linux a rename only survives a power cut once the folder
/// itself is synced; elsewhere there is no portable way, and the file systems order it well enough.
/// </summary>
public static class FolderSync
{
    const int ReadOnly = 0;

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    static extern int Open(string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close")]
    static extern int Close(int fd);

    /// <summary>Returns null when synced (or nothing to do on this system), else what went wrong.</summary>
    public static string Sync(string folder)
    {
        if (!OperatingSystem.IsLinux()) return null;
        int fd = Open(folder, ReadOnly);
        if (fd < 0) return $"cannot open folder {folder} to sync it (errno {Marshal.GetLastPInvokeError()})";
        try
        {
            return Fsync(fd) == 0 ? null : $"cannot sync folder {folder} (errno {Marshal.GetLastPInvokeError()})";
        }
        finally
        {
            Close(fd);
        }
    }
}
