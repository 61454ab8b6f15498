using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Persistence.Saving;
using Pyrelane.Services.Integration.CloudSave.Sync;

namespace Pyrelane.Game.Persistence.CloudSave;

/// <summary>
/// The savegame's side of cloud save in the game root: the metadata of a savegame, the migration of older metadata,
/// the provider through which cloud save reads and replaces the local savegame, and the third saver, every 120 s from
/// 60 s on and at every save-all, over the live-operations integration's device id and uploader.
/// </summary>
[Requires(typeof(Services.Integration.IDeviceIdProvider), typeof(ICloudSaveUploader))]
public sealed class CloudSaveSavegameInstaller : IInstaller
{
    public const int CloudSaveSeconds = 120;

    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<CloudSaveMetaDataFactory>().AsInterfaces();
        scope.Bind<CloudSaveMetadataMigrationService>().AsInterfaces();
        scope.Bind<LocalSavegameProvider>().AsInterfacesAndSelf();
        scope.Bind<CloudSaveSaver>().As<ISavegameSaver>().AsSelf().WithArguments(CloudSaveSeconds);
    }
}
