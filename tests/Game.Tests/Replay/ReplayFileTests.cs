/*
 * Checks the replay format in memory, the game's answer to a bad replay file, and the pruning of a
 * replay folder. SmallDay builds the day that the round trip compares field by field and that the
 * bad files are spoilt copies of. The bad-file cases start the game as a separate process and
 * judge its exit code and error text, while the other tests call the replay classes directly.
 * xUnit makes a new instance for each case, so each has its own folder, removed again by Dispose.
 */
using System.Numerics;
using System.Reflection;
using SizzleStreet.Engine;
using SizzleStreet.Game.Tests.Soak;
using Xunit;

namespace SizzleStreet.Game.Tests.Replay;

/// <summary>The replay file: what it keeps reads back to the bit, a bad one is one clear line and exit 2, and the folder keeps twenty.</summary>
public sealed class ReplayFileTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "sizzle-replay-file-" + Guid.NewGuid().ToString("N"));

    public ReplayFileTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    static ReplayDay SmallDay()
    {
        // 719.99994f is the float next below 720, so a writer that rounded its text would read
        // back 720 and fail the comparison to the bit.
        var frame = new ReplayFrame { Delta = 1f / 120f, Screen = new Vector2(1280, 720), Input = new InputState { Pointer = new Vector2(0.1f, 719.99994f) } };
        var day = new ReplayDay
        {
            GameVersion = "1.0.0+test",
            RecordedAt = "2026-12-24T06:00:00Z",
            Scene = "US_Scene",
            Level = 4,
            BotSkill = 0.7f,
            Random = new RngState(-5, 1234, 99),
            Time = new TimeState(12.345678901234, 13.1, 1500, 0f, 1f / 60f, 0f, 120),
            Before = frame,
            ClassWide = { ("SizzleStreet.Game.MenuManager.envNo", 's', ReplayFormat.Text("US")) },
            Store = { ("totalscore", "kxm-bbs-zz-hd"), ("level key with spaces 中文 %", 7), ("empty", "") },
            FrameCount = 900,
        };
        // Frames are sparse: numbers 3, 4 and 700 out of a FrameCount of 900. This one holds the
        // single-frame pointer change.
        day.Frames.Add((3, frame with { Input = frame.Input with { PointerDown = true, PointerChanges = [new PointerChange(new Vector2(3.3f, 4.4f), true)] } }));
        day.Frames.Add((4, frame with { Delta = 0.016667f, Input = frame.Input with { Wheel = -1.5f, KeysPressed = [Key.Back, Key.Pause], KeysHeld = [Key.Tab], Unfocused = true } }));
        // Built from frame 4 through Quiet(), so the held Tab and the lost focus come along while
        // the pressed keys and the wheel should not. The round-trip test relies on this.
        day.Frames.Add((700, day.Frames[1].Frame.Quiet() with { Screen = new Vector2(800, 600), FullScreen = true }));
        return day;
    }

    [Fact]
    public void What_is_written_reads_back_the_same_to_the_bit()
    {
        var day = SmallDay();
        string text = ReplayFormat.Write(day);
        var back = ReplayFormat.Read(text);

        Assert.StartsWith(ReplayFormat.VersionLine + "\n", text);
        // Writing the copy again compares everything the format puts into text, but a value the
        // writer leaves out would go unnoticed. The assertions after it therefore compare the copy
        // with the day itself.
        Assert.Equal(text, ReplayFormat.Write(back));
        Assert.Equal((day.Random, day.Time, day.FrameCount, day.Scene, day.BotSkill), (back.Random, back.Time, back.FrameCount, back.Scene, back.BotSkill));
        Assert.Equal(day.Store, back.Store);
        Assert.Equal(day.Frames.Select(f => f.Number), back.Frames.Select(f => f.Number));
        Assert.Equal([Key.Back, Key.Pause], back.Frames[1].Frame.Input.KeysPressed);
        Assert.Equal([Key.Tab], back.Frames[1].Frame.Input.KeysHeld);
        Assert.Equal(new PointerChange(new Vector2(3.3f, 4.4f), true), back.Frames[0].Frame.Input.PointerChanges.Single());
        // What stays carries on from frame to frame; what happens once does not.
        Assert.True(back.Frames[2].Frame.Input.Unfocused);
        Assert.Null(back.Frames[2].Frame.Input.KeysPressed);
        Assert.Equal([Key.Tab], back.Frames[2].Frame.Input.KeysHeld);
        Assert.Equal(new Vector2(0.1f, 719.99994f), back.Frames[2].Frame.Input.Pointer);
    }

    [Fact]
    public void Every_field_of_the_input_is_recorded()
    {
        // A field added to the engine's input must be added to the replay, or replays silently lose it.
        var fields = typeof(InputState).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Select(f => f.Name).Order();
        Assert.Equal(["KeysHeld", "KeysPressed", "Pointer", "PointerChanges", "PointerDown", "Unfocused", "Wheel"], fields);
    }

    /// <summary>
    /// The first value picks the case in the test's switch and the second must occur in the error
    /// line. A kind without a case there would write nothing and behave like "missing".
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { "missing", "there is no such file" },
        { "empty", "it is not a replay" },
        { "garbage", "it is not a replay" },
        { "another format", "format 7; this game reads format 1" },
        { "truncated", "it is cut short" },
        { "a changed digit", "it is damaged" },
        { "a line not of a replay", "line 3:" },
        { "a folder", "it is a folder" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_file_that_is_not_a_whole_replay_is_one_line_on_stderr_and_exit_2(string kind, string said)
    {
        string good = ReplayFormat.Write(SmallDay()), path = Path.Combine(_folder, "day.replay");
        switch (kind)
        {
            case "missing": break;
            case "empty": File.WriteAllText(path, ""); break;
            // Fixed bytes rather than random ones, so a failure repeats: the values start 0, 239,
            // 222 and run through all 256 before they recur.
            case "garbage": File.WriteAllBytes(path, Enumerable.Range(0, 5000).Select(i => (byte)(i * 7919 % 256)).ToArray()); break;
            case "another format": File.WriteAllText(path, good.Replace(ReplayFormat.VersionLine, "sizzle-street replay 7")); break;
            case "truncated": File.WriteAllText(path, good[..(good.Length / 2)]); break;
            // The line stays well formed and equally long, so the damage shows only if the reader
            // checks the contents as a whole.
            case "a changed digit": File.WriteAllText(path, good.Replace("level 4", "level 5")); break;
            // This also alters the contents, yet the expected message names the line rather than
            // calling the file damaged.
            case "a line not of a replay": File.WriteAllText(path, good.Replace("recorded ", "hello ")); break;
            case "a folder": Directory.CreateDirectory(path); break;
        }

        using var game = new GameProcess("--headless", "--replay", path, "--data-dir", Path.Combine(_folder, "data"));
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), "the game did not stop");
        Assert.Equal(2, game.ExitCode);
        Assert.Equal(0, game.LinesPrinted);
        // Split returns an extra element for each line break, so this also fails on a trailing one
        // in Errors.
        var line = Assert.Single(game.Errors.Split('\n'));
        Assert.StartsWith($"sizzle-street: cannot play {path}: ", line);
        Assert.Contains(said, line);
    }

    [Fact]
    public void The_folder_keeps_the_newest_twenty_and_no_temporary_file()
    {
        for (int i = 0; i < ReplayFiles.Kept + 5; i++)
        {
            string path = ReplayFiles.Save(_folder, $"day {i}\n", level: 3);
            // Same-second names get a number; the order is by time written.
            File.SetLastWriteTimeUtc(path, new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddMinutes(i));
        }
        // With Kept at 20, days 0 to 24 are saved and 0 to 4 must go. The list runs from oldest to
        // newest, so it starts at day 5 and ends at day 24.
        var kept = ReplayFiles.List(_folder);
        Assert.Equal(ReplayFiles.Kept, kept.Count);
        Assert.Equal("day 5\n", File.ReadAllText(kept[0]));
        Assert.Equal($"day {ReplayFiles.Kept + 4}\n", File.ReadAllText(kept[^1]));
        // Counts whatever lies in the folder, so a leftover temporary file would make the number
        // too high.
        Assert.Equal(kept.Count, Directory.GetFiles(_folder).Length);
    }
}
