using System.Runtime.InteropServices;

namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>
/// Hands the C heap's free pages back to the system. Rasterising, decoding and texture uploads go through malloc
/// on several threads; glibc keeps what they freed for later, some 20 MB once loading is done.
/// </summary>
internal static partial class NativeHeap
{
    static bool _unavailable = !OperatingSystem.IsLinux();

    public static void Trim()
    {
        if (_unavailable) return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without it (musl): nothing to hand back this way.
            _unavailable = true;
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
