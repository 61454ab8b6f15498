using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Services.LiveOps.Storage;

namespace Pyrelane.Services.LiveOps.GameBackend;

/// <summary>
/// Binds the game-backend login into the game-root scope, made with the scope: the device connection over the
/// scope's <see cref="IGameBackendSdk"/> and <see cref="INativeDeviceId"/>, the id storage, the login service and the
/// request executor. Each level scope binds <see cref="GameBackendAuthenticationInitializer"/> to log in as it starts.
/// Goes into the game root's service installer.
/// </summary>
public sealed class GameBackendAuthenticationInstaller(GameBackendConfig config) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindMethod<IGameBackendIdStorage>(s => new AuthIdStorageService(s.Resolve<IKeyValueStore>()));
        scope.BindMethod<IAuthenticationConnection>(s => new DeviceAuthenticationConnection(
            s.Resolve<IGameBackendSdk>(), s.Resolve<INativeDeviceId>(), "desktop",
            s.TryResolve<IBuildInfoProvider>(out var build) && build.IsIos ? "ios" : "android"));
        scope.BindMethod(s => new GameBackendAuthenticationService(
            s.Resolve<IAuthenticationConnection>(), s.Resolve<IGameBackendSdk>(), s.Resolve<IGameBackendIdStorage>(),
            s.Resolve<INetworkConnectionProvider>().IsConnected, s.Resolve<IMVPLogger>(), s.Resolve<FrameDriver>().UnscaledScheduler, config)
            .AddTo(s.Resolve<IDisposer>()))
            .As<IGameBackendAuthenticationService>().AsSelf().NonLazy();
        scope.BindMethod<IGameBackendRequestExecutor>(s => new GameBackendRequestExecutor(
            s.Resolve<IGameBackendAuthenticationService>(), s.Resolve<INetworkConnectionProvider>().IsConnected, s.Resolve<IMVPLogger>(),
            s.Resolve<FrameDriver>().UnscaledScheduler));
    }
}
