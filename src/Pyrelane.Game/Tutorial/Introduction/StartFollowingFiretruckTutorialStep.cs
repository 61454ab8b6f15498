/*
 * Gives the camera the transform of the station's first fire vehicle and completes within the same
 * Start call, without waiting for anything.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Views;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Introduction;

/// <summary>The camera follows the station's first fire truck.</summary>
public sealed class StartFollowingFiretruckTutorialStep(
    IDisposer disposer, int fireStationId, IFireStationModels stations, IEmergencyVehicleViewPool vehicles, IGameCameraController camera)
    : TutorialStepBase(disposer)
{
    public override void Start()
    {
        // On an empty pool FirstOrDefault gives null, the pattern fails and SetTargetToFollow is
        // not called.
        if (stations.GetFireStation(fireStationId).EmergencyVehicleModelPool.GetVehicles(IncidentType.Fire).FirstOrDefault() is { } truck)
            camera.SetTargetToFollow(vehicles.GetView(truck).Transform);
        // Stands outside the if, so a station without a fire vehicle does not hold up the lesson.
        Complete();
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, int, StartFollowingFiretruckTutorialStep>(scope);
}
