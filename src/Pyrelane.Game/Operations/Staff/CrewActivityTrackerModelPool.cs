/*
 * Keeps one crew-activity tracker per incident type for a station, in a reactive dictionary that
 * callers can read but not change. The constructor fills it by running GetOrCreateTracker for each
 * saved staff area that the config counts as emergency staff. Later calls with the same type get
 * the stored instance, so the members spawned for that type all report to one tracker. The factory
 * passes in the station's persistence and leaves the config and the disposer to the scope.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Collections;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.Operations.Incidents;

namespace Pyrelane.Game.Operations.Staff;

/// <summary>The crew-activity trackers of one station, per incident type.</summary>
public interface ICrewActivityTrackerModelPool
{
    ICrewActivityTrackerModel GetOrCreateTracker(IncidentType incidentType);

    IReadOnlyReactiveDictionary<IncidentType, ICrewActivityTrackerModel> TrackersByIncidentType { get; }
}

/// <summary>Makes the crew-activity trackers of a station.</summary>
public sealed partial class CrewActivityTrackerModelPool
{
    /// <summary>Makes the trackers over the station's staff records.</summary>
    public interface IFactory
    {
        ICrewActivityTrackerModelPool Create(IFireStationPersistence persistence);
    }
}

/// <summary>The trackers of one station, one per incident type with a staff record, made with the pool.</summary>
public sealed partial class CrewActivityTrackerModelPool : ICrewActivityTrackerModelPool
{
    private readonly IFireStationPersistence _staff;
    private readonly IIncidentsConfig _config;
    private readonly ReactiveDictionary<IncidentType, ICrewActivityTrackerModel> _trackers;

    public CrewActivityTrackerModelPool(IFireStationPersistence staff, IIncidentsConfig config, IDisposer disposer)
    {
        _staff = staff;
        _config = config;
        _trackers = new ReactiveDictionary<IncidentType, ICrewActivityTrackerModel>().AddTo(disposer);
        // Areas of other staff are filtered out first, so only emergency areas are turned into an
        // incident type.
        foreach (var area in staff.Staff.Keys)
            if (config.IsEmergencyStaff(area))
                GetOrCreateTracker(config.AreaToIncidentType(area));
    }

    public IReadOnlyReactiveDictionary<IncidentType, ICrewActivityTrackerModel> TrackersByIncidentType => _trackers;

    /// <summary>
    /// A miss goes from incident type to garage area to staff record. Without a record it throws
    /// before anything is stored, so a failed call leaves the dictionary as it was.
    /// </summary>
    public ICrewActivityTrackerModel GetOrCreateTracker(IncidentType incidentType)
    {
        if (_trackers.TryGetValue(incidentType, out var tracker))
            return tracker;
        var area = _config.GetGarageAreaType(incidentType);
        if (!_staff.Staff.TryGetValue(area, out var record))
            throw new KeyNotFoundException($"Fire station has no staff record for {area}");
        tracker = new CrewActivityTrackerModel(incidentType, record, _config.GetStaffPerVehicle(incidentType));
        // Added only once fully built, so whoever watches the dictionary gets a tracker that is
        // ready for use.
        _trackers.Add(incidentType, tracker);
        return tracker;
    }

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(IScope scope) : IFactory
    {
        public ICrewActivityTrackerModelPool Create(IFireStationPersistence persistence) =>
            scope.Instantiate<CrewActivityTrackerModelPool>(persistence);
    }
}
