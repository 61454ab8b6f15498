/*
 * Carries a text as a provider type, an optional local key and optional translations.
 */
namespace Pyrelane.Services.LiveOps.RemoteContent;

public sealed record LocalizedStringDto(ProviderType ProviderType, string? LocalKey, IReadOnlyDictionary<string, string>? TranslationsList);
