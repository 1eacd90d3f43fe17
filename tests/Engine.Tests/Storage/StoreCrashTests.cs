/*
 * Kills a child process that keeps flushing a settings store, then opens the store it left behind.
 * The child prints each counter once it is flushed, and the test collects those numbers from its
 * output. After a kill the store must load without being moved aside, hold a counter no lower than
 * the highest one reported, and carry a payload that belongs to that counter. One folder serves
 * the whole run, so each child starts from what the previous kill left.
 */
using System.Diagnostics;
using System.Globalization;
using Xunit;
using Xunit.Abstractions;

namespace SizzleStreet.Engine.Tests.Storage;

public class StoreCrashTests
{
    const int Kills = 100;

    readonly ITestOutputHelper _output;

    public StoreCrashTests(ITestOutputHelper output) => _output = output;

    /// <summary>
    /// The child project is built beside this one (the test project references it without using its
    /// assembly), so its output sits at the same configuration and framework under its own bin folder.
    /// </summary>
    static string ChildDll()
    {
        // For tests/Engine.Tests/bin/Debug/net, the last two names give the framework and
        // configuration, and four steps up from there lead to the tests folder.
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = output.Name;
        string configuration = output.Parent.Name;
        string testsFolder = output.Parent.Parent.Parent.Parent.FullName;
        string dll = Path.Combine(testsFolder, "StoreCrashChild", "bin", configuration, framework, "StoreCrashChild.dll");
        Assert.True(File.Exists(dll), $"crash child not built at {dll}");
        return dll;
    }

    [Fact]
    public void Killing_the_game_at_any_instant_of_a_flush_leaves_the_last_flushed_store_or_a_newer_one()
    {
        string child = ChildDll();
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        using var folder = new TempFolder();
        // The seed goes into the failure messages so that the delays can be drawn again, though
        // the instant of a kill still depends on the machine.
        int seed = Environment.TickCount;
        var random = new Random(seed);
        var clock = Stopwatch.StartNew();
        // The highest counter reported is kept across kills, so a later child that loses an
        // earlier child's progress also fails.
        int lastReported = 0, killsDuringStartup = 0, killsLeavingTempFiles = 0;

        for (int kill = 1; kill <= Kills; kill++)
        {
            string context = $"kill {kill}, seed {seed}";
            var reported = new List<int>();
            var firstReport = new ManualResetEventSlim();
            var start = new ProcessStartInfo(dotnet)
            {
                ArgumentList = { "exec", child, folder.Path },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var process = new Process { StartInfo = start };
            process.OutputDataReceived += (_, e) =>
            {
                // A null line marks the end of the output. Anything but plain digits is ignored,
                // so only whole counters count as reports.
                if (e.Data == null || !int.TryParse(e.Data, NumberStyles.None, CultureInfo.InvariantCulture, out int counter)) return;
                lock (reported) reported.Add(counter);
                firstReport.Set();
            };
            var errors = new List<string>();
            process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (errors) errors.Add(e.Data); };
            process.Start();
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();

            // Some kills land while the child loads the store; most while it is flushing.
            if (kill % 6 == 0)
            {
                // One kill in six, 16 of the 100, does not wait for a report and may come before
                // the child has flushed anything.
                Thread.Sleep(random.Next(0, 120));
                killsDuringStartup++;
            }
            else
            {
                Assert.True(firstReport.Wait(TimeSpan.FromSeconds(10)), $"{context}: child never reported a flush; stderr: {string.Join("\n", errors)}");
                Thread.Sleep(random.Next(0, 40));
            }
            process.Kill();
            // Without a timeout, WaitForExit also waits until the redirected output has been read
            // to its end, so the lists are complete and can be read below without a lock.
            process.WaitForExit();
            Assert.True(errors.Count == 0, $"{context}: child wrote errors: {string.Join("\n", errors)}");

            // Temporary files are counted before the store is opened, because after opening it the
            // folder may hold nothing but settings.store.
            if (Directory.EnumerateFiles(folder.Path, "*.tmp").Any()) killsLeavingTempFiles++;
            var store = new SettingsStore(folder.Path);
            Assert.True(store.MovedAsideTo == null, $"{context}: store was moved aside to {store.MovedAsideTo}");
            Assert.All(folder.FileNames(), name => Assert.Equal("settings.store", name));

            int counter = store.GetInt("counter");
            // A child killed during start-up may have reported nothing, and Max would throw on the
            // empty list.
            if (reported.Count > 0) lastReported = Math.Max(lastReported, reported.Max());
            // The stored counter may be higher than the reported one, as a kill can land between
            // the save and its report.
            Assert.True(counter >= lastReported, $"{context}: store holds {counter} but the child had flushed {lastReported}");
            if (counter > 0) AssertPayloadMatches(counter, store.GetString("payload"), context);
        }

        _output.WriteLine($"{Kills} kills in {clock.Elapsed.TotalSeconds:F1} s; {killsDuringStartup} during start-up; " +
                          $"{killsLeavingTempFiles} left a half-written temporary file; last flushed counter {lastReported}");
        Assert.True(lastReported > Kills, $"the child flushed too little to test anything (last counter {lastReported})");
    }

    static void AssertPayloadMatches(int counter, string payload, string context)
    {
        // The counter stands in every repeated line, so a payload mixing two saves cannot match.
        // For counter 12 the line is 8 characters, and the payload length must be a multiple of 8.
        string line = $"计数\t{counter} =\n";
        Assert.True(payload.Length > 0 && payload.Length % line.Length == 0, $"{context}: payload of {payload.Length} chars does not match counter {counter}");
        Assert.True(payload == string.Concat(Enumerable.Repeat(line, payload.Length / line.Length)), $"{context}: payload does not match counter {counter}");
    }
}
