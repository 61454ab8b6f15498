/*
 * Result of a slot download: the savegame text and its metadata, never null by default.
 */
namespace Pyrelane.Services.LiveOps.CloudSaves;

public sealed class CloudSaveDownloadDto : KSFeatureDto
{
    public string SavegameData { get; init; } = "";

    public CloudSaveMetadataDto Metadata { get; init; } = CloudSaveDtoFactory.NoMetadata;
}
