using System.Reactive.Concurrency;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Logging.Backend;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Promises.Failures;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Foundation.Time.Countdowns;
using Pyrelane.Foundation.Utilities;

namespace Pyrelane.Foundation.Composition;

/// <summary>
/// Binds the foundation into the project scope, once each and for the life of the game: the logger pair, the frames
/// and their schedulers, the dispatcher and event bus, the one random source, the time lines and countdowns, the
/// project's owners, connectivity and build information, and the log of failed promise callbacks.
/// </summary>
public sealed class FoundationInstaller(FoundationPlatform platform) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance(platform.Console).As<ILogConsole>();
        scope.Bind<DefaultLogger>().AsInterfaces().NonLazy();
        scope.Bind<Logger>().AsInterfaces();

        var frames = platform.Frames;
        scope.BindInstance(frames).AsSelf().As<IFrameLoop>().As<IFrameTime>();
        scope.BindInstance(frames.Clock).As<IWallClock>();
        scope.BindInstance(frames.Scheduler).AsSelf().As<IScheduler>();
        scope.Bind<EngineDispatcher>().AsInterfacesAndSelf();
        scope.Bind<MessageBroker>().AsSelf();
        scope.Bind<BrokerEventBus>().AsInterfaces();

        scope.BindInstance(new Random(platform.Seed)).AsSelf();
        scope.Bind<RandomProvider>().AsInterfaces();
        scope.Install(new CountdownTimerInstaller());
        scope.BindDisposers(DisposerType.Project);

        scope.BindInstance(platform.Application).As<IApplicationInfo>();
        scope.BindInstance(platform.Preferences).As<IPreferencesStore>();
        scope.BindInstance(platform.Assets).As<IResourceAssets>();
        scope.BindInstance(platform.Reachability).As<IInternetReachability>();
        scope.Bind<NetworkConnectionProvider>().AsInterfaces();
        scope.Install(new BuildInfoInstaller());

        scope.BindInstance(new PromiseRuntime(frames.Scheduler, frames.Scheduler)).AsSelf();
        scope.Bind<UnhandledPromiseLog>().AsSelf().NonLazy();
        // A developer's tool, bound on the same run-time flag as the overlay and the console that show it.
        if (platform.Application.IsDebugBuild)
            scope.Bind<Profiling.FpsProfiler>().AsInterfacesAndSelf().NonLazy();
    }
}
