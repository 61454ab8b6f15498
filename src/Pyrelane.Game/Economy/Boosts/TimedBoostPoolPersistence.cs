using System.Reactive.Concurrency;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Collections;
using Pyrelane.Game.GameClock;

namespace Pyrelane.Game.Economy.Boosts;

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
