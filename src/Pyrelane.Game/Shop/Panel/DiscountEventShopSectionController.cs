/*
 * Keeps the countdown text of a sale's section current. The constructor does all the work: it
 * joins the section's timer with the current language and writes the formatted text to the view
 * until the disposer ends the subscription.
 */
using System.Globalization;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Events;

namespace Pyrelane.Game.Shop.Panel;

/// <summary>Counts a sale's section down to the end of its theme's current sale: 0 while none is current, never below.</summary>
public sealed class DiscountEventShopSectionController
{
    public DiscountEventShopSectionController(
        DiscountEventShopSectionView view, ShopSection section, ShopEventShopSectionTimerModel.Factory timers, ILocalizationService localization,
        IDisposer disposer)
    {
        // The language code only triggers a new translation; its value is dropped. A remaining
        // time of -2 is shown as 0.
        timers.Create(section).TimeRemaining.CombineLatest(localization.CurrentLanguageCode, static (left, _) => Math.Max(0, left))
            .Subscribe(seconds => view.RemainingTime = string.Format(
                CultureInfo.InvariantCulture, localization.Translate("Shop.SaleEndsIn"), TimeFormatter.ConvertTimeToLongString(seconds)))
            .AddTo(disposer);
    }
}
