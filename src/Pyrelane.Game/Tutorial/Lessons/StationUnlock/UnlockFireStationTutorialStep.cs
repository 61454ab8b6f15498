using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Panels.Construction;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Framework;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Lessons.StationUnlock;

/// <summary>
/// Points at the unlock panel's button while the flag holds, until the station leaves the state the step runs in;
/// closing the panel first starts the lesson over.
/// </summary>
public sealed class UnlockFireStationTutorialStep(
    IDisposer disposer, IReadOnlyReactiveProperty<bool> active, int fireStationId, AreaUnlockState runsIn, LessonStations stations,
    IUnlockableAreaPanelModel unlockPanel, LessonArrows arrows)
    : TutorialStepBase(disposer), IRestartTutorialStep
{
    private readonly Subject<Unit> _onRestartRequired = new();

    public IObservable<Unit> OnRestartRequired => _onRestartRequired;

    public override void Start()
    {
        var arrow = arrows.PointAtAnchor(
            Disposer, UnlockableAreaPanelController.UnlockButtonTutorialAnchorName, active, ArrowSize.Large, LessonArrows.OverPanels);
        var done = false;
        stations.Unlock(fireStationId).UnlockState.Where(state => state != runsIn).Take(1).Subscribe(_ =>
        {
            done = true;
            arrow.HideArrows();
            Complete();
        }).AddTo(Disposer);
        // The panel closes by itself once the station is unlocked; that closing is the end, not a turning away.
        unlockPanel.OpenedForUnlockableArea.Skip(1).Where(opened => !opened.IsPresent && !done).Take(1).Subscribe(_ =>
        {
            arrow.HideArrows();
            _onRestartRequired.OnNext(Unit.Default);
        }).AddTo(Disposer);
    }

    /// <summary>Makes the step for the state it runs in.</summary>
    public sealed class Factory(IScope scope)
    {
        public UnlockFireStationTutorialStep Create(
            IDisposer disposer, IReadOnlyReactiveProperty<bool> active, int fireStationId, AreaUnlockState runsIn) =>
            scope.Instantiate<UnlockFireStationTutorialStep>(disposer, active, fireStationId, runsIn);
    }
}
