using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Economy.AdBoost;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Framework;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Lessons.AdBoost;

/// <summary>
/// Once the city has two trucks, points at the HUD's ad-boost button until the player taps it. A player who finds the
/// ad-boost panel first never sees the arrow. It blocks nothing and says nothing.
/// </summary>
public sealed class AdBoostTutorialModel : AbstractParallelTutorialOptions, IInitializable
{
    private readonly ITutorialModel<TutorialType> _model;
    private readonly StartAdBoostTutorialStep.Factory _start;
    private readonly SelectAdBoostTutorialStep.Factory _select;
    private readonly FinishAdBoostTutorialStep.Factory _finish;

    public AdBoostTutorialModel(
        ITutorialModelFactory<TutorialType> models, ITutorialPoolPersistence tutorials, ITutorialStateModel tutorialState,
        StartAdBoostTutorialStep.Factory start, SelectAdBoostTutorialStep.Factory select, FinishAdBoostTutorialStep.Factory finish,
        IDisposer disposer)
        : base(TutorialType.AdBoostTutorial, tutorialState)
    {
        _start = start;
        _select = select;
        _finish = finish;
        _model = models.Create(tutorials[TutorialType.AdBoostTutorial], disposer, this);
    }

    public void Initialize() => _model.Initialize();

    public override TutorialStepsDTO GetTutorialSteps() =>
        new(_start.Create(Context.StepDisposer), _finish.Create(Context.StepDisposer), Intermediate());

    private IEnumerable<IIntermediateTutorialStep> Intermediate()
    {
        yield return _select.Create(Context.StepDisposer);
    }
}

/// <summary>
/// Waits until two of the city's garage items are bought, in any of its stations; opening the ad-boost panel first
/// marks the lesson done without showing it.
/// </summary>
public sealed class StartAdBoostTutorialStep(
    IDisposer disposer, IFireStationModels stations, IPanelManagementService panels, ITutorialPoolPersistence tutorials)
    : AbstractStartTutorialModeStep(disposer)
{
    public const int K_boughtItemsToStart = 2;

    protected override IPromise<bool> StartEvent => Promise.Create<bool>(resolver =>
    {
        var levels = stations.FireStations
            .SelectMany(static station => station.UpgradeableItemPool.GetUpgradeableItems(AreaType.Garage))
            .Select(static item => (IObservable<int>)item.LevelModel.Level)
            .ToList();
        if (levels.Count > 0)
        {
            Observable.CombineLatest(levels).Where(static all => all.Count(level => level > 0) >= K_boughtItemsToStart).Take(1)
                .Subscribe(_ => resolver.Resolve(true)).AddTo(Disposer);
        }

        panels.PanelOpened.Where(static type => type == typeof(AdBoostPanelView)).Take(1).Subscribe(_ =>
        {
            tutorials[TutorialType.AdBoostTutorial].IsCompleted.Value = true;
            resolver.Resolve(false);
        }).AddTo(Disposer);
    });

    public sealed class Factory(IScope scope) : Factory<IDisposer, StartAdBoostTutorialStep>(scope);
}

/// <summary>Points at the HUD's ad-boost button and completes on its first tap; the button opens the panel itself.</summary>
public sealed class SelectAdBoostTutorialStep(IDisposer disposer, HudView hud, LessonArrows arrows) : TutorialStepBase(disposer)
{
    public override void Start()
    {
        // The anchor holds the button with its label, so that near the top edge the arrow stands clear of both.
        var arrow = arrows.PointAt(Disposer, hud.TutorialAnchorAdBoost, Observable.Return(true), ArrowSize.Small, LessonArrows.OverHud);
        hud.AdBoostButtonView.Button.OnButtonClicked.Take(1).Subscribe(_ =>
        {
            arrow.HideArrows();
            Complete();
        }).AddTo(Disposer);
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, SelectAdBoostTutorialStep>(scope);
}

/// <summary>Marks the ad-boost lesson done.</summary>
public sealed class FinishAdBoostTutorialStep(IDisposer disposer, ITutorialPoolPersistence tutorials, IMVPLogger logger)
    : AbstractEndTutorialModeStep(disposer, tutorials[TutorialType.AdBoostTutorial], logger)
{
    public sealed class Factory(IScope scope) : Factory<IDisposer, FinishAdBoostTutorialStep>(scope);
}
