/*
 * Feeds SettingsStore files that are damaged in one particular way and checks that it refuses them
 * without losing them. Unreadable builds the bytes for a named kind of damage, either by cutting
 * or changing a file the store wrote itself, or by sealing a faulty body with a correct checksum.
 * A refused file must be moved aside unchanged and logged, and the store must start empty and
 * still be able to save. Another test loads a sealed file that has no fault, which shows that the
 * sealed cases fail for their body and not for their sealing.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Xunit;

namespace SizzleStreet.Engine.Tests.Storage;

public class UnreadableStoreTests
{
    /// <summary>
    /// The body starts with this line, made of a format name, a tab and the version. Tests that
    /// build a file by hand must include it, since the checksum covers it too.
    /// </summary>
    const string Header = "sizzle-street-settings\t1\n";

    /// <summary>A file in the store's format, sealed with an end line whose count is <paramref name="count"/>.</summary>
    static byte[] Sealed(byte[] body, int count)
    {
        // The hash covers every byte before the end line, header included, and the count is passed
        // in separately so that a test can make it disagree with the entries.
        string hash = Convert.ToHexStringLower(SHA256.HashData(body));
        return [.. body, .. Encoding.ASCII.GetBytes($"end\t{count}\t{hash}\n")];
    }

    static byte[] Sealed(string body, int count) => Sealed(Encoding.UTF8.GetBytes(body), count);

    static byte[] ValidFile()
    {
        using var folder = new TempFolder();
        var store = new SettingsStore(folder.Path);
        store.SetInt("levelNo", 7);
        store.SetInt("USlevel1", 1);
        store.SetString("Golds", "abcd-efgh-ijkl-mnop");
        store.SetString("USDecoration", "金色 decorations/us/neon");
        store.Flush();
        // The bytes are read before the using declaration deletes the folder on the way out.
        return File.ReadAllBytes(store.FilePath);
    }

    static byte[] Unreadable(string kind)
    {
        byte[] valid = ValidFile();
        int headerEnd = Array.IndexOf(valid, (byte)'\n') + 1;
        // The search runs backwards from the byte before the final line break, so it finds the
        // break that closes the last entry. One past it is the "e" of the end line.
        int endLineStart = Array.LastIndexOf(valid, (byte)'\n', valid.Length - 2) + 1;
        switch (kind)
        {
            case "empty": return [];
            case "garbage":
                var bytes = new byte[700];
                // The fixed seed gives the same 700 bytes on every run, so a failure can be
                // repeated.
                new Random(12345).NextBytes(bytes);
                return bytes;
            case "text of another program": return Encoding.UTF8.GetBytes("<?xml version=\"1.0\"?>\n<prefs><int name=\"levelNo\">7</int></prefs>\n");
            case "cut in the header": return valid[..10];
            case "cut after the header": return valid[..headerEnd];
            case "cut inside an entry": return valid[..((headerEnd + endLineStart) / 2)];
            case "cut before the end line": return valid[..endLineStart];
            // With four entries "end", the count and two tabs take 6 bytes, so the cut leaves 14
            // of the 64 hash digits.
            case "cut inside the end line": return valid[..(endLineStart + 20)];
            case "final line break missing": return valid[..^1];
            case "wrong header": return [.. Encoding.ASCII.GetBytes("SIZZLE-STREET-SETTINGS\t1\n"), .. valid[headerEnd..]];
            case "unknown version": return [.. Encoding.ASCII.GetBytes("sizzle-street-settings\t2\n"), .. valid[headerEnd..]];
            case "a value byte changed":
                byte[] changed = (byte[])valid.Clone();
                // The first 7 in the file is the value of levelNo. Changing it to 8 leaves a
                // well-formed entry, so only the checksum can give the change away.
                int digit = Array.IndexOf(changed, (byte)'7');
                changed[digit] = (byte)'8';
                return changed;
            case "checksum digit changed":
                byte[] badSum = (byte[])valid.Clone();
                // The last byte is the line break, so the one before it is the final hash digit.
                // It is swapped for another valid digit to keep the line well formed.
                badSum[^2] = badSum[^2] == (byte)'0' ? (byte)'1' : (byte)'0';
                return badSum;
            // From here on the hash is right for the body, so the refusal has to come from reading
            // the count or the entries. Here two entries are sealed as three.
            case "entry count wrong": return Sealed(Header + "i\ta\t1\ni\tb\t2\n", 3);
            case "integer entry holding text": return Sealed(Header + "i\tcoins\tabc\n", 1);
            // 4294967296 is 2 to the power of 32, which would wrap round to 0 if it were cut down
            // to 32 bits unchecked.
            case "integer entry beyond 32 bits": return Sealed(Header + "i\tcoins\t4294967296\n", 1);
            case "unknown type tag": return Sealed(Header + "f\tspeed\t1.5\n", 1);
            // The two entries differ in type, integer and string, so keys must be unique across
            // types and not just within one.
            case "key written twice": return Sealed(Header + "i\ta\t1\ns\ta\tx\n", 2);
            case "bad escape": return Sealed(Header + "s\ta\tbad\\q\n", 1);
            case "cut escape": return Sealed(Header + "s\ta\tbad\\u12\n", 1);
            case "entry without a value": return Sealed(Header + "s\ta\n", 1);
            // 0xC3 opens a two-byte UTF-8 sequence, but 0x28 cannot continue one.
            case "not UTF-8": return Sealed([.. Encoding.ASCII.GetBytes(Header + "s\ta\t"), 0xC3, 0x28, (byte)'\n'], 1);
            default: throw new ArgumentException(kind);
        }
    }

    [Fact]
    public void A_hand_sealed_file_in_the_store_format_loads()
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.StoreFile, Sealed(Header + "i\tlevelNo\t-3\ns\tname\t面\\t条\\n\\\\\\u00e9\n", 2));

        var store = new SettingsStore(folder.Path);

        Assert.Null(store.MovedAsideTo);
        Assert.Equal(-3, store.GetInt("levelNo"));
        Assert.Equal("面\t条\n\\é", store.GetString("name"));
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("garbage")]
    [InlineData("text of another program")]
    [InlineData("cut in the header")]
    [InlineData("cut after the header")]
    [InlineData("cut inside an entry")]
    [InlineData("cut before the end line")]
    [InlineData("cut inside the end line")]
    [InlineData("final line break missing")]
    [InlineData("wrong header")]
    [InlineData("unknown version")]
    [InlineData("a value byte changed")]
    [InlineData("checksum digit changed")]
    [InlineData("entry count wrong")]
    [InlineData("integer entry holding text")]
    [InlineData("integer entry beyond 32 bits")]
    [InlineData("unknown type tag")]
    [InlineData("key written twice")]
    [InlineData("bad escape")]
    [InlineData("cut escape")]
    [InlineData("entry without a value")]
    [InlineData("not UTF-8")]
    public void An_unreadable_file_is_moved_aside_intact_logged_and_the_store_starts_empty(string kind)
    {
        using var folder = new TempFolder();
        byte[] original = Unreadable(kind);
        File.WriteAllBytes(folder.StoreFile, original);

        var store = new SettingsStore(folder.Path);

        Assert.Empty(store.Keys);
        Assert.False(store.IsDirty);
        Assert.NotNull(store.MovedAsideTo);
        Assert.Equal(folder.Path, Path.GetDirectoryName(store.MovedAsideTo));
        // The optional number before .bak leaves room for a second file moved aside under the same
        // time stamp.
        Assert.Matches(@"^settings\.store\.unreadable-\d{4}-\d\d-\d\dT\d\d-\d\d-\d\d(-\d+)?\.bak$", Path.GetFileName(store.MovedAsideTo));
        Assert.Equal(original, File.ReadAllBytes(store.MovedAsideTo));
        Assert.False(File.Exists(store.FilePath));
        // The path of the moved file begins with the store's own path, so the added space makes
        // sure that the log line names the store file separately.
        Assert.Contains(Log.Lines.ToArray(), line => line.Contains(store.FilePath + " ") && line.Contains(store.MovedAsideTo) && line.Contains("unreadable"));

        // Saving again after the move must create a file that loads normally and must leave the
        // moved one untouched.
        store.SetInt("levelNo", 1);
        store.Flush();
        var next = new SettingsStore(folder.Path);
        Assert.Null(next.MovedAsideTo);
        Assert.Equal(1, next.GetInt("levelNo"));
        Assert.Equal(original, File.ReadAllBytes(store.MovedAsideTo));
    }

    [Fact]
    public void A_file_moved_aside_never_replaces_one_moved_earlier()
    {
        using var folder = new TempFolder();
        // Every name the next few seconds could give is already taken.
        DateTime now = DateTime.Now;
        var earlier = new Dictionary<string, string>();
        // Seven names are taken, from one second before now to five after, so the clock may tick
        // on between here and the opening of the stores without freeing a name.
        for (int offset = -1; offset <= 5; offset++)
        {
            string stamp = now.AddSeconds(offset).ToString("yyyy-MM-dd'T'HH-mm-ss", CultureInfo.InvariantCulture);
            string path = Path.Combine(folder.Path, $"settings.store.unreadable-{stamp}.bak");
            earlier[path] = "earlier " + offset;
            File.WriteAllText(path, earlier[path]);
        }

        File.WriteAllText(folder.StoreFile, "first broken store");
        string first = new SettingsStore(folder.Path).MovedAsideTo;
        File.WriteAllText(folder.StoreFile, "second broken store");
        string second = new SettingsStore(folder.Path).MovedAsideTo;

        // The second move has to avoid the first one's name as well as the seven prepared here.
        Assert.NotEqual(first, second);
        Assert.DoesNotContain(first, earlier.Keys);
        Assert.DoesNotContain(second, earlier.Keys);
        Assert.Equal("first broken store", File.ReadAllText(first));
        Assert.Equal("second broken store", File.ReadAllText(second));
        foreach (var (path, text) in earlier) Assert.Equal(text, File.ReadAllText(path));
    }
}
