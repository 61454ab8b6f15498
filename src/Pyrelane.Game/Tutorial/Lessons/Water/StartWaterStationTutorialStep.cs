using System.Reactive.Linq;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.WaterStation;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Progress;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Lessons.Water;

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
