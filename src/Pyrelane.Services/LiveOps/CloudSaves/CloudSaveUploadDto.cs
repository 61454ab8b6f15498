/*
 * Result of an upload or slot swap, with conflicts flagged separately.
 */
namespace Pyrelane.Services.LiveOps.CloudSaves;

public sealed class CloudSaveUploadDto : KSFeatureDto
{
    /// <summary>
    /// True when the backend answered 409.
    /// </summary>
    public bool IsConflict { get; init; }

    public CloudSaveMetadataDto Metadata { get; init; } = CloudSaveDtoFactory.NoMetadata;
}
