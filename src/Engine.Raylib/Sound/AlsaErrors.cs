using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>
/// Keeps the ALSA library quiet: on a machine without a sound card it prints a dozen complaints on stderr
/// while the sound device is looked for, and the game says it once in its log instead.
/// </summary>
internal static unsafe class AlsaErrors
{
    /// <summary>Installs a handler that drops ALSA's error lines; does nothing where there is no ALSA.</summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            snd_lib_error_set_handler(&Drop);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA here: nothing will complain.
        }
    }

    // The handler's C type takes a format and its arguments; they are never read, so the fixed part suffices.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void Drop(IntPtr file, int line, IntPtr function, int error, IntPtr format) { }

    [DllImport("libasound.so.2")]
    static extern int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void> handler);
}
