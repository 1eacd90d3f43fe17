/*
 * Reads campaign logs, one JSON object per line, into Run objects. ReadAll takes a folder's files
 * in path order, turns each day line into a Day through DayOf and keeps the summary line as raw
 * JSON. Finished, Total and the per-restaurant arrays parse that summary again on each access, so
 * a missing or mistyped property throws there, not while the file is read.
 */
using System.Text.Json;

namespace SizzleStreet.Tools.CampaignCharts;

/// <summary>One day of a campaign as its JSON line tells it.</summary>
sealed record Day(int Number, int Level, int Target, bool FirstTry, bool Passed, bool Expert, int Earned, int Coins, int Gold,
    int Purchases, int PurchasesSoFar, int CoinsSpent, int GoldSpent, bool FullEquipment);

/// <summary>One campaign: its skill and seed, its days and its summary line.</summary>
sealed record Run(double Skill, int Seed, List<Day> Days, JsonElement Summary)
{
    public bool Finished => Summary.GetProperty("finished").GetBoolean();

    /// <summary>Per restaurant, the level whose day first began with its full equipment, or null.</summary>
    public int?[] FullEquipmentLevel => Summary.GetProperty("full_equipment_level").EnumerateArray()
        .Select(e => e.ValueKind == JsonValueKind.Null ? (int?)null : e.GetInt32()).ToArray();

    public int?[] RestaurantDays => Summary.GetProperty("restaurant_days").EnumerateArray()
        .Select(e => e.ValueKind == JsonValueKind.Null ? (int?)null : e.GetInt32()).ToArray();

    public int Total(string name) => Summary.GetProperty(name).GetInt32();

    /// <summary>Every campaign-*.jsonl file in <paramref name="folder"/> that ends with its summary.</summary>
    public static List<Run> ReadAll(string folder)
    {
        var runs = new List<Run>();
        // GetFiles promises no order, so the sort keeps the per-campaign lists in the report in
        // the same order from run to run.
        foreach (var file in Directory.GetFiles(folder, "campaign-*.jsonl").Order())
        {
            var days = new List<Day>();
            JsonElement? summary = null;
            foreach (var line in File.ReadLines(file))
            {
                if (string.IsNullOrWhiteSpace(line)) continue;
                // The summary element outlives this loop inside its Run and still reads from its
                // document, so disposing the document here would break Finished and Total later.
                var json = JsonDocument.Parse(line).RootElement;
                // The running purchase count carries on from the last day read: 5 so far and 2
                // bought today gives 7. This relies on the lines being in day order.
                if (json.TryGetProperty("summary", out var s)) summary = s;
                else days.Add(DayOf(json, days.Count == 0 ? 0 : days[^1].PurchasesSoFar));
            }
            if (summary is not { } whole)
            {
                Console.Error.WriteLine($"campaign-charts: {Path.GetFileName(file)} has no summary line; left out");
                continue;
            }
            runs.Add(new Run(whole.GetProperty("skill").GetDouble(), whole.GetProperty("seed").GetInt32(), days, whole));
        }
        return runs;
    }

    static Day DayOf(JsonElement d, int purchasesBefore)
    {
        var purchases = d.GetProperty("purchases").EnumerateArray().ToList();
        // Only the target may be absent, and it then becomes 0; GetProperty throws for a missing
        // field.
        return new Day(
            d.GetProperty("day").GetInt32(), d.GetProperty("level").GetInt32(),
            d.TryGetProperty("target", out var t) ? t.GetInt32() : 0,
            d.GetProperty("first_try").GetBoolean(), d.GetProperty("passed").GetBoolean(), d.GetProperty("expert").GetBoolean(),
            d.GetProperty("earned").GetInt32(), d.GetProperty("coins").GetInt32(), d.GetProperty("gold").GetInt32(),
            purchases.Count, purchasesBefore + purchases.Count, purchases.Sum(p => p.GetProperty("coins").GetInt32()), purchases.Sum(p => p.GetProperty("gold").GetInt32()),
            d.GetProperty("full_equipment").GetBoolean());
    }
}
