using System.Reactive.Linq;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Panel;

namespace Pyrelane.Game.Shop.Events;

/// <summary>
/// A sale section's countdown: the time left in the current sale of the section's theme, 0 while none is current. Until
/// the current sale's first tick it has no value.
/// </summary>
public sealed class ShopEventShopSectionTimerModel : IShopSectionTimerModel
{
    private ShopEventShopSectionTimerModel(IShopEventTrackingModel sale) =>
        TimeRemaining = sale.CurrentEvent
            .CombineLatest(sale.TimeRemaining, static (current, left) => current.IsPresent ? left : Optional.Of(0d))
            .Where(static left => left.IsPresent)
            .Select(static left => left.ValueOr(0));

    public IObservable<double> TimeRemaining { get; }

    /// <summary>Makes the countdown of a main-shop section that a sale theme owns.</summary>
    public sealed class Factory(IShopConfig<ShopPanelView> shop, IShopEventTrackingModelPool sales)
    {
        /// <exception cref="ArgumentException">The section belongs to no sale theme.</exception>
        public IShopSectionTimerModel Create(ShopSection section) =>
            shop.TryGetShopEventThemeByShopSection(section, out var theme)
                ? new ShopEventShopSectionTimerModel(sales.GetEventTrackingModel(theme))
                : throw new ArgumentException($"Shop section {section} does not have an event theme", nameof(section));
    }
}
