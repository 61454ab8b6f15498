using Pyrelane.Game.GameData.Stations;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Incidents;

namespace Pyrelane.Game.Economy.CashFlow.Income;

/// <summary>The calls per second that arrive at a station, from its base spawn intervals alone.</summary>
public interface ISpawnedIncidentsPerSecondCalculator
{
    double GetTotalIncidentsPerSecond(IncidentType incidentType);
}

/// <summary>One over the base spawn interval; a station without one spawns nothing.</summary>
public sealed class SpawnedIncidentsPerSecondCalculator(
    IFireStationCashFlowProvider bundle, IBaseStatsData baseStats, IIncidentsConfig config) : ISpawnedIncidentsPerSecondCalculator
{
    public double GetTotalIncidentsPerSecond(IncidentType incidentType) =>
        1 / baseStats.GetBaseStatValue(config.GetIncidentSpawnIntervalState(incidentType), bundle.FireStationPersistence.FireStationId);
}
