/*
 * Builds the texts of a full-screen offer by looking up the package's settings and translating
 * their terms once per call, so a vto already handed out keeps its strings.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.Shop.Offers;

/// <summary>The fixed texts of a package's full-screen offer, in the language of the opening.</summary>
public interface IDefaultFullscreenIapPackageResourcesProvider
{
    IDisposable GetVto(int iapId, out FullscreenIapPackageOfferVto vto);
}

/// <inheritdoc />
public sealed class DefaultFullscreenIapPackageResourcesProvider(IFullscreenIapPackageOfferConfig config, ILocalizationService localization)
    : IDefaultFullscreenIapPackageResourcesProvider
{
    /// <exception cref="ArgumentOutOfRangeException">The package has no full-screen look.</exception>
    public IDisposable GetVto(int iapId, out FullscreenIapPackageOfferVto vto)
    {
        var settings = config.GetSettings(iapId);
        // The banner property keeps the value set here, and the trigger never fires, so this vto
        // never asks for the offer to close.
        vto = new FullscreenIapPackageOfferVto(
            localization.Translate(settings.Title), localization.Translate(settings.BoxTitle), localization.Translate(settings.BoxDescription),
            new ReactiveProperty<string>(localization.Translate(settings.Banner)), localization.Translate(settings.BottomDescription),
            null, Observable.Never<System.Reactive.Unit>());
        // No subscription is made above, so there is nothing to release.
        return Disposable.Empty;
    }
}
