using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.Ads.RewardedVideo.WatchStatistics;
using Pyrelane.Game.Ads.Tracking;

namespace Pyrelane.Game.Ads;

/// <summary>The ads' savegame sections (the no-ads offer's count among them), and on platforms with a tracking prompt the model that asks it once.</summary>
public sealed class AdsSavegameInstaller(
    RewardedVideoStatisticsCollectionSavegame statistics, PersonalizedAdsSavegame personalizedAds, NoAdsOfferTriggerSavegame noAdsOffer,
    IApplicationInfo application)
    : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<RewardedVideoStatisticsCollectionPersistence<RewardedVideoPlacement>>().AsInterfaces().WithArguments(statistics);
        scope.Bind<PersonalizedAdsPanelPersistence>().AsInterfaces().WithArguments(personalizedAds);
        scope.BindInstance(noAdsOffer);
        if (application.Platform == RuntimePlatform.Android)
            return;
        scope.Bind<PersonalizedAdsModel>().AsInterfacesAndSelf();
        scope.Bind<PersonalizedAdsPanelController>().AsInterfacesAndSelf().NonLazy();
    }
}
