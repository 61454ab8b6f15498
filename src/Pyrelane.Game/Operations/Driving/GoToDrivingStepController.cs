/*
 * Turns one road of a trip into a queued path and finishes when the vehicle next becomes idle. The
 * road is looked up by station, incident type and path key.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Game.Operations.Driving.DrivingPaths;
using Pyrelane.Game.Operations.Vehicles;

namespace Pyrelane.Game.Operations.Driving;

/// <summary>Drives one authored road, from the parking place or from where the vehicle came to rest.</summary>
public sealed class GoToDrivingStepController(IDrivingPathProvider paths) : IDrivingStepController
{
    public DrivingStep DrivingStep => DrivingStep.GoTo;

    public IPromise TakeControlOver(IEmergencyVehicleModel emergencyVehicleModel, DrivingPathId pathId, IDisposer trip)
    {
        var driving = emergencyVehicleModel.DrivingVehicleModel;
        var found = paths.GetDrivingPath(
            emergencyVehicleModel.FireStationId, emergencyVehicleModel.IncidentType, pathId.Step, pathId.PathKey);
        // Without a matching road nothing is queued and the step never completes.
        if (!found.IsPresent)
            return Promise.Never();
        var path = found.ValueOr(default(IDrivingPath)!);
        // Only the drive out of the water station starts from where the vehicle stands; every
        // other key, Return included, uses the parking place.
        var join = pathId.PathKey == DrivingPathKey.DriveOutWaterStation ? driving.VehiclePosition.Value : driving.ParkingPosition.Value;
        return Promise.Create((resolve, _) =>
        {
            // The property replays its current value on subscribing, so Skip(1) keeps an already
            // idle vehicle from ending the step. Subscribing precedes AddPath so that even an
            // immediate drive is noticed.
            driving.VehicleState.Skip(1).Where(static s => s == DrivingVehicleState.Idle).Take(1)
                .Subscribe(_ => resolve()).AddTo(trip);
            driving.AddPath(new DrivingPathDto
            {
                Waypoints = path.GetWaypoints(join),
                PathType = path.PathType,
                PathEase = path.PathEase,
                TeleportToFirstPoint = path.TeleportToFirstPoint,
            });
        });
    }
}
