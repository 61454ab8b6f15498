using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Shell.Flags;
using Pyrelane.Game.Shop.Discounts;

namespace Pyrelane.Game.Shop.Offers;

/// <summary>
/// A discounted offer's countdown: from the stored moment the discounted offers were made, for the settings' duration,
/// ticking once a second. It has no value while no start is stored, and keeps falling below 0 after the end.
/// </summary>
public sealed class DiscountedShopItemTimerModel : IShopItemTimerModel
{
    private static readonly TimeSpan _tick = TimeSpan.FromSeconds(1);

    public DiscountedShopItemTimerModel(
        DiscountedOfferIapPackageSettings settings, IOccursOncePersistence once, IScheduler scheduler, IDisposer disposer)
    {
        var remaining = new ReactiveProperty<double?>(null).AddTo(disposer);
        scheduler.ScheduleRepeating(_tick, _tick, () =>
        {
            var start = once.ComboDiscountedOfferStartTime.Value;
            if (start > DateTime.MinValue)
                remaining.Value = (DateTime.SpecifyKind(start, DateTimeKind.Utc).AddSeconds(settings.TimerDuration) - scheduler.Now.UtcDateTime).TotalSeconds;
        }).AddTo(disposer);
        TimeRemaining = remaining.Where(static r => r is not null).Select(static r => r!.Value);
    }

    public IObservable<double> TimeRemaining { get; }
}
