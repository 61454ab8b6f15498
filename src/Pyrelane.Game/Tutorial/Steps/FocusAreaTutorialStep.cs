/*
 * Moves the camera to a room and completes when the camera's promise resolves. The static helper
 * holds the shared flow, and the queue and waypoint steps call it with positions of their own.
 */
using System.Numerics;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Presentation.Camera;

namespace Pyrelane.Game.Tutorial.Steps;

/// <summary>Centres the camera on a room, zoomed in, and completes when it is there.</summary>
public sealed class FocusAreaTutorialStep(
    IDisposer disposer, AreaId areaId, IFireStationPositionProvider positions, IGameCameraController camera) : TutorialStepBase(disposer)
{
    /// <summary>
    /// An unknown room throws from the position lookup, before the camera is asked to move.
    /// </summary>
    public override void Start() => Focus(camera, positions.GetAreaPosition(areaId), Disposer, Complete);

    internal static void Focus(IGameCameraController camera, Vector3 position, IDisposer disposer, Action done)
    {
        var focus = camera.FocusOn(position, 1f, CameraZoomLevel.Focus);
        // Ties a disposable focus to the step's disposer, so it ends with the step.
        if (focus is IDisposable pending)
            pending.AddTo(disposer);
        focus.Then(done);
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, AreaId, FocusAreaTutorialStep>(scope);
}
