/*
 * Runs one call at a time through a countdown. PhoneCallDispatchModel checks CanProcessIncidents
 * and then calls ProcessIncident, which occupies the phone and starts the timer. Expiry, disposal
 * of the incident and removal of the operator all finish in EndCall, which frees the phone.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Foundation.Time;
using Pyrelane.Foundation.Time.Countdowns;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Operations.Incidents;

namespace Pyrelane.Game.Operations.Lobby;

/// <summary>
/// A lobby phone. It keeps a call for the station's call duration in whole seconds and then passes it on as waiting
/// for a crew; a call that ends some other way frees the phone, and losing the operator drops the call unpaid.
/// </summary>
public sealed class PhoneModel : IPhoneModel
{
    private readonly IFireStationStatsModel _stats;
    /// <summary>
    /// Holds the subscriptions of the current call only; resetting it detaches the phone from that
    /// call.
    /// </summary>
    private readonly ICustomLifecycle _call;
    private readonly ReactiveProperty<bool> _isBusy;
    private readonly ICountdownTimer _callTimer;
    private IOptional<IIncidentModel> _incident = Optional.Empty<IIncidentModel>();

    public PhoneModel(IUpgradeableItem lobbyItem, IFireStationStatsModelPool stats, ICountdownTimerFactory timers, IDisposer disposer)
    {
        LobbyItem = lobbyItem;
        _stats = stats.GetStatsModel(lobbyItem.AreaId.FireStationId);
        _call = CustomLifecycle.Create(disposer);
        _isBusy = new ReactiveProperty<bool>(false).AddTo(disposer);
        _callTimer = timers.Create(EngineTimeType.ScaledTime, disposer);
        AssignedStaff = new ReactiveProperty<IOptional<IPhoneOperatorStaffModel>>(
            Optional.Empty<IPhoneOperatorStaffModel>()).AddTo(disposer);
        // Skip(1) passes over the empty value the property starts with, so only a later emptying
        // counts as losing the operator.
        AssignedStaff.Skip(1).Where(static staff => !staff.IsPresent).Subscribe(_ => OnOperatorRemoved()).AddTo(disposer);
    }

    public IUpgradeableItem LobbyItem { get; }

    public IReadOnlyReactiveProperty<bool> IsBusy => _isBusy;

    public ICountdownTimerState CallProgress => _callTimer;

    public IReactiveProperty<IOptional<IPhoneOperatorStaffModel>> AssignedStaff { get; }

    public bool CanProcessIncidents => !_isBusy.Value && LobbyItem.LevelModel.Unlocked.Value && AssignedStaff.Value.IsPresent;

    /// <summary>
    /// Does not check CanProcessIncidents itself; the caller must.
    /// </summary>
    public void ProcessIncident(IIncidentModel incidentModel)
    {
        _call.Reset();
        _incident = Optional.Of(incidentModel);
        _isBusy.Value = true;
        // Leaving CallRinging keeps the dispatcher from handing out the same call again.
        incidentModel.SetState(IncidentStateType.CallProcessing);
        _callTimer.OnExpire.Subscribe(() => EndCall(timedOut: true)).AddTo(_call);
        incidentModel.OnDisposed.Subscribe(() => EndCall(timedOut: false)).AddTo(_call);
        // The stat is read once, so a change applies from the next call on; 7.9 gives 7 seconds.
        _callTimer.StartFromNow(Math.Truncate(_stats.GetStat(StatType.CallDuration).CurrentValue.Value));
    }

    private void EndCall(bool timedOut)
    {
        // Kept locally because the field is emptied before the state changes, so whoever reacts to
        // WaitingForCrew finds the phone already free.
        var incident = _incident;
        _callTimer.Cancel();
        _call.Reset();
        _incident = Optional.Empty<IIncidentModel>();
        _isBusy.Value = false;
        if (timedOut)
            incident.IfPresent(static i => i.SetState(IncidentStateType.WaitingForCrew));
    }

    private void OnOperatorRemoved()
    {
        var incident = _incident;
        if (!incident.IsPresent)
            return;
        // Must come before Dispose, or the OnDisposed subscription would run EndCall as well.
        _call.Reset();
        incident.IfPresent(static i => i.Dispose());
        EndCall(timedOut: false);
    }

    /// <summary>Makes a phone of a lobby item.</summary>
    public sealed class Factory(IScope scope) : Factory<IUpgradeableItem, PhoneModel>(scope);
}
