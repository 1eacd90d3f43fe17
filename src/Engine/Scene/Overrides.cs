using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace SizzleStreet.Engine;

/// <summary>
/// Whether a behaviour's class gives one of <see cref="Behaviour"/>'s empty calls a body of its own. The frame
/// leaves out the calls that would do nothing, and most behaviours have no Update or overlap calls at all.
/// </summary>
internal static class Overrides
{
    static readonly Dictionary<(Type, string), bool> Known = new();

    public static bool Has([DynamicallyAccessedMembers(Behaviour.Methods)] Type type, string method)
    {
        if (Known.TryGetValue((type, method), out bool yes)) return yes;
        yes = false;
        for (var t = type; t != null && t != typeof(Behaviour) && !yes; t = t.BaseType)
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (m.Name == method && m.GetBaseDefinition().DeclaringType == typeof(Behaviour)) yes = true;
        Known[(type, method)] = yes;
        return yes;
    }
}
