/*
 * Sends JSON writing and reading through one shared options object, so both directions follow the
 * same rules.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pyrelane.Services.LiveOps.Transport;

/// <summary>The wire JSON rules: camel-case member names, absent text as null.</summary>
public static class JsonConvertProxy
{
    /// <summary>
    /// The web defaults also match names in any casing and accept numbers written in quotes.
    /// </summary>
    public static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
    };

    /// <summary>
    /// Uses the runtime type, so a derived type's members are written too; value must not be null.
    /// </summary>
    public static string Serialize(object value) => JsonSerializer.Serialize(value, value.GetType(), Options);

    public static T? Deserialize<T>(string text) => JsonSerializer.Deserialize<T>(text, Options);
}
