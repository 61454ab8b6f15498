using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Ads.NoAds;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.Items.Models;
using Pyrelane.Game.Shell.Flags;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.Offers;

/// <summary>
/// Counts the videos the player watches and after every few opens the no-ads package's full-screen offer. The count is
/// kept in the savegame, so it runs on across starts. Once the discounted no-ads offer has been shown, it counts no more.
/// Videos rewarded without playing are not watched, so owning no ads stops the count.
/// </summary>
public sealed class NoAdsOfferTriggerModel(
    IRewardedVideoService videos, INoAdsOfferTriggerConfig config, IGameItemCollectionModel items, IIapProductCatalogue catalogue,
    INoAdsOfferTriggerPersistence persistence, IFullscreenIapPackageModel offer, IOccursOncePersistence flags, IDisposer disposer,
    IMVPLogger logger) : IInitializable
{
    private int _noAdsIapId;

    public void Initialize()
    {
        if (!items.OfType<INoAdsGameItemModel>().Any())
        {
            logger.Log(LogLevel.Error, "Couldn't find NoAdsGameItem!", null, null);
            return;
        }

        var package = catalogue.GetIapPackages().FirstOrDefault(static p => p.IapType == IapType.NoAds);
        if (package is null)
        {
            logger.Log(LogLevel.Error, "Couldn't find NoAds Iap package!", null, null);
            return;
        }

        if (flags.NoAdsDiscountedOfferShown.Value)
            return;
        _noAdsIapId = package.IapId;
        videos.OnVideoWatched.Subscribe(_ => OnVideoClosed()).AddTo(disposer);
    }

    private void OnVideoClosed()
    {
        var count = ++persistence.WatchedVideosCount.Value;
        var every = config.AmountOfVideosToShowOffer;
        if (every != 0 && count % every == 0)
            offer.OpenFor(_noAdsIapId);
    }
}
