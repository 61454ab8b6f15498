using System.Globalization;
using System.Numerics;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Operations.Driving;
using Pyrelane.Game.Operations.Incidents;
using Pyrelane.Game.Presentation.Effects;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shell.Views.Feedback;

namespace Pyrelane.Game.Operations.Vehicles;

/// <summary>
/// Runs one vehicle's states: a vehicle awaiting its crew drives off the moment the crew is ready; a driving vehicle's
/// call is resolving; a vehicle back to idle completes its call, which pays, and shows the payout over it in the city's
/// cash with a burst of notes. It also
/// keeps the figure's parking place, which moves only while the vehicle is at rest, so upgrading a truck on its trip
/// never teleports it home. The lights and the moving look are the vehicle view's controller's alone.
/// </summary>
public sealed class EmergencyVehicleController
{
    /// <summary>How far above the vehicle the payout rises from.</summary>
    public const float FloatingTextYOffset = 1.5f;

    private readonly IEmergencyVehicleModel _vehicle;
    private readonly IEmergencyVehicleView _view;
    private readonly IFireStationStatsModel _stats;
    private readonly IIncidentsConfig _config;
    private readonly ITotalBoostModel _boosts;
    private readonly IFloatingTextSpawner _floatingTexts;
    private readonly ICityVisualResourcesProvider _visuals;
    private readonly ICashExplosionEffects _cashBursts;
    private readonly ICustomLifecycle _stateLifecycle;

    public EmergencyVehicleController(
        IEmergencyVehicleModel vehicle, IEmergencyVehicleView view, IFireStationStatsModelPool stats, IIncidentsConfig config,
        ITotalBoostModel boosts, IFloatingTextSpawner floatingTexts, ICityVisualResourcesProvider visuals,
        ICashExplosionEffects cashBursts, IDisposer disposer)
    {
        _vehicle = vehicle;
        _view = view;
        _stats = stats.GetStatsModel(vehicle.FireStationId);
        _config = config;
        _boosts = boosts;
        _floatingTexts = floatingTexts;
        _visuals = visuals;
        _cashBursts = cashBursts;
        _stateLifecycle = CustomLifecycle.Create(disposer);
        var driving = vehicle.DrivingVehicleModel;

        vehicle.State.Subscribe(OnState).AddTo(disposer);
        driving.ParkingPosition.CombineLatest(vehicle.State, driving.VehicleState)
            .Where(static s => s.Item2 == EmergencyVehicleState.Idle && s.Item3 == DrivingVehicleState.Idle)
            .Select(static s => s.Item1)
            .Subscribe(Park)
            .AddTo(disposer);
    }

    private void Park(Vector3 position)
    {
        _vehicle.ParkingConfig.Value.IfPresent(parking => _view.Rotation = parking.Rotation);
        _view.Position = position;
        _view.Visible = true;
    }

    private void OnState(EmergencyVehicleState state)
    {
        _stateLifecycle.Reset();
        switch (state)
        {
            case EmergencyVehicleState.AwaitingCrew:
                _vehicle.CrewReady.Where(static ready => ready).Take(1)
                    .Subscribe(_ => _vehicle.State.Value = EmergencyVehicleState.Driving)
                    .AddTo(_stateLifecycle);
                break;
            case EmergencyVehicleState.Driving or EmergencyVehicleState.Hidden:
                _vehicle.Incident.Value.IfPresent(static incident => incident.SetState(IncidentStateType.Resolving));
                break;
            case EmergencyVehicleState.Idle:
                _vehicle.Incident.Value.IfPresent(Complete);
                break;
        }
    }

    private void Complete(IIncidentModel incident)
    {
        incident.Complete();
        _vehicle.Incident.Value = Optional.Empty<IIncidentModel>();
        var income = _stats.GetStat(_config.GetResolutionIncomeStat(_vehicle.IncidentType)).CurrentValue.Value;
        var boost = _boosts.BoostFactor.Value;
        var text = $"{_visuals.GetCurrentCashInlineSprite()} {NumberFormatter.MinifyFormat(income)}";
        if (boost > 1.0)
            text += $" x{boost.ToString(CultureInfo.InvariantCulture)}";
        _cashBursts.Play(_view.Position);
        _floatingTexts.Spawn(text, _view.Position, FloatingTextYOffset);
    }

    /// <summary>Makes the controller of a vehicle's figure; it lives as long as <c>disposer</c>.</summary>
    public sealed class Factory(IScope scope)
        : Factory<IEmergencyVehicleModel, IEmergencyVehicleView, IDisposer, EmergencyVehicleController>(scope);
}
