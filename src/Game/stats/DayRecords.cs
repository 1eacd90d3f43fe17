using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>
/// Every day's outcome kept for the records view: per level the best earnings and the days played, and lifetime
/// totals. Kept in the store under "records.*" keys beside the game's own, flushed with them. A missing value is
/// 0; a stored value that is not a count (a text, a negative number) reads as 0, with one log line.
/// </summary>
public static class DayRecords
{
    const string Prefix = "records.";

    /// <summary>A lifetime total: its key's name, its label and what one day adds (or, when highest, the day's value to beat).</summary>
    public sealed record Total(string Name, string Label, Func<DayStats, int> OfDay, bool Highest = false)
    {
        public string Key => Prefix + "total." + Name;
        public int Value => Read(Key);
    }

    public static readonly Total[] Totals =
    {
        new("days", "Days played", _ => 1),
        new("won", "Days won", d => d.passed ? 1 : 0),
        new("coins", "Coins earned", d => d.coins),
        new("served", "Customers served", d => d.served),
        new("perfect", "Perfect serves", d => d.perfect),
        new("streak", "Best perfect streak", d => d.bestStreak, Highest: true),
        new("gaveUp", "Gave up waiting", d => d.gaveUp),
        new("caught", "Unpaid, caught", d => d.unpaidCaught),
        new("escaped", "Unpaid, got away", d => d.UnpaidEscaped),
        new("stolen", "Stolen by the thief", d => d.coinsStolen),
        new("recovered", "Taken back from him", d => d.coinsRecovered),
        new("binned", "Items binned", d => d.itemsBinned),
        new("bonus", "Decoration bonus", d => d.decorationBonus),
    };

    static readonly HashSet<string> Told = new();

    public static string BestKey(int level) => Prefix + "level." + level + ".best";
    public static string DaysKey(int level) => Prefix + "level." + level + ".days";

    public static int Best(int level) => Read(BestKey(level));
    public static int DaysPlayed(int level) => Read(DaysKey(level));

    /// <summary>The level's expert star, as the day screen keeps it.</summary>
    public static bool Star(int level) =>
        Prefs.HasKey(StoreKeys.StarOfLevel(RestaurantChoice.OfLevel(level).Code, LevelManager.LevelWithinRestaurant(level)));

    /// <summary>The ended day of <paramref name="level"/> goes into the records.</summary>
    public static void Add(int level, DayStats day)
    {
        if (level >= 1 && level <= RestaurantChoice.All.Length * 10)
        {
            Prefs.SetInt(BestKey(level), Math.Max(Best(level), day.coins));
            Prefs.SetInt(DaysKey(level), Saturating.Add(DaysPlayed(level), 1));
        }
        foreach (var total in Totals)
        {
            int value = Math.Max(0, total.OfDay(day));
            Prefs.SetInt(total.Key, total.Highest ? Math.Max(total.Value, value) : Saturating.Add(total.Value, value));
        }
    }

    /// <summary>A new game session: bad values are told again.</summary>
    public static void Restart() => Told.Clear();

    static int Read(string key)
    {
        if (!Prefs.HasKey(key)) return 0;
        int value = Prefs.GetInt(key, -1);
        if (value >= 0) return value;
        if (Told.Add(key)) Log.Info($"record {key} holds a value the game cannot use; it counts from 0");
        return 0;
    }
}
