using System.Reactive;
using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Foundation.Time;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Config;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Operations.Driving;
using Pyrelane.Game.Operations.Incidents;
using Pyrelane.Game.Operations.Staff;

namespace Pyrelane.Game.Operations.Vehicles;

/// <summary>
/// One truck or ambulance. Its crew is full once it holds a crew's worth of members and ready once exactly that many
/// are aboard; its type comes from the first vehicle mapping of its station for its incident type.
/// </summary>
public sealed class EmergencyVehicleModel : IEmergencyVehicleModel
{
    private readonly ReactiveCollection<IEmergencyStaffModel> _crew;

    public EmergencyVehicleModel(
        IncidentType incidentType, IUpgradeableItem garageItem, IFireStationConfig stationConfig, IIncidentsConfig config,
        EmergencyVehicleResolvingStateModel.IFactory resolvingFactory, DrivingVehicleModel.IFactory drivingFactory,
        IDisposer disposer)
    {
        IncidentType = incidentType;
        GarageItem = garageItem;
        VehicleType = stationConfig.GetSettings(FireStationId).VehicleMappings
            .First(m => m.IncidentType == incidentType).EmergencyVehicleType;
        _crew = new ReactiveCollection<IEmergencyStaffModel>().AddTo(disposer);
        State = new ReactiveProperty<EmergencyVehicleState>(EmergencyVehicleState.Idle).AddTo(disposer);
        Incident = new ReactiveProperty<IOptional<IIncidentModel>>(Optional.Empty<IIncidentModel>()).AddTo(disposer);
        IsBusy = State.Select(static s => s != EmergencyVehicleState.Idle).ToReadOnlyReactiveProperty().AddTo(disposer);
        var perVehicle = config.GetStaffPerVehicle(incidentType);
        CrewFull = _crew.ObserveCountChanged(true).Select(count => count >= perVehicle)
            .ToReadOnlyReactiveProperty().AddTo(disposer);
        var crewChanges = _crew.ObserveAdd().AsUnit().Merge(_crew.ObserveRemove().AsUnit()).StartWith(Unit.Default);
        CrewReady = crewChanges
            .Select(_ => _crew.Select(static m => m.State.AsUnit()).Merge().StartWith(Unit.Default))
            .Switch()
            .Select(_ => _crew.Count(static m => m.State.Value == EmergencyStaffState.Deployed) == perVehicle)
            .ToReadOnlyReactiveProperty().AddTo(disposer);
        ResolvingStateModel = resolvingFactory.Create(FireStationId, incidentType);
        ParkingConfig = new ReactiveProperty<IOptional<IEmergencyVehicleParkingConfig>>(
            Optional.Empty<IEmergencyVehicleParkingConfig>()).AddTo(disposer);
        DrivingVehicleModel = drivingFactory.Create(this);
    }

    public IUpgradeableItem GarageItem { get; }

    public EmergencyVehicleType VehicleType { get; }

    public IncidentType IncidentType { get; }

    public int FireStationId => GarageItem.AreaId.FireStationId;

    public IReactiveProperty<IOptional<IIncidentModel>> Incident { get; }

    public IReactiveProperty<EmergencyVehicleState> State { get; }

    public IReactiveProperty<IOptional<IEmergencyVehicleParkingConfig>> ParkingConfig { get; }

    public IEmergencyVehicleResolvingStateModel ResolvingStateModel { get; }

    public IDrivingVehicleModel DrivingVehicleModel { get; }

    public IReadOnlyReactiveProperty<bool> IsBusy { get; }

    public IReadOnlyReactiveProperty<bool> CrewFull { get; }

    public IReadOnlyReactiveProperty<bool> CrewReady { get; }

    public IReadOnlyReactiveCollection<IEmergencyStaffModel> AssignedCrew => _crew;

    public void AssignStaff(IEmergencyStaffModel emergencyStaffModel)
    {
        if (!_crew.Contains(emergencyStaffModel))
            _crew.Add(emergencyStaffModel);
    }

    public void UnassignStaff(IEmergencyStaffModel emergencyStaffModel) => _crew.Remove(emergencyStaffModel);

    /// <summary>Makes a vehicle of a garage item.</summary>
    public interface IFactory
    {
        IEmergencyVehicleModel Create(IncidentType incidentType, IUpgradeableItem garageItem);
    }

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(IScope scope) : IFactory
    {
        public IEmergencyVehicleModel Create(IncidentType incidentType, IUpgradeableItem garageItem) =>
            scope.Instantiate<EmergencyVehicleModel>(incidentType, garageItem);
    }
}

/// <summary>The vehicles of a station: every truck item of the garage and every ambulance item of the medical garage.</summary>
public sealed partial class EmergencyVehicleModelPool : IEmergencyVehicleModelPool
{
    /// <summary>The item type of a parking spot in both garages.</summary>
    public const int VehicleItemType = 1;

    private readonly Dictionary<IncidentType, List<IEmergencyVehicleModel>> _vehicles;

    public EmergencyVehicleModelPool(IUpgradeableItemPool itemPool, EmergencyVehicleModel.IFactory factory)
    {
        _vehicles = Enum.GetValues<IncidentType>().ToDictionary(static t => t, static _ => new List<IEmergencyVehicleModel>());
        foreach (var (area, type) in new[] { (AreaType.Garage, IncidentType.Fire), (AreaType.MedicalGarage, IncidentType.Medical) })
            foreach (var item in itemPool.GetUpgradeableItems(area).Where(static i => i.ItemType == VehicleItemType))
                _vehicles[type].Add(factory.Create(type, item));
    }

    public IReadOnlyList<IEmergencyVehicleModel> GetVehicles(IncidentType incidentType) => _vehicles[incidentType];

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(IScope scope) : IFactory
    {
        public IEmergencyVehicleModelPool Create(IUpgradeableItemPool itemPool) =>
            scope.Instantiate<EmergencyVehicleModelPool>(itemPool);
    }
}

/// <summary>
/// Times a vehicle's stay at the scene so that the whole trip, from dispatch to its return, takes the station's
/// resolution duration in whole seconds: the stay is what is left once the outbound drive and the return drive are
/// taken off, and never less than nothing.
/// </summary>
public sealed class EmergencyVehicleResolvingStateModel : IEmergencyVehicleResolvingStateModel
{
    private readonly ICountdownTimer _returnCountdown;
    private readonly IScheduler _scheduler;
    private readonly IReadOnlyReactiveProperty<TimeSpan> _tripDuration;
    private DateTimeOffset _dispatchStart;

    public EmergencyVehicleResolvingStateModel(
        int fireStationId, IncidentType incidentType, IScheduler scheduler, IFireStationStatsModelPool stats,
        IIncidentsConfig config, ICountdownTimerFactory timers, IDisposer disposer)
    {
        _scheduler = scheduler;
        _returnCountdown = timers.Create(EngineTimeType.ScaledTime, disposer);
        _tripDuration = stats.GetStatsModel(fireStationId).GetStat(config.GetResolutionDurationStat(incidentType)).CurrentValue
            .Select(static seconds => TimeSpan.FromSeconds(Math.Truncate(seconds)))
            .ToReadOnlyReactiveProperty().AddTo(disposer);
        _dispatchStart = scheduler.Now;
    }

    public IObservable<Unit> ReturnTimeExpired => _returnCountdown.OnExpire;

    public void BeginDispatch() => _dispatchStart = _scheduler.Now;

    public void BeginResolve(TimeSpan returnDuration)
    {
        var remaining = _tripDuration.Value - (_scheduler.Now - _dispatchStart) - returnDuration;
        _returnCountdown.StartFromNow(Math.Max(0, Math.Truncate(remaining.TotalSeconds)));
    }

    public void Cancel() => _returnCountdown.Cancel();

    /// <summary>Makes the timing of one vehicle of a station.</summary>
    public interface IFactory
    {
        IEmergencyVehicleResolvingStateModel Create(int fireStationId, IncidentType incidentType);
    }

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(IScope scope) : IFactory
    {
        public IEmergencyVehicleResolvingStateModel Create(int fireStationId, IncidentType incidentType) =>
            scope.Instantiate<EmergencyVehicleResolvingStateModel>(fireStationId, incidentType);
    }
}
