using System.Reactive.Disposables;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameClock;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Stations;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Incidents;

namespace Pyrelane.Game.Economy.CashFlow;

/// <summary>The calls per second that arrive at a station, from its base spawn intervals alone.</summary>
public interface ISpawnedIncidentsPerSecondCalculator
{
    double GetTotalIncidentsPerSecond(IncidentType incidentType);
}

/// <summary>How fully each incident type's crews are staffed, from 0 to 1.</summary>
public interface IStaffEfficiencyProvider
{
    IReadOnlyDictionary<IncidentType, IReadOnlyReactiveProperty<double>> ResolutionEfficiency { get; }
}

/// <summary>The calls per second a station resolves in the steady state: the fewer of those arriving and those handled.</summary>
public interface IBottleneckIncidentsPerSecondProvider
{
    IReadOnlyReactiveProperty<double> TotalIncidentsPerSecond { get; }

    IReadOnlyDictionary<IncidentType, IReadOnlyReactiveProperty<double>> IncidentPerSecond { get; }
}

/// <summary>The cash one resolved call of each type pays in the model.</summary>
public interface IResolutionIncomeProvider
{
    IReadOnlyDictionary<IncidentType, IReadOnlyReactiveProperty<double>> CashPerIncident { get; }
}

/// <summary>The passive income per second from resolved calls: half of what they pay.</summary>
public interface IIncidentsPassiveIncomeProvider
{
    IReadOnlyReactiveProperty<double> TotalPassiveIncomePerSecond { get; }

    IReadOnlyDictionary<IncidentType, IReadOnlyReactiveProperty<double>> PassiveIncomePerSecond { get; }
}

/// <summary>The passive income per real second of a station's items, per area and in total.</summary>
public interface IItemsPassiveIncomeProvider
{
    IReadOnlyReactiveProperty<double> ItemsPassiveIncomePerSecond { get; }

    IReadOnlyReactiveProperty<double> GetIncomeByArea(AreaType area);
}

/// <summary>A station's passive income per real second, with and without the city's boosts.</summary>
public interface IPassiveIncomePerSecondProvider
{
    IReadOnlyReactiveProperty<double> PassiveIncomePerSecond { get; }

    IReadOnlyReactiveProperty<double> PassiveIncomePerSecondWithoutBoosts { get; }
}

/// <summary>The wages per real second of the saved staff of each staff area.</summary>
public interface IWagesPerSecondProvider
{
    IReadOnlyReactiveProperty<double> TotalWagesPerSecond { get; }

    IReadOnlyDictionary<AreaType, IReadOnlyReactiveProperty<double>> WagesPerSecondPerArea { get; }
}

/// <summary>Turns a staff area's wage per game hour into wages per real second.</summary>
public interface IWagesPerSecondCalculator
{
    double GetWagesPerSecond(AreaId areaId, int staffAmount);
}

/// <summary>One over the base spawn interval; a station without one spawns nothing.</summary>
public sealed class SpawnedIncidentsPerSecondCalculator(
    IFireStationCashFlowProvider bundle, IBaseStatsData baseStats, IIncidentsConfig config) : ISpawnedIncidentsPerSecondCalculator
{
    public double GetTotalIncidentsPerSecond(IncidentType incidentType) =>
        1 / baseStats.GetBaseStatValue(config.GetIncidentSpawnIntervalState(incidentType), bundle.FireStationPersistence.FireStationId);
}

/// <summary>Hired staff over the staff slots of the garage; 0 for a garage the station's staff table leaves out.</summary>
public sealed class StaffEfficiencyProvider : IStaffEfficiencyProvider
{
    public StaffEfficiencyProvider(IIncidentsConfig config, IFireStationCashFlowProvider bundle, ICityData cityData, IDisposer disposer)
    {
        var station = bundle.FireStationPersistence;
        var efficiency = new Dictionary<IncidentType, IReadOnlyReactiveProperty<double>>();
        foreach (var type in Enum.GetValues<IncidentType>())
        {
            var area = config.GetGarageAreaType(type);
            efficiency[type] = cityData.StaffData.DoesRoomHaveStaff(new AreaId(station.FireStationId, area))
                ? station.Staff[area].StaffAmount
                    .CombineLatest(bundle.StatsValueProvider.GetStatValueObservable(config.GetStaffAmountStat(type), area),
                        static (staff, slots) => slots <= 0 ? 0 : Math.Min(1, staff / slots))
                    .ToReadOnlyReactiveProperty(0).AddTo(disposer)
                : new ReactiveProperty<double>(0);
        }

        ResolutionEfficiency = efficiency;
    }

    public IReadOnlyDictionary<IncidentType, IReadOnlyReactiveProperty<double>> ResolutionEfficiency { get; }
}

/// <summary>The arriving calls cap what the rooms can handle; fire calls are cut further by the city's water supply.</summary>
public sealed class BottleneckIncidentsPerSecondProvider : IBottleneckIncidentsPerSecondProvider
{
    private readonly ReactiveProperty<double> _total = new(0);
    private readonly Dictionary<IncidentType, ReactiveProperty<double>> _perType = [];

    public BottleneckIncidentsPerSecondProvider(IFireStationCashFlowProvider bundle, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(bundle);
        var final = bundle.ResolutionThroughputProviderPool.FinalThroughput;
        var spawned = bundle.SpawnedIncidentsPerSecondCalculator;
        var water = bundle.CityCashFlowProvider.WaterStationEfficiencyProvider.ResolutionEfficiency;
        foreach (var type in final.Keys)
            _perType[type] = new ReactiveProperty<double>(0);
        IncidentPerSecond = _perType.ToDictionary(static p => p.Key, static p => (IReadOnlyReactiveProperty<double>)p.Value);
        final.Values.Select(static v => v.Select(static _ => 0)).Merge().Merge(water.Select(static _ => 0)).Subscribe(_ =>
        {
            foreach (var (type, throughput) in final)
            {
                var value = Math.Min(throughput.Value, spawned.GetTotalIncidentsPerSecond(type));
                _perType[type].Value = type == IncidentType.Fire ? value * water.Value : value;
            }

            _total.Value = _perType.Values.Sum(static v => v.Value);
        }).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<double> TotalIncidentsPerSecond => _total;

    public IReadOnlyDictionary<IncidentType, IReadOnlyReactiveProperty<double>> IncidentPerSecond { get; }
}

/// <summary>A call pays its garage's resolution income; a station whose record lacks the garage pays nothing for that type.</summary>
public sealed class ResolutionIncomeProvider : IResolutionIncomeProvider
{
    public ResolutionIncomeProvider(IFireStationCashFlowProvider bundle, IIncidentsConfig config, IDisposer disposer)
    {
        var cash = new Dictionary<IncidentType, IReadOnlyReactiveProperty<double>>();
        foreach (var type in Enum.GetValues<IncidentType>())
        {
            var area = config.GetGarageAreaType(type);
            cash[type] = bundle.FireStationPersistence.Areas.ContainsKey(area)
                ? bundle.StatsValueProvider.GetStatValueObservable(config.GetResolutionIncomeStat(type), area)
                    .CombineLatest(bundle.CaptainEffectResolutionIncomeBoostProvider.GetResolutionIncomeBoost(type), static (c, b) => c * b)
                    .ToReadOnlyReactiveProperty(0).AddTo(disposer)
                : new ReactiveProperty<double>(0);
        }

        CashPerIncident = cash;
    }

    public IReadOnlyDictionary<IncidentType, IReadOnlyReactiveProperty<double>> CashPerIncident { get; }
}

/// <summary>Half of what the resolved calls pay counts as passive income.</summary>
public sealed class IncidentsPassiveIncomeProvider : IIncidentsPassiveIncomeProvider
{
    private const double PassiveShare = 0.5;

    public IncidentsPassiveIncomeProvider(IFireStationCashFlowProvider bundle, IDisposer disposer)
    {
        var perType = new Dictionary<IncidentType, IReadOnlyReactiveProperty<double>>();
        foreach (var type in Enum.GetValues<IncidentType>())
        {
            perType[type] = bundle.BottleneckIncidentsPerSecondProvider.IncidentPerSecond[type]
                .CombineLatest(bundle.ResolutionIncomeProvider.CashPerIncident[type], static (calls, cash) => calls * cash * PassiveShare)
                .ToReadOnlyReactiveProperty(0).AddTo(disposer);
        }

        PassiveIncomePerSecond = perType;
        TotalPassiveIncomePerSecond = perType.Values.Select(static v => (IObservable<double>)v).CombineLatest()
            .Select(static values => values.Sum()).ToReadOnlyReactiveProperty(0).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<double> TotalPassiveIncomePerSecond { get; }

    public IReadOnlyDictionary<IncidentType, IReadOnlyReactiveProperty<double>> PassiveIncomePerSecond { get; }
}

/// <summary>Each area's items earn their income per game hour, spread over the real seconds of a game hour.</summary>
public sealed class ItemsPassiveIncomeProvider : IItemsPassiveIncomeProvider
{
    private readonly Dictionary<AreaType, IReadOnlyReactiveProperty<double>> _byArea = [];

    public ItemsPassiveIncomeProvider(IFireStationCashFlowProvider bundle, IGameTimeModel gameTime, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(bundle);
        var boost = bundle.CaptainEffectItemsPassiveIncomeBoostProvider.ItemsPassiveIncomeBoost;
        foreach (var area in bundle.FireStationPersistence.Areas.Keys)
        {
            _byArea[area] = bundle.StatsValueProvider.GetStatValueObservable(StatType.ItemsPassiveIncome, area)
                .CombineLatest(boost, (income, b) => income * b / gameTime.GameSecondsToRealSeconds(3600))
                .ToReadOnlyReactiveProperty(0).AddTo(disposer);
        }

        ItemsPassiveIncomePerSecond = _byArea.Count == 0
            ? new ReactiveProperty<double>(0)
            : _byArea.Values.Select(static v => (IObservable<double>)v).CombineLatest()
                .Select(static values => values.Sum()).ToReadOnlyReactiveProperty(0).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<double> ItemsPassiveIncomePerSecond { get; }

    public IReadOnlyReactiveProperty<double> GetIncomeByArea(AreaType area) =>
        _byArea.TryGetValue(area, out var income) ? income : throw new KeyNotFoundException($"The station has no {area} area");
}

/// <summary>Calls and items together, and the same times the city's boost factor.</summary>
public sealed class PassiveIncomePerSecondProvider : IPassiveIncomePerSecondProvider
{
    public PassiveIncomePerSecondProvider(IFireStationCashFlowProvider bundle, ITotalBoostModel boosts, IDisposer disposer)
    {
        PassiveIncomePerSecondWithoutBoosts = bundle.IncidentsPassiveIncomeProvider.TotalPassiveIncomePerSecond
            .CombineLatest(bundle.ItemsPassiveIncomeProvider.ItemsPassiveIncomePerSecond, static (calls, items) => calls + items)
            .ToReadOnlyReactiveProperty(0).AddTo(disposer);
        PassiveIncomePerSecond = PassiveIncomePerSecondWithoutBoosts
            .CombineLatest(boosts.BoostFactor, static (income, factor) => income * factor)
            .ToReadOnlyReactiveProperty(0).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<double> PassiveIncomePerSecond { get; }

    public IReadOnlyReactiveProperty<double> PassiveIncomePerSecondWithoutBoosts { get; }
}

/// <summary>The table's wage per game hour of each staff member, in real seconds of the game clock.</summary>
public sealed class WagesPerSecondCalculator(ICityData cityData, IGameTimeModel gameTime) : IWagesPerSecondCalculator
{
    public double GetWagesPerSecond(AreaId areaId, int staffAmount) =>
        cityData.StaffData.GetCostPerGameHour(areaId) / 3600 / gameTime.GameSecondsToRealSeconds(1) * staffAmount;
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

/// <summary>The running sum of the wages the staff hiring has added and not yet taken off.</summary>
public sealed class WagesModel : IWagesModel
{
    private readonly ReactiveProperty<double> _total = new(0);

    public IReadOnlyReactiveProperty<double> TotalWagesPerGameHour => _total;

    public IDisposable AddWage(double wageBonus)
    {
        _total.Value += wageBonus;
        return Disposable.Create(() => _total.Value -= wageBonus);
    }
}
