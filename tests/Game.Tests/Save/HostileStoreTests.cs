/*
 * Runs the menu on a data folder where saving fails or where the settings file must not be read,
 * and checks what the player is told and what ends up on disk. Both theories follow one path:
 * prepare the folder, call StartMenu, earn something in PlayOn, lift the condition if there is
 * one, then reload the folder with a fresh store. HostileFolder makes each condition and undoes
 * it. The log is shared static state, so the constructor clears it and StartMenu copies its lines
 * before the game starts.
 */
using System.Globalization;
using SizzleStreet.Engine;
using Xunit;
using Xunit.Abstractions;

namespace SizzleStreet.Game.Tests.Save;

/// <summary>
/// The game on a data folder that fights back: saves that fail while it plays, and a settings file it must not
/// read. Each case is made on a real file system object (see <see cref="HostileFolder"/> for what is made how).
/// </summary>
public sealed class HostileStoreTests : IDisposable
{
    readonly HostileFolder _folder = new();
    readonly ITestOutputHelper _output;
    GameDriver _game;
    string[] _saidAtOpening = [];

    public HostileStoreTests(ITestOutputHelper output)
    {
        _output = output;
        Log.Clear();
    }

    public void Dispose()
    {
        // The log may be open on the small disk, and a file system with an open file cannot be
        // unmounted, so it is closed before the folder is disposed.
        Log.CloseFile();
        if (_folder.Faked.Count > 0) _output.WriteLine($"made through the store's file seam, not for real: {string.Join(", ", _folder.Faked)}");
        _folder.Dispose();
    }

    /// <summary>
    /// PlateUpgrade has to be here: without it the menu would take the store for a first run.
    /// </summary>
    static readonly (string Key, int Value)[] Progress = { ("TotalScore", 5000), ("Golds", 12), ("USLevels", 4), ("PlateUpgrade", 1) };

    static string Scrambled(int value) => EncryptionHandler64.Encrypt(value.ToString(CultureInfo.InvariantCulture));

    static int Read(SettingsStore store, string key) => (int)EncryptionHandler64.Decrypt(store.GetString(key));

    void StartMenu()
    {
        // Opened through the folder and not directly, so that conditions faked in the file seam
        // reach the game's writes.
        var store = _folder.OpenStore();
        // A new game's log begins after the store has opened; what the opening said is kept here.
        _saidAtOpening = Log.Lines.ToArray();
        _game = GameDriver.Start(store, seed: 3, MenuScene.Name);
        _game.Frames(2);
    }

    // The player goes on to the restaurants and earns something; a few frames give the store as many tries.
    void PlayOn(int coins)
    {
        _game.Tap("playButton");
        _game.Advance(1f);
        // A failing save must not keep the player from moving on.
        Assert.True(_game.IsShown("usCard"));
        ScrambledNumber.Write(StoreKeys.TotalScore, coins);
        Prefs.SetInt(StoreKeys.CustomerServed, 7);
        _game.Frames(10);
    }

    /// <summary>
    /// Joins the lines from the store's opening with those of the running game, because a failure
    /// may be logged in either. Assert.Single on the result shows that repeated tries over many
    /// frames are reported once.
    /// </summary>
    string[] SaveErrors() => _saidAtOpening.Concat(Log.Lines.ToArray()).Where(l => l.Contains("not saved") || l.Contains("cannot be saved") || l.Contains("could not be moved aside")).ToArray();

    [Theory]
    [InlineData("disk full")]
    [InlineData("read-only folder")]
    [InlineData("immutable file")]
    [InlineData("folder where the file should be")]
    public void A_save_that_fails_is_told_once_and_lands_with_everything_once_the_cause_is_gone(string condition)
    {
        // Mounted before anything is written, since a mount hides what the folder held. Where
        // mounting is not allowed this is false, and FillDisk falls back to the seam.
        bool smallDisk = condition == "disk full" && _folder.MountSmallDisk();
        var before = new SettingsStore(_folder.Path);
        foreach (var (key, value) in Progress) before.SetString(key, Scrambled(value));
        before.Flush();
        byte[] saved = File.ReadAllBytes(_folder.StoreFile);
        // The log shares the full disk (or, where there is none to fill, the device that is always full).
        if (condition == "disk full") Log.OpenFile(smallDisk ? Path.Combine(_folder.Path, "sizzle-street.log") : "/dev/full");

        string reason = null;
        switch (condition)
        {
            case "read-only folder":
                // The reason comes from the folder because it depends on the way used: a read-only
                // mount and missing write rights read differently to the player.
                reason = _folder.MakeReadOnly();
                break;
            case "immutable file":
                _folder.MakeStoreImmutable();
                reason = WriteFailure.WriteProtected;
                break;
        }
        StartMenu();
        // These conditions begin after the store has opened. A folder already in the file's place
        // would be moved aside at opening, which is the other theory's case.
        switch (condition)
        {
            case "disk full":
                _folder.FillDisk();
                reason = WriteFailure.DiskFull;
                break;
            case "folder where the file should be":
                File.Delete(_folder.StoreFile);
                Directory.CreateDirectory(_folder.StoreFile);
                reason = WriteFailure.FolderInTheWay;
                break;
        }
        // More than the last page of the log file can still take.
        for (int n = 0; n < 100; n++) Log.Info($"line {n} of a log on a full disk, which must never throw");
        PlayOn(coins: 6000);

        Assert.True(_game.IsShown("saveProblemPanel"));
        Assert.Equal($"Cannot save progress: {reason}.", _game.Text("saveProblemText"));
        Assert.Single(SaveErrors());
        // The game goes on with the new values in memory while the file below still holds the old
        // bytes.
        Assert.Equal(6000, Read(_game.Store, StoreKeys.TotalScore));
        Assert.Equal(12, Read(_game.Store, StoreKeys.Golds));
        if (condition != "folder where the file should be") Assert.Equal(saved, File.ReadAllBytes(_folder.StoreFile));
        if (condition == "disk full") Assert.Contains("cannot be written", Log.FileProblem);

        switch (condition)
        {
            case "disk full": _folder.MakeRoom(); break;
            case "read-only folder": _folder.MakeWritable(); break;
            case "immutable file": _folder.MakeStoreMutable(); break;
            // Not recursive, so it throws if the game has left anything inside the folder that
            // stood in the way.
            default: Directory.Delete(_folder.StoreFile); break;
        }
        // No explicit save: the game's own retry within these frames must write everything.
        _game.Frames(2);

        Assert.Null(_game.Store.SaveProblem);
        Assert.False(_game.IsShown("saveProblemPanel"));
        var reloaded = new SettingsStore(_folder.Path);
        Assert.Equal(6000, Read(reloaded, StoreKeys.TotalScore));
        Assert.Equal(7, reloaded.GetInt(StoreKeys.CustomerServed));
        // TotalScore is left out because play changed it from 5000 to 6000; the other values must
        // have survived the failed saves.
        foreach (var (key, value) in Progress.Where(p => p.Key != StoreKeys.TotalScore)) Assert.Equal(value, Read(reloaded, key));
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("link to /dev/zero")]
    [InlineData("store past the size cap")]
    [InlineData("folder where the file should be")]
    [InlineData("unreadable file in a read-only folder")]
    public void A_settings_file_that_must_not_be_read_is_left_alone_and_the_game_starts_fresh(string condition)
    {
        string file = _folder.StoreFile;
        long bigLength = 0;
        switch (condition)
        {
            // Reading a pipe without a writer blocks and /dev/zero never ends, so a game that
            // tried to read either would hang or run out of memory instead of failing an
            // assertion.
            case "pipe": HostileFolder.MakePipe(file); break;
            case "link to /dev/zero": File.CreateSymbolicLink(file, "/dev/zero"); break;
            case "store past the size cap":
                // Valid in every way but its size: millions of keys the game does not know.
                var unknown = new Dictionary<string, object>();
                // Allows sixteen bytes for each entry, so the number of keys follows the cap: a
                // cap of 1600 bytes would give 100 keys.
                for (int n = 0; unknown.Count * 16 < SettingsStore.MaxFileBytes; n++) unknown["ad-key-" + n] = n;
                File.WriteAllBytes(file, SettingsFile.Write(unknown));
                bigLength = new FileInfo(file).Length;
                break;
            case "folder where the file should be":
                Directory.CreateDirectory(file);
                File.WriteAllText(Path.Combine(file, "inside"), "kept");
                break;
            case "unreadable file in a read-only folder":
                File.WriteAllText(file, "not a settings store");
                _folder.MakeReadOnly();
                break;
        }

        StartMenu();
        string movedTo = _game.Store.MovedAsideTo;
        if (condition == "unreadable file in a read-only folder")
        {
            // The folder refuses the rename, so the file stays where it is and the player sees the
            // save problem instead of the notice.
            Assert.Null(movedTo);
            Assert.True(_game.IsShown("saveProblemPanel"));
            Assert.Contains("cannot be read, nor moved", _game.Text("saveProblemText"));
            Assert.Equal("not a settings store", File.ReadAllText(file));
        }
        else
        {
            Assert.True(_game.IsShown("storeNotice"));
            Assert.False(_game.IsShown("saveProblemPanel"));
            Assert.NotNull(movedTo);
            switch (condition)
            {
                case "pipe": Assert.True(HostileFolder.IsPipe(movedTo)); break;
                // Looks at the link itself, which shows that it was moved as a link and its target
                // was not read.
                case "link to /dev/zero": Assert.Equal("/dev/zero", new FileInfo(movedTo).LinkTarget); break;
                case "store past the size cap": Assert.Equal(bigLength, new FileInfo(movedTo).Length); break;
                default: Assert.Equal("kept", File.ReadAllText(Path.Combine(movedTo, "inside"))); break;
            }
        }
        // 100 coins is what the menu gives a new player, so nothing was taken from the bad file.
        Assert.Equal(100, ScrambledNumber.Read(StoreKeys.TotalScore));
        PlayOn(coins: 250);

        if (condition == "unreadable file in a read-only folder")
        {
            Assert.Single(SaveErrors());
            _folder.MakeWritable();
            // With the folder writable again, these frames must move the unreadable file aside
            // first and only then save, or its content would be lost.
            _game.Frames(2);
            Assert.Equal("not a settings store", File.ReadAllText(_game.Store.MovedAsideTo));
            Assert.False(_game.IsShown("saveProblemPanel"));
        }
        var reloaded = new SettingsStore(_folder.Path);
        Assert.Null(reloaded.MovedAsideTo);
        Assert.Equal(250, Read(reloaded, StoreKeys.TotalScore));
        // The 1 gold comes from the first-run defaults, so they reached the disk together with
        // what was earned in play.
        Assert.Equal(1, Read(reloaded, StoreKeys.Golds));
        Assert.Equal(7, reloaded.GetInt(StoreKeys.CustomerServed));
    }
}
