using System.Reactive.Concurrency;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.GameClock;
using Pyrelane.Game.Items;
using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Persistence.Errors;
using Pyrelane.Game.Persistence.Json;
using Pyrelane.Game.Persistence.Loading;
using Pyrelane.Game.Persistence.Logging;
using Pyrelane.Game.Persistence.Migrations;
using Pyrelane.Game.Persistence.Saving;
using Pyrelane.Game.Persistence.Scene;
using Pyrelane.Game.Persistence.Storage;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell;
using Pyrelane.Game.Shell.Time;
using Pyrelane.Game.Shell.Views.Pools;

namespace Pyrelane.Game.Persistence;

/// <summary>
/// The savegame services of the game root, which outlive every savegame reload: files, JSON, compression, loading
/// with its migrations, the writer, the savers and the current savegame. The primary is saved every 15 s, the backup
/// every 60 s. The scope must offer the logger, the preferences (both fronts), build information and the scheduler.
/// </summary>
public sealed class SavegameServicesInstaller(string dataDirectory) : IInstaller
{
    public const int LocalSaveSeconds = 15;
    public const int BackupSaveSeconds = 60;

    public void InstallBindings(IScopeBuilder scope)
    {
        var paths = new SavegamePathProvider(dataDirectory);
        scope.Bind<SavegameService>().AsInterfaces();
        scope.Bind<SavegameSceneSignals>().AsInterfaces();
        scope.Bind<SavegameAccessLock>().AsSelf();
        scope.BindInstance(paths).As<ISavegamePathProvider>();
        scope.Bind<SavegameJsonParser>().AsInterfaces();
        scope.Bind<CompressedSavegameConverter>().AsInterfaces();
        scope.Bind<GzipCompression>().AsInterfaces();
        scope.Bind<TextSavegameFetcher>().AsInterfaces();
        scope.BindInstance(FileSavegameFetcher.Primary(paths)).As<ISavegameFetcher>().WithId(LoadingContext.Local);
        scope.BindInstance(FileSavegameFetcher.Backup(paths)).As<ISavegameFetcher>().WithId(LoadingContext.Backup);
        scope.Bind<CurrentSavegameVersionProvider>().AsInterfaces();
        scope.Bind<SavegameLoader>().AsInterfaces();
        scope.Bind<MigrationService>().AsInterfaces();
        scope.Bind<SavegameLoaderService>().AsInterfaces();
        scope.Bind<SavegameWriteHealth>().AsInterfaces();
        scope.Bind<AsyncLocalSavegameFileWriter>().AsInterfaces();
        scope.Bind<LocalSaver>().As<ISavegameSaver>().WithArguments(LocalSaveSeconds);
        scope.Bind<BackupSaver>().As<ISavegameSaver>().WithArguments(BackupSaveSeconds);
        scope.Bind<SavegameLogger>().AsInterfacesAndSelf();
        scope.Install<MigrationsInstaller>();
        scope.Install(new SavegameFactoryInstaller());
    }
}

/// <summary>Binds every migration of the savegame, from version 2 to the current one.</summary>
public sealed class MigrationsInstaller(IScheduler scheduler, IPreferencesStore preferences) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        foreach (var migration in GameMigrations.All(scheduler, preferences))
            scope.BindInstance(migration).As<IMigration>();
    }
}

/// <summary>The makers of a fresh savegame and of the fresh sections that features add later.</summary>
public sealed class SavegameFactoryInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<SavegameFactory>().AsInterfaces();
        scope.Bind<ApplicationTimeSavegameFactory>().AsInterfaces();
    }
}

/// <summary>
/// The game root's way to the savegame-error panel: the trigger, then the panel's view and its controller, which
/// listens from the scope's start, before the first load; and the notice that says when saving fails.
/// </summary>
public sealed class SavegameLoadingErrorHandlingInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<SavegameLoadingErrorPanelTrigger>().AsInterfaces();
        scope.BindPrefab(static () => new SavegameLoadingErrorPanelView());
        scope.Bind<SavegameLoadingErrorPanelController>().AsInterfacesAndSelf();
        scope.BindPrefab(static () => new SaveFailureNoticeView()).AsSelf();
        scope.Bind<SaveFailureNoticeController>().AsInterfaces();
    }
}

/// <summary>
/// Fills the savegame scope: its owners, the savegame loaded while binding, and, only when one loaded, its schedule,
/// services and the features' sections. A rejected load leaves the scope nearly empty behind the error panel, and the
/// scene chain, never told of a load, goes no further.
/// </summary>
public sealed class SavegameSceneInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindDisposers(DisposerType.Savegame);
        scope.Install<SavegameInstaller>();
        if (!scope.HasBinding<Savegame>())
            return;
        scope.Install<PersistenceInstaller>();
        // The console's cash options, over the sections just bound, where a debug build has the console.
        if (scope.HasBinding<Game.Cheats.ICheatConsole>())
            scope.Install<Game.Cheats.Containers.CashCheatsInstaller>();
    }
}

/// <summary>
/// Loads the savegame while the savegame scope is filled and binds it with its schedule, storage model and
/// initializer. The load settles before it returns, so the savegame is bound, or not, when this installer ends. The
/// schedule runs on unscaled time, so that a paused game clock never stops the saves.
/// </summary>
public sealed class SavegameInstaller(ISavegameLoaderService loader, FrameDriver frames) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        loader.LoadLocal().Then(savegame => scope.BindInstance(savegame).AsInterfacesAndSelf());
        if (!scope.HasBinding<Savegame>())
            return;
        scope.Bind<SavegameScheduler<SavegameData>>().AsInterfaces().WithArguments(frames.UnscaledScheduler);
        scope.Bind<SavegameStorageModel>().AsInterfaces();
        scope.Bind<SavegameInitializer>().AsInterfaces();
    }
}

/// <summary>
/// Hands every section of the loaded savegame to the persistence objects of the feature that owns it. Those objects
/// write each change straight into the records they were given, which are the bound savegame's own, so every save
/// writes the current state. A feature adds its line here when it is built.
/// </summary>
public sealed class PersistenceInstaller(Savegame savegame) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        var data = savegame.Data;
        scope.Bind<SavegameInjectionManager>().AsSelf().NonLazy();
        scope.Install(new ShellSavegameInstaller(
            data.SessionSavegame, data.OccursOnceSavegame, data.OccursOncePerDaySavegame, data.ApplicationTimeSavegame));
        scope.Install(new CurrenciesSavegameInstaller(data.CashSavegame, data.GemsSavegame));
        scope.Install(new GameTimeSavegameInstaller(data.GameTimeSavegame));
        scope.Install(new CitiesSavegameInstaller(data.CityCollectionSavegame, data.EventCityPoolSavegame, savegame.MetaDataSavegame));
        scope.Install(new GameItemsSavegameInstaller(data.GameItemCollectionSavegame));
        scope.Install<Ads.AdsSavegameInstaller>(data.RewardedVideoStatisticsCollectionSavegame, data.PersonalizedAdsSavegame);
        scope.Install(new Analytics.AnalyticsSavegameInstaller(data.PlayerStatisticsSavegame));
        scope.Install(new Tutorial.TutorialSavegameInstaller(data.TutorialPoolSavegame));
        scope.Install(new Presentation.Feedback.WhatsNewSavegameInstaller(data.WhatsNewSavegame));
        scope.Install(new FeatureBlockerSavegameInstaller(data.FeatureBlockerCollectionSavegame));
        scope.Install(new Tasks.TaskPersistenceInstaller(data.TaskSavegame));
    }
}
