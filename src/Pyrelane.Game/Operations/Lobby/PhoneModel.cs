using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Foundation.Time;
using Pyrelane.Game.FireStation;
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
        AssignedStaff.Skip(1).Where(static staff => !staff.IsPresent).Subscribe(_ => OnOperatorRemoved()).AddTo(disposer);
    }

    public IUpgradeableItem LobbyItem { get; }

    public IReadOnlyReactiveProperty<bool> IsBusy => _isBusy;

    public ICountdownTimerState CallProgress => _callTimer;

    public IReactiveProperty<IOptional<IPhoneOperatorStaffModel>> AssignedStaff { get; }

    public bool CanProcessIncidents => !_isBusy.Value && LobbyItem.LevelModel.Unlocked.Value && AssignedStaff.Value.IsPresent;

    public void ProcessIncident(IIncidentModel incidentModel)
    {
        _call.Reset();
        _incident = Optional.Of(incidentModel);
        _isBusy.Value = true;
        incidentModel.SetState(IncidentStateType.CallProcessing);
        _callTimer.OnExpire.Subscribe(() => EndCall(timedOut: true)).AddTo(_call);
        incidentModel.OnDisposed.Subscribe(() => EndCall(timedOut: false)).AddTo(_call);
        _callTimer.StartFromNow(Math.Truncate(_stats.GetStat(StatType.CallDuration).CurrentValue.Value));
    }

    private void EndCall(bool timedOut)
    {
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
        _call.Reset();
        incident.IfPresent(static i => i.Dispose());
        EndCall(timedOut: false);
    }

    /// <summary>Makes a phone of a lobby item.</summary>
    public sealed class Factory(IScope scope) : Factory<IUpgradeableItem, PhoneModel>(scope);
}

/// <summary>The phones of a station: one per phone item of its lobby, bought or not.</summary>
public sealed partial class PhoneModelPool : IPhoneModelPool
{
    /// <summary>The lobby's item type of a phone.</summary>
    public const int PhoneItemType = 1;

    public PhoneModelPool(IUpgradeableItemPool itemPool, PhoneModel.Factory factory) =>
        Phones = [.. itemPool.GetUpgradeableItems(AreaType.Lobby).Where(static i => i.ItemType == PhoneItemType).Select(factory.Create)];

    public IReadOnlyList<IPhoneModel> Phones { get; }

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(IScope scope) : IFactory
    {
        public IPhoneModelPool Create(IUpgradeableItemPool itemPool) => scope.Instantiate<PhoneModelPool>(itemPool);
    }
}

/// <summary>Each frame hands the oldest ringing calls of every station to its free phones that have an operator.</summary>
public sealed class PhoneCallDispatchModel(ICityFireStations city) : ITickable
{
    // The calls handed out in one station's turn, taken before any phone answers since answering changes their state.
    private readonly List<IIncidentModel> _ringing = [];

    public void Tick()
    {
        var stations = city.FireStations;
        for (var s = 0; s < stations.Count; s++)
        {
            var station = stations[s];
            var phones = station.PhoneModelPool.Phones;
            var free = 0;
            for (var p = 0; p < phones.Count; p++)
            {
                if (phones[p].CanProcessIncidents)
                    free++;
            }

            if (free == 0)
                continue;
            var incidents = station.IncidentModelPool.GetAllIncidents();
            _ringing.Clear();
            for (var i = 0; i < incidents.Count && _ringing.Count < free; i++)
            {
                if (incidents[i].State.Value == IncidentStateType.CallRinging)
                    _ringing.Add(incidents[i]);
            }

            foreach (var call in _ringing)
            {
                if (FirstFree(phones) is not { } phone)
                    break;
                phone.ProcessIncident(call);
            }

            _ringing.Clear();
        }
    }

    private static IPhoneModel? FirstFree(IReadOnlyList<IPhoneModel> phones)
    {
        for (var p = 0; p < phones.Count; p++)
        {
            if (phones[p].CanProcessIncidents)
                return phones[p];
        }

        return null;
    }
}
