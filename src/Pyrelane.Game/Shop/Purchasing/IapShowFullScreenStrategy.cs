using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Shop.Offers;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.Purchasing;

/// <summary>Opens the package's full-screen offer; a package without a full-screen look is logged and nothing opens.</summary>
public sealed class IapShowFullScreenStrategy(IFullscreenIapPackageOfferConfig config, IFullscreenIapPackageModel offer, IMVPLogger logger)
    : IIapShowFullScreenStrategy
{
    public void Process(IIapPackageModel iapPackage)
    {
        if (config.TryGetSettings(iapPackage.IapId, out _))
            offer.OpenFor(iapPackage.IapId);
        else
            logger.Log(LogLevel.Error, $"Couldn't find fullscreen settings for Iap package with id {iapPackage.IapId}", null, null);
    }
}
