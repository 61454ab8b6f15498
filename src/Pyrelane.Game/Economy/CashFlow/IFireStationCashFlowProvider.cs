using Pyrelane.Foundation.Reactive;
using Pyrelane.Game.FireStation.Persistence;

namespace Pyrelane.Game.Economy.CashFlow;

/// <summary>The steady-state economy figures of one fire station, all per real second.</summary>
public interface IFireStationCashFlowProvider
{
    ICityCashFlowProvider CityCashFlowProvider { get; }

    IFireStationPersistence FireStationPersistence { get; }

    /// <summary>The wages of the station's hired staff, which the staff hiring keeps up to date.</summary>
    IWagesModel WagesModel { get; }

    /// <summary>The factor by which the station's captain raises the passive income of items.</summary>
    ICaptainEffectItemPassiveIncomeBoostProvider CaptainEffectItemsPassiveIncomeBoostProvider { get; }
}

/// <summary>The cash-flow figures of every station of the loaded city, and the city-wide water-station figures.</summary>
public interface ICityCashFlowProvider
{
    IReadOnlyReactiveDictionary<int, IFireStationCashFlowProvider> FireStationCashFlowProviders { get; }

    /// <exception cref="ArgumentException">The station has figures already.</exception>
    void AddFireStationCashFlowProvider(int fireStationId, IFireStationCashFlowProvider cashFlowProvider);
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

/// <summary>Makes the figures of a station.</summary>
public sealed partial class FireStationCashFlowProvider
{
    /// <summary>Makes the figures of a station over its record and adds them to the city's.</summary>
    public interface IFactory
    {
        IFireStationCashFlowProvider Create(ICityCashFlowProvider cityCashFlowProvider, IFireStationPersistence persistence);
    }
}
