using System.Reactive.Concurrency;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.GameClock;

namespace Pyrelane.Game.Economy.Boosts;

/// <summary>One stored consumable boost as a reactive interval.</summary>
public interface ITimedBoostPersistence
{
    double Factor { get; }

    IReadOnlyReactiveProperty<DateTimeInterval> DateTimeInterval { get; }

    /// <summary>Restarts the run now with what was left plus <paramref name="additionalSeconds"/>; there is no cap.</summary>
    void AddAdditionalTimeToBoost(long additionalSeconds);
}

/// <summary>Writes every change of one consumable boost into its record at once.</summary>
public sealed class TimedBoostPersistence : ITimedBoostPersistence
{
    private readonly TimedBoostSavegame _savegame;
    private readonly IScheduler _scheduler;
    private readonly ReactiveProperty<DateTimeInterval> _interval;

    public TimedBoostPersistence(TimedBoostSavegame savegame, IScheduler scheduler, IDisposer disposer)
    {
        _savegame = savegame ?? throw new ArgumentNullException(nameof(savegame));
        _scheduler = scheduler ?? throw new ArgumentNullException(nameof(scheduler));
        _interval = new ReactiveProperty<DateTimeInterval>(Boosts.DateTimeInterval.Of(savegame.StartTimestamp, savegame.ActiveTime))
            .AddTo(disposer);
    }

    public double Factor => _savegame.Factor;

    public IReadOnlyReactiveProperty<DateTimeInterval> DateTimeInterval => _interval;

    public void AddAdditionalTimeToBoost(long additionalSeconds)
    {
        var now = _scheduler.Now.UtcDateTime;
        var remaining = (long)Math.Max(0, (_interval.Value.ToTimestamp - now).TotalSeconds);
        _savegame.StartTimestamp = SerializableTimestamp.Of(now);
        _savegame.ActiveTime = additionalSeconds + remaining;
        _interval.Value = Boosts.DateTimeInterval.Of(_savegame.StartTimestamp, _savegame.ActiveTime);
    }

    /// <summary>Opens one stored consumable boost for the lifetime of an owner.</summary>
    public interface IFactory
    {
        ITimedBoostPersistence Create(TimedBoostSavegame savegame, IDisposer disposer);
    }

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(IScheduler scheduler) : IFactory
    {
        public ITimedBoostPersistence Create(TimedBoostSavegame savegame, IDisposer disposer) =>
            new TimedBoostPersistence(savegame, scheduler, disposer);
    }
}
