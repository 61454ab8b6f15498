using System.Globalization;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shop.Events;

namespace Pyrelane.Game.Shop.Panel;

/// <summary>Counts a sale's section down to the end of its theme's running sale: 0 while none runs, never below.</summary>
public sealed class DiscountEventShopSectionController
{
    public DiscountEventShopSectionController(
        DiscountEventShopSectionView view, ShopEventTheme theme, IShopEventTrackingModelPool shopEvents, ILocalizationService localization,
        IDisposer disposer)
    {
        var model = shopEvents.GetEventTrackingModel(theme);
        model.CurrentEvent.CombineLatest(model.TimeRemaining, localization.CurrentLanguageCode, static (current, left, _) =>
                current.IsPresent ? Math.Max(0, left.ValueOr(0)) : 0)
            .Subscribe(seconds => view.RemainingTime = string.Format(
                CultureInfo.InvariantCulture, localization.Translate("Shop.SaleEndsIn"), TimeFormatter.ConvertTimeToLongString(seconds)))
            .AddTo(disposer);
    }
}
