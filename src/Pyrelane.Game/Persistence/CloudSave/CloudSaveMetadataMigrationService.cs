using Pyrelane.Game.Persistence.Migrations;
using Pyrelane.Services.Integration;
using Pyrelane.Services.Integration.CloudSave.Metadata;

namespace Pyrelane.Game.Persistence.CloudSave;

/// <summary>
/// Gives a metadata record written before records named their device this device as the writer, so the uploader may
/// mend a version it only missed the answer to.
/// </summary>
public sealed class CloudSaveMetadataMigrationService(IDeviceIdProvider deviceId) : ICloudSaveMetadataMigrationService
{
    public const string CreatedByDeviceIdKey = "CreatedByDeviceId";

    public string Migrate(string metadataJson)
    {
        var document = new JsonMigrationObject(metadataJson);
        if (document.Node is not System.Text.Json.Nodes.JsonObject)
            throw new FormatException("The cloud metadata is not a JSON object.");
        if (!document.Exists(CreatedByDeviceIdKey))
            document.Add(CreatedByDeviceIdKey, deviceId.GetDeviceId());
        return document.ToString();
    }
}
