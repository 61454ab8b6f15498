using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Persistence.Json;
using Pyrelane.Game.Persistence.Saving;
using Pyrelane.Game.Persistence.Scene;
using Pyrelane.Game.Persistence.Storage;
using Pyrelane.Services.Integration.CloudSave;
using Pyrelane.Services.Integration.CloudSave.Metadata;

namespace Pyrelane.Game.Persistence.CloudSave;

/// <summary>
/// Cloud save's view of the current savegame, in the game root: each savegame scope hands in its savegame and storage
/// model as it starts and takes them back as it ends, so between two scopes there is no valid savegame.
/// </summary>
public sealed class LocalSavegameProvider(
    ICloudSaveMetaDataFactory<CloudSaveMetadata> metadata, ISavegameJsonParser parser, ISavegameConverter converter)
    : ILocalSavegameProvider
{
    private readonly StoredFormSaver _storedForm = new(parser, converter);
    private Savegame? _savegame;
    private ISavegameStorageModel? _storage;

    public void SetDependencies(Savegame? savegame, ISavegameStorageModel? storageModel)
    {
        _savegame = savegame;
        _storage = storageModel;
    }

    public ICloudSaveMetadata GetCloudSaveMetadata() => metadata.Create(Current);

    public string GetSerializedSavegame() => _storedForm.GetStorableJson(Current);

    public bool IsSavegameValid() => _savegame is not null;

    public bool ReplaceLocal(string? savegame) =>
        (_storage ?? throw new InvalidOperationException("No savegame scope is running.")).ReplaceLocal(savegame);

    private Savegame Current => _savegame ?? throw new InvalidOperationException("No savegame has been handed in.");

    /// <summary>Builds the stored form exactly as the local saver writes it; it is never on the schedule.</summary>
    private sealed class StoredFormSaver(ISavegameJsonParser parser, ISavegameConverter converter)
        : AbstractSaver(parser, converter, TimeSpan.Zero, TimeSpan.Zero)
    {
        public override void Save<T>(ISavegame<T> savegame) =>
            throw new InvalidOperationException("The stored form of cloud save is built, never saved on a schedule.");
    }
}
