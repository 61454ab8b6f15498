using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Bubbles;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.FireStation.Unlock;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.Shell.Flags;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Framework;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Lessons.StationUnlock;

/// <summary>
/// Teaches building the city's second station: to the station, its building site, the unlock button, then after the
/// timer the same way once more to the button that completes it. It begins once the station can be bought or is being
/// built, and starts over whenever the player turns away. It blocks nothing.
/// </summary>
public sealed class FireStationUnlockTutorial : AbstractParallelTutorialOptions, IInitializable
{
    public const int K_fireStationId = 2;

    private readonly ITutorialModel<TutorialType> _model;
    private readonly FireStationUnlockSteps _steps;
    private readonly IFireStationModels _stations;

    public FireStationUnlockTutorial(
        ITutorialModelFactory<TutorialType> models, ITutorialPoolPersistence tutorials, ITutorialStateModel tutorialState,
        FireStationUnlockSteps steps, IFireStationModels stations, IDisposer disposer)
        : base(TutorialType.FireStationUnlockTutorial, tutorialState)
    {
        _steps = steps;
        _stations = stations;
        _model = models.Create(tutorials[TutorialType.FireStationUnlockTutorial], disposer, this);
    }

    public void Initialize() => _model.Initialize();

    public override TutorialStepsDTO GetTutorialSteps() =>
        new(_steps.Start.Create(Context.StepDisposer, K_fireStationId), _steps.Finish.Create(Context.StepDisposer), Intermediate());

    /// <summary>Decided step by step, from the station's state when the step before has completed.</summary>
    private IEnumerable<IIntermediateTutorialStep> Intermediate()
    {
        if (_stations.FireStations.FirstOrDefault(static s => s.FireStationId == K_fireStationId) is not { } station)
            yield break;
        var unlock = station.FireStationUnlockModel;
        if (unlock.UnlockState.Value == AreaUnlockState.Unlocked)
            yield break;
        if (unlock.UnlockState.Value == AreaUnlockState.Locked)
        {
            // The first half points only while the station can be paid for.
            var canUnlock = unlock.CanUnlock;
            yield return _steps.GoTo.Create(Context.StepDisposer, canUnlock, K_fireStationId);
            yield return _steps.Select.Create(Context.StepDisposer, canUnlock, K_fireStationId);
            yield return _steps.Unlock.Create(Context.StepDisposer, canUnlock, K_fireStationId, AreaUnlockState.Locked);
        }

        yield return _steps.Wait.Create(Context.StepDisposer, K_fireStationId);
        var always = new ReactiveProperty<bool>(true).AddTo(Context.TutorialDisposer);
        yield return _steps.GoTo.Create(Context.StepDisposer, always, K_fireStationId);
        yield return _steps.Select.Create(Context.StepDisposer, always, K_fireStationId);
        yield return _steps.Unlock.Create(Context.StepDisposer, always, K_fireStationId, AreaUnlockState.UnlockFinished);
    }
}

/// <summary>The factories of the station-unlock lesson's steps.</summary>
public sealed record FireStationUnlockSteps(
    StartFireStationUnlockTutorialStep.Factory Start, GoToFireStationTutorialStep.Factory GoTo,
    SelectLockedFireStationTutorialStep.Factory Select, UnlockFireStationTutorialStep.Factory Unlock,
    WaitForUnlockFinishedTutorialStep.Factory Wait, FinishFireStationUnlockTutorialStep.Factory Finish);

/// <summary>The station's model and scene view, for a city that has the station.</summary>
public sealed class LessonStations(IFireStationModels stations, IFireStationViewPool views)
{
    public IFireStationModel? Model(int fireStationId) => stations.FireStations.FirstOrDefault(s => s.FireStationId == fireStationId);

    public IFireStationUnlockModel Unlock(int fireStationId) =>
        (Model(fireStationId) ?? throw new KeyNotFoundException($"The city has no fire station {fireStationId}")).FireStationUnlockModel;

    public FireStationView View(int fireStationId) => views.GetFireStationViewById(fireStationId);
}

/// <summary>
/// Waits until the station can be bought or is already being built, and then has the HUD show the station bubbles;
/// in a city without the station it never begins.
/// </summary>
public sealed class StartFireStationUnlockTutorialStep(IDisposer disposer, int fireStationId, LessonStations stations, IOccursOncePersistence flags)
    : AbstractStartTutorialModeStep(disposer)
{
    protected override IPromise<bool> StartEvent => Promise.Create<bool>(resolver =>
    {
        if (stations.Model(fireStationId) is not { } station)
            return;
        var unlock = station.FireStationUnlockModel;
        unlock.CanUnlock.CombineLatest(unlock.UnlockState, static (can, state) => can || state != AreaUnlockState.Locked)
            .Where(static begin => begin).Take(1).Subscribe(_ =>
            {
                flags.ShouldShowFirestationsHUD.Value = true;
                resolver.Resolve(true);
            }).AddTo(Disposer);
    });

    public sealed class Factory(IScope scope) : Factory<IDisposer, int, StartFireStationUnlockTutorialStep>(scope);
}

/// <summary>Points at the station's HUD bubble while the flag holds, until the camera is at the station.</summary>
public sealed class GoToFireStationTutorialStep(
    IDisposer disposer, IReadOnlyReactiveProperty<bool> active, int fireStationId, LessonStations stations, LessonArrows arrows)
    : TutorialStepBase(disposer)
{
    public override void Start()
    {
        var arrow = arrows.PointAtAnchor(
            Disposer, FireStationBubblesController.TutorialAnchorName(fireStationId), active, ArrowSize.Small, LessonArrows.OverHud);
        stations.View(fireStationId).IsInCameraProximity.Where(static near => near).Take(1).Subscribe(_ =>
        {
            arrow.HideArrows();
            Complete();
        }).AddTo(Disposer);
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, IReadOnlyReactiveProperty<bool>, int, GoToFireStationTutorialStep>(scope);
}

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
        var done = false;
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

/// <summary>Shows nothing while the station is built; completes once its timer has run out, or it is already unlocked.</summary>
public sealed class WaitForUnlockFinishedTutorialStep(IDisposer disposer, int fireStationId, LessonStations stations) : TutorialStepBase(disposer)
{
    public override void Start() =>
        stations.Unlock(fireStationId).UnlockState.Where(static state => state is AreaUnlockState.UnlockFinished or AreaUnlockState.Unlocked)
            .Take(1).Subscribe(_ => Complete()).AddTo(Disposer);

    public sealed class Factory(IScope scope) : Factory<IDisposer, int, WaitForUnlockFinishedTutorialStep>(scope);
}

/// <summary>Marks the station-unlock lesson done.</summary>
public sealed class FinishFireStationUnlockTutorialStep(IDisposer disposer, ITutorialPoolPersistence tutorials, IMVPLogger logger)
    : AbstractEndTutorialModeStep(disposer, tutorials[TutorialType.FireStationUnlockTutorial], logger)
{
    public sealed class Factory(IScope scope) : Factory<IDisposer, FinishFireStationUnlockTutorialStep>(scope);
}
