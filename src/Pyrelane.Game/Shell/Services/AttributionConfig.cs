using System.Text.Json;

namespace Pyrelane.Game.Shell.Services;

/// <summary>The attribution account: its key and the application's store id. Both are settings, never shipped.</summary>
public interface IAttributionConfig
{
    string DevKey { get; }

    string AppStoreId { get; }
}

/// <summary>The attribution settings, read from the "attribution" object of the settings file; empty by default.</summary>
public sealed record AttributionConfig(string DevKey = "", string AppStoreId = "") : IAttributionConfig
{
    /// <summary>A missing, broken or partial settings text leaves the missing values empty.</summary>
    public static AttributionConfig Parse(string? settingsJson)
    {
        if (string.IsNullOrWhiteSpace(settingsJson))
            return new AttributionConfig();
        try
        {
            using var document = JsonDocument.Parse(settingsJson, new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            });
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !TryGet(document.RootElement, "attribution", out var section)
                || section.ValueKind != JsonValueKind.Object)
                return new AttributionConfig();
            return new AttributionConfig(Text(section, "devKey"), Text(section, "appStoreId"));
        }
        catch (JsonException)
        {
            return new AttributionConfig();
        }
    }

    /// <summary>Leaves the key out, so the record can be logged.</summary>
    public override string ToString() => $"AttributionConfig {{ DevKey = {(DevKey.Length > 0 ? "set" : "empty")}, AppStoreId = {AppStoreId} }}";

    private static string Text(JsonElement section, string name) =>
        TryGet(section, name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : "";

    private static bool TryGet(JsonElement element, string name, out JsonElement value)
    {
        foreach (var property in element.EnumerateObject())
        {
            if (string.Equals(property.Name, name, StringComparison.OrdinalIgnoreCase))
            {
                value = property.Value;
                return true;
            }
        }
        value = default;
        return false;
    }
}
