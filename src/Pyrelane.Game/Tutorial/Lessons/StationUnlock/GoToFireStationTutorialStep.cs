/*
 * Start asks for a small arrow on the HUD anchor named for the station, hands it the active flag,
 * and then listens to the station view's proximity flag. The first true reading hides the arrow
 * and completes the step.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation.Bubbles;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Lessons.StationUnlock;

/// <summary>Points at the station's HUD bubble while the flag holds, until the camera is at the station.</summary>
public sealed class GoToFireStationTutorialStep(
    IDisposer disposer, IReadOnlyReactiveProperty<bool> active, int fireStationId, LessonStations stations, LessonArrows arrows)
    : TutorialStepBase(disposer)
{
    public override void Start()
    {
        var arrow = arrows.PointAtAnchor(
            Disposer, FireStationBubblesController.TutorialAnchorName(fireStationId), active, ArrowSize.Small, LessonArrows.OverHud);
        // Take(1) lets a single true through, so Complete is called at most once from here however
        // often the camera comes and goes. The active flag governs only the arrow, so the step can
        // complete while the flag is down.
        stations.View(fireStationId).IsInCameraProximity.Where(static near => near).Take(1).Subscribe(_ =>
        {
            arrow.HideArrows();
            Complete();
        }).AddTo(Disposer);
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, IReadOnlyReactiveProperty<bool>, int, GoToFireStationTutorialStep>(scope);
}
