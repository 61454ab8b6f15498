using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Operations.Driving.DrivingPaths;
using Pyrelane.Game.Operations.Vehicles;

namespace Pyrelane.Game.Operations.Driving;

/// <summary>
/// Runs the trips of every vehicle of the city: when a vehicle starts driving it runs its city's steps for its incident
/// type one after another, and sets the vehicle idle after the last. A vehicle set idle from outside in the middle of
/// its trip (its crew was let go) abandons the trip: its steps, paths, stay at the scene and water-station place are
/// dropped and it stands on its parking place again, so a later call starts a fresh trip.
/// </summary>
public sealed class DrivingController : IInitializable
{
    private readonly IReadOnlyList<IDrivingStepController> _stepControllers;
    private readonly IDrivingSystemConfig _config;
    private readonly ICityFireStations _city;
    private readonly IMVPLogger _logger;
    private readonly IDisposer _disposer;

    public DrivingController(
        IEnumerable<IDrivingStepController> stepControllers, IDrivingSystemConfig config, ICityFireStations city,
        IMVPLogger logger, IDisposer disposer)
    {
        _stepControllers = [.. stepControllers];
        _config = config;
        _city = city;
        _logger = logger;
        _disposer = disposer;
    }

    public void Initialize()
    {
        if (!_config.CityDrivingSettings.TryGetValue((int)_city.CityId, out var steps))
        {
            _logger.Error($"City {_city.CityId} driving settings couldn't be found!");
            return;
        }

        foreach (var station in _city.FireStations)
            foreach (var type in Enum.GetValues<IncidentType>())
                foreach (var vehicle in station.EmergencyVehicleModelPool.GetVehicles(type))
                {
                    var trip = new Trip(this, vehicle, steps);
                    vehicle.State.Subscribe(trip.OnVehicleState).AddTo(_disposer);
                }
    }

    private sealed class Trip(DrivingController owner, IEmergencyVehicleModel vehicle, DrivingStepsConfig steps)
    {
        private readonly ICustomLifecycle _lifecycle = CustomLifecycle.Create(owner._disposer);
        private List<DrivingPathId> _steps = [];
        private int _next;
        private int _generation;
        private bool _running;

        public void OnVehicleState(EmergencyVehicleState state)
        {
            if (state == EmergencyVehicleState.Driving && !_running)
                Start();
            else if (state == EmergencyVehicleState.Idle && _running)
                Abandon();
        }

        private void Start()
        {
            _running = true;
            _generation++;
            _next = 0;
            if (steps.IncidentDrivingSettings.TryGetValue(vehicle.IncidentType, out var list))
                _steps = [.. list];
            else
            {
                owner._logger.Error($"Incident {vehicle.IncidentType} driving steps couldn't be found!");
                _steps = [];
            }

            RunNext(_generation);
            vehicle.ResolvingStateModel.BeginDispatch();
        }

        private void RunNext(int generation)
        {
            if (generation != _generation || !_running)
                return;
            if (_next >= _steps.Count)
            {
                _running = false;
                _lifecycle.Reset();
                vehicle.State.Value = EmergencyVehicleState.Idle;
                return;
            }

            var step = _steps[_next++];
            var controller = owner._stepControllers.FirstOrDefault(c => c.DrivingStep == step.Step);
            if (controller is null)
            {
                owner._logger.Error($"Driving controller for step ({step.Step}) couldn't be found!");
                return;
            }

            controller.TakeControlOver(vehicle, step, _lifecycle).Then(() => RunNext(generation));
        }

        private void Abandon()
        {
            _running = false;
            _generation++;
            _lifecycle.Reset();
            vehicle.ResolvingStateModel.Cancel();
            vehicle.DrivingVehicleModel.Abandon();
        }
    }
}
