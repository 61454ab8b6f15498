namespace Pyrelane.Services.LiveOps.CloudSaves;

/// <summary>What a slot's answer headers say about the savegame stored in it.</summary>
public sealed record CloudSaveMetadataDto(
    bool Exists, int CloudSaveVersion, DateTime LastModifiedAt, string Checksum, string SavegameMetadata);
