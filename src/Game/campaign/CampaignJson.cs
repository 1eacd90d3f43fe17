using System.Text.Json;

namespace SizzleStreet.Game;

/// <summary>The campaign's lines as JSON, one object a line, names in snake case.</summary>
static class CampaignJson
{
    static readonly JsonSerializerOptions Options = new() { PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower };

    public static string Line<T>(T value) => JsonSerializer.Serialize(value, Options);
}
