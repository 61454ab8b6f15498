using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Services.Integration;
using Pyrelane.Services.Integration.CloudSave.Metadata;

namespace Pyrelane.Game.Persistence.CloudSave;

/// <summary>Makes the cloud metadata of a savegame.</summary>
public interface ICloudSaveMetaDataFactory<out TMetaData>
{
    TMetaData Create<T>(ISavegame<T> savegame);
}

/// <summary>The header's id and version, its three times, and this device as the writer, read at every call.</summary>
public sealed class CloudSaveMetaDataFactory(IDeviceIdProvider deviceId) : ICloudSaveMetaDataFactory<CloudSaveMetadata>
{
    public CloudSaveMetadata Create<T>(ISavegame<T> savegame)
    {
        ArgumentNullException.ThrowIfNull(savegame);
        var header = savegame.MetaDataSavegame;
        return new CloudSaveMetadata(
            savegame.Id, savegame.Version, header.CreatedAtUtc, header.UpdatedAtUtc, header.PlayTimeTicks, deviceId.GetDeviceId(), null);
    }
}
