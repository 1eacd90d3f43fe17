using System.Text.Json;
using System.Text.Json.Serialization;

namespace SizzleStreet.Game;

/// <summary>The campaign's lines as JSON, one object a line, names in snake case.</summary>
static partial class CampaignJson
{
    public static string Line(CampaignDay day) => JsonSerializer.Serialize(day, Lines.Default.CampaignDay);

    /// <summary>The summary comes as the one field of its line, so a reader tells it from the days.</summary>
    public static string Line(CampaignSummary summary) => JsonSerializer.Serialize(new SummaryLine(summary), Lines.Default.SummaryLine);

    internal sealed record SummaryLine(CampaignSummary Summary);

    // Written at build time: the native build has no reflection-made serialisers.
    [JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower)]
    [JsonSerializable(typeof(CampaignDay))]
    [JsonSerializable(typeof(SummaryLine))]
    internal partial class Lines : JsonSerializerContext;
}
