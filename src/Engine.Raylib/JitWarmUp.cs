using System.Reflection;
using System.Runtime.CompilerServices;

namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>
/// Compiles the methods of the engine and the backend on a spare core while the window opens, so the first
/// frame does not stop to compile its tick and draw code one method at a time.
/// </summary>
internal static class JitWarmUp
{
    const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    public static Task Start(params Assembly[] assemblies) => Task.Factory.StartNew(() =>
    {
        foreach (var assembly in assemblies)
            foreach (var type in assembly.GetTypes())
            {
                if (type.ContainsGenericParameters) continue;
                foreach (var method in type.GetMethods(All))
                    Prepare(method);
                foreach (var constructor in type.GetConstructors(All))
                    Prepare(constructor);
            }
    }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    static void Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || (method.MethodImplementationFlags & MethodImplAttributes.InternalCall) != 0
            || (method.Attributes & MethodAttributes.PinvokeImpl) != 0)
            return;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception e) when (e is ArgumentException or BadImageFormatException or MissingMethodException or TypeLoadException)
        {
            // Not compilable ahead of its first call (an interop stub, say); it compiles when first called.
        }
    }
}
