using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Cities;

namespace Pyrelane.Game.Economy.CashFlow.Wages;

/// <summary>The wages per real second of the saved staff of each staff area.</summary>
public interface IWagesPerSecondProvider
{
    IReadOnlyReactiveProperty<double> TotalWagesPerSecond { get; }

    IReadOnlyDictionary<AreaType, IReadOnlyReactiveProperty<double>> WagesPerSecondPerArea { get; }
}

/// <summary>The wages of each staff area's saved staff, per real second.</summary>
public sealed class WagesPerSecondProvider : IWagesPerSecondProvider
{
    public WagesPerSecondProvider(
        IFireStationCashFlowProvider bundle, ICityData cityData, IWagesPerSecondCalculator calculator, IDisposer disposer)
    {
        var station = bundle.FireStationPersistence;
        var perArea = new Dictionary<AreaType, IReadOnlyReactiveProperty<double>>();
        foreach (var area in cityData.StaffData.GetAvailableStaffAreas(station.FireStationId))
        {
            var id = new AreaId(station.FireStationId, area);
            perArea[area] = station.Staff[area].StaffAmount.Select(amount => calculator.GetWagesPerSecond(id, amount))
                .ToReadOnlyReactiveProperty(0).AddTo(disposer);
        }

        WagesPerSecondPerArea = perArea;
        TotalWagesPerSecond = perArea.Count == 0
            ? new ReactiveProperty<double>(0)
            : perArea.Values.Select(static v => (IObservable<double>)v).CombineLatest()
                .Select(static values => values.Sum()).ToReadOnlyReactiveProperty(0).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<double> TotalWagesPerSecond { get; }

    public IReadOnlyDictionary<AreaType, IReadOnlyReactiveProperty<double>> WagesPerSecondPerArea { get; }
}
