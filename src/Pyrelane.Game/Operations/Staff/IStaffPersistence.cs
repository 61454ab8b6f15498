using Pyrelane.Foundation.Reactive.Collections;
using Pyrelane.Foundation.Reactive.Values;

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
