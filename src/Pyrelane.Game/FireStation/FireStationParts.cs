/*
 * Bundles what the FireStationModel constructor needs, so the station's factory takes one object
 * instead of a long parameter list. The properties only hand back the constructor arguments; the
 * order in which the factories run is decided in FireStationModel. A new station part therefore
 * needs a parameter and a property here, a call at the right place in that constructor, and a
 * binding in the scope.
 */
using Pyrelane.Game.Economy.CashFlow;
using Pyrelane.Game.FireStation.Areas;
using Pyrelane.Game.FireStation.Bubbles;
using Pyrelane.Game.FireStation.Complexes;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.FireStation.Progress;
using Pyrelane.Game.FireStation.Unlock;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Operations.Incidents;
using Pyrelane.Game.Operations.Lobby;
using Pyrelane.Game.Operations.Queuing;
using Pyrelane.Game.Operations.Staff;
using Pyrelane.Game.Operations.Vehicles;

namespace Pyrelane.Game.FireStation;

/// <summary>The factories of a station's parts, and the city-wide figures its economy joins, from the level scope.</summary>
public sealed class FireStationParts(
    IFireStationStatsModelPool stats,
    InteractionPointPool.Factory interactionPoints,
    QueueModelPool.Factory queues,
    FireStationUnlockModel.IFactory unlock,
    FireStationBubbleModel.IFactory bubble,
    AreaComplexModelPool.IFactory complexes,
    ICityCashFlowProvider cityCashFlow,
    FireStationCashFlowProvider.IFactory cashFlow,
    CrewActivityTrackerModelPool.IFactory crewActivityTrackers,
    IncidentModelPool.IFactory incidents,
    AreaModelPool.IFactory areas,
    EmergencyStaffModelPool.IFactory staff,
    UpgradeableItemPool.IFactory items,
    EmergencyVehicleModelPool.IFactory vehicles,
    PhoneModelPool.IFactory phones,
    PhoneOperatorStaffModelPool.IFactory phoneOperators,
    StaffHiringModelPool.IFactory hiring,
    IncidentDispatchModelPool.IFactory dispatch,
    FireStationAreaProgressProvider.IFactory areaProgress)
{
    /// <summary>
    /// Not a factory: the model asks it for the stats of its own station id and wraps the answer in
    /// StationStatValues for the interaction points.
    /// </summary>
    public IFireStationStatsModelPool Stats { get; } = stats;

    public InteractionPointPool.Factory InteractionPoints { get; } = interactionPoints;

    public QueueModelPool.Factory Queues { get; } = queues;

    public FireStationUnlockModel.IFactory Unlock { get; } = unlock;

    public FireStationBubbleModel.IFactory Bubble { get; } = bubble;

    public AreaComplexModelPool.IFactory Complexes { get; } = complexes;

    /// <summary>
    /// Passed as it is to CashFlow.Create, so all stations built from this object join the same
    /// city-wide figures, while each gets a cash flow provider of its own.
    /// </summary>
    public ICityCashFlowProvider CityCashFlow { get; } = cityCashFlow;

    public FireStationCashFlowProvider.IFactory CashFlow { get; } = cashFlow;

    public CrewActivityTrackerModelPool.IFactory CrewActivityTrackers { get; } = crewActivityTrackers;

    public IncidentModelPool.IFactory Incidents { get; } = incidents;

    public AreaModelPool.IFactory Areas { get; } = areas;

    public EmergencyStaffModelPool.IFactory Staff { get; } = staff;

    /// <summary>
    /// Its Create takes the unfinished station as well as the record, so it can run only after the
    /// parts that item constructors read.
    /// </summary>
    public UpgradeableItemPool.IFactory Items { get; } = items;

    public EmergencyVehicleModelPool.IFactory Vehicles { get; } = vehicles;

    public PhoneModelPool.IFactory Phones { get; } = phones;

    /// <summary>
    /// Runs after Phones, whose pool it takes as an argument; Phones in turn needs the pool made by
    /// Items.
    /// </summary>
    public PhoneOperatorStaffModelPool.IFactory PhoneOperators { get; } = phoneOperators;

    public StaffHiringModelPool.IFactory Hiring { get; } = hiring;

    public IncidentDispatchModelPool.IFactory Dispatch { get; } = dispatch;

    public FireStationAreaProgressProvider.IFactory AreaProgress { get; } = areaProgress;
}
