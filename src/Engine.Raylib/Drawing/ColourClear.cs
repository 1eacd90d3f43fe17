using System.Reflection;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>
/// Clears the window to a colour and leaves the depth buffer alone, which raylib clears with it: nothing here
/// draws with depth, and a software GL clears depth beside its stencil with a read and a write per pixel, every
/// frame. glClear comes from the system's GL library, which serves the context raylib made current on this thread.
/// </summary>
internal static partial class ColourClear
{
    const string Gl = "sizzle-gl";
    const uint ColourBufferBit = 0x4000;
    static bool? _available;

    static ColourClear() => NativeLibrary.SetDllImportResolver(typeof(ColourClear).Assembly, Resolve);

    static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        if (name != Gl) return IntPtr.Zero;
        string file = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        return NativeLibrary.TryLoad(file, out var handle) ? handle : IntPtr.Zero;
    }

    /// <summary>Raylib's ClearBackground without the depth buffer (with it, when the system's GL cannot be called).</summary>
    public static void Clear(Raylib_cs.Color colour)
    {
        if (_available != false)
        {
            try
            {
                Rlgl.ClearColor(colour.R, colour.G, colour.B, colour.A);
                glClear(ColourBufferBit);
                _available = true;
                return;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                _available = false;
            }
        }
        Raylib.ClearBackground(colour);
    }

    [LibraryImport(Gl)]
    private static partial void glClear(uint mask);
}
