using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Complexes;
using Pyrelane.Game.FireStation.Config;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Framework;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Lessons.UnlockComplex;

/// <summary>Where the lesson finds the complex it teaches: the station's model of it, if the station has one.</summary>
internal static class LessonComplex
{
    public static IAreaComplexModel? Find(IFireStationModels stations, int fireStationId, AreaComplexType complexType) =>
        stations.FireStations.FirstOrDefault(s => s.FireStationId == fireStationId)?.AreaComplexModelPool.AllComplexes
            .FirstOrDefault(c => c.Complex == complexType);

    /// <summary>Whether the current city's cash covers the complex's unlock cost, now and on every change of either.</summary>
    public static IObservable<bool> Affordable(ICashPersistence cash, IAreaComplexModel complex) =>
        cash.Cash.CombineLatest(complex.UnlockCost, static (have, cost) => have >= cost).DistinctUntilChanged();
}

/// <summary>
/// Waits until the player can pay for the complex. A station without it never starts the lesson; one already opened
/// marks the lesson done without showing it.
/// </summary>
public sealed class StartUnlockComplexTutorialStep : AbstractStartTutorialModeStep
{
    private readonly ICashPersistence _cash;
    private readonly ITutorialPoolPersistence _tutorials;
    private readonly IAreaComplexModel? _complex;
    private readonly bool _levelHasComplexType;

    public StartUnlockComplexTutorialStep(
        IDisposer disposer, int fireStationId, AreaComplexType complexType, ICashPersistence cash, IFireStationModels stations,
        ITutorialPoolPersistence tutorials, IFireStationConfig config)
        : base(disposer)
    {
        _cash = cash;
        _tutorials = tutorials;
        _levelHasComplexType = Settings(config, fireStationId).Any(s => s.Type == complexType);
        // The settings may name a complex that this city's tables do not give the station; it has no model then.
        if (_levelHasComplexType)
            _complex = LessonComplex.Find(stations, fireStationId, complexType);
    }

    protected override IPromise<bool> StartEvent => Promise.Create<bool>(resolver =>
    {
        if (_complex is not { } complex)
            return;
        if (complex.UnlockState.Value == AreaUnlockState.Unlocked)
        {
            _tutorials[TutorialType.UnlockAmbulanceComplexTutorial].IsCompleted.Value = true;
            resolver.Resolve(false);
            return;
        }

        LessonComplex.Affordable(_cash, complex).Where(static can => can).Take(1)
            .Subscribe(_ => resolver.Resolve(true)).AddTo(Disposer);
    });

    private static IReadOnlyList<AreaComplexSettings> Settings(IFireStationConfig config, int fireStationId)
    {
        try
        {
            return config.GetSettings(fireStationId).ComplexesConfig.AreaComplexesSettings;
        }
        catch (KeyNotFoundException)
        {
            return [];
        }
    }

    /// <summary>Makes the start step for a station and complex.</summary>
    public sealed class Factory(IScope scope) : Factory<IDisposer, int, AreaComplexType, StartUnlockComplexTutorialStep>(scope);
}

/// <summary>Marks the ambulance complex lesson done.</summary>
public sealed class FinishUnlockComplexTutorialStep(IDisposer disposer, ITutorialPoolPersistence tutorials, IMVPLogger logger)
    : AbstractEndTutorialModeStep(disposer, tutorials[TutorialType.UnlockAmbulanceComplexTutorial], logger)
{
    public sealed class Factory(IScope scope) : Factory<IDisposer, FinishUnlockComplexTutorialStep>(scope);
}

/// <summary>
/// Points at the complex's site in the city, while the player can pay for it, until its unlock panel has opened for it.
/// </summary>
public sealed class OpenAreaComplexPanelTutorialStep(
    IDisposer disposer, int fireStationId, AreaComplexType complexType, IFireStationModels stations, IFireStationViewPool views,
    IUnlockableAreaPanelModel panel, ICashPersistence cash, ParallelTutorialArrowModel.Factory arrows,
    TutorialArrowController.Factory arrowControllers, IMVPLogger logger) : TutorialStepBase(disposer)
{
    /// <summary>The arrow, once the step has started.</summary>
    public IParallelTutorialArrowModel? Arrow { get; private set; }

    public override void Start()
    {
        var complex = LessonComplex.Find(stations, fireStationId, complexType);
        // Opened meanwhile (its site is gone with it): there is nothing left to point at, and the next step ends at once.
        if (complex?.UnlockState.Value == AreaUnlockState.Unlocked)
        {
            Complete();
            return;
        }

        var site = complex is null ? null : views.FireStationViews.FirstOrDefault(v => v.FireStationId == fireStationId)
            ?.GetAreaComplexView(complexType).FirstOrDefault();
        if (complex is null || site is null)
        {
            logger.Error("Complex view for {0} could not be found in unlock complex tutorial", complexType);
            Complete();
            return;
        }

        var arrow = Arrow = arrows.Create(Disposer);
        arrowControllers.Create(arrow, Disposer).Initialize();
        LessonComplex.Affordable(cash, complex).Subscribe(can =>
        {
            if (can)
                arrow.ShowAt(site.FocusPoint.Position, ArrowSpace.World, ArrowSize.Large);
            else
                arrow.HideArrows();
        }).AddTo(Disposer);
        panel.OpenedForUnlockableArea.Where(opened => opened.Matches(area => ReferenceEquals(area, complex))).Take(1)
            .Subscribe(_ =>
            {
                arrow.HideArrows();
                Complete();
            }).AddTo(Disposer);
    }

    /// <summary>Makes the step for a station and complex.</summary>
    public sealed class Factory(IScope scope) : Factory<IDisposer, int, AreaComplexType, OpenAreaComplexPanelTutorialStep>(scope);
}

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
        if (LessonComplex.Find(stations, fireStationId, complexType) is not { } complex)
        {
            Complete();
            return;
        }

        var arrow = Arrow = arrows.Create(Disposer);
        arrowControllers.Create(arrow, Disposer).Initialize();
        var done = false;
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

        anchors.Find(UnlockableAreaPanelController.TutorialAnchorUnlockName)
            .CombineLatest(LessonComplex.Affordable(cash, complex), static (anchor, can) => (anchor, can))
            .Subscribe(e =>
            {
                if (e.anchor is { } anchor && e.can)
                    arrow.ShowAtUserInterface(anchor, ArrowSize.Small);
                else
                    arrow.HideArrows();
            }).AddTo(Disposer);
        complex.UnlockState.Where(static s => s != AreaUnlockState.Locked).Take(1).Subscribe(_ => Finish(restart: false)).AddTo(Disposer);
        panel.OpenedForUnlockableArea.Where(opened => !opened.Matches(area => ReferenceEquals(area, complex))).Take(1)
            .Subscribe(_ => Finish(restart: true)).AddTo(Disposer);
    }

    /// <summary>Makes the step for a station and complex.</summary>
    public sealed class Factory(IScope scope) : Factory<IDisposer, int, AreaComplexType, UnlockComplexTutorialStep>(scope);
}
