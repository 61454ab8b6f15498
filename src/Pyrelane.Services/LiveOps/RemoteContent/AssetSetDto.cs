/*
 * Pairs a provider type with an asset id that may be null.
 */
namespace Pyrelane.Services.LiveOps.RemoteContent;

public sealed record AssetSetDto(ProviderType ProviderType, string? AssetId);
