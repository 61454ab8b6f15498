using System.Reactive.Linq;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Game.Economy.Offline;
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

/// <summary>The cash-flow figures of every station of the loaded city, and the city-wide water-station figures.</summary>
public interface ICityCashFlowProvider
{
    IReadOnlyReactiveDictionary<int, IFireStationCashFlowProvider> FireStationCashFlowProviders { get; }

    IWaterStationWaterThroughputProvider WaterStationWaterThroughputProvider { get; }

    IWaterStationVehicleThroughputProvider WaterStationVehicleThroughputProvider { get; }

    IWaterStationEfficiencyProvider WaterStationEfficiencyProvider { get; }

    /// <exception cref="ArgumentException">The station has figures already.</exception>
    void AddFireStationCashFlowProvider(int fireStationId, IFireStationCashFlowProvider cashFlowProvider);
}

/// <summary>Waiting for a station's figures.</summary>
public static class CityCashFlowProviderExtensions
{
    /// <summary>The station's figures: at once when they are there, else as soon as they are added.</summary>
    public static IObservable<IFireStationCashFlowProvider> WhenFireStationAdded(this ICityCashFlowProvider city, int fireStationId) =>
        Observable.Defer(() => city.FireStationCashFlowProviders.TryGetValue(fireStationId, out var station)
            ? Observable.Return(station)
            : city.FireStationCashFlowProviders.ObserveAdd().Where(e => e.Key == fireStationId).Select(static e => e.Value).Take(1));
}

/// <summary>The wages per game hour of one station's hired staff.</summary>
public interface IWagesModel
{
    IReadOnlyReactiveProperty<double> TotalWagesPerGameHour { get; }

    /// <summary>Adds a wage per game hour at once; disposing the handle takes the same wage off again.</summary>
    IDisposable AddWage(double wageBonus);
}

/// <summary>How much a station's captains raise the passive income of its items.</summary>
public interface ICaptainEffectItemPassiveIncomeBoostProvider
{
    IReadOnlyReactiveProperty<double> ItemsPassiveIncomeBoost { get; }
}
