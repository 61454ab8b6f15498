using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shop.Cards;
using Pyrelane.Game.Shop.Offers;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Shop.Purchasing;

namespace Pyrelane.Game.Shop.Boosts;

/// <summary>
/// Fills the entire-event boost's card as a large card of its package, then adds how much more the boost is worth and
/// the time left in the event (0 while no event runs, and never below), both in the player's language.
/// </summary>
public sealed class EntireEventBoostShopItemController
{
    public EntireEventBoostShopItemController(
        int iapId, BoostComboShopItemView view, IIapProcessStrategy strategy,
        IFactory<int, LargeShopItemView, IIapProcessStrategy, DefaultLargeShopItemController> large, IShopItemTimerModelFactory timers,
        IIapProductCatalogue catalogue, ILocalizationService localization, IDisposer disposer)
    {
        large.Create(iapId, view, strategy);
        if (catalogue.TryGetPackageByIapId(iapId, out var package))
            localization.CurrentLanguageCode.Subscribe(_ =>
                view.ValueBannerText = ParamLocalization.XValue(package.ValueFactor.ToString(localization.CurrentCulture))).AddTo(disposer);
        if (timers.Create(iapId).Match(static t => t, static () => null!) is { } timer)
            timer.TimeRemaining.CombineLatest(localization.CurrentLanguageCode, static (left, _) => left)
                .Subscribe(left => view.RemainingTime = TimeFormatter.ConvertCountdownToString(left, 3, localization))
                .AddTo(disposer);
    }
}
