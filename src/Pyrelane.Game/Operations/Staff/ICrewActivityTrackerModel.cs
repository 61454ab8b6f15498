using Pyrelane.Foundation.Reactive.Collections;

namespace Pyrelane.Game.Operations.Staff;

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
