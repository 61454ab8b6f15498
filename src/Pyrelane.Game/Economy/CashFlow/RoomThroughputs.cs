/*
 * Works out how many calls of each incident type a station's rooms can handle per second, as
 * reactive figures that follow the station's stats and staff. For each type the garage and the
 * equipment room each give a figure and ResolutionThroughputProvider keeps the smaller.
 * ResolutionThroughputProviderPool then scales these figures down twice, first to the staff per
 * second the kitchen and bathroom can seat, then to the calls per second the lobby can take. The
 * providers find each other through the cash flow bundle while they are being constructed, so the
 * cooldown, lobby and staff efficiency providers must be obtainable from it before the pool is
 * built.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.WaterStation;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Incidents;

namespace Pyrelane.Game.Economy.CashFlow;

/// <summary>Calls per second the lobby's operators can take.</summary>
public interface ILobbyIncidentsPerSecondProvider
{
    IReadOnlyReactiveProperty<double> IncidentsPerSecond { get; }
}

/// <summary>A room that limits how many calls of one type a station resolves per second.</summary>
public interface IResolutionThroughputSource
{
    IReadOnlyReactiveProperty<double> IncidentsPerSecond { get; }
}

/// <summary>Calls per second a garage's vehicles resolve, with and without the staff they have.</summary>
public interface IGarageThroughputProvider : IResolutionThroughputSource
{
    /// <summary>
    /// The figure before the staff share is multiplied in, that is, what the vehicles would do with
    /// full crews.
    /// </summary>
    IReadOnlyReactiveProperty<double> IncidentsPerSecondExcludingStaffEfficiency { get; }
}

/// <summary>The seconds a fire truck's mission takes longer for filling up at the water station.</summary>
public interface IFireGarageResolutionDurationAdjustmentProvider
{
    /// <summary>
    /// Stays 0 until the city's water station has its own cash flow, and is 0 while the fill
    /// velocity is 0.
    /// </summary>
    IReadOnlyReactiveProperty<double> ResolutionDurationExtraSeconds { get; }
}

/// <summary>A cooldown room: staff per second, and calls per second at the average crew size.</summary>
public interface ICooldownRoomThroughputProvider
{
    /// <summary>
    /// Counts crew members, not calls, so it can only be compared with a call figure once that is
    /// multiplied by its crew size.
    /// </summary>
    IReadOnlyReactiveProperty<double> StaffPerSecond { get; }

    IReadOnlyReactiveProperty<double> AverageIncidentsPerSecond { get; }
}

/// <summary>The kitchen's cooldown throughput.</summary>
public interface IKitchenThroughputProvider : ICooldownRoomThroughputProvider;

/// <summary>The bathroom's cooldown throughput.</summary>
public interface IBathroomThroughputProvider : ICooldownRoomThroughputProvider;

/// <summary>Staff per second both cooldown rooms together take.</summary>
public interface ICooldownRoomsThroughputProvider
{
    IReadOnlyReactiveProperty<double> StaffPerSecond { get; }
}

/// <summary>The rooms of a call's road whose capacity the resolution of one type is limited by.</summary>
public enum ThroughputSourceType
{
    Equipment = 0,
    Garage = 1,
}

/// <summary>Calls of one type per second the equipment room and the garage together handle.</summary>
public interface IResolutionThroughputProvider
{
    /// <summary>
    /// Not yet limited by the cooldown rooms or the lobby; the pool applies those limits across all
    /// types together.
    /// </summary>
    IReadOnlyReactiveProperty<double> ProcessedIncidentsPerSecond { get; }

    /// <summary>
    /// Keeps both rooms' own figures readable, since the minimum alone does not tell which room
    /// sets the limit.
    /// </summary>
    IReadOnlyDictionary<ThroughputSourceType, IResolutionThroughputSource> ThroughputSources { get; }

    IGarageThroughputProvider GarageThroughputProvider { get; }
}

/// <summary>The resolution of every type, balanced against the cooldown rooms and the lobby.</summary>
public interface IResolutionThroughputProviderPool
{
    IReadOnlyReactiveProperty<double> ProcessedPercentage { get; }

    IReadOnlyReactiveProperty<double> AssignedPercentage { get; }

    IReadOnlyReactiveProperty<double> RawThroughputStaffPerSecSum { get; }

    IReadOnlyDictionary<IncidentType, IResolutionThroughputProvider> RawThroughputProviders { get; }

    IReadOnlyDictionary<IncidentType, IReadOnlyReactiveProperty<double>> WeighedThroughputProviders { get; }

    /// <summary>
    /// BottleneckIncidentsPerSecondProvider reads this, caps it by the arriving calls and cuts the
    /// fire figure by the water supply.
    /// </summary>
    IReadOnlyDictionary<IncidentType, IReadOnlyReactiveProperty<double>> FinalThroughput { get; }
}

/// <summary>Operators take a call in the call duration; the lobby handles half again as many calls as that.</summary>
public sealed class LobbyIncidentsPerSecondProvider : ILobbyIncidentsPerSecondProvider
{
    private const double LobbyFactor = 1.5;

    public LobbyIncidentsPerSecondProvider(IFireStationCashFlowProvider bundle, IDisposer disposer)
    {
        // A station without a lobby staff record counts as having no operators. The single 0 is
        // still needed, because CombineLatest gives nothing until each source has given a value.
        var operators = bundle.FireStationPersistence.Staff.TryGetValue(AreaType.Lobby, out var lobby)
            ? (IObservable<int>)lobby.StaffAmount
            : Observable.Return(0);
        // With a call duration of 30 seconds and 4 operators this is 1 / 30 * 4 * 1.5 = 0.2 calls
        // per second.
        IncidentsPerSecond = bundle.StatsValueProvider.GetStatValueObservable(StatType.CallDuration, AreaType.Lobby)
            .CombineLatest(operators, static (duration, staff) => 1 / duration * staff * LobbyFactor)
            .ToReadOnlyReactiveProperty(0).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<double> IncidentsPerSecond { get; }
}

/// <summary>Half a crew's worth of lockers per equipping time; none in a station without the room.</summary>
public sealed class EquipmentThroughputProvider : IResolutionThroughputSource
{
    public EquipmentThroughputProvider(
        IncidentType incidentType, IFireStationCashFlowProvider bundle, IIncidentsConfig config, ICityData cityData, IDisposer disposer)
    {
        var area = config.GetEquipmentAreaType(incidentType);
        // The 0 set here carries through the minimum in ResolutionThroughputProvider, so a station
        // without the equipment room handles no calls of this type, however many vehicles it has.
        if (!cityData.AreaData.GetAvailableAreas(bundle.FireStationPersistence.FireStationId).Contains(area))
        {
            IncidentsPerSecond = new ReactiveProperty<double>(0);
            return;
        }

        // The cast makes the division by the crew size below keep its fraction: 6 lockers for a
        // crew of 4 equip 1.5 crews, not 1.
        var crew = (double)config.GetStaffPerVehicle(incidentType);
        var values = bundle.StatsValueProvider;
        // With 10 seconds to equip, 6 lockers and a crew of 4 this is 0.5 / 10 * 1.5 = 0.075 calls
        // per second.
        IncidentsPerSecond = values.GetStatValueObservable(config.GetEquipmentDurationStat(incidentType), area)
            .CombineLatest(values.GetStatValueObservable(config.GetLockerSlotsAmountStat(incidentType), area),
                (duration, lockers) => 0.5 / duration * (lockers / crew))
            .ToReadOnlyReactiveProperty(0).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<double> IncidentsPerSecond { get; }
}

/// <summary>Vehicles over the length of a mission, at the share of the crews the garage has hired.</summary>
public sealed class GarageThroughputProvider : IGarageThroughputProvider
{
    public GarageThroughputProvider(
        IncidentType incidentType,
        IFireStationCashFlowProvider bundle,
        IIncidentsConfig config,
        ICityData cityData,
        FireGarageResolutionDurationAdjustmentProvider.Factory adjustments,
        IDisposer disposer)
    {
        var area = config.GetGarageAreaType(incidentType);
        if (!cityData.AreaData.GetAvailableAreas(bundle.FireStationPersistence.FireStationId).Contains(area))
        {
            // Both properties share one constant 0 here, and returning early also avoids asking
            // for the stats of a garage the station does not have.
            IncidentsPerSecond = IncidentsPerSecondExcludingStaffEfficiency = new ReactiveProperty<double>(0);
            return;
        }

        // Only fire trucks fill up at the water station. Other types get a single 0, without which
        // the CombineLatest below would never give a figure for them.
        IObservable<double> extra = incidentType == IncidentType.Fire
            ? adjustments.Create(bundle).ResolutionDurationExtraSeconds
            : Observable.Return(0.0);
        var values = bundle.StatsValueProvider;
        // The extra seconds lengthen the mission rather than lower the vehicle count: 3 vehicles
        // on a 50 second mission with 10 extra seconds give 3 / 60 = 0.05 calls per second.
        IncidentsPerSecondExcludingStaffEfficiency = values.GetStatValueObservable(config.GetVehicleAmountStat(incidentType), area)
            .CombineLatest(values.GetStatValueObservable(config.GetResolutionDurationStat(incidentType), area), extra,
                static (vehicles, duration, seconds) => vehicles / (duration + seconds))
            .ToReadOnlyReactiveProperty(0).AddTo(disposer);
        // StaffEfficiencyProvider caps the share at 1, so staff can lower the vehicles' figure but
        // not raise it: 0.05 at half staff becomes 0.025.
        IncidentsPerSecond = IncidentsPerSecondExcludingStaffEfficiency
            .CombineLatest(bundle.StaffEfficiencyProvider.ResolutionEfficiency[incidentType], static (v, e) => v * e)
            .ToReadOnlyReactiveProperty(0).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<double> IncidentsPerSecond { get; }

    public IReadOnlyReactiveProperty<double> IncidentsPerSecondExcludingStaffEfficiency { get; }
}

/// <summary>A fire truck fills its tank at the city's water station, which lengthens its mission by the fill and the drive.</summary>
public sealed class FireGarageResolutionDurationAdjustmentProvider : IFireGarageResolutionDurationAdjustmentProvider
{
    /// <summary>
    /// The fill velocity and storage come from the water station's own stats, not from the bundle's
    /// station. Each time that station is added, Switch drops the earlier stats and follows the new
    /// ones. A storage of 500 filled at 25 per second with a 40 second drive gives 20 + 40 = 60
    /// extra seconds. A fill velocity of 0 gives 0 for the whole sum, the drive included, which
    /// also avoids dividing by it.
    /// </summary>
    public FireGarageResolutionDurationAdjustmentProvider(
        IFireStationCashFlowProvider bundle, IWaterStationFeatureProvider waterStation, IDisposer disposer) =>
        ResolutionDurationExtraSeconds = bundle.CityCashFlowProvider.WhenFireStationAdded(CityCashFlowProvider.K_waterStationFireStationId)
            .Select(first => first.StatsValueProvider
                .GetStatValueObservable(StatType.WaterTruckFillVelocity, AreaType.WaterStationPlatform)
                .CombineLatest(
                    first.StatsValueProvider.GetStatValueObservable(StatType.WaterTruckStorage, AreaType.WaterStationPlatform),
                    waterStation.WaterStationCityConfig,
                    static (fill, storage, city) =>
                        fill == 0 ? 0 : (storage / fill) + city.Select(static c => (double)c.DurationToWaterStationInSeconds).FirstOrDefault()))
            .Switch()
            .ToReadOnlyReactiveProperty(0).AddTo(disposer);

    public IReadOnlyReactiveProperty<double> ResolutionDurationExtraSeconds { get; }

    /// <summary>Makes the adjustment of a station's fire garage.</summary>
    public sealed class Factory(IWaterStationFeatureProvider waterStation, IDisposer disposer)
    {
        /// <summary>
        /// Nothing is cached: each call makes a new adjustment with its own subscriptions, which
        /// last until the disposer given to the factory ends them.
        /// </summary>
        public IFireGarageResolutionDurationAdjustmentProvider Create(IFireStationCashFlowProvider bundle) =>
            new FireGarageResolutionDurationAdjustmentProvider(bundle, waterStation, disposer);
    }
}

/// <summary>Seats over the time a crew member sits, for one cooldown room.</summary>
public sealed class CooldownRoomThroughputProvider : IKitchenThroughputProvider, IBathroomThroughputProvider
{
    public CooldownRoomThroughputProvider(
        IFireStationCashFlowProvider bundle, AreaType area, StatType slots, StatType duration, IIncidentsConfig config, IDisposer disposer)
    {
        var values = bundle.StatsValueProvider;
        // 12 seats held for 60 seconds each free up at 12 / 60 = 0.2 crew members per second.
        StaffPerSecond = values.GetStatValueObservable(slots, area)
            .CombineLatest(values.GetStatValueObservable(duration, area), static (s, d) => s / d)
            .ToReadOnlyReactiveProperty(0).AddTo(disposer);
        // Read once, so the average crew size stays fixed for the life of this provider while the
        // seats and duration stay live.
        var crew = config.GetAverageStaffPerVehicle();
        // With an average crew of 4, 0.2 crew members per second become 0.05 calls per second.
        AverageIncidentsPerSecond = StaffPerSecond.Select(s => s / crew).ToReadOnlyReactiveProperty(0).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<double> StaffPerSecond { get; }

    public IReadOnlyReactiveProperty<double> AverageIncidentsPerSecond { get; }

    /// <summary>
    /// The area and both stats must name the same room, as the constructor takes them separately
    /// and does not check that they match.
    /// </summary>
    public static CooldownRoomThroughputProvider Kitchen(IFireStationCashFlowProvider bundle, IIncidentsConfig config, IDisposer disposer) =>
        new(bundle, AreaType.Kitchen, StatType.KitchenTableSlotsAmount, StatType.KitchenDuration, config, disposer);

    public static CooldownRoomThroughputProvider Bathroom(IFireStationCashFlowProvider bundle, IIncidentsConfig config, IDisposer disposer) =>
        new(bundle, AreaType.Bathroom, StatType.ToiletSlotsAmount, StatType.BathroomDuration, config, disposer);
}

/// <summary>Both cooldown rooms together.</summary>
public sealed class CooldownRoomsThroughputProvider(IFireStationCashFlowProvider bundle, IDisposer disposer) : ICooldownRoomsThroughputProvider
{
    /// <summary>
    /// The rooms are added, not compared, so a crew member is counted as needing a seat in one of
    /// them, not in both: 0.2 and 0.1 make 0.3.
    /// </summary>
    public IReadOnlyReactiveProperty<double> StaffPerSecond { get; } = bundle.KitchenThroughputProvider.StaffPerSecond
        .CombineLatest(bundle.BathroomThroughputProvider.StaffPerSecond, static (k, b) => k + b)
        .ToReadOnlyReactiveProperty(0).AddTo(disposer);
}

/// <summary>The slower of the garage and the equipment room, for one incident type.</summary>
public sealed class ResolutionThroughputProvider : IResolutionThroughputProvider
{
    public ResolutionThroughputProvider(
        IncidentType incidentType,
        IFireStationCashFlowProvider bundle,
        IIncidentsConfig config,
        ICityData cityData,
        FireGarageResolutionDurationAdjustmentProvider.Factory adjustments,
        IDisposer disposer)
    {
        GarageThroughputProvider = new GarageThroughputProvider(incidentType, bundle, config, cityData, adjustments, disposer);
        var equipment = new EquipmentThroughputProvider(incidentType, bundle, config, cityData, disposer);
        ThroughputSources = new Dictionary<ThroughputSourceType, IResolutionThroughputSource>
        {
            [ThroughputSourceType.Garage] = GarageThroughputProvider,
            [ThroughputSourceType.Equipment] = equipment,
        };
        // A call needs both rooms, so the slower one decides: 0.05 from the garage and 0.03 from
        // the equipment room give 0.03. The staff share is already inside the garage's figure, and
        // multiplying it in here would count it twice.
        ProcessedIncidentsPerSecond = GarageThroughputProvider.IncidentsPerSecond
            .CombineLatest(equipment.IncidentsPerSecond, bundle.StaffEfficiencyProvider.ResolutionEfficiency[incidentType],
                static (garage, room, _) => Math.Min(garage, room))
            .ToReadOnlyReactiveProperty(0).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<double> ProcessedIncidentsPerSecond { get; }

    public IReadOnlyDictionary<ThroughputSourceType, IResolutionThroughputSource> ThroughputSources { get; }

    public IGarageThroughputProvider GarageThroughputProvider { get; }
}

/// <summary>
/// Scales every type's resolution down, in proportion, to what the cooldown rooms can cool down and then to what the
/// lobby can take, so no final figure exceeds what the rooms before and after it support.
/// </summary>
public sealed class ResolutionThroughputProviderPool : IResolutionThroughputProviderPool
{
    private readonly ReactiveProperty<double> _processedPercentage = new(0);
    private readonly ReactiveProperty<double> _assignedPercentage = new(0);
    private readonly ReactiveProperty<double> _rawSum = new(0);
    /// <summary>
    /// Calls per second of each type after the cooldown rooms' limit; written by the first
    /// subscription and read by the second.
    /// </summary>
    private readonly Dictionary<IncidentType, ReactiveProperty<double>> _weighed = [];
    /// <summary>
    /// Calls per second of each type after the lobby's limit as well; written only by the second
    /// subscription.
    /// </summary>
    private readonly Dictionary<IncidentType, ReactiveProperty<double>> _final = [];
    private readonly Dictionary<IncidentType, IResolutionThroughputProvider> _raw = [];

    public ResolutionThroughputProviderPool(
        IFireStationCashFlowProvider bundle,
        IIncidentsConfig config,
        ICityData cityData,
        FireGarageResolutionDurationAdjustmentProvider.Factory adjustments,
        IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(bundle);
        var types = Enum.GetValues<IncidentType>();
        // Each type must be in all three dictionaries before the subscriptions below start,
        // because their handlers look up every type on each run.
        foreach (var type in types)
        {
            _raw[type] = new ResolutionThroughputProvider(type, bundle, config, cityData, adjustments, disposer);
            _weighed[type] = new ReactiveProperty<double>(0);
            _final[type] = new ReactiveProperty<double>(0);
        }

        var cooldown = bundle.CooldownRoomsThroughputProvider.StaffPerSecond;
        // The merged values are only signals, hence the 0; the handler reads all current values
        // again, so a change in any one type or in the cooldown rooms rescales every type.
        types.Select(t => _raw[t].ProcessedIncidentsPerSecond.Select(static _ => 0)).Merge()
            .Merge(cooldown.Select(static _ => 0))
            .Subscribe(_ =>
            {
                // Calls are turned into crew members here, since the cooldown rooms are measured
                // in staff: 0.05 calls with crews of 4 and 0.1 calls with crews of 2 make 0.4
                // staff per second.
                _rawSum.Value = types.Sum(t => _raw[t].ProcessedIncidentsPerSecond.Value * config.GetStaffPerVehicle(t));
                // If the cooldown rooms take 0.3 of those 0.4, the share is 0.75 and the two types
                // drop to 0.0375 and 0.075 calls. The cap of 1 keeps spare seats from raising a
                // figure, and the check for 0 avoids dividing by an empty sum.
                _processedPercentage.Value = _rawSum.Value <= 0 ? 0 : Math.Min(1, cooldown.Value / _rawSum.Value);
                foreach (var type in types)
                    _weighed[type].Value = _raw[type].ProcessedIncidentsPerSecond.Value * _processedPercentage.Value;
            }).AddTo(disposer);
        var lobby = bundle.LobbyIncidentsPerSecondProvider.IncidentsPerSecond;
        // This stage listens to the weighed figures, which the first stage writes one type at a
        // time. It can therefore run on a mix of new and old figures, and settles with the run
        // that follows the last change.
        types.Select(t => _weighed[t].Select(static _ => 0)).Merge()
            .Merge(lobby.Select(static _ => 0))
            .Subscribe(_ =>
            {
                var total = types.Sum(t => _weighed[t].Value);
                // No crew size here, because the lobby is measured in calls. Weighed figures of
                // 0.0375 and 0.075 total 0.1125; a lobby that takes 0.09 gives a share of 0.8 and
                // final figures of 0.03 and 0.06, which add up to the lobby's 0.09.
                _assignedPercentage.Value = total <= 0 ? 0 : Math.Min(1, lobby.Value / total);
                foreach (var type in types)
                    _final[type].Value = _weighed[type].Value * _assignedPercentage.Value;
            }).AddTo(disposer);
        // The cast is needed because a read-only dictionary cannot be converted to one with a
        // wider value type. The properties inside are the same objects, so readers see later
        // updates.
        WeighedThroughputProviders = _weighed.ToDictionary(static p => p.Key, static p => (IReadOnlyReactiveProperty<double>)p.Value);
        FinalThroughput = _final.ToDictionary(static p => p.Key, static p => (IReadOnlyReactiveProperty<double>)p.Value);
    }

    /// <summary>
    /// At 1 the cooldown rooms hold nothing back; it is 0 when no type handles any calls.
    /// </summary>
    public IReadOnlyReactiveProperty<double> ProcessedPercentage => _processedPercentage;

    /// <summary>
    /// Applies on top of the cooldown share, so a type's final figure is its raw figure times both
    /// shares.
    /// </summary>
    public IReadOnlyReactiveProperty<double> AssignedPercentage => _assignedPercentage;

    /// <summary>
    /// Taken before any scaling, so it may exceed what the cooldown rooms can seat.
    /// </summary>
    public IReadOnlyReactiveProperty<double> RawThroughputStaffPerSecSum => _rawSum;

    public IReadOnlyDictionary<IncidentType, IResolutionThroughputProvider> RawThroughputProviders => _raw;

    public IReadOnlyDictionary<IncidentType, IReadOnlyReactiveProperty<double>> WeighedThroughputProviders { get; }

    public IReadOnlyDictionary<IncidentType, IReadOnlyReactiveProperty<double>> FinalThroughput { get; }
}
