using Pyrelane.Game.Economy.CashFlow;
using Pyrelane.Game.FireStation.Areas;
using Pyrelane.Game.FireStation.Bubbles;
using Pyrelane.Game.FireStation.Complexes;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.FireStation.Progress;
using Pyrelane.Game.FireStation.Unlock;
using Pyrelane.Game.Operations.Incidents;
using Pyrelane.Game.Operations.Lobby;
using Pyrelane.Game.Operations.Queuing;
using Pyrelane.Game.Operations.Staff;
using Pyrelane.Game.Operations.Vehicles;

namespace Pyrelane.Game.FireStation;

/// <summary>
/// One fire station of the loaded city and every part it is built from. Each part is made once, when the station is,
/// and is never replaced.
/// </summary>
public interface IFireStationModel
{
    int FireStationId { get; }

    IAreaModelPool AreaModelPool { get; }

    IAreaComplexModelPool AreaComplexModelPool { get; }

    IEmergencyStaffModelPool EmergencyStaffModelPool { get; }

    IUpgradeableItemPool UpgradeableItemPool { get; }

    IEmergencyVehicleModelPool EmergencyVehicleModelPool { get; }

    IStaffHiringModelPool StaffHiringModelPool { get; }

    IPhoneModelPool PhoneModelPool { get; }

    IIncidentModelPool IncidentModelPool { get; }

    IPhoneOperatorStaffModelPool PhoneOperatorStaffModelPool { get; }

    IIncidentDispatchModelPool IncidentDispatchModelPool { get; }

    IFireStationUnlockModel FireStationUnlockModel { get; }

    IFireStationCashFlowProvider CashFlowProvider { get; }

    IFireStationAreaProgressProvider AreaProgressProvider { get; }

    IInteractionPointPool InteractionPointPool { get; }

    IQueueModelPool QueueModelPool { get; }

    IFireStationBubbleModel FireStationBubbleModel { get; }

    ICrewActivityTrackerModelPool CrewActivityTrackerModelPool { get; }
}

/// <summary>Builds one whole station over its saved record.</summary>
public sealed partial class FireStationModel
{
    /// <summary>Makes the station of a saved record.</summary>
    public interface IFactory
    {
        IFireStationModel Create(IFireStationPersistence persistence);
    }
}
