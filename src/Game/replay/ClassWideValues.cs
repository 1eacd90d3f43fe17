using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;

namespace SizzleStreet.Game;

/// <summary>
/// The game's class-wide plain values (numbers, flags, texts, choices) by name: what the menu and earlier days
/// leave behind for a day (level, balances, tutorial flags, counters). Object references are not among them:
/// a scene makes its own.
/// </summary>
public static class ClassWideValues
{
    static Dictionary<string, FieldInfo> _fields;

    static Dictionary<string, FieldInfo> Fields => _fields ??= Find();

    /// <summary>Every value as name, kind letter and text, in a stable order.</summary>
    public static List<(string Name, char Kind, string Value)> Capture()
    {
        var values = new List<(string, char, string)>();
        foreach (var (name, field) in Fields) values.Add((name, KindOf(field.FieldType), Format(field.GetValue(null))));
        return values;
    }

    /// <summary>Puts the values back; a name this build does not know is passed over and counted.</summary>
    public static int Apply(IEnumerable<(string Name, char Kind, string Value)> values)
    {
        int unknown = 0;
        foreach (var (name, kind, value) in values)
        {
            if (!Fields.TryGetValue(name, out var field) || KindOf(field.FieldType) != kind || !TryParse(field.FieldType, value, out object parsed))
            {
                unknown++;
                continue;
            }
            field.SetValue(null, parsed);
        }
        return unknown;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "The native build keeps this assembly whole.")]
    [UnconditionalSuppressMessage("Trimming", "IL2065", Justification = "The native build keeps this assembly whole.")]
    static Dictionary<string, FieldInfo> Find()
    {
        var fields = new SortedDictionary<string, FieldInfo>(StringComparer.Ordinal);
        foreach (var type in typeof(ClassWideValues).Assembly.GetTypes())
        {
            // The recorder's own state is not the day's.
            if (type.IsGenericTypeDefinition || type.Name.Contains('<') || type == typeof(ReplayRecorder)) continue;
            foreach (var f in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.IsLiteral && !f.IsInitOnly && !f.Name.Contains('<') && KindOf(f.FieldType) != '\0')
                    fields[type.FullName + "." + f.Name] = f;
        }
        return new Dictionary<string, FieldInfo>(fields);
    }

    static char KindOf(Type t) =>
        t == typeof(string) ? 's'
        : t == typeof(bool) ? 'b'
        : t == typeof(float) ? 'f'
        : t == typeof(double) ? 'd'
        : t.IsEnum ? 'e'
        : t == typeof(int) || t == typeof(long) || t == typeof(short) || t == typeof(byte) || t == typeof(uint) || t == typeof(char) ? 'i'
        : '\0';

    static string Format(object value) => value switch
    {
        null => "-",
        string s => ReplayFormat.Text(s),
        bool b => b ? "1" : "0",
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        double d => d.ToString("R", CultureInfo.InvariantCulture),
        Enum e => Convert.ToInt64(e, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture),
        char c => ((int)c).ToString(CultureInfo.InvariantCulture),
        _ => Convert.ToInt64(value, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture),
    };

    static bool TryParse(Type t, string text, out object value)
    {
        value = Parse(t, text);
        return value != null || (t == typeof(string) && text == "-");
    }

    /// <summary>The value the text stands for, or null when it does not fit the field's type.</summary>
    static object Parse(Type t, string text)
    {
        var inv = CultureInfo.InvariantCulture;
        if (t == typeof(string)) return ReplayFormat.TryText(text, out string s) ? s : null;
        if (t == typeof(bool)) return text switch { "1" => true, "0" => false, _ => null };
        if (t == typeof(float)) return float.TryParse(text, NumberStyles.Float, inv, out float f) ? f : null;
        if (t == typeof(double)) return double.TryParse(text, NumberStyles.Float, inv, out double d) ? d : null;
        if (!long.TryParse(text, NumberStyles.Integer, inv, out long n)) return null;
        try
        {
            return t.IsEnum ? Enum.ToObject(t, n) : t == typeof(char) ? checked((char)n) : Convert.ChangeType(n, t, inv);
        }
        catch (Exception e) when (e is OverflowException or InvalidCastException)
        {
            return null;
        }
    }
}
