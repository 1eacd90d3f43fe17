using SizzleStreet.Engine;
using SizzleStreet.Game.Tests.Menu;
using SizzleStreet.Game.Tests.Soak;
using Xunit;

namespace SizzleStreet.Game.Tests.Crash;

/// <summary>A fault thrown from game code during a day: the report, the crash panel, the way back, the store, and a headless run's exit.</summary>
public sealed class CrashTests : MenuTestGame
{
    /// <summary>Half a day's end: the coins are written, then the fault comes before the rest.</summary>
    sealed class FaultsMidWrite : Behaviour
    {
        public const string Message = "fault in the middle of a day's writes";

        protected override void Update()
        {
            ScrambledNumber.Write(StoreKeys.TotalScore, MenuManager.totalscore + 500);
            Prefs.SetInt("halfWritten", 1);
            throw new InvalidOperationException(Message);
        }
    }

    /// <summary>Outlives scene loads; faults during the day and again in the scene named.</summary>
    sealed class FaultsAgainIn : Behaviour
    {
        public string scene;

        protected override void Update()
        {
            if (Scenes.Active == "US_Scene" || Scenes.Active == scene) throw new InvalidOperationException("fault in " + Scenes.Active);
        }
    }

    string[] Reports() => Directory.GetFiles(Folder, "crash-*.txt");

    /// <summary>The menu with 1234 coins and 9 gold, then level 2 played for a few seconds.</summary>
    string IntoADay()
    {
        StartMenu();
        SetScrambled(StoreKeys.TotalScore, 1234);
        SetScrambled(StoreKeys.Golds, 9);
        Game.LoadScene(MenuScene.Name);
        Game.LoadLevel(2);
        Game.Advance(3f);
        Log.Info("a line before the fault");
        Core.StrictErrors = false;
        return SavedBalances.Fingerprint();
    }

    [Fact]
    public void A_fault_in_a_behaviour_during_a_day_is_reported_shown_and_left_for_the_menu_with_the_store_as_before_the_day()
    {
        string before = IntoADay();
        new GameObject("faulty").AddComponent<FaultsMidWrite>();
        Game.Frames(1);

        string report = Assert.Single(Reports());
        Assert.Matches(@"crash-\d{4}-\d\d-\d\dT\d\d-\d\d-\d\d\.txt$", report);
        string text = File.ReadAllText(report);
        Assert.Contains($"version: {ReplayRecorder.GameVersion}", text);
        Assert.Contains("scene: US_Scene", text);
        Assert.Contains("level: 2 (Hot Dog Stand, day 2)", text);
        Assert.Contains("where: Update of FaultsMidWrite on faulty", text);
        Assert.Contains($"System.InvalidOperationException: {FaultsMidWrite.Message}", text);
        Assert.Contains("at SizzleStreet.Game.Tests.Crash.CrashTests.FaultsMidWrite.Update()", text);
        Assert.Matches(@"== log \(last \d+ lines\) ==[\s\S]*info a line before the fault", text);
        // The last section, cut out, is a replay of the day up to the fault.
        const string replayTitle = "== replay of the day so far ==\n";
        var replay = ReplayFormat.Read(text[(text.IndexOf(replayTitle, StringComparison.Ordinal) + replayTitle.Length)..]);
        Assert.Equal(2, replay.Level);
        Assert.InRange(replay.FrameCount, 3 * 120, 3 * 120 + 5);

        // The panel, in the player's language, with the report's path as written.
        Game.Frames(60);
        Assert.Equal(CrashPanel.SceneName, Scenes.Active);
        Assert.True(Game.IsShown("crashBack"));
        Assert.Equal("出了点问题", Game.Shown("crashTitle"));
        Assert.Equal(report, Game.Shown("crashReportPath"));

        // Nothing of the failed frame's writes is kept, in memory or on disk.
        Assert.Equal(before, SavedBalances.Fingerprint());
        Assert.False(Game.HasKey("halfWritten"));
        string copy = Path.Combine(Folder, "copy");
        Directory.CreateDirectory(copy);
        File.Copy(Game.Store.FilePath, Path.Combine(copy, SettingsStore.FileName));
        var reread = new SettingsStore(copy);
        Assert.Null(reread.MovedAsideTo);
        Assert.Equal(Game.Store.GetString(StoreKeys.TotalScore), reread.GetString(StoreKeys.TotalScore));
        Assert.False(reread.HasKey("halfWritten"));

        Game.Tap("crashBack");
        Game.Advance(2f);
        Assert.Equal(MenuScene.Name, Scenes.Active);
        Assert.Equal(1234, MenuManager.totalscore);
        Assert.Equal(9, MenuManager.golds);
        Assert.False(Core.QuitRequested);
        Assert.Single(Reports());
    }

    [Theory]
    [InlineData(CrashPanel.SceneName)]
    [InlineData(MenuScene.Name)]
    public void A_fault_again_on_the_crash_panel_or_in_the_menu_made_after_it_quits_with_both_reports_written(string scene)
    {
        IntoADay();
        var survivor = new GameObject("faultsAgain");
        GameObject.DontDestroyOnLoad(survivor);
        survivor.AddComponent<FaultsAgainIn>().scene = scene;
        Game.Frames(3);
        if (scene == MenuScene.Name)
        {
            Assert.False(Core.QuitRequested);
            Game.Tap("crashBack");
            Game.Frames(3);
        }

        Assert.True(CrashFlow.Stopped);
        Assert.True(Core.QuitRequested);
        // Two faults in the same second or not, each report has a file of its own.
        var reports = Reports().Select(File.ReadAllText).ToList();
        Assert.Equal(2, reports.Count);
        Assert.Single(reports, r => r.Contains("System.InvalidOperationException: fault in US_Scene"));
        Assert.Single(reports, r => r.Contains("System.InvalidOperationException: fault in " + scene));
    }

    [Fact]
    public void A_headless_run_that_faults_writes_the_report_says_where_in_one_line_and_exits_3()
    {
        Directory.CreateDirectory(Folder);
        using var game = new GameProcess("--headless", "--level", "2", "--frames", "2000", "--fault", "2", "--data-dir", Folder, "--mute");
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)));

        Assert.Equal(3, game.ExitCode);
        string report = Assert.Single(Reports());
        Assert.Equal($"sizzle-street: the game stopped on a fault; crash report: {report}", game.Errors);
        Assert.Contains(FaultOnPurpose.Message, File.ReadAllText(report));
    }
}
