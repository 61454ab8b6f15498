/*
 * Start finds the complex, creates an arrow with its controller, and adds three subscriptions to
 * the step's Disposer. One shows or hides the arrow from the button's anchor and the player's
 * cash. The other two end the step through the local Finish: it completes when the unlock state
 * leaves Locked, and raises OnRestartRequired when the panel is not open for this complex.
 * Whichever calls Finish first decides the outcome.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Panels.Construction;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Framework;
using Pyrelane.Game.Tutorial.Steps;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Lessons.UnlockComplex;

/// <summary>
/// Points at the unlock panel's button, while the player can pay, until the complex's unlock has begun. Closing the
/// panel, or opening it for anything else, begins the lesson again.
/// </summary>
public sealed class UnlockComplexTutorialStep(
    IDisposer disposer, int fireStationId, AreaComplexType complexType, IFireStationModels stations, ITutorialAnchors anchors,
    IUnlockableAreaPanelModel panel, ICashPersistence cash, ParallelTutorialArrowModel.Factory arrows,
    TutorialArrowController.Factory arrowControllers) : TutorialStepBase(disposer), IRestartTutorialStep
{
    private readonly Subject<System.Reactive.Unit> _onRestartRequired = new();

    public IObservable<System.Reactive.Unit> OnRestartRequired => _onRestartRequired;

    /// <summary>The arrow, once the step has started.</summary>
    public IParallelTutorialArrowModel? Arrow { get; private set; }

    public override void Start()
    {
        // Without a model there is no unlock to wait for, so the step completes before an arrow is
        // made and Arrow stays null.
        if (LessonComplex.Find(stations, fireStationId, complexType) is not { } complex)
        {
            Complete();
            return;
        }

        var arrow = Arrow = arrows.Create(Disposer);
        arrowControllers.Create(arrow, Disposer).Initialize();
        var done = false;
        // The flag is raised before Complete or OnNext runs, so a second call, even one set off by
        // those calls themselves, returns at once. If the panel closes because the unlock began,
        // that closing therefore causes no restart.
        void Finish(bool restart)
        {
            if (done)
                return;
            done = true;
            arrow.HideArrows();
            if (restart)
                _onRestartRequired.OnNext(System.Reactive.Unit.Default);
            else
                Complete();
        }

        // Nothing is emitted until both sides have a value. With a cost of 500 and the anchor
        // present, cash rising from 400 to 500 shows the arrow, and a drop to 499 hides it again;
        // losing the anchor hides it too.
        anchors.Find(UnlockableAreaPanelController.TutorialAnchorUnlockName)
            .CombineLatest(LessonComplex.Affordable(cash, complex), static (anchor, can) => (anchor, can))
            .Subscribe(e =>
            {
                if (e.anchor is { } anchor && e.can)
                    arrow.ShowAtUserInterface(anchor, ArrowSize.Small);
                else
                    arrow.HideArrows();
            }).AddTo(Disposer);
        // Subscribed ahead of the panel so that, when the complex is already past Locked,
        // completion is settled before a closed panel could ask for a restart.
        complex.UnlockState.Where(static s => s != AreaUnlockState.Locked).Take(1).Subscribe(_ => Finish(restart: false)).AddTo(Disposer);
        panel.OpenedForUnlockableArea.Where(opened => !opened.Matches(area => ReferenceEquals(area, complex))).Take(1)
            .Subscribe(_ => Finish(restart: true)).AddTo(Disposer);
    }

    /// <summary>Makes the step for a station and complex.</summary>
    public sealed class Factory(IScope scope) : Factory<IDisposer, int, AreaComplexType, UnlockComplexTutorialStep>(scope);
}
