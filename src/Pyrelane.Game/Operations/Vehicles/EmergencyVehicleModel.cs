/*
 * Ties one garage vehicle's call, state and crew together as reactive values. AssignStaff and
 * UnassignStaff change the crew, which updates CrewFull and opens or closes a listener on that
 * member's state. Those listeners recount the Deployed members, and CrewReady follows the result.
 * State is not changed here but set by the code that runs the vehicle, and IsBusy is derived from
 * it.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Collections;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation.Config;
using Pyrelane.Game.FireStation.Items;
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
        // Must be set before the type lookup below, because FireStationId is read through it.
        GarageItem = garageItem;
        // First throws when the station has no mapping for this incident type, so such a vehicle
        // cannot be built.
        VehicleType = stationConfig.GetSettings(FireStationId).VehicleMappings
            .First(m => m.IncidentType == incidentType).EmergencyVehicleType;
        _crew = new ReactiveCollection<IEmergencyStaffModel>().AddTo(disposer);
        State = new ReactiveProperty<EmergencyVehicleState>(EmergencyVehicleState.Idle).AddTo(disposer);
        Incident = new ReactiveProperty<IOptional<IIncidentModel>>(Optional.Empty<IIncidentModel>()).AddTo(disposer);
        IsBusy = State.Select(static s => s != EmergencyVehicleState.Idle).ToReadOnlyReactiveProperty().AddTo(disposer);
        var perVehicle = config.GetStaffPerVehicle(incidentType);
        // Surplus members still count as full here, whereas readiness below needs the exact
        // number.
        CrewFull = _crew.ObserveCountChanged(true).Select(count => count >= perVehicle)
            .ToReadOnlyReactiveProperty().AddTo(disposer);
        // Each member's state is heard from its boarding until it leaves, rather than the whole crew heard anew at every
        // boarding: a crew boards at every call.
        var ready = new ReactiveProperty<bool>(false).AddTo(disposer);
        // Keyed by reference, so each member object has its own listener whatever equality it
        // defines.
        var aboard = new Dictionary<IEmergencyStaffModel, IDisposable>(ReferenceEqualityComparer.Instance);
        // Ignores the state it is given and counts the whole crew again, which is why a default
        // value can trigger it. With 3 per vehicle, two Deployed members give false, the third
        // gives true, and one moving on to Cooldown gives false again.
        var recount = SafeSubscribeExtensions.Listener<EmergencyStaffState>(_ => ready.Value = DeployedCount() == perVehicle);
        _crew.ObserveAdd().Subscribe(added =>
        {
            aboard.Remove(added.Value, out var earlier);
            earlier?.Dispose();
            // No explicit recount follows, unlike on removal: a joiner who is already Deployed is
            // counted through this subscription delivering its current state.
            aboard[added.Value] = added.Value.State.Subscribe(recount);
        }).AddTo(disposer);
        _crew.ObserveRemove().Subscribe(removed =>
        {
            if (aboard.Remove(removed.Value, out var left))
                left.Dispose();
            // Closing a listener reports no state, so the departure has to be counted here or
            // readiness would keep the old result.
            recount.OnNext(default);
        }).AddTo(disposer);
        // The member listeners are not added to the disposer one by one, since they come and go
        // with the crew; this closes those still open when the vehicle ends.
        disposer.Add(Disposable.Create(() =>
        {
            foreach (var listening in aboard.Values)
                listening.Dispose();
            aboard.Clear();
        }));
        recount.OnNext(default);
        CrewReady = ready;
        ResolvingStateModel = resolvingFactory.Create(FireStationId, incidentType);
        ParkingConfig = new ReactiveProperty<IOptional<IEmergencyVehicleParkingConfig>>(
            Optional.Empty<IEmergencyVehicleParkingConfig>()).AddTo(disposer);
        // Comes last because it hands out this vehicle, whose other properties are set by then.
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

    private int DeployedCount()
    {
        var deployed = 0;
        for (var i = 0; i < _crew.Count; i++)
            if (_crew[i].State.Value == EmergencyStaffState.Deployed)
                deployed++;
        return deployed;
    }

    public void AssignStaff(IEmergencyStaffModel emergencyStaffModel)
    {
        // Keeps a member assigned twice from filling two places and being counted twice as
        // deployed.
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
