/*
 * Turns slot answers into metadata records and a record back into text. The Create overloads
 * narrow an answer step by step, from a successful call to a slot that exists to its metadata
 * text, and end in Deserialize, which runs the migration when one was given and then parses.
 * Default supplies the record for a side that has none.
 */
using System.Text.Json;
using Pyrelane.Services.LiveOps.CloudSaves;

namespace Pyrelane.Services.Integration.CloudSave.Metadata;

/// <summary>
/// Reads metadata records from slot answers. Nothing here throws: an absent, failed or unreadable record is none,
/// and each caller decides what none means.
/// </summary>
public sealed class CloudSaveMetadataFactory(ICloudSaveMetadataMigrationService? migration = null)
{
    private static readonly JsonSerializerOptions _reading = new() { PropertyNameCaseInsensitive = true };

    public static CloudSaveMetadata Default() => new("", 0, DateTime.MinValue, DateTime.MinValue, 0, "", null);

    /// <summary>The compact text the integration sends with a decision.</summary>
    public static string Serialize(ICloudSaveMetadata metadata) => JsonSerializer.Serialize(new CloudSaveMetadata(
        metadata.Id, metadata.Version, metadata.CreatedAt, metadata.UpdatedAt, metadata.PlayTimeTicks, metadata.CreatedByDeviceId,
        metadata.CustomData));

    public CloudSaveMetadata? Deserialize(string? metadataJson)
    {
        if (string.IsNullOrWhiteSpace(metadataJson))
            return null;
        // The migration runs inside the try as well, so one that throws gives null just as
        // malformed JSON does. The JSON text null gives null too, without an exception.
        try
        {
            var text = migration is null ? metadataJson : migration.Migrate(metadataJson);
            return JsonSerializer.Deserialize<CloudSaveMetadata>(text, _reading);
        }
#pragma warning disable CA1031 // Whatever a slot holds, an unreadable record is none: the callers treat it as missing.
        catch (Exception)
#pragma warning restore CA1031
        {
            return null;
        }
    }

    public CloudSaveMetadata? Create(CloudSaveMetadataDto? dto) => dto is { Exists: true } ? Deserialize(dto.SavegameMetadata) : null;

    /// <summary>
    /// A failed answer is dropped before its metadata is looked at.
    /// </summary>
    public CloudSaveMetadata? Create(CloudSaveInfoDto? info) => info is { IsSuccess: true } ? Create(info.Metadata) : null;

    public CloudSaveMetadata? Create(CloudSaveUploadDto? upload) => upload is { IsSuccess: true } ? Create(upload.Metadata) : null;
}
