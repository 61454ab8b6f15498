using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Time.Countdowns;

namespace Pyrelane.Game.Economy.Boosts;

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
