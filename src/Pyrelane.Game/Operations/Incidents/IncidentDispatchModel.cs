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

    // Each member of a crew asks in turn as it boards, all day: found by loops, so asking makes no garbage.
    public IEmergencyVehicleModel GetVehicleToDispatchWith()
    {
        var vehicles = _station.EmergencyVehicleModelPool.GetVehicles(_type);
        IEmergencyVehicleModel? filling = null, free = null;
        for (var i = 0; i < vehicles.Count; i++)
        {
            var vehicle = vehicles[i];
            if (!vehicle.GarageItem.LevelModel.Unlocked.Value)
                continue;
            if (!vehicle.Incident.Value.IsPresent)
                free ??= vehicle;
            else if (!vehicle.CrewFull.Value && (filling is null || vehicle.AssignedCrew.Count > filling.AssignedCrew.Count))
                filling = vehicle;
        }

        if (filling is not null)
            return filling;
        if (free is null)
            throw new InvalidOperationException("No unlocked vehicle is free to send");
        var incident = FirstCrewAssigned(_station.IncidentModelPool.GetIncidents(_type))
            ?? throw new InvalidOperationException("No call has a crew assigned to send a vehicle to");
        free.Incident.Value = Optional.Of(incident);
        incident.SetState(IncidentStateType.VehicleAssigned);
        free.State.Value = EmergencyVehicleState.AwaitingCrew;
        return free;
    }

    private static IIncidentModel? FirstCrewAssigned(IReadOnlyList<IIncidentModel> incidents)
    {
        for (var i = 0; i < incidents.Count; i++)
        {
            if (incidents[i].State.Value == IncidentStateType.CrewAssigned)
                return incidents[i];
        }

        return null;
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
