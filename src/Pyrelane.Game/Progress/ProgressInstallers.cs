using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Objectives;
using Pyrelane.Game.Persistence.Documents;

namespace Pyrelane.Game.Progress;

/// <summary>The savegame scope's progress: the current city, the objective factories and the metadata.</summary>
public sealed class ProgressSavegameInstaller(MetaDataSavegame metaData) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<ProgressPersistence>().AsInterfaces();
        scope.BindFactory<ObjectivePoolSavegame, ObjectivePersistencePool>();
        scope.BindFactory<ObjectiveSavegame, ObjectivePersistence>();
        scope.Bind<MetaDataPersistence>().AsInterfaces().WithArguments(metaData);
    }
}

/// <summary>The level's progress model.</summary>
public sealed class ProgressInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope) => scope.Bind<ProgressModel>().AsInterfaces();
}

/// <summary>Stamps the savegame's metadata before every full save made while a city is loaded.</summary>
public sealed class MetaInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope) => scope.Bind<MetaDataModel>().AsInterfacesAndSelf().NonLazy();
}
