using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.Operations.Incidents;

namespace Pyrelane.Game.Operations.Staff;

/// <summary>One staff area's record: the head count, and the whole crews counted in each activity.</summary>
public sealed partial class StaffPersistence : IStaffPersistence
{
    private readonly StaffSavegame _savegame;
    private readonly ReactiveDictionary<EmergencyStaffActivity, int> _crews;

    public StaffPersistence(StaffSavegame savegame, IDisposer disposer)
    {
        _savegame = savegame;
        StaffAmount = new ReactiveProperty<int>(savegame.StaffAmount).AddTo(disposer);
        StaffAmount.Subscribe(amount => savegame.StaffAmount = amount).AddTo(disposer);
        _crews = new ReactiveDictionary<EmergencyStaffActivity, int>().AddTo(disposer);
        foreach (var (activity, crews) in savegame.CrewCountByActivity)
            _crews[activity] = crews;
    }

    public IReactiveProperty<int> StaffAmount { get; }

    public IReadOnlyReactiveDictionary<EmergencyStaffActivity, int> CrewCountByActivity => _crews;

    public void AddCrewOnActivity(EmergencyStaffActivity activity)
    {
        var crews = _crews.TryGetValue(activity, out var current) ? current + 1 : 1;
        _crews[activity] = crews;
        _savegame.CrewCountByActivity[activity] = crews;
    }

    public void RemoveCrewFromActivity(EmergencyStaffActivity activity)
    {
        if (!_crews.TryGetValue(activity, out var current))
            throw new KeyNotFoundException($"No crew was ever counted in {activity}");
        _crews[activity] = current - 1;
        _savegame.CrewCountByActivity[activity] = current - 1;
    }

    public Stack<EmergencyStaffActivity> TakeInitialActivities(int crewSize)
    {
        var activities = new Stack<EmergencyStaffActivity>();
        foreach (var (activity, crews) in _crews)
            for (var i = 0; i < crewSize * crews; i++)
                activities.Push(activity);
        return activities;
    }

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(IScope scope) : IFactory
    {
        public IStaffPersistence Create(StaffSavegame savegame) => scope.Instantiate<StaffPersistence>(savegame);
    }
}

/// <summary>
/// Turns one station's staff of one type entering and leaving activities into whole-crew counts in the saved record:
/// every crew-size-th member to enter an activity adds a crew to it and every crew-size-th to leave takes one off. It
/// also hands the saved activities back, one per staff member, so that crews resume where they were.
/// </summary>
public sealed class CrewActivityTrackerModel : ICrewActivityTrackerModel
{
    private readonly IStaffPersistence _record;
    private readonly int _crewSize;
    private readonly Dictionary<EmergencyStaffActivity, int> _started = [];
    private readonly Dictionary<EmergencyStaffActivity, int> _finished = [];
    private readonly Stack<EmergencyStaffActivity> _initialActivities;

    public CrewActivityTrackerModel(IncidentType incidentType, IStaffPersistence record, int crewSize)
    {
        IncidentType = incidentType;
        _record = record;
        _crewSize = crewSize;
        _initialActivities = record.TakeInitialActivities(crewSize);
    }

    public IncidentType IncidentType { get; }

    public IReadOnlyReactiveDictionary<EmergencyStaffActivity, int> CrewCountByActivity => _record.CrewCountByActivity;

    public IReadOnlyDictionary<EmergencyStaffActivity, int> StaffCountByActivityStarted => _started;

    public IReadOnlyDictionary<EmergencyStaffActivity, int> StaffCountByActivityFinished => _finished;

    public void OnStaffStartedActivity(EmergencyStaffActivity activity)
    {
        if (Count(_started, activity) % _crewSize == 0)
            _record.AddCrewOnActivity(activity);
    }

    public void OnStaffFinishedActivity(EmergencyStaffActivity activity)
    {
        if (Count(_finished, activity) % _crewSize == 0)
            _record.RemoveCrewFromActivity(activity);
    }

    public EmergencyStaffActivity TakeInitialActivity()
    {
        if (_initialActivities.Count > 0)
            return _initialActivities.Pop();
        OnStaffStartedActivity(EmergencyStaffActivity.Idle);
        return EmergencyStaffActivity.Idle;
    }

    private static int Count(Dictionary<EmergencyStaffActivity, int> counts, EmergencyStaffActivity activity)
    {
        var count = counts.GetValueOrDefault(activity) + 1;
        counts[activity] = count;
        return count;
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
        foreach (var area in staff.Staff.Keys)
            if (config.IsEmergencyStaff(area))
                GetOrCreateTracker(config.AreaToIncidentType(area));
    }

    public IReadOnlyReactiveDictionary<IncidentType, ICrewActivityTrackerModel> TrackersByIncidentType => _trackers;

    public ICrewActivityTrackerModel GetOrCreateTracker(IncidentType incidentType)
    {
        if (_trackers.TryGetValue(incidentType, out var tracker))
            return tracker;
        var area = _config.GetGarageAreaType(incidentType);
        if (!_staff.Staff.TryGetValue(area, out var record))
            throw new KeyNotFoundException($"Fire station has no staff record for {area}");
        tracker = new CrewActivityTrackerModel(incidentType, record, _config.GetStaffPerVehicle(incidentType));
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
