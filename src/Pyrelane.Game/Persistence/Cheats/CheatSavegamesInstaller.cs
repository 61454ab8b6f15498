using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Device;

namespace Pyrelane.Game.Persistence.Cheats;

/// <summary>
/// Binds the debug savegame panel into a city's scope in debug builds only: the swapping service, the prepared
/// savegames from the content folder, the view and its controller. Other builds get nothing.
/// </summary>
public sealed class CheatSavegamesInstaller(IBuildInfoProvider buildInfo, string preparedSavegamesFolder) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        if (!buildInfo.IsDebugBuild)
            return;
        scope.BindMethod<ICheatSavegameService>(s => new CheatSavegameService(
            s.Resolve<Documents.Savegame>(), s.Resolve<Saving.ISavegameScheduler>(), s.Resolve<Storage.ISavegameFileWriter>(),
            s.Resolve<Json.ISavegameJsonParser>(), s.Resolve<Scene.ISavegameSceneSignals>(), s.Resolve<IPreferencesStore>(),
            s.TryResolve<IClipboard>(out _) ? s.Resolve<ICopyToClipboardService>() : null, s.Resolve<Foundation.Logging.IMVPLogger>()));
        scope.BindInstance(CheatSavegamesConfig.FromFolder(preparedSavegamesFolder)).AsSelf();
        scope.BindTemplate(static () => new CheatSavegamesView());
        scope.Bind<CheatSavegamesPanelController>().AsInterfacesAndSelf().NonLazy();
    }
}
