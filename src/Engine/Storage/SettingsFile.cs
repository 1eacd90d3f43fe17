using System.Globalization;
using System.Text;

namespace SizzleStreet.Engine;

/// <summary>
/// The settings file as bytes: a header line, one line per entry (type tag, escaped key, escaped value,
/// tab-separated), then an end line with the entry count and the SHA-256 of everything before it.
/// A file cut short or damaged anywhere fails the end line or the checksum.
/// </summary>
static class SettingsFile
{
    const string Header = "sizzle-street-settings\t1";
    const string HeaderStart = "sizzle-street-settings\t";
    const string IntTag = "i";
    const string TextTag = "s";
    const string EndTag = "end";

    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static byte[] Write(IReadOnlyDictionary<string, object> values)
    {
        string[] keys = values.Keys.ToArray();
        Array.Sort(keys, StringComparer.Ordinal);
        return Seal(keys.Select(key => Line(key, values[key])).ToList());
    }

    /// <summary>One entry's line, line break included; a file is its entries' lines in ordinal key order, sealed.</summary>
    public static byte[] Line(string key, object value)
    {
        string tag = value is int ? IntTag : TextTag;
        string text = value is int number ? number.ToString(CultureInfo.InvariantCulture) : Escape((string)value);
        return StrictUtf8.GetBytes($"{tag}\t{Escape(key)}\t{text}\n");
    }

    /// <summary>The whole file: the header, <paramref name="lines"/> as they stand, and the end line that seals them.</summary>
    public static byte[] Seal(IReadOnlyList<byte[]> lines)
    {
        byte[] header = Encoding.ASCII.GetBytes(Header + "\n");
        int length = header.Length;
        foreach (var line in lines) length += line.Length;
        var body = new byte[length];
        header.CopyTo(body, 0);
        int at = header.Length;
        foreach (var line in lines)
        {
            line.CopyTo(body, at);
            at += line.Length;
        }
        byte[] endLine = Encoding.ASCII.GetBytes($"{EndTag}\t{lines.Count}\t{Convert.ToHexStringLower(Sha256.Hash(body))}\n");
        return [.. body, .. endLine];
    }

    /// <summary>Reads a whole file; on failure <paramref name="problem"/> says what is wrong with it.</summary>
    public static bool TryRead(byte[] bytes, out Dictionary<string, object> values, out string problem)
    {
        problem = FindProblem(bytes, out values);
        if (problem != null) values = null;
        return problem == null;
    }

    static string FindProblem(byte[] bytes, out Dictionary<string, object> values)
    {
        values = new Dictionary<string, object>();
        if (bytes.Length == 0) return "the file is empty";
        int headerEnd = Array.IndexOf(bytes, (byte)'\n');
        string header = Encoding.ASCII.GetString(bytes, 0, headerEnd < 0 ? Math.Min(bytes.Length, 64) : headerEnd);
        if (!header.StartsWith(HeaderStart, StringComparison.Ordinal)) return "it is not a settings store file";
        if (header != Header) return $"unknown store version \"{header[HeaderStart.Length..]}\"";
        if (bytes[^1] != (byte)'\n') return "it is cut short: no end line";

        int endStart = Array.LastIndexOf(bytes, (byte)'\n', bytes.Length - 2) + 1;
        if (endStart <= headerEnd) return "it is cut short: no end line";
        string[] end = Encoding.ASCII.GetString(bytes, endStart, bytes.Length - 1 - endStart).Split('\t');
        if (end.Length != 3 || end[0] != EndTag || !int.TryParse(end[1], NumberStyles.None, CultureInfo.InvariantCulture, out int count))
            return "it is cut short: no end line";
        byte[] body = bytes[..endStart];
        if (!string.Equals(Convert.ToHexStringLower(Sha256.Hash(body)), end[2], StringComparison.Ordinal))
            return "checksum mismatch";

        string text;
        try { text = StrictUtf8.GetString(body); }
        catch (DecoderFallbackException) { return "it is not valid UTF-8 text"; }

        string[] lines = text.Split('\n');
        // lines[0] is the header, the last element is the empty rest after the final line break.
        for (int n = 1; n < lines.Length - 1; n++)
        {
            string entryProblem = ReadEntry(lines[n], values);
            if (entryProblem != null) return $"entry {n}: {entryProblem}";
        }
        if (values.Count != count) return $"{values.Count} entries but the end line says {count}";
        return null;
    }

    static string ReadEntry(string line, Dictionary<string, object> values)
    {
        string[] fields = line.Split('\t');
        if (fields.Length != 3) return "not a tag, key and value";
        if (!TryUnescape(fields[1], out string key)) return "bad escape in the key";
        if (values.ContainsKey(key)) return "key written twice";
        switch (fields[0])
        {
            case IntTag:
                if (!int.TryParse(fields[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number))
                    return "integer entry without a 32-bit integer value";
                values[key] = number;
                return null;
            case TextTag:
                if (!TryUnescape(fields[2], out string value)) return "bad escape in the value";
                values[key] = value;
                return null;
            default:
                return $"unknown type tag \"{fields[0]}\"";
        }
    }

    // Tabs and line breaks separate fields and entries, so they never appear raw. A lone surrogate
    // cannot be written as UTF-8, so it goes as \uXXXX to come back as the same string.
    static string Escape(string text)
    {
        var escaped = new StringBuilder(text.Length);
        for (int n = 0; n < text.Length; n++)
        {
            char c = text[n];
            switch (c)
            {
                case '\\': escaped.Append(@"\\"); break;
                case '\t': escaped.Append(@"\t"); break;
                case '\n': escaped.Append(@"\n"); break;
                case '\r': escaped.Append(@"\r"); break;
                default:
                    if (char.IsHighSurrogate(c) && n + 1 < text.Length && char.IsLowSurrogate(text[n + 1]))
                        escaped.Append(c).Append(text[++n]);
                    else if (char.IsSurrogate(c))
                        escaped.Append(@"\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else
                        escaped.Append(c);
                    break;
            }
        }
        return escaped.ToString();
    }

    static bool TryUnescape(string text, out string result)
    {
        result = null;
        var plain = new StringBuilder(text.Length);
        for (int n = 0; n < text.Length; n++)
        {
            char c = text[n];
            if (c != '\\') { plain.Append(c); continue; }
            if (++n == text.Length) return false;
            switch (text[n])
            {
                case '\\': plain.Append('\\'); break;
                case 't': plain.Append('\t'); break;
                case 'n': plain.Append('\n'); break;
                case 'r': plain.Append('\r'); break;
                case 'u':
                    if (n + 4 >= text.Length) return false;
                    if (!ushort.TryParse(text.AsSpan(n + 1, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ushort code))
                        return false;
                    plain.Append((char)code);
                    n += 4;
                    break;
                default: return false;
            }
        }
        result = plain.ToString();
        return true;
    }
}
