using System.Reactive.Concurrency;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.GameClock;

namespace Pyrelane.Game.Economy.Boosts;

/// <summary>The city's stored ad boost as a reactive interval.</summary>
public interface IAdBoostPersistence
{
    /// <summary>Restarts the run now with what was left plus <paramref name="additionalSeconds"/>, at most <paramref name="maxSeconds"/>.</summary>
    void AddBoostTime(long additionalSeconds, long maxSeconds);

    IReadOnlyReactiveProperty<DateTimeInterval> Interval { get; }

    DateTimeInterval BoostTimeInterval { get; }
}

/// <summary>Writes every change of the ad boost into the city's record at once; running or not is never stored.</summary>
public sealed class AdBoostPersistence : IAdBoostPersistence
{
    private readonly AdBoostSavegame _savegame;
    private readonly IScheduler _scheduler;
    private readonly ReactiveProperty<DateTimeInterval> _interval;

    public AdBoostPersistence(AdBoostSavegame savegame, IScheduler scheduler)
    {
        _savegame = savegame ?? throw new ArgumentNullException(nameof(savegame));
        _scheduler = scheduler ?? throw new ArgumentNullException(nameof(scheduler));
        _interval = new ReactiveProperty<DateTimeInterval>(DateTimeInterval.Of(savegame.StartTimestamp, savegame.ActiveTime));
    }

    public IReadOnlyReactiveProperty<DateTimeInterval> Interval => _interval;

    public DateTimeInterval BoostTimeInterval => _interval.Value;

    public void AddBoostTime(long additionalSeconds, long maxSeconds)
    {
        var now = _scheduler.Now.UtcDateTime;
        var remaining = Math.Max(0, (_interval.Value.ToTimestamp - now).TotalSeconds);
        _savegame.StartTimestamp = SerializableTimestamp.Of(now);
        _savegame.ActiveTime = (long)Math.Min(maxSeconds, remaining + additionalSeconds);
        _interval.Value = DateTimeInterval.Of(_savegame.StartTimestamp, _savegame.ActiveTime);
    }

    /// <summary>Opens the ad boost of a city record.</summary>
    public interface IFactory
    {
        IAdBoostPersistence Create(AdBoostSavegame savegame);
    }

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(IScheduler scheduler) : IFactory
    {
        public IAdBoostPersistence Create(AdBoostSavegame savegame) => new AdBoostPersistence(savegame, scheduler);
    }
}
