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
