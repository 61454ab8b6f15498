using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Services.Integration.CloudSave.Conflicts;
using Pyrelane.Services.Integration.CloudSave.Metadata;
using Pyrelane.Services.Integration.CloudSave.Sync;
using Pyrelane.Services.Integration.Features;
using Pyrelane.Services.LiveOps.Accounts;
using Pyrelane.Services.LiveOps.BackendApis;

namespace Pyrelane.Services.Integration.CloudSave;

/// <summary>
/// Binds cloud save into the integration's scope: its stored state, the upload state and uploader, the events, the
/// feature's start and the synchronizer, and registers the three conflict rules. The synchronizer reads the local
/// savegame through an <see cref="ILocalSavegameProvider"/> that the scope must bind; a bound
/// <see cref="ICloudSaveMetadataMigrationService"/> is used when there is one.
/// </summary>
public sealed class KSCloudSaveInstaller(AuthenticationProvider platform) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        CloudSaveConflictDetector.AddShippedEvaluators();
        scope.BindMethod(s => new CloudSaveMetadataFactory(
            s.TryResolve<ICloudSaveMetadataMigrationService>(out var migration) ? migration : null)).AsSelf();
        scope.BindMethod(s => new CloudSaveStoredState(s.Resolve<IKSClientStorage>(), s.Resolve<IKeelsonAPI>().Account)).AsSelf();
        scope.BindMethod<ICloudSaveUploadState>(s => new CloudSaveUploadState(s.Resolve<IDispatcher>(), s.Resolve<IDisposer>()));
        scope.BindMethod<ICloudSaveUploader>(s => new CloudSaveUploader(
            s.Resolve<IKeelsonAPI>(), s.Resolve<CloudSaveStoredState>(), s.Resolve<IDeviceIdProvider>(),
            s.Resolve<CloudSaveMetadataFactory>(), s.Resolve<ICloudSaveUploadState>(), s.Resolve<IDisposer>()));
        scope.BindMethod<ICloudSaveEventBus>(s => new CloudSaveEventBus(s.Resolve<IDataPlatformRelay>()));
        scope.BindMethod(s => new CloudSaveService(
            s.Resolve<IKeelsonAPI>(), s.Resolve<CloudSaveStoredState>(), s.Resolve<ICloudSaveUploader>(), s.Resolve<IKSLoggerProxy>()))
            .As<ICloudSaveService>().As<IKSFeatureIntegration>().NonLazy();
        scope.BindMethod(s => new CloudSaveSynchronizer(
            s.Resolve<IKeelsonAPI>(), s.Resolve<IKSLoggerProxy>(), s.Resolve<IKSClientStorage>(), s.Resolve<CloudSaveStoredState>(),
            s.Resolve<ICloudSaveEventBus>(), s.Resolve<IAccountLinker>(), s.Resolve<LiveOps.SignIn.IAuthenticationService>(),
            s.Resolve<ICloudSaveUploader>(), s.Resolve<ICloudSaveUploadState>(), s.Resolve<INetworkConnectionProvider>().IsConnected,
            s.Resolve<ILocalSavegameProvider>(), s.Resolve<CloudSaveMetadataFactory>(), s.Resolve<IAccountService>(),
            s.Resolve<IWallClock>(), platform, s.Resolve<IDisposer>()))
            .As<ICloudSaveSynchronizer>().As<IDebugCloudSaveSynchronizer>().AsSelf().NonLazy();
    }
}
