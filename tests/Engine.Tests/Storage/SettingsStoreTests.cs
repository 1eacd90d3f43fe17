/*
 * Tests SettingsStore, which holds ints and strings by key in memory and saves them to one file in
 * a folder. Most tests set values, call Flush and open a second store on the same folder, since
 * only that shows what reached the disk. A store is dirty from a real change until a flush
 * succeeds, and a failed flush loses neither the values nor the dirty flag. TempFolder gives a
 * test a folder of its own.
 */
using Xunit;

namespace SizzleStreet.Engine.Tests.Storage;

public class SettingsStoreTests
{
    /// <summary>
    /// Texts that could upset a file built from lines, tabs, equals signs or backslash escapes.
    /// Lone surrogates are here because ordinary UTF-8 encoding replaces them, which would change
    /// the text without any error.
    /// </summary>
    public static TheoryData<string> AwkwardTexts => new()
    {
        "金币 熱狗 麵條湯 🌭",
        "",
        "a=b=c",
        "tab\there",
        "two\nlines\r\nand a CR\r",
        @"back\slash \n \t \u0041 not escapes",
        "  spaces around  ",
        "nul\0inside",
        "lone surrogate \uD83C and \uDF2D reversed",
        "line\u2028separator\u0085next line",
        "end\t3\t0000",
        "i\tkey\t5\ns\tother\tx",
        new string('长', 5000),
    };

    [Theory]
    [MemberData(nameof(AwkwardTexts))]
    public void Awkward_text_round_trips_as_key_and_as_value(string text)
    {
        using var folder = new TempFolder();
        var store = new SettingsStore(folder.Path);
        store.SetString(text, text);
        // The prefixes keep the three keys apart for each text, which is why exactly three keys
        // are expected after the reload.
        store.SetString("value of " + text, text);
        store.SetInt("number under " + text, 7);
        store.Flush();

        var reloaded = new SettingsStore(folder.Path);
        Assert.Null(reloaded.MovedAsideTo);
        Assert.Equal(text, reloaded.GetString(text, "missing"));
        Assert.Equal(text, reloaded.GetString("value of " + text, "missing"));
        Assert.Equal(7, reloaded.GetInt("number under " + text));
        Assert.Equal(3, reloaded.Keys.Count);
    }

    [Fact]
    public void Values_survive_a_restart_and_deleted_keys_stay_deleted()
    {
        using var folder = new TempFolder();
        var store = new SettingsStore(folder.Path);
        store.SetInt("levelNo", 4);
        store.SetInt("min", int.MinValue);
        store.SetInt("max", int.MaxValue);
        store.SetInt("zero", 0);
        store.SetString("ChinaDecoration", "decorations/china/lantern");
        store.SetString("Golds", "qwer-abcd-zxcv-poiu");
        store.SetInt("gone", 1);
        store.Flush();
        // The first flush already put this key and levelNo 4 on disk, so the second has to remove
        // one and replace the other.
        store.DeleteKey("gone");
        store.SetInt("levelNo", 5);
        store.Flush();

        var reloaded = new SettingsStore(folder.Path);
        Assert.Equal(5, reloaded.GetInt("levelNo"));
        Assert.Equal(int.MinValue, reloaded.GetInt("min"));
        Assert.Equal(int.MaxValue, reloaded.GetInt("max"));
        Assert.True(reloaded.HasKey("zero"));
        // The default differs from the stored 0, so a kept zero cannot be mistaken for a missing
        // key.
        Assert.Equal(0, reloaded.GetInt("zero", -1));
        Assert.Equal("decorations/china/lantern", reloaded.GetString("ChinaDecoration"));
        Assert.Equal("qwer-abcd-zxcv-poiu", reloaded.GetString("Golds"));
        Assert.False(reloaded.HasKey("gone"));
        // Sorted here so that the test does not depend on the order of Keys; ordinal order puts
        // capitals before small letters.
        Assert.Equal(["ChinaDecoration", "Golds", "levelNo", "max", "min", "zero"], reloaded.Keys.Order(StringComparer.Ordinal));
        // Loading values does not count as changing them.
        Assert.False(reloaded.IsDirty);
    }

    [Fact]
    public void Reads_of_the_wrong_kind_or_of_missing_keys_give_the_callers_default_before_and_after_a_restart()
    {
        using var folder = new TempFolder();
        var store = new SettingsStore(folder.Path);
        store.SetString("coins", "12");
        store.SetInt("name", 3);
        store.Flush();

        // The same reads go to the live store and to one loaded from disk, so kinds must survive
        // the file as well.
        foreach (var s in new[] { store, new SettingsStore(folder.Path) })
        {
            // The string "12" is not parsed into a number: a value of the other kind reads as if
            // it were missing.
            Assert.Equal(5, s.GetInt("coins", 5));
            Assert.Equal(0, s.GetInt("coins"));
            Assert.Equal("12", s.GetString("coins"));
            Assert.Equal("fallback", s.GetString("name", "fallback"));
            Assert.Equal("", s.GetString("name"));
            Assert.Equal(3, s.GetInt("name"));
            Assert.Equal(0, s.GetInt("missing"));
            Assert.Equal(-2, s.GetInt("missing", -2));
            Assert.Equal("", s.GetString("missing"));
            // HasKey looks at the key alone, whatever kind its value has.
            Assert.True(s.HasKey("coins") && s.HasKey("name"));
            Assert.False(s.HasKey("missing"));
        }
    }

    [Fact]
    public void Changing_a_keys_kind_replaces_the_value()
    {
        using var folder = new TempFolder();
        var store = new SettingsStore(folder.Path);
        store.SetInt("k", 1);
        // A key holds one value across both kinds, so the string pushes out the int, and GetInt
        // falls back to 0.
        store.SetString("k", "one");
        store.Flush();

        var reloaded = new SettingsStore(folder.Path);
        Assert.Equal("one", reloaded.GetString("k"));
        Assert.Equal(0, reloaded.GetInt("k"));
        Assert.Single(reloaded.Keys);
    }

    [Fact]
    public void Writes_stay_in_memory_until_flushed_and_a_clean_store_does_not_write()
    {
        using var folder = new TempFolder();
        var store = new SettingsStore(folder.Path);
        Assert.False(store.IsDirty);
        // With nothing changed, a flush does not even create the file.
        store.Flush();
        Assert.False(File.Exists(store.FilePath));

        store.SetInt("tutNo", 2);
        Assert.True(store.IsDirty);
        Assert.Equal(2, store.GetInt("tutNo"));
        Assert.False(File.Exists(store.FilePath));
        // A second store sees only what is on disk, so the unflushed value must be absent from it.
        Assert.False(new SettingsStore(folder.Path).HasKey("tutNo"));

        store.Flush();
        Assert.False(store.IsDirty);
        Assert.Equal(2, new SettingsStore(folder.Path).GetInt("tutNo"));

        // Setting the value already held and deleting an absent key change nothing, so neither may
        // make the store dirty and cause a write.
        store.SetInt("tutNo", 2);
        store.DeleteKey("never there");
        Assert.False(store.IsDirty);
        store.SetInt("tutNo", 3);
        Assert.True(store.IsDirty);
    }

    [Fact]
    public void DeleteAll_empties_the_store_on_disk_too()
    {
        using var folder = new TempFolder();
        var store = new SettingsStore(folder.Path);
        store.SetInt("a", 1);
        store.SetString("b", "x");
        store.Flush();
        // Clears memory only. The flush then writes a file without keys instead of deleting it, as
        // the last check shows.
        store.DeleteAll();
        Assert.True(store.IsDirty);
        Assert.Empty(store.Keys);
        store.Flush();

        var reloaded = new SettingsStore(folder.Path);
        Assert.Empty(reloaded.Keys);
        Assert.Null(reloaded.MovedAsideTo);
        Assert.True(File.Exists(reloaded.FilePath));
    }

    [Fact]
    public void A_missing_folder_is_created_and_the_store_file_lives_in_it()
    {
        using var root = new TempFolder();
        string folder = Path.Combine(root.Path, "sizzle-street", "deeper");
        var store = new SettingsStore(folder);
        // The constructor creates the folder, including the missing parent above it, before
        // anything is saved.
        Assert.True(Directory.Exists(folder));
        Assert.Equal(Path.Combine(folder, "settings.store"), store.FilePath);

        store.SetInt("envNo", 1);
        store.Flush();
        // The store file must be alone here: a flush leaves no temporary file behind.
        Assert.Equal(["settings.store"], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void Leftover_temporary_files_are_deleted_at_load_and_nothing_else_is_touched()
    {
        using var folder = new TempFolder();
        var first = new SettingsStore(folder.Path);
        first.SetInt("golds", 9);
        first.Flush();
        // Both .tmp files, one partly written and one empty, must go when the next store is built.
        // The .bak file shares their prefix and must stay, so a cleanup by prefix alone would be
        // wrong.
        File.WriteAllText(Path.Combine(folder.Path, "settings.store.0123abcd.tmp"), "half a fl");
        File.WriteAllBytes(Path.Combine(folder.Path, "settings.store.ffff.tmp"), []);
        File.WriteAllText(Path.Combine(folder.Path, "settings.store.unreadable-2026-01-02T03-04-05.bak"), "old");
        File.WriteAllText(Path.Combine(folder.Path, "sizzle-street.log"), "log");

        var store = new SettingsStore(folder.Path);

        Assert.Equal(9, store.GetInt("golds"));
        Assert.Null(store.MovedAsideTo);
        Assert.Equal(["settings.store", "settings.store.unreadable-2026-01-02T03-04-05.bak", "sizzle-street.log"], folder.FileNames());
    }

    [Fact]
    public void A_failed_flush_is_logged_once_keeps_the_changes_and_succeeds_when_retried_later()
    {
        using var folder = new TempFolder();
        var store = new SettingsStore(folder.Path);
        // A directory in the place of the store file makes each save fail until it is deleted.
        Directory.CreateDirectory(store.FilePath);

        store.SetInt("totalscore", 250);
        store.Flush();
        // A second change and a second failure: both values must last until the retry, while the
        // log gets no second line.
        store.SetInt("golds", 3);
        store.Flush();

        Assert.True(store.IsDirty);
        // The log can hold lines from elsewhere, so only those naming this store's own path are
        // counted.
        string[] errors = Log.Lines.ToArray().Where(l => l.Contains(store.FilePath) && l.Contains("not saved")).ToArray();
        Assert.Single(errors);
        // The one entry is the blocking directory, so the failed saves left no temporary files.
        Assert.Equal(["settings.store"], folder.FileNames());

        Directory.Delete(store.FilePath);
        store.Flush();
        Assert.False(store.IsDirty);
        var reloaded = new SettingsStore(folder.Path);
        Assert.Equal(250, reloaded.GetInt("totalscore"));
        Assert.Equal(3, reloaded.GetInt("golds"));
    }

    [Fact]
    public void An_oversized_store_is_written_at_most_once_a_second_at_frame_end_and_never_past_what_can_be_read_back()
    {
        using var folder = new TempFolder();
        var store = new SettingsStore(folder.Path);
        for (int n = 0; n < 20000; n++) store.SetInt("ad-key-" + n, n);
        // Nothing has been saved yet, so this first write is due at once, however large the store
        // is.
        store.FlushIfDue();
        Assert.False(store.IsDirty);
        Assert.True(new FileInfo(store.FilePath).Length > SettingsStore.LargeFileBytes);

        store.SetInt("totalscore", 1);
        // Less than a second after the last write of a large file, FlushIfDue holds back and the
        // store stays dirty. Flush does not wait and writes straight away.
        store.FlushIfDue();
        Assert.True(store.IsDirty);
        store.Flush();
        Assert.False(store.IsDirty);

        byte[] saved = File.ReadAllBytes(store.FilePath);
        for (int n = 0; n < 200000; n++) store.SetInt("more-" + n, n);
        // The store is now too large to be read back, so Flush refuses: it stays dirty, gives the
        // reason in SaveProblem and leaves the earlier file byte for byte as it was.
        store.Flush();
        Assert.True(store.IsDirty);
        Assert.Equal("the settings have grown too large to save", store.SaveProblem);
        Assert.Equal(saved, File.ReadAllBytes(store.FilePath));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_still_gives_a_store_that_keeps_what_it_is_told()
    {
        // No one may make a folder in /proc, root included.
        var store = new SettingsStore("/proc/sizzle-street/data");

        // The constructor reports the failure through SaveProblem instead of throwing, so the
        // caller still gets a usable store.
        Assert.NotNull(store.SaveProblem);
        store.SetInt("golds", 3);
        // This flush cannot succeed, but it must not throw or drop the value; the store simply
        // stays dirty.
        store.Flush();
        Assert.Equal(3, store.GetInt("golds"));
        Assert.True(store.IsDirty);
    }
}
