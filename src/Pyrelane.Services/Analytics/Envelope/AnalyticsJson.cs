using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pyrelane.Services.Analytics.Envelope;

/// <summary>The serializer settings of the analytics wire and cache: member names as keys, nulls written, one line.</summary>
public static class AnalyticsJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
        WriteIndented = false,
    };

    public static readonly JsonSerializerOptions Indented = new(Options) { WriteIndented = true };

    public static string Serialize(EventDto envelope) => JsonSerializer.Serialize(envelope, Options);

    /// <summary>The envelope of one cache line; null for the JSON null.</summary>
    public static EventDto? Deserialize(string line) => JsonSerializer.Deserialize<EventDto>(line, Options);
}
