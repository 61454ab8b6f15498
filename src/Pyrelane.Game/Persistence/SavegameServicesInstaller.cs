using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Persistence.Json;
using Pyrelane.Game.Persistence.Loading;
using Pyrelane.Game.Persistence.Logging;
using Pyrelane.Game.Persistence.Migrations;
using Pyrelane.Game.Persistence.Saving;
using Pyrelane.Game.Persistence.Scene;
using Pyrelane.Game.Persistence.Storage;

namespace Pyrelane.Game.Persistence;

/// <summary>
/// The savegame services of the game root, which outlive every savegame reload: files, JSON, compression, loading
/// with its migrations, the writer, the savers and the current savegame. The primary is saved every 15 s, the backup
/// every 60 s; cloud save's savegame side comes with them unless it is left out. The scope must offer the logger, the
/// preferences (both fronts), build information, the scheduler and the city tables.
/// </summary>
public sealed class SavegameServicesInstaller(string dataDirectory, bool cloudSave = true) : IInstaller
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
        scope.Bind<SavegameValidator>().AsInterfaces();
        scope.Bind<SavegameKeeper>().AsInterfaces();
        scope.Bind<SavegameLoaderService>().AsInterfaces();
        scope.Bind<SavegameWriteHealth>().AsInterfaces();
        scope.Bind<AsyncLocalSavegameFileWriter>().AsInterfaces();
        scope.Bind<LocalSaver>().As<ISavegameSaver>().WithArguments(LocalSaveSeconds);
        scope.Bind<BackupSaver>().As<ISavegameSaver>().WithArguments(BackupSaveSeconds);
        scope.Bind<SavegameLogger>().AsInterfacesAndSelf();
        scope.Install<MigrationsInstaller>();
        scope.Install(new SavegameFactoryInstaller());
        if (cloudSave)
            scope.Install(new CloudSave.CloudSaveSavegameInstaller());
    }
}
