using System.Reactive.Linq;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.WaterStation;
using Pyrelane.Game.FireStation.WaterStation.Views;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Progress;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Framework;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Lessons.Water;

/// <summary>
/// The desert city's water station, explained by the chief while the game holds still: to the station through its
/// bubble, onto its platform, and the player buys the tower and then its first refill station, paying for both.
/// </summary>
public sealed class WaterStationTutorialModel : AbstractSerialTutorialOptions, IInitializable
{
    public const int K_fireStationId = 1;
    public const int K_waterTowerItemId = 1;
    public const int K_waterPumpItemId = 2;

    private static readonly AreaId _waterStationAreaId = new(K_fireStationId, AreaType.WaterStationPlatform);

    private readonly ITutorialModel<TutorialType> _model;
    private readonly WaterStationSteps _steps;

    public WaterStationTutorialModel(
        ITutorialModelFactory<TutorialType> models, ITutorialPoolPersistence tutorials, WaterStationSteps steps, IDisposer disposer)
        : base(TutorialType.WaterStationTutorial)
    {
        ArgumentNullException.ThrowIfNull(models);
        ArgumentNullException.ThrowIfNull(tutorials);
        _steps = steps;
        _model = models.Create(tutorials[TutorialType.WaterStationTutorial], disposer, this);
    }

    public void Initialize() => _model.Initialize();

    protected override TutorialStepsDTO CreateTutorialSteps() =>
        new(_steps.Start.Create(Context.StepDisposer), _steps.Finish.Create(Context.StepDisposer), Intermediate());

    // The refill station can only be bought once the tower stands, so the tower comes first.
    private IEnumerable<IIntermediateTutorialStep> Intermediate()
    {
        yield return Dialog(0);
        yield return _steps.Navigate.Create(Context.StepDisposer);
        yield return Dialog(1);
        yield return _steps.SelectArea.Create(Context.StepDisposer, _waterStationAreaId);
        yield return _steps.SelectItem.Create(Context.StepDisposer, _waterStationAreaId, K_waterTowerItemId, true);
        yield return _steps.UpgradeItem.Create(Context.StepDisposer, _waterStationAreaId, K_waterTowerItemId);
        yield return Dialog(2);
        yield return _steps.SelectItem.Create(Context.StepDisposer, _waterStationAreaId, K_waterPumpItemId, false);
        yield return _steps.UpgradeItem.Create(Context.StepDisposer, _waterStationAreaId, K_waterPumpItemId);
        yield return Dialog(3);
    }

    private DialogTutorialStep Dialog(int textId) => _steps.Dialog.Create(Context.StepDisposer, TutorialType.WaterStationTutorial, textId);
}

/// <summary>The factories of the water-station lesson's steps.</summary>
public sealed record WaterStationSteps(
    StartWaterStationTutorialStep.Factory Start, FinishWaterStationTutorialStep.Factory Finish, DialogTutorialStep.Factory Dialog,
    NavigateToWaterStationTutorialStep.Factory Navigate, SelectAreaTutorialStep.Factory SelectArea,
    SelectItemTutorialStep.Factory SelectItem, UpgradeItemTutorialStep.Factory UpgradeItem);

/// <summary>
/// Zooms the camera out at every level start until the lesson is done, and begins one frame after the game is idle
/// in the desert city with its water station in view and the player's cash covering the tower and the refill station.
/// </summary>
public sealed class StartWaterStationTutorialStep(
    IDisposer disposer, IGameStateProvider gameState, IProgressModel progress, IGameCameraController camera, IGameCameraConfig cameraConfig,
    IWaterStationFeatureProvider water, IDispatcher dispatcher, IFireStationModels stations, ICashPersistence cash)
    : AbstractStartTutorialModeStep(disposer)
{
    protected override IPromise<bool> StartEvent => Promise.Create<bool>(resolver =>
    {
        camera.DoOrthographicSize(cameraConfig.MaxZoom);
        // A level without the water station's view could never finish the lesson, so it does not begin there.
        var ready = progress.CurrentCityId.Select(static city => city == CityId.DesertCity)
            .CombineLatest(gameState.IsGameIdle, water.WaterStationView.Select(static view => view.IsPresent), static (d, i, v) => d && i && v)
            .Select(inDesert => inDesert ? CanPayBoth() : Observable.Return(false))
            .Switch()
            .DistinctUntilChanged();
        // The frame's wait is dropped if the condition fails within it, so the lesson never begins unaffordable.
        ready.Select(now => now ? dispatcher.EveryUpdate.Take(1) : Observable.Empty<System.Reactive.Unit>()).Switch().Take(1)
            .Subscribe(_ => resolver.Resolve(true)).AddTo(Disposer);
    });

    /// <summary>
    /// The lesson holds the clock and pays nothing, so it waits, without holding the game, until the player's cash
    /// covers both of its purchases: cash spent in the city before it would otherwise leave it unfinishable.
    /// </summary>
    private IObservable<bool> CanPayBoth()
    {
        var items = stations.GetFireStation(WaterStationTutorialModel.K_fireStationId).UpgradeableItemPool
            .GetUpgradeableItems(AreaType.WaterStationPlatform).ToList();
        var tower = items.FirstOrDefault(static i => i.ItemId == WaterStationTutorialModel.K_waterTowerItemId);
        var pump = items.FirstOrDefault(static i => i.ItemId == WaterStationTutorialModel.K_waterPumpItemId);
        if (tower is null || pump is null)
            return Observable.Return(false);
        return cash.Cash.CombineLatest(tower.UpgradeModel.Cost, pump.UpgradeModel.Cost, static (c, t, p) => c >= t + p);
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, StartWaterStationTutorialStep>(scope);
}

/// <summary>
/// Points at the water station's HUD bubble and completes once it has been tapped and the camera has reached the
/// station, which the tap flies it to.
/// </summary>
public sealed class NavigateToWaterStationTutorialStep(
    IDisposer disposer, IWaterStationFeatureProvider water, ITutorialAnchors anchors, ITutorialArrowModel arrow, IMVPLogger logger)
    : TutorialStepBase(disposer)
{
    public override void Start()
    {
        if (water.WaterStationView.Value.FirstOrDefault() is not { } station)
        {
            logger.Error("The water station lesson runs in a city without a water station");
            return;
        }

        // The first tap counts, and the camera may still be on its way when it comes.
        var tapped = new ReactiveProperty<bool>(false).AddTo(Disposer);
        var clicks = CustomLifecycle.Create(Disposer);
        anchors.Find(WaterStationBubbleController.TutorialAnchorName).Subscribe(anchor =>
        {
            clicks.Reset();
            if (anchor?.DescendantsAndSelf().OfType<IButton>().FirstOrDefault() is not { } button)
            {
                arrow.HideArrows();
                return;
            }

            arrow.ShowAtUserInterface(anchor, ArrowSize.Medium);
            button.OnButtonClicked.Subscribe(_ => tapped.Value = true).AddTo(clicks);
        }).AddTo(Disposer);
        tapped.CombineLatest(station.IsInCameraProximity, static (tap, near) => tap && near).Where(static both => both).Take(1)
            .Subscribe(_ =>
            {
                arrow.HideArrows();
                Complete();
            }).AddTo(Disposer);
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, NavigateToWaterStationTutorialStep>(scope);
}

/// <summary>Marks the water-station lesson done.</summary>
public sealed class FinishWaterStationTutorialStep(IDisposer disposer, ITutorialPoolPersistence tutorials, IMVPLogger logger)
    : AbstractEndTutorialModeStep(disposer, tutorials[TutorialType.WaterStationTutorial], logger)
{
    public sealed class Factory(IScope scope) : Factory<IDisposer, FinishWaterStationTutorialStep>(scope);
}
