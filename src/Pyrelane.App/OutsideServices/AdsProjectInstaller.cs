using Pyrelane.Foundation.Scopes;
using Pyrelane.StandIns.Ads;
using Pyrelane.StandIns.Social;

namespace Pyrelane.App.OutsideServices;

/// <summary>
/// The project scope's outside ad services, all local: the ad network with its placeholder advert and its diagnostic
/// screen on the top layer, the exit history with its run marker, the tracking prompt and the advertising id.
/// </summary>
public sealed class AdsProjectInstaller(GamePlatform platform) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<MediationSdkStandIn>().AsInterfacesAndSelf();
        scope.Bind<AdPlaceholderPresenter>().AsSelf().NonLazy();
        scope.Bind<MediationDiagnosticsPresenter>().AsSelf().NonLazy();
        scope.BindInstance(new ExitReasonsStandIn(platform.DataFolder)).AsInterfacesAndSelf();
        scope.Bind<CleanQuitMarker>().AsInterfaces();
        scope.Bind<TrackingPromptStandIn>().AsInterfacesAndSelf();
        scope.Bind<AdvertisingIdStandIn>().AsInterfacesAndSelf();
        scope.Bind<SocialSdkStandIn>().AsInterfacesAndSelf();
    }
}
