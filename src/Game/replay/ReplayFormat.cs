/*
 * Turns a recorded day into text and back. Write lays out the start items, then the frames as
 * differences, then sums everything so far into the end line. Read goes through the same order,
 * collecting start lines until "frames", rebuilding each frame over the one before it, and
 * comparing the sum last. AppendFrame and ReadFrame are a pair, as are Text and TryText, so a
 * change to one side needs the same change in the other. Small parsers at the bottom throw
 * ReplayFormatException, and Read adds the line number to errors from start and frame lines.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// A replay as text: a version line, the day's start one item a line, then one line per frame that brought
/// something new ("412 p=803.5,611 b=1"), and an end line with the frame count and a checksum of all above it,
/// so a cut or damaged file is told apart from a good one. Numbers are written so they read back to the bit.
/// A frame's items: t frame time, s window, f full screen, p pointer, b button, u window left, h keys held, all
/// of which carry on to the next frames; c button changes, w wheel, k keys pressed, which happen once.
/// </summary>
public static class ReplayFormat
{
    public const string VersionLine = "sizzle-street replay 1";
    /// <summary>
    /// Must stay the beginning of VersionLine: a first line "sizzle-street replay 2" then gets the
    /// message about format 2 instead of "not a replay".
    /// </summary>
    const string VersionPrefix = "sizzle-street replay ";
    /// <summary>
    /// Points, keys and button changes are separated by commas, so a culture that writes 803,5 for
    /// 803.5 would break the reading.
    /// </summary>
    static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static string Write(ReplayDay day)
    {
        // Only a starting capacity, guessed at 24 characters a frame; the builder grows when a day
        // needs more.
        var text = new StringBuilder(4096 + day.Frames.Count * 24);
        text.Append(VersionLine).Append('\n');
        text.Append("game ").Append(Text(day.GameVersion)).Append('\n');
        text.Append("recorded ").Append(Text(day.RecordedAt)).Append('\n');
        text.Append("scene ").Append(Text(day.Scene)).Append('\n');
        text.Append("level ").Append(day.Level.ToString(Inv)).Append('\n');
        // Left out for a player's day; the reader does not require this line, so BotSkill then
        // stays null.
        if (day.BotSkill is { } skill) text.Append("bot ").Append(Num(skill)).Append('\n');
        var r = day.Random;
        text.Append(Inv, $"rng {r.Seed} {r.Draws} {r.FillerDraws}\n");
        var t = day.Time;
        text.Append(Inv, $"time {Num(t.Now)} {Num(t.UnscaledNow)} {t.FrameCount} {Num(t.DeltaTime)} {Num(t.UnscaledDeltaTime)} {Num(t.TimeScale)} {t.TargetFrameRate}\n");
        text.Append("before");
        // With null as the last frame all carried items are written, which gives the first listed
        // frame a full base to differ from.
        AppendFrame(text, day.Before, null);
        text.Append('\n');
        // The value goes in unescaped, so it must already be one word without spaces;
        // ClassWideValues.Format passes strings through Text for that reason.
        foreach (var (name, kind, value) in day.ClassWide) text.Append("value ").Append(name).Append(' ').Append(kind).Append(' ').Append(value).Append('\n');
        // Anything that is not an int is cast to string, so another type would throw here. A null
        // string is written as "=" and reads back as empty.
        foreach (var (key, value) in day.Store)
            text.Append("store ").Append(value is int ? 'i' : 's').Append(' ').Append(Text(key)).Append(' ')
                .Append(value is int n ? n.ToString(Inv) : Text((string)value)).Append('\n');
        text.Append("frames\n");
        ReplayFrame? last = day.Before;
        foreach (var (number, frame) in day.Frames)
        {
            text.Append(number.ToString(Inv));
            AppendFrame(text, frame, last);
            text.Append('\n');
            last = frame;
        }
        // Taken before the end line is added, so it covers everything up to and including the
        // newline after the last frame. Appending anything between here and the end line would
        // make the file fail its own check.
        ulong sum = Checksum(text);
        text.Append(Inv, $"end {day.FrameCount} {sum:x16}\n");
        return text.ToString();
    }

    /// <summary>Reads a replay; anything that is not a whole replay of this format throws with one line saying what.</summary>
    public static ReplayDay Read(string content)
    {
        // Line ends changed to CRLF by an editor or a transfer are undone first, because the
        // checksum was taken over plain newlines.
        var lines = content.Replace("\r\n", "\n").Split('\n');
        if (lines[0] != VersionLine)
        {
            if (lines[0].StartsWith(VersionPrefix, StringComparison.Ordinal))
                throw new ReplayFormatException($"it is a replay of format {Shorten(lines[0][VersionPrefix.Length..])}; this game reads format 1");
            throw new ReplayFormatException($"it is not a replay (the first line should be \"{VersionLine}\", not \"{Shorten(lines[0])}\")");
        }
        // Checked first: a file cut anywhere, even inside a line, is cut short rather than oddly worded.
        if (!Array.Exists(lines, l => l.StartsWith("end ", StringComparison.Ordinal))) throw Cut();
        var day = new ReplayDay();
        // Holds the keys met so far, both to refuse a second line of a kind and to find missing
        // ones below.
        var seen = new HashSet<string>();
        int i = 1;
        for (; ; i++)
        {
            if (i >= lines.Length || (i == lines.Length - 1 && lines[i] == "")) throw Cut();
            string line = lines[i];
            if (line == "frames") break;
            var words = line.Split(' ');
            try
            {
                ReadStartLine(day, words, seen);
            }
            catch (ReplayFormatException e)
            {
                // Lines are counted from 1 in messages, while i counts from 0.
                throw new ReplayFormatException($"line {i + 1}: {e.Message}");
            }
        }
        // "recorded" and "bot" may be missing, and a day may have no value or store lines at all.
        foreach (string needed in new[] { "game", "scene", "level", "rng", "time", "before" })
            if (!seen.Contains(needed)) throw new ReplayFormatException($"the day's start has no {needed} line");

        var last = day.Before;
        int lastNumber = 0, endLine = -1;
        for (i++; i < lines.Length; i++)
        {
            string line = lines[i];
            if (line.StartsWith("end ", StringComparison.Ordinal))
            {
                endLine = i;
                break;
            }
            try
            {
                int space = line.IndexOf(' ');
                // A line may be a bare number with no items, which stands for a frame equal to the
                // base it carries on from.
                int number = Whole(space < 0 ? line : line[..space], 1, int.MaxValue);
                // Numbers must rise strictly, which keeps Frames oldest first; gaps are normal,
                // since unchanged frames are not listed.
                if (number <= lastNumber) throw new ReplayFormatException($"frame {number} comes after frame {lastNumber}");
                // Wheel, button changes and pressed keys are written only when present and have no
                // "none" form, so this relies on Quiet to keep the last frame's from happening
                // again.
                last = ReadFrame(space < 0 ? Array.Empty<string>() : line[(space + 1)..].Split(' '), last.Quiet());
                day.Frames.Add((number, last));
                lastNumber = number;
            }
            catch (ReplayFormatException e)
            {
                throw new ReplayFormatException($"line {i + 1}: {e.Message}");
            }
        }
        if (endLine < 0) throw Cut();
        var end = lines[endLine].Split(' ');
        if (end.Length != 3) throw new ReplayFormatException($"line {endLine + 1}: the end line should be \"end FRAMES CHECKSUM\"");
        day.FrameCount = Whole(end[1], 0, int.MaxValue);
        // The count may exceed the last number: with 412 listed last and "end 900", frames 413 to
        // 900 repeat what frame 412 left.
        if (day.FrameCount < lastNumber) throw new ReplayFormatException($"line {endLine + 1}: the end says {day.FrameCount} frames, but frame {lastNumber} is listed");
        // Rebuilds exactly what Write summed: the lines before the end line, each closed by a
        // newline, including the last.
        string above = string.Join('\n', lines, 0, endLine) + "\n";
        if (!ulong.TryParse(end[2], NumberStyles.AllowHexSpecifier, Inv, out ulong sum) || sum != Checksum(above))
            throw new ReplayFormatException("it is damaged: its checksum does not match what it holds");
        // The newline after the end line leaves one empty element from Split, so empty lines are
        // let through.
        for (int j = endLine + 1; j < lines.Length; j++)
            if (lines[j] != "") throw new ReplayFormatException($"line {j + 1}: something follows the end line");
        return day;
    }

    static ReplayFormatException Cut() => new("it is cut short (no end line): the game stopped while writing it, or it was truncated");

    static void ReadStartLine(ReplayDay day, string[] w, HashSet<string> seen)
    {
        string key = w[0];
        // Only value and store lines may repeat. The Add also records the key for the check on
        // needed lines.
        if (key is not ("value" or "store") && !seen.Add(key)) throw new ReplayFormatException($"a second {key} line");
        switch (key)
        {
            case "game": Count(w, 2); day.GameVersion = Str(w[1]); break;
            case "recorded": Count(w, 2); day.RecordedAt = Str(w[1]); break;
            case "scene": Count(w, 2); day.Scene = Str(w[1]); break;
            case "level": Count(w, 2); day.Level = Whole(w[1], 1, 40); break;
            case "bot": Count(w, 2); day.BotSkill = Float(w[1]); break;
            case "rng":
                Count(w, 4);
                // The seed may be negative, but the two draw counts go through Long, which takes
                // no sign.
                day.Random = new RngState(Whole(w[1], int.MinValue, int.MaxValue), Long(w[2]), Long(w[3]));
                break;
            case "time":
                Count(w, 8);
                day.Time = new TimeState(Double(w[1]), Double(w[2]), Long(w[3]), Float(w[4]), Float(w[5]), Float(w[6]), Whole(w[7], int.MinValue, int.MaxValue));
                break;
            case "before":
                day.Before = ReadFrame(w[1..], default);
                // ReadFrame already refuses a width below 1, so a width still at its default 0
                // means the line had no s item.
                if (day.Before.Screen.X < 1) throw new ReplayFormatException("the before line has no window size (s=WxH)");
                break;
            case "value":
                Count(w, 4);
                if (w[2].Length != 1) throw new ReplayFormatException($"'{Shorten(w[2])}' is not a kind of value");
                // Kind and text are kept as read; ClassWideValues.Apply matches them against the
                // field and counts those that do not fit.
                day.ClassWide.Add((w[1], w[2][0], w[3]));
                break;
            case "store":
                Count(w, 4);
                object value = w[1] switch
                {
                    "i" => Whole(w[3], int.MinValue, int.MaxValue),
                    "s" => Str(w[3]),
                    _ => throw new ReplayFormatException($"a stored value is i or s, not '{Shorten(w[1])}'"),
                };
                day.Store.Add((Str(w[2]), value));
                break;
            default:
                throw new ReplayFormatException($"'{Shorten(key)}' is not part of a replay");
        }
    }

    // ---- frames ----

    /// <summary>Writes the frame's items that differ from <paramref name="last"/> (all of them when it is null).</summary>
    static void AppendFrame(StringBuilder text, in ReplayFrame f, ReplayFrame? last)
    {
        var input = f.Input;
        bool all = last == null;
        var l = last.GetValueOrDefault();
        // When last is null, "all" decides before l is looked at, so its default values never hide
        // an item.
        if (all || !f.Delta.Equals(l.Delta)) text.Append(" t=").Append(Num(f.Delta));
        if (all || !f.Screen.Equals(l.Screen)) text.Append(" s=").Append(Num(f.Screen.X)).Append('x').Append(Num(f.Screen.Y));
        if (all || f.FullScreen != l.FullScreen) text.Append(" f=").Append(Flag(f.FullScreen));
        if (all || !input.Pointer.Equals(l.Input.Pointer)) text.Append(" p=").Append(Point(input.Pointer));
        if (all || input.PointerDown != l.Input.PointerDown) text.Append(" b=").Append(Flag(input.PointerDown));
        if (all || input.Unfocused != l.Input.Unfocused) text.Append(" u=").Append(Flag(input.Unfocused));
        // Letting go of all keys needs its own mark "-": leaving the item out would mean no
        // change, and an empty "h=" is refused by the reader.
        if (all || !ReplayFrame.SameKeys(input.KeysHeld, l.Input.KeysHeld))
            text.Append(" h=").Append(input.KeysHeld is { Length: > 0 } held ? string.Join(',', held) : "-");
        // These are events rather than states, so they are written whenever present, even if the
        // last frame had the same ones. Two changes look like "c=803.5,611,1;804,612,0".
        if (input.PointerChanges is { Length: > 0 } changes)
        {
            text.Append(" c=");
            for (int i = 0; i < changes.Length; i++)
            {
                if (i > 0) text.Append(';');
                text.Append(Point(changes[i].At)).Append(',').Append(Flag(changes[i].Down));
            }
        }
        if (input.Wheel != 0) text.Append(" w=").Append(Num(input.Wheel));
        if (input.KeysPressed is { Length: > 0 } keys) text.Append(" k=").Append(string.Join(',', keys));
    }

    /// <summary>A frame's items over what carries on from <paramref name="from"/>.</summary>
    static ReplayFrame ReadFrame(string[] items, ReplayFrame from)
    {
        // Works on a copy, so items not listed keep the values of the frame carried on from.
        var f = from;
        foreach (string item in items)
        {
            // The shortest item is like "b=1". This also refuses the empty items that a doubled or
            // trailing space leaves after splitting.
            if (item.Length < 3 || item[1] != '=') throw new ReplayFormatException($"'{Shorten(item)}' is not a frame item");
            string v = item[2..];
            switch (item[0])
            {
                case 't':
                    f.Delta = Float(v);
                    if (!(f.Delta >= 0f && f.Delta <= 10f)) throw new ReplayFormatException($"a frame time of {Shorten(v)} s");
                    break;
                case 's':
                    var size = v.Split('x');
                    if (size.Length != 2) throw new ReplayFormatException($"'{Shorten(v)}' is not a window size");
                    f.Screen = new Vector2(Float(size[0]), Float(size[1]));
                    if (!(f.Screen.X >= 1 && f.Screen.Y >= 1 && f.Screen.X <= 16384 && f.Screen.Y <= 16384))
                        throw new ReplayFormatException($"a window of {Shorten(v)} pixels");
                    break;
                case 'f': f.FullScreen = FlagOf(v); break;
                case 'p': f.Input.Pointer = PointOf(v); break;
                case 'b': f.Input.PointerDown = FlagOf(v); break;
                case 'u': f.Input.Unfocused = FlagOf(v); break;
                case 'c':
                    var parts = v.Split(';');
                    var changes = new PointerChange[parts.Length];
                    for (int i = 0; i < parts.Length; i++)
                    {
                        // The point has a comma of its own, so the last one is the divider:
                        // "803.5,611,1" gives the point "803.5,611" and the flag "1".
                        int comma = parts[i].LastIndexOf(',');
                        if (comma < 0) throw new ReplayFormatException($"'{Shorten(parts[i])}' is not a button change");
                        changes[i] = new PointerChange(PointOf(parts[i][..comma]), FlagOf(parts[i][(comma + 1)..]));
                    }
                    f.Input.PointerChanges = changes;
                    break;
                case 'w': f.Input.Wheel = Float(v); break;
                case 'k': f.Input.KeysPressed = KeysOf(v); break;
                case 'h': f.Input.KeysHeld = v == "-" ? Array.Empty<Key>() : KeysOf(v); break;
                default: throw new ReplayFormatException($"'{Shorten(item)}' is not a frame item");
            }
        }
        return f;
    }

    /// <summary>
    /// Enum.TryParse also accepts numbers, so a name starting with a digit is refused even when its
    /// value is defined. An empty name fails TryParse first, so name[0] is not reached.
    /// </summary>
    static Key[] KeysOf(string v) => Array.ConvertAll(v.Split(','), name =>
        Enum.TryParse(name, ignoreCase: false, out Key key) && Enum.IsDefined(key) && !char.IsDigit(name[0])
            ? key : throw new ReplayFormatException($"'{Shorten(name)}' is not a key of this game"));

    // ---- values ----

    /// <summary>A text as one word: "=" and its UTF-8 bytes, letters, digits and "._-~" as they are, the rest as %XX.</summary>
    public static string Text(string s)
    {
        // The leading "=" makes even an empty text a word, so the count of words on a line holds.
        // It also keeps a text "-" apart from the bare "-" that ClassWideValues writes for null.
        var word = new StringBuilder("=");
        foreach (byte b in Encoding.UTF8.GetBytes(s ?? ""))
        {
            char c = (char)b;
            // A byte above 127 is not an ASCII letter, so it is escaped too: "Hot Dog" becomes
            // "=Hot%20Dog" and "é" becomes "%C3%A9".
            if (char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-' or '~') word.Append(c);
            else word.Append('%').Append(b.ToString("X2", Inv));
        }
        return word.ToString();
    }

    /// <summary>
    /// Undoes Text. It returns false instead of throwing, so ClassWideValues can pass over a bad
    /// value, while Str turns the same failure into an error.
    /// </summary>
    public static bool TryText(string word, out string text)
    {
        text = null;
        if (word.Length == 0 || word[0] != '=') return false;
        var bytes = new List<byte>(word.Length);
        for (int i = 1; i < word.Length; i++)
        {
            char c = word[i];
            if (c == '%')
            {
                // Two hex digits must follow: in "=%4" i is 1 and the length 3, so it fails, while
                // "=%41" gives the byte for "A". The loop's own step then moves past the second
                // digit.
                if (i + 2 >= word.Length || !byte.TryParse(word.AsSpan(i + 1, 2), NumberStyles.AllowHexSpecifier, Inv, out byte b)) return false;
                bytes.Add(b);
                i += 2;
            }
            else if (char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-' or '~') bytes.Add((byte)c);
            else return false;
        }
        try
        {
            // A strict decoder, since the default one would quietly replace bad bytes such as
            // "%FF"; its exception is an ArgumentException.
            text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes.ToArray());
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    static string Str(string word) => TryText(word, out string s) ? s : throw new ReplayFormatException($"'{Shorten(word)}' is not a written text");

    /// <summary>
    /// "R" gives text that parses back to the same value, which an exact replay depends on.
    /// </summary>
    static string Num(float f) => f.ToString("R", Inv);
    static string Num(double d) => d.ToString("R", Inv);
    static string Point(Vector2 p) => Num(p.X) + "," + Num(p.Y);
    static char Flag(bool b) => b ? '1' : '0';

    static bool FlagOf(string v) => v switch { "1" => true, "0" => false, _ => throw new ReplayFormatException($"'{Shorten(v)}' is not 0 or 1") };

    static Vector2 PointOf(string v)
    {
        var xy = v.Split(',');
        if (xy.Length != 2) throw new ReplayFormatException($"'{Shorten(v)}' is not a point");
        return new Vector2(Float(xy[0]), Float(xy[1]));
    }

    /// <summary>
    /// TryParse accepts "NaN" and "Infinity", and a number too large can come out as infinity, so
    /// only finite results pass.
    /// </summary>
    static float Float(string v) =>
        float.TryParse(v, NumberStyles.Float, Inv, out float f) && float.IsFinite(f) ? f : throw new ReplayFormatException($"'{Shorten(v)}' is not a number");

    static double Double(string v) =>
        double.TryParse(v, NumberStyles.Float, Inv, out double d) && double.IsFinite(d) ? d : throw new ReplayFormatException($"'{Shorten(v)}' is not a number");

    /// <summary>
    /// NumberStyles.None allows digits alone, so a sign or a space is refused and the result is
    /// never negative.
    /// </summary>
    static long Long(string v) =>
        long.TryParse(v, NumberStyles.None, Inv, out long n) ? n : throw new ReplayFormatException($"'{Shorten(v)}' is not a count");

    /// <summary>
    /// Both ends of the range are included; a number too big for an int fails the parse and gets
    /// the same message.
    /// </summary>
    static int Whole(string v, int min, int max) =>
        int.TryParse(v, NumberStyles.AllowLeadingSign, Inv, out int n) && n >= min && n <= max
            ? n : throw new ReplayFormatException($"'{Shorten(v)}' is not a whole number from {min} to {max}");

    /// <summary>
    /// The count n includes the key word itself, so the rng line with n = 4 is reported as needing
    /// 3 items.
    /// </summary>
    static void Count(string[] words, int n)
    {
        if (words.Length != n) throw new ReplayFormatException($"the {words[0]} line should have {n - 1} item{(n == 2 ? "" : "s")}");
    }

    /// <summary>What a message quotes from the file: short, and only printable characters.</summary>
    static string Shorten(string s)
    {
        // A cut at 40 characters can split a surrogate pair, so either half is shown as "?", like
        // control characters.
        var shown = new StringBuilder();
        foreach (char c in s.Length > 40 ? s[..40] : s) shown.Append(char.IsControl(c) || char.IsSurrogate(c) ? '?' : c);
        return s.Length > 40 ? shown + "..." : shown.ToString();
    }

    /// <summary>FNV-1a over the text's characters.</summary>
    static ulong Checksum(StringBuilder text) => Checksum(text.ToString());

    /// <summary>
    /// Each step mixes in a whole 16-bit character, not a byte. The multiplication is meant to wrap
    /// at 64 bits, so it must not run in a checked context.
    /// </summary>
    static ulong Checksum(string text)
    {
        ulong h = 14695981039346656037;
        foreach (char c in text) h = (h ^ c) * 1099511628211;
        return h;
    }
}

/// <summary>A replay file that cannot be played; the message says why in one line.</summary>
public sealed class ReplayFormatException(string message) : Exception(message);
