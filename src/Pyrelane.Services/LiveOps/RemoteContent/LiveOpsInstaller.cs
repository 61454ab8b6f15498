using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Services.Integration;
using Pyrelane.Services.Integration.Features;

namespace Pyrelane.Services.LiveOps.RemoteContent;

/// <summary>
/// Binds the live-operations side of the game into the game-root scope: the integration, then the remote
/// configuration over its configuration synchronizer. Each event feature binds its own repository with
/// <see cref="BindEventRepository{TAppearance, TFactory}"/>. Goes into the game root's service installer.
/// </summary>
public sealed class LiveOpsInstaller(KSClientIntegrationOptions? options = null, IReadOnlyList<KSOptionalFeature>? optedOut = null)
    : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Install(new KeelsonInstaller(options, optedOut));
        scope.BindMethod(s => new RemoteConfigService(s.Resolve<IRemoteDataOrchestrator>().Config, s.Resolve<IMVPLogger>()))
            .As<IRemoteConfigService>().AsSelf();
    }

    /// <summary>One group's repository over the events synchronizer, made when first asked for.</summary>
    public static void BindEventRepository<TAppearance, TFactory>(IScopeBuilder scope, string groupName)
        where TFactory : class, IRemoteEventAppearanceFactory<TAppearance>
    {
        scope.Bind<TFactory>().As<IRemoteEventAppearanceFactory<TAppearance>>();
        scope.BindMethod(s => new EventRepository<TAppearance>(
            groupName, s.Resolve<IMVPLogger>(), s.Resolve<IDisposer>(), s.Resolve<IRemoteDataOrchestrator>().Events,
            s.Resolve<IRemoteEventAppearanceFactory<TAppearance>>(), s.Resolve<IWallClock>()))
            .As<IEventRepository<TAppearance>>().As<IDebugEventRepository<TAppearance>>();
    }
}
