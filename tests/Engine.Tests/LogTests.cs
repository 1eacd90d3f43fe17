/*
 * Checks that a log file which cannot be opened or written does not throw, that its lines go to
 * standard error meanwhile, and that the file is used again once it can be. The console writers
 * and the log's settings are static, so the constructor swaps in string writers and Dispose puts
 * the old ones back.
 */
using Xunit;

namespace SizzleStreet.Engine.Tests;

public sealed class LogTests : IDisposable
{
    readonly StringWriter _error = new(), _out = new();
    readonly TextWriter _oldError = Console.Error, _oldOut = Console.Out;
    readonly string _folder = Path.Combine(Path.GetTempPath(), "sizzle-log-" + Guid.NewGuid().ToString("N"));

    public LogTests()
    {
        Console.SetError(_error);
        Console.SetOut(_out);
    }

    public void Dispose()
    {
        // The file is closed before its folder is deleted below.
        Log.CloseFile();
        Log.Echo = true;
        Log.RetryEvery = TimeSpan.FromSeconds(5);
        Console.SetError(_oldError);
        Console.SetOut(_oldOut);
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    string[] ErrorLines => _error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    [Theory]
    // A device that is always full, and a folder no one may make (root included).
    [InlineData("/dev/full", "cannot be written (No space left on device")]
    [InlineData("/proc/sizzle-street/sizzle-street.log", "cannot be opened")]
    public void A_log_file_that_fails_never_throws_is_told_once_and_its_lines_go_to_standard_error(string path, string told)
    {
        // With the echo off, the lines on standard error come from the failing file.
        Log.Echo = false;
        Log.OpenFile(path);
        for (int n = 0; n < 50; n++) Log.Info($"line {n}");

        Assert.Contains(told, Log.FileProblem);
        Assert.Single(ErrorLines, l => l.StartsWith($"sizzle-street: the log file {path} ") && l.Contains(told));
        Assert.Equal(50, ErrorLines.Count(l => l.Contains(" info line ")));
        Assert.Equal("", _out.ToString());
    }

    [Fact]
    public void A_log_file_that_comes_back_is_written_again_and_that_is_said()
    {
        string file = Path.Combine(_folder, "sizzle-street.log");
        // A folder at the file's own path makes opening fail until it is deleted.
        Directory.CreateDirectory(file);
        // No wait between tries, so the first line after the folder is gone already reaches the
        // file.
        Log.RetryEvery = TimeSpan.Zero;
        Log.Echo = false;

        Log.OpenFile(file);
        Log.Info("while a folder is in the way");
        Directory.Delete(file);
        Log.Info("once it is gone");
        Log.Info("and after");

        Assert.Null(Log.FileProblem);
        // Skips past " info ", six characters long, to leave the message. The line logged while
        // the folder was in the way is not written to the file later.
        Assert.Equal(["once it is gone", "and after"], File.ReadAllLines(file).Select(l => l[(l.IndexOf(" info ") + 6)..]));
        Assert.Single(ErrorLines, l => l.Contains("cannot be opened"));
        Assert.Single(ErrorLines, l => l.Contains($"the log file {file} is written again"));
    }
}
