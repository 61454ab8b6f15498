using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Stations;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Operations.Incidents;
using Pyrelane.Game.Operations.Vehicles;

namespace Pyrelane.Game.Operations.Staff;

/// <summary>
/// Hiring of one station's firefighters or paramedics: a hire pays once and adds a crew's worth of staff, and one hire's
/// worth can never be let go. Firing takes idle or cooling-down staff first; when too few are free it takes the crew
/// of a call in progress, whose vehicle comes home at once with the call completed, or cancels a call still being
/// equipped for.
/// </summary>
public sealed class EmergencyStaffHiringModel : StaffHiringModelBase
{
    private readonly IncidentType _type;
    private readonly IFireStationModel _station;
    private readonly ICashPersistence _cash;
    private readonly IMVPLogger _logger;

    public EmergencyStaffHiringModel(
        IFireStationModel station, IncidentType type, ICashPersistence cash, IStaffData staffData, IIncidentsConfig config,
        IFireStationStatsModelPool stats, IMVPLogger logger, IDisposer disposer)
        : base(new AreaId(station.FireStationId, config.GetGarageAreaType(type)),
            station.EmergencyStaffModelPool.GetStaff(type).ObserveCountChanged(true),
            stats.GetStatsModel(station.FireStationId).GetStat(config.GetStaffAmountStat(type)),
            true, cash, staffData, disposer)
    {
        _type = type;
        _station = station;
        _cash = cash;
        _logger = logger;
    }

    public override void Hire()
    {
        if (!CanHire.Value)
        {
            _logger.Error("Cannot hire Emergency Staff");
            return;
        }

        if (!_cash.TryDeduct(HireCost))
            return;
        for (var i = 0; i < AmountPerHire; i++)
            _station.EmergencyStaffModelPool.Create(_type);
    }

    public override void Fire()
    {
        if (!CanFire.Value)
        {
            _logger.Error("Cannot fire Emergency Staff");
            return;
        }

        var pool = _station.EmergencyStaffModelPool;
        var staff = pool.GetStaff(_type);
        var n = AmountPerHire;
        var free = staff.Where(static m => m.State.Value is EmergencyStaffState.Cooldown or EmergencyStaffState.Idling).ToList();
        if (free.Count >= n)
        {
            pool.Remove(free.Take(n));
            return;
        }

        var incidents = _station.IncidentModelPool.GetIncidents(_type);
        var toRemove = new List<IEmergencyStaffModel>();
        var underWay = incidents.FirstOrDefault(static i => i.State.Value is IncidentStateType.Resolving or IncidentStateType.VehicleAssigned);
        IIncidentModel incident;
        if (underWay is not null)
        {
            var vehicle = _station.EmergencyVehicleModelPool.GetVehicles(_type)
                .Single(v => v.Incident.Value.Matches(held => ReferenceEquals(held, underWay)));
            toRemove.AddRange(vehicle.AssignedCrew);
            vehicle.State.Value = EmergencyVehicleState.Idle;
            n -= toRemove.Count;
            incident = underWay;
        }
        else
            incident = incidents.First(static i => i.State.Value == IncidentStateType.CrewAssigned);

        incident.Dispose();
        if (n > 0)
            toRemove.AddRange(staff.Where(static m => m.State.Value == EmergencyStaffState.Deploying
                && !m.AssignedEmergencyVehicle.IsPresent).Take(n));
        pool.Remove(toRemove);
    }

    /// <summary>Makes the hiring of one station's staff of one type.</summary>
    public sealed class Factory(IScope scope) : Factory<IFireStationModel, IncidentType, EmergencyStaffHiringModel>(scope);
}
