/*
 * Defines the client ids and versions that EventDto.UpdateFromClient copies into an envelope; any
 * may be null, but MetadataChecker lists PlayFabId and AppBuildNumber as essential.
 */
namespace Pyrelane.Services.Analytics.Envelope;

/// <summary>Ids and versions of the game client.</summary>
public interface IClientMetadata : IMetadata
{
    string? PlayFabId { get; }
    string? QuillmoorId { get; }
    string? SavegameId { get; }
    string? GooglePlayId { get; }
    string? AppleGameCenterId { get; }
    string? FacebookId { get; }
    string? AppId { get; }
    string? AppBuildNumber { get; }
    string? BuildHash { get; }
    string? MobileAdvertiserId { get; }
    string? CorvadelToken { get; }
    string? DataPlatformVersion { get; }
    string? BillingCountry { get; }
}
