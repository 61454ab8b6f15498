using Pyrelane.Services.Integration.CloudSave.Metadata;
using Pyrelane.Services.LiveOps.CloudSaves;

namespace Pyrelane.Services.Integration.CloudSave.Conflicts;

/// <summary>One side of a comparison: the slot version it knows and its metadata record, if it has one.</summary>
public sealed record CloudSaveConflictAssertData(int CloudSaveVersion, ICloudSaveMetadata? SavegameMeta)
{
    public bool Exists => SavegameMeta is not null;

    /// <summary>The local side: the version confirmed for this account and the local metadata text.</summary>
    public static CloudSaveConflictAssertData Local(int storedVersion, string? metadataJson, CloudSaveMetadataFactory factory) =>
        new(storedVersion, string.IsNullOrWhiteSpace(metadataJson) ? null : factory.Deserialize(metadataJson));

    /// <summary>The remote side from a slot's metadata answer.</summary>
    public static CloudSaveConflictAssertData Remote(CloudSaveInfoDto info, CloudSaveMetadataFactory factory) =>
        new(info.Metadata.CloudSaveVersion,
            string.IsNullOrWhiteSpace(info.Metadata.SavegameMetadata) ? null : factory.Deserialize(info.Metadata.SavegameMetadata));

    public static CloudSaveConflictAssertData From(ICloudSaveMetadataModel model) => new(model.CloudSaveVersion, model);
}
