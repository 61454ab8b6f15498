using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Promises;
using Pyrelane.Game.Operations.Driving.DrivingPaths;
using Pyrelane.Game.Operations.Vehicles;

namespace Pyrelane.Game.Operations.Driving;

/// <summary>One kind of step of a trip.</summary>
public interface IDrivingStepController
{
    DrivingStep DrivingStep { get; }

    /// <summary>
    /// Runs the step for the vehicle; the promise resolves when it is over. Everything the step watches is registered
    /// with <paramref name="trip"/>, which ends when the trip is abandoned.
    /// </summary>
    IPromise TakeControlOver(IEmergencyVehicleModel emergencyVehicleModel, DrivingPathId pathId, IDisposer trip);
}
