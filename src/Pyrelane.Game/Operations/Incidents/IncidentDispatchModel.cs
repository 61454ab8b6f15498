using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Operations.Staff;
using Pyrelane.Game.Operations.Vehicles;

namespace Pyrelane.Game.Operations.Incidents;

/// <summary>
/// Pairs the waiting calls of one station and type, oldest first, with whole crews of idle staff, at the first frame
/// after any change of either; and seats each member who reaches the head of the garage line in the fullest vehicle
/// that carries a call and has room, or opens a free vehicle with the oldest crew-assigned call.
/// </summary>
public sealed class IncidentDispatchModel : IIncidentDispatchModel
{
    private readonly IncidentType _type;
    private readonly IFireStationModel _station;
    private readonly IIncidentAssignmentHandler _handler;
    private readonly IDispatcher _dispatcher;
    private readonly IIncidentsConfig _config;
    private readonly IDisposer _disposer;
    // Refilled, not remade, at each change: a crew member changes its state many times a call.
    private readonly List<IEmergencyStaffModel> _idle = [];
    private readonly List<IIncidentModel> _waiting = [];
    private readonly List<IEmergencyStaffModel> _staffNow = [];
    private readonly List<IIncidentModel> _callsNow = [];
    private bool _dirty;

    public IncidentDispatchModel(
        IFireStationModel station, IncidentType type, IIncidentAssignmentHandler handler, IDispatcher dispatcher,
        IIncidentsConfig config, IDisposer disposer)
    {
        _type = type;
        _station = station;
        _handler = handler;
        _dispatcher = dispatcher;
        _config = config;
        _disposer = disposer;
    }

    public void Initialize()
    {
        var staff = _station.EmergencyStaffModelPool.GetStaff(_type);
        var membership = staff.ObserveAdd().AsUnit().Merge(staff.ObserveRemove().AsUnit()).StartWith(Unit.Default);
        membership.Select(_ => staff.Select(static m => m.State.AsUnit()).Merge().StartWith(Unit.Default)).Switch()
            .Subscribe(() =>
            {
                _idle.Clear();
                for (var i = 0; i < staff.Count; i++)
                    if (staff[i].State.Value == EmergencyStaffState.Idling)
                        _idle.Add(staff[i]);
                _dirty = true;
            })
            .AddTo(_disposer);
        var incidents = _station.IncidentModelPool.GetIncidents(_type);
        IncidentModelPool.ObserveChanges(incidents).Subscribe(() =>
        {
            _waiting.Clear();
            for (var i = 0; i < incidents.Count; i++)
                if (incidents[i].State.Value == IncidentStateType.WaitingForCrew)
                    _waiting.Add(incidents[i]);
            _dirty = true;
        }).AddTo(_disposer);
        _dispatcher.EveryUpdate.Subscribe(() =>
        {
            if (!_dirty)
                return;
            Dispatch();
            _dirty = false;
        }).AddTo(_disposer);
    }

    public IEmergencyVehicleModel GetVehicleToDispatchWith()
    {
        var vehicles = _station.EmergencyVehicleModelPool.GetVehicles(_type)
            .Where(static v => v.GarageItem.LevelModel.Unlocked.Value).ToList();
        var filling = vehicles.Where(static v => v.Incident.Value.IsPresent && !v.CrewFull.Value).ToList();
        if (filling.Count > 0)
            return filling.MaxBy(static v => v.AssignedCrew.Count)!;
        var vehicle = vehicles.First(static v => !v.Incident.Value.IsPresent);
        var incident = _station.IncidentModelPool.GetIncidents(_type).First(static i => i.State.Value == IncidentStateType.CrewAssigned);
        vehicle.Incident.Value = Optional.Of(incident);
        incident.SetState(IncidentStateType.VehicleAssigned);
        vehicle.State.Value = EmergencyVehicleState.AwaitingCrew;
        return vehicle;
    }

    // Runs on the frame after any member or call of the station changed, so most runs find nobody to send and must
    // cost nothing. Sending a crew changes its members' states, which refills the lists, so it reads copies kept for it.
    private void Dispatch()
    {
        var crewSize = _config.GetStaffPerVehicle(_type);
        if (_waiting.Count == 0 || _idle.Count < crewSize)
            return;
        _callsNow.AddRange(_waiting);
        _staffNow.AddRange(_idle);
        try
        {
            var next = 0;
            for (var call = 0; call < _callsNow.Count && _staffNow.Count - next >= crewSize; call++)
            {
                var crew = new List<IEmergencyStaffModel>(crewSize);
                for (var i = 0; i < crewSize; i++)
                    crew.Add(_staffNow[next++]);
                _handler.AssignCrewToIncident(_callsNow[call], crew);
            }
        }
        finally
        {
            _callsNow.Clear();
            _staffNow.Clear();
        }
    }

    /// <summary>Makes the dispatch of one station and type.</summary>
    public sealed class Factory(IScope scope) : Factory<IFireStationModel, IncidentType, IncidentDispatchModel>(scope);
}
