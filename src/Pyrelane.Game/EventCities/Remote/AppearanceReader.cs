using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Pyrelane.Services.LiveOps.RemoteContent;

namespace Pyrelane.Game.EventCities.Remote;

/// <summary>
/// The shared steps of the event appearance readers: the appearance object of an event item read into a feature's
/// record (member names in any case, enumerations as numbers or names, a missing member as 0), and the checks.
/// </summary>
public static class AppearanceReader
{
    private static readonly JsonSerializerOptions _options = new(JsonSerializerDefaults.Web)
    {
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>Reads the item's appearance; on any fault adds its message to <paramref name="errors"/> and returns false.</summary>
    public static bool TryRead<TDto>(RemoteDataItem item, List<string> errors, out TDto? dto)
        where TDto : class, IRemoteEventAppearanceDto
    {
        ArgumentNullException.ThrowIfNull(item);
        ArgumentNullException.ThrowIfNull(errors);
        dto = null;
        try
        {
            var content = item.ContentAs<EventContentDto>();
            if (content.Appearance is not { ValueKind: JsonValueKind.Object } appearance)
                throw new JsonException($"Item {item.Id} has no appearance object.");
            dto = appearance.Deserialize<TDto>(_options) ?? throw new JsonException($"Item {item.Id} has no appearance object.");
            return true;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or FormatException)
        {
            errors.Add(e.Message);
            return false;
        }
    }

    /// <summary>Raises unless <paramref name="value"/> is a member of its enumeration, named as the wire knows it.</summary>
    public static void Defined<TEnum>(TEnum value, string wireTypeName)
        where TEnum : struct, Enum
    {
        if (!Enum.IsDefined(value))
        {
            throw new ArgumentException(string.Format(
                CultureInfo.InvariantCulture, "Enum '{0}' does not contain value '{1}'", wireTypeName,
                Convert.ToInt64(value, CultureInfo.InvariantCulture)));
        }
    }

    /// <summary>Raises unless <paramref name="value"/> is 1 or more.</summary>
    public static void Positive(int value, string name)
    {
        if (value < 1)
            throw new ArgumentOutOfRangeException(name, value, "Value " + name + " must be greater than 0");
    }
}
