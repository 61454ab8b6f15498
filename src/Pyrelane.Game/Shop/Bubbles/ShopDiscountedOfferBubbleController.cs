/*
 * Wires a discounted offer's bubble to the package, timer, pop-up and language it depends on.
 * Factory.Create checks the view and settings, then runs the private constructor, which names and
 * fills the view once and leaves subscriptions behind to keep visibility, label and countdown
 * current. Each subscription is added to the disposer the caller passes, so the bubble stops
 * following its sources when that disposer is disposed.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shop.Discounts;
using Pyrelane.Game.Shop.Offers;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.Bubbles;

/// <summary>
/// A discounted offer's bubble: shown while the offer is on sale, with its countdown if configured (0 once it is
/// over); a tap shows the offer's pop-up.
/// </summary>
public sealed class ShopDiscountedOfferBubbleController
{
    private ShopDiscountedOfferBubbleController(
        TimerBubbleView view, ShopDiscountedOfferBubbleSettings settings, IIapPackageCollectionModel packages, IShopItemTimerModelFactory timers,
        IShopOfferPopupPanelController popup, ILocalizationService localization, IDisposer disposer)
    {
        view.Name = "ShopDiscountedOfferBubble" + settings.IapId;
        var timer = timers.Create(settings.IapId).Match(static t => t, static () => null!);
        if (packages.TryGetPackage(settings.IapId, out var package))
            package.IsAvailable.Subscribe(on => view.IsVisible = on).AddTo(disposer);
        view.Icon = settings.Icon;
        view.ShowTimer = settings.ShowTimer;
        localization.CurrentLanguageCode.Subscribe(_ => view.LabelText = localization.Translate(settings.Label)).AddTo(disposer);
        view.Button.OnButtonClicked.Subscribe(_ => popup.ShowOffer(settings.IapId)).AddTo(disposer);
        // The countdown needs both the setting and a timer, which is null for an offer that has
        // none; otherwise TimerText keeps what the view started with.
        if (settings.ShowTimer && timer is not null)
            timer.TimeRemaining.Subscribe(s => view.TimerText = TimeFormatter.ConvertCountdownToString(s, 2, localization)).AddTo(disposer);
    }

    /// <summary>Makes a bubble's controller, living as long as the HUD that made the bubble.</summary>
    public sealed class Factory(
        IIapPackageCollectionModel packages, IShopItemTimerModelFactory timers, IShopOfferPopupPanelController popup,
        ILocalizationService localization)
    {
        public void Create(TimerBubbleView view, ShopDiscountedOfferBubbleSettings settings, IDisposer disposer)
        {
            ArgumentNullException.ThrowIfNull(view);
            ArgumentNullException.ThrowIfNull(settings);
            // The instance is not kept: the constructor does the work, and its subscriptions go on
            // until the disposer ends them.
            _ = new ShopDiscountedOfferBubbleController(view, settings, packages, timers, popup, localization, disposer);
        }
    }
}
