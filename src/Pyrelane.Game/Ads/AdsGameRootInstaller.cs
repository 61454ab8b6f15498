using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Ads.Mediation;
using Pyrelane.Game.Ads.NoAds;
using Pyrelane.Game.Ads.Reporting;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.Ads.Tracking;

namespace Pyrelane.Game.Ads;

/// <summary>
/// The game root's ads: the rewarded-video service over the mediation service, the segment provider, the no-ads
/// switch, the interrupted-ad record, the tracking request and the advertising id. The scope must offer the mediation
/// service's client, its settings and the segment rule.
/// </summary>
public sealed class AdsGameRootInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<RewardedVideoService<RewardedVideoPlacement>>().AsInterfacesAndSelf().NonLazy();
        scope.Bind<MediationAdNetwork<RewardedVideoPlacement>>().AsInterfaces();
        scope.Bind<MediationSegmentProvider<RewardedVideoPlacement>>().AsInterfaces();
        scope.Bind<NoAdsService>().AsInterfaces();
        scope.Bind<InterruptedRewardedAdPersistence>().AsInterfaces();
        scope.Bind<RequestTrackingService>().AsInterfaces().NonLazy();
        scope.Bind<AdvertiserIdentifierService>().AsInterfaces();
        scope.BindTemplate(static () => new PersonalizedAdsPanelView());
    }
}
