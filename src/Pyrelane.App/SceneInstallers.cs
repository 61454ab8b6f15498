using Pyrelane.Engine.Loop;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Composition;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.EmptyLevel;
using Pyrelane.Game.Persistence;
using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Persistence.Errors;
using Pyrelane.Game.Persistence.Json;
using Pyrelane.Game.Persistence.Loading;
using Pyrelane.Game.Persistence.Logging;
using Pyrelane.Game.Persistence.Migrations;
using Pyrelane.Game.Persistence.Saving;
using Pyrelane.Game.Persistence.Storage;
using Pyrelane.Game.Shell;
using Pyrelane.Game.Shell.Loading;
using Pyrelane.Game.Shell.Scenes;

namespace Pyrelane.App;

/// <summary>The project scope: the foundation, the host's engine pieces and the shell's project services.</summary>
public sealed class ProjectInstaller(GameHost host, GamePlatform platform) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        host.Engine.TargetFrameRate = -1;
        scope.Install(new FoundationInstaller(new FoundationPlatform(
            host.Frames, platform.Console, platform.Seed, platform.Application, platform.Preferences,
            new BuildDataAssets(platform.Assets, platform.Application),
            platform.Reachability)));
        scope.BindInstance(host).AsSelf();
        scope.BindInstance(host.Engine).AsSelf();
        scope.BindInstance(host.Engine.Scenes).AsSelf();
        scope.BindInstance(host.Interface).AsSelf();
        scope.BindInstance(host.Input).AsSelf();
        scope.Bind<EngineTiming>().AsInterfaces();
        scope.Bind<HostQuitter>().AsInterfaces();
        scope.Install(new ShellProjectInstaller());
    }
}

/// <summary>The first scene: goes on to the game root.</summary>
public sealed class InitSceneInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope) => scope.Bind<GameRootLoader>().AsInterfaces();
}

/// <summary>Loads the game root scene additively once the first scene has started.</summary>
public sealed class GameRootLoader(SceneManager scenes) : IInitializable
{
    public void Initialize() => scenes.LoadAsync((int)SceneIndex.GameRoot);
}

/// <summary>The game root: the application services that outlive every reload, and the savegame services.</summary>
public sealed class GameRootSceneInstaller(GamePlatform platform) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindDisposers(DisposerType.GameRoot);
        scope.Bind<ApplicationService>().AsInterfaces().NonLazy();
        scope.Bind<ScreenSleep>().AsInterfacesAndSelf();
        scope.Bind<SceneManagementService>().AsInterfacesAndSelf();
        scope.Bind<LoadingState>().AsInterfaces();
        scope.Bind<LoadingScreenService>().AsInterfaces();
        InstallSavegameServices(scope);
        scope.Bind<GameRootSceneInitializer>().AsInterfaces();
    }

    private void InstallSavegameServices(IScopeBuilder scope)
    {
        scope.BindInstance(new SavegamePathProvider(Path.Combine(platform.DataFolder, "savegame"))).As<ISavegamePathProvider>();
        scope.Bind<SavegameAccessLock>().AsSelf();
        scope.Bind<SavegameLogger>().AsInterfaces();
        scope.Bind<AsyncLocalSavegameFileWriter>().AsInterfaces();
        scope.Bind<CurrentSavegameVersionProvider>().AsInterfaces();
        scope.Bind<SavegameJsonParser>().AsInterfaces();
        scope.Bind<GzipCompression>().AsInterfaces();
        scope.Bind<CompressedSavegameConverter>().AsInterfaces();
        scope.BindMethod(s => new SavegameFactory(
            s.Resolve<ICurrentSavegameVersionProvider>(), s.Resolve<ISavegameJsonParser>(), s.Resolve<IBuildInfoProvider>(),
            s.Resolve<FrameDriver>().UnscaledScheduler)).As<ISavegameFactory>();
        scope.BindMethod(s => new MigrationService(
            GameMigrations.All(s.Resolve<FrameDriver>().UnscaledScheduler, s.Resolve<IPreferencesStore>()),
            s.Resolve<ICurrentSavegameVersionProvider>())).AsSelf();
        scope.BindMethod(s => new SavegameLoader(
            s.Resolve<ICurrentSavegameVersionProvider>(), s.Resolve<MigrationService>(), s.Resolve<ISavegameConverter>()))
            .As<ISavegameLoader>();
        scope.Bind<SavegameLoadingErrorPanelTrigger>().AsInterfaces();
        scope.Bind<PreferencesSavegameIdStore>().AsInterfaces();
        scope.BindMethod(s =>
        {
            var paths = s.Resolve<ISavegamePathProvider>();
            return new SavegameLoaderService(
                s.Resolve<ISavegameLoader>(), new TextSavegameFetcher(), FileSavegameFetcher.Primary(paths),
                FileSavegameFetcher.Backup(paths), s.Resolve<ISavegameFactory>(), s.Resolve<ISavegameIdStore>(),
                s.Resolve<ISavegameFileWriter>(), s.Resolve<IMVPLogger>(), s.Resolve<ISavegameLoadingErrorPanelTrigger>());
        }).As<ISavegameLoaderService>();
    }
}

/// <summary>The loading screen's scene: its view and the controller that shows the progress on it.</summary>
public sealed class LoadingSceneInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance(new LoadingScreenView()).AsSelf();
        scope.Bind<LoadingScreenController>().AsInterfaces();
    }
}

/// <summary>
/// The savegame scene: loads the savegame while it binds (primary file, then backup, else a fresh one), keeps it on its
/// save schedule and reports it loaded. A savegame that cannot be read opens the error panel and the chain waits.
/// </summary>
public sealed class SavegameSceneInstaller(ISavegameLoaderService loader) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindDisposers(DisposerType.Savegame);
        Savegame? loaded = null;
        loader.LoadLocal().Then(savegame => loaded = savegame, _ => { });
        if (loaded is null)
            return;
        scope.BindInstance(loaded).AsSelf().As<ISavegame<SavegameData>>();
        scope.BindMethod(s => new SavegameScheduler<SavegameData>(
            [
                new LocalSaver(s.Resolve<ISavegameJsonParser>(), s.Resolve<ISavegameConverter>(), s.Resolve<ISavegameFileWriter>(), 15),
                new BackupSaver(s.Resolve<ISavegameJsonParser>(), s.Resolve<ISavegameConverter>(), s.Resolve<ISavegameFileWriter>(), 60),
            ],
            s.Resolve<ISavegame<SavegameData>>(), s.Resolve<IDispatcher>(), s.Resolve<IDisposer>(),
            s.Resolve<FrameDriver>().UnscaledScheduler, s.Resolve<ISavegameFileWriter>(), s.Resolve<ISavegameLogger>()))
            .As<ISavegameScheduler>().NonLazy();
        scope.Bind<SavegameLoadedReport>().AsInterfaces();
    }
}

/// <summary>Tells the chain that the savegame is ready, once the savegame scope has started.</summary>
public sealed class SavegameLoadedReport(ISceneManagementService scenes) : IInitializable
{
    public void Initialize() => scenes.TriggerSavegameLoaded();
}

/// <summary>The game scene: its owners and the initializer that asks for the level.</summary>
public sealed class GameSceneInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindDisposers(DisposerType.Game);
        scope.Bind<GameInitializer>().AsInterfaces();
    }
}

/// <summary>A city's level scene: its owners, the city drawn so far and the initializer that reports the level started.</summary>
public sealed class LevelSceneInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindDisposers(DisposerType.Level);
        scope.Bind<EmptyCity>().AsInterfacesAndSelf();
        scope.Bind<LevelInitializer>().AsInterfaces();
    }
}
