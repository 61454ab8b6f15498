using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Time;

namespace Pyrelane.Game.Economy.Boosts;

/// <summary>How a boost joins the total: additive boosts replace the base 1, multiplicative ones add to the multiplier.</summary>
public enum BoostType
{
    Additive = 0,
    Multiplicative = 1,
}

/// <summary>Where a boost comes from.</summary>
public enum BoostKind
{
    Consumable = 0,
    Permanent = 1,
    Ad = 2,
}

/// <summary>One income boost of the current city.</summary>
public interface ITimedBoost
{
    /// <summary>When the boost runs or ran.</summary>
    DateTimeInterval BoostTimeInterval { get; }

    double Factor { get; }

    BoostType Type { get; }

    BoostKind Kind { get; }

    IReadOnlyReactiveProperty<bool> IsActive { get; }

    IReadOnlyReactiveProperty<double> RemainingActiveSeconds { get; }
}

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

/// <summary>The ad boost's settings. The factor is what the ad adds to the multiplier, so 1 doubles income.</summary>
public interface IAdBoostConfig
{
    int BoostFactor { get; }

    long BoostSeconds { get; }

    long MaxBoostTimeInSeconds { get; }
}

/// <summary>Half an hour per video, two hours at most, doubling income while it runs.</summary>
public sealed class AdBoostConfig : IAdBoostConfig
{
    public int BoostFactor { get; init; } = 1;

    public long BoostSeconds { get; init; } = 1800;

    public long MaxBoostTimeInSeconds { get; init; } = 7200;
}

/// <summary>The ad boost with the videos watched for it since the level started.</summary>
public interface IAdTimedBoostModel : ITimedBoost
{
    /// <summary>Adds one video's time, up to the stock's maximum counted from now.</summary>
    void AddBoostTime();

    /// <summary>The time left as a share of the largest stock.</summary>
    IReadOnlyReactiveProperty<float> Progress { get; }

    IReadOnlyReactiveProperty<int> AdWatchesCount { get; }
}

/// <summary>The city's ad boost over its stored record; it keeps running down while the game is closed.</summary>
public sealed class AdTimedBoostModel : IAdTimedBoostModel
{
    private readonly IAdBoostPersistence _persistence;
    private readonly IAdBoostConfig _config;
    private readonly IntervalCountdown _countdown;
    private readonly ReactiveProperty<int> _watches;

    public AdTimedBoostModel(
        IAdBoostPersistence persistence, IAdBoostConfig config, ICountdownTimerFactory timers, IScheduler scheduler,
        IDisposer disposer)
    {
        _persistence = persistence ?? throw new ArgumentNullException(nameof(persistence));
        _config = config ?? throw new ArgumentNullException(nameof(config));
        _countdown = new IntervalCountdown(persistence.Interval, timers, scheduler, disposer);
        _watches = new ReactiveProperty<int>(0).AddTo(disposer);
        Progress = _countdown.Remaining.Select(s => (float)(s / config.MaxBoostTimeInSeconds)).ToReadOnlyReactiveProperty()
            .AddTo(disposer);
    }

    public DateTimeInterval BoostTimeInterval => _persistence.BoostTimeInterval;

    public double Factor => _config.BoostFactor;

    public BoostType Type => BoostType.Multiplicative;

    public BoostKind Kind => BoostKind.Ad;

    public IReadOnlyReactiveProperty<bool> IsActive => _countdown.IsActive;

    public IReadOnlyReactiveProperty<double> RemainingActiveSeconds => _countdown.Remaining;

    public IReadOnlyReactiveProperty<float> Progress { get; }

    public IReadOnlyReactiveProperty<int> AdWatchesCount => _watches;

    public void AddBoostTime()
    {
        _watches.Value++;
        _persistence.AddBoostTime(_config.BoostSeconds, _config.MaxBoostTimeInSeconds);
    }
}

/// <summary>An owned or not yet owned permanent income boost item, as the game-item collection offers it.</summary>
public interface IPermanentIncomeBoostGameItemModel
{
    PermanentIncomeBoostType PermanentIncomeBoostType { get; }

    double Factor { get; }

    /// <summary>True while the player holds the item.</summary>
    IReadOnlyReactiveProperty<bool> HasAny { get; }
}

/// <summary>A permanent boost runs for ever once its item is held.</summary>
public interface IPermanentBoostModel : ITimedBoost;

/// <summary>A permanent income boost over its game item.</summary>
public sealed class PermanentBoostModel : IPermanentBoostModel
{
    private readonly IPermanentIncomeBoostGameItemModel _item;

    public PermanentBoostModel(IPermanentIncomeBoostGameItemModel item, IDisposer disposer)
    {
        _item = item ?? throw new ArgumentNullException(nameof(item));
        RemainingActiveSeconds = item.HasAny.Select(has => has ? double.MaxValue : 0).ToReadOnlyReactiveProperty().AddTo(disposer);
    }

    public DateTimeInterval BoostTimeInterval { get; } = new(DateTime.MinValue, DateTime.MaxValue);

    public double Factor => _item.Factor;

    public BoostType Type => BoostType.Multiplicative;

    public BoostKind Kind => BoostKind.Permanent;

    public IReadOnlyReactiveProperty<bool> IsActive => _item.HasAny;

    public IReadOnlyReactiveProperty<double> RemainingActiveSeconds { get; }

    /// <summary>Makes the boost of one permanent income boost item.</summary>
    public interface IFactory
    {
        IPermanentBoostModel Create(IPermanentIncomeBoostGameItemModel item);
    }

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(IDisposer disposer) : IFactory
    {
        public IPermanentBoostModel Create(IPermanentIncomeBoostGameItemModel item) => new PermanentBoostModel(item, disposer);
    }
}
