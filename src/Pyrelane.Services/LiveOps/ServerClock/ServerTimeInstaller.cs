using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Services.LiveOps.Storage;
using Pyrelane.Services.Settings;

namespace Pyrelane.Services.LiveOps.ServerClock;

/// <summary>
/// Binds the game's server clock into the game-root scope, made while the scope binds. Its endpoint is the time path
/// on the remote-data host of the live-operations settings, or of the production host where there are none. Goes into
/// the game root's service installer.
/// </summary>
public sealed class ServerTimeInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindMethod(s => new ServerTimeConfig(
            (s.TryResolve<LiveOpsSettings>(out var settings) ? settings : new LiveOpsSettings()).RemoteDataHost.TrimEnd('/') + "/v0/time"));

        scope.BindMethod(s => new ServerTimeLogger(s.Resolve<IMVPLogger>())).AsSelf();
        scope.BindMethod(s =>
        {
            var frames = s.Resolve<FrameDriver>();
            var disposer = s.Resolve<IDisposer>();
            var config = s.Resolve<ServerTimeConfig>();
            var connection = new ServerTimeConnection(
                s.Resolve<HttpClient>(), config, frames.UnscaledScheduler, s.Resolve<INetworkConnectionProvider>().IsConnected).AddTo(disposer);
            return new ServerTimeProvider(
                new ServerTimeStorage(s.Resolve<IKeyValueStore>()), connection, config, frames, s.Resolve<IDispatcher>(),
                frames.UnscaledScheduler, s.Resolve<ServerTimeLogger>(), disposer);
        }).As<IServerTimeProvider>().As<ICheatServerTimeUpdater>().AsSelf().NonLazy();
    }
}
