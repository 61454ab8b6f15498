using System.Reactive.Linq;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.Shop.Interstitial;

/// <summary>The fixed texts of a package's interstitial offer, in the language of the moment it is asked.</summary>
public interface IDefaultInterstitialIapPackageResourcesProvider
{
    InterstitialIapPackageOfferVto GetVto(int iapId);
}

/// <inheritdoc />
public sealed class DefaultInterstitialIapPackageResourcesProvider(IInterstitialIapPackageOfferConfig config, ILocalizationService localization)
    : IDefaultInterstitialIapPackageResourcesProvider
{
    /// <exception cref="ArgumentOutOfRangeException">The package has no interstitial look.</exception>
    public InterstitialIapPackageOfferVto GetVto(int iapId)
    {
        var settings = config.GetSettings(iapId);
        return new InterstitialIapPackageOfferVto(
            localization.Translate(settings.Title), localization.Translate(settings.Description), settings.MainGraphicSprite,
            Observable.Return(localization.Translate(settings.Banner1)), Observable.Return(localization.Translate(settings.Banner2)));
    }
}
