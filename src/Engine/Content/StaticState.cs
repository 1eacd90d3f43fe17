using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace SizzleStreet.Engine;

/// <summary>
/// Remembers the first values of every class-wide field of the given assemblies and puts them back,
/// so one run of the game (or one test) never leaks into the next.
/// </summary>
public static class StaticState
{
    static readonly List<(FieldInfo Field, object Value)> Snapshot = new();
    static readonly HashSet<Assembly> Captured = new();

    [RequiresUnreferencedCode("Reads every class-wide field of the assembly: a trimmed build must keep it whole.")]
    public static void Capture(Assembly assembly)
    {
        if (!Captured.Add(assembly)) return;
        foreach (var type in assembly.GetTypes())
        {
            if (type.IsGenericTypeDefinition || type.Name.Contains('<')) continue;
            foreach (var f in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsLiteral || f.IsInitOnly || f.Name.Contains('<')) continue;
                Snapshot.Add((f, Copy(f.GetValue(null))));
            }
        }
    }

    public static void Restore()
    {
        foreach (var (field, value) in Snapshot) field.SetValue(null, Copy(value));
    }

    /// <summary>Lists and arrays are copied so the snapshot never shares a collection with the game.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = "A list held by a class-wide field is made by the game's own code, which keeps its constructors.")]
    static object Copy(object value) => value switch
    {
        Array a => a.Clone(),
        IList list when value.GetType().IsGenericType => Activator.CreateInstance(value.GetType(), list),
        _ => value,
    };
}
