using System.Reactive.Linq;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Views;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Introduction;

/// <summary>The camera follows the station's first firefighter.</summary>
public sealed class StartFollowingFirefighterTutorialStep(
    IDisposer disposer, int fireStationId, IFireStationModels stations, IEmergencyStaffViewPool figures, IGameCameraController camera,
    IDispatcher dispatcher) : TutorialStepBase(disposer)
{
    public override void Start()
    {
        // A member hired a moment ago may not have walked in yet: the step completes once the camera has someone to follow.
        if (stations.GetFireStation(fireStationId).EmergencyStaffModelPool.GetStaff(IncidentType.Fire).FirstOrDefault() is { } first)
            CameraFollow.WhenShown(camera, dispatcher, Disposer, () => CameraFollow.Figure(figures, first), Complete);
        else
            Complete();
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, int, StartFollowingFirefighterTutorialStep>(scope);
}
