using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Operations.Queuing;
using Pyrelane.Game.Presentation.Camera;

namespace Pyrelane.Game.Tutorial.Steps;

/// <summary>Centres the camera on the front of one of a station's lines, and completes when it is there.</summary>
public sealed class FocusQueueTutorialStep(
    IDisposer disposer, int fireStationId, FireStationQueueIdentifier queue, IFireStationPositionProvider positions,
    IGameCameraController camera) : TutorialStepBase(disposer)
{
    public override void Start() =>
        FocusAreaTutorialStep.Focus(camera, positions.GetQueuePosition(fireStationId, queue), Disposer, Complete);

    public sealed class Factory(IScope scope) : Factory<IDisposer, int, FireStationQueueIdentifier, FocusQueueTutorialStep>(scope);
}
