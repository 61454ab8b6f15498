/*
 * Assembles one fire station by calling the factories in FireStationParts one after another and
 * keeping each result in a get-only property. The saved record and its id feed the first parts.
 * Interaction points lead to queues, complexes to areas and then staff, and the item pool to
 * vehicles, phones and phone operators. Callers go through the nested Factory, which adds the
 * finished model to FireStationModels, where it can then be found by id.
 */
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
/// Builds every part of one station once, in the one order in which each part finds the parts it reads. The item pool,
/// the hiring and the dispatch are handed the station while it is still being built, and read only what is made before
/// them.
/// </summary>
public sealed partial class FireStationModel : IFireStationModel
{
    private readonly IFireStationPersistence _persistence;

    public FireStationModel(IFireStationPersistence persistence, FireStationParts parts)
    {
        ArgumentNullException.ThrowIfNull(persistence);
        ArgumentNullException.ThrowIfNull(parts);
        // Set before any part is made, because FireStationId reads this field and the parts that
        // receive the unfinished station may ask for its id; an item's constructor does so to
        // build its AreaId.
        _persistence = persistence;
        var id = persistence.FireStationId;
        InteractionPointPool = parts.InteractionPoints.Create(new StationStatValues(parts.Stats.GetStatsModel(id)));
        QueueModelPool = parts.Queues.Create(InteractionPointPool);
        FireStationUnlockModel = parts.Unlock.Create(id);
        FireStationBubbleModel = parts.Bubble.Create(FireStationUnlockModel);
        AreaComplexModelPool = parts.Complexes.Create(persistence);
        CashFlowProvider = parts.CashFlow.Create(parts.CityCashFlow, persistence);
        CrewActivityTrackerModelPool = parts.CrewActivityTrackers.Create(persistence);
        IncidentModelPool = parts.Incidents.Create(id, persistence.IncidentsPool, CrewActivityTrackerModelPool);
        AreaModelPool = parts.Areas.Create(persistence, AreaComplexModelPool);
        EmergencyStaffModelPool = parts.Staff.Create(persistence, AreaModelPool, CrewActivityTrackerModelPool);
        // An item's constructor reads FireStationId, AreaModelPool, InteractionPointPool,
        // FireStationUnlockModel and AreaComplexModelPool from the station passed here, so those
        // assignments must stay above this line. Properties assigned further down, such as
        // PhoneModelPool, are still null during this call.
        UpgradeableItemPool = parts.Items.Create(this, persistence);
        EmergencyVehicleModelPool = parts.Vehicles.Create(UpgradeableItemPool);
        PhoneModelPool = parts.Phones.Create(UpgradeableItemPool);
        PhoneOperatorStaffModelPool = parts.PhoneOperators.Create(PhoneModelPool, persistence);
        // Only IncidentDispatchModelPool and AreaProgressProvider are still null on the station at
        // this point, so hiring must not read either while it is being created.
        StaffHiringModelPool = parts.Hiring.Create(this);
        // Follows hiring, so StaffHiringModelPool is already set on the station handed over;
        // AreaProgressProvider is not.
        IncidentDispatchModelPool = parts.Dispatch.Create(this);
        AreaProgressProvider = parts.AreaProgress.Create(UpgradeableItemPool);
    }

    /// <summary>Read from the record on every call.</summary>
    public int FireStationId => _persistence.FireStationId;

    public IAreaModelPool AreaModelPool { get; }

    public IAreaComplexModelPool AreaComplexModelPool { get; }

    public IEmergencyStaffModelPool EmergencyStaffModelPool { get; }

    public IUpgradeableItemPool UpgradeableItemPool { get; }

    public IEmergencyVehicleModelPool EmergencyVehicleModelPool { get; }

    public IStaffHiringModelPool StaffHiringModelPool { get; }

    public IPhoneModelPool PhoneModelPool { get; }

    public IIncidentModelPool IncidentModelPool { get; }

    public IPhoneOperatorStaffModelPool PhoneOperatorStaffModelPool { get; }

    public IIncidentDispatchModelPool IncidentDispatchModelPool { get; }

    public IFireStationUnlockModel FireStationUnlockModel { get; }

    public IFireStationCashFlowProvider CashFlowProvider { get; }

    public IFireStationAreaProgressProvider AreaProgressProvider { get; }

    public IInteractionPointPool InteractionPointPool { get; }

    public IQueueModelPool QueueModelPool { get; }

    public IFireStationBubbleModel FireStationBubbleModel { get; }

    public ICrewActivityTrackerModelPool CrewActivityTrackerModelPool { get; }

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(FireStationParts parts, FireStationModels models) : IFactory
    {
        public IFireStationModel Create(IFireStationPersistence persistence)
        {
            var model = new FireStationModel(persistence, parts);
            // Registered only once the constructor has returned, so a station whose construction
            // throws never enters the collection. While its parts are being made, GetFireStation
            // for its id does not find it yet, which is why parts get the station as an argument.
            models.Add(model);
            return model;
        }
    }
}
