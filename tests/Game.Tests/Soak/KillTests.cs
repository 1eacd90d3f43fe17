using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Xunit;
using Xunit.Abstractions;

namespace SizzleStreet.Game.Tests.Soak;

/// <summary>
/// The game plays headless with the bot on a real data folder and is killed with SIGKILL at random moments, then
/// started again on the same folder. With --journal the child prints the balances and goods it loaded, then, around
/// every frame's save that changes them, the state about to be written and, once it is on disk, the state written.
/// Balances other than coins and gold only ever grow, so no line may hold less than the one before it. The store
/// found after a kill must be the last state written or the one being written when the kill came: anything else is
/// a torn or lost save. Every other run the bot first buys what it can afford in the shop and claims the
/// achievements it has reached, each on a frame of its own, and half of those runs are killed the moment one of
/// those saves (or the one that banks the day's coins) is about to be written; every save is held to the balance
/// rules against the one before it, so a purchase that spends without granting, grants without spending or takes
/// other than its price fails, as does a claim that pays other than its reward. A few folders are worked at once,
/// each with its own chain of kills. After every kill each backup of the store that exists must read whole.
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
        Assert.True(all.Sum(r => r.Aimed) > 0, "no kill came at the instant of a save");
        Assert.True(all.Sum(r => r.Purchases + r.Claims) > 0, "nothing was bought or claimed, so purchases and claims went untested");
    }

    sealed record ChainResult(int Seed, int Kills, int Aimed, int DaysEnded, int Purchases, int Claims, int BackupsRead, string Saved, string Failure)
    {
        public override string ToString() => $"seed {Seed}: {Kills} kills ({Aimed} at the instant of a save), {DaysEnded} days played out, {Purchases} purchases, {Claims} claims, {BackupsRead} backups read after kills; last saved {Saved}{(Failure != null ? "; FAILED" : "")}";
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
        Holdings last = null, pending = null;
        int killed = 0, daysEnded = 0, purchases = 0, claims = 0, aimed = 0, backupsRead = 0;
        bool lastShopped = false;
        try
        {
            for (int run = 1; killed < kills || promised == null; run++)
            {
                string context = $"kill seed {seed}, run {run}";
                bool shop = run % 2 == 0;
                int level = random.Next(1, 41);
                string[] arguments = ["--headless", "--autoplay", "--journal", "--mute",
                    "--level", level.ToString(CultureInfo.InvariantCulture),
                    "--seed", random.Next().ToString(CultureInfo.InvariantCulture), "--data-dir", folder];
                // Half the shop runs are killed the moment a save is about to be written: one of the first few
                // (a purchase's or a claim's, each saved on a frame of its own), or the one that banks coins.
                Func<JsonElement, bool> aim = null;
                if (shop && random.NextDouble() < 0.5)
                {
                    int nth = random.Next(1, 5), seen = 0;
                    bool onCoins = random.NextDouble() < 0.3;
                    long coinsBefore = long.MaxValue;
                    aim = line =>
                    {
                        if (line.TryGetProperty("loaded", out var loaded)) coinsBefore = loaded.GetProperty("TotalScore").GetInt64();
                        if (!line.TryGetProperty("flushing", out var flushing)) return false;
                        return onCoins ? flushing.GetProperty("TotalScore").GetInt64() > coinsBefore : ++seen == nth;
                    };
                }
                using var game = new GameProcess(aim, shop ? [.. arguments, "--shop", "--claim"] : arguments);
                if (!game.WaitForFirstLine(TimeSpan.FromSeconds(30))) throw new Exception($"{context}: the game printed nothing; stderr: {game.Errors}");
                // Anywhere in the day, and every fifth run only after it has ended and been saved: on a busy
                // machine a day outlasts any wait short enough for fifty kills.
                var wait = run % 5 == 0 ? TimeSpan.FromSeconds(60) : TimeSpan.FromMilliseconds(random.Next(0, 3000));
                if (game.WaitForExit(wait) && !game.KilledOnALine)
                {
                    if (game.ExitCode != 0) throw new Exception($"{context}: the game failed with exit code {game.ExitCode}: {game.Errors}");
                }
                else
                {
                    game.Kill();
                    killed++;
                    if (game.KilledOnALine) aimed++;
                    backupsRead += CheckBackups(folder, context);
                }

                if (game.TornLines > 1) throw new Exception($"{context}: {game.TornLines} lines cut off, where only the last one can be");
                var lines = game.Lines;
                if (lines.Any(l => l.TryGetProperty("moved_aside", out _))) throw new Exception($"{context}: the store was unreadable and moved aside");
                if (Directory.EnumerateFiles(folder, "*.bak").Any()) throw new Exception($"{context}: a store file was moved aside");
                var journal = lines.Where(l => l.TryGetProperty("loaded", out _) || l.TryGetProperty("saved", out _))
                    .Select(l => Balances(l, l.TryGetProperty("loaded", out _) ? "loaded" : "saved")).ToList();
                if (promised != null) NeverLower(promised, journal[0], $"{context}: loaded after the kill", lastShopped || shop ? Spent : []);
                for (int i = 1; i < journal.Count; i++) NeverLower(journal[i - 1], journal[i], $"{context}: journal line {i}", shop ? Spent : []);

                // What was found after the kill is what the last save wrote, or the one being written when it came.
                var states = lines.Select(State).Where(s => s.Label != null).ToList();
                var loadedNow = states[0].Holdings;
                if (last != null && !Same(loadedNow, last) && (pending == null || !Same(loadedNow, pending)))
                    throw new Exception($"{context}: loaded {Describe(loadedNow)}, which is neither the last save ({Describe(last)}) nor the one being written ({(pending == null ? "none" : Describe(pending))})");
                // Each save against the one before it: goods bought cost their price, claims pay their reward.
                var played = new BalanceRules.Seen { UnseenEarnings = true, KitchenPlayed = LevelManager.RestaurantOf(level) };
                last = loadedNow;
                pending = null;
                foreach (var (label, holdings) in states.Skip(1))
                {
                    if (label == "flushing")
                    {
                        if (BalanceRules.Broken(last, holdings, played) is { } broken) throw new Exception($"{context}: {broken}");
                        pending = holdings;
                        continue;
                    }
                    if (pending != null && !Same(pending, holdings)) throw new Exception($"{context}: saved {Describe(holdings)} but was about to save {Describe(pending)}");
                    if (BalanceRules.Broken(last, holdings, played) is { } wrong) throw new Exception($"{context}: {wrong}");
                    purchases += holdings.Goods.Count(g => g.Key.EndsWith("Upgrade", StringComparison.Ordinal) && g.Value > last[g.Key]);
                    claims += holdings.Goods.Count(g => g.Key.EndsWith("Claimed", StringComparison.Ordinal) && g.Value > last[g.Key]);
                    last = holdings;
                    pending = null;
                }

                promised = journal[^1];
                lastShopped = shop;
                if (lines.Any(l => l.TryGetProperty("coins", out _))) daysEnded++;
            }
            return new ChainResult(seed, killed, aimed, daysEnded, purchases, claims, backupsRead, Describe(promised), null);
        }
        catch (Exception e)
        {
            return new ChainResult(seed, killed, aimed, daysEnded, purchases, claims, backupsRead, Describe(promised), e.Message);
        }
    }

    static (string Label, Holdings Holdings) State(JsonElement line)
    {
        foreach (var label in new[] { "loaded", "flushing", "saved" })
            if (line.TryGetProperty(label, out var balances))
                return (label, new Holdings(balances.GetProperty("TotalScore").GetInt64(), balances.GetProperty("Golds").GetInt64(),
                    line.GetProperty("goods").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetInt32())));
        return (null, null);
    }

    static bool Same(Holdings a, Holdings b) =>
        a.Coins == b.Coins && a.Gold == b.Gold && a.Goods.Count == b.Goods.Count && a.Goods.All(g => b[g.Key] == g.Value);

    static string Describe(Holdings h) =>
        $"{h.Coins} coins, {h.Gold} gold, {string.Join(" ", h.Goods.Where(g => g.Value != 0).Select(g => $"{g.Key}={g.Value}"))}";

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
