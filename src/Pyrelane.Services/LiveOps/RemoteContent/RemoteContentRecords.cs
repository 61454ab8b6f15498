using System.Text.Json;

namespace Pyrelane.Services.LiveOps.RemoteContent;

/// <summary>A configuration entry: the key it is found by, its value and its targeting conditions.</summary>
public record ConfigDto<TValue>(string? Key, TValue? Value, JsonElement? Conditions);

/// <summary>A configuration entry whose value stays JSON, for looking at its key alone.</summary>
public sealed record GenericConfigDto(string? Key, JsonElement? Value, JsonElement? Conditions) : ConfigDto<JsonElement?>(Key, Value, Conditions);

/// <summary>The envelope every remote event carries; the appearance is the owning feature's own settings.</summary>
public sealed record EventContentDto(
    string? GroupName, DateTime AnnouncedAt, DateTime StartAt, DateTime EndAt, JsonElement? Appearance, JsonElement? Conditions);

/// <summary>Where an asset or a text of remote content comes from.</summary>
public enum ProviderType
{
    Local = 0,
    Embedded = 1,
    Custom = 2,
}

public sealed record AssetSetDto(ProviderType ProviderType, string? AssetId);

public sealed record LocalizedStringDto(ProviderType ProviderType, string? LocalKey, IReadOnlyDictionary<string, string>? TranslationsList);

/// <summary>Reading remote items as configuration entries.</summary>
public static class RemoteDataItemExtensions
{
    /// <summary>True when the item is a configuration entry with exactly this key; never throws for other content.</summary>
    public static bool IsRemoteConfigWithKey(this RemoteDataItem item, string key) =>
        item.TryContentAs<GenericConfigDto>(out var config) && string.Equals(config!.Key, key, StringComparison.Ordinal);
}
