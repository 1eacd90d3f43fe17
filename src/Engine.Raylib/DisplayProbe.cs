using System.Runtime.InteropServices;

namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>
/// Raylib carries on after GLFW fails to start and then crashes in its first GL call, so on X11 systems the
/// display is opened once here first, and asked for GLX (OpenGL on X); what is missing becomes a plain message.
/// </summary>
internal static partial class DisplayProbe
{
    const string X11 = "libX11.so.6";
    const string Gl = "libGL.so.1";

    static Task<string> _ahead;
    static IntPtr _kept;

    /// <summary>Starts the check on another thread, so what else a start does before its window opens goes on meanwhile.</summary>
    public static void Start() => _ahead = Task.Run(Check);

    /// <summary>Why no window can open, or null when it can (or this platform is not checked), as the last check started found.</summary>
    public static string Problem() => (_ahead ??= Task.Run(Check)).GetAwaiter().GetResult();

    /// <summary>Closes the check's connection, once the window has its own.</summary>
    public static void Release()
    {
        if (_kept == IntPtr.Zero) return;
        XCloseDisplay(_kept);
        _kept = IntPtr.Zero;
    }

    static string Check()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        try
        {
            string name = Environment.GetEnvironmentVariable("DISPLAY");
            IntPtr display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
                return string.IsNullOrEmpty(name) ? "there is no X display (DISPLAY is not set)" : $"the X display {name} cannot be opened";
            if (!XQueryExtension(display, "GLX", out _, out _, out _))
            {
                XCloseDisplay(display);
                return $"the X display {name} has no GLX (OpenGL for X)";
            }
            // Kept open until the window is: closed just before, the window's own connection came slower, and under
            // load the X server now and then refused it.
            _kept = display;
        }
        catch (DllNotFoundException)
        {
            return $"{X11} is not installed";
        }
        // Left loaded: the window loads it next.
        if (!NativeLibrary.TryLoad(Gl, out _)) return $"{Gl} (OpenGL) is not installed";
        return null;
    }

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);
}
