using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Persistence.Scene;

namespace Pyrelane.Game.Persistence.CloudSave;

/// <summary>Hands the savegame scope's savegame and storage model to the game root's provider for the scope's life.</summary>
public sealed class LocalSavegameProviderDependencyInjector : IDisposable
{
    private readonly LocalSavegameProvider _provider;

    public LocalSavegameProviderDependencyInjector(LocalSavegameProvider provider, Savegame savegame, ISavegameStorageModel storageModel)
    {
        _provider = provider;
        provider.SetDependencies(savegame, storageModel);
    }

    public void Dispose() => _provider.SetDependencies(null, null);
}
