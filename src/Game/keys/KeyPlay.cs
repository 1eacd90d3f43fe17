using System.Numerics;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// Playing with the keyboard: a key of the day's kitchen or counter taps what it stands for, and Space, Enter and
/// the arrows work the buttons (<see cref="PanelKeys"/>). Either way the key becomes a tap at a point of the
/// screen where a press reaches that object, so it goes through the same routing and the same rules as a mouse;
/// an object that no press could reach now (under a panel, say) is not tapped.
/// </summary>
public static class KeyPlay
{
    static GameObject _namesOf;
    static readonly Dictionary<string, List<GameObject>> ByName = new();

    /// <summary>Where the key taps now, or null; the game's <see cref="Input.KeyTaps"/>.</summary>
    public static Vector2? TapPoint(Key key)
    {
        if (PanelKeys.Handles(key)) return PanelKeys.TapPoint(key);
        foreach (var binding in Bindings())
            if (binding.Key == key)
            {
                DrawList.Build();
                return PointerRouter.PointOn(binding.Target());
            }
        return null;
    }

    /// <summary>The keys of the day being played: its counter's and its kitchen's; none outside a day.</summary>
    public static IEnumerable<KeyBinding> Bindings()
    {
        if (Kitchens.Present is not { } restaurant) yield break;
        foreach (var binding in CounterKeys.Bindings()) yield return binding;
        foreach (var key in KeyTables.Of(restaurant))
        {
            var names = key.Names;
            yield return new KeyBinding(key.Key, () => FirstOut(names));
        }
    }

    /// <summary>The first of the named objects that is shown and takes presses.</summary>
    static GameObject FirstOut(IReadOnlyList<string> names)
    {
        foreach (string name in names)
            foreach (var o in Named(name))
                if (CounterKeys.Takes(o)) return o;
        return null;
    }

    // The kitchen's objects are all built with its scene, so their names are looked up once per scene.
    static List<GameObject> Named(string name)
    {
        var clock = CustomerHandler._instance?.gameObject;
        if (clock != _namesOf || clock == null || clock.IsDestroyed)
        {
            _namesOf = clock;
            ByName.Clear();
            foreach (var o in Core.Objects.Objects)
            {
                if (!ByName.TryGetValue(o.Name, out var list)) ByName[o.Name] = list = new List<GameObject>();
                list.Add(o);
            }
        }
        return ByName.TryGetValue(name, out var found) ? found : new List<GameObject>();
    }
}
