/*
 * Holds one call's state, its expiry countdown and its payout. Other classes move the call along
 * through SetState, which also restarts or cancels the countdown to suit the new state. A call
 * ends either in Complete, which pays first, or in an expiry, which pays nothing; both go through
 * Dispose. Disposal runs the actions registered through Add, and that is how the pool drops the
 * call from its collections.
 */
using System.Reactive;
using System.Reactive.Disposables;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Foundation.Time;
using Pyrelane.Foundation.Time.Countdowns;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.Operations.Incidents;

/// <summary>
/// One call. Ringing and waiting for a crew each run an expiry countdown, and a call still at most
/// <see cref="IncidentStateType.WaitingForCrew"/> when it runs out is lost. Completing pays the station's resolution
/// income times the boost factor, as they stand at that moment.
/// </summary>
public sealed class IncidentModel : IIncidentModel
{
    private readonly ReactiveProperty<IncidentStateType> _state;
    private readonly ICountdownTimer _expiry;
    private readonly IFireStationStatsModel _stats;
    private readonly ICashPersistence _cash;
    private readonly ITotalBoostModel _boosts;
    private readonly IIncidentsConfig _config;
    private readonly ICustomLifecycle _lifecycle;
    private readonly CompositeDisposable _disposables = [];
    private readonly Subject<Unit> _disposed = new();
    private readonly Subject<Unit> _completed = new();

    public IncidentModel(
        int fireStationId, IncidentType type, IFireStationStatsModelPool stats, ICashPersistence cash, ITotalBoostModel boosts,
        IIncidentsConfig config, ICountdownTimerFactory timers, IDisposer disposer)
    {
        Type = type;
        _stats = stats.GetStatsModel(fireStationId);
        _cash = cash;
        _boosts = boosts;
        _config = config;
        _lifecycle = CustomLifecycle.Create(disposer);
        _state = new ReactiveProperty<IncidentStateType>(IncidentStateType.CallRinging).AddTo(_lifecycle);
        _disposables.AddTo(_lifecycle);
        _expiry = timers.Create(EngineTimeType.ScaledTime, _lifecycle);
        _expiry.OnExpire.Subscribe(OnExpired).AddTo(_lifecycle);
        // Fractions of a second are dropped, so a configured 12.9 runs for 12 seconds.
        _expiry.StartFromNow(Math.Truncate(config.CallExpirationTimeInSeconds));
    }

    public IncidentType Type { get; }

    public IReadOnlyReactiveProperty<IncidentStateType> State => _state;

    public IReadOnlyReactiveProperty<double> RemainingSeconds => _expiry.SecondsLeft;

    public IObservable<Unit> OnDisposed => _disposed;

    public IObservable<Unit> OnCompleted => _completed;

    public bool IsDisposed { get; private set; }

    /// <summary>
    /// An item added after disposal is disposed at once, because the composite is already closed.
    /// </summary>
    public void Add(IDisposable item) => _disposables.Add(item);

    public void SetState(IncidentStateType state)
    {
        if (IsDisposed)
            return;
        // States not listed leave the countdown alone: a restored call set to CallRinging keeps
        // the one begun in the constructor.
        switch (state)
        {
            case IncidentStateType.CallProcessing or IncidentStateType.CrewAssigned:
                // CallProcessing still counts as losable in OnExpired, so without this cancel a
                // call could vanish while being processed.
                _expiry.Cancel();
                break;
            case IncidentStateType.WaitingForCrew:
                _expiry.StartFromNow(Math.Truncate(_config.IncidentAssignExpirationTimeInSeconds));
                break;
        }

        // Written after the countdown is adjusted, so subscribers to State see the two in step.
        _state.Value = state;
    }

    public void Complete()
    {
        if (IsDisposed)
            return;
        var income = _stats.GetStat(_config.GetResolutionIncomeStat(Type)).CurrentValue.Value;
        // An income of 50 with a boost factor of 2 adds 100.
        _cash.Cash.Value += income * _boosts.BoostFactor.Value;
        _completed.OnNext(Unit.Default);
        Dispose();
    }

    public void Dispose()
    {
        if (!IsDisposed)
        {
            // Set before the teardown, so a SetState or Complete triggered by it returns early.
            IsDisposed = true;
            _lifecycle.Reset();
            _disposables.Dispose();
        }

        // The actions registered through Add have run by now, so subscribers find the call already
        // out of its pool.
        _disposed.OnNext(Unit.Default);
    }

    private void OnExpired()
    {
        // Compares enum numbers: 0 to 2 are lost, while 3 to 5 survive. Renumbering the states
        // would change which calls can expire.
        if (_state.Value <= IncidentStateType.WaitingForCrew)
            Dispose();
    }

    /// <summary>Makes a call of a station; everything else comes from the level scope.</summary>
    public interface IFactory
    {
        IIncidentModel Create(int fireStationId, IncidentType type);
    }

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(IScope scope) : IFactory
    {
        public IIncidentModel Create(int fireStationId, IncidentType type) => scope.Instantiate<IncidentModel>(fireStationId, type);
    }
}
