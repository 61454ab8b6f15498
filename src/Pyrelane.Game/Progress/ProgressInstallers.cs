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

/// <summary>Reports the player's progress in the level's city; it reads the stations, so it needs a whole city.</summary>
public sealed class ProgressionTrackingInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<AreaExtendedProgressionEvent.Factory>().AsSelf();
        scope.Bind<ComplexUnlockedProgressionEvent.Factory>().AsSelf();
        scope.Bind<FireStationUnlockProgressionEvent.Factory>().AsSelf();
        scope.Bind<FireStationItemsUpgradesCountEvent.Factory>().AsSelf();
        scope.Bind<ProgressionEventFactories>().AsSelf();
        scope.Bind<ProgressionMilestoneTrackingModel>().AsInterfaces().NonLazy();
    }
}

/// <summary>Stamps the savegame's metadata before every full save made while a city is loaded.</summary>
public sealed class MetaInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope) => scope.Bind<MetaDataModel>().AsInterfacesAndSelf().NonLazy();
}
