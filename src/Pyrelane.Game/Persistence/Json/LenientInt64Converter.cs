using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pyrelane.Game.Persistence.Json;

/// <summary>
/// Reads a 64-bit integer also from a number written as a float, as older migrations wrote tick counts
/// (<c>0.0</c>, <c>6.38499928E+17</c>); writes a plain integer.
/// </summary>
public sealed class LenientInt64Converter : JsonConverter<long>
{
    public override long Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.Number)
            throw new JsonException($"Expected a number for a 64-bit integer, found {reader.TokenType}.");
        if (reader.TryGetInt64(out var exact))
            return exact;
        var value = reader.GetDouble();
        // 2^63 itself is not a long; anything from there on, and every non-finite value, is damage.
        if (!double.IsFinite(value) || value >= 9.2233720368547758E+18 || value < -9.2233720368547758E+18)
            throw new JsonException(
                $"The number {value.ToString("R", CultureInfo.InvariantCulture)} does not fit a 64-bit integer.");
        return (long)Math.Truncate(value);
    }

    public override void Write(Utf8JsonWriter writer, long value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(value);
}
