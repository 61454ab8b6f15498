using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cheats;
using Pyrelane.Game.CloudSave.Analytics;
using Pyrelane.Game.CloudSave.Controllers;
using Pyrelane.Game.CloudSave.Flow;
using Pyrelane.Game.CloudSave.Texts;

namespace Pyrelane.Game.CloudSave;

/// <summary>
/// The cloud-save panel's models and controllers, one set per city, and in debug builds its console options; the views
/// live in the game root.
/// </summary>
public sealed class CloudSaveUiInstaller(IBuildInfoProvider buildInfo) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<CloudSaveStatusDependenciesProvider>().AsInterfaces();
        scope.Bind<CloudSaveStatusLocalizationStrategyFactory>().AsInterfaces();
        scope.Bind<CloudSavePanelStatusSelectionModel>().AsInterfaces();
        scope.Bind<CloudSavePanelMediatorModel>().AsInterfaces();
        scope.Bind<CloudSaveErrorPanelMediatorModel>().AsInterfaces();
        scope.Bind<OpenCloudSavePanelModel>().AsInterfaces();
        scope.Bind<CloudSaveAnalyticsModel>().AsInterfaces();
        scope.Bind<CloudSaveWarning>().AsInterfaces();
        scope.Bind<CloudSaveMasterPanelController>().AsInterfacesAndSelf().NonLazy();
        scope.Bind<CloudSaveConflictWarningController>().AsSelf().NonLazy();
        scope.BindCheats<CloudSaveCheatContainer>(buildInfo);
    }
}
