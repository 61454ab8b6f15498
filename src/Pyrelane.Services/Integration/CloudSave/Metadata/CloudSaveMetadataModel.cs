/*
 * Holds one side's metadata for the panels and for the conflict check. Update swaps in a whole
 * record together with its slot facts, and the properties read through to that record, so they
 * change together.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Pyrelane.Services.LiveOps.CloudSaves;

namespace Pyrelane.Services.Integration.CloudSave.Metadata;

/// <summary>One side's metadata as the panels show it: always a record (the default one when it has none of its own).</summary>
public interface ICloudSaveMetadataModel : ICloudSaveMetadata
{
    bool IsValid { get; }

    bool Exists { get; }

    int CloudSaveVersion { get; }

    double PlayTimeSeconds { get; }
}

public sealed class CloudSaveMetadataModel(CloudSaveMetadataFactory factory) : ICloudSaveMetadataModel
{
    private static readonly JsonSerializerOptions _indented = new() { WriteIndented = true };
    private ICloudSaveMetadata _record = CloudSaveMetadataFactory.Default();

    public bool IsValid { get; private set; }

    public bool Exists { get; private set; }

    public int CloudSaveVersion { get; private set; }

    /// <summary>
    /// A tick is 100 nanoseconds, so 25,000,000 ticks give 2.5 seconds; the cast to double keeps
    /// the fraction.
    /// </summary>
    public double PlayTimeSeconds => IsValid ? _record.PlayTimeTicks / (double)TimeSpan.TicksPerSecond : 0;

    public string? Id => _record.Id;

    public int Version => _record.Version;

    public DateTime CreatedAt => _record.CreatedAt;

    public DateTime UpdatedAt => _record.UpdatedAt;

    public long PlayTimeTicks => _record.PlayTimeTicks;

    public string? CreatedByDeviceId => _record.CreatedByDeviceId;

    public JsonNode? CustomData => _record.CustomData;

    public void Update(ICloudSaveMetadata? metadata, bool exists, int cloudVersion)
    {
        _record = metadata ?? CloudSaveMetadataFactory.Default();
        // The record is never null after the line above, so this flag alone tells a given record
        // from the default one.
        IsValid = metadata is not null;
        Exists = exists;
        CloudSaveVersion = cloudVersion;
    }

    public void Update(CloudSaveInfoDto result)
    {
        ArgumentNullException.ThrowIfNull(result);
        // A slot that exists but whose text can't be read gives Exists true and IsValid false,
        // which the synchronizer treats as an error and not as an empty slot.
        Update(factory.Create(result), result.Metadata.Exists, result.Metadata.CloudSaveVersion);
    }

    public override string ToString() => IsValid ? JsonSerializer.Serialize(_record, _record.GetType(), _indented) : "DTO is NULL";
}
