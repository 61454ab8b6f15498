using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Incidents;
using Pyrelane.Game.Operations.Staff;

namespace Pyrelane.Game.Economy.CashFlow.Wages;

/// <summary>The wages per real second of the staff of each staff area who can work.</summary>
public interface IWagesPerSecondProvider
{
    IReadOnlyReactiveProperty<double> TotalWagesPerSecond { get; }

    IReadOnlyDictionary<AreaType, IReadOnlyReactiveProperty<double>> WagesPerSecondPerArea { get; }
}

/// <summary>
/// The wages of each staff area's saved staff who have a slot to work in, per real second, while the station can work:
/// the same staff the hiring pays, at the same times.
/// </summary>
public sealed class WagesPerSecondProvider : IWagesPerSecondProvider
{
    public WagesPerSecondProvider(
        IFireStationCashFlowProvider bundle, ICityData cityData, IWagesPerSecondCalculator calculator, IIncidentsConfig config, IDisposer disposer)
    {
        var station = bundle.FireStationPersistence;
        // The staff slots of a staff area: the lobby's operators, or the crews of the garage of a kind of call.
        IObservable<double> SlotsOf(AreaType area)
        {
            if (area == AreaType.Lobby)
                return bundle.StatsValueProvider.GetStatValueObservable(StatType.PhoneOperatorSlotsAmount, area);
            var type = Enum.GetValues<IncidentType>().Where(t => config.GetGarageAreaType(t) == area).Select(static t => (IncidentType?)t).FirstOrDefault();
            return type is { } kind ? bundle.StatsValueProvider.GetStatValueObservable(config.GetStaffAmountStat(kind), area) : Observable.Return(0d);
        }

        var perArea = new Dictionary<AreaType, IReadOnlyReactiveProperty<double>>();
        foreach (var area in cityData.StaffData.GetAvailableStaffAreas(station.FireStationId))
        {
            var id = new AreaId(station.FireStationId, area);
            var perHire = cityData.StaffData.GetAmountPerHire(id);
            perArea[area] = station.Staff[area].StaffAmount
                .CombineLatest(SlotsOf(area), (amount, slots) => StaffHiringModelBase.PaidStaff(amount, (int)Math.Truncate(slots), perHire))
                .CombineLatest(bundle.WagesModel.IsPaying, (paid, paying) => paying ? paid : 0)
                .Select(paid => calculator.GetWagesPerSecond(id, paid))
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
