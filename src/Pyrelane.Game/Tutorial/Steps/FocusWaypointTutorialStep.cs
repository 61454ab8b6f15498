using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Operations.Navigation;
using Pyrelane.Game.Presentation.Camera;

namespace Pyrelane.Game.Tutorial.Steps;

/// <summary>Centres the camera on a named point of the scene; a point the scene lacks is logged and the step waits.</summary>
public sealed class FocusWaypointTutorialStep(
    IDisposer disposer, NavigationLocation location, IWaypointContainer waypoints, IGameCameraController camera, IMVPLogger logger)
    : TutorialStepBase(disposer)
{
    public override void Start()
    {
        var waypoint = waypoints.GetWaypoint(location);
        if (waypoint.IsNotPresent)
        {
            logger.Error("Can't find waypoint location for {0}", location);
            return;
        }

        waypoint.IfPresent(w => FocusAreaTutorialStep.Focus(camera, w.Position, Disposer, Complete));
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, NavigationLocation, FocusWaypointTutorialStep>(scope);
}
