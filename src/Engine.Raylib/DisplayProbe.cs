using System.Runtime.InteropServices;

namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>
/// Raylib carries on after GLFW fails to start and then crashes in its first GL call, so on X11 systems the
/// display is opened once here first, and a missing one becomes a plain message.
/// </summary>
internal static partial class DisplayProbe
{
    const string X11 = "libX11.so.6";

    /// <summary>Why no window can open, or null when it can (or this platform is not checked).</summary>
    public static string Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        try
        {
            IntPtr display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                string name = Environment.GetEnvironmentVariable("DISPLAY");
                return string.IsNullOrEmpty(name) ? "there is no X display (DISPLAY is not set)" : $"the X display {name} cannot be opened";
            }
            XCloseDisplay(display);
            return null;
        }
        catch (DllNotFoundException)
        {
            return $"{X11} is not installed";
        }
    }

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);
}
