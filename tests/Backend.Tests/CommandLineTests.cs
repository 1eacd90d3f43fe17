/*
 * Tests the game's command line from parsing to exit code. Parsing alone goes through
 * CommandLine.Parse and Field, which turns a parsed option into text. The other tests mostly call
 * Program.Main in this process, through Run, which captures both console streams, or through
 * RunGame, which also resets the log afterwards. The codes asserted are 0 for success, 1 for a run
 * that could not do what was asked and 2 for a command line that is refused. Console, log and game
 * state are process-wide, so these runs must not overlap.
 */
using System.Collections;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using SizzleStreet.Engine;
using Xunit;

namespace SizzleStreet.Backend.Tests;

public class CommandLineTests
{
    /// <summary>
    /// Looks the field up by name, so a misspelt name in a row gives null from GetField and fails
    /// the test with a null reference.
    /// </summary>
    static string Field(Options o, string name)
    {
        object value = typeof(Options).GetField(name)!.GetValue(o);
        // Order matters: a string is also IEnumerable and would be joined letter by letter, as
        // P,l,a,y, if lists came first. Numbers use the invariant culture, so 2.5 keeps its point
        // on every machine; a bool is not IFormattable and falls through to ToString, giving True.
        return value switch
        {
            null => "null",
            string s => s,
            IEnumerable list => string.Join(",", list.Cast<object>()),
            IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
            _ => value.ToString(),
        };
    }

    /// <summary>
    /// Options that need company are given it, so each row passes the checks on combinations. The
    /// rows with no arguments pin the defaults, and --campaign without --days gives 200 days.
    /// </summary>
    [Theory]
    [InlineData("--data-dir /tmp/saves", "DataDir", "/tmp/saves")]
    [InlineData("--data-dir=/tmp/x=y", "DataDir", "/tmp/x=y")]
    [InlineData("--windowed", "Windowed", "True")]
    [InlineData("--fullscreen", "FullScreen", "True")]
    [InlineData("--size 1920x1080", "Width", "1920")]
    [InlineData("--size 1920X1080", "Height", "1080")]
    [InlineData("--scene US_Scene", "Scene", "US_Scene")]
    [InlineData("--level 3", "Level", "3")]
    [InlineData("--mute", "Mute", "True")]
    [InlineData("--seed -42", "Seed", "-42")]
    [InlineData("--headless --frames 600", "Headless", "True")]
    [InlineData("--frames 5", "Frames", "5")]
    [InlineData("--autoplay", "Autoplay", "True")]
    [InlineData("--headless --campaign --skill 0.8 --days 3", "CampaignDays", "3")]
    [InlineData("--headless --campaign", "CampaignDays", "200")]
    [InlineData("--bench 2.5", "BenchSeconds", "2.5")]
    [InlineData("--screenshot out.PNG", "Screenshot", "out.PNG")]
    [InlineData("--screenshot a.png --click Play:10 --click Next", "Clicks", "Play:10,Next")]
    [InlineData("--startup-probe", "StartupProbe", "True")]
    [InlineData("--list-scenes", "ListScenes", "True")]
    [InlineData("--check-png shot.png", "CheckPng", "shot.png")]
    [InlineData("--headless --replay day.replay", "Replay", "day.replay")]
    [InlineData("--replay day.replay --speed 4", "Speed", "4")]
    [InlineData("--help", "Help", "True")]
    [InlineData("-h", "Help", "True")]
    [InlineData("", "Width", "1280")]
    [InlineData("", "Height", "720")]
    [InlineData("", "Headless", "False")]
    public void Each_option_sets_what_it_says(string args, string field, string expected)
    {
        var o = CommandLine.Parse(args.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(expected, Field(o, field));
    }

    /// <summary>
    /// Swaps the console streams for the length of one call. They belong to the whole process, so
    /// two runs at once would mix their text; finally puts them back even when Main throws.
    /// </summary>
    static (int Code, string Out, string Error) Run(params string[] args)
    {
        var oldOut = Console.Out;
        var oldError = Console.Error;
        var output = new StringWriter();
        var error = new StringWriter();
        Console.SetOut(output);
        Console.SetError(error);
        try
        {
            // Tuple parts are evaluated left to right, so Main has finished before either writer
            // is read.
            return (Program.Main(args), output.ToString(), error.ToString());
        }
        finally
        {
            Console.SetOut(oldOut);
            Console.SetError(oldError);
        }
    }

    /// <summary>
    /// Messages are matched as fragments. A row may break a rule for one option, such as 100x100
    /// with both sides below 320x180, or join options that are each valid alone, such as --bench 1
    /// and --screenshot a.png.
    /// </summary>
    [Theory]
    [InlineData("--frobnicate", "unknown option --frobnicate")]
    [InlineData("play", "unexpected argument 'play'")]
    [InlineData("--size", "--size needs a value")]
    [InlineData("--size --mute", "--size needs a value")]
    [InlineData("--mute=yes", "--mute takes no value")]
    [InlineData("--size 1280", "--size wants WIDTHxHEIGHT")]
    [InlineData("--size 100x100", "outside 320x180")]
    [InlineData("--size -1280x720", "--size wants WIDTHxHEIGHT")]
    [InlineData("--seed many", "--seed wants a whole number")]
    [InlineData("--frames 0", "--frames must be at least 1")]
    [InlineData("--level 0", "--level must be at least 1")]
    [InlineData("--bench 0", "--bench wants a number of seconds")]
    [InlineData("--bench soon", "--bench wants a number of seconds")]
    [InlineData("--screenshot shot.jpg", "must end in .png")]
    [InlineData("--windowed --fullscreen", "cannot both be given")]
    [InlineData("--bench 1 --screenshot a.png", "cannot both be given")]
    [InlineData("--click Play", "--click goes with --screenshot")]
    [InlineData("--headless", "--headless needs --frames")]
    [InlineData("--campaign", "--campaign goes with --headless")]
    [InlineData("--headless --campaign --level 3", "--campaign goes with --headless and takes only")]
    [InlineData("--headless --autoplay --days 3", "--days goes with --campaign")]
    [InlineData("--headless --frames 5 --bench 1", "--headless has no window")]
    [InlineData("--scene NoSuchScene", "no scene named NoSuchScene")]
    [InlineData("--replay a.replay --level 3", "--replay plays the day as recorded")]
    [InlineData("--replay a.replay --size 800x600", "--replay opens the window at the recorded size")]
    [InlineData("--headless --replay a.replay --speed 2", "--speed is for a replay in the window")]
    [InlineData("--speed 2", "--speed goes with --replay")]
    [InlineData("--replay a.replay --speed 100", "--speed wants a number from 0.25 to 64")]
    // The trailing space makes an empty argument: --data-dir ''.
    [InlineData("--data-dir ", "--data-dir needs a folder")]
    [InlineData("--data-dir=", "--data-dir needs a folder")]
    [InlineData("--data-dir=   ", "--data-dir needs a folder")]
    public void A_command_line_the_game_cannot_run_gets_one_line_and_code_2(string args, string message)
    {
        // Keeps empty pieces, unlike the parsing test, since the row with the trailing space needs
        // its empty second argument.
        var (code, output, error) = Run(args.Split(' '));
        Assert.Equal(2, code);
        Assert.Equal("", output);
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("sizzle-street: ", line);
        Assert.Contains(message, line);
        Assert.DoesNotContain("   at ", error);
    }

    // A window run checks its options beside the opening window; one that fails them began no day, so a day
    // still being recorded in the process is neither saved nor announced by it.
    [Fact]
    public void A_window_run_whose_options_fail_leaves_a_day_being_recorded_alone()
    {
        using var data = new TempFolder();
        var game = SizzleStreet.Game.GameDriver.Start(data.Path, 1);
        game.LoadLevel(1);
        var recording = SizzleStreet.Game.ReplayRecorder.Current;
        Assert.NotNull(recording);

        // Without --headless this takes the window path; the unknown scene makes it fail with code
        // 2.
        var (code, output, _) = Run("--scene", "NoSuchScene", "--mute");

        Assert.Equal(2, code);
        Assert.Equal("", output);
        Assert.Same(recording, SizzleStreet.Game.ReplayRecorder.Current);
        // The folder is tested first because enumerating a missing one throws; no folder and a
        // folder without replays both pass.
        Assert.False(Directory.Exists(Path.Combine(data.Path, SizzleStreet.Game.ReplayFiles.FolderName))
            && Directory.EnumerateFiles(Path.Combine(data.Path, SizzleStreet.Game.ReplayFiles.FolderName), "*.replay").Any());
    }

    [Theory]
    [InlineData("--scene US_Scene", 1)]
    [InlineData("--level 7", 7)]
    public void A_restaurant_scene_opened_by_name_plays_its_first_level_and_a_level_plays_itself(string args, int level)
    {
        using var data = new TempFolder();
        var (code, _, error) = Run([.. args.Split(' '), "--headless", "--frames", "3", "--mute", "--data-dir", data.Path]);

        Assert.Equal(0, code);
        Assert.Equal("", error);
        Assert.Equal("US_Scene", SizzleStreet.Engine.Scenes.Active);
        Assert.Equal(level, SizzleStreet.Game.LevelManager.levelNo);
        Assert.Equal("US", SizzleStreet.Game.MenuManager.envNo);
    }

    // Echo and the log file are class-wide; a run in this process leaves them as a fresh process has them.
    static (int Code, string Out, string Error) RunGame(params string[] args)
    {
        try
        {
            return Run(args);
        }
        finally
        {
            // The log file is closed before returning, and so before the caller's temporary folder
            // is disposed.
            Log.Echo = true;
            Log.CloseFile();
        }
    }

    [Fact]
    public void A_headless_day_cut_short_by_frames_says_why_in_one_line_and_exits_1()
    {
        using var folder = new TempFolder();
        // With --autoplay the frame count is a limit on a whole day, so running out is a failure;
        // without it, as in the tests with --frames 3 and 5, reaching the count is success.
        var (code, output, error) = RunGame("--headless", "--autoplay", "--frames", "1", "--data-dir", folder.Path);

        Assert.Equal(1, code);
        Assert.Equal("", output);
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("sizzle-street: level 1 ", line);
        Assert.Contains("did not end within 1 frames", line);
        Assert.Contains("leave it out to play the whole day", line);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_still_plays_and_says_so_on_standard_error()
    {
        // No one may make a folder in /proc, root included.
        var (code, _, error) = RunGame("--headless", "--frames", "5", "--mute", "--data-dir", "/proc/sizzle-street");

        // The run goes on without its log file or saved settings: the code stays 0 and the loss is
        // only reported.
        Assert.Equal(0, code);
        Assert.Contains("sizzle-street: the log file /proc/sizzle-street/sizzle-street.log cannot be opened", error);
        Assert.Contains("settings cannot be saved", error);
        Assert.DoesNotContain("   at ", error);
    }

    /// <summary>
    /// A nonzero overwrite replaces a value already set. The library is looked up at the first
    /// call, so a system that leaves the test early does not need it.
    /// </summary>
    [DllImport("libc", EntryPoint = "setenv")]
    static extern int SetNativeEnvironment(string name, string value, int overwrite);

    [DllImport("libc", EntryPoint = "unsetenv")]
    static extern int UnsetNativeEnvironment(string name);

    [Theory]
    [InlineData(null, "there is no X display (DISPLAY is not set)")]
    [InlineData(":97531", "the X display :97531 cannot be opened")]
    public void Without_a_display_the_window_start_names_what_is_missing_and_how_to_run_headless(string display, string missing)
    {
        if (!OperatingSystem.IsLinux()) return;
        // The X library reads the process's own environment, not .NET's copy of it.
        string old = Environment.GetEnvironmentVariable("DISPLAY");
        using var folder = new TempFolder();
        try
        {
            // Null means the variable is removed, not set to empty text; the first row's message
            // depends on that.
            if (display == null) UnsetNativeEnvironment("DISPLAY");
            else SetNativeEnvironment("DISPLAY", display, 1);
            // Both copies are changed so that managed and native code see the same display; null
            // removes the variable here too.
            Environment.SetEnvironmentVariable("DISPLAY", display);

            var (code, output, error) = RunGame("--frames", "1", "--mute", "--data-dir", folder.Path);

            Assert.Equal(1, code);
            var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Equal($"sizzle-street: cannot open the game window: {missing}; run with --headless --frames N (or --headless --autoplay) to play without one", line);
            Assert.DoesNotContain("error", output);
        }
        finally
        {
            // Restored in both places, or later tests in this process would look for the wrong
            // display.
            if (old == null) UnsetNativeEnvironment("DISPLAY");
            else SetNativeEnvironment("DISPLAY", old, 1);
            Environment.SetEnvironmentVariable("DISPLAY", old);
        }
    }

    /// <summary>
    /// Help must show at least these, value names included. It may list more, because the test does
    /// not demand that each listed option be here.
    /// </summary>
    static readonly string[] Documented =
    [
        "--data-dir DIR", "--windowed", "--fullscreen", "--size WxH", "--scene NAME", "--level N", "--mute", "--seed N",
        "--headless", "--frames N", "--autoplay", "--bench SECONDS", "--screenshot FILE", "--click NAME[:FRAMES]",
        "--startup-probe", "--list-scenes", "--check-png FILE", "--help",
    ];

    [Fact]
    public void Help_lists_every_option_with_its_value_and_the_parser_knows_each_one_it_lists()
    {
        var (code, output, error) = Run("--help");
        Assert.Equal(0, code);
        Assert.Equal("", error);
        // One space joins an option to its value and two end the column: "  --size WxH  text"
        // gives "--size WxH", while "  --mute  text" gives "--mute".
        var listed = output.Split('\n').Select(l => Regex.Match(l, @"^  (--[a-z-]+(?: [^ ]+)?)  ")).Where(m => m.Success).Select(m => m.Groups[1].Value).ToList();
        foreach (var option in Documented) Assert.Contains(option, listed);
        foreach (var option in listed)
        {
            var parts = option.Split(' ');
            // One value serves for all. --seed 1 parses, while --size 1 is malformed and throws
            // UsageException, which is accepted unless it calls the option unknown; any other
            // exception fails the test.
            var args = parts.Length == 1 ? [parts[0]] : new[] { parts[0], "1" };
            // It may want company (--click wants --screenshot), but it is never unknown.
            try
            {
                CommandLine.Parse(args);
            }
            catch (UsageException e)
            {
                Assert.DoesNotContain("unknown option", e.Message);
            }
        }
    }
}
