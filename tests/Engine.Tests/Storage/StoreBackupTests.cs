/*
 * Checks the numbered backups that SettingsStore keeps beside its store file. Each test works in
 * its own TempFolder and opens further SettingsStore instances on that folder to see what a
 * restart would find. States are told apart by the integer under "day" or "coins", so the values
 * read back show which backup survived and in what order.
 */
using Xunit;

namespace SizzleStreet.Engine.Tests.Storage;

public class StoreBackupTests
{
    static int[] BackedUpDays(SettingsStore store) => store.ReadableBackups().Select(b => (int)b.Values["day"]).ToArray();

    [Fact]
    public void The_last_three_states_are_kept_newest_first_and_a_damaged_one_is_passed_over_but_left_in_place()
    {
        using var folder = new TempFolder();
        var store = new SettingsStore(folder.Path);
        for (int day = 1; day <= 5; day++)
        {
            // Five states go through three slots, so days 1 and 2 must drop out and slot 1 must
            // hold day 5.
            store.SetInt("day", day);
            store.KeepBackup();
        }

        Assert.Equal(new[] { 5, 4, 3 }, BackedUpDays(store));
        Assert.Equal(new[] { "settings.store.1", "settings.store.2", "settings.store.3" }, folder.FileNames());
        // A backup is the state at the moment it was kept, whether or not the store was flushed since.
        Assert.False(File.Exists(store.FilePath));

        // Slot 1 is the newest backup. Losing its last nine bytes must make it unreadable, leaving
        // days 4 and 3, yet the file itself must stay byte for byte.
        byte[] damaged = File.ReadAllBytes(store.BackupPath(1))[..^9];
        File.WriteAllBytes(store.BackupPath(1), damaged);
        Assert.Equal(new[] { 4, 3 }, BackedUpDays(new SettingsStore(folder.Path)));
        Assert.Equal(damaged, File.ReadAllBytes(store.BackupPath(1)));
    }

    [Fact]
    public void Restoring_a_backup_over_an_unreadable_store_saves_the_backups_settings_and_keeps_every_file()
    {
        using var folder = new TempFolder();
        var store = new SettingsStore(folder.Path);
        store.SetInt("coins", 640);
        store.SetString("name", "金色");
        store.KeepBackup();
        store.SetInt("coins", 10);
        // "later" is set after the backup and "fresh default" just before the restore. Neither may
        // survive, which shows that restoring replaces the whole set of settings instead of
        // merging into it.
        store.SetInt("later", 1);
        store.Flush();
        byte[] garbage = "not a store at all"u8.ToArray();
        File.WriteAllBytes(store.FilePath, garbage);

        var reopened = new SettingsStore(folder.Path);
        Assert.NotNull(reopened.MovedAsideTo);
        reopened.SetInt("fresh default", 1);
        reopened.Restore(reopened.ReadableBackups()[0]);

        // Nothing calls Flush after Restore, so a clean store here means that Restore did the
        // saving itself.
        Assert.False(reopened.IsDirty);
        var afterRestart = new SettingsStore(folder.Path);
        Assert.Equal(new[] { "coins", "name" }, afterRestart.Keys.Order(StringComparer.Ordinal));
        Assert.Equal((640, "金色"), (afterRestart.GetInt("coins"), afterRestart.GetString("name")));
        Assert.Equal(garbage, File.ReadAllBytes(reopened.MovedAsideTo));
        Assert.Single(afterRestart.ReadableBackups());
    }

    [Fact]
    public void A_backup_that_cannot_be_written_is_logged_and_leaves_the_store_its_save_and_the_older_backup_alone()
    {
        using var folder = new TempFolder();
        Log.Clear();
        var store = new SettingsStore(folder.Path);
        store.SetInt("day", 1);
        store.KeepBackup();
        // A folder sitting at the path of slot 2 blocks the older backup from moving there. Day 1
        // must then stay readable in slot 1, while day 2 still reaches the store file through
        // Flush.
        Directory.CreateDirectory(store.BackupPath(2));
        store.SetInt("day", 2);

        store.KeepBackup();
        store.Flush();

        Assert.Contains(Log.Lines, l => l.Contains("settings backup not written"));
        Assert.Null(store.SaveProblem);
        Assert.Equal(2, new SettingsStore(folder.Path).GetInt("day"));
        Assert.Equal(new[] { 1 }, BackedUpDays(store));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
    }
}
