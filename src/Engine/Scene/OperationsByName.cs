using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace SizzleStreet.Engine;

/// <summary>A behaviour's operation by name, its own or a base class's: what timed invocations and routines call.</summary>
internal static class OperationsByName
{
    public static MethodInfo Find([DynamicallyAccessedMembers(Behaviour.Methods)] Type type, string name)
    {
        for (var t = type; t != null; t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            if (m != null) return m;
        }
        return null;
    }
}
