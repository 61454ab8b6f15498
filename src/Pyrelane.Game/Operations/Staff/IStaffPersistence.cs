using Pyrelane.Foundation.Reactive;
using Pyrelane.Game.FireStation.Persistence;

namespace Pyrelane.Game.Operations.Staff;

/// <summary>The live form of one staff area's saved record: the head count and the whole crews per activity.</summary>
public interface IStaffPersistence
{
    /// <summary>Every change is written to the record at once.</summary>
    IReactiveProperty<int> StaffAmount { get; }

    IReadOnlyReactiveDictionary<EmergencyStaffActivity, int> CrewCountByActivity { get; }

    void AddCrewOnActivity(EmergencyStaffActivity activity);

    void RemoveCrewFromActivity(EmergencyStaffActivity activity);

    /// <summary>One saved activity per staff member of the saved crews.</summary>
    Stack<EmergencyStaffActivity> TakeInitialActivities(int crewSize);
}

/// <summary>Opens a staff area's saved record.</summary>
public sealed partial class StaffPersistence
{
    /// <summary>Opens the record; the owner comes from the scope.</summary>
    public interface IFactory
    {
        IStaffPersistence Create(StaffSavegame savegame);
    }
}

/// <summary>Counts one station's crews of one type per activity and hands the saved activities back after a load.</summary>
public interface ICrewActivityTrackerModel
{
    void OnStaffFinishedActivity(EmergencyStaffActivity activity);

    void OnStaffStartedActivity(EmergencyStaffActivity activity);

    IncidentType IncidentType { get; }

    IReadOnlyReactiveDictionary<EmergencyStaffActivity, int> CrewCountByActivity { get; }

    IReadOnlyDictionary<EmergencyStaffActivity, int> StaffCountByActivityStarted { get; }

    IReadOnlyDictionary<EmergencyStaffActivity, int> StaffCountByActivityFinished { get; }

    /// <summary>The saved activity of the next staff member to come back.</summary>
    EmergencyStaffActivity TakeInitialActivity();
}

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
