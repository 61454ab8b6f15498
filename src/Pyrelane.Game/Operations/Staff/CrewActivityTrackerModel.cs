using Pyrelane.Foundation.Reactive.Collections;

namespace Pyrelane.Game.Operations.Staff;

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
