/*
 * Drives one package's bubble in the HUD. Factory.Create checks its arguments and runs the private
 * constructor, which looks up the package and then subscribes the label, the visibility and the
 * tap. The subscriptions do all later work and end with the disposer given to Create.
 */
using System.Globalization;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shop.Availability;
using Pyrelane.Game.Shop.Offers;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.Bubbles;

/// <summary>A package's bubble: shown while the package can be bought in an open shop; a tap opens its full-screen offer.</summary>
public sealed class FullScreenIapPackageBubbleController
{
    private FullScreenIapPackageBubbleController(
        FullscreenIapPackageBubbleView view, IapPackageBubbleSettings settings, IIapPackageCollectionModel packages, IShopUnlockModel shop,
        IFullscreenIapPackageModel offer, ILocalizationService localization, IMVPLogger logger, IDisposer disposer)
    {
        view.Name = "ShopPackageBubble" + settings.IapId;
        // The lookup comes before any subscription, so a bubble without a package is hidden once
        // and nothing can show it again.
        if (!packages.TryGetPackage(settings.IapId, out var package))
        {
            view.IsVisible = false;
            logger.Log(LogLevel.Error, string.Create(CultureInfo.InvariantCulture, $"Can't find IapPackage with id {settings.IapId}."), null, null);
            return;
        }

        view.Icon = settings.HudButtonIcon;
        // Label holds a localization term, not finished text, so it is translated again whenever
        // the language changes.
        localization.CurrentLanguageCode.Subscribe(_ => view.LabelText = localization.Translate(settings.Label)).AddTo(disposer);
        package.CanPurchase.CombineLatest(shop.IsUnlocked, static (can, open) => can && open).Subscribe(on => view.IsVisible = on).AddTo(disposer);
        // Only the id is passed on; the offer model gets neither the package nor the view.
        view.Button.OnButtonClicked.Subscribe(_ => offer.OpenFor(settings.IapId)).AddTo(disposer);
    }

    /// <summary>Makes a bubble's controller, living as long as the HUD that made the bubble.</summary>
    public sealed class Factory(
        IIapPackageCollectionModel packages, IShopUnlockModel shop, IFullscreenIapPackageModel offer, ILocalizationService localization,
        IMVPLogger logger)
    {
        public void Create(FullscreenIapPackageBubbleView view, IapPackageBubbleSettings settings, IDisposer disposer)
        {
            ArgumentNullException.ThrowIfNull(view);
            ArgumentNullException.ThrowIfNull(settings);
            // The instance is discarded because the constructor does all the wiring.
            _ = new FullScreenIapPackageBubbleController(view, settings, packages, shop, offer, localization, logger, disposer);
        }
    }
}
