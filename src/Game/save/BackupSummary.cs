/*
 * Turns a settings backup into two lines of player-facing text: Of decodes the balances and levels
 * from the backup's own values, not the live store, and the text properties format them on each
 * read.
 */
using System.Globalization;
using SizzleStreet.Engine;

namespace SizzleStreet.Game;

/// <summary>What a settings backup holds, in the player's words: its balances and how far each restaurant got.</summary>
public sealed record BackupSummary(int Coins, int Gold, IReadOnlyList<(string Restaurant, int Levels)> Progress)
{
    /// <summary>
    /// EnvNo only builds the store key, Name is only shown; the order here is the order on screen.
    /// </summary>
    static readonly (string EnvNo, string Name)[] Restaurants =
        { ("US", "hot dogs"), ("China", "noodles"), ("Italy", "pizza"), ("Aus", "burgers") };

    public static BackupSummary Of(StoreBackup backup)
    {
        // A missing key, or a value stored as an int instead of text, reaches Decode as null
        // rather than throwing here.
        int Read(string key) => ScrambledNumber.Decode(backup.Values.TryGetValue(key, out object v) ? v as string : null);
        return new BackupSummary(Read(StoreKeys.TotalScore), Read(StoreKeys.Golds),
            Restaurants.Select(r => (r.Name, Read(StoreKeys.Levels(r.EnvNo)))).ToArray());
    }

    public string Balances => $"{Coins.ToString(CultureInfo.InvariantCulture)} coins, {Gold.ToString(CultureInfo.InvariantCulture)} gold";

    public string Levels => "Levels won: " + string.Join(", ", Progress.Select(p => $"{p.Restaurant} {p.Levels}"));
}
