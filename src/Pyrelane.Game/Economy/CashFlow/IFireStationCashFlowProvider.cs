using Pyrelane.Game.Economy.CashFlow.Income;
using Pyrelane.Game.Economy.CashFlow.Throughput;
using Pyrelane.Game.Economy.CashFlow.Wages;
using Pyrelane.Game.Economy.Offline;
using Pyrelane.Game.Economy.Offline.Calculation;
using Pyrelane.Game.FireStation.Persistence;

namespace Pyrelane.Game.Economy.CashFlow;

/// <summary>The steady-state economy figures of one fire station, all per real second.</summary>
public interface IFireStationCashFlowProvider
{
    ICityCashFlowProvider CityCashFlowProvider { get; }

    IFireStationPersistence FireStationPersistence { get; }

    IPassiveIncomePerSecondProvider PassiveIncomePerSecondProvider { get; }

    IIdleCashPerSecondProvider IdleCashPerSecondProvider { get; }

    /// <summary>The wages of the station's hired staff, which the staff hiring keeps up to date.</summary>
    IWagesModel WagesModel { get; }

    IFireStationHourlyIncomeModel FireStationHourlyIncomeModel { get; }

    IWagesPerSecondProvider WagesPerSecondProvider { get; }

    /// <summary>The station's share of the idle cash of the stored offline time.</summary>
    IFireStationIdleCashCalculator IdleCashCalculator { get; }

    IIncidentsPassiveIncomeProvider IncidentsPassiveIncomeProvider { get; }

    IItemsPassiveIncomeProvider ItemsPassiveIncomeProvider { get; }

    IResolutionIncomeProvider ResolutionIncomeProvider { get; }

    IBottleneckIncidentsPerSecondProvider BottleneckIncidentsPerSecondProvider { get; }

    IStatsValueProvider StatsValueProvider { get; }

    ICaptainEffectResolutionIncomeBoostProvider CaptainEffectResolutionIncomeBoostProvider { get; }

    /// <summary>The factor by which the station's captain raises the passive income of items.</summary>
    ICaptainEffectItemPassiveIncomeBoostProvider CaptainEffectItemsPassiveIncomeBoostProvider { get; }

    ILobbyIncidentsPerSecondProvider LobbyIncidentsPerSecondProvider { get; }

    IKitchenThroughputProvider KitchenThroughputProvider { get; }

    IBathroomThroughputProvider BathroomThroughputProvider { get; }

    ICooldownRoomsThroughputProvider CooldownRoomsThroughputProvider { get; }

    IResolutionThroughputProviderPool ResolutionThroughputProviderPool { get; }

    ISpawnedIncidentsPerSecondCalculator SpawnedIncidentsPerSecondCalculator { get; }

    ICaptainEffectProcessingSpeedBoostProvider CaptainEffectProcessingSpeedBoostProvider { get; }

    IStaffEfficiencyProvider StaffEfficiencyProvider { get; }
}
