using System.Text.Json.Nodes;

namespace Pyrelane.Services.Integration.CloudSave.Metadata;

/// <summary>What a cloud slot tells of its savegame without the savegame: which one, its format, age and writer.</summary>
public interface ICloudSaveMetadata
{
    string? Id { get; }

    int Version { get; }

    DateTime CreatedAt { get; }

    DateTime UpdatedAt { get; }

    long PlayTimeTicks { get; }

    string? CreatedByDeviceId { get; }

    JsonNode? CustomData { get; }
}

/// <summary>The metadata record as it travels beside a savegame, one JSON object of seven keys in this order.</summary>
public sealed record CloudSaveMetadata(
    string? Id, int Version, DateTime CreatedAt, DateTime UpdatedAt, long PlayTimeTicks, string? CreatedByDeviceId,
    JsonNode? CustomData) : ICloudSaveMetadata;
