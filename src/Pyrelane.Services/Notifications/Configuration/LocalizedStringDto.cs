namespace Pyrelane.Services.Notifications.Configuration;

/// <summary>One configured text: a term key, or translations by language code.</summary>
public sealed record LocalizedStringDto(
    ProviderType ProviderType, string LocalKey, IReadOnlyDictionary<string, string> TranslationsList);
