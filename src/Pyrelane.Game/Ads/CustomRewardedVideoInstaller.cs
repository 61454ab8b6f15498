using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Ads.Mediation;
using Pyrelane.Game.Ads.Reporting;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.Ads.RewardedVideo.WatchStatistics;

namespace Pyrelane.Game.Ads;

/// <summary>
/// The game scope's rewarded videos: analytics and interrupted-ad reports, the placement models, the watched-video
/// statistics with the segment selection, and the video buttons' factory.
/// </summary>
public sealed class CustomRewardedVideoInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<AdCrashCheckerService>().AsInterfaces();
        scope.Bind<RewardedVideoDataPlatformAnalyticsProvider>().AsInterfaces();
        scope.Bind<RewardedVideoAnalyticsService>().AsInterfacesAndSelf();
        scope.BindFactory<RewardedVideoPlacement, IRewardedVideoPlacementAvailabilityModel, DefaultRewardedVideoModel<RewardedVideoPlacement>>();
        scope.BindFactory<RewardedVideoPlacementAvailabilityModel>();
        scope.Bind<RewardedVideoStatisticsModel<RewardedVideoPlacement>>().AsInterfaces().NonLazy();
        scope.Bind<MediationSegmentSelectionModel<RewardedVideoPlacement>>().AsInterfaces();
        scope.Bind<RewardedVideoCollectionModel>().AsInterfaces();
        scope.Bind<VideoButtonControllerFactory>().AsInterfacesAndSelf();
    }
}
