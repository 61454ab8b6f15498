/*
 * Selects the stream that StatisticsThroughputProvider returns, where None yields a constant 0.
 */
namespace Pyrelane.Game.Economy.Statistics.Bottlenecks;

/// <summary>The station or city figure a calculated entry reads.</summary>
public enum ThroughputCalculateSourceType
{
    None = 0,
    LobbyIncidentsPerMinute = 1,
    KitchenIncidentsPerMinute = 2,
    BathroomIncidentsPerMinute = 3,
    GarageIncidentsPerMinute = 4,
    EquipmentIncidentsPerMinute = 5,
    MedicalGarageIncidentsPerMinute = 6,
    MedicalEquipmentIncidentsPerMinute = 7,
    WaterStationProductionPerMinute = 8,
    WaterStationUsagePerMinute = 9,
    /// <summary>
    /// Passed on without the times-60 scaling, as a fraction: 0.8 stays 0.8.
    /// </summary>
    WaterStationEfficiencyPercent = 10,
}
