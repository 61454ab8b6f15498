using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Selection;
using Pyrelane.Game.EventCities;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.Progress;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Framework;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Lessons.EventCity;

/// <summary>
/// Points at the event's entry in the open city list while the event runs, the player is outside the event city and
/// the list is the top panel. With <c>finishWhenClosed</c> it completes as soon as any of that stops or the list
/// closes; without, it completes only once the player is in the event city, and the list closing outside it asks for
/// the lesson to start over.
/// </summary>
public sealed class OpenEventCityTutorialStep(
    IDisposer disposer, bool finishWhenClosed, CitySelectionPanelView list, IOpenedPanelProvider opened, IPanelManagementService panels,
    IEventCityFeatureModel feature, IProgressModel progress, LessonArrows arrows, IMVPLogger logger)
    : TutorialStepBase(disposer), IRestartTutorialStep
{
    private readonly Subject<Unit> _onRestartRequired = new();

    public IObservable<Unit> OnRestartRequired => _onRestartRequired;

    public override void Start()
    {
        if (!opened.IsPanelOpened<CitySelectionPanelView>())
        {
            logger.Error("City selection panel is not currently opened!");
            return;
        }

        var outside = progress.CurrentCityId.Select(static city => city != CityId.EventCity);
        var pointing = feature.State.Select(static state => state == EventCityState.Running)
            .CombineLatest(outside, opened.ObserveIsPanelTop<CitySelectionPanelView>(), static (running, away, top) => running && away && top)
            .DistinctUntilChanged();
        // In the first event lesson, which blocks the game, the player's input is free again by now: the arrow shows all the same.
        var arrow = finishWhenClosed
            ? arrows.PointAtDuringBlockingTutorial(Disposer, list.EventGroupView.OpenButton, pointing, ArrowSize.Medium, LessonArrows.OverPanels)
            : arrows.PointAt(Disposer, list.EventGroupView.OpenButton, pointing, ArrowSize.Medium, LessonArrows.OverPanels);
        if (finishWhenClosed)
        {
            pointing.Where(static on => !on).Take(1).Subscribe(_ => Finish(arrow)).AddTo(Disposer);
            panels.PanelClosed.Where(static type => type == typeof(CitySelectionPanelView)).Take(1).Subscribe(_ => Finish(arrow)).AddTo(Disposer);
            return;
        }

        outside.Where(static away => !away).Take(1).Subscribe(_ => Finish(arrow)).AddTo(Disposer);
        panels.PanelClosed.Where(static type => type == typeof(CitySelectionPanelView))
            .Where(_ => progress.CurrentCityId.Value != CityId.EventCity)
            .Subscribe(_ =>
            {
                arrow.HideArrows();
                _onRestartRequired.OnNext(Unit.Default);
            }).AddTo(Disposer);
    }

    private void Finish(ITutorialArrowModel arrow)
    {
        arrow.HideArrows();
        Complete();
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, bool, OpenEventCityTutorialStep>(scope);
}
