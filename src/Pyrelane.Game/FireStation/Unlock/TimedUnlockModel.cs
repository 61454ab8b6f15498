using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Time.Countdowns;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Shell.Time;
using Pyrelane.Services.Analytics.Payloads.Economy;

namespace Pyrelane.Game.FireStation.Unlock;

/// <summary>
/// The unlock shared by stations and complexes: paid in the current city's cash, then a wall-clock timer from the saved
/// start, which the player completes once it has run out. The saved state and start are the whole saved state.
/// </summary>
public abstract class TimedUnlockModel : IUnlockableArea
{
    public const long K_speedUpTimeInSeconds = 1800;
    private readonly IReactiveProperty<AreaUnlockState> _state;
    private readonly IReactiveProperty<DateTime> _started;
    private readonly ICashPersistence _cash;
    private readonly ITimeService _timeService;
    private readonly IScheduler _scheduler;
    private readonly IMVPLogger _logger;
    private readonly ISyncedCountdownTimer _timer;

    protected TimedUnlockModel(
        IReactiveProperty<AreaUnlockState> state,
        IReactiveProperty<DateTime> started,
        double unlockCost,
        double unlockTimeInSeconds,
        UnlockServices services,
        IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(services);
        _state = state;
        _started = started;
        _cash = services.Cash;
        _timeService = services.TimeService;
        _scheduler = services.Scheduler;
        _logger = services.Logger;
        Services = services;
        _timer = services.Timers.Create(disposer, VirtualTimeProviderType.SystemTime);
        UnlockCost = new ReactiveProperty<double>(unlockCost);
        HasEnoughMoneyToUnlock = _cash.CanBuy(UnlockCost, disposer);
        CanUnlock = HasEnoughMoneyToUnlock
            .CombineLatest(_state, static (enough, s) => enough && s == AreaUnlockState.Locked)
            .ToReadOnlyReactiveProperty()
            .AddTo(disposer);
        UnlockTimeInSeconds = new ReactiveProperty<double>(unlockTimeInSeconds);
        SecondsLeft = _timer.SecondsLeft;
        HardCurrencySkipCost = SecondsLeft.Select(services.SkipCost.CalculateCost).ToReadOnlyReactiveProperty().AddTo(disposer);
        _timer.IsExpired.Skip(1).Where(static expired => expired).Subscribe(_ => SetUnlockFinished()).AddTo(disposer);
        if (_state.Value == AreaUnlockState.Unlocking)
            Resume();
    }

    public IReadOnlyReactiveProperty<AreaUnlockState> UnlockState => _state;

    public IReadOnlyReactiveProperty<double> HardCurrencySkipCost { get; }

    public IReadOnlyReactiveProperty<double> SecondsLeft { get; }

    public long SpeedUpTimeInSeconds => K_speedUpTimeInSeconds;

    public IReadOnlyReactiveProperty<double> UnlockCost { get; }

    public IReadOnlyReactiveProperty<bool> CanUnlock { get; }

    public IReadOnlyReactiveProperty<double> UnlockTimeInSeconds { get; }

    public IReadOnlyReactiveProperty<bool> HasEnoughMoneyToUnlock { get; }

    public void StartUnlocking()
    {
        if (!CanUnlock.Value)
        {
            _logger.Error(!HasEnoughMoneyToUnlock.Value ? "Not enough money to unlock"
                : _state.Value != AreaUnlockState.Locked ? "Cannot Unlock. Already Unlocked."
                : "Cannot Unlock.");
            return;
        }

        if (!_cash.TryDeduct(UnlockCost.Value))
            return;
        _started.Value = _scheduler.Now.UtcDateTime;
        _timer.StartFromNow(UnlockTimeInSeconds.Value);
        _state.Value = AreaUnlockState.Unlocking;
    }

    public void SetUnlocked()
    {
        _timer.Cancel();
        _state.Value = AreaUnlockState.Unlocked;
    }

    /// <summary>
    /// Only a running timer can be shortened: a start that was never paid lies at the earliest representable time,
    /// so moving it back would fail, and a finished timer has nothing left to take off.
    /// </summary>
    public void SpeedUpUnlocking()
    {
        if (_state.Value != AreaUnlockState.Unlocking)
        {
            _logger.Error("Cannot speed up. Not unlocking.");
            return;
        }

        _started.Value = _started.Value.AddSeconds(-K_speedUpTimeInSeconds);
        Resume();
    }

    public void SetUnlockFinished() => _state.Value = AreaUnlockState.UnlockFinished;

    public abstract EconomyTransactionPayload GetEconomyTransactionPayload();

    /// <summary>What the unlock was built with; its payload factory and city context name a gem skip.</summary>
    protected UnlockServices Services { get; }

    private void Resume()
    {
        var left = UnlockSeconds.Left(_timeService, _started.Value, UnlockTimeInSeconds.Value);
        if (left < 1)
        {
            SetUnlockFinished();
            return;
        }

        _timer.StartFromNow(left);
        _state.Value = AreaUnlockState.Unlocking;
    }
}
