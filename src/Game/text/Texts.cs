using System.Text;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// Shows a text in the player's language. Rules and scenes write a text in one language (the Chinese ones as
/// the game's own texts stand, our own mostly in English); <see cref="TextTable"/> pairs each with the other
/// language. Numbers inside a text are holes: "第 3 获得" is the row "第 {0} 获得". A text without letters
/// (a count, a clock, a sign) needs no row. The numbers fill the other language's holes in order. A text with no row is shown as written and logged once.
/// </summary>
public static class Texts
{
    static readonly Dictionary<string, (string Zh, string En)> Rows = Index();
    static readonly Dictionary<(string, string), string> Cache = new();
    static readonly HashSet<string> Told = new();
    static readonly HashSet<string> BeingTyped = new();
    static string _current = GameSettings.Chinese;

    /// <summary>"zh" or "en".</summary>
    public static string Current
    {
        get => _current;
        set => _current = value;
    }

    /// <summary>The text in the current language.</summary>
    public static string Shown(string text)
    {
        if (string.IsNullOrEmpty(text)) return text;
        if (Cache.TryGetValue((_current, text), out string shown)) return shown;
        if (Cache.Count > 4096) Cache.Clear();
        shown = In(_current, text);
        if (shown == null)
        {
            if (Told.Add(text)) Log.Info($"text not in the text table: \"{text.Replace("\n", "\\n")}\"");
            shown = text;
        }
        Cache[(_current, text)] = shown;
        return shown;
    }

    /// <summary>The text in that language, itself when it needs no row, or null when the table lacks it.</summary>
    public static string In(string language, string text)
    {
        if (string.IsNullOrEmpty(text) || !NeedsRow(text)) return text;
        var numbers = new List<string>();
        if (!Rows.TryGetValue(Key(text, numbers), out var row)) return PartlyTyped(language, text);
        int next = 0;
        return WithHoles(language == GameSettings.English ? row.En : row.Zh,
            written => next < numbers.Count ? numbers[next++] : written);
    }

    /// <summary>
    /// A text about to type itself letter by letter: while it grows, each part shows as the same share of the
    /// whole in the other language.
    /// </summary>
    public static void WillType(string text) => BeingTyped.Add(text);

    static string PartlyTyped(string language, string part)
    {
        foreach (string whole in BeingTyped)
        {
            if (whole.Length <= part.Length || !whole.StartsWith(part, StringComparison.Ordinal)) continue;
            string shown = In(language, whole);
            if (shown == null) return null;
            return shown[..(int)MathF.Ceiling(shown.Length * part.Length / (float)whole.Length)];
        }
        return null;
    }

    /// <summary>A text with a letter or a Chinese character in it is words; anything else reads the same in both languages.</summary>
    public static bool NeedsRow(string text)
    {
        foreach (char c in text)
            if (char.IsLetter(c)) return true;
        return false;
    }

    public static bool HasRow(string text) => In(GameSettings.English, text) != null;

    /// <summary>The text with every number (or hole) made one mark, the numbers collected in order.</summary>
    static string Key(string text, List<string> numbers = null) => WithHoles(text, number =>
    {
        numbers?.Add(number);
        return "{#}";
    });

    /// <summary>Each run of digits, or a hole "{0}", replaced by what <paramref name="fill"/> makes of it.</summary>
    static string WithHoles(string text, Func<string, string> fill)
    {
        var result = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length;)
        {
            int end = i;
            if (char.IsAsciiDigit(text[i]))
                while (end < text.Length && char.IsAsciiDigit(text[end])) end++;
            else if (text[i] == '{' && (end = text.IndexOf('}', i)) > i + 1 && text.AsSpan(i + 1, end - i - 1).ContainsAnyExcept("0123456789") == false)
                end++;
            else
                end = i;
            if (end > i)
            {
                result.Append(fill(text[i..end]));
                i = end;
            }
            else result.Append(text[i++]);
        }
        return result.ToString();
    }

    static Dictionary<string, (string, string)> Index()
    {
        var rows = new Dictionary<string, (string, string)>();
        foreach (var (zh, en) in TextTable.Rows)
        {
            if (!rows.TryAdd(Key(zh), (zh, en))) throw new InvalidOperationException($"text table: \"{zh}\" has two rows");
            if (en != zh && !rows.TryAdd(Key(en), (zh, en))) throw new InvalidOperationException($"text table: \"{en}\" has two rows");
        }
        return rows;
    }
}
