using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Ads.Mediation;
using Pyrelane.Game.Ads.NoAds;
using Pyrelane.Game.Ads.Reporting;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.Ads.Tracking;
using Pyrelane.Game.Shell.Extensions;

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
        scope.BindPrefab(static () => new PersonalizedAdsPanelView());
    }
}

/// <summary>The ads' savegame sections, and on platforms with a tracking prompt the model that asks it once.</summary>
public sealed class AdsSavegameInstaller(
    RewardedVideoStatisticsCollectionSavegame statistics, PersonalizedAdsSavegame personalizedAds, IApplicationInfo application)
    : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<RewardedVideoStatisticsCollectionPersistence<RewardedVideoPlacement>>().AsInterfaces().WithArguments(statistics);
        scope.Bind<PersonalizedAdsPanelPersistence>().AsInterfaces().WithArguments(personalizedAds);
        if (application.Platform == RuntimePlatform.Android)
            return;
        scope.Bind<PersonalizedAdsModel>().AsInterfacesAndSelf();
        scope.Bind<PersonalizedAdsPanelController>().AsInterfacesAndSelf().NonLazy();
    }
}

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

/// <summary>Makes a video button's controller for a panel, owned by the panel's disposer.</summary>
public sealed class VideoButtonControllerFactory(IScope scope)
{
    public VideoButtonController Create(
        RewardedVideoPlacement placement, IVideoButton view, Action<RewardedVideoResult> callback, IDisposer disposer) =>
        scope.Instantiate<VideoButtonController>(placement, view, callback, disposer);
}
