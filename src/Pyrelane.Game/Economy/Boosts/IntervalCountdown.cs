using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Time;
using Pyrelane.Foundation.Time.Countdowns;

namespace Pyrelane.Game.Economy.Boosts;

/// <summary>
/// The seconds left of a stored interval, counted on real time between frames so that time in the background counts
/// on the first frame back, and restarted from the clock each time the interval changes.
/// </summary>
internal sealed class IntervalCountdown
{
    public IntervalCountdown(
        IReadOnlyReactiveProperty<DateTimeInterval> interval, ICountdownTimerFactory timers, IScheduler scheduler, IDisposer disposer)
    {
        var timer = timers.Create(EngineTimeType.RealTime, disposer);
        interval.Subscribe(i => timer.StartFromNow(Math.Max(0, (i.ToTimestamp - scheduler.Now.UtcDateTime).TotalSeconds)))
            .AddTo(disposer);
        Remaining = timer.SecondsLeft;
        IsActive = timer.SecondsLeft.Select(s => s > 0).ToReadOnlyReactiveProperty().AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<double> Remaining { get; }

    public IReadOnlyReactiveProperty<bool> IsActive { get; }
}
