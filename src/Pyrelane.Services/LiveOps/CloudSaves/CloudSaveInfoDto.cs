/*
 * Result of a metadata read; Metadata defaults to a non-existing savegame.
 */
namespace Pyrelane.Services.LiveOps.CloudSaves;

public sealed class CloudSaveInfoDto : KSFeatureDto
{
    public CloudSaveMetadataDto Metadata { get; init; } = CloudSaveDtoFactory.NoMetadata;
}
