/*
 * Describes as plain data which rows the statistics panel shows. The panel's controller walks
 * TrackedStats from first to last and picks a binding by each row's Type. The Type also decides
 * which other fields count: a Spawning row is read for its SpawningType, and its Area is ignored.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Game.Economy.Statistics.Bottlenecks;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Operations;

namespace Pyrelane.Game.Economy.Statistics;

/// <summary>The rows of the statistics panel and its bottleneck section.</summary>
public interface IStatisticsPanelConfig
{
    /// <summary>
    /// The order here is the order on screen. A row whose room the station lacks is skipped, while
    /// a Type the controller does not handle throws.
    /// </summary>
    IReadOnlyList<StatisticsConfig> TrackedStats { get; }

    IBottlenecksPanelConfig BottlenecksPanelConfig { get; }
}

/// <summary>The shipped rows: the calls now, the money, the bottleneck, each room and the calls coming in.</summary>
public sealed record StatisticsPanelConfig(IReadOnlyList<StatisticsConfig> TrackedStats, IBottlenecksPanelConfig BottlenecksPanelConfig)
    : IStatisticsPanelConfig
{
    /// <summary>
    /// The two Incidents rows split the calls by state, so a call in Resolving counts in the second
    /// and not in the first. Area rows carry no title key, since their name is built from the area,
    /// as in Statistics.Area.Garage.
    /// </summary>
    public static StatisticsPanelConfig Shipped { get; } = new(
    [
        new(StatisticsType.Incidents, "Statistics.CallsRinging", IconName.Phone,
            TrackedIncidentStates: [IncidentStateType.CallRinging, IncidentStateType.CallProcessing]),
        new(StatisticsType.Incidents, "Statistics.CallsUnderWay", IconName.Truck,
            TrackedIncidentStates:
            [
                IncidentStateType.WaitingForCrew, IncidentStateType.CrewAssigned, IncidentStateType.VehicleAssigned,
                IncidentStateType.Resolving,
            ]),
        new(StatisticsType.Income),
        new(StatisticsType.Bottlenecks),
        new(StatisticsType.Area, Icon: IconName.Phone, Area: AreaType.Lobby),
        new(StatisticsType.Area, Icon: IconName.IntentionEquipment, Area: AreaType.Equipment),
        new(StatisticsType.Area, Icon: IconName.IntentionGarage, Area: AreaType.Garage),
        new(StatisticsType.Area, Icon: IconName.IntentionKitchen, Area: AreaType.Kitchen),
        new(StatisticsType.Area, Icon: IconName.IntentionBathroom, Area: AreaType.Bathroom),
        new(StatisticsType.Area, Icon: IconName.IntentionWaiting, Area: AreaType.Waiting),
        new(StatisticsType.Area, Icon: IconName.IntentionMedicalEquipment, Area: AreaType.MedicalEquipment),
        new(StatisticsType.Area, Icon: IconName.IntentionMedicalGarage, Area: AreaType.MedicalGarage),
        new(StatisticsType.Spawning, "Statistics.FireCallsComing", IconName.Flame, SpawningType: IncidentType.Fire),
        new(StatisticsType.Spawning, "Statistics.MedicalCallsComing", IconName.IntentionMedicalGarage, SpawningType: IncidentType.Medical),
    ],
    Bottlenecks.BottlenecksPanelConfig.Shipped);
}
