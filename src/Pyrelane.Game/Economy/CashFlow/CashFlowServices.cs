using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.Economy.CashFlow.Throughput;
using Pyrelane.Game.Economy.CashFlow.Wages;
using Pyrelane.Game.Economy.Offline.Calculation;
using Pyrelane.Game.GameClock;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Operations.Driving;
using Pyrelane.Game.Operations.Incidents;

namespace Pyrelane.Game.Economy.CashFlow;

/// <summary>What every station's figures read, from the level scope.</summary>
public sealed class CashFlowServices(
    ICityData cityData,
    IIncidentsConfig incidentsConfig,
    IStatsCalculator statsCalculator,
    IWagesPerSecondCalculator wagesCalculator,
    FireGarageResolutionDurationAdjustmentProvider.Factory adjustments,
    IGameTimeModel gameTime,
    ITotalBoostModel boosts,
    StationIdleCashServices idle,
    IDisposer disposer)
{
    public ICityData CityData { get; } = cityData;

    public IIncidentsConfig IncidentsConfig { get; } = incidentsConfig;

    public IStatsCalculator StatsCalculator { get; } = statsCalculator;

    public IWagesPerSecondCalculator WagesCalculator { get; } = wagesCalculator;

    public FireGarageResolutionDurationAdjustmentProvider.Factory Adjustments { get; } = adjustments;

    public IGameTimeModel GameTime { get; } = gameTime;

    public ITotalBoostModel Boosts { get; } = boosts;

    public StationIdleCashServices Idle { get; } = idle;

    public IDisposer Disposer { get; } = disposer;

    /// <summary>The city's captains, whose effects the figures count; a level without captains counts none.</summary>
    [Inject(Optional = true)]
    public ICaptainModelPool? Captains { get; set; }

    [Inject(Optional = true)]
    public IStatsConfig? StatsConfig { get; set; }

    /// <summary>The roads' drive times of the city's trips; a level without a scene has no roads and no drives.</summary>
    [Inject(Optional = true)]
    public ITripDriveTimes? TripDrives { get; set; }
}
