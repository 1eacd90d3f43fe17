namespace SizzleStreet.Engine;

/// <summary>
/// Why a file could not be written, in words for the player. The same cause gives the same words whatever
/// file or attempt it was, so a lasting failure is told (and logged) once, not once per try.
/// </summary>
public static class WriteFailure
{
    // Unix errno values as .NET carries them in an IOException's HResult, and the Windows disk-full codes.
    const int NoSpace = 28, ReadOnlyFileSystem = 30, IsADirectory = 21, QuotaExceeded = 122;
    const int WindowsDiskFull = unchecked((int)0x80070070), WindowsHandleDiskFull = unchecked((int)0x80070027);

    public const string DiskFull = "the disk is full";
    public const string ReadOnly = "the data folder is read-only";
    public const string WriteProtected = "the settings file or its folder is write-protected";
    public const string FolderInTheWay = "a folder is in the way of the settings file";

    public static string Reason(Exception e) => e switch
    {
        UnauthorizedAccessException => WriteProtected,
        IOException { HResult: NoSpace or QuotaExceeded or WindowsDiskFull or WindowsHandleDiskFull } => DiskFull,
        IOException { HResult: ReadOnlyFileSystem } => ReadOnly,
        IOException { HResult: IsADirectory } => FolderInTheWay,
        _ => WithoutPath(e.Message),
    };

    // .NET ends an I/O message with " : 'path'"; the path differs from try to try (temporary names).
    static string WithoutPath(string message)
    {
        int at = message.IndexOf(" : '", StringComparison.Ordinal);
        return (at > 0 ? message[..at] : message).TrimEnd('.');
    }
}
