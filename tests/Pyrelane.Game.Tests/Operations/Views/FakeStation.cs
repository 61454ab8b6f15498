/*
 * Stands in for a fire station in view tests by being both the station and its own vehicle pool,
 * so a test only has to hand over a list of trucks. Code that asks the station for its vehicle
 * pool gets this same object back and then asks it for vehicles by incident type. The other pools
 * and providers throw NotSupportedException, so a view that starts to read more of the station
 * fails at that very read instead of carrying on with made-up data.
 */
using Pyrelane.Game.Economy.CashFlow;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Areas;
using Pyrelane.Game.FireStation.Bubbles;
using Pyrelane.Game.FireStation.Complexes;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.FireStation.Progress;
using Pyrelane.Game.FireStation.Unlock;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Incidents;
using Pyrelane.Game.Operations.Lobby;
using Pyrelane.Game.Operations.Queuing;
using Pyrelane.Game.Operations.Staff;
using Pyrelane.Game.Operations.Vehicles;

namespace Pyrelane.Game.Tests.Operations.Views;

/// <summary>A station that has only its fire trucks; the views under test read nothing else of it.</summary>
public sealed class FakeStation(IReadOnlyList<IEmergencyVehicleModel> trucks) : IFireStationModel, IEmergencyVehicleModelPool
{
    /// <summary>
    /// The same id that FakeVehicle reports, so a station and its trucks agree on where they
    /// belong.
    /// </summary>
    public int FireStationId => 1;

    public IEmergencyVehicleModelPool EmergencyVehicleModelPool => this;

    /// <summary>
    /// The trucks are listed under Fire alone. Another incident type gets an empty list, not an
    /// exception, so code that asks for it finds nothing to show. The list is the caller's own
    /// instance.
    /// </summary>
    public IReadOnlyList<IEmergencyVehicleModel> GetVehicles(IncidentType incidentType) => incidentType == IncidentType.Fire ? trucks : [];

    public IAreaModelPool AreaModelPool => throw new NotSupportedException();

    public IAreaComplexModelPool AreaComplexModelPool => throw new NotSupportedException();

    public IEmergencyStaffModelPool EmergencyStaffModelPool => throw new NotSupportedException();

    public IUpgradeableItemPool UpgradeableItemPool => throw new NotSupportedException();

    public IStaffHiringModelPool StaffHiringModelPool => throw new NotSupportedException();

    public IPhoneModelPool PhoneModelPool => throw new NotSupportedException();

    public IIncidentModelPool IncidentModelPool => throw new NotSupportedException();

    public IPhoneOperatorStaffModelPool PhoneOperatorStaffModelPool => throw new NotSupportedException();

    public IIncidentDispatchModelPool IncidentDispatchModelPool => throw new NotSupportedException();

    public IFireStationUnlockModel FireStationUnlockModel => throw new NotSupportedException();

    public IFireStationCashFlowProvider CashFlowProvider => throw new NotSupportedException();

    public IFireStationAreaProgressProvider AreaProgressProvider => throw new NotSupportedException();

    public IInteractionPointPool InteractionPointPool => throw new NotSupportedException();

    public IQueueModelPool QueueModelPool => throw new NotSupportedException();

    public IFireStationBubbleModel FireStationBubbleModel => throw new NotSupportedException();

    public ICrewActivityTrackerModelPool CrewActivityTrackerModelPool => throw new NotSupportedException();
}
