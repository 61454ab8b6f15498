using System.Reactive.Concurrency;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Time.Countdowns;

namespace Pyrelane.Game.Economy.Boosts;

/// <summary>A consumable boost bought or won as a game item, over its stored record.</summary>
public sealed class TimedBoostModel : ITimedBoost
{
    private readonly ITimedBoostPersistence _persistence;
    private readonly IntervalCountdown _countdown;

    public TimedBoostModel(ITimedBoostPersistence persistence, ICountdownTimerFactory timers, IScheduler scheduler, IDisposer disposer)
    {
        _persistence = persistence ?? throw new ArgumentNullException(nameof(persistence));
        _countdown = new IntervalCountdown(persistence.DateTimeInterval, timers, scheduler, disposer);
    }

    public DateTimeInterval BoostTimeInterval => _persistence.DateTimeInterval.Value;

    public double Factor => _persistence.Factor;

    public BoostType Type => BoostType.Additive;

    public BoostKind Kind => BoostKind.Consumable;

    public IReadOnlyReactiveProperty<bool> IsActive => _countdown.IsActive;

    public IReadOnlyReactiveProperty<double> RemainingActiveSeconds => _countdown.Remaining;

    /// <summary>Makes the model of one stored consumable boost; the clock and the owner come from the scope.</summary>
    public interface IFactory
    {
        ITimedBoost Create(ITimedBoostPersistence persistence);
    }

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(ICountdownTimerFactory timers, IScheduler scheduler, IDisposer disposer) : IFactory
    {
        public ITimedBoost Create(ITimedBoostPersistence persistence) => new TimedBoostModel(persistence, timers, scheduler, disposer);
    }
}
