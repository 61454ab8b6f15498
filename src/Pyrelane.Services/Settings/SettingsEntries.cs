using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pyrelane.Services.Settings;

/// <summary>
/// Reads the settings file entry by entry: an entry of the wrong kind, or one that breaks its rule, is named in one
/// problem line and takes its default; nothing else is lost and nothing in the file can stop a start.
/// </summary>
public static class SettingsEntries
{
    /// <summary>The settings file's name in the data folder.</summary>
    public const string FileName = "settings.json";

    private static readonly JsonDocumentOptions _document = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private static readonly JsonSerializerOptions _options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The file's top-level object, or null when there is none; a text that is not one is a problem.</summary>
    public static JsonElement? Root(string? text, ICollection<string> problems)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            using var document = JsonDocument.Parse(text, _document);
            if (document.RootElement.ValueKind == JsonValueKind.Object)
                return document.RootElement.Clone();
            problems.Add($"{FileName} holds no object; every setting takes its default");
        }
        catch (JsonException e)
        {
            problems.Add($"{FileName} cannot be read ({e.Message}); every setting takes its default");
        }

        return null;
    }

    /// <summary>The file's text in <paramref name="dataFolder"/>, or null when there is none or it cannot be read.</summary>
    public static string? Text(string dataFolder, ICollection<string> problems)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add($"{FileName} cannot be read ({e.Message}); every setting takes its default");
            return null;
        }
    }

    /// <summary>
    /// The object <paramref name="name"/> of <paramref name="root"/> as a <typeparamref name="T"/>, each entry read on its
    /// own: one that is not of its property's kind is a problem and keeps the default.
    /// </summary>
    public static T Section<T>(JsonElement? root, string name, ICollection<string> problems)
        where T : new()
    {
        if (root is not { } found || !TryGetProperty(found, name, out var section) || section.ValueKind == JsonValueKind.Null)
            return new T();
        if (section.ValueKind != JsonValueKind.Object)
        {
            problems.Add($"{FileName}: \"{name}\" is not an object; its settings take their defaults");
            return new T();
        }

        var properties = typeof(T).GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.CanWrite)
            .ToDictionary(p => p.Name, StringComparer.OrdinalIgnoreCase);
        var kept = new JsonObject();
        foreach (var entry in section.EnumerateObject())
        {
            if (!properties.TryGetValue(entry.Name, out var property) || entry.Value.ValueKind == JsonValueKind.Null)
                continue;
            try
            {
                JsonSerializer.Deserialize(entry.Value, property.PropertyType, _options);
                kept[property.Name] = JsonNode.Parse(entry.Value.GetRawText());
            }
            catch (JsonException)
            {
                problems.Add($"{FileName}: \"{name}.{entry.Name}\" is not a {Kind(property.PropertyType)}; its default is used");
            }
        }

        return kept.Deserialize<T>(_options) ?? new T();
    }

    /// <summary>
    /// <paramref name="value"/> when it is an absolute https address (http only to the loopback address, for testing
    /// on this machine), so a key sent to it never travels in the clear; otherwise a problem and the default.
    /// </summary>
    public static string Host(string entry, string value, string fallback, ICollection<string> problems)
    {
        if (IsSafeHost(value))
            return value;
        problems.Add($"{FileName}: \"{entry}\" is not an https address; the default {fallback} is used");
        return fallback;
    }

    /// <summary>Whether <paramref name="value"/> is an absolute https address, or http to the loopback address.</summary>
    public static bool IsSafeHost(string value) =>
        Uri.TryCreate(value, UriKind.Absolute, out var address)
        && string.IsNullOrEmpty(address.UserInfo)
        && !string.IsNullOrEmpty(address.Host)
        && (address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback));

    /// <summary><paramref name="value"/> when it lies in [<paramref name="least"/>, <paramref name="most"/>]; otherwise a problem and the default.</summary>
    public static int Number(string entry, int value, int least, int most, int fallback, ICollection<string> problems)
    {
        if (value >= least && value <= most)
            return value;
        problems.Add(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{FileName}: \"{entry}\" is {value}, outside {least} to {most}; the default {fallback} is used"));
        return fallback;
    }

    private static bool TryGetProperty(JsonElement root, string name, out JsonElement value)
    {
        foreach (var entry in root.EnumerateObject())
        {
            if (string.Equals(entry.Name, name, StringComparison.OrdinalIgnoreCase))
            {
                value = entry.Value;
                return true;
            }
        }

        value = default;
        return false;
    }

    private static string Kind(Type type) =>
        type == typeof(string) ? "text" : type == typeof(int) || type == typeof(long) ? "whole number" : type == typeof(bool) ? "true or false" : type.Name;
}
