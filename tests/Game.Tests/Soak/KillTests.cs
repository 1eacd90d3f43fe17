using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Xunit;
using Xunit.Abstractions;

namespace SizzleStreet.Game.Tests.Soak;

/// <summary>
/// The game plays headless with the bot on a real data folder and is killed with SIGKILL at random moments, then
/// started again on the same folder. With --journal the child prints the balances it loaded, then the balances
/// after every frame that changed them, each line only once that frame's flush is done. Balances only ever grow,
/// so every line must hold at least what the one before it held, and the store found after a kill at least what
/// the last line said: anything lower went back past a frame's change. A few folders are worked at once, each
/// with its own chain of kills, so fifty kills fit in a test run. Every other run the bot first buys what it can
/// afford in the shop, so kills also land in purchases; coins and gold are what a purchase spends, so around
/// those runs only they may go down. After every kill each backup of the store that exists must read whole.
/// </summary>
public class KillTests(ITestOutputHelper output) : IDisposable
{
    readonly string _root = Path.Combine(Path.GetTempPath(), "sizzle-kill-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
    }

    static int Setting(string name, int otherwise) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : otherwise;

    [Fact]
    public void Killed_at_any_moment_of_play_the_game_loads_its_store_again_and_no_balance_goes_back()
    {
        int kills = Setting("SIZZLE_KILLS", 50);
        int chains = Math.Max(1, Setting("SIZZLE_KILL_CHAINS", 5));
        int seed = Setting("SIZZLE_KILL_SEED", Environment.TickCount & int.MaxValue);
        var clock = Stopwatch.StartNew();
        var results = new ConcurrentBag<ChainResult>();
        Parallel.For(0, chains, new ParallelOptions { MaxDegreeOfParallelism = chains }, chain =>
        {
            int share = kills / chains + (chain < kills % chains ? 1 : 0);
            results.Add(KillChain(Path.Combine(_root, $"chain{chain}"), share, seed + chain));
        });

        var all = results.OrderBy(r => r.Seed).ToList();
        foreach (var r in all) output.WriteLine(r.ToString());
        output.WriteLine($"{all.Sum(r => r.Kills)} kills in {chains} folders, {clock.Elapsed.TotalSeconds:0.0} s; replay a chain with SIZZLE_KILL_SEED=<its seed> SIZZLE_KILL_CHAINS=1");
        var failures = all.Where(r => r.Failure != null).Select(r => r.Failure).ToList();
        Assert.True(failures.Count == 0, string.Join("\n", failures));
        Assert.Equal(kills, all.Sum(r => r.Kills));
        Assert.True(all.Sum(r => r.DaysEnded) > 0, "no day ended and was saved between the kills, so the day's banking went untested");
        Assert.True(all.Sum(r => r.BackupsRead) > 0, "no backup was there to read after a kill, so the backups went untested");
    }

    sealed record ChainResult(int Seed, int Kills, int DaysEnded, int Purchases, int BackupsRead, string Saved, string Failure)
    {
        public override string ToString() => $"seed {Seed}: {Kills} kills, {DaysEnded} days played out, {Purchases} runs bought something, {BackupsRead} backups read after kills; last saved {Saved}{(Failure != null ? "; FAILED" : "")}";
    }

    static readonly string[] Spent = { "TotalScore", "Golds" };

    /// <summary>Every backup found is read the way the game reads a store (on a copy, so the folder stays as the kill left it); the number read.</summary>
    static int CheckBackups(string folder, string context)
    {
        int read = 0;
        for (int n = 1; n <= Engine.SettingsStore.BackupCount; n++)
        {
            string backup = Path.Combine(folder, $"{Engine.SettingsStore.FileName}.{n}");
            if (!File.Exists(backup)) continue;
            string copy = Path.Combine(Path.GetTempPath(), "sizzle-backup-" + Guid.NewGuid().ToString("N"));
            try
            {
                Directory.CreateDirectory(copy);
                File.Copy(backup, Path.Combine(copy, Engine.SettingsStore.FileName));
                if (new Engine.SettingsStore(copy).MovedAsideTo != null) throw new Exception($"{context}: backup {n} cannot be read");
                read++;
            }
            finally
            {
                Directory.Delete(copy, recursive: true);
            }
        }
        return read;
    }

    static ChainResult KillChain(string folder, int kills, int seed)
    {
        var random = new Random(seed);
        Dictionary<string, int> promised = null;
        int killed = 0, daysEnded = 0, purchases = 0, backupsRead = 0;
        bool lastShopped = false;
        try
        {
            for (int run = 1; killed < kills || promised == null; run++)
            {
                string context = $"kill seed {seed}, run {run}";
                bool shop = run % 2 == 0;
                string[] arguments = ["--headless", "--autoplay", "--journal", "--mute",
                    "--level", random.Next(1, 11).ToString(CultureInfo.InvariantCulture),
                    "--seed", random.Next().ToString(CultureInfo.InvariantCulture), "--data-dir", folder];
                using var game = new GameProcess(shop ? [.. arguments, "--shop"] : arguments);
                if (!game.WaitForFirstLine(TimeSpan.FromSeconds(30))) throw new Exception($"{context}: the game printed nothing; stderr: {game.Errors}");
                // Anywhere in the day, and every fifth run only after it has ended and been saved: on a busy
                // machine a day outlasts any wait short enough for fifty kills.
                var wait = run % 5 == 0 ? TimeSpan.FromSeconds(60) : TimeSpan.FromMilliseconds(random.Next(0, 3000));
                if (game.WaitForExit(wait))
                {
                    if (game.ExitCode != 0) throw new Exception($"{context}: the game failed with exit code {game.ExitCode}: {game.Errors}");
                }
                else
                {
                    game.Kill();
                    killed++;
                    backupsRead += CheckBackups(folder, context);
                }

                var lines = game.Lines;
                if (lines.Any(l => l.TryGetProperty("moved_aside", out _))) throw new Exception($"{context}: the store was unreadable and moved aside");
                if (Directory.EnumerateFiles(folder, "*.bak").Any()) throw new Exception($"{context}: a store file was moved aside");
                var journal = lines.Where(l => l.TryGetProperty("loaded", out _) || l.TryGetProperty("saved", out _))
                    .Select(l => Balances(l, l.TryGetProperty("loaded", out _) ? "loaded" : "saved")).ToList();
                if (promised != null) NeverLower(promised, journal[0], $"{context}: loaded after the kill", lastShopped || shop ? Spent : []);
                for (int i = 1; i < journal.Count; i++) NeverLower(journal[i - 1], journal[i], $"{context}: journal line {i}", shop ? Spent : []);
                if (shop && journal.Count > 1 && journal[1]["TotalScore"] < journal[0]["TotalScore"]) purchases++;
                promised = journal[^1];
                lastShopped = shop;
                if (lines.Any(l => l.TryGetProperty("coins", out _))) daysEnded++;
            }
            return new ChainResult(seed, killed, daysEnded, purchases, backupsRead, Describe(promised), null);
        }
        catch (Exception e)
        {
            return new ChainResult(seed, killed, daysEnded, purchases, backupsRead, Describe(promised), e.Message);
        }
    }

    static Dictionary<string, int> Balances(JsonElement line, string label) =>
        line.GetProperty(label).EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetInt32());

    static void NeverLower(Dictionary<string, int> before, Dictionary<string, int> after, string where, string[] mayFall)
    {
        foreach (var (key, value) in before)
            if (!mayFall.Contains(key) && after[key] < value) throw new Exception($"{where}: {key} went back from {value} to {after[key]}");
    }

    static string Describe(Dictionary<string, int> balances) =>
        balances == null ? "nothing" : string.Join(", ", balances.Select(p => $"{p.Key} {p.Value}"));
}
