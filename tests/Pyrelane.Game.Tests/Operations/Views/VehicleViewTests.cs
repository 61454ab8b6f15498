/*
 * Checks how truck views follow their models: where they park, which look they wear, and when
 * lights, dust and the look's hooks run. A garage controller is built over a fake station, fills a
 * view pool for the bought bays, and keeps each view in step with its truck. Tests then set the
 * truck's own state and its driving state by hand and read the view. These are two separate
 * properties, so the order in which a test sets them is part of what it checks. The fakes at the
 * end hold the values the tests set and throw for most of the rest.
 */
using System.Numerics;
using Pyrelane.Art.Vehicles;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Collections;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.FireStation.Layout;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Driving;
using Pyrelane.Game.Operations.Driving.DrivingPaths;
using Pyrelane.Game.Operations.Incidents;
using Pyrelane.Game.Operations.Staff;
using Pyrelane.Game.Operations.Vehicles;
using Pyrelane.Game.Operations.Views;
using Pyrelane.Game.Tests.FireStation.Views;

namespace Pyrelane.Game.Tests.Operations.Views;

public sealed class VehicleViewTests
{
    [Fact]
    public void A_truck_parks_on_its_bay_at_its_look_offset_with_its_lights_off()
    {
        using var rig = new ViewsRig();
        var (truck, view) = Spawn(rig, level: 1);

        // The offset belongs to the look and is given in the bay's own frame, so it is turned by
        // the bay's rotation before it is added to the bay's position. Index 0 is the offset of
        // the first look.
        var bay = rig.View.GarageView.GetParking(truck.GarageItem.ItemId).Pose;
        var offset = Vehicle.ParkingOffsets(VehicleKind.FireTruck)[0];
        // Compared by distance, because the turned offset carries rounding errors that an exact
        // comparison would trip over.
        Assert.True(Vector3.Distance(bay.Position + Vector3.Transform(offset, bay.Rotation), view.Position) < 1e-4f);
        Assert.True(view.Visible);
        Assert.False(view.EmergencyLightsEnabled);
        Assert.Equal("Idle", view.DebugString);
    }

    [Fact]
    public void An_upgrade_while_the_truck_is_out_moves_it_only_once_the_trip_ends_and_its_new_look_keeps_the_lights_on()
    {
        using var rig = new ViewsRig();
        var (truck, view) = Spawn(rig, level: 1);
        truck.State.Value = EmergencyVehicleState.Driving;
        truck.Driving.VehicleState.Value = DrivingVehicleState.Driving;
        // Puts the view on the road by hand in place of a driven path, so a jump back to the bay
        // during the trip would show in its position.
        var onTheRoad = new Vector3(30, 0, -40);
        view.Position = onTheRoad;

        // Of its ten levels, the fifth is the first with the truck's second look.
        ((FireStation.Views.FakeItem)truck.GarageItem).SetLevel(5);

        // The upgrade swaps the look at once but leaves the position alone.
        Assert.Equal(onTheRoad, view.Position);
        Assert.True(view.EmergencyLightsEnabled);
        Assert.True(view.IsMoving);
        // The lights were switched on before this look existed, so its animators can have the
        // siren on only if the view's current state is passed to a new look.
        Assert.All(view.VisualProgressionView.Value.Single().Root.GetComponentsInChildren<VehicleAnimator>(), a => Assert.True(a.SirenOn));
        Assert.True(Dust(view).IsPlaying, "the new look raises dust from its first frame");

        // The driving stops while the truck is hidden, which is the stay at the scene and not the
        // end of the trip. The view must keep its place and still count as moving.
        truck.Driving.VehicleState.Value = DrivingVehicleState.Idle;
        truck.State.Value = EmergencyVehicleState.Hidden;
        Assert.Equal(onTheRoad, view.Position);
        Assert.True(view.IsMoving);

        // Only this return to Idle ends the trip, and with it come the move to the bay, the lights
        // going off and the dust stopping.
        truck.State.Value = EmergencyVehicleState.Idle;

        var bay = rig.View.GarageView.GetParking(truck.GarageItem.ItemId).Pose;
        // Index 1 is the offset of the second look, so the truck has to park by its new look and
        // not by the one it left with.
        var offset = Vehicle.ParkingOffsets(VehicleKind.FireTruck)[1];
        Assert.True(Vector3.Distance(bay.Position + Vector3.Transform(offset, bay.Rotation), view.Position) < 1e-4f);
        Assert.False(view.EmergencyLightsEnabled);
        Assert.False(view.IsMoving);
        Assert.False(Dust(view).IsPlaying);
    }

    [Fact]
    public void Every_change_of_a_trip_reaches_the_look_s_hooks_once_and_they_end_stopped()
    {
        using var rig = new ViewsRig();
        var (truck, view) = Spawn(rig, level: 1);
        var look = view.VisualProgressionView.Value.Single().Root;
        // The look's own hooks give way to ones that write down their calls. The view must be
        // given the look again afterwards, or it would go on with the hooks it picked up when the
        // look was first shown.
        look.RemoveComponent(look.GetComponent<EmergencyVehicleUpgradeLevelView>()!);
        var fired = new List<string>();
        look.AddComponent(new EmergencyVehicleUpgradeLevelView([_ => fired.Add("moving")], [_ => fired.Add("stopped")]));
        view.SetEmergencyVehicleUpgradeLevelView(view.VisualProgressionView.Value);

        // Out, out of sight at the scene, and back.
        truck.State.Value = EmergencyVehicleState.AwaitingCrew;
        truck.State.Value = EmergencyVehicleState.Driving;
        truck.Driving.VehicleState.Value = DrivingVehicleState.Driving;
        truck.State.Value = EmergencyVehicleState.Hidden;
        truck.Driving.VehicleState.Value = DrivingVehicleState.Idle;
        truck.Driving.VehicleState.Value = DrivingVehicleState.Driving;
        truck.State.Value = EmergencyVehicleState.Driving;
        truck.Driving.VehicleState.Value = DrivingVehicleState.Idle;
        truck.State.Value = EmergencyVehicleState.Idle;

        // Nine assignments above, nine entries here, in step. Awaiting a crew and setting out
        // count as stopped until the driving state changes; from then on the truck counts as
        // moving, even when its driving goes idle while it is hidden. Only the idle after it comes
        // back into sight gives stopped, and parking gives it once more.
        Assert.Equal(
            ["stopped", "stopped", "moving", "moving", "moving", "moving", "moving", "stopped", "stopped"], fired);
    }

    /// <summary>
    /// The emitter is looked up anew at each call, because an upgrade replaces the look and a kept
    /// reference would point at the old one's dust. Single throws unless exactly one look is shown.
    /// </summary>
    private static Engine.World.Rendering.ParticleEmitter Dust(EmergencyVehicleView view) =>
        view.VisualProgressionView.Value.Single().Root.Find(VehicleLookHooks.DustName)!.GetComponent<Engine.World.Rendering.ParticleEmitter>()!;

    [Fact]
    public void Only_bought_bays_get_a_truck_and_buying_one_adds_its_truck_without_touching_the_others()
    {
        using var rig = new ViewsRig();
        // One truck per bay, of which only the first is bought before the controller is built; the
        // second is bought later to see the controller react.
        var bays = rig.View.GarageView.TruckParkingProperties;
        var trucks = bays.Select(bay => new FakeVehicle(new FireStation.Views.FakeItem(AreaType.Garage, bay.ItemId))).ToList();
        ((FireStation.Views.FakeItem)trucks[0].GarageItem).SetLevel(1);
        var pool = new EmergencyVehicleViewPool(rig.Tree.CreateObject("Vehicles"));
        _ = new GarageController(new FakeStation(trucks), rig.View, IncidentType.Fire, pool, Looks(rig), Controllers(rig), rig.Disposer);
        var first = pool.GetView(trucks[0]);

        // A bay that is not bought has no view, and the pool tells this by throwing, not by
        // returning null.
        Assert.Throws<KeyNotFoundException>(() => pool.GetView(trucks[1]));
        ((FireStation.Views.FakeItem)trucks[1].GarageItem).SetLevel(1);

        // The first truck keeps the very same view, so buying a bay doesn't rebuild what is
        // already there.
        Assert.Same(first, pool.GetView(trucks[0]));
        Assert.NotSame(first, pool.GetView(trucks[1]));
        // The truck model has no parking until its bay is bought; the controller fills it in for
        // the early and the late purchase alike.
        Assert.True(trucks.Take(2).All(t => t.ParkingConfig.Value.IsPresent));
        // Ending the owner takes the views out of the pool again, so the lookup that worked before
        // now throws.
        rig.Disposer.Dispose();
        Assert.Throws<KeyNotFoundException>(() => pool.GetView(trucks[0]));
    }

    /// <summary>
    /// Sets the level before the controller is built, so the truck's view already exists when the
    /// pool is asked for it. The level must count as bought, as 1 does, or GetView throws.
    /// </summary>
    private static (FakeVehicle Truck, EmergencyVehicleView View) Spawn(ViewsRig rig, int level)
    {
        var bay = rig.View.GarageView.TruckParkingProperties[0];
        var truck = new FakeVehicle(new FireStation.Views.FakeItem(AreaType.Garage, bay.ItemId));
        ((FireStation.Views.FakeItem)truck.GarageItem).SetLevel(level);
        var pool = new EmergencyVehicleViewPool(rig.Tree.CreateObject("Vehicles"));
        _ = new GarageController(new FakeStation([truck]), rig.View, IncidentType.Fire, pool, Looks(rig), Controllers(rig), rig.Disposer);
        return (truck, pool.GetView(truck));
    }

    private static VehicleLooksCatalogue Looks(ViewsRig rig) => new(SceneMarkers.VehicleLooks(rig.Tree));

    private static EmergencyVehicleViewController.Factory Controllers(ViewsRig rig) => new(rig.ViewsConfig, rig.Blinking, rig.Logger);
}

/// <summary>A vehicle whose state, driving and bay a test sets by hand.</summary>
public sealed class FakeVehicle(IUpgradeableItem garageItem) : IEmergencyVehicleModel
{
    /// <summary>
    /// The same object as DrivingVehicleModel. Tests reach the driving state through this property,
    /// while the code under test sees only the interface.
    /// </summary>
    public FakeDriving Driving { get; } = new();

    public IUpgradeableItem GarageItem { get; } = garageItem;

    public EmergencyVehicleType VehicleType => EmergencyVehicleType.FireTruck;

    public IncidentType IncidentType => IncidentType.Fire;

    public int FireStationId => 1;

    public IReactiveProperty<IOptional<IIncidentModel>> Incident { get; } = new ReactiveProperty<IOptional<IIncidentModel>>(Optional.Empty<IIncidentModel>());

    /// <summary>
    /// Starts as Idle, the parked state, so a truck stands in its bay until a test sends it out.
    /// </summary>
    public IReactiveProperty<EmergencyVehicleState> State { get; } = new ReactiveProperty<EmergencyVehicleState>(EmergencyVehicleState.Idle);

    /// <summary>
    /// Empty until the garage controller sets it for a bought bay.
    /// </summary>
    public IReactiveProperty<IOptional<IEmergencyVehicleParkingConfig>> ParkingConfig { get; } =
        new ReactiveProperty<IOptional<IEmergencyVehicleParkingConfig>>(Optional.Empty<IEmergencyVehicleParkingConfig>());

    public IEmergencyVehicleResolvingStateModel ResolvingStateModel => throw new NotSupportedException();

    public IDrivingVehicleModel DrivingVehicleModel => Driving;

    public IReadOnlyReactiveProperty<bool> IsBusy => throw new NotSupportedException();

    public IReadOnlyReactiveProperty<bool> CrewFull => throw new NotSupportedException();

    public IReadOnlyReactiveProperty<bool> CrewReady => throw new NotSupportedException();

    public IReadOnlyReactiveCollection<IEmergencyStaffModel> AssignedCrew => throw new NotSupportedException();

    public void AssignStaff(IEmergencyStaffModel emergencyStaffModel) => throw new NotSupportedException();

    public void UnassignStaff(IEmergencyStaffModel emergencyStaffModel) => throw new NotSupportedException();
}

/// <summary>The driving side of a vehicle, reduced to its state.</summary>
public sealed class FakeDriving : IDrivingVehicleModel
{
    public IReadOnlyReactiveQueue<DrivingPathDto> PathsQueue => throw new NotSupportedException();

    /// <summary>
    /// Separate from the vehicle's own state: tests set the two one after the other to reach
    /// combinations such as hidden but driving.
    /// </summary>
    public IReactiveProperty<DrivingVehicleState> VehicleState { get; } = new ReactiveProperty<DrivingVehicleState>(DrivingVehicleState.Idle);

    public IReadOnlyReactiveProperty<Vector3> ParkingPosition => throw new NotSupportedException();

    public IReactiveProperty<Vector3> VehiclePosition => throw new NotSupportedException();

    public IReactiveProperty<float> VehicleSpeed => throw new NotSupportedException();

    public void AddPath(DrivingPathDto path) => throw new NotSupportedException();

    public IOptional<DrivingPathDto> TakeNextPath() => throw new NotSupportedException();

    /// <summary>
    /// Never sends a value and never completes, where other unused members throw, so code can
    /// subscribe to it and simply hear nothing.
    /// </summary>
    public IObservable<System.Reactive.Unit> OnAbandoned => System.Reactive.Linq.Observable.Never<System.Reactive.Unit>();

    public void Abandon() => throw new NotSupportedException();
}
