/*
 * Start points a large arrow at the building site's focus point and sets up two one-shot
 * subscriptions. The unlock panel opening for this station completes the step, while the camera
 * being away from the station raises OnRestartRequired. Both handlers hide the arrow, and they
 * share a local flag so that a completed step does not ask for a restart.
 */
using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation.Panels.Construction;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Framework;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Lessons.StationUnlock;

/// <summary>
/// Points at the station's building site while the flag holds, until its unlock panel is open; the camera leaving the
/// station starts the lesson over.
/// </summary>
public sealed class SelectLockedFireStationTutorialStep(
    IDisposer disposer, IReadOnlyReactiveProperty<bool> active, int fireStationId, LessonStations stations,
    IUnlockableAreaPanelModel unlockPanel, LessonArrows arrows)
    : TutorialStepBase(disposer), IRestartTutorialStep
{
    private readonly Subject<Unit> _onRestartRequired = new();

    public IObservable<Unit> OnRestartRequired => _onRestartRequired;

    public override void Start()
    {
        var view = stations.View(fireStationId);
        var unlock = stations.Unlock(fireStationId);
        var arrow = arrows.PointAtWorld(Disposer, view.Layout.ConstructionSite.FocusPoint.Position, active, ArrowSize.Large);
        // Set before Complete is called, so a proximity change that arrives during or after
        // completion already finds it true and is filtered out.
        var done = false;
        // Matched by reference because the same panel model also opens for complexes; opening it
        // for another area leaves this step waiting.
        unlockPanel.OpenedForUnlockableArea.Where(opened => opened.Matches(area => ReferenceEquals(area, unlock))).Take(1).Subscribe(_ =>
        {
            done = true;
            arrow.HideArrows();
            Complete();
        }).AddTo(Disposer);
        view.IsInCameraProximity.Where(near => !near && !done).Take(1).Subscribe(_ =>
        {
            arrow.HideArrows();
            _onRestartRequired.OnNext(Unit.Default);
        }).AddTo(Disposer);
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, IReadOnlyReactiveProperty<bool>, int, SelectLockedFireStationTutorialStep>(scope);
}
