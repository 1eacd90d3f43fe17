using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace SizzleStreet.Engine.RaylibBackend;

/// <summary>
/// Compiles the methods of the engine and the backend on a spare core while the window opens, so the first
/// frame does not stop to compile its tick and draw code one method at a time. Types given as cold are left
/// out: compiling one loads every library its code names.
/// </summary>
internal static class JitWarmUp
{
    const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    public static Task Start(Assembly[] assemblies, params Type[] cold)
    {
        // A natively compiled build has nothing left to compile.
        if (!RuntimeFeature.IsDynamicCodeCompiled) return Task.CompletedTask;
        return Task.Factory.StartNew(() => Warm(assemblies, cold), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Runs only on the JIT, where nothing is trimmed.")]
    [UnconditionalSuppressMessage("Trimming", "IL2065", Justification = "Runs only on the JIT, where nothing is trimmed.")]
    static void Warm(Assembly[] assemblies, Type[] cold)
    {
        foreach (var assembly in assemblies)
            foreach (var type in assembly.GetTypes())
            {
                if (type.ContainsGenericParameters || cold.Contains(type)) continue;
                foreach (var method in type.GetMethods(All))
                    Prepare(method);
                foreach (var constructor in type.GetConstructors(All))
                    Prepare(constructor);
            }
    }

    static void Prepare(MethodBase method)
    {
        // Delegates' Invoke and BeginInvoke are made by the runtime and cannot be prepared.
        if (method.IsAbstract || method.ContainsGenericParameters || (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0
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
