namespace Pyrelane.Services.Integration.CloudSave.Metadata;

/// <summary>Brings a metadata text read from a slot to the current form before it is read.</summary>
public interface ICloudSaveMetadataMigrationService
{
    string Migrate(string metadataJson);
}
