using System.Reflection;
using System.Runtime.InteropServices;

namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>
/// The few OpenGL 1.1 calls raylib does not offer: writing a part of one mip level of a texture (raylib only
/// writes level 0) and limiting the levels sampled. They go to the system's GL library, which serves the
/// context raylib made current on this thread.
/// </summary>
internal static partial class GlTexture
{
    const string Gl = "sizzle-gl";
    const int Texture2D = 0x0DE1, Rgba = 0x1908, UnsignedByte = 0x1401, MaxLevel = 0x813D;

    static GlTexture() => NativeLibrary.SetDllImportResolver(typeof(GlTexture).Assembly, Resolve);

    static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        if (name != Gl) return IntPtr.Zero;
        string file = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        return NativeLibrary.TryLoad(file, out var handle) ? handle : IntPtr.Zero;
    }

    /// <summary>True when the calls can be made here; false leaves every texture standing alone.</summary>
    public static bool Available()
    {
        try
        {
            glGetError();
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>Makes only levels 0 to <paramref name="last"/> count, so a partial chain samples as complete.</summary>
    public static void LimitLevels(uint texture, int last)
    {
        glBindTexture(Texture2D, texture);
        glTexParameteri(Texture2D, MaxLevel, last);
        glBindTexture(Texture2D, 0);
    }

    /// <summary>Writes RGBA <paramref name="pixels"/> (tightly packed rows) into a rectangle of one level.</summary>
    public static unsafe void Write(uint texture, int level, int x, int y, int width, int height, ReadOnlySpan<byte> pixels)
    {
        glBindTexture(Texture2D, texture);
        fixed (byte* data = pixels) glTexSubImage2D(Texture2D, level, x, y, width, height, Rgba, UnsignedByte, data);
        glBindTexture(Texture2D, 0);
    }

    [LibraryImport(Gl)]
    private static partial void glBindTexture(int target, uint texture);

    [LibraryImport(Gl)]
    private static partial void glTexParameteri(int target, int name, int value);

    [LibraryImport(Gl)]
    private static unsafe partial void glTexSubImage2D(int target, int level, int x, int y, int width, int height, int format, int type, byte* pixels);

    [LibraryImport(Gl)]
    private static partial int glGetError();
}
