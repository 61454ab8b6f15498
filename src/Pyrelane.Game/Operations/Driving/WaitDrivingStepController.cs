/*
 * Starts the resolving at the scene, telling it how long the drive back takes, and completes when
 * the return time expires.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Promises;
using Pyrelane.Game.Operations.Driving.DrivingPaths;
using Pyrelane.Game.Operations.Vehicles;

namespace Pyrelane.Game.Operations.Driving;

/// <summary>Waits at the call until it is time to drive back, so that the whole trip lasts the resolution duration.</summary>
public sealed class WaitDrivingStepController(IDrivingPathProvider paths) : IDrivingStepController
{
    public DrivingStep DrivingStep => DrivingStep.Wait;

    public IPromise TakeControlOver(IEmergencyVehicleModel emergencyVehicleModel, DrivingPathId pathId, IDisposer trip) =>
        Promise.Create((resolve, _) =>
        {
            // Subscribed before BeginResolve, so an expiry raised during that call still ends the
            // step.
            emergencyVehicleModel.ResolvingStateModel.ReturnTimeExpired.Take(1).Subscribe(_ => resolve()).AddTo(trip);
            var returnPath = paths.GetDrivingPath(
                emergencyVehicleModel.FireStationId, emergencyVehicleModel.IncidentType, DrivingStep.GoTo, DrivingPathKey.Return);
            var speed = emergencyVehicleModel.DrivingVehicleModel.VehicleSpeed.Value;
            // A return road of length 120 at speed 10 gives 12 seconds. A missing road or a speed
            // of zero gives 0, which also avoids an infinite value that TimeSpan.FromSeconds would
            // reject.
            var seconds = returnPath.Match(p => speed > 0 ? p.GetPathLength() / speed : 0f, static () => 0f);
            emergencyVehicleModel.ResolvingStateModel.BeginResolve(TimeSpan.FromSeconds(seconds));
        });
}
