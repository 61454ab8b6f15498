using System.Reactive.Concurrency;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Persistence.Documents;

namespace Pyrelane.Game.Economy.Boosts;

/// <summary>A span of UTC time; an empty span is allowed, a reversed one is not.</summary>
public readonly record struct DateTimeInterval
{
    public DateTimeInterval(DateTime fromTimestamp, DateTime toTimestamp)
    {
        if (fromTimestamp > toTimestamp)
            throw new ArgumentException("fromTimestamp has to be smaller than toTimestamp");
        FromTimestamp = fromTimestamp;
        ToTimestamp = toTimestamp;
    }

    public DateTime FromTimestamp { get; }

    public DateTime ToTimestamp { get; }

    public TimeSpan TimeSpan => ToTimestamp - FromTimestamp;

    /// <summary>The interval a stored boost describes: from its start for its whole seconds.</summary>
    public static DateTimeInterval Of(SerializableTimestamp start, long activeSeconds)
    {
        ArgumentNullException.ThrowIfNull(start);
        var from = DateTime.SpecifyKind(start.Time, DateTimeKind.Utc);
        // A damaged record must not stop the level: its length is kept between 0 and the end of the calendar.
        var seconds = Math.Clamp(activeSeconds, 0, (DateTime.MaxValue.Ticks - from.Ticks) / TimeSpan.TicksPerSecond);
        return new DateTimeInterval(from, from.AddTicks(seconds * TimeSpan.TicksPerSecond));
    }
}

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

/// <summary>A city's stored consumable boosts, at most one per factor; expired ones stay to be reused.</summary>
public interface ITimedBoostPoolPersistence
{
    IReadOnlyReactiveCollection<ITimedBoostPersistence> Boosts { get; }

    void AddNewBoost(long seconds, double factor);

    /// <summary>The first stored boost of exactly this factor, or null.</summary>
    ITimedBoostPersistence? GetBoostPersistence(double factor);
}

/// <summary>Appends each new boost to the city's record and to <see cref="Boosts"/> at once.</summary>
public sealed class TimedBoostPoolPersistence : ITimedBoostPoolPersistence
{
    private readonly TimedBoostPoolSavegame _savegame;
    private readonly IScheduler _scheduler;
    private readonly TimedBoostPersistence.IFactory _factory;
    private readonly IDisposer _disposer;
    private readonly ReactiveCollection<ITimedBoostPersistence> _boosts;

    public TimedBoostPoolPersistence(
        TimedBoostPoolSavegame savegame, IScheduler scheduler, TimedBoostPersistence.IFactory factory, IDisposer disposer)
    {
        _savegame = savegame ?? throw new ArgumentNullException(nameof(savegame));
        _scheduler = scheduler ?? throw new ArgumentNullException(nameof(scheduler));
        _factory = factory ?? throw new ArgumentNullException(nameof(factory));
        _disposer = disposer ?? throw new ArgumentNullException(nameof(disposer));
        _boosts = new ReactiveCollection<ITimedBoostPersistence>(savegame.TimedBoostSavegames.Select(r => factory.Create(r, disposer)))
            .AddTo(disposer);
    }

    public IReadOnlyReactiveCollection<ITimedBoostPersistence> Boosts => _boosts;

    public void AddNewBoost(long seconds, double factor)
    {
        var record = new TimedBoostSavegame
        {
            StartTimestamp = SerializableTimestamp.Of(_scheduler.Now.UtcDateTime),
            Factor = factor,
            ActiveTime = Math.Max(0, seconds),
        };
        _savegame.TimedBoostSavegames.Add(record);
        _boosts.Add(_factory.Create(record, _disposer));
    }

    // A factor names its boost, so only the very same value is the same boost.
    public ITimedBoostPersistence? GetBoostPersistence(double factor) => _boosts.FirstOrDefault(b => b.Factor == factor);

    /// <summary>Opens the consumable boosts of a city record.</summary>
    public interface IFactory
    {
        ITimedBoostPoolPersistence Create(TimedBoostPoolSavegame savegame);
    }

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(IScheduler scheduler, TimedBoostPersistence.IFactory boosts, IDisposer disposer) : IFactory
    {
        public ITimedBoostPoolPersistence Create(TimedBoostPoolSavegame savegame) =>
            new TimedBoostPoolPersistence(savegame, scheduler, boosts, disposer);
    }
}

/// <summary>Binds the boost persistence factories into the savegame scope, where the city records are opened.</summary>
public sealed class BoostPersistenceInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<AdBoostPersistence.Factory>().AsInterfaces();
        scope.Bind<TimedBoostPersistence.Factory>().AsInterfaces();
        scope.Bind<TimedBoostPoolPersistence.Factory>().AsInterfaces();
    }
}
