/*
 * Describes the statistics panel as data: an ordered list of rows plus the settings of the
 * bottleneck section. StatisticsPanelController walks the list for the chosen station and picks
 * views and controllers by each row's Type, so rows of the types it handles can be moved or
 * dropped here without touching the layout code.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Game.Economy.Statistics.Bottlenecks;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Operations;

namespace Pyrelane.Game.Economy.Statistics.Panels;

/// <summary>The rows of the statistics panel and its bottleneck section.</summary>
public interface IStatisticsPanelConfig
{
    /// <summary>
    /// Order matters: rows are placed in the panel from first to last.
    /// </summary>
    IReadOnlyList<StatisticsConfig> TrackedStats { get; }

    /// <summary>
    /// Read only when a Bottlenecks row is laid out.
    /// </summary>
    IBottlenecksPanelConfig BottlenecksPanelConfig { get; }
}

/// <summary>The shipped rows: the calls now, the money, the bottleneck, each room and the calls coming in.</summary>
public sealed record StatisticsPanelConfig(IReadOnlyList<StatisticsConfig> TrackedStats, IBottlenecksPanelConfig BottlenecksPanelConfig)
    : IStatisticsPanelConfig
{
    /// <summary>
    /// Room rows carry no TitleKey, since AreaStatisticsController names them from the area. A room
    /// row is skipped when the station lacks the room, and a spawning row when it lacks the garage
    /// of that type, so one list serves differing stations. A room listed here needs a case in
    /// CreateAreaTrackerModel, which throws for others.
    /// </summary>
    public static StatisticsPanelConfig Shipped { get; } = new(
    TrackedStats:
    [
        new(Type: StatisticsType.Incidents, TitleKey: "Statistics.CallsRinging", Icon: IconName.Phone,
            TrackedIncidentStates: [IncidentStateType.CallRinging, IncidentStateType.CallProcessing]),
        new(Type: StatisticsType.Incidents, TitleKey: "Statistics.CallsUnderWay", Icon: IconName.Truck,
            TrackedIncidentStates:
            [
                IncidentStateType.WaitingForCrew, IncidentStateType.CrewAssigned, IncidentStateType.VehicleAssigned,
                IncidentStateType.Resolving,
            ]),
        new(Type: StatisticsType.Income),
        new(Type: StatisticsType.Bottlenecks),
        new(Type: StatisticsType.Area, Icon: IconName.Phone, Area: AreaType.Lobby),
        new(Type: StatisticsType.Area, Icon: IconName.IntentionEquipment, Area: AreaType.Equipment),
        new(Type: StatisticsType.Area, Icon: IconName.IntentionGarage, Area: AreaType.Garage),
        new(Type: StatisticsType.Area, Icon: IconName.IntentionKitchen, Area: AreaType.Kitchen),
        new(Type: StatisticsType.Area, Icon: IconName.IntentionBathroom, Area: AreaType.Bathroom),
        new(Type: StatisticsType.Area, Icon: IconName.IntentionWaiting, Area: AreaType.Waiting),
        new(Type: StatisticsType.Area, Icon: IconName.IntentionMedicalEquipment, Area: AreaType.MedicalEquipment),
        new(Type: StatisticsType.Area, Icon: IconName.IntentionMedicalGarage, Area: AreaType.MedicalGarage),
        new(Type: StatisticsType.Spawning, TitleKey: "Statistics.FireCallsComing", Icon: IconName.Flame, SpawningType: IncidentType.Fire),
        new(Type: StatisticsType.Spawning, TitleKey: "Statistics.MedicalCallsComing", Icon: IconName.IntentionMedicalGarage, SpawningType: IncidentType.Medical),
    ],
    BottlenecksPanelConfig: Bottlenecks.BottlenecksPanelConfig.Shipped);
}
