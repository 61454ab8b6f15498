using System.Numerics;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.FireStation.Views.Blinking;
using Pyrelane.Game.Operations.Driving;
using Pyrelane.Game.Operations.Vehicles;

namespace Pyrelane.Game.Operations.Views;

/// <summary>
/// Shows one vehicle as its model says: the look of its garage item's level, lights while it is anywhere but idle,
/// moving while it drives, a glow while its bay is selected, and its place on the bay. A new place that comes while
/// the vehicle is out waits until it is home again, so upgrading a truck on its way does not pull it home.
/// </summary>
public sealed class EmergencyVehicleViewController
{
    private readonly IEmergencyVehicleModel _model;
    private readonly EmergencyVehicleView _view;
    private readonly VehicleLooks _looks;
    private bool _placePending;

    public EmergencyVehicleViewController(
        IEmergencyVehicleModel model, EmergencyVehicleView view, VehicleLooks looks, StationViewsConfig viewsConfig,
        SelectedBlinkingEffectController.Factory blinking, IMVPLogger logger, IDisposer disposer)
    {
        _model = model;
        _view = view;
        var item = model.GarageItem;
        _looks = looks.ForLevels(item.LevelModel.MaxLevel);
        _ = new VehicleVisualProgressionController(
            view, item.LevelModel.Unlocked, item.LevelModel.Level, _looks.Config, viewsConfig.PreviewMaterial, logger, disposer);

        var copyLifecycle = CustomLifecycle.Create(disposer);
        view.VisualProgressionView.Subscribe(copy =>
        {
            copyLifecycle.Reset();
            view.SetEmergencyVehicleUpgradeLevelView(copy);
            view.EmergencyLightsEnabled = model.State.Value != EmergencyVehicleState.Idle;
            // A new look starts in the vehicle's current motion, so a truck upgraded on its way keeps raising dust.
            view.IsMoving = IsMoving(model);
            copy.IfPresent(current => blinking.Create(current, item.IsUpgradeSelected, copyLifecycle));
        }).AddTo(disposer);

        model.State.Subscribe(state =>
        {
            view.EmergencyLightsEnabled = state != EmergencyVehicleState.Idle;
            if (IsHome(state) && _placePending)
                Park();
        }).AddTo(disposer);

        // This is the only writer of the motion: the look's hooks fire on every write, so a second one doubled them.
        model.DrivingVehicleModel.VehicleState.CombineLatest(model.State, (_, _) => IsMoving(model))
            .Subscribe(moving => view.IsMoving = moving).AddTo(disposer);

        model.ParkingConfig.Select(_ => 0).Merge(item.LevelModel.Level.Select(_ => 0)).Subscribe(_ =>
        {
            if (IsHome(model.State.Value))
                Park();
            else
                _placePending = true;
        }).AddTo(disposer);
    }

    /// <summary>Where the vehicle stands when home: its bay, moved by the current look's offset.</summary>
    public IOptional<(Vector3 Position, Quaternion Rotation)> HomePose =>
        _model.ParkingConfig.Value.Select(parking =>
            (parking.Position + Vector3.Transform(_looks.ParkingOffset(_model.GarageItem.LevelModel.Level.Value), parking.Rotation), parking.Rotation));

    private static bool IsMoving(IEmergencyVehicleModel model) =>
        model.DrivingVehicleModel.VehicleState.Value == DrivingVehicleState.Driving || model.State.Value == EmergencyVehicleState.Hidden;

    // Out on a trip (or out of sight at its far end) the driving owns the vehicle's pose.
    private static bool IsHome(EmergencyVehicleState state) => state is EmergencyVehicleState.Idle or EmergencyVehicleState.AwaitingCrew;

    private void Park()
    {
        _placePending = false;
        HomePose.IfPresent(pose =>
        {
            _view.Rotation = pose.Rotation;
            _view.Position = pose.Position;
            _view.Visible = true;
        });
    }

    /// <summary>Binds a vehicle's view.</summary>
    public sealed class Factory(StationViewsConfig viewsConfig, SelectedBlinkingEffectController.Factory blinking, IMVPLogger logger)
    {
        public EmergencyVehicleViewController Create(
            IEmergencyVehicleModel model, EmergencyVehicleView view, VehicleLooks looks, IDisposer disposer) =>
            new(model, view, looks, viewsConfig, blinking, logger, disposer);
    }
}
